/*
 * Turns the one ability row of an animal species into typed parameters for the rules that ask for
 * them. Most look-ups go through Find, which lets the row pass only when its id is the ability
 * asked for, and then give the row's numbered values their meaning. Abilities with a common value
 * layout share Plain, Timed, ByHealth or Repeating; the others name their positions on the spot.
 * Nothing is applied or remembered here: starting the effect and keeping its cool time are left to
 * the caller.
 */
using Garnwick.Core.Randomness;

namespace Garnwick.GameRoom.Effects;

/// <summary>One look-up per animal ability: its parameters when the species has it, else null.</summary>
public static class RealTimeAnimalAbilityHelper
{
    public static TimedEffect? CheckAttackToIncreaseAtk(int animalId) => Timed(animalId, Ability.AttackRaisesAttack);

    public static TimedEffect? CheckAttackToIncreaseAtkSpeed(int animalId) => Timed(animalId, Ability.AttackRaisesSpeed);

    /// <summary>
    /// The positions are the health threshold, the interval and the percentage. Only the interval
    /// goes through Ms; the two percentages are passed on as they stand in the row.
    /// </summary>
    public static Regeneration? CheckHealthToRecovery(int animalId) =>
        Find(animalId, Ability.Regeneration) is { } e ? new(e.BuffId, HealthPercent: e[0], Interval: e.Ms(1), Percent: e[2]) : null;

    /// <summary>Rolls the dodge chance anew on every call.</summary>
    public static bool CheckHitToAvoid(int animalId) => Find(animalId, Ability.Dodge) is { } e && Well512.Next(0, 100) < e[0];

    /// <summary>
    /// This row holds just a duration and a cool time, at positions 0 and 1. Timed would take
    /// position 1 for the percentage and look for the cool time at 2, so the record is filled here.
    /// </summary>
    public static TimedEffect? CheckHitToInvisible(int animalId) =>
        Find(animalId, Ability.InvincibleWhenHit) is { } e ? new(e.BuffId, Duration: e.Ms(0), Percent: 0, CoolTime: e.Ms(1)) : null;

    public static CountedEffect? CheckAttackTwice(int animalId) =>
        Find(animalId, Ability.DoubleStrike) is { } e ? new(e.BuffId, AttackCount: e[0]) : null;

    public static Share? CheckHitToDecreaseDamage(int animalId) => Plain(animalId, Ability.ThickSkin);

    /// <summary>
    /// The row has no count of its own, so RoomTimers.Forever takes the place that Repeating fills
    /// from position 2.
    /// </summary>
    public static RepeatingEffect? CheckGenerateToAttackRepeat(int animalId) =>
        Find(animalId, Ability.DamageAura) is { } e ? new(e.BuffId, Interval: e.Ms(0), Percent: e[1], RoomTimers.Forever) : null;

    public static RepeatingEffect? CheckAttackToDamageOverTime(int animalId) => Repeating(animalId, Ability.PoisonBite);

    public static CountedEffect? CheckAttackToFreeze(int animalId) =>
        Find(animalId, Ability.FreezingStrike) is { } e ? new(e.BuffId, AttackCount: e[0], Duration: e.Ms(1)) : null;

    public static HealthEffect? CheckHealthToIncreaseAtkSpeed(int animalId) => ByHealth(animalId, Ability.Frenzy);

    public static TimedEffect? CheckHitToDecreaseDamageForTime(int animalId) => Timed(animalId, Ability.Brace);

    public static DelayedEffect? CheckNoDamageToShield(int animalId) =>
        Find(animalId, Ability.RestingShield) is { } e ? new(e.BuffId, Delay: e.Ms(0), Percent: e[1]) : null;

    public static TimedEffect? CheckHitToIncreaseAtk(int animalId) => Timed(animalId, Ability.HitRaisesAttack);

    public static RepeatingEffect? CheckHitToRecoveryRepeat(int animalId) => Repeating(animalId, Ability.HealWhenHit);

    public static Share? CheckAttackToRecovery(int animalId) => Plain(animalId, Ability.LifeSteal);

    public static Share? CheckHitToReflectDamage(int animalId) => Plain(animalId, Ability.Thorns);

    public static TimedEffect? CheckSkillToDecreaseAtk(int animalId) => Timed(animalId, Ability.WeakeningSkill);

    public static RepeatingEffect? CheckSkillToDamageOverTime(int animalId) => Repeating(animalId, Ability.PoisonSkill);

    public static HealthEffect? CheckTargetToIncreaseAtk(int animalId) => ByHealth(animalId, Ability.PreyOnTheWeak);

    public static HealthEffect? CheckHitToDecreaseDamageByHealth(int animalId) => ByHealth(animalId, Ability.ToughWhenHurt);

    /// <summary>
    /// Starts like a ByHealth row but has a cool time at position 2. Going through ByHealth would
    /// lose it.
    /// </summary>
    public static HealthEffect? CheckAttackToKillInstantly(int animalId) =>
        Find(animalId, Ability.Execute) is { } e ? new(e.BuffId, HealthPercent: e[0], Percent: e[1], CoolTime: e.Ms(2)) : null;

    /// <summary>
    /// One row feeds two results: position 0 is the damage percentage returned beside the slow, and
    /// positions 1 to 3 are the slow's duration, percentage and cool time.
    /// </summary>
    public static (int DamagePercent, TimedEffect Slow)? CheckAttackToHippoBuff(int animalId) =>
        Find(animalId, Ability.CrushingBlow) is { } e ? (e[0], new(e.BuffId, Duration: e.Ms(1), Percent: e[2], CoolTime: e.Ms(3))) : null;

    public static TimedEffect? CheckHitToShield(int animalId) => Timed(animalId, Ability.ShieldWhenHit);

    /// <summary>The cool time that the species' ability, whichever it is, is registered with.</summary>
    public static (int BuffId, int CoolTime)? CheckStartCoolTimeBuff(AnimalStatus animal) =>
        animal.Species is { } row && TableDataCustom_RT.GetCoolTime(row.BuffType) is > 0 and var time ? (row.BuffType, time) : null;

    /// <summary>
    /// Bypasses Find, because the ability is recognised by its buff row and not by a fixed id. The
    /// list pattern needs at least three NearAttackRepeat values; with two, or with no buff row,
    /// the result is null. Further values are ignored. Cool time and target limit come from the
    /// buff row, not from the species.
    /// </summary>
    public static NearAttack? CheckNearAttackRepeat(int animalId) =>
        EffectRow.OfSpecies(animalId) is { } e
        && TableDataCustom_RT.BuffList.GetData(e.BuffId) is { NearAttackRepeat: [var type, var targetType, var radius, ..] } row
            ? new(e.BuffId, row.CoolTime, (NearAttackType)type, targetType, radius, row.TargetLimit)
            : null;

    /// <summary>
    /// An unknown species and a species with another ability both end as null, so callers can't
    /// tell them apart.
    /// </summary>
    private static EffectRow? Find(int animalId, int ability) => EffectRow.OfSpecies(animalId) is { } e && e.BuffId == ability ? e : null;

    private static Share? Plain(int animalId, int ability) => Find(animalId, ability) is { } e ? new(ability, e[0]) : null;

    /// <summary>
    /// Fixes the layout for its abilities: duration, percentage, cool time. An ability whose row is
    /// ordered differently must not be sent through here, since the values would land in the wrong
    /// fields without an error.
    /// </summary>
    private static TimedEffect? Timed(int animalId, int ability) =>
        Find(animalId, ability) is { } e ? new(ability, Duration: e.Ms(0), Percent: e[1], CoolTime: e.Ms(2)) : null;

    private static HealthEffect? ByHealth(int animalId, int ability) =>
        Find(animalId, ability) is { } e ? new(ability, HealthPercent: e[0], Percent: e[1]) : null;

    /// <summary>
    /// The layout is interval, percentage, count, cool time. The first and last are read as
    /// milliseconds, the middle two raw.
    /// </summary>
    private static RepeatingEffect? Repeating(int animalId, int ability) =>
        Find(animalId, ability) is { } e ? new(ability, Interval: e.Ms(0), Percent: e[1], Count: e[2], CoolTime: e.Ms(3)) : null;
}
