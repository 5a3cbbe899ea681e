using Garnwick.Client.Screens.Kit;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Screens.Common;

/// <summary>A speech bubble that pops up over a point and stays on the screen. It is hidden at first; add it last to a screen.</summary>
public class Bubble : Widget
{
    private const float OpeningScale = 0.4f;

    private readonly Widget pivot;
    private Side side;

    public Bubble(string name, float? width = null)
        : base(name)
    {
        this.Sized(0).Floating().Hidden();
        pivot = this.Box("Pivot").Sized(0);
        Balloon = pivot.Tooltip("", width);
        Tail = Balloon.Children.OfType<Image>().First(child => child.IgnoresLayout);
        Add(new Behaviour(this));
    }

    /// <summary>A column; its caption comes first.</summary>
    protected Captioned Balloon { get; }

    protected Image Tail { get; }

    /// <param name="position">Where its tail points, on the canvas.</param>
    public void SetPosition(Vector3 position) => Position = position;

    /// <summary>Lies over the lower part of the target itself, with no tail: for a cell among others like it, none of which it may hide.</summary>
    public void Cover(Widget target)
    {
        const float Height = 0.35f;
        var bounds = target.Bounds;
        side = Side.Over;
        SetPosition(new Vector3(target.ToCanvas(new Vector2(bounds.Center.X, bounds.Min.Y + (bounds.Height * Height))), 0));
    }

    /// <param name="keepClear">Controls above the target that the bubble must not cover; it hangs below the target instead.</param>
    /// <param name="keepClearBelow">Controls below the target that a hanging bubble must not cover either; it stands beside it then.</param>
    public void PointAt(Widget target, Widget? keepClear = null, Widget? keepClearBelow = null)
    {
        var bounds = target.Bounds;
        var top = target.ToCanvas(new Vector2(bounds.Center.X, bounds.Max.Y));
        var bottom = target.ToCanvas(new Vector2(bounds.Center.X, bounds.Min.Y));
        var reach = Gap.Medium + Balloon.Height;
        side = keepClear is not null && top.Y + reach > BottomOf(keepClear) && top.Y < BottomOf(keepClear) ? Side.Below : Side.Above;
        if (side == Side.Below && keepClearBelow is not null && bottom.Y - reach < TopOf(keepClearBelow) && bottom.Y > TopOf(keepClearBelow))
            side = top.X > Overlay.Width / 2 ? Side.Left : Side.Right;

        SetPosition(new Vector3(side switch
        {
            Side.Above => top,
            Side.Below => bottom,
            Side.Left => target.ToCanvas(new Vector2(bounds.Min.X, bounds.Center.Y)),
            _ => target.ToCanvas(new Vector2(bounds.Max.X, bounds.Center.Y)),
        }, 0));
    }

    public void OpenAction()
    {
        pivot.KillTweens();
        pivot.LocalScale = new Vector3(OpeningScale);
        pivot.TweenScale(1, 0.25f).InRealTime();
    }

    public void CloseAction(Action? onClose = null)
    {
        if (!IsActiveSelf)
            return;

        pivot.KillTweens();
        pivot.TweenScale(0, 0.2f).InRealTime().OnComplete(onClose + (() => SetActive(false)));
    }

    protected virtual void OnShown() => OpenAction();

    private void StayOnScreen()
    {
        Tail.Visible = side != Side.Over;
        if (side is Side.Left or Side.Right)
        {
            StandBeside(side == Side.Right ? 1 : -1);
            return;
        }

        var room = (Balloon.Width / 2) + Gap.Small;
        var shift = Math.Clamp(Position.X, room, MathF.Max(room, Overlay.Width - room)) - Position.X;
        Tail.Angle = 0;
        Balloon.Offset = new Vector2(shift, side switch
        {
            Side.Below => -(Balloon.Height + Gap.Medium),
            Side.Over => -Balloon.Height / 2,
            _ => Gap.Medium,
        });
        if (side == Side.Below)
            Tail.Pin(Anchor.Top, Anchor.Center, -shift, (Tail.Height / 2) - KitPanels.BubbleTailOverlap).LocalScale = new Vector3(1, -1, 1);
        else
            Tail.Pin(Anchor.Bottom, Anchor.Top, -shift, KitPanels.BubbleTailOverlap).LocalScale = Vector3.One;
    }

    // The balloon's foot is its pivot: it is lowered by half its height to sit level with the point, and its tail is turned to
    // point back across the gap.
    private void StandBeside(int direction)
    {
        Balloon.Offset = new Vector2(direction * ((Balloon.Width / 2) + Gap.Medium), -Balloon.Height / 2);
        var edge = direction > 0 ? Anchor.Left : Anchor.Right;
        Tail.Pin(edge, Anchor.Top, direction * KitPanels.BubbleTailOverlap, 0).LocalScale = Vector3.One;
        Tail.Angle = direction * -90;
    }

    private static float BottomOf(Widget widget) => widget.ToCanvas(new Vector2(widget.Bounds.Center.X, widget.Bounds.Min.Y)).Y;

    private static float TopOf(Widget widget) => widget.ToCanvas(new Vector2(widget.Bounds.Center.X, widget.Bounds.Max.Y)).Y;

    private enum Side
    {
        Above,
        Below,
        Left,
        Right,
        Over,
    }

    private sealed class Behaviour(Bubble bubble) : Component
    {
        protected override void OnEnable() => bubble.OnShown();

        protected override void OnLateUpdate() => bubble.StayOnScreen();
    }
}
