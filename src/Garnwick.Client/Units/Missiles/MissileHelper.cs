namespace Garnwick.Client.Units.Missiles;

/// <summary>Names the missile that a unit's skill fires, and the moment of the motion at which it does.</summary>
public sealed class MissileHelper : Component
{
    public const string Folder = "Missile/";

    public string missilePath { get; init; } = Folder;

    /// <summary>The name of the missile's template.</summary>
    public required string missileObject { get; init; }

    public float shootingTime { get; init; } = 0.5f;

    public string GetMissileName() => missilePath + missileObject;
}
