/*
 * Lines children up on one axis, with rows and columns sharing the code by indexing vectors with
 * along and across. SizeChildren hands spare length to growing children, Measure reports the total
 * from Gather, and PlaceChildren walks a cursor through the same total. Sizes must be settled
 * before placing, since the cursor advances by them.
 */
namespace Garnwick.Engine.Ui;

/// <summary>A row from left to right, or a column from top to bottom.</summary>
public sealed class StackLayout(bool horizontal) : Layout
{
    private readonly int along = horizontal ? 0 : 1;
    private readonly int across = horizontal ? 1 : 0;

    public float Spacing { get; set; }

    /// <summary>Makes each child of a column as wide as the column, and each child of a row as tall as the row.</summary>
    public bool Stretches { get; set; }

    protected internal override bool SizeChildren(Widget parent)
    {
        var room = Inside(parent).Size;
        var members = MembersOf(parent);
        // In a row 500 wide with spacing 10, a fixed child of 200 and two with growth 1 and 3, 280
        // is spare and they get 70 and 210.
        var (spare, growth) = (room[along] - (Spacing * (members.Count - 1)), 0f);
        foreach (var child in members)
        {
            growth += child.Growth;
            spare -= child.Growth > 0 ? 0 : child.Size[along];
        }

        var changed = false;
        foreach (var child in members)
        {
            // An axis that follows the content is left alone, because its room is itself derived
            // from the children's sizes.
            if (Stretches && !FollowsContent(parent, across))
                changed |= Resize(child, across, room[across]);
            // When the fixed children already overflow, growing ones shrink to zero instead of
            // going negative.
            if (child.Growth > 0 && !FollowsContent(parent, along))
                changed |= Resize(child, along, MathF.Max(spare, 0) * child.Growth / growth);
        }

        return changed;
    }

    protected internal override Vector2 Measure(Widget parent) => Gather(MembersOf(parent)) + PaddingSize;

    protected internal override void PlaceChildren(Widget parent)
    {
        var room = Inside(parent);
        var members = MembersOf(parent);
        var length = Gather(members)[along];
        // A row starts at the left edge of its content, a column at the top edge, which lies
        // length above the bottom.
        var cursor = room.Min[along] + ((room.Size[along] - length) * Alignment[along]) + (horizontal ? 0 : length);
        foreach (var child in members)
        {
            var corner = room.Min + ((room.Size - child.Size) * Alignment);
            // Replaces the aligned value on the main axis. In a column the cursor marks the
            // child's top, so its height comes off.
            corner[along] = horizontal ? cursor : cursor - child.Height;
            cursor += (child.Size[along] + Spacing) * (horizontal ? 1 : -1);
            Place(child, corner);
        }
    }

    private static bool FollowsContent(Widget parent, int axis) => axis == 0 ? parent.WidthFollowsContent : parent.HeightFollowsContent;

    private Vector2 Gather(List<Widget> members)
    {
        var size = Vector2.Zero;
        // Without the floor, an empty stack would measure minus one spacing.
        size[along] = Spacing * Math.Max(members.Count - 1, 0);
        foreach (var child in members)
        {
            size[along] += child.Size[along];
            size[across] = MathF.Max(size[across], child.Size[across]);
        }

        return size;
    }
}
