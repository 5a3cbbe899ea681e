/*
 * Drives the panel that lists a druid's followers: its cells, release requests, unlock bubble,
 * folding and placement. Where followers matter, a GameManager is given the druid as tempPlayer
 * and the animals are made before the panel is added, and a few frames then build the cells.
 * Presses send requests that are read back with Sent after a Pump, while Inject followed by Pump
 * plays the room's answer. The tests of the bubble, the sound and the placement do without
 * followers where they can, since the locked cell and the toggles are there anyway.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Hud;
using Garnwick.Client.Screens.Animals;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World;
using Garnwick.Client.World.Session;
using Garnwick.Engine.Audio;
using Garnwick.Engine.Ui;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Tests.Units;

public sealed class FollowerListTests : UnitTest
{
    private const int Hedgehog = 50002;

    [Fact]
    public void While_a_release_waits_for_the_room_only_a_second_press_on_the_same_cell_is_ignored()
    {
        var druid = Druid();
        Spawn(new GameManager(isAutoConnectRoom: true, RoomKind.Test) { tempPlayer = druid.Object });
        Animal(Rabbit, 1, 0, druid);
        Animal(Hedgehog, -1, 0, druid);
        var canvas = Stage.Add(new Canvas());
        var list = WorldAnimalManagementPanel.AddTo(canvas, canvas);
        Frames(3);

        var cells = list.GetListAnimalSlot;
        Assert.Equal([Rabbit, Hedgehog], cells.Select(cell => cell.AnimalId));
        // A cell is the animal, its release mark and nothing of the fight.
        Assert.DoesNotContain(cells.SelectMany(cell => cell.Frame.SelfAndDescendants()), each => each is Bar);
        // The second press on the rabbit comes while its release is unanswered and is dropped. The
        // press on the hedgehog goes through although the rabbit still waits, so three presses
        // give two requests.
        foreach (var cell in new[] { cells[0], cells[0], cells[1] })
            cell.OnClick();
        Pump();

        Assert.Equal([Rabbit, Hedgehog], Sent<RemoveAnimalRequest>(GamePacketId.RemoveAnimalReq).Select(request => request.AnimalId));
    }

    [Fact]
    public void A_release_takes_the_cell_of_the_animal_that_went_for_good_and_the_list_built_anew_holds_no_selection()
    {
        var druid = Druid();
        Spawn(new GameManager(isAutoConnectRoom: true, RoomKind.Test) { tempPlayer = druid.Object });
        Animal(Rabbit, 1, 0, druid);
        Animal(Rabbit, 2, 0, druid);
        Animal(Hedgehog, -1, 0, druid);
        var canvas = Stage.Add(new Canvas());
        var list = WorldAnimalManagementPanel.AddTo(canvas, canvas);
        Frames(3);
        var (kept, hedgehog) = (list.GetListAnimalSlot[0], list.GetListAnimalSlot[2]);
        // Both rabbits share one AnimalId, so the second is picked by excluding the kept cell.
        // RvId is what tells them apart afterwards.
        var other = list.GetListAnimalSlot.Single(cell => cell.AnimalId == Rabbit && cell != kept);

        kept.OnClick();
        Pump();
        // The pressed cell is the kept one, yet the answer names the other rabbit: the cell to
        // remove follows from the RvId in the answer and not from the selection.
        Release(other.RvId);
        Assert.True(other.Frame.IsDestroyed);
        Assert.Equal([kept, hedgehog], list.GetListAnimalSlot);
        Frames();
        Assert.False(kept.Frame.Focus.IsActiveSelf);

        // The room let the other rabbit go, and the list was built anew: a second press lets one more go. Once the pressed
        // cell's own animal has gone, nothing is selected either.
        kept.OnClick();
        Pump();
        Release(kept.RvId);
        Assert.True(kept.Frame.IsDestroyed);
        // With the selected cell gone this must send nothing. A stale selection would show as a
        // fourth request in the final comparison.
        list.OnClickRemoveAnimal();
        hedgehog.OnClick();
        Pump();

        // Two presses on the kept rabbit, before and after the first answer, and one on the
        // hedgehog.
        Assert.Equal([Rabbit, Rabbit, Hedgehog], Sent<RemoveAnimalRequest>(GamePacketId.RemoveAnimalReq).Select(request => request.AnimalId));

        // Plays the room's answer to a release for the given animal and lets the client handle it.
        void Release(int rvId)
        {
            Inject(GamePacketId.RemoveAnimalRes, new RemoveAnimalResponse { RvId = rvId });
            Pump();
        }
    }

    [Fact]
    public void An_animal_that_the_room_deletes_takes_its_cell_with_it_at_once()
    {
        var druid = Druid();
        Spawn(new GameManager(isAutoConnectRoom: true, RoomKind.Test) { tempPlayer = druid.Object });
        var (deleted, _) = (Animal(Rabbit, 1, 0, druid), Animal(Hedgehog, -1, 0, druid));
        var canvas = Stage.Add(new Canvas());
        var list = WorldAnimalManagementPanel.AddTo(canvas, canvas);
        Frames(3);
        var cell = list.GetListAnimalSlot.Single(each => each.RvId == deleted.RvId);

        // No release was asked for here, so the room's message alone has to find the cell by its
        // RvId and remove it.
        Inject(GamePacketId.DeleteAnimalRes, new DeleteAnimalResponse { RvId = { deleted.RvId }, Result = new() });
        Pump();

        Assert.True(cell.Frame.IsDestroyed);
        Assert.Equal([Hedgehog], list.GetListAnimalSlot.Select(each => each.AnimalId));
    }

    [Fact]
    public void The_open_list_shows_the_locked_cell_and_seven_followers_whole()
    {
        var druid = Druid();
        Spawn(new GameManager(isAutoConnectRoom: true, RoomKind.Test) { tempPlayer = druid.Object });
        // Seven followers and the locked cell make the eight cells counted below.
        for (var i = 0; i < 7; i++)
            Animal(Rabbit, i, 0, druid);
        var canvas = Stage.Add(new Canvas());
        var list = WorldAnimalManagementPanel.AddTo(canvas, canvas);
        Frames(3);
        // The list grows to its height over time, and a view measured too early would still cut
        // off cells.
        Seconds(0.5);

        var view = list.List.GetInChildren<ScrollView>()!.CanvasBounds;
        var cells = Stage.FindAll<AnimalSlot>().Select(cell => cell.Frame.CanvasBounds).ToList();
        Assert.Equal(8, cells.Count);
        // The upper corner is compared by height alone, so a cell may touch the top edge of the
        // view and still count as whole.
        Assert.All(cells, cell => Assert.True(view.Contains(cell.Min) && cell.Max.Y <= view.Max.Y, $"{cell} inside {view}"));
    }

    [Fact]
    public void Unfolding_the_list_plays_its_opening_sound_alone_and_folding_it_plays_none()
    {
        var sound = GameSoundManager.Instance;
        // The test knows a sound by its clip name, so the shared manager needs its clips before
        // the first toggle.
        sound.Clips = AudioClips.Shipped;
        var canvas = Stage.Add(new Canvas());
        var list = WorldAnimalManagementPanel.AddTo(canvas, canvas);
        Frames(3);
        Assert.True(list.IsOpen);

        // The list starts open, so it is folded first. That shows folding to be silent and leaves
        // the tab ready to unfold it.
        list.Close.Click();
        Assert.Empty(Effects());
        list.Tab.Click();
        Assert.Equal(["sfx_ui_popup_setup"], Effects());

        // Names the clips now playing in the effects group, leaving out sources of other groups.
        string[] Effects() =>
            [.. Stage.FindAll<AudioSource>().Where(source => source.IsPlaying && source.Group == AudioGroup.Effects).Select(source => source.Clip!.Name)];
    }

    [Fact]
    public void A_completed_unlock_closes_the_bubble_and_asks_every_red_dot_again()
    {
        var canvas = Stage.Add(new Canvas());
        var list = WorldAnimalManagementPanel.AddTo(canvas, canvas);
        Frames(3);
        // Both already stand on the canvas before the bubble is first opened. The catcher is
        // switched on and off together with it.
        var (bubble, catcher) = ((UnlockToolTipPanel)canvas.Find("UnlockTip")!, canvas.Find("CloseUnlockTip")!);
        list.OnClickLockedSlot(0, Stage.FindAll<AnimalSlot>().Single(cell => cell.Frame.Name == "Locked slot"));
        Seconds(0.3);
        // Listening starts after the bubble has opened, so that a refresh raised by the opening
        // would not be counted.
        var asked = 0;
        EventManager.Listen(list, eEvent.REFRESH_NOTICE_ICON, _ => asked++);

        // Calls the bubble's completion callback directly, so no unlock request or answer is
        // needed.
        bubble.onCompleteUnlock!();
        Seconds(0.3);

        Assert.Equal((1, false, false), (asked, bubble.IsActive, catcher.IsActive));
    }

    [Fact]
    public void The_list_opens_from_a_short_strip_to_its_full_height_whatever_it_holds_and_folding_puts_the_unlock_bubble_away()
    {
        var druid = Druid();
        Spawn(new GameManager(isAutoConnectRoom: true, RoomKind.Test) { tempPlayer = druid.Object });
        Animal(Rabbit, 1, 0, druid);
        var canvas = Stage.Add(new Canvas());
        var list = WorldAnimalManagementPanel.AddTo(canvas, canvas);
        Frames(3);
        // The list starts open, so this folds it and the next toggle is the opening that gets
        // measured.
        list.OnClickToggle();
        Assert.False(list.IsOpen);

        list.OnClickToggle();
        // Read before any time passes, this is the height the opening starts from, 264. Half a
        // second later it must be 953, although a single follower would not fill that.
        var opening = list.List.Height;
        Seconds(0.5);
        Assert.Equal([264f, 953f], new[] { opening, list.List.Height }.Select(height => MathF.Round(height)));

        var bubble = canvas.Find("UnlockTip")!;
        // A follower's cell is handed over here instead of the locked one, as the bubble just
        // needs some cell to open at.
        list.OnClickLockedSlot(0, list.GetListAnimalSlot[0]);
        Seconds(0.3);
        Assert.True(bubble.IsActive);
        list.OnClickToggle();
        Seconds(0.3);
        Assert.False(bubble.IsActive);
    }
    [Fact]
    public void A_press_on_the_locked_cell_opens_its_bubble_a_second_closes_it_and_the_bubble_goes_with_the_cell()
    {
        var canvas = Stage.Add(new Canvas());
        var list = WorldAnimalManagementPanel.AddTo(canvas, canvas);
        Frames(3);
        var (bubble, catcher) = (canvas.Find("UnlockTip")!, canvas.Find("CloseUnlockTip")!);
        // GetListAnimalSlot holds the followers' cells without the locked one, so that one is
        // found on the stage by its frame name.
        var locked = Stage.FindAll<AnimalSlot>().Single(cell => cell.Frame.Name == "Locked slot");

        list.OnClickLockedSlot(0, locked);
        // The bubble takes a moment to come and go, so its state is read after a short wait
        // throughout this test.
        Seconds(0.3);
        Assert.Equal((true, true), (bubble.IsActive, catcher.IsActive));
        list.OnClickLockedSlot(0, locked);
        Seconds(0.3);
        Assert.Equal((false, false), (bubble.IsActive, catcher.IsActive));

        // No slot can be opened on a raid map, so the cell and its bubble go.
        list.OnClickLockedSlot(0, locked);
        Seconds(0.3);
        // The raid map arrives while the panel is up and the bubble is open again, so the change
        // of map is what must take both away.
        Spawn(new MapManager("IngameWorld_Raid_Cockatrice"));
        Seconds(0.3);
        Assert.Equal((true, false), (locked.Frame.IsDestroyed, bubble.IsActive));
    }

    [Theory]
    [InlineData("IngameWorld_001", -400)]
    [InlineData("IngameWorld_Raid_Cockatrice", -609)]
    public void The_open_list_takes_the_folded_tabs_place_and_toggles_itself_and_a_raid_map_in_a_room_sets_both_lower(
        string world, float top)
    {
        Spawn(new MapManager(world));
        var canvas = Stage.Add(new Canvas());
        var list = WorldAnimalManagementPanel.AddTo(canvas, canvas);
        Frames(2);
        // The panel takes its place when the map data is announced, so the event is raised once
        // map and panel both exist: -400 on the ordinary map, -609 on the raid map.
        EventManager.Raise(eEvent.REFRESH_MAP_DATA);
        Frames(2);
        // The tab shares the list's X and sits 0.9 above its Y, so with the list at -400 the tab
        // is at -399.1.
        Assert.Equal((list.Tab.X, top, top + 0.9f), (list.List.X, list.List.Y, list.Tab.Y));

        // Open, the list's own toggle stands where the folded tab was; each toggle is on show only while it can be pressed.
        Assert.Equal((true, false, true), (list.IsOpen, list.Tab.IsActive, list.Close.IsActive));
        list.Close.Click();
        Frames(1);
        Assert.Equal((false, true, false), (list.IsOpen, list.Tab.IsActive, list.Close.IsActive));
        list.Tab.Click();
        Frames(1);
        Assert.Equal((true, false), (list.IsOpen, list.Tab.IsActive));
        // The edges come from separate layout sums, so they are compared with a small tolerance
        // instead of exactly.
        Assert.True(MathF.Abs(list.Close.CanvasBounds.Max.Y - list.List.CanvasBounds.Max.Y) < 0.01f, "the toggle at the list's top");
    }
}
