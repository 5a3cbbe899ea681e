/*
 * Walks the player out of a raid through callbacks, where one step starts the next. After the
 * confirm dialogue, Leave calls LoadVillage directly when no room is held; otherwise it saves,
 * asks to leave the room and lets the disconnect event call LoadVillage. DeleteAllResult and
 * DeleteDruidRequest form a second chain that ends in the same OutRoom request without subscribing
 * to anything.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Units;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Raids;
using Garnwick.Client.World.Session;
using Garnwick.Protocol.Game;
using Serilog;

namespace Garnwick.Client.Screens.Raids;

// The way home: save, leave the room, load the items again, load the village.
public sealed partial class BossRaidResultPanel
{
    private readonly RealTimeEventManager room = RealTimeEventManager.Instance;

    /// <summary>
    /// The loading screen is lowered before the code is looked at, so a failed item load does not
    /// leave it up.
    /// </summary>
    public static void LoadVillage() => ItemManager.Instance.LoadItem(code =>
    {
        LoadingScreenManager.Instance.SetActiveLoading(false);
        if (code != 0)
            return;
        ItemManager.Instance.CheckStaminaItemChargeDateTime();
        WorldManager.Instance.LoadWorld(WorldManager.Village);
    });

    /// <summary>Another way out, which first has the room delete the player's animals and then the druid.</summary>
    public static void DeleteAllResult(DeleteAnimalAllResponse answer)
    {
        // A null Result does not match this pattern, so it counts as success, as a zero ErrorCode
        // does.
        if (answer.Result is { ErrorCode: not 0 and var code })
            Log.Error("Delete Animal all {Code}", code);
        else if (GameManager.Instance!.Player?.Get<RealTimeView>() is { } druid)
            UnitManager.Instance!.DeleteDruidRequest(druid.RvId, DeleteDruidRequest);
    }

    public static void DeleteDruidRequest(DeleteDruidResponse answer)
    {
        if (answer.Result is { ErrorCode: not 0 and var code })
            Log.Error("DeleteDruidRequest {Code}", code);
        else
            RealTimeNetwork.OutRoom();
    }

    public void OnClickReturnToVillage() => AlertManager.Instance.GenerateTextDialogue(Localized.Text("POPUP_RETURN_VILLAGE_TEXT"), Leave);

    /// <summary>
    /// The event manager is a shared instance and would keep calling a destroyed panel. Removing a
    /// handler that Leave never added does nothing.
    /// </summary>
    protected override void OnDestroy() => room.OnDisconnectRoomEvent -= OnDisconnectRoom;

    private void Leave()
    {
        RaidGameManager.Instance?.RemoveBaseDisconnectEvent();
        GameManager.Instance!.RemoveBaseDisconnectEvent();
        LoadingScreenManager.Instance.SetActiveLoading(true);
        if (!RealTimeInfo.IS_IN_ROOM)
        {
            LoadVillage();
            return;
        }

        // Subscribed before the save starts, because OutRoom is sent from the save's callback and
        // the disconnect may follow at any moment after that.
        room.OnDisconnectRoomEvent += OnDisconnectRoom;
        GameManager.Instance!.CallSaveData(_ => RealTimeNetwork.OutRoom());
    }

    private void OnDisconnectRoom()
    {
        room.OnDisconnectRoomEvent -= OnDisconnectRoom;
        LoadVillage();
    }
}
