/*
 * Drives the shop through list, buy, store purchase and reset requests, and checks the answers,
 * the stored record and the log. The tables hold one shop, whose four offers change as they sell
 * out or as midnight passes. Tests move the clock with Wait and edit rows of TableDataCustom to
 * set up a case. Listing is itself a step with effects, since it can rebuild a line-up whose time
 * has run out, so where Listed, Offers or OfferCounts is read within a test matters.
 */
using Garnwick.Core.Tables;
using Garnwick.Core.Timing;
using Garnwick.GameService.Templates.GarnwickCol;
using Garnwick.GameService.Templates.Quest;
using Garnwick.GameService.Templates.Shop;
using static Garnwick.LocalServer.Tests.Fixture;

namespace Garnwick.LocalServer.Tests;

public sealed class ShopTests : BackendTest
{
    /// <summary>
    /// Sends a new request on each read and takes the first shop of the answer. Two reads are two
    /// listings, not one cached value.
    /// </summary>
    private static ShopInfo Listed => Ask<ShopInfoRequest, ShopInfoResponse>(new()).listShopInfo[0];

    private static int[] Offers => [.. Listed.listProductInfo!.Select(offer => offer.shopProductId)];

    /// <summary>
    /// Pairs each offer with its purchase count in listed order, which tells two entries of the
    /// same product apart.
    /// </summary>
    private static (int Id, int Count)[] OfferCounts => [.. Listed.listProductInfo!.Select(offer => (offer.shopProductId, (int)offer.buyCount))];

    [Fact]
    public void WithoutItsTableTheShopListIsRefusedEmpty()
    {
        // The table is a static field, so it is put back in finally, even when an assert throws.
        var table = TableDataCustom.ShopInfo;
        TableDataCustom.ShopInfo = null!;
        try
        {
            Refused(NotFoundTableShopInfo, new ShopInfoRequest());
            Assert.Empty(Assert.IsType<ShopInfoResponse>(Send(new ShopInfoRequest())).listShopInfo);
            // Two lines because the request was sent twice, once by Refused and once by Send.
            Assert.Equal(["[ERROR][Server] Failed to get ShopInfo table.", "[ERROR][Server] Failed to get ShopInfo table."], Log.Lines);
        }
        finally
        {
            TableDataCustom.ShopInfo = table;
        }
    }

    [Fact]
    public void AnOfferGivesWayToItsSuccessorAtItsLimit()
    {
        // The offer costs 9 of the 100 starting gold, which leaves 91.
        Assert.Equal([(Gold, -9, 91)], Lines(Buy(Limited).deleteItemInfo));
        Assert.Null(Buy(Limited).changeProductInfo);

        // The limit is 3: the second purchase named no successor, and this one does. The successor
        // then takes the sold-out offer's place at the head of the list.
        var third = Buy(Limited);

        Assert.Equal((Limited, 3), (third.shopProductInfo!.shopProductId, (int)third.shopProductInfo.buyCount));
        Assert.Equal(Successor, third.changeProductInfo!.shopProductId);
        Assert.Equal([Successor, Unique, AnimalOffer, CashOffer], Offers);
        Refused(ShopNotFoundProduct, Order(Limited));
    }

    [Fact]
    public void ADailyShopIsRebuiltAfterMidnightAndItsOffersCountAfresh()
    {
        // The test clock starts at 15:00 UTC, nine hours before midnight: 9 × 3600 = 32400
        // seconds.
        Assert.Equal(32400, Listed.resetRemainTime);
        Buy(Limited);
        Buy(Unique);

        // One second past midnight, so a full day less that second remains: 86400 - 1 = 86399.
        Wait(32401);

        Assert.Equal(86399, Listed.resetRemainTime);
        // Unique was bought before midnight and isn't offered again; Successor fills the second
        // place instead.
        Assert.Equal([Limited, Successor, AnimalOffer, CashOffer], Offers);
        Assert.Equal(1, Buy(Limited).shopProductInfo!.buyCount);

        // The successor that the rebuild placed keeps its own count beside the one that takes the sold-out offer's place.
        Give(Gold, 1000);
        Buy(Successor);
        Buy(Limited);
        var third = Buy(Limited);

        // This was the third purchase of Limited since the rebuild. The successor it brings in
        // starts at 0, although the one placed by the rebuild has already been bought once.
        Assert.Equal((Successor, 0), (third.changeProductInfo!.shopProductId, (int)third.changeProductInfo.buyCount));
        Assert.Equal([(Successor, 0), (Successor, 1), (AnimalOffer, 0), (CashOffer, 0)], OfferCounts);
    }

    [Fact]
    public void APurchaseAfterTheRebuildTimeCountsInTheNewLineUp()
    {
        // Listing here fixes the line-up before midnight. Nothing lists it again until after the
        // purchases, so the purchase itself has to notice that the time has passed. Had it counted
        // in the old line-up, the next listing would rebuild the shop and show Limited again.
        Assert.Equal(Limited, Offers[0]);

        // The line-up was last listed before its time ran out, as when the shop is opened long after the game started.
        Wait(32401);
        Buy(Limited);
        Buy(Limited);
        var third = Buy(Limited);

        Assert.Equal(Successor, third.changeProductInfo!.shopProductId);
        Assert.Equal([Successor, Unique, AnimalOffer, CashOffer], Offers);
        Refused(ShopNotFoundProduct, Order(Limited));
    }

    [Fact]
    public void APurchaseThatMayNotBeIsRefused()
    {
        // Uses up what the refusals below depend on: Unique is sold out and two animals fill both
        // slots. The raised price then puts Limited beyond the gold that is left.
        Buy(Unique);
        Buy(AnimalOffer);
        Buy(AnimalOffer);
        TableDataCustom.ShopProductList[Limited].BuyPrice = 151;

        Refused(NotEnoughNeedItem, Order(Limited));
        Refused(ShopNotFoundProduct, Order(Unique));
        Refused(NotEnoughSlot, Order(AnimalOffer));
        // The two kinds of request don't stand in for each other: a store product can't be bought
        // with an order, nor a gold product with a store purchase.
        Refused(InvalidParamOrEmpty, Order(CashOffer));
        Refused(InvalidParamOrEmpty, new ShopPurchaseRequest { shopId = Shop, productId = Limited });
    }

    [Fact]
    public void ExpansionsAndExpansionItemsBothAddSlots()
    {
        // The table allows one expansion, so the second is refused. With the slot item that makes
        // 2 + 1 + 1 = 4 slots, which three rabbits and one bought animal fill.
        Ask<ExpandPetSlotRequest, ExpandPetSlotResponse>(new() { characterId = Druid });
        Refused(NotFoundOpenAnimalSlotDataTable, new ExpandPetSlotRequest { characterId = Druid });
        Give(SlotItem);
        Give(Rabbit, 3);

        Buy(AnimalOffer);

        Refused(NotEnoughSlot, Order(AnimalOffer));
        // Neither the rabbits that were given nor the refused purchase are counted.
        Assert.Equal(1, History(EPlayHistory.PurchaseAnimal));
    }

    [Fact]
    public void AStorePurchaseIsGrantedAndCounted()
    {
        var purchase = Ask<ShopPurchaseRequest, ShopPurchaseResponse>(new() { shopId = Shop, productId = CashOffer });

        Assert.Equal([(Diamond, 1, 1)], Lines(purchase.listRewardInfo));
        // The gold stays at its starting 100, so the grant took nothing from it.
        Assert.Equal((1, 100), (DataBase.user.shop_info.purchase_count, Count(Gold)));
    }

    [Fact]
    public void AShopRebuiltAtMidnightKeepsItsLineUpForTheWholeDay()
    {
        // Lands exactly on midnight, the edge where a rebuild is due and a whole day remains.
        Wait(32400);
        Assert.Equal(86400, Listed.resetRemainTime);
        Buy(Limited);

        // A second listing at the same instant must not rebuild again, or the purchase count below
        // would be back at 0.
        Assert.Equal(86400, Listed.resetRemainTime);
        Assert.Equal(1, Listed.listProductInfo![0].buyCount);
    }

    [Fact]
    public void AResetCostsItsPriceUntilThePricesRunOut()
    {
        var request = new ShopResetRequest { shopId = Shop, resetType = (int)EShopBuyType.Gold };

        var reset = Ask<ShopResetRequest, ShopResetResponse>(request);

        Assert.Equal((Gold, -20L, 1), (reset.deleteItemInfo!.ItemId, reset.deleteItemInfo.Value, (int)reset.shopInfo!.pointResetCount));
        // The price list has one entry and the first reset used it. With a second entry of 131 the
        // reset fails on the price instead, as only 100 - 20 = 80 gold is left.
        Refused(ShopResetNotAllow, request);
        (TableDataCustom.ShopInfo[Shop].ResetItemId, TableDataCustom.ShopInfo[Shop].ResetItemValue) = ([1, 1], [20, 131]);
        Refused(NotEnoughNeedItem, request);
    }

    [Fact]
    public void AGroupPlacesOneProductAndItsFirstGetsOneChanceExtra()
    {
        // Puts three offers into one group with weights 0, 0 and 3; Limited stays outside it and
        // keeps the first place.
        foreach (var (id, weight) in new[] { (Unique, 0), (AnimalOffer, 0), (CashOffer, 3) })
            (TableDataCustom.ShopProductList[id].ItemGroup, TableDataCustom.ShopProductList[id].ShowProbability01) = (7, weight);

        // Builds 60 separate line-ups. Skip passes over Limited, and Single throws unless the
        // group placed exactly one product.
        var picks = Enumerable.Range(0, 60)
            .Select(_ => Template.ShopTemplate.CreateShopInfo(TableDataCustom.ShopInfo[Shop])!.products.Skip(1).Single().product_id);

        // Unique appears despite its weight of 0 because it is the group's first; AnimalOffer,
        // also 0, must not. With weights of 1, 0 and 3 in effect, Unique wins one draw in four,
        // and 60 draws miss it with a chance of about 3 in 100 million.
        Assert.Equal([Unique, CashOffer], picks.Distinct().Order());
    }

    [Fact]
    public void AShopWithAWindowAppearsWhenItOpens()
    {
        var opens = GameClock.UtcNow.AddHours(1);
        TableDataCustom.ShopInfo.Add(2, new() { Id = 2, IsShow = true, StartDate = opens, EndDate = opens.AddMinutes(1) });
        Assert.Single(Ask<ShopInfoRequest, ShopInfoResponse>(new()).listShopInfo);

        // Stops exactly at the start date, so the opening moment belongs to the window.
        Wait(3600);

        // The remaining time runs to the end of the window, one minute on, and not to midnight.
        Assert.Equal(60, Ask<ShopInfoRequest, ShopInfoResponse>(new()).listShopInfo[1].resetRemainTime);
    }

    [Fact]
    public void AnEndedChangeHidesTheProductItNamesAndRunningStatesAreReported()
    {
        // The listing puts the shop into the record, so that its row can be taken on the next
        // line.
        _ = Listed;
        var shop = DataBase.user.shop_info.shop_products[0];
        // Three states: a change that ended a second ago, another type with 60 seconds to go, and
        // a change without an end time.
        shop.product_status.AddRange([
            new() { status_type = 1, value2 = Limited, end_time = Model.TimeText.Write(GameClock.UtcNow.AddSeconds(-1)) },
            new() { status_type = 2, value1 = 4, value2 = 5, end_time = Model.TimeText.Write(GameClock.UtcNow.AddSeconds(60)) },
            new() { status_type = 1, value2 = Unique, end_time = "" },
        ]);

        var listed = Listed;

        Assert.Equal([Unique, AnimalOffer, CashOffer], listed.listProductInfo!.Select(offer => offer.shopProductId));
        // The ended change is left out and the running ones keep their stored order. A state
        // without an end time reports -1 and does not hide its product.
        Assert.Equal(
            [(2, 4, 5, 60), (1, 0, Unique, -1)],
            listed.ProductStatusList!.Select(status => (status.statusType, status.value1, status.value2, status.remainEndTime)));
        // Hiding affects only the answer: the stored line-up still has its four products.
        Assert.Equal(4, shop.products.Count);
        var reset = Ask<ShopResetRequest, ShopResetResponse>(new() { shopId = Shop, resetType = (int)EShopBuyType.Free });
        Assert.Null(reset.shopInfo!.ProductStatusList);
    }

    // The table asks for gold at the first reset: another currency is taken all the same, free resets count, adverts and the
    // other kinds neither pay nor count, and every reset is written down, also where the table allows none.
    [Theory]
    [InlineData(EShopBuyType.Gold, 1, Gold, -20)]
    [InlineData(EShopBuyType.Diamond, 1, Diamond, -20)]
    [InlineData(EShopBuyType.Free, 1, 0, 0)]
    [InlineData(EShopBuyType.AdFree, 0, 0, 0)]
    [InlineData(EShopBuyType.Cash, 0, 0, 0)]
    [InlineData(EShopBuyType.None, 0, 0, 0)]
    public void EachKindOfResetPaysAndCountsByItsOwnRule(EShopBuyType type, int count, int paidId, int paid)
    {
        Give(Diamond, 30);
        // The table forbids resets in each case, which accounts for the first log line below.
        TableDataCustom.ShopInfo[Shop].IsReset = false;
        // Set beforehand so that the advert reset can be seen to clear it, while the other kinds
        // leave it alone.
        DataBase.user.advert_info.last_advert_type = (int)EAdvertType.ResetShop;

        var reset = Ask<ShopResetRequest, ShopResetResponse>(new() { shopId = Shop, resetType = (int)type });

        Assert.Equal(count, reset.shopInfo!.pointResetCount);
        (int, long)? expected = paid == 0 ? null : (paidId, paid);
        Assert.Equal(expected, reset.deleteItemInfo is { } line ? (line.ItemId, line.Value) : null);
        Assert.Equal(type == EShopBuyType.AdFree ? 0 : (int)EAdvertType.ResetShop, DataBase.user.advert_info.last_advert_type);
        Assert.Equal(
            [
                "[ERROR][Server] Not allowed reset. shop_id: 1",
                .. type == EShopBuyType.Diamond ? ["[ERROR][Server] Invalid reset buy type. shopId: 1 resetBuyType: Diamond"] : Array.Empty<string>(),
                $"[ERROR][Server] Reset shop. shopId: 1, resetTime: {DataBase.user.shop_info.shop_products[0].reset_time}",
            ],
            Log.Errors);
    }

    [Fact]
    public void AnAnimalPurchaseCountsTheAnimalsFirstAndThePurchaseLast()
    {
        TableDataCustom.QuestType.Add(6, new() { Id = 6, QuestCompleteType = 301, QuestCheckType = 1 });
        // The quests join the tables before the quest list is requested, so that they can count
        // the purchase below.
        foreach (var row in new[] { Quest(30, 2, 1, type: 6, -1, goal: 5), Quest(31, 6000, 1, type: 5, (int)EPlayHistory.PurchaseAnimal, goal: 9) })
            TableDataCustom.QuestData.Add(row.Id, row);
        Ask<QuestInfoRequest, QuestInfoResponse>(new());
        Ask<QuestInfoRequest, QuestInfoResponse>(new());
        (TableDataCustom.ShopProductList[AnimalOffer].ItemValue01, TableDataCustom.ShopProductList[AnimalOffer].QuestId) = (2, BoneQuest);

        var bought = Buy(AnimalOffer);

        // The prerequisite is only written down: the quest is open, not claimed.
        Assert.Equal([(31, 2L), (30, 1L)], bought.listQuestData.Select(quest => (quest.QuestId, quest.Value)));
        // The history counts animals, not orders: one purchase of a pair adds 2, and quest 31
        // shows the same 2 while quest 30 counts the single purchase.
        Assert.Equal(2, History(EPlayHistory.PurchaseAnimal));
        Assert.Empty(bought.deleteItemInfo);
        Assert.Equal(["[ERROR][Server] not completed permanence quest, QuestID: 1"], Log.Errors);
    }

    /// <summary>
    /// Only builds the request, so that a test can pass it to Refused where Buy would expect
    /// success.
    /// </summary>
    private static ShopBuyRequest Order(int product) => new() { shopId = Shop, shopProductId = product };

    private static ShopBuyResponse Buy(int product) => Ask<ShopBuyRequest, ShopBuyResponse>(Order(product));
}
