namespace Garnwick.GameRoom.Buffs;

// States that hold for a while: freeze, stun, the boss's slow, invincibility, damage reduction and a hero's last stand.
public sealed partial class RealTimeRoomBuffHandler
{
    public void Freeze(UnitBaseStatus unit, int duration, int buffId)
    {
        if (unit.IsBerserker || !AddBuff(unit, buffId))
            return;

        AddTimeToCoolTime(unit, duration);
        unit.IsFreeze = true;
        EndAfter(unit, buffId, duration, () => unit.IsFreeze = false);
        room.SendUnitStatusUpdate(unit);
    }

    /// <summary>The caller sends the unit's status.</summary>
    public void Stun(UnitBaseStatus unit, int duration, int buffId)
    {
        if (unit.IsBerserker || GameStaticUtil.IsImmunityByGrade_RT(unit))
            return;

        unit.IsStun = true;
        AddBuff(unit, buffId);
        EndAfter(unit, buffId, duration, () => unit.IsStun = false);
    }

    /// <summary>Slows movement by a fraction. It reaches berserk units too; with no buff id it leaves no buff.</summary>
    public void SlowDownMoveSpeedForTime(UnitBaseStatus target, int duration, float decreaseFactor, int buffId)
    {
        if (buffId > 0 && !AddBuff(target, buffId))
            return;

        target.MoveSpeedAdditional -= decreaseFactor;
        var resets = target.MoveSpeedResets;
        room.Timers.After(duration, () =>
        {
            // A revival sets the speed afresh; giving the slow back after it would leave the unit faster for good.
            if (target.MoveSpeedResets == resets)
                target.MoveSpeedAdditional += decreaseFactor;
            if (buffId > 0)
                RemoveBuff(target, buffId, isForceRemove: false);
            room.SendUnitStatusUpdate(target);
        });
        room.SendUnitStatusUpdate(target);
    }

    public void Invincible(UnitBaseStatus target, int duration, int buffId)
    {
        if (target.IsBerserker || !AddBuff(target, buffId))
            return;

        target.AddInvincible();
        EndAfter(target, buffId, duration, target.RemoveInvincible);
        room.SendUnitStatusUpdate(target);
    }

    /// <returns>Whether the reduction acts on the hit at hand.</returns>
    public bool DecreaseDamage(UnitBaseStatus unit, TimedEffect brace)
    {
        if (unit.HasBuff(brace.BuffId))
            return true;
        if (!StartCoolTimeBuff(unit, brace.BuffId, brace.CoolTime))
            return false;

        AddBuffAndRemoveByTimer(unit, brace.BuffId, brace.Duration, overlapCount: 1, isForceRemoveBuff: true);
        RemoveBuffByTimer(unit, brace.BuffId, brace.Duration, isForceRemoveBuff: true);
        return true;
    }

    /// <summary>The last stand: the hero fights on, harder and faster, and dies when the time is up.</summary>
    public void Berserker(UnitBaseStatus unit, TimedEffect stand)
    {
        if (!AddBuff(unit, stand.BuffId))
            return;

        Raise(unit, Stats.Attack | Stats.AttackSpeed, stand.Percent);
        room.SendUnitStatusUpdate(unit);
        room.Timers.After(stand.Duration, () => BerserkerEnd(unit, stand));
    }

    private void BerserkerEnd(UnitBaseStatus unit, TimedEffect stand)
    {
        if (!RemoveBuff(unit, stand.BuffId, isForceRemove: false))
            return;

        var rules = room.DataController;
        var result = AttackResults.Create();
        rules.ApplyDamageForUnit(result, unit, unit.HealthMax);
        unit.Health = 0;
        rules.AttackResult(result, unit, attacker: null);
        room.SendAttackResults(result);

        unit.IsBerserker = false;
        Lower(unit, Stats.Attack | Stats.AttackSpeed, stand.Percent);
        room.SendUnitStatusUpdate(unit);
    }

    // These timers are never cancelled, so a state ends on time even if its unit dies meanwhile.
    private void EndAfter(UnitBaseStatus unit, int buffId, int duration, Action undo) => room.Timers.After(duration, () =>
    {
        undo();
        EndBuff(unit, buffId, isForceRemove: false);
    });
}
