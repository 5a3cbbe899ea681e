/*
 * Calls the equipment and ability look-ups directly and compares what they return with values
 * worked out by hand. Rows are made on the fly: ItemWith gives the id of an item and HeroWith that
 * of a species carrying one effect with the given values, and Worn wraps an item id for the
 * look-ups that take a list. The relic effects are listed in one table that a single test walks
 * through, with R turning each typed look-up into a common shape. The other tests take the cases
 * that need a living unit, a buff-list row or several items at once.
 */
using static Garnwick.GameRoom.Effects.RealTimeEquipmentDataHelper;

namespace Garnwick.GameRoom.Tests;

/// <summary>The equipment and ability look-ups worked out by hand: each effect's parameters, in the rules' units, and the stat bonuses.</summary>
public sealed class LookupCaseTests : RoomTest
{
    // E0 to E4 of every row below; a time in seconds comes out in milliseconds.
    private static readonly int[] E = [11, 12, 13, 14, 15];

    // An ability that no buff-list row describes.
    private const int UnlistedAbility = 787;

    /// <summary>For each effect: how to read it, and what it must give, given the item's id.</summary>
    private static readonly (int Effect, Func<List<EquipItem>, object?> Read, Func<int, object> Expected)[] Effects =
    [
        (Relic.StandStill, R(CheckMovementToIncreaseAtk), _ => new DelayedEffect(30001, Delay: 11000, Percent: 12)),
        (Relic.AttackRaisesAttack, R(CheckAttackToIncreaseAtk), _ => new TimedEffect(30002, Duration: 11000, Percent: 12, CoolTime: 13000)),
        (Relic.Flurry, R(CheckAttackToAttackSeveral), _ => new Flurry(30003, AttackCount: 11, ExtraAttacks: 12)),
        (Relic.Cleave, R(CheckAttackToAddAttack), _ => new CountedEffect(30101, AttackCount: 11, Percent: 12)),
        (Relic.Outnumbered, items => CheckEnemyToIncreaseAtk(items, 1), _ => new Share(30102, 11)),
        (Relic.Outnumbered, items => CheckEnemyToIncreaseAtk(items, 2), _ => new Share(30102, 12)),
        (Relic.RecoveryGuard, R(CheckHitToRecoveryGuard), _ => new HealthEffect(30103, 11, Percent: 13, Duration: 12000, CoolTime: 14000)),
        (Relic.SlowingStrike, R(CheckAttackToSlowDown), _ => new CountedEffect(30104, AttackCount: 11, Percent: 13, Duration: 12000)),
        (Relic.Reflect, R(CheckHitToReflectDamage), _ => new Share(30201, 11)),
        (Relic.Breath, R(CheckAttackToBreath), id => new RelicCast(30203, id, CoolTime: 14000)),
        (Relic.RangeAttack, R(CheckAttackToRangeAttack), _ => new CountedEffect(30204, AttackCount: 11, Percent: 12, CoolTime: 13000)),
        (Relic.Momentum, R(CheckAttackToIncreaseAtkAndAtkSpeed), _ => new CountedEffect(30205, 11, Percent: 13, Duration: 12000, CoolTime: 14000)),
        (Relic.FreezingStrike, R(CheckAttackToFreeze), _ => new CountedEffect(30207, AttackCount: 11, Duration: 12000)),
        (Relic.FireStorm, R(CheckAttackToFireStorm), id => new RelicCast(30301, id, CoolTime: 12000)),
        (Relic.Storm, R(CheckNearTargetToGenerateStorm), id => new StormCast(new(30302, id, CoolTime: 14000), LifeSeconds: 11, IntervalSeconds: 12)),
        (Relic.Thunder, R(CheckAttackToThunder), id => new RelicCast(30303, id, CoolTime: 13000, TargetCount: 11)),
        (Relic.DamageArea, R(CheckAttackToDamageAndGenerateDamageArea), id => new RelicCast(30304, id, CoolTime: 15000, Percent: 11)),
        (Relic.AttackAround, R(CheckAttackToAttackAround), id => new RelicCast(30305, id, CoolTime: 12000)),
        (Relic.Poison, R(CheckAttackToPoison), _ => new RepeatingEffect(30306, Interval: 11000, Percent: 12, Count: 13, CoolTime: 14000)),
        (Relic.InvincibleWhenHit, R(CheckHitToInvincible), _ => new TimedEffect(30307, Duration: 11000, Percent: 0, CoolTime: 12000)),
        (Relic.Regeneration, R(CheckHitToRecoveryByHealth), _ => new Regeneration(30308, HealthPercent: 11, Interval: 12000, Percent: 13)),
        (Relic.HeroHealthyAttack, R(CheckAttackToIncreaseAtkAlphaAnimalByHealth), _ => new HealthEffect(31002, 11, Percent: 12)),
        (Relic.HeroWoundedAttack, R(CheckHealthLessToIncreaseAtkAlphaAnimal), _ => new HealthEffect(31102, 11, Percent: 12)),
        (Relic.HeroMomentum, R(CheckAttackToIncreaseAtkSpeedAlphaAnimal), _ => new CountedEffect(31103, 11, Percent: 13, Duration: 12000, CoolTime: 14000)),
        (Relic.HeroRegeneration, R(CheckHealthToRecoveryAlphaAnimal), _ => new Regeneration(31104, HealthPercent: 11, Interval: 12000, Percent: 13)),
        (Relic.HeroHeavyBlow, R(CheckAttackToAddDamage), _ => new CountedEffect(31201, AttackCount: 11, Percent: 12)),
        (Relic.HeroVengeance, R(CheckDeadToIncreaseAtkAlphaAnimal), _ => new TimedEffect(31202, Duration: 11000, Percent: 12, CoolTime: 13000)),
        (Relic.HeroHealOnKill, R(CheckKillToRecoveryAlphaAnimal), _ => new Share(31204, 11)),
        (Relic.HeroWoundedShield, R(CheckHealthToShieldAlphaAnimal), _ => new HealthEffect(31205, 11, Percent: 13, Duration: 12000, CoolTime: 14000)),
        (Relic.HeroRestingShield, R(CheckNoDamageToShieldAlphaAnimal), _ => new DelayedEffect(31206, Delay: 11000, Percent: 12)),
        (Relic.HeroRevival, R(CheckDeadToResurrectionAlphaAnimal), id => new RelicCast(31207, id, CoolTime: 12000, Percent: 11)),
        (Relic.HeroLastStand, R(CheckDeadToBerserker), _ => new TimedEffect(31301, Duration: 12000, Percent: 11)),
        (Relic.HeroDeathBurst, R(CheckDeadToAttack), id => new RelicCast(31302, id, CoolTime: 0)),
        (Relic.HeroDeathArea, R(CheckDeadToGenerateArea), id => new RelicCast(31303, id, CoolTime: 14000)),
        (Relic.HeroAttackArea, R(CheckGenerateToIncreaseAtkAlphaAnimal), id => new RelicCast(31304, id, CoolTime: 13000)),
        (Relic.HeroRecoveryArea, R(CheckGenerateToRecoveryArea), id => new RelicCast(31305, id, CoolTime: 14000)),
        (Relic.HeroShield, R(CheckShieldToAlphaAnimal), _ => new TimedEffect(31307, Duration: 11000, Percent: 12, CoolTime: 13000)),
        (Relic.HeroQuickRebirth, items => CheckResurrectionTime(items), _ => 11000),
    ];

    /// <summary>
    /// The five values all differ, so a parameter read from the wrong place shows up in the result.
    /// RecoveryGuard, for example, takes 11 as its health value, 12 seconds as a duration of 12000,
    /// 13 as its percent and 14 seconds as a cool time of 14000. Wrong answers are gathered and
    /// asserted together, so one run names each effect that fails.
    /// </summary>
    [Fact]
    public void EachEffectGivesItsParametersInTheRulesUnits()
    {
        List<string> wrong = [];
        foreach (var (effect, read, expected) in Effects)
        {
            // Some results carry the item's id, which is known only once the row exists, so the
            // expected value is built from it afterwards.
            var id = ItemWith(effect, E);
            // The item without a row comes first, so a look-up has to pass over it and go on to
            // the next one.
            var answer = read([Worn(9_999_999), Worn(id)]);
            // Both sides are boxed and compared by value. A look-up that finds nothing gives null,
            // which equals no expected value and is reported as wrong.
            if (!Equals(answer, expected(id)))
                wrong.Add($"{effect}: {answer}");
        }

        Assert.Empty(wrong);

        // The heal of the weakest hero: interval E2 and percent E1, in seconds and percent, its cool time E3.
        var weakest = CheckHealthToRecoveryWeaklyAlphaAnimal([Worn(ItemWith(Relic.HeroHealWeakest, E))])!.Value;
        // 13 seconds become 13000 and 14 seconds 14000. E0, which is 11, is in none of the members
        // compared.
        Assert.Equal((31306, 13000, 12, 14000), (weakest.BuffId, weakest.Interval, weakest.Percent, weakest.CoolTime));
    }

    /// <summary>
    /// Species abilities follow the same units as relics: seconds become milliseconds and percents
    /// stay as they are. HealWhenHit with 2, 5, 4 and 30 gives an interval of 2000, 5 percent, 4
    /// repeats and a cool time of 30000.
    /// </summary>
    [Fact]
    public void AnAnimalsAbilityGivesItsParametersInTheRulesUnitsToo()
    {
        Assert.Equal(new TimedEffect(Ability.AttackRaisesAttack, 5000, 20, 10000),
            RealTimeAnimalAbilityHelper.CheckAttackToIncreaseAtk(HeroWith(Ability.AttackRaisesAttack, 5, 20, 10)));
        Assert.Equal(new RepeatingEffect(Ability.HealWhenHit, 2000, 5, 4, 30000),
            RealTimeAnimalAbilityHelper.CheckHitToRecoveryRepeat(HeroWith(Ability.HealWhenHit, 2, 5, 4, 30)));
        Assert.Equal(new HealthEffect(Ability.Execute, 30, 10, CoolTime: 5000),
            RealTimeAnimalAbilityHelper.CheckAttackToKillInstantly(HeroWith(Ability.Execute, 30, 10, 5)));
        // The first value, 50, is returned beside the timed effect and not within it. The other
        // three fill the effect as 3000 milliseconds, 20 percent and 10000 milliseconds.
        Assert.Equal((50, new TimedEffect(Ability.CrushingBlow, 3000, 20, 10000)),
            RealTimeAnimalAbilityHelper.CheckAttackToHippoBuff(HeroWith(Ability.CrushingBlow, 50, 3, 20, 10)));
        Assert.Equal(new Regeneration(Ability.Regeneration, 50, 2000, 5),
            RealTimeAnimalAbilityHelper.CheckHealthToRecovery(HeroWith(Ability.Regeneration, 50, 2, 5)));

        // Another ability, or no row at all, is no ability; a species without a cool-time row registers no gate.
        Assert.Null(RealTimeAnimalAbilityHelper.CheckAttackToIncreaseAtk(HeroWith(Ability.AttackRaisesSpeed, 5, 20, 10)));
        Assert.Null(RealTimeAnimalAbilityHelper.CheckAttackToIncreaseAtk(Sandbag + 900));
        Assert.Null(RealTimeAnimalAbilityHelper.CheckStartCoolTimeBuff(Spawn(HeroWith(UnlistedAbility, 1), Druid())));
        // The two ends of the chance need no luck: 100 must dodge in each of fifty calls and 0 in
        // none. Repeating the call gives a wrong comparison at either end more room to show.
        var always = HeroWith(Ability.Dodge, 100);
        Assert.DoesNotContain(false, Enumerable.Range(0, 50).Select(_ => RealTimeAnimalAbilityHelper.CheckHitToAvoid(always)));
        var never = HeroWith(Ability.Dodge, 0);
        Assert.DoesNotContain(true, Enumerable.Range(0, 50).Select(_ => RealTimeAnimalAbilityHelper.CheckHitToAvoid(never)));
    }

    /// <summary>
    /// The target limit of 4 comes from the buff-list row, while times and percent come from the
    /// item. Without that row the effect is still found, only with a limit of 0.
    /// </summary>
    [Fact]
    public void TheFrostAuraTakesItsLimitFromTheBuffListAndNoneWithoutARow()
    {
        var buffs = Rows(TableDataCustom_RT.BuffList);
        // Null when the table has no such row, in which case there is nothing to put back at the
        // end.
        var shipped = buffs.GetValueOrDefault(Relic.FrostAura);
        List<EquipItem> worn = [Worn(ItemWith(Relic.FrostAura, E))];
        try
        {
            buffs[Relic.FrostAura] = new RT_TDataBuffList { Id = Relic.FrostAura, TargetLimit = 4 };
            Assert.Equal(new FrostAura(30202, CheckTime: 11000, Percent: 12, Duration: 13000, TargetLimit: 4), CheckNearTargetToFreeze(worn));
            buffs.Remove(Relic.FrostAura);
            Assert.Equal(0, CheckNearTargetToFreeze(worn)!.Value.TargetLimit);
        }
        finally
        {
            // The table outlives this test, so the row is put back even when an assertion fails.
            // Otherwise later tests would read the changed limit.
            if (shipped is not null)
                buffs[Relic.FrostAura] = shipped;
        }
    }

    /// <summary>
    /// Each item holds a health limit in percent and the share of damage given back. At 450 of 1000
    /// only the limit of 50 holds, so the first item gives 30. At exactly 400 both hold, and the
    /// later item wins although its 20 is less.
    /// </summary>
    [Fact]
    public void TheLifeStealOfTheLastItemWhoseHealthShareHoldsCounts()
    {
        var hero = Spawn(PlainHero, Druid());
        List<EquipItem> worn = [Worn(ItemWith(Relic.LifeSteal, 50, 30)), Worn(ItemWith(Relic.LifeSteal, 40, 20))];

        // 101 damage: 30% is 30.3, cut to 30; 20% is 20.2, cut to 20.
        hero.Health = 450;
        Assert.Equal(30, CheckAttackToRecovery(101, hero, worn));
        hero.Health = 400;
        Assert.Equal(20, CheckAttackToRecovery(101, hero, worn));
        // 50.1 percent is already over the limit of 50, so the share of health must not be cut to
        // a whole percent before it is compared. No item holds then, and the answer is null
        // instead of 0.
        hero.Health = 501;
        Assert.Null(CheckAttackToRecovery(101, hero, worn));
    }

    /// <summary>
    /// Owned stats are summed, while worn bonuses are replaced by the next item of their kind, so
    /// the order of the list matters only for the second group.
    /// </summary>
    [Fact]
    public void StatsAddUpOverTheItemsAtTheirLevelsAndWornBonusesTakeTheLastItem()
    {
        var (strong, stronger) = (ItemWith(EquipmentBuffType.BuffDruidHealth, 100), ItemWith(EquipmentBuffType.BuffDruidHealth, 250));
        List<EquipItem> owned =
        [
            Worn(strong), Worn(stronger), Worn(ItemWith(EquipmentBuffType.BuffDruidAttack, 70)),
            new EquipItem { ItemId = strong, ItemLevel = 2 },
        ];
        // 100 and 250 make 350. The copy of the first item at level 2 adds nothing, so a bonus
        // given for level 1 does not carry over to another level.
        Assert.Equal(350, GetEquipmentDruidStats(owned, EquipmentBuffType.BuffDruidHealth));
        Assert.Equal(70, GetEquipmentDruidStats(owned, EquipmentBuffType.BuffDruidAttack));
        Assert.Equal(0, GetEquipmentDruidStats(owned, EquipmentBuffType.BuffHeroHealth));

        List<EquipItem> worn =
        [
            Worn(ItemWith(WornBonus.MoveSpeed, 30)), Worn(ItemWith(WornBonus.AttackRange, 20)),
            Worn(ItemWith(WornBonus.MoveSpeed, 50)), Worn(ItemWith(WornBonus.AttackRange, 40)),
        ];
        // Percents come out as shares: the last speed item's 50 is 0.5 and the last range item's
        // 40 is 0.4. Adding them up would give 0.8 and 0.6.
        Assert.Equal((0.5f, 0.4f), (GetBonusMoveSpeed(worn), GetBonusAttackRange(worn)));
        Assert.Equal((0f, 0f), (GetBonusMoveSpeed([]), GetBonusAttackRange([])));
    }

    /// <summary>
    /// Effect 31001 with 20 and 10 costs 20 percent of 1000 health, so -200, and adds 10 percent of
    /// 200 attack, so 20. Effect 31003 turns this round: 10 percent health is 100, and 20 percent
    /// less attack is -40. Both leave tiers 0 and 2, where tried, unchanged. Effects 103 and 105
    /// are tried with two types each to show that the type decides, and 137 takes its 15 from the
    /// second value.
    /// </summary>
    [Theory]
    // effect, values, type, tier: health bonus of 1000 and attack bonus of 200.
    [InlineData(102, new[] { 15 }, 2, 0, 150, 0)]
    [InlineData(133, new[] { 15 }, 1, 1, 150, 0)]
    [InlineData(103, new[] { 15 }, 0, 0, 150, 0)]
    [InlineData(103, new[] { 15 }, 1, 0, 0, 0)]
    [InlineData(104, new[] { 15 }, 1, 0, 150, 0)]
    [InlineData(105, new[] { 15 }, 2, 1, 150, 0)]
    [InlineData(105, new[] { 15 }, 0, 1, 0, 0)]
    [InlineData(137, new[] { 5, 15 }, 0, 0, 150, 0)]
    [InlineData(31001, new[] { 20, 10 }, 0, 1, -200, 20)]
    [InlineData(31001, new[] { 20, 10 }, 0, 0, 0, 0)]
    [InlineData(31003, new[] { 20, 10 }, 0, 1, 100, -40)]
    [InlineData(31003, new[] { 20, 10 }, 0, 2, 0, 0)]
    [InlineData(31101, new[] { 5, 10 }, 0, 1, 0, 20)]
    [InlineData(30001, new[] { 5, 10 }, 0, 1, 0, 0)]
    public void AnItemChangesAnAnimalsHealthAndAttackByItsFormula(int effect, int[] values, int type, int tier, int health, int attack)
    {
        var row = EffectRow.OfEquipment(ItemWith(effect, values))!.Value;

        Assert.Equal(health, EquipmentDataHelper.GetBonusHpAnimal(row, type, tier, 1000));
        Assert.Equal(attack, EquipmentDataHelper.GetBonusAtkAnimal(row, tier, 200));
        // None of these rows may reach the druid's attack, including those that raise an animal's.
        Assert.Equal(0, EquipmentDataHelper.GetBonusAtkDruid(row, 200));
    }

    /// <summary>
    /// 10 percent of 200 is 20 and 15 percent is 30, together 50. The rabbit and the unknown
    /// species get 0 from the same items, and the item without a row is passed over without ending
    /// the sum.
    /// </summary>
    [Fact]
    public void TheAnimalBonusesAddUpOverEveryItemForItsSpecies()
    {
        List<EquipItem> worn = [Worn(ItemWith(Relic.HeroAttackForHealth, 20, 10)), Worn(ItemWith(Relic.HeroReckless, 5, 15)), Worn(9_999_999)];

        // 200 attack: 10% and 15% of it.
        Assert.Equal(50, GetBonusAtkAnimal(PlainHero, worn, 200));
        Assert.Equal(0, GetBonusAtkAnimal(Rabbit, worn, 200));
        Assert.Equal(0, GetBonusAtkAnimal(9_999_998, worn, 200));
        Assert.Equal(0, GetBonusAtkDruid(100, worn));
        // The attack list leaves out 31003, which lowers attack, and the health list holds nothing
        // else. That item stands last in one call and first in the other, so the choice cannot
        // depend on its place.
        Assert.Equal([31001, 31101], GetBuffsBonusAtkForAlpha([.. worn, Worn(ItemWith(Relic.HeroHealthForAttack, 1, 1))]));
        Assert.Equal([31003], GetBuffsBonusHealthForAlpha([Worn(ItemWith(Relic.HeroHealthForAttack, 1, 1)), .. worn]));
    }

    /// <summary>
    /// Four cases separate the reasons for an answer: a row with a cool time, a row whose cool time
    /// is 0, a buff id without a row, and an item without a row. Only the first gives the buff id
    /// and its cool time; the rest give null, so no gate is started for them.
    /// </summary>
    [Fact]
    public void ARelicStartsACoolTimeOnlyWhenItsBuffListRowHasOne()
    {
        var resting = Put(new RT_TDataBuffList { Id = 88901, CoolTime = 5000 });
        var restless = Put(new RT_TDataBuffList { Id = 88902, CoolTime = 0 });
        Put(new RT_TDataItemEquipment { Id = 88911, BuffType = resting, UpgradeType = -1 });
        Put(new RT_TDataItemEquipment { Id = 88912, BuffType = restless, UpgradeType = -1 });
        Put(new RT_TDataItemEquipment { Id = 88913, BuffType = 88903, UpgradeType = -1 });

        Assert.Equal((88901, 5000), CheckStartCoolTimeBuffRelic(Worn(88911)));
        Assert.Null(CheckStartCoolTimeBuffRelic(Worn(88912)));
        Assert.Null(CheckStartCoolTimeBuffRelic(Worn(88913)));
        Assert.Null(CheckStartCoolTimeBuffRelic(Worn(9_999_999)));
    }

    /// <summary>
    /// A species without a row counts as tier 0 and is immune to nothing.
    /// </summary>
    [Fact]
    public void TierAndImmunityComeFromTheSpeciesRow()
    {
        var druid = Druid();
        Assert.Equal((1, 0, 0), (GameStaticUtil.GetAnimalTier_RT(PlainHero), GameStaticUtil.GetAnimalTier_RT(Rabbit), GameStaticUtil.GetAnimalTier_RT(9_999_998)));

        // The giant is immune when asked about grade 4 and no longer at 5, which fixes the edge of
        // the comparison.
        Assert.True(GameStaticUtil.IsImmunityByGrade_RT(Spawn(Giant), 4));
        Assert.False(GameStaticUtil.IsImmunityByGrade_RT(Spawn(Giant), 5));
        Assert.False(GameStaticUtil.IsImmunityByGrade_RT(Spawn(Rabbit), 2));
        // A grade of -100 is low enough for a species with a row to pass, so the false answers for
        // the druid and the unknown species come from the missing row and not from the comparison.
        // A null unit is answered the same way instead of throwing.
        Assert.False(GameStaticUtil.IsImmunityByGrade_RT(druid, -100));
        Assert.False(GameStaticUtil.IsImmunityByGrade_RT(null, 0));
        Assert.False(GameStaticUtil.IsImmunityByGrade_RT(Spawn(9_999_998), -100));
    }

    /// <summary>
    /// The struct constraint makes T? a nullable value, and boxing one without a value gives a
    /// plain null. The loop over the effects can thus compare results of different types in one
    /// way.
    /// </summary>
    private static Func<List<EquipItem>, object?> R<T>(Func<List<EquipItem>, T?> read) where T : struct => items => read(items);

    /// <summary>
    /// The id is not checked against the tables, which lets tests build an item that no row
    /// describes.
    /// </summary>
    private static EquipItem Worn(int itemId) => new() { ItemId = itemId, ItemLevel = 1 };
}
