using Garnwick.Protocol.Rooms;
using Garnwick.Transport.Frames;
using Garnwick.Transport.Sessions;
using Google.Protobuf;
using static Garnwick.Transport.Definitions.RTDefine;
using static Garnwick.Transport.Definitions.RTDefine.SesionState;
using static Garnwick.Transport.Definitions.RTDefine.SystemPacketId;

namespace Garnwick.Client.RealTime;

/// <summary>Where the pump delivers: messages by id, and the three things that are not messages.</summary>
public sealed record RoomHandlers(
    ClientEventHandler Messages, Action<List<RT_RoomInfo>, int> RoomList, Action<ushort, byte[]> PureBuffer, Action Ping);

/// <summary>
/// One attempt to be in a room. Frames are parsed on the room's thread and queued; the pump hands them out on the main thread. Every
/// failure becomes one message in the same queue, so the game hears of it through an ordinary callback.
/// </summary>
internal sealed class RoomConnector(RoomHandlers handlers) : Connector(ConnectorTimerType.ClientMainLoop)
{
    private readonly PacketQueue queue = new();
    private volatile bool isMasterClient;
    private volatile bool hasClosed;

    // The close and the room server's word both tell of the end: the first is passed on.
    private int endReported;

    public bool IsMasterClient { get => isMasterClient; set => isMasterClient = value; }

    /// <summary>True once the connection has been up and gone down; a connection still being made has not.</summary>
    public bool HasClosed => hasClosed;

    public void Push(SystemPacketId id, IMessage? message = null) => queue.Push(new PacketMessage((ushort)id, message));

    /// <summary>Queues the failure that fits <paramref name="state"/>, and drops the room's messages that are still waiting.</summary>
    public void RoomFailProcess(FailReasonType reason, SesionState state) => Fail(FailureOf(state, (int)reason));

    /// <summary>Queues the end of this connection, as its close does, for the reason the room server gives.</summary>
    public void ReportEnd(FailReasonType reason)
    {
        // The failure is the one that fits the state at the end, whatever the client does before the pump.
        if (Interlocked.Exchange(ref endReported, 1) == 0)
            RoomFailProcess(reason, RealTimeInfo.STATE);
    }

    public void Update()
    {
        foreach (var packet in queue.PopAll())
        {
            try
            {
                Dispatch(packet);
            }
            catch (Exception error)
            {
                Faults.Report(error, $"the handler of packet {packet.Id}");
            }
        }
    }

    protected override void OnConnected()
    {
        switch (RealTimeInfo.STATE)
        {
            case Try_Connect_GameServer_And_Create_Room:
                Reach(Complete_Connect_GameServer_Try_Create_Room);
                SendMessage(C_G_CREATE_ROOM, RoomRequests.Create());
                break;
            case Try_Connect_GameServer_And_Join_Room:
                Reach(Complete_Connect_GameServer_Try_Join_Room);
                SendMessage(C_G_JOIN_ROOM, RoomRequests.Join());
                break;
            case Try_Connect_GameServer_And_ReJoin_Room:
                Reach(Complete_Connect_GameServer_Try_ReJoin_Room);
                SendMessage(C_G_REJOIN_ROOM, RoomRequests.ReJoin());
                break;
            case Try_Get_Ping:
                SendPing();
                break;
        }
    }

    protected override void OnConnecFail() => RoomFailProcess(FailReasonType.Error, RealTimeInfo.STATE);

    protected override void OnDisconnected()
    {
        hasClosed = true;
        ReportEnd(FailReasonType.Error);
    }

    // The loopback answers a ping within the call that sent it, so this is still the main thread.
    protected override void OnPing()
    {
        RealTimeInfo.RESULT_PING = (int)SincePing.TotalMilliseconds;
        Disconnect();
    }

    protected override bool CompleteRecvPacket(ushort id, ArraySegment<byte> frame)
    {
        if (!IsConnected)
            return false;

        if ((SystemPacketId)id is G_C_TRUNK_PROPERTY or C_C_RPC)
        {
            queue.Push(new PacketMessage(id, PureBuffer: frame.ToArray()));
            return true;
        }
        if (handlers.Messages.Parse(id, frame) is { } message)
        {
            queue.Push(new PacketMessage(id, message));
            return true;
        }

        Disconnect();
        return false;
    }

    private static PacketMessage? FailureOf(SesionState state, int reason) => state switch
    {
        Try_Connect_GameServer_And_Create_Room or Complete_Connect_GameServer_Try_Create_Room =>
            new((ushort)G_C_FAIL_CREATE_ROOM, new G_C_Fail_Create_Room { Reason = reason }),
        Try_Connect_GameServer_And_Join_Room or Complete_Connect_GameServer_Try_Join_Room =>
            new((ushort)G_C_FAIL_JOIN_ROOM, new G_C_Fail_Join_Room { Reason = reason }),
        Try_Connect_GameServer_And_ReJoin_Room or Complete_Connect_GameServer_Try_ReJoin_Room =>
            new((ushort)G_C_FAIL_REJOIN_ROOM, new G_C_Fail_ReJoin_Room { Reason = reason }),
        Complete_Enter_Room => new((ushort)G_C_DISCONNECT_ROOM, new G_C_Disconnect_Room { Reason = reason }),
        Try_Can_ReJoin_Room => new((ushort)C_C_CAN_REJOIN_ROOM, new C_C_Can_ReJoin_Room()),
        Try_Get_Ping => new((ushort)G_C_PING),
        _ => null,
    };

    private static bool SurvivesFailure(ushort id) =>
        (SystemPacketId)id is (>= G_C_FAIL_CREATE_ROOM and <= C_C_CAN_REJOIN_ROOM) or W_C_RESPONSE_API_RESULT or G_C_PING;

    private void Fail(PacketMessage? failure)
    {
        IsMasterClient = false;
        queue.Purge(SurvivesFailure, failure);
    }

    private static void Reach(SesionState state) => RealTimeInfo.STATE = state;

    private void Dispatch(PacketMessage packet)
    {
        if (packet.PureBuffer is { } frame)
            handlers.PureBuffer(packet.Id, frame);
        else if (packet.Id == (ushort)C_C_ROOM_LIST)
            handlers.RoomList(RealTimeInfo.CACHE_ROOM_LIST ?? [], RealTimeInfo.CACHE_MAX_ROOM_COUNT);
        else if (packet.Id == (ushort)G_C_PING)
            handlers.Ping();
        else if (packet.Message is { } message && handlers.Messages.DicPckHandler.TryGetValue(packet.Id, out var handler))
        {
            BeforeSystemHandler(message);
            handler(message);
            if (message is G_C_Out_Player left)
                RealTimeCustomProperty.RemovePlayerProperty(left.SessionId);
        }
    }

    private void BeforeSystemHandler(IMessage message)
    {
        switch (message)
        {
            case G_C_Create_Room created:
                Enter(created.Me.SessionId, isMaster: true);
                break;
            case G_C_Join_Room joined:
                Enter(joined.Me.SessionId, IsMasterClient || joined.IsMaster);
                SendMessage(C_G_OTHER_GAME_OBJECT, new C_G_Other_Game_Object { IsRejoin = joined.IsRejoin });
                break;
            case G_C_Ban_Player ban when ban.BanSessionId == SessionId:
                RealTimeInfo.DISCONNECT_TYPE = DisconnectType.Ban;
                SendMessage(C_G_RECEIVED_BAN_PLAYER, null);
                break;
            case G_C_Out_Player left:
                IsMasterClient |= left.IsChangeMaster && left.MasterSessionId == SessionId;
                RealTimeNetwork.OnDestroy(new G_C_Destroy_Object { OutPlayer = left.SessionId });
                break;
        }
    }

    private void Enter(ulong sessionId, bool isMaster)
    {
        Reach(Complete_Enter_Room);
        SetSessionId(sessionId);
        IsMasterClient = isMaster;
    }
}
