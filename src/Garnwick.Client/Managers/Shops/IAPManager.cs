using System.Globalization;
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Templates.Shop;

namespace Garnwick.Client.Managers;

/// <summary>The one way to buy a shop product, whether with money through the store or with the game's currencies.</summary>
public sealed partial class IAPManager() : ContentManager<IAPManager>(nameof(IAPManager)), IStoreListener
{
    private const float SettleSeconds = 0.1f;
    private const string NoPrice = "None";

    private bool hasProducts;

    public IStore Store { get; set; } = new LocalStore(StoreDialog.Ask);

    public bool IsInitializing { get; private set; }

    public bool IsInitialized => hasProducts && !IsInitializing;

    internal ShopManager Shops { get; } = new();

    /// <summary>Whole prices without decimals, all others with two.</summary>
    public static string ConvertDecimalClipping(decimal value) => decimal.Truncate(value * 100) % 100 > 0
        ? value.ToString("0.00", CultureInfo.InvariantCulture)
        : decimal.Truncate(value).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Registers every cash product with the store. It runs by itself once the tables are loaded. A call while one is under way
    /// is refused, and ends the wait that follows the store's answer.
    /// </summary>
    public void Initialize()
    {
        if ((IAPValidator.ShouldNotBeOnInitializing() ?? IAPValidator.ValidateTableDataCustom()) is { } refusal)
        {
            Log($"Initialize Fail reason: {refusal}");
            IsInitializing = false;
            return;
        }

        IsInitializing = true;
        Log($"Start Initialize!");
        Store.Initialize(this, IAPUtils.GetAllCashBaseTableDataShopProductList()
            .ConvertAll(row => new StoreProduct(IAPUtils.GetStoreProductId(row), (StoreProductType)row.ProductType)));
    }

    public StoreProduct? GetProductByStoreProductId(string storeProductId) =>
        IsInitialized ? Store.Products.FirstOrDefault(product => product.Id == storeProductId && product.IsAvailable) : null;

    /// <summary>The price with its currency sign; "None" when the store does not have the product.</summary>
    public string GetPriceText(TDataShopProductList row) => ProductOf(row)?.PriceText ?? NoPrice;

    /// <summary>The bare amount.</summary>
    public string GetPriceOnly(TDataShopProductList row) => ProductOf(row) is { } product ? ConvertDecimalClipping(product.Price) : NoPrice;

    /// <summary>The currency code.</summary>
    public string GetPriceLocalizedText(TDataShopProductList row) => ProductOf(row)?.CurrencyCode ?? NoPrice;

    public void ShopInfoReq(Action<int, List<ShopInfo>?>? callback) => Shops.ShopInfoReq(callback);

    public void ShopReset(int shopId, int resetType, Action<int, ShopInfo?>? callback) => Shops.ShopReset(shopId, resetType, callback);

    public void ChangeData(ShopInfo shopInfo) => Shops.ChangeData(shopInfo);

    public List<ShopInfo>? GetShopInfoList() => Shops.GetShopInfoList();

    public ShopInfo? GetShopInfo(int id) => Shops.GetShopInfo(id);

    void IStoreListener.OnInitialized()
    {
        hasProducts = true;
        StartRoutine(Settle());
    }

    void IStoreListener.OnInitializeFailed(IAPFailureReason reason, string? message)
    {
        Log($"Initialize Fail reason: {reason} {message}");
        IsInitializing = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsDuplicate)
            NetworkManager.Instance.AddEventOnLoadTemplate(Initialize);
    }

    private IEnumerator<Wait> Settle()
    {
        yield return Wait.RealSeconds(SettleSeconds);
        IsInitializing = false;
        Log($"Initialize Success");
    }

    private StoreProduct? ProductOf(TDataShopProductList row) => GetProductByStoreProductId(IAPUtils.GetStoreProductId(row));
}
