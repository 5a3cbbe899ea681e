/*
 * Carries the data of five quest exchanges: reading, resetting, setting test data, and updating
 * one or all upgradable quests. Each response id is one above its request id, as with 80041 and
 * 80042, because Register in ProtocolBase files the response controller under that number. Lists
 * start empty but single objects start null, so check questInfo, questGroup and questData before
 * use.
 */
using Garnwick.GameService.Net;
using Garnwick.GameService.Records;

namespace Garnwick.GameService.Templates.Quest;

public sealed class QuestInfoRequest : BaseRequest
{
    public const int ProtocolId = 80001;
}

public sealed class QuestInfoResponse : BaseResponse
{
    public const int ProtocolId = 80002;

    public QuestInfo? questInfo;
}

public sealed class QuestResetRequest : BaseRequest
{
    public const int ProtocolId = 80041;

    /// <summary>
    /// Left unset it is 0, which as an EQuestPeriod is None; Daily to Permanence are 1 to 4.
    /// </summary>
    public int periodType;
    public bool isViewAd;
}

public sealed class QuestResetResponse : BaseResponse
{
    public const int ProtocolId = 80042;

    public QuestGroup? questGroup;
    public List<QuestData> listUpdateQuest = [];
    public List<ItemBaseInfo> listUpdateItem = [];
}

public sealed class SetQuestDataTestRequest : BaseRequest
{
    public const int ProtocolId = 80043;

    public List<QuestData> listTargetQuestData = [];
}

public sealed class SetQuestDataTestResponse : BaseResponse
{
    public const int ProtocolId = 80044;

    public List<QuestData> listResultQuestData = [];
}

public sealed class UpdateUpgradableQuestRequest : BaseRequest
{
    public const int ProtocolId = 80051;

    public int questId;
}

public sealed class UpdateUpgradableQuestResponse : BaseResponse
{
    public const int ProtocolId = 80052;

    public QuestData? questData;
}

public sealed class UpdateUpgradableQuestAllRequest : BaseRequest
{
    public const int ProtocolId = 80061;
}

public sealed class UpdateUpgradableQuestAllResponse : BaseResponse
{
    public const int ProtocolId = 80062;

    public List<QuestData> listQuestData = [];
}
