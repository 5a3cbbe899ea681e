using Garnwick.Engine.Tweening;
using Serilog;

namespace Garnwick.Client.Framework.Tweening;

/// <summary>A property as up to four numbers, read when a play begins.</summary>
internal readonly record struct TweenedValue(Vector4 Start, Action<Vector4> Write);

/// <summary>How one kind of tween differs from the others.</summary>
[Flags]
internal enum TweenTraits
{
    None = 0,

    /// <summary>The eased factor is kept within 0 to 1, so the back and elastic eases do not overshoot.</summary>
    Clamped = 1,

    /// <summary>Logs when its target goes in the middle of a play.</summary>
    ReportsSelfKill = 2,
}

/// <summary>
/// Animates one property in real time. It begins in the frame after it is made, so it can still be configured, and it reads its start
/// value only when its delay is over.
/// </summary>
public sealed class TweenObject
{
    private readonly Func<TweenedValue> read;
    private readonly Vector4 given;
    private readonly float time;
    private readonly TweenTraits traits;
    private readonly Routine driver;
    private float delayTime;
    private EaseType easeType;
    private Func<float, float>? curve;
    private bool isRelative;
    private int loop;
    private Action? endEvent;

    internal TweenObject(IDestroyable target, Func<TweenedValue> read, Vector4 given, float time, TweenTraits traits = TweenTraits.None)
    {
        (Target, this.read, this.given, this.time, this.traits) = (target, read, given, time, traits);
        Origin = TweenOrigins.Record(this, target);
        Tween.AddTweenObject(this);
        driver = TaliqTweenController.Instance.StartRoutine(Drive());
    }

    public IDestroyable Target { get; }

    /// <summary>The code that made it, while <see cref="TweenOrigins.IsRecording"/>.</summary>
    public string? Origin { get; }

    /// <summary>Holds the tween between its delay and its first play; a play under way goes on.</summary>
    public bool IsPause { get; set; }

    public TweenObject SetDelay(float delay) => With(() => delayTime = delay);

    public TweenObject SetEase(EaseType ease) => With(() => (easeType, curve) = (ease, null));

    public TweenObject SetCurve(Func<float, float> customCurve) => With(() => (easeType, curve) = (EaseType.EaseCustomCurve, customCurve));

    /// <summary>Takes the given value as an offset from wherever each play starts.</summary>
    public TweenObject SetRelative(bool state) => With(() => isRelative = state);

    /// <param name="index">The number of further plays; negative for no end.</param>
    public TweenObject SetLoop(int index) => With(() => loop = index);

    public TweenObject OnCompleted(Action? action) => With(() => endEvent = action);

    /// <summary>Its timing, such as "0.4 s, 3 more times, after 0.2 s".</summary>
    public override string ToString() =>
        $"{time:0.##} s{(loop < 0 ? ", for ever" : loop > 0 ? $", {loop} more times" : "")}{(isRelative ? ", relative" : "")}"
        + (delayTime > 0 ? $", after {delayTime:0.##} s" : "");

    /// <summary>Stops where it is, without the end action.</summary>
    public void Kill()
    {
        driver.Stop();
        Tween.RemoveTweenObject(this);
    }

    private TweenObject With(Action change)
    {
        change();
        return this;
    }

    private IEnumerator<Wait> Drive()
    {
        yield return Wait.Frame;
        if (delayTime > 0)
            yield return Wait.RealSeconds(delayTime);
        while (IsPause)
            yield return Wait.Frame;

        // A negative loop count is never reached, so it plays until it is killed.
        for (var play = 0; ; play++)
        {
            yield return Wait.For(Play());
            if (play == loop)
                break;
        }

        // A failing end action still takes the tween off the list.
        try
        {
            endEvent?.Invoke();
        }
        finally
        {
            Tween.RemoveTweenObject(this);
        }
    }

    /// <summary>
    /// One play, in real frame time. The last frame in between may go a little past the end, as an overshooting ease would; the end
    /// value itself comes on the frame after.
    /// </summary>
    private IEnumerator<Wait> Play()
    {
        if (Target.IsDestroyed)
        {
            Kill();
            yield break;
        }

        var (start, write) = read();
        var end = isRelative ? start + given : given;
        for (var progress = 0f; progress <= 1;)
        {
            if (Target.IsDestroyed)
            {
                KillSelf();
                yield break;
            }

            progress += time > 0 ? Time.UnscaledDelta / time : float.PositiveInfinity;
            write(Between(start, end, TaliqEasing.GetEase(easeType, progress, curve)));
            yield return Wait.Frame;
        }

        if (Target.IsDestroyed)
            KillSelf();
        else
            write(end);
    }

    // Past the end some eases have no value (the inner circle's root of a negative number); the end value stands in for it there.
    private Vector4 Between(Vector4 start, Vector4 end, float factor)
    {
        if (!float.IsFinite(factor))
            return end;
        return start + ((end - start) * (traits.HasFlag(TweenTraits.Clamped) ? Maths.Clamp01(factor) : factor));
    }

    private void KillSelf()
    {
        if (traits.HasFlag(TweenTraits.ReportsSelfKill))
            Log.Information("SelfKill");
        Kill();
    }
}

/// <summary>Runs the tweens, whatever becomes of the scene.</summary>
public sealed class TaliqTweenController : ManagerSingleton<TaliqTweenController>
{
    internal List<TweenObject> Tweens { get; } = [];
}
