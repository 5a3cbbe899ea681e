/*
 * Builds the requests that describe the player's druid to the room: its gear, its animals, its
 * bonus slots, and its removal or recovery. The two generate requests take the worn gear from the
 * caller, whereas the update gathers everything from the item and character managers at the moment
 * of the call. Both ways run through the same private converters, so the room gets items and
 * animals in one form whichever request carries them.
 */
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.GarnwickCol;
using Garnwick.Protocol.Game;
using Serilog;

namespace Garnwick.Client.RealTime;

// The requests about the player's own druid, which tell the room what the caches hold.
public sealed partial class RealTimeUnitEventHelper
{
    private const string SlotItemKey = "Character_SlotExpandItemId";

    /// <summary>
    /// Falls to 0 when the game manager, the player or its view is missing, so 0 means that there
    /// is no druid in a room.
    /// </summary>
    private static int PlayerRvId => GameManager.Instance?.Player?.Get<RealTimeView>()?.RvId ?? 0;
    /// <summary>
    /// Looked up anew on each read, and null while the cache has no character under the druid's id.
    /// </summary>
    private static CharacterInfo? Druid => CharacterManager.Instance.GetCharacter(CharacterManager.DruidId);

    /// <summary>
    /// The table row gives the item id in Value01, and the number of that item the player holds is
    /// the number of extra slots: holding 3 gives 3, and a missing row gives 0.
    /// </summary>
    private static int BonusAnimalSlots =>
        TableDataCustom.CommonGameData.Find(SlotItemKey) is { } row ? (int)ItemManager.Instance.GetCount(row.Value01) : 0;

    /// <param name="listEquipment">What the druid wears. Without it, as without any list, nothing is sent.</param>
    public static void SendGenerateDruidRequest(
        int rvId, ulong ownerId, IEnumerable<Equip>? listEquipment, IEnumerable<ItemBaseInfo> listAllEquipment,
        IEnumerable<CharacterInfo> listCharacter)
    {
        // Null and empty differ here: null stops the request, while an empty list still sends a
        // druid that wears nothing.
        if (listEquipment is null)
            return;

        Send(GamePacketId.GenerateDruidReq, new GenerateDruidRequest
        {
            RvId = rvId,
            OwnerId = ownerId,
            BonusAnimalSlotCount = BonusAnimalSlots,
            ListEquipItem = { Worn(listEquipment) },
            ListAllEquipItem = { listAllEquipment.Select(ToEquipItem) },
            ListAnimal = { Party(listCharacter) },
        });
    }

    /// <param name="listEquipment">Without it nothing is sent.</param>
    public static void SendGenerateGhostDruidRequest(int rvId, IEnumerable<Equip>? listEquipment)
    {
        if (listEquipment is not null)
            Send(GamePacketId.GenerateGhostDruidReq, new GenerateGhostDruidRequest { RvId = rvId, ListEquipItem = { Worn(listEquipment) } });
    }

    /// <summary>Sends nothing until the player's druid is in a room.</summary>
    /// <param name="isWorld">The druid keeps its present health.</param>
    public static void SendUpdateDruidDataRequest(bool isWorld)
    {
        // PlayerRvId would read 0 in this case as well, so this branch changes only the log, which
        // tells a missing manager from a missing druid.
        if (GameManager.Instance is null)
        {
            Log.Debug("GameManager.Instance == null");
            return;
        }
        if (PlayerRvId < 1)
            return;

        // The cache may be null, which counts as no items. The filter is lazy and runs when the
        // request below is filled.
        var equipment = (ItemManager.Instance.listItemBaseInfos ?? []).Where(item => item.ItemType == (int)EItemType.Equipment);
        var request = new UpdateDruidDataRequest
        {
            IsWorld = isWorld,
            RvId = PlayerRvId,
            DruidName = UserManager.Instance.GetMatchingInfo().NickName,
            BonusAnimalSlotCount = BonusAnimalSlots,
            ListEquipItem = { Worn(Druid?.equipItemList ?? []) },
            ListAllEquipItem = { equipment.Select(ToEquipItem) },
            ListAnimal = { Party(CharacterManager.Instance.listCharacterInfos ?? []) },
        };
        Log.Debug("SendUpdateDruid");
        Send(GamePacketId.UpdateDruidDataReq, request);
    }

    public static void SendDeleteDruidRequest(int rvId) => Send(GamePacketId.DeleteDruidReq, new DeleteDruidRequest { RvId = rvId });

    public static void SendDruidResurrectionRequest() => Send(GamePacketId.DruidResurrectionReq, new DruidResurrectionRequest());

    public static void SendWellRecoveryRequest() => Send(GamePacketId.WellRecoveryReq, new WellRecoveryRequest { DruidRvId = PlayerRvId });

    public static void SendShowAdsRecoveryHeroUnitRequest() =>
        Send(GamePacketId.ShowAdsRecoveryHeroUnitReq, new ShowAdsRecoveryHeroUnitRequest { DruidRvId = PlayerRvId });

    /// <summary>
    /// The level is raised to at least 1, so a cached level of 0 goes out as 1 and a level of 7
    /// stays 7.
    /// </summary>
    private static EquipItem ToEquipItem(ItemBaseInfo item) => new() { ItemId = item.ItemId, ItemLevel = Math.Max(1, item.ItemLevel) };

    // An item that the cache lacks is left out rather than sent with a made-up level.
    private static IEnumerable<EquipItem> Worn(IEnumerable<Equip> equipment) =>
        equipment.Select(worn => ItemManager.Instance.GetItemInfo(worn.equipItemId)).OfType<ItemBaseInfo>().Select(ToEquipItem);

    /// <summary>Every normal animal, and the heroes that the druid has chosen.</summary>
    private static IEnumerable<AnimalCharacter> Party(IEnumerable<CharacterInfo> characters)
    {
        // Without a cached druid or pet list no hero passes, and only characters of tier 0 remain.
        // The druid itself is dropped first, since it travels in the request's own fields and not
        // among its animals.
        var heroes = Druid?.petList ?? [];
        return characters
            .Where(each => each.CharId != CharacterManager.DruidId)
            .Where(each => GameStaticUtil.GetAnimalTier(each.CharId) == 0 || heroes.Exists(pet => pet.petId == each.CharId))
            .Select(each => new AnimalCharacter { Id = each.CharId, Level = each.Level, Count = each.Count });
    }
}
