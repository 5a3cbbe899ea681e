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
        StartStatBuff(target, Stats.AttackSpeedFactor, duration, percent, buffId, () => EndStatBuff(target, buffId));
        if (!target.IsBerserker)
            room.SendUnitStatusUpdate(target);
    }

    public void IncreaseAtkAndAtkSpeed(UnitBaseStatus target, int duration, int percent, int buffId)
    {
        StartStatBuff(target, Stats.Attack | Stats.AttackSpeed, duration, percent, buffId, () => EndStatBuffAndReport(target, buffId, isForceRemove: true));
        if (!target.IsBerserker)
            room.SendUnitStatusUpdate(target);
    }

    /// <summary>Slows both attacks and movement. Once its buff is gone it can be laid again, while the first still runs.</summary>
    public void SlowDown(UnitBaseStatus target, int duration, int percent, int buffId)
    {
        if (target.IsBerserker || !AddBuff(target, buffId))
            return;

        Lay(target, Stats.AttackSpeedFactor | Stats.MoveSpeed, duration, -percent, buffId, () => EndStatBuffAndReport(target, buffId, isForceRemove: false));
        room.SendUnitStatusUpdate(target);
    }

    /// <summary>Ends a stat buff now, and tells the clients if it was on.</summary>
    public void EndStatBuff(UnitBaseStatus target, int buffId)
    {
        TakeBack(target, buffId);
        SetBuff(target, buffId, on: false);
    }

    private void EndStatBuffAndReport(UnitBaseStatus target, int buffId, bool isForceRemove)
    {
        TakeBack(target, buffId);
        EndBuff(target, buffId, isForceRemove);
    }

    private bool StartStatBuff(UnitBaseStatus target, Stats stats, int duration, int percent, int buffId, Action end)
    {
        if (target.IsBerserker || LedgerOf(target).StatBuffs.Exists(buff => buff.BuffId == buffId) || !AddBuff(target, buffId))
            return false;

        Lay(target, stats, duration, percent, buffId, end);
        return true;
    }

    private void Lay(UnitBaseStatus target, Stats stats, int duration, int percent, int buffId, Action end)
    {
        Raise(target, stats, percent);
        LedgerOf(target).StatBuffs.Add(new StatBuff(buffId, stats, percent, room.Timers.After(duration, end)));
    }

    // The first record of the buff: a slow laid again after its buff was taken off ends in the order it was laid.
    private void TakeBack(UnitBaseStatus target, int buffId)
    {
        var running = LedgerOf(target).StatBuffs;
        var index = running.FindIndex(buff => buff.BuffId == buffId);
        if (index < 0)
            return;

        var buff = running[index];
        running.RemoveAt(index);
        Lower(target, buff.Stats, buff.Percent);
    }

    private static void Raise(UnitBaseStatus target, Stats stats, int percent)
    {
        if (stats.HasFlag(Stats.Attack))
            target.IncreaseAttackPercent(percent);
        if (stats.HasFlag(Stats.AttackSpeed))
            target.IncreaseAtkSpeedPercent(percent);
        if (stats.HasFlag(Stats.AttackSpeedFactor))
            target.AttackSpeedFactor += percent / 100f;
        if (stats.HasFlag(Stats.MoveSpeed))
            target.MoveSpeedAdditional += percent / 100f;
    }

    private static void Lower(UnitBaseStatus target, Stats stats, int percent)
    {
        if (stats.HasFlag(Stats.Attack))
            target.DecreaseAttackPercent(percent);
        if (stats.HasFlag(Stats.AttackSpeed))
            target.DecreaseAtkSpeedPercent(percent);
        if (stats.HasFlag(Stats.AttackSpeedFactor))
            target.AttackSpeedFactor -= percent / 100f;
        if (stats.HasFlag(Stats.MoveSpeed))
            target.MoveSpeedAdditional -= percent / 100f;
    }
}
