using Garnwick.Testing;
using Garnwick.Transport.Logging;

namespace Garnwick.GameRoom.Tests.Support;

/// <summary>Turns the room log on, at every level, into a folder that goes with the test.</summary>
public sealed class RoomLogFile : IDisposable
{
    private readonly TempFolder folder = new();

    public RoomLogFile() => LogMgr.Init("room", LogLevel.D, folder.Path, alsoToConsole: false);

    /// <summary>Everything written so far. The log stays closed afterwards.</summary>
    public string Text()
    {
        LogMgr.Restart();
        return string.Concat(Directory.GetFiles(folder.Path).Select(File.ReadAllText));
    }

    public void Dispose()
    {
        LogMgr.Restart();
        folder.Dispose();
    }
}
