using Garnwick.Client.Foundation.Cameras;

namespace Garnwick.Client.World.Maps.Geometry;

/// <summary>The ground directions (x, z) that the camera shows as right and up. Map sources are written along them.</summary>
public static class ViewAxes
{
    private const float Diagonal = 0.70710678f;

    /// <summary>The rotation of a sprite that faces the camera.</summary>
    public static Quaternion Facing { get; } = Rotations.Euler(CameraRig.Pitch, CameraRig.Yaw, 0);

    /// <summary>The turn about the vertical axis that lines something up with the screen.</summary>
    public static Quaternion Heading { get; } = Rotations.Yaw(CameraRig.Yaw);

    /// <summary>The rotation that lays a sprite drawn in its object's own plane on the ground, upright on screen.</summary>
    public static Quaternion Flat { get; } = Rotations.Euler(90, CameraRig.Yaw, 0);

    public static Vector2 Right => new(Diagonal, -Diagonal);

    public static Vector2 Up => new(Diagonal, Diagonal);

    public static Vector2 ToGround(Vector2 view) => Right * view.X + Up * view.Y;

    public static Vector2 ToView(Vector2 ground) => new(Vector2.Dot(ground, Right), Vector2.Dot(ground, Up));

    /// <summary>The world offset that appears so far right of and above a point on the ground.</summary>
    public static Vector3 Offset(float right, float up) => ToGround(new Vector2(right, up)).ToWorld();
}
