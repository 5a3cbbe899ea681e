/*
 * Handles a world event on the map while no run is going on: whether it can be started, its
 * cool-down and its opening script. Refresh sets the look from the player's record and runs again
 * on the refresh event and when a cool-down ends. A start signal reaches StartCheck, which plays
 * the script, subscribes to the room and asks to enter. From the room's answer on, the run's
 * handlers take over, using the same fields.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Framework;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Tutorial;
using Garnwick.Client.World.FieldObjects;
using Garnwick.Client.World.MapObjects;
using Garnwick.Client.World.Raids;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.Protocol;

namespace Garnwick.Client.World.Events;

/// <summary>A trial on the map: its start circle and cool-down here, a run of it in the other half of the class.</summary>
public sealed partial class WorldEventObject(TDataWorldEventData tableEventData, TDataWorldEventType tableEventType) : MapObjectEventTrigger
{
    /// <summary>
    /// Belongs to the real-time manager, not to this object, so handlers left on it would keep
    /// being called after the object is gone.
    /// </summary>
    private readonly RealTimeWorldEventHelper room = RealTimeEventManager.Instance.worldEventqHelper;
    private Routine? coolDown;

    public required SceneObject[] arrClearDisableObjects { get; init; }

    public required SceneObject objTrigger { get; init; }

    public required Collider colTrigger { get; init; }

    public required FloatingText textEventTime { get; init; }

    /// <summary>Its object is shown only during a time attack.</summary>
    public required FloatingText textGoalIndicator { get; init; }

    public required WorldEventRange Range { get; init; }

    public required SpriteRenderer srMinimapIcon { get; init; }

    public required Sprite spriteClearMinimap { get; init; }

    public IReadOnlyList<SceneObject?> listSpawnPosition { get; init; } = [];

    public int WorldEventId => tableEventData.Id;

    public SceneObject TriggerTrans => objTrigger;

    private EWorldEventType Kind => (EWorldEventType)tableEventData.WorldEventType;

    /// <summary>The lines spoken before the start. An event that pays a raid stone has those of the player's next stone.</summary>
    public static int OpeningScript(TDataWorldEventData row)
    {
        // A missing raid row or reward list counts as empty, so the event uses its own script.
        var stones = TableDataCustom.RaidInfo.Find(RaidBosses.Cockatrice)?.NeedItem ?? [];
        // One shared item is enough to make it a stone event. With two stones held, row 3 is
        // looked up.
        var scripts = stones.Intersect(row.RewardId ?? []).Any()
            ? TableDataCustom.RaidStoneScriptsData.Find(RaidUnlockCheckManager.Instance.haveRaidStoneCount + 1)?.ScriptsId
            : row.ScriptsId;
        // Covers a missing row, a null list and an empty list alike.
        return scripts is [var first, ..] ? first : MessageManager.NoScript;
    }

    public void Refresh()
    {
        // No record at all counts as not cleared and without a cool-down, which leaves just the
        // start circle.
        var record = UserManager.Instance.GetWorldEventInfo(WorldEventId);
        var isClear = record is { isClear: true };
        ShowStartCircle(!isClear);
        arrClearDisableObjects.SetAllActive(!isClear);
        if (isClear)
        {
            textGoalIndicator.Object.SetActive(false);
            srMinimapIcon.Sprite = spriteClearMinimap;
        }
        else if (record?.remainDateTime > GameTimeManager.Instance.GetNowTime())
        {
            // Refresh may run again during a cool-down, and two routines would write the same
            // text.
            coolDown?.Stop();
            coolDown = StartRoutine(CountCoolDown(record.remainDateTime));
        }
    }

    protected override void Init()
    {
        EventManager.Listen(this, eEvent.GAMESYSTEM_REFRESH_WORLDEVENT, _ => Refresh());
        EventManager.Listen(this, eEvent.WORLD_EVENT_START_RES, StartCheck);
        textGoalIndicator.Object.SetActive(false);
        AddEvents(eEvent.UI_WORLD_EVENT_TRIGGER, WorldEventId);
    }

    protected override void OnDestroy() => StopListening();

    private void ShowStartCircle(bool shown)
    {
        objTrigger.SetActive(shown);
        // The collider goes with the circle, so a hidden circle cannot be walked into.
        colTrigger.Enabled = shown;
    }

    private IEnumerator<Wait> CountCoolDown(DateTime end)
    {
        // Measured against the game's clock each frame instead of summing frame times, so it
        // cannot drift. Two minutes and five seconds left show as "02 : 05".
        while (end - GameTimeManager.Instance.GetNowTime() is { Ticks: > 0 } left)
        {
            textEventTime.Text = $"{left.Minutes:00} : {left.Seconds:00}";
            yield return Wait.Frame;
        }

        textEventTime.Text = "";
        // Reads the record afresh, which starts another countdown if its end has moved on.
        Refresh();
    }

    private void StartCheck(object?[] args)
    {
        // The signal goes to every event on the map, so arguments without a leading int, or with
        // another event's id, are ignored.
        if (args is not [int id, ..] || id != WorldEventId)
            return;

        MessageManager.Instance!.StartScript(OpeningScript(tableEventData), () =>
        {
            // A refused entry leaves the handlers attached, so a retry would otherwise add them
            // twice and handle each message double.
            StopListening();
            room.OnWorldEventEnterResponseEvent += OnEntered;
            room.OnWorldEventUpdateDataEvent += OnProgress;
            room.OnWorldEventResultResponseEvent += OnResult;
            // Sent last, so that the handlers are in place before an answer can come.
            RealTimeWorldEventHelper.SendWorldEventEnter(WorldEventId);
        });
    }

    /// <summary>
    /// Removing a handler that is not attached does nothing, so this may be called at any stage,
    /// even if no run ever started.
    /// </summary>
    private void StopListening()
    {
        room.OnWorldEventEnterResponseEvent -= OnEntered;
        room.OnWorldEventUpdateDataEvent -= OnProgress;
        room.OnWorldEventResultResponseEvent -= OnResult;
    }
}
