using System.Collections.Frozen;
using Garnwick.RoomServer.Timers;
using Garnwick.Transport.Values;
using Google.Protobuf;

namespace Garnwick.RoomServer.Rooms;

/// <summary>
/// Base of a game's room logic. Each play of a room gets a new instance, and everything here runs on the room's thread. Outside a play
/// the operations do nothing. A hook that throws is logged and the room goes on.
/// </summary>
public class CustomRoom
{
    /// <summary>As the session to leave out of a broadcast: leaves out nobody.</summary>
    public const ulong Nobody = ulong.MaxValue;

    private RoomBase room = null!;

    public RTimer TIMER => new(room);
    public RoomPropertyView CUSTOM_ROOM_PROPERTY => room.Properties.OfRoom;
    public PlayerPropertyView PLAYER_PROPERTY => room.Properties.OfPlayers;

    /// <summary>The remote calls that are relayed only when the master makes them.</summary>
    public virtual IReadOnlySet<string> MasterCalls => FrozenSet<string>.Empty;

    public int PlayerCount() => room.Members.PlayerCount;

    public int BlueTeamPlayerCount() => room.Members.BlueCount;

    public int RedTeamPlayerCount() => room.Members.RedCount;

    public bool IsMaster(ulong sessionId) => room.Members.Find(sessionId) is { IsMasterClient: true };

    public RT_RoomOption RoomOption() => room.Option;

    public long GetPrivateCode() => room.PrivateCode;

    public int GetCreateState() => (int)room.Option.CreateState;

    /// <summary>
    /// The join mode as a <see cref="CreateStateType"/> value. A room that closed only because it is full keeps its mode.
    /// </summary>
    public int GetCurState() => (int)room.JoinMode();

    public long RoomPlayId() => room.RoomPlayId;

    public void SendTarget(ushort packetId, IMessage? packet, ulong target)
    {
        if (packet is not null && room.IsPlaying)
            room.Members.Find(target)?.SendMessage(packetId, packet);
    }

    public void Broadcast(ushort packetId, IMessage? packet, ulong exceptMe = Nobody)
    {
        if (packet is not null)
            room.Members.Broadcast(RTBufferMgr.MakePacketBufer(packetId, packet), exceptMe);
    }

    /// <summary>Stores what a player holds now. It reaches the lasting save when the player leaves or the room ends.</summary>
    public void SavePlayerData(RT_SavePlayerData data)
    {
        if (room.IsPlaying)
            room.Records.Save([data]);
    }

    /// <summary>Unlike the one-record form, this also works while the room is ending.</summary>
    public void SavePlayerData(List<RT_SavePlayerData> data) => room.Records.Save(data);

    public bool SetCustomRoomProperty(Dictionary<string, CP_Value> changes) => SetPlayerProperty(TrunkProperty.RoomOwner, changes);

    public bool SetPlayerProperty(ulong sessionId, Dictionary<string, CP_Value> changes) =>
        SetAllPlayerProperty(new() { [sessionId] = changes });

    public bool SetAllPlayerProperty(PropertyMap changes) => room.IsPlaying && room.Properties.Change(changes, sender: null);

    public void PushGlobalMessage(string message) => room.GlobalMessage(message);

    public ulong GenerateSessionId() => room.IsPlaying ? room.Server.GenerateSessionId() : 0;

    public void BanPlayer(ulong sessionId, bool isRejoin) => room.BanPlayer(sessionId, isRejoin);

    public void OpenJoin() => room.OpenJoin();

    public void PrivateJoin() => room.PrivateJoin();

    public void CloseJoin() => room.CloseJoin();

    public void EndRoom(List<RT_SavePlayerData>? saves) => room.EndRoom(saves);

    public void ChangeMaster(ulong targetSessionId) => room.ChangeMaster(targetSessionId);

    public void StartReJoin() => room.SwitchReJoin(true);

    public void StopReJoin() => room.SwitchReJoin(false);

    public void SetSessionReJoinState(ulong sessionId, bool mayRejoin)
    {
        if (room.IsPlaying)
            room.Members.Find(sessionId)?.ReJoin = mayRejoin;
    }

    /// <summary>Before any player arrives.</summary>
    public virtual void OnInit() { }

    /// <summary>The creator has been admitted and answered. <see cref="OnJoinRoom"/> is not called for the creator.</summary>
    public virtual void OnCreateRoom(RT_C_G_Create_Room info) { }

    public virtual void OnJoinRoom(RT_C_G_Join_Room info) { }

    /// <summary>The leaver is no longer counted but can still be saved.</summary>
    public virtual void OnOutPlayer(ulong sessionId, bool isRejoin, int rejoinTimeSec) { }

    public virtual void OnExpiredReJoin(ulong sessionId) { }

    public virtual void OnOpenJoin() { }

    public virtual void OnPrivateJoin() { }

    public virtual void OnCloseJoin() { }

    /// <summary>Records added to <paramref name="saves"/> are saved, unless the room ends because nobody is left.</summary>
    public virtual void OnEndRoom(List<RT_SavePlayerData> saves) { }

    public virtual void OnChangeMaster(ulong before, ulong after) { }

    public virtual void OnBanPlayer(ulong sessionId) { }

    public virtual void OnChangeCustomRoomProperty(List<CP_Change> changes) { }

    public virtual void OnChangePlayerProperty(Dictionary<ulong, List<CP_Change>> changes) { }

    /// <returns>Whether the client's message may be published.</returns>
    public virtual bool OnPushGlobalMessage(ulong sessionId, string message) => true;

    public virtual void OnGlobalMessage(string message) { }

    internal void Bind(RoomBase owner) => room = owner;
}
