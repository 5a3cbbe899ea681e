/*
 * Carries the payloads of the generic item requests and their answers. An answer's id is its
 * request's id plus one, as in 40011 and 40012, which is the rule for an Operation, so the two
 * constants change together. The remote path comes from the request's class name, so renaming a
 * class moves its request to another path. Lists begin empty, so a fresh message can be enumerated
 * without a null check.
 */
using Garnwick.GameService.Net;
using Garnwick.GameService.Records;

namespace Garnwick.GameService.Templates.Item;

public sealed class ItemInfoRequest : BaseRequest
{
    public const int ProtocolId = 40001;
}

public sealed class ItemInfoResponse : BaseResponse
{
    public const int ProtocolId = 40002;

    public List<ItemBaseInfo> listItemInfo = [];
    public List<int> EmoticonDeck = [];
}

public sealed class ItemUpgradeRequest : BaseRequest
{
    public const int ProtocolId = 40011;

    public int itemId;
}

public sealed class ItemUpgradeResponse : BaseResponse
{
    public const int ProtocolId = 40012;

    public int itemId;
    public int itemLevel;
    public List<ItemBaseInfo> listUpdateItem = [];
    public List<QuestData> listUpdateQuest = [];
}

/// <summary>
/// Goes to the path "itemboxopen": Operation cuts the seven letters of Request off the class name
/// and lowers the rest.
/// </summary>
public sealed class ItemBoxOpenRequest : BaseRequest
{
    public const int ProtocolId = 40021;

    public int itemId;
    public int itemCount;
}

public sealed class ItemBoxOpenResponse : BaseResponse
{
    public const int ProtocolId = 40022;

    public List<ItemBaseInfo> listUpdateItem = [];
    public List<QuestData> listUpdateQuest = [];
}

public sealed class SetEmoticonDeckRequest : BaseRequest
{
    public const int ProtocolId = 40031;

    public List<int> listEmoticonId = [];
}

public sealed class SetEmoticonDeckResponse : BaseResponse
{
    public const int ProtocolId = 40032;

    public List<int> EmoticonDeck = [];
}

public sealed class ItemPieceCombineRequest : BaseRequest
{
    public const int ProtocolId = 40041;

    public int itemPieceId;
}

public sealed class ItemPieceCombineResponse : BaseResponse
{
    public const int ProtocolId = 40042;

    public List<ItemBaseInfo> listUpdateItem = [];
    public List<QuestData> listUpdateQuest = [];
}

public sealed class CheatItemRequest : BaseRequest
{
    /// <summary>
    /// The answer is 50000, so this pair crosses into the next ten thousand.
    /// </summary>
    public const int ProtocolId = 49999;

    public List<string> listParam = [];
}

public sealed class CheatItemResponse : BaseResponse
{
    public const int ProtocolId = 50000;

    public List<ItemBaseInfo> listUpdateItem = [];
    public List<QuestData> listUpdateQuest = [];
}
