using System.Globalization;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Transport.Definitions;

/// <summary>
/// A query over the matching properties of rooms, such as "P1 >= 10 AND P2 == 3". It reads strictly left to right, and terms after an
/// "END" no longer count.
/// </summary>
public sealed class RoomQuery
{
    private const int WordsPerTerm = 4;

    private RoomQuery(List<QueryNode> terms) => Terms = terms;

    /// <summary>The terms, each naming the store key of the set that holds its property.</summary>
    public IReadOnlyList<QueryNode> Terms { get; }

    /// <returns>Null when the text is not a query.</returns>
    public static RoomQuery? Parse(string query)
    {
        var terms = new List<QueryNode>();
        foreach (var words in (query + " END").Split(' ').Chunk(WordsPerTerm))
        {
            if (words.Length < WordsPerTerm || ParseTerm(words) is not { } term)
                return null;
            terms.Add(term);
        }

        return new RoomQuery(terms);
    }

    /// <param name="scoreOf">Gives the room's score in the set with a store key, or null when it has none.</param>
    public bool Matches(Func<string, double?> scoreOf)
    {
        var (result, joiner) = (true, "AND");
        foreach (var term in Terms)
        {
            if (joiner == "END")
                break;

            var holds = scoreOf(term.Type) is { } score && Compare(score, term.Comapre, term.Value);
            result = joiner == "OR" ? result || holds : result && holds;
            joiner = term.AndOr;
        }

        return result;
    }

    private static QueryNode? ParseTerm(string[] words)
    {
        var (left, compare) = (words[(int)QuerySequence.Type], words[(int)QuerySequence.Compare]);
        var term = new QueryNode
        {
            Comapre = ParseRoomPropertyValueType(left) == MatchingPropertyValueType.None ? GetReverseCompare(compare) : compare,
            AndOr = ParseAndOr(words[(int)QuerySequence.AndOr]),
        };
        var valid = IsInvalidCompare(compare) && term.AndOr.Length > 0;
        return valid && ReadOperand(left, term) && ReadOperand(words[(int)QuerySequence.Value], term) ? term : null;
    }

    private static bool ReadOperand(string word, QueryNode term)
    {
        var slot = ParseRoomPropertyValueType(word);
        if (slot != MatchingPropertyValueType.None)
        {
            term.Type = GetPropertyRedisKey(slot);
            return true;
        }

        if (!int.TryParse(word, CultureInfo.InvariantCulture, out var value))
            return false;
        term.Value = value;
        return true;
    }

    private static bool Compare(double score, string compare, int value) => compare switch
    {
        ">" => score > value,
        ">=" => score >= value,
        "<" => score < value,
        "<=" => score <= value,
        _ => score == value,
    };
}
