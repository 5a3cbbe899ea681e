using Garnwick.Core.Timing;
using Garnwick.Transport.Helpers;

namespace Garnwick.RoomServer.Timers;

/// <summary>
/// All running timers of one room group, in the order in which they are due. One alarm of the game's clock wakes the group's thread for
/// the first of them, so timers that are due together always run in the order of their creation.
/// </summary>
internal sealed class TimerSchedule : IDisposable
{
    private const int PoolStep = 10;
    private static readonly TimeSpan LongestAlarm = TimeSpan.FromDays(1);

    private readonly TimeProvider clock = GameClock.Provider;
    private readonly SortedSet<JobTimer> running = new(Comparer<JobTimer>.Create((a, b) => (a.Due, a.Order).CompareTo((b.Due, b.Order))));
    private readonly ObjectPool<JobTimer> pool;
    private readonly ITimer alarm;
    private readonly long origin;
    private long created;
    private long nextDueTicks = long.MaxValue;
    private volatile bool hasRung;

    public TimerSchedule(int poolSize, Action wake, Action<string, Exception> reportFault)
    {
        ReportFault = reportFault;
        origin = clock.GetTimestamp();
        pool = new ObjectPool<JobTimer>(poolSize, PoolStep, () => new JobTimer());
        alarm = clock.CreateTimer(_ => Ring(wake), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    public Action<string, Exception> ReportFault { get; }
    public TimeSpan Now => clock.GetElapsedTime(origin);

    /// <summary>As of the last <see cref="Arm"/>. Any thread may ask.</summary>
    public TimeSpan TimeUntilNext => TimeSpan.FromTicks(Interlocked.Read(ref nextDueTicks)) - Now;

    public JobTimer Rent()
    {
        var timer = pool.Pop();
        timer.Order = ++created;
        return timer;
    }

    public void Return(JobTimer timer)
    {
        Stop(timer);
        pool.Push(timer);
    }

    public void Start(JobTimer timer, TimeSpan delay)
    {
        Stop(timer);
        timer.Due = Now + delay;
        running.Add(timer);
    }

    public void Stop(JobTimer timer) => running.Remove(timer);

    public void RunDue()
    {
        var now = Now;
        while (running.Min is { } timer && timer.Due <= now)
        {
            Stop(timer);
            timer.Owner!.Fire(timer);
        }
    }

    /// <summary>Sets the alarm for the first timer, unless it is set for that already.</summary>
    public void Arm()
    {
        var due = running.Min?.Due.Ticks ?? long.MaxValue;
        if (Interlocked.Exchange(ref nextDueTicks, due) == due && !hasRung)
            return;

        // System timers count whole milliseconds; rounding down would make the thread spin.
        hasRung = false;
        var wait = Math.Clamp(Math.Ceiling(TimeUntilNext.TotalMilliseconds), 0, LongestAlarm.TotalMilliseconds);
        alarm.Change(TimeSpan.FromMilliseconds(wait), Timeout.InfiniteTimeSpan);
    }

    public void Dispose()
    {
        Interlocked.Exchange(ref nextDueTicks, long.MaxValue);
        alarm.Dispose();
    }

    private void Ring(Action wake)
    {
        hasRung = true;
        wake();
    }
}
