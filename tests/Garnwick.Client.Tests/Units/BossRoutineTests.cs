/*
 * Runs raid bosses frame by frame and checks when they attack, burn, shake the camera or lay a
 * warning, and what they do when table rows are missing. Most tests get a boss and its behaviour
 * from Boss, and those about a certain attack call StartBattle and then swap in a repertoire that
 * lists only that attack, so the draw is certain. Results are read from requests sent to the room,
 * log lines, the AttackAnimationPlayed event and objects on the stage.
 */
using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Raids;
using Garnwick.Client.Units;
using Garnwick.Client.Units.Bosses;
using Garnwick.Client.Units.Effects;
using Garnwick.Client.Units.Missiles;
using Garnwick.Client.World.Raids;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;
using Garnwick.Testing;
using Serilog.Events;

namespace Garnwick.Client.Tests.Units;

public sealed class BossRoutineTests : UnitTest
{
    /// <summary>
    /// Ids of attack rows. A repertoire lists attacks by these numbers and an AttackRequest carries
    /// the number back as AttackTableId, which is how a test recognises its own attack.
    /// </summary>
    private const int Peck = 1;
    private const int FireBreath = 15;

    /// <summary>
    /// Boss spawns by the name in a table row, so the templates must be there before a test body
    /// runs. xUnit makes a new instance for each test, so this runs before each one.
    /// </summary>
    public BossRoutineTests() => BossTemplates.Register();

    [Fact]
    public void A_rest_is_walked_out_to_its_last_step_before_the_next_attack_is_drawn()
    {
        var (boss, mind) = Boss(RaidBosses.Cockatrice);
        Druid(1.5f, 0);
        mind.StartBattle();
        // The only attack cools for 100 s, which keeps the boss from pecking while the battle
        // settles. The swap further down makes the peck ready at once, so that the rest alone
        // delays it.
        mind.Repertoire = OnlyPecks(coolingFor: 100);
        Frames(5);
        List<string> played = [];
        mind.AttackAnimationPlayed += played.Add;

        mind.Repertoire = OnlyPecks(coolingFor: 0);
        // One and a half frames of rest: the first frame leaves half a frame, the second uses that
        // up and still draws nothing, and the peck comes in the third.
        mind.RestFor(1.5f / 60);
        Frames(2);
        Assert.Empty(played);
        Frames();
        Assert.Equal([RaidBossBaseBehaviour.NormalAttackState], played);
        Assert.True(boss.IsAttackAnimState(RaidBossBaseBehaviour.NormalAttackState));

        // CheckPhase(1) opens the phase for full health, which fills the list with the peck. A
        // cool-down is added only above 0, so 0 means an attack that is ready straight away.
        static BossRepertoire OnlyPecks(float coolingFor)
        {
            var pecks = new BossRepertoire(new TDataCharacterPhaseInfo { PhaseStartHp = [100], Phase01Attack = [Peck] });
            pecks.CheckPhase(1);
            if (coolingFor > 0)
                pecks.AddCoolDown(Peck, coolingFor, isBerserk: false);
            return pecks;
        }
    }

    [Fact]
    public void TheCameraStaysOnItsTargetWithABossOnTheField()
    {
        var (boss, _) = Boss(RaidBosses.Cockatrice);
        // The boss stands well away from the druid, so a camera that took it into account would be
        // drawn off zero. Smoothing is switched off below so that the position can be compared
        // exactly.
        boss.Object.Position = new Vector3(8, 0, 0);
        var camera = CameraController.Instance!;
        camera.IsSmooth = false;
        camera.AddTarget(Druid().Object);

        Frames(5);

        Assert.Equal(Vector3.Zero, camera.Position);
    }

    /// <summary>
    /// 260 ms are 15.6 frames of 1/60 s, so an interval fills up in the 16th step: the second burn,
    /// at 31 frames, comes 16 after the first, at 15. In the first row no breath is playing, so it
    /// counts as run out and burns once in the first frame.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1, 1)]
    [InlineData(true, 260, 14, 0)]
    [InlineData(true, 260, 15, 1)]
    [InlineData(true, 260, 30, 1)]
    [InlineData(true, 260, 31, 2)]
    public void The_flame_burns_once_its_interval_has_passed_and_in_the_frame_in_which_the_breath_runs_out(
        bool isBreathing, int intervalMs, int frames, int burns)
    {
        var (boss, mind) = Boss(RaidBosses.Ravezu);
        var druid = Held(Druid(3, 0));
        mind.StartBattle();
        // A repertoire without attacks keeps the boss from starting one of its own, which would
        // add to the count or replace the breath animation.
        mind.Repertoire = new BossRepertoire(null);
        Frames();
        if (isBreathing)
            mind.PlayAttackAnimation(RavezuBehaviour.BreathState);
        // The interval is changed on a clone, so the shared table row keeps its value for whoever
        // reads it next.
        var flame = TableDataCustom.CharacterAttackInfo[FireBreath].Clone();
        flame.CustomValue01 = intervalMs;

        mind.StartRoutine(((RavezuBehaviour)mind).BreathTickDamage(Vector3.UnitX, flame));
        Frames(frames);

        var burnt = Sent<AttackRequest>(GamePacketId.AttackReq).Where(request => request.AttackTableId == FireBreath).ToList();
        Assert.Equal(burns, burnt.Count(request => request.TargetRvId == druid.RvId));
        Assert.All(burnt, request => Assert.Equal(boss.RvId, request.AttackerRvId));
    }

    [Fact]
    public void A_fireball_ends_on_a_fallen_unit_as_on_a_standing_one_and_leaves_the_ground_burning()
    {
        const int ThreeBalls = 13;
        var (boss, _) = Boss(RaidBosses.Ravezu);
        var fallen = Animal(Rabbit, 5, 0);
        fallen.ApplyAttackPacket(Blow(fallen, 0));
        var ball = Projectile_RavezuFireBall.Build();
        // The flight takes 2 s from the origin to x = 10, so after one frame the ball is still far
        // from the rabbit at 5. The hit comes only from the trigger called by hand below.
        ball.SetData(boss.RvId, 2, new Vector3(10, 0, 0), Vector3.Zero);
        ball.SetTableData(ThreeBalls);
        Stage.Add(ball.Object);
        Frames();
        Assert.True(fallen.IsDown);

        ball.OnTriggerEnter(fallen.Object.Require<Collider>());
        // The burning ground is made by the room, whose answer comes on its own thread.
        var asked = System.Diagnostics.Stopwatch.StartNew();
        // Waits by the real clock, since the answer does not depend on frames alone: each turn
        // runs a frame and then sleeps to give the other thread time. After 10 s the loop gives up
        // and the last assertion fails instead of the test hanging.
        while (Stage.FindAll<RavezuFireGround>().Count == 0 && asked.Elapsed < TimeSpan.FromSeconds(10))
        {
            Frames();
            Thread.Sleep(1);
        }

        var hit = Assert.Single(Sent<AttackRequest>(GamePacketId.AttackReq), request => request.AttackTableId == ThreeBalls);
        Assert.Equal((boss.RvId, fallen.RvId), (hit.AttackerRvId, hit.TargetRvId));
        Assert.True(ball.Object.IsDestroyed);
        Assert.Single(Stage.FindAll<RavezuFireGround>());
    }

    // A picked attack stops the walk before its routine runs, also one that ends at once because nobody is in reach.
    [Fact]
    public void A_picked_attack_stops_the_walk_even_when_it_finds_nobody_in_reach()
    {
        const int Shove = 12;
        var (boss, mind) = Boss(RaidBosses.Ravezu);
        Druid(20, 0);
        mind.StartBattle();
        mind.Repertoire = new BossRepertoire(new TDataCharacterPhaseInfo { PhaseStartHp = [100], Phase01Attack = [Shove] });
        mind.Repertoire.CheckPhase(1);
        // Half a second of cool-down leaves the boss free to walk during the ten frames (about
        // 0.17 s) checked first. By the end of the following second it has run out and the shove
        // has been picked, with the druid still 20 away.
        mind.Repertoire.AddCoolDown(Shove, 0.5f, isBerserk: false);
        Frames(10);
        Assert.True(boss.Animator.GetBool("IsMoving"));

        Seconds(1);
        Assert.False(boss.Animator.GetBool("IsMoving"));
    }

    [Fact]
    public void A_boss_without_its_rows_says_so_at_each_check_and_never_attacks()
    {
        using var log = new LogCapture(LogEventLevel.Debug);
        var (boss, mind) = Boss(RaidBosses.Cockatrice);
        // Boss needs a real id to find its template, so the id without rows is set only
        // afterwards.
        boss.SetAnimalId(59998);
        List<string> played = [];
        mind.AttackAnimationPlayed += played.Add;

        // Health that changes before the boss has started is not checked.
        boss.SetHealth(new UnitHealthStatus { HealthCurr = 60, HealthMax = 100 });
        Frames();
        boss.SetHealth(new UnitHealthStatus { HealthCurr = 50, HealthMax = 100 });
        Druid(1.5f, 0);
        mind.StartBattle();
        // The list is handed over by the test, so an attack is drawn even though the boss has no
        // rows of its own. It then ends in the error line checked below and plays no animation.
        mind.Repertoire = new BossRepertoire(new TDataCharacterPhaseInfo { PhaseStartHp = [100], Phase01Attack = [Peck] });
        mind.Repertoire.CheckPhase(1);
        Frames(5);

        // Once for the health that changed before the battle, once as the battle starts; without the boss's own row no attack is made.
        Assert.Equal(2, log.At(LogEventLevel.Debug).Count(line => line == $"{boss.Object.Name} CharacterPhaseInfo table is null"));
        Assert.Contains($"AttackInfoTableData index[{Peck}] is NULL", log.Errors);
        Assert.Empty(played);
    }

    [Fact]
    public void A_summon_without_its_spawn_row_says_so_in_a_plain_line_and_calls_nobody()
    {
        const int Summon = 7;
        // Captures from Debug upwards because the missing spawn row is reported at that level; the
        // empty error list below shows that it is not reported as an error.
        using var log = new LogCapture(LogEventLevel.Debug);
        var (_, mind) = Boss(RaidBosses.Cockatrice);
        Druid(1.5f, 0);
        // Changed in the table itself and not on a clone, because the repertoire is given only the
        // attack's id and the boss reaches the row through that.
        TableDataCustom.CharacterAttackInfo[Summon].CustomValue01 = 999999;
        mind.StartBattle();
        mind.Repertoire = new BossRepertoire(new TDataCharacterPhaseInfo { PhaseStartHp = [100], Phase01Attack = [Summon] });
        mind.Repertoire.CheckPhase(1);
        Frames(5);

        Assert.Contains("MonsterSpawn id [999999] is NULL", log.At(LogEventLevel.Debug));
        Assert.Empty(log.Errors);
        Assert.Equal(0, Manager.GetWildAnimalCount());
    }

    // Thirty draws among every druid of the room, fallen ones too: with one standing among forty, a draw often finds nobody.
    [Fact]
    public void A_random_druid_is_drawn_thirty_times_at_most_among_all_the_druids_fallen_ones_too()
    {
        var game = Spawn(new GameManager(isAutoConnectRoom: true, RoomKind.Test));
        var druids = Enumerable.Range(0, 40).Select(i => Put<DruidView>(DruidTemplates.Player, i, 0, isMine: false)).ToList();
        // Only the druid at index 0 stays standing; the other 39 stay in the room's dictionary
        // after they die, so they can still be drawn and use up tries.
        foreach (var (index, druid) in druids.Index())
        {
            game.DictPlayerObject[(ulong)index + 10] = druid;
            if (index > 0)
                druid.Die();
        }

        // A fixed seed gives the same 200 draws in each run, so the count below cannot change by
        // luck.
        Dice.Seed(7);
        var drawn = Enumerable.Range(0, 200).Select(_ => RaidBossBaseBehaviour.GetTargetRandomDruid()).ToList();

        // Each call misses with (39/40)^30, about 0.47.
        Assert.All(drawn, found => Assert.True(found is null || found == druids[0]));
        // About 94 of 200 misses are expected, and the range leaves more than three standard
        // deviations on both sides. Skipping the fallen druids would give 0 misses, and a single
        // try per call about 195.
        Assert.InRange(drawn.Count(found => found is null), 70, 120);
    }

    // The wing blast's second shake is a delayed call of its own: it comes at the blow's time even when the boss has fallen since.
    [Fact]
    public void A_delayed_shake_comes_though_the_boss_falls_before_it()
    {
        const int WingBlast = 3;
        var (boss, mind) = Boss(RaidBosses.Cockatrice);
        Held(Druid(2, 0));
        mind.StartBattle();
        mind.Repertoire = new BossRepertoire(new TDataCharacterPhaseInfo { PhaseStartHp = [100], Phase01Attack = [WingBlast] });
        mind.Repertoire.CheckPhase(1);
        var started = false;
        mind.AttackAnimationPlayed += _ => started = true;
        // Waits up to 120 frames, or 2 s, for the attack to begin, so that the times below count
        // from its start and not from the start of the battle.
        for (var frame = 0; frame < 120 && !started; frame++)
            Frames();
        Assert.True(started);

        boss.ApplyAttackPacket(Blow(boss, 0));
        var camera = CameraController.Instance!.CameraMain.Object;
        var rest = camera.LocalPosition;
        // The camera must be back at rest 1.2 s after the boss fell, and leave it again within the
        // next 40 frames (about 0.67 s). Each frame's place is kept, as a shake may be over by the
        // last one.
        Seconds(1.2);
        Assert.Equal(rest, camera.LocalPosition);
        List<Vector3> seen = [];
        for (var frame = 0; frame < 40; frame++)
        {
            Frames();
            seen.Add(camera.LocalPosition);
        }

        Assert.Contains(seen, place => place != rest);
    }

    // Only the attacks shake the camera, each as its row and routine say; the dust and noise of an animation leave it alone, and a
    // boss that turns berserk shows only what its buff brings.
    [Theory]
    [InlineData(RaidBosses.Cockatrice, new[] { RaidBossBaseBehaviour.NormalAttackState, CockatriceBehaviour.TripleState })]
    [InlineData(RaidBosses.Ravezu, new[] { RaidBossBaseBehaviour.PushState, RavezuBehaviour.ThreeBallState, RavezuBehaviour.FireJailState })]
    public void A_boss_shakes_the_camera_only_by_its_attacks_and_adds_nothing_of_its_own_to_its_rage(int id, string[] animations)
    {
        var (boss, mind) = Boss(id);
        var camera = CameraController.Instance!.CameraMain.Object;
        var rest = camera.LocalPosition;
        List<Vector3> seen = [];
        Watch(0.5);
        foreach (var animation in animations.Append(RaidBossBaseBehaviour.SummonState))
        {
            // Plays the animation without a battle or a drawn attack, so a shake seen here could
            // only come from the animation itself.
            mind.PlayAttackAnimation(animation);
            Watch(3);
        }

        // Inactive groups are counted too, so an effect that is added but not yet shown is also
        // noticed. The attribute is set without a buff, so the number must stay the same.
        var worn = boss.Object.GetAllInChildren<ParticleGroup>(includeInactive: true).Count;
        mind.SetAttribute(UnitAttribute.RaidBossBerserk);
        Watch(0.5);
        Assert.Equal(worn, boss.Object.GetAllInChildren<ParticleGroup>(includeInactive: true).Count);
        boss.ApplyAttackPacket(Blow(boss, 0));
        Watch(2);

        Assert.All(seen, place => Assert.Equal(rest, place));

        // Notes the camera's place in each frame, so that a short shake cannot fall between two
        // checks. The places are compared once, at the end of the test.
        void Watch(double seconds)
        {
            for (var elapsed = 0.0; elapsed < seconds; elapsed += 1 / 60.0)
            {
                Frames();
                seen.Add(camera.LocalPosition);
            }
        }
    }

    [Fact]
    public void TheBossBarCountsDownAndThenNamesTheBerserkInTheSameHand()
    {
        var (boss, _) = Boss(RaidBosses.Cockatrice);
        var canvas = Stage.Add(new Canvas("Raid screen"));
        canvas.Add(new RaidBossHpManager(canvas));
        Frames();
        EventManager.Raise(eEvent.RAID_BATTLE_START, boss.RvId);
        Frames(2);
        var limit = canvas.GetAllInChildren<Label>().Single(label => label.Name == "TimeLeft");
        var counting = limit.Color;
        // Two frames have gone by, so slightly less than the full limit is left and the text shows
        // whole seconds rounded down: a limit of 300 s would leave 299.97 and read as 299.
        Assert.Equal(GameHelper.GetTimeToString(TableDataCustom.RaidInfo[RaidBosses.Cockatrice].LimitTime - 1, isHasSpace: true), limit.Text);

        boss.Behaviour.SetAttribute(UnitAttribute.RaidBossBerserk);
        Frames();
        Assert.Equal(Localized.Text("POPUP_RAIDBOSS_HPBAR_BERSERK"), limit.Text);
        Assert.Equal(counting, limit.Color);
    }

    [Fact]
    public void A_fire_breath_burns_for_its_own_time_whatever_the_boss_does_meanwhile()
    {
        var (_, mind) = Boss(RaidBosses.Ravezu);
        // Other particle objects may be on the stage already, so the flame is found as one more
        // than this count: still there after 2 s, gone after 6 s.
        var before = Stage.FindAll<ParticleObject>().Count;

        ((RavezuBehaviour)mind).GenerateRavezuBreathParticle(0, 3, 0, 1, 0);
        Seconds(2);
        Assert.Equal(before + 1, Stage.FindAll<ParticleObject>().Count);

        Seconds(4);
        Assert.Equal(before, Stage.FindAll<ParticleObject>().Count);
    }

    // The master's strike stays in its slot after the call, and a call for a row this client lacks still lays a warning.
    [Fact]
    public void A_warning_is_laid_also_without_its_row_and_takes_up_the_masters_last_strike()
    {
        var (_, mind) = Boss(RaidBosses.Cockatrice);
        Druid(1.5f, 0);
        mind.StartBattle();
        // The row is looked up by the method it runs, so the test does not depend on its id.
        var push = TableDataCustom.CharacterAttackInfo.Values.First(row => row.MethodName == "AttackPush").Id;
        var pushes = new BossRepertoire(new TDataCharacterPhaseInfo { PhaseStartHp = [100], Phase01Attack = [push] });
        pushes.CheckPhase(1);
        mind.Repertoire = pushes;
        // The boss lays this first warning itself, within 120 frames at most; that is what leaves
        // a strike in the slot for the call below.
        for (var frame = 0; frame < 120 && !Stage.FindAll<RangeSkill>().Any(); frame++)
            Frames();
        Assert.Single(Stage.FindAll<RangeSkill>());

        mind.GenerateRange(-1, 2, 3, 0, 0, 0);

        // Two warnings may now lie on the stage, so the new one is told apart by its place: the 2
        // and 3 of the call are its x and z.
        var unknown = Assert.Single(Stage.FindAll<RangeSkill>(), range => range.Position == new Vector3(2, 0, 3));
        Assert.NotNull(unknown.onAction);
    }

    /// <summary>
    /// Spawns the boss at the origin as this client's own unit, under the name in its table row,
    /// then sets its id and puts it on the enemy layer. The cast throws for an id whose unit has no
    /// raid boss behaviour. The battle is not started; that is left to the test.
    /// </summary>
    private (AnimalView Boss, RaidBossBaseBehaviour Mind) Boss(int id)
    {
        var boss = Put<AnimalView>(TableDataCustom.CharacterInfo[id].Name, 0, 0, isMine: true);
        boss.SetAnimalId(id);
        boss.SetLayerType(UnitLayerType.Enemy);
        return (boss, (RaidBossBaseBehaviour)boss.Behaviour);
    }
}
