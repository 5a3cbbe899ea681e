using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Tutorial;
using Garnwick.Client.Units;
using Garnwick.Client.Units.Bosses;
using Garnwick.Client.Units.Effects;
using Garnwick.Client.World.Raids;
using Garnwick.Client.World.Timelines;
using Garnwick.Core.Tables;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Tests.Units;

// What the bosses throw and mark, and what a druid's relics show, timed by fixed steps of 1/60 s.
public sealed class BossThrowTests : UnitTest
{
    private const int TriplePeck = 2;
    private const int FireJail = 14;

    public BossThrowTests() => BossTemplates.Register();

    // 1.2 s from (0, 3, 0) to (12, 0, 0): half way at 0.6 s; the step after time passes 1.2 s bursts it, and no ground burns.
    [Fact]
    public void A_fireball_that_meets_nobody_is_half_way_at_half_its_time_and_bursts_in_the_step_past_its_end()
    {
        var boss = AwayBoss(RaidBosses.Ravezu);
        var ball = Projectile_RavezuFireBall.Build();
        ball.SetData(boss.RvId, 1.2f, new Vector3(12, 0, 0), new Vector3(0, 3, 0));
        Stage.Add(ball.Object);

        Frames(36);
        Assert.Equal(6, ball.Position.X, 0.01);
        Assert.Equal(1.5, ball.Position.Y, 0.01);
        Frames(35);
        Assert.False(ball.Object.IsDestroyed);
        Frames(2);
        Assert.True(ball.Object.IsDestroyed);
        Frames(2);
        Assert.Empty(Stage.FindAll<RavezuFireGround>());
        Assert.Empty(Sent<AttackRequest>(GamePacketId.AttackReq));
    }

    // The shipped row's [400, 4000]: 4 units a second for 4 s, caught within 1. From 5 away it catches the druid after 1 s; from 40
    // away it covers 16 units and goes out without a hit.
    [Theory]
    [InlineData(5, true)]
    [InlineData(40, false)]
    public void A_fire_jail_chases_at_its_rows_pace_for_its_rows_time(float distance, bool isCaught)
    {
        var boss = AwayBoss(RaidBosses.Ravezu);
        var druid = Held(Druid(distance, 0));
        Assert.Equal([400, 4000], TableDataCustom.CharacterAttackInfo[FireJail].CustomValue02 ?? []);
        var jail = Projectile_RavezuFireJail.Build();
        jail.SetData(boss.RvId, druid.RvId, Vector3.Zero);
        jail.SetTableData(FireJail);
        Stage.Add(jail.Object);

        Seconds(0.5);
        Assert.Equal(2, jail.Position.X, 0.05);
        Seconds(3.4);
        Assert.Equal(isCaught, jail.Object.IsDestroyed);
        Seconds(0.2);
        Assert.True(jail.Object.IsDestroyed);
        var hits = Sent<AttackRequest>(GamePacketId.AttackReq).FindAll(request => request.AttackTableId == FireJail);
        Assert.Equal(isCaught ? [(boss.RvId, druid.RvId)] : [], hits.ConvertAll(hit => (hit.AttackerRvId, hit.TargetRvId)));
    }

    // The second and third pecks come 0.1 s of real time after the one before, without looking at reach again.
    [Fact]
    public void Three_pecks_are_three_requests_a_tenth_of_a_second_apart()
    {
        var (_, mind) = Boss(RaidBosses.Cockatrice);
        var druid = Held(Druid(1.5f, 0));
        mind.StartBattle();
        mind.Repertoire = new BossRepertoire(new() { PhaseStartHp = [100], Phase01Attack = [TriplePeck] });
        mind.Repertoire.CheckPhase(1);

        List<int> frames = [];
        for (var frame = 0; frame < 180; frame++)
        {
            Frames();
            var count = Sent<AttackRequest>(GamePacketId.AttackReq).Count(request => request.TargetRvId == druid.RvId);
            frames.AddRange(Enumerable.Repeat(frame, count - frames.Count));
        }

        Assert.Equal(3, frames.Count);
        Assert.All(frames.Zip(frames.Skip(1), (first, next) => next - first), gap => Assert.InRange(gap, 6, 7));
    }

    // Marked in red; unmarked, the ring stays shown in the colour of whoever the unit belongs to.
    [Fact]
    public void A_boss_marks_its_target_red_and_leaves_an_unmarked_unit_its_owners_colour()
    {
        var (_, mind) = Boss(RaidBosses.Cockatrice);
        var mine = Druid(2, 0);
        var theirs = Put<DruidView>(DruidTemplates.Player, 4, 0, isMine: false);

        mind.ChangeTarget_RPC(mine.RvId, true);
        Assert.Equal((true, new Color(1, 0, 0, 1)), (mine.FocusRing.Object.IsActiveSelf, mine.FocusRing.Color));
        mind.ChangeTarget_RPC(mine.RvId, false);
        mind.ChangeTarget_RPC(theirs.RvId, false);
        Assert.Equal((true, GameHelper.GetColor(GameHelper.ColorType.Player)), (mine.FocusRing.Object.IsActiveSelf, mine.FocusRing.Color));
        Assert.Equal(
            (true, GameHelper.GetColor(GameHelper.ColorType.Others)), (theirs.FocusRing.Object.IsActiveSelf, theirs.FocusRing.Color));
    }

    // Only the fire pepper and the flame lantern show anything here, and only at a unit this client knows; the lantern's flame hangs
    // on the druid. The effect stands at the druid and looks at the unit.
    [Theory]
    [InlineData(23010, true, true)]
    [InlineData(23015, true, true)]
    [InlineData(23017, true, false)]
    [InlineData(23010, false, false)]
    public void A_relic_goes_off_on_screen_only_for_its_two_kinds_and_only_at_a_known_unit(int relic, bool isKnown, bool isShown)
    {
        var druid = Druid(1, 1);
        var target = Animal(Rabbit, 4, 5);
        var before = Effects();

        druid.RPC_ApplyEquipmentSkill(relic, isKnown ? target.RvId : 99999, 0, 0, 1);

        var shown = Effects().Except(before).ToList();
        if (!isShown)
        {
            Assert.Empty(shown);
            return;
        }

        var effect = Assert.Single(shown);
        Assert.Equal(druid.Position, effect.Position);
        Assert.Equal(relic == 23015, effect.GetInParent<DruidView>() == druid);
        var look = effect.Rotation.Rotate(Vector3.UnitZ);
        Assert.Equal(0.6, look.X, 0.01);
        Assert.Equal(0.8, look.Z, 0.01);

        static List<SceneObject> Effects() => [.. Stage.FindAll<ParticleObject>().Select(each => each.Object).Where(each => each.IsActive)];
    }

    // Once the cut-scene stops, the old druid leaves the stage where it stood and shows, also in a scene with nobody to speak.
    [Fact]
    public void After_Ravezus_cut_scene_the_old_druid_stays_where_it_stood_and_shows()
    {
        var stage = Stage.Add(new SceneObject("Cut-scene") { Position = new Vector3(5, 0, 5) });
        var timeline = stage.Add(new Timeline { Duration = 1 });
        var elder = stage.AddChild(new SceneObject("OldDruid") { LocalPosition = new Vector3(2, 0, 1) });
        stage.Add(new TimelineDiscoveryRavezu(timeline, elder));
        Frames();
        Assert.False(elder.IsActiveSelf);

        timeline.Play();
        Frames();
        timeline.Stop();
        Frames();

        Assert.True(elder.IsActiveSelf);
        Assert.NotSame(stage, elder.Parent);
        Assert.Equal(new Vector3(7, 0, 6), elder.Position);
    }

    // The cut-scene's own lines start once the cut-scene's manager has put time back, so that they hold the game while they are read.
    [Fact]
    public void Ravezus_cut_scene_starts_its_lines_after_its_manager_and_they_hold_the_game()
    {
        var scripts = MessageManager.AddTo(Stage.Add(new SceneObject("Scene")));
        var timelines = Spawn(new TimelineManager());
        var stage = Stage.Add(new SceneObject("Cut-scene"));
        var timeline = stage.Add(new Timeline { Duration = 1 });
        stage.Add(new TimelineDiscoveryRavezu(timeline, stage.AddChild(new SceneObject("OldDruid"))));
        timelines.dicPlayableData[TimelineManager.DiscoveryRavezu] = new(PlayablePlayType.None, timeline);
        Frames();

        timelines.PlayTimeline(TimelineManager.DiscoveryRavezu);
        Seconds(1.1);

        Assert.Equal((TableDataCustom.TimelineData[TimelineManager.DiscoveryRavezu].EndScript, 0f), (scripts.currentScriptsId, Time.Scale));
    }

    private AnimalView AwayBoss(int id)
    {
        var (boss, _) = Boss(id);
        boss.Object.Position = new Vector3(-40, 0, -40);
        return boss;
    }

    private (AnimalView Boss, RaidBossBaseBehaviour Mind) Boss(int id)
    {
        var boss = Put<AnimalView>(TableDataCustom.CharacterInfo[id].Name, 0, 0, isMine: true);
        boss.SetAnimalId(id);
        boss.SetLayerType(UnitLayerType.Enemy);
        return (boss, (RaidBossBaseBehaviour)boss.Behaviour);
    }
}
