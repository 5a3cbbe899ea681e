/*
 * Answers questions about the ground plane: what a circle or box overlaps, what a box sweeps over,
 * where a ray first enters a shape. Each query drops height, brings stale colliders up to date and
 * searches the grids through one shared list, which it reads out before returning. Callers thus
 * get a list of their own, and slots become colliders through the table only at the end.
 */
namespace Garnwick.Engine.Collision;

public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance);

public static partial class Physics
{
    private static readonly List<GridEntry> Found = [];
    private static readonly List<GridEntry> Merging = [];

    public static bool CheckCircle(Vector3 centre, float radius, LayerMask layers, bool includeTriggers = true) =>
        Query(Shape.Circle(centre.OnGround(), radius), layers, includeTriggers).Count > 0;

    /// <param name="size">Across <paramref name="forward"/> and along it.</param>
    public static List<Collider> OverlapBox(Vector3 centre, Vector2 size, Vector3 forward, LayerMask layers, bool includeTriggers = true) =>
        [.. Query(BoxAlong(centre.OnGround(), size, forward.OnGround().Normalized()), layers, includeTriggers).Select(found => Table[found.Slot])];

    /// <summary>Everything that a box facing <paramref name="direction"/> touches on its way, nearest first.</summary>
    public static List<Collider> CastBox(Vector3 origin, Vector2 size, Vector3 direction, float distance, LayerMask layers)
    {
        var heading = direction.OnGround().Normalized();
        // One long box stands for the sweep: size (1, 2) over distance 10 gives a box 12 long,
        // centred 5 ahead, reaching from 1 behind the origin to 11 ahead.
        var touched = Query(BoxAlong(origin.OnGround() + (heading * distance / 2), size + new Vector2(0, distance), heading), layers, true);
        // Nearness goes by the shapes' centres, not their edges; equal distances keep the search's
        // order, as OrderBy is stable.
        return [.. touched.OrderBy(found => Vector2.DistanceSquared(found.Shape.Centre, origin.OnGround())).Select(found => Table[found.Slot])];
    }

    /// <summary>The first collider a ray along the ground enters. One that it starts inside is passed over.</summary>
    public static RayHit? Raycast(Vector3 origin, Vector3 direction, float distance, LayerMask layers, bool includeTriggers = true)
    {
        const float Longest = 1000;
        // The cap keeps an infinite distance from making a box with no finite centre.
        var (from, heading, length) = (origin.OnGround(), direction.OnGround().Normalized(), MathF.Min(distance, Longest));
        RayHit? nearest = null;
        // The thin box only gathers candidates; the shape's own ray test decides.
        var line = BoxAlong(from + (heading * length / 2), new Vector2(0.01f, length), heading);
        foreach (var found in Query(line, layers, includeTriggers))
        {
            // An entry exactly at the full length counts, and of equal entries the one found last
            // wins.
            if (found.Shape.Raycast(from, heading) is { } entry && entry <= (nearest?.Distance ?? length))
                nearest = new RayHit(Table[found.Slot], (from + (heading * entry)).ToWorld(origin.Y), entry);
        }

        return nearest;
    }

    /// <summary>
    /// Shape.Box wants the sideways axis, so forward (0, 1) becomes (1, 0); a zero forward gets
    /// that same axis.
    /// </summary>
    private static Shape BoxAlong(Vector2 centre, Vector2 size, Vector2 forward) =>
        Shape.Box(centre, size, forward == Vector2.Zero ? Vector2.UnitX : new Vector2(forward.Y, -forward.X));

    private static List<GridEntry> Query(in Shape shape, LayerMask layers, bool includeTriggers)
    {
        // The grids hold copies of shapes, so a collider moved since the last refresh would
        // otherwise be sought at its old place.
        RefreshStale();
        return Collect(shape, layers, solidsOnly: !includeTriggers);
    }

    /// <returns>A shared list, good until the next call.</returns>
    private static List<GridEntry> Collect(in Shape shape, LayerMask layers, bool solidsOnly = false)
    {
        Found.Clear();
        // Walls stay at the front: the merge below reorders only what is added after them.
        Walls.Collect(shape, layers, Found);
        if (solidsOnly)
            Others.Bodies.Collect(shape, layers, Found);
        else
            Others.Collect(shape, layers, Found, Merging);
        return Found;
    }
}
