using Serilog.Core;
using Serilog.Events;

namespace Garnwick.Harness;

/// <summary>Keeps what the game logs as an error, from any thread, and echoes warnings.</summary>
public sealed class ErrorLog : ILogEventSink
{
    private readonly List<string> errors = [];

    public void Emit(LogEvent logEvent)
    {
        if (logEvent.Level < LogEventLevel.Warning && logEvent.Exception is null)
            return;
        var text = $"{logEvent.RenderMessage()}\n{logEvent.Exception}".TrimEnd();
        if (logEvent.Level == LogEventLevel.Warning && logEvent.Exception is null)
        {
            Console.WriteLine($"    warning: {text}");
            return;
        }

        lock (errors)
            errors.Add(text);
    }

    /// <summary>The errors since the last call.</summary>
    public string[] Take()
    {
        lock (errors)
        {
            string[] taken = [.. errors];
            errors.Clear();
            return taken;
        }
    }
}
