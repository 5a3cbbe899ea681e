/*
 * Models two separate kinds of stored shop data. DBModelShopInfo is the root of a tree kept in
 * memory: it holds shops, and each shop holds its products, its bought products and its product
 * states, in lists that callers change through the methods here or directly. DBModelReceiptInfo is
 * flat and stays tied to its database item: it reads its values when built and passes each later
 * assignment to Write. The tree's list methods make no such call, so changing a list does not by
 * itself write anything.
 */
using Garnwick.GameService.Database;

namespace Garnwick.GameService.Templates.Shop;

/// <summary>The tables and keys of shops in a remote store.</summary>
public static class GameBaseShopDatabase
{
    public const string TblShop = "user";
    public const string PkShop = "user_id";
    public const string SkShop = "user";
    /// <summary>
    /// Receipts have their own table and a single key, while the shop constants above match the
    /// table and keys of GameBaseQuestDatabase.
    /// </summary>
    public const string TblReceipt = "receipt";
    public const string PkReceipt = "token";
}

/// <summary>A user's shops.</summary>
public sealed class DBModelShopInfo(IDatabaseAttribute? attribute = null) : RootModel(FieldShopInfo, attribute)
{
    public const string FieldShopInfo = "shop_info";
    public const string FieldShopProducts = "shop_products";
    public const string FieldPurchaseCount = "purchase_count";

    /// <summary>
    /// Fetches the attribute under shop_info, hands it to the main constructor and sets Item last.
    /// The Read call can stand here only because it is static: no instance exists yet.
    /// </summary>
    public DBModelShopInfo(IDatabaseItem dbItem) : this(Read<IDatabaseAttribute>(dbItem, FieldShopInfo)) => Item = dbItem;

    /// <summary>
    /// Each entry is a whole shop, told apart by its ShopId. The products are one level down, in
    /// DBModelShopProduct.Products.
    /// </summary>
    public List<DBModelShopProduct> ShopProducts { get; } = [];
    public int PurchaseCount { get; set; }

    public void AddShopProducts(DBModelShopProduct model) => ShopProducts.Add(model);
    public void RemoveShopProducts(DBModelShopProduct model) => ShopProducts.Remove(model);
    public void ClearShopProducts() => ShopProducts.Clear();
    public DBModelShopProduct? FindShopProducts(Predicate<DBModelShopProduct> match) => ShopProducts.Find(match);
    public List<DBModelShopProduct> FindAllShopProducts(Predicate<DBModelShopProduct> match) => ShopProducts.FindAll(match);
}

/// <summary>One shop.</summary>
public sealed class DBModelShopProduct(IDatabaseAttribute? attribute = null) : AttributeModel(attribute)
{
    public const string FieldShopProduct = "shop_product";
    public const string FieldShopId = "shop_id";
    public const string FieldPointResetCount = "point_reset_count";
    public const string FieldAdResetCount = "ad_reset_count";
    public const string FieldResetTime = "reset_time";
    public const string FieldProducts = "products";
    public const string FieldBuyProducts = "buy_products";
    public const string FieldProductStatus = "product_status";

    public int ShopId { get; set; }
    /// <summary>
    /// Holds 0 to 255, the same range as ShopInfo.pointResetCount. An unchecked increment at 255
    /// would wrap to 0.
    /// </summary>
    public byte PointResetCount { get; set; }
    public byte AdResetCount { get; set; }
    /// <summary>
    /// A point in time, whereas ShopInfo.resetRemainTime counts the seconds left. Converting
    /// between them needs a current time of the same DateTimeKind.
    /// </summary>
    public DateTime ResetTime { get; set; }
    public List<DBModelProduct> Products { get; } = [];
    /// <summary>
    /// Has the same element type as Products but is a list of its own, so clearing or removing from
    /// one leaves the other unchanged.
    /// </summary>
    public List<DBModelProduct> BuyProducts { get; } = [];
    public List<DBModelProductStatus> ProductStatus { get; } = [];

    public void AddProducts(DBModelProduct model) => Products.Add(model);
    public void RemoveProducts(DBModelProduct model) => Products.Remove(model);
    public void ClearProducts() => Products.Clear();
    public DBModelProduct? FindProducts(Predicate<DBModelProduct> match) => Products.Find(match);
    public List<DBModelProduct> FindAllProducts(Predicate<DBModelProduct> match) => Products.FindAll(match);

    public void AddBuyProducts(DBModelProduct model) => BuyProducts.Add(model);
    /// <summary>
    /// Takes the first equal entry out of BuyProducts only. If there is none, nothing changes and
    /// the caller gets no sign of it.
    /// </summary>
    public void RemoveBuyProducts(DBModelProduct model) => BuyProducts.Remove(model);
    public void ClearBuyProducts() => BuyProducts.Clear();
    public DBModelProduct? FindBuyProducts(Predicate<DBModelProduct> match) => BuyProducts.Find(match);
    public List<DBModelProduct> FindAllBuyProducts(Predicate<DBModelProduct> match) => BuyProducts.FindAll(match);

    public void AddProductStatus(DBModelProductStatus model) => ProductStatus.Add(model);
    public void RemoveProductStatus(DBModelProductStatus model) => ProductStatus.Remove(model);
    public void ClearProductStatus() => ProductStatus.Clear();
    /// <summary>
    /// Gives only the first match, or null. Use FindAllProductStatus where several states may fit,
    /// such as two with the same StatusType.
    /// </summary>
    public DBModelProductStatus? FindProductStatus(Predicate<DBModelProductStatus> match) => ProductStatus.Find(match);
    public List<DBModelProductStatus> FindAllProductStatus(Predicate<DBModelProductStatus> match) => ProductStatus.FindAll(match);
}

/// <summary>A product and how often it was bought.</summary>
public sealed class DBModelProduct(IDatabaseAttribute? attribute = null) : AttributeModel(attribute)
{
    public const string FieldProduct = "product";
    public const string FieldProductId = "product_id";
    public const string FieldBuyCount = "buy_count";

    public int ProductId { get; set; }
    public byte BuyCount { get; set; }
}

/// <summary>A time-limited state of a product.</summary>
public sealed class DBModelProductStatus(IDatabaseAttribute? attribute = null) : AttributeModel(attribute)
{
    public const string FieldProductStatus = "product_status";
    public const string FieldStatusType = "status_type";
    public const string FieldValue1 = "value1";
    public const string FieldValue2 = "value2";
    public const string FieldEndTime = "end_time";

    /// <summary>
    /// As an EShopStatusType, 0 is None, 1 is ProductChange and 2 is ProductSale;
    /// ProductStatus.statusType uses the same numbers.
    /// </summary>
    public int StatusType { get; set; }
    public int Value1 { get; set; }
    public int Value2 { get; set; }
    public DateTime EndTime { get; set; }
}

/// <summary>One store receipt.</summary>
public sealed class DBModelReceiptInfo(IDatabaseItem dbItem) : ItemModel(dbItem)
{
    public const string FieldUserId = "user_id";
    public const string FieldProductId = "product_id";
    public const string FieldOrderId = "order_id";
    public const string FieldReceiptData = "receipt_data";
    public const string FieldPurchaseState = "purchase_state";
    public const string FieldConsumptionState = "consumption_state";
    public const string FieldItemInfo = "item_info";
    public const string FieldPurchaseTime = "purchase_time";
    public const string FieldIsTest = "is_test";

    /// <summary>
    /// The initializer fills the backing field straight from the item, so loading does not run the
    /// setter or call Write. A later assignment does: setting UserId calls Write with user_id and
    /// the new value, and the property keeps what Write returns. The properties below follow the
    /// same pattern, so each must use one field name in both places.
    /// </summary>
    public string? UserId { get; set => field = Write(FieldUserId, value); } = Read<string>(dbItem, FieldUserId);
    public string? ProductId { get; set => field = Write(FieldProductId, value); } = Read<string>(dbItem, FieldProductId);
    public string? OrderId { get; set => field = Write(FieldOrderId, value); } = Read<string>(dbItem, FieldOrderId);
    public string? ReceiptData { get; set => field = Write(FieldReceiptData, value); } = Read<string>(dbItem, FieldReceiptData);
    public int PurchaseState { get; set => field = Write(FieldPurchaseState, value); } = Read<int>(dbItem, FieldPurchaseState);
    public int ConsumptionState { get; set => field = Write(FieldConsumptionState, value); } = Read<int>(dbItem, FieldConsumptionState);
    public string? ItemInfo { get; set => field = Write(FieldItemInfo, value); } = Read<string>(dbItem, FieldItemInfo);
    public DateTime PurchaseTime { get; set => field = Write(FieldPurchaseTime, value); } = Read<DateTime>(dbItem, FieldPurchaseTime);
    public bool IsTest { get; set => field = Write(FieldIsTest, value); } = Read<bool>(dbItem, FieldIsTest);
}
