namespace Garnwick.GameRoom.Tests;

// When timed effects start, tick and end, second by second. The druid's attack is 100; every unit here has 1000 health.
public sealed class EffectTimelineTests : RoomTest
{
    private const int SomeBuff = 88801;

    private Buffs.RealTimeRoomBuffHandler Buffs => Room.BuffHandler;

    // Three ticks a second apart: with a first tick at once they come at 0, 1 and 2 s, and the buff goes with the last.
    [Theory]
    [InlineData(false, new[] { 1000, 1000, 1000 }, 3000)]
    [InlineData(true, new[] { 0, 1000, 1000 }, 2000)]
    public void PoisonTicksOnceAnIntervalAndItsBuffGoesWithTheLastTick(bool startDamage, int[] gaps, int buffLasts)
    {
        var (druid, foe) = (Druid(), Spawn(Sandbag));
        Ann.Clear();
        Buffs.DamageOverTimeAttackCheck(foe, druid, 100, new RepeatingEffect(SomeBuff, 1000, 40, 3), HitParticleType.PoisonGreen, startDamage: startDamage);

        var elapsed = 0;
        foreach (var gap in gaps)
        {
            if (gap > 0)
            {
                Wait(gap - 1);
                Assert.Empty(Hits);
                Wait(1);
            }
            elapsed += gap;
            var tick = Assert.Single(Hits);
            Assert.Equal((40, (int)HitParticleType.PoisonGreen, druid.RvId), (tick.AtkData.Damage, tick.AtkData.EffectId, tick.AttackerRvId));
            Assert.Equal(elapsed < buffLasts, foe.HasBuff(SomeBuff));
            Ann.Clear();
        }

        Wait(1000);
        Assert.Empty(Hits);
        Assert.Equal(foe.HealthMax - 120, foe.Health);
    }

    [Fact]
    public void TheWaterStartsItsTimeOverWhenGivenAgainAndAnEarlyRemovalDisarmsIt()
    {
        var (wet, dried) = (Druid(), Druid());
        Buffs.RaidWaterBuff(wet, 20000);
        Buffs.RaidWaterBuff(dried, 20000);
        Wait(10000);
        Buffs.RaidWaterBuff(wet, 20000);
        Assert.Equal(2, wet.DicBuffDic[RaidBossBuff.Water]);
        Wait(5000);
        Buffs.RemoveRaidWaterBuff(dried);
        Assert.False(dried.HasBuff(RaidBossBuff.Water));

        // The first water's end at 20 s is gone with its timer; the second ends at 30 s, and nothing is left to end for the other.
        Wait(14999);
        Assert.True(wet.HasBuff(RaidBossBuff.Water));
        Assert.Empty(Seen<UpdateUnitStatusResponse>());
        Wait(1);
        Assert.False(wet.HasBuff(RaidBossBuff.Water));
        Assert.Equal([wet.RvId], Seen<UpdateUnitStatusResponse>().SelectMany(update => update.UnitStatusList).Select(unit => unit.RvId));
    }

    [Fact]
    public void AFireBreathStopsAtTheFirstTickAfterItsBuffIsGone()
    {
        var druid = Druid();

        // A breath of no hits, or of no interval, would carry its buff for good and bar every later breath.
        Buffs.RavezuFireBreathDamageOverTime(druid, null, 500, 0, 60, RaidBossBuff.FireBreath);
        Buffs.RavezuFireBreathDamageOverTime(druid, null, 0, 4, 60, RaidBossBuff.FireBreath);
        Assert.Empty(druid.DicBuffDic);

        Buffs.RavezuFireBreathDamageOverTime(druid, null, 500, 4, 60, RaidBossBuff.FireBreath);
        Assert.True(druid.HasBuff(RaidBossBuff.FireBreath));

        Wait(1000);
        Assert.Equal([60, 60], Damages);
        Send(new RemoveUnitBuffRequest { TargetRvId = druid.RvId, RemoveBuffId = RaidBossBuff.FireBreath });
        Wait(2000);
        Assert.Empty(Hits);

        // Ended, it may start again.
        Buffs.RavezuFireBreathDamageOverTime(druid, null, 500, 1, 60, RaidBossBuff.FireBreath);
        Wait(500);
        Assert.Equal([60], Damages);
        Assert.Equal(1000 - 180, druid.Health);
    }

    [Fact]
    public void ARegenerationStartsAtItsThresholdOnceAndStopsWhenHealthRisesAboveIt()
    {
        var druid = Druid(ItemWith(Relic.Regeneration, 30, 1, 4));
        Hurt(druid, 710);
        Assert.True(druid.HasBuff(Relic.Regeneration));
        Assert.Single(Seen<UpdateUnitStatusResponse>());
        Hurt(druid, 40);
        Assert.Empty(Seen<UpdateUnitStatusResponse>());

        // Each heal weighs the health again: 290 is still under the threshold, 330 is above it and ends the repeat.
        Assert.Equal(290, ComesAfter<RecoveryUnitResponse>(1000).Health.HealthCurr);
        Assert.True(druid.HasBuff(Relic.Regeneration));
        Assert.Equal(330, ComesAfter<RecoveryUnitResponse>(1000).Health.HealthCurr);
        Assert.False(druid.HasBuff(Relic.Regeneration));
        Wait(3000);
        Assert.Empty(Seen<RecoveryUnitResponse>());
    }

    [Fact]
    public void ARepeatedHealComesOneTimeMoreThanItsCountAndItsBuffGoesWithTheLast()
    {
        var druid = Druid();
        druid.Health = 100;
        Ann.Clear();
        Buffs.RecoveryRepeat(druid, new RepeatingEffect(SomeBuff, 2000, 10, 3));

        Assert.Equal(200, Assert.Single(Seen<RecoveryUnitResponse>()).Health.HealthCurr);
        foreach (var health in new[] { 300, 400 })
        {
            Assert.Equal(health, ComesAfter<RecoveryUnitResponse>(2000).Health.HealthCurr);
            Assert.True(druid.HasBuff(SomeBuff));
        }
        Assert.Equal(500, ComesAfter<RecoveryUnitResponse>(2000).Health.HealthCurr);
        Assert.False(druid.HasBuff(SomeBuff));
        Wait(4000);
        Assert.Empty(Seen<RecoveryUnitResponse>());
    }

    [Fact]
    public void AStrengthAreaGoesAtExactlyItsLifeAndTakesItsRaiseFromTheHeroesStillInside()
    {
        var druid = Druid();
        var hero = Spawn(PlainHero, druid);
        var area = NewRvId();
        Send(new GenerateAreaRequest { RvId = area, OwnerRvId = druid.RvId, EquipmentId = ItemWith(Relic.HeroAttackArea, 8, 25) });
        Near(area, [hero]);
        Assert.Equal(25, AttackBonus(hero));

        Assert.Equal(area, ComesAfter<RemoveAreaResponse>(8000).RvId);
        Assert.Equal(0, AttackBonus(hero));
    }

    [Fact]
    public void AnAreaWhoseRowBreaksIsLoggedWithItsIdAndStaysWithoutTimers()
    {
        using var log = new RoomLogFile();
        var druid = Druid();
        var foe = Spawn(Sandbag);
        var area = NewRvId();

        // A damage area's row needs four values: its life is the fourth.
        Send(new GenerateAreaRequest { RvId = area, OwnerRvId = druid.RvId, EquipmentId = ItemWith(Relic.DamageArea, 0, 1, 50) });

        Assert.Matches($@"\[ERR\] \[CEL\] \[L\] \[ApplyGenerateArea\] Error : .*4 BuffValues.*, areaRvId: {area} \| ApplyGenerateArea:\d+", log.Text());
        Assert.True(Room.Areas.UpdateNearTargetArea(area, [foe.RvId]));
        Wait(10000);
        Assert.Empty(Hits);
        Assert.Empty(Seen<RemoveAreaResponse>());
    }
}
