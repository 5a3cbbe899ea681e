/*
 * Reads the druid's own relics out of a list of equipped items and names the values of the
 * matching row. Each look-up picks a row with First or Last from the class's common part, then
 * either fills a record directly or hands the row to a small builder such as Timed or Cast. The
 * builders accept null and return null, so a missing relic needs no check in between. The choice
 * between First and Last matters only when several items carry the same effect. Some of the
 * builders also serve the hero relics.
 */
namespace Garnwick.GameRoom.Effects;

// The relics that act on the druid who wears them.
public static partial class RealTimeEquipmentDataHelper
{
    public static DelayedEffect? CheckMovementToIncreaseAtk(List<EquipItem> items) => Delayed(First(items, Relic.StandStill));

    public static TimedEffect? CheckAttackToIncreaseAtk(List<EquipItem> items) => Timed(First(items, Relic.AttackRaisesAttack));

    public static Flurry? CheckAttackToAttackSeveral(List<EquipItem> items) =>
        First(items, Relic.Flurry) is { } e ? new(e.BuffId, AttackCount: e[0], ExtraAttacks: e[1]) : null;

    /// <summary>
    /// Last is used here, so with two such relics in the list the later one sets both the count and
    /// the percentage. They are not added up.
    /// </summary>
    public static CountedEffect? CheckAttackToAddAttack(List<EquipItem> items) =>
        Last(items, Relic.Cleave) is { } e ? new(e.BuffId, AttackCount: e[0], Percent: e[1]) : null;

    /// <summary>
    /// The bonus grows with the enemies up to a cap: with values 5 and 12, two enemies give 10 and
    /// three give 12 instead of 15. With no enemies the result is a share of 0, not null, as long
    /// as the relic is worn.
    /// </summary>
    public static Share? CheckEnemyToIncreaseAtk(List<EquipItem> items, int enemyCount) =>
        First(items, Relic.Outnumbered) is { } e ? new(e.BuffId, Math.Min(enemyCount * e[0], e[1])) : null;

    public static HealthEffect? CheckHitToRecoveryGuard(List<EquipItem> items) => TimedByHealth(Last(items, Relic.RecoveryGuard));

    public static CountedEffect? CheckAttackToSlowDown(List<EquipItem> items) =>
        Last(items, Relic.SlowingStrike) is { } e ? new(e.BuffId, AttackCount: e[0], Duration: e.Ms(1), Percent: e[2]) : null;

    public static Share? CheckHitToReflectDamage(List<EquipItem> items) =>
        First(items, Relic.Reflect) is { } e ? new(e.BuffId, e[0]) : null;

    /// <summary>
    /// The row supplies the check time, percentage and duration, while the target limit is looked
    /// up in the room tables by buff id.
    /// </summary>
    public static FrostAura? CheckNearTargetToFreeze(List<EquipItem> items) =>
        First(items, Relic.FrostAura) is { } e
            ? new(e.BuffId, CheckTime: e.Ms(0), Percent: e[1], Duration: e.Ms(2), TableDataCustom_RT.GetTargetLimit(e.BuffId))
            : null;

    /// <summary>
    /// The cool time's position differs from relic to relic, so it is named at each call. A wrong
    /// index would read another of the row's values as the cool time.
    /// </summary>
    public static RelicCast? CheckAttackToBreath(List<EquipItem> items) => Cast(First(items, Relic.Breath), coolTimeAt: 3);

    public static CountedEffect? CheckAttackToRangeAttack(List<EquipItem> items) =>
        First(items, Relic.RangeAttack) is { } e ? new(e.BuffId, AttackCount: e[0], Percent: e[1], CoolTime: e.Ms(2)) : null;

    public static CountedEffect? CheckAttackToIncreaseAtkAndAtkSpeed(List<EquipItem> items) => TimedByCount(First(items, Relic.Momentum));

    /// <returns>The heal for an attack of <paramref name="damage"/>, while the unit's health is low enough.</returns>
    public static int? CheckAttackToRecovery(int damage, UnitBaseStatus unit, List<EquipItem> items)
    {
        // Stays null until a relic qualifies, which lets the caller tell "no heal" from a heal of
        // 0.
        int? amount = null;
        foreach (var item in items)
        {
            // The cast to float keeps the division from being cut to 0 for a wounded unit. With
            // 300 of 1000 health the ratio is 0.3, so a relic with threshold 50 heals and one with
            // threshold 20 doesn't. The loop goes on after a match: each relic is tested against
            // its own threshold, and the last one that qualifies replaces the earlier amounts.
            if (EffectRow.OfEquipment(item.ItemId) is { BuffId: Relic.LifeSteal } e && (float)unit.Health / unit.HealthMax <= e[0] / 100f)
                amount = damage.Percent(e[1]);
        }

        return amount;
    }

    public static CountedEffect? CheckAttackToFreeze(List<EquipItem> items) =>
        First(items, Relic.FreezingStrike) is { } e ? new(e.BuffId, AttackCount: e[0], Duration: e.Ms(1)) : null;

    public static RelicCast? CheckAttackToFireStorm(List<EquipItem> items) => Cast(Last(items, Relic.FireStorm), coolTimeAt: 1);

    /// <summary>
    /// Life and interval are handed over in seconds, without Ms, unlike the cool time in the nested
    /// cast, which is in milliseconds.
    /// </summary>
    public static StormCast? CheckNearTargetToGenerateStorm(List<EquipItem> items) =>
        Last(items, Relic.Storm) is { } e ? new(new(e.BuffId, e.EquipmentId, e.Ms(3)), LifeSeconds: e[0], IntervalSeconds: e[1]) : null;

    public static RelicCast? CheckAttackToThunder(List<EquipItem> items) =>
        Last(items, Relic.Thunder) is { } e ? new(e.BuffId, e.EquipmentId, CoolTime: e.Ms(2), TargetCount: e[0]) : null;

    /// <summary>
    /// Besides the cool time at position 4, only the percentage at position 0 is read here. Cast
    /// can't be used, as it leaves the percentage out.
    /// </summary>
    public static RelicCast? CheckAttackToDamageAndGenerateDamageArea(List<EquipItem> items) =>
        First(items, Relic.DamageArea) is { } e ? new(e.BuffId, e.EquipmentId, CoolTime: e.Ms(4), Percent: e[0]) : null;

    public static RelicCast? CheckAttackToAttackAround(List<EquipItem> items) => Cast(Last(items, Relic.AttackAround), coolTimeAt: 1);

    public static RepeatingEffect? CheckAttackToPoison(List<EquipItem> items) =>
        First(items, Relic.Poison) is { } e ? new(e.BuffId, Interval: e.Ms(0), Percent: e[1], Count: e[2], CoolTime: e.Ms(3)) : null;

    /// <summary>
    /// The row has no percentage: position 1 is already the cool time, so Timed would misread it.
    /// </summary>
    public static TimedEffect? CheckHitToInvincible(List<EquipItem> items) =>
        First(items, Relic.InvincibleWhenHit) is { } e ? new(e.BuffId, Duration: e.Ms(0), Percent: 0, CoolTime: e.Ms(1)) : null;

    public static Regeneration? CheckHitToRecoveryByHealth(List<EquipItem> items) => Regenerating(First(items, Relic.Regeneration));

    /// <summary>
    /// Keeps the equipment id beside the buff id, so the cast still names the item it came from.
    /// </summary>
    private static RelicCast? Cast(EffectRow? row, int coolTimeAt) => row is { } e ? new(e.BuffId, e.EquipmentId, e.Ms(coolTimeAt)) : null;

    private static DelayedEffect? Delayed(EffectRow? row) => row is { } e ? new(e.BuffId, Delay: e.Ms(0), Percent: e[1]) : null;

    private static TimedEffect? Timed(EffectRow? row) =>
        row is { } e ? new(e.BuffId, Duration: e.Ms(0), Percent: e[1], CoolTime: e.Ms(2)) : null;

    /// <summary>
    /// The layout is attack count, duration, percentage, cool time. TimedByHealth has the same
    /// order but takes position 0 as a health threshold.
    /// </summary>
    private static CountedEffect? TimedByCount(EffectRow? row) =>
        row is { } e ? new(e.BuffId, AttackCount: e[0], Duration: e.Ms(1), Percent: e[2], CoolTime: e.Ms(3)) : null;

    private static HealthEffect? TimedByHealth(EffectRow? row) =>
        row is { } e ? new(e.BuffId, HealthPercent: e[0], Duration: e.Ms(1), Percent: e[2], CoolTime: e.Ms(3)) : null;

    private static Regeneration? Regenerating(EffectRow? row) =>
        row is { } e ? new(e.BuffId, HealthPercent: e[0], Interval: e.Ms(1), Percent: e[2]) : null;
}
