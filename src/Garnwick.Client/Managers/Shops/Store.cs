namespace Garnwick.Client.Managers;

/// <summary>The values of the product table's ProductType column.</summary>
public enum StoreProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}

/// <summary>Why a purchase did not happen.</summary>
public enum IAPFailureReason
{
    None,
    Uninitialized,
    UnsupportedStore,
    AlreadyOnProcess,
    InvalidTableDataCustom,
    InvalidStoreProductId,
    NotFoundProductId,
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}

/// <summary>A product as the store knows it.</summary>
public sealed record StoreProduct(string Id, StoreProductType Type)
{
    public decimal Price { get; init; }

    public string CurrencyCode { get; init; } = "";

    public string? PriceText { get; init; }

    public bool IsAvailable { get; init; } = true;

    /// <summary>Proof of a transaction. It holds a purchase token, so it is never logged.</summary>
    public string Receipt { get; init; } = "";
}

/// <summary>A platform's store for purchases with real money. It answers through the listener, on the main thread.</summary>
public interface IStore
{
    IReadOnlyList<StoreProduct> Products { get; }

    void Initialize(IStoreListener listener, IReadOnlyList<StoreProduct> wanted);

    void InitiatePurchase(StoreProduct product);

    /// <summary>Closes a transaction once its goods are granted. A store hands an open one over again at the next start.</summary>
    void ConfirmPendingPurchase(StoreProduct product);
}

/// <summary>What a store tells the game.</summary>
public interface IStoreListener
{
    void OnInitialized();

    void OnInitializeFailed(IAPFailureReason reason, string? message = null);

    /// <summary>The transaction stays open until it is confirmed.</summary>
    void ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, IAPFailureReason reason);
}
