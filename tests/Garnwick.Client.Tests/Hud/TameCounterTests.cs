/*
 * Steps the tame banner through its shake in frames of 0.01 s and records how far it stands from
 * its resting place.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Hud;
using Garnwick.Client.Tests.Managers;

namespace Garnwick.Client.Tests.Hud;

public sealed class TameCounterTests : ManagerTest
{
    public TameCounterTests()
    {
        Connect();
        Spawn(new EventManager());
    }

    [Fact]
    public void ARefusedTameShakesTheBannerToTheRightOfItsPlaceOnceAndPutsItBack()
    {
        var banner = Stage.Add(new Canvas()).AddChild(new Label("Banner"));
        var count = banner.AddChild(new Label());
        var counter = banner.Add(new TameAnimalIndicator(banner, count));
        Frames();
        var (rest, restColor) = (banner.X, banner.Color);

        var seen = new List<float>();
        foreach (var frame in Enumerable.Range(0, 50))
        {
            // Asked for again up to the 28th frame: a restart at any of the later calls would keep
            // the banner moving past 0.3 s.
            if (frame < 28)
                counter.ShakeUI(); // Refusals during a shake add nothing.
            Frames(secondsEach: 0.01);
            seen.Add(banner.X - rest);
        }

        // Out at 0.03 s, back at 0.09 s, out at 0.15 s, and home for good from 0.3 s on.
        Assert.Equal((0f, 7f), (seen.Min(), seen.Max()));
        // Index i is read after i + 1 frames, so 2, 8 and 14 stand for 0.03, 0.09 and 0.15 s.
        Assert.Equal([7f, 0f, 7f], [seen[2], seen[8], seen[14]], new FloatNear(0.05f));
        Assert.All(seen[29..], x => Assert.Equal(0f, x));
        Assert.Equal((restColor, false), (banner.Color, counter.IsShaking));
        counter.ShakeUI();
        Assert.True(counter.IsShaking);
    }

    private sealed class FloatNear(float within) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= within;

        /// <summary>
        /// Values within the tolerance count as equal, so they must share a hash; one constant
        /// ensures that.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
