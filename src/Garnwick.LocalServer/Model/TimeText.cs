using System.Globalization;
using Garnwick.GameService.Support;

namespace Garnwick.LocalServer.Model;

/// <summary>How the save holds a time: UTC to the tick, the same in every locale.</summary>
public static class TimeText
{
    // The fraction and its point are left out at a whole second, which is the form that older saves hold throughout.
    private const string Format = "yyyy-MM-dd'T'HH:mm:ss.FFFFFFF'Z'";
    private const string WholeSeconds = "yyyy-MM-dd'T'HH:mm:ss'Z'";
    private static readonly string[] Formats = [Format, WholeSeconds];
    private const DateTimeStyles AsUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;

    public static string Write(DateTime utc) => utc.ToString(Format, CultureInfo.InvariantCulture);

    public static DateTime? Read(string text) =>
        DateTime.TryParseExact(text, Formats, CultureInfo.InvariantCulture, AsUtc, out var time) ? time : null;

    /// <returns>Seconds until the time, 0 once it has passed, and -1 when it is not set.</returns>
    public static int GetRemainTimeSecond(string text) => Helpers.GetRemainTimeSecond(Read(text) ?? DateTime.MinValue);

    public static bool IsElapsedTime(string text) => GetRemainTimeSecond(text) == 0;
}
