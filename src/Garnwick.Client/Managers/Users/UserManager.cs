/*
 * Holds the player's account and sends the requests that change it. LoadUserData has to succeed
 * once before the profile can be kept up to date; until then userData is null and the other
 * methods skip their changes to it. Names are checked locally before anything is sent. Answers
 * update the cached profile, items, rewards and quests go out through Forward, and the caller's
 * callback runs last. OnCreate also subscribes the play history to changes raised elsewhere.
 */
using Garnwick.Core.Text;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.User;
using Garnwick.Transport.Definitions;

namespace Garnwick.Client.Managers;

/// <summary>The player's account: profile, name and tutorial here; world events, fog and play history in the other files.</summary>
public sealed partial class UserManager() : ContentManager<UserManager>("UserManager")
{
    private const string KnownUsersPreference = "Taliq_AllPlatformID";
    private const int InvalidName = (int)EGameBaseErrorCode.InvalidUserName;

    /// <summary>Null until the first load.</summary>
    public UserData? userData { get; private set; }

    /// <summary>Remembers every user id that has loaded on this device.</summary>
    public static void AddSaveLoginID(string userID)
    {
        // Ids are stored with a semicolon after each: "7;9;" and the id 12 give "7;9;12;". Whole
        // entries are compared, so 1 is not mistaken for a part of 12.
        var known = Preferences.GetString(KnownUsersPreference, "");
        if (!known.Split(';').Contains(userID))
            Preferences.SetString(KnownUsersPreference, $"{known}{userID};");
    }

    public UserData? GetUserData() => userData;

    /// <summary>
    /// Copies only the tutorial id into the cached tutorial; null leaves it as it is. Before the
    /// first load this logs and changes nothing.
    /// </summary>
    public void ReplaceUserData(UserTutorialInfo? info)
    {
        if (userData is null)
            Log($"UserData is null");
        userData?.ReplaceTutorialValue(info);
    }

    /// <summary>
    /// Gives empty strings, not null, while no user is loaded.
    /// </summary>
    public RTDefine.RT_MatchingInfo GetMatchingInfo() =>
        new() { UserId = userData?.userInfo.userId ?? "", NickName = userData?.userInfo.userName ?? "" };

    public void LoadUserData(Action<int>? ended) => Session.UserTemplate!.UserInfoReq(new(), response =>
    {
        // Code 0 is not enough: profile and tutorial must both be there, or the earlier data
        // stays. Later loads refill the same UserData object, so whoever holds it sees the new
        // values.
        if (response is { errorCode: 0, userInfo: { } profile, tutorialInfo: { } tutorial })
        {
            (userData ??= new UserData(profile, tutorial, isLog)).InitUserData(profile, tutorial);
            AddSaveLoginID(profile.userId ?? "");
            Log($"UserData Load Successed");
        }

        ended?.Invoke(response is null ? ResultOf(null, "UserData") : ResultOf(response, "Load user data"));
    });

    /// <summary>A banned name is answered with 2001 and never sent.</summary>
    public void SetFirstUserName(string name, Action<int, string>? ended)
    {
        if (IsBanned(name, "First Name"))
        {
            // This callback runs before the method returns, so the caller must be ready for it at
            // once.
            ended?.Invoke(InvalidName, "");
            return;
        }

        Session.UserTemplate!.UserNameInitReq(new() { userName = name }, response =>
        {
            // The cached name comes from the answer, not from the argument. Without a loaded
            // profile only the cache is skipped; the callback still gets the name.
            if (response is { errorCode: 0 } && UserInfoFor("First Name") is { } profile)
                (profile.userName, profile.isNameInit) = (response.userName, response.isNameInit);
            ended?.Invoke(ResultOf(response, "First Name"), response?.userName ?? "");
        });
    }

    /// <inheritdoc cref="SetFirstUserName"/>
    public void SetChangeUserName(string name, Action<int, string, List<ItemBaseInfo>?>? ended)
    {
        if (IsBanned(name, "Change Name"))
        {
            ended?.Invoke(InvalidName, "", null);
            return;
        }

        Session.UserTemplate!.UserNameChangeReq(new() { userName = name }, response =>
        {
            // UserInfoFor comes second so that its log line about missing data appears only after
            // a successful answer.
            if (response is { errorCode: 0 } && UserInfoFor("Change Name") is { } profile)
            {
                profile.userName = response.userName;
                Forward.Items(response.listUpdateItem);
                Forward.Quests(response.listUpdateQuest);
            }

            ended?.Invoke(ResultOf(response, "Change Name"), response?.userName ?? "", response?.listUpdateItem);
        });
    }

    public void ReviewEnd(Action<int>? ended) =>
        Session.UserTemplate!.ReviewEndReq(new(), response => ended?.Invoke(ResultOf(response, "Review")));

    /// <summary>Records a finished tutorial step and calls back with its rewards.</summary>
    public void TutorialUpdate(int tutorialStep, Action<int, List<ItemBaseInfo>?>? ended) =>
        Session.UserTemplate!.TutorialUpdateReq(new() { endTutorialId = tutorialStep }, response =>
        {
            // The callback gets this result whatever follows, and a null reward list when there
            // was no answer.
            var result = ResultOf(response, nameof(TutorialUpdate));
            if (response is not null)
            {
                Forward.Rewards(response.listRewardItem);
                Forward.Quests(response.listUpdateQuest);
            }

            ended?.Invoke(result, response?.listRewardItem);
        });

    /// <summary>
    /// Hands the backend's code on directly instead of going through ResultOf. On failure the
    /// callback gets -1 as the reward id and null for both lists.
    /// </summary>
    public void ClassReward(
        ERewardTargetType rewardTargetType, int rewardID, Action<int, int, List<ItemBaseInfo>?, List<QuestData>?>? callback) =>
        Session.UserTemplate!.ClassRewardGetReq(new() { rewardId = rewardID }, response =>
        {
            var done = response.IfSuccessful();
            Log($"ClassReward {(response is null ? "response is null" : done is null ? "response is error" : "Successed")}");
            if (done is not null)
            {
                // An id of -1 means that no class reward was given, so it must not enter the list
                // of claimed ids.
                if (done.rewardId != -1)
                    userData?.userInfo.classRewardIds?.Add(done.rewardId);
                Forward.Rewards(done.listUpdateItem);
                Forward.Quests(done.listUpdateQuest);
            }

            callback?.Invoke(response?.errorCode ?? NoAnswer, done?.rewardId ?? -1, done?.listUpdateItem, done?.listUpdateQuest);
        });

    protected override void OnCreate()
    {
        base.OnCreate();
        // The type argument picks the overload of ChangePlayHistory: one counter here, a whole
        // list below. Both set values outright, where ChangePlayHistoryData adds to them.
        On<PlayHistoryData>(DependencyEvents.ChangePlayHistoryData, ChangePlayHistory);
        On<List<PlayHistoryData>>(DependencyEvents.ChangePlayHistoryDataList, ChangePlayHistory);
    }

    /// <summary>
    /// Casting an unlisted code to the enum does not throw; it falls through to null, which means
    /// there is no text for it.
    /// </summary>
    protected override string? Describe(string operation, int errorCode) => (EGameBaseErrorCode)errorCode switch
    {
        EGameBaseErrorCode.DuplicateUserName => $"{operation} error : Duplicate User Name",
        EGameBaseErrorCode.InvalidUserName => $"{operation} error : Invalid User Name",
        EGameBaseErrorCode.NotEnoughToken => $"{operation} error : Not Enough Token",
        EGameBaseErrorCode.Fatal => $"{operation} error : Fatal",
        _ => null,
    };

    /// <summary>
    /// Null before the first load, after logging which operation met it; callers use it as the
    /// condition for touching the profile.
    /// </summary>
    private UserBaseInfo? UserInfoFor(string operation)
    {
        if (userData is null)
            Log($"{operation} : UserData is null");
        return userData?.userInfo;
    }

    private bool IsBanned(string name, string operation)
    {
        // The ref parameter is this method's own copy, so whatever the filter writes there, the
        // caller still sends the name as typed.
        var isClean = TextFiltering.StringFiltering(ref name, isChangeFiliteringStr: false);
        if (!isClean)
            Log($"{operation} : Text Filtering false");
        return !isClean;
    }
}
