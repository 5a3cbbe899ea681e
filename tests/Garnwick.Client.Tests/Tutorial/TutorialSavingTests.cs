using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Tests.Managers;
using Garnwick.Client.Tutorial;
using Garnwick.Client.World.Session;
using Garnwick.GameService.Records;

namespace Garnwick.Client.Tests.Tutorial;

/// <summary>What the tutorials leave in the save, on the real backend.</summary>
public sealed class TutorialSavingTests : ManagerTest
{
    private const int ResumeRow = 1008;
    private const int AfterLastRow = 1022;
    private const int HeroStar = 62001;

    private readonly TutorialManager tutorial;

    public TutorialSavingTests()
    {
        Connect();
        Stage.AddComponent(new EventManager());
        Stage.Add(new SceneObject("UICanvas"));
        tutorial = Spawn(new TutorialManager());
    }

    [Fact]
    public void ASavePointIsSentOnceSoThatAReplayedRowDoesNotFailOnTheService()
    {
        List<string> answers = [];
        foreach (var id in (int[])[ResumeRow, ResumeRow, ResumeRow - 6])
        {
            TutorialManager.SavePoint(id, (error, rewards) => answers.Add($"{error}:{rewards?.Count.ToString() ?? "none"}"));
            Seconds(0.5);
        }

        Assert.Equal(["0:0", "0:none", "0:none"], answers);
        Assert.Equal(ResumeRow, TutorialManager.Progress);
        Assert.Empty(Stage.FindAll<Alert>());
    }

    [Fact]
    public void TheBasicTutorialEndsWithItsGiftsButNotTheMoneyThatTheCountersShowAnyway()
    {
        tutorial.StartTutorial(TutorialKind.Basic, AfterLastRow);
        Seconds(0.5);

        Assert.Equal(GameStaticUtil.TutorialEndId, TutorialManager.Progress);
        var gifts = Assert.Single(Stage.FindAll<GetRewardPanel>()).Rewards.Select(reward => reward.ItemId).ToList();
        Assert.Contains(HeroStar, gifts);
        Assert.DoesNotContain(ItemManager.Gold, gifts);
        Assert.DoesNotContain(ItemManager.Diamond, gifts);
        Assert.Equal((0, false, null), (tutorial.CurrentTutorial, tutorial.IsPlayingTutorial, tutorial.panelTutorial));
    }

    [Fact]
    public void AFeatureLessonStopsTheGameAndIsCountedOnceAtItsEnd()
    {
        tutorial.PlayWellTutorial();
        Assert.Equal((0, 6001), (Time.Scale, tutorial.CurrentTutorial));

        tutorial.EndTutorial();
        Seconds(0.5);
        Assert.Equal(1, UserDataHelper.PlayHistory(EPlayHistory.TutorialWell));
        Assert.Equal((1, 0), (Time.Scale, tutorial.CurrentTutorial));

        // Done already: it ends without asking the service again.
        tutorial.PlayWellTutorial();
        tutorial.EndTutorial();
        Assert.Equal(0, tutorial.CurrentTutorial);
    }

    // A lost room takes the scene away in the middle of a lesson that stops play; the next scene must not start frozen.
    [Fact]
    public void ALessonThatStopsPlayGivesTheClockBackWhenItsSceneGoesInTheMiddleOfIt()
    {
        tutorial.PlayPortalTutorial();
        Assert.Equal(0, Time.Scale);

        tutorial.Object.Destroy();
        Frames();
        Assert.Equal(1, Time.Scale);
    }

    // No map is loaded here, so the herd counts as full, and with no list of the herd the lesson is over at once: it has run
    // when it is counted. What else has stopped the clock does not matter.
    [Fact]
    public void TheLessonOnAFullHerdStartsWhileTheGameStandsStill()
    {
        Time.Scale = 0;
        tutorial.EventAnimalActionUI([]);
        Seconds(0.5);

        Assert.Equal(1, UserDataHelper.PlayHistory(EPlayHistory.TutorialReleaseAnimal));
    }
}
