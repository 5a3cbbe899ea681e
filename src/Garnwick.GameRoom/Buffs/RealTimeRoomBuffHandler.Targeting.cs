/*
 * Ties an attacker's attack bonus to the health of one prey. Retarget hangs CheckTargetingHealth
 * on the prey's ActionHealthChange and also runs it at once, so the bonus follows the prey between
 * calls. The targeting record in the attacker's ledger keeps the prey's id and the percentage now
 * granted, which is the amount to take back later.
 */
namespace Garnwick.GameRoom.Buffs;

// The hunter's bonus: its attack grows step by step as its prey loses health. The buff's count is a phase, not a stack.
public sealed partial class RealTimeRoomBuffHandler
{
    private const int SecondPhaseAboveLostPercent = 50;

    public void UpdateTargetToAtk(UnitBaseStatus attacker, int targetingRvId, HealthEffect bonus) => GarnwickRoom.Guard(
        () => Retarget(attacker, targetingRvId, bonus), GarnwickRoom.InRoomLog("[TargetingUpdate] Error : ", LogLevel.L));

    private void Retarget(UnitBaseStatus attacker, int targetingRvId, HealthEffect bonus)
    {
        var hunt = LedgerOf(attacker).Targeting;
        var prey = room.FindAnimal(targetingRvId);
        var preyRvId = prey?.RvId ?? Ids.None;
        // Without a record the left side is null, which differs from any id, so a first prey is
        // hooked too; CheckTargetingHealth then creates the record.
        if (hunt?.TargetingRvId != preyRvId)
        {
            // A former prey left hooked would go on setting this attacker's bonus.
            if (hunt is not null && room.FindAnimal(hunt.TargetingRvId) is { } formerPrey)
                formerPrey.ActionHealthChange = null;
            hunt?.TargetingRvId = preyRvId;
            prey?.ActionHealthChange = () => CheckTargetingHealth(attacker, prey, bonus);
        }

        if (prey is not null)
        {
            CheckTargetingHealth(attacker, prey, bonus);
            return;
        }

        if (hunt is not null)
        {
            attacker.DecreaseAttackPercent(hunt.TargetingIncreaseValue);
            // Zeroed so that the next Grant does not take the same bonus off twice.
            hunt.TargetingIncreaseValue = 0;
        }
        SetBuff(attacker, bonus.BuffId, on: false);
    }

    private void CheckTargetingHealth(UnitBaseStatus attacker, AnimalStatus prey, HealthEffect bonus)
    {
        var lost = (int)MathF.Round(100f - prey.HealthShare);
        // Integer division counts whole steps: at 5 percent per 10 lost, a prey that lost 37 gives
        // 3 steps, so 15.
        var percent = prey.IsAlive && bonus.HealthPercent != 0 ? bonus.Percent * (lost / bonus.HealthPercent) : 0;
        if (!prey.IsAlive)
            prey.ActionHealthChange = null;

        Grant(attacker, LedgerOf(attacker).Targeting ??= new TargetingInfo { TargetingRvId = prey.RvId }, percent);
        if (percent <= 0)
        {
            SetBuff(attacker, bonus.BuffId, on: false);
            return;
        }

        var phase = lost > SecondPhaseAboveLostPercent ? 2 : 1;
        if (AddBuffForPhase(attacker, bonus.BuffId, phase))
            room.SendUnitStatusUpdate(attacker);
    }

    /// <returns>Whether the phase changed.</returns>
    private static bool AddBuffForPhase(UnitBaseStatus unit, int buffId, int phase)
    {
        // A missing buff reads as 0, so the first phase counts as a change.
        var before = unit.DicBuffDic.GetValueOrDefault(buffId);
        unit.DicBuffDic[buffId] = phase;
        return before != phase;
    }

    private static void Grant(UnitBaseStatus attacker, TargetingInfo hunt, int percent)
    {
        if (percent == hunt.TargetingIncreaseValue)
            return;

        // The old percentage comes off first, so steps replace each other instead of adding up.
        attacker.DecreaseAttackPercent(hunt.TargetingIncreaseValue);
        attacker.IncreaseAttackPercent(percent);
        hunt.TargetingIncreaseValue = percent;
    }
}
