using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Hud;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.WorldMap;
using Garnwick.Client.Tutorial;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Session;
using Garnwick.Client.World.Timelines;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Campaign;

/// <summary>Whatever comes between the player and the game: loading, speeches, lessons, results and alerts.</summary>
public static class Interruptions
{
    /// <summary>Cheap enough to ask while walking. Nearly all of them stop the clock.</summary>
    public static bool IsAnyDue => IsLoading || Time.Scale == 0 || IsSpeech || IsCutScene || IsLesson || Fights.Druid.IsDown;

    private static bool IsLoading =>
        LoadingScreenManager.Instance.IsProgressShown || !WorldManager.Instance.IsLoadDone || GameManager.Instance?.Player.OrNull() is null;

    private static bool IsSpeech => MessageManager.Instance is { currentScriptsId: not 0 };

    private static bool IsCutScene => TimelineManager.Instance?.currPlayingPlayableDirector is not null;

    private static bool IsLesson => Lessons.Row != 0;

    private static bool IsWindowOpen => UIManager.Instance.listOpenUI.Count > 0 || WorldMapPanel.Instance is not null;

    /// <returns>Whether there was one.</returns>
    public static bool DealWithInterruption(this Player p)
    {
        if (IsLoading)
            p.WaitUntil(() => !IsLoading, 30, "the end of the loading");
        else if (Stage.Find<GetRewardPanel>() is not null)
            p.CollectRewards();
        else if (IsLesson)
            p.FollowTutorial();
        else if (IsSpeech)
            p.ReadScript();
        else if (Stage.Find<WorldEventResultPanel>() is not null && !Fights.Druid.IsDown)
            p.PressAnyOf("Confirm");
        else if (IsAnyDue || IsWindowOpen)
            p.PressAnyOf("OK", "No");
        else
            return false;
        return true;
    }

    public static void Settle(this Player p)
    {
        for (var turns = 0; p.DealWithInterruption(); turns++)
            p.Expect(turns < 200, "the game to go on");
    }

    /// <summary>For a button that the game may take away at any moment.</summary>
    public static bool TryPress(this Player p, string widget)
    {
        if (WidgetSearch.Matches(widget).FirstOrDefault(WidgetSearch.IsPressable) is not { } seen)
            return false;
        p.LookFor(seen);
        if (WidgetSearch.Matches(widget).FirstOrDefault(WidgetSearch.IsPressable) is not { } found)
            return false;
        p.Tap(found.CanvasBounds.Center);
        return true;
    }

    /// <summary>
    /// For the button beside a thing in the world. Another thing close by, such as a campfire lit in a trial's circle, has a button
    /// of the same kind beside it, and pressing that one instead can start a trial unawares.
    /// </summary>
    public static bool TryPressBeside(this Player p, Vector3 place)
    {
        if (Beside(place) is null)
            return false;
        p.Look();
        if (Beside(place) is not { } own)
            return false;
        p.Tap(own.CanvasBounds.Center);
        return true;
    }

    private static Widget? Beside(Vector3 place)
    {
        const float SameSpot = 30;
        return WorldFollower.Project(place) is not { } spot ? null : WidgetSearch.Matches("Interact").Where(WidgetSearch.IsPressable)
            .FirstOrDefault(button => button.GetInParent<WorldPrompt>() is { } prompt && Vector2.Distance(prompt.Point - prompt.Shift, spot) < SameSpot);
    }

    private static void PressAnyOf(this Player p, params string[] widgets)
    {
        p.Wait(0.5f);
        if (!widgets.Any(p.TryPress) && IsWindowOpen && !IsLoading && !IsSpeech && !IsCutScene && !IsLesson)
            p.Back();
    }
}
