using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Tests.Foundation;
using Garnwick.Client.Tutorial;

namespace Garnwick.Client.Tests.Tutorial;

public sealed class MessengerTests : ShippedTablesTest
{
    // The first poll, and the pause after the last character.
    private const double Start = 0.03;
    private const double EndDelay = 0.5;

    /// <summary>A line types at 0.045 s a character, in real time, and is over half a second after its last one.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(60)]
    public void ALineIsOverAtItsPaceWhileTheGameStandsStill(int length)
    {
        var canvas = Stage.Add(new Canvas("Canvas", 0));
        var messenger = TutorialMessenger.AddTo(canvas);
        Time.Scale = 0;
        messenger.DrawMessage(new string('a', length), next: true);

        var typed = Start + (length * 0.045) + EndDelay;
        Seconds(typed - 0.05);
        Assert.False(messenger.IsEnd || messenger.objNext.IsActive);
        Seconds(0.1);
        Assert.True(messenger.IsEnd && messenger.objNext.IsActive);
    }

    [Fact]
    public void TheNextLineMarkerStaysStillOnceShown()
    {
        var messenger = TutorialMessenger.AddTo(Stage.Add(new Canvas("Canvas", 0)));
        messenger.DrawMessage("ab", next: true);
        Seconds(1);
        Assert.True(messenger.objNext.IsActive);

        var marker = (Widget)messenger.objNext;
        var places = new HashSet<float>();
        for (var frame = 0; frame < 30; frame++)
        {
            places.Add(marker.Y);
            Frames();
        }

        Assert.Single(places);
    }
}
