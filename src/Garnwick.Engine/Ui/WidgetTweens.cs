using Garnwick.Engine.Tweening;

namespace Garnwick.Engine.Ui;

/// <summary>Tweens of widgets, each with the widget as its target. Like all tweens they run in game time unless told otherwise.</summary>
public static class WidgetTweens
{
    public static Tween TweenOpacity(this Widget target, float end, float duration) =>
        Tween.To(target, () => target.Opacity, value => target.Opacity = value, end, duration);

    public static Tween TweenOffset(this Widget target, Vector2 end, float duration) =>
        Tween.To(target, () => target.Offset, value => target.Offset = value, end, duration);

    public static Tween TweenX(this Widget target, float end, float duration) =>
        Tween.To(target, () => target.X, value => target.X = value, end, duration);

    public static Tween TweenY(this Widget target, float end, float duration) =>
        Tween.To(target, () => target.Y, value => target.Y = value, end, duration);

    public static Tween TweenSize(this Widget target, Vector2 end, float duration) =>
        Tween.To(target, () => target.Size, value => target.Size = value, end, duration);

    public static Tween TweenAlpha(this Graphic target, float end, float duration) =>
        Tween.To(target, () => target.Alpha, value => target.Alpha = value, end, duration);

    /// <summary>Shows a text character by character, in real time. <c>Kill(complete: true)</c> shows the rest at once.</summary>
    public static Tween Typewrite(this Label target, string text, float duration)
    {
        (target.Text, target.VisibleCharacters) = (text, 0);
        return Tween.Run(target, duration, t => target.VisibleCharacters = t < 1 ? (int)(t * target.CharacterCount) : int.MaxValue)
            .WithEase(Ease.Linear)
            .InRealTime();
    }
}
