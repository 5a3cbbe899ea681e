using Garnwick.Transport.Values;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.RealTime;

/// <summary>Pumps the room's messages once a frame and turns those of the room system into callbacks.</summary>
public abstract partial class RealTimeCallback : Component
{
    private bool isInitialised;

    /// <param name="handler">Holds the game's own messages already.</param>
    protected void Init(ClientEventHandler handler)
    {
        RegisterSystemMessages(handler);
        RealTimeNetwork.Init(new RoomHandlers(handler, OnGetJoinAbleRoomList, PureBufferHandler, GCPing));
        isInitialised = true;
    }

    protected override void OnUpdate() => RealTimeInfo.RealTimeConnector.Update();

    protected override void OnPause(bool paused)
    {
        if (paused)
            RealTimeInfo.RealTimeConnector.PauseHeartbeat();
        else
            RealTimeInfo.RealTimeConnector.ResumeHeartbeat();
    }

    // Later than the quit callbacks, in which the game may still end its room.
    protected override void OnDestroy()
    {
        if (isInitialised)
            RealTimeNetwork.Shutdown();
    }

    protected abstract void OnCreatedRoom(RT_G_C_Create_Room room);

    protected abstract void OnJoinedRoom(RT_G_C_Join_Room room);

    protected abstract void OnGetJoinAbleRoomList(List<RT_RoomInfo> rooms, int totalCount);

    protected abstract void OnNewJoinPlayer(RT_G_C_New_Join_Player arrival);

    protected abstract void OnOutPlayer(RT_G_C_Out_Player departure);

    protected abstract void OnInstantiate(SceneObject? created);

    /// <summary>The objects that were in the room before this client joined it.</summary>
    protected abstract void OnOtherGameObject(List<SceneObject> objects, bool isRejoin);

    protected abstract void OnOpenJoin();

    protected abstract void OnPrivateJoin();

    protected abstract void OnCloseJoin();

    protected abstract void OnEndRoom();

    protected abstract void OnChangeMaster(ulong before, ulong after);

    protected abstract void OnBanPlayer(ulong sessionId);

    protected abstract void OnCreateRoomFailed(FailReasonType reason);

    protected abstract void OnJoinRoomFailed(FailReasonType reason);

    protected abstract void OnReJoinRoomFailed();

    protected abstract void OnDisconnectRoom(DisconnectType reason);

    protected abstract void OnChangeCustomRoomProperty(List<CP_Change> changes);

    protected abstract void OnChangePlayerProperty(Dictionary<ulong, List<CP_Change>> changes);

    protected abstract void OnChangeRoomData(string title);

    /// <param name="milliseconds">-1 when there is no measurement.</param>
    protected abstract void OnPing(int milliseconds);

    protected virtual void OnExpiredReJoin(ulong sessionId) { }

    protected virtual void OnResultReward(RT_ResultReward reward) { }

    protected virtual void OnCanReJoinRoom(bool result, RT_RoomInfo room) { }

    protected virtual void OnGlobalMessage(string message) { }
}
