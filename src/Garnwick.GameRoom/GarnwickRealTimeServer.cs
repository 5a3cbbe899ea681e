using Garnwick.Core.Timing;

namespace Garnwick.GameRoom;

/// <summary>Holds the process's one game server.</summary>
public static class GarnwickRealTimeServer
{
    /// <summary>The server of the first start. It stays here, also after a failed start and after the quit.</summary>
    public static GameServer? Server { get; private set; }

    /// <summary>Starts the server, unless one was started already.</summary>
    /// <returns>False when the server is not running; the log says why.</returns>
    public static bool Start(ICoolDownStore coolDowns)
    {
        if (Server is null)
        {
            PlayerServices.CoolDownStore = coolDowns;
            Server = new GameServer();
            Server.Init();
        }

        return Server.IsRunning;
    }

    /// <summary>Stops the rooms. The server is kept, so that a later start does not raise a second one.</summary>
    public static void Quit() => Server?.Shutdown();

    /// <summary>Lets a process that runs one game after another start the next one's server.</summary>
    internal static void Forget()
    {
        Quit();
        Server = null;
    }
}
