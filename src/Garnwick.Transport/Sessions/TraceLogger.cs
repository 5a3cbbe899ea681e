using System.Runtime.CompilerServices;
using Garnwick.Transport.Logging;

namespace Garnwick.Transport.Sessions;

/// <summary>Follows one session's references and socket operations in the log.</summary>
public sealed class TraceLogger(Session owner)
{
    public void WriteLine(string message, [CallerFilePath] string path = "", [CallerLineNumber] int line = 0) =>
        LogMgr.SysInfo($"@@@ {owner.DisplayName}] {message} ({Path.GetFileName(path)}.{line})", LogLevel.H);
}
