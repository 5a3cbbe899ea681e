using System.Runtime.InteropServices;

namespace Garnwick.Engine.Collision;

internal readonly record struct CellRange(int MinX, int MinY, int MaxX, int MaxY);

/// <summary>Where a collider sits in a grid, and on which layer it was put there.</summary>
internal readonly record struct Placement(CellRange Cells, uint LayerBit);

/// <summary>
/// A uniform grid that wraps around, so any world fits with no hashing. Cells far apart share a list, which the shape test sorts out.
/// </summary>
/// <param name="set">
/// The set of grids that this one shares colliders with: between them each collider keeps its place in the order of placing,
/// as if one grid held them all. Null for one of its own.
/// </param>
internal sealed class CollisionGrid(GridSet? set = null)
{
    private readonly GridSet? set = set;
    private readonly int[] changedAt = set?.ChangedAt ?? new int[Side * Side];

    internal const int Side = 128;
    private const float CellSize = 4;

    private static int changes = 1;
    private static long placings;

    private readonly Cell[] cells = new Cell[Side * Side];
    private uint everHeld;

    /// <summary>What a change to any cell is marked with; it only grows.</summary>
    public static int Changes => changes;

    /// <summary>Marks what changes from now on as later than all that came before.</summary>
    public static void MoveOn() => changes++;

    /// <summary>
    /// Whether any cell that the shape covers has gained, lost or moved an entry since <paramref name="mark"/>, in this grid or,
    /// for one of a set, in any grid of the set: they share their marks.
    /// </summary>
    public bool HasChangedSince(in Shape shape, int mark)
    {
        var range = RangeOf(shape);
        for (var y = range.MinY; y <= range.MaxY; y++)
        {
            for (var x = range.MinX; x <= range.MaxX; x++)
            {
                if (changedAt[Index(x, y)] > mark)
                    return true;
            }
        }

        return false;
    }

    /// <summary>Puts the collider's present shape into the cells it covers, or refreshes the copies there.</summary>
    public void Place(Collider collider)
    {
        var placement = new Placement(RangeOf(collider.Shape), ((LayerMask)collider.Layer).Bits);
        everHeld |= placement.LayerBit;
        var range = placement.Cells;
        var isHeld = collider.Grid == this && collider.Placement == placement;

        // A body that turns trigger where it lies, as a unit does when it falls, moves to another grid of the set but keeps its place.
        var isCrossing = !isHeld && set is not null && collider.Grid?.set == set && collider.Placement == placement;
        if (!isHeld)
        {
            collider.Grid?.Remove(collider);
            (collider.Grid, collider.Placement) = (this, placement);
            if (!isCrossing)
                collider.Placing = ++placings;
        }

        var copy = new GridEntry(collider, placement);
        for (var y = range.MinY; y <= range.MaxY; y++)
        {
            for (var x = range.MinX; x <= range.MaxX; x++)
            {
                // Staying in the same cells keeps the collider's place in each list, and so the order of what searches find.
                var at = Index(x, y);
                ref var cell = ref cells[at];
                if (isHeld)
                    cell.Replace(copy);
                else if (isCrossing)
                    cell.Insert(copy);
                else
                    cell.Add(copy);
                changedAt[at] = changes;
            }
        }
    }

    public void Remove(Collider collider)
    {
        var range = collider.Placement.Cells;
        for (var y = range.MinY; y <= range.MaxY; y++)
        {
            for (var x = range.MinX; x <= range.MaxX; x++)
            {
                if (cells[Index(x, y)].Remove(collider.Slot))
                    changedAt[Index(x, y)] = changes;
            }
        }

        collider.Grid = null;
    }

    /// <summary>Appends each collider of <paramref name="layers"/> that overlaps the shape, once, in the order the cells are met.</summary>
    public void Collect(in Shape shape, LayerMask layers, List<GridEntry> found)
    {
        if ((layers.Bits & everHeld) == 0)
            return;

        // A search reads only the copies in the cells, never the colliders themselves, which lie all over memory.
        var range = RangeOf(shape);
        var count = found.Count;
        for (var y = range.MinY; y <= range.MaxY; y++)
        {
            for (var x = range.MinX; x <= range.MaxX; x++)
            {
                ref readonly var cell = ref cells[Index(x, y)];
                if ((cell.Layers & layers.Bits) == 0)
                    continue;

                // Each candidate is written out and kept only if it overlaps: in a crowd about half are, and a branch on it
                // would be a guess that fails half the time.
                var keys = cell.Keys;
                var entries = cell.Entries;
                CollectionsMarshal.SetCount(found, count + keys.Length);
                var into = CollectionsMarshal.AsSpan(found);
                for (var i = 0; i < keys.Length; i++)
                {
                    if (!keys[i].Admits(layers.Bits, range, x, y, shape))
                        continue;
                    ref readonly var entry = ref entries[i];
                    into[count] = entry;
                    count += shape.Overlaps(entry.Shape) ? 1 : 0;
                }

                CollectionsMarshal.SetCount(found, count);
            }
        }
    }

    private static int Index(int x, int y) => ((y & (Side - 1)) * Side) + (x & (Side - 1));

    internal static CellRange RangeOf(in Shape shape)
    {
        var (x, y) = (Cell(shape.Min.X), Cell(shape.Min.Y));
        return new CellRange(x, y, Math.Min(Cell(shape.Max.X), x + Side - 1), Math.Min(Cell(shape.Max.Y), y + Side - 1));

        static int Cell(float value) => (int)MathF.Floor(Math.Clamp(value, -1e6f, 1e6f) / CellSize);
    }

    /// <summary>
    /// A list kept in the grid's own array, so that a search reaches a cell's entries in one step. Beside the entries it keeps
    /// their keys, half their size, which are all that a search reads of the many entries it passes by and all that a
    /// refresh reads to find its own: in a dense crowd most entries of a cell are neither.
    /// </summary>
    private struct Cell
    {
        private GridEntry[]? items;
        private CellKey[]? keys;
        private int count;

        public readonly ReadOnlySpan<GridEntry> Entries => items.AsSpan(0, count);

        public readonly ReadOnlySpan<CellKey> Keys => keys.AsSpan(0, count);

        /// <summary>The layers of its entries, so that a search for others passes the cell by without reading them.</summary>
        public uint Layers { get; private set; }

        public void Add(in GridEntry entry)
        {
            if (items is null || count == items.Length)
            {
                Array.Resize(ref items, Math.Max(4, count * 2));
                Array.Resize(ref keys, items.Length);
            }

            keys![count] = new CellKey(entry);
            items[count++] = entry;
            Layers |= entry.LayerBit;
        }

        /// <summary>Puts an entry that has kept its placing where that placing falls among the rest.</summary>
        public void Insert(in GridEntry entry)
        {
            Add(entry);
            var at = count - 1;
            while (at > 0 && items![at - 1].Placing > entry.Placing)
            {
                (items[at], keys![at]) = (items[at - 1], keys[at - 1]);
                at--;
            }

            (items![at], keys![at]) = (entry, new CellKey(entry));
        }

        public void Replace(in GridEntry entry)
        {
            var at = IndexOf(entry.Slot);
            if (at < count)
                (items![at], keys![at]) = (entry, new CellKey(entry));
        }

        // Keeps the order of placing, on which the order of trigger reports rests.
        public bool Remove(int slot)
        {
            var at = IndexOf(slot);
            if (at == count)
                return false;
            Array.Copy(items!, at + 1, items!, at, count - at - 1);
            Array.Copy(keys!, at + 1, keys!, at, --count - at);
            Layers = 0;
            foreach (ref readonly var key in Keys)
                Layers |= key.LayerBit;
            return true;
        }

        private readonly int IndexOf(int slot)
        {
            var at = 0;
            while (at < count && keys![at].Slot != slot)
                at++;
            return at;
        }
    }
}

/// <summary>
/// What searches need of a collider, as it was when last placed: each cell that holds it keeps a copy, which fits a cache line.
/// It holds no reference, so a collection has nothing to trace in the cells.
/// </summary>
internal readonly struct GridEntry(Collider collider, Placement placement)
{
    public readonly Shape Shape = collider.Shape;

    /// <summary>When it came to the cells it is in: their lists keep this order.</summary>
    public readonly long Placing = collider.Placing;

    /// <summary>The collider's place in <see cref="Physics.Table"/>.</summary>
    public readonly int Slot = collider.Slot;
    public readonly uint LayerBit = placement.LayerBit;
    public readonly WrappedCells Cells = new(placement.Cells);
    public readonly bool IsTrigger = collider.IsTrigger;
}

/// <summary>What a search and a refresh read of each entry that they pass: whose it is, its layer, its cells and its bounds.</summary>
internal readonly struct CellKey(in GridEntry entry)
{
    public readonly int Slot = entry.Slot;
    public readonly uint LayerBit = entry.LayerBit;
    private readonly WrappedCells cells = entry.Cells;
    private readonly Vector2 min = entry.Shape.Min;
    private readonly Vector2 max = entry.Shape.Max;

    /// <summary>
    /// Whether a search in <paramref name="layers"/> over <paramref name="search"/>, at cell (<paramref name="atX"/>,
    /// <paramref name="atY"/>), should test the entry's shape against <paramref name="shape"/>: the bounds are the first test
    /// of an overlap.
    /// </summary>
    public bool Admits(uint layers, CellRange search, int atX, int atY, in Shape shape) =>
        (LayerBit & layers) != 0
        && cells.IsFirstMet(search, atX, atY)
        && !Vector2.GreaterThanAny(min, shape.Max) && !Vector2.GreaterThanAny(shape.Min, max);
}

/// <summary>A cell range by where it starts in the wrapped grid and how far it reaches, which is all a search asks of it.</summary>
internal readonly struct WrappedCells(CellRange range)
{
    private const int Mask = CollisionGrid.Side - 1;

    private readonly byte x = (byte)(range.MinX & Mask);
    private readonly byte y = (byte)(range.MinY & Mask);
    private readonly byte width = (byte)(range.MaxX - range.MinX);
    private readonly byte height = (byte)(range.MaxY - range.MinY);

    /// <summary>
    /// Whether (<paramref name="atX"/>, <paramref name="atY"/>) is the first cell of the search that holds this range. A collider is
    /// in the list of every cell that wraps onto one of its own, so a search may meet it in several; only the first counts.
    /// </summary>
    public bool IsFirstMet(CellRange search, int atX, int atY) =>
        atX == FirstHeld(search.MinX, x, width) && atY == FirstHeld(search.MinY, y, height);

    /// <summary>How many cells of the search, row by row, come before the first that holds this range.</summary>
    public int FirstMet(CellRange search) =>
        ((FirstHeld(search.MinY, y, height) - search.MinY) * (search.MaxX - search.MinX + 1)) + FirstHeld(search.MinX, x, width) - search.MinX;

    // The first cell from `from` on whose list holds a range that starts at `start` and spans `span` more cells, along one axis.
    private static int FirstHeld(int from, int start, int span)
    {
        var ahead = (from - start) & Mask;
        return ahead <= span ? from : from + Mask + 1 - ahead;
    }
}
