/*
 * Answers profile requests and records the player's name, review flag and tutorial progress. The
 * handlers read and write one shared record, the saved user's user_info, so a change shows in the
 * next profile answer. Tutorial progress also grants items through TemplateContext and reports the
 * quests they moved.
 */
using Garnwick.GameService.Templates.User;

namespace Garnwick.LocalServer.Template;

/// <summary>The profile, the name, the review flag and the tutorial's steps.</summary>
public static class UserTemplate
{
    private static Model.UserInfo Info => DataBase.user.user_info;

    /// <summary>
    /// Class reward ids are copied into a new list, so the answer does not share the saved one, and
    /// the advert reset is sent as seconds remaining.
    /// </summary>
    public static UserInfoResponse UserInfoRequest(UserInfoRequest request) => new()
    {
        userInfo = new UserBaseInfo
        {
            userId = DataBase.user.user_id,
            userName = Info.user_name,
            isNameInit = Info.is_name_init,
            isReviewEnd = Info.is_review_end,
            classId = Info.class_id,
            highestClassId = Info.highest_class_id,
            trophy = Info.trophy,
            highestTrophy = Info.highest_trophy,
            classRewardIds = [.. Info.class_reward_ids],
            adDailyViewCount = Info.ad_daily_view_count,
            adResetRemainTime = Model.TimeText.GetRemainTimeSecond(Info.ad_reset_time),
            hasVipPass = Info.has_vip_pass,
        },
        tutorialInfo = new UserTutorialInfo { tutorialId = Info.end_tutorial_id },
    };

    public static UserNameInitResponse UserNameInitRequest(UserNameInitRequest request) =>
        new() { userName = StoreName(request.userName), isNameInit = true };

    /// <summary>
    /// Shares StoreName with the first naming, so a change also marks the name as set.
    /// </summary>
    public static UserNameChangeResponse UserNameChangeRequest(UserNameChangeRequest request) =>
        new() { userName = StoreName(request.userName) };

    public static ReviewEndResponse ReviewEndRequest(ReviewEndRequest request)
    {
        // The flag can be set once; a repeat stops the request.
        if (Info.is_review_end)
            throw ServerLog.Stop(DuplicateReviewEnd, $"duplicated reivew end.");

        Info.is_review_end = true;
        return new ReviewEndResponse { isReviewEnd = true };
    }

    public static TutorialUpdateResponse TutorialUpdateRequest(TutorialUpdateRequest request)
    {
        var step = request.endTutorialId;
        // The returned row is not used; the call logs when the key is missing, and the request
        // goes on.
        TutorialRow("User_EndTutorialId");
        // Progress only moves forward, though steps may be skipped: after step 3, step 5 is
        // accepted and 3 is refused. Rewards of a skipped step 4 are not granted, as the filter
        // below matches the requested step exactly.
        if (Info.end_tutorial_id >= step)
            throw ServerLog.Stop(InvalidTutorialStep, $"invalid tutorial step. tutorialStep : {step}");

        // Triples of step, item and amount.
        var rewards = (TutorialRow("User_TutorialReward")?.Value02 ?? []).Chunk(3)
            .Where(triple => triple.Length == 3 && triple[0] == step)
            .Select(triple => (triple[1], triple[2]));
        // The query runs here, inside AddItems. For step 3, the cells 3, 10001, 50 grant 50 of
        // item 10001. The step is stored afterwards, so an exception while granting leaves it
        // open.
        var changes = TemplateContext.AddItems(rewards);
        Info.end_tutorial_id = step;
        return new TutorialUpdateResponse { listRewardItem = changes.Lines, listUpdateQuest = changes.UpdateQuests() };
    }

    private static string StoreName(string name)
    {
        Info.is_name_init = true;
        return Info.user_name = name;
    }

    /// <summary>
    /// A missing row is logged rather than stopping the request, and the reward lookup then treats
    /// it as no rewards.
    /// </summary>
    private static TDataCommonGameData? TutorialRow(string key)
    {
        if (!TableDataCustom.CommonGameData.GetData(key, out var row))
            ServerLog.Error($"invalid tutorial {key}");
        return row;
    }
}
