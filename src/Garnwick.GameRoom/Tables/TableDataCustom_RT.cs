/*
 * Gives access to the tables by name and derives values from their rows. LoadData fills them one
 * after another, and the step for EquipmentUpgrade also builds the index in equipmentValues.
 * GetEquipmentValueByLevel reads that index and not the table, so it finds nothing until that step
 * has succeeded. The health and attack look-ups join a species row with a level row, and the
 * look-ups by buff id read BuffList.
 */
namespace Garnwick.GameRoom.Tables;

/// <summary>The room server's sixteen game tables, and the look-ups that combine their rows.</summary>
public static class TableDataCustom_RT
{
    /// <summary>
    /// LoadData appends the name of the property, as in RealTimeTable/ItemList, so renaming a table
    /// property also changes the path it is loaded from.
    /// </summary>
    private const string Folder = "RealTimeTable/";
    /// <summary>
    /// The health handed out when a species or level row is missing.
    /// </summary>
    private const int FallbackHealth = 9999;

    // Every generated unit asks for the value of each item its player owns, so the upgrade rows are indexed once.
    private static Dictionary<(int EquipmentId, int Level), int> equipmentValues = [];

    /// <summary>
    /// The key and row types alone select the table here. Two properties with the same pair of
    /// types would reach the same instance, so a new table needs a row type of its own.
    /// </summary>
    public static RT_DataTable<int, RT_TDataAnimalUpgrade> AnimalUpgrade => RT_DataTable<int, RT_TDataAnimalUpgrade>.Instance;
    public static RT_DataTable<int, RT_TDataItemList> ItemList => RT_DataTable<int, RT_TDataItemList>.Instance;
    public static RT_DataTable<int, RT_TDataItemResource> ItemResource => RT_DataTable<int, RT_TDataItemResource>.Instance;
    public static RT_DataTable<int, RT_TDataItemEquipment> ItemEquipment => RT_DataTable<int, RT_TDataItemEquipment>.Instance;
    public static RT_DataTable<int, RT_TDataCharacterInfo> CharacterInfo => RT_DataTable<int, RT_TDataCharacterInfo>.Instance;
    public static RT_DataTable<int, RT_TDataEquipmentUpgrade> EquipmentUpgrade => RT_DataTable<int, RT_TDataEquipmentUpgrade>.Instance;
    /// <summary>
    /// Keyed by text, such as Ingame_WellCoolDown. Tunables reads these rows and decides what a
    /// missing one means.
    /// </summary>
    public static RT_DataTable<string, RT_TDataCommonGameData> CommonGameData => RT_DataTable<string, RT_TDataCommonGameData>.Instance;

    public static RT_DataTable<int, RT_TDataCharacterAttackInfo> CharacterAttackInfo =>
        RT_DataTable<int, RT_TDataCharacterAttackInfo>.Instance;

    public static RT_DataTable<string, RT_TDataWorldData> WorldData => RT_DataTable<string, RT_TDataWorldData>.Instance;
    public static RT_DataTable<int, RT_TDataWorldEventType> WorldEventType => RT_DataTable<int, RT_TDataWorldEventType>.Instance;
    public static RT_DataTable<int, RT_TDataWorldEventData> WorldEventData => RT_DataTable<int, RT_TDataWorldEventData>.Instance;
    public static RT_DataTable<int, RT_TDataFastMoveInfo> FastMoveInfo => RT_DataTable<int, RT_TDataFastMoveInfo>.Instance;
    /// <summary>
    /// Looked up by animal id when an animal is generated; a row there gives the animal a time
    /// limit until it goes berserk.
    /// </summary>
    public static RT_DataTable<int, RT_TDataRaidInfo> RaidInfo => RT_DataTable<int, RT_TDataRaidInfo>.Instance;
    public static RT_DataTable<int, RT_TDataDiamondOre> DiamondOre => RT_DataTable<int, RT_TDataDiamondOre>.Instance;
    public static RT_DataTable<int, RT_TDataBuffList> BuffList => RT_DataTable<int, RT_TDataBuffList>.Instance;
    public static RT_DataTable<int, RT_TDataCampfire> Campfire => RT_DataTable<int, RT_TDataCampfire>.Instance;

    /// <summary>Loads the tables in order and stops at the first that fails. A loader's error reaches the caller.</summary>
    public static bool LoadData() =>
        AnimalUpgrade.Init(Folder + nameof(AnimalUpgrade))
        && ItemList.Init(Folder + nameof(ItemList))
        && ItemResource.Init(Folder + nameof(ItemResource))
        && ItemEquipment.Init(Folder + nameof(ItemEquipment))
        && CharacterInfo.Init(Folder + nameof(CharacterInfo))
        && LoadEquipmentUpgrade()
        && CommonGameData.Init(Folder + nameof(CommonGameData))
        && CharacterAttackInfo.Init(Folder + nameof(CharacterAttackInfo))
        && WorldData.Init(Folder + nameof(WorldData))
        && WorldEventType.Init(Folder + nameof(WorldEventType))
        && WorldEventData.Init(Folder + nameof(WorldEventData))
        && FastMoveInfo.Init(Folder + nameof(FastMoveInfo))
        && RaidInfo.Init(Folder + nameof(RaidInfo))
        && DiamondOre.Init(Folder + nameof(DiamondOre))
        && BuffList.Init(Folder + nameof(BuffList))
        && Campfire.Init(Folder + nameof(Campfire));

    public static RT_TDataAnimalUpgrade? GetUpgradeData(int level) => AnimalUpgrade.GetData(level);

    /// <summary>
    /// Needs both the species row and the level row. False means that one was missing, yet the
    /// health is still set, so a caller may use it without testing the result, as MakeWild does.
    /// </summary>
    public static bool GetAnimalHealthByLevel(int animalId, int level, out int health)
    {
        if (CharacterInfo.GetData(animalId) is { } animal && GetUpgradeData(level) is { } upgrade)
        {
            // The table holds the increase alone, hence the added 100: 200 health with an increase
            // of 15 gives 230. The product is taken before the division and has to fit in 32 bits.
            health = animal.Hp.Percent(upgrade.HpIncreasePer + 100);
            return true;
        }

        RealTimeLogMgr.Error($"GetAnimalHealthByLevel Error : animalId = {animalId}, level = {level}");
        health = FallbackHealth;
        return false;
    }

    /// <summary>
    /// Works like the health look-up, but a missing row leaves an attack of 0.
    /// </summary>
    public static bool GetAnimalAtkByLevel(int animalId, int level, out int atk)
    {
        if (CharacterInfo.GetData(animalId) is { } animal && GetUpgradeData(level) is { } upgrade)
        {
            // An attack of 50 with an increase of 30 gives 65; fractions are cut off.
            atk = animal.Atk.Percent(upgrade.AtkIncreasePer + 100);
            return true;
        }

        RealTimeLogMgr.Error($"GetAnimalAtkByLevel Error : animalId = {animalId}, level = {level}");
        atk = 0;
        return false;
    }

    /// <summary>
    /// A pair without a row gives false and a value of 0, and unlike the look-ups above it logs
    /// nothing.
    /// </summary>
    public static bool GetEquipmentValueByLevel(int equipmentId, int level, out int value) =>
        equipmentValues.TryGetValue((equipmentId, level), out value);

    /// <returns>How many units an ability or relic reaches at most; 0 for no limit.</returns>
    public static int GetTargetLimit(int buffId) => BuffList.GetData(buffId)?.TargetLimit ?? 0;

    /// <returns>The cool time, in milliseconds, that an ability or relic is registered with; 0 for none.</returns>
    public static int GetCoolTime(int buffId) => BuffList.GetData(buffId)?.CoolTime ?? 0;

    /// <summary>
    /// Stands in LoadData's chain in place of a plain Init, so that the index is built from the
    /// rows just loaded. If Init returns false, the former index stays and the chain stops.
    /// </summary>
    private static bool LoadEquipmentUpgrade()
    {
        if (!EquipmentUpgrade.Init(Folder + nameof(EquipmentUpgrade)))
            return false;

        // ToDictionary throws on a repeated key, so DistinctBy first keeps one row for each
        // equipment and level, the earliest. Two rows for item 7 at level 2, worth 40 and then 50,
        // leave 40. The field is assigned only once the new index is complete.
        equipmentValues = EquipmentUpgrade.Values.DistinctBy(row => (row.EquipId, row.Level))
            .ToDictionary(row => (row.EquipId, row.Level), row => row.StatusValue);
        return true;
    }
}
