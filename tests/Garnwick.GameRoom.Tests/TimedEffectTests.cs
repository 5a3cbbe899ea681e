/*
 * Checks the room's effects that run over time: missiles, skills, shields, poison, auras, areas,
 * slows and last stands. A case puts rows into the tables through HeroWith, ItemWith or
 * BossAttack, spawns units from them, sends the requests a client would send and moves the time on
 * with Wait. It then reads the messages the room sent, the state of the units or the room's log.
 * Damage follows from the rows: a hero from HeroWith has attack 200, so an ability of 50 percent
 * strikes for 100. Near reports who is in reach, and it must come first wherever an aura, thorns
 * or a skill announcement depends on that report.
 */
using System.Text.RegularExpressions;

namespace Garnwick.GameRoom.Tests;

/// <summary>
/// Seen, Hits and Damages hold what the latest step brought, not the whole case, so an assertion
/// must stand before the next Send or Wait. AssertSeen without arguments demands that nothing was
/// sent, which is how the cases prove that a request or an effect was ignored.
/// </summary>
public sealed class TimedEffectTests : RoomTest
{
    [Fact]
    public void AMissileSlowsHitsOnceAndRests()
    {
        // The row sets a cool time of 10000 ms, which the waits below use up to the millisecond: 3
        // seconds in Lasts, then 6999, then 1.
        Put(new RT_TDataBuffList { Id = Ability.SlowingMissile, CoolTime = 10000, NearAttackRepeat = [1, 1, 0] });
        var hero = Spawn(HeroWith(Ability.SlowingMissile, 50, 3, 20, 10), Druid());
        var foe = Spawn(Sandbag);

        Shoot(hero, foe);
        AssertSeen(UpdateUnitStatusRes, AttackRes);
        Assert.Equal([100], Damages);
        Assert.Equal(0.8f, Seen<UpdateUnitStatusResponse>()[0].UnitStatusList[0].BaseFactor.AttackSpeed);
        // A second hit report must find nothing left of the missile. The id just after the foe's
        // counts on Shoot drawing the next id once the foe is spawned.
        Send(new HitMissileRequest { MissileRvId = foe.RvId + 1, TargetsRvId = { foe.RvId } });
        AssertSeen();

        Lasts(3, -20, () => SpeedBonus(foe));
        Wait(6999);
        Near(hero, foe);
        AssertSeen();
        Wait(1);
        // The cool time has just run out, so the hero shoots again, this time at a grade that
        // answers the slow with the immune mark.
        Shoot(hero, Spawn(Giant));
        Assert.Equal([GarnwickRoom.ImmuneMark], ShownEffects);
    }

    [Fact]
    public void OnlyALivingAnimalLaunchesAMissileAndAReusedIdKeepsTheFirstLaunch()
    {
        var owner = Druid();
        var (hero, other, foe) = (Spawn(HeroWith(Ability.SlowingMissile, 50, 3, 20, 10), owner), Spawn(HeroWith(Ability.SlowingMissile, 50, 3, 20, 10), owner), Spawn(Sandbag));
        var dead = Spawn(HeroWith(Ability.SlowingMissile, 50, 3, 20, 10), owner);
        dead.Health = 0;

        // Three shooters that may not launch: a druid, an animal with no health and an id that no
        // unit has. A hit report follows each launch, because a missile wrongly registered would
        // show only when it lands.
        foreach (var shooter in new[] { owner.RvId, dead.RvId, foe.RvId + 100 })
        {
            var missile = NewRvId();
            Send(new GenerateMissileRequest { MissileRvId = missile, AttackerRvId = shooter });
            Send(new HitMissileRequest { MissileRvId = missile, TargetsRvId = { foe.RvId } });
            AssertSeen();
        }

        var launched = NewRvId();
        Send(new GenerateMissileRequest { MissileRvId = launched, AttackerRvId = hero.RvId });
        // With attack 1000 the second launcher would strike for 500, so the 100 seen below can
        // come only from the first launch, at 50 percent of 200.
        other.Attack = 1000;
        Send(new GenerateMissileRequest { MissileRvId = launched, AttackerRvId = other.RvId });
        Send(new HitMissileRequest { MissileRvId = launched, TargetsRvId = { foe.RvId } });
        Assert.Equal([(hero.RvId, 100)], Hits.Select(hit => (hit.AttackerRvId, hit.AtkData.Damage)));
    }

    [Fact]
    public void AnAnimalWithoutAMissileAbilityLaunchesAMissileThatCarriesNothing()
    {
        var owner = Druid();
        var (plain, hero, foe) = (Spawn(PlainHero, owner), Spawn(HeroWith(Ability.SlowingMissile, 50, 3, 20, 10), owner), Spawn(Sandbag));
        var missile = NewRvId();

        Send(new GenerateMissileRequest { MissileRvId = missile, AttackerRvId = plain.RvId });
        // The plain hero's empty launch still occupies the id, so this one is ignored and the hit
        // sends nothing. That hit uses the id up, and only then does the hero's next launch count.
        Send(new GenerateMissileRequest { MissileRvId = missile, AttackerRvId = hero.RvId });
        Send(new HitMissileRequest { MissileRvId = missile, TargetsRvId = { foe.RvId } });
        AssertSeen();

        Send(new GenerateMissileRequest { MissileRvId = missile, AttackerRvId = hero.RvId });
        Send(new HitMissileRequest { MissileRvId = missile, TargetsRvId = { foe.RvId } });
        Assert.Equal([(hero.RvId, 100)], Hits.Select(hit => (hit.AttackerRvId, hit.AtkData.Damage)));
    }

    [Fact]
    public void AMissileKindShortOfValuesIsNotRegisteredAndItsMessageIsLogged()
    {
        using var log = new RoomLogFile();
        // Three values where the kind needs four: the launch fails with a logged error, and the
        // later hit finds no missile to settle.
        var (hero, foe) = (Spawn(HeroWith(Ability.SlowingMissile, 50, 3, 20), Druid()), Spawn(Sandbag));
        var missile = NewRvId();

        Send(new GenerateMissileRequest { MissileRvId = missile, AttackerRvId = hero.RvId });
        Send(new HitMissileRequest { MissileRvId = missile, TargetsRvId = { foe.RvId } });

        AssertSeen();
        Assert.Matches($@"\[ERR\] \[CEL\] \[M\] ApplyGenerateMissile Error Effect {Ability.SlowingMissile} needs at least 4 BuffValues\. \| ApplyGenerateMissile:\d+", log.Text());
    }

    [Fact]
    public void ASkillNeedsItsAnnouncementAndDoesNotStunAHighGrade()
    {
        var hero = Spawn(HeroWith(Ability.StunSkill, 150, 2, 14), Druid());
        var giant = Spawn(Giant);
        // No report of a unit in reach has led to an announcement yet, so this settling request is
        // dropped without an answer.
        Send(new SkillRequest { AttackerRvId = hero.RvId, TargetRvIdList = { giant.RvId }, EndSkill = true });
        AssertSeen();

        UseSkill(hero, giant);

        AssertSeen(UnitActiveBuffRes, AttackRes, UpdateUnitStatusRes);
        // 150 percent of 200 is 300: the giant's grade keeps it from the stun, not from the
        // damage.
        Assert.Equal((300, GarnwickRoom.ImmuneMark, false), (Damages.Single(), ShownEffects.Single(), giant.IsStun));
    }

    [Fact]
    public void ASkillThatKillsShowsNoStatusAndAChargeThatMissesIsStillAnswered()
    {
        var druid = Druid();
        // The blow of 300 is more than the rabbit's 100 health, so no living target is left to
        // stun and the status message goes out with an empty list.
        UseSkill(Spawn(HeroWith(Ability.StunSkill, 150, 2, 14), druid), Spawn(Rabbit));
        AssertSeen(UpdateUnitBuffRes, AttackRes, UpdateUnitStatusRes); // the death clears the target's buffs before the hit is told
        Assert.Equal(UnitState.Die, Assert.Single(Hits).TargetState);
        Assert.Empty(Assert.Single(Seen<UpdateUnitStatusResponse>()).UnitStatusList);

        // A charge that meets no target, or only an id of no unit, is answered all the same.
        int[][] misses = [[], [31337]];
        foreach (var missed in misses)
        {
            var charger = Spawn(HeroWith(Ability.ChargeSkill, 50, 5), druid);
            // The sandbag in reach brings about the announcement that the request needs. The
            // request itself then names no target, or an unknown one.
            Near(charger, Spawn(Sandbag));
            Send(new SkillRequest { AttackerRvId = charger.RvId, TargetRvIdList = { missed }, EndSkill = true });
            Assert.Equal(new AttackResponse(), Assert.Single(Seen<AttackResponse>()));
        }
    }

    [Fact]
    public void ASkillHitsTheLivingDruidOfAnIdThatAnAnimalShares()
    {
        var druid = Druid();
        // The rabbit is spawned under the druid's own id, so one id stands for two units. The
        // strike of 50 percent of 200 must cost the druid 100 of its 1000 and leave the rabbit at
        // its full 100.
        var (charger, twin) = (Spawn(HeroWith(Ability.ChargeSkill, 50, 5)), SpawnAs(druid.RvId, Rabbit, druid));

        Near(charger, twin);
        Send(new SkillRequest { AttackerRvId = charger.RvId, TargetRvIdList = { druid.RvId }, EndSkill = true });

        Assert.Equal((100, 900, 100), (Assert.Single(Hits).AtkData.Damage, druid.Health, twin.Health));
    }

    [Fact]
    public void ASkillIsAnnouncedAtTheLivingDruidOfAnIdWhoseAnimalIsDown()
    {
        var druid = Druid();
        SpawnAs(druid.RvId, Rabbit, druid).Health = 0;
        var stunner = Spawn(HeroWith(Ability.StunSkill, 150, 2, 14));

        Near(stunner, druid);

        // Both units share the id, so what the single announcement proves is that the animal
        // without health did not hold the skill back.
        Assert.Equal(druid.RvId, Assert.Single(Seen<SkillResponse>()).TargetRvId);
    }

    [Fact]
    public void AnAnnouncedSkillWhoseIdADruidHasTakenSinceIsNotSettled()
    {
        var (charger, foe) = (Spawn(HeroWith(Ability.ChargeSkill, 50, 5), Druid()), Spawn(Sandbag));
        Near(charger, foe);
        // The id now belongs to a druid as well. The skill was announced for the animal, so
        // settling it under the shared id must send nothing.
        Send(new GenerateDruidRequest { RvId = charger.RvId });

        Send(new SkillRequest { AttackerRvId = charger.RvId, TargetRvIdList = { foe.RvId }, EndSkill = true });

        AssertSeen();
    }

    /// <summary>
    /// The hero's own shield is 3 percent of 1000 and the relic's 5 percent: 30 and 50, together
    /// 80. A hit of 40 uses up the 30 and 10 of the relic's, leaving 40; a hit of 80 empties both;
    /// a hit of 100 takes the last 20 from health.
    /// </summary>
    [Theory]
    [InlineData(40, 40, 1000)]
    [InlineData(80, 0, 1000)]
    [InlineData(100, 0, 980)]
    public void ShieldsAbsorbInTheOrderTheyCame(int damage, int shield, int health)
    {
        var hero = Spawn(HeroWith(Ability.RestingShield, 1, 3), Druid(ItemWith(Relic.HeroRestingShield, 2, 5)));
        // The ability's shield comes after 1 second and the relic's after 2, so both stand now and
        // the ability's is the older one.
        Wait(2000);

        var hit = Hurt(hero, damage);

        // The damage is told in full, 100 even when the shields took 80 of it.
        Assert.Equal((damage, shield, health), (hit.AtkData.Damage, hit.Health.Shield, hit.Health.HealthCurr));
        Assert.Equal((false, shield > 0), (hero.HasBuff(Ability.RestingShield), hero.HasBuff(Relic.HeroRestingShield)));
    }

    [Fact]
    public void PoisonKillsForItsOwnerAndSparesATamedTarget()
    {
        var druid = Druid();
        var hero = Spawn(HeroWith(Ability.PoisonBite, 1, 50, 3, 0), druid);
        // 500 health is what the bite of 200 and three ticks of 100 take away exactly, so the
        // third tick is the one that kills and names the session that gets the loot.
        var prey = Spawn(Put(Loot(1, atk: 0, hp: 500)));
        Attack(hero, prey);
        Wait(2000);
        Assert.Equal([100, 100], Damages);
        Assert.Equal(Ann.SessionId, ComesAfter<AttackResponse>(1000).AttackResults[0].ItemTargetSessionId);

        var tamed = Spawn(Sandbag);
        Attack(Spawn(hero.AnimalId, druid), tamed);
        // Taming comes between the bite and the first tick, so the 3 seconds in which the ticks
        // would fall must pass without a hit.
        Tame(druid, tamed);
        Wait(3000);
        Assert.Empty(Hits);
    }

    [Fact]
    public void PoisonEndsWithATargetThatLeavesPlayAndSparesTheNextAnimalOfItsId()
    {
        var hero = Spawn(HeroWith(Ability.PoisonBite, 1, 50, 3, 0), Druid());
        var prey = Spawn(Put(Loot(1, atk: 0, hp: 500)));
        Attack(hero, prey);
        Send(new DeleteAnimalRequest { RvId = { prey.RvId } });
        // The sandbag takes over the id of the poisoned prey, so poison that went by the id alone
        // would strike it.
        Send(new GenerateAnimalRequest { RvId = prey.RvId, AnimalId = Sandbag, OwnerRvId = prey.RvId });

        Wait(5000);

        Assert.Empty(Hits);
        // Shows that the new animal was really let in; otherwise the silence would prove nothing
        // about it.
        Assert.Equal(Sandbag, Room.FindAnimal(prey.RvId)?.AnimalId);
    }

    [Fact]
    public void NeitherTheAuraNorThePoisonMissileOfAnAnimalThatLeftPlayStrikesAgain()
    {
        var (druid, foe) = (Druid(), Spawn(Sandbag));
        var aura = Spawn(HeroWith(Ability.DamageAura, 1, 50), druid);
        Near(aura, foe);
        Assert.Equal(100, Assert.Single(ComesAfter<AttackResponse>(1000).AttackResults).AtkData.Damage);
        Send(new DeleteAnimalRequest { RvId = { aura.RvId } });
        // The id is in use again while the foe has not moved, so an aura bound to the id and not
        // to the animal would go on striking.
        Send(new GenerateAnimalRequest { RvId = aura.RvId, AnimalId = Sandbag, OwnerRvId = aura.RvId });
        Wait(3000);
        Assert.Empty(Hits);

        var shooter = Spawn(HeroWith(Ability.PoisonMissile, 1, 50, 3, 8), druid);
        Near(shooter, foe);
        var missile = NewRvId();
        Send(new GenerateMissileRequest { MissileRvId = missile, AttackerRvId = shooter.RvId });
        // The shooter leaves between the launch and the hit, so the missile must land without
        // giving any poison.
        Send(new DeleteAnimalRequest { RvId = { shooter.RvId } });
        Send(new HitMissileRequest { MissileRvId = missile, TargetsRvId = { foe.RvId } });
        Wait(5000);
        Assert.Empty(Hits);
        Assert.False(foe.HasBuff(Ability.PoisonMissile));
    }

    // The room hands the records of a unit that has left play on to the next unit that needs them.
    [Fact]
    public void TheNextUnitStartsWithNoneOfTheBuffsOrCoolTimesOfOneThatDied()
    {
        var (giver, first) = (Spawn(Sandbag), Spawn(Sandbag));
        Room.BuffHandler.AddBuff(first, 777, overlapCount: 1, attacker: giver);
        // Nothing moves the time on after this, so the 1000 ms would still be running if the
        // record reached the next unit uncleared.
        Room.BuffHandler.StartCoolTimeBuff(first, 778, 1000);
        Kill(first);

        var next = Spawn(Sandbag);

        Assert.False(Room.BuffHandler.HasCoolTimeBuff(next, 778));
        Assert.Equal(0, Room.BuffHandler.CountBuffsGivenBy(giver, 777));
        Assert.True(Room.BuffHandler.AddBuff(next, 777, overlapCount: 1, attacker: giver));
        Assert.Equal(1, Room.BuffHandler.CountBuffsGivenBy(giver, 777));
    }

    [Fact]
    public void EffectsOfASingleTickLeaveNoBuffBehind()
    {
        var druid = Druid();
        var poisoner = Spawn(HeroWith(Ability.PoisonSkill, 1, 50, 1), druid);
        var healer = Spawn(HeroWith(Ability.HealWhenHit, 1, 5, 1, 9), druid);
        var foe = Spawn(Sandbag);

        UseSkill(poisoner, foe);
        Assert.Equal([100], Damages);
        // 100 off 1000 leaves 900, and the single tick of 5 percent gives 50 back at once, so the
        // answer to the hit already shows 950.
        Assert.Equal(950, Hurt(healer, 100).Health.HealthCurr);

        Assert.Empty(foe.DicBuffDic.Concat(healer.DicBuffDic));
    }

    [Fact]
    public void ARecoveryAreaHealsOnlyWhomTheReportsPutInsideItsOwnersHeroesPastABerserker()
    {
        // The relic heals every 2 seconds for 6 seconds, 10 percent of 1000 each time, so a health
        // of 1 becomes 101, 201 and 301.
        var lotus = ItemWith(Relic.HeroRecoveryArea, 6, 2, 10, 99);
        var druid = Druid(lotus, ItemWith(Relic.HeroLastStand, 10, 60));
        // Only the last of the four may be healed: the first will be a berserker, the second is no
        // hero and the third does not belong to the druid.
        AnimalStatus[] inside = [Spawn(PlainHero, druid), Spawn(Rabbit, druid), Spawn(PlainHero), Spawn(PlainHero, druid)];
        // The last stand of 60 seconds keeps this hero up as a berserker well past the end of the
        // area.
        Kill(inside[0]);
        Array.ForEach(inside, animal => animal.Health = 1);
        var area = new GenerateAreaRequest { RvId = NewRvId(), OwnerRvId = druid.RvId, EquipmentId = lotus };
        area.TargetsRvId.Add(inside.Select(animal => animal.RvId));

        Send(area);
        Assert.Empty(Seen<RecoveryUnitResponse>());
        Near(area.RvId, inside);
        foreach (var health in new[] { 101, 201, 301 })
            Assert.Equal(health, ComesAfter<RecoveryUnitResponse>(2000).Health.HealthCurr);
        Assert.Equal(area.RvId, ComesAfter<RemoveAreaResponse>(500).RvId);
        Assert.Equal([1, 1, 1, 301], inside.Select(animal => animal.Health));
    }

    /// <summary>
    /// 50 percent of the druid's attack of 100 gives 50 a second. A life of 5 means five strikes
    /// and a removal 500 ms after the fifth. A life of 0 skips the loop, and ten minutes must then
    /// bring neither a strike nor a removal.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(0)]
    public void ADamageAreaGoesHalfASecondAfterItsLifeAndOneWithoutALifeStays(int lifeSeconds)
    {
        var druid = Druid();
        var foe = Spawn(Sandbag);
        var area = new GenerateAreaRequest { RvId = NewRvId(), OwnerRvId = druid.RvId, EquipmentId = ItemWith(Relic.DamageArea, 0, 1, 50, lifeSeconds) };
        Send(area);
        Near(area.RvId, [foe]);

        for (var tick = 0; tick < lifeSeconds; tick++)
            Assert.Equal([50], ComesAfter<AttackResponse>(1000).AttackResults.Select(hit => hit.AtkData.Damage));
        if (lifeSeconds > 0)
        {
            Assert.Equal(area.RvId, ComesAfter<RemoveAreaResponse>(500).RvId);
            return;
        }

        Wait(600_000);
        AssertSeen();
    }

    [Fact]
    public void AnAuraStrikesADruidBeforeAnAnimalOfItsIdAndEndsWithItsAnimal()
    {
        var druid = Druid();
        var aura = Spawn(HeroWith(Ability.DamageAura, 1, 50));
        // One reported id now fits two units, and a tick must strike just one of them: the druid,
        // which loses 100 of 1000.
        Send(new GenerateAnimalRequest { RvId = druid.RvId, AnimalId = Sandbag, OwnerRvId = 0 });
        Near(aura, druid);

        var hit = Assert.Single(ComesAfter<AttackResponse>(1000).AttackResults);
        Assert.Equal((druid.RvId, 100, 900), (hit.TargetRvId, hit.AtkData.Damage, druid.Health));

        Send(new DeleteAnimalRequest { RvId = { aura.RvId } });
        Wait(5000);
        Assert.Empty(Seen<AttackResponse>());
    }

    /// <summary>
    /// The bonus is the number of whole steps lost times the percent. At 630 of 1000, 37 percent is
    /// lost: three steps of 10 at 5 each give 15. At 635 the loss is 36.5 percent, and the half
    /// step is dropped, which gives 36. The phase is the number kept under the ability's id in
    /// DicBuffDic, and 0 stands for no entry.
    /// </summary>
    [Theory]
    [InlineData(1000, 10, 5, 0, 0)]
    [InlineData(630, 10, 5, 15, 1)]
    [InlineData(400, 20, 10, 30, 2)]
    [InlineData(635, 1, 1, 36, 1)]
    [InlineData(495, 1, 1, 50, 1)]
    public void AHuntersBonusGrowsByStepsOfTheHealthItsPreyHasLost(int preyHealth, int step, int percent, int bonus, int phase)
    {
        var hunter = Spawn(HeroWith(Ability.PreyOnTheWeak, step, percent), Druid());
        var prey = Spawn(PlainHero);
        prey.Health = preyHealth;

        Near(hunter.RvId, [], targeting: prey.RvId);

        Assert.Equal((bonus, phase), (AttackBonus(hunter), hunter.DicBuffDic.GetValueOrDefault(Ability.PreyOnTheWeak)));
    }

    [Fact]
    public void AHuntersBonusIsTakenBackAndGrantedAgainOnlyWhenItsValueChanges()
    {
        using var log = new RoomLogFile();
        var hunter = Spawn(HeroWith(Ability.PreyOnTheWeak, 10, 5), Druid());
        var prey = Spawn(PlainHero);

        Near(hunter.RvId, [], targeting: prey.RvId);
        Near(hunter.RvId, [], targeting: prey.RvId);
        // 37 percent lost raises the bonus from 0 to 15. The two reports before this one met full
        // health, and neither may log a raise of 0 percent.
        prey.Health = 630;
        Near(hunter.RvId, [], targeting: prey.RvId);

        Assert.Equal(15, AttackBonus(hunter));
        var text = log.Text();
        Assert.Single(Regex.Matches(text, Regex.Escape($"[IncreaseAttackPercent] Rv[{hunter.RvId}] AtkPercent[15%]")));
        Assert.DoesNotContain($"[IncreaseAttackPercent] Rv[{hunter.RvId}] AtkPercent[0%]", text);
    }

    [Fact]
    public void TheFrostRelicWarnsThenFreezesWhatStaysUpToItsLimit()
    {
        // The limit of one target holds for the freeze alone; the warnings of the first two
        // seconds still go to all three in reach.
        Put(new RT_TDataBuffList { Id = Relic.FrostAura, TargetLimit = 1 });
        var druid = Druid(ItemWith(Relic.FrostAura, 3, 200, 5));
        var (leaver, stayer, oneTooMany) = (Spawn(Sandbag), Spawn(Sandbag), Spawn(Sandbag));
        Near(druid, leaver, stayer, oneTooMany);
        for (var second = 1; second <= 2; second++)
        {
            Wait(1000);
            Assert.Equal([leaver.RvId, stayer.RvId, oneTooMany.RvId], Seen<UnitActiveBuffResponse>().Select(warning => warning.RvId));
        }

        // The leaver drops out before the third second, when the relic strikes. The stayer now
        // comes first in the report and takes the only place, for 200 percent of the druid's 100.
        Near(druid, stayer, oneTooMany);
        var hit = Assert.Single(ComesAfter<AttackResponse>(1000).AttackResults);

        Assert.Equal((stayer.RvId, 200, true), (hit.TargetRvId, hit.AtkData.Damage, stayer.HasBuff(Relic.FrostAura)));
        Wait(4000);
        AssertSeen();
    }

    [Fact]
    public void ThornsPassOnTheirShareAsEachUnitsDefencesLeftItAndAreNotReflectedBack()
    {
        using var log = new RoomLogFile();
        var hedgehog = Spawn(HeroWith(Ability.Thorns, 50), Druid());
        var thorny = Spawn(hedgehog.AnimalId);
        Near(thorny, hedgehog);
        // The order of this report matters, because the share passes from unit to unit. The first
        // unit has thorns too and the hedgehog in reach, so a reflection of the reflection would
        // add a fifth hit.
        Near(hedgehog, thorny, Spawn(HeroWith(Ability.Dodge, 100)), Spawn(Sandbag));

        Hurt(hedgehog, 100);

        // 50 to the first; the dodge takes the share down to nothing for the one after it.
        Assert.Equal([50, 0, 0, 100], Damages);
        var text = log.Text();
        Assert.Contains($"[H] [AttackReflect] Rv[{thorny.RvId}] Damage[50] Hp[{thorny.Health}/{thorny.HealthMax}]", text);
        Assert.Contains("[H] [Attack] Rv[0] Is Avoid", text);
    }

    [Fact]
    public void CrowdControlSwitchesDefencesOff()
    {
        var dodger = Spawn(HeroWith(Ability.Dodge, 100), Druid());
        Assert.Equal(0, Hurt(dodger, 10).AtkData.Damage);

        // An attack of 0 damage still brings the stun past a dodge of 100 percent. For its 2
        // seconds hits of 10 then land in full.
        Hurt(dodger, 0, BossAttack(RaidBossBuff.Stun, seconds: 2));

        Lasts(2, 10, () => Hurt(dodger, 10).AtkData.Damage);
    }

    [Fact]
    public void ASlowThatOutlivesAHeroDoesNotSpeedUpItsRebirth()
    {
        var druid = Druid();
        var hero = Spawn(PlainHero, druid);
        Hurt(hero, 0, BossAttack(RaidBossBuff.Slow, seconds: 3, [40]));
        Assert.Equal(0.6f, hero.MoveSpeed(), 3);

        Kill(hero);
        Send(new WellRecoveryRequest { DruidRvId = druid.RvId });
        // The slow would have ended within this wait. Giving its 0.4 back to a hero whose rebirth
        // already cleared it would make the speed 1.4.
        Wait(3000);

        Assert.Equal(1, hero.MoveSpeed());
    }

    [Fact]
    public void ASlowFromBeforeARebirthNeitherCutsShortNorOutlastsASlowTakenAfterIt()
    {
        var druid = Druid();
        var hero = Spawn(PlainHero, druid);
        var slow = BossAttack(RaidBossBuff.Slow, seconds: 3, [40]);
        Hurt(hero, 0, slow);
        Kill(hero);
        Send(new WellRecoveryRequest { DruidRvId = druid.RvId });
        Wait(1000);
        Hurt(hero, 0, slow);

        // The clock now stands at 3 seconds, where the first slow would have ended. The second
        // began at 1 second and holds until 4, so the speed must stay at 0.6 here and return to 1
        // a second later.
        Wait(2000);
        Assert.Equal(0.6f, hero.MoveSpeed(), 3);
        Wait(1000);
        Assert.Equal(1, hero.MoveSpeed(), 3);
    }

    [Fact]
    public void ADruidSlowedWhenItDiesComesBackAtItsOwnSpeed()
    {
        var druid = Druid();
        Hurt(druid, 0, BossAttack(RaidBossBuff.Slow, seconds: 3, [40]));
        Kill(druid);
        Ask<DruidResurrectionResponse>(new DruidResurrectionRequest { RvId = druid.RvId });

        // Past the end of the old slow: a late return of the 0.4 would leave the druid faster than
        // its own speed.
        Wait(3000);

        Assert.Equal(0, druid.MoveSpeedAdditional, 3);
    }

    [Fact]
    public void ASlowWhoseBuffIsTakenOffEarlyStillGivesTheSpeedBackAtItsEnd()
    {
        var hero = Spawn(PlainHero, Druid());
        Hurt(hero, 0, BossAttack(RaidBossBuff.Slow, seconds: 3, [40]));
        Send(new RemoveUnitBuffRequest { TargetRvId = hero.RvId, RemoveBuffId = RaidBossBuff.Slow });
        Assert.False(hero.HasBuff(RaidBossBuff.Slow));

        // Taking the buff off does not touch the speed, which stays 0.4 lower for the full 3
        // seconds. The rounding hides float error.
        Lasts(3, -0.4f, () => (float)Math.Round(hero.MoveSpeedAdditional, 3));
        Assert.Equal(1, hero.MoveSpeed());
    }

    [Fact]
    public void ASlowWithoutABuffIdLeavesNoBuffAndStillEnds()
    {
        var unit = Spawn(Sandbag);
        unit.IsBerserker = true;

        Room.BuffHandler.SlowDownMoveSpeedForTime(unit, 1000, 0.3f, buffId: 0);

        Assert.Empty(unit.DicBuffDic);
        Lasts(1, -0.3f, () => (float)Math.Round(unit.MoveSpeedAdditional, 3));
        Assert.Empty(unit.DicBuffDic);
    }

    [Fact]
    public void APoisonTickOrAuraStrikeThatBreaksIsLoggedAndSendsNothingWhileTheAuraStrikesOn()
    {
        using var log = new RoomLogFile();
        var (druid, poisoner, aura) = (Druid(), Spawn(HeroWith(Ability.PoisonBite, 1, 50, 3, 0)), Spawn(HeroWith(Ability.DamageAura, 1, 50)));
        var (poisoned, struck, survivor) = (Spawn(PlainHero, druid), Spawn(PlainHero, druid), Spawn(PlainHero, druid));
        Attack(poisoner, poisoned);
        Near(aura, struck, survivor);
        // Without this row the death of a hero throws, which is how the case breaks a tick
        // halfway. TestTables.Install writes the row again.
        Rows(TableDataCustom_RT.CommonGameData).Remove("Character_HeroRebornTime");
        (poisoned.Health, struck.Health) = (50, 50);

        Wait(1000);
        // The struck hero comes first in the aura's report, so its failed death also costs the
        // survivor this second's strike. The aura reaches the survivor on the next tick, while the
        // poison has ended.
        Assert.Empty(Hits);
        Assert.Equal((0, 0), (poisoned.Health, struck.Health));
        Wait(1000);
        Assert.Equal([(survivor.RvId, 100)], Hits.Select(hit => (hit.TargetRvId, hit.AtkData.Damage)));

        var text = log.Text();
        Assert.Matches(@"\[ERR\] \[CEL\] \[L\] \[Poison Attack\] Error : .*Character_HeroRebornTime.* \| DamageOverTime:\d+", text);
        Assert.Matches(@"\[ERR\] \[CEL\] \[L\] \[NearTarget Attack\] Error : .*Character_HeroRebornTime.* \| NearTargetAttack:\d+", text);
    }

    // The last stand takes its raise back through the unit's own operations, whose lines say that they decreased.
    [Fact]
    public void TheEndOfALastStandIsLoggedAsDecreases()
    {
        using var log = new RoomLogFile();
        var hero = Spawn(PlainHero, Druid(ItemWith(Relic.HeroLastStand, 50, 8)));
        Kill(hero);
        Wait(8000);

        var text = log.Text();
        Assert.Contains($"[DecreaseAttackPercent] Rv[{hero.RvId}] AtkPercent[50%] ResultAtkPercent [1] |", text);
        Assert.Contains($"[DecreaseAtkSpeed] Rv[{hero.RvId}] Percent[50%] ResultPercent [1] |", text);
        Assert.DoesNotContain("Percent[-", text);
    }

    [Fact]
    public void ALastStandThatIsCutShortEndsWithTheHero()
    {
        var hero = Spawn(PlainHero, Druid(ItemWith(Relic.HeroLastStand, 50, 8)));
        Kill(hero);

        // 100 percent of 200 is enough to kill the hero during its last stand, long before the 8
        // seconds are over.
        UseSkill(Spawn(HeroWith(Ability.ChargeSkill, 100, 9)), hero);
        Assert.Equal(UnitState.Die, Assert.Single(Hits).TargetState);
        Wait(60000);

        // The hero is back after the 60 seconds of Character_HeroRebornTime with 1000 health, so a
        // hit of 10 leaves 990. A bonus of 0 shows that the raise of 50 was neither kept nor taken
        // back twice.
        Assert.Equal((990, 0), (Hurt(hero, 10).Health.HealthCurr, AttackBonus(hero)));
    }

    [Fact]
    public void WhatABodyPicksUpIsNotTakenOutOfTheRebornHero()
    {
        var druid = Druid();
        var (hunter, prey) = (Spawn(HeroWith(Ability.PreyOnTheWeak, 10, 5), druid), Spawn(PlainHero));
        Near(hunter.RvId, [], targeting: prey.RvId);
        Kill(hunter);
        // The prey's loss of 50 percent would be worth five steps, a bonus of 25, to a hunter that
        // is now a body. The missile after it would slow that body by 20.
        Hurt(prey, 500);
        Shoot(Spawn(HeroWith(Ability.SlowingMissile, 0, 3, 20, 10)), hunter);

        Send(new WellRecoveryRequest { DruidRvId = druid.RvId });
        Kill(prey);
        Wait(3000);

        // If either effect had been noted on the body and were undone after the rebirth, the hero
        // would end at -25 attack or +20 speed.
        Assert.Equal((0, 0), (AttackBonus(hunter), SpeedBonus(hunter)));
    }
}
