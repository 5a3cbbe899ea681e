/*
 * Gives the laid-out children one size and sets them as a block inside the parent's padding.
 * Measure and PlaceChildren both take the block from Block, which gets its columns from ColumnsIn,
 * so they agree for the same parent size and children. MembersOf refills one list per layout, so a
 * result lasts only until the next call.
 */
namespace Garnwick.Engine.Ui;

/// <summary>Equal cells, filled row by row from the top left.</summary>
public sealed class GridLayout : Layout
{
    public Vector2 CellSize { get; set; } = new(100);

    public Vector2 Spacing { get; set; }

    /// <summary>0 for as many as fit the width; a grid whose width follows its content then has a single row.</summary>
    public int Columns { get; set; }

    protected internal override bool SizeChildren(Widget parent)
    {
        var changed = false;
        // The single | runs both calls; || would skip the height whenever the width had changed.
        foreach (var child in MembersOf(parent))
            changed |= Resize(child, 0, CellSize.X) | Resize(child, 1, CellSize.Y);
        return changed;
    }

    protected internal override Vector2 Measure(Widget parent) => Block(parent, MembersOf(parent).Count) + PaddingSize;

    protected internal override void PlaceChildren(Widget parent)
    {
        var members = MembersOf(parent);
        var (room, block, columns) = (Inside(parent), Block(parent, members.Count), ColumnsIn(parent, members.Count));
        // The bottom left corner of the top left cell. As y points up, later rows subtract from
        // it.
        var first = room.Min + ((room.Size - block) * Alignment) + new Vector2(0, block.Y - CellSize.Y);
        for (var i = 0; i < members.Count; i++)
            Place(members[i], first + (new Vector2(i % columns, -(i / columns)) * (CellSize + Spacing)));
    }

    private int ColumnsIn(Widget parent, int count)
    {
        // The last cell needs no gap, hence the added spacing: 320 wide with cells of 100 and gaps
        // of 10 gives 330.01 / 110, so 3. The 0.01 absorbs rounding.
        var fitting = parent.WidthFollowsContent ? count : (int)((Inside(parent).Width + Spacing.X + 0.01f) / (CellSize.X + Spacing.X));
        return Columns > 0 ? Columns : Math.Max(fitting, 1);
    }

    private Vector2 Block(Widget parent, int count)
    {
        var columns = ColumnsIn(parent, count);
        // Rows round up, so 7 children in 3 columns make 3. Without children the height would be
        // minus the spacing, hence the floor of zero.
        return Vector2.Max((new Vector2(columns, (count + columns - 1) / columns) * (CellSize + Spacing)) - Spacing, Vector2.Zero);
    }
}
