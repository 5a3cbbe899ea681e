using Garnwick.RoomServer.Rooms;

namespace Garnwick.RoomServer.Timers;

/// <summary>
/// A room's timers, as its game logic sees them. Times are milliseconds, callbacks run on the room's thread, and every timer ends with
/// the play. An unknown or finished seed is ignored.
/// </summary>
public readonly struct RTimer
{
    /// <summary>The repeat count of a timer that runs until it is cancelled.</summary>
    public const int Endless = -1;

    private readonly RoomBase room;

    internal RTimer(RoomBase room) => this.room = room;

    /// <summary>Runs the callback <paramref name="repeatCount"/> times, each one delay after the last.</summary>
    /// <returns>The timer's seed; 0 when the room is not in play, the delay is not above 0 or the count makes no sense.</returns>
    public ulong PushTimer(double delayMs, int repeatCount, Action<object[]>? callback, params object[] args) =>
        room.IsPlaying ? room.Timers.Push(delayMs, repeatCount, callback, args) : 0;

    /// <inheritdoc cref="PushTimer(double, int, Action{object[]}, object[])"/>
    public ulong PushTimer(double delayMs, int repeatCount, Action callback) => PushTimer(delayMs, repeatCount, _ => callback());

    public void ExpireTimer(ulong seed) => room.Timers.Expire(seed);

    /// <summary>Lengthens the present period only. A paused timer stays paused.</summary>
    /// <returns>The time that is now left.</returns>
    public double AddTimerTime(ulong seed, double addMs) => room.Timers.AddTime(seed, addMs);

    public double GetRemainTimerTime(ulong seed) => room.Timers.RemainingMs(seed);

    public void PauseTimer(ulong seed) => room.Timers.Pause(seed);

    public void ResumeTimer(ulong seed) => room.Timers.Resume(seed);

    public void PauseAllTimer() => room.Timers.PauseAll();

    public void ResumeAllTimer() => room.Timers.ResumeAll();
}
