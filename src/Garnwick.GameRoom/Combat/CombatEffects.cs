/*
 * Turns an animal's attack into damage and side effects, and holds the gates and helpers that the
 * druid and health effects also use. OnAnimalAttack reads the owner's relics, sets the blow's
 * damage, runs the abilities of the species in a fixed order and then, for a hero with an owner,
 * the relics. Helpers add to the same blow, so a later one sees the damage left by the earlier
 * ones. Counters and cool times outlive the single attack and decide which attack fires an effect.
 */
namespace Garnwick.GameRoom.Combat;

/// <summary>
/// The triggered effects of abilities and relics, by the moment at which they fire. Each has a gate (a cool time, a counter or a
/// share of health) and acts through the buff engine or the damage step. This file holds what an attacking animal triggers.
/// </summary>
public sealed partial class CombatEffects(GarnwickRoom room, GarnwickRoomDataBaseController rules)
{
    /// <summary>
    /// Shared by the druid and animal effects, and kept between attacks so that counts and streaks
    /// can build up.
    /// </summary>
    private readonly AttackCounters counters = new();

    private RealTimeRoomBuffHandler Buffs => room.BuffHandler;

    /// <summary>Works out the damage of an animal's attack and fires its ability and its owner's hero relics.</summary>
    public void OnAnimalAttack(AnimalStatus animal, Blow blow)
    {
        var id = animal.AnimalId;
        var worn = room.OwnerOf(animal)?.ListEquipItem;
        if (Abilities.CheckAttackToIncreaseAtk(id) is { } raise)
            ApplyIncreaseAtk(animal, raise);

        // atk keeps the plain attack value while blow.Damage grows. With an atk of 100, a strike
        // doubled to 200 and a heavy blow of 50 percent end at 250, not 300, because the heavy
        // blow is taken from atk.
        var atk = blow.Damage = animal.AttackValue(room, worn is null ? 0 : HeroHealthBonus(animal, worn));
        if (Abilities.CheckAttackToIncreaseAtkSpeed(id) is { } haste)
            ApplyAttackToIncreaseAtkSpeed(animal, haste);
        if (Abilities.CheckAttackTwice(id) is { } twice)
            AddDamageOnNthAttack(animal, blow, twice, blow.Damage);
        if (Abilities.CheckAttackToDamageOverTime(id) is { } poison)
            ApplyAttackToDamageOverTime(animal, blow, poison);
        if (Abilities.CheckAttackToFreeze(id) is { } freeze)
            ApplyAttackToFreeze(animal, blow, freeze, sameTarget: false);
        // Heals from the damage so far, so a double strike counts, but the hippo and heavy blow
        // extras below do not.
        if (Abilities.CheckAttackToRecovery(id) is { } lifeSteal)
            ApplyAttackToRecovery(animal, blow, lifeSteal);
        if (Abilities.CheckAttackToKillInstantly(id) is { } execute)
            ApplyAttackToKillInstantly(animal, blow, execute);
        // The positional pattern does not match null, so a species without this ability is
        // skipped.
        if (Abilities.CheckAttackToHippoBuff(id) is var (damagePercent, slow))
            ApplyAttackToHippoBuff(animal, blow, atk.Percent(damagePercent), slow);

        if (worn is null || !animal.IsHero)
            return;
        if (Gear.CheckAttackToIncreaseAtkSpeedAlphaAnimal(worn) is { } momentum)
            ApplyAttackToIncreaseAtkSpeedAlphaAnimal(animal, momentum);
        if (Gear.CheckAttackToAddDamage(worn) is { } heavyBlow && AddDamageOnNthAttack(animal, blow, heavyBlow, atk.Percent(heavyBlow.Percent)))
            RealTimeLogMgr.Info($"[AddDamage] Rv[{animal.RvId}] [{atk.Percent(heavyBlow.Percent)}]", LogLevel.D);
    }

    /// <summary>
    /// Asks and starts the cool time in one call, so it belongs last in a condition; placed
    /// earlier, it would spend the cool time on an effect that a later test refuses.
    /// </summary>
    private bool Gate(UnitBaseStatus unit, int buffId, int coolTime) => Buffs.StartCoolTimeBuff(unit, buffId, coolTime);

    /// <summary>
    /// An effect with a cool time of zero or less has no gate and fires each time.
    /// </summary>
    private bool PassesOptionalGate(UnitBaseStatus unit, TimedEffect effect) =>
        effect.CoolTime <= 0 || Gate(unit, effect.BuffId, effect.CoolTime);

    private bool ApplyIncreaseAtk(UnitBaseStatus unit, TimedEffect raise)
    {
        if (!PassesOptionalGate(unit, raise))
            return false;

        Buffs.IncreaseAtk(unit, raise.Duration, raise.Percent, raise.BuffId);
        return true;
    }

    /// <summary>What the relics for a healthy and for a wounded hero add to the attack factor of this one attack.</summary>
    private static float HeroHealthBonus(AnimalStatus animal, List<EquipItem> worn)
    {
        // Both relics can add at once, since both limits include the boundary. With limits of 50,
        // a share of 50 and bonuses of 20 and 30 percent, the result is 0.5.
        var addAtk = 0f;
        if (Gear.CheckAttackToIncreaseAtkAlphaAnimalByHealth(worn) is { } healthy && IsHealthyHero(animal, healthy))
            addAtk += healthy.Percent / 100f;
        if (Gear.CheckHealthLessToIncreaseAtkAlphaAnimal(worn) is { } wounded && IsWoundedHero(animal, wounded))
            addAtk += wounded.Percent / 100f;
        return addAtk;
    }

    private static bool IsHealthyHero(AnimalStatus animal, HealthEffect relic) =>
        animal is { IsAboveNormalTier: true, IsAlive: true } && animal.HealthShare >= relic.HealthPercent;

    private static bool IsWoundedHero(AnimalStatus animal, HealthEffect relic) =>
        animal is { IsAboveNormalTier: true, IsAlive: true } && animal.HealthShare <= relic.HealthPercent;

    /// <returns>Whether this attack was the one that adds.</returns>
    private bool AddDamageOnNthAttack(AnimalStatus animal, Blow blow, CountedEffect effect, int extraDamage)
    {
        // Asking also advances the count, so this must be called once per attack and effect.
        if (!counters.IsNthAttack(animal, effect.AttackCount))
            return false;

        blow.Damage += extraDamage;
        blow.Result.AtkData.EffectId = effect.BuffId;
        return true;
    }

    private void ApplyAttackToIncreaseAtkSpeed(AnimalStatus animal, TimedEffect haste)
    {
        if (PassesOptionalGate(animal, haste))
            Buffs.IncreaseAtkSpeed(animal, haste.Duration, haste.Percent, haste.BuffId);
    }

    private void ApplyAttackToDamageOverTime(AnimalStatus animal, Blow blow, RepeatingEffect poison)
    {
        if (Gate(animal, poison.BuffId, poison.CoolTime))
            Buffs.DamageOverTimeAttackCheck(blow.Target, animal, blow.Damage, poison, HitParticleType.Poison);
    }

    private void ApplyAttackToRecovery(AnimalStatus animal, Blow blow, Share lifeSteal) =>
        rules.RecoveryUnitHealth(animal, blow.Damage.Percent(lifeSteal.Percent), lifeSteal.BuffId);

    private void ApplyAttackToFreeze(UnitBaseStatus attacker, Blow blow, CountedEffect freeze, bool sameTarget)
    {
        // Returns before counting, so attacks on a target that still has the buff do not bring the
        // next freeze closer.
        if (blow.Target.HasBuff(freeze.BuffId))
            return;

        // A druid's freeze counts attacks on the same target, an animal's counts its attacks on
        // whatever target.
        var due = sameTarget ? counters.IsNthOnTarget(attacker, blow.Target, freeze) : counters.IsNthAttack(attacker, freeze.AttackCount);
        if (due && !blow.IsResisted())
            Buffs.Freeze(blow.Target, freeze.Duration, freeze.BuffId);
    }

    private void ApplyAttackToKillInstantly(AnimalStatus animal, Blow blow, HealthEffect execute)
    {
        // The limit itself is spared: with a HealthPercent of 20, a share of 19 can be executed
        // and 20 cannot. Gate is last, so a resisted attempt costs no cool time.
        if (blow.Target.HealthShare >= execute.HealthPercent || blow.IsResisted() || !Gate(animal, execute.BuffId, execute.CoolTime))
            return;

        rules.RecoveryUnitHealth(animal, animal.HealthMax.Percent(execute.Percent), execute.BuffId);
        blow.Result.AtkData.EffectId = execute.BuffId;
        blow.KillsInstantly = true;
    }

    private void ApplyAttackToHippoBuff(AnimalStatus animal, Blow blow, int extraDamage, TimedEffect slow)
    {
        // Here the cool time starts before resistance is asked about: a resisted attack keeps the
        // extra damage and loses only the slow.
        if (!Gate(animal, slow.BuffId, slow.CoolTime))
            return;

        blow.Damage += extraDamage;
        // The percent is negated, so 30 is passed as -30 and the speed buff slows the target.
        if (!blow.IsResisted())
            Buffs.IncreaseAtkSpeed(blow.Target, slow.Duration, -slow.Percent, slow.BuffId);
    }

    private void ApplyAttackToIncreaseAtkSpeedAlphaAnimal(AnimalStatus hero, CountedEffect momentum)
    {
        // Hits during the cool time do not count.
        if (Buffs.HasCoolTimeBuff(hero, momentum.BuffId) && !Buffs.CheckCoolTimeBuff(hero, momentum.BuffId))
        {
            counters.ResetStreak(hero, momentum.BuffId);
            return;
        }

        // The null target makes the streak independent of whom the hero hits. With an AttackCount
        // of 3, the third hit fires and the reset below makes the count start over.
        if (counters.AttackTarget(hero, null, momentum.BuffId) < momentum.AttackCount || !Gate(hero, momentum.BuffId, momentum.CoolTime))
            return;

        Buffs.IncreaseAtkSpeed(hero, momentum.Duration, momentum.Percent, momentum.BuffId);
        counters.ResetStreak(hero, momentum.BuffId);
    }
}
