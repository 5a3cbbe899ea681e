using System.Globalization;
using Garnwick.Client.DevAids.LogConsole;
using Garnwick.Core.Logging;
using Serilog;
using Serilog.Events;

namespace Garnwick.App;

/// <summary>The process's log: a few rolling files in the data folder, and the console for what the player should see.</summary>
public sealed class AppLog : IDisposable
{
    private const long FileBytes = 5 * 1024 * 1024;
    private const int FilesKept = 5;

    public AppLog(AppOptions options)
    {
        // A line that comes again within the minute reaches the file and the console once, with its count, as the room log's do.
        var written = new LoggerConfiguration().MinimumLevel.Verbose().WriteTo.File(
            Path.Combine(options.DataFolder, "logs", "game.log"), formatProvider: CultureInfo.InvariantCulture,
            fileSizeLimitBytes: FileBytes, rollOnFileSizeLimit: true, retainedFileCountLimit: FilesKept);
        if (options.LogSink is null)
        {
            written.WriteTo.Console(
                options.Development ? LogEventLevel.Information : LogEventLevel.Warning, formatProvider: CultureInfo.InvariantCulture);
        }

        var log = new LoggerConfiguration()
            .MinimumLevel.Is(options.Development ? LogEventLevel.Debug : LogEventLevel.Information)
            .WriteTo.Sink(new FoldingSink(written.CreateLogger()))
            .WriteTo.Sink(LogMessages.Stream);
        if (options.LogSink is { } sink)
            log.WriteTo.Sink(sink);
        Log.Logger = log.CreateLogger();
        Log.Information("Garnwick {Version} starts", GarnwickApp.Version);
    }

    public void Dispose() => LogClosing.Quietly(Log.CloseAndFlush);
}
