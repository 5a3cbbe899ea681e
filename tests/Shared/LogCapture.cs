/*
 * Swaps the global logger for one that writes to this object, and puts the old one back on
 * Dispose. Emit queues each event, and the list properties render a fresh snapshot on each read.
 * Captures that overlap must be disposed in reverse order, or a finished one becomes the global
 * logger again.
 */
using System.Collections.Concurrent;
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Garnwick.Testing;

/// <summary>Collects what is logged until it is disposed.</summary>
public sealed class LogCapture : ILogEventSink, IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this still sees the logger that is
    /// about to be replaced.
    /// </summary>
    private readonly ILogger previous = Log.Logger;
    private readonly ConcurrentQueue<LogEvent> events = new();

    private readonly Action<string>? watch;

    public LogCapture(LogEventLevel least = LogEventLevel.Information) =>
        Log.Logger = new LoggerConfiguration().MinimumLevel.Is(least).WriteTo.Sink(this).CreateLogger();

    /// <summary>Also shows each line to <paramref name="watch"/> as it is written, to see what the writer had done by then.</summary>
    public LogCapture(Action<string> watch)
        : this() => this.watch = watch;

    public List<string> Lines => [.. events.Select(entry => entry.RenderMessage())];

    public List<string> At(LogEventLevel level) => [.. events.Where(entry => entry.Level == level).Select(entry => entry.RenderMessage())];

    public List<string> Errors => [.. events.Where(entry => entry.Level == LogEventLevel.Error).Select(entry => entry.RenderMessage())];

    public List<string> Warnings => [.. events.Where(entry => entry.Level == LogEventLevel.Warning).Select(entry => entry.RenderMessage())];

    public List<Exception> Exceptions => [.. events.Select(entry => entry.Exception).OfType<Exception>()];

    public void Emit(LogEvent logEvent)
    {
        // Queued first, so that a watcher that looks at Lines already finds this entry.
        events.Enqueue(logEvent);
        watch?.Invoke(logEvent.RenderMessage());
    }

    public void Dispose() => Log.Logger = previous;
}
