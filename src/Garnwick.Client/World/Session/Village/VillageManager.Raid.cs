/*
 * Shows the raid entrance with an arrow pointing to it, and starts the raid once the party is
 * ready. ShowRaidEntry switches trigger and arrow together; the arrow comes from a routine that
 * may still be waiting when it is switched off again. EnterRaidEvent asks the master to confirm,
 * and StartRaid then reads each member's RAID_READY property before it moves the party to the
 * raid's world.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.World.Guide;
using Garnwick.Core.Tables;

namespace Garnwick.Client.World.Session;

// The master's way into the raid.
public sealed partial class VillageManager
{
    private GuideArrowCanvasUI? raidGuideUI;
    private Routine? arrowRoutine;

    /// <summary>
    /// Read from the room's properties on each use. Null when the property is missing or is not an
    /// int.
    /// </summary>
    private static int? TargetBoss => RealTimeNetwork.CUSTOM_ROOM_PROPERTY[RoomCustomProperty.TARGET_ANIMAL] as int?;

    private void ShowRaidEntry(bool shown)
    {
        objRaidEnterTrigger?.SetActive(shown);
        SetActiveRaidArrowGuide(shown);
    }

    /// <summary>The arrow waits for the druid's view id, and a wait still running counts as the arrow, so that it is never made twice.</summary>
    private void SetActiveRaidArrowGuide(bool active)
    {
        if (active)
        {
            if (raidGuideUI.OrNull() is null && arrowRoutine is null)
                arrowRoutine = StartRoutine(PointAtRaidEntry());
            return;
        }

        // The wait is stopped before the arrow is removed; left running, it could build a new
        // arrow after the entrance was hidden.
        arrowRoutine?.Stop();
        arrowRoutine = null;
        raidGuideUI.OrNull()?.Object.Destroy();
        raidGuideUI = null;
    }

    private IEnumerator<Wait> PointAtRaidEntry()
    {
        // A view id of 0 means that none has been given yet.
        yield return Wait.Until(() => GameManager.Instance!.Player?.Get<RealTimeView>() is { RvId: not 0 });
        raidGuideUI = GuideArrowCanvasUI.Build();
        raidGuideUI.target = objRaidEnterTrigger;
        GameManager.Instance!.Player?.AddChild(raidGuideUI.Object);
        // From here on raidGuideUI alone shows that the arrow exists, so the finished routine must
        // no longer count as a wait.
        arrowRoutine = null;
    }

    private void EnterRaidEvent()
    {
        if (RealTimeInfo.IS_IN_ROOM && RealTimeNetwork.IsMasterClient)
            AlertManager.Instance.GenerateTextDialogue(Localized.Text("POPUP_RAID_START_CONFIRM"), StartRaid);
    }

    private void StartRaid()
    {
        // Members fall into three groups: true, false and null for those who have not answered. A
        // lookup accepts null as a key and gives an empty group for a missing one, so the tests
        // below need no check.
        var isReady = room.GetPlayerList.ToLookup(
            player => RealTimeNetwork.PLAYER_PROPERTY[player.SessionId, PlayerProperty.RAID_READY] as bool?,
            player => player.NickName);
        // Members who answered no are named first. With one false and one null, only the list of
        // those not ready is sent, and the missing answer is reported on a later try.
        if (isReady[false].Any())
        {
            RealTimeChatEventHelper.SendNotReadyPlayerList(isReady[false]);
        }
        else if (isReady[null].Any())
        {
            RealTimeChatEventHelper.SendSystemMessage(Localized.Text("CHAT_SYSTEM_CHECK_ALL_PLAYER_NOT_YET"));
        }
        else if (TargetBoss is { } boss && TableDataCustom.RaidInfo.Find(boss) is { } raid)
        {
            // The room is marked and closed before the scene changes, so that nobody joins while
            // the party is leaving. Without a target boss or its raid row nothing is sent.
            RealTimeNetwork.SetCustomRoomProperty_Master(RoomCustomProperty.START_RAID, true);
            RealTimeNetwork.CloseJoin_Master();
            RealTimeSceneEventHelper.SendChangeSceneRequest(raid.WorldName);
        }
    }
}
