using System.Globalization;

namespace Garnwick.Core.Timing;

/// <summary>Reads the end of a cool-down as the save keeps it: decimal local-time ticks.</summary>
public static class CoolDownEnd
{
    /// <returns>The end; <paramref name="unreadable"/> when the text names no time.</returns>
    public static DateTime Read(string? ticks, DateTime unreadable) =>
        long.TryParse(ticks, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value >= 0 && value <= DateTime.MaxValue.Ticks
            ? new DateTime(value, DateTimeKind.Local)
            : unreadable;
}
