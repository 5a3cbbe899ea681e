using System.Diagnostics;
using System.Runtime.CompilerServices;
using Serilog.Events;

namespace Garnwick.Client.Framework;

/// <summary>The client's log lines, which name the file and member that wrote them.</summary>
public static class TaliqDebug
{
    /// <summary>Chatter. The calls are compiled only into a build that defines VERBOSE_LOG.</summary>
    [Conditional("VERBOSE_LOG")]
    public static void Log(string message, string tag = "", [CallerFilePath] string file = "", [CallerMemberName] string member = "") =>
        Write(LogEventLevel.Debug, message, tag, file, member);

    public static void LogWarning(
        string message, string tag = "", [CallerFilePath] string file = "", [CallerMemberName] string member = "") =>
        Write(LogEventLevel.Warning, message, tag, file, member);

    public static void LogError(
        string message, string tag = "", [CallerFilePath] string file = "", [CallerMemberName] string member = "") =>
        Write(LogEventLevel.Error, message, tag, file, member);

    // The path is that of the machine that built the game, which may use the other separator.
    private static void Write(LogEventLevel level, string message, string tag, string file, string member)
    {
        var source = Path.GetFileNameWithoutExtension(file.Replace('\\', '/'));
        Serilog.Log.Write(level, "Taliq [{Tag:l}] {Source:l}.{Member:l}:: {Message:l}", tag, source, member, message);
    }
}
