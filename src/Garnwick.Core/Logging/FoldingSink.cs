using System.Globalization;
using Garnwick.Core.Timing;
using Serilog.Core;
using Serilog.Events;
using Serilog.Parsing;

namespace Garnwick.Core.Logging;

/// <summary>
/// Passes a line on unless the same came within the minute, as <see cref="RepeatedLines"/> counts them. A line that carries an
/// exception always passes, since its trace is what tells two alike apart.
/// </summary>
public sealed class FoldingSink(ILogEventSink inner) : ILogEventSink, IDisposable
{
    private readonly Lock gate = new();
    private readonly RepeatedLines repeats = new();

    public void Emit(LogEvent logEvent)
    {
        lock (gate)
        {
            if (logEvent.Exception is not null
                || repeats.Admit(logEvent.Level, logEvent.RenderMessage(CultureInfo.InvariantCulture), GameClock.LocalNow, WriteOut))
                inner.Emit(logEvent);
        }
    }

    /// <summary>Writes the counts not written yet and closes the sink within.</summary>
    public void Dispose()
    {
        lock (gate)
            repeats.Flush(WriteOut);
        LogClosing.Quietly(() => (inner as IDisposable)?.Dispose());
    }

    // The text is a token of its own: braces in it are not a template.
    private void WriteOut(LogEventLevel level, string text) =>
        inner.Emit(new LogEvent(GameClock.Provider.GetLocalNow(), level, null, new MessageTemplate([new TextToken(text)]), []));
}
