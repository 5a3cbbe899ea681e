namespace Garnwick.Engine.Collision;

internal readonly record struct CellRange(int MinX, int MinY, int MaxX, int MaxY);

/// <summary>Where a collider sits in a grid, and on which layer it was put there.</summary>
internal readonly record struct Placement(CellRange Cells, uint LayerBit);

/// <summary>
/// A uniform grid that wraps around, so any world fits with no hashing. Cells far apart share a list, which the shape test sorts out.
/// </summary>
internal sealed class CollisionGrid
{
    private const float CellSize = 4;
    private const int Side = 128;

    private static long visits;

    private readonly Cell[] cells = new Cell[Side * Side];
    private uint everHeld;

    /// <summary>A number that no collider's <see cref="Collider.Visit"/> holds yet.</summary>
    public static long NextVisit() => ++visits;

    public void Place(Collider collider)
    {
        var placement = new Placement(RangeOf(collider.Shape), ((LayerMask)collider.Layer).Bits);
        everHeld |= placement.LayerBit;
        if (collider.Grid == this && collider.Placement == placement)
            return;

        collider.Grid?.Remove(collider);
        (collider.Grid, collider.Placement) = (this, placement);
        var range = placement.Cells;
        for (var y = range.MinY; y <= range.MaxY; y++)
        {
            for (var x = range.MinX; x <= range.MaxX; x++)
                cells[Index(x, y)].Add(new Entry(collider, placement));
        }
    }

    public void Remove(Collider collider)
    {
        var range = collider.Placement.Cells;
        for (var y = range.MinY; y <= range.MaxY; y++)
        {
            for (var x = range.MinX; x <= range.MaxX; x++)
                cells[Index(x, y)].Remove(collider);
        }

        collider.Grid = null;
    }

    /// <summary>Appends each collider of <paramref name="layers"/> that overlaps the shape, once, in the order the cells are met.</summary>
    public void Collect(in Shape shape, LayerMask layers, List<Collider> found)
    {
        if ((layers.Bits & everHeld) == 0)
            return;

        // A search passes over most of what it meets by the copies in the cell, without reading the collider itself.
        var range = RangeOf(shape);
        for (var y = range.MinY; y <= range.MaxY; y++)
        {
            for (var x = range.MinX; x <= range.MaxX; x++)
            {
                foreach (ref readonly var entry in cells[Index(x, y)].Entries)
                {
                    var held = entry.Placement;
                    if ((held.LayerBit & layers.Bits) != 0 && IsFirstMeeting(range, held.Cells, x, y) && shape.Overlaps(entry.Collider.Shape))
                        found.Add(entry.Collider);
                }
            }
        }
    }

    private static int Index(int x, int y) => ((y & (Side - 1)) * Side) + (x & (Side - 1));

    // A collider is in the list of every cell that wraps onto one of its own, so a search may meet it in several; only the first counts.
    private static bool IsFirstMeeting(CellRange search, CellRange held, int x, int y) =>
        x == FirstHeld(search.MinX, held.MinX, held.MaxX) && y == FirstHeld(search.MinY, held.MinY, held.MaxY);

    // The first cell from `from` on whose list holds a collider that spans min to max, along one axis.
    private static int FirstHeld(int from, int min, int max)
    {
        var ahead = (from - min) & (Side - 1);
        return ahead <= max - min ? from : from + Side - ahead;
    }

    private static CellRange RangeOf(in Shape shape)
    {
        var (x, y) = (Cell(shape.Min.X), Cell(shape.Min.Y));
        return new CellRange(x, y, Math.Min(Cell(shape.Max.X), x + Side - 1), Math.Min(Cell(shape.Max.Y), y + Side - 1));

        static int Cell(float value) => (int)MathF.Floor(Math.Clamp(value, -1e6f, 1e6f) / CellSize);
    }

    private readonly record struct Entry(Collider Collider, Placement Placement);

    /// <summary>A list kept in the grid's own array, so that a search reaches a cell's entries in one step.</summary>
    private struct Cell
    {
        private Entry[]? items;
        private int count;

        public readonly ReadOnlySpan<Entry> Entries => items.AsSpan(0, count);

        public void Add(Entry entry)
        {
            if (items is null || count == items.Length)
                Array.Resize(ref items, Math.Max(4, count * 2));
            items[count++] = entry;
        }

        // Keeps the order of placing, on which the order of trigger reports rests.
        public void Remove(Collider collider)
        {
            var at = 0;
            while (at < count && items![at].Collider != collider)
                at++;
            if (at == count)
                return;
            Array.Copy(items!, at + 1, items!, at, --count - at);
            items![count] = default;
        }
    }
}
