using System.Globalization;

namespace Garnwick.Core.Timing;

/// <summary>Reads the end of a cool-down as the save keeps it: decimal local-time ticks.</summary>
public static class CoolDownEnd
{
    /// <returns>The end; <paramref name="now"/> when the text names no time, so a damaged record neither blocks nor waits.</returns>
    public static DateTime Read(string? ticks, DateTime now) =>
        long.TryParse(ticks, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value >= 0 && value <= DateTime.MaxValue.Ticks
            ? new DateTime(value, DateTimeKind.Local)
            : now;
}
