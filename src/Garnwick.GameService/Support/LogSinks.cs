using Serilog;

namespace Garnwick.GameService.Support;

/// <summary>A sink that handles every level in one place.</summary>
public abstract class LevelledLog(ELogLevel level) : ILog
{
    protected ELogLevel Level { get; private set; } = level;

    public void SetLevel(ELogLevel level) => Level = level;

    public void Info(string text) => Write(ELogLevel.Info, text);

    public void Fatal(string text) => Write(ELogLevel.Fatal, text);

    public void Error(string text) => Write(ELogLevel.Error, text);

    public void Warn(string text) => Write(ELogLevel.Warn, text);

    public void Debug(string text) => Write(ELogLevel.Debug, text);

    public void Trace(string text) => Write(ELogLevel.Trace, text);

    protected abstract void Write(ELogLevel level, string text);
}

/// <summary>Writes the lines up to its level to the console.</summary>
public sealed class ConsoleLog(ELogLevel level) : LevelledLog(level)
{
    protected override void Write(ELogLevel level, string text)
    {
        if (Level >= level)
            Console.WriteLine($"[{level}] : {text}");
    }
}

/// <summary>Passes every line on to the game's log, which does its own filtering.</summary>
public sealed class GameBaseLogger() : LevelledLog(ELogLevel.All)
{
    protected override void Write(ELogLevel level, string text)
    {
        if (level <= ELogLevel.Error)
            Log.Error("{Line:l}", text);
        else
            Log.Information("{Line:l}", level == ELogLevel.Trace ? "[Trace] : " + text : text);
    }
}
