namespace Garnwick.Client.Framework.Tweening;

/// <summary>A property as up to four numbers, read when a play begins.</summary>
internal readonly record struct TweenedValue(Vector4 Start, Action<Vector4> Write);

/// <summary>
/// Animates one property in real time. It begins in the frame after it is made, so it can still be configured, and it reads its start
/// value only when its delay is over.
/// </summary>
public sealed class TweenObject
{
    private readonly Func<TweenedValue> read;
    private readonly Vector4 given;
    private readonly float time;
    private readonly bool mayOvershoot;
    private readonly Routine driver;
    private float delayTime;
    private EaseType easeType;
    private Func<float, float>? curve;
    private bool isRelative;
    private int loop;
    private Action? endEvent;

    internal TweenObject(IDestroyable target, Func<TweenedValue> read, Vector4 given, float time, bool mayOvershoot = true)
    {
        (Target, this.read, this.given, this.time, this.mayOvershoot) = (target, read, given, time, mayOvershoot);
        TaliqTween.AddTweenObject(this);
        driver = TaliqTweenController.Instance.StartRoutine(Drive());
    }

    public IDestroyable Target { get; }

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

    /// <summary>Stops where it is, without the end action.</summary>
    public void Kill()
    {
        driver.Stop();
        TaliqTween.RemoveTweenObject(this);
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

        for (var play = 0; (loop < 0 || play <= loop) && !Target.IsDestroyed; play++)
            yield return Wait.For(Play());

        Kill();
        if (!Target.IsDestroyed)
            endEvent?.Invoke();
    }

    private IEnumerator<Wait> Play()
    {
        var (start, write) = read();
        var end = isRelative ? start + given : given;
        for (var progress = 0f; progress < 1 && !Target.IsDestroyed;)
        {
            progress = time > 0 ? progress + (Time.RealDelta / time) : 1;
            var factor = TaliqEasing.GetEase(easeType, progress, curve);
            write(progress >= 1 ? end : Vector4.Lerp(start, end, mayOvershoot ? factor : Maths.Clamp01(factor)));
            yield return Wait.Frame;
        }
    }
}

/// <summary>Runs the tweens, whatever becomes of the scene.</summary>
public sealed class TaliqTweenController : ManagerSingleton<TaliqTweenController>
{
    internal List<TweenObject> Tweens { get; } = [];
}
