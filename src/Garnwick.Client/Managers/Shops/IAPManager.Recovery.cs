/*
 * Recovers the transactions that ProcessPurchase put in the queue, by sending their receipts to
 * the service again. BuyPendingProduct handles the oldest one, and BuyAllPendingProduct repeats it
 * until the queue is empty. Success confirms the transaction with the store and forwards its
 * rewards and quests. None of this touches IsPurchasing, the view lock or onBuyProduct.
 */
using Garnwick.GameService.Templates.Shop;

namespace Garnwick.Client.Managers;

// Transactions that a store hands over while nothing is being bought wait here until they are recovered.
public sealed partial class IAPManager
{
    /// <summary>
    /// Null until the first transaction is queued.
    /// </summary>
    private Queue<StoreProduct>? quePendingProduct;

    public bool HasPendingProduct() => quePendingProduct is { Count: > 0 };

    /// <summary>
    /// A copy, so changing it leaves the queue alone. Null if nothing was ever queued, but empty
    /// once a used queue has drained.
    /// </summary>
    public List<StoreProduct>? GetPendingProductList() => quePendingProduct?.ToList();

    public void BuyPendingProduct(Action<ShopPurchaseRecoveryResponse>? callback)
    {
        // The transaction leaves the queue before the service answers and is not put back on
        // failure; it then remains unconfirmed with the store.
        if (quePendingProduct?.TryDequeue(out var product) == true)
            ValidatePendingPurchase(product!, callback);
        else
            callback?.Invoke(new ShopPurchaseRecoveryResponse { errorCode = (int)GameBaseShopErrorCode.PurchaseNotFound });
    }

    /// <summary>Calls back with the answers in queue order, or with null when nothing was waiting.</summary>
    public void BuyAllPendingProduct(Action<List<ShopPurchaseRecoveryResponse>?>? callback)
    {
        List<ShopPurchaseRecoveryResponse> answers = [];
        Next();

        // Runs one recovery at a time. With A and B waiting, A's answer is added and starts B, B's
        // answer finds the queue empty, and the callback receives both. A failed answer is added
        // too and does not stop the run.
        void Next()
        {
            if (!HasPendingProduct())
            {
                callback?.Invoke(answers.Count > 0 ? answers : null);
                return;
            }

            BuyPendingProduct(answer =>
            {
                answers.Add(answer);
                Next();
            });
        }
    }

    private void ValidatePendingPurchase(StoreProduct product, Action<ShopPurchaseRecoveryResponse>? callback)
    {
        Note($"Request Receipt validation, productStoreId: {product.Id}");
        var row = IAPUtils.GetTableDataShopProductListByProduct(product);
        var receipt = IAPUtils.CreateReceiptInfo(product);
        Note($"receiptInfo: {receipt}");
        // A missing row or an unsent request still produces a Fatal answer; without it,
        // BuyAllPendingProduct would wait forever.
        if (row is null || !Session.ShopTemplate!.ShopPurchaseRecoveryReq(
                new() { shopId = row.ShopId, productId = row.Id, receiptInfo = receipt }, Receive))
            Receive(null);

        void Receive(ShopPurchaseRecoveryResponse? response) => ReceiveCaseBasePurchaseRecoveryResponse(response, product, callback);
    }

    private bool ReceiveCaseBasePurchaseRecoveryResponse(
        ShopPurchaseRecoveryResponse? response, StoreProduct product, Action<ShopPurchaseRecoveryResponse>? callback)
    {
        response ??= new ShopPurchaseRecoveryResponse { errorCode = Fatal };
        Note($"Response Receipt validation, productStoreId: {product.Id}, errorCode: {IAPValidator.NameOf(response.errorCode)}");
        var failure = IAPValidator.ValidateResponseErrorCode(response.errorCode);
        if (failure is null)
        {
            Note("Purchase Recovery Success");
            Store.ConfirmPendingPurchase(product);
            UpdateItemManagerData(response);
        }
        else
        {
            Note($"Purchase Recovery Fail, reason: {failure}");
        }

        // Comes last because in BuyAllPendingProduct this call starts the next recovery.
        callback?.Invoke(response);
        return failure is null;
    }

    // A recovered purchase removes nothing.
    private static void UpdateItemManagerData(ShopPurchaseRecoveryResponse response)
    {
        Forward.Rewards(response.listRewardInfo);
        Forward.Quests(response.listQuestData);
    }
}
