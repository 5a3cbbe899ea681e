/*
 * Carries the three ways to claim quest rewards: one quest by id, one daily slot, or a whole
 * period. A request only names what to claim, and the response brings back quest and item records
 * in lists that start empty. The ids pair up as 80011 and 80012, since Register files the response
 * controller under the request id plus one.
 */
using Garnwick.GameService.Net;
using Garnwick.GameService.Records;

namespace Garnwick.GameService.Templates.Quest;

public sealed class QuestRewardRequest : BaseRequest
{
    public const int ProtocolId = 80011;

    public int periodType;
    public int questId;
    public bool isUpgradable;
}

public sealed class QuestRewardResponse : BaseResponse
{
    public const int ProtocolId = 80012;

    public List<QuestData> listQuestData = [];
    public List<ItemBaseInfo> listRewardInfo = [];
    public List<ItemBaseInfo> listRemovedInfo = [];
}

public sealed class QuestDailyRewardRequest : BaseRequest
{
    public const int ProtocolId = 80021;

    public byte slotIndex;
}

public sealed class QuestDailyRewardResponse : BaseResponse
{
    public const int ProtocolId = 80022;

    public List<QuestData> listQuestData = [];
    public List<ItemBaseInfo> listRewardInfo = [];
    /// <summary>
    /// Starts null, unlike the two lists above, so test it before reading the slot.
    /// </summary>
    public DailyRewardSlot? rewardSlotInfo;
}

public sealed class QuestRewardAllRequest : BaseRequest
{
    public const int ProtocolId = 80031;

    public int periodType;
}

public sealed class QuestRewardAllResponse : BaseResponse
{
    public const int ProtocolId = 80032;

    public List<QuestData> listUpdateQuest = [];
    public List<ItemBaseInfo> listUpdateItem = [];
}
