/*
 * Makes tweens and drives those that play. The base constructor puts each new tween in Playing,
 * and AdvanceAll moves the list on by one frame through Seek, which calls Begin once and then
 * Show. Killing only marks a tween as done; the entry goes at the end of the next AdvanceAll, so
 * indexes hold while callbacks make or kill tweens. Steps of a sequence leave the list too, since
 * the sequence seeks them itself.
 */
using Garnwick.Engine.Graphics;

namespace Garnwick.Engine.Tweening;

public abstract partial class Tween
{
    private static readonly List<Tween> Playing = [];

    /// <summary>Calls <paramref name="show"/> with the eased progress, ending on exactly 1.</summary>
    public static Tween Run(object? target, float duration, Action<float> show) =>
        To(target, static () => 0, show, 1, duration, static (_, _, t) => t);

    /// <summary>Changes a value from what it is when the delay is over.</summary>
    public static Tween To(object? target, Func<float> get, Action<float> set, float end, float duration) =>
        To(target, get, set, end, duration, float.Lerp);

    public static Tween To(object? target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        To(target, get, set, end, duration, Vector2.Lerp);

    public static Tween To(object? target, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        To(target, get, set, end, duration, Vector3.Lerp);

    public static Tween To(object? target, Func<Color> get, Action<Color> set, Color end, float duration) =>
        To(target, get, set, end, duration, Color.Lerp);

    public static Tween To<T>(object? target, Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> blend) =>
        new ValueTween<T>(target, get, set, end, duration, blend);

    /// <summary>Runs an action later, even if the caller is hidden by then.</summary>
    public static Tween After(float seconds, Action action, object? target = null) =>
        Run(target, seconds, static _ => { }).OnComplete(action);

    public static void KillAll(object target, bool complete = false)
    {
        // The count is taken first, so tweens that a completion callback starts on the same target
        // survive.
        for (int i = 0, count = Playing.Count; i < count; i++)
        {
            if (Playing[i] is { IsNested: false } tween && Equals(tween.Target, target))
                tween.Kill(complete);
        }
    }

    /// <summary>The tweens playing on a target, sequences whole.</summary>
    public static IEnumerable<Tween> Of(object target) =>
        Playing.Where(tween => !tween.IsDone && !tween.IsNested && Equals(tween.Target, target)).ToList();

    internal static void AdvanceAll()
    {
        // Tweens made by callbacks in this round are appended behind count and first move in the
        // next one.
        for (int i = 0, count = Playing.Count; i < count; i++)
        {
            var tween = Playing[i];
            var step = tween.inRealTime ? Time.RealDelta : Time.Delta;
            // A paused or halted tween is still sought when its target is destroyed, because Seek
            // then marks it as done and it can leave the list.
            if (tween.IsNested || ((tween.IsPaused || step == 0) && tween.Target is not IDestroyable { IsDestroyed: true }))
                continue;

            try
            {
                tween.Seek(tween.elapsed + step);
            }
            catch (Exception error)
            {
                // An exception ends this tween alone and the round goes on; one thrown by a nested
                // step ends its whole sequence.
                tween.IsDone = true;
                Faults.Report(error, $"a tween of {tween.Target}");
            }
        }

        Playing.RemoveAll(static tween => tween.IsDone || tween.IsNested);
    }

    /// <summary>
    /// Drops the tweens without running their callbacks or marking them as done.
    /// </summary>
    internal static void Reset() => Playing.Clear();

    private sealed class ValueTween<T>(object? target, Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> blend)
        : Tween(target)
    {
        /// <summary>
        /// Read once, when the delay is over; later loops start from the same value.
        /// </summary>
        private T start = default!;

        private protected override float Duration => duration;

        private protected override void Begin() => start = get();

        /// <summary>
        /// The end is set as given, free of rounding, and a duration of 0 takes this branch before
        /// the division.
        /// </summary>
        private protected override void Show(float time) => set(time >= duration ? end : blend(start, end, Curve.Apply(time / duration)));
    }
}
