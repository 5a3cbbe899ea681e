using Garnwick.Engine.Rendering;

namespace Garnwick.Engine.Ui;

/// <summary>
/// A point of the interface that stays over a point of the world. It is placed after the camera has moved, so it never lags.
/// </summary>
public sealed class WorldFollower : Widget
{
    public WorldFollower(SceneObject? target = null, Vector3 worldOffset = default)
        : base("WorldFollower") => (Target, WorldOffset, Size) = (target, worldOffset, Vector2.Zero);

    /// <summary>
    /// With none, <see cref="WorldOffset"/> is the point itself. When the target is destroyed the widget stays at its last point.
    /// </summary>
    public SceneObject? Target { get; set; }

    public Vector3 WorldOffset { get; set; }

    /// <summary>Added in canvas units.</summary>
    public Vector2 Shift { get; set; }

    /// <summary>Where the main camera shows a world point, in canvas units; null with no camera, or behind it.</summary>
    public static Vector2? Project(Vector3 world) =>
        Camera.Main?.WorldToViewport(world) is { Z: > 0 } seen ? Overlay.Area.At(new Vector2(seen.X, seen.Y)) : null;

    protected internal override void Advance()
    {
        var point = Project((Target?.Position ?? Vector3.Zero) + WorldOffset) ?? -Overlay.Area.Size;
        Position = new Vector3(point + Shift, 0);
    }
}
