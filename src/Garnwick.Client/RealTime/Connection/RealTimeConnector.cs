using Garnwick.Protocol.Rooms;
using Garnwick.Transport.Values;
using Google.Protobuf;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.RealTime;

/// <summary>
/// The client's one line to the room server. Each attempt to connect gets a new connection and drops the old one's queue.
/// </summary>
public sealed class RealTimeConnector
{
    private RoomHandlers? handlers;
    private RoomConnector? connection;

    public ulong SessionId => connection?.SessionId ?? 0;

    public bool IsMasterClient
    {
        get => connection is { IsMasterClient: true };
        set => connection?.IsMasterClient = value;
    }

    // A result that comes before any connection still needs a queue to reach the pump.
    private RoomConnector Queue => connection ??= NewConnection();

    /// <summary>Set once the facade has started; until the game closes, a second start keeps the first handlers.</summary>
    public bool IsInitialised { get; set; }

    public void Init(RoomHandlers roomHandlers) => handlers = roomHandlers;

    /// <summary>Forgets the connection and the handlers, when the game closes.</summary>
    public void Release()
    {
        Disconnect();
        (connection, handlers, IsInitialised) = (null, null, false);
    }

    /// <summary>Connects, and sends the request that <see cref="RealTimeInfo.STATE"/> calls for, before it returns.</summary>
    public void ConnectGameServer(string ip, int port)
    {
        connection = NewConnection();
        connection.Connect(ip, port);
    }

    public void Disconnect() => connection?.Disconnect();

    public void Update() => connection?.Update();

    /// <returns>False when there is no open connection.</returns>
    public bool SendMsg(ushort packetId, IMessage? message)
    {
        if (connection is not { IsConnected: true })
            return false;

        connection.SendMessage(packetId, message);
        return true;
    }

    public bool SendMsg(SystemPacketId packetId, IMessage? message = null) => SendMsg((ushort)packetId, message);

    public void SendRpc(byte[] frame) => connection?.SendBuffer(frame);

    /// <returns>False when a set is empty or holds a value that cannot travel, or when there is no connection.</returns>
    public bool SendProperties(Dictionary<ulong, Dictionary<string, CP_Value>> changes)
    {
        if (connection is null || changes.Count == 0 || !changes.Values.All(TrunkProperty.CheckPropertyType))
            return false;

        connection.SendBuffer(TrunkProperty.SerializeProperty((ushort)SystemPacketId.C_G_TRUNK_PROPERTY, changes));
        return true;
    }

    /// <summary>Asks to leave. The server closes the connection when the player's gains are saved.</summary>
    public void OutRoom()
    {
        if (connection is null || RealTimeInfo.DISCONNECT_TYPE == DisconnectType.EndRoom)
            return;

        RealTimeInfo.DISCONNECT_TYPE = DisconnectType.OutRoom;
        SendMsg(SystemPacketId.C_G_OUT_PLAYER);
    }

    public void PauseHeartbeat()
    {
        if (RealTimeInfo.IS_IN_ROOM)
            connection?.PauseHeartbeat();
    }

    public void ResumeHeartbeat()
    {
        if (RealTimeInfo.IS_IN_ROOM)
            connection?.ResumeHeartbeat();
    }

    /// <summary>Takes a whole frame as if the room server had sent it.</summary>
    public void OnRecvComplete_Local(ArraySegment<byte> frame) => connection?.Receive(frame);

    /// <param name="state">Chooses the failure message; the present state by default.</param>
    public void RoomFailProcess(FailReasonType reason, SesionState? state = null) =>
        Queue.RoomFailProcess(reason, state ?? RealTimeInfo.STATE);

    /// <summary>
    /// The room server's word that the room ended or refused the client. It comes on the room's thread and is about the connection that
    /// the room has just closed, so a newer connection, up or still being made, does not hear it.
    /// </summary>
    public void ServerRoomFailProcess(FailReasonType reason)
    {
        if (connection is { IsConnected: false, HasClosed: true } ended)
            ended.ReportEnd(reason);
    }

    public void PushPacket(SystemPacketId id, IMessage message) => Queue.Push(id, message);

    public void PushRoomList(List<RT_RoomInfo> rooms, int totalCount)
    {
        (RealTimeInfo.CACHE_ROOM_LIST, RealTimeInfo.CACHE_MAX_ROOM_COUNT) = (rooms, totalCount);
        Queue.Push(SystemPacketId.C_C_ROOM_LIST);
    }

    public void PushPingResult(bool result)
    {
        if (!result)
            RealTimeInfo.RESULT_PING = RealTimeInfo.NoPing;
        Queue.Push(SystemPacketId.G_C_PING);
    }

    public void PushApiResult(W_C_Response_Api_Result result) => Queue.Push(SystemPacketId.W_C_RESPONSE_API_RESULT, result);

    private RoomConnector NewConnection() =>
        new(handlers ?? throw new InvalidOperationException("Nobody listens to rooms yet: create the RealTimeEventManager first."));
}
