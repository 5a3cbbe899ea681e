using Garnwick.GameService.Templates.User;

namespace Garnwick.Client.Managers;

/// <summary>The player's profile and how far the tutorial has come.</summary>
public sealed class UserData(UserBaseInfo profile, UserTutorialInfo tutorial)
{
    public UserBaseInfo userInfo { get; private set; } = profile;

    public UserTutorialInfo tutorialInfo { get; private set; } = tutorial;

    public void InitUserData(UserBaseInfo profile, UserTutorialInfo tutorial) => (userInfo, tutorialInfo) = (profile, tutorial);

    public UserBaseInfo GetUserInfo() => userInfo;

    public UserTutorialInfo GetTutorialInfo() => tutorialInfo;

    public void SetUserInfo(UserBaseInfo info) => userInfo = info;

    public void SetTutorialInfo(UserTutorialInfo info) => tutorialInfo = info;

    public void ReplaceTutorialValue(UserTutorialInfo? info) => tutorialInfo.tutorialId = (info ?? tutorialInfo).tutorialId;
}

/// <summary>A world event as the client keeps it, with the end of its cool-down on the client's clock.</summary>
public sealed class WorldEventDataLocal
{
    public int id;
    public int status;
    public bool isClear;
    public DateTime lastUpdatedTime;
    public DateTime remainDateTime;
}
