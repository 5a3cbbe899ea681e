using System.Collections.Concurrent;
using System.Globalization;
using Serilog.Core;
using Serilog.Events;

namespace Garnwick.Client.DevAids.LogConsole;

/// <summary>
/// The game's log as a stream of lines for the console. Lines come from any thread and wait here for the main
/// thread; while nothing listens they are dropped, so the stream costs nothing outside development.
/// </summary>
public sealed class LogMessages : ILogEventSink
{
    private readonly ConcurrentQueue<LogEvent> waiting = new();
    private volatile bool listening;

    private LogMessages()
    {
    }

    public static LogMessages Stream { get; } = new();

    private event Action<string, string, LogEventLevel>? Received;

    public void Emit(LogEvent logEvent)
    {
        if (listening)
            waiting.Enqueue(logEvent);
    }

    public void Subscribe(Action<string, string, LogEventLevel> handler)
    {
        Received += handler;
        listening = true;
    }

    public void Unsubscribe(Action<string, string, LogEventLevel> handler)
    {
        Received -= handler;
        listening = Received is not null;
        if (!listening)
            waiting.Clear();
    }

    /// <summary>Hands the waiting lines to the listeners. Main thread only.</summary>
    public void Deliver()
    {
        while (waiting.TryDequeue(out var line))
            Received?.Invoke(line.RenderMessage(CultureInfo.InvariantCulture), line.Exception?.ToString() ?? "", line.Level);
    }
}
