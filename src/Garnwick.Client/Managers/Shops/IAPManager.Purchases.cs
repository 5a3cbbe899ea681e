/*
 * Carries a purchase from BuyProduct to its callback along one of two paths. A cash product goes
 * to the store, whose answer comes back through the IStoreListener methods and is then checked by
 * the service; any other product is bought from the service directly. onBuyProduct holds the
 * caller's callback in the meantime, and IsPurchasing marks the purchase as under way. Both paths,
 * and the refusals after the view is locked, finish in End, which releases the lock and answers
 * the caller.
 */
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Templates.Shop;

namespace Garnwick.Client.Managers;

public sealed partial class IAPManager
{
    /// <summary>
    /// Stands in as the error code when the service gives no response, here and in recovery.
    /// </summary>
    private const int Fatal = (int)GameBaseShopErrorCode.Fatal;

    /// <summary>
    /// Set when a purchase starts and taken out by whichever step answers it, so that a later store
    /// event does not find a callback already used.
    /// </summary>
    private Action<ShopPurchaseResponse>? onBuyProduct;
    private Action? onViewLock;
    private Action? onViewUnlock;

    /// <summary>
    /// IAPUtils.IsPendingProduct reads this too: while it is true, a transaction from the store
    /// counts as the answer to the current purchase and is not queued.
    /// </summary>
    public bool IsPurchasing { get; private set; }

    /// <summary>The first action runs when a purchase starts, the second when it ends.</summary>
    public void SetViewLockEvents(Action? lockEvent, Action? unlockEvent) => (onViewLock, onViewUnlock) = (lockEvent, unlockEvent);

    /// <summary>Calls back exactly once. On success the item and quest caches are already up to date; the shop cache is not.</summary>
    public void BuyProduct(int productId, Action<ShopPurchaseResponse>? callback)
    {
        Note($"productId: {productId}");

        // A purchase under way keeps its callback and its lock: its store answer may still grant what was paid.
        if (IAPValidator.ShouldNotBeOnPurchasing() is { } busy)
        {
            // Refuse would be wrong here: it would take the running purchase's callback, clear
            // IsPurchasing and unlock the view.
            callback?.Invoke(Failure(busy));
            return;
        }

        // The lock and the callback come before the product check, because Refuse ends with the
        // unlock action and answers through onBuyProduct.
        onViewLock?.Invoke();
        onBuyProduct = callback;
        if (IAPValidator.ValidateProductId(productId) is { } unknown)
        {
            Refuse(Failure(unknown));
            return;
        }

        IsPurchasing = true;
        var row = TableDataCustom.ShopProductList[productId];
        if (row.BuyType == (int)EShopBuyType.Cash)
            BuyWithMoney(row);
        else
            BuyWithCurrency(row);
    }

    void IStoreListener.ProcessPurchase(StoreProduct product)
    {
        Note($"storeProductId: {product.Id}");
        if (IAPUtils.IsPendingProduct(product))
        {
            (quePendingProduct ??= []).Enqueue(product);
            return;
        }

        Note("Response CashBasePurchase");
        // The callback is taken out before the service is asked, and travels with the request from
        // here on. It is null for a transaction that arrives while nobody is buying and is not
        // queued.
        var callback = onBuyProduct;
        onBuyProduct = null;
        ValidatePurchase(product, callback);
    }

    void IStoreListener.OnPurchaseFailed(StoreProduct product, IAPFailureReason reason)
    {
        var response = Failure(reason);
        // The shop is 0 when no table row has the store's product id.
        response.shopId = IAPUtils.GetTableDataShopProductListByProduct(product)?.ShopId ?? 0;
        Refuse(response);
    }

    private void BuyWithMoney(TDataShopProductList row)
    {
        var storeProductId = IAPUtils.GetStoreProductId(row);
        if (IAPValidator.ShouldBeInitialized() is { } uninitialized)
        {
            Refuse(Failure(uninitialized));
            return;
        }

        Note($"storeProductId: {storeProductId}");
        if (IAPValidator.ValidateStoreProductId(Store, storeProductId) is { } unknown)
        {
            Refuse(Failure(unknown));
            return;
        }

        // The store itself turns away a product it cannot sell now, through the listener.
        Note("Request CashBasePurchase");
        // First throws when no product has the id, so the checks above must come before it.
        Store.InitiatePurchase(Store.Products.First(product => product.Id == storeProductId));
    }

    private void BuyWithCurrency(TDataShopProductList row)
    {
        Note("Request NonCashPurchase");
        // The local copy ties the answer to this purchase, whatever the field holds by then.
        var callback = onBuyProduct;
        // A false return is treated as a request that will bring no answer. Receive(null) turns it
        // into a Fatal response, so the caller still hears back and the view is unlocked.
        if (!Session.ShopTemplate!.ShopBuyReq(new() { shopId = row.ShopId, shopProductId = row.Id }, Receive))
            Receive(null);

        void Receive(ShopBuyResponse? response) => ReceiveNonCashPurchaseResponse(response, callback);
    }

    private void ValidatePurchase(StoreProduct product, Action<ShopPurchaseResponse>? callback)
    {
        Note($"Request Receipt validation, productStoreId: {product.Id}");
        var row = IAPUtils.GetTableDataShopProductListByProduct(product);
        var receipt = IAPUtils.CreateReceiptInfo(product);
        Note($"receiptInfo: {receipt}");
        // A product without a table row cannot be sent, as the request needs its shop and product
        // ids. It ends as Fatal and stays unconfirmed with the store.
        if (row is null
            || !Session.ShopTemplate!.ShopPurchaseReq(new() { shopId = row.ShopId, productId = row.Id, receiptInfo = receipt }, Receive))
            Receive(null);

        void Receive(ShopPurchaseResponse? response) => ReceiveCashBasePurchaseResponse(response, product, callback);
    }

    private bool ReceiveCashBasePurchaseResponse(ShopPurchaseResponse? response, StoreProduct product, Action<ShopPurchaseResponse>? callback)
    {
        response ??= new ShopPurchaseResponse { errorCode = Fatal };
        Note($"Response Receipt validation, productStoreId: {product.Id}, errorCode: {IAPValidator.NameOf(response.errorCode)}");
        var failure = IAPValidator.ValidateResponseErrorCode(response.errorCode);
        if (failure is null)
        {
            Note("Receipt validation Success");
            Note("CashBasePurchase Success");

            // Only a purchase that was granted is closed; any other stays open with the store.
            Store.ConfirmPendingPurchase(product);
            UpdateItemManagerData(response);
        }
        else
        {
            Note($"CashBasePurchase Fail, reason: {failure}");
        }

        End(response, callback);
        return failure is null;
    }

    private bool ReceiveNonCashPurchaseResponse(ShopBuyResponse? response, Action<ShopPurchaseResponse>? callback)
    {
        Note("Response NonCashPurchase");
        response ??= new ShopBuyResponse { errorCode = Fatal };
        var failure = IAPValidator.ValidateResponseErrorCode(response.errorCode);
        if (failure is null)
        {
            UpdateItemManagerData(response);
            Note("NonCashPurchase Success");
        }
        else
        {
            Note($"NonCashPurchase Fail, reason: {failure}");
        }

        // Cleared only while it still holds this purchase's callback; a different one stays for
        // its own answer.
        if (onBuyProduct == callback)
            onBuyProduct = null;
        // The answer is converted so that callers handle one response type for both ways of
        // paying.
        End(IAPUtils.ConvertShopBuyResToShopPurchaseRes(response), callback);
        return failure is null;
    }

    private void UpdateItemManagerData(ShopPurchaseResponse response) =>
        Forward.All(response.deleteItemInfo, response.listRewardInfo, response.listQuestData);

    private void UpdateItemManagerData(ShopBuyResponse response) =>
        Forward.All(response.deleteItemInfo, response.listRewardInfo, response.listQuestData);

    /// <summary>
    /// The reason travels by name: AlreadyOnProcess, for example, becomes
    /// PurchaseAlreadyBuyProcess.
    /// </summary>
    private ShopPurchaseResponse Failure(IAPFailureReason reason)
    {
        Note($"Fail reason: {reason}");
        return new ShopPurchaseResponse { errorCode = (int)IAPUtils.Str2PurchaseErrorCode(reason.ToString()) };
    }

    /// <summary>Ends the purchase under way with a refusal, to the callback that it stored.</summary>
    private void Refuse(ShopPurchaseResponse response)
    {
        // The field is emptied before End runs the callback. If that callback starts another
        // purchase, clearing it afterwards would lose the new callback.
        var callback = onBuyProduct;
        onBuyProduct = null;
        End(response, callback);
    }

    /// <summary>
    /// The state is reset and the view unlocked before the callback, which may itself call
    /// BuyProduct. In the reverse order, the reset and the unlock would hit that new purchase.
    /// </summary>
    private void End(ShopPurchaseResponse response, Action<ShopPurchaseResponse>? callback)
    {
        IsPurchasing = false;
        onViewUnlock?.Invoke();
        callback?.Invoke(response);
    }
}
