using Garnwick.Protocol.Game;
using Garnwick.Protocol.Rooms;
using Garnwick.Transport.Definitions;
using Garnwick.Transport.Logging;
using Garnwick.Transport.Settings;
using Garnwick.Transport.Values;
using Google.Protobuf;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.RealTime;

/// <summary>
/// The client's way into rooms, and all that it can ask of one. Main thread only. Outcomes arrive as events of
/// <see cref="RealTimeEventManager"/>, never as results or exceptions.
/// </summary>
public static partial class RealTimeNetwork
{
    public static RoomPropertyView CUSTOM_ROOM_PROPERTY => RealTimeCustomProperty.OfRoom;
    public static PlayerPropertyView PLAYER_PROPERTY => RealTimeCustomProperty.OfPlayers;

    public static bool IsInRoom => RealTimeInfo.IS_IN_ROOM;
    public static bool TryInRoom => RealTimeInfo.TRY_IN_ROOM;
    public static bool IsMasterClient => Connector.IsMasterClient;
    public static ulong SessionId => Connector.SessionId;

    /// <summary>Whether a session id that a message carries in 32 bits names this session: it is widened with its sign, so
    /// that only ids below 2^31 come back whole.</summary>
    public static bool IsSession(int narrowed, ulong sessionId) => unchecked((ulong)(long)narrowed) == sessionId;

    private static RealTimeConnector Connector => RealTimeInfo.RealTimeConnector;

    /// <summary>Forgets the room without a word to the game. A room that was not left is told, so that it saves the player.</summary>
    public static void Reset()
    {
        MatchingHelper.Reset();
        Connector.Disconnect();
    }

    public static bool CanRoomAPI(bool log = true)
    {
        if (!IsInRoom && log)
            RealTimeLogMgr.Warn("You Need To Join In Room");
        return IsInRoom;
    }

    public static void SendMsg(GamePacketId id, IMessage message) => Connector.SendMsg((ushort)id, message);

    public static void SendMsg(SystemPacketId id, IMessage? message = null) => Connector.SendMsg(id, message);

    public static void OutRoom()
    {
        if (CanRoomAPI())
            Connector.OutRoom();
    }

    public static void OpenJoin_Master() => SendAsMaster(SystemPacketId.C_G_OPEN_JOIN);

    public static void PrivateJoin_Master() => SendAsMaster(SystemPacketId.C_G_PRIVATE_JOIN);

    public static void CloseJoin_Master() => SendAsMaster(SystemPacketId.C_G_CLOSE_JOIN);

    public static void StartReJoin_Master() => SendAsMaster(SystemPacketId.C_G_START_REJOIN);

    public static void EndRoom_Master(List<RT_SavePlayerData>? saves = null) => SendAsMaster(
        SystemPacketId.C_G_END_ROOM,
        new C_G_End_Room { ListSavePlayerData = { (saves ?? []).Select(save => save.SetProto(new SavePlayerData())) } });

    public static void ChangeMaster_Master(ulong targetSessionId)
    {
        if (!IsMasterInRoom())
            return;
        if (targetSessionId == SessionId)
            RealTimeLogMgr.Error("_target_session_id == SessionId");
        else
            SendMsg(SystemPacketId.C_G_CHANGE_MASTER, new C_G_Change_Master { TargetSessionId = targetSessionId });
    }

    public static void BanPlayer_Master(ulong banSessionId, bool isRejoin)
    {
        if (!IsMasterInRoom())
            return;
        if (banSessionId == SessionId)
            RealTimeLogMgr.Error("_ban_session_id == SessionId");
        else
            SendMsg(SystemPacketId.C_G_BAN_PLAYER, new C_G_Ban_Player { BanSessionId = banSessionId, IsRejoin = isRejoin });
    }

    public static void ChangeRoomData_Master(string title)
    {
        if (IsMasterClient)
            SendMsg(SystemPacketId.C_G_CHANGE_ROOM_DATA, new C_G_ChangeRoomData { Title = title });
    }

    public static void PushGlobalMessage(string message)
    {
        if (RealTimeConfig.GLOBAL_MESSAGE is GlobalMessageOption.Server or GlobalMessageOption.ServerToClient)
            RealTimeLogMgr.Error("Can't Push Global Message");
        else
            SendMsg(SystemPacketId.C_G_GLOBAL_MESSAGE, new C_G_Global_Message { Message = message });
    }

    /// <summary>Like every property change, this shows in the cache only when the room has sent it back.</summary>
    public static void SetCustomRoomProperty_Master(Dictionary<string, CP_Value> properties)
    {
        if (IsMasterClient && !Connector.SendProperties(new() { [TrunkProperty.RoomOwner] = properties }))
            RealTimeLogMgr.Error("Fail SetCustomRoomProperty_Master");
    }

    public static void SetCustomRoomProperty_Master(string name, object value) => SetCustomRoomProperty_Master(One(name, value));

    /// <summary>Before the room has named this session its id is 0, and the properties then go out as the room's.</summary>
    public static void SetPlayerProperty_Me(Dictionary<string, CP_Value> properties)
    {
        if (!Connector.SendProperties(new() { [SessionId] = properties }))
            RealTimeLogMgr.Error("Fail SetPlayerProperty_Me");
    }

    public static void SetPlayerProperty_Me(string name, object value) => SetPlayerProperty_Me(One(name, value));

    public static void SetOtherPlayerProperty_Master(ulong sessionId, Dictionary<string, CP_Value> properties)
    {
        if (IsMasterClient && !SendPlayerProperties(new() { [sessionId] = properties }))
            RealTimeLogMgr.Error("Fail SetOtherPlayerProperty_Master");
    }

    public static void SetAllPlayerProperty_Master(Dictionary<ulong, Dictionary<string, CP_Value>> properties)
    {
        if (IsMasterClient && !SendPlayerProperties(properties))
            RealTimeLogMgr.Error("Fail SetAllPlayerProperty_Master");
    }

    /// <returns>False when local matching cannot reach the store; the handlers are kept, and a later call tries again.</returns>
    internal static bool Init(RoomHandlers handlers)
    {
        RealTimeConfigLoader.Prepare();
        OnLoadScene(Scenes.CurrentName);
        Scenes.Loaded += OnLoadScene;
        if (Connector.IsInitialised)
            return true;

        Connector.Init(handlers);
        if (!MatchingHelper.Init())
        {
            RealTimeLogMgr.Error("RealTimeConnector.Init Fail");
            return false;
        }

        Connector.IsInitialised = true;
        return true;
    }

    internal static void Shutdown()
    {
        Scenes.Loaded -= OnLoadScene;
        Reset();
        Clear();
        Connector.Release();
    }

    private static void SendAsMaster(SystemPacketId id, IMessage? message = null)
    {
        if (IsMasterInRoom())
            SendMsg(id, message);
    }

    // Outside a room this says so; a client that is not the master is not told why nothing happens.
    private static bool IsMasterInRoom() => CanRoomAPI() && IsMasterClient;

    // Owner 0 is the room itself, which only the room's own operation speaks for.
    private static bool SendPlayerProperties(Dictionary<ulong, Dictionary<string, CP_Value>> properties) =>
        !properties.ContainsKey(TrunkProperty.RoomOwner) && Connector.SendProperties(properties);

    private static Dictionary<string, CP_Value> One(string name, object value) =>
        new() { [name] = new(CP_JobType.Update_Or_Create, value) };
}
