/*
 * Translates between table rows, store products, receipts and error codes for IAPManager. The
 * platform decides which store id a row has and what form its receipt takes. On Android both the
 * receipt info and the test for unfinished transactions rest on ReadPurchaseRecord, which unpacks
 * the purchase record from the receipt. The class keeps no state of its own, but IsPendingProduct
 * reads IsPurchasing from the IAPManager instance.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Garnwick.Core.Settings;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Templates.Shop;
using Serilog;

namespace Garnwick.Client.Managers;

/// <summary>Between the product table, the store's products and the shop's result codes.</summary>
public static class IAPUtils
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public static string GetStoreProductId(TDataShopProductList row) =>
        ApplicationUtil.IsAndroid ? row.GoogleProductId : ApplicationUtil.IsIOS ? row.AppleProductId : "";

    /// <summary>
    /// These are the rows that IAPManager.Initialize registers with the store.
    /// </summary>
    public static List<TDataShopProductList> GetAllCashBaseTableDataShopProductList() =>
        TableDataCustom.ShopProductList.Values.FindAll(row => row.BuyType == (int)EShopBuyType.Cash);

    /// <summary>
    /// The reverse of GetStoreProductId. The first row with the id wins, and null means that the
    /// table has none.
    /// </summary>
    public static TDataShopProductList? GetTableDataShopProductListByProduct(StoreProduct product) =>
        TableDataCustom.ShopProductList.Values.Find(row => GetStoreProductId(row) == product.Id);

    /// <summary>Whether a transaction is one left unfinished, to be recovered, rather than the answer to the purchase under way.</summary>
    public static bool IsPendingProduct(StoreProduct product) =>
        !IAPManager.Instance.IsPurchasing
        && (product.Type == StoreProductType.Consumable
            || ApplicationUtil.IsRuntimeIOS
            || (ApplicationUtil.IsRuntimeAndroid && IsUnacknowledged(product)));

    /// <summary>What the service needs in order to check a purchase with the store; empty where there is no store.</summary>
    public static string CreateReceiptInfo(StoreProduct product) =>
        ApplicationUtil.IsRuntimeIOS ? product.Receipt : ApplicationUtil.IsRuntimeAndroid ? CreateAndroidReceiptInfo(product) : "";

    /// <summary>The code of a reason's exact name; any other text is a failed purchase.</summary>
    public static GameBaseShopErrorCode Str2PurchaseErrorCode(string reason) =>
        ErrorCodeOf(Enum.GetNames<IAPFailureReason>().Contains(reason) ? Enum.Parse<IAPFailureReason>(reason) : IAPFailureReason.Unknown);

    /// <summary>
    /// Several reasons share one code, so the reason cannot be recovered from it. Reasons not
    /// listed, Unknown among them, become PurchaseFailed.
    /// </summary>
    public static GameBaseShopErrorCode ErrorCodeOf(IAPFailureReason reason) => reason switch
    {
        IAPFailureReason.None => GameBaseShopErrorCode.Success,
        IAPFailureReason.Uninitialized => GameBaseShopErrorCode.PurchaseInitError,
        IAPFailureReason.AlreadyOnProcess or IAPFailureReason.ExistingPurchasePending or IAPFailureReason.DuplicateTransaction =>
            GameBaseShopErrorCode.PurchaseAlreadyBuyProcess,
        IAPFailureReason.SignatureInvalid or IAPFailureReason.ProductUnavailable or IAPFailureReason.PurchasingUnavailable
            or IAPFailureReason.InvalidStoreProductId or IAPFailureReason.NotFoundProductId => GameBaseShopErrorCode.PurchaseException,
        _ => GameBaseShopErrorCode.PurchaseFailed,
    };

    /// <summary>
    /// Ignores case, unlike Str2PurchaseErrorCode: "productunavailable" gives ProductUnavailable.
    /// Only names are compared, so a number as text gives the default.
    /// </summary>
    public static IAPFailureReason GetFailureReason(string text, IAPFailureReason defaultReason) =>
        Enum.GetValues<IAPFailureReason>().FirstOrDefault(
            reason => text.Equals(reason.ToString(), StringComparison.OrdinalIgnoreCase), defaultReason);

    /// <summary>
    /// Copies field by field, so a field missing here does not reach the purchase callback. The
    /// lists are shared with the source response.
    /// </summary>
    public static ShopPurchaseResponse ConvertShopBuyResToShopPurchaseRes(ShopBuyResponse response) => new()
    {
        errorCode = response.errorCode,
        shopId = response.shopId,
        shopProductInfo = response.shopProductInfo,
        changeProductInfo = response.changeProductInfo,
        deleteItemInfo = response.deleteItemInfo,
        listRewardInfo = response.listRewardInfo,
        listQuestData = response.listQuestData,
    };

    /// <summary>
    /// An unreadable record gives empty text, while a record that merely lacks the token or order
    /// id gives JSON with null in that place. The product id comes from the store product, not from
    /// the record.
    /// </summary>
    internal static string CreateAndroidReceiptInfo(StoreProduct product) => ReadPurchaseRecord(product) is { } record
        ? new JsonObject
        {
            ["token"] = record["purchaseToken"]?.ToString(),
            ["orderId"] = record["orderId"]?.ToString(),
            ["packageName"] = TaliqSettings.AppIDAndroidPackage,
            ["productId"] = product.Id,
        }.ToJsonString(Indented)
        : "";

    /// <summary>
    /// ToString lets a JSON false and the text "false" both match, and likewise 0 and "0". A record
    /// with acknowledged false and purchaseState 0 passes; a missing field or an unreadable receipt
    /// gives false.
    /// </summary>
    private static bool IsUnacknowledged(StoreProduct product) =>
        ReadPurchaseRecord(
            product) is { } record && record["acknowledged"]?.ToString() == "false" && record["purchaseState"]?.ToString() == "0";

    // The record is JSON text inside JSON text inside the receipt.
    private static JsonObject? ReadPurchaseRecord(StoreProduct product)
    {
        try
        {
            // Reads from the inside out: the receipt's "Payload" text is parsed, then the "json"
            // text within it. ToString yields a string's bare content, which is what allows it to
            // be parsed again.
            return Parse(Parse(Parse(product.Receipt)["Payload"]?.ToString())["json"]?.ToString());
        }
        catch (JsonException)
        {
            Log.Information("The receipt of {Product} cannot be read", product.Id);
            return null;
        }

        // A missing layer becomes empty text, which JsonNode.Parse rejects with a JsonException.
        // Valid JSON that is not an object, such as an array, throws the same type here, so the
        // single catch covers every malformed layer.
        static JsonObject Parse(string? text) => JsonNode.Parse(text ?? "") as JsonObject ?? throw new JsonException();
    }
}
