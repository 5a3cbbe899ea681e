using Garnwick.GameService.Templates.GarnwickCol;
using static Garnwick.LocalServer.Tests.Fixture;

namespace Garnwick.LocalServer.Tests;

public sealed class CharacterTests : BackendTest
{
    [Fact]
    public void AFourthRelicReplacesTheOneInItsSlot()
    {
        for (var slot = 0; slot < 3; slot++)
            Equip(Relic + slot, EEquipType.Relics, slot);
        Equip(RareStaff, EEquipType.Weapon, 0);

        Assert.Equal([(RareStaff, 0), (Relic, 0), (Relic + 2, 2), (Relic + 3, 1)], Equip(Relic + 3, EEquipType.Relics, 1));
        Refused(InvalidParamOrEmpty, EquipRequest(Relic, EEquipType.Relics, 1));
        Refused(InvalidParamOrEmpty, EquipRequest(RareRelic, EEquipType.Relics, 3));
    }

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

        Assert.Equal([(Gold, -30, 70)], Lines([.. paid.listUpdateItem, .. free.listUpdateItem]));
        Assert.Equal(3, free.charInfo!.Level);
        Refused(AlreadyMaxLevelCharacter, new PetUpgradeRequest { petId = Hero });
    }

    private static EquipItemRequest EquipRequest(int itemId, EEquipType type, int slot) =>
        new() { characterId = Druid, equipItemId = itemId, equipType = (int)type, equipOrder = slot };

    private static IEnumerable<(int, int)> Equip(int itemId, EEquipType type, int slot) =>
        Ask<EquipItemRequest, EquipItemResponse>(EquipRequest(itemId, type, slot)).characterInfo!.equipItemList!
            .Select(entry => (entry.equipItemId, entry.equipOrder));

    private static IEnumerable<(int, int)> Party(int petId, int count, bool join) =>
        Ask<SetPetPartyRequest, SetPetPartyResponse>(new() { characterId = Druid, petId = petId, petCount = count, isParty = join })
            .characterInfo!.petList!.Select(pet => (pet.petId, pet.count));
}
