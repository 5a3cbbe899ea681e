/*
 * Holds two development requests, one that adds a count of one item by id and one that takes free
 * text parameters; both answers return items and quests.
 */
using Garnwick.GameService.Net;
using Garnwick.GameService.Records;

namespace Garnwick.GameService.Templates.GarnwickCol;

public sealed class TestAddItemRequest : BaseRequest
{
    public const int ProtocolId = 200111;

    public int id;
    public int count;
}

public sealed class TestAddItemResponse : BaseResponse
{
    public const int ProtocolId = 200112;

    public List<ItemBaseInfo> listItemInfo = [];
    public List<QuestData> listQuestData = [];
}

/// <summary>
/// The parameters are plain strings in a list, so neither their number nor their format is checked
/// here.
/// </summary>
public sealed class CheatItemRequest : BaseRequest
{
    public const int ProtocolId = 49999;

    public List<string> listParam = [];
}

public sealed class CheatItemResponse : BaseResponse
{
    public const int ProtocolId = 50000;

    /// <summary>
    /// Same element types as in TestAddItemResponse but other member names, so code written for one
    /// answer doesn't fit the other.
    /// </summary>
    public List<ItemBaseInfo> listUpdateItem = [];
    public List<QuestData> listUpdateQuest = [];
}
