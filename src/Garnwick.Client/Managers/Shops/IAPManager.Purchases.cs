using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Templates.Shop;

namespace Garnwick.Client.Managers;

public sealed partial class IAPManager
{
    private const int Fatal = (int)GameBaseShopErrorCode.Fatal;

    private Action<ShopPurchaseResponse>? onBuyProduct;
    private Action? onViewLock;
    private Action? onViewUnlock;

    public bool IsPurchasing { get; private set; }

    /// <summary>The first action runs when a purchase starts, the second when it ends.</summary>
    public void SetViewLockEvents(Action? lockEvent, Action? unlockEvent) => (onViewLock, onViewUnlock) = (lockEvent, unlockEvent);

    /// <summary>Calls back exactly once. On success the item and quest caches are already up to date; the shop cache is not.</summary>
    public void BuyProduct(int productId, Action<ShopPurchaseResponse>? callback)
    {
        Log($"productId: {productId}");
        if (IsPurchasing)
        {
            callback?.Invoke(Failure(IAPFailureReason.AlreadyOnProcess));
            return;
        }

        (IsPurchasing, onBuyProduct) = (true, callback);
        onViewLock?.Invoke();
        if (!TableDataCustom.ShopProductList.GetData(productId, out var row))
            Finish(Failure(IAPFailureReason.NotFoundProductId));
        else if (row.BuyType != (int)EShopBuyType.Cash)
            BuyWithCurrency(row);
        else if (ProductOf(row) is { } product)
            Store.InitiatePurchase(product);
        else
            Finish(Failure(IsInitialized ? IAPFailureReason.InvalidStoreProductId : IAPFailureReason.Uninitialized));
    }

    void IStoreListener.ProcessPurchase(StoreProduct product)
    {
        Log($"storeProductId: {product.Id}");
        if (!IsPurchasing && IAPUtils.IsPendingProduct(product))
            (quePendingProduct ??= []).Enqueue(product);
        else
            ValidatePurchase(product);
    }

    void IStoreListener.OnPurchaseFailed(StoreProduct product, IAPFailureReason reason)
    {
        var response = Failure(reason);
        response.shopId = IAPUtils.GetTableDataShopProductListByProduct(product)?.ShopId ?? 0;
        Finish(response);
    }

    private void BuyWithCurrency(TDataShopProductList row)
    {
        if (!Session.ShopTemplate.ShopBuyReq(new() { shopId = row.ShopId, shopProductId = row.Id }, Receive))
            Receive(null);

        void Receive(ShopBuyResponse? response) => Finish(response is null ? null : IAPUtils.ConvertShopBuyResToShopPurchaseRes(response));
    }

    private void ValidatePurchase(StoreProduct product)
    {
        Log($"Request Receipt validation, productStoreId: {product.Id}");
        var row = IAPUtils.GetTableDataShopProductListByProduct(product);
        var receipt = IAPUtils.CreateReceiptInfo(product);
        if (row is null
            || !Session.ShopTemplate.ShopPurchaseReq(new() { shopId = row.ShopId, productId = row.Id, receiptInfo = receipt }, Receive))
            Receive(null);

        void Receive(ShopPurchaseResponse? response)
        {
            // A purchase that was not granted stays open with the store.
            if (response is { errorCode: 0 })
                Store.ConfirmPendingPurchase(product);
            Finish(response);
        }
    }

    private ShopPurchaseResponse Failure(IAPFailureReason reason)
    {
        Log($"Fail reason: {reason}");
        return new ShopPurchaseResponse { errorCode = (int)IAPUtils.ErrorCodeOf(reason) };
    }

    private void Finish(ShopPurchaseResponse? response)
    {
        var callback = onBuyProduct;
        (IsPurchasing, onBuyProduct) = (false, null);
        if (response is { errorCode: 0 })
        {
            Forward.Items(response.deleteItemInfo);
            Forward.Rewards(response.listRewardInfo);
            Forward.Quests(response.listQuestData);
        }

        onViewUnlock?.Invoke();
        callback?.Invoke(response ?? new ShopPurchaseResponse { errorCode = Fatal });
    }
}
