namespace Garnwick.Engine;

/// <summary>A running sequence of steps and waits; see <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    // Frame times are sums of floats; a wait of exactly n frames should not take n + 1.
    private const double Slack = 1e-5;

    private readonly Component owner;
    private readonly List<Routine> siblings;
    private IEnumerator<Wait> steps;
    private Stack<IEnumerator<Wait>>? callers;
    private Wait wait;
    private long waitFrame;
    private double due;

    internal Routine(IEnumerator<Wait> steps, Component owner, List<Routine> siblings)
    {
        (this.steps, this.owner, this.siblings) = (steps, owner, siblings);
        siblings.Add(this);
    }

    /// <summary>In how many of the schedules' lists it stands; a stopped routine stays in one until that list is next run.</summary>
    internal int Queued { get; set; }

    /// <summary>Over, and out of every list, so that it can run other steps without anyone resuming it twice.</summary>
    internal bool IsFree(Component owner) => IsDone && Queued == 0 && this.owner == owner;

    /// <summary>Finished, failed or stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Ends the routine. One that stops itself still runs on to its next wait.</summary>
    public void Stop()
    {
        if (IsDone)
            return;
        IsDone = true;
        siblings.Remove(this);

        // A finished routine is often kept in a field until the next one takes its place; what it ran, and all that its steps
        // hold, need not live as long.
        (steps, wait) = (Finished.Steps, default);
        callers?.Clear();
    }

    internal void Restart(IEnumerator<Wait> steps)
    {
        (this.steps, IsDone) = (steps, false);
        siblings.Add(this);
    }

    /// <returns>False while the wait goes on.</returns>
    internal bool ResumeIfDue()
    {
        try
        {
            if (!IsDone && !IsDue())
                return false;
        }
        catch (Exception error)
        {
            Fail(error);
        }

        Resume();
        return true;
    }

    internal void Resume()
    {
        try
        {
            while (!IsDone && !Step())
            {
            }
        }
        catch (Exception error)
        {
            Fail(error);
        }
    }

    /// <returns>True when the routine has begun a wait.</returns>
    private bool Step()
    {
        if (!steps.MoveNext())
        {
            if (callers is { Count: > 0 })
                steps = callers.Pop();
            else
                Stop();
            return false;
        }

        wait = steps.Current;
        if (wait.Kind == WaitKind.Nested)
        {
            (callers ??= []).Push(steps);
            steps = (IEnumerator<Wait>)wait.Subject!;
            return false;
        }

        waitFrame = Time.FrameCount;
        due = Time.Precise(wait.Kind == WaitKind.RealSeconds) + wait.Duration - Slack;
        RoutineSchedule.For(wait.Kind).Add(this);
        return true;
    }

    private bool IsDue() => wait.Kind switch
    {
        WaitKind.FixedStep or WaitKind.EndOfFrame => true,
        WaitKind.Routine => ((Routine)wait.Subject!).IsDone,
        _ when waitFrame == Time.FrameCount => false,
        WaitKind.Seconds => Time.Precise(real: false) >= due,
        WaitKind.RealSeconds => Time.Precise(real: true) >= due,
        WaitKind.Until => ((Func<bool>)wait.Subject!)(),
        WaitKind.While => !((Func<bool>)wait.Subject!)(),
        _ => true,
    };

    private void Fail(Exception error)
    {
        Stop();
        Faults.Report(error, $"a routine of {owner}");
    }
}

/// <summary>What a finished routine is left with. One that stops itself still asks its steps for the wait it was at, and gets a frame's.</summary>
file sealed class Finished : IEnumerator<Wait>
{
    public static readonly Finished Steps = new();

    public Wait Current => Wait.Frame;

    object System.Collections.IEnumerator.Current => Current;

    public bool MoveNext() => false;

    public void Reset()
    {
    }

    public void Dispose()
    {
    }
}
