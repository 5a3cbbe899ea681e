/*
 * Tags room lines with their own kind and passes them to LogMgr, capturing the caller's member and
 * line here so that they name the code that logged and not this wrapper.
 */
using System.Runtime.CompilerServices;

namespace Garnwick.Transport.Logging;

/// <summary>The room log as the real-time client and the game room write to it.</summary>
public static class RealTimeLogMgr
{
    private const string Kind = "CEL";

    public static void Info(
        string msg, LogLevel level = LogLevel.L, [CallerMemberName] string memberName = "", [CallerLineNumber] int lineNumber = 0) =>
        LogMgr.Info(LogMgr.Format(Kind, level, msg, memberName, lineNumber), level);

    public static void Warn(
        string msg, LogLevel level = LogLevel.L, [CallerMemberName] string memberName = "", [CallerLineNumber] int lineNumber = 0) =>
        LogMgr.Warn(LogMgr.Format(Kind, level, msg, memberName, lineNumber), level);

    /// <summary>
    /// The level also goes to the filter, so an error above the log's level is dropped.
    /// </summary>
    public static void Error(
        string msg, LogLevel level = LogLevel.L, [CallerMemberName] string memberName = "", [CallerLineNumber] int lineNumber = 0) =>
        LogMgr.Error(LogMgr.Format(Kind, level, msg, memberName, lineNumber), level);
}
