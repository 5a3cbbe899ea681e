/*
 * Keeps one owner's timers by seed and takes each through its life: Push rents a timer from the
 * schedule and starts it, the schedule calls Fire when it is due, and Fire runs the callback and
 * then restarts or expires it. Outside its own callback, a held timer is either running in the
 * schedule or paused, with its time left in PausedWith. SetRemaining keeps those two states apart
 * for every change of time. Nothing here locks, so calls must stay on the group's thread.
 */
namespace Garnwick.RoomServer.Timers;

/// <summary>The timers of one room or one group, by seed. Seeds are never 0 and never used twice.</summary>
internal sealed class TimerTable(TimerSchedule schedule)
{
    private static readonly TimeSpan Soonest = TimeSpan.FromMilliseconds(1);
    private static readonly double LongestMs = TimeSpan.FromDays(36_500).TotalMilliseconds;

    private readonly Dictionary<ulong, JobTimer> timers = [];
    private ulong lastSeed;

    public ulong Push(double delayMs, int repeatCount, Action<object[]>? callback, object[] args)
    {
        // Written as !(delayMs > 0) so that NaN is refused too; delayMs <= 0 would let it through.
        if (callback is null || !(delayMs > 0) || repeatCount is 0 or < RTimer.Endless)
        {
            LogMgr.SysError($"No Way Timer, _repeat_count:{repeatCount}, _start_after:{delayMs}");
            return 0;
        }

        // Past the last seed the count starts over at 1, so a seed that is still held is refused rather than shared.
        var seed = lastSeed = lastSeed == ulong.MaxValue ? 1 : lastSeed + 1;
        if (timers.ContainsKey(seed))
        {
            LogMgr.SysError($"No Way Timer, Seed:{seed}");
            return 0;
        }

        var timer = schedule.Rent();
        timer.Owner = this;
        timer.Seed = seed;
        timer.Period = FromMs(delayMs);
        timer.RepeatCount = repeatCount;
        timer.Callback = callback;
        timer.Args = args;
        timers.Add(timer.Seed, timer);
        SetRemaining(timer, timer.Period);
        return timer.Seed;
    }

    public void Expire(ulong seed)
    {
        if (timers.Remove(seed, out var timer))
            schedule.Return(timer);
    }

    public void Clear() => ForEach(Expire);

    public double RemainingMs(ulong seed) => timers.TryGetValue(seed, out var timer) ? Remaining(timer).TotalMilliseconds : 0;

    public double AddTime(ulong seed, double addMs)
    {
        if (!timers.TryGetValue(seed, out var timer))
            return 0;

        // A negative addMs shortens the wait: 500 ms left and -800 added gives 0, which is also
        // what the caller gets back.
        var left = NotNegative(Remaining(timer) + FromMs(addMs));
        SetRemaining(timer, left);
        return left.TotalMilliseconds;
    }

    public void Pause(ulong seed)
    {
        if (!timers.TryGetValue(seed, out var timer))
            return;

        if (timer.PausedWith is not null)
        {
            LogMgr.SysWarn("Already Timer Is Pause", LogLevel.M);
            return;
        }
        timer.PausedWith = Remaining(timer);
        schedule.Stop(timer);
    }

    public void Resume(ulong seed)
    {
        if (!timers.TryGetValue(seed, out var timer))
            return;

        if (timer.PausedWith is not { } left)
        {
            LogMgr.SysWarn("Already Timer Is Resume", LogLevel.M);
            return;
        }
        // Cleared first, because SetRemaining would otherwise store the time again and leave the
        // timer stopped.
        timer.PausedWith = null;
        SetRemaining(timer, left);
    }

    public void PauseAll() => ForEach(Pause);

    public void ResumeAll() => ForEach(Resume);

    public void Fire(JobTimer timer)
    {
        // Read before the callback, since an expiry and a new Push inside it can give this same
        // object another seed.
        var seed = timer.Seed;
        try
        {
            timer.Callback!(timer.Args);
        }
        catch (Exception error)
        {
            schedule.ReportFault("OnTimer", error);
        }

        // The callback may have cancelled this timer, and the pool may have handed it out again.
        if (!timers.ContainsKey(seed))
            return;

        // A count of 3 drops to 2 and 1 with a restart each time, then to 0 and expiry: three
        // runs. The next period starts after the callback returns; if the callback paused the
        // timer, the full period is stored as its time left.
        if (timer.RepeatCount == RTimer.Endless || --timer.RepeatCount > 0)
            SetRemaining(timer, timer.Period);
        else
            Expire(seed);
    }

    /// <summary>
    /// TimeSpan.FromMilliseconds throws on NaN and on values out of range, so both are dealt with
    /// before the call.
    /// </summary>
    private static TimeSpan FromMs(double ms) =>
        double.IsNaN(ms) ? TimeSpan.Zero : TimeSpan.FromMilliseconds(Math.Clamp(ms, -LongestMs, LongestMs));

    private static TimeSpan NotNegative(TimeSpan time) => time > TimeSpan.Zero ? time : TimeSpan.Zero;

    private TimeSpan Remaining(JobTimer timer) => timer.PausedWith ?? NotNegative(timer.Due - schedule.Now);

    /// <summary>
    /// A running timer gets a wait above zero, so one restarted in its callback falls due after the
    /// time RunDue has fixed and cannot run again in that pass.
    /// </summary>
    private void SetRemaining(JobTimer timer, TimeSpan left)
    {
        if (timer.PausedWith is null)
            schedule.Start(timer, left > TimeSpan.Zero ? left : Soonest);
        else
            timer.PausedWith = left;
    }

    /// <summary>
    /// Works on a copy of the keys, because Expire removes entries during the walk.
    /// </summary>
    private void ForEach(Action<ulong> action) => Array.ForEach([.. timers.Keys], action);
}
