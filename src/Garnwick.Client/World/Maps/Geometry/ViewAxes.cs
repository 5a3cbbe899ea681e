namespace Garnwick.Client.World.Maps.Geometry;

/// <summary>The ground directions (x, z) that the camera shows as right and up. Map sources are written along them.</summary>
public static class ViewAxes
{
    public const float Yaw = 45;

    private const float Diagonal = 0.70710678f;

    public static Vector2 Right => new(Diagonal, -Diagonal);

    public static Vector2 Up => new(Diagonal, Diagonal);

    public static Vector2 ToGround(Vector2 view) => Right * view.X + Up * view.Y;

    public static Vector2 ToView(Vector2 ground) => new(Vector2.Dot(ground, Right), Vector2.Dot(ground, Up));

    public static Vector3 ToWorld(Vector2 ground) => new(ground.X, 0, ground.Y);

    /// <summary>The world offset that appears so far right of and above a point on the ground.</summary>
    public static Vector3 Offset(float right, float up) => ToWorld(ToGround(new Vector2(right, up)));
}
