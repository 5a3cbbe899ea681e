using System.Runtime.CompilerServices;

namespace Garnwick.GameRoom.Tables;

/// <summary>The look-ups that combine rows of the room tables.</summary>
public static class TableLookups
{
    private const int FallbackHealth = 9999;

    // Every generated unit asks for the value of each item its player owns, so each load of the upgrade rows is indexed once.
    private static readonly ConditionalWeakTable<object, Dictionary<(int EquipmentId, int Level), int>> EquipmentValues = [];

    extension(TableDataCustom_RT)
    {
        public static RT_TDataAnimalUpgrade? GetUpgradeData(int level) => TableDataCustom_RT.AnimalUpgrade.GetData(level);

        public static bool GetAnimalHealthByLevel(int animalId, int level, out int health)
        {
            var rows = RowsOf(animalId, level);
            health = rows is var (animal, upgrade) ? animal.Hp.Percent(upgrade.HpIncreasePer + 100) : FallbackHealth;
            return rows is not null;
        }

        public static bool GetAnimalAtkByLevel(int animalId, int level, out int atk)
        {
            var rows = RowsOf(animalId, level);
            atk = rows is var (animal, upgrade) ? animal.Atk.Percent(upgrade.AtkIncreasePer + 100) : 0;
            return rows is not null;
        }

        public static bool GetEquipmentValueByLevel(int equipmentId, int level, out int value) =>
            EquipmentValues.GetValue(TableDataCustom_RT.EquipmentUpgrade.ValuePairs, _ => IndexEquipmentValues())
                .TryGetValue((equipmentId, level), out value);

        /// <returns>How many units an ability or relic reaches at most; 0 for no limit.</returns>
        public static int GetTargetLimit(int buffId) => TableDataCustom_RT.BuffList.GetData(buffId)?.TargetLimit ?? 0;

        /// <returns>The cool time, in milliseconds, that an ability or relic is registered with; 0 for none.</returns>
        public static int GetCoolTime(int buffId) => TableDataCustom_RT.BuffList.GetData(buffId)?.CoolTime ?? 0;
    }

    private static (RT_TDataCharacterInfo, RT_TDataAnimalUpgrade)? RowsOf(int animalId, int level, [CallerMemberName] string lookup = "")
    {
        if (TableDataCustom_RT.CharacterInfo.GetData(animalId) is { } animal && TableDataCustom_RT.GetUpgradeData(level) is { } upgrade)
            return (animal, upgrade);

        RealTimeLogMgr.Error($"{lookup} Error : animalId = {animalId}, level = {level}");
        return null;
    }

    private static Dictionary<(int, int), int> IndexEquipmentValues() => TableDataCustom_RT.EquipmentUpgrade.Values
        .DistinctBy(row => (row.EquipId, row.Level))
        .ToDictionary(row => (row.EquipId, row.Level), row => row.StatusValue);
}
