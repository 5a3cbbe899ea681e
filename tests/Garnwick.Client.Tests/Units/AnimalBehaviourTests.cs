/*
 * Checks how animals and druids pick targets, follow, chase, roam, use skills and pass on a pack,
 * by running units on a test stage and reading their positions, states and sent packets. A test
 * puts units down with Animal and Druid, stops those that must not act with Held, gives an order
 * or a blow, and lets frames pass. A Blow with 0 fells its unit. Requests to the room are read
 * back through Sent, and SkillReports turns skill requests into short strings. Time runs at 60
 * frames a second, so a loop over frames is also a limit in seconds.
 */
using Garnwick.Client.Units;
using Garnwick.Client.World;
using Garnwick.Core.Tables;
using Garnwick.Engine.Audio;
using Garnwick.Engine.Collision;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;
using State = Garnwick.Client.Units.UnitBaseView.UnitState;

namespace Garnwick.Client.Tests.Units;

public sealed class AnimalBehaviourTests : UnitTest
{
    [Fact]
    public void A_pack_follows_the_next_in_line_when_its_leader_dies()
    {
        var leader = Animal(Rabbit, 0, 0);
        var (second, third) = (Animal(Rabbit, 1, 0, leader), Animal(Rabbit, 2, 0, leader));

        leader.ApplyAttackPacket(Blow(leader, 0));

        Assert.Null(second.Behaviour.OwnerUnit);
        Assert.Same(second.Behaviour, third.Behaviour.OwnerUnit);
        Assert.Equal([third.Behaviour], second.Behaviour.ListFollowerUnits);
        Assert.Empty(leader.Behaviour.ListFollowerUnits);

        // A body that was taken into the pack as it lay does not take the lead; the first one standing does.
        var (head, body) = (Animal(Rabbit, 5, 0), Animal(Rabbit, 6, 0));
        body.ApplyAttackPacket(Blow(body, 0));
        // The body joins before the standing rabbit is made, so it is first in line: a rule that
        // simply took the first follower would choose it.
        body.Behaviour.ChangeOwner(head.Behaviour);
        var standing = Animal(Rabbit, 7, 0, head);
        head.ApplyAttackPacket(Blow(head, 0));
        Assert.Null(standing.Behaviour.OwnerUnit);
        Assert.Same(standing.Behaviour, body.Behaviour.OwnerUnit);
    }

    [Fact]
    public void A_fallen_druids_animals_stay_on_the_players_side()
    {
        var druid = Druid();
        AnimalView[] herd = [Animal(Rabbit, 1, 0, druid), Animal(Rabbit, 2, 0, druid)];

        // No frame runs between the fall and the check, so the side has to hold from the packet
        // on.
        druid.ApplyAttackPacket(Blow(druid, 0));

        Assert.All(herd, animal => Assert.True(animal.IsOnPlayerSide));
    }

    [Fact]
    public void A_unit_put_away_leaves_its_owner_and_lets_its_pack_go_since_its_body_may_come_back_as_another_animal()
    {
        var druid = Druid();
        var animal = Animal(Rabbit, 1, 0, druid);

        // Switching the object off is all that happens here: both ends of the link, the animal's
        // owner and the druid's list, must be cleared by that alone.
        animal.Object.SetActive(false);

        Assert.Null(animal.Behaviour.OwnerUnit);
        Assert.Empty(druid.Behaviour.ListFollowerUnits);

        // A leader put away lets its pack go, or the pack would follow whatever its body becomes next.
        var leader = Animal(Rabbit, 5, 0);
        var pack = new[] { Animal(Rabbit, 6, 0, leader), Animal(Rabbit, 7, 0, leader) };
        leader.Object.SetActive(false);
        // Unlike a death, this makes nobody the heir: both members end without an owner, where a
        // fall would have put the second under the first.
        Assert.All(pack, member => Assert.Null(member.Behaviour.OwnerUnit));
        Assert.Empty(leader.Behaviour.ListFollowerUnits);
    }

    [Fact]
    public void A_leader_that_is_tamed_hands_its_pack_to_its_own_first_follower_and_not_to_one_that_serves_another()
    {
        var druid = Druid();
        var leader = Animal(Rabbit, 5, 0);
        var stranger = Animal(Rabbit, 1, 0, druid);
        // This puts the stranger into the leader's list while its own OwnerUnit stays the druid.
        // It is thereby first in line, ahead of the two real followers, and has to be passed over.
        leader.Behaviour.AddFollowUnit(stranger.Behaviour);
        var (first, second) = (Animal(Rabbit, 6, 0, leader), Animal(Rabbit, 7, 0, leader));

        leader.Behaviour.ChangeOwner(druid.Behaviour);

        Assert.Same(druid.Behaviour, stranger.Behaviour.OwnerUnit);
        Assert.Empty(stranger.Behaviour.ListFollowerUnits);
        Assert.Null(first.Behaviour.OwnerUnit);
        // Taking the lead shows in the physics body as well: a new leader must have a mass of 100.
        Assert.Equal(100, first.Behaviour.Body.Mass);
        Assert.Same(first.Behaviour, second.Behaviour.OwnerUnit);
        Assert.Equal([second.Behaviour], first.Behaviour.ListFollowerUnits);
        Assert.Empty(leader.Behaviour.ListFollowerUnits);
    }

    // A druid held fast mid-walk says nothing more: its animals keep following until its next movement says the walk is over.
    [Fact]
    public void A_druids_animal_follows_a_walk_until_the_druid_next_stands_still_also_while_the_druid_is_held()
    {
        var druid = Druid();
        var animal = Animal(Rabbit, 1, 0, druid);
        // The boar is a quarry close to the animal. Without one, the count of swings would stand
        // still for want of a target, and the first check would prove nothing.
        Held(Animal(HeroBoar, 1.8f, 0));
        // The last value is the power: 1 is a walk, and the same movement with 0 further down says
        // that the druid stands.
        var walks = new UnitBaseBehaviour.MovementValue(Vector3.Zero, Vector3.UnitX, 1);
        for (var frame = 0; frame < 90; frame++)
        {
            druid.Behaviour.Movement(walks);
            Pump(1);
        }

        druid.Behaviour.SetAttribute(UnitAttribute.Stun);
        // Swings made before the druid was held are counted too, so the test compares counts
        // before and after instead of expecting none.
        var before = Swings();
        Pump(120);
        Assert.Equal(before, Swings());

        druid.Behaviour.RemoveAttribute(UnitAttribute.Stun);
        druid.Behaviour.Movement(walks with { power = 0 });
        Pump(120);
        Assert.True(Swings() > before);

        // Counts by the attacker's id, so that swings of the druid or the boar do not mix in.
        int Swings() => Sent<AttackRequest>(GamePacketId.AttackReq).Count(sent => sent.AttackerRvId == animal.RvId);
    }

    // Its pack was on the move when the leader fell: the one that leads now has nobody to say the walk is over, and fights.
    [Fact]
    public void A_pack_that_was_walking_when_its_leader_fell_fights_under_its_new_leader()
    {
        var leader = Animal(Rabbit, 0, 0);
        var next = Animal(Rabbit, 0.5f, 0, leader);
        var druid = Held(Druid(1.6f, 0));
        druid.ApplyAttackPacket(Blow(druid, 100));
        // Ten walking orders and none to stand: the follower is still in the walk when its leader
        // falls, and has to come out of it without being told.
        for (var frame = 0; frame < 10; frame++)
            leader.Behaviour.Movement(new UnitBaseBehaviour.MovementValue(Vector3.Zero, Vector3.UnitX, 1));

        leader.ApplyAttackPacket(Blow(leader, 0));
        Pump(120);

        Assert.Null(next.Behaviour.OwnerUnit);
        Assert.Contains(Sent<AttackRequest>(GamePacketId.AttackReq), sent => sent.AttackerRvId == next.RvId);
    }

    [Fact]
    public void A_pooled_animal_brings_nothing_of_its_last_life()
    {
        var animal = Animal(HeroBoar, 0, 0);
        var mind = (AnimalBehaviour)animal.Behaviour;
        // From here to the fall each step leaves a trace on the animal: a roam type, a freeze,
        // half its size. The checks at the end look for what is left of them.
        mind.SetRoamBehaviour(AnimalRoamBehaviour.RoamType.ChaseOnlyPlayer);
        mind.SetAttribute(UnitAttribute.Freeze);
        animal.Object.LocalScale = new Vector3(0.5f);
        animal.ApplyAttackPacket(Blow(animal, 0));
        // The callback switches the object off when the fading is over, and switching it on again
        // below begins the next life of the same body.
        animal.StartDisappear(() => animal.Object.SetActive(false), DisappearType.None);
        Seconds(1);

        animal.Object.SetActive(true);
        Seconds(0.3);

        // The new roam type may be either of two. Neither is ChaseOnlyPlayer, so a type left from
        // the last life would show.
        Assert.Contains(
            mind.RoamType, new[] { AnimalRoamBehaviour.RoamType.ConstantlyMove, AnimalRoamBehaviour.RoamType.LittleByLittleMove });
        Assert.Equal(Vector3.One, animal.Object.LocalScale);
        Assert.False(animal.IsDown || animal.IsIgnoreTargetFinder || mind.IsHeld || mind.Collider.IsTrigger);
        Assert.Equal(Color.White, animal.Model.Object.Require<SortingGroup>().Tint);
    }

    // Put down 0.8 to 1.5 away on each axis, a reborn hero stops short of a wall beside its druid rather than land in or past it.
    [Fact]
    public void A_hero_reborn_beside_its_druid_stays_on_the_druids_side_of_a_wall()
    {
        var druid = Druid();
        // The wall is 0.2 thick around x = 0.6 and so covers 0.5 to 0.7. A hero put down 0.8 or
        // more to the right without a check would stand beyond it.
        var wall = new SceneObject("Wall") { Layer = MapLayers.Obstacles, LocalPosition = new Vector3(0.6f, 0, 0) };
        wall.Add(new BoxCollider { Size = new(0.2f, 60) });
        Stage.Add(wall);
        var hero = (AnimalBehaviour)Animal(HeroBoar, -3, 0, druid).Behaviour;
        Frames();

        List<float> sides = [];
        // The place differs from one rebirth to the next, so one try would say little. Over
        // sixteen, every x must stay below the wall's near face at 0.5, and at least one must be a
        // full throw of 0.8 or more to the open side, which a hero that merely stayed on its druid
        // would fail.
        for (var rebirth = 0; rebirth < 16; rebirth++)
        {
            hero.ResetPositionArrroundOwner();
            sides.Add(hero.Position.X);
        }

        Assert.All(sides, x => Assert.True(x < 0.5f, $"{x}"));
        Assert.Contains(sides, x => x <= -0.8f);
    }

    [Fact]
    public void A_charge_reports_each_unit_in_its_way_once_and_ends_at_a_wall()
    {
        var boar = Animal(HeroBoar, 0, 0, Druid(-12, 0));
        var prey = Held(Animal(Rabbit, 3, 0.9f));
        var wall = new SceneObject("Wall") { Layer = MapLayers.Obstacles, LocalPosition = new Vector3(6, 0, 0) };
        // The wall is 1 thick around x = 6, so its near face is at 5.5, the upper limit for the
        // boar below.
        wall.Add(new BoxCollider { Size = new(1, 60) });
        Stage.Add(wall);

        Order(boar, prey, SkillTargetType.RushPenetrateTargets);
        Seconds(2);

        Assert.InRange(boar.Position.X, 0, 5.5f);
        Assert.NotEqual(State.AttackRush, boar.State);
        // The prey is reported when it is hit, with the end flag still False, and the end follows
        // in a report of its own that names nobody. A second hit on the prey would add an entry
        // and fail.
        Assert.Equal([$"{prey.RvId} False", " True"], SkillReports());
    }

    [Fact]
    public void A_butt_takes_one_step_more_once_within_reach_and_names_its_target()
    {
        var boar = Animal(HeroBoar, 0, 0, Druid(-12, 0));
        var prey = Held(Animal(Rabbit, 6, 0));
        Order(boar, prey, SkillTargetType.RushNearTarget);
        // The rush does not start in the frame of the order. Without this wait the loop below
        // would find another state than AttackRush and stop at once.
        Seconds(0.5);
        for (var frame = 0; frame < 120 && boar.State == State.AttackRush; frame++)
            Frames();

        // A frame of the rush covers four times the walking speed divided by 60.
        var (reach, step) = (boar.GetNonSqrAttackRange() + prey.Radius, boar.GetMoveSpeed() * 4 / 60);
        // The frame that first brings the boar within reach leaves it between reach - step and
        // reach. One step more puts it between reach - 2 * step and reach - step; the 0.001 allows
        // for rounding.
        Assert.InRange(Vector3.Distance(boar.Position, prey.Position), reach - (2 * step), reach - step + 0.001f);
        Assert.Equal([$"{prey.RvId} True"], SkillReports());
    }

    /// <summary>A fall stops whatever the hero was doing and tells the room nothing: the room knows of the fall.</summary>
    [Theory]
    [InlineData(SkillTargetType.RushNearTarget, 0.3, false)]
    [InlineData(SkillTargetType.RushNearTarget, 0.01, false)]
    [InlineData(SkillTargetType.AroundTargets, 0.3, false)]
    [InlineData(SkillTargetType.NearTarget, 0.15, true)]
    public void A_hero_that_falls_in_the_middle_of_a_skill_tells_the_room_nothing_of_it(
        SkillTargetType kind, double fallsAfter, bool isMissile)
    {
        var hero = Animal(HeroBoar, 0, 0, Druid(-12, 0));
        var target = Held(Animal(Rabbit, 3, 0));
        // After 0.01 s the order is still waiting for the caster to be calm, so that row covers a
        // skill not yet begun; the longer times fall into its course. The missile row is the one
        // applied without a request of its own.
        hero.ApplySkillPacket(needRequest: !isMissile, target, (int)kind, 0, isMissile, 0);
        Seconds(fallsAfter);

        hero.ApplyAttackPacket(Blow(hero, 0));
        // The wait gives a report that was merely delayed time to show up.
        Seconds(2);

        Assert.Empty(SkillReports());
        Assert.Empty(Sent(GamePacketId.CancelMissileReq));
    }

    [Theory]
    [InlineData(1.5f)]
    [InlineData(10)]
    public void A_follower_keeps_its_druids_pace_near_or_far(float behind)
    {
        var druid = Druid();
        var follower = Animal(Rabbit, -behind, 0, druid);
        ((AnimalBehaviour)follower.Behaviour).SetFollowDelayTime(0);
        Seconds(0.5);

        for (var frame = 0; frame < 60; frame++)
        {
            druid.Behaviour.Step(Vector3.UnitX, 3, isMoveFollowerToo: true);
            Frames();
        }

        // Sixty frames at speed 3 bring the druid to x = 3. The gap must neither grow nor close: a
        // follower 1.5 behind ends at 1.5, one 10 behind at -7.
        Assert.Equal(3 - behind, follower.Position.X, 0.05f);
    }

    /// <summary>Arrived, it stands idle, whatever state it walked back in.</summary>
    [Fact]
    public void Only_the_stray_walks_back_to_its_druid()
    {
        var druid = Druid();
        var (mate, stray) = (Animal(Rabbit, 6, 0, druid), Animal(Rabbit, 0, -12, druid));
        // The stray has no quarry, so this state is only a leftover. It must be gone on arrival,
        // though nothing else would end it.
        stray.ChangeState(State.ChaseTarget, isForce: true);
        Seconds(6);

        // The mate is 6 from the druid and the stray 12. The limit for walking back lies at 8, so
        // the mate has no reason to move.
        Assert.True(mate.Position.IsWithin(0.05f, new Vector3(6, 0, 0)), $"the mate stays, not {mate.Position}");
        Assert.InRange(Vector3.Distance(stray.Position, druid.Position), 2, 5);
        Assert.Equal(State.Idle, stray.State);
    }

    // Only a walk back arrived, or a rush pending, makes it idle: a chase that simply ends leaves its state as it was.
    [Fact]
    public void A_chase_broken_off_for_a_foe_within_reach_goes_straight_on_to_the_blow()
    {
        var (chaser, _) = (Animal(Rabbit, 0, 0, Held(Druid(-1, 0))), Held(Animal(Rabbit, 6, 0)));
        for (var frame = 0; frame < 60 && chaser.State != State.ChaseTarget; frame++)
            Frames();
        Frames(5);
        // The new foe stands level with the chaser and 0.8 to its side, within reach, while the
        // first quarry is still ahead.
        Held(Animal(Rabbit, chaser.Position.X, 0.8f));

        List<State> states = [];
        for (var frame = 0; frame < 60 && chaser.State != State.Attack; frame++)
        {
            Frames();
            states.Add(chaser.State);
        }

        // Distinct folds the run of equal frames into one entry each, so an idle frame between
        // chase and blow would show as a third state.
        Assert.Equal([State.ChaseTarget, State.Attack], states.Distinct());
    }

    [Fact]
    public void A_blow_is_heard_at_its_moment_also_when_its_target_has_gone_meanwhile()
    {
        var druid = Held(Druid(1.2f, 0));
        druid.ApplyAttackPacket(Blow(druid, 100));
        var rabbit = Animal(Rabbit, 0, 0);
        for (var frame = 0; frame < 120 && rabbit.State != State.Attack; frame++)
            Frames();
        // The swing has begun but its moment has not come: the target goes in between, and the
        // sound must not depend on it.
        druid.Object.SetActive(false);

        var heard = false;
        for (var frame = 0; frame < 60 && !heard; frame++)
        {
            Frames();
            // Looks in every frame and at all sources, so a short sound counts whichever source
            // plays it. The clip is known by "attack" in its name.
            heard = Stage.FindAll<AudioSource>().Exists(source => source is { IsPlaying: true, Clip.Name: var name } && name.Contains("attack"));
        }

        Assert.True(heard);
    }

    // With no delay to wait out, a druid that stands still still says so every frame: that is no walk to drop a fight for.
    [Fact]
    public void A_druids_animal_with_no_follow_delay_keeps_its_quarry_while_its_druid_stands_still()
    {
        var druid = Held(Druid());
        var animal = Animal(Rabbit, 1, 0, druid);
        ((AnimalBehaviour)animal.Behaviour).SetFollowDelayTime(0);
        Held(Animal(Rabbit, 4, 0));
        for (var frame = 0; frame < 60 * 3; frame++)
        {
            // A held druid does not pass on its movement, so the stun is lifted for this one call
            // and put back before the frame runs. The druid thus says that it stands, yet does not
            // fight.
            druid.Behaviour.RemoveAttribute(UnitAttribute.Stun);
            druid.Behaviour.Movement(new UnitBaseBehaviour.MovementValue(Vector3.Zero, Vector3.UnitX, 0));
            druid.Behaviour.SetAttribute(UnitAttribute.Stun);
            Frames();
        }

        Assert.Contains(Sent<AttackRequest>(GamePacketId.AttackReq), sent => sent.AttackerRvId == animal.RvId);
    }

    // Within reach of its target while a rush waits for it to be calm, it is made idle so that the rush can start.
    [Fact]
    public void A_rush_ordered_within_reach_of_the_target_starts_though_the_animal_was_chasing()
    {
        var hero = Animal(HeroBoar, 0, 0, Druid(-4, 0));
        var prey = Held(Animal(Rabbit, 1.2f, 0));
        // Guards the set-up: out of reach, the hero would have a reason to go on chasing and the
        // case would not be tested.
        Assert.True(hero.CanReach(prey));
        hero.ChangeState(State.ChaseTarget, isForce: true);
        Order(hero, prey, SkillTargetType.RushNearTarget);
        Seconds(3);

        Assert.Equal([$"{prey.RvId} True"], SkillReports());
    }

    // An animal that has no id yet when it first decides is no animal, and gives up deciding for the rest of its life.
    [Theory]
    [InlineData(0.1, true)]
    [InlineData(0.5, false)]
    public void An_animal_decides_only_when_it_has_its_id_by_its_first_decision(double idAfter, bool strikes)
    {
        // The animal is put together by hand here, so that its id can come later than its body.
        var animal = Put<AnimalView>(TableDataCustom.CharacterInfo[Rabbit].Name, 0, 0, isMine: true);
        animal.SetLayerType(UnitLayerType.Enemy);
        ((AnimalBehaviour)animal.Behaviour).SetRoamBehaviour(AnimalRoamBehaviour.RoamType.None);
        Manager.AddUnit(animal, wild: true);
        var druid = Held(Druid(1.5f, 0));
        druid.ApplyAttackPacket(Blow(druid, 100));
        // The first decision falls at 0.2 s. An id that comes after 0.1 s is there in time; one
        // after 0.5 s is too late, and the three seconds below bring no swing although the druid
        // is near.
        Seconds(idAfter);

        animal.SetAnimalId(Rabbit);
        Seconds(3);

        Assert.Equal(strikes, Sent<AttackRequest>(GamePacketId.AttackReq).Any(sent => sent.AttackerRvId == animal.RvId));
    }

    [Theory]
    [InlineData(false, " True", 0)]
    [InlineData(true, " True", 1)]
    public void A_cast_broken_off_hits_nobody_calls_off_its_missile_and_leaves_the_caster_idle(
        bool isMissile, string reports, int cancels)
    {
        var hero = Animal(HeroBoar, 0, 0, Druid(-12, 0));
        hero.ApplySkillPacket(needRequest: !isMissile, Held(Animal(Rabbit, 3, 0)), (int)SkillTargetType.NearTarget, 0, isMissile, 0);
        Seconds(0.15);
        Assert.Equal(State.AttackSkill, hero.State);

        // Playing the ordinary attack over the cast is what breaks it off.
        hero.PlayAttackAnimation(UnitBaseView.AttackState, State.Attack);
        Pump();

        // Both rows expect one report that names nobody and carries the end flag, since the room
        // still has to learn that the skill is over. A missile adds one request to cancel it. A
        // caster that falls, by contrast, sends neither.
        Assert.Equal((reports, cancels), (string.Join('|', SkillReports()), Sent(GamePacketId.CancelMissileReq).Count));
        Assert.Equal(State.Idle, hero.State);
    }

    [Theory]
    [InlineData(true, " True| True")]
    [InlineData(false, "")]
    public void A_line_with_nobody_ahead_is_ended_at_once_and_again_at_its_moment_by_the_casters_own_client(bool isMine, string reports)
    {
        var hero = Animal(HeroBoar, 0, 0, Druid(-12, 0), isMine);
        Order(hero, null, SkillTargetType.DirectionTargets);
        Seconds(2);

        // Both reports read the same, an empty target list and the end flag, so the test can tell
        // them apart by number alone. On a client that does not own the caster nothing is sent.
        Assert.Equal(reports, string.Join('|', SkillReports()));
    }

    /// <summary>A blow struck on the way is waited out: the chase goes on from where it began.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wild_animal_gives_up_a_long_chase_and_goes_back(bool strikesOnTheWay)
    {
        var (rabbit, druid) = (Animal(Rabbit, 0, 0), Druid(4, 4));
        var farthest = 0f;
        for (var frame = 0; frame < 60 * 12; frame++)
        {
            // The blow lasts from the third second for ten frames, in the middle of the chase. If
            // the chase were measured afresh after it, the rabbit would get farther than 20.2 from
            // its start.
            if (strikesOnTheWay && frame == 180)
                rabbit.ChangeState(State.Attack);
            else if (strikesOnTheWay && frame == 190)
                rabbit.ChangeState(State.Idle, isForce: true);
            // The druid walks off at 3.1 on both axes, about 4.4 a second, for the whole twelve
            // seconds, so the chase cannot end by catching it.
            druid.Position += new Vector3(3.1f, 0, 3.1f) / 60;
            farthest = MathF.Max(farthest, rabbit.Position.Length());
            Frames();
        }

        // The rabbit was put down at the origin, so the length of its position is its distance
        // from there. It turns at 20, and the margin covers the last frames before the turn.
        Assert.InRange(farthest, 19.9f, 20.2f);
        Assert.InRange(rabbit.Position.Length(), 0, 2);
        Assert.Equal(State.Idle, rabbit.State);
    }

    [Fact]
    public void A_druids_animal_past_its_leash_keeps_its_quarry_on_the_way_back_and_takes_up_what_it_sees_there()
    {
        var druid = Held(Druid());
        var animal = Animal(Rabbit, 1, 0, druid);
        var (mind, quarry) = ((AnimalBehaviour)animal.Behaviour, Held(Animal(Rabbit, 6, 0)));
        for (var frame = 0; frame < 60 * 3 && animal.State != State.ChaseTarget; frame++)
            Frames();
        // Both are moved in one go: the druid is now more than 30 from the animal, far past the
        // leash of 8, and the quarry lies the other way.
        quarry.Position = new Vector3(40, 0, 0);
        druid.Position = new Vector3(-30, 0, 0);
        Frames(3);
        Assert.Same(quarry, mind.GetNearTarget());

        var nearby = Held(Animal(Rabbit, -31, 1));
        for (var frame = 0; frame < 60 * 10 && mind.GetNearTarget() == quarry; frame++)
            Frames();

        Assert.Same(nearby, mind.GetNearTarget());
        // A changed target alone could have been picked from afar. Being within 12 of the new one
        // shows that the animal had covered most of the way back.
        Assert.True(animal.Position.IsWithin(12, nearby.Position), $"{animal.Position}");
    }

    [Theory]
    [InlineData(State.Idle, 2)]
    [InlineData(State.ChaseTarget, 2)]
    public void A_skill_starts_once_the_caster_has_been_calm_for_more_than_a_twentieth_counting_the_frame_of_the_order(
        State before, int framesAfterOrder)
    {
        var hero = Held(Animal(HeroBoar, 0, 0, Druid(-12, 0)));
        hero.Behaviour.RemoveAttribute(UnitAttribute.Stun);
        hero.ChangeState(before, isForce: true);
        Order(hero, Held(Animal(Rabbit, 3, 0)), SkillTargetType.AroundTargets);

        var frames = 0;
        for (; frames < 30 && hero.State != State.AttackSkill; frames++)
            Frames();

        // A skill that has not started when the loop gives up at 30 counts as -1, so it cannot
        // pass for a start in some late frame.
        Assert.Equal(framesAfterOrder, hero.State == State.AttackSkill ? frames : -1);
    }

    [Fact]
    public void Sight_passes_over_friends_the_fallen_and_the_berserk_and_drops_friends_and_the_put_away_from_its_list()
    {
        var druid = Held(Druid());
        var friend = Held(Animal(Rabbit, 1, 0, druid));
        var (fallen, berserk, foe) = (Held(Animal(Rabbit, 0, 1)), Held(Animal(Rabbit, -1.5f, 0)), Held(Animal(Rabbit, 4, 4)));
        var (twin, away) = (Held(Animal(Rabbit, -4, -4)), Held(Animal(Rabbit, 0.5f, 0.5f)));
        // This one is nearer than foe and twin, 3.7 against 4 on each axis, yet no search may
        // return it. It stays an enemy to the end, so the last search gives null only because it
        // is not seen.
        Held(Animal(Rabbit, 3.7f, -3.7f));
        fallen.ApplyAttackPacket(Blow(fallen, 0));
        berserk.Behaviour.SetAttribute(UnitAttribute.Berserker);
        Frames(3);
        var sight = druid.Behaviour.TargetFinder!;
        var seen = TargetManager.Instance!.GetHashSetUnitBaseView(druid.RvId);
        // The copy is needed because searching strikes entries from the list itself. It also keeps
        // the order in which the units were seen, which settles the tie below.
        var before = seen.ToList();
        away.Object.SetActive(false);

        // Of the two equally near, the one seen first.
        var first = before.IndexOf(foe) < before.IndexOf(twin) ? foe : twin;
        Assert.Same(first, sight.GetNearUnitBase());
        // The fallen and the berserk are passed over but stay listed. That is why the berserk one
        // is found again as soon as the attribute is taken off, without having to be seen anew.
        Assert.Equal(before.Except([friend, away]), TargetManager.Instance!.StoredTargets(druid.RvId));
        Assert.Same(first == foe ? twin : foe, sight.GetNearUnitBase(ignoring: first));

        berserk.Behaviour.RemoveAttribute(UnitAttribute.Berserker);
        Assert.Same(berserk, sight.GetNearUnitBase());
        berserk.Behaviour.SetAttribute(UnitAttribute.Berserker);
        foe.SetLayerType(UnitLayerType.Player);
        twin.SetLayerType(UnitLayerType.Player);
        Assert.Null(sight.GetNearUnitBase());
    }

    // A druid's animal that strays more than 8 from it walks back; one that is just 8 away is not far enough to be called a stray.
    [Theory]
    [InlineData(8f, false)]
    [InlineData(8.1f, true)]
    public void Only_an_animal_more_than_eight_from_its_druid_walks_back(float away, bool walksBack)
    {
        var druid = Held(Druid());
        var animal = Animal(Rabbit, away, 0, druid);
        Seconds(3);

        // The margin of 1 keeps small shifts from counting: started at 8.1, the animal must get
        // below 7.1, and started at 8 it must not get below 7.
        Assert.Equal(walksBack, animal.Position.X < away - 1);
    }

    // Only more than 30 behind a walking druid is lost: then it is put down 0.8 to 1.5 behind the druid.
    [Theory]
    [InlineData(30f, false)]
    [InlineData(30.5f, true)]
    public void Only_a_follower_more_than_thirty_behind_its_druid_is_put_down_beside_it(float behind, bool isLost)
    {
        var druid = Druid();
        var follower = Animal(Rabbit, -behind, 0, druid);
        ((AnimalBehaviour)follower.Behaviour).SetFollowDelayTime(0);

        druid.Behaviour.Movement(new UnitBaseBehaviour.MovementValue(Vector3.Zero, Vector3.UnitX, 1));

        // A single movement decides it, with no frame after it: the lost follower is already
        // within 1.5 of the druid, while the other is still some 30 away.
        Assert.Equal(isLost, Vector3.Distance(follower.Position, druid.Position) <= 1.5f);
    }

    // Called back from its walk home by a mate's quarry, a stray goes after it in the same decision, not one decision later.
    [Fact]
    public void A_stray_whose_walk_back_is_broken_off_for_a_quarry_goes_after_it_at_once()
    {
        var druid = Held(Druid());
        var stray = Animal(Rabbit, 0, -12, druid);
        var mind = (AnimalBehaviour)stray.Behaviour;
        // Half a unit of way from -12 shows that the walk back is under way, which the rest of the
        // test needs.
        for (var frame = 0; frame < 60 * 3 && stray.Position.Z < -11.5f; frame++)
            Frames();
        Assert.True(stray.Position.Z >= -11.5f, "the stray walks back");

        mind.ChangeTarget(Held(Animal(Rabbit, 0, 30)), beforeNull: true);
        var frames = 0;
        for (; frames < 30 && stray.State != State.ChaseTarget; frames++)
            Frames();

        Assert.InRange(frames, 0, 2);
    }

    // The first decision is taken as soon as the first 0.2 s are over: at 60 frames a second, by the twelfth frame after waking.
    [Fact]
    public void An_animal_first_decides_as_soon_as_its_first_fifth_of_a_second_is_over()
    {
        Held(Druid(6, 0));
        var rabbit = Animal(Rabbit, 0, 0);
        var frames = 1;
        for (; frames < 30 && rabbit.State != State.ChaseTarget; frames++)
            Frames();

        // One frame either way of the twelfth is allowed. A rabbit that does not chase at all
        // leaves the loop at 30 and fails here as well.
        Assert.InRange(frames, 11, 13);
    }

    // A druid decides as soon as it rises: beside an enemy in reach, with no blow to rest from, it swings at once.
    [Fact]
    public void A_druid_that_rises_beside_an_enemy_in_reach_swings_at_once()
    {
        var druid = Held(Druid());
        Held(Animal(Rabbit, 1.5f, 0));
        Seconds(1);
        druid.ApplyAttackPacket(Blow(druid, 0));
        // The stun goes while the druid lies: earlier, it could have struck before its fall; left
        // on, it would rise unable to strike.
        druid.Behaviour.RemoveAttribute(UnitAttribute.Stun);
        Seconds(3);

        druid.ApplyUpdateUnitStatus(new UpdateUnitStatusData { TargetState = UnitState.Alive });

        // No frame has run since the druid rose, so the swing has to come out of the status update
        // itself.
        Assert.Equal(State.Attack, druid.State);
    }

    // Roaming asks only that a wild animal stand or walk with nothing to chase: one revived as it fades away roams on.
    [Fact]
    public void A_wild_animal_revived_as_it_fades_away_roams_again()
    {
        var rabbit = Animal(Rabbit, 0, 0);
        ((AnimalBehaviour)rabbit.Behaviour).SetRoamBehaviour(AnimalRoamBehaviour.RoamType.ConstantlyMove);
        rabbit.ApplyAttackPacket(Blow(rabbit, 0));
        // With no callback nothing switches the object off when the fading ends.
        rabbit.StartDisappear(null, DisappearType.None);
        rabbit.ApplyUpdateUnitStatus(new UpdateUnitStatusData { TargetState = UnitState.Alive });
        // Rising does not end the fading, so the rabbit has to roam while this flag is still set.
        Assert.True(rabbit.IsDisappearing);

        var start = rabbit.Position;
        // Twenty frames are a third of a second, enough for a walk of more than 0.5 and too much
        // for a mere nudge.
        Frames(20);

        Assert.True(Vector3.Distance(start, rabbit.Position) > 0.5f, $"{rabbit.Position}");
    }

    /// <summary>
    /// The target may be null, for a skill that goes in a direction and not at a unit.
    /// </summary>
    private static void Order(AnimalView hero, UnitBaseView? target, SkillTargetType kind) =>
        hero.ApplySkillPacket(needRequest: true, target, (int)kind, 0, isMissile: false, 0);

    /// <summary>
    /// Each request becomes its target ids joined by commas, a space and the end flag: "7 False" is
    /// a hit on unit 7 with the skill going on, and " True" an end that names nobody.
    /// </summary>
    private IEnumerable<string> SkillReports() =>
        Sent<SkillRequest>(GamePacketId.SkillReq).Select(report => $"{string.Join(',', report.TargetRvIdList)} {report.EndSkill}");
}
