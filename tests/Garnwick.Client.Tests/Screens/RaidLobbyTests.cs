using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Raids;
using Garnwick.Client.Tests.Managers;
using Serilog.Events;

namespace Garnwick.Client.Tests.Screens;

public sealed class RaidLobbyTests : ManagerTest
{
    public RaidLobbyTests()
    {
        Connect();
        Spawn(new EventManager());
    }

    [Fact]
    public void ARefreshIsAllowedOnceInTenSecondsAndAFilterAlwaysAsks()
    {
        using var log = new LogCapture(LogEventLevel.Debug);
        var lobby = Stage.Add(SearchRoomPanel.Build()).Get<SearchRoomPanel>()!;
        Frames(2);
        Assert.Empty(Searches());

        lobby.OnClickRefresh();
        lobby.OnClickRefresh();
        Seconds(9.9);
        lobby.OnClickRefresh();
        Assert.Equal(["search start: 0 to 100"], Searches());

        lobby.OnClickFilterApply(inOwnLanguage: false, bossId: null);
        lobby.OnClickRefresh();
        lobby.OnClickRefresh();
        Assert.Equal(3, Searches().Count);

        Seconds(10.1);
        lobby.OnClickRefresh();
        Assert.Equal(4, Searches().Count);

        List<string> Searches() => log.Lines.FindAll(line => line.StartsWith("search start:", StringComparison.Ordinal));
    }

    [Fact]
    public void AnEmptyLobbyLooksTheSameWhileALessonPlays()
    {
        var alone = EmptyNote();
        Stage.FindAll<SearchRoomPanel>().ForEach(lobby => lobby.Object.Destroy());
        Spawn(new Lesson());
        Assert.Equal(alone, EmptyNote());

        List<(string, float)> EmptyNote()
        {
            var lobby = Stage.Add(SearchRoomPanel.Build());
            Frames(3);
            return lobby.SelfAndDescendants().Single(each => each.Name == "Empty").GetAllInChildren<Image>(includeInactive: true).ConvertAll(image => (image.Name, image.Alpha));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheResultAddsItsOwnLayerAndNothingRoundTheWayHome(bool isClear)
    {
        var panel = BossRaidResultPanel.Build();
        Stage.Add(panel.Object);
        Seconds(1);
        var before = Shown(panel.Object);

        panel.SetResult(new() { Clear = isClear, ClearTotalTime = 125 });
        Frames();
        Assert.Equal([.. before, isClear ? "Clear" : "Failed"], Shown(panel.Object));
    }

    private static List<string> Shown(SceneObject root) => [.. root.Children.Where(child => child.IsActiveSelf).Select(child => child.Name)];

    private sealed class Lesson : Component, ITutorialGuide
    {
        public bool IsPlayingTutorial => true;

        public void PlayWellTutorial()
        {
        }

        public void PlayPortalTutorial()
        {
        }

        public void PlayBeforeTutorial()
        {
        }
    }
}
