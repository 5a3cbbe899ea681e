using System.Globalization;

namespace Garnwick.Client.Managers;

/// <summary>Stands in for a store: prices come from the product table, and a purchase is a question that costs nothing.</summary>
/// <param name="ask">Puts the question to the player and reports the answer exactly once.</param>
public sealed class LocalStore(Action<StoreProduct, Action<bool>> ask) : IStore
{
    private const string Currency = "USD";

    private IStoreListener? listener;

    public IReadOnlyList<StoreProduct> Products { get; private set; } = [];

    public void Initialize(IStoreListener listener, IReadOnlyList<StoreProduct> wanted)
    {
        this.listener = listener;
        Products = [.. wanted.Select(Priced)];
        listener.OnInitialized();
    }

    public void InitiatePurchase(StoreProduct product) => ask(product, accepted =>
    {
        if (accepted)
            listener?.ProcessPurchase(product);
        else
            listener?.OnPurchaseFailed(product, IAPFailureReason.UserCancelled);
    });

    /// <summary>Nothing was paid, so no transaction is kept and none comes back.</summary>
    public void ConfirmPendingPurchase(StoreProduct product)
    {
    }

    private static StoreProduct Priced(StoreProduct product)
    {
        var price = (decimal)(IAPUtils.GetTableDataShopProductListByProduct(product)?.BuyPrice ?? 0);
        return product with { Price = price, CurrencyCode = Currency, PriceText = price.ToString("$0.00", CultureInfo.InvariantCulture) };
    }
}
