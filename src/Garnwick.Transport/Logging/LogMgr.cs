using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using Garnwick.Core.Logging;
using Garnwick.Core.Timing;
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Garnwick.Transport.Logging;

/// <summary>The log of the transport and the room server. It is silent until <see cref="Init"/>.</summary>
public static class LogMgr
{
    private const string ConsoleTemplate = "[{Timestamp:HH:mm:ss} {Level:u3}] {Message:lj}{NewLine}{Exception}";
    private const string FileTemplate = "{Timestamp:yyyy-MM-dd HH:mm:ss.fff zzz} [{Level:u3}] {Message:lj}{NewLine}{Exception}";
    private const long MaxFileBytes = 20 * 1024 * 1024;

    private static readonly Lock Gate = new();
    private static readonly RepeatedLines Repeats = new();
    private static volatile Logger? logger;
    private static LogLevel logLevel = LogLevel.H;
    private static bool isInit;

    /// <summary>Starts writing to one file an hour and to the console, for the rest of the process. A second call changes nothing.</summary>
    /// <param name="path">The folder, absolute or relative to the program's.</param>
    /// <param name="alsoToConsole">False where the console is kept for something else: the game's shows the player only what is
    /// meant for them, and the room's lines, some of them errors by name only, belong in the file.</param>
    public static void Init(string name, LogLevel level, string path, bool alsoToConsole = true)
    {
        lock (Gate)
        {
            if (isInit)
                return;

            isInit = true;

            var setup = new LoggerConfiguration().MinimumLevel.Debug().WriteTo.File(
                Path.Combine(AppContext.BaseDirectory, path, name + "_.log"), outputTemplate: FileTemplate,
                formatProvider: CultureInfo.InvariantCulture, fileSizeLimitBytes: MaxFileBytes, rollingInterval: RollingInterval.Hour,
                retainedFileCountLimit: null, encoding: new UTF8Encoding(false));
            if (alsoToConsole)
                setup.WriteTo.Console(outputTemplate: ConsoleTemplate, formatProvider: CultureInfo.InvariantCulture);

            logLevel = level;
            logger = setup.CreateLogger();
        }
    }

    /// <summary>Writes the counts of the repeated lines not written yet, as the game quits. The log stays open.</summary>
    public static void Flush()
    {
        lock (Gate)
        {
            if (logger is not null)
                Repeats.Flush(WriteOut);
        }
    }

    /// <summary>Lets go of the file and lets the next <see cref="Init"/> start afresh. Only tests, which each want a log of their own,
    /// do this: the game keeps its log for as long as it runs.</summary>
    internal static void Restart()
    {
        lock (Gate)
        {
            if (logger is { } open)
            {
                Repeats.Flush(WriteOut);
                LogClosing.Quietly(open.Dispose);
            }
            logger = null;
            isInit = false;
        }
    }

    public static void Info(string msg, LogLevel level = LogLevel.L) => Write(LogEventLevel.Information, level, msg);

    public static void Warn(string msg, LogLevel level = LogLevel.L) => Write(LogEventLevel.Warning, level, msg);

    public static void Error(string msg, LogLevel level = LogLevel.L) => Write(LogEventLevel.Error, level, msg);

    /// <summary>Written whatever the log's level.</summary>
    public static void SysInfo(
        string msg, LogLevel level = LogLevel.L, [CallerMemberName] string member = "", [CallerLineNumber] int line = 0) =>
        Info(Format("SYS", level, msg, member, line));

    /// <summary>Written whatever the log's level, as <see cref="SysInfo"/> is.</summary>
    public static void SysWarn(
        string msg, LogLevel level = LogLevel.L, [CallerMemberName] string member = "", [CallerLineNumber] int line = 0) =>
        Warn(Format("WRN", level, msg, member, line));

    /// <summary>Written whatever the log's level, as <see cref="SysInfo"/> is.</summary>
    public static void SysError(
        string msg, LogLevel level = LogLevel.L, [CallerMemberName] string member = "", [CallerLineNumber] int line = 0) =>
        Error(Format("ERR", level, msg, member, line));

    public static void SysExce(
        string msg, LogLevel level = LogLevel.L, [CallerMemberName] string member = "", [CallerLineNumber] int line = 0) =>
        Error(Format("EXC", level, msg, member, line), level);

    /// <summary>Writes a statistics line.</summary>
    public static void GcpInfo(
        string msg, LogLevel level = LogLevel.L, [CallerMemberName] string member = "", [CallerLineNumber] int line = 0) =>
        Info(Format("STA", level, msg, member, line), level);

    internal static string Format(string kind, LogLevel level, string msg, string member, int line) =>
        $"[{kind}] [{level}] {msg} | {member}:{line}";

    private static void Write(LogEventLevel severity, LogLevel level, string text)
    {
        if (level > logLevel || logger is null)
            return;

        lock (Gate)
        {
            if (Repeats.Admit(severity, text, GameClock.LocalNow, WriteOut))
                WriteOut(severity, text);
        }
    }

    // The text goes in as a value: braces in it are not a template.
    private static void WriteOut(LogEventLevel severity, string text) => logger?.Write(severity, "{Text:l}", text);
}
