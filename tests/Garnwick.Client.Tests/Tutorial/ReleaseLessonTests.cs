/*
 * Checks that the lesson on releasing animals starts with two followers in the herd list but not
 * with one.
 */
using Garnwick.Client.Hud;
using Garnwick.Client.Tests.Units;
using Garnwick.Client.Tutorial;
using Garnwick.Client.World;
using Garnwick.Client.World.Session;
using Garnwick.Engine.Ui;
using Garnwick.Protocol;

namespace Garnwick.Client.Tests.Tutorial;

public sealed class ReleaseLessonTests : UnitTest
{
    private const int Hedgehog = 50002;

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void TheLessonOnAFullHerdNeedsTwoCellsInTheList(int followers, bool isPlaying)
    {
        var druid = Druid();
        // The game manager gets the druid as its player before any followers or the list are made.
        Spawn(new GameManager(isAutoConnectRoom: true, RoomKind.Test) { tempPlayer = druid.Object });
        for (var i = 0; i < followers; i++)
            Animal(Hedgehog, i + 1, 0, druid);
        var canvas = Stage.Add(new Canvas(nameof(PlayScene.UICanvas)));
        WorldAnimalManagementPanel.AddTo(canvas, canvas);
        // Gives the list a few frames to take in the followers before the lesson is asked for.
        Frames(3);

        var lessons = Spawn(new TutorialManager());
        lessons.PlayReleaseAnimalTutorial();
        Frames(2);

        Assert.Equal(isPlaying, lessons.IsPlayingTutorial);
    }
}
