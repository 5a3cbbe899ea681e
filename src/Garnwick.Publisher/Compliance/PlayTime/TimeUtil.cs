using System.Globalization;

namespace Garnwick.Publisher.Compliance;

public static class TimeUtil
{
    public static string dripZero(string str) => str.StartsWith('0') ? str[1..] : str;

    /// <summary>The seconds since midnight of a clock such as "20:30"; the hours are not limited to a day.</summary>
    public static int getTimeByClock(string clock) =>
        clock == "" ? 0 : (Number(clock[..2]) * 3600) + (Number(clock[3..]) * 60);

    /// <summary>The month times 100 plus the day of the week.</summary>
    public static int today()
    {
        var now = GameLoop.Clock.GetLocalNow();
        return (now.Month * 100) + (int)now.DayOfWeek;
    }

    private static int Number(string digits) => int.Parse(dripZero(digits), NumberStyles.None, CultureInfo.InvariantCulture);

    /// <summary>A local time of day, on the local date of <paramref name="moment"/>.</summary>
    public static DateTimeOffset OnDayOf(DateTimeOffset moment, TimeSpan timeOfDay)
    {
        var zone = GameLoop.Clock.LocalTimeZone;
        var local = TimeZoneInfo.ConvertTime(moment, zone).Date + timeOfDay;
        return new DateTimeOffset(local, zone.GetUtcOffset(local));
    }
}

/// <summary>Unix time.</summary>
public static class JavaDate
{
    public static long GetSystemCurrentTimeMillis() => GameLoop.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    public static long GetJavaTimeStampMilliSeconds(DateTimeOffset dt) =>
        (long)Math.Round((dt - DateTimeOffset.UnixEpoch).TotalMilliseconds);

    /// <summary>A time beyond the calendar, as a service might send, is taken for its first or last year.</summary>
    public static DateTimeOffset FromUnixTimestamp(long unixTimeSeconds) => DateTimeOffset.FromUnixTimeSeconds(Math.Clamp(
        unixTimeSeconds, DateTimeOffset.MinValue.AddYears(1).ToUnixTimeSeconds(), DateTimeOffset.MaxValue.AddYears(-1).ToUnixTimeSeconds()));

    public static DateTimeOffset FromUnixTimestampMilliSeconds(long unixTimeMilliSeconds) => FromUnixTimestamp(unixTimeMilliSeconds / 1000);
}
