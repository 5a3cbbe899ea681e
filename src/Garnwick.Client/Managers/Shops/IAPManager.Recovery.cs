using Garnwick.GameService.Templates.Shop;

namespace Garnwick.Client.Managers;

// Transactions that a store hands over while nothing is being bought wait here until they are recovered.
public sealed partial class IAPManager
{
    private Queue<StoreProduct>? quePendingProduct;

    public bool HasPendingProduct() => quePendingProduct is { Count: > 0 };

    public List<StoreProduct>? GetPendingProductList() => quePendingProduct?.ToList();

    public void BuyPendingProduct(Action<ShopPurchaseRecoveryResponse>? callback)
    {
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
        var request = IAPUtils.GetTableDataShopProductListByProduct(product) is { } row
            ? new ShopPurchaseRecoveryRequest { shopId = row.ShopId, productId = row.Id, receiptInfo = IAPUtils.CreateReceiptInfo(product) }
            : null;
        if (request is null || !Session.ShopTemplate!.ShopPurchaseRecoveryReq(request, Receive))
            Receive(null);

        void Receive(ShopPurchaseRecoveryResponse? response)
        {
            if (response is { errorCode: 0 })
            {
                Store.ConfirmPendingPurchase(product);
                Forward.Rewards(response.listRewardInfo);
                Forward.Quests(response.listQuestData);
            }

            callback?.Invoke(response ?? new ShopPurchaseRecoveryResponse { errorCode = Fatal });
        }
    }
}
