using System.Runtime.InteropServices;

namespace Garnwick.Engine.Collision;

/// <summary>Moves one body at a time out of its neighbours and then out of the walls, so that walls have the last word.</summary>
internal sealed class BodySolver(CollisionGrid walls, GridSet others, ColliderTable table)
{
    // Bodies undo only part of an overlap per step; a full push makes a tight herd bounce.
    private const float Softness = 0.6f;
    private const int WallPasses = 2;

    private readonly List<GridEntry> near = [];

    // Everything the body's shape meets, triggers too, for the rare pair on one spot: their places in it are what part them.
    private readonly List<GridEntry> all = [];
    private readonly List<GridEntry> merging = [];

    public void Separate(int slot, Body body, LayerMask blocking)
    {
        var shape = table.State(slot).Shape;
        var (start, radius) = (shape.Centre, shape.Radius);

        // A crowd must not press a body so deep into a wall that it comes out on the far side.
        var push = PushOfNeighbours(slot, body, shape, blocking);
        var centre = start + (push.Length() > radius / 2 ? push.Normalized() * radius / 2 : push);

        near.Clear();
        walls.Collect(Shape.Circle(centre, 2 * radius), blocking, near);
        for (var pass = 0; pass < WallPasses; pass++)
        {
            foreach (ref readonly var wall in CollectionsMarshal.AsSpan(near))
                centre += wall.Shape.PushOut(centre, radius);
        }

        if (centre != start)
            body.Position += (centre - start).ToWorld();
    }

    // Shapes are not refreshed during the round, so both of a pair see the same overlap and take their own share of it.
    private Vector2 PushOfNeighbours(int slot, Body body, in Shape shape, LayerMask blocking)
    {
        var push = Vector2.Zero;
        near.Clear();
        others.Bodies.Collect(shape, blocking, near);
        int? own = null;
        // Triggers push nothing and lie in a grid of their own. Only a neighbour that pushes is looked at itself.
        foreach (ref readonly var other in CollectionsMarshal.AsSpan(near))
        {
            var away = other.Shape.PushOut(shape.Centre, shape.Radius);
            if (away == Vector2.Zero || table.Link(other.Slot).Body is not { } otherBody || otherBody == body)
                continue;

            // A herd called up on one spot has every pair there, so the body's own place is looked up once, not for each of them.
            if (Vector2.DistanceSquared(other.Shape.Centre, shape.Centre) <= 1e-6f)
                away = Apart(own ??= PlaceAmongAll(slot, shape, blocking), IndexOf(all, other.Slot)) * away.Length();
            push += away * (otherBody.IsKinematic ? 1 : Softness * body.Yield / (body.Yield + otherBody.Yield));
        }

        return push;
    }

    private int PlaceAmongAll(int slot, in Shape shape, LayerMask blocking)
    {
        all.Clear();
        others.Collect(shape, blocking, all, merging);
        return IndexOf(all, slot);
    }

    private static int IndexOf(List<GridEntry> entries, int slot)
    {
        var at = 0;
        while (at < entries.Count && entries[at].Slot != slot)
            at++;
        return at < entries.Count ? at : -1;
    }

    // Bodies on the very same spot have no direction between them; give each pair one, opposite for its two members.
    private static Vector2 Apart(int own, int other)
    {
        const float GoldenAngle = 2.39996f;
        var (sin, cos) = MathF.SinCos((own + other) * GoldenAngle);
        return new Vector2(cos, sin) * MathF.Sign(own - other);
    }
}
