/*
 * Creates the scene's room, passes pause and save requests to it and handles its loss.
 * CreateRoomWhenLoaded waits for the world, then CreateRoom asks for the room, and the answer
 * arrives in OnCreatedRoom or OnCreateRoomFailed. A lost connection ends in OnDisconnectRoomEvent,
 * which leads back to the title, while a wanted exit goes through LeaveRoomQuietly, which detaches
 * that handler first. Save callbacks wait in a queue that CallSaveData fills and
 * OnSaveDataResponseEvent empties, one for each answer.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Analytics;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Title;
using Garnwick.Client.World.Fog;
using Garnwick.Client.World.Loading;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.World.Session;

// Making the scene's room, pausing it, and the ways of losing it.
public sealed partial class GameManager
{
    private readonly Queue<Action<SaveDataResponse>?> queueSaveDataResponseCallback = [];

    /// <summary>Stops or restarts the room's timers. Only a field can be paused.</summary>
    public static void SendSingleModeTimerPause(bool pause)
    {
        // The room check comes first, so the properties are read only inside a room. CreateRoom
        // stores ROOM_KIND as an int, which is what this pattern compares with.
        if (RealTimeInfo.IS_IN_ROOM && RealTimeNetwork.CUSTOM_ROOM_PROPERTY[RoomCustomProperty.ROOM_KIND] is (int)RoomKind.Game)
            RealTimeNetwork.SendMsg(GamePacketId.PlayerStatusReq, new PlayerStatusRequest { PauseStatus = pause });
    }

    // Away from the game a field stops its clock, while a raid only learns who is away and loses its master to someone who is not.
    protected override void OnPause(bool paused)
    {
        // Without a map the left side is null, which is also unequal to true, so the field branch
        // is taken; the method it calls checks for a room itself.
        if (MapManager.Existing?.IsRaidMap() != true)
        {
            SendSingleModeTimerPause(paused);
            return;
        }

        if (!RealTimeInfo.IS_IN_ROOM)
            return;
        RealTimeNetwork.SendMsg(GamePacketId.PlayerStatusReq, new PlayerStatusRequest { PauseStatus = paused });
        if (paused && RealTimeNetwork.IsMasterClient)
            RealTimeNetwork.SendMsg(GamePacketId.ChangeMasterInRaidReq, new ChangeMasterInRaidRequest());
    }

    public static void SendFieldExit(FieldExitReason reason) =>
        GameEventManager.Instance.SendEventFieldExit(reason, WorldManager.Instance.LoadSceneName, Instance?.Player?.Position ?? default);

    /// <summary>Leaves the room without being sent back to the title for having lost it.</summary>
    public static void LeaveRoomQuietly()
    {
        // The handler has to go before the room does, or leaving could run OnDisconnectRoomEvent
        // and end at the title. It stays detached until AddBaseDisconnectEvent is called.
        Instance?.RemoveBaseDisconnectEvent();
        Outroom();
    }

    public static void Outroom() => RealTimeNetwork.OutRoom();

    public static void TEmpRegoin() => RealTimeNetwork.ReJoinRoom(UserManager.Instance.GetMatchingInfo());

    public void AddBaseDisconnectEvent()
    {
        // Removing first keeps a single subscription however often this is called; removing a
        // handler that is not attached does nothing.
        RemoveBaseDisconnectEvent();
        room.OnDisconnectRoomEvent += OnDisconnectRoomEvent;
    }

    public void RemoveBaseDisconnectEvent() => room.OnDisconnectRoomEvent -= OnDisconnectRoomEvent;

    /// <summary>Asks the room to save. Answers come in the order of asking.</summary>
    public void CallSaveData(Action<SaveDataResponse>? callback)
    {
        // A null callback is queued too, to keep answers and callers in step: after A, null and C,
        // the second answer takes the null and the third reaches C.
        queueSaveDataResponseCallback.Enqueue(callback);
        RealTimeUserEventHelper.SendSaveData();
    }

    protected override void OnQuit()
    {
        if (MapManager.Existing?.IsInGameField() != true)
            return;
        SendFieldExit(FieldExitReason.Quit);
        FogOfWarEffect.Instance?.SaveMapLocalData();
        RealTimeNetwork.EndRoom_Master();
    }

    private static void ShowLostSession()
    {
        LoadingScreenManager.Instance.SetActiveLoading(false);
        AlertManager.Instance.GenerateTextMessage(Localized.Text("Common_Session_ErrorToTitle"), TitleScene.Reload, isConfirmOnly: true);
    }

    private IEnumerator<Wait> CreateRoomWhenLoaded()
    {
        yield return Wait.Until(() => WorldManager.Instance.IsLoadDone);
        GameStaticUtil.CheckHealth(CreateRoom);
    }

    private void CreateRoom()
    {
        var player = UserManager.Instance.GetMatchingInfo();
        RealTimeNetwork.CreateRoom(player, new RT_CreateRoomOption
        {
            RoomOption = new RT_RoomOption
            {
                CreateState = CreateStateType.Private,
                RoomType = RoomType.Pve,
                MaxPlayerCount = 1,
                IsCreateCode = true,
                IsKeepRoom = true,
                Title = IsTutorialRoom ? $"{player.NickName}'s Tutorial Room" : $"{player.NickName}'s Party",
            },
            RejoinOption = new RT_ReJoinOption { OutObjectType = OutObjectType.Keep_Alive, Start = false },
            CustomRoomProperty = new() { [RoomCustomProperty.ROOM_KIND] = (int)roomKind },
        });
    }

    private void OnCreatedRoom(RT_G_C_Create_Room packet)
    {
        EnterPartyRoom();
        if (IsTutorialRoom)
            StartTutorialBattle();
    }

    private void OnJoinedRoom(RT_G_C_Join_Room info)
    {
        EnterPartyRoom();
        GameEventManager.Instance.SendEventPause(false);
    }

    // In the other scenes the world loader asks for the druid.
    private void EnterPartyRoom()
    {
        if (isAutoConnectRoom)
            return;
        CreatePlayerDruid(null, isForceGenerate: true);
        EventManager.Raise(eEvent.REFRESH_NOTICE_ICON);
    }

    private void OnCreateRoomFailed(FailReasonType reason)
    {
        LoadingScreenManager.Instance.SetActiveLoading(false);
        // A failure that asks for a rejoin is not the end: the druid's routine is left running and
        // the room is joined again. For other reasons the routine is stopped and the player is
        // offered only the way back to the title.
        if (reason == FailReasonType.ReJoin_Session)
        {
            TEmpRegoin();
            return;
        }

        druidRoutine?.Stop();
        ShowLostSession();
    }

    private void OnSaveDataResponseEvent(SaveDataResponse response)
    {
        if (queueSaveDataResponseCallback.TryDequeue(out var callback))
            callback?.Invoke(response);
    }

    private void OnDisconnectRoomEvent()
    {
        // If the client still counts as being in the room, it leaves here. LeaveRoomQuietly
        // detaches this handler first, so leaving does not run it a second time.
        if (RealTimeInfo.IS_IN_ROOM)
            LeaveRoomQuietly();
        SendFieldExit(FieldExitReason.Disconnected);
        FogOfWarEffect.Instance?.SaveMapLocalData();
        var loading = LoadingScreenManager.Instance;
        loading.SetActiveLoading(false);
        UIManager.Instance.isBlockBackButton = false;
        // The screen is given TitleScene.Reload before its progress is set to 100.
        loading.SetActiveProgressLoadingScreen(true, TitleScene.Reload);
        loading.SetProgressValue(100);
    }
}
