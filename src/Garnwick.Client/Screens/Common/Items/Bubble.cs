using Garnwick.Client.Screens.Kit;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Screens.Common;

/// <summary>A speech bubble that pops up over a point and stays on the screen. It is hidden at first; add it last to a screen.</summary>
public class Bubble : Widget
{
    private const float OpeningScale = 0.4f;

    private readonly Widget pivot;
    private bool hangsBelow;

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

    /// <param name="keepClear">Controls above the target that the bubble must not cover; it hangs below the target instead.</param>
    public void PointAt(Widget target, Widget? keepClear = null)
    {
        var top = target.ToCanvas(new Vector2(target.Bounds.Center.X, target.Bounds.Max.Y));
        hangsBelow = keepClear is not null && top.Y + Gap.Medium + Balloon.Height > BottomOf(keepClear) && top.Y < BottomOf(keepClear);
        SetPosition(new Vector3(hangsBelow ? target.ToCanvas(new Vector2(target.Bounds.Center.X, target.Bounds.Min.Y)) : top, 0));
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
        var room = (Balloon.Width / 2) + Gap.Small;
        var shift = Math.Clamp(Position.X, room, MathF.Max(room, Overlay.Width - room)) - Position.X;
        Balloon.Offset = new Vector2(shift, hangsBelow ? -(Balloon.Height + Gap.Medium) : Gap.Medium);
        if (hangsBelow)
            Tail.Pin(Anchor.Top, Anchor.Center, -shift, (Tail.Height / 2) - KitPanels.BubbleTailOverlap).LocalScale = new Vector3(1, -1, 1);
        else
            Tail.Pin(Anchor.Bottom, Anchor.Top, -shift, KitPanels.BubbleTailOverlap).LocalScale = Vector3.One;
    }

    private static float BottomOf(Widget widget) => widget.ToCanvas(new Vector2(widget.Bounds.Center.X, widget.Bounds.Min.Y)).Y;

    private sealed class Behaviour(Bubble bubble) : Component
    {
        protected override void OnEnable() => bubble.OnShown();

        protected override void OnLateUpdate() => bubble.StayOnScreen();
    }
}
