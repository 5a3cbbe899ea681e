/*
 * Turns a compiled map into a grid of half-unit cells and flood-fills it to find where a druid can
 * get to. The constructor works out `blocked` once; each StartAt call then adds to `reached` and
 * may set Leaks, so Reaches and Leaks mean something only after the starts have been given. IsOpen
 * and IsClear read `blocked` alone and need no start.
 */
using Garnwick.Client.World.Maps;
using Garnwick.Client.World.Maps.Geometry;

namespace Garnwick.Harness.Checks.Maps;

/// <summary>Where on a map a druid can stand, and which of those places it can get to from the ones it has been put at.</summary>
public sealed class WalkableGround
{
    private const float BodyRadius = 0.4f;
    private const int CellsPerUnit = 2;

    private readonly int side;
    private readonly bool[] blocked;
    private readonly bool[] reached;

    public WalkableGround(CompiledMap map)
    {
        side = map.Size * CellsPerUnit;
        reached = new bool[side * side];
        blocked = [.. Enumerable.Range(0, side * side).Select(cell => map.Blocked.At(CentreOf(cell)) > -BodyRadius)];
        foreach (var (kind, position) in map.Scenery.Where(placed => placed.Kind.IsSolid))
        {
            // The extra 1 covers the body's margin, and the footprint's full length covers a box
            // that starts at the position instead of being centred on it.
            foreach (var cell in CellsWithin(position, kind.Footprint.Length() + 1))
            {
                var offset = CentreOf(cell) - position;
                var local = kind.IsRound ? offset : ViewAxes.ToView(offset) - new Vector2(0, kind.Footprint.Y / 2);
                // This is the distance from the cell's centre to the box, zero inside it:
                // footprint (2, 1) and local (1.3, 0.2) give 0.3, under 0.4, so blocked.
                blocked[cell] |= Vector2.Max(Vector2.Abs(local) - kind.Footprint / 2, Vector2.Zero).Length() < BodyRadius;
            }
        }
    }

    /// <summary>A druid could walk off the map.</summary>
    public bool Leaks { get; private set; }

    public void StartAt(Vector2 point)
    {
        var open = new Stack<int>(CellsWithin(point, 0.5f));
        while (open.TryPop(out var cell))
        {
            if (blocked[cell] || reached[cell])
                continue;

            reached[cell] = true;
            // Stopping at the border also keeps the four steps below inside the arrays.
            if (cell < side || cell >= side * (side - 1) || cell % side == 0 || cell % side == side - 1)
            {
                Leaks = true;
                continue;
            }

            foreach (var step in (ReadOnlySpan<int>)[1, -1, side, -side])
                open.Push(cell + step);
        }
    }

    public bool Reaches(Vector2 point, float within = 0.75f) => CellsWithin(point, within).Any(cell => reached[cell]);

    public bool IsOpen(Vector2 point) => point.X >= 0 && point.Y >= 0 && MathF.Max(point.X, point.Y) * CellsPerUnit < side
        && !blocked[((int)(point.Y * CellsPerUnit) * side) + (int)(point.X * CellsPerUnit)];

    /// <summary>
    /// `blocked` already holds a margin of BodyRadius, so only the rest of the radius is searched.
    /// </summary>
    public bool IsClear(Vector2 point, float radius) => !CellsWithin(point, radius - BodyRadius).Any(cell => blocked[cell]);

    private Vector2 CentreOf(int cell) => new Vector2(cell % side + 0.5f, cell / side + 0.5f) / CellsPerUnit;

    private IEnumerable<int> CellsWithin(Vector2 point, float radius) =>
        from z in Span(point.Y, radius)
        from x in Span(point.X, radius)
        where Vector2.Distance(CentreOf(z * side + x), point) <= radius
        select z * side + x;

    /// <summary>
    /// Two spare indices make up for rounding down; CellsWithin drops the surplus by distance.
    /// </summary>
    private IEnumerable<int> Span(float centre, float radius) => Enumerable
        .Range((int)((centre - radius) * CellsPerUnit), (int)(2 * radius * CellsPerUnit) + 2)
        .Where(index => index >= 0 && index < side);
}
