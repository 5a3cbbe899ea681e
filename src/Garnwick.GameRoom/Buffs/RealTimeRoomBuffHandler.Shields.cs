namespace Garnwick.GameRoom.Buffs;

// Shields. Each is also a buff of the same id.
public sealed partial class RealTimeRoomBuffHandler
{
    /// <summary>Grants a share of the unit's maximum health as a shield, unless that shield is still up.</summary>
    /// <param name="overlap">Fills a shield that is still up, and needs no duration. The earliest end of all its grants holds.</param>
    public void ShieldForTime(UnitBaseStatus target, int duration, int percent, int buffId, bool overlap = false, bool sendPacket = true)
    {
        var ledger = LedgerOf(target);
        if (!target.IsAlive || target.IsBerserker || (!overlap && (duration < 1 || ledger.GetBuffInfo(buffId) is not null)))
            return;

        target.AddShield(buffId, target.HealthMax.Percent(percent));
        AddBuff(target, buffId);
        var seed = room.Timers.After(duration, () => RemoveShield(target, buffId));
        if (!overlap)
            ledger.GetBuffInfo(buffId)!.Seed = seed;
        if (sendPacket)
            room.SendUnitStatusUpdate(target);
    }

    public void RemoveShield(UnitBaseStatus target, int buffId)
    {
        target.RemoveShield(buffId);
        EndBuff(target, buffId, isForceRemove: false);
    }

    /// <summary>Starts, or starts over, the countdown to a shield that comes back whenever the unit goes unhurt for a while.</summary>
    public void GenerateShieldByNoDamage(UnitBaseStatus unit, DelayedEffect effect)
    {
        StopShieldByNoDamage(unit, effect.BuffId);
        if (!unit.IsAlive)
            return;

        // A countdown that exists keeps its first delay and share for later restarts; only this round takes the new delay.
        var countdowns = LedgerOf(unit).RestingShields;
        countdowns.TryAdd(effect.BuffId, new ShieldByNoDamageInfo(effect));
        CountDown(unit, countdowns[effect.BuffId], effect.Delay);
    }

    public void StopShieldByNoDamage(UnitBaseStatus unit, int buffId)
    {
        if (LedgerOf(unit).RestingShields.TryGetValue(buffId, out var countdown))
            room.Timers.Cancel(countdown.Seed);
    }

    /// <summary>A hit starts every countdown of the unit over. A shield that is already up stays.</summary>
    public void CheckDamage(UnitBaseStatus unit)
    {
        foreach (var (_, countdown) in LedgerOf(unit).RestingShields)
        {
            room.Timers.Cancel(countdown.Seed);
            CountDown(unit, countdown, countdown.Effect.Delay);
        }
    }

    private void CountDown(UnitBaseStatus unit, ShieldByNoDamageInfo countdown, int delay)
    {
        var (buffId, _, percent) = countdown.Effect;
        countdown.Seed = room.Timers.After(delay, () => ShieldForTime(unit, duration: 0, percent, buffId, overlap: true));
    }
}
