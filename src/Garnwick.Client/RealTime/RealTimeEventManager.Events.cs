/*
 * Turns the room system's callbacks into events that the rest of the game can subscribe to. Where
 * a callback affects RoomData or listPlayers, that state is updated first and the event raised
 * afterwards, so subscribers read the new state. Most events go through Faults.Guard; the change
 * of master, the room list and the objects already present are invoked directly, so an exception
 * from a subscriber there travels back to the caller.
 */
using Garnwick.Protocol.Game;
using Garnwick.Transport.Values;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.RealTime;

public sealed partial class RealTimeEventManager
{
    public event Action<RT_G_C_Create_Room>? OnCreatedRoomEvent;
    public event Action<RT_G_C_Join_Room>? OnJoinedRoomEvent;
    public event Action<List<RT_RoomInfo>, int>? OnGetJoinAbleRoomListEvent;
    public event Action<FailReasonType>? OnCreateRoomFailedEvent;
    public event Action<FailReasonType>? OnJoinRoomFailedEvent;
    public event Action? OnReJoinRoomFailedEvent;
    public event Action<RT_G_C_New_Join_Player>? OnNewJoinPlayerEvent;
    public event Action<RT_G_C_Out_Player>? OnOutPlayerEvent;

    /// <summary>Once for every room, however it was left. After a leave or an end, the player's gains are in the save by then.</summary>
    public event Action? OnDisconnectRoomEvent;
    /// <summary>
    /// Not raised for an object that could not be created. It comes before the callback queued for
    /// an object of this client's own.
    /// </summary>
    public event Action<SceneObject>? OnInstantiateEvent;
    public event Action<List<SceneObject>, bool>? OnOtherGameObjectEvent;
    public event Action? OnOpenJoinEvent;
    public event Action? OnPrivateJoinEvent;
    public event Action? OnCloseJoinEvent;

    /// <summary>Seldom heard: the connection closes right behind the notice, which drops whatever is still queued.</summary>
    public event Action? OnEndRoomEvent;

    /// <summary>With the session ids of the old master and the new.</summary>
    public event Action<ulong, ulong>? OnChangeMasterEvent;
    public event Action<ulong>? OnBanPlayerEvent;
    public event Action<string>? OnChangeRoomDataEvent;
    /// <summary>
    /// Hands out the manager's own list, not a copy, so subscribers should only read it and copy
    /// what they want to keep.
    /// </summary>
    public event Action<List<RT_Player>>? OnChangePlayerListEvent;
    public event Action<List<CP_Change>>? OnChangeCustomRoomPropertyEvent;
    public event Action<Dictionary<ulong, List<CP_Change>>>? OnChangePlayerPropertyEvent;
    public event Action<int>? OnGetPing;

    protected override void OnCreatedRoom(RT_G_C_Create_Room room)
    {
        // The creator is the only player at this point, so the list starts with just its own
        // entry.
        EnterRoom(room.RoomData, [room.Me]);
        Faults.Guard(OnCreatedRoomEvent, room);
    }

    protected override void OnJoinedRoom(RT_G_C_Join_Room room)
    {
        // The message keeps this client apart from the others; here they become one list, with its
        // own entry last.
        EnterRoom(room.RoomData, [.. room.OtherPlayer, room.Me]);
        Faults.Guard(OnJoinedRoomEvent, room);
    }

    protected override void OnNewJoinPlayer(RT_G_C_New_Join_Player arrival)
    {
        // Added before the event, so that a subscriber finds the newcomer in the list.
        AddNewPlayer(arrival.NewPlayer);
        Faults.Guard(OnNewJoinPlayerEvent, arrival);
    }

    protected override void OnOutPlayer(RT_G_C_Out_Player departure)
    {
        // A player who is not in the list causes no list event, but the departure itself is still
        // announced.
        if (FindPlayer(departure.SessionId) is { } player)
        {
            listPlayers.Remove(player);
            Faults.Guard(OnChangePlayerListEvent, listPlayers);
        }
        Faults.Guard(OnOutPlayerEvent, departure);
    }

    protected override void OnInstantiate(SceneObject? created)
    {
        if (created is null)
            return;

        Faults.Guard(OnInstantiateEvent, created);
        // Callbacks are used up in the order they were queued, one for each object of this
        // client's own: the first such object takes the oldest callback, the second the next.
        // Objects of other players leave the queue untouched, as does an object without a view.
        if (created.Get<RealTimeView>() is { IsMine: true } && queueInstantiates.TryDequeue(out var callback))
            Faults.Guard(callback, created);
    }

    protected override void OnChangeMaster(ulong before, ulong after)
    {
        // Every entry is rewritten, which clears the old mark as well: with players 3 and 5 and a
        // change from 3 to 5, 3 becomes false and 5 true. If the new master is not listed, nobody
        // is marked.
        foreach (var player in listPlayers)
            player.IsMaster = player.SessionId == after;
        OnChangeMasterEvent?.Invoke(before, after);
    }

    protected override void OnCreateRoomFailed(FailReasonType reason)
    {
        // Cleared before the event, so a subscriber that looks at RoomData sees that there is no
        // room.
        RoomData = null;
        Faults.Guard(OnCreateRoomFailedEvent, reason);
    }

    protected override void OnJoinRoomFailed(FailReasonType reason)
    {
        RoomData = null;
        Faults.Guard(OnJoinRoomFailedEvent, reason);
    }

    protected override void OnReJoinRoomFailed()
    {
        RoomData = null;
        Faults.Guard(OnReJoinRoomFailedEvent);
    }

    protected override void OnChangeRoomData(string title)
    {
        // Without a room the title is not stored, yet the event still carries it.
        RoomData?.Option.Title = title;
        Faults.Guard(OnChangeRoomDataEvent, title);
    }

    protected override void OnGetJoinAbleRoomList(List<RT_RoomInfo> rooms, int totalCount) =>
        OnGetJoinAbleRoomListEvent?.Invoke(rooms, totalCount);

    protected override void OnOtherGameObject(List<SceneObject> objects, bool isRejoin) =>
        OnOtherGameObjectEvent?.Invoke(objects, isRejoin);

    protected override void OnOpenJoin() => Faults.Guard(OnOpenJoinEvent);

    protected override void OnPrivateJoin() => Faults.Guard(OnPrivateJoinEvent);

    protected override void OnCloseJoin() => Faults.Guard(OnCloseJoinEvent);

    protected override void OnEndRoom() => Faults.Guard(OnEndRoomEvent);

    protected override void OnBanPlayer(ulong sessionId) => Faults.Guard(OnBanPlayerEvent, sessionId);

    /// <summary>
    /// The reason is not passed on, because the event has no argument.
    /// </summary>
    protected override void OnDisconnectRoom(DisconnectType reason) => Faults.Guard(OnDisconnectRoomEvent);

    protected override void OnChangeCustomRoomProperty(List<CP_Change> changes) => Faults.Guard(OnChangeCustomRoomPropertyEvent, changes);

    protected override void OnChangePlayerProperty(Dictionary<ulong, List<CP_Change>> changes) =>
        Faults.Guard(OnChangePlayerPropertyEvent, changes);

    protected override void OnPing(int milliseconds) => Faults.Guard(OnGetPing, milliseconds);
}
