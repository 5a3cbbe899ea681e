using Garnwick.Core.Randomness;
using Garnwick.Core.Timing;

namespace Garnwick.GameService.Support;

/// <summary>UTC time arithmetic in whole seconds, and shuffling.</summary>
public static class Helpers
{
    public static void ShuffleArray<T>(T[] array) => ShuffleList(array);

    public static void ShuffleList<T>(IList<T> list)
    {
        var random = RandomSources.Create();
        for (var i = 0; i < list.Count; i++)
        {
            var (a, b) = (random.Next(list.Count), random.Next(list.Count));
            (list[a], list[b]) = (list[b], list[a]);
        }
    }

    /// <returns>Seconds until the time, 0 once it has passed, and -1 for a time that was never set.</returns>
    public static int GetRemainTimeSecond(DateTime destTime) =>
        destTime == DateTime.MinValue ? -1 : Math.Max(0, (int)(destTime - GameClock.UtcNow).TotalSeconds);

    public static bool IsElapsedTime(DateTime destTime) => GetRemainTimeSecond(destTime) == 0;

    public static int GetDiffTimeSecond(DateTime destTime) => GetDiffTimeSecond(GameClock.UtcNow, destTime);

    public static int GetDiffTimeSecond(DateTime sourceTime, DateTime destTime) => (int)(destTime - sourceTime).Duration().TotalSeconds;

    public static bool IsBetweenTime(DateTime startTime, DateTime endTime)
    {
        var now = GameClock.UtcNow;
        return startTime < now && now < endTime;
    }

    /// <returns>Calendar days from the time's date to today.</returns>
    public static int GetDiffDays(DateTime sourceTime) => (GameClock.UtcNow.Date - sourceTime.Date).Days;

    /// <param name="intervalSeconds">How far ahead, or the step of the grid.</param>
    /// <param name="isFixed">Snaps to the first point, not before now, of a grid that starts at today's midnight.</param>
    public static DateTime GetAfterTime(int intervalSeconds, bool isFixed)
    {
        var now = GameClock.UtcNow;
        if (!isFixed)
            return now.AddSeconds(intervalSeconds);
        if (intervalSeconds < 1)
            return now.Date;

        var step = intervalSeconds * TimeSpan.TicksPerSecond;
        return now.Date.AddTicks((now.TimeOfDay.Ticks + step - 1) / step * step);
    }
}

/// <summary>Makes identifiers.</summary>
public static class IdGen
{
    public static string NewGuid() => Guid.NewGuid().ToString("N");
}
