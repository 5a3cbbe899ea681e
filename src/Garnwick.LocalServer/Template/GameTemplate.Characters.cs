/*
 * Lists and selects the player's characters and changes what they wear, all directly in the saved
 * record. A request for equipment passes through EquipItemRequest, which clears the way for a
 * relic, and then CharacterEquipItem, which edits equip_item_list. Ordinary equipment has one
 * entry per type, while relics share a type and are told apart by their slot. An unknown character
 * throws, but many lesser mismatches are only logged.
 */
using Garnwick.GameService.Templates.GarnwickCol;

namespace Garnwick.LocalServer.Template;

public static partial class GameTemplate
{
    private const int RelicType = (int)EEquipType.Relics;
    /// <summary>
    /// Slots run from 0 to 2. The same number bounds the slot index and the count of relics worn.
    /// </summary>
    private const int RelicSlots = 3;

    public static CharacterInfoResponse CharacterInfoRequest(CharacterInfoRequest request)
    {
        var owned = DataBase.user.character_info;
        // This corrects the saved record itself, not just the copy that is sent: a count of -2 is
        // 0 from here on.
        foreach (var character in owned.characters)
            character.count = Math.Max(0, character.count);
        return new CharacterInfoResponse
        {
            listCharacterInfo = owned.characters.ConvertAll(character => character.ToCharacterInfo()),
            selectedCharacterId = owned.selected_character_id,
        };
    }

    public static SelectCharacterResponse SelectCharacterRequest(SelectCharacterRequest request)
    {
        var id = request.characterId;
        if (id < 1)
            ServerLog.Error($"invalid character id : {id}");
        // The throw comes before the assignment, so an id that is not owned leaves the earlier
        // selection in place.
        DataBase.user.character_info.selected_character_id = DataBase.user.FindCharacter(id)?.char_id
            ?? throw ServerLog.Stop(NotFoundCharacter, $"Select character is failed, not found character id : {id}");
        return new SelectCharacterResponse();
    }

    public static EquipItemResponse EquipItemRequest(EquipItemRequest request)
    {
        var itemId = request.equipItemId;
        if (!TemplateContext.HasItemId(itemId))
            ServerLog.Error($"not found equip item, ItemID: {itemId}");
        if (request.equipType == RelicType)
        {
            // CharacterEquipItem never replaces a relic: it skips a slot that is taken and adds
            // nothing once three are worn. The old relic must therefore come off first. The same
            // relic in any slot is refused before that, so a repeated request takes nothing off.
            var worn = Wearer(request.characterId).equip_item_list;
            if (worn.Exists(entry => entry.equip_item_id == itemId))
                throw ServerLog.Stop(InvalidParamOrEmpty, $"Already equiped this relic item. item_id: {itemId}");

            // The new relic replaces the one in its slot.
            if (worn.Exists(entry => IsRelicIn(entry, request.equipOrder)))
                CharacterUnEquipRelic(request.characterId, request.equipOrder);
        }

        var character = CharacterEquipItem(request.characterId, itemId, request.equipType, request.equipOrder);
        return new EquipItemResponse { characterInfo = character.ToCharacterInfo() };
    }

    public static UnEquipItemResponse UnEquipItemRequest(UnEquipItemRequest request) =>
        new() { characterInfo = CharacterUnEquipItem(request.characterId, request.equipItemId).ToCharacterInfo() };

    /// <summary>An item id below -1 takes everything off.</summary>
    public static SavedCharacter CharacterUnEquipItem(int characterId, int equipItemId)
    {
        var character = Wearer(characterId);
        // An id of -1 is not the signal to clear: it goes on to the removal by id like any other.
        // An id that nobody wears is logged, and the character comes back unchanged.
        if (equipItemId < -1)
            character.equip_item_list.Clear();
        else if (character.equip_item_list.RemoveAll(entry => entry.equip_item_id == equipItemId) == 0)
            ServerLog.Error($"not found equip item in user db. quip id : {equipItemId}");
        return character;
    }

    public static SavedCharacter CharacterUnEquipRelic(int characterId, int equipOrder)
    {
        var character = Wearer(characterId);
        // A slot outside 0 to 2 removes nothing and logs nothing, while a valid slot that is empty
        // is logged.
        if (equipOrder is >= 0 and < RelicSlots && character.equip_item_list.RemoveAll(entry => IsRelicIn(entry, equipOrder)) == 0)
            ServerLog.Error($"not found equiped relic order in user db. quip order : {equipOrder}");
        return character;
    }

    public static SavedCharacter CharacterEquipItem(int characterId, int equipItemId, int equipType, int equipOrder)
    {
        var character = OwnedCharacter(characterId);
        var type = TableDataCustom.ItemEquipment.Find(equipItemId)?.EquipmentType
            ?? throw ServerLog.Stop(NotFoundItemEquipmentDataTable, $"not found item equip data table, ItemID: {equipItemId}");
        if (type != equipType)
            ServerLog.Error($"invalid equip item type, ItemID: {equipItemId}, EquipType: {equipType}, DataEquipType: {type}");

        var worn = character.equip_item_list;
        var sameType = worn.FindAll(entry => entry.equip_type == equipType);
        // An ordinary piece takes over the existing entry of its type, so changing weapons, say,
        // rewrites the item id and the list does not grow.
        if (type != RelicType)
        {
            if (sameType is [var entry, ..])
                entry.equip_item_id = equipItemId;
            else
                worn.Add(new() { equip_item_id = equipItemId, equip_type = type });
            return character;
        }

        if (equipOrder is < 0 or >= RelicSlots)
            throw ServerLog.Stop(InvalidParamOrEmpty, $"invalid requested relic index. index : {equipOrder}");
        // A relic is added only if neither it nor its slot is in use. With slots 0 and 1 filled, a
        // new relic goes into slot 2, but one sent for slot 1 is passed over without a log line.
        if (sameType.Count >= RelicSlots)
            ServerLog.Error($"This character already equiped 3 relic items");
        else if (!sameType.Exists(entry => entry.equip_item_id == equipItemId || entry.equip_order == equipOrder))
            worn.Add(new() { equip_item_id = equipItemId, equip_type = type, equip_order = equipOrder });
        return character;
    }

    /// <summary>
    /// The profiles follow the order of the saved characters, not that of the ids. An id that is
    /// not owned has no profile, and an id listed twice adds no second one.
    /// </summary>
    public static List<CharacterProfile> GetCharacterProfiles(IReadOnlyCollection<int> listCharId) =>
    [
        .. DataBase.user.character_info.characters
            .Where(character => listCharId.Contains(character.char_id))
            .Select(character => new CharacterProfile { charId = character.char_id, level = character.level }),
    ];

    /// <summary>
    /// The type must be tested too: ordinary pieces are added without an equip_order, so the slot
    /// number alone does not mark a relic.
    /// </summary>
    private static bool IsRelicIn(SavedCharacter.EquipItem entry, int slot) => entry.equip_type == RelicType && entry.equip_order == slot;

    private static SavedCharacter OwnedCharacter(int id) =>
        DataBase.user.FindCharacter(id) ?? throw ServerLog.Stop(NotFoundCharacter, $"not found character, CharacterID: {id}");

    /// <summary>
    /// Does the same lookup as OwnedCharacter and differs only in the wording of the refusal.
    /// </summary>
    private static SavedCharacter Wearer(int id) =>
        DataBase.user.FindCharacter(id) ?? throw ServerLog.Stop(NotFoundCharacter, $"not found character in user db. Character ID : {id}");
}
