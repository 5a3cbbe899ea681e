/*
 * Checks how RoomQuery parses a matching query into terms and evaluates them against a room's
 * scores. The scores come from a stub that knows P1 and P2 only.
 */
using Garnwick.Transport.Definitions;

namespace Garnwick.Transport.Tests;

public sealed class RoomQueryTests
{
    /// <summary>
    /// AND does not bind tighter than OR: "P1 == 10 OR P2 == 2 AND P3 == 3" is read as (true OR
    /// false) AND false. END stops the evaluation there, though the text after it must still parse.
    /// Null means that Parse rejected the query.
    /// </summary>
    [Theory]
    [InlineData("P1 >= 10", true)]
    [InlineData("10 <= P1", true)]
    [InlineData("10 < P1", false)]
    [InlineData("P3 == 0 OR P2 == 3 and P1 > 9", true)]
    [InlineData("P1 == 10 OR P2 == 2 AND P3 == 3", false)]
    [InlineData("P1 >= 10 END P3 == 1", true)]
    [InlineData("P1 < 10 END P2 == 3 OR P1 == 10", false)]
    [InlineData("P1 != 3", null)]
    [InlineData("P1 =< 3", null)]
    [InlineData("p1 == 3", null)]
    [InlineData("P6 == 1", null)]
    [InlineData("P1  == 3", null)]
    [InlineData("P1 == 3 And P2 > 1", null)]
    [InlineData("P1 == 3 OR", null)]
    [InlineData("P1 == 3 END", null)]
    [InlineData("", null)]
    public void QueriesReadLeftToRightOrAreRejected(string query, bool? holds) =>
        Assert.Equal(holds, RoomQuery.Parse(query)?.Matches(ScoreOfRoomWithP1Of10AndP2Of3));

    [Fact]
    public void TermsNameTheDeploymentsSetsAndAValueFirstTermIsMirrored()
    {
        SetRedisPrefix();

        // The last term is marked END even though the query does not say so.
        Assert.Equal([(RK_MATCH_PT_P1, ">=", 10, "AND"), (RK_MATCH_PT_P2, "==", 3, "END")], Described("P1 >= 10 AND 3 == P2"));
        Assert.Equal(Described("P1 >= 10"), Described("10 <= P1"));
    }

    // The room has no score in the set of P3.
    private static double? ScoreOfRoomWithP1Of10AndP2Of3(string set) =>
        set == RK_MATCH_PT_P1 ? 10 : set == RK_MATCH_PT_P2 ? 3 : null;

    private static IEnumerable<(string, string, int, string)> Described(string query) =>
        RoomQuery.Parse(query)!.Terms.Select(term => (term.Type, term.Comapre, term.Value, term.AndOr));
}
