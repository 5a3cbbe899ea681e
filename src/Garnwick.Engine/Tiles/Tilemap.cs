namespace Garnwick.Engine.Tiles;

/// <summary>What lies at a place in a <see cref="Tilemap"/>, with the numbers that the game reads from it by name.</summary>
public sealed class Tile(params (string Name, int Value)[] parameters)
{
    public static Tile Plain { get; } = new();

    public int? Parameter(string name)
    {
        foreach (var parameter in parameters)
        {
            if (parameter.Name == name)
                return parameter.Value;
        }

        return null;
    }
}

/// <summary>One layer of a map, known by its object's name. It answers questions; drawing the ground is another component's job.</summary>
/// <param name="lookUp">Finds the tile at an x and z that count from the layer's own position.</param>
public sealed class Tilemap(Func<Vector2, Tile?> lookUp) : Component
{
    /// <summary>Whether the layer stands for ground that the player sees.</summary>
    public bool IsVisible { get; init; }

    /// <summary>A higher layer covers a lower one.</summary>
    public int Order { get; init; }

    public Tile? TileAt(Vector3 world) => lookUp((world - Position).OnGround());
}

/// <summary>The parent of a map's layers.</summary>
public sealed class TilemapGroup : Component
{
    public IEnumerable<Tilemap> Tilemaps => Object.Children.Select(child => child.Get<Tilemap>()).OfType<Tilemap>();

    public Tilemap? Find(string name) => Object.Find(name)?.Get<Tilemap>();
}
