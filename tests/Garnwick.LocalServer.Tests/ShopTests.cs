using Garnwick.Core.Tables;
using Garnwick.Core.Timing;
using Garnwick.GameService.Templates.GarnwickCol;
using Garnwick.GameService.Templates.Shop;
using static Garnwick.LocalServer.Tests.Fixture;

namespace Garnwick.LocalServer.Tests;

public sealed class ShopTests : BackendTest
{
    private static ShopInfo Listed => Ask<ShopInfoRequest, ShopInfoResponse>(new()).listShopInfo[0];

    private static int[] Offers => [.. Listed.listProductInfo!.Select(offer => offer.shopProductId)];

    private static (int Id, int Count)[] OfferCounts => [.. Listed.listProductInfo!.Select(offer => (offer.shopProductId, (int)offer.buyCount))];

    [Fact]
    public void WithoutItsTableTheShopListIsRefusedEmpty()
    {
        var table = TableDataCustom.ShopInfo;
        TableDataCustom.ShopInfo = null!;
        try
        {
            Refused(NotFoundTableShopInfo, new ShopInfoRequest());
            Assert.Empty(Assert.IsType<ShopInfoResponse>(Send(new ShopInfoRequest())).listShopInfo);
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
        Assert.Equal([(Gold, -9, 91)], Lines(Buy(Limited).deleteItemInfo));
        Assert.Null(Buy(Limited).changeProductInfo);

        var third = Buy(Limited);

        Assert.Equal((Limited, 3), (third.shopProductInfo!.shopProductId, (int)third.shopProductInfo.buyCount));
        Assert.Equal(Successor, third.changeProductInfo!.shopProductId);
        Assert.Equal([Successor, Unique, AnimalOffer, CashOffer], Offers);
        Refused(ShopNotFoundProduct, Order(Limited));
    }

    [Fact]
    public void ADailyShopIsRebuiltAfterMidnightAndItsOffersCountAfresh()
    {
        Assert.Equal(32400, Listed.resetRemainTime);
        Buy(Limited);
        Buy(Unique);

        Wait(32401);

        Assert.Equal(86399, Listed.resetRemainTime);
        Assert.Equal([Limited, Successor, AnimalOffer, CashOffer], Offers);
        Assert.Equal(1, Buy(Limited).shopProductInfo!.buyCount);

        // The successor that the rebuild placed keeps its own count beside the one that takes the sold-out offer's place.
        Give(Gold, 1000);
        Buy(Successor);
        Buy(Limited);
        var third = Buy(Limited);

        Assert.Equal((Successor, 0), (third.changeProductInfo!.shopProductId, (int)third.changeProductInfo.buyCount));
        Assert.Equal([(Successor, 0), (Successor, 1), (AnimalOffer, 0), (CashOffer, 0)], OfferCounts);
    }

    [Fact]
    public void APurchaseAfterTheRebuildTimeCountsInTheNewLineUp()
    {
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
        Buy(Unique);
        Buy(AnimalOffer);
        Buy(AnimalOffer);
        TableDataCustom.ShopProductList[Limited].BuyPrice = 151;

        Refused(NotEnoughNeedItem, Order(Limited));
        Refused(ShopNotFoundProduct, Order(Unique));
        Refused(NotEnoughSlot, Order(AnimalOffer));
        Refused(InvalidParamOrEmpty, Order(CashOffer));
        Refused(InvalidParamOrEmpty, new ShopPurchaseRequest { shopId = Shop, productId = Limited });
    }

    [Fact]
    public void ExpansionsAndExpansionItemsBothAddSlots()
    {
        Ask<ExpandPetSlotRequest, ExpandPetSlotResponse>(new() { characterId = Druid });
        Refused(NotFoundOpenAnimalSlotDataTable, new ExpandPetSlotRequest { characterId = Druid });
        Give(SlotItem);
        Give(Rabbit, 3);

        Buy(AnimalOffer);

        Refused(NotEnoughSlot, Order(AnimalOffer));
        Assert.Equal(1, History(EPlayHistory.PurchaseAnimal));
    }

    [Fact]
    public void AStorePurchaseIsGrantedAndCounted()
    {
        var purchase = Ask<ShopPurchaseRequest, ShopPurchaseResponse>(new() { shopId = Shop, productId = CashOffer });

        Assert.Equal([(Diamond, 1, 1)], Lines(purchase.listRewardInfo));
        Assert.Equal((1, 100), (DataBase.user.shop_info.purchase_count, Count(Gold)));
    }

    [Fact]
    public void AShopRebuiltAtMidnightKeepsItsLineUpForTheWholeDay()
    {
        Wait(32400);
        Assert.Equal(86400, Listed.resetRemainTime);
        Buy(Limited);

        Assert.Equal(86400, Listed.resetRemainTime);
        Assert.Equal(1, Listed.listProductInfo![0].buyCount);
    }

    [Fact]
    public void AResetCostsItsPriceUntilThePricesRunOut()
    {
        var request = new ShopResetRequest { shopId = Shop, resetType = (int)EShopBuyType.Gold };

        var reset = Ask<ShopResetRequest, ShopResetResponse>(request);

        Assert.Equal((Gold, -20L, 1), (reset.deleteItemInfo!.ItemId, reset.deleteItemInfo.Value, (int)reset.shopInfo!.pointResetCount));
        Refused(ShopResetNotAllow, request);
        (TableDataCustom.ShopInfo[Shop].ResetItemId, TableDataCustom.ShopInfo[Shop].ResetItemValue) = ([1, 1], [20, 131]);
        Refused(NotEnoughNeedItem, request);
    }

    [Fact]
    public void AGroupPlacesOneProductAndItsFirstGetsOneChanceExtra()
    {
        foreach (var (id, weight) in new[] { (Unique, 0), (AnimalOffer, 0), (CashOffer, 3) })
            (TableDataCustom.ShopProductList[id].ItemGroup, TableDataCustom.ShopProductList[id].ShowProbability01) = (7, weight);

        var picks = Enumerable.Range(0, 60)
            .Select(_ => Template.ShopTemplate.CreateShopInfo(TableDataCustom.ShopInfo[Shop])!.products.Skip(1).Single().product_id);

        Assert.Equal([Unique, CashOffer], picks.Distinct().Order());
    }

    [Fact]
    public void AShopWithAWindowAppearsWhenItOpens()
    {
        var opens = GameClock.UtcNow.AddHours(1);
        TableDataCustom.ShopInfo.Add(2, new() { Id = 2, IsShow = true, StartDate = opens, EndDate = opens.AddMinutes(1) });
        Assert.Single(Ask<ShopInfoRequest, ShopInfoResponse>(new()).listShopInfo);

        Wait(3600);

        Assert.Equal(60, Ask<ShopInfoRequest, ShopInfoResponse>(new()).listShopInfo[1].resetRemainTime);
    }

    private static ShopBuyRequest Order(int product) => new() { shopId = Shop, shopProductId = product };

    private static ShopBuyResponse Buy(int product) => Ask<ShopBuyRequest, ShopBuyResponse>(Order(product));
}
