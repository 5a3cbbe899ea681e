namespace Garnwick.GameService.Support;

/// <summary>How much a sink writes. Info ranks below Warn.</summary>
public enum ELogLevel
{
    Fatal = 1,
    Error,
    Info,
    Warn,
    Debug,
    Trace,
    All,
}

/// <summary>A sink of the game service's log.</summary>
public interface ILog
{
    void SetLevel(ELogLevel level);

    void Info(string text);

    void Fatal(string text);

    void Error(string text);

    void Warn(string text);

    void Debug(string text);

    void Trace(string text);
}

/// <summary>The game service's log. Until a sink is set, lines go to the game's log.</summary>
public static class Logger
{
    private static readonly ILog Fallback = new GameBaseLogger();
    private static ILog? sink;

    private static ILog Sink => sink ?? Fallback;

    public static void Init(ILog? logger) => sink = logger;

    public static bool IsActive() => sink is not null;

    public static void SetLevel(ELogLevel level) => Sink.SetLevel(level);

    public static void Info(string text) => Sink.Info(text);

    public static void Fatal(string text) => Sink.Fatal(text);

    public static void Error(string text) => Sink.Error(text);

    public static void Warn(string text) => Sink.Warn(text);

    public static void Debug(string text) => Sink.Debug(text);

    public static void Trace(string text) => Sink.Trace(text);
}
