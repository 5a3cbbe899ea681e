namespace Garnwick.Harness;

/// <summary>
/// Time that stands still until it is moved on. A timer fires on the thread that moves the clock past its time, or on the one that
/// sets it due at once; every callback sees the time that the clock was moved to. Of the timers due together, the one due first
/// fires first, then the one set earlier. The game and its room threads read the time many times a frame, so reading takes no lock.
/// </summary>
public sealed class SteppedClock(DateTimeOffset start) : TimeProvider
{
    private readonly TimeSpan offset = start.Offset;

    // The set's own order breaks the last ties, so timers keep the places that they were given in it.
    private readonly HashSet<Alarm> alarms = [];
    private long now = start.UtcTicks;

    // No alarm is due before this; a read that sees the time past it rings what is due, which nothing else may have done yet.
    private long earliest = long.MaxValue;
    private int ringing;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow()
    {
        var ticks = Volatile.Read(ref now);
        if (Volatile.Read(ref earliest) <= ticks)
            Ring();
        return new DateTimeOffset(ticks, TimeSpan.Zero).ToOffset(offset);
    }

    public override long GetTimestamp() => GetUtcNow().Ticks;

    public void Advance(TimeSpan delta)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(delta, TimeSpan.Zero);
        lock (alarms)
            Volatile.Write(ref now, now + delta.Ticks);
        Ring();
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var timer = new Timer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    private void Schedule(Alarm alarm, long dueTicks)
    {
        lock (alarms)
        {
            (alarm.SetAt, alarm.DueAt) = (now, now + dueTicks);
            alarms.Add(alarm);
            Volatile.Write(ref earliest, Math.Min(earliest, alarm.DueAt));
        }

        Ring();
    }

    private void Cancel(Alarm alarm)
    {
        lock (alarms)
            alarms.Remove(alarm);
    }

    // One thread rings at a time; what falls due while it does, it rings too.
    private void Ring()
    {
        if (Interlocked.CompareExchange(ref ringing, 1, 0) == 1)
            return;

        try
        {
            while (NextDue() is { } alarm)
            {
                alarm.Callback(alarm.State);
                lock (alarms)
                {
                    if (alarm.Period > 0)
                        (alarm.SetAt, alarm.DueAt) = (now, alarm.DueAt + alarm.Period);
                    else
                        alarms.Remove(alarm);
                    Volatile.Write(ref earliest, Math.Min(earliest, alarm.DueAt));
                }
            }
        }
        finally
        {
            Volatile.Write(ref ringing, 0);
        }
    }

    private Alarm? NextDue()
    {
        lock (alarms)
        {
            Alarm? next = null;
            var soonest = long.MaxValue;
            foreach (var alarm in alarms)
            {
                soonest = Math.Min(soonest, alarm.DueAt);
                if (alarm.DueAt <= now && (next is null || (alarm.DueAt, alarm.SetAt).CompareTo((next.DueAt, next.SetAt)) < 0))
                    next = alarm;
            }

            // Exact again once nothing is due; while something is, the loop comes back here.
            if (next is null)
                Volatile.Write(ref earliest, soonest);
            return next;
        }
    }

    private sealed class Alarm(TimerCallback callback, object? state, long period)
    {
        public TimerCallback Callback => callback;

        public object? State => state;

        public long Period => period;

        public long SetAt { get; set; }

        public long DueAt { get; set; }
    }

    // Each change replaces the alarm, so that a callback that changes its own timer leaves the new alarm as it was set.
    private sealed class Timer(SteppedClock clock, TimerCallback callback, object? state) : ITimer
    {
        private Alarm? alarm;
        private bool isDisposed;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            if (dueTime != Timeout.InfiniteTimeSpan)
                ArgumentOutOfRangeException.ThrowIfLessThan(dueTime, TimeSpan.Zero);
            if (period != Timeout.InfiniteTimeSpan)
                ArgumentOutOfRangeException.ThrowIfLessThan(period, TimeSpan.Zero);
            if (isDisposed)
                return false;

            if (alarm is not null)
                clock.Cancel(alarm);
            alarm = null;
            if (dueTime == Timeout.InfiniteTimeSpan)
                return true;

            alarm = new Alarm(callback, state, period == Timeout.InfiniteTimeSpan ? 0 : period.Ticks);
            clock.Schedule(alarm, dueTime.Ticks);
            return true;
        }

        public void Dispose()
        {
            Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
            isDisposed = true;
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
