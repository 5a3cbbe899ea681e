/*
 * Stores log lines and keeps a second list of those that pass the level filter and the search. Add
 * tests one new line and appends it, while Toggle and a new search rebuild the second list from
 * the full one, so both ways must apply the same tests. The lists are plain and unlocked, so use
 * the book from one thread.
 */
using System.Globalization;
using Garnwick.Core.Timing;
using Serilog.Events;

namespace Garnwick.Client.DevAids.LogConsole;

public enum LogKind
{
    Error = 0,
    Warning = 2,
    Normal = 3,
}

public sealed record LogData(string Timestamp, string Message, string StackTrace, LogKind Kind);

/// <summary>The console's lines, and which of them pass its filters. The search looks in stack traces, not in messages.</summary>
public sealed class LogBook
{
    private readonly List<LogData> all = [];
    private readonly List<LogData> shown = [];
    private readonly HashSet<LogKind> hiddenKinds = [];
    private readonly Dictionary<LogKind, int> counts = [];

    public IReadOnlyList<LogData> Shown => shown;

    public string Search
    {
        get;
        set
        {
            field = value;
            Refilter();
        }
    } = "";

    /// <summary>How many lines of the kind matched the search when they arrived.</summary>
    public int Count(LogKind kind) => counts.GetValueOrDefault(kind);

    public bool IsShown(LogKind kind) => !hiddenKinds.Contains(kind);

    /// <param name="timestamp">The local time of arrival, "[HH:mm:ss]", unless given.</param>
    public void Add(string message, string stackTrace, LogEventLevel level, string? timestamp = null)
    {
        // Error and Fatal both become Error, and anything below Warning becomes Normal.
        var kind = level > LogEventLevel.Warning ? LogKind.Error : level == LogEventLevel.Warning ? LogKind.Warning : LogKind.Normal;
        var line = new LogData(timestamp ?? GameClock.LocalNow.ToString("[HH:mm:ss]", CultureInfo.InvariantCulture), message, stackTrace, kind);
        all.Add(line);
        if (!Matches(line))
            return;

        // Counted before the level test, so a hidden level's count still grows. Refilter leaves
        // the counts alone.
        counts[kind] = Count(kind) + 1;
        if (IsShown(kind))
            shown.Add(line);
    }

    public void Toggle(LogKind kind)
    {
        // Remove returns false when the kind was not hidden, and then it is hidden now.
        if (!hiddenKinds.Remove(kind))
            hiddenKinds.Add(kind);
        Refilter();
    }

    /// <summary>
    /// Keeps the search and the hidden levels, so they still apply to later lines.
    /// </summary>
    public void Clear()
    {
        all.Clear();
        shown.Clear();
        counts.Clear();
    }

    private bool Matches(LogData line) => line.StackTrace.Contains(Search, StringComparison.OrdinalIgnoreCase);

    private void Refilter()
    {
        shown.Clear();
        shown.AddRange(all.Where(line => IsShown(line.Kind) && Matches(line)));
    }
}
