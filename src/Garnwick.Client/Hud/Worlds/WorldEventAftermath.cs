/*
 * Runs the steps after a cleared world event in a fixed order: reward panel, closing script,
 * timeline, raid stone check, request for a review. Each step hands the next one over as a
 * callback, or calls it directly when it has nothing to show. A new step must do the same on both
 * branches, or the rest of the chain is lost. The number of review requests is kept in the
 * preferences, so the limit holds across sessions.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Framework;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Tutorial;
using Garnwick.Client.World.Raids;
using Garnwick.Client.World.Timelines;
using Garnwick.Core.Settings;
using Garnwick.Core.Tables;
using Garnwick.GameService.Records;

namespace Garnwick.Client.Hud;

/// <summary>What follows a cleared world event, each step starting the next.</summary>
public static class WorldEventAftermath
{
    private const int MostReviewRequests = 2;

    public static void Start(int eventId, IReadOnlyDictionary<int, List<ItemBaseInfo>>? rewardBoxes)
    {
        // The panel gets the dictionary's first entry: the key as the box id, the value as its
        // items. Null or empty boxes go straight on to the scripts.
        if (rewardBoxes is { Count: > 0 } && rewardBoxes.First() is var (boxId, items))
            GetRewardPanel.Show(items, boxId, () => StartWorldEventEndScripts(eventId));
        else
            StartWorldEventEndScripts(eventId);
    }

    public static void StartWorldEventEndScripts(int eventId)
    {
        EventManager.Raise(eEvent.ITEM_REFRESH_RESOURCE);
        // The script is the second element of ScriptsId. With [7, 12] script 12 plays; a missing
        // row, a single element or NoScript in second place moves on to the timeline.
        if (TableDataCustom.WorldEventData.Find(eventId)?.ScriptsId is [_, var script and not MessageManager.NoScript, ..])
            MessageManager.Instance!.StartScript(script, () => CheckPlayableTimeline(eventId));
        else
            CheckPlayableTimeline(eventId);
    }

    public static void CheckPlayableTimeline(int eventId)
    {
        var name = TableDataCustom.WorldEventData.Find(eventId)?.PlayableTimelineName;
        // An event without a table row gives a null name and is treated like one without a
        // timeline.
        if (string.IsNullOrEmpty(name))
            CheckRaidStoneCount();
        else
            TimelineManager.Instance!.PlayTimeline(name, CheckRaidStoneCount);
    }

    public static void CheckRaidStoneCount() => RaidUnlockCheckManager.Instance.CheckRaidStoneCount(ReviewCallback);

    /// <summary>Asks for a review twice at most, and never while there is no store page to go to.</summary>
    public static void ReviewCallback()
    {
        var asked = Preferences.GetInt(GameStaticUtil.Str_Review_Count);
        if (asked >= MostReviewRequests || WebPages.Page(GameSettings.Current.StorePage) is null)
            return;

        TaliqUtility.WaitCallEvent(1, () =>
        {
            // Counted when the dialogue appears, not when it is answered, so a dismissed request
            // uses up one of the two. The stored count goes from 0 to 1, then to 2, where the
            // check above stops it.
            StoreReviewCount(asked + 1);
            AlertManager.Instance.GenerateTextDialogue(Localized.Text("POPUP_REVIEW_TEXT"), OpenStore)
                .SetTitleText(Localized.Text("POPUP_REVIEW_TITLE"));
        });
    }

    private static void OpenStore()
    {
        // Going to the store sets the count to the limit at once, so a player who agreed the first
        // time is not asked again.
        StoreReviewCount(MostReviewRequests);
        GameStaticUtil.OpenStoreURL();
    }

    private static void StoreReviewCount(int count)
    {
        Preferences.SetInt(GameStaticUtil.Str_Review_Count, count);
        Preferences.Save();
    }
}
