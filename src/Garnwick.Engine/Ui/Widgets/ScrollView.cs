using Garnwick.Engine.Graphics;
using Garnwick.Engine.Input;

namespace Garnwick.Engine.Ui;

/// <summary>A window onto a larger <see cref="Content"/>, moved by dragging or by the wheel. It glides on and springs back.</summary>
public class ScrollView : Widget, IDragHandler, IWheelHandler
{
    private const float WheelStep = 220;
    private const float Friction = 3.5f;
    private const float Spring = 14;
    private const float OverdragShare = 0.35f;
    private const float ThumbWidth = 10;

    private readonly Image thumb;
    private bool isDragging;
    private float velocity;
    private float draggedThisFrame;
    private float wheelDebt;

    public ScrollView(string name = "Scroll", bool horizontal = false)
        : base(name)
    {
        (IsHorizontal, Clips, Blocks) = (horizontal, true, true);
        Content = horizontal ? this.Box("Content").DockLeft(0) : this.Box("Content").DockTop(0);
        Content.Fitted(width: horizontal, height: !horizontal);
        thumb = this.Solid(Color.Hex(0x3B2414, 0.35f)).Named("Thumb").At(horizontal ? Anchor.BottomLeft : Anchor.TopRight).Hidden();
    }

    /// <summary>As wide as the view (or as tall, when horizontal). Give it a layout and it grows with its children.</summary>
    public Widget Content { get; }

    public bool IsHorizontal { get; }

    /// <summary>
    /// A promise that nothing in an item of the content, whatever its state, draws further than this beyond the item's rectangle.
    /// Items then cost nothing to draw while they are scrolled wholly out of the view. Null, the default, makes no promise.
    /// </summary>
    public float? ItemReach
    {
        get => Content.ChildReach;
        set => Content.ChildReach = value;
    }

    /// <summary>When false the view neither reacts nor springs back, so code can move the content freely.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>How far the view is from the top (or left) of the content.</summary>
    public float Scrolled
    {
        get => IsHorizontal ? -Content.X : Content.Y;
        set
        {
            velocity = wheelDebt = 0;
            Move(value - Scrolled);
        }
    }

    public float MaxScrolled => MathF.Max(Along(Content.Size) - Along(Size), 0);

    /// <summary>0 at the top (or left), 1 at the other end. Setting it lays the content out first.</summary>
    public float Progress
    {
        get => MaxScrolled > 0 ? Scrolled / MaxScrolled : 0;
        set
        {
            RebuildLayout();
            Scrolled = Maths.Clamp01(value) * MaxScrolled;
        }
    }

    /// <summary>Brings something inside the content as near to the middle of the view as it can come.</summary>
    public void ScrollTo(Widget target)
    {
        RebuildLayout();
        var gap = ToLocal(target.CanvasBounds.Center) - Bounds.Center;
        if (float.IsFinite(gap.LengthSquared()))
            Scrolled = Math.Clamp(Scrolled + (IsHorizontal ? gap.X : -gap.Y), 0, MaxScrolled);
    }

    bool IDragHandler.TakesDrag(Vector2 direction) => Enabled && IsHorizontal == MathF.Abs(direction.X) > MathF.Abs(direction.Y);

    void IDragHandler.OnDrag(Vector2 point, Vector2 delta)
    {
        var local = ToLocal(point) - ToLocal(point - delta);
        var step = (IsHorizontal ? -local.X : local.Y) * (Overshoot() == 0 ? 1 : OverdragShare);
        (isDragging, wheelDebt) = (true, 0);
        draggedThisFrame += step;
        Move(step);
    }

    void IDragHandler.OnDragEnd() => isDragging = false;

    bool IWheelHandler.OnWheel(float notches)
    {
        if (!Enabled || MaxScrolled <= 0)
            return false;
        wheelDebt = Math.Clamp(Scrolled + wheelDebt - (notches * WheelStep), 0, MaxScrolled) - Scrolled;
        velocity = 0;
        return true;
    }

    protected internal override void Advance()
    {
        if (Enabled && Time.RealDelta > 0)
            Glide(Time.RealDelta);
        draggedThisFrame = 0;

        thumb.SetActive(Enabled && MaxScrolled > 1);
        var length = Along(Size) * Along(Size) / MathF.Max(Along(Content.Size), 1);
        var travelled = Maths.Clamp01(Progress) * (Along(Size) - length);
        thumb.Size = IsHorizontal ? new Vector2(length, ThumbWidth) : new Vector2(ThumbWidth, length);
        thumb.Offset = IsHorizontal ? new Vector2(travelled, 0) : new Vector2(0, -travelled);
    }

    private void Glide(float seconds)
    {
        if (isDragging)
        {
            velocity = float.Lerp(velocity, draggedThisFrame / seconds, 0.4f);
            return;
        }

        if (Pointer.Pressed || MathF.Abs(velocity) < 10)
            velocity = 0;
        var pull = 1 - MathF.Exp(-Spring * seconds);
        var wheelStep = MathF.Abs(wheelDebt) < 1 ? wheelDebt : wheelDebt * pull;
        var overshoot = Overshoot();
        wheelDebt -= wheelStep;
        velocity *= MathF.Exp(-(overshoot == 0 ? Friction : 3 * Spring) * seconds);
        Move((velocity * seconds) + wheelStep - (MathF.Abs(overshoot) < 1 ? overshoot : overshoot * pull));
    }

    private float Along(Vector2 size) => IsHorizontal ? size.X : size.Y;

    private float Overshoot() => Scrolled - Math.Clamp(Scrolled, 0, MaxScrolled);

    private void Move(float distance) => Content.Offset += IsHorizontal ? new Vector2(-distance, 0) : new Vector2(0, distance);
}
