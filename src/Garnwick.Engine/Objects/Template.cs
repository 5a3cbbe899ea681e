namespace Garnwick.Engine;

/// <summary>A recipe for an object tree. Every copy runs the factory again, and wakes only when it is whole and in place.</summary>
public class Template(Func<SceneObject> factory)
{
    /// <summary>Builds a dormant copy.</summary>
    public SceneObject Build()
    {
        var copy = factory();
        copy.Source = this;
        return copy;
    }

    /// <summary>Builds a copy and wakes it, under <paramref name="parent"/> or as a root of the current scene.</summary>
    public SceneObject Spawn(SceneObject? parent = null, Vector3? position = null, Quaternion? rotation = null)
    {
        var copy = Build();
        if (position is { } point)
            copy.LocalPosition = parent?.ToLocalPoint(point) ?? point;
        if (rotation is { } turn)
            copy.LocalRotation = parent is null ? turn : Quaternion.Inverse(parent.Rotation) * turn;
        return parent is null ? Stage.Add(copy) : parent.AddChild(copy);
    }
}

/// <summary>A template known by the component that its factory returns; the copy is that component's whole tree.</summary>
public sealed class Template<T>(Func<T> factory) : Template(() => factory().Object.Root) where T : Component
{
    public new T Spawn(SceneObject? parent = null, Vector3? position = null, Quaternion? rotation = null) =>
        base.Spawn(parent, position, rotation).GetInChildren<T>(includeInactive: true)!;
}
