namespace Garnwick.Client.DevAids;

/// <summary>Marks a map object's template with its kind and how it may be placed.</summary>
public sealed class MapObjectCellSize : Component
{
    public enum OBJTYPE
    {
        None = 0,
        MapObject = 1,
        PlayerSpawnObj = 2,
        MoveToWorld = 3,
        Teleport = 4,
        RaidBossSpawn = 5,
    }

    public OBJTYPE objType { get; init; }

    /// <summary>The footprint in grid cells.</summary>
    public Vector3 objectCellSize { get; init; }

    public bool useRandom { get; init; }
    public bool useFlip { get; init; }

    /// <summary>Copies are pitched by <see cref="rotateValue"/> degrees instead of keeping the template's rotation.</summary>
    public bool useRotate { get; init; }

    public float rotateValue { get; init; } = 90;
}

/// <summary>Picks one of several templates for a spot, and shows its sprite.</summary>
public sealed class MapRandomObject(IReadOnlyList<Template> templates, SpriteRenderer? preview = null) : Component
{
    public Template? Chosen { get; private set; }

    public void ObjRandom()
    {
        Chosen = Dice.Pick(templates);
        preview?.Sprite = Chosen.Build().GetInChildren<SpriteRenderer>()?.Sprite;
    }
}

/// <summary>Keeps the cheat panel that it is on from ever showing.</summary>
public sealed class CheatTestCode : Component
{
    protected override void OnEnable() => Object.SetActive(false);
}
