using System.Globalization;
using System.Runtime.CompilerServices;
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
    private readonly bool isLog;
    private List<ShopInfo>? listShopInfo;

    internal ShopManager(bool isLog) => this.isLog = isLog;

    /// <summary>It lives as long as the purchase manager.</summary>
    public static ShopManager Instance => IAPManager.Instance.Shops;

    private static GameBaseShopProtocol Template => NetworkManager.Instance.session!.ShopTemplate!;

    public void ShopInfoReq(Action<int, List<ShopInfo>?>? callback) => Template.ShopInfoReq(new(), response =>
    {
        var result = ResultOf(response, "ShopInfo", code => ((GameBaseShopErrorCode)code).ToString());
        if (result == 0)
        {
            listShopInfo = response!.listShopInfo;
            dicShopResetRemainTime.Clear();
            listShopInfo.ForEach(NoteResetTime);
        }

        callback?.Invoke(result, response?.listShopInfo);
    });

    public void ShopReset(int shopId, int resetType, Action<int, ShopInfo?>? callback) =>
        Template.ShopResetReq(new() { shopId = shopId, resetType = resetType }, response =>
        {
            var result = ResultOf(response, "ShopReset", code => code.ToString(CultureInfo.InvariantCulture));
            if (result == 0)
                ChangeData(response!.shopInfo);
            callback?.Invoke(result, response?.shopInfo);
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
        if (CachedShop(info?.shopId, info) is not { } shop || info is null)
            return;

        shop.listProductInfo = [.. info.listProductInfo ?? []];
        (shop.pointResetCount, shop.adResetCount, shop.resetRemainTime) = (info.pointResetCount, info.adResetCount, info.resetRemainTime);
        NoteResetTime(shop);
    }

    /// <summary>Replaces the first offer of the same product.</summary>
    public void ChangeData(int shopId, ShopProductInfo? info)
    {
        if (CachedShop(shopId, info) is not null)
            ChangeShopInfo(shopId, info, info);
    }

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

    private int ResultOf(BaseResponse? response, string operation, Func<int, string> codeText, [CallerMemberName] string member = "")
    {
        var line = response switch
        {
            null => $"{operation} response is null",
            { errorCode: 0 } => $"{operation} Success",
            _ => string.Format(CultureInfo.InvariantCulture, "{0} error. errorCode: {1}", operation, codeText(response.errorCode)),
        };
        Note(line, member);
        return response?.errorCode ?? (int)GameBaseShopErrorCode.Fatal;
    }

    /// <summary>The cached shop that a change is for, with the reason in the log when there is none.</summary>
    private ShopInfo? CachedShop(int? shopId, object? change, [CallerMemberName] string member = "")
    {
        var shop = listShopInfo is null || change is null ? null : GetShopInfo(shopId!.Value);
        if (shop is null)
            Note(listShopInfo is null ? "listShopInfo is null" : change is null ? "null parameter" : "Not found shopInfo", member);
        return shop;
    }

    private void Note(string message, [CallerMemberName] string member = "")
    {
        if (isLog)
            TaliqDebug.Log(message, nameof(IAPManager), callerMember: member);
    }

    private void NoteResetTime(ShopInfo shop) =>
        dicShopResetRemainTime[shop.shopId] = Countdown.End(GameClock.LocalNow, shop.resetRemainTime);
}
