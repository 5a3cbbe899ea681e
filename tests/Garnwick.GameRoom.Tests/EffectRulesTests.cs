using Garnwick.GameRoom.Buffs;

namespace Garnwick.GameRoom.Tests;

// Triggered effects, their gates and the hit they act on, with numbers worked out by hand.
public sealed class EffectRulesTests : RoomTest
{
    private const int Buff = 787;
    private const int Hold = 788;

    private RealTimeRoomBuffHandler Buffs => Room.BuffHandler;

    // Execute at a third of health, heals a tenth, rests 5 s. A high grade resists: no kill, the mark once, no heal, no rest.
    [Fact]
    public void AnExecutionThatAHighGradeResistsSpendsNothing()
    {
        var hero = Spawn(HeroWith(Ability.Execute, 30, 10, 5), Druid());
        hero.Health = 500;
        var giant = Spawn(Giant);
        giant.Health = 100_000;

        Assert.Equal(UnitState.Alive, Attack(hero, giant).TargetState);
        Assert.Equal([GarnwickRoom.ImmuneMark], ShownEffects);
        Assert.Equal(500, hero.Health);

        var rabbit = Spawn(Rabbit);
        rabbit.Health = 29;
        var kill = Attack(hero, rabbit);
        Assert.Equal((UnitState.Die, Ability.Execute, 600), (kill.TargetState, kill.AtkData.EffectId, hero.Health));
    }

    // 50 % of the hero's 200 attack is added even against a high grade; the slow by 20 % for 3 s is what the grade refuses.
    [Fact]
    public void ACrushingBlowAddsItsDamageEvenWhereItsSlowIsResisted()
    {
        var hero = Spawn(HeroWith(Ability.CrushingBlow, 50, 3, 20, 10), Druid());
        var giant = Spawn(Giant);

        Assert.Equal(300, Attack(hero, giant).AtkData.Damage);
        Assert.Equal((0, false), (SpeedBonus(giant), giant.HasBuff(Ability.CrushingBlow)));
        Assert.Equal([GarnwickRoom.ImmuneMark], ShownEffects);
        Assert.Equal(200, Attack(hero, giant).AtkData.Damage);
    }

    // Every third attack of the unit doubles, whichever target it strikes; firing resets nothing.
    [Fact]
    public void ADoubleStrikeCountsTheUnitsAttacksOnAnyTarget()
    {
        var hero = Spawn(HeroWith(Ability.DoubleStrike, 3), Druid());
        var (first, second) = (Spawn(Sandbag), Spawn(Sandbag));

        var damages = new[] { first, second, first, second, second, first }.Select(foe => Attack(hero, foe)).ToList();

        Assert.Equal([200, 200, 400, 200, 200, 400], damages.Select(hit => hit.AtkData.Damage));
        Assert.Equal([0, 0, Ability.DoubleStrike, 0, 0, Ability.DoubleStrike], damages.Select(hit => hit.AtkData.EffectId));
    }

    // 5 % less for every full 10 % of health lost: at 65 % three steps, 200 becomes 170; at 48 % five steps, 200 becomes 150.
    // Healed to full, no step is left and the mark goes.
    [Fact]
    public void ToughnessCutsByFullStepsOfLostHealthAndHealingTakesItsMarkOff()
    {
        var hero = Spawn(HeroWith(Ability.ToughWhenHurt, 10, 5), Druid());
        hero.Health = 650;

        var hit = Hurt(hero, 200);
        Assert.Equal((170, 480), (hit.AtkData.Damage, hero.Health));
        Assert.Contains(UpdateUnitStatusRes, Ann.Ids.Select(id => (GamePacketId)id));
        Assert.True(hero.HasBuff(Ability.ToughWhenHurt));
        Assert.Equal(150, Hurt(hero, 200).AtkData.Damage);

        Ann.Clear();
        Room.DataController.RecoveryUnitHealth(hero, 1000);
        Assert.False(hero.HasBuff(Ability.ToughWhenHurt));
        Assert.Contains(UpdateUnitStatusRes, Ann.Ids.Select(id => (GamePacketId)id));
    }

    // Below half its health the hero attacks 30 % faster; a heal past half ends it. A hero in its last stand is not healed at all.
    [Fact]
    public void HealingPastTheThresholdEndsAFrenzyAndALastStandTakesNoHeal()
    {
        var hero = Spawn(HeroWith(Ability.Frenzy, 50, 30), Druid());
        Hurt(hero, 600);
        Assert.Equal(30, SpeedBonus(hero));

        Room.DataController.RecoveryUnitHealth(hero, 200);
        Assert.Equal((600, 0, false), (hero.Health, SpeedBonus(hero), hero.HasBuff(Ability.Frenzy)));

        hero.IsBerserker = true;
        Ann.Clear();
        Room.DataController.RecoveryUnitHealth(hero, 200);
        AssertSeen();
        Assert.Equal(600, hero.Health);
    }

    // 101 times 150 is 15150, a hundredth of it 151. An invincible target shows 0 and effect 6 and loses nothing.
    [Fact]
    public void TheDamageFactorTruncatesAndAnInvincibleTargetLosesNothing()
    {
        var bag = Spawn(Sandbag);
        bag.HitDamageFactor = 150;
        Assert.Equal((151, 1_000_000 - 151), (Hurt(bag, 101).AtkData.Damage, bag.Health));

        bag.AddInvincible();
        var hit = Hurt(bag, 101);
        Assert.Equal((0, (int)HitParticleType.Invincible, 1_000_000 - 151), (hit.AtkData.Damage, hit.AtkData.EffectId, bag.Health));
    }

    // One record for each giver, even for a stack that the limit refuses; a removal without a giver takes them all and one stack.
    [Fact]
    public void EachGiverOfABuffLeavesItsOwnRecord()
    {
        var (unit, first, second, third) = (Spawn(Sandbag), Spawn(Sandbag), Spawn(Sandbag), Spawn(Sandbag));

        Assert.True(Buffs.AddBuff(unit, Buff, 2, first));
        Assert.True(Buffs.AddBuff(unit, Buff, 2, second));
        Assert.False(Buffs.AddBuff(unit, Buff, 2, third));
        Assert.Equal(2, unit.DicBuffDic[Buff]);
        Assert.Equal([1, 1, 1], new[] { first, second, third }.Select(giver => Buffs.CountBuffsGivenBy(giver, Buff)));

        Assert.True(Buffs.RemoveBuff(unit, Buff, isForceRemove: false));
        Assert.Equal(1, unit.DicBuffDic[Buff]);
        Assert.Equal([0, 0, 0], new[] { first, second, third }.Select(giver => Buffs.CountBuffsGivenBy(giver, Buff)));
    }

    // Under a crowd-control state, an effect that such states block answers no, and its cool time runs all the same.
    [Fact]
    public void AnEffectBlockedByCrowdControlAnswersNoButSpendsItsCoolTime()
    {
        Put(new RT_TDataBuffList { Id = Hold, CrowdControl = 1 });
        Put(new RT_TDataBuffList { Id = Buff, AvoidType = 1 });
        var unit = Spawn(Sandbag);
        Buffs.AddBuff(unit, Hold);

        Assert.False(Buffs.StartCoolTimeBuff(unit, Buff, 3000));
        Assert.False(Buffs.CheckCoolTimeBuff(unit, Buff));
        Assert.False(Buffs.StartCoolTimeBuff(unit, Buff, 3000));
        Assert.True(Buffs.StartCoolTimeBuff(unit, Buff + 100, 3000));

        Buffs.RemoveBuff(unit, Hold);
        Assert.False(Buffs.StartCoolTimeBuff(unit, Buff, 3000));
        Wait(3000);
        Assert.True(Buffs.StartCoolTimeBuff(unit, Buff, 3000));
    }

    // A unit in its last stand gains no stat buff and nothing is sent. The buff of both stats tells its end even when its mark went.
    [Fact]
    public void ALastStandGainsNoStatBuffAndTheEndOfBothStatsIsAlwaysShown()
    {
        var unit = Spawn(Sandbag);
        unit.IsBerserker = true;
        Ann.Clear();
        Buffs.IncreaseAtk(unit, 2000, 20, Buff);
        Buffs.IncreaseAtkSpeed(unit, 2000, 20, Buff + 1);
        Buffs.IncreaseAtkAndAtkSpeed(unit, 2000, 20, Buff + 2);
        AssertSeen();
        Assert.Equal((0, 0), (AttackBonus(unit), SpeedBonus(unit)));

        unit.IsBerserker = false;
        Buffs.IncreaseAtkAndAtkSpeed(unit, 2000, 20, Buff);
        Assert.Equal((20, 20), (AttackBonus(unit), SpeedBonus(unit)));
        Buffs.RemoveBuff(unit, Buff);
        Assert.Equal(UpdateUnitStatusRes, Assert.Single(ComesAfterAny(2000)));
        Assert.Equal((0, 0), (AttackBonus(unit), SpeedBonus(unit)));
    }

    // A reduction for 2 s that rests 5 s. While on it acts without asking its gate; its end removes twice and tells twice; asked
    // again within the rest it is refused.
    [Fact]
    public void AReductionActsWhileItIsOnAndItsEndIsTwoRemovals()
    {
        var unit = Spawn(Sandbag);
        var brace = new TimedEffect(Buff, Duration: 2000, Percent: 40, CoolTime: 5000);
        Assert.True(Buffs.StartCoolTimeBuff(unit, Buff, 5000));

        Assert.True(Buffs.DecreaseDamage(unit, brace));
        Wait(1000);
        Assert.True(Buffs.DecreaseDamage(unit, brace));
        Wait(999);
        Assert.Empty(Seen<UpdateUnitStatusResponse>());
        Wait(1);
        Assert.Equal(2, Seen<UpdateUnitStatusResponse>().Count);
        Assert.False(unit.HasBuff(Buff));

        Assert.False(Buffs.DecreaseDamage(unit, brace));
        Wait(2999);
        Assert.False(Buffs.DecreaseDamage(unit, brace));
        Wait(1);
        Assert.True(Buffs.DecreaseDamage(unit, brace));
    }

    // A shield of a tenth of 1000 comes 3 s after the last hit: a hit every 2 s keeps it away, 3 s of quiet bring it.
    [Fact]
    public void AShieldAfterRestStaysAwayWhileTheHitsKeepComing()
    {
        var hero = Spawn(HeroWith(Ability.RestingShield, 3, 10), Druid());
        for (var i = 0; i < 4; i++)
        {
            Wait(2000);
            Hurt(hero, 1);
            Assert.Equal(0, hero.ShieldValue());
        }

        Wait(2999);
        Assert.Equal(0, hero.ShieldValue());
        Wait(1);
        Assert.Equal(100, hero.ShieldValue());
    }

    // Expiry forgets the stored end of a single shield, which then stays until damage uses it up; invincibility keeps its own end.
    [Fact]
    public void AnExpiredUnitKeepsItsSingleShieldUntilDamageAndItsInvincibilityUntilItsTime()
    {
        var unit = Spawn(Rabbit);
        Buffs.ShieldForTime(unit, 5000, 50, Buff);
        Buffs.Invincible(unit, 2000, Hold);
        Buffs.RemoveAllBuff(unit, sendPacket: false);

        Assert.Equal((50, true), (unit.ShieldValue(), unit.IsInvincible));
        Wait(2000);
        Assert.Equal((50, false), (unit.ShieldValue(), unit.IsInvincible));
        Wait(60_000);
        Assert.Equal(50, unit.ShieldValue());
        Hurt(unit, 30);
        Assert.Equal((20, 100), (unit.ShieldValue(), unit.Health));
    }

    // A reset opens a gate at once, under crowd control too; a gate whose cool time is 0 shuts for good once it closes.
    [Fact]
    public void AResetOpensUnderCrowdControlAndAGateWithoutCoolTimeShutsForGood()
    {
        Put(new RT_TDataBuffList { Id = Hold, CrowdControl = 1 });
        Put(new RT_TDataBuffList { Id = Buff, AvoidType = 1 });
        var unit = Spawn(Sandbag);
        Buffs.StartCoolTimeBuff(unit, Buff, 3000);
        Buffs.StartCoolTimeBuff(unit, Buff, 3000);
        Buffs.AddBuff(unit, Hold);

        Assert.True(Buffs.StartCoolTimeBuff(unit, Buff, 3000, reset: true));

        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(_ => Buffs.StartCoolTimeBuff(unit, Buff + 200, 0)));
        Wait(600_000);
        Assert.False(Buffs.StartCoolTimeBuff(unit, Buff + 200, 0));
    }

    // A practice target without a species spends its shields but loses no health.
    [Fact]
    public void APracticeTargetSpendsItsShieldButLosesNoHealth()
    {
        var target = Spawn(Ids.None);
        target.SetHealth(100);
        target.AddShield(Buff, 30);

        var hit = Hurt(target, 50);
        Assert.Equal((50, 0, 100), (hit.AtkData.Damage, target.ShieldValue(), target.Health));
    }

    // In the tutorial a body that can be tamed waits for the player; any other goes after 1.5 s.
    [Fact]
    public void ATutorialKeepsATameableBodyAndRemovesTheOthersInTime()
    {
        Enter(RoomKind.Tutorial);
        var hero = Spawn(PlainHero, Druid());
        var (tameable, plain) = (Spawn(Rabbit, tameable: true), Spawn(Rabbit));

        Attack(hero, tameable);
        Wait(600_000);
        Assert.Empty(Seen<DeleteAnimalResponse>());
        Attack(hero, plain);
        Assert.Equal([plain.RvId], ComesAfter<DeleteAnimalResponse>(1500).RvId);
    }

    // A hero that falls again before its rebirth keeps the first timer: 60 s from its first fall, not from the second.
    [Fact]
    public void AHeroThatFallsTwiceBeforeItsRebirthKeepsItsFirstTimer()
    {
        var hero = Spawn(PlainHero, Druid());
        Kill(hero);
        Wait(30_000);
        hero.Health = 10;
        hero.UnitState = UnitState.Alive;
        Kill(hero);

        Wait(29_999);
        Assert.Equal(UnitState.Die, hero.UnitState);
        Wait(1);
        Assert.Equal((UnitState.Alive, hero.HealthMax), (hero.UnitState, hero.Health));
    }

    // Once its druid is dead an animal belongs to nobody, and whoever kills it is paid as for a wild one.
    [Fact]
    public void TheAnimalsOfADeadDruidPayTheirKillerAsWildOnes()
    {
        var fallen = Druid();
        var rabbit = Spawn(Rabbit, fallen);
        Kill(fallen);
        Assert.Equal(Ids.None, rabbit.OwnerRvId);

        var killer = DruidOf(Rig.JoinRoom());
        rabbit.TeamFlag = TeamFlag.Enemy;
        var kill = Attack(killer, rabbit);
        Assert.Equal(UnitState.Die, kill.TargetState);
        Assert.NotEqual(Ann.SessionId, kill.ItemTargetSessionId);
        AssertItems(kill.ListAddItem, (Pelt, 2), (ItemIds.Gold, 7));
    }

    // The relic that heals the weakest hero finds only heroes at full health: it does nothing and its gate waits open, so the first
    // wound is healed at once, a tenth of 1000 now and then every 2 s for 6 s.
    [Fact]
    public void HealingTheWeakestWaitsOpenWhileEveryHeroIsWhole()
    {
        var druid = Druid(ItemWith(Relic.HeroHealWeakest, 6, 10, 2, 20));
        var hero = Spawn(PlainHero, druid);
        Wait(60_000);
        Assert.Empty(Seen<RecoveryUnitResponse>());
        Assert.True(Buffs.CheckCoolTimeBuff(druid, Relic.HeroHealWeakest));

        Hurt(hero, 500);
        Assert.Equal(600, hero.Health);
        Assert.False(Buffs.CheckCoolTimeBuff(druid, Relic.HeroHealWeakest));
        Wait(6000);
        Assert.Equal(900, hero.Health);
    }

    private List<GamePacketId> ComesAfterAny(int milliseconds)
    {
        Wait(milliseconds - 1);
        Assert.Empty(Ann.Ids);
        Wait(1);
        return [.. Ann.Ids.Select(id => (GamePacketId)id)];
    }
}
