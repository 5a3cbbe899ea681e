namespace Garnwick.Transport.Definitions;

public static partial class RTDefine
{
    /// <summary>One term of a matching query, such as "P1 &gt;= 3 AND".</summary>
    public sealed class QueryNode
    {
        /// <summary>The store key of the term's property slot.</summary>
        public string Type { get; set; } = "";
        public string Comapre { get; set; } = "";
        public int Value { get; set; }
        public string AndOr { get; set; } = "";
        public bool Result { get; set; }
    }

    /// <summary>Despite its name, true for an operator that a query may use.</summary>
    public static bool IsInvalidCompare(string op) => GetReverseCompare(op).Length > 0;

    /// <returns>The operator as seen from its other side, or "" for anything else.</returns>
    public static string GetReverseCompare(string op) => op switch
    {
        "==" => "==",
        ">" => "<",
        ">=" => "<=",
        "<" => ">",
        "<=" => ">=",
        _ => "",
    };

    public static MatchingPropertyValueType ParseRoomPropertyValueType(string text) =>
        text is ['P', >= '1' and <= '5'] ? (MatchingPropertyValueType)(text[1] - '0') : MatchingPropertyValueType.None;

    public static string ParseAndOr(string text) => text switch
    {
        "AND" or "and" => "AND",
        "OR" or "or" => "OR",
        "END" => "END",
        _ => "",
    };
}
