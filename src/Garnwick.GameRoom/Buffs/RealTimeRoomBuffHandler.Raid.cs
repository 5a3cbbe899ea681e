namespace Garnwick.GameRoom.Buffs;

// What a raid boss's attacks leave behind, the water that counters its jail, and its rage at the time limit.
public sealed partial class RealTimeRoomBuffHandler
{
    private const int MaxJailStacks = 3;

    /// <summary>Applies the effect of a boss attack's row to the unit that it hits for <paramref name="damage"/>.</summary>
    public void ApplyBossAttackEffect(RT_TDataCharacterAttackInfo attack, UnitBaseStatus target, UnitBaseStatus? attacker, int damage)
    {
        var effect = new EffectRow(attack.BuffId, attack.BuffValue);
        var duration = (int)(attack.BuffTime * 1000f);
        switch (attack.BuffId)
        {
            // The clients hold the unit still by the buff id.
            case RaidBossBuff.Bind or RaidBossBuff.Stun:
                if (attack.BuffId == RaidBossBuff.Stun)
                    RealTimeLogMgr.Info($"===BUFF ADD Stun {RaidBossBuff.Stun}, (int)(tableData.BuffTime * 1000)", LogLevel.H);
                AddBuffAndRemoveByTimer(target, attack.BuffId, duration, Unlimited, isForceRemoveBuff: false);
                break;
            case RaidBossBuff.Slow:
                SlowDownMoveSpeedForTime(target, duration, effect[0] / 100f, attack.BuffId);
                break;
            case RaidBossBuff.FireJail:
                for (var stack = 0; stack < effect[0]; stack++)
                    AddBuff(target, attack.BuffId, MaxJailStacks);
                RavezuFireJailDamage(target, attack.CustomValue01, damage);
                RemoveBuffByTimer(target, attack.BuffId, duration, isForceRemoveBuff: true);
                room.SendUnitBuffUpdate(target);
                room.RaidController?.RaidRavezuStatueActive(true);
                break;
            case RaidBossBuff.FireBreath:
                var (interval, burn, total) = (effect[0], effect[1], effect[2]);
                RavezuFireBreathDamageOverTime(target, attacker, interval, RoomTimers.TickCount(total, interval), burn, attack.BuffId);
                break;
        }
    }

    /// <summary>Gives the water, or starts its time over. The caller sends the buff update.</summary>
    public void RaidWaterBuff(UnitBaseStatus unit, int duration)
    {
        AddBuff(unit, RaidBossBuff.Water, Unlimited);
        var record = LedgerOf(unit).GetBuffInfo(RaidBossBuff.Water)!;
        room.Timers.Cancel(record.Seed);
        record.Seed = room.Timers.After(duration, () => RemoveRaidWaterBuff(unit));
    }

    public void RemoveRaidWaterBuff(UnitBaseStatus unit)
    {
        if (LedgerOf(unit).GetBuffInfo(RaidBossBuff.Water) is { } record)
            room.Timers.Cancel(record.Seed);
        EndBuff(unit, RaidBossBuff.Water, isForceRemove: true);
    }

    public void RaidBerserkByLimitTime(UnitBaseStatus boss, int limitTime) => room.Timers.After(limitTime, () =>
    {
        if (!boss.IsAlive || !AddBuff(boss, RaidBossBuff.Berserk))
            return;

        var rage = Tunables.BossBerserk;
        boss.IncreaseAttackPercent(rage.AttackPercent);
        boss.IncreaseAtkSpeedPercent(rage.AttackSpeedPercent);
        room.SendUnitStatusUpdate(boss);
        RecoveryRepeat(boss, new RepeatingEffect(RaidBossBuff.Berserk, rage.HealIntervalMs, rage.HealPercent, RoomTimers.Forever));
    });
}
