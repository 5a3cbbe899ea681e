using Garnwick.Client.Framework;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.Core.Timing;
using Garnwick.GameService.Net;
using Garnwick.GameService.Templates.Shop;

namespace Garnwick.Client.Managers;

/// <summary>The client's copy of the shops, and when each is rebuilt. The purchase screens patch it after a purchase.</summary>
public sealed class ShopManager
{
    public const int AnimalShop = 4;

    private readonly Dictionary<int, DateTime> dicShopResetRemainTime = [];
    private List<ShopInfo>? listShopInfo;

    /// <summary>It lives as long as the purchase manager.</summary>
    public static ShopManager Instance => IAPManager.Instance.Shops;

    private static GameBaseShopProtocol Template => NetworkManager.Instance.session!.ShopTemplate!;

    public void ShopInfoReq(Action<int, List<ShopInfo>?>? callback) => Template.ShopInfoReq(new(), response =>
    {
        if (response is { errorCode: 0 })
        {
            listShopInfo = response.listShopInfo;
            dicShopResetRemainTime.Clear();
            listShopInfo.ForEach(NoteResetTime);
        }

        callback?.Invoke(ResultOf(response, "ShopInfo"), response?.listShopInfo);
    });

    public void ShopReset(int shopId, int resetType, Action<int, ShopInfo?>? callback) =>
        Template.ShopResetReq(new() { shopId = shopId, resetType = resetType }, response =>
        {
            ChangeData(response.IfSuccessful()?.shopInfo);
            callback?.Invoke(ResultOf(response, "ShopReset"), response?.shopInfo);
        });

    /// <returns>Null until the first load.</returns>
    public List<ShopInfo>? GetShopInfoList() => listShopInfo;

    public ShopInfo? GetShopInfo(int shopId) => listShopInfo?.Find(shop => shop.shopId == shopId);

    /// <summary>The table rows of what a shop offers now.</summary>
    public IEnumerable<TDataShopProductList> ProductsOf(int shopId) => (GetShopInfo(shopId)?.listProductInfo ?? [])
        .Select(offer => TableDataCustom.ShopProductList.Find(offer.shopProductId))
        .OfType<TDataShopProductList>();

    /// <returns>A local time; now for a shop that is not known.</returns>
    public DateTime GetShopResetTime(int shopId) => dicShopResetRemainTime.GetValueOrDefault(shopId, GameClock.LocalNow);

    /// <summary>Replaces a shop's line-up and counters. Its product statuses stay.</summary>
    public void ChangeData(ShopInfo? info)
    {
        if (info is null || GetShopInfo(info.shopId) is not { } shop)
            return;

        shop.listProductInfo = [.. info.listProductInfo ?? []];
        (shop.pointResetCount, shop.adResetCount, shop.resetRemainTime) = (info.pointResetCount, info.adResetCount, info.resetRemainTime);
        NoteResetTime(shop);
    }

    /// <summary>Replaces the first offer of the same product.</summary>
    public void ChangeData(int shopId, ShopProductInfo? info) => ChangeShopInfo(shopId, info, info);

    /// <summary>
    /// Puts a successor in the place of the first offer of the original product, and touches no other offer: the next shop
    /// list shows the line-up as the service keeps it.
    /// </summary>
    public void ChangeShopInfo(int shopId, ShopProductInfo? originalInfo, ShopProductInfo? changeInfo)
    {
        var offers = GetShopInfo(shopId)?.listProductInfo ?? [];
        var index = offers.FindIndex(offer => offer.shopProductId == originalInfo?.shopProductId);
        if (changeInfo is not null && index >= 0)
            offers[index] = changeInfo;
    }

    private static int ResultOf(BaseResponse? response, string operation)
    {
        var result = response?.errorCode ?? (int)GameBaseShopErrorCode.Fatal;
        TaliqDebug.Log(result == 0 ? $"{operation} Success" : $"{operation} error. errorCode: {result}", nameof(IAPManager));
        return result;
    }

    private void NoteResetTime(ShopInfo shop) =>
        dicShopResetRemainTime[shop.shopId] = Countdown.End(GameClock.LocalNow, shop.resetRemainTime);
}
