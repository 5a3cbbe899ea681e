using Garnwick.Transport.Helpers;

namespace Garnwick.RoomServer.Timers;

/// <summary>One pooled timer. Only its group's thread touches it.</summary>
internal sealed class JobTimer : IPoolingObject
{
    public TimerTable? Owner { get; set; }
    public ulong Seed { get; set; }

    /// <summary>Its place among the group's timers by time of creation, which settles ties.</summary>
    public long Order { get; set; }
    public TimeSpan Period { get; set; }

    /// <summary>Runs still to do, or <see cref="RTimer.Endless"/>.</summary>
    public int RepeatCount { get; set; }
    public Action<object[]>? Callback { get; set; }
    public object[] Args { get; set; } = [];

    /// <summary>On the schedule's clock. It is a sort key, so only the schedule changes it.</summary>
    public TimeSpan Due { get; set; }

    /// <summary>The time that was left when it was paused; null while it runs.</summary>
    public TimeSpan? PausedWith { get; set; }

    public void ResetPool()
    {
        Owner = null;
        Callback = null;
        Args = [];
        PausedWith = null;
    }
}
