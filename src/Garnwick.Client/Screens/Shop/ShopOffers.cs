using Garnwick.Client.Managers;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Templates.Shop;

namespace Garnwick.Client.Screens.Shop;

/// <summary>What the shops have for sale right now.</summary>
public static class ShopOffers
{
    public const int Unset = -1;

    // A paid chest waits until its twin for an advert is gone.
    private static readonly Dictionary<int, int> dicPreviousBox = new() { [21001] = 21005, [21002] = 21006 };

    /// <summary>Whether the shop screen offers something for nothing, or for an advert.</summary>
    public static bool HasFreeProduct => IsHaveShopFreeItem((int)EShopInfoKey.event_shop) || IsHaveShopFreeItem((int)EShopInfoKey.dia_shop);

    /// <summary>The products to list, shop by shop, each once.</summary>
    /// <remarks>
    /// A successor that takes its predecessor's place may already stand in the cached line-up, which the service no longer
    /// holds twice: it shows in the earlier place.
    /// </remarks>
    public static IEnumerable<(int ShopId, int ProductId)> Listed(int[] shopIds) => (
        from shop in ShopManager.Instance.GetShopInfoList() ?? []
        let row = TableDataCustom.ShopInfo.Find(shop.shopId)
        where row is { IsVisibleShopPanel: true } && shopIds.Contains(shop.shopId)
        orderby row.SortIndex
        from offer in shop.listProductInfo ?? []
        where !IsSoldOut(offer) && StandingPredecessor(shop.shopId, offer.shopProductId) is null
        select (shop.shopId, offer.shopProductId)).Distinct();

    /// <returns>The product that the shop offers in this one's place, if any.</returns>
    public static int? StandingPredecessor(int shopId, int productId) =>
        dicPreviousBox.TryGetValue(productId, out var previous) && RowsOf(shopId).Any(row => row.Id == previous) ? previous : null;

    public static bool IsHaveShopFreeItem(int shopId) =>
        RowsOf(shopId).Any(row => (EShopBuyType)row.BuyType is EShopBuyType.Free or EShopBuyType.AdFree);

    /// <returns>When the product gives way to its free twin again; null when it has none.</returns>
    public static DateTime? FreeAgainAt(TDataShopProductList product) =>
        product.BuyPreviousItemId != Unset && TableDataCustom.ShopInfo.Find(product.ShopId) is { IsReset: true }
            ? ShopManager.Instance.GetShopResetTime(product.ShopId)
            : null;

    private static bool IsSoldOut(ShopProductInfo offer) =>
        TableDataCustom.ShopProductList.Find(offer.shopProductId) is { BuyLimitCnt: not Unset } row && offer.buyCount >= row.BuyLimitCnt;

    private static IEnumerable<TDataShopProductList> RowsOf(int shopId) => ShopManager.Instance.ProductsOf(shopId);
}
