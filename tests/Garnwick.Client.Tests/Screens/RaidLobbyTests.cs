/*
 * Exercises the raid lobby's search panel, room creation popup, result panel and room details:
 * each is built in code, added to the stage and given some frames before its widgets are read. The
 * constructor connects and spawns an EventManager, and xUnit runs it anew for every test case.
 * Searches are observed through the debug log and the query string, the rest through the names,
 * texts, opacity and scale of widgets.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Raids;
using Garnwick.Client.Tests.Managers;
using Garnwick.Client.World.Session;
using Serilog.Events;
using static Garnwick.Transport.Definitions.RTDefine;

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
        // At 9.9 s the wait is still running, so only the first of the three clicks has searched.
        lobby.OnClickRefresh();
        Assert.Equal(["search start: 0 to 100"], Searches());

        // Applying the filter searches although the wait is running, and one refresh after it gets
        // through as well: 1 + 1 + 1 makes 3, with the last click refused.
        lobby.OnClickFilterApply(inOwnLanguage: false, bossId: null);
        lobby.OnClickRefresh();
        lobby.OnClickRefresh();
        Assert.Equal(3, Searches().Count);

        Seconds(10.1);
        lobby.OnClickRefresh();
        Assert.Equal(4, Searches().Count);

        List<string> Searches() => log.Lines.FindAll(line => line.StartsWith("search start:", StringComparison.Ordinal));
    }

    // The matching store's query in English, the language numbered 10, for each choice of the filter; no boss is unlocked yet,
    // so none is chosen for the player.
    [Theory]
    [InlineData(true, 59001, "P1 == 10 AND P2 == 59001")]
    [InlineData(true, null, "P1 == 10")]
    [InlineData(false, 59002, "P2 == 59002")]
    [InlineData(false, null, "")]
    public void TheSearchAsksForTheOwnLanguageAndTheBossChosen(bool inOwnLanguage, int? boss, string query)
    {
        var lobby = Stage.Add(SearchRoomPanel.Build()).Get<SearchRoomPanel>()!;
        Frames(2);

        lobby.OnClickFilterApply(inOwnLanguage, boss);

        Assert.Equal(query, lobby.GetSearchSql());
    }

    [Fact]
    public void ALockedBossLeavesTheCreateButtonAtHalfAlphaAndUnpressable()
    {
        var popup = new CreateRoomPopup();
        Stage.Add(popup.Object);
        Frames(2);
        var create = popup.Object.SelfAndDescendants().OfType<Button>().Single(button => button.Name == "Create");
        var bosses = GameHelper.GetRaidBossTableList(isCheckUnlock: false);
        // Guards the loop below: with no locked boss in the list, the half-alpha case would go
        // unchecked and the test would still pass.
        Assert.Contains(bosses, boss => !UserDataHelper.IsUnlockRaid(boss.Id));

        foreach (var (index, boss) in bosses.Index())
        {
            // The popup is given a position, not an id, so this list must hold the locked bosses
            // too and keep the popup's order.
            popup.OnChangeValue(index);
            Assert.Equal(UserDataHelper.IsUnlockRaid(boss.Id) ? (1f, true) : (0.5f, false), (create.Opacity, create.Interactable));
        }
    }

    [Fact]
    public void AnEmptyLobbyLooksTheSameWhileALessonPlays()
    {
        var alone = EmptyNote();
        // The first lobby is removed so that the second note is also read with a single panel on
        // the stage, leaving the lesson as the difference.
        Stage.FindAll<SearchRoomPanel>().ForEach(lobby => lobby.Object.Destroy());
        Spawn(new Lesson());
        Assert.Equal(alone, EmptyNote());

        // Records the name and alpha of each image under the widget named Empty, hidden ones
        // included, so a dimmed or missing image makes the two lists differ.
        List<(string, float)> EmptyNote()
        {
            var lobby = Stage.Add(SearchRoomPanel.Build());
            Frames(3);
            return lobby.SelfAndDescendants().Single(each => each.Name == "Empty").GetAllInChildren<Image>(includeInactive: true).ConvertAll(image => (image.Name, image.Alpha));
        }
    }

    // Each result replays the panel's opening at once: its board grows from 0.4 over 0.4 s with no fade and no wait. Only the
    // clear panel has an animation of its own (the rays).
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheResultAddsItsOwnLayerAndNothingRoundTheWayHome(bool isClear)
    {
        var panel = BossRaidResultPanel.Build();
        Stage.Add(panel.Object);
        Seconds(1);
        // One second outlasts the 0.4 s opening, so this lists the settled panel; the result may
        // add just one name, at the end.
        var before = Shown(panel.Object);

        panel.SetResult(new() { Clear = isClear, ClearTotalTime = 125 });
        Frames();
        Assert.Equal([.. before, isClear ? "Clear" : "Failed"], Shown(panel.Object));
        var layer = (Widget)panel.Object.Children.Last();
        var board = layer.GetAllInChildren<Label>().Single(label => label.Name == "Verdict").Parent!;
        Assert.Equal(1f, layer.Opacity);
        // The growth has only just begun here, so the scale is still near 0.4; after another 0.45
        // s it must have reached 1.
        Assert.InRange(board.LocalScale.X, 0.4f, 0.6f);

        Seconds(0.45);
        Assert.Equal(1, board.LocalScale.X, 0.001f);
        Assert.Equal(isClear, layer.GetAllInChildren<Image>().Any(image => image.Name == "rays"));
    }

    [Fact]
    public void EscapeEmptiesTheSearchWordAndBringsBackItsHint()
    {
        var lobby = Stage.Add(SearchRoomPanel.Build());
        Frames(2);
        var field = lobby.GetAllInChildren<TextInput>().Single(input => input.Name == "SearchWord");
        field.Text = "wolves";

        lobby.Get<SearchRoomPanel>()!.SearchCancel();

        Assert.Equal(("", Localized.Text("POPUP_RAID_SERCH_INFO")), (field.Text, field.Placeholder.Text));
    }

    [Theory]
    [InlineData("Ann|Bob", 4)]
    [InlineData(null, 0)]
    public void AListedPartyNamesItsMasterTitleAndHeadcountAndLeavesItsEmptyPlacesUndimmed(string? members, int places)
    {
        var room = new RT_RoomInfo { CurPlayerCount = 2, Option = new() { Title = "Gate", MaxPlayerCount = 4 } };
        // The property joins the names with '|' and the first is shown as the master. Without it
        // there is no owner and no slot, while title and headcount still come from the room
        // itself.
        if (members is not null)
            room.DicCustomRoomProperty[RoomCustomProperty.Player] = members;
        var details = new SearchRoomInfoPanel(room, _ => { });
        Stage.Add(details.Object);
        Frames();

        string Read(string name) => details.Object.GetAllInChildren<Label>().Single(label => label.Name == name).Text;
        Assert.Equal((members is null ? "" : "Ann", "Gate", "2/4"), (Read("Owner"), Read("PartyTitle"), Read("Headcount")));

        // A room that names no boss leaves the boss, its loot and the tickets as they were laid out.
        Assert.Equal(("", ""), (Read("BossName"), Read("Tickets")));
        var slots = details.Object.GetAllInChildren<SearchRoomInfoMemberSlot>();
        // Two names in a room for four give four slots, so two are empty, and these must keep full
        // alpha too.
        Assert.Equal(places, slots.Count);
        Assert.All(slots, slot => Assert.Equal(1, slot.Alpha));
        Assert.DoesNotContain(details.Object.GetAllInChildren<Label>(), label => label.Text.Contains("2/4", StringComparison.Ordinal) && label.Name != "Headcount");
    }

    private static List<string> Shown(SceneObject root) => [.. root.Children.Where(child => child.IsActiveSelf).Select(child => child.Name)];

    /// <summary>
    /// Reports a running tutorial for as long as it is spawned; its play methods do nothing, so
    /// that answer is all it contributes.
    /// </summary>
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
