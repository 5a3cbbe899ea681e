namespace Garnwick.Client.DevAids;

/// <summary>The tabs of a map editor.</summary>
public enum BOTTOMTAP
{
    Ground,
    MapObject,
    FieldObject,
    RandomObject,
    Event,
    MonsterArea,
}

/// <summary>What a map editor has put on each grid cell.</summary>
public sealed class SceneViewGridSelecter : Component
{
    public Dictionary<Vector2, SceneObject> dictFieldObj { get; } = [];

    public Dictionary<Vector2, SceneObject> dictMapObj { get; } = [];
}
