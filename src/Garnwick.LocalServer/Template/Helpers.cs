using Garnwick.Core.Timing;
using Garnwick.LocalServer.Model;
using Shared = Garnwick.GameService.Support.Helpers;

namespace Garnwick.LocalServer.Template;

/// <summary>The time and list helpers of the handlers. Now is UTC, and whole seconds are cut toward zero.</summary>
public static class Helpers
{
    public static DateTime GetAfterTime(int intervalSeconds, bool isFixed) => Shared.GetAfterTime(intervalSeconds, isFixed);

    /// <returns>Seconds until the stored time, 0 once it has passed, and -1 when it is not set.</returns>
    public static int GetRemainTimeSecond(string time_string) => TimeText.GetRemainTimeSecond(time_string);

    public static int GetRemainTimeSecond(DateTime destTime) => Shared.GetRemainTimeSecond(destTime);

    public static bool IsElapsedTime(string destTime) => TimeText.IsElapsedTime(destTime);

    public static bool IsElapsedTime(DateTime destTime) => Shared.IsElapsedTime(destTime);

    public static int GetDiffTimeSecond(DateTime destTime) => Shared.GetDiffTimeSecond(destTime);

    public static int GetDiffTimeSecond(DateTime sourceTime, DateTime destTime) => Shared.GetDiffTimeSecond(sourceTime, destTime);

    /// <summary>The start belongs to the span and the end does not, unlike the service's helper, which leaves out both.</summary>
    public static bool IsBetweenTime(DateTime startTime, DateTime endTime)
    {
        var now = GameClock.UtcNow;
        return startTime <= now && now < endTime;
    }

    public static void ShuffleList<T>(IList<T> list) => Shared.ShuffleList(list);
}
