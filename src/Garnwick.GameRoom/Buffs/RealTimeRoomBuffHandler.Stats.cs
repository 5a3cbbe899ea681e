namespace Garnwick.GameRoom.Buffs;

// Stat changes of one stack. A running one is neither renewed nor strengthened; without a duration it lasts until it is ended.
public sealed partial class RealTimeRoomBuffHandler
{
    public void IncreaseAtk(UnitBaseStatus target, int duration, int percent, int buffId)
    {
        if (StartStatBuff(target, Stats.Attack, duration, percent, buffId, () => EndStatBuff(target, buffId)))
            room.SendUnitStatusUpdate(target);
    }

    public void IncreaseAtkSpeed(UnitBaseStatus target, int duration, int percent, int buffId)
    {
        StartStatBuff(target, Stats.AttackSpeed, duration, percent, buffId, () => EndStatBuff(target, buffId));
        if (!target.IsBerserker)
            room.SendUnitStatusUpdate(target);
    }

    public void IncreaseAtkAndAtkSpeed(UnitBaseStatus target, int duration, int percent, int buffId)
    {
        StartStatBuff(target, Stats.Attack | Stats.AttackSpeed, duration, percent, buffId, () => EndStatBuffAndReport(target, buffId));
        if (!target.IsBerserker)
            room.SendUnitStatusUpdate(target);
    }

    /// <summary>Slows both attacks and movement.</summary>
    public void SlowDown(UnitBaseStatus target, int duration, int percent, int buffId)
    {
        const Stats speeds = Stats.AttackSpeed | Stats.MoveSpeed;
        if (StartStatBuff(target, speeds, duration, -percent, buffId, () => EndStatBuffAndReport(target, buffId)))
            room.SendUnitStatusUpdate(target);
    }

    /// <summary>Ends a stat buff now, and tells the clients if it was on.</summary>
    public void EndStatBuff(UnitBaseStatus target, int buffId)
    {
        TakeBack(target, buffId);
        SetBuff(target, buffId, on: false);
    }

    private void EndStatBuffAndReport(UnitBaseStatus target, int buffId)
    {
        TakeBack(target, buffId);
        EndBuff(target, buffId, isForceRemove: true);
    }

    private bool StartStatBuff(UnitBaseStatus target, Stats stats, int duration, int percent, int buffId, Action end)
    {
        var running = LedgerOf(target).StatBuffs;
        if (target.IsBerserker || running.ContainsKey(buffId) || !AddBuff(target, buffId))
            return false;

        ChangeStats(target, stats, percent);
        running[buffId] = new StatBuff(stats, percent, room.Timers.After(duration, end));
        return true;
    }

    private void TakeBack(UnitBaseStatus target, int buffId)
    {
        if (LedgerOf(target).StatBuffs.Remove(buffId, out var buff))
            ChangeStats(target, buff.Stats, -buff.Percent);
    }

    private static void ChangeStats(UnitBaseStatus target, Stats stats, int percent)
    {
        if (stats.HasFlag(Stats.Attack))
            target.IncreaseAttackPercent(percent);
        if (stats.HasFlag(Stats.AttackSpeed))
            target.IncreaseAtkSpeedPercent(percent);
        if (stats.HasFlag(Stats.MoveSpeed))
            target.MoveSpeedAdditional += percent / 100f;
    }
}
