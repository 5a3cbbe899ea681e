using Garnwick.Testing;
using Garnwick.Transport.Logging;

namespace Garnwick.Transport.Tests;

/// <summary>Opens the transport's log into a folder of its own, for a test that reads what was written.</summary>
public sealed class CapturedLog : IDisposable
{
    private readonly TempFolder folder = new();

    public CapturedLog() => LogMgr.Init("captured", LogLevel.D, folder.Path, alsoToConsole: false);

    /// <summary>Closes the log and gives its lines from the severity on, as "[ERR] [ERR] [L] text | member:line".</summary>
    public List<string> Lines()
    {
        LogMgr.Restart();
        return Directory.GetFiles(folder.Path).Order().SelectMany(File.ReadLines).Select(FromSeverity).ToList();
    }

    /// <summary>The one line that holds the text.</summary>
    public string Line(string text) => Assert.Single(Lines(), line => line.Contains(text, StringComparison.Ordinal));

    // A line of its own, such as a stack trace's, has no timestamp to cut.
    private static string FromSeverity(string line) => line.Contains(" [", StringComparison.Ordinal) && line[0] is >= '0' and <= '9' ? line[line.IndexOf('[')..] : line;

    public void Dispose()
    {
        LogMgr.Restart();
        folder.Dispose();
    }
}
