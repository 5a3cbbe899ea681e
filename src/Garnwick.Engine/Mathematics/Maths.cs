namespace Garnwick.Engine;

/// <summary>The few number and vector helpers that System.Numerics lacks.</summary>
public static class Maths
{
    public const float ToRadians = MathF.PI / 180;
    public const float ToDegrees = 180 / MathF.PI;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Unlike <see cref="float.Lerp"/>, stops at the ends.</summary>
    public static float Lerp(float from, float to, float t) => float.Lerp(from, to, Clamp01(t));

    /// <inheritdoc cref="Lerp(float, float, float)"/>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Clamp01(t));

    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Wraps into 0 up to <paramref name="length"/>, also from below.</summary>
    public static float Repeat(float value, float length) => value - (MathF.Floor(value / length) * length);

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(maxStep, to - from);

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
        Vector3.Distance(from, to) <= maxStep ? to : from + ((to - from).Normalized() * maxStep);

    /// <summary>Length 1, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 vector) => vector.LengthSquared() < 1e-10f ? Vector3.Zero : Vector3.Normalize(vector);

    /// <inheritdoc cref="Normalized(Vector3)"/>
    public static Vector2 Normalized(this Vector2 vector) => vector.LengthSquared() < 1e-10f ? Vector2.Zero : Vector2.Normalize(vector);

    /// <summary>The x and z of a world vector.</summary>
    public static Vector2 OnGround(this Vector3 vector) => new(vector.X, vector.Z);

    /// <summary>The world vector for an (x, z) pair.</summary>
    public static Vector3 ToWorld(this Vector2 ground, float height = 0) => new(ground.X, height, ground.Y);

    /// <summary>The unsigned angle between two vectors, in degrees.</summary>
    public static float Angle(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(a.Normalized(), b.Normalized()), -1, 1)) * ToDegrees;
}
