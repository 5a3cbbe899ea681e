using System.Globalization;
using System.Runtime.InteropServices;
using Serilog.Events;

namespace Garnwick.Core.Logging;

/// <summary>
/// Counts the lines that come again within a minute instead of writing them, and writes each count once the minute is over. A
/// flood of one event, such as a stream of connections that are each refused, would otherwise fill the hour's file, after which
/// nothing more is written that hour.
/// </summary>
public sealed class RepeatedLines
{
    // Lines that name a session or a count are seldom the same twice; past this many the minute ends early.
    private const int MostTexts = 1000;

    private static readonly TimeSpan Period = TimeSpan.FromMinutes(1);

    private readonly Dictionary<(LogEventLevel, string), int> repeats = [];
    private DateTime since = DateTime.MinValue;

    /// <summary>Whether the line is to be written; the counts of a minute that has passed go to <paramref name="write"/> first.</summary>
    public bool Admit(LogEventLevel severity, string text, DateTime now, Action<LogEventLevel, string> write)
    {
        if (now - since >= Period || repeats.Count >= MostTexts)
        {
            Flush(write);
            since = now;
        }

        ref var count = ref CollectionsMarshal.GetValueRefOrAddDefault(repeats, (severity, text), out var seen);
        if (!seen)
            return true;
        count++;
        return false;
    }

    /// <summary>Writes how often each line came again since it was first written, and forgets them.</summary>
    public void Flush(Action<LogEventLevel, string> write)
    {
        foreach (var ((severity, text), count) in repeats)
        {
            if (count > 0)
                write(severity, string.Create(CultureInfo.InvariantCulture, $"{text} (and {count} times more since {since:HH:mm:ss})"));
        }
        repeats.Clear();
    }
}
