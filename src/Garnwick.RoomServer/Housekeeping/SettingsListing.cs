/*
 * Turns the effective settings into name:value lines and writes them to the system log between two
 * equal fence lines. RoomServer.Start calls it once the groups are made, so the two room counts
 * come from the server itself and show what it really runs with.
 */
using System.Runtime.CompilerServices;
using static Garnwick.Transport.Settings.RealTimeConfig;

namespace Garnwick.RoomServer.Housekeeping;

/// <summary>Logs the settings that a server starts with. The webhook address is a secret and stays out.</summary>
internal static class SettingsListing
{
    private const string Fence = "[Room Config List]";

    public static void Write(RoomServer server)
    {
        string[] lines =
        [
            Fence, Show(LOCAL_MATCHING), Show(GAME_SERVER_IP), Show(GAME_SERVER_PORT),
            Show(server.CountRoomPerGroup, "MAX_COUNT_ROOM_PER_GROUP"), Show(server.CountRoomGroup, "MAX_COUNT_ROOM_GROUP"),
            Show(MAX_PLAYER_PER_ROOM), Show(GAME_RESULT_SERVER_ADDRESS), Show(TIMEOUT_REJOIN_PLAYER_SEC),
            Show(REDIS_IP), Show(REDIS_PORT), Show(REDIS_GAME_ID), Show(REDIS_ENV), Show(MATCH_ID), Show(LOG_LEVEL),
            Show(BACK_OFFICE_IP), Show(BACK_OFFICE_PORT), Show(SEND_HEARTBEAT_SEC), Show(CHECK_HEARTBEAT_TIMER_SEC),
            Show(LIMIT_PAUSE_HEARTBEAT_TIME_SEC), Show(WHITELIST_IP), Show(TIME_WAIT_FOR_SERVER_LOADING_SEC),
            Show(INCREASE_ROOM_COUNT_PER_GROUP), Show(BUFFER_ROOM_COUNT), Show(THRESHOLD_OS_RESOURCE_USAGE), Show(CPU_AVR_PERIOD_SEC),
            Show(SCRIPT_BACKEND), Fence,
        ];
        foreach (var line in lines)
            LogMgr.SysInfo(line);
    }

    /// <summary>
    /// The compiler fills in the argument's source text as the name, so Show(REDIS_PORT) logs
    /// "REDIS_PORT:" and the value. The room counts pass a name, or "server.CountRoomGroup" would
    /// be logged.
    /// </summary>
    private static string Show(object value, [CallerArgumentExpression(nameof(value))] string name = "") => $"{name}:{value}";
}
