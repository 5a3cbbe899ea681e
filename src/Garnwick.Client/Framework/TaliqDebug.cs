using System.Runtime.CompilerServices;
using Serilog.Events;

namespace Garnwick.Client.Framework;

/// <summary>The client's log lines, which name the file and member that wrote them.</summary>
public static class TaliqDebug
{
    /// <summary>Chatter, which is never written.</summary>
    public static void Log(
        string message, string tag = "", [CallerFilePath] string callerFilePath = "", [CallerMemberName] string callerMember = "")
    {
    }

    public static void LogWarning(
        string message, string tag = "", [CallerFilePath] string callerFilePath = "", [CallerMemberName] string callerMember = "") =>
        Write(LogEventLevel.Warning, message, tag, callerFilePath, callerMember);

    public static void LogError(
        string message, string tag = "", [CallerFilePath] string callerFilePath = "", [CallerMemberName] string callerMember = "") =>
        Write(LogEventLevel.Error, message, tag, callerFilePath, callerMember);

    // The path is that of the machine that built the game, which may use the other separator.
    private static void Write(LogEventLevel level, string message, string tag, string file, string member)
    {
        var source = Path.GetFileNameWithoutExtension(file.Replace('\\', '/'));
        Serilog.Log.Write(level, "Taliq [{Tag:l}] {Source:l}.{Member:l}:: {Message:l}", tag, source, member, message);
    }
}
