using System.Collections.Concurrent;
using System.Reflection;

namespace Garnwick.Engine.Ui;

/// <summary>
/// A rectangle of the interface, shown when it is under a <see cref="Canvas"/>. Its world position is in canvas units, from the bottom
/// left of the game area with y up. A plain widget draws nothing and groups others.
/// </summary>
public partial class Widget : SceneObject
{
    private static readonly ConcurrentDictionary<Type, bool> AdvancingTypes = [];

    private bool laysOut;
    private bool resting;

    public Widget(string name = "")
        : base(name)
    {
        Advances = AdvancingTypes.GetOrAdd(GetType(), static type =>
            type.GetMethod(nameof(Advance), BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Widget));
        if (Advances)
            CountAsAdvancing(true);
        Refit();
    }

    /// <summary>Fades this widget and everything in it.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Whether the widget's own picture is drawn and can be hit. Its children are not affected.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Cuts the children off at this widget's edges, for the eye and for the pointer.</summary>
    public bool Clips { get; set; }

    /// <summary>Whether the pointer stops here instead of reaching what is behind.</summary>
    public bool Blocks { get; set; }

    /// <summary>Lets the pointer through this widget and everything in it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>Places the children, every frame.</summary>
    public Layout? Layout
    {
        get;
        set
        {
            field = value;
            RecountLayingOut();
        }
    }

    /// <summary>Leaves this widget out of its parent's layout.</summary>
    public bool IgnoresLayout { get; set; }

    /// <summary>In a row or column of a set length: this widget's share of the room that the others leave.</summary>
    public float Growth { get; set; }

    /// <summary>Whether the width follows the content (a label's text, a layout's children). Setting a width turns it off.</summary>
    public bool FitsWidth
    {
        get;
        set
        {
            field = value;
            RecountLayingOut();
        }
    }

    /// <inheritdoc cref="FitsWidth"/>
    public bool FitsHeight
    {
        get;
        set
        {
            field = value;
            RecountLayingOut();
        }
    }

    /// <summary>
    /// How far beyond its own rectangle each child may draw, when the owner vouches for it; the painter then passes by a child whose
    /// rectangle and margin lie wholly out of sight. Null, as for most widgets, promises nothing.
    /// </summary>
    internal float? ChildReach { get; set; }

    /// <summary>Whether its type has work of its own in <see cref="Advance"/>.</summary>
    internal bool Advances { get; }

    /// <summary>Whether the interface's frame walk calls <see cref="Advance"/> now: its type has work there, and it is not resting.</summary>
    internal bool IsAdvancing => Advances && !resting;

    internal bool WidthFollowsContent => FitsWidth && AnchorMin.X == AnchorMax.X;

    internal bool HeightFollowsContent => FitsHeight && AnchorMin.Y == AnchorMax.Y;

    /// <summary>Lays out everything in this widget now instead of at the end of the frame.</summary>
    public void RebuildLayout()
    {
        Layout?.SizeChildren(this);
        RebuildChildren(this);

        // A growing child gets what its siblings leave, which is known only now that they have measured themselves.
        if (Layout?.SizeChildren(this) == true)
            RebuildChildren(this);
        FitToContent();
        Layout?.PlaceChildren(this);
    }

    /// <summary>Whether a canvas point lies on the widget.</summary>
    public virtual bool Contains(Vector2 point) => Bounds.Contains(ToLocal(point));

    /// <summary>Once a frame while active, in real time and before layout, whether or not the frame is drawn.</summary>
    protected internal virtual void Advance()
    {
    }

    /// <summary>Changes how this widget and its children are drawn, without moving them.</summary>
    protected internal virtual void Restyle(ref PaintState state)
    {
    }

    /// <summary>Draws the widget's own picture, in its local space.</summary>
    protected internal virtual void Paint(Painter painter)
    {
    }

    /// <summary>The size that the content asks for, or null when there is nothing to measure.</summary>
    protected virtual Vector2? MeasureContent() => Layout?.Measure(this);

    protected void FitToContent()
    {
        if ((WidthFollowsContent || HeightFollowsContent) && MeasureContent() is { } wanted)
            Extent = new Vector2(WidthFollowsContent ? wanted.X : Extent.X, HeightFollowsContent ? wanted.Y : Extent.Y);
    }

    // A branch in which no widget places, sizes or measures anything would only be walked through.
    private static void RebuildChildren(SceneObject parent)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.ChildAt(i);
            if (child is { LaysOutBelow: 0 } or { IsActiveSelf: false })
                continue;
            if (child is Widget widget)
                widget.RebuildLayout();
            else
                RebuildChildren(child);
        }
    }

    /// <summary>
    /// Leaves the frame walk while <see cref="Advance"/> would change nothing, or comes back to it: the still buttons of a list
    /// with hundreds of rows would otherwise each be visited every frame only to stay as they are.
    /// </summary>
    private protected void Rest(bool isResting)
    {
        if (!Advances || resting == isResting)
            return;
        resting = isResting;
        CountAsAdvancing(!isResting);
    }

    private void RecountLayingOut()
    {
        var isLayingOut = Layout is not null || WidthFollowsContent || HeightFollowsContent;
        if (isLayingOut == laysOut)
            return;
        laysOut = isLayingOut;
        CountAsLayingOut(isLayingOut);
    }
}
