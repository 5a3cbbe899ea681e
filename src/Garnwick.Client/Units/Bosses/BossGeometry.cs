/*
 * Computes headings and angles from vectors alone, and places by casting rays against the obstacle
 * layer. Summoning, landing and pushing share one ray test and differ in reach and clearance; when
 * it yields null, each uses its unshortened point.
 */
using Garnwick.Client.World;

namespace Garnwick.Client.Units.Bosses;

/// <summary>Angles of the bosses' attacks, and the places that walls leave to them.</summary>
public static class BossGeometry
{
    private const float SummonDistance = 12;
    private const float SummonClearance = 2;
    private const float LandingLookAhead = 2;
    private const float LandingClearance = 3;
    private const float PushLookAhead = 3;
    private const float PushClearance = 1.5f;

    /// <summary>Degrees from the z axis, in [0, 360).</summary>
    public static float YawOf(Vector3 direction) => (float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z)) + 360) % 360;

    public static Quaternion Facing(Vector3 direction) => Rotations.Yaw(YawOf(direction));

    /// <summary>In degrees; 0 when either has no length.</summary>
    public static float AngleBetween(Vector3 a, Vector3 b) => a.Length() * b.Length() is > 1e-15f and var lengths
        ? float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1, 1)))
        : 0;

    /// <summary>
    /// The query is lazy, so each enumeration casts the four rays again.
    /// </summary>
    public static IEnumerable<Vector3> SummonPlaces(Vector3 boss) => Enumerable.Range(0, 4)
        .Select(quarter => Rotations.Yaw(quarter * 90).Rotate(Vector3.UnitX))
        .Select(way => ShortOfWall(boss, way, SummonDistance, SummonClearance) ?? boss + (way * SummonDistance));

    /// <summary>
    /// With the druid 10 away and a wall at 11, the ray of 12 hits and the boss lands at 8.
    /// </summary>
    public static Vector3 Landing(Vector3 boss, Vector3 druid) =>
        ShortOfWall(boss, (druid - boss).Normalized(), Vector3.Distance(boss, druid) + LandingLookAhead, LandingClearance) ?? druid;

    /// <summary>
    /// The ray starts one unit behind, so a wall 3 ahead is hit at 4 and the unit stops 1.5 ahead.
    /// </summary>
    public static Vector3 PushedTo(Vector3 unit, Vector3 force) =>
        ShortOfWall(unit - force.Normalized(), force.Normalized(), force.Length() + PushLookAhead, PushClearance) ?? unit + force;

    /// <summary>
    /// The direction must have unit length, since the hit distance scales it.
    /// </summary>
    private static Vector3? ShortOfWall(Vector3 from, Vector3 direction, float distance, float clearance) =>
        direction != Vector3.Zero && Physics.Raycast(from, direction, distance, MapLayers.Obstacles) is { } hit
            ? from + (direction * (hit.Distance - clearance))
            : null;
}
