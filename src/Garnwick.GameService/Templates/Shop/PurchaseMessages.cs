/*
 * Carries three exchanges about products: a buy that sends only ids, and a purchase and a purchase
 * recovery that also send receipt text. The responses share most of their shape, with the shop id,
 * two product records that may be null, and lists of rewards and quests that start empty. Each
 * response id is one above its request id, which Register in ProtocolBase depends on.
 */
using Garnwick.GameService.Net;
using Garnwick.GameService.Records;

namespace Garnwick.GameService.Templates.Shop;

public sealed class ShopBuyRequest : BaseRequest
{
    /// <summary>
    /// Equals GameBaseShopErrorCode.ErrorNotFoundEventShopInfo, which is 100001 + 10, and the
    /// response id 100012 equals PurchaseSuccessed. A bare number therefore does not show whether
    /// it is a message id or an error code.
    /// </summary>
    public const int ProtocolId = 100011;

    public int shopId;
    public int shopProductId;
}

public sealed class ShopBuyResponse : BaseResponse
{
    public const int ProtocolId = 100012;

    public int shopId;
    public ShopProductInfo? shopProductInfo;
    public ShopProductInfo? changeProductInfo;
    public List<ItemBaseInfo> deleteItemInfo = [];
    public List<ItemBaseInfo> listRewardInfo = [];
    public List<QuestData> listQuestData = [];
}

public sealed class ShopPurchaseRequest : BaseRequest
{
    public const int ProtocolId = 100021;

    public int shopId;
    public int productId;
    public string receiptInfo = "";
}

public sealed class ShopPurchaseResponse : BaseResponse
{
    public const int ProtocolId = 100022;

    public int shopId;
    public ShopProductInfo? shopProductInfo;
    public ShopProductInfo? changeProductInfo;
    public List<ItemBaseInfo> deleteItemInfo = [];
    public List<ItemBaseInfo> listRewardInfo = [];
    public List<QuestData> listQuestData = [];
    public bool IsTestPurchase;
}

public sealed class ShopPurchaseRecoveryRequest : BaseRequest
{
    public const int ProtocolId = 100041;

    public int shopId;
    public int productId;
    public string receiptInfo = "";
}

/// <summary>
/// Unlike ShopPurchaseResponse it has no deleteItemInfo, so code that handles both cannot read
/// removed items from a recovery.
/// </summary>
public sealed class ShopPurchaseRecoveryResponse : BaseResponse
{
    public const int ProtocolId = 100042;

    public int shopId;
    public ShopProductInfo? shopProductInfo;
    public ShopProductInfo? changeProductInfo;
    public List<ItemBaseInfo> listRewardInfo = [];
    public List<QuestData> listQuestData = [];
    public bool IsTestPurchase;
}
