/*
 * Holds the game's tables in static properties that other code reads directly, and supplies a
 * TableController with empty tables to load. The controller's constructor calls InitTable, which
 * finds the properties by reflection and registers a new table for each under the property's name.
 * Init_Local later fills the listed ones and, by the same name, writes each loaded table back into
 * its property. Because the properties are static, all controllers that use this registry publish
 * to the same place, whichever instance they were given.
 */
using System.Reflection;
using Garnwick.Core.Tables.Rows;

namespace Garnwick.Core.Tables;

/// <summary>
/// Every game table, under its title. A reload swaps in a whole table at a time, so read the property each time rather than keeping it.
/// </summary>
public sealed class TableDataCustom : ITableDataCustom
{
    /// <summary>
    /// A property's name is also its table's title: the file list asks for it and Publish finds the
    /// property by it, so renaming one leaves its listed title without a table. The initial value
    /// gives readers an empty table, not null, until a load has run.
    /// </summary>
    public static TableData<string, TDataLocalizationList> LocalizationList { get; set; } = new();
    public static TableData<int, TDataShopProductList> ShopProductList { get; set; } = new();
    public static TableData<int, TDataShopInfo> ShopInfo { get; set; } = new();
    public static TableData<int, TDataTapInfo> TapInfo { get; set; } = new();
    public static TableData<string, TDataCommonGameData> CommonGameData { get; set; } = new();
    public static TableData<int, TDataBuyType> BuyType { get; set; } = new();
    public static TableData<int, TDataBannedtermList> BannedtermList { get; set; } = new();
    public static TableData<int, TDataMailInfo> MailInfo { get; set; } = new();
    public static TableData<int, TDataQuestData> QuestData { get; set; } = new();
    public static TableData<int, TDataQuestType> QuestType { get; set; } = new();
    public static TableData<int, TDataQuestBase> QuestBase { get; set; } = new();
    public static TableData<int, TDataAnimalUpgrade> AnimalUpgrade { get; set; } = new();
    public static TableData<int, TDataAnimalUpgradePrice> AnimalUpgradePrice { get; set; } = new();
    public static TableData<int, TDataBuffList> BuffList { get; set; } = new();
    public static TableData<int, TDataEquipmentSynthesis> EquipmentSynthesis { get; set; } = new();
    public static TableData<int, TDataEquipmentUpgrade> EquipmentUpgrade { get; set; } = new();
    public static TableData<int, TDataItemList> ItemList { get; set; } = new();
    public static TableData<int, TDataItemConsume> ItemConsume { get; set; } = new();
    public static TableData<int, TDataItemEquipment> ItemEquipment { get; set; } = new();
    public static TableData<int, TDataItemResource> ItemResource { get; set; } = new();
    public static TableData<int, TDataMonsterSpawn> MonsterSpawn { get; set; } = new();
    public static TableData<int, TDataRewardData> RewardData { get; set; } = new();
    public static TableData<int, TDataItemBox> ItemBox { get; set; } = new();
    public static TableData<int, TDataCharacterInfo> CharacterInfo { get; set; } = new();
    public static TableData<int, TDataItemRelicCombine> ItemRelicCombine { get; set; } = new();
    public static TableData<string, TDataWorldData> WorldData { get; set; } = new();
    public static TableData<int, TDataCharacterAttackInfo> CharacterAttackInfo { get; set; } = new();
    public static TableData<int, TDataCharacterPhaseInfo> CharacterPhaseInfo { get; set; } = new();
    public static TableData<int, TDataWorldEventType> WorldEventType { get; set; } = new();
    public static TableData<int, TDataWorldEventData> WorldEventData { get; set; } = new();
    public static TableData<int, TDataFastMoveInfo> FastMoveInfo { get; set; } = new();
    public static TableData<int, TDataRaidInfo> RaidInfo { get; set; } = new();
    public static TableData<int, TDataFieldHeroInfo> FieldHeroInfo { get; set; } = new();
    public static TableData<int, TDataDiamondOre> DiamondOre { get; set; } = new();
    public static TableData<int, TDataCampfire> Campfire { get; set; } = new();
    public static TableData<int, TDataTutorial> Tutorial { get; set; } = new();
    public static TableData<int, TDataScriptsData> ScriptsData { get; set; } = new();
    public static TableData<string, TDataTimelineData> TimelineData { get; set; } = new();
    public static TableData<int, TDataRaidStoneScriptsData> RaidStoneScriptsData { get; set; } = new();
    public static TableData<int, TDataPlayGuide> PlayGuide { get; set; } = new();
    public static TableData<int, TDataEquipmentSkinList> EquipmentSkinList { get; set; } = new();
    public static TableData<int, TDataPlayHistoryData> PlayHistoryData { get; set; } = new();
    public static TableData<int, TDataOpenAnimalSlot> OpenAnimalSlot { get; set; } = new();

    /// <summary>Never registered, so it never holds a table.</summary>
    public static TableData<int, TDataDayRewardData>? DayRewardData { get; set; }

    /// <summary>
    /// Call this once per controller: AddTable throws on a title that is already registered.
    /// </summary>
    public void InitTable(TableController controller)
    {
        // Reflection promises no order for properties, so sorting by metadata token restores the
        // order of declaration, which the controller's Titles then shows.
        var tables = typeof(TableDataCustom).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(property => property.Name != nameof(DayRewardData))
            .OrderBy(property => property.MetadataToken);
        foreach (var property in tables)
        {
            // PropertyType is the closed generic type, key and row included, so one call can
            // create them all. A property added here must have a type that implements ITable and
            // has a parameterless constructor.
            var table = (ITable)Activator.CreateInstance(property.PropertyType)!;

            // A table with rows stays in use until the load has its successor whole: readers on other threads never find it empty.
            if (property.GetValue(null) is not ITable { Count: > 0 })
                property.SetValue(null, table);
            // The controller gets the new table in both cases. On a first start the property holds
            // the same one, so the load fills it in place. If ItemList already has 500 rows,
            // readers keep those while the new table fills, and a failed load leaves them in use.
            controller.AddTable(property.Name, table);
        }
    }
}
