/*
 * Checks the shared random generator: its sequence, its ranges, its use from several threads and
 * its seeding from the game clock. The generator is static, so each test resets it to known words
 * before drawing, which makes the results the same on every run.
 */
using Garnwick.Core.Randomness;
using Garnwick.Core.Timing;
using Microsoft.Extensions.Time.Testing;

namespace Garnwick.Core.Tests;

public sealed class Well512Tests
{
    private static readonly uint[] Pattern = [.. Enumerable.Range(1, 16).Select(word => (uint)word * 0x01234567)];

    [Fact]
    public void FollowsItsAlgorithm()
    {
        var draws = Draw(40);

        // Sixteen words make up the state, so draws 16 and 39 check steps taken after it has been
        // gone round once and twice.
        Assert.Equal([3901808000u, 2076271388u, 3805651967u, 963127701u], new[] { draws[0], draws[1], draws[16], draws[39] });
    }

    [Fact]
    public void ThreadsDrawingTogetherLoseNoStep()
    {
        var alone = Draw(100_000);
        var together = new uint[alone.Length];

        Well512.Reset(Pattern);
        Parallel.For(0, together.Length, index => together[index] = Well512.Next());

        // Threads finish in no fixed order, so sorted values are compared; a lost step would
        // repeat one value and drop another.
        Assert.Equal(alone.Order(), together.Order());
    }

    [Fact]
    public void ARangeIsCoveredUpToButNotIncludingItsEnd()
    {
        Well512.Reset(Pattern);

        // A thousand draws over twenty values average fifty apiece, enough to meet them all from
        // this seed.
        var seen = Enumerable.Range(0, 1000).Select(_ => (int)Well512.Next(-10, 10)).Distinct().Order();

        Assert.Equal(Enumerable.Range(-10, 20), seen);
    }

    // Bounds are exclusive: a range of one value gives that value, and a roll out of 101 stays within 0 to 100.
    [Fact]
    public void BoundedDrawsStayBelowTheirEnd()
    {
        Well512.Reset(Pattern);

        Assert.All(Enumerable.Range(0, 200), _ => Assert.Equal(5u, Well512.Next(5, 6)));
        Assert.All(Enumerable.Range(0, 2000), _ => Assert.InRange(Well512.Next(101), 0u, 100u));
        Assert.All(Enumerable.Range(0, 2000), _ => Assert.InRange(Well512.Next(0, 100), 0u, 99u));
    }

    [Fact]
    public void ALiveGameSeedsItselfFromTheLowWordOfTheClocksTicks()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2031, 5, 6, 7, 8, 9, TimeSpan.Zero));
        // The unchecked cast keeps the low 32 bits of the ticks, which seed the sixteen words
        // expected.
        var (before, seed) = (GameClock.Provider, new Random(unchecked((int)clock.GetLocalNow().DateTime.Ticks)));
        uint[] words = [.. Enumerable.Range(0, 16).Select(_ => (uint)seed.Next())];
        try
        {
            GameClock.Provider = clock;
            Well512.Reset();
            var first = Well512.Next();

            Well512.Reset(words);
            Assert.Equal(Well512.Next(), first);
        }
        finally
        {
            GameClock.Provider = before;
        }
    }

    private static uint[] Draw(int count)
    {
        Well512.Reset(Pattern);
        // The spread draws at once; a lazy sequence would draw only when read, perhaps after
        // another reset.
        return [.. Enumerable.Range(0, count).Select(_ => Well512.Next())];
    }
}
