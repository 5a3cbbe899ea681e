/*
 * Pins the arithmetic of a unit's attack and attack speed factors, the room log lines they leave,
 * and the lookups of health, attack and equipment value by level. Tests of log text open a
 * RoomLogFile before they act and read it once afterwards. Tests of the lookups lay rows into the
 * tables first, then check both the returned bool and the out value, since a miss still hands out
 * a number.
 */
namespace Garnwick.GameRoom.Tests;

public sealed class UnitRecordTests : RoomTest
{
    /// <summary>
    /// No table has an animal row under this id, so a lookup by it takes the failing path.
    /// </summary>
    private const int Unknown = 57999;

    [Fact]
    public void FactorsMoveByPercentAndTheRoomLogSaysWhatTheyBecame()
    {
        using var log = new RoomLogFile();
        var unit = new AnimalStatus(7, Rabbit);

        unit.IncreaseAttackPercent(15);
        Assert.Equal(1.15f, unit.IncreaseAtkPercent);
        unit.DecreaseAttackPercent(15);
        Assert.Equal(1f, unit.IncreaseAtkPercent);
        unit.IncreaseAtkSpeedPercent(10);
        unit.IncreaseAtkSpeedPercent(10);
        // The sum is written out in float because the comparison is exact; the literal 1.2f could
        // differ in its last bit.
        Assert.Equal(1f + 0.1f + 0.1f, unit.AttackSpeedFactor);
        unit.DecreaseAtkSpeedPercent(20);
        unit.AddInvincible();
        unit.SetHealth(300);
        // The whole blow is ignored, so health stays at 300 and does not drop to the floor of 1
        // passed with it.
        unit.Damage(500, 1);
        Assert.Equal(300, unit.Health);

        var text = log.Text();
        Assert.Contains("[CEL] [D] [IncreaseAttackPercent] Rv[7] AtkPercent[15%] ResultAtkPercent [1.15] |", text);
        Assert.Contains("[CEL] [D] [DecreaseAttackPercent] Rv[7] AtkPercent[15%] ResultAtkPercent [1] |", text);
        Assert.Contains("[CEL] [D] [IncreaseAtkSpeed] Rv[7] Percent[10%] ResultPercent [1.1] |", text);
        Assert.Contains($"[CEL] [D] [DecreaseAtkSpeed] Rv[7] Percent[20%] ResultPercent [{unit.AttackSpeedFactor}] |", text);
        Assert.Contains("[CEL] [H] Rv[7] is Invincible |", text);
    }

    [Fact]
    public void TheSetBonusIsLoggedForEachTypeWhenTheEquipmentChanges()
    {
        using var log = new RoomLogFile();

        new DruidStatus(7, "ann").SetLoadout([], [], []);

        var text = log.Text();
        // Even an empty loadout logs a line for types 0, 1 and 2.
        foreach (var type in new[] { 0, 1, 2 })
            Assert.Contains($"[CEL] [H] [Bonus Damage] Setting Type=[{type}] Percent=[", text);
    }

    [Theory]
    [InlineData(0, 1000, 200)]
    [InlineData(15, 1150, 230)]
    [InlineData(-100, 0, 0)]
    public void HealthAndAttackGrowWithTheLevelsPercent(int increase, int health, int attack)
    {
        // The case with 0 percent shows the hero's base, 1000 and 200; 15 percent gives 1000 x
        // 1.15 = 1150 and 200 x 1.15 = 230.
        Rows(TableDataCustom_RT.AnimalUpgrade)[50] = new RT_TDataAnimalUpgrade { Level = 50, HpIncreasePer = increase, AtkIncreasePer = increase };

        Assert.True(TableDataCustom_RT.GetAnimalHealthByLevel(PlainHero, 50, out var gotHealth));
        Assert.True(TableDataCustom_RT.GetAnimalAtkByLevel(PlainHero, 50, out var gotAttack));
        Assert.Equal((health, attack), (gotHealth, gotAttack));
    }

    [Fact]
    public void ALevelOrAnimalWithoutARowGivesTheStandInsAndIsLogged()
    {
        using var log = new RoomLogFile();

        // The first call fails on the animal, the second on the level alone. Health falls back to
        // 9999, attack to 0.
        Assert.False(TableDataCustom_RT.GetAnimalHealthByLevel(Unknown, 1, out var health));
        Assert.False(TableDataCustom_RT.GetAnimalAtkByLevel(PlainHero, 999, out var attack));
        Assert.Equal((9999, 0), (health, attack));

        var text = log.Text();
        Assert.Contains($"[ERR] [CEL] [L] GetAnimalHealthByLevel Error : animalId = {Unknown}, level = 1 |", text);
        Assert.Contains($"[ERR] [CEL] [L] GetAnimalAtkByLevel Error : animalId = {PlainHero}, level = 999 |", text);
    }

    [Fact]
    public void TheFirstUpgradeRowOfAnItemAndLevelGivesItsValue()
    {
        Put(new RT_TDataEquipmentUpgrade { Id = 990001, EquipId = 990000, Level = 2, StatusValue = 11 });
        Put(new RT_TDataEquipmentUpgrade { Id = 990002, EquipId = 990000, Level = 2, StatusValue = 22 });

        Assert.True(TableDataCustom_RT.GetEquipmentValueByLevel(990000, 2, out var value));
        Assert.Equal(11, value);
        // The variable still holds 11 here, so the 0 below shows that a miss overwrites it.
        Assert.False(TableDataCustom_RT.GetEquipmentValueByLevel(990000, 3, out value));
        Assert.Equal(0, value);
    }
}
