/*
 * Keeps the player's saved shops in step with the shop table and answers the list and reset
 * requests. A list request creates shops that have opened and rebuilds those whose time has come;
 * a reset request takes its cost first and then rebuilds. Both paths end in CreateProductList,
 * which replaces the products on offer but leaves the purchase history alone, so limits on unique
 * products and unlocked successors outlast a rebuild. The saved reset time and reset count carry
 * state between requests.
 */
using Garnwick.Core.Timing;
using Garnwick.GameService.Templates.Shop;
using TimeText = Garnwick.LocalServer.Model.TimeText;

namespace Garnwick.LocalServer.Template;

/// <summary>The shop rules: the catalogue, line-ups and purchases, one file per concern.</summary>
public static partial class ShopTemplate
{
    /// <summary>
    /// This is the player's saved list itself, so adding a shop to it stores the shop.
    /// </summary>
    private static List<SavedShop> Shops => DataBase.user.shop_info.shop_products;

    /// <summary>Adds the shops that have opened and rebuilds the line-ups that are due.</summary>
    public static ShopInfoResponse ShopInfoRequest(ShopInfoRequest request)
    {
        if (TableDataCustom.ShopInfo?.KeyValues is null)
            throw ServerLog.Stop(NotFoundTableShopInfo, $"Failed to get ShopInfo table.");

        // Hidden rows are neither created nor rebuilt here, but a shop saved earlier still appears
        // in the answer, which is made from the saved list.
        foreach (var row in TableDataCustom.ShopInfo.Values.Where(row => row.IsShow))
        {
            if (FindShop(row.Id) is not { } shop)
            {
                if (CreateShopInfo(row) is { } opened)
                    Shops.Add(opened);
            }
            else
            {
                RebuildWhenDue(shop, row);
            }
        }

        return new ShopInfoResponse { listShopInfo = Shops.ConvertAll(GetShopInfo) };
    }

    public static ShopResetResponse ShopResetRequest(ShopResetRequest request)
    {
        if (FindShop(request.shopId) is not { } shop || !TableDataCustom.ShopInfo.GetData(request.shopId, out var row))
            throw ServerLog.Stop(NotFoundShopInfo, $"Failed to find attribute value. shop_id: {request.shopId}");
        if (!row.IsReset)
            ServerLog.Error($"Not allowed reset. shop_id: {row.Id}");

        // A payment that cannot be made throws in here, before the line-up is replaced.
        var paid = ResetShopInfo(shop, row, (EShopBuyType)request.resetType);
        return new ShopResetResponse
        {
            shopInfo = GetShopProduct(shop),
            deleteItemInfo = paid.Lines is [var line, ..] ? new ItemBaseInfo { ItemId = line.ItemId, Value = line.Value } : null,
            listQuestData = paid.UpdateQuests(),
        };
    }

    /// <summary>Gives a shop whose rebuild time has come its new line-up.</summary>
    private static void RebuildWhenDue(SavedShop shop, TDataShopInfo row)
    {
        // Purchases run this check too, before they look up the product on offer.
        if (!row.IsReset || !TimeText.IsElapsedTime(shop.reset_time))
            return;

        shop.reset_time = TimeText.Write(NextRebuild(row));
        // Prices for resets start again from the first column in the new period.
        shop.point_reset_count = 0;
        CreateProductList(shop, row);
    }

    /// <returns>Null while the shop's window is not open.</returns>
    public static SavedShop? CreateShopInfo(TDataShopInfo row)
    {
        // An end date of MinValue marks a shop without a window. Otherwise the start is inclusive
        // and the end exclusive.
        var hasWindow = row.EndDate != DateTime.MinValue;
        if (hasWindow && (GameClock.UtcNow < row.StartDate || GameClock.UtcNow >= row.EndDate))
            return null;

        // A shop with a window stores its end date here. One with neither window nor resets stores
        // MinValue, which does no harm because RebuildWhenDue passes over rows without resets.
        var resetTime = !hasWindow && row.IsReset ? NextRebuild(row) : row.EndDate;
        var shop = new SavedShop { shop_id = row.Id, reset_time = TimeText.Write(resetTime) };
        CreateProductList(shop, row);
        return shop;
    }

    /// <summary>The item that gold or diamond prices are taken from.</summary>
    public static int ConvertToItemId(EShopBuyType buyType)
    {
        // Other ways of buying have no price item, so they get -1.
        if (buyType is not (EShopBuyType.Gold or EShopBuyType.Diamond))
            return -1;
        return TableLookups.FirstItemOf(buyType == EShopBuyType.Gold ? EItemSubType.ResourceGold : EItemSubType.ResourceDiamond)?.Id
            ?? throw ServerLog.Stop(NotFoundTableItemList, $"not found table data - TDataItemList. buyType: {buyType}");
    }

    /// <returns>What was paid.</returns>
    private static ItemChanges ResetShopInfo(SavedShop shop, TDataShopInfo row, EShopBuyType buyType)
    {
        // The reset time is not moved: a reset by request changes the products, while the
        // scheduled rebuild still comes when it was due.
        var paid = PayForReset(shop, row, buyType);
        CreateProductList(shop, row);
        ServerLog.Error($"Reset shop. shopId: {row.Id}, resetTime: {shop.reset_time}");
        return paid;
    }

    private static ItemChanges PayForReset(SavedShop shop, TDataShopInfo row, EShopBuyType buyType)
    {
        // A free reset counts as well, so it moves the next paid one along the price list. An
        // advert reset does not count; it clears the last advert record instead.
        if (buyType == EShopBuyType.Free)
            shop.point_reset_count = (byte)(shop.point_reset_count + 1);
        else if (buyType == EShopBuyType.AdFree)
            AdvertTemplate.ClearLastAdvertInfo(EAdvertType.ResetShop);
        if (buyType is not (EShopBuyType.Gold or EShopBuyType.Diamond))
            return new ItemChanges();

        // The count before this reset is the index into the price columns. With prices 10 and 20,
        // the first reset costs 10 and the second 20; at the third, At returns -1 and the request
        // stops.
        var count = shop.point_reset_count++;
        var (expectedType, price) = (row.ResetItemId.At(count), row.ResetItemValue.At(count));
        if (expectedType < 0 || price < 0)
            throw ServerLog.Stop(ShopResetNotAllow, $"Invalid reset count. shopId: {row.Id}, resetBuyType: {buyType}, resetCount: {count}");
        if (expectedType != (int)buyType)
            ServerLog.Error($"Invalid reset buy type. shopId: {row.Id} resetBuyType: {buyType}");
        return TemplateContext.Pay(ConvertToItemId(buyType), price);
    }

    private static ShopInfo GetShopProduct(SavedShop shop) => new()
    {
        shopId = shop.shop_id,
        pointResetCount = (byte)shop.point_reset_count,
        resetRemainTime = TimeText.GetRemainTimeSecond(shop.reset_time),
        listProductInfo = shop.products.ConvertAll(GetProductInfo),
    };

    private static ShopInfo GetShopInfo(SavedShop shop)
    {
        // The list in this answer is freshly built, so removing a product from it below leaves the
        // saved line-up unchanged.
        var info = GetShopProduct(shop);
        info.ProductStatusList = [];
        foreach (var status in shop.product_status)
        {
            var remaining = TimeText.GetRemainTimeSecond(status.end_time);
            // A status still running is sent with its remaining time. An expired one is left out,
            // and if it was a product change, the product in value2 is hidden too.
            if (remaining != 0)
            {
                info.ProductStatusList.Add(
                    new() { statusType = status.status_type, value1 = status.value1, value2 = status.value2, remainEndTime = remaining });
            }
            else if (status.status_type == (int)EShopStatusType.ProductChange)
            {
                info.listProductInfo?.RemoveAll(product => product.shopProductId == status.value2);
            }
        }

        return info;
    }

    /// <summary>
    /// The count is sent as a byte. Without the cap, 300 purchases would wrap round to 44.
    /// </summary>
    private static ShopProductInfo GetProductInfo(SavedProduct offer) =>
        new() { shopProductId = offer.product_id, buyCount = (byte)Math.Min(offer.buy_count, byte.MaxValue) };

    // Made on the boundary itself, the grid point is now: the shop would be due at once and rebuilt again by the next list.
    private static DateTime NextRebuild(TDataShopInfo row)
    {
        var next = Helpers.GetAfterTime(row.ResetTime, isFixed: true);
        // With a ResetTime of 3600, a grid point of exactly 12:00 at 12:00 becomes 13:00. A
        // ResetTime below 1 is left alone, since adding it could not move the time forward.
        return row.ResetTime >= 1 && next <= GameClock.UtcNow ? next.AddSeconds(row.ResetTime) : next;
    }

    private static SavedShop? FindShop(int shopId) => Shops.Find(shop => shop.shop_id == shopId);
}
