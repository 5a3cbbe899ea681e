/*
 * Tests the rules for equipping the druid, filling its party, selecting a character and upgrading
 * animals. Each test gives what it needs on top of the starting record, sends requests through the
 * helpers at the end of the class, and compares the answer, the stored record or the log. Many
 * unmet rules are only logged while the request still succeeds, so a test has to tell a refusal
 * from an unchanged answer. Log.Lines is compared as a whole, so an extra line from an earlier
 * step fails the test too.
 */
using Garnwick.GameService.Templates.GarnwickCol;
using static Garnwick.LocalServer.Tests.Fixture;

namespace Garnwick.LocalServer.Tests;

/// <summary>What the druid wears, whom it leads, and how animals rise: the slots, the limits and the lines of each refusal.</summary>
public sealed class WearingRuleTests : BackendTest
{
    [Fact]
    public void RelicsFillFreeSlotsAndANewOneReplacesTheOneInItsSlot()
    {
        // The relics have consecutive ids, so this gives four different ones for three slots.
        for (var id = Relic; id <= Relic + 3; id++)
            Give(id);
        Equip(Relic, EEquipType.Relics, 0);
        Equip(Relic + 2, EEquipType.Relics, 2);

        // Entries are item id, type and slot, in stored order: a new entry goes to the end and the
        // list isn't sorted by slot.
        Assert.Equal([(Staff, 0, 0), (Relic, 3, 0), (Relic + 2, 3, 2), (Relic + 1, 3, 1)], Equip(Relic + 1, EEquipType.Relics, 1));
        Assert.Equal([(Staff, 0, 0), (Relic + 2, 3, 2), (Relic + 1, 3, 1), (Relic + 3, 3, 0)], Equip(Relic + 3, EEquipType.Relics, 0));
        // Slot 2 exists, but the relic is already worn in slot 1, and the same one can't be worn
        // twice.
        Refused(InvalidParamOrEmpty, Request(Relic + 1, EEquipType.Relics, 2));
        Assert.Equal(["[ERROR][Server] Already equiped this relic item. item_id: 23002"], Log.Lines);
        // A relic that isn't worn yet, so the refusal can only come from the slot number.
        Give(RareRelic);
        Refused(InvalidParamOrEmpty, Request(RareRelic, EEquipType.Relics, 3)); // there are three relic slots
    }

    [Fact]
    public void AWeaponTakesTheWeaponsEntryAndAnUnownedOneIsOnlyLogged()
    {
        // The staff was never given and slot 2 was requested. It still replaces the worn weapon,
        // and the entry stays in slot 0.
        Assert.Equal([(RareStaff, 0, 0)], Equip(RareStaff, EEquipType.Weapon, 2));
        Assert.Equal(["[ERROR][Server] not found equip item, ItemID: 25002"], Log.Lines);
    }

    [Fact]
    public void AnItemOfAnotherTypeIsLoggedAndJudgedByItsRowAgainstTheRequestedTypesEntries()
    {
        Give(Relic);

        // The row says relic, so the slot rule holds; the weapon's entry sits in slot 0, so nothing changes.
        Assert.Equal([(Staff, 0, 0)], Equip(Relic, EEquipType.Weapon, 0));
        // No weapon entry sits in slot 1, so the relic is added there, stored with type 3 from its
        // own row and not with the requested type 0.
        Assert.Equal([(Staff, 0, 0), (Relic, 3, 1)], Equip(Relic, EEquipType.Weapon, 1));
        Assert.Equal(
            Enumerable.Repeat("[ERROR][Server] invalid equip item type, ItemID: 23001, EquipType: 0, DataEquipType: 3", 2), Log.Lines);
    }

    /// <summary>
    /// The same code can come with different lines: an unknown character is reported in one wording
    /// for a weapon and in another for a relic.
    /// </summary>
    [Theory]
    [InlineData(Bone, EEquipType.Weapon, 0, Druid, NotFoundItemEquipmentDataTable, "not found item equip data table, ItemID: 30001")]
    [InlineData(RareRelic, EEquipType.Relics, 3, Druid, InvalidParamOrEmpty, "invalid requested relic index. index : 3")]
    [InlineData(RareRelic, EEquipType.Relics, -1, Druid, InvalidParamOrEmpty, "invalid requested relic index. index : -1")]
    [InlineData(RareStaff, EEquipType.Weapon, 0, 7, NotFoundCharacter, "not found character, CharacterID: 7")]
    [InlineData(RareRelic, EEquipType.Relics, 0, 7, NotFoundCharacter, "not found character in user db. Character ID : 7")]
    public void AnEquipThatCannotGoOnSaysWhy(int itemId, EEquipType type, int slot, int characterId, EGameBaseErrorCode code, string line)
    {
        // The item is owned first, because an unowned one would log a line of its own and break
        // the comparison below.
        Give(itemId);

        Refused(
            code, new EquipItemRequest { characterId = characterId, equipItemId = itemId, equipType = (int)type, equipOrder = slot });
        Assert.Equal(["[ERROR][Server] " + line], Log.Lines);
    }

    [Fact]
    public void SelectingAnUnownedCharacterKeepsTheSelectionAndSaysBothWhy()
    {
        Ask<SelectCharacterRequest, SelectCharacterResponse>(new() { characterId = Hero });
        // Hero was selected just before, so a refused request that still changed the selection
        // would show.
        Refused(NotFoundCharacter, new SelectCharacterRequest { characterId = 0 });

        Assert.Equal(Hero, DataBase.user.character_info.selected_character_id);
        Assert.Equal(
            ["[ERROR][Server] invalid character id : 0", "[ERROR][Server] Select character is failed, not found character id : 0"],
            Log.Lines);
    }

    [Fact]
    public void TheCharacterListRepairsANegativeCount()
    {
        // Written straight into the record to create a state that the listing has to correct.
        DataBase.user.FindCharacter(Hero)!.count = -3;

        var listed = Ask<CharacterInfoRequest, CharacterInfoResponse>(new());

        Assert.Equal(0, listed.listCharacterInfo.Single(character => character.CharId == Hero).Count);
        // The record itself is corrected, not only the answer.
        Assert.Equal(0, DataBase.user.FindCharacter(Hero)!.count);
        Assert.Equal(DataBase.user.character_info.selected_character_id, listed.selectedCharacterId);
    }

    [Fact]
    public void APartyRefusesWhatItCannotHoldWithTheCountsInItsLine()
    {
        // Hero starts with a count of 1, so this makes 2. One is already in the party, which
        // leaves a single one to join.
        Give(Hero);

        Assert.Equal([(Hero, 2)], Party(Hero, 1, join: true));
        // Asking for a third is no error: the party comes back unchanged and only the log tells.
        // An animal that isn't owned at all, as in the next request, is refused with a code.
        Assert.Equal([(Hero, 2)], Party(Hero, 1, join: true));
        Refused(NotFoundCharacter, new SetPetPartyRequest { characterId = Druid, petId = OtherHero, petCount = 1, isParty = true });
        Assert.Equal(
            [
                "[ERROR][Server] not enough character count, total count : 2, equip count : 2, Requested count : 1",
                "[ERROR][Server] not found pet, PetID: 51002",
            ],
            Log.Lines);
    }

    [Fact]
    public void ANewKindAlsoObeysThePartysFive()
    {
        // Makes 1 + 4 = 5 of Hero, who then fill the party. Six of the other kind are owned, so
        // only the party's limit can keep that one out.
        Give(Hero, 4);
        Give(OtherHero, 6);
        Party(Hero, 4, join: true);

        Assert.Equal([(Hero, 5)], Party(OtherHero, 1, join: true));
        Assert.Equal(["[ERROR][Server] not enough character count, total count : 6, equip count : 0, requestCount: 1"], Log.Lines);
    }

    [Fact]
    public void TakingOutSaysHowManyAreOwnedAndAnUnownedKindCanStillLeave()
    {
        // Makes three owned, and the next line brings all three into the party, so taking out 4
        // asks for one too many.
        Give(Hero, 2);
        Party(Hero, 2, join: true);

        Refused(NotEnoughCharacterCount, new SetPetPartyRequest { characterId = Druid, petId = Hero, petCount = 4, isParty = false });
        Assert.Equal([(Hero, 2)], Party(Hero, 1, join: false));
        // Removes the owned row but leaves the party entry, to show that leaving needs no owned
        // animal.
        DataBase.user.character_info.characters.RemoveAll(character => character.char_id == Hero);

        // Taking out the last two drops the entry altogether, instead of leaving it with a count
        // of 0.
        Assert.Empty(Party(Hero, 2, join: false));
        Assert.Equal(
            [
                "[ERROR][Server] not enough chracter count, Count:3, RequestCount: 4",
                "[ERROR][Server] not found pet, PetID: 51001",
            ],
            Log.Lines);
    }

    [Fact]
    public void AnAnimalOutsideTheFirstTierIsLoggedAndStillJoins()
    {
        Give(Rabbit);

        Assert.Equal([(Hero, 1), (Rabbit, 1)], Party(Rabbit, 1, join: true));
        Assert.Equal(["[ERROR][Server] invalid party pet tier, PetID: 50001, Tier: 0"], Log.Lines);
    }

    [Fact]
    public void ALevelPastThePriceListsStopsTheUpgrade()
    {
        // Each list gets two entries. The upgrade from level 1 still finds its price, but the one
        // from level 2 is past the end, so the level itself is the index.
        var prices = TableDataCustom.AnimalUpgradePrice[Hero];
        (prices.UpgradeItemType, prices.UpgradeItemValue) = ([-1, -1], [-1, -1]);

        Assert.Equal(2, Ask<PetUpgradeRequest, PetUpgradeResponse>(new() { petId = Hero }).charInfo!.Level);
        Refused(InvalidTableData, new PetUpgradeRequest { petId = Hero });
        Assert.Equal(2, DataBase.user.FindCharacter(Hero)!.level);
    }

    [Fact]
    public void AnUpgradedAnimalIsAnsweredWithoutItsListsAndCountsItsLevel()
    {
        var upgrade = Ask<PetUpgradeRequest, PetUpgradeResponse>(new() { petId = Hero });

        // The count is still 1, so the upgrade uses up no animal.
        Assert.Equal((Hero, 2, 1), (upgrade.charInfo!.CharId, upgrade.charInfo.Level, upgrade.charInfo.Count));
        Assert.Null(upgrade.charInfo.equipItemList);
        Assert.Null(upgrade.charInfo.petList);
        Assert.Equal(2, History(EPlayHistory.MaxHeroPetLevel));
    }

    /// <summary>
    /// Kept apart from Equip so that tests can hand the bare request to Refused.
    /// </summary>
    private static EquipItemRequest Request(int itemId, EEquipType type, int slot) =>
        new() { characterId = Druid, equipItemId = itemId, equipType = (int)type, equipOrder = slot };

    private static IEnumerable<(int, int, int)> Equip(int itemId, EEquipType type, int slot) =>
        Ask<EquipItemRequest, EquipItemResponse>(Request(itemId, type, slot)).characterInfo!.equipItemList!
            .Select(entry => (entry.equipItemId, entry.equipType, entry.equipOrder));

    /// <summary>
    /// The request goes out as soon as the method is called; only the projection to pairs is
    /// deferred. That is why tests can call it and ignore the result.
    /// </summary>
    private static IEnumerable<(int, int)> Party(int petId, int count, bool join) =>
        Ask<SetPetPartyRequest, SetPetPartyResponse>(new() { characterId = Druid, petId = petId, petCount = count, isParty = join })
            .characterInfo!.petList!.Select(pet => (pet.petId, pet.count));
}
