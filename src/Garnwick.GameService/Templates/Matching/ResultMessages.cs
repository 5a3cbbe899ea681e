/*
 * Carries the report of a finished room with its players, and the separate request that collects
 * the rewards and quest changes. Each answer's id is one above its request's: 180060 with 180061,
 * 180090 with 180091.
 */
using Garnwick.GameService.Net;
using Garnwick.GameService.Records;

namespace Garnwick.GameService.Templates.Matching;

public sealed class RealTimeGameResultRequest : BaseRequest
{
    public const int ProtocolId = 180060;

    public int sender;
    public int roomGroupId;
    public int roomId;
    public List<PlayerResult> listPlayerResult = [];
    public string rtOperator = "";
}

public sealed class RealTimeGameResultResponse : BaseResponse
{
    public const int ProtocolId = 180061;

    /// <summary>
    /// The three numbers have the request's names, so an answer can be matched to its room.
    /// </summary>
    public int sender;
    public int roomGroupId;
    public int roomId;
}

public sealed class ApiResultRequest : BaseRequest
{
    public const int ProtocolId = 180090;

    public string rtOperator = "";
}

public sealed class ApiResultResponse : BaseResponse
{
    public const int ProtocolId = 180091;

    public bool isReward;
    public string customData = "";
    public string rewardAllData = "";
    public List<ItemBaseInfo> listRewardItem = [];
    public List<QuestData> listUpdateQuest = [];
}
