/*
 * Pins the rules of a unit's own state: how shields absorb a blow, how speeds are clamped, how
 * health, invincibility and attack are worked out, and what a druid reports about its loadout.
 * Most tests spawn a unit, set its fields directly and compare the result with a number worked out
 * by hand. The speed tests also change shared rows of CommonGameData through Tune, whose result
 * must be disposed at the end of the test so that the earlier row returns.
 */
namespace Garnwick.GameRoom.Tests;

/// <summary>The records of the units themselves: factors with their floors, shields, health and what a druid carries.</summary>
public sealed class UnitStateTests : RoomTest
{
    private const string MoveFloor = "Ingame_MoveSpeedMaximumPer";
    private const string AttackSpeedLimits = "Ingame_AttackSpeedMaximumPer";

    /// <summary>
    /// A row holds the blow, the damage that passes through, and the shields left as a flat list of
    /// key, value pairs. A blow of 40 uses up shield 1 and takes 10 from shield 2, leaving [2, 40];
    /// a blow of 100 exceeds the total of 80, so 20 passes through.
    /// </summary>
    public static TheoryData<int, int, int[]> ShieldCases => new()
    {
        // Shields of 30 and then 50: the older one takes the blow first, and one used up exactly is gone.
        { 40, 0, [2, 40] },
        { 80, 0, [] },
        { 100, 20, [] },
        { 30, 0, [2, 50] },
        { 0, 0, [1, 30, 2, 50] },
    };

    [Theory]
    [MemberData(nameof(ShieldCases))]
    public void ShieldsTakeABlowOldestFirstAndEndWhenUsedUp(int damage, int through, int[] left)
    {
        var unit = Spawn(Sandbag);
        unit.AddShield(1, 30);
        unit.AddShield(2, 50);

        Assert.Equal(through, unit.DamageShield(Room, damage));

        Assert.Equal(left, unit.DicShieldBuff.SelectMany(shield => new[] { shield.Key, shield.Value }));
        // Odd positions of the flat list hold the values, so [1, 30, 2, 50] must sum to 80.
        Assert.Equal(left.Where((_, i) => i % 2 == 1).Sum(), unit.ShieldValue());
    }

    [Fact]
    public void AnInvincibleUnitsShieldsAreLeftAloneAndAShieldIsSetNotAdded()
    {
        var unit = Spawn(Sandbag);
        unit.AddShield(1, 30);
        // The same key replaces 30 with 20; had the values been added, the checks below would find
        // 50.
        unit.AddShield(1, 20);
        unit.AddInvincible();

        // DamageShield hands the full 90 back for an invincible unit, so it is not the step that
        // cancels the blow.
        Assert.Equal(90, unit.DamageShield(Room, 90));
        Assert.Equal(20, unit.ShieldValue());

        unit.RemoveInvincible();
        // This flag has the same effect on shields as the counter, which is back at 0 by now.
        unit.CheatInvincible = true;
        Assert.Equal(90, unit.DamageShield(Room, 90));
        Assert.Equal(20, unit.ShieldValue());
    }

    [Theory]
    // Move speed has a floor of 0.4 without its row and no upper bound.
    [InlineData(null, 0.3f, 0f, 0.4f)]
    [InlineData(null, 1f, -0.5f, 0.5f)]
    [InlineData(null, 5f, 0f, 5f)]
    [InlineData(60, 0.5f, 0f, 0.6f)]
    [InlineData(60, 0.7f, 0f, 0.7f)]
    public void MoveSpeedIsRaisedToItsFloor(int? floorPercent, float factor, float additional, float expected)
    {
        // Value01 is a percentage, so 60 means a floor of 0.6, and a null case takes the row away
        // to reach the built-in floor. The variable has to live until the end of the test, because
        // its disposal puts the old row back.
        using var _ = Tune(MoveFloor, floorPercent is { } floor ? new RT_TDataCommonGameData { Id = MoveFloor, Value01 = floor } : null);
        var unit = Spawn(Sandbag);
        unit.MoveSpeedFactor = factor;
        unit.MoveSpeedAdditional = additional;

        // Factor and addition are summed before the floor applies: 1 - 0.5 = 0.5 stays, as it is
        // above 0.4.
        Assert.Equal(expected, unit.MoveSpeed(), 5);
    }

    [Theory]
    // Attack speed is raised to its floor, then lowered to its cap: 0.4 and 3 without the row.
    [InlineData(null, 5f, 0f, 3f)]
    [InlineData(null, 0.1f, 0f, 0.4f)]
    [InlineData(null, 1f, 0.5f, 1.5f)]
    [InlineData(new[] { 20, 250 }, 0.1f, 0f, 0.2f)]
    [InlineData(new[] { 20, 250 }, 2.6f, 0f, 2.5f)]
    [InlineData(new[] { 50, 40 }, 1f, 0f, 0.4f)]
    [InlineData(new[] { 50, 40 }, 0.2f, 0f, 0.4f)]
    public void AttackSpeedIsRaisedToItsFloorAndThenCapped(int[]? limits, float factor, float additional, float expected)
    {
        // Value02 holds floor and cap in percent, in that order. With [50, 40] the cap lies below
        // the floor and wins: 0.2 is raised to 0.5, then lowered to 0.4.
        using var _ = Tune(AttackSpeedLimits, limits is null ? null : new RT_TDataCommonGameData { Id = AttackSpeedLimits, Value02 = limits });
        var unit = Spawn(Sandbag);
        unit.AttackSpeedFactor = factor;
        unit.AttackSpeedAdditional = additional;

        Assert.Equal(expected, unit.AttackSpeed(), 5);
    }

    [Fact]
    public void HealthStaysBetweenTheFloorOfTheBlowAndTheMaximumAndEachChangeIsReported()
    {
        var unit = Spawn(Sandbag);
        var changes = 0;
        unit.ActionHealthChange = () => changes++;
        // Setting health does not call the callback, although it is already attached: the count
        // below is 2, one for the blow and one for the recovery.
        unit.SetHealth(300);

        unit.Damage(500, 1);
        Assert.Equal(1, unit.Health);
        unit.Recovery(1000);
        Assert.Equal((300, 300, 2), (unit.Health, unit.HealthMax, changes));

        // The counter of invincibility never goes below 0: two removals and then one grant leave the unit invincible.
        unit.RemoveInvincible();
        unit.RemoveInvincible();
        unit.AddInvincible();
        // A blow that is ignored is not reported either, so the count stays at 2.
        unit.Damage(100);
        Assert.Equal((true, 300, 2), (unit.IsInvincible, unit.Health, changes));
        unit.RemoveInvincible();
        Assert.False(unit.IsInvincible);

        unit.AddInvincible();
        unit.AddInvincible();
        // The reset clears both grants at once, so the next blow lands and takes health from 300
        // to 200; a single RemoveInvincible would have left one grant.
        unit.ResetInvincible();
        unit.Damage(100);
        Assert.Equal((200, 3), (unit.Health, changes));
    }

    [Fact]
    public void AttackIsTheMultiplierTimesTheAttackTruncatedTowardZero()
    {
        var animal = Spawn(Rabbit);
        animal.Attack = 40;

        // (1 + 0.5 + 0.25) x 40.
        animal.IncreaseAttackPercent(50);
        Assert.Equal(70, animal.AttackValue(Room, 0.25f));

        // (1.5 - 2) x 45 = -22.5, which truncates to -22.
        animal.DecreaseAttackPercent(200);
        animal.Attack = 45;
        Assert.Equal(-22, animal.AttackValue(Room));

        // Three raises of 7% give exactly 1.21: each sum is rounded to six places.
        var druid = Druid();
        druid.IncreaseAttackPercent(7);
        druid.IncreaseAttackPercent(7);
        druid.IncreaseAttackPercent(7);
        Assert.Equal(1.21f, druid.IncreaseAtkPercent);

        // The druid's table attack is 100: (1.21 + 0.29) x 100.
        Assert.Equal(150, druid.AttackValue(Room, 0.29f));
        // The origin value ignores both the multiplier and the Attack field: the animal gives 50
        // although its Attack was set to 45. An animal without a row gives 0.
        Assert.Equal((50, 100), (animal.AttackOriginValue(), druid.AttackOriginValue()));
        Assert.Equal(0, new AnimalStatus(999, 57999).AttackOriginValue());
    }

    [Fact]
    public void AnAnimalsKindComesFromItsRow()
    {
        var typed = Put(new RT_TDataCharacterInfo { Id = 58101, Type = 2, Hp = 10 });

        // PlainHero shares type 0 with Rabbit yet is not normal, so one answer can't be derived
        // from the other. An id without a row gives false and -1.
        Assert.Equal(
            [(true, 0), (false, 0), (true, 2), (false, -1)],
            new[] { Rabbit, PlainHero, typed, 57999 }.Select(id => new AnimalStatus(1, id)).Select(a => (a.IsNormalAnimal(), a.GetAnimalType())));
    }

    [Fact]
    public void ADruidKnowsTheLevelsAndCountsOfItsPartyAndTheBonusOfEachSet()
    {
        var setA = Put(new RT_TDataItemEquipment { Id = 78101, UpgradeType = 0 });
        var setA2 = Put(new RT_TDataItemEquipment { Id = 78102, UpgradeType = 0 });
        var setB = Put(new RT_TDataItemEquipment { Id = 78103, UpgradeType = 1 });
        var plain = Put(new RT_TDataItemEquipment { Id = 78104, UpgradeType = -1 });
        var druid = new DruidStatus(7, "ann");

        // Id 78199 has no row and the plain item has type -1, so neither counts toward a set. The
        // party lists PlainHero twice to show that the first entry, level 7 and count 1, is the
        // one reported.
        druid.SetLoadout(
            new[] { setA, setB, plain, 78199, setA2 }.Select(id => new EquipItem { ItemId = id, ItemLevel = 1 }),
            [],
            [
                new AnimalCharacter { Id = Rabbit, Level = 0, Count = 4 },
                new AnimalCharacter { Id = PlainHero, Level = 7, Count = 1 },
                new AnimalCharacter { Id = PlainHero, Level = 9, Count = 2 },
            ]);

        // A stored level of 0 is reported as 1, as is the level of an animal the party lacks; the
        // count of a missing animal is 0.
        Assert.Equal((1, 7, 1), (druid.GetAnimalLevel(Rabbit), druid.GetAnimalLevel(PlainHero), druid.GetAnimalLevel(Meat)));
        Assert.Equal((4, 1, 0), (druid.GetAnimalPrevCount(Rabbit), druid.GetAnimalPrevCount(PlainHero), druid.GetAnimalPrevCount(Meat)));

        // The set row lists 0, 10 and 25 percent for 0, 1 and 2 pieces: two of type 0, one of type 1, none of type 2.
        Assert.Equal([0, 25, 10, 0, 0], new[] { -1, 0, 1, 2, 3 }.Select(druid.GetEquipmentTypeBonusDamage));

        druid.AddRaidNormalAnimalCount(Rabbit, 2);
        druid.AddRaidNormalAnimalCount(Rabbit, 3);
        druid.AddRaidNormalAnimalCount(Sandbag, 1);
        // Counts under one id add up, and the total runs over the ids: 2 + 3 + 1 = 6.
        Assert.Equal(6, druid.GetRaidNormalAnimalCount());
    }

    /// <summary>Lays a row over the tables, or takes one away, until the test ends.</summary>
    private static TunedRow Tune(string key, RT_TDataCommonGameData? row)
    {
        var rows = Rows(TableDataCustom_RT.CommonGameData);
        // The earlier row has to be read before Set replaces it. It is null if there was none, and
        // disposal then removes the key again.
        var tuned = new TunedRow(key, rows.GetValueOrDefault(key));
        TunedRow.Set(key, row);
        return tuned;
    }

    private sealed record TunedRow(string Key, RT_TDataCommonGameData? Before) : IDisposable
    {
        public static void Set(string key, RT_TDataCommonGameData? row)
        {
            var rows = Rows(TableDataCustom_RT.CommonGameData);
            if (row is null)
                rows.Remove(key);
            else
                rows[key] = row;
        }

        public void Dispose() => Set(Key, Before);
    }
}
