/*
 * Covers the paths where items are used up: upgrading the staff, combining relics and selling.
 * Each test gives the player the goods, adjusts the single upgrade or recipe row, sends one
 * request and checks the item lines, the error code or the log. Tests about chance reset the
 * Well512 generator to known words, so that they can tell from its next number how many draws the
 * server made. Expected amounts rest on the fixture's starting 100 gold and 50 cash gold.
 */
using Garnwick.Core.Randomness;
using Garnwick.GameService.Templates.GarnwickCol;
using static Garnwick.LocalServer.Tests.Fixture;

namespace Garnwick.LocalServer.Tests;

/// <summary>Upgrades, relic combines and sales: what each takes, what it decides and what it says when it cannot go on.</summary>
public sealed class CraftingRuleTests : BackendTest
{
    /// <summary>
    /// Looked up on each use, so a change made through it lands in the table that is loaded at that
    /// moment. The same holds for Recipe.
    /// </summary>
    private static TDataEquipmentUpgrade Step => TableDataCustom.EquipmentUpgrade[1];

    private static TDataItemRelicCombine Recipe => TableDataCustom.ItemRelicCombine[1];

    [Theory]
    [InlineData("unowned", ItemNotfound, "[ERROR][Server] not found equip item, ItemID: 25002")]
    [InlineData("no equipment row", NotFoundItemEquipmentDataTable, "[ERROR][Server] not found item equipment data table, ItemID: 30001")]
    [InlineData("no material", ItemNotfound, "[ERROR][Server] not found consume item , ItemID: 30001")]
    [InlineData("short list", InvalidTableData, null)]
    public void AnUpgradeThatCannotGoOnSaysWhatIsMissing(string why, EGameBaseErrorCode code, string? line)
    {
        // "no material" and "short list" both fall through to the owned staff. What sets them
        // apart is the bones: the first has none, the second gets two.
        var itemId = why switch
        {
            "unowned" => RareStaff,
            "no equipment row" => Bone,
            _ => Staff,
        };
        if (why == "no equipment row")
            Give(Bone);

        // The staff's materials are listed for one set only; a second set finds no element in the list.
        if (why == "short list")
        {
            // With two bones in hand, a lack of material cannot be the cause of the refusal.
            Give(Bone, 2);
            TableDataCustom.ItemEquipment[Staff].UpgradeType = 1;
        }

        Refused(code, new ItemUpgradeRequest { itemId = itemId });
        Assert.Equal(line is null ? [] : [line], Log.Lines);
    }

    [Fact]
    public void OnlyListedMaterialsWithAnAmountAreTakenAndTheRaidSlotCounts()
    {
        Give(Bone, 2);
        // The three material slots test one case each: an id of -1 with an amount, a real id with
        // amount zero, and a raid slot that is filled in. Only the last takes anything.
        Give(Relic);
        (Step.ConsumeType1, Step.ConsumeValue1) = ([-1], 5);
        (Step.ConsumeType2, Step.ConsumeValue2) = ([Bone], 0);
        (Step.RaidConsumeType1, Step.RaidConsumeValue1) = ([Relic], 1);

        var upgrade = Upgrade();

        // The price is 120 gold and the player has 100, so the missing 20 comes out of the cash
        // gold, leaving 30 of 50.
        Assert.Equal([(Gold, -100, 0), (CashGold, -20, 30), (Relic, -1, 0)], Lines(upgrade.listUpdateItem));
        Assert.Equal(2, Count(Bone));
    }

    // A hundred points and more: ItemTests.AHundredPointsSucceedWithoutADraw.
    [Theory]
    [InlineData(99, 0, 25, false, 124, true)]
    [InlineData(0, 0, 150, false, 100, true)]
    [InlineData(0, 100, 50, true, 0, true)]
    public void PointsPastNinetyNineMakeTheUpgradeCertainWithoutADraw(
        int points, int successPer, int correction, bool succeeds, int pointsAfter, bool draws)
    {
        Give(Bone, 2);
        // The sum of points may pass a hundred (99 + 25 gives 124), but a single gain may not (150
        // counts as 100). A success puts the points back to 0.
        DataBase.user.FindItem(Staff)!.upgradePoint = points;
        (Step.SuccessPer, Step.CorrectionPer) = (successPer, correction);
        uint[] words = [.. Enumerable.Range(1, 16).Select(word => (uint)word)];
        Well512.Reset(words);
        // Notes the first number of this seed and then rewinds. If the upgrade drew nothing, the
        // generator would still hand out this same number afterwards.
        var firstDraw = Well512.Next();
        Well512.Reset(words);

        var upgrade = Upgrade();

        Assert.Equal((succeeds, succeeds ? 2 : 1, pointsAfter), (upgrade.isSuccess, upgrade.itemLevel, upgrade.upgradePoint));
        Assert.Equal(draws, Well512.Next() != firstDraw);
    }

    [Fact]
    public void ACombineOfTheWrongCountOrGradeIsLoggedAndGoesOn()
    {
        Give(Relic, 2);
        Give(RareRelic);

        // Three relics go to a recipe for two, and one has grade 1 where 0 is required. Both
        // faults are only logged.
        var combine = Ask<ItemCombineRequest, ItemCombineResponse>(new() { combineGrade = 1, consumeItemList = [Relic, RareRelic, Relic] });

        Assert.Equal(
            [
                "[ERROR][Server] invalid combine consume item count, RequestItemCount: 3, RequireItemCount: 2",
                "[ERROR][Server] invalid relic combine consume item require grade, Grade: 1, RequireGrade: 0",
            ],
            Log.Lines);
        // Each relic is taken as a line of its own in the order sent, so the common one appears
        // twice (2 to 1, then 1 to 0). Then come the price and the new relic, which must be
        // RareRelic because it is the only relic of grade 1.
        Assert.Equal(
            [(Relic, -1, 1), (RareRelic, -1, 0), (Relic, -1, 0), (Gold, -1, 99), (RareRelic, 1, 1)], Lines(combine.listUpdateItem));
        Assert.Equal(1, History(EPlayHistory.TryUpgradeRelic));
    }

    /// <summary>
    /// A chance of 100 leads to success grade 5 and a chance of -1 to fail grade 7, neither of
    /// which has a relic. The first two rows stop earlier, at the unknown recipe 9 and the unknown
    /// item 999.
    /// </summary>
    [Theory]
    [InlineData(9, new[] { Relic, Relic }, 100, NotFoundItemCombineRelicDataTable, "not found item relic combine data table, Grade: 9")]
    [InlineData(1, new[] { 999, Relic }, 100, NotFoundTableItemList, "not found item list data table, ItemID: 999")]
    [InlineData(1, new[] { Relic, Bone }, 100, NotFoundItemEquipmentDataTable, "not found item equipment data table, ItemID: 30001")]
    [InlineData(1, new[] { Relic, Relic }, 100, NotFoundEquipmentDataTableForGrade, "not found equipment data table for success grade, Grade: 5")]
    [InlineData(1, new[] { Relic, Relic }, -1, NotFoundEquipmentDataTableForGrade, "not found equipment data table for fail grade, Grade: 7")]
    public void ACombineThatCannotGoOnSaysWhy(int grade, int[] relics, int successPer, EGameBaseErrorCode code, string line)
    {
        Give(Relic, 2);
        Give(Bone);
        (Recipe.SuccessPer, Recipe.SuccessGrade, Recipe.FailGrade) = (successPer, successPer < 0 ? 1 : 5, 7);

        Refused(code, new ItemCombineRequest { combineGrade = grade, consumeItemList = [.. relics] });
        Assert.Equal(["[ERROR][Server] " + line], Log.Lines);
    }

    [Fact]
    public void ACombineDrawsItsRelicBeforeItAsksForThePrice()
    {
        Give(Relic, 2);
        // More than the 100 gold a player starts with, so the combine fails at the price.
        Recipe.PriceItemValue = 1000;
        uint[] words = [.. Enumerable.Range(1, 16).Select(word => (uint)word * 7)];
        Well512.Reset(words);
        Well512.Next();
        Well512.Next();
        // The combine is expected to use up two numbers before it is refused, which leaves this
        // third one as the next. The refusal does not rewind the generator.
        var third = Well512.Next();
        Well512.Reset(words);

        Refused(NotEnoughNeedItem, new ItemCombineRequest { combineGrade = 1, consumeItemList = [Relic, Relic] });

        Assert.Equal(third, Well512.Next());
    }

    [Fact]
    public void ASaleOfAnythingButAnAnimalTakesItAndPaysNothing()
    {
        Give(Bone, 3);

        Assert.Equal([(Bone, -2, 1)], Lines(Ask<SellItemRequest, SellItemResponse>(new() { itemId = Bone, count = 2 }).listUpdateItem));
        // Gold still stands at the starting 100, and the counter for sold animals has not moved.
        Assert.Equal((100, 0), (Count(Gold), History(EPlayHistory.SellAnimal)));
    }

    [Theory]
    [InlineData(999, 1, NotFoundTableItemList, "not found item list data table, ItemID: 999")]
    [InlineData(Relic, 1, ItemNotfound, "not found item, ID: 23001")]
    [InlineData(Bone, 5, NotEnoughNeedItem, "not enough item count, ID: 30001, Value: 5, HasValue: 1")]
    [InlineData(Rabbit, 1, NotFoundCharacter, "not found character, ChracterID: 50001")]
    [InlineData(OtherHero, 1, NotFoundCharacterInfoDataTable, "not found character info data table, ID: 51002")]
    public void ASaleThatCannotGoOnSaysWhy(int itemId, int count, EGameBaseErrorCode code, string line)
    {
        Give(Bone);
        Give(OtherHero);
        // Removed after the grant, so that the player owns OtherHero and only its table row is
        // missing.
        TableDataCustom.CharacterInfo.KeyValues.Remove(OtherHero);

        Refused(code, new SellItemRequest { itemId = itemId, count = count });
        Assert.Equal(["[ERROR][Server] " + line], Log.Lines);
    }

    [Fact]
    public void ATestGrantOfAnUnknownItemIsRefused()
    {
        Refused(NotFoundTableItemList, new TestAddItemRequest { id = 999, count = 1 });
        Assert.Equal(["[ERROR][Server] not found item id in table data. item id : 999"], Log.Lines);
    }

    private static ItemUpgradeResponse Upgrade() => Ask<ItemUpgradeRequest, ItemUpgradeResponse>(new() { itemId = Staff });
}
