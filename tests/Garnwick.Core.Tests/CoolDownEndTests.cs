/*
 * Checks that a stored cooldown end is read as local ticks, and that text naming no valid time
 * gives the present moment passed in.
 */
using Garnwick.Core.Timing;

namespace Garnwick.Core.Tests;

public sealed class CoolDownEndTests
{
    private static readonly DateTime Now = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// In these rows -1 stands for Now. The last value is one tick past the greatest DateTime, so
    /// it must be caught before a date is made from it.
    /// </summary>
    [Theory]
    [InlineData("638800000000000000", 638800000000000000)]
    [InlineData("0", 0)]
    [InlineData(null, -1)]
    [InlineData("", -1)]
    [InlineData("soon", -1)]
    [InlineData("-1", -1)]
    [InlineData("12.5", -1)]
    [InlineData("3155378976000000000", -1)]
    public void AnEndThatNamesNoTimeIsNow(string? stored, long ticks) =>
        Assert.Equal(ticks < 0 ? Now : new DateTime(ticks, DateTimeKind.Local), CoolDownEnd.Read(stored, Now));
}
