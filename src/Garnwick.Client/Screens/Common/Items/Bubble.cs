using Garnwick.Client.Screens.Kit;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Screens.Common;

/// <summary>A speech bubble that pops up over a point and stays on the screen. It is hidden at first; add it last to a screen.</summary>
public class Bubble : Widget
{
    private const float OpeningScale = 0.4f;

    private readonly Widget pivot;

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

    public void PointAt(Widget target) =>
        SetPosition(new Vector3(target.ToCanvas(new Vector2(target.Bounds.Center.X, target.Bounds.Max.Y)), 0));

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
        Balloon.Offset = new Vector2(shift, Gap.Medium);
        Tail.X = -shift;
    }

    private sealed class Behaviour(Bubble bubble) : Component
    {
        protected override void OnEnable() => bubble.OnShown();

        protected override void OnLateUpdate() => bubble.StayOnScreen();
    }
}
