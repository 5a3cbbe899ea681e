namespace Garnwick.GameRoom.Room;

/// <summary>The room's timers, with closures for callbacks. They pause with the room and end with it.</summary>
public sealed class RoomTimers(CustomRoom room)
{
    public const int Forever = -1;

    /// <summary>How many whole intervals fit into a duration; none when there is no interval.</summary>
    public static int TickCount(int duration, int interval) => interval > 0 ? duration / interval : 0;

    /// <returns>The timer's seed; 0, and no timer, unless the delay is above 0.</returns>
    public ulong After(int milliseconds, Action callback) => Repeat(milliseconds, 1, callback);

    /// <returns>The timer's seed; 0, and no timer, when there is no interval or no tick to run.</returns>
    public ulong Repeat(int milliseconds, int count, Action callback) =>
        milliseconds > 0 && count is > 0 or Forever ? room.TIMER.PushTimer(milliseconds, count, callback) : 0;

    public void Cancel(ulong seed) => room.TIMER.ExpireTimer(seed);

    public void Lengthen(ulong seed, int milliseconds) => room.TIMER.AddTimerTime(seed, milliseconds);

    public double RemainingMs(ulong seed) => room.TIMER.GetRemainTimerTime(seed);
}
