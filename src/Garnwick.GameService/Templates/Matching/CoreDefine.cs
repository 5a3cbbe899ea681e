namespace Garnwick.GameService.Templates.Matching;

/// <summary>The vocabulary of matching: room kinds, store keys and the words of the room query language.</summary>
public static class CoreDefine
{
    public static readonly string MATCH_SLEEP = "rt:match:sleep";
    public static readonly string MATCH_READY_PVP = "rt:match:ready:pvp";
    public static readonly string MATCH_READY_PVE = "rt:match:ready:pve";
    public static readonly string MATCH_READY_TEAM = "rt:match:ready:team";
    public static readonly string MATCH_READY = "rt:match:ready:pt";
    public static readonly string MATCH_P1 = "rt:match:pt:p1";
    public static readonly string MATCH_P2 = "rt:match:pt:p2";
    public static readonly string MATCH_P3 = "rt:match:pt:p3";
    public static readonly string MATCH_P4 = "rt:match:pt:p4";
    public static readonly string MATCH_P5 = "rt:match:pt:p5";
    public static readonly string MATCH_CODE = "rt:match:code";
    public static readonly string MATCH_REJOIN = "rt:match:rejoin:";
    public static readonly string LIST_ROOM = "rt:roominfo:";
    public static readonly int MATCHING_RETRY_COUNT = 30;

    public enum RoomType { None, Pvp, Pve, Team }

    public enum RoomBaseState { Sleep, Open, Close, Private, End }

    /// <summary>The place of a word within one term of a query.</summary>
    public enum QuerySequence { Type, Compare, Value, AndOr }

    public enum RoomPropertyValueType { None, P1, P2, P3, P4, P5 }

    /// <returns>True when the operator is usable, whatever the name suggests.</returns>
    public static bool IsInvalidCompare(string compare) => GetReverseCompare(compare).Length > 0;

    /// <returns>The operator with its sides swapped; empty for an unknown one.</returns>
    public static string GetReverseCompare(string compare) => compare switch
    {
        "==" => "==",
        ">" => "<",
        ">=" => "<=",
        "<" => ">",
        "<=" => ">=",
        _ => "",
    };

    public static RoomPropertyValueType ParseRoomPropertyValueType(string slot) =>
        slot is ['P', >= '1' and <= '5'] ? (RoomPropertyValueType)(slot[1] - '0') : RoomPropertyValueType.None;

    public static string GetPropertyRedisKey(RoomPropertyValueType type) => type switch
    {
        RoomPropertyValueType.P1 => MATCH_P1,
        RoomPropertyValueType.P2 => MATCH_P2,
        RoomPropertyValueType.P3 => MATCH_P3,
        RoomPropertyValueType.P4 => MATCH_P4,
        RoomPropertyValueType.P5 => MATCH_P5,
        _ => "",
    };

    public static string ParseAndOr(string joiner) => joiner switch
    {
        "AND" or "and" => "AND",
        "OR" or "or" => "OR",
        "END" => "END",
        _ => "",
    };

    /// <summary>One parsed term: the slot's store key, the operator, the number, and the joiner that follows.</summary>
    public sealed record QueryNode
    {
        public string Type = "";
        public string Comapre = "";
        public int Value;
        public string AndOr = "";
        public bool Result;
    }
}
