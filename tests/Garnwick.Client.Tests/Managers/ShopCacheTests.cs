/*
 * Checks how the client's cached shops follow the server's answers: a purchase patches or swaps
 * one offer, an update replaces offers and counters, and a reset time is worked out from the
 * seconds left. Each test calls Connect first to have shops to work on, then changes them through
 * the manager and reads them back. Offers are matched by product id, and Describe writes them in
 * list order, so place and duplicates count.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Shop;
using Garnwick.GameService.Templates.Shop;

namespace Garnwick.Client.Tests.Managers;

public sealed class ShopCacheTests : ManagerTest
{
    private static ShopManager Shops => ShopManager.Instance;

    private static ShopInfo FirstShop => Shops.GetShopInfoList()![0];

    /// <summary>
    /// The list starts as 1:0 2:0 1:5 9:0. Buying 1 with successor 9 turns only the first slot into
    /// 9:1; the later 1:5 and the old 9:0 stay, so an id may end up in the list twice. Product 7 is
    /// not listed, so nothing is changed or added.
    /// </summary>
    [Theory]
    [InlineData(1, 9, "9:1 2:0 1:5 9:0")]
    [InlineData(1, 1, "1:1 2:0 1:5 9:0")]
    [InlineData(9, 1, "1:0 2:0 1:5 1:1")]
    [InlineData(7, 1, "1:0 2:0 1:5 9:0")]
    public void APurchasePatchesOnlyTheFirstOfferOfItsProduct(int original, int successor, string offers)
    {
        Connect();
        FirstShop.listProductInfo = [Offer(1, 0), Offer(2, 0), Offer(1, 5), Offer(9, 0)];

        Shops.ChangeShopInfo(FirstShop.shopId, Offer(original, 0), Offer(successor, 1));
        Assert.Equal(offers, Describe(FirstShop));
    }

    [Fact]
    public void AResetTimeIsTwoSecondsPastTheOneAnsweredAndAnUnknownShopChangesNothing()
    {
        Connect();
        var now = Clock.GetLocalNow().DateTime;
        var shop = FirstShop;

        // The manager adds 2 to the 3600 seconds left. The check is exact, so it needs a Clock
        // that stands still between reading now and this call.
        Shops.ChangeData(new ShopInfo { shopId = shop.shopId, resetRemainTime = 3600, listProductInfo = [Offer(1, 0), Offer(1, 1)] });
        // An unknown shop is not added to the cache, and its reset time falls back to the present.
        Shops.ChangeData(new ShopInfo { shopId = 424242, resetRemainTime = 0 });
        Shops.ChangeData(shop.shopId, Offer(1, 3));

        Assert.Equal(now.AddSeconds(3602), Shops.GetShopResetTime(shop.shopId));
        Assert.Equal(now, Shops.GetShopResetTime(424242));
        Assert.Null(Shops.GetShopInfo(424242));
        Assert.Equal("1:3 1:1", Describe(shop));
    }

    // The cached shop takes the answer's offers as a list of its own and its three counters; its product statuses stay.
    [Fact]
    public void AChangedShopTakesTheOffersAndCountersButKeepsItsStatuses()
    {
        Connect();
        var shop = FirstShop;
        List<ProductStatus> statuses = [];
        shop.ProductStatusList = statuses;
        List<ShopProductInfo> offers = [Offer(4, 0)];

        Shops.ChangeData(new ShopInfo
        {
            shopId = shop.shopId, listProductInfo = offers, pointResetCount = 2, adResetCount = 3, resetRemainTime = 10,
            ProductStatusList = [new ProductStatus()],
        });
        // If the cache shared the answer's list, Describe would now give 4:0 5:0.
        offers.Add(Offer(5, 0));

        Assert.Equal(("4:0", 2, 3, 10), (Describe(shop), (int)shop.pointResetCount, (int)shop.adResetCount, shop.resetRemainTime));
        Assert.Same(statuses, shop.ProductStatusList);
    }

    [Fact]
    public void TheAdvertChestGivesWayToTheWoodenChestWhichTheShopStillListsOnce()
    {
        const int chests = 1, advertChest = 21005, woodenChest = 21001;
        Connect();
        int[] Offered() => [.. Shops.GetShopInfo(chests)!.listProductInfo!.Select(offer => offer.shopProductId)];
        if (!Offered().Contains(woodenChest))
            Shops.GetShopInfo(chests)!.listProductInfo!.Add(Offer(woodenChest, 0)); // as a rebuilt line-up may hold it
        Assert.Equal((1, 1), (Offered().Count(id => id == advertChest), Offered().Count(id => id == woodenChest)));

        // ChangeShopInfo finds the offer to swap by the advert chest's id, so ChangeData, which
        // records the purchase on that same offer, has to run before it.
        Managers.IAPManager.BuyProduct(advertChest, response =>
        {
            Succeeds(response.errorCode);
            Shops.ChangeData(response.shopId, response.shopProductInfo);
            Shops.ChangeShopInfo(response.shopId, response.shopProductInfo, response.changeProductInfo);
        });

        Assert.Equal((0, 2), (Offered().Count(id => id == advertChest), Offered().Count(id => id == woodenChest)));
        // The cache holds the wooden chest twice, once from before and once swapped in;
        // ShopOffers.Listed is what folds the two into one.
        Assert.Single(ShopOffers.Listed([chests]), offer => offer.ProductId == woodenChest);
    }

    private static ShopProductInfo Offer(int product, byte bought) => new() { shopProductId = product, buyCount = bought };

    private static string Describe(ShopInfo shop) =>
        string.Join(' ', shop.listProductInfo!.Select(offer => $"{offer.shopProductId}:{offer.buyCount}"));
}
