/*
 * Raises the shared level of an animal, expands a character's animal slots, and counts animals and
 * slots for other code. Both requests run in the same order: find the table rows and the saved
 * character, stop if one is missing, pay, and only then change the saved record. The payment comes
 * back as ItemChanges, which supplies the item lines and the quest updates of the response.
 */
using Garnwick.GameService.Templates.GarnwickCol;

namespace Garnwick.LocalServer.Template;

public static partial class GameTemplate
{
    private const string SlotExpandItem = "Character_SlotExpandItemId";

    /// <summary>Raises the level that all animals of a kind share.</summary>
    public static PetUpgradeResponse PetUpgradeRequest(PetUpgradeRequest request)
    {
        var id = request.petId;
        var info = TableDataCustom.CharacterInfo.Find(id)
            ?? throw ServerLog.Stop(NotFoundCharacterInfoDataTable, $"Not Found PetID : {id}");
        var prices = TableDataCustom.AnimalUpgradePrice.Find(id)
            ?? throw ServerLog.Stop(NotFoundAnimalUpgradePriceTable, $"Not Found PetID : {id}");
        var animal = DataBase.user.FindCharacter(id)
            ?? throw ServerLog.Stop(NotFoundCharacter, $"failed to get hero pet in user db. pet id : {id}");
        // The length of UpgradeLv is the cap. With three entries, levels 0, 1 and 2 can still
        // rise, and level 3 is refused.
        if (animal.level >= (prices.UpgradeLv?.Length ?? 0))
            throw ServerLog.Stop(AlreadyMaxLevelCharacter, $"MAX LEVEL : {animal.level + 1}");

        // A level that the price lists do not reach has no price, which is not the same as a free one.
        if (prices is not { UpgradeItemType: { } costIds, UpgradeItemValue: { } costs }
            || animal.level >= Math.Min(costIds.Length, costs.Length))
            throw ServerLog.Stop(InvalidTableData);

        // The level before the upgrade is the index, so going from 2 to 3 pays entry 2 of both
        // lists. Reading them after the increment would charge for the wrong step.
        var (costId, cost) = (costIds[animal.level], costs[animal.level]);
        // A -1 in either list marks a free step, which still needs an empty ItemChanges to carry
        // the quest inputs. PayCurrency comes before the increment, so a payment that throws
        // leaves the level alone.
        var changes = costId == -1 || cost == -1 ? new ItemChanges() : PayCurrency(costId, cost, quiet: true);
        var level = ++animal.level;
        // The two inputs by id report the level reached, while those by grade and by type report a
        // single upgrade.
        changes.AddQuestInput(EQuestCompleteType.UpgradeCharacterById, id, level);
        changes.AddQuestInput(EQuestCompleteType.UpgradeCharacterByGrade, info.Grade, 1);
        changes.AddQuestInput(EQuestCompleteType.UpgradeCharacterByType, (int)EItemType.Character, 1);
        changes.AddQuestInput(EQuestCompleteType.UpgradeItemById, id, level);
        changes.AddQuestInput(EQuestCompleteType.UpgradeItemByType, (int)EItemType.Character, 1);
        return new PetUpgradeResponse
        {
            charInfo = animal.ToBareCharacterInfo(),
            listUpdateItem = changes.Lines,
            listQuestData = [.. changes.UpdateQuests(), .. CountHistory(EPlayHistory.MaxHeroPetLevel, level)],
        };
    }

    public static ExpandPetSlotResponse ExpandPetSlotRequest(ExpandPetSlotRequest request)
    {
        CheckLeaderRow(request.characterId);
        var character = OwnedAnimalOrDruid(request.characterId);
        // Slot rows are keyed by the expansion they lead to: a character with expand_slot 2 pays
        // the price in row 3. No such row means that no further expansion is on offer.
        var next = character.expand_slot + 1;
        var slot = TableDataCustom.OpenAnimalSlot.Find(next)
            ?? throw ServerLog.Stop(NotFoundOpenAnimalSlotDataTable, $"not found open animal slot data table, ID: {next}");
        var changes = PayCurrency(slot.OpenItemId, slot.OpenItemValue, quiet: true);
        character.expand_slot = next;
        return new ExpandPetSlotResponse { listUpdateItem = changes.Lines, listUpdateQuest = changes.UpdateQuests(), expandSlot = next };
    }

    /// <summary>How many animals of a tier the player owns.</summary>
    /// <summary>The lookup of sale, slot expansion and slot count, whose refusal is worded apart from the others.</summary>
    private static SavedCharacter OwnedAnimalOrDruid(int id) =>
        DataBase.user.FindCharacter(id) ?? throw ServerLog.Stop(NotFoundCharacter, $"not found character, ChracterID: {id}");

    public static int GetPetCount(EPetType petType)
    {
        // Adds up copies, not kinds: two animals of the tier with counts 3 and 2 give 5. A
        // character without a table row is logged and left out of the total.
        var total = 0;
        foreach (var character in DataBase.user.character_info.characters)
        {
            if (!TableDataCustom.CharacterInfo.GetData(character.char_id, out var info))
                ServerLog.Error($"not found character info data table, CharacterID: {character.char_id}");
            else if (info.SubType == (int)EItemSubType.CharacterPet && info.Tier == (int)petType)
                total += character.count;
        }

        return total;
    }

    /// <summary>The animal slots beyond the default: the druid's expansions and the expansion items.</summary>
    public static int GetExpandSlotCount()
    {
        var druidId = Tunables.Require(Tunables.DefaultDruid);
        if (!TableDataCustom.CharacterInfo.ContainsKey(druidId))
            throw ServerLog.Stop(NotFoundTableCharacterInfo, $"not found character data table, CharacterID: {druidId}");
        var druid = OwnedAnimalOrDruid(druidId);
        // Value01 of this row holds the id of the expansion item. Each one held adds a slot, and
        // none held adds 0: a druid with 2 expansions and 3 items gives 5.
        var itemId = TableDataCustom.CommonGameData.Find(SlotExpandItem)?.Value01
            ?? throw ServerLog.Stop(NotFoundTableCommonGameData, $"not found common game data table. ID: {SlotExpandItem}");
        return druid.expand_slot + (DataBase.user.FindItem(itemId)?.count ?? 0);
    }
}
