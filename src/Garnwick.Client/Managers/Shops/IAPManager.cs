using System.Globalization;
using System.Runtime.CompilerServices;
using Garnwick.Client.Framework;
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Templates.Shop;

namespace Garnwick.Client.Managers;

/// <summary>The one way to buy a shop product, whether with money through the store or with the game's currencies.</summary>
public sealed partial class IAPManager : ContentManager<IAPManager>, IStoreListener
{
    private const float SettleSeconds = 0.1f;
    private const string NoPrice = "None";

    private bool hasProducts;

    public IAPManager()
        : base(nameof(IAPManager)) => (active, isLog) = (false, true);

    public IStore Store { get; set; } = new LocalStore(StoreDialog.Ask);

    public bool IsLog => isLog;

    public bool IsInitializing { get; private set; }

    public bool IsInitialized => hasProducts && !IsInitializing;

    internal ShopManager Shops => field ??= new(isLog);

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
        if (IAPValidator.ShouldNotBeOnInitializing() is { } busy)
        {
            InitializeFailed(busy);
            return;
        }

        IsInitializing = true;
        Note("Start Initialize!");
        if (IAPValidator.ValidateTableDataCustom() is { } noTable)
        {
            InitializeFailed(noTable);
            return;
        }

        List<StoreProduct> wanted = [];
        foreach (var row in IAPUtils.GetAllCashBaseTableDataShopProductList())
        {
            var id = IAPUtils.GetStoreProductId(row);
            wanted.Add(new StoreProduct(id, (StoreProductType)row.ProductType));
            Note($"Add Store Product ID : {id}!");
        }

        Store.Initialize(this, wanted);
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
        Note("Initializing");
        hasProducts = true;
        StartRoutine(Settle());
    }

    void IStoreListener.OnInitializeFailed(IAPFailureReason reason, string? message) => InitializeFailed(reason);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsDuplicate)
            NetworkManager.Instance.AddEventOnLoadTemplate(Initialize);
    }

    private void InitializeFailed(IAPFailureReason reason)
    {
        Note($"Initialize Fail reason: {reason}");
        IsInitializing = false;
    }

    // The store's chatter goes to the framework's quiet log, under the operation that wrote it.
    private void Note(string message, [CallerMemberName] string member = "")
    {
        if (isLog)
            TaliqDebug.Log(message, nameof(IAPManager), callerMember: member);
    }

    private IEnumerator<Wait> Settle()
    {
        yield return Wait.RealSeconds(SettleSeconds);
        IsInitializing = false;
        Note("Initialize Success");
    }

    // A price is shown for every product the store knows, also one it does not sell at the moment.
    private StoreProduct? ProductOf(TDataShopProductList row) =>
        IsInitialized ? Store.Products.FirstOrDefault(product => product.Id == IAPUtils.GetStoreProductId(row)) : null;
}
