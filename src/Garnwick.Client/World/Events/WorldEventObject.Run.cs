/*
 * Carries one run of the event from the room's acceptance to its result. OnEntered sets up the
 * display and spawner, then starts two routines: Run, which drives the waves, and a watch on the
 * druid's distance that depends on the kind of event. OnProgress updates the counters meanwhile.
 * The watches only send messages to the room; the run ends in OnResult, which stops the routines
 * and clears the display. Winning then goes on through Win to OnRewards, while a loss is reported
 * at once.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Framework;
using Garnwick.Client.Hud;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.World.FieldObjects;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Engine.Tweening;
using Garnwick.GameService.Records;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.World.Events;

// One run, from the room's consent to its verdict.
public sealed partial class WorldEventObject
{
    private const float ResultDelay = 1;

    private WorldEventSpawner? spawner;
    private WorldEventTimeLimitUI? worldEventTimeLimitUI;
    private WorldEventProtectUI? worldEventProtectUI;
    private bool isTamingComplete;

    /// <summary>
    /// True from an accepted entry until the result, since OnResult sets the spawner back to null.
    /// </summary>
    public bool IsStarted => spawner is not null;

    private static SceneObject? Druid => GameManager.Instance?.Player;

    private static int StartDelay => TableDataCustom.CommonGameData["Ingame_WorldEventStartDelayTime"].Value01;

    private static int WorldIndex => MapManager.Instance.WorldData?.Index ?? MapManager.None;

    private void OnEntered(WorldEventEnterResponse answer)
    {
        // The room's events are not tied to one map object, so each handler first checks the id.
        if (answer.EventId != WorldEventId)
            return;

        TaliqDebug.Log($"OnWorldEventEnterResponseEvent {answer.EventId}");
        // A refusal leaves everything as it was, still listening.
        if (answer.Result is { ErrorCode: not 0 })
            return;

        // A second answer must not start another run on top of this one.
        room.OnWorldEventEnterResponseEvent -= OnEntered;
        isTamingComplete = false;
        ShowStartCircle(false);
        Range.Open(tableEventType.EventRange);
        textGoalIndicator.Object.SetActive(Kind == EWorldEventType.TimeAttack);
        var goal = tableEventData.ClearValue?.FirstOrDefault() ?? 0;
        if (Kind == EWorldEventType.Protect && Druid is { } druid)
        {
            worldEventProtectUI = WorldEventProtectUI.Create(druid, Object);
            worldEventProtectUI.SetEventData(0, goal);
        }

        // One counter per kind of animal in a wave, until the room's first count arrives.
        if (Kind != EWorldEventType.Survival && tableEventData.TargetValue is { } kinds)
            SetValue(new int[kinds.Length], goal);

        spawner = new WorldEventSpawner(tableEventData, tableEventType, Position, listSpawnPosition);
        // A protect event waits for the druid to come back once the goal is met; other kinds fail
        // when the druid strays too far.
        StartRoutine(Kind == EWorldEventType.Protect ? CheckReturn() : CheckRange());
        StartRoutine(Run(spawner, answer.LeftTotalTimeSec));
        UIMainManager.GenerateWorldEventStartCountPanel().SetWorldEventId(WorldEventId);
    }

    private IEnumerator<Wait> Run(WorldEventSpawner waves, uint timeLimit)
    {
        yield return Wait.Seconds(StartDelay);
        // The largest uint means no time limit. The start delay has already passed, so a limit of
        // 60 with a delay of 3 shows 57, and one shorter than the delay shows 0. The event and the
        // druid are checked again because either may have changed during the wait.
        if (timeLimit != uint.MaxValue && MapManager.Instance.CurrentPlayingWorldEventId == WorldEventId && Druid is { } druid)
            worldEventTimeLimitUI = WorldEventTimeLimitUI.Create(druid, MathF.Max(0, (float)timeLimit - StartDelay));
        // Has no exit of its own; StopAllRoutines in OnResult ends it.
        while (true)
        {
            waves.Update(Time.Delta);
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> CheckRange()
    {
        while (true)
        {
            yield return Wait.FixedStep;
            if (MapManager.Instance.CurrentPlayingWorldEventId != WorldEventId)
            {
                TaliqDebug.Log("not equal event id");
                yield break;
            }

            if (DistanceToDruid() > MathF.Abs(tableEventType.EventRange))
                break;
        }

        // Reached only by leaving the range, and sent once. The run itself goes on until the
        // room's result arrives.
        RealTimeWorldEventHelper.SendWorldEventFailed(WorldEventId);
    }

    private IEnumerator<Wait> CheckReturn()
    {
        // Checks once a second, and both conditions must hold in the same check: with a StartRange
        // of 5, a druid at distance 5 is still waited for.
        do
            yield return Wait.Seconds(1);
        while (!isTamingComplete || DistanceToDruid() >= tableEventType.StartRange);

        RealTimeWorldEventHelper.SendWorldEventEndCheck(WorldEventId);
    }

    /// <summary>
    /// With no druid the distance is 0, which never counts as leaving the range.
    /// </summary>
    private float DistanceToDruid() => Vector3.Distance(Druid?.Position ?? Position, Position);

    private void OnProgress(WorldEventUpdateData progress)
    {
        if (progress.EventId != WorldEventId || Kind == EWorldEventType.Survival)
            return;

        SetValue(progress.CurrentValue, progress.TargetValue.FirstOrDefault());
        // Each count is compared with its own target: 3 and 5 against 4 and 5 is not complete, 4
        // and 5 is. Once true it stays true, even if a later count is lower.
        isTamingComplete |= progress.CurrentValue.Zip(progress.TargetValue).All(pair => pair.First >= pair.Second);
    }

    private void SetValue(IList<int> values, int goal)
    {
        // Every line shows the same goal: counts 2 and 0 with a goal of 5 give "2/5" above "0/5".
        textGoalIndicator.Text = string.Join('\n', values.Select(value => $"{value}/{goal}"));
        if (values.Count > 0)
            worldEventProtectUI?.SetEventData(values[0], goal);
    }

    private void OnResult(WorldEventResultResponse result)
    {
        if (result.EventId != WorldEventId)
            return;

        // Word of its progress is still heard until the object goes.
        room.OnWorldEventResultResponseEvent -= OnResult;
        // Stops the waves and the distance watch, so no failure or end check is sent after the
        // result.
        StopAllRoutines();
        worldEventTimeLimitUI.OrNull()?.Object.Destroy();
        worldEventProtectUI.OrNull()?.Object.Destroy();
        spawner?.Dismiss();
        (worldEventTimeLimitUI, worldEventProtectUI, spawner) = (null, null, null);
        textGoalIndicator.Object.SetActive(false);
        textGoalIndicator.Text = textEventTime.Text = "";
        // A result without an error object counts as a win, as does code 0.
        var isWon = result.Result is null or { ErrorCode: 0 };
        // Must come before Close: Collapse kills the disc's tweens and would cut off the fade that
        // Close starts.
        if (!isWon)
            Range.Collapse();
        Range.Close();

        ShowStartCircle(!isWon);
        if (isWon)
        {
            Win();
            return;
        }

        UIMainManager.GenerateWorldEventResultPanel().SetResult(WorldEventId, false, null, null);
        UserManager.Instance.EndWorldEvent(WorldEventId, WorldIndex, isClear: false, null);
    }

    private void Win()
    {
        // The win panel waits for this call's answer in OnRewards, whereas the loss panel opens
        // straight away.
        RealTimeInRoomHelper.CallWebAPI(() => UserManager.Instance.EndWorldEvent(WorldEventId, WorldIndex, isClear: true, OnRewards));
        foreach (var each in arrClearDisableObjects)
            each.FadeOut(ResultDelay, () => each.SetActive(false));
        srMinimapIcon.Sprite = spriteClearMinimap;
    }

    private void OnRewards(int error, WorldEventDataLocal? record, List<ItemBaseInfo>? rewards)
    {
        // On an error neither the refresh events nor the panel follow.
        if (error != 0)
            return;

        var boxes = new Dictionary<int, List<ItemBaseInfo>>();
        var lines = GameStaticUtil.GetSplitRewardBoxItemList(rewards ?? [], boxes);
        EventManager.Raise(eEvent.REFRESH_PLAYGUIDE);
        // This object listens too, so its own Refresh runs and reads the record again.
        EventManager.Raise(eEvent.GAMESYSTEM_REFRESH_WORLDEVENT);
        // The same delay as the fade in Win, so the panel does not cover it.
        Tween.After(ResultDelay, () => UIMainManager.GenerateWorldEventResultPanel().SetResult(WorldEventId, true, lines, boxes), this);
    }
}
