/*
 * Carries the data for reading shops, resetting one shop and running a cheat command. As Register
 * expects, each response id is its request id plus one, for example 100031 and 100032. The lists
 * start empty, while the single shop and item records stay null until something sets them.
 */
using Garnwick.GameService.Net;
using Garnwick.GameService.Records;

namespace Garnwick.GameService.Templates.Shop;

public sealed class ShopInfoRequest : BaseRequest
{
    public const int ProtocolId = 100001;
}

public sealed class ShopInfoResponse : BaseResponse
{
    public const int ProtocolId = 100002;

    public List<ShopInfo> listShopInfo = [];
}

public sealed class ShopResetRequest : BaseRequest
{
    public const int ProtocolId = 100031;

    public int shopId;
    public int resetType;
}

public sealed class ShopResetResponse : BaseResponse
{
    public const int ProtocolId = 100032;

    public ShopInfo? shopInfo;
    /// <summary>
    /// One record or null, whereas the field of the same name in the buy and purchase responses is
    /// a list.
    /// </summary>
    public ItemBaseInfo? deleteItemInfo;
    public List<QuestData> listQuestData = [];
}

public sealed class CheatShopRequest : BaseRequest
{
    /// <summary>
    /// Lies outside the range of the other shop ids. Its response takes 20000, directly below the
    /// user messages, which start at 20001.
    /// </summary>
    public const int ProtocolId = 19999;

    public List<string> listParam = [];
}

public sealed class CheatShopResponse : BaseResponse
{
    public const int ProtocolId = 20000;

    public ShopInfo? updateShopInfo;
    public List<ItemBaseInfo> listUpdateItem = [];
    public List<ItemBaseInfo> listUpdateTicket = [];
    public List<QuestData> listUpdateQuest = [];
}
