using Garnwick.GameService.Templates.GarnwickCol;

namespace Garnwick.LocalServer.Template;

/// <summary>Entries of the save as the records that answers carry.</summary>
public static class GameTemplateExtention
{
    public static ItemBaseInfo ToItemInfo(this SavedItem item) => new()
    {
        ItemType = item.item_type,
        ItemId = item.item_id,
        ItemLevel = item.level,
        Value = item.count,
        TotalValue = item.count,
        RemainTime = Helpers.GetRemainTimeSecond(item.RemainChargeTime) is > 0 and var untilCharge
            ? untilCharge
            : Helpers.GetRemainTimeSecond(item.RemainUseTime),
        UpgradePoint = item.upgradePoint,
    };

    public static CharacterInfo ToCharacterInfo(this SavedCharacter character)
    {
        var info = character.ToBareCharacterInfo();
        info.equipItemList = character.equip_item_list.ToEquipList();
        info.petList = character.pet_list.ToPetList();
        info.expandSlot = character.expand_slot;
        return info;
    }

    public static List<Equip> ToEquipList(this List<SavedCharacter.EquipItem> worn) => worn.ConvertAll(
        entry => new Equip { equipType = entry.equip_type, equipItemId = entry.equip_item_id, equipOrder = entry.equip_order });

    /// <summary>Puts the quest at the end of the group, which a save read back may have left without a list.</summary>
    public static void AddQuestDatas(this SavedQuestGroup group, SavedQuest questData) => (group.quest_datas ??= []).Add(questData);

    public static List<Pet> ToPetList(this List<SavedCharacter.Pet> party) =>
        party.ConvertAll(entry => new Pet { petId = entry.id, count = entry.count });

    /// <summary>Without equipment and party, which tells the client to keep those it has.</summary>
    public static CharacterInfo ToBareCharacterInfo(this SavedCharacter character) => new()
    {
        CharId = character.char_id,
        Level = character.level,
        Exp = character.exp,
        Rank = character.rank,
        RankExp = character.rank_exp,
        Count = character.count,
    };
}
