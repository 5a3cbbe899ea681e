/*
 * Checks how units find each other: the sight boxes, the lists that TargetManager keeps for sights
 * and skill reaches, the finder of things to strike, and the sight reports sent to the room. A
 * unit's side decides whom it lists, so tame animals are given a druid as owner, usually one
 * standing far off at -30. Some tests let the colliders fill the lists over a few frames. Others
 * add targets by hand to reach states that collisions would not give.
 */
using Garnwick.Client.Units;
using Garnwick.Client.World.MapObjects;
using Garnwick.Engine.Collision;
using Garnwick.Protocol.Game;
using Vector2 = System.Numerics.Vector2;

namespace Garnwick.Client.Tests.Units;

public sealed class TargetingTests : UnitTest
{
    [Fact]
    public void Every_sight_is_the_same_box_turned_with_the_camera_whichever_side_the_unit_is_on()
    {
        var druid = Druid();
        // One unit of each kind: a druid, a tame animal and a wild one.
        UnitBaseView[] units = [druid, Animal(Rabbit, 2, 0, druid), Animal(Rabbit, 20, 0)];
        Frames(2);

        Assert.All(units, unit =>
        {
            var sight = unit.Behaviour.TargetFinder!.Object;
            Assert.Equal(new Vector2(9, 17), sight.Require<BoxCollider>().Size);
            Assert.Equal(Rotations.Yaw(45), sight.LocalRotation);
        });
    }

    [Fact]
    public void Setting_a_side_keeps_in_sight_only_those_whose_sight_is_on_the_other_side()
    {
        var watcher = Held(Animal(Rabbit, 0, 0, Held(Druid(-30, 0))));
        var (foe, unseeing) = (Held(Animal(Rabbit, 0, 1)), Held(Animal(Rabbit, 1, 0)));
        Frames(3);
        // Takes away the sight of one wild rabbit but leaves it in the watcher's list, so it is
        // still seen until the side is set again.
        Targets.RemoveTargetFinder(unseeing.Behaviour.TargetFinder!);
        Assert.Equal([foe, unseeing], Seen(watcher).OrderBy(unit => unit.Position.X));

        // The side stays; a unit with no sight of its own counts as a friend all the same.
        watcher.SetLayerType(UnitLayerType.Player);
        Assert.Equal([foe], Seen(watcher));

        // Now the wild rabbit that was left is on the watcher's own side, so the list empties.
        watcher.SetLayerType(UnitLayerType.Enemy);
        Assert.Empty(Seen(watcher));
    }

    [Fact]
    public void A_finder_that_stops_looking_leaves_its_list_and_a_list_drops_units_put_away()
    {
        var watcher = Held(Animal(Rabbit, 0, 0, Held(Druid(-30, 0))));
        var (foe, away) = (Held(Animal(Rabbit, 0, 1)), Held(Animal(Rabbit, 20, 20)));
        Frames(3);
        var finder = watcher.Behaviour.TargetFinder!;

        // Switching the sight off ends the lookup by RvId, but the list gathered so far can still
        // be read.
        finder.Object.SetActive(false);
        Assert.Null(Targets.GetTargetFinder(watcher.RvId));
        Assert.Equal([foe], Seen(watcher));

        // The unit is put away first and then added by hand, so it is already inactive when it
        // reaches the list and must not show up in it.
        away.Object.SetActive(false);
        Targets.AddTarget(finder, away);
        Assert.Equal([foe], Seen(watcher));
    }

    [Fact]
    public void The_nearest_thing_to_strike_passes_over_one_destroyed_but_not_one_put_away()
    {
        var reach = Druid().Object.GetInChildren<InteractionObjectFinder>()!;
        // Puts a thing at the given distance from the druid and reports its collider to the reach
        // by hand, so even the one three units away is known to it.
        InteractionObject Thing(float x)
        {
            var thing = new SceneObject("Thing") { LocalPosition = new Vector3(x, 0, 0) };
            var found = thing.Add(new InteractionObject());
            Stage.Add(thing);
            reach.OnTriggerEnter(thing.Add(new CircleCollider { IsTrigger = true }));
            return found;
        }

        var (broken, hidden, far) = (Thing(0.5f), Thing(1), Thing(3));
        broken.Object.Destroy();
        hidden.Object.SetActive(false);
        Frames();

        // The broken thing at 0.5 is skipped. The hidden one at 1 still counts and beats the one
        // at 3.
        Assert.Same(hidden, reach.GetGetNearInteractionObject());
        hidden.Object.Destroy();
        Frames();
        Assert.Same(far, reach.GetGetNearInteractionObject());
    }

    [Fact]
    public void Setting_a_side_on_a_skill_reach_drops_only_units_whose_own_object_lies_on_the_reach_layer()
    {
        var watcher = Held(Animal(Rabbit, 0, 0));
        // So small a reach touches nobody by itself; its targets are the two added by hand below.
        var reach = watcher.Object.AddSkillFinder(0.01f, UnitLayerType.Enemy);
        var (friend, onLayer) = (Held(Animal(Rabbit, 20, 0, Held(Druid(-30, 0)))), Held(Animal(Rabbit, -20, 0)));
        Frames(2);
        // A wild rabbit laid on the players' layer, so that its side and its layer disagree. It is
        // the one dropped, which shows that the layer of the unit's own object decides.
        onLayer.Object.Layer = UnitLayers.Player;
        Targets.AddSkillTarget(reach, friend);
        Targets.AddSkillTarget(reach, onLayer);

        // The tame one is on the reach's new side, but its body is not on the reach's layer.
        reach.SetLayer(UnitLayerType.Player);
        Assert.Equal([friend], Targets.GetHashSkillSetUnitBaseView(reach));
    }

    [Fact]
    public void A_sight_is_reported_when_who_lives_in_it_changes_and_not_when_only_their_order_does()
    {
        var druid = Held(Druid(-30, 0));
        var watcher = Held(Animal(Rabbit, 0, 0));
        watcher.Object.AddChild(nameof(NearTargetHelper)).Add(new NearTargetHelper { TargetingCheck = true });
        UnitBaseView[] foes = [Held(Animal(Rabbit, 0, 1, druid)), Held(Animal(Rabbit, 1, 0, druid)), Held(Animal(Rabbit, 1, 1, druid))];
        // Long enough for the first report; the sight is checked again about once a second.
        Seconds(1.1);
        // List.Reverse works in place on the list the manager returned, so the same three foes now
        // stand in another order. No report may follow from that.
        Seen(watcher).Reverse();
        Seconds(1);
        // A death changes who lives in the sight, so a second report is due without this foe.
        foes[1].ApplyAttackPacket(Blow(foes[1], 0));
        Seconds(1);

        var reports = Sent<UpdateNearTargetRequest>(GamePacketId.UpdateNearTargetReq).FindAll(report => report.RvId == watcher.RvId);
        Assert.Equal(
            [[.. foes.Select(foe => foe.RvId).Order()], [foes[0].RvId, foes[2].RvId]],
            reports.ConvertAll(report => report.ListNearRvId.Order().ToList()));
    }

    // Only hiding forgets the last report; an object switched off and on otherwise checks against what it told before.
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_sight_reports_afresh_only_after_it_was_hidden(bool hides, int reports)
    {
        var druid = Held(Druid(-30, 0));
        var watcher = Held(Animal(Rabbit, 0, 0));
        var sight = watcher.Object.AddChild(nameof(NearTargetHelper));
        var helper = sight.Add(new NearTargetHelper());
        Held(Animal(Rabbit, 0, 1, druid));
        Seconds(1.1);

        // Either way the sight goes out of action for a frame and Show brings it back with the
        // same foe in view. After Hide that foe is reported again, making two; after SetActive the
        // unchanged sight stays at one report.
        if (hides)
            helper.Hide();
        else
            sight.SetActive(false);
        Frames(1);
        helper.Show();
        Seconds(1);

        Assert.Equal(reports, Sent<UpdateNearTargetRequest>(GamePacketId.UpdateNearTargetReq).Count(report => report.RvId == watcher.RvId));
    }

    // Forgotten by every list it was in, that of a sight that has stopped among them, and by a reach's list handed on to another.
    [Fact]
    public void A_unit_put_away_leaves_every_list_that_holds_it()
    {
        var druid = Held(Druid(-30, 0));
        var (stopped, watching) = (Held(Animal(Rabbit, 0, 0, druid)), Held(Animal(Rabbit, 3, 0, druid)));
        var (foe, other) = (Held(Animal(Rabbit, 0, 1)), Held(Animal(Rabbit, 1, 1)));
        var reach = stopped.Object.AddSkillFinder(0.01f, UnitLayerType.Player);
        Frames(3);
        Targets.AddSkillTarget(reach, foe);
        Assert.Equal([foe, other], Targets.StoredTargets(stopped.RvId).OrderBy(unit => unit.Position.X));

        stopped.Behaviour.TargetFinder!.Object.SetActive(false);
        reach.Object.SetActive(false);
        // Fetched before the other unit is added for the watching animal. Finding that unit in it
        // at the end shows that this is the list in use and not an earlier copy.
        var handedOn = Targets.GetHashSkillSetUnitBaseView(watching.RvId);
        Targets.AddSkillTarget(watching.Object.AddSkillFinder(0.01f, UnitLayerType.Player), other);
        // By now the foe is held in a stopped sight's list, a switched-off reach's list and a
        // working sight's list, and has to leave them all.
        foe.Object.SetActive(false);

        Assert.Equal([other], Targets.StoredTargets(stopped.RvId));
        Assert.Equal([other], Targets.StoredTargets(watching.RvId));
        Assert.Equal([other], handedOn);
    }

    private static TargetManager Targets => TargetManager.Instance!;

    /// <summary>
    /// The manager's list for the unit's sight, handed on as it is. Its order carries no meaning,
    /// so tests that compare several units sort it first.
    /// </summary>
    private static List<UnitBaseView> Seen(UnitBaseView unit) => Targets.GetHashSetUnitBaseView(unit.RvId);
}
