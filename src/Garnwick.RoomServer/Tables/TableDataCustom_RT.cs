/*
 * Gathers the room server's tables under short names and loads them in one fixed sequence. Each
 * property returns the shared instance of its RT_DataTable type, and LoadData calls Init on each
 * in turn, with a path made of the folder and the property's name. Init returns true or throws, so
 * a failure surfaces as an exception, never as false; tables loaded before it keep their new rows.
 * A table needs both a property and a line in LoadData, or it stays empty without an error.
 */
using Garnwick.Core.Content;

namespace Garnwick.RoomServer.Tables;

/// <summary>The room server's tables. They are loaded before any room exists and only read afterwards, from any thread.</summary>
public static class TableDataCustom_RT
{
    /// <summary>
    /// The property's name completes the path, as in RealTimeTable/AnimalUpgrade, so renaming a
    /// property also changes which asset is read.
    /// </summary>
    private const string Folder = "RealTimeTable/";

    /// <summary>
    /// The instance belongs to the pair of key and row type. A second property with the same pair
    /// would return this same table, and its Init would replace these rows. Until LoadData has run,
    /// a lookup by key finds nothing.
    /// </summary>
    public static RT_DataTable<int, RT_TDataAnimalUpgrade> AnimalUpgrade => RT_DataTable<int, RT_TDataAnimalUpgrade>.Instance;
    public static RT_DataTable<int, RT_TDataItemList> ItemList => RT_DataTable<int, RT_TDataItemList>.Instance;
    public static RT_DataTable<int, RT_TDataItemResource> ItemResource => RT_DataTable<int, RT_TDataItemResource>.Instance;
    public static RT_DataTable<int, RT_TDataItemEquipment> ItemEquipment => RT_DataTable<int, RT_TDataItemEquipment>.Instance;
    public static RT_DataTable<int, RT_TDataCharacterInfo> CharacterInfo => RT_DataTable<int, RT_TDataCharacterInfo>.Instance;
    public static RT_DataTable<int, RT_TDataEquipmentUpgrade> EquipmentUpgrade => RT_DataTable<int, RT_TDataEquipmentUpgrade>.Instance;
    /// <summary>
    /// Keyed by text, so 07 and 7 are different keys, though an integer key reads both as 7.
    /// RowBinder.ReadKey also leaves a quoted comma in a key as CommaMark, while the row's own Id
    /// shows a real comma.
    /// </summary>
    public static RT_DataTable<string, RT_TDataCommonGameData> CommonGameData => RT_DataTable<string, RT_TDataCommonGameData>.Instance;
    public static RT_DataTable<int, RT_TDataCharacterAttackInfo> CharacterAttackInfo =>
        RT_DataTable<int, RT_TDataCharacterAttackInfo>.Instance;
    public static RT_DataTable<string, RT_TDataWorldData> WorldData => RT_DataTable<string, RT_TDataWorldData>.Instance;
    public static RT_DataTable<int, RT_TDataWorldEventType> WorldEventType => RT_DataTable<int, RT_TDataWorldEventType>.Instance;
    public static RT_DataTable<int, RT_TDataWorldEventData> WorldEventData => RT_DataTable<int, RT_TDataWorldEventData>.Instance;
    public static RT_DataTable<int, RT_TDataFastMoveInfo> FastMoveInfo => RT_DataTable<int, RT_TDataFastMoveInfo>.Instance;
    public static RT_DataTable<int, RT_TDataRaidInfo> RaidInfo => RT_DataTable<int, RT_TDataRaidInfo>.Instance;
    public static RT_DataTable<int, RT_TDataDiamondOre> DiamondOre => RT_DataTable<int, RT_TDataDiamondOre>.Instance;
    public static RT_DataTable<int, RT_TDataBuffList> BuffList => RT_DataTable<int, RT_TDataBuffList>.Instance;
    /// <summary>
    /// Last in LoadData, so a failure in any earlier table leaves this one unloaded.
    /// </summary>
    public static RT_DataTable<int, RT_TDataCampfire> Campfire => RT_DataTable<int, RT_TDataCampfire>.Instance;

    /// <param name="assets">Where the texts come from; the shipped content by default.</param>
    /// <exception cref="InvalidDataException">A table is missing or malformed. The tables after it stay unloaded.</exception>
    public static bool LoadData(ITextAssetReader? assets = null) =>
        AnimalUpgrade.Init(Folder + nameof(AnimalUpgrade), assets)
        && ItemList.Init(Folder + nameof(ItemList), assets)
        && ItemResource.Init(Folder + nameof(ItemResource), assets)
        && ItemEquipment.Init(Folder + nameof(ItemEquipment), assets)
        && CharacterInfo.Init(Folder + nameof(CharacterInfo), assets)
        && EquipmentUpgrade.Init(Folder + nameof(EquipmentUpgrade), assets)
        && CommonGameData.Init(Folder + nameof(CommonGameData), assets)
        && CharacterAttackInfo.Init(Folder + nameof(CharacterAttackInfo), assets)
        && WorldData.Init(Folder + nameof(WorldData), assets)
        && WorldEventType.Init(Folder + nameof(WorldEventType), assets)
        && WorldEventData.Init(Folder + nameof(WorldEventData), assets)
        && FastMoveInfo.Init(Folder + nameof(FastMoveInfo), assets)
        && RaidInfo.Init(Folder + nameof(RaidInfo), assets)
        && DiamondOre.Init(Folder + nameof(DiamondOre), assets)
        && BuffList.Init(Folder + nameof(BuffList), assets)
        && Campfire.Init(Folder + nameof(Campfire), assets);
}
