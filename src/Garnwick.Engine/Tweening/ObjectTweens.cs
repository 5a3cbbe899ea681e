/*
 * Shorthands that tie a getter and a setter of a scene object or sprite renderer to a tween. Most
 * go straight to Tween.To, which reads the starting value only once the delay is over; PunchScale
 * goes through Swing, which reads it in OnStart. The tweens run without further calls. Several on
 * one value do not replace each other: all write in each frame, and the one made last wins.
 */
using Garnwick.Engine.Graphics;
using Garnwick.Engine.Rendering;

namespace Garnwick.Engine.Tweening;

/// <summary>Tweens of the things in the world. Each has the thing it changes as its target.</summary>
public static class ObjectTweens
{
    /// <summary>
    /// Matches the exact target, so colour and alpha tweens are ended through their renderer, not
    /// through its scene object.
    /// </summary>
    public static void KillTweens(this IDestroyable target, bool complete = false) => Tween.KillAll(target, complete);

    public static Tween TweenPosition(this SceneObject target, Vector3 end, float duration) =>
        Tween.To(target, () => target.Position, value => target.Position = value, end, duration);

    public static Tween TweenLocalPosition(this SceneObject target, Vector3 end, float duration) =>
        Tween.To(target, () => target.LocalPosition, value => target.LocalPosition = value, end, duration);

    public static Tween TweenScale(this SceneObject target, Vector3 end, float duration) =>
        Tween.To(target, () => target.LocalScale, value => target.LocalScale = value, end, duration);

    public static Tween TweenScale(this SceneObject target, float end, float duration) => target.TweenScale(new Vector3(end), duration);

    /// <summary>Turns the short way round.</summary>
    public static Tween TweenLocalRotation(this SceneObject target, Quaternion end, float duration) =>
        Tween.To(target, () => target.LocalRotation, value => target.LocalRotation = value, end, duration, Quaternion.Slerp);

    /// <summary>Swings the scale by <paramref name="amount"/> and lets it die down to what it was.</summary>
    public static Tween PunchScale(this SceneObject target, Vector3 amount, float duration, int swings = 3) =>
        Swing(target, () => target.LocalScale, value => target.LocalScale = value, amount, duration, swings);

    public static Tween TweenColor(this SpriteRenderer target, Color end, float duration) =>
        Tween.To(target, () => target.Color, value => target.Color = value, end, duration);

    public static Tween TweenAlpha(this SpriteRenderer target, float end, float duration) =>
        Tween.To(target, () => target.Alpha, value => target.Alpha = value, end, duration);

    private static Tween Swing(object target, Func<Vector3> get, Action<Vector3> set, Vector3 amount, float duration, int swings)
    {
        // Filled by OnStart, which runs after the delay and before the first set.
        var rest = Vector3.Zero;
        // Each swing is half a sine wave, weakened by 1 - t. With 3 swings the peaks are about
        // +0.83, -0.5 and +0.17 of the amount, and at t = 1 the factor is 0, which restores the
        // rest value. Linear keeps the swings equally long; the default ease would crowd them
        // towards the start.
        return Tween.Run(target, duration, t => set(rest + (amount * MathF.Sin(t * swings * MathF.PI) * (1 - t))))
            .WithEase(Ease.Linear)
            .OnStart(() => rest = get());
    }
}
