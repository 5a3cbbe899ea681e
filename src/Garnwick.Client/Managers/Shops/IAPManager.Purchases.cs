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
        if (IAPValidator.ShouldNotBeOnPurchasing() is { } busy)
        {
            callback?.Invoke(Failure(busy));
            return;
        }

        (IsPurchasing, onBuyProduct) = (true, callback);
        onViewLock?.Invoke();
        if (IAPValidator.ValidateProductId(productId) is { } unknown)
        {
            Finish(Failure(unknown));
            return;
        }

        var row = TableDataCustom.ShopProductList[productId];
        if (row.BuyType == (int)EShopBuyType.Cash)
            BuyWithMoney(row);
        else
            BuyWithCurrency(row);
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

    private void BuyWithMoney(TDataShopProductList row)
    {
        if (ProductOf(row) is { } product)
        {
            Store.InitiatePurchase(product);
            return;
        }

        var refusal = IAPValidator.ShouldBeInitialized() ?? IAPValidator.ValidateStoreProductId(Store, IAPUtils.GetStoreProductId(row));
        Finish(Failure(refusal ?? IAPFailureReason.ProductUnavailable));
    }

    private void BuyWithCurrency(TDataShopProductList row)
    {
        if (!Session.ShopTemplate!.ShopBuyReq(new() { shopId = row.ShopId, shopProductId = row.Id }, Receive))
            Receive(null);

        void Receive(ShopBuyResponse? response) => Finish(response is null ? null : IAPUtils.ConvertShopBuyResToShopPurchaseRes(response));
    }

    private void ValidatePurchase(StoreProduct product)
    {
        Log($"Request Receipt validation, productStoreId: {product.Id}");
        var row = IAPUtils.GetTableDataShopProductListByProduct(product);
        var receipt = IAPUtils.CreateReceiptInfo(product);
        if (row is null
            || !Session.ShopTemplate!.ShopPurchaseReq(new() { shopId = row.ShopId, productId = row.Id, receiptInfo = receipt }, Receive))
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
        response ??= new ShopPurchaseResponse { errorCode = Fatal };
        if (IAPValidator.ValidateResponseErrorCode(response.errorCode) is { } failure)
        {
            Log($"Purchase Fail, reason: {failure}");
        }
        else
        {
            Forward.Items(response.deleteItemInfo);
            Forward.Rewards(response.listRewardInfo);
            Forward.Quests(response.listQuestData);
        }

        onViewUnlock?.Invoke();
        callback?.Invoke(response);
    }
}
