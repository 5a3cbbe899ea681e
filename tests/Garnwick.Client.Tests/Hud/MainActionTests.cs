/*
 * Tests the main action button with the tame button over a fallen animal, the minimap's day dial
 * and the foot of the world list. The tame tests share one path: a tameable body falls near the
 * druid, the frames let the buttons select it, and a click, a room answer or the druid's own fall
 * then changes what is offered. Selected tells which body the buttons hold, and it is checked
 * apart from whether they are visible. Room answers are put in with Inject and handled by Pump,
 * and the frames after that let the buttons catch up.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Hud;
using Garnwick.Client.Managers;
using Garnwick.Client.Tests.Units;
using Garnwick.Client.World;
using Garnwick.Client.World.DayNight;
using Garnwick.Client.World.Session;
using Garnwick.Engine.Audio;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Tests.Hud;

public sealed class MainActionTests : UnitTest
{
    [Fact]
    public void EveryPlaceTheDruidEntersShowsTheOneMainButtonWhateverIsLockedAndTheTameButtonKeepsItsColour()
    {
        var actions = MainActionButton.AddTo(Stage.Add(new Canvas()));
        var (main, tame) = ((ActionButton)actions.Object.Find("Buttons/MainAction")!, (ActionButton)actions.Object.Find("Buttons/Corpse/TameNearest")!);
        Frames();

        var shown = new List<(bool, Sprite?)>();
        // The icon is kept before any zone is entered, as the reference that both zones must leave
        // unchanged.
        var icon = main.Picture.Sprite;
        foreach (var zone in new[] { eEvent.UI_MANAGEMENT_RAID, eEvent.UI_MANAGEMENT_ANIMAL_NORMAL })
        {
            actions.CheckUI(zone, true);
            shown.Add((main.IsActiveSelf, main.Picture.Sprite));
            // Each zone is left again before the next is entered, so the second result does not
            // come from two zones at once.
            actions.CheckUI(zone, false);
        }

        // A refresh of the character's items makes the buttons look again at what they may do, and
        // the tame button must come out of it untinted.
        EventManager.Raise(eEvent.ITEM_REFRESH_CHARACTER);
        Frames(2);
        Assert.NotNull(icon);
        Assert.Equal([(true, icon), (true, icon)], shown);
        Assert.Equal(Color.White, tame.Picture.Color);
    }

    [Fact]
    public void TheRoomsFullSlotsAnswerIsToldAndTheBodyIsOfferedAgain()
    {
        var druid = Druid();
        Spawn(new GameManager(isAutoConnectRoom: true, RoomKind.Test) { tempPlayer = druid.Object, Enabled = false });
        var actions = MainActionButton.AddTo(Stage.Add(new Canvas()));
        var body = Animal(Rabbit, 2, 0);
        // The body needs the tame attribute before it falls, so that it can be offered as soon as
        // it is a corpse.
        body.Behaviour.SetAttribute(UnitAttribute.Tame);
        body.ApplyAttackPacket(Blow(body, 0));
        Frames(3);
        Assert.Same(body, actions.Selected);

        // Asked for by the buttons over the body, it is still offered here; asked for here, with the tame's sound alone, it is
        // no longer offered, and the room's answer that the slots are full is told, and frees it.
        Manager.SendTameAnimalPacket(body.RvId, druid.RvId);
        Frames();
        Assert.Same(body, actions.Selected);
        ((Button)actions.Object.Find("Buttons/Corpse/TameNearest")!).Click();
        var heard = Stage.FindAll<AudioSource>().Where(source => source.IsPlaying && source.Group == AudioGroup.Effects).Select(source => source.Clip!.Name);
        // Only interface and action sounds are compared, so others still playing, such as those of
        // the fall, do not matter; a click sound on top of the tame's would fail the test.
        Assert.Equal(["sfx_action_tame"], heard.Where(clip => clip.StartsWith("sfx_ui", StringComparison.Ordinal) || clip.StartsWith("sfx_action", StringComparison.Ordinal)));
        Frames();
        Assert.Null(actions.Selected);
        // The answer names both the body and the druid, so the refusal can be matched to the
        // request made by the click.
        Inject(GamePacketId.TameAnimalRes, new TameAnimalResponse
        {
            TargetRvId = body.RvId,
            OwnerRvId = druid.RvId,
            Result = new() { ErrorCode = (int)ErrorCode.NotEnoughAnimalSlot },
        });
        Pump();
        Frames();

        Assert.Contains(Stage.FindAll<Label>(), label => label.IsActive && label.Text == Localized.Text("COMMON_TAMING_ERROR_01"));
        Assert.Same(body, actions.Selected);

        // The room never met this druid, which the test put down itself, and says so.
        Errors.RemoveAll(line => line.Contains("[Tame] no druid", StringComparison.Ordinal));
    }

    [Fact]
    public void AFallenDruidsButtonsGoAndTheBodyKeepsItsRing()
    {
        var druid = Druid();
        Spawn(new GameManager(isAutoConnectRoom: true, RoomKind.Test) { tempPlayer = druid.Object, Enabled = false });
        var actions = MainActionButton.AddTo(Stage.Add(new Canvas()));
        var corpse = actions.Object.Find("Buttons/Corpse")!;
        var body = Animal(Rabbit, 2, 0);
        body.Behaviour.SetAttribute(UnitAttribute.Tame);
        body.ApplyAttackPacket(Blow(body, 0));
        Frames(3);
        Assert.True(corpse.IsActiveSelf);

        druid.ApplyAttackPacket(Blow(druid, 0));
        // The touch pad is refreshed by hand as not touched, a call that could bring the buttons
        // back if it overlooked the druid's fall.
        actions.UpdateTouchPadUI(isTouch: false);
        Frames(2);

        // Only the corpse's group is hidden; its parent stays active, so the selection and the
        // ring under the body are not lost with it.
        Assert.Equal((false, true), (corpse.IsActiveSelf, actions.Object.Find("Buttons")!.IsActiveSelf));
        Assert.Same(body, actions.Selected);
        Assert.True(body.FocusRing.Object.IsActiveSelf);
    }

    // Fresh into the night, the dial stands at the night's share of it; a raid has no day and night, and its dial stays put,
    // shown as it stands.
    [Theory]
    [InlineData("IngameWorld_001", 0.24f)]
    [InlineData("IngameWorld_Raid_Cockatrice", 1f)]
    public void TheDayDialFollowsTheClockOffRaidMapsOnly(string world, float fill)
    {
        Spawn(new MapManager(world));
        Spawn(new DayManager(DayManager.Place.Test));
        var minimap = Stage.Add(new Canvas()).AddChild(new Minimap());
        Frames(2);
        // Night is set after the minimap has run for two frames, so the dial has to follow a
        // change and not just start out right.
        DayManager.Instance!.OnClickNight();
        Frames(2);

        var dial = minimap.Find("DayDial")!;
        // The tolerance of 0.01 leaves room for the little time that passes in the two frames
        // since nightfall.
        Assert.Equal(fill, dial.Children.OfType<Image>().First().FillAmount, 0.01f);
        Assert.True(dial.IsActive);
    }

    [Fact]
    public void BelowTheWorldsNothingShowsUntilOneIsChosenAndThenTheJoinButton()
    {
        var panel = Stage.Add(WorldSelectPanel.Build()).Get<WorldSelectPanel>()!;
        Frames(2);
        var foot = panel.JoinButton.Parent!;
        // Nothing may be active at the foot while no world is chosen, so there is no join button
        // to press without a world.
        Assert.DoesNotContain(foot.Children, child => child.IsActiveSelf);

        var world = panel.WorldButtons[0];
        world.Click();
        Assert.Equal([panel.JoinButton], foot.Children.Where(child => child.IsActiveSelf));
    }
}
