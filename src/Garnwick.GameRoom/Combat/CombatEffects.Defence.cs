/*
 * Lowers, cancels or turns into healing the damage of a hit. For a druid the two relics work in a
 * chain, the second on what the first left. For an animal the first matching ability decides the
 * result and returns, so the order of the checks is their priority; only reflection lets the
 * damage through unchanged.
 */
namespace Garnwick.GameRoom.Combat;

// What a unit triggers as it is hit, before the damage lands. Each step gives back the damage that is left.
public sealed partial class CombatEffects
{
    public int ApplyBeforeDamageForDruidBuff(DruidStatus druid, int damage)
    {
        if (Gear.CheckHitToInvincible(druid.ListEquipItem) is { } invincible)
            damage = ApplyHitToInvincible(druid, invincible, damage);
        if (Gear.CheckHitToRecoveryGuard(druid.ListEquipItem) is { } guard)
            damage = ApplyHitToRecoveryGuard(druid, guard, damage);
        return damage;
    }

    public int ApplyBeforeDamageForAnimalBuff(AnimalStatus animal, AttackResult result, int damage, bool reflectDamage)
    {
        // Comes before the crowd control test, so a hit on a disabled animal also restarts its
        // shield countdowns.
        Buffs.CheckDamage(animal);
        if (RealTimeRoomBuffHandler.IsCrowdControlState(animal))
            return damage;

        var id = animal.AnimalId;
        if (Abilities.CheckHitToAvoid(id))
            return ApplyHitToAvoid(result);

        // Has no cool time and works on every hit that gets this far: at 20 percent, a hit of 200
        // leaves 160.
        if (Abilities.CheckHitToDecreaseDamage(id) is { } thickSkin)
        {
            room.SendUnitActiveBuff(animal, thickSkin.BuffId);
            return damage - damage.Percent(thickSkin.Percent);
        }

        if (Abilities.CheckHitToDecreaseDamageForTime(id) is { } brace)
            return ApplyHitToDecreaseDamageForTime(animal, brace, damage);
        if (Abilities.CheckHitToDecreaseDamageByHealth(id) is { } toughness)
            return ApplyHitToDecreaseDamageByHealth(animal, toughness, damage);
        if (Abilities.CheckHitToInvisible(id) is { } invincible)
            return ApplyHitToInvincible(animal, invincible, damage);
        // Reflected damage is not reflected again; otherwise two animals with thorns could throw
        // it back and forth without end.
        if (!reflectDamage && Abilities.CheckHitToReflectDamage(id) is { } thorns)
            ApplyHitToReflectDamage(animal, thorns, damage);
        return damage;
    }

    private static int ApplyHitToAvoid(AttackResult result)
    {
        result.Showing(HitParticleType.Avoid);
        RealTimeLogMgr.Info($"[Attack] Rv[{result.TargetRvId}] Is Avoid", LogLevel.H);
        return 0;
    }

    /// <summary>
    /// DecreaseDamage is true while the buff runs or when this hit starts it; during the rest of
    /// the cool time the hit lands in full.
    /// </summary>
    private int ApplyHitToDecreaseDamageForTime(AnimalStatus animal, TimedEffect brace, int damage) =>
        Buffs.DecreaseDamage(animal, brace) ? damage - damage.Percent(brace.Percent) : damage;

    private int ApplyHitToInvincible(UnitBaseStatus unit, TimedEffect invincible, int damage)
    {
        // With the gate closed the hit passes unchanged. The hit that opens it is already
        // cancelled by the 0 returned below.
        if (!Gate(unit, invincible.BuffId, invincible.CoolTime))
            return damage;

        Buffs.Invincible(unit, invincible.Duration, invincible.BuffId);
        return 0;
    }

    /// <summary>While the guard runs, every hit heals instead.</summary>
    private int ApplyHitToRecoveryGuard(DruidStatus druid, HealthEffect guard, int damage)
    {
        if (!druid.IsAlive)
            return damage;

        // The gate is asked before the health: a hit at high health that finds it open spends its cool time for nothing.
        var running = druid.HasBuff(guard.BuffId);
        // A running guard skips both the gate and the health test, so it keeps working after its
        // own healing lifts the druid above the threshold.
        if (!running && !(Gate(druid, guard.BuffId, guard.CoolTime) && druid.HealthShare < guard.HealthPercent))
            return damage;

        // The heal is a share of the incoming hit: at 50 percent, a hit of 300 heals 150 and does
        // no damage.
        rules.RecoveryUnitHealth(druid, damage.Percent(guard.Percent));
        if (!running)
        {
            RealTimeLogMgr.Info($"[RecoveryGuard Active] Rv[{druid.RvId}] Duration : {guard.Duration}", LogLevel.H);
            Buffs.AddBuffAndRemoveByTimer(druid, guard.BuffId, guard.Duration, overlapCount: 1, isForceRemoveBuff: true);
        }
        return 0;
    }

    private int ApplyHitToDecreaseDamageByHealth(AnimalStatus animal, HealthEffect toughness, int damage)
    {
        var decreasePercent = toughness.Percent * LostHealthSteps(animal, toughness);
        // SetBuff adds at most one stack and sends the status only when it does, so repeated hits
        // cause no further updates.
        if (decreasePercent > 0)
            Buffs.SetBuff(animal, toughness.BuffId, on: true);
        return damage - damage.Percent(decreasePercent);
    }

    /// <summary>
    /// The cast drops the fraction: at 45 percent health with steps of 20, 55 / 20 gives 2 steps,
    /// so a Percent of 5 takes off 10.
    /// </summary>
    private static int LostHealthSteps(AnimalStatus animal, HealthEffect toughness) =>
        (int)((100f - animal.HealthShare) / toughness.HealthPercent);

    // Each unit takes the amount as the damage step of the unit before left it.
    private void ApplyHitToReflectDamage(AnimalStatus animal, Share thorns, int damage)
    {
        var amount = damage.Percent(thorns.Percent);
        List<AttackResult> results = [];
        // The dead are filtered out before the limit, so they do not use up places.
        foreach (var unit in room.FindUnits(animal.ListSkillRangeTarget).Where(unit => unit.IsAlive).UpToTargetLimit(thorns.BuffId))
        {
            var result = AttackResults.Create(animal);
            amount = rules.ApplyDamageForUnit(result, unit, amount, reflectDamage: true);
            rules.AttackResult(result, unit, animal, reflectDamage: true);
            results.Add(result);
            RealTimeLogMgr.Info($"[AttackReflect] Rv[{unit.RvId}] Damage[{amount}] Hp[{unit.Health}/{unit.HealthMax}]", LogLevel.H);
        }

        // Only the first result carries the thorns effect; with no living unit in range there is
        // none to mark.
        results.FirstOrDefault()?.AttackEffectId = thorns.BuffId;
        room.SendAttackResults(results);
    }
}
