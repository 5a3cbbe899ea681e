using System.Net;
using Garnwick.Transport.Logging;

namespace Garnwick.Transport.Settings;

/// <summary>The real-time settings in force. <see cref="RealTimeConfigLoader"/> puts them in place at start-up.</summary>
public static class RealTimeConfig
{
    public const string LocalMachine = "127.0.0.1";

    public static string GAME_SERVER_IP { get; set; } = LocalMachine;
    public static int GAME_SERVER_PORT { get; set; } = 50000;

    /// <summary>The interface on which the room server listens.</summary>
    public static string BIND_ADDRESS { get; set; } = LocalMachine;

    /// <summary>
    /// What to tell the player when <see cref="BIND_ADDRESS"/> lets other machines reach the room server, which play never needs;
    /// otherwise null.
    /// </summary>
    public static string? OpenPortWarning => IPAddress.TryParse(BIND_ADDRESS, out var address) && !IPAddress.IsLoopback(address)
        ? $"The room server listens on {BIND_ADDRESS}, where other machines can reach it. Play needs only {LocalMachine}: "
            + "see bindAddress in realtime.json in the data folder."
        : null;
    public static int MAX_PLAYER_PER_ROOM { get; set; } = 5;
    public static string GAME_RESULT_SERVER_ADDRESS { get; set; } = "";

    /// <summary>How long a dropped player's place is held: never when negative, without limit when 0.</summary>
    public static int TIMEOUT_REJOIN_PLAYER_SEC { get; set; } = -1;

    /// <summary>Matches through the key-value store instead of the game service. No result is reported then, so nothing is saved.</summary>
    public static bool LOCAL_MATCHING { get; set; } = true;

    /// <summary>The host of the global-message channel. When empty, the channel stays inside the process.</summary>
    public static string REDIS_IP { get; set; } = "";
    public static int REDIS_PORT { get; set; } = 6379;
    public static string REDIS_GAME_ID { get; set; } = "0";
    public static string REDIS_ENV { get; set; } = "dev";
    public static string MATCH_ID { get; set; } = "m";

    public static LogLevel LOG_LEVEL { get; set; } = LogLevel.H;
    public static int BUILD_LOG_LEVEL { get; set; } = -1;
    public static string BACK_OFFICE_IP { get; set; } = "";
    public static int BACK_OFFICE_PORT { get; set; } = 40000;
    public static string WHITELIST_IP { get; set; } = "";
    public static int KEEP_ROOM_TIME_BEFORE_DESTORY_SEC { get; set; }
    public static GlobalMessageOption GLOBAL_MESSAGE { get; set; } = GlobalMessageOption.Server;
    public static string SCRIPT_BACKEND { get; set; } = "Default";

    public static int SEND_HEARTBEAT_SEC { get; set; } = 7;
    public static int CHECK_HEARTBEAT_TIMER_SEC { get; set; } = 30;
    public static int LIMIT_PAUSE_HEARTBEAT_TIME_SEC { get; set; } = 300;

    /// <summary>A webhook address. It is a secret: never log it.</summary>
    public static string SLACK_URL { get; set; } = "";

    /// <summary>A web service that answers with the caller's public address. When empty, nobody is asked.</summary>
    public static string PUBLIC_ADDRESS_SERVICE { get; set; } = "";

    /// <summary>Lets a build override the log level.</summary>
    public static void AfterJenkinBuild()
    {
        if (BUILD_LOG_LEVEL != -1)
            LOG_LEVEL = (LogLevel)BUILD_LOG_LEVEL;
    }
}
