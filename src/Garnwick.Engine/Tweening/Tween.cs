namespace Garnwick.Engine.Tweening;

/// <summary>A change over time. It starts by itself in the frame's animation phase and ends silently if its target is destroyed.</summary>
public abstract partial class Tween
{
    public const int Forever = -1;

    private Action? started;
    private Action? completed;
    private float delay;
    private int loops = 1;
    private bool yoyo;
    private bool inRealTime;
    private bool hasStarted;
    private float elapsed;

    private protected Tween(object? target)
    {
        Target = target;
        Origin = TweenOrigins.Record(this, target);
        Playing.Add(this);
    }

    /// <summary>What <see cref="KillAll"/> finds it by.</summary>
    public object? Target { get; }

    /// <summary>The code that made it, while <see cref="TweenOrigins.IsRecording"/>.</summary>
    public string? Origin { get; }

    /// <summary>Completed or killed.</summary>
    public bool IsDone { get; private set; }

    public bool IsPaused { get; set; }

    internal float TotalDuration => loops == Forever ? float.PositiveInfinity : delay + (Duration * loops);

    /// <summary>Set while a sequence drives it.</summary>
    internal bool IsNested { get; set; }

    private protected Ease Curve { get; set; } = Ease.OutQuad;

    private protected abstract float Duration { get; }

    public Tween WithEase(Ease ease) => Set(() => Curve = ease);

    public Tween WithDelay(float seconds) => Set(() => delay = seconds);

    /// <summary>Goes on at time scale 0.</summary>
    public Tween InRealTime(bool real = true) => Set(() => inRealTime = real);

    /// <param name="backAndForth">Every second run goes backwards instead of starting over.</param>
    public Tween Looping(int count = Forever, bool backAndForth = false) => Set(() => (loops, yoyo) = (count, backAndForth));

    /// <summary>When the delay is over.</summary>
    public Tween OnStart(Action action) => Set(() => started += action);

    public Tween OnComplete(Action? action) => Set(() => completed += action);

    /// <param name="complete">Jump to the end and run the completion; otherwise stop where it is, without it.</param>
    public void Kill(bool complete = false)
    {
        if (complete && !IsDone && loops != Forever)
            Seek(TotalDuration);
        IsDone = true;
    }

    /// <summary>Its timing, such as "0.4 s OutQuad, for ever back and forth, in real time, after 0.2 s".</summary>
    public override string ToString()
    {
        var repeats = loops switch
        {
            Forever => ", for ever",
            1 => "",
            _ => $", {loops} times",
        };
        return $"{Duration:0.##} s {Curve}{repeats}{(yoyo ? " back and forth" : "")}{(inRealTime ? ", in real time" : "")}"
            + (delay > 0 ? $", after {delay:0.##} s" : "");
    }

    /// <summary>Shows the state at <paramref name="time"/>, and fires the callbacks passed on the way there.</summary>
    internal void Seek(float time)
    {
        if (IsDone || Target is IDestroyable { IsDestroyed: true })
        {
            IsDone = true;
            return;
        }

        var (before, wasOver) = (elapsed, hasStarted && elapsed >= TotalDuration);
        elapsed = time;
        if ((time < delay && (!hasStarted || before < delay)) || (wasOver && time >= TotalDuration))
            return;
        if (!hasStarted)
        {
            hasStarted = true;
            Begin();
            started?.Invoke();
        }

        var isOver = time >= TotalDuration;
        var (run, earlierRun) = (RunAt(time), RunAt(before));
        if (run > earlierRun && !yoyo)
        {
            // Finish the run that ended between two frames, then go back to before the start, so that no step is skipped.
            Show(Duration);
            Rewind();
        }

        var within = isOver ? Duration : Math.Clamp(time - delay - (run * Duration), 0, Duration);
        Show(yoyo && run % 2 == 1 ? Duration - within : within);
        if (!isOver || IsDone)
            return;
        IsDone = !IsNested;
        completed?.Invoke();
    }

    private protected virtual void Begin()
    {
    }

    private protected virtual void Rewind()
    {
    }

    /// <param name="time">From 0 to <see cref="Duration"/>.</param>
    private protected abstract void Show(float time);

    private int RunAt(float time) =>
        Duration <= 0 ? 0 : Math.Clamp((int)((time - delay) / Duration), 0, loops == Forever ? int.MaxValue : loops - 1);

    private Tween Set(Action change)
    {
        change();
        return this;
    }
}
