using Garnwick.Transport.Settings;

namespace Garnwick.Transport.Definitions;

public static partial class RTDefine
{
    // One object, so that a reader on another thread never sees the match prefix of one setting with the game prefix of another.
    private static KeyPrefix prefix = new("", "");

    public static string RK_ROOM_LIST => prefix.Match + "rt:room:list:";
    public static string RK_USER => prefix.Match + "rt:user:";
    public static string RK_LOCK_USER => prefix.Match + "rt:lock:user:";
    public static string RK_WHITELIST => prefix.Match + "rt:whitelist:";
    public static string RK_MATCH_SLEEP => prefix.Match + "rt:match:sleep";
    public static string RK_MATCH_OPEN => prefix.Match + "rt:match:open";
    public static string RK_MATCH_OPEN_PVP => prefix.Match + "rt:match:open:pvp";
    public static string RK_MATCH_OPEN_PVE => prefix.Match + "rt:match:open:pve";
    public static string RK_MATCH_OPEN_TEAM => prefix.Match + "rt:match:open:team";
    public static string RK_MATCH_PT_P1 => prefix.Match + "rt:match:pt:p1";
    public static string RK_MATCH_PT_P2 => prefix.Match + "rt:match:pt:p2";
    public static string RK_MATCH_PT_P3 => prefix.Match + "rt:match:pt:p3";
    public static string RK_MATCH_PT_P4 => prefix.Match + "rt:match:pt:p4";
    public static string RK_MATCH_PT_P5 => prefix.Match + "rt:match:pt:p5";
    public static string RK_MATCH_CODE => prefix.Match + "rt:match:code";
    public static string RK_INC => prefix.Match + "rt:match:inc";

    /// <summary>Shared by all match ids of one game and environment.</summary>
    public static string RK_BACKOFFICE_SERVERSTATUS => prefix.Game + "rtbackoffice:serverstatus";

    /// <summary>
    /// Puts the deployment's prefix before every key. Client and server both call it at start; a call whose settings give the prefix that
    /// the keys already carry changes nothing, and one made after the settings changed moves every key to the new prefix.
    /// </summary>
    public static void SetRedisPrefix()
    {
        var game = $"{RealTimeConfig.REDIS_GAME_ID}:{RealTimeConfig.REDIS_ENV}:";
        var match = $"{game}{RealTimeConfig.MATCH_ID}:";
        if (RK_ROOM_LIST.StartsWith(match, StringComparison.Ordinal))
            return;

        prefix = new KeyPrefix(match, game);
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

    private sealed record KeyPrefix(string Match, string Game);
}
