using Garnwick.Publisher.Basics;

namespace Garnwick.Publisher.Compliance;

/// <summary>A timer that reports at intervals and completes after its duration.</summary>
public sealed class Timer
{
    private Timer()
    {
    }

    public float duration { get; private init; }

    public float Elapsed { get; private set; }

    public float Remaining => MathF.Max(0, duration - Elapsed);

    public float Ratio => Maths.InverseLerp(0, duration, Elapsed);

    public bool IsPaused { get; set; }

    public bool isCompleted { get; private set; }

    public bool IsDone { get; private set; }

    /// <param name="autoDestroyOwner">The timer ends when this is destroyed.</param>
    public static Timer Register(
        float duration, Action? onComplete, Action<float>? onUpdate = null, float interval = 0, bool isLooped = false,
        bool useRealTime = false, IDestroyable? autoDestroyOwner = null)
    {
        var timer = new Timer { duration = duration };
        TimerManager.Instance.StartRoutine(Run());
        return timer;

        IEnumerator<Wait> Run()
        {
            TimerManager.Instance.Timers.Add(timer);
            var untilUpdate = 0f;
            yield return Wait.Frame;
            while (!timer.IsDone && autoDestroyOwner is not { IsDestroyed: true })
            {
                if (!timer.IsPaused)
                    Advance(ref untilUpdate);
                yield return Wait.Frame;
            }

            timer.IsDone = true;
            TimerManager.Instance.Timers.Remove(timer);
        }

        void Advance(ref float untilUpdate)
        {
            timer.Elapsed += useRealTime ? Time.RealDelta : Time.Delta;
            if (untilUpdate <= 0)
            {
                untilUpdate = interval;
                onUpdate?.Invoke(timer.Elapsed);
            }

            untilUpdate -= Time.RealDelta;
            if (timer.IsDone || timer.Elapsed < duration)
                return;
            onComplete?.Invoke();
            if (isLooped)
                timer.Elapsed = 0;
            else
                timer.IsDone = timer.isCompleted = true;
        }
    }

    public static void PauseAll(bool paused) => TimerManager.Instance.Timers.ForEach(timer => timer.IsPaused = paused);

    public static void Cancel(Timer? timer) => timer?.Cancel();

    public void Cancel() => IsDone = true;

    private sealed class TimerManager : SingletonMono<TimerManager>
    {
        public List<Timer> Timers { get; } = [];
    }
}
