using System.Globalization;
using Garnwick.GameService.Support;

namespace Garnwick.LocalServer.Model;

/// <summary>How the save holds a time: UTC to the second, the same in every locale.</summary>
public static class TimeText
{
    private const string Format = "yyyy-MM-dd'T'HH:mm:ss'Z'";
    private const DateTimeStyles AsUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;

    public static string Write(DateTime utc) => utc.ToString(Format, CultureInfo.InvariantCulture);

    public static DateTime? Read(string text) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, AsUtc, out var time) ? time : null;

    /// <returns>Seconds until the time, 0 once it has passed, and -1 when it is not set.</returns>
    public static int GetRemainTimeSecond(string text) => Helpers.GetRemainTimeSecond(Read(text) ?? DateTime.MinValue);

    public static bool IsElapsedTime(string text) => GetRemainTimeSecond(text) == 0;
}
