/*
 * Carries the data of seven user exchanges: profile, first name, name change, review flag,
 * tutorial step, class reward and cheat command. Requests hold only their arguments, and several
 * responses also bring lists of changed items or quests, which start empty. The profile and
 * tutorial records start null, so a callback should test them as well as the response itself,
 * which may be null.
 */
using Garnwick.GameService.Net;
using Garnwick.GameService.Records;

namespace Garnwick.GameService.Templates.User;

public sealed class UserInfoRequest : BaseRequest
{
    public const int ProtocolId = 20001;
}

public sealed class UserInfoResponse : BaseResponse
{
    public const int ProtocolId = 20002;

    public UserBaseInfo? userInfo;
    public UserTutorialInfo? tutorialInfo;
}

public sealed class UserNameInitRequest : BaseRequest
{
    public const int ProtocolId = 20011;

    public string userName = "";
}

public sealed class UserNameInitResponse : BaseResponse
{
    public const int ProtocolId = 20012;

    public string userName = "";
    public bool isNameInit;
}

public sealed class UserNameChangeRequest : BaseRequest
{
    public const int ProtocolId = 20021;

    public string userName = "";
}

public sealed class UserNameChangeResponse : BaseResponse
{
    public const int ProtocolId = 20022;

    public string userName = "";
    public List<ItemBaseInfo> listUpdateItem = [];
    public List<QuestData> listUpdateQuest = [];
}

public sealed class ReviewEndRequest : BaseRequest
{
    /// <summary>
    /// Needs no fields: the request type alone selects the operation, since GetOperation uses it as
    /// the key.
    /// </summary>
    public const int ProtocolId = 20031;
}

public sealed class ReviewEndResponse : BaseResponse
{
    public const int ProtocolId = 20032;

    public bool isReviewEnd;
}

public sealed class TutorialUpdateRequest : BaseRequest
{
    public const int ProtocolId = 20041;

    public int endTutorialId;
}

public sealed class TutorialUpdateResponse : BaseResponse
{
    /// <summary>
    /// Must stay one above the request's 20041. Register works out the response key from the
    /// request id and does not read this constant, so changing it alone would make the two
    /// disagree.
    /// </summary>
    public const int ProtocolId = 20042;

    public List<ItemBaseInfo> listRewardItem = [];
    public List<QuestData> listUpdateQuest = [];
}

public sealed class ClassRewardGetRequest : BaseRequest
{
    public const int ProtocolId = 20051;

    public int rewardId;
}

public sealed class ClassRewardGetResponse : BaseResponse
{
    public const int ProtocolId = 20052;

    public int rewardId;
    public List<ItemBaseInfo> listUpdateItem = [];
    public List<QuestData> listUpdateQuest = [];
}

public sealed class CheatUserRequest : BaseRequest
{
    /// <summary>
    /// Stands apart from the other user ids, which end at 20052. The response again takes the next
    /// number, 30000.
    /// </summary>
    public const int ProtocolId = 29999;

    public List<string> listParam = [];
}

public sealed class CheatUserResponse : BaseResponse
{
    public const int ProtocolId = 30000;

    public UserBaseInfo? userInfo;
    public List<QuestData> listUpdateQuest = [];
}
