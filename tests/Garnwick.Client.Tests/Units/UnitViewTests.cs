/*
 * Checks what units show and how they change state: tint, facing, hit and heal effects, health
 * bars, buffs, relics, gear, death and return. Tests put units down with the base class's helpers,
 * act on them directly or through an injected room message, let a set number of frames or seconds
 * pass, and then read the scene objects. One frame lasts 1/60 s, so the waits are chosen to fall
 * inside or after a certain effect, and changing them changes what a test sees. TintOf and MarksOn
 * at the end turn a unit's look into a value that can be compared.
 */
using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Hud;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Units;
using Garnwick.Client.Units.Bosses;
using Garnwick.Client.Units.Effects;
using Garnwick.Core.Tables;
using Garnwick.Engine.Rigs;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;
using State = Garnwick.Client.Units.UnitBaseView.UnitState;

namespace Garnwick.Client.Tests.Units;

public sealed class UnitViewTests : UnitTest
{
    /// <summary>
    /// The effect tests need a unit whose effect size is not 1, which MarksOn insists on, so they
    /// use this animal.
    /// </summary>
    private const int Wolf = 50014;

    /// <summary>
    /// Three rabbits get the same treatment except that one is switched off while the messages come
    /// in, like an animal lying in the pool.
    /// </summary>
    [Fact]
    public void A_looted_body_is_no_longer_found_and_only_animals_on_the_field_hear_of_loot()
    {
        var (looted, beside, pooled) = (Animal(Rabbit, 0, 0), Animal(Rabbit, 2, 0), Animal(Rabbit, 4, 0));
        pooled.Object.SetActive(false);
        Frames(1);

        // Names the switched-off rabbit as looted. It must not hear of it, so its trigger is still
        // enabled once it is back on.
        Inject(GamePacketId.RootItemRes, new RootItemResponse { TargetRvId = pooled.RvId });
        Inject(GamePacketId.RootItemRes, new RootItemResponse { TargetRvId = looted.RvId });
        Pump();
        pooled.Object.SetActive(true);

        Assert.Equal([false, true, true], new[] { looted, beside, pooled }.Select(each => each.Behaviour.UnitTrigger!.Enabled));
    }

    /// <summary>
    /// Runs through every row of the character table below the raid boss grade except the druid, so
    /// a new animal row is covered without a change here.
    /// </summary>
    [Fact]
    public void Every_animal_lives_dies_leaves_and_can_be_shown_in_a_menu()
    {
        var rows = TableDataCustom.CharacterInfo.Values.FindAll(
            row => row is { Grade: < AnimalView.RaidBossGrade, Id: not GameStaticUtil.DruidId });
        // Set 5 apart along X, so that they do not stand in each other's way.
        var animals = rows.Select((row, i) => Animal(row.Id, 5 * i, 0)).ToList();
        var menu = Stage.Add(new Canvas("Menu", 0)).AddChild(new ModelView());
        Frames(2);

        foreach (var animal in animals)
        {
            Assert.InRange(animal.GetAnimAttackTime(), 0.4f, 0.6f);
            animal.ApplyAttackPacket(Blow(animal, 0));
            // The callback leaves one trace for each animal that has finished leaving, and the
            // count below is compared with the number of rows.
            animal.StartDisappear(() => Trace.Add("gone"), DisappearType.Run);
        }

        Seconds(1.6);
        Assert.Equal(rows.Count, Trace.Count);
        // An animal shown in a menu is a figure alone: the copy must not carry a unit view, or it
        // would act as a unit there.
        Assert.All(rows, row => Assert.Null(GameHelper.GenerateUIAnimal(Templates.Find(row.Name), menu)!.GetInChildren<UnitBaseView>()));
    }

    // The count to a hero's rebirth takes in the frame of its fall: it adds each frame's time before it waits for the next.
    [Fact]
    public void A_fallen_heros_count_to_rebirth_takes_in_the_frame_of_its_fall()
    {
        var hero = Animal(HeroBoar, 20, 0, Druid());
        Frames(3);

        hero.ApplyAttackPacket(Blow(hero, 0));

        Assert.Equal(1 / 60f, hero.ResurrectionTime, 0.001f);
    }

    /// <summary>
    /// Once dead, the hero is struck again, forced into another state and told to attack, and none
    /// of this may bring it back or announce its death a second time. Only the status message does
    /// that.
    /// </summary>
    [Fact]
    public void Death_is_announced_once_and_lasts_until_the_room_says_otherwise()
    {
        var druid = Druid();
        var hero = Animal(HeroBoar, 20, 0, druid);
        hero.onDeadAction += () => Trace.Add("dead");

        hero.ApplyAttackPacket(Blow(hero, 0));
        hero.ApplyAttackPacket(Blow(hero, 0));
        hero.ChangeState(State.Idle, isForce: true);
        hero.SetAttackTrigger();
        Seconds(2);
        Saw("dead");
        // A dead hero does not count as its owner's follower; the count returns to 1 when it is
        // alive again.
        Assert.Equal((State.Dead, 0), (hero.State, druid.Behaviour.FollowerCount));
        Assert.Equal(2, hero.ResurrectionTime, 0.05);

        hero.ApplyUpdateUnitStatus(new UpdateUnitStatusData { TargetState = UnitState.Alive });
        Assert.Equal((State.Idle, 1), (hero.State, druid.Behaviour.FollowerCount));
        // The hero fell 20 away from the druid, so being within 2.2 of it now shows that its
        // return also places it beside its owner.
        Assert.True(hero.Position.IsWithin(2.2f, druid.Position));

        // The room's word revives a fallen body also while it fades away; a ring that a boss left on it stays while it fades.
        var body = Animal(Rabbit, 5, 0);
        body.SetActiveFocus(true, new Color(1, 0, 0));
        body.ApplyAttackPacket(Blow(body, 0));
        // The fade is started and then interrupted by the status message in the same frame, so the
        // body is still there to be revived.
        body.StartDisappear(() => { }, DisappearType.None);
        Assert.True(body.Object.SelfAndDescendants().Single(part => part.Name == "Focus").IsActiveSelf);
        body.ApplyUpdateUnitStatus(new UpdateUnitStatusData { TargetState = UnitState.Alive });
        Assert.Equal(State.Idle, body.State);
    }

    // Running off, an animal is on the players' side and on the move: it is not hidden from sight, and a swing it began lands.
    [Fact]
    public void An_animal_that_runs_off_stays_in_sight_and_finishes_the_swing_it_began()
    {
        // Held, so that the druid neither walks off nor strikes back; the blow after this gives it
        // health, so that it is a living target.
        var druid = Held(Druid(1.2f, 0));
        druid.ApplyAttackPacket(Blow(druid, 100));
        var animal = Animal(Rabbit, 0, 0);
        ((AnimalBehaviour)animal.Behaviour).SetTargetForce(druid, 60);
        // Waits at most 300 frames, or 5 seconds, for the swing to begin; the assertion after the
        // loop tells a swing that never came from a later failure.
        for (var frame = 0; frame < 300 && animal.State != State.Attack; frame++)
            Frames();
        Assert.Equal(State.Attack, animal.State);
        // Counted when the swing has begun but its blow has not been sent, so exactly one more
        // message is due afterwards.
        var swings = Sent(GamePacketId.AttackReq).Count;

        animal.StartDisappear(null, DisappearType.Run);
        Seconds(0.6);

        Assert.Equal((State.Move, false), (animal.State, animal.IsIgnoreTargetFinder));
        Assert.Equal(swings + 1, Sent(GamePacketId.AttackReq).Count);
    }

    /// <summary>
    /// The direction is given as seen on screen. Walking right gives the pivot an X scale of -1 and
    /// walking left gives 1; the front shows when the way leads down the screen, the back when it
    /// leads up. For (-0.1, -1) the slight step to the left still decides the side, giving 1 and
    /// the front.
    /// </summary>
    [Theory]
    [InlineData(1, 0.1f, -1, false)]
    [InlineData(1, -0.1f, -1, true)]
    [InlineData(-1, 0.1f, 1, false)]
    [InlineData(-0.1f, -1, 1, true)]
    [InlineData(0.1f, 1, -1, false)]
    public void A_walking_unit_faces_its_way_on_screen(float right, float up, float sign, bool isFront)
    {
        var rabbit = Animal(Rabbit, 0, 0);
        // Turns the screen direction into a world step by the camera's yaw, with a length of 0.05
        // a frame, which is 3 a second.
        var step = Rotations.Yaw(CameraRig.Yaw).Rotate(new Vector3(right, 0, up)).Normalized() * 0.05f;
        // Faces the unit the opposite way first, so that the result can come only from its
        // walking.
        rabbit.ChangeDirView(new Vector3(-step.X, 0, -step.Z));
        Frames();

        for (var i = 0; i < 6; i++)
        {
            rabbit.Position += step;
            Frames();
        }

        Assert.Equal((sign, isFront, State.Move), (rabbit.Pivot.LocalScale.X, rabbit.IsFront, rabbit.State));
    }

    /// <summary>
    /// All three are struck in the same frame. The first keeps 50 health, the second falls, and the
    /// third also drops to 0 but with the state that announces a resurrection.
    /// </summary>
    [Fact]
    public void Only_a_blow_that_leaves_a_unit_standing_flashes_it()
    {
        var (struck, killed, reviving) = (Animal(Rabbit, 0, 0), Animal(Rabbit, 3, 0), Animal(Rabbit, 6, 0));
        Frames();

        struck.ApplyAttackPacket(Blow(struck, 50));
        killed.ApplyAttackPacket(Blow(killed, 0));
        var revival = Blow(reviving, 0);
        revival.TargetState = UnitState.Resurrection;
        reviving.ApplyAttackPacket(revival);
        Seconds(0.15);

        // After 0.15 s the flash is under way on the struck unit, while the other two are still
        // untinted.
        Assert.Equal([false, true, true], new[] { struck, killed, reviving }.Select(unit => TintOf(unit) == Color.White));
        // Looks again a second later, so that a flash that merely started late on the fallen unit
        // would be caught.
        Seconds(1);
        Assert.Equal(Color.White, TintOf(killed));
    }

    /// <summary>
    /// The wait of 2 seconds outlasts the first effect. The second blow must then make a new
    /// object, as the first one is no longer alive.
    /// </summary>
    [Fact]
    public void Each_blow_makes_its_own_hit_effect_which_is_gone_when_spent()
    {
        var rabbit = Animal(Rabbit, 0, 0);
        rabbit.ApplyAttackPacket(Hit(90));
        var first = Assert.Single(rabbit.Object.GetAllInChildren<ParticleObject>()).Object;
        Seconds(2);

        rabbit.ApplyAttackPacket(Hit(80));
        var second = Assert.Single(rabbit.Object.GetAllInChildren<ParticleObject>()).Object;
        Assert.Equal((false, "hit"), (first.IsAlive(), second.Name));

        // Adds attack data to the plain blow, since the mark on the body is chosen from it. Its
        // effect id stays 0, which gives the effect named "hit".
        AttackResult Hit(int healthLeft)
        {
            var blow = Blow(rabbit, healthLeft);
            blow.AtkData = new AttackData();
            return blow;
        }
    }

    // A blow's mark on the one it hits: a critical one at twice the body's size, a dodge as a word alone, else by its kind;
    // a few kinds hold on to the body, and the double hits keep one size whatever the body.
    [Theory]
    [InlineData(0, false, "hit on the body at its size")]
    [InlineData(3, true, "critical on the body at twice its size")]
    [InlineData(2, false, "hit_poison apart at its size")]
    [InlineData(7, false, "fx_raid_ravezu_hit_01 on the body at its size")]
    [InlineData(10, false, "hit_double apart at one size")]
    [InlineData(13, false, "hit apart at its size")]
    [InlineData(12, false, "")]
    [InlineData(5, false, "avoid")]
    public void A_blow_leaves_the_mark_of_its_kind(int effectId, bool critical, string mark)
    {
        var wolf = Animal(Wolf, 0, 0);
        var blow = Blow(wolf, 90);
        blow.AtkData = new AttackData { EffectId = effectId, Critical = critical };

        wolf.ApplyAttackPacket(blow);

        // Read at once, with no frame in between, so the effects still have the place and size
        // they were made with.
        Assert.Equal(mark, MarksOn(wolf));
    }

    // A heal shows the berry tonic as the meaty bone, the flute with its second part, an ability's own, or else the plain one.
    [Theory]
    [InlineData(30206, 0, "fx_relic_31204_02 on the body at its size")]
    [InlineData(31306, 0, "fx_relic_31306_02 on the body at its size fx_relic_31306_03 on the body at its size")]
    [InlineData(10017, 0, "fx_alpha_10017_02 on the body at its size")]
    [InlineData(0, 1, "recovery on the body at its size")]
    public void A_heal_shows_the_effect_of_its_giver(int buffId, int sfxId, string mark)
    {
        var wolf = Animal(Wolf, 0, 0);

        wolf.ApplyRecoveryPacket(new RecoveryUnitResponse
        {
            BuffId = buffId, SfxId = sfxId, Health = new UnitHealthStatus { HealthCurr = 90, HealthMax = 100 },
        });

        // The heal also has to take over the health from the message, not just show its effect.
        Assert.Equal((mark, 90), (MarksOn(wolf), wolf.HealthCurrent));
    }

    /// <summary>
    /// The tint holds for a moment after a blow before it turns red. The three blows show that a
    /// new one restarts this hold, and that it holds whatever tint the unit has at that time.
    /// </summary>
    [Fact]
    public void Each_blow_starts_the_flash_over_from_the_colour_it_finds()
    {
        var rabbit = Animal(Rabbit, 0, 0);
        Frames();
        rabbit.ApplyAttackPacket(Blow(rabbit, 90));
        Seconds(0.08);
        rabbit.ApplyAttackPacket(Blow(rabbit, 80));
        Seconds(0.05);
        // This is 0.13 s after the first blow, when its flash would have shown red, but 0.05 s
        // after the second, which is still inside the hold.
        Assert.Equal(Color.White, TintOf(rabbit));

        Seconds(0.15);
        var reddened = TintOf(rabbit);
        rabbit.ApplyAttackPacket(Blow(rabbit, 70));
        Seconds(0.05);
        Assert.NotEqual(Color.White, reddened);
        // The third blow comes 0.2 s after the second, while the unit is partly red. The tint
        // stands still at that red for 0.05 s and does not jump back to white.
        Assert.Equal(reddened, TintOf(rabbit));
        Seconds(0.1);
        // After the hold the tint moves towards red again, so its green part drops below where the
        // third blow found it.
        Assert.True(TintOf(rabbit).G < reddened.G);
    }

    /// <summary>
    /// Covers a common animal and a boss. They are put down by template name, so the boss templates
    /// have to be registered first.
    /// </summary>
    [Theory]
    [InlineData("Rabbit")]
    [InlineData("Cockatrice")]
    public void Every_unit_flashes_fully_red_when_hit_and_keeps_its_size(string name)
    {
        BossTemplates.Register();
        var unit = Put<AnimalView>(name, 0, 0, isMine: true);
        Frames();
        var size = unit.Model.Object.LocalScale;

        unit.ApplyAttackPacket(Blow(unit, 90));
        List<Vector3> sizes = [];
        // Seven frames are about 0.12 s. The size is taken in each of them, because a brief
        // swelling would be over by the last.
        for (var frame = 0; frame < 7; frame++)
        {
            Frames();
            sizes.Add(unit.Model.Object.LocalScale);
        }

        // 0.12 s after the blow: red, and barely on its way back.
        Assert.True(TintOf(unit) is { R: 1, G: < 0.3f, B: < 0.1f }, $"{TintOf(unit)}");
        Assert.All(sizes, each => Assert.Equal(size, each));
    }

    /// <summary>
    /// The unit gets the complete list of its buffs each time, so the second list replaces the
    /// first, and an id given twice counts as two layers. With 10023 once and then twice, the
    /// effect ending in 02 is left; from twice to once, the one ending in 01. An empty second list
    /// clears the effect and the hold, while going from 30202 to 184 drops the effect and keeps the
    /// unit held.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10023 }, new[] { 10023, 10023 }, "fx_alpha_10023_02", false)]
    [InlineData(new[] { 10023, 10023 }, new[] { 10023 }, "fx_alpha_10023_01", false)]
    [InlineData(new[] { 30001 }, new[] { 30001, 31102 }, "fx_relic_31102_01", false)]
    [InlineData(new[] { 30202 }, new[] { 30202 }, "fx_relic_30202_02", true)]
    [InlineData(new[] { 30202 }, new[] { 184 }, "", true)]
    [InlineData(new[] { 10025 }, new int[0], "", false)]
    [InlineData(new[] { 10025 }, new[] { 130 }, "", true)]
    [InlineData(new[] { 90011 }, new int[0], "", false)]
    [InlineData(new[] { 90001 }, new[] { 90001 }, "", true)]
    [InlineData(new[] { 10009 }, new[] { 10009 }, "fx_alpha_10016_01", false)]
    [InlineData(new[] { 10015 }, new[] { 10015 }, "fx_alpha_10001_01", false)]
    [InlineData(new[] { 90002 }, new[] { 90002 }, "fx_relic_30104_01", false)]
    [InlineData(new[] { 90014 }, new[] { 90014 }, "fx_stun_01 Variant", true)]
    [InlineData(new[] { 114 }, new[] { 114 }, "burn", false)]
    public void Buffs_leave_the_right_effects_and_hold(int[] first, int[] then, string effects, bool isHeld)
    {
        var animal = Animal(Rabbit, 0, 0);

        animal.ApplyUpdateUnitBuff(first);
        Frames();
        animal.ApplyUpdateUnitBuff(then);
        // Long enough for the effects of the first list to go, so that what is found below belongs
        // to the second.
        Seconds(0.6);

        // Effects taken from the pool carry a name prefix, which is cut off so that the names
        // match the expected ones.
        var shown = animal.Object.GetAllInChildren<ParticleObject>().Select(effect => effect.Object.Name.Replace("pool_", ""));
        Assert.Equal((effects, isHeld), (string.Join(' ', shown), animal.Behaviour.IsHeld));
    }

    /// <summary>
    /// Both lions get the same messages and differ only in place: one at the origin and one 60
    /// away, outside the view.
    /// </summary>
    [Fact]
    public void A_wild_field_bosss_bar_shows_its_numbers_and_only_on_screen()
    {
        var (near, far) = (Animal(50025, 0, 0), Animal(50025, 60, 0));
        foreach (var lion in new[] { near, far })
        {
            lion.SetHealth(new UnitHealthStatus { HealthCurr = 200, HealthMax = 200 });
            // At full health the bar is hidden, even for the lion in view.
            Assert.False(BarOf(lion).Object.IsActive);
            lion.SetHealth(new UnitHealthStatus { HealthCurr = 120, HealthMax = 200, Shield = 15 });
            // 120 of 200 fills the bar to 0.6, and the shield of 15 is written in brackets after
            // the numbers. The far lion's bar has the same value and text but stays hidden.
            Assert.Equal((0.6f, "120 / 200 (15)", lion == near), (BarOf(lion).Value, BarOf(lion).Text, BarOf(lion).Object.IsActive));
        }

        // A bar handed on to another unit shows at that unit's first change, with its numbers also when small.
        var bar = BarOf(near);
        var rabbit = Animal(Rabbit, 2, 0);
        bar.SetUnit(rabbit);
        bar.SetHpBarType(HpBar.Small);
        rabbit.SetHealth(new UnitHealthStatus { HealthCurr = 30, HealthMax = 40 });
        // The bar now belongs to the rabbit: 30 of 40 fills it to 0.75, and without a shield the
        // brackets are gone.
        bar.UpdateUI();
        Assert.Equal((0.75f, "30 / 40", true), (bar.Value, bar.Text, bar.Object.IsActive));

        static HpBar BarOf(AnimalView animal) => HpBarManager.Instance!.GetHpBar(animal.RvId)!;
    }

    [Fact]
    public void A_bar_writes_its_numbers_also_at_a_maximum_of_0_and_keeps_its_colour_for_a_layer_of_neither_side()
    {
        var bar = HpBar.BuildFloating();
        var level = ((Bar)bar.Widget.Find("Bar")!).Level;
        // A maximum of 0 must not lead to a division by zero: the value has to be a plain 0 and
        // the text still written.
        bar.SetHealth(0, 0);
        Assert.Equal((0f, "0 / 0"), (bar.Value, bar.Text));

        // A blow plays the bar's own "Hit" state, which a bar built without one does not have: it does not bounce.
        var body = bar.Widget.Find("Bar")!;
        bar.HitPtcl();
        Frames(3);
        Assert.Equal(Vector3.One, body.LocalScale);

        bar.SetHpBarColorType(UnitLayerType.Player);
        // A layer that is neither the players' nor the enemies' leaves the colour as it was, so
        // the green of the line before remains.
        bar.SetHpBarColorType((UnitLayerType)2);
        Assert.Equal(Inks.Green, level.Color);
        bar.SetHpBarColorType(UnitLayerType.Enemy);
        Assert.Equal(Inks.Red, level.Color);
    }

    /// <summary>
    /// Size goes by the kind of animal and not by its owner: 50025 has the large bar both wild and
    /// tamed, and the rabbit has the small one even when tamed.
    /// </summary>
    [Theory]
    [InlineData(50025, false, true, 2.13f)]
    [InlineData(50025, true, true, 2.13f)]
    [InlineData(51028, true, true, 3.15f)]
    [InlineData(Rabbit, true, false, 0)]
    public void A_field_boss_has_the_large_bar_wild_or_tamed_and_every_bar_its_numbers(int id, bool isTamed, bool isLarge, float height)
    {
        var animal = Animal(id, 3, 0, isTamed ? Druid() : null);
        var bar = HpBarManager.Instance!.GetHpBar(animal.RvId)!;
        var body = (Widget)bar.Widget.Find("Bar")!;

        Assert.Equal((isLarge, true), (body.Size.X > 200, body.Find("Caption")!.IsActiveSelf));
        // The rabbit's height of 0 is a filler and is not compared, since only the large bars have
        // an expected height.
        if (isLarge)
            Assert.Equal(height, ((WorldFollower)bar.Widget).WorldOffset.Length(), 3);
    }

    /// <summary>
    /// Follows the signs through three stages: alive and tameable shows the balloon, fallen swaps
    /// it for the effect on the body, and rising takes that effect away again.
    /// </summary>
    [Fact]
    public void A_tameable_animal_shows_its_signs_turned_with_it_and_its_body_the_tameable_effect_until_it_rises()
    {
        var rabbit = Animal(Rabbit, 0, 0);
        rabbit.Behaviour.SetAttribute(Garnwick.Protocol.UnitAttribute.Tame);
        foreach (var way in new[] { 1, -1 })
        {
            rabbit.SetDirection(way);
            var mirrored = rabbit.Pivot.LocalScale.X;
            // Both balloons have to take on the pivot's X scale in both directions; a fixed scale
            // would pass for one way and fail for the other.
            Assert.Equal((true, mirrored, mirrored), (rabbit.TameBalloon.IsActiveSelf, rabbit.TameBalloon.LocalScale.X, rabbit.HeroBalloon.LocalScale.X));
        }

        rabbit.ApplyAttackPacket(Blow(rabbit, 0));
        Assert.Equal((false, true), (rabbit.TameBalloon.IsActiveSelf, rabbit.DeadTameStunParticle.IsActiveSelf));
        rabbit.SetResurrection();
        Assert.False(rabbit.DeadTameStunParticle.IsActiveSelf);
    }

    /// <summary>
    /// With two such relics worn, the first helper reports and the second is switched to silent.
    /// When the first relic comes off, the remaining helper has to take over, or nobody would
    /// report for the druid.
    /// </summary>
    [Fact]
    public void One_relic_reports_for_the_druid_also_after_the_first_is_taken_off()
    {
        const int WarDrum = 23005, SnowGlobe = 23009;
        var druid = Druid();

        druid.Wear([WarDrum, SnowGlobe]);
        Assert.Equal([false, true], Silent());
        druid.GenerateCheckEquipment([SnowGlobe]);
        Assert.Equal([false], Silent());

        Animal(Rabbit, 2, 0);
        Seconds(1.1);
        // After 1.1 s one request has gone out, naming the one rabbit in range. A second helper
        // still reporting would show as a second request.
        Assert.Single(Assert.Single(Sent<UpdateNearTargetRequest>(GamePacketId.UpdateNearTargetReq)).ListSkillRangeRvId);

        // Runs anew at each use, so it reads the helpers that are on the druid at that moment.
        IEnumerable<bool> Silent() => druid.Object.GetAllInChildren<NearTargetHelper>().Select(helper => helper.OverlapInActive);
    }

    /// <summary>
    /// A report goes out only when the stick passes between rest and motion. Of the powers 0, 0.4,
    /// 1, 0.7, 0, 0, 0.2 these are the first 0.4, the first 0 after it and the final 0.2, giving
    /// the stop flags false, true, false.
    /// </summary>
    [Fact]
    public void The_stick_tells_the_room_once_when_the_druid_sets_off_and_once_when_it_stops()
    {
        var stone = Druid().Object.AddChild("Stone").Add(new MovementCheckHelper());
        Frames(2);

        foreach (var power in (float[])[0, 0.4f, 1, 0.7f, 0, 0, 0.2f])
            stone.Movement(System.Numerics.Vector2.UnitX, power, 0.02f);
        Assert.Equal([false, true, false], Sent<MovementCheckRequest>(GamePacketId.MovementCheckReq).Select(report => report.IsStop));
    }

    // Outside a room there is nobody to tell of the stick, and a helper made there never listens to it.
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Only_a_stick_reporter_made_in_a_room_hears_the_stick(bool isInRoom, int listens)
    {
        var pad = TouchPad.AddTo(Stage.Add(new Canvas()).Box("Hud").Fill());
        var druid = Druid();
        // The flag is shared by the whole client, so it is off only while the helper is made and
        // is set back before any frame runs. What counts is therefore the state at the helper's
        // creation.
        RealTimeInfo.UPDATE_IS_IN_ROOM(isInRoom);
        var stone = druid.Object.AddChild("Stone").Add(new MovementCheckHelper());
        RealTimeInfo.UPDATE_IS_IN_ROOM(true);
        Frames(2);

        // A pad that nobody listens to has no callback at all, which counts as 0.
        Assert.Equal(listens, pad.OnTouchPadCallback?.GetInvocationList().Count(listener => listener.Target == stone) ?? 0);
    }

    /// <summary>
    /// The same four animals stand around for both relics, so the difference in the result comes
    /// from the target type: one relic looks along a direction, the other around a point.
    /// </summary>
    [Fact]
    public void Relics_pick_their_targets_by_their_kind()
    {
        const int FlameLantern = 23015, ThunderAcorn = 23017;
        var druid = Druid();
        // The callback replaces the variable, so from the pump on the test works with the druid
        // made through the room's event and not with the one put down by hand.
        Events.Instantiate(DruidTemplates.Player, Vector3.Zero, Quaternion.Identity, made => druid = made.Require<DruidView>());
        Pump();
        var (ahead, _, _, _) = (Animal(Rabbit, 3, 0), Animal(Rabbit, -2, 0), Animal(Rabbit, 2, 3), Animal(Rabbit, 2, -3));

        druid.ApplyEquipmentSkillPacket(FlameLantern, (int)SkillTargetType.DirectionTargets, true, 6, ahead, null);
        druid.ApplyEquipmentSkillPacket(ThunderAcorn, (int)SkillTargetType.NearTargetAround, true, 9, ahead, new ProtoVector3 { PosX = 2 });

        var requests = Sent<EquipmentSkillRequest>(GamePacketId.EquipmentSkillReq);
        // Of the four animals only the one straight ahead is hit; the one behind and the two at
        // the sides are left out.
        Assert.Equal([ahead.RvId], requests[0].TargetRvIdList);
        // Around the point (2, 0) three different animals are picked, and the target that was
        // handed in comes last in the list. Repeats are removed before counting.
        Assert.Equal((3, ahead.RvId), (requests[1].TargetRvIdList.Distinct().Count(), requests[1].TargetRvIdList[^1]));
    }
    // In play the circle starts mirrored whichever way the druid faces; from its first turn it is mirrored with the figure.
    [Fact]
    public void A_druids_relics_circle_mirrored_from_the_start_and_then_turn_with_it()
    {
        // The circle's X scale is the opposite of the direction set: it starts at -1, and the ways
        // -1, 1, -1 then give 1, -1, 1.
        var druid = Druid();
        Frames();
        var circle = druid.Object.GetAllInChildren<SceneObject>().Single(part => part.Name == "Relics");

        List<float> turns = [circle.LocalScale.X];
        foreach (var way in new[] { -1, 1, -1 })
        {
            druid.SetDirection(way);
            turns.Add(circle.LocalScale.X);
        }

        Assert.Equal([-1, 1, -1, 1], turns);
    }

    /// <summary>
    /// Seven into 360 degrees gives 51.4, but the places are set in whole steps of 51. The gap from
    /// the last relic back to the first takes the rest: 360 - 6 * 51 = 54.
    /// </summary>
    [Fact]
    public void Seven_relics_stand_51_degrees_apart_and_a_grey_tint_laid_on_twice_comes_off_once()
    {
        var equipment = Druid().Equipment;
        equipment.ClearRelic();
        for (var id = 23001; id <= 23007; id++)
            equipment.AddRelic(id);

        var places = equipment.Object.GetAllInChildren<RelicView>().Select(relic => relic.Object.LocalPosition).ToList();
        var gaps = places.Select((place, i) => Degrees(place, places[(i + 1) % places.Count]));
        Assert.Equal([51, 51, 51, 51, 51, 51, 54], gaps);

        var part = equipment.Object.GetAllInChildren<SpriteRenderer>(includeInactive: true).First();
        var before = part.Color;
        equipment.SetColor(true);
        // The second call must not take the grey for the part's own colour, or the single call
        // that removes the tint would bring back grey.
        equipment.SetColor(true);
        equipment.SetColor(false);
        Assert.Equal(before, part.Color);

        // The angle between two places as seen from the centre. The clamp is needed because
        // rounding can push the quotient just past 1 or -1, where Acos gives no number.
        static int Degrees(Vector3 a, Vector3 b) =>
            (int)MathF.Round(MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / (a.Length() * b.Length()), -1, 1)) * 180 / MathF.PI);
    }

    /// <summary>
    /// Inactive parts are searched as well, so a mark that is merely hidden would also be found.
    /// </summary>
    [Fact]
    public void The_druid_is_drawn_once_with_no_mark_over_it()
    {
        var druid = Druid();
        Frames();

        Assert.DoesNotContain(druid.Object.GetAllInChildren<SpriteRenderer>(includeInactive: true), part => part.Sprite?.Name == "unit_you");
        Assert.DoesNotContain(druid.Object.GetAllInChildren<Drawable>(includeInactive: true), drawing => drawing.SortLayer == SortLayer.Above);
    }

    /// <summary>
    /// The animator has to stay at speed 0 after the fatal blow, so that no fall is played. The
    /// fade still runs to its end, because it works on the tint and not through the animator.
    /// </summary>
    [Fact]
    public void A_frozen_unit_stays_still_also_as_it_falls_and_fades_to_a_clear_white()
    {
        var animal = Animal(Rabbit, 0, 0);
        animal.Behaviour.SetAttribute(UnitAttribute.Freeze);
        animal.ApplyAttackPacket(Blow(animal, 0));
        Assert.Equal(0, animal.Animator.Speed);

        animal.StartDisappear(null, DisappearType.None);
        Seconds(0.75);

        var tint = animal.Model.Object.Require<SortingGroup>().Tint;
        // The bounds leave room for a fade that is nearly but not quite finished after 0.75 s.
        Assert.True(tint is { R: > 0.9f, G: > 0.9f, B: > 0.9f, A: < 0.1f }, $"{tint}");
    }

    /// <summary>
    /// With the time scale at 0 the game's own time stands still, so a unit that measured its steps
    /// by that time would never see itself move.
    /// </summary>
    [Fact]
    public void A_unit_turns_to_its_way_frame_by_frame_also_while_the_game_is_paused()
    {
        var animal = Animal(Rabbit, 0, 0);
        Frames(2);
        Time.Scale = 0;
        try
        {
            for (var frame = 0; frame < 10; frame++)
            {
                animal.Position += new Vector3(0.1f, 0, 0);
                Frames();
            }
        }
        finally
        {
            // The scale is shared, so it is put back even when a frame throws; otherwise later
            // tests would run paused.
            Time.Scale = 1;
        }

        Assert.Equal(State.Move, animal.State);
    }

    /// <summary>
    /// Gear asked for while hidden is kept waiting, and showing the figure again does not put it
    /// on. The next request made while it is shown, here for a mask, works off what is waiting and
    /// then itself.
    /// </summary>
    [Fact]
    public void Gear_asked_for_while_the_figure_is_hidden_is_put_on_in_order_with_the_next_asked_for_while_it_is_shown()
    {
        var rows = TableDataCustom.ItemEquipment.Values;
        var (first, second) = (rows.First(row => row.EquipmentType == 0).Id, rows.Last(row => row.EquipmentType == 0).Id);
        var mask = rows.First(row => row.EquipmentType == 2);
        var druid = Druid();
        var (equipment, body) = (druid.Equipment, druid.Model);
        var before = body.Renderer("weapon").Sprite;

        equipment.Object.SetActive(false);
        equipment.SetEquipment(first);
        equipment.SetEquipment(second);
        equipment.Object.SetActive(true);
        Assert.Same(before, body.Renderer("weapon").Sprite);

        equipment.SetEquipment(mask.Id);
        // Both weapons waited for the same place on the body, so the second one showing proves
        // that they were put on in the order asked for.
        Assert.Equal(
            (TableDataCustom.ItemEquipment[second].SpriteName + "_front", mask.SpriteName + "_left"),
            (body.Renderer("weapon").Sprite?.Name, body.Renderer("maskLeft").Sprite?.Name));
    }

    /// <summary>
    /// The share runs from 0 at the newest end of the trail to 1 at the oldest. Up to 0.5 the
    /// colour is opaque, and from there the alpha falls evenly: 0.5 at a share of 0.75 and 0 at 1.
    /// </summary>
    [Fact]
    public void A_relics_trail_keeps_its_grades_colour_and_fades_only_over_its_older_half()
    {
        var relic = TableDataCustom.ItemEquipment.Values.First(row => row is { EquipmentType: 3, Grade: 2 });
        var equipment = Druid().Equipment;
        equipment.AddRelic(relic.Id);

        var trail = equipment.Object.GetAllInChildren<RelicView>().Single().Object.GetInChildren<TrailRenderer>()!;
        var red = Color.FromBytes(196, 87, 87);
        Assert.Equal(
            [red, red, red, red.WithAlpha(0.5f), red.WithAlpha(0)],
            new[] { 0, 0.2f, 0.5f, 0.75f, 1 }.Select(share => trail.ColorGradient!.Evaluate(share)));
    }

    /// <summary>
    /// The colour is set before the name, so it has to carry over to text that is written later.
    /// The first eight texts of the outline are the copies compared here, in both wording and
    /// colour.
    /// </summary>
    [Theory]
    [InlineData(GameHelper.ColorType.Player)]
    [InlineData(GameHelper.ColorType.Others)]
    public void A_name_is_outlined_in_the_colour_of_its_owner(GameHelper.ColorType type)
    {
        var name = PlayerNameCanvas.Under(Druid().Object);
        name.SetNameColor(type);
        name.SetName("Moss");

        Frames();

        var outline = name.Object.GetInChildren<UI_TextOutline>()!;
        Assert.All(outline.Texts.Take(8), copy => Assert.Equal(("Moss", GameHelper.GetColor(type)), (copy.PlainText, copy.Color)));
    }

    /// <summary>
    /// The tint sits on the sorting group of the model, so it covers the whole figure and not a
    /// single sprite.
    /// </summary>
    private static Color TintOf(UnitBaseView unit) => unit.Model.Object.Require<SortingGroup>().Tint;

    // The effects in the scene, each by where it is and its size against the unit's body, then the words over it.
    private string MarksOn(UnitBaseView unit)
    {
        var size = GameStaticUtil.GetCharacterEffectSize(unit.GetCharacterId());
        // With a body size of 1, "one size" and "its size" below would be the same number and a
        // wrong mark could pass.
        Assert.NotEqual(1, size);
        var effects = Stage.FindAll<ParticleObject>().Select(effect => effect.Object).Select(effect =>
        {
            var scale = effect.LocalScale.X;
            // Sizes are compared exactly, and a scale that fits none of the three is written out
            // as a number, so that a failure shows what it was.
            var sized = scale == 1 ? "one size" : scale == size ? "its size" : scale == 2 * size ? "twice its size" : $"{scale}";
            return $"{effect.Name.Replace("pool_", "")} {(effect.Parent == unit.Object ? "on the body" : "apart")} at {sized}";
        });
        return string.Join(' ', [.. effects, .. Stage.FindAll<UnitMarker>().Select(_ => "avoid")]);
    }
}
