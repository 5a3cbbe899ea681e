using Garnwick.Transport.Settings;

namespace Garnwick.Transport.Definitions;

public static partial class RTDefine
{
    private static string matchPrefix = "";
    private static string gamePrefix = "";

    public static string RK_ROOM_LIST => matchPrefix + "rt:room:list:";
    public static string RK_USER => matchPrefix + "rt:user:";
    public static string RK_LOCK_USER => matchPrefix + "rt:lock:user:";
    public static string RK_WHITELIST => matchPrefix + "rt:whitelist:";
    public static string RK_MATCH_SLEEP => matchPrefix + "rt:match:sleep";
    public static string RK_MATCH_OPEN => matchPrefix + "rt:match:open";
    public static string RK_MATCH_OPEN_PVP => matchPrefix + "rt:match:open:pvp";
    public static string RK_MATCH_OPEN_PVE => matchPrefix + "rt:match:open:pve";
    public static string RK_MATCH_OPEN_TEAM => matchPrefix + "rt:match:open:team";
    public static string RK_MATCH_PT_P1 => matchPrefix + "rt:match:pt:p1";
    public static string RK_MATCH_PT_P2 => matchPrefix + "rt:match:pt:p2";
    public static string RK_MATCH_PT_P3 => matchPrefix + "rt:match:pt:p3";
    public static string RK_MATCH_PT_P4 => matchPrefix + "rt:match:pt:p4";
    public static string RK_MATCH_PT_P5 => matchPrefix + "rt:match:pt:p5";
    public static string RK_MATCH_CODE => matchPrefix + "rt:match:code";
    public static string RK_INC => matchPrefix + "rt:match:inc";

    /// <summary>Shared by all match ids of one game and environment.</summary>
    public static string RK_BACKOFFICE_SERVERSTATUS => gamePrefix + "rtbackoffice:serverstatus";

    /// <summary>
    /// Puts the deployment's prefix before every key. Client and server both call it, and only the first call counts: the player may
    /// have chosen another region since the rooms were listed.
    /// </summary>
    public static void SetRedisPrefix()
    {
        if (matchPrefix.Length > 0)
            return;

        gamePrefix = $"{RealTimeConfig.REDIS_GAME_ID}:{RealTimeConfig.REDIS_ENV}:";
        matchPrefix = $"{gamePrefix}{RealTimeConfig.MATCH_ID}:";
    }

    /// <returns>The set that lists open rooms by this property, or "" when there is none.</returns>
    public static string GetPropertyRedisKey(MatchingPropertyValueType type) => type switch
    {
        MatchingPropertyValueType.P1 => RK_MATCH_PT_P1,
        MatchingPropertyValueType.P2 => RK_MATCH_PT_P2,
        MatchingPropertyValueType.P3 => RK_MATCH_PT_P3,
        MatchingPropertyValueType.P4 => RK_MATCH_PT_P4,
        MatchingPropertyValueType.P5 => RK_MATCH_PT_P5,
        _ => "",
    };

    /// <returns>The set that lists open rooms of this type, or "" when there is none.</returns>
    public static string GetRoomTypeRedisKey(RoomType type) => type switch
    {
        RoomType.Pvp => RK_MATCH_OPEN_PVP,
        RoomType.Pve => RK_MATCH_OPEN_PVE,
        RoomType.Team => RK_MATCH_OPEN_TEAM,
        _ => "",
    };
}
