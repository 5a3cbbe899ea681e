/*
 * Pins down which worn item an equipment lookup reads and to which units a bonus applies, by
 * calling the lookups directly on lists of items instead of playing out hits. The theory takes its
 * cases from a table: each row names an effect, the item expected to win, and a delegate that
 * picks one number out of the result. The other test works through single bonuses with units
 * spawned in the room, since those depend on the kind of unit, its health or the number of
 * enemies.
 */
using static Garnwick.GameRoom.Effects.RealTimeEquipmentDataHelper;

namespace Garnwick.GameRoom.Tests;

public sealed class EquipmentLookupTests : RoomTest
{
    /// <summary>
    /// The two rows share no value, so the number read back tells both which item was used and
    /// which parameter.
    /// </summary>
    private static readonly int[] Earlier = [1, 2, 3, 4, 5];
    private static readonly int[] Later = [6, 7, 8, 9, 10];

    /// <summary>Which of two worn items an effect reads, shown by one output: its parameter index, times 1000 for a time.</summary>
    public static TheoryData<int, bool, int, int, Func<List<EquipItem>, int?>> Searches => new()
    {
        { Relic.StandStill, false, 0, 1000, items => CheckMovementToIncreaseAtk(items)?.Delay },
        { Relic.Cleave, true, 1, 1, items => CheckAttackToAddAttack(items)?.Percent },
        { Relic.RecoveryGuard, true, 3, 1000, items => CheckHitToRecoveryGuard(items)?.CoolTime },
        { Relic.SlowingStrike, true, 1, 1000, items => CheckAttackToSlowDown(items)?.Duration },
        { Relic.Reflect, false, 0, 1, items => CheckHitToReflectDamage(items)?.Percent },
        { Relic.Breath, false, 3, 1000, items => CheckAttackToBreath(items)?.CoolTime },
        { Relic.FireStorm, true, 1, 1000, items => CheckAttackToFireStorm(items)?.CoolTime },
        { Relic.Storm, true, 0, 1, items => CheckNearTargetToGenerateStorm(items)?.LifeSeconds },
        { Relic.Thunder, true, 0, 1, items => CheckAttackToThunder(items)?.TargetCount },
        { Relic.DamageArea, false, 4, 1000, items => CheckAttackToDamageAndGenerateDamageArea(items)?.CoolTime },
        { Relic.AttackAround, true, 1, 1000, items => CheckAttackToAttackAround(items)?.CoolTime },
        { Relic.InvincibleWhenHit, false, 0, 1000, items => CheckHitToInvincible(items)?.Duration },
        { Relic.HeroRegeneration, false, 2, 1, items => CheckHealthToRecoveryAlphaAnimal(items)?.Percent },
        { Relic.HeroRevival, false, 1, 1000, items => CheckDeadToResurrectionAlphaAnimal(items)?.CoolTime },
        { Relic.HeroQuickRebirth, false, 0, 1000, items => CheckResurrectionTime(items) },
    };

    [Theory]
    [MemberData(nameof(Searches))]
    public void AnEffectReadsTheFirstOrTheLastItemThatHasIt(int effect, bool last, int index, int scale, Func<List<EquipItem>, int?> read)
    {
        // Two items carry the effect, and the one between them has another bonus that the lookup
        // must pass over.
        List<EquipItem> worn = [Worn(9_999_999), Worn(ItemWith(effect, Earlier)), Worn(ItemWith(WornBonus.MoveSpeed, 50)), Worn(ItemWith(effect, Later))];

        // RecoveryGuard reads the last item at index 3, so 9 times 1000 gives 9000; StandStill
        // reads the first at index 0 and gives 1000.
        Assert.Equal((last ? Later : Earlier)[index] * scale, read(worn));
        // Without the effect a lookup may answer null or 0; both count as nothing found.
        Assert.Contains(read([Worn(9_999_999)]), new int?[] { null, 0 });
    }

    [Fact]
    public void BonusesCountOnlyWhereTheyApply()
    {
        var druid = Druid();
        var (normal, hero) = (Spawn(Rabbit, druid), Spawn(PlainHero, druid));
        List<EquipItem> worn = [Worn(ItemWith(Relic.HeroAttackSpeed, 25)), Worn(ItemWith(Relic.HeroReckless, 40, 10))];

        // 5 for each enemy up to 30: one gives 5, six give 30, and seven would give 35 but stay at
        // 30.
        Assert.Equal([5, 30, 30], new[] { 1, 6, 7 }.Select(enemies => CheckEnemyToIncreaseAtk([Worn(ItemWith(Relic.Outnumbered, 5, 30))], enemies)!.Value.Percent));
        // The druid and its ordinary animal gain nothing from items that act on heroes, though the
        // hero below gains from both.
        foreach (var unit in new UnitBaseStatus[] { druid, normal })
            Assert.True(GetBonusAttackSpeed(worn, unit) is null && GetBonusHitDamageFactor(worn, unit) == 0);
        Assert.Equal((25, 40), (GetBonusAttackSpeed(worn, hero)!.Value.Percent, GetBonusHitDamageFactor(worn, hero)));

        // The threshold of 50 % includes its edge: at 500 of 1000 health a hit of 100 gives back
        // 30, at 510 nothing.
        List<EquipItem> lifeSteal = [Worn(ItemWith(Relic.LifeSteal, 50, 30))];
        hero.Health = 500;
        Assert.Equal(30, CheckAttackToRecovery(100, hero, lifeSteal));
        hero.Health = 510;
        Assert.Null(CheckAttackToRecovery(100, hero, lifeSteal));

        // The health price is 20 % of 1000, taken as a negative bonus when the third argument is 1
        // and not at all when it is 0.
        var trade = EffectRow.OfEquipment(ItemWith(Relic.HeroAttackForHealth, 20, 10))!.Value;
        Assert.Equal((-200, 0), (EquipmentDataHelper.GetBonusHpAnimal(trade, 0, 1, 1000), EquipmentDataHelper.GetBonusHpAnimal(trade, 0, 0, 1000)));
        Assert.False(GameStaticUtil.IsImmunityByGrade_RT(druid, 0));
    }

    private static EquipItem Worn(int itemId) => new() { ItemId = itemId, ItemLevel = 1 };
}
