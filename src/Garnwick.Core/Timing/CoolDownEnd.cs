using System.Globalization;

namespace Garnwick.Core.Timing;

/// <summary>Reads the end of a cool-down as the save keeps it: decimal local-time ticks.</summary>
public static class CoolDownEnd
{
    /// <returns>The end; <paramref name="now"/> when the text names no time, so a damaged record neither blocks nor waits.</returns>
    public static DateTime Read(string? ticks, DateTime now) => TryRead(ticks, out var end) ? end : now;

    /// <returns>False when the text is empty, no number, or no tick count a date can hold.</returns>
    public static bool TryRead(string? ticks, out DateTime end)
    {
        var readable = long.TryParse(ticks, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            && value >= 0 && value <= DateTime.MaxValue.Ticks;
        end = readable ? new DateTime(value, DateTimeKind.Local) : default;
        return readable;
    }
}
