/*
 * Collects hand-placed and scattered scenery for one map. Put and Row place things at once, while
 * Scatter and Fringe only store a sowing with its test, so they judge the ground as it is when
 * Grow runs, after all painting and wobbling. Grow tries the sowings in the order given and keeps
 * what has room. Everything placed goes through Put, which also files it in coarse buckets, so
 * that HasRoom compares only near neighbours.
 */
using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Client.World.Maps.Sources;

namespace Garnwick.Client.World.Maps.Compiling;

/// <summary>Places a map's scenery: first what the source puts by hand, then what it scatters over the finished ground.</summary>
internal sealed class SceneryPlanter(int size, MapNoise noise, IReadOnlyList<GroundLayer> grounds)
{
    // Units cannot find a way round anything, so scattered obstacles never stand close enough to trap one.
    private const float GapBetweenSolids = 2.4f;
    private const float SolidMargin = 1.4f;
    private const float GapBetweenOthers = 0.9f;
    private const float OtherMargin = 0.4f;
    private const float GroveWavelength = 17;
    /// <summary>
    /// HasRoom looks one bucket to each side, so it is sure to see only neighbours within 8 units:
    /// a gap plus both half widths must not exceed this.
    /// </summary>
    private const int BucketSize = 8;

    private readonly List<PlacedScenery> placed = [];
    private readonly Dictionary<(int, int), List<PlacedScenery>> buckets = [];
    private readonly List<Sowing> sowings = [];
    private readonly DepthField clearings = new(size);
    private readonly DepthField bare = new(size);

    /// <summary>Scatters no obstacles in the shape.</summary>
    public void KeepClear(Outline shape) => clearings.Add(shape);

    /// <summary>Scatters nothing at all in the shape.</summary>
    public void KeepBare(Outline shape) => bare.Add(shape);

    public void Put(SceneryKind kind, Vector2 point)
    {
        placed.Add(new PlacedScenery(kind, point));
        if (!buckets.TryGetValue(Bucket(point), out var bucket))
            buckets[Bucket(point)] = bucket = [];
        bucket.Add(placed[^1]);
    }

    public void Row(float spacing, Outline line, SceneryKind[] kinds)
    {
        foreach (var point in line.Walk(spacing))
            Put(noise.Pick(kinds, (int)(point.X * 4), (int)(point.Y * 4)), point);
    }

    /// <param name="cover">About which part of the ground, from 0 to 1, is grove and not glade.</param>
    public void Scatter(GroundLayer ground, float spacing, float cover, DepthField? limit, SceneryKind[] kinds)
    {
        // Salts go by hundreds to keep the noises of up to 100 sowings apart. Adding a sowing
        // shifts the salts of those after it.
        var groves = noise.Fork(100 + sowings.Count);
        sowings.Add(new Sowing(spacing, kinds, limit, (point, kind) =>
            ground.Depth.At(point) > 0
            && groves.Smooth(point, GroveWavelength) < cover
            && grounds.TopAt(point, out var margin) == ground
            && margin > (kind.IsSolid ? SolidMargin : OtherMargin)));
    }

    /// <param name="depths">From and to how far inside the ground's outline (negative: outside).</param>
    public void Fringe(GroundLayer ground, float spacing, Vector2 depths, DepthField? limit, SceneryKind[] kinds) =>
        sowings.Add(new Sowing(spacing, kinds, limit, (point, kind) =>
            ground.Depth.At(point) is var depth
            && depth >= depths.X
            && depth <= depths.Y
            && grounds.TopAt(point, out var margin) is { } top
            && (depth > 0 ? top == ground : top.Style.Footing != Footing.Blocked && (!kind.IsSolid || margin > SolidMargin))
            && (top == grounds[0] || top.Style.Footing != Footing.Dirt)));

    /// <summary>
    /// Earlier sowings take the room first. A second call would sow again into the same list.
    /// </summary>
    public List<PlacedScenery> Grow(DepthField blocked)
    {
        foreach (var (index, sowing) in sowings.Index())
        {
            var (across, along, pick) = (noise.Fork(200 + index), noise.Fork(300 + index), noise.Fork(400 + index));
            var count = (int)(size / sowing.Spacing);
            for (var cell = 0; cell < count * count; cell++)
            {
                var (x, z) = (cell % count, cell / count);
                // Each cell gets one try, moved by less than 0.8 of a cell so that neighbouring
                // tries cannot meet. With spacing 5, cell (2, 1) and noise 0.5 and 0.25 give (2.4,
                // 1.2) * 5 = (12, 6).
                var point = new Vector2(x + across.At(x, z) * 0.8f, z + along.At(x, z) * 0.8f) * sowing.Spacing;
                var kind = pick.Pick(sowing.Kinds, x, z);
                // Without a limit the comparison with null is false, and its negation lets the
                // point through; with one, the point must lie inside it.
                if (!(sowing.Limit?.At(point) <= 0) && sowing.Suits(point, kind) && HasRoom(kind, point, blocked.At(point)))
                    Put(kind, point);
            }
        }

        return placed;
    }

    private bool HasRoom(SceneryKind kind, Vector2 point, float depthInBlocked)
    {
        // Only solids on walkable ground need the wide gap: two of width 1 scattered there stand
        // at least 2.4 + 1 = 3.4 apart. Depths end at 6, so a solid wider than 7.2 finds no room
        // on walkable ground.
        var isInTheWay = kind.IsSolid && depthInBlocked < 0;
        if ((kind.IsSolid ? clearings : bare).At(point) > 0 || isInTheWay && -depthInBlocked < GapBetweenSolids + kind.Footprint.X / 2)
            return false;

        var (x, z) = Bucket(point);
        for (var neighbour = 0; neighbour < 9; neighbour++)
        {
            if (!buckets.TryGetValue((x + neighbour % 3 - 1, z + neighbour / 3 - 1), out var bucket))
                continue;

            foreach (var other in bucket)
            {
                var gap = isInTheWay && other.Kind.IsSolid ? GapBetweenSolids : GapBetweenOthers;
                if (Vector2.Distance(point, other.Position) < gap + (kind.Footprint.X + other.Kind.Footprint.X) / 2)
                    return false;
            }
        }

        return true;
    }

    private static (int, int) Bucket(Vector2 point) => ((int)point.X / BucketSize, (int)point.Y / BucketSize);

    private sealed record Sowing(float Spacing, SceneryKind[] Kinds, DepthField? Limit, Func<Vector2, SceneryKind, bool> Suits);
}
