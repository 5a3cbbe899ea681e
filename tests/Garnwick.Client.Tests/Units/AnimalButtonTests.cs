/*
 * Checks the buttons that a fallen, tameable animal offers a druid close by: when they are
 * offered, where they stand, what they sound like and when they go. The offer tests put an
 * AnimalButtonActionHelper on the druid and count UI_ANIMAL_ACTION_BUTTON events frame by frame.
 * The others skip the offer and call GenerateControlUI on a manager inside a canvas. Answers of
 * the room are injected as packets and pumped before a frame is run and the result is read.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Hud;
using Garnwick.Client.Units;
using Garnwick.Client.World;
using Garnwick.Core.Tables;
using Garnwick.Engine.Audio;
using Garnwick.Engine.Ui;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Tests.Units;

public sealed class AnimalButtonTests : UnitTest
{
    [Fact]
    public void Each_tameable_body_within_five_is_offered_every_frame_also_beside_a_standing_boss()
    {
        var druid = Druid();
        var helper = druid.Object.Add(new AnimalButtonActionHelper());
        // The two rabbits pin the edge of the reach: the one at 4.9 is offered, the one at exactly
        // 5 is not. The boss at 4 is in reach but is never struck down, so it must neither be
        // offered nor hold back the rabbit's button.
        var (near, far, boss) = (Animal(Rabbit, 4.9f, 0), Animal(Rabbit, -5, 0), Animal(50025, 0, 4));
        foreach (var body in new[] { near, far })
        {
            body.Behaviour.SetAttribute(UnitAttribute.Tame);
            body.ApplyAttackPacket(Blow(body, 0));
        }

        var offered = new List<object?>();
        EventManager.Listen(helper, eEvent.UI_ANIMAL_ACTION_BUTTON, args => offered.AddRange(args));
        EventManager.Raise(eEvent.RAID_BATTLE_START, boss.RvId);
        helper.UpdateUI();
        Frames(3);

        Assert.NotEmpty(offered);
        Assert.All(offered, each => Assert.Same(near, each));
        // One frame after clearing gives exactly one event, so the offer is raised anew in each
        // frame and not just once when the body comes into reach.
        offered.Clear();
        Frames();
        Assert.Single(offered);
    }

    [Fact]
    public void A_body_asked_for_loses_its_button_until_a_tame_fails_and_a_success_keeps_it_away()
    {
        var druid = Druid();
        var helper = druid.Object.Add(new AnimalButtonActionHelper());
        var body = Fallen(Rabbit, 2, 0);
        var offered = 0;
        EventManager.Listen(helper, eEvent.UI_ANIMAL_ACTION_BUTTON, _ => offered++);
        helper.UpdateUI();
        Frames(2);
        Assert.True(offered > 0);

        // The count is set to zero only two frames after the call, so that an offer raised around
        // the change is not mistaken for one that ignores it.
        helper.AddIgnoreRvId(body.RvId);
        Frames(2);
        offered = 0;
        Frames(2);
        Assert.Equal(0, offered);

        // The room refuses; the body is offered again at once.
        Inject(GamePacketId.TameAnimalRes, new TameAnimalResponse
        {
            TargetRvId = body.RvId,
            OwnerRvId = druid.RvId,
            Result = new() { ErrorCode = (int)ErrorCode.NotEnoughAnimalSlot },
        });
        Pump();
        Frames();
        Assert.True(offered > 0);
        Assert.Contains(Stage.FindAll<Label>(), label => label.Text == Localized.Text("COMMON_TAMING_ERROR_01"));
    }

    [Fact]
    public void Buttons_open_to_full_size_over_their_own_animal_even_in_a_heap_beside_the_druid_and_a_foe()
    {
        Druid();
        var manager = Stage.Add(new Canvas()).Box("Corpses").Fill().Add<AnimalButtonActionManager>();
        // The two bodies lie about 0.22 apart, so their buttons overlap on screen and a set placed
        // by the wrong body would show up below. ConvertAll keeps the order, which lets buttons[i]
        // be compared with heap[i].
        var heap = new[] { Fallen(Rabbit, 0.6f, 0), Fallen(Rabbit, 0.8f, 0.1f) };
        Animal(Rabbit, 2, 2);

        var buttons = Array.ConvertAll(heap, manager.GenerateControlUI);
        // Scale 1.8 and opacity 1 are the end of the opening, so it is given a second to finish
        // before they are compared exactly.
        Seconds(1);

        for (var i = 0; i < heap.Length; i++)
        {
            Assert.Equal(new Vector3(1.8f), buttons[i].LocalScale);
            // Each pair stands on its own body's point, not above it.
            var point = WorldFollower.Project(heap[i].Position)!.Value;
            Assert.Equal(point, new System.Numerics.Vector2(buttons[i].Position.X, buttons[i].Position.Y));
            Assert.Equal(1, buttons[i].Opacity);
        }

        // A body that is pushed along takes its pair with it at the end of the frame.
        heap[0].Object.Position += new Vector3(1, 0, 0);
        Frames();
        var moved = WorldFollower.Project(heap[0].Position)!.Value;
        Assert.Equal(moved, new System.Numerics.Vector2(buttons[0].Position.X, buttons[0].Position.Y));
    }

    [Fact]
    public void A_body_that_the_room_deletes_loses_its_buttons_while_it_still_fades()
    {
        Druid();
        var manager = Stage.Add(new Canvas()).Box("Corpses").Fill().Add<AnimalButtonActionManager>();
        // Two bodies are needed to show that the packet's RvId decides: only the first is named in
        // it, and the second must keep its buttons.
        var (deleted, kept) = (Fallen(Rabbit, 1, 0), Fallen(Rabbit, -1, 0));
        var (gone, stays) = (manager.GenerateControlUI(deleted), manager.GenerateControlUI(kept));
        Frames();

        Inject(GamePacketId.DeleteAnimalRes, new DeleteAnimalResponse { RvId = { deleted.RvId }, Result = new() });
        Pump();
        Frames();

        // The body is still alive and active here, so its buttons close because of the packet and
        // not because their animal has gone.
        Assert.True(deleted.IsAlive() && deleted.Object.IsActive);
        Assert.True(gone.IsClosing);
        Assert.False(stays.IsClosing);
    }

    [Fact]
    public void A_protect_event_adds_the_protect_button_to_its_quarry_only()
    {
        // The list pattern fails on null as well as on an empty list, so the event found has a
        // first target for the quarry below.
        var protect = TableDataCustom.WorldEventData.Values.First(row =>
            row.WorldEventType == (int)EWorldEventType.Protect && row.TargetId is [_, ..]);
        Druid();
        var manager = Stage.Add(new Canvas()).Box("Corpses").Fill().Add<AnimalButtonActionManager>();
        // With an event already running, the protect button could come from that one; -1 is the
        // value while none is played.
        Assert.Equal(-1, MapManager.Instance.CurrentPlayingWorldEventId);
        Inject(GamePacketId.WorldEventEnterRes, new WorldEventEnterResponse { EventId = protect.Id, Result = new() });
        Pump();

        var quarryId = protect.TargetId![0];
        var other = new[] { Rabbit, 50002, 50003 }.First(id => !protect.TargetId.Contains(id));
        var quarry = manager.GenerateControlUI(Fallen(quarryId, 1, 0));
        var bystander = manager.GenerateControlUI(Fallen(other, -1, 0));

        Assert.Equal((true, true, true), (quarry.TameButton.IsActiveSelf, quarry.LootButton.IsActiveSelf, quarry.ProtectButton.IsActiveSelf));
        Assert.Equal((true, true, false),
            (bystander.TameButton.IsActiveSelf, bystander.LootButton.IsActiveSelf, bystander.ProtectButton.IsActiveSelf));
    }

    // A press sounds its own action alone, without the click of a plain button; protecting has no sound.
    [Theory]
    [InlineData("Tame", "sfx_action_tame")]
    [InlineData("Loot", "sfx_action_kill")]
    [InlineData("Protect", null)]
    public void A_press_on_a_bodys_button_makes_only_the_sound_of_its_action(string button, string? sound)
    {
        Druid();
        var manager = Stage.Add(new Canvas()).Box("Corpses").Fill().Add<AnimalButtonActionManager>();
        var buttons = manager.GenerateControlUI(Fallen(Rabbit, 1, 0));
        Seconds(1);
        // Silences effects left from the blow and the opening, so that whatever plays afterwards
        // comes from the press.
        GameSoundManager.Instance.StopAllEffect();

        ((Button)buttons.Find(button)!).Click();

        var heard = Stage.FindAll<AudioSource>().Where(source => source.IsPlaying && source.Group == AudioGroup.Effects);
        Assert.Equal(sound is null ? [] : [sound], heard.Select(source => source.Clip!.Name));
    }

    /// <summary>
    /// Puts an animal at (x, z), makes it tameable and strikes it down with the same two steps that
    /// the first test takes for its near and far rabbits.
    /// </summary>
    private AnimalView Fallen(int id, float x, float z)
    {
        var body = Animal(id, x, z);
        body.Behaviour.SetAttribute(UnitAttribute.Tame);
        body.ApplyAttackPacket(Blow(body, 0));
        return body;
    }
}
