using Garnwick.Client.World;

namespace Garnwick.Client.Units;

/// <summary>
/// Bends an animal's straight way around what is right in front of it. It plans nothing, so a deep dead end still holds it.
/// </summary>
internal sealed class Footing(UnitBaseBehaviour walker)
{
    /// <summary>The gap at which an animal begins to hold back from the one ahead.</summary>
    private const float PersonalSpace = 0.5f;
    private const float Lookahead = 0.4f;
    private const float TurnStep = 30;
    private const float SharpestTurn = 150;
    private const float SideMemorySeconds = 0.5f;

    // It keeps to the side it has chosen; choosing anew at every step, it would dither in front of a flat wall.
    private int side;
    private float blockedAt = float.NegativeInfinity;

    public Vector3 AroundWalls(Vector3 direction)
    {
        if (direction == Vector3.Zero || IsOpen(direction))
            return direction;

        var isDecided = Time.Now - blockedAt < SideMemorySeconds;
        blockedAt = Time.Now;
        for (var turn = TurnStep; turn <= SharpestTurn; turn += TurnStep)
        {
            if (!isDecided)
                side = IsOpen(Rotations.Yaw(turn).Rotate(direction)) ? 1 : -1;
            if (Rotations.Yaw(side * turn).Rotate(direction) is var way && IsOpen(way))
                return way;
        }

        return direction;
    }

    /// <summary>Takes out of a direction what would press into herd mates nearer to the owner. Pressed together, a herd seethes.</summary>
    public Vector3 BehindMates(Vector3 direction, UnitBaseBehaviour owner)
    {
        var (position, radius) = (walker.Position, walker.Collider.Radius);
        var ownDistance = Vector3.DistanceSquared(position, owner.Position);
        for (var i = 0; i < owner.FollowerCount; i++)
        {
            var mate = owner.ListFollowerUnits[i];
            var toMate = mate.Position - position;
            var closeness = Maths.Clamp01(1 - ((toMate.Length() - radius - mate.Collider.Radius) / PersonalSpace));
            if (closeness > 0 && Vector3.DistanceSquared(mate.Position, owner.Position) < ownDistance)
                direction -= toMate.Normalized() * MathF.Max(0, Vector3.Dot(direction, toMate.Normalized())) * closeness * closeness;
        }

        return direction;
    }

    private bool IsOpen(Vector3 direction) =>
        !Physics.CheckCircle(walker.Position + (direction * Lookahead), walker.Collider.Radius * 0.9f, MapLayers.Obstacles);
}
