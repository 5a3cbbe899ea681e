using Garnwick.Core.Timing;

namespace Garnwick.GameRoom;

/// <summary>Holds the process's one game server.</summary>
public static class GarnwickRealTimeServer
{
    // The server in the game's process holds one player's rooms, and adds rooms when it runs short. A group for each processor
    // would be a dozen idle threads whose stacks every collection walks, twice.
    private const int RoomGroups = 1;

    public static GameServer? Server { get; private set; }

    /// <summary>Starts the server, unless it is running already.</summary>
    /// <returns>False when it did not start; the log says why.</returns>
    public static bool Start(ICoolDownStore coolDowns)
    {
        if (Server is not null)
            return true;

        PlayerServices.CoolDownStore = coolDowns;
        var server = new GameServer { CountRoomGroup = RoomGroups };
        Server = server.Init() ? server : null;
        return Server is not null;
    }

    public static void Quit()
    {
        Server?.Shutdown();
        Server = null;
    }
}
