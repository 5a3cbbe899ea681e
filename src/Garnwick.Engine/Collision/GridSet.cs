using System.Runtime.InteropServices;

namespace Garnwick.Engine.Collision;

/// <summary>
/// The grids of all but the walls: the bodies in one, and the triggers of each layer in one of their own. A body's search reads
/// only bodies and a sight only the triggers of the layer it looks for, where one grid for all would have them pass by the rest
/// of a crowd, which in a fight is most of what lies about them.
/// </summary>
internal sealed class GridSet
{
    private readonly CollisionGrid?[] triggers = new CollisionGrid?[Layer.Capacity];
    private uint triggerLayers;

    public GridSet() => Bodies = new CollisionGrid(this);

    /// <summary>The solids that a body carries.</summary>
    public CollisionGrid Bodies { get; }

    public CollisionGrid TriggersOn(Layer layer)
    {
        triggerLayers |= ((LayerMask)layer).Bits;
        return triggers[layer.Index] ??= new CollisionGrid(this);
    }

    /// <summary>When each cell of any grid in the set last gained, lost or moved an entry.</summary>
    public int[] ChangedAt { get; } = new int[CollisionGrid.Side * CollisionGrid.Side];

    /// <inheritdoc cref="CollisionGrid.HasChangedSince"/>
    public bool HasChangedSince(in Shape shape, int mark) => Bodies.HasChangedSince(shape, mark);

    /// <summary>
    /// Appends what the set holds of <paramref name="layers"/> that overlaps the shape, in the order one grid holding it all
    /// would give: by the cell each is first met in, then by placing.
    /// </summary>
    /// <param name="scratch">Holds one grid's finds while they are merged with the rest.</param>
    public void Collect(in Shape shape, LayerMask layers, List<GridEntry> found, List<GridEntry> scratch)
    {
        var start = found.Count;
        Bodies.Collect(shape, layers, found);
        for (var bits = layers.Bits & triggerLayers; bits != 0; bits &= bits - 1)
        {
            var grid = triggers[BitOperations.TrailingZeroCount(bits)]!;
            if (found.Count == start)
            {
                grid.Collect(shape, layers, found);
                continue;
            }

            scratch.Clear();
            grid.Collect(shape, layers, scratch);
            if (scratch.Count > 0)
                Merge(found, start, scratch, CollisionGrid.RangeOf(shape));
        }
    }

    // Both in order already; merged from the back, into the room the newcomers make at the end.
    private static void Merge(List<GridEntry> found, int start, List<GridEntry> more, CellRange search)
    {
        var (kept, added, to) = (found.Count - 1, more.Count - 1, found.Count + more.Count - 1);
        CollectionsMarshal.SetCount(found, to + 1);
        var all = CollectionsMarshal.AsSpan(found);
        var others = CollectionsMarshal.AsSpan(more);
        while (added >= 0)
            all[to--] = kept >= start && IsLater(all[kept], others[added], search) ? all[kept--] : others[added--];
    }

    private static bool IsLater(in GridEntry a, in GridEntry b, CellRange search)
    {
        var (first, second) = (a.Cells.FirstMet(search), b.Cells.FirstMet(search));
        return first != second ? first > second : a.Placing > b.Placing;
    }
}
