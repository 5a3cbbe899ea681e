namespace Garnwick.Engine.Collision;

internal readonly record struct CellRange(int MinX, int MinY, int MaxX, int MaxY);

/// <summary>
/// A uniform grid that wraps around, so any world fits with no hashing. Cells far apart share a list, which the shape test sorts out.
/// </summary>
internal sealed class CollisionGrid
{
    private const float CellSize = 4;
    private const int Side = 128;

    private static long visits;

    private readonly List<Collider>?[] cells = new List<Collider>?[Side * Side];
    private LayerMask everHeld;

    /// <summary>A number that no collider's <see cref="Collider.Visit"/> holds yet.</summary>
    public static long NextVisit() => ++visits;

    public void Place(Collider collider)
    {
        everHeld |= collider.Layer;
        var range = RangeOf(collider.Shape);
        if (collider.Grid == this && collider.Cells == range)
            return;

        collider.Grid?.Remove(collider);
        (collider.Grid, collider.Cells) = (this, range);
        for (var y = range.MinY; y <= range.MaxY; y++)
        {
            for (var x = range.MinX; x <= range.MaxX; x++)
                (cells[Index(x, y)] ??= []).Add(collider);
        }
    }

    public void Remove(Collider collider)
    {
        var range = collider.Cells;
        for (var y = range.MinY; y <= range.MaxY; y++)
        {
            for (var x = range.MinX; x <= range.MaxX; x++)
                cells[Index(x, y)]!.Remove(collider);
        }

        collider.Grid = null;
    }

    /// <summary>Appends each collider of <paramref name="layers"/> that overlaps the shape, once.</summary>
    public void Collect(in Shape shape, LayerMask layers, List<Collider> found)
    {
        if ((layers.Bits & everHeld.Bits) == 0)
            return;

        var visit = NextVisit();
        var range = RangeOf(shape);
        for (var y = range.MinY; y <= range.MaxY; y++)
        {
            for (var x = range.MinX; x <= range.MaxX; x++)
            {
                if (cells[Index(x, y)] is not { Count: > 0 } cell)
                    continue;
                foreach (var collider in cell)
                {
                    if (collider.Visit == visit || !layers.Contains(collider.Layer))
                        continue;
                    collider.Visit = visit;
                    if (shape.Overlaps(collider.Shape))
                        found.Add(collider);
                }
            }
        }
    }

    private static int Index(int x, int y) => ((y & (Side - 1)) * Side) + (x & (Side - 1));

    private static CellRange RangeOf(in Shape shape)
    {
        var (x, y) = (Cell(shape.Min.X), Cell(shape.Min.Y));
        return new CellRange(x, y, Math.Min(Cell(shape.Max.X), x + Side - 1), Math.Min(Cell(shape.Max.Y), y + Side - 1));

        static int Cell(float value) => (int)MathF.Floor(Math.Clamp(value, -1e6f, 1e6f) / CellSize);
    }
}
