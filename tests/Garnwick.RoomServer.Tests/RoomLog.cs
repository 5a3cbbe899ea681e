using System.Text.RegularExpressions;
using Garnwick.Testing;
using Garnwick.Transport.Logging;

namespace Garnwick.RoomServer.Tests;

/// <summary>Turns the room server's log on into a folder of its own, for a test that reads what the rooms wrote.</summary>
public sealed partial class RoomLog : IDisposable
{
    private readonly TempFolder folder = new();

    public RoomLog() => LogMgr.Init("room", LogLevel.M, folder.Path, alsoToConsole: false);

    /// <summary>The warnings and errors written so far, each without its time and the place that wrote it.</summary>
    public List<string> Complaints()
    {
        LogMgr.Restart();
        var lines = Directory.GetFiles(folder.Path).SelectMany(File.ReadLines).Where(line => line.Contains("[WRN]") || line.Contains("[ERR]"));
        LogMgr.Init("room", LogLevel.M, folder.Path, alsoToConsole: false);
        return [.. lines.Select(Message)];
    }

    // A server line, whose prefix repeats its kind, loses its level as well; a room line keeps its own prefix. Neither keeps the place
    // that wrote it.
    private static string Message(string line)
    {
        var kind = line.IndexOf("] ", StringComparison.Ordinal) + 2;
        var server = line.AsSpan(kind).StartsWith("[WRN] [") || line.AsSpan(kind).StartsWith("[ERR] [");
        var start = server ? line.IndexOf("] ", kind + 6, StringComparison.Ordinal) + 2 : kind;
        var end = line.LastIndexOf(" | ", StringComparison.Ordinal);
        return line[start..(end > start ? end : line.Length)];
    }

    /// <summary>Every line written so far, from its message on.</summary>
    public List<string> Messages()
    {
        LogMgr.Restart();
        var lines = Directory.GetFiles(folder.Path).Order().SelectMany(File.ReadLines).ToList();
        LogMgr.Init("room", LogLevel.M, folder.Path, alsoToConsole: false);
        return [.. lines.Select(line => line[(line.IndexOf("] ", StringComparison.Ordinal) + 2)..])];
    }

    [GeneratedRegex(@"\[(?:WRN|ERR)\] \[\w+\] \[\w\] (.*) \| [^|]*$")]
    private static partial Regex Complaint();

    public void Dispose()
    {
        LogMgr.Restart();
        folder.Dispose();
    }
}
