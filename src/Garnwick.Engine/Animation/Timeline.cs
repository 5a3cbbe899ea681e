using Garnwick.Engine.Tweening;

namespace Garnwick.Engine.Animation;

/// <summary>A cut-scene: signals and spans on a time line. It runs in real time, so it plays while the game stands still.</summary>
public sealed class Timeline : Component
{
    private readonly List<Cue> cues = [];

    public event Action<Timeline>? Played;

    /// <summary>It reached its end, was stopped, or its object was hidden.</summary>
    public event Action<Timeline>? Stopped;

    public float Duration { get; set; }

    public float Elapsed { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Holds the time line, for example while a line of dialogue waits for a press.</summary>
    public bool IsPaused { get; set; }

    public Timeline At(float time, Action signal) => During(time, time, _ => signal());

    /// <summary>Calls <paramref name="show"/> each frame of the span with its eased progress, ending on exactly 1.</summary>
    public Timeline During(float from, float to, Action<float> show, Ease ease = Ease.InOutSine)
    {
        cues.Add(new Cue(from, to, show, ease));
        Duration = MathF.Max(Duration, to);
        return this;
    }

    public void Play()
    {
        (Elapsed, IsPlaying, IsPaused) = (0, true, false);
        cues.ForEach(cue => cue.IsOver = false);
        Faults.Guard(Played, this);
    }

    public void Stop()
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        Faults.Guard(Stopped, this);
    }

    protected override void OnDisable() => Stop();

    protected override void OnAnimate()
    {
        if (!IsPlaying || IsPaused)
            return;

        Elapsed += Time.RealDelta;
        foreach (var cue in cues)
        {
            if (!IsPlaying || cue.IsOver || Elapsed < cue.From)
                continue;
            cue.IsOver = Elapsed >= cue.To;
            Faults.Guard(cue.Show, cue.IsOver ? 1 : cue.Ease.Apply(Maths.InverseLerp(cue.From, cue.To, Elapsed)));
        }

        if (Elapsed >= Duration && !IsPaused)
            Stop();
    }

    private sealed record Cue(float From, float To, Action<float> Show, Ease Ease)
    {
        public bool IsOver { get; set; }
    }
}
