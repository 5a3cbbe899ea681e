/*
 * Tests what the druid wears, who is in the party, and what levels and slots cost, each time from
 * the first user that BackendTest sets up. Requests go through Ask where they must succeed and
 * through Refused where they must change nothing. Equip and Party wrap two of them and cut the
 * answer down to pairs that compare by value. Some tests write straight to DataBase.user or the
 * tables to reach a state before they ask.
 */
using Garnwick.GameService.Support;
using Garnwick.GameService.Templates.GarnwickCol;
using Garnwick.LocalServer.Template;
using static Garnwick.LocalServer.Tests.Fixture;

namespace Garnwick.LocalServer.Tests;

public sealed class CharacterTests : BackendTest
{
    /// <summary>
    /// With the relic the druid wears two pieces: taking off the staff leaves 1, -1 takes off
    /// nothing, and -2 clears both.
    /// </summary>
    [Theory]
    [InlineData(Staff, 1)]
    [InlineData(-1, 2)]
    [InlineData(-2, 0)]
    public void UnequippingTakesOffOneNothingOrEverything(int itemId, int left)
    {
        Equip(Relic, EEquipType.Relics, 0);

        var druid = Ask<UnEquipItemRequest, UnEquipItemResponse>(new() { characterId = Druid, equipItemId = itemId }).characterInfo!;

        Assert.Equal(left, druid.equipItemList!.Count);
    }

    [Fact]
    public void APartyHoldsFiveOfWhatIsOwned()
    {
        Assert.Equal([(Hero, 1)], Party(Hero, 1, join: true));
        Give(Hero, 9);
        Give(OtherHero);

        // 1 + 4 fills the party. The next two joins still succeed, as Ask demands, but change
        // nothing.
        Assert.Equal([(Hero, 5)], Party(Hero, 4, join: true));
        Assert.Equal([(Hero, 5)], Party(Hero, 1, join: true));
        Assert.Equal([(Hero, 5)], Party(OtherHero, 1, join: true));
        Assert.Empty(Party(Hero, 5, join: false));
        Assert.Equal([(OtherHero, 1)], Party(OtherHero, 1, join: true));
        Refused(NotFoundPartyPet, new SetPetPartyRequest { characterId = Druid, petId = Hero, petCount = 1 });
        Refused(InvalidParamOrEmpty, new SetPetPartyRequest { characterId = Druid, petId = OtherHero, petCount = -9 });
    }

    [Fact]
    public void AnAnimalRisesAtThePriceOfItsLevelUntilTheTableEnds()
    {
        var paid = Ask<PetUpgradeRequest, PetUpgradeResponse>(new() { petId = Hero });
        var free = Ask<PetUpgradeRequest, PetUpgradeResponse>(new() { petId = Hero });

        // Both answers together hold one line: the first rise takes 30 of 100 gold, the second is
        // free and adds none.
        Assert.Equal([(Gold, -30, 70)], Lines([.. paid.listUpdateItem, .. free.listUpdateItem]));
        Assert.Equal(3, free.charInfo!.Level);
        Refused(AlreadyMaxLevelCharacter, new PetUpgradeRequest { petId = Hero });
    }

    [Fact]
    public void SlotsAndLevelsArePaidInGoldAndAShortPurseRefusesWithoutALine()
    {
        Assert.Equal(1, Ask<ExpandPetSlotRequest, ExpandPetSlotResponse>(new() { characterId = Druid }).expandSlot);
        // Gives the second slot a price, so that the refusal below comes from the empty purse and
        // not from a missing row.
        TableDataCustom.OpenAnimalSlot.Add(2, new() { Id = 2, OpenItemId = Gold, OpenItemValue = 10 });
        DataBase.user.FindItem(Gold)!.count = 0;
        // Both kinds of gold are emptied, so that neither can cover the price.
        DataBase.user.FindItem(CashGold)!.count = 0;

        Refused(NotEnoughNeedItem, new ExpandPetSlotRequest { characterId = Druid });
        Refused(NotEnoughNeedItem, new PetUpgradeRequest { petId = Hero });
        Assert.Empty(Log.Lines);

        Refused(NotFoundCharacter, new ExpandPetSlotRequest { characterId = OtherHero });
        // The single refusal above writes both lines, in this order.
        Assert.Equal(
            [
                "[ERROR][Server] invalid item sub type, is not character hero, CharacterID: 51002",
                "[ERROR][Server] not found character, ChracterID: 51002",
            ],
            Log.Lines);
    }

    [Fact]
    public void TheSlotCountAddsTheExpansionItems()
    {
        DataBase.user.FindCharacter(Druid)!.expand_slot = 2;
        Give(SlotItem, 3);
        // 2 from the character and 3 from the items make 5.
        Assert.Equal(5, GameTemplate.GetExpandSlotCount());

        TableDataCustom.CommonGameData.KeyValues.Remove("Character_SlotExpandItemId");
        var stop = Assert.Throws<TemplateException>(() => GameTemplate.GetExpandSlotCount());
        Assert.Equal("not found common game data table. ID: Character_SlotExpandItemId", stop.Message);
    }

    private static EquipItemRequest EquipRequest(int itemId, EEquipType type, int slot) =>
        new() { characterId = Druid, equipItemId = itemId, equipType = (int)type, equipOrder = slot };

    /// <summary>
    /// The request is sent as soon as this is called; just the Select is deferred, so a caller may
    /// drop the result.
    /// </summary>
    private static IEnumerable<(int, int)> Equip(int itemId, EEquipType type, int slot) =>
        Ask<EquipItemRequest, EquipItemResponse>(EquipRequest(itemId, type, slot)).characterInfo!.equipItemList!
            .Select(entry => (entry.equipItemId, entry.equipOrder));

    /// <summary>
    /// With join false, the count is taken out of the party instead.
    /// </summary>
    private static IEnumerable<(int, int)> Party(int petId, int count, bool join) =>
        Ask<SetPetPartyRequest, SetPetPartyResponse>(new() { characterId = Druid, petId = petId, petCount = count, isParty = join })
            .characterInfo!.petList!.Select(pet => (pet.petId, pet.count));
}
