using Garnwick.GameService.Net;

namespace Garnwick.GameService.Templates.User;

/// <summary>The player's profile.</summary>
public sealed class UserBaseInfo : IDataRecord
{
    public string? userId;
    public string? userName;
    public bool isNameInit;
    public bool isReviewEnd;
    public int classId;
    public int highestClassId;
    public int trophy;
    public int highestTrophy;
    public List<int>? classRewardIds;
    public int adDailyViewCount;
    public int adResetRemainTime;
    public bool hasVipPass;
}

/// <summary>The last tutorial step that the player finished.</summary>
public sealed class UserTutorialInfo : IDataRecord
{
    public int tutorialId;
}

/// <summary>The store names of the user area: none of its own, as the shared user models describe the profile.</summary>
public sealed class GameBaseUserDatabase;
