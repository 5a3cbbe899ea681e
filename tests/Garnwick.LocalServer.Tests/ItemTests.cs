/*
 * Sends item requests to the local backend and checks what the player gains, pays or is refused. A
 * test sets up holdings with Give, or by writing to DataBase.user and the table rows, then uses
 * Ask for an answer or Refused for an expected error code. Results are read from the answer's
 * lines, from stored counts and from the play-history counters. The expected sums rest on the
 * starting purse of 100 gold and 50 bought gold.
 */
using Garnwick.Core.Randomness;
using Garnwick.Core.Timing;
using Garnwick.GameService.Templates.GarnwickCol;
using Garnwick.LocalServer.Template;
using static Garnwick.LocalServer.Tests.Fixture;

namespace Garnwick.LocalServer.Tests;

public sealed class ItemTests : BackendTest
{
    [Fact]
    public void AnUpgradeIsPaidFromGoldThenBoughtGoldEvenWhenItFails()
    {
        Give(Bone, 2);

        var failed = Upgrade();

        // The price is 120: gold pays its 100 and bought gold the missing 20, leaving 30 of 50. A
        // line here reads as item, change and new total.
        Assert.Equal([(Gold, -100, 0), (CashGold, -20, 30), (Bone, -2, 0)], Lines(failed.listUpdateItem));
        Assert.Equal((false, 1, 50), (failed.isSuccess, failed.itemLevel, failed.upgradePoint));
    }

    [Fact]
    public void AHundredPointsSucceedWithoutADraw()
    {
        Give(Gold, 1000);
        Give(Bone, 8);
        // Two failed tries at 50 points each bring the staff to 100, so the third has to succeed.
        Upgrade();
        Upgrade();
        uint[] words = [.. Enumerable.Range(1, 16).Select(word => (uint)word)];
        Well512.Reset(words);
        // The generator's first draw is noted and the same words are set again. If the upgrade
        // took a draw, the next value read afterwards would no longer match.
        var firstDraw = Well512.Next();
        Well512.Reset(words);

        var certain = Upgrade();

        Assert.Equal((true, 2, 0), (certain.isSuccess, certain.itemLevel, certain.upgradePoint));
        Assert.Equal(firstDraw, Well512.Next());
        Assert.Equal((3, 1), (History(EPlayHistory.TryUpgradeEquipment), History(EPlayHistory.MaxEquipmentLevel)));
        // The staff is now at level 2, for which there is no upgrade row, so the same request ends
        // in a not-found code.
        Refused(NotFoundItemEquipmentUpgradeDataTable, new ItemUpgradeRequest { itemId = Staff });
    }

    [Fact]
    public void AStopAfterThePaymentGivesEverythingBack()
    {
        // One bone is short of the two an upgrade costs, and one relic cannot fill both places of
        // a combine.
        Give(Bone);
        Give(Relic);

        Refused(NotEnoughNeedItem, new ItemUpgradeRequest { itemId = Staff });
        Refused(NotEnoughNeedItem, new ItemCombineRequest { combineGrade = 1, consumeItemList = [Relic, Relic] });
        // The first pair is sound and the fault comes later in the list, here an id without an
        // amount, so a request has to be taken as a whole.
        Refused(InvalidParamOrEmpty, new CheatItemRequest { listParam = ["item", "add", "10001", "5", "10003"] });
        Refused(NotEnoughNeedItem, new CheatItemRequest { listParam = ["ITEM", "Delete", "10001", "5", "30001", "2"] });
        Refused(InvalidParamOrEmpty, new CheatItemRequest { listParam = ["item", "add", "10001", "5", "x", "1"] });
        Assert.Equal(["[ERROR][Server] not enough consume item count, ItemID: 30001, Count: 1, RequireCount: 2"], Log.Lines);
    }

    [Fact]
    public void BoughtGoldAlonePaysForNoUpgradeAndNoCombine()
    {
        Give(Bone, 2);
        Give(Relic, 2);
        Give(CashGold, 500);
        // With the gold record gone, 550 bought gold would have to pay alone. That is far above
        // the upgrade price of 120, yet both requests are refused.
        DataBase.user.item_info.items.RemoveAll(item => item.item_id == Gold);

        Refused(NotEnoughNeedItem, new ItemUpgradeRequest { itemId = Staff });
        Refused(NotEnoughNeedItem, new ItemCombineRequest { combineGrade = 1, consumeItemList = [Relic, Relic] });
        Assert.Empty(Log.Lines);
    }

    [Fact]
    public void OnlyTheCurrencyShortfallOfAnUpgradeIsLogged()
    {
        Give(Relic, 3);
        Give(Rabbit);
        // 151 is one more than the 100 gold and 50 bought gold together, so the combine fails on
        // price by the smallest margin.
        TableDataCustom.ItemRelicCombine[1].PriceItemValue = 151;
        TableDataCustom.EquipmentUpgrade[1].ConsumeResourceValue = 200;

        Refused(NotEnoughNeedItem, new ItemCombineRequest { combineGrade = 1, consumeItemList = [Relic, Relic + 1] });
        Refused(NotEnoughNeedItem, new ItemCombineRequest { combineGrade = 1, consumeItemList = [Relic, Relic] });
        Refused(NotEnoughCharacterCount, new SellItemRequest { itemId = Rabbit, count = 2 });
        Assert.Empty(Log.Lines);

        // No bones were given either, but the logged line is about the currency, whose count of
        // 150 adds gold and bought gold.
        Refused(NotEnoughNeedItem, new ItemUpgradeRequest { itemId = Staff });
        Assert.Equal(["[ERROR][Server] not enough resource item count, Resource ID: 10001, Count: 150, RequireCount: 200"], Log.Lines);
    }

    [Fact]
    public void CombiningRelicsNeverYieldsOtherEquipment()
    {
        Give(Relic, 40);

        // Twenty rounds use up the 40 relics, since one lucky draw would prove little. Gold falls
        // from 100 to 80, so a round costs 1.
        for (var i = 0; i < 20; i++)
            Assert.True(
                Ask<ItemCombineRequest, ItemCombineResponse>(new() { combineGrade = 1, consumeItemList = [Relic, Relic] }).isSuccess);

        Assert.Equal((0, 20, 0, 80), (Count(Relic), Count(RareRelic), Count(RareStaff), Count(Gold)));
    }

    [Fact]
    public void SettingTheDeckKeepsTheStoredOneAndAMissingDeckListsEmpty()
    {
        DataBase.user.item_info.emoticon_deck = [Rabbit];
        Assert.Empty(Ask<SetEmoticonDeckRequest, SetEmoticonDeckResponse>(new()).EmoticonDeck);
        Assert.Equal([Rabbit], Ask<ItemInfoRequest, ItemInfoResponse>(new()).EmoticonDeck);

        DataBase.user.item_info.emoticon_deck = null;
        Assert.Empty(Ask<ItemInfoRequest, ItemInfoResponse>(new()).EmoticonDeck);
    }

    /// <summary>
    /// The line still reports the 150 asked for as its change, while the total stops at the cap of
    /// 99.
    /// </summary>
    [Fact]
    public void TheFirstGrantIsCappedLikeLaterOnes() => Assert.Equal([(Bone, 150, 99)], Lines(Give(Bone, 150).listItemInfo));

    [Fact]
    public void SellingPaysForEveryAnimal()
    {
        Give(SlotItem);
        Give(Rabbit, 3);

        var sale = Ask<SellItemRequest, SellItemResponse>(new() { itemId = Rabbit, count = 2 });

        // A rabbit sells for 7, so two bring 14 gold on top of the starting 100.
        Assert.Equal([(Gold, 14, 114), (Rabbit, -2, 1)], Lines(sale.listUpdateItem));
        Assert.Equal(2, History(EPlayHistory.SellAnimal));
        Refused(NotEnoughCharacterCount, new SellItemRequest { itemId = Rabbit, count = 2 });
        // Zero and negative counts are turned down as bad input, with another code than the one
        // for holding too few.
        Refused(InvalidParamOrEmpty, new SellItemRequest { itemId = Rabbit, count = 0 });
        Refused(InvalidParamOrEmpty, new SellItemRequest { itemId = Rabbit, count = -1 });
    }

    [Fact]
    public void ABoxOpensOncePerCopyIntoFixedAndSpreadContents()
    {
        var openings = Give(Box, 2).listItemInfo.GroupBy(line => (line.ParentItemId, line.GroupIndex)).ToList();

        Assert.Equal([(Box, 1), (Box, 2)], openings.Select(opening => opening.Key));
        // An opening has three lines worth 6 in all: one fixed bone, then 5 spread over two
        // relics. Two openings therefore raise the relic counter by 10, and no box is left in the
        // record.
        Assert.All(openings, lines => Assert.Equal((Bone, 3, 6), (lines.First().ItemId, lines.Count(), lines.Sum(line => line.Value))));
        Assert.Equal((0, 0, 100, 10), (Count(Box), Count(RareStaff), Count(Gold), History(EPlayHistory.AchieveRelic)));
    }

    [Theory]
    [InlineData(KillMark, new[] { EPlayHistory.KillAnimal, EPlayHistory.KillMammalia })]
    [InlineData(HeroMark, new[] { EPlayHistory.KillInsect, EPlayHistory.KillHeroAnimal })]
    [InlineData(TameMark, new[] { EPlayHistory.TamingAnimal, EPlayHistory.TamingMammalia })]
    [InlineData(RareStaff, new[] { EPlayHistory.OpenNewEquipment })]
    [InlineData(Staff, new EPlayHistory[0])]
    public void AGrantRaisesItsCounters(int item, EPlayHistory[] raised)
    {
        Give(item, 2);

        // Enum.GetValues returns the counters in order of their numeric value, so the expected
        // arrays have to follow that order. Counters outside the array must not stand at 2.
        Assert.Equal(raised, Enum.GetValues<EPlayHistory>().Where(id => History(id) == 2));
    }

    /// <summary>
    /// Stamina starts at 10 of 30 with a charge due after 300 seconds, and overdue counts from
    /// then. At 650 overdue, charges at 0, 300 and 600 give 13 and leave 250 to the next. A boost
    /// of 50 halves the step to 150, so five charges give 15 and leave 100. Type 3 adds a
    /// percentage of the maximum: 10 means 3 a step. Type 1 with -1 fills up at once.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 650, 0, 0, 13, 250)]
    [InlineData(2, 1, -10, 0, 0, 10, 10)]
    [InlineData(2, 1, 90_000, 0, 0, 30, -1)]
    [InlineData(3, 10, 650, 0, 0, 19, 250)]
    [InlineData(1, -1, 650, 0, 0, 30, 250)]
    [InlineData(2, 1, 650, 50, 9999, 15, 100)]
    [InlineData(2, 1, 650, 50, 310, 14, 250)]
    [InlineData(1, 5, 650, 0, 0, 15, 250)] // a fixed refill of 5, next on the five-minute grid
    [InlineData(3, 5, 650, 50, 310, 15, 250)] // by share, boost over: three short steps give 4 (of 4.5), one plain step 1 (of 1.5)
    public void StaminaChargesForTheTimeAway(int type, int step, int overdue, int boost, int boostSeconds, int count, int nextIn)
    {
        (TableDataCustom.ItemResource[Stamina].ChargeType, TableDataCustom.ItemResource[Stamina].ChargeValue) = (type, step);
        DataBase.user.item_info.stamina_charge_buff_value = boost;
        // The boost's end is also measured from the first due time. At 310 it covers the charges
        // at 0, 150 and 300, and the next one comes a plain 300 seconds later.
        DataBase.user.item_info.StaminaChargeBuffTime = GameClock.UtcNow.AddSeconds(300 + boostSeconds);
        Wait(300 + overdue);

        var stamina = Listed(Stamina);

        Assert.Equal((count, nextIn), (stamina.Value, stamina.RemainTime));
    }

    /// <summary>
    /// After 40 of 100 seconds, 60 are left. With Replace the second grant puts 100 on top and
    /// gives 160; with Add the time starts again at 100.
    /// </summary>
    [Theory]
    [InlineData(EItemPeriodType.Replace, 160)]
    [InlineData(EItemPeriodType.Add, 100)]
    public void ATimedItemRunsOut(EItemPeriodType type, int secondsLeft)
    {
        (TableDataCustom.ItemList[Pass].PeriodType, TableDataCustom.ItemList[Pass].PeriodSeconds) = ((int)type, 100);
        Give(Pass);
        Wait(40);
        Give(Pass);

        Assert.Equal((2, secondsLeft), (Listed(Pass).Value, Listed(Pass).RemainTime));
        Wait(secondsLeft);
        // Both copies run out together, and the item stays listed with zeros instead of leaving
        // the answer.
        Assert.Equal((0, 0), (Listed(Pass).Value, Listed(Pass).RemainTime));
    }

    /// <summary>
    /// The counter starts at 7 and takes a 5: the sum of 12 is capped at 10, the difference is 2,
    /// the larger is 7 and the smaller is 5.
    /// </summary>
    [Theory]
    [InlineData(GameTemplate.EPlayHistoryType.Increase, 10)]
    [InlineData(GameTemplate.EPlayHistoryType.Decrease, 2)]
    [InlineData(GameTemplate.EPlayHistoryType.Maximum, 7)]
    [InlineData(GameTemplate.EPlayHistoryType.Minimum, 5)]
    public void ANewCounterStartsAtItsDefaultAndTakesTheChangeOnce(GameTemplate.EPlayHistoryType type, int value)
    {
        TableDataCustom.PlayHistoryData.Add(99, new() { Id = 99, HistoryType = (int)type, DefaultValue = 7, MaxValue = 10 });

        Assert.Equal(value, Ask<UpdatePlayHistoryRequest, UpdatePlayHistoryResponse>(new() { id = 99, value = 5 }).playHistoryData!.value);
    }

    private static ItemUpgradeResponse Upgrade() => Ask<ItemUpgradeRequest, ItemUpgradeResponse>(new() { itemId = Staff });

    /// <summary>
    /// Asks the server afresh, so the charge or expiry due by now is in the result; Single throws
    /// if the id is missing or listed twice.
    /// </summary>
    private static ItemBaseInfo Listed(int id) =>
        Ask<ItemInfoRequest, ItemInfoResponse>(new()).listItemInfo.Single(item => item.ItemId == id);
}
