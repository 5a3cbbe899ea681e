using Garnwick.Engine.Graphics;

namespace Garnwick.Engine.Ui;

/// <summary>A rule that places the shown children of a widget. It owns their anchors and offsets.</summary>
public abstract class Layout
{
    private readonly List<Widget> members = [];

    public Insets Padding { get; set; }

    /// <summary>Where the children gather when there is room to spare: one of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    protected Vector2 PaddingSize => new(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);

    /// <summary>Before the children lay themselves out.</summary>
    /// <returns>Whether any size changed.</returns>
    protected internal abstract bool SizeChildren(Widget parent);

    protected internal abstract Vector2 Measure(Widget parent);

    protected internal abstract void PlaceChildren(Widget parent);

    /// <returns>Whether it changed.</returns>
    protected static bool Resize(Widget child, int axis, float length)
    {
        var before = child.Size[axis];
        if (axis == 0)
            child.Width = length;
        else
            child.Height = length;
        return MathF.Abs(child.Size[axis] - before) > 0.01f;
    }

    /// <summary>Puts a child's bottom left corner at a point measured from its parent's.</summary>
    protected static void Place(Widget child, Vector2 corner)
    {
        var size = child.Size;
        child.SetAnchors(Vector2.Zero, Vector2.Zero);
        child.Extent = size;
        child.Offset = corner + (size * child.Pivot);
    }

    /// <summary>The room inside the padding, measured from the parent's bottom left corner.</summary>
    protected Rect Inside(Widget parent) => new(new Vector2(Padding.Left, Padding.Bottom), parent.Size - PaddingSize);

    protected List<Widget> MembersOf(Widget parent)
    {
        members.Clear();
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (parent.ChildAt(i) is Widget { IsActiveSelf: true, IgnoresLayout: false } child)
                members.Add(child);
        }

        return members;
    }
}
