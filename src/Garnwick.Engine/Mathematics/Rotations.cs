namespace Garnwick.Engine;

/// <summary>Rotations in degrees, in a left-handed space with y up: a yaw of 90 turns +z into +x.</summary>
public static class Rotations
{
    /// <summary>Roll about z first, then pitch about x, then yaw about y.</summary>
    public static Quaternion Euler(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(yaw * Maths.ToRadians, pitch * Maths.ToRadians, roll * Maths.ToRadians);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * Maths.ToRadians);

    public static Quaternion Roll(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Maths.ToRadians);

    /// <summary>The rotation that turns +z into <paramref name="direction"/> without rolling.</summary>
    public static Quaternion Look(Vector3 direction) =>
        Euler(MathF.Atan2(-direction.Y, direction.OnGround().Length()) * Maths.ToDegrees, YawOf(direction), 0);

    /// <summary>Faces <paramref name="direction"/>, turned about it so that its up axis leans towards <paramref name="up"/>.</summary>
    public static Quaternion Look(Vector3 direction, Vector3 up)
    {
        var level = Look(direction);
        var forward = direction.Normalized();
        var wanted = (up - (forward * Vector3.Dot(up, forward))).Normalized();
        if (forward == Vector3.Zero || wanted == Vector3.Zero)
            return level;

        var upNow = level.Rotate(Vector3.UnitY);
        var roll = MathF.Atan2(Vector3.Dot(Vector3.Cross(upNow, wanted), forward), Vector3.Dot(upNow, wanted));
        return Quaternion.Concatenate(level, Quaternion.CreateFromAxisAngle(forward, roll));
    }

    public static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Maths.ToDegrees;

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>Pitch, yaw and roll, each from 0 up to 360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));

        // Looking straight up or down, yaw and roll are the same turn; give it all to the yaw.
        var (yaw, roll) = MathF.Abs(m.M32) > 0.99999f
            ? (MathF.Atan2(-m.M13, m.M11), 0f)
            : (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
        return new Vector3(Wrap(pitch), Wrap(yaw), Wrap(roll));

        static float Wrap(float radians) => MathF.Abs(radians) < 1e-6f ? 0 : Maths.Repeat(radians * Maths.ToDegrees, 360);
    }
}
