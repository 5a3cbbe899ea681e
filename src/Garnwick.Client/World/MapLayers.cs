namespace Garnwick.Client.World;

public static class MapLayers
{
    /// <summary>Walls and solid scenery.</summary>
    public static Layer Obstacles { get; } = Layer.Named("CollisionMapObject");

    /// <summary>What only the minimap's camera shows.</summary>
    public static Layer Minimap { get; } = Layer.Named("Minimap");
}
