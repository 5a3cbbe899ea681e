/*
 * Pins how an int compares with a full session id: widening keeps the sign, so -1 matches
 * ulong.MaxValue but not 4,294,967,295, and 5 does not match 2^32 + 5.
 */
using Garnwick.Client.RealTime;

namespace Garnwick.Client.Tests.RealTime;

public sealed class NarrowSessionIdTests
{
    [Theory]
    [InlineData(1, 1UL, true)]
    [InlineData(int.MaxValue, 2_147_483_647UL, true)]
    [InlineData(int.MinValue, 2_147_483_648UL, false)]
    [InlineData(-1, 4_294_967_295UL, false)]
    [InlineData(5, 4_294_967_301UL, false)]
    [InlineData(-1, ulong.MaxValue, true)]
    public void ALootersIdComesBackWholeOnlyBelowTwoToTheThirtyFirst(int carried, ulong session, bool matches) =>
        Assert.Equal(matches, RealTimeNetwork.IsSession(carried, session));
}
