/*
 * Calls the buff handler of a room directly, without the requests that normally lead to it, and
 * moves the room's clock with Wait. Stacks, cool times, stat changes, shields and invincibility
 * are each started and then followed to the millisecond at which they end. The tests check the
 * unit's state together with the messages that reach Ann, because some steps change one without
 * the other. Several of them pin down how timers that are already running behave when a buff is
 * removed or granted again.
 */
using Garnwick.GameRoom.Buffs;

namespace Garnwick.GameRoom.Tests;

// The buff engine driven directly on units of a real room, with the clients' view of each step.
public sealed class BuffEngineTests : RoomTest
{
    /// <summary>
    /// Tests that need more than these two ids count on from Buff by 2 and 3, since Buff + 1 is
    /// OtherBuff.
    /// </summary>
    private const int Buff = 777;
    private const int OtherBuff = 778;

    private RealTimeRoomBuffHandler Buffs => Room.BuffHandler;

    [Fact]
    public void StacksCountUpToTheirLimitAndATimedOneTellsTheClients()
    {
        var unit = Spawn(Sandbag);

        Assert.True(Buffs.AddBuff(unit, Buff, overlapCount: 1));
        // The limit is compared with the stacks already there: one is on, so a limit of 1 refuses
        // the second.
        Assert.False(Buffs.AddBuff(unit, Buff, overlapCount: 1));
        Assert.True(Buffs.AddBuff(unit, Buff, RealTimeRoomBuffHandler.Unlimited));
        Assert.True(Buffs.AddBuff(unit, Buff, RealTimeRoomBuffHandler.Unlimited));
        Assert.Equal(3, unit.DicBuffDic[Buff]);
        // Without force one stack goes, from 3 to 2. The plain call below takes off both that are
        // left, which is why the next one finds nothing.
        Assert.True(Buffs.RemoveBuff(unit, Buff, isForceRemove: false));
        Assert.Equal(2, unit.DicBuffDic[Buff]);
        Assert.True(Buffs.RemoveBuff(unit, Buff));
        Assert.False(Buffs.RemoveBuff(unit, Buff));

        Ann.Clear();
        // A duration of 0 sets no end: the clients are told of the buff, and it is still on after
        // ten minutes.
        Assert.True(Buffs.AddBuffAndRemoveByTimer(unit, Buff, duration: 0, overlapCount: 1, isForceRemoveBuff: true));
        AssertSeen(UpdateUnitStatusRes);
        Wait(600_000);
        Assert.True(unit.HasBuff(Buff));
    }

    [Fact]
    public void DroppingEveryBuffSendsOneBuffUpdateAndKeepsTheRaisedAttack()
    {
        var unit = Spawn(Sandbag);
        Buffs.IncreaseAtk(unit, 5000, 20, Buff);

        Ann.Clear();
        Buffs.RemoveAllBuff(unit, sendPacket: true);
        AssertSeen(UpdateUnitBuffRes);
        Ann.Clear();
        Buffs.RemoveAllBuff(unit, sendPacket: false);
        AssertSeen();

        // Goes well past the 5000 ms of the buff. Neither the removal nor the time that runs out
        // gives the 20 % back, so a caller that drops all buffs is left with the raised attack.
        Wait(10_000);
        Assert.Empty(unit.DicBuffDic);
        Assert.Equal(20, AttackBonus(unit));
    }

    [Fact]
    public void ANewGateStaysOpenOnceThenRestsForItsFirstCoolTime()
    {
        var unit = Spawn(Sandbag);

        Assert.True(Buffs.StartCoolTimeBuff(unit, Buff, 3000));
        Assert.True(Buffs.CheckCoolTimeBuff(unit, Buff));
        // The second start uses up the open gate and begins the rest. It runs for the 3000 ms of
        // the first call, not for the 9000 given here, as the waits of 2999 and 1 show.
        Assert.True(Buffs.StartCoolTimeBuff(unit, Buff, 9000));
        Assert.False(Buffs.StartCoolTimeBuff(unit, Buff, 9000));
        Wait(2999);
        Assert.False(Buffs.CheckCoolTimeBuff(unit, Buff));
        Wait(1);
        Assert.True(Buffs.CheckCoolTimeBuff(unit, Buff));
    }

    [Fact]
    public void AddedTimeLengthensOnlyTheFirstRunningCoolTime()
    {
        var unit = Spawn(Sandbag);
        foreach (var buffId in new[] { Buff, OtherBuff })
        {
            Buffs.StartCoolTimeBuff(unit, buffId, 1000);
            // The first call just opens the gate, so a second is needed to set the cool time
            // running.
            Buffs.StartCoolTimeBuff(unit, buffId, 1000);
        }

        // Buff was started first and now rests for 1000 + 3000 = 4000 ms, while OtherBuff keeps
        // its 1000.
        Buffs.AddTimeToCoolTime(unit, 3000);
        Wait(1000);

        Assert.Equal((false, true), (Buffs.CheckCoolTimeBuff(unit, Buff), Buffs.CheckCoolTimeBuff(unit, OtherBuff)));
        Wait(3000);
        Assert.True(Buffs.CheckCoolTimeBuff(unit, Buff));
    }

    [Fact]
    public void ARunningStatBuffIsNotRenewedAndAnEarlyEndLetsTheOldTimerEndTheNextOne()
    {
        var unit = Spawn(Sandbag);
        Buffs.IncreaseAtk(unit, 5000, 20, Buff);
        Buffs.IncreaseAtkSpeed(unit, 5000, 30, OtherBuff);

        Ann.Clear();
        // A repeated attack buff sends nothing, but a repeated speed buff still sends a status
        // update. Neither adds its percentage a second time.
        Buffs.IncreaseAtk(unit, 5000, 20, Buff);
        AssertSeen();
        Buffs.IncreaseAtkSpeed(unit, 5000, 30, OtherBuff);
        AssertSeen(UpdateUnitStatusRes);
        Assert.Equal((20, 30), (AttackBonus(unit), SpeedBonus(unit)));

        Wait(2000);
        Buffs.EndStatBuff(unit, Buff);
        Assert.Equal(0, AttackBonus(unit));
        // Laid at 2000 ms, this buff would last until 7000, but the timer of the first one still
        // runs and ends it at 5000, which is 2000 + 2999 + 1.
        Buffs.IncreaseAtk(unit, 5000, 20, Buff);
        Wait(2999);
        Assert.Equal(20, AttackBonus(unit));
        Wait(1);
        Assert.Equal((0, 0, false), (AttackBonus(unit), SpeedBonus(unit), unit.HasBuff(Buff)));
    }

    // The slow's record stays when its buff is taken off by hand, but the buff is what bars it, so it is laid again; each end gives
    // back one slow and takes off one stack.
    [Fact]
    public void ASlowIsRefusedWhileItsBuffIsOnCanBeLaidAgainOnceItIsTakenOffAndEachEndGivesItsOwnSpeedBack()
    {
        var unit = Spawn(Sandbag);
        Buffs.SlowDown(unit, 3000, 30, Buff);
        // Refused because the buff is on: the bonus stays at -30 and does not reach -60.
        Buffs.SlowDown(unit, 3000, 30, Buff);
        // Rounded because the move speed is a sum of floats and may miss -0.3 by a tiny amount.
        Assert.Equal((-30, -0.3f), (SpeedBonus(unit), (float)Math.Round(unit.MoveSpeedAdditional, 3)));
        Send(new RemoveUnitBuffRequest { TargetRvId = unit.RvId, RemoveBuffId = Buff });
        Assert.False(unit.HasBuff(Buff));

        Wait(1000);
        Buffs.SlowDown(unit, 3000, 30, Buff);
        Assert.Equal((-60, -0.6f), (SpeedBonus(unit), (float)Math.Round(unit.MoveSpeedAdditional, 3)));
        // Puts a second stack beside the one from the new slow, so that both ends have a stack to
        // take.
        Buffs.AddBuff(unit, Buff, RealTimeRoomBuffHandler.Unlimited);

        // The clock is now at 3000 and the first slow ends: -60 goes to -30 and two stacks to one.
        // The second slow, laid at 1000, ends at 4000.
        Wait(2000);
        Assert.Equal((-30, 1), (SpeedBonus(unit), unit.DicBuffDic[Buff]));
        AssertSeen(UpdateUnitStatusRes);
        Wait(1000);
        Assert.Equal((0, 0f, false), (SpeedBonus(unit), (float)Math.Round(unit.MoveSpeedAdditional, 3), unit.HasBuff(Buff)));
        AssertSeen(UpdateUnitStatusRes);

        // A berserker takes no slow, and no buff is left on it either.
        unit.IsBerserker = true;
        Buffs.SlowDown(unit, 2000, 30, Buff);
        Assert.Equal((0, 0f, false), (SpeedBonus(unit), (float)Math.Round(unit.MoveSpeedAdditional, 3), unit.HasBuff(Buff)));
    }

    // The attack and the two-stat buffs move their factors through the unit's own operations, whose lines say which way they went;
    // the attack-speed buff, the slow and the hero's speed relic set the factor with no line.
    [Fact]
    public void StatBuffsLogTheirEndsAsDecreasesAndTheSpeedBuffsWriteNoLine()
    {
        // The log has to be open before the buffs start, or their first lines would be missed.
        using var log = new RoomLogFile();
        var unit = Spawn(Sandbag);
        Buffs.IncreaseAtk(unit, 1000, 20, Buff);
        Buffs.IncreaseAtkAndAtkSpeed(unit, 1000, 10, OtherBuff);
        Buffs.IncreaseAtkSpeed(unit, 1000, 15, Buff + 2);
        Buffs.SlowDown(unit, 1000, 25, Buff + 3);
        var hero = Spawn(PlainHero, Druid(ItemWith(Relic.HeroAttackSpeed, 20)));
        Wait(1000);

        // The relic's 20 has no end, unlike the four timed buffs, so it is still there after the
        // wait.
        Assert.Equal((0, 0, 20), (AttackBonus(unit), SpeedBonus(unit), SpeedBonus(hero)));
        var lines = log.Text().Split('\n');
        // Matching on "crease" catches both directions. Each line is then cut after its level
        // mark, which is 6 characters long, and before its result, so neither time nor totals
        // matter. The increases come in order of call and the decreases in the same order.
        Assert.Equal(
            [
                $"[IncreaseAttackPercent] Rv[{unit.RvId}] AtkPercent[20%]", $"[IncreaseAttackPercent] Rv[{unit.RvId}] AtkPercent[10%]",
                $"[IncreaseAtkSpeed] Rv[{unit.RvId}] Percent[10%]", $"[DecreaseAttackPercent] Rv[{unit.RvId}] AtkPercent[20%]",
                $"[DecreaseAttackPercent] Rv[{unit.RvId}] AtkPercent[10%]", $"[DecreaseAtkSpeed] Rv[{unit.RvId}] Percent[10%]",
            ],
            lines.Where(line => line.Contains("crease")).Select(line => line[line.IndexOf("] [D] ", StringComparison.Ordinal)..][6..].Split(" Result")[0]));
    }

    [Fact]
    public void ARenewedShieldIsFullAgainButEndsWithItsFirstGrant()
    {
        var unit = Spawn(Sandbag);
        Buffs.ShieldForTime(unit, 5000, 1, Buff, overlap: true);
        Hurt(unit, 4000);
        Wait(3000);
        // At 3000 ms the worn shield of 6000 is filled up to 10,000 again, but the first grant's
        // timer still ends it at 5000, after the waits of 1999 and 1.
        Buffs.ShieldForTime(unit, 5000, 1, Buff, overlap: true);
        Assert.Equal(10_000, unit.ShieldValue());

        Wait(1999);
        Assert.Equal(10_000, unit.ShieldValue());
        Wait(1);
        Assert.Equal((0, false), (unit.ShieldValue(), unit.HasBuff(Buff)));
        AssertSeen(UpdateUnitStatusRes);
        // The second grant's own timer runs out at 3000 + 5000 = 8000 ms and sends one more status
        // update, though the shield is long gone.
        Assert.Single(ComesAfter<UpdateUnitStatusResponse>(3000).UnitStatusList);
    }

    [Fact]
    public void ASingleShieldNeedsATimeAndIsNotRenewedWhileItIsUp()
    {
        var unit = Spawn(Sandbag);
        Buffs.ShieldForTime(unit, 0, 1, Buff);
        Assert.Equal(0, unit.ShieldValue());

        Buffs.ShieldForTime(unit, 5000, 1, Buff);
        Hurt(unit, 4000);
        Ann.Clear();
        // Without overlap the running shield is left as it is: 10,000 - 4000 = 6000, and no
        // message.
        Buffs.ShieldForTime(unit, 5000, 1, Buff);
        AssertSeen();
        Assert.Equal(6000, unit.ShieldValue());
    }

    [Fact]
    public void InvincibilityOfTwoBuffsLastsUntilTheLaterEnd()
    {
        var unit = Spawn(Sandbag);
        Buffs.Invincible(unit, 3000, Buff);
        Wait(1000);
        Buffs.Invincible(unit, 3000, OtherBuff);

        // At 3000 ms the first invincibility has ended and the second, laid at 1000, still holds
        // until 4000.
        Wait(2000);
        Assert.Equal((0, 6), (Hurt(unit, 10).AtkData.Damage, Hurt(unit, 10).AtkData.EffectId));
        Wait(1000);
        Assert.Equal(10, Hurt(unit, 10).AtkData.Damage);
    }

    // A countdown that comes again takes the new delay for this round only; a hit starts it over with the delay it was made with.
    [Fact]
    public void AShieldAfterRestTakesANewDelayOnceAndKeepsItsFirstShare()
    {
        var unit = Spawn(Sandbag);
        Buffs.GenerateShieldByNoDamage(unit, new DelayedEffect(Buff, 3000, 10));
        // The second call shortens this countdown to 1000 ms, but its share of 50 is not taken:
        // the shield is 100,000, the 10 % of the first call.
        Buffs.GenerateShieldByNoDamage(unit, new DelayedEffect(Buff, 1000, 50));

        Wait(1000);
        Assert.Equal(100_000, unit.ShieldValue());

        Hurt(unit, 100_000);
        Wait(2999);
        Assert.Equal(0, unit.ShieldValue());
        Wait(1);
        Assert.Equal(100_000, unit.ShieldValue());
    }

    [Fact]
    public void AMissingRebirthTimeIsATableErrorThatTheAttackLogs()
    {
        var hero = Spawn(PlainHero, Druid());
        Rows(TableDataCustom_RT.CommonGameData).Remove("Character_HeroRebornTime");

        // The kill looks up the time of rebirth and fails on the missing row. The error is logged,
        // and the hero is dead all the same.
        Kill(hero);

        Assert.Equal(UnitState.Die, hero.UnitState);
        Assert.Contains(TakeErrors(), error => error.Contains("[Attack] ") && error.Contains("Character_HeroRebornTime"));
    }

    // However much the relic takes off, the hero still comes back.
    [Fact]
    public void AQuickRebirthAsLongAsTheWaitStillBringsTheHeroBack()
    {
        // The rebirth wait is 60 seconds, so this relic takes off all of it and the hero must be
        // back after 1 ms.
        var hero = Spawn(PlainHero, Druid(ItemWith(Relic.HeroQuickRebirth, 60)));
        Kill(hero);

        Assert.Equal(1000, ComesAfter<UpdateUnitStatusResponse>(1).UnitStatusList[0].Health.HealthCurr);
    }
}
