using System.Diagnostics.CodeAnalysis;
using Garnwick.GameService.Templates.User;
using Serilog;

namespace Garnwick.Client.Managers;

/// <summary>The player's profile and how far the tutorial has come.</summary>
public sealed class UserData(UserBaseInfo profile, UserTutorialInfo tutorial, bool debugLog = false)
{
    public UserBaseInfo userInfo { get; private set; } = profile;

    public UserTutorialInfo tutorialInfo { get; private set; } = tutorial;

    public void InitUserData(UserBaseInfo profile, UserTutorialInfo tutorial) => (userInfo, tutorialInfo) = (profile, tutorial);

    public UserBaseInfo GetUserInfo() => userInfo;

    public UserTutorialInfo GetTutorialInfo() => tutorialInfo;

    public void SetUserInfo(UserBaseInfo info) => userInfo = info;

    public void SetTutorialInfo(UserTutorialInfo info) => tutorialInfo = info;

    public void ReplaceTutorialValue(UserTutorialInfo? info) => tutorialInfo.tutorialId = (info ?? tutorialInfo).tutorialId;

    public void InfoNotFound(string name, int index)
    {
        if (debugLog)
            Log.Information("Taliq [UserData] {Name:l} Not Found ID : {Index}", name, index);
    }

    /// <returns>Whether the list is there.</returns>
    public bool InfoNullCheck<T>(string name, [NotNullWhen(true)] IReadOnlyList<T>? info)
    {
        if (info is null && debugLog)
            Log.Information("Taliq [UserData] {Name:l} is null", name);
        return info is not null;
    }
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
