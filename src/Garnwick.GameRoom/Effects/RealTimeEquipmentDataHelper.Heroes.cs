/*
 * Reads the relics that strengthen, heal, shield or revive the wearer's hero animals. It works
 * like the druid's look-ups and shares their builders, but takes the first matching item
 * throughout. The look-ups see only the item list, so the caller decides which animal an effect
 * applies to and whether its condition is met.
 */
namespace Garnwick.GameRoom.Effects;

// The relics that act on the wearer's hero ("alpha") animals.
public static partial class RealTimeEquipmentDataHelper
{
    /// <summary>
    /// The threshold is only passed on. This look-up and the next build the same kind of record
    /// from different relics, so the caller must know from the method it called how to compare the
    /// health.
    /// </summary>
    public static HealthEffect? CheckAttackToIncreaseAtkAlphaAnimalByHealth(List<EquipItem> items) =>
        First(items, Relic.HeroHealthyAttack) is { } e ? new(e.BuffId, HealthPercent: e[0], Percent: e[1]) : null;

    public static HealthEffect? CheckHealthLessToIncreaseAtkAlphaAnimal(List<EquipItem> items) =>
        First(items, Relic.HeroWoundedAttack) is { } e ? new(e.BuffId, HealthPercent: e[0], Percent: e[1]) : null;

    public static CountedEffect? CheckAttackToIncreaseAtkSpeedAlphaAnimal(List<EquipItem> items) =>
        TimedByCount(First(items, Relic.HeroMomentum));

    public static Regeneration? CheckHealthToRecoveryAlphaAnimal(List<EquipItem> items) =>
        Regenerating(First(items, Relic.HeroRegeneration));

    public static CountedEffect? CheckAttackToAddDamage(List<EquipItem> items) =>
        First(items, Relic.HeroHeavyBlow) is { } e ? new(e.BuffId, AttackCount: e[0], Percent: e[1]) : null;

    public static TimedEffect? CheckDeadToIncreaseAtkAlphaAnimal(List<EquipItem> items) => Timed(First(items, Relic.HeroVengeance));

    public static Share? CheckKillToRecoveryAlphaAnimal(List<EquipItem> items) =>
        First(items, Relic.HeroHealOnKill) is { } e ? new(e.BuffId, e[0]) : null;

    public static HealthEffect? CheckHealthToShieldAlphaAnimal(List<EquipItem> items) =>
        TimedByHealth(First(items, Relic.HeroWoundedShield));

    public static DelayedEffect? CheckNoDamageToShieldAlphaAnimal(List<EquipItem> items) => Delayed(First(items, Relic.HeroRestingShield));

    /// <summary>
    /// The percentage comes first and the cool time second, and there is no duration.
    /// </summary>
    public static RelicCast? CheckDeadToResurrectionAlphaAnimal(List<EquipItem> items) =>
        First(items, Relic.HeroRevival) is { } e ? new(e.BuffId, e.EquipmentId, CoolTime: e.Ms(1), Percent: e[0]) : null;

    /// <summary>
    /// Percentage and duration stand the other way round than in the rows that Timed reads, and no
    /// cool time is given. The named arguments keep the two from being swapped.
    /// </summary>
    public static TimedEffect? CheckDeadToBerserker(List<EquipItem> items) =>
        First(items, Relic.HeroLastStand) is { } e ? new(e.BuffId, Percent: e[0], Duration: e.Ms(1)) : null;

    /// <summary>
    /// A fixed cool time of 0 is given, and no value of the row is read.
    /// </summary>
    public static RelicCast? CheckDeadToAttack(List<EquipItem> items) =>
        First(items, Relic.HeroDeathBurst) is { } e ? new(e.BuffId, e.EquipmentId, CoolTime: 0) : null;

    /// <summary>
    /// Only the cool time at position 3 is taken from the row here; the values before it are not
    /// part of the result.
    /// </summary>
    public static RelicCast? CheckDeadToGenerateArea(List<EquipItem> items) => Cast(First(items, Relic.HeroDeathArea), coolTimeAt: 3);

    /// <summary>
    /// The cool time is at position 2 here, but at 3 for the death and recovery areas.
    /// </summary>
    public static RelicCast? CheckGenerateToIncreaseAtkAlphaAnimal(List<EquipItem> items) =>
        Cast(First(items, Relic.HeroAttackArea), coolTimeAt: 2);

    public static RelicCast? CheckGenerateToRecoveryArea(List<EquipItem> items) =>
        Cast(First(items, Relic.HeroRecoveryArea), coolTimeAt: 3);

    /// <summary>The count is that of the heals after the first.</summary>
    public static RepeatingEffect? CheckHealthToRecoveryWeaklyAlphaAnimal(List<EquipItem> items) =>
        First(items, Relic.HeroHealWeakest) is { } e
            ? new(e.BuffId, Interval: e.Ms(2), Percent: e[1], RoomTimers.TickCount(e[0], e[2]), CoolTime: e.Ms(3))
            : null;

    /// <summary>
    /// Uses the common order of duration, percentage and cool time; the percentage is here the
    /// shield's value.
    /// </summary>
    public static TimedEffect? CheckShieldToAlphaAnimal(List<EquipItem> items) => Timed(First(items, Relic.HeroShield));

    /// <returns>By how many milliseconds a hero is reborn sooner.</returns>
    public static int CheckResurrectionTime(List<EquipItem> items) => First(items, Relic.HeroQuickRebirth)?.Ms(0) ?? 0;
}
