using Garnwick.RoomServer.Rooms;
using Garnwick.RoomServer.Timers;
using Garnwick.Transport.Frames;

namespace Garnwick.RoomServer.Groups;

/// <summary>A share of the server's rooms and the one thread that runs them.</summary>
internal sealed class RoomGroup : IDisposable
{
    private const int TimersPerRoom = 100;
    private static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(1);

    private readonly int id;
    private readonly Type customRoomType;
    private readonly RoomServer server;
    private readonly List<RoomBase> rooms = [];
    private readonly Thread thread;

    public RoomGroup(int id, Type customRoomType, RoomServer server)
    {
        this.id = id;
        this.customRoomType = customRoomType;
        this.server = server;
        Schedule = new TimerSchedule(server.CountRoomPerGroup * TimersPerRoom, Mailbox.Wake, server.ReportFault);
        thread = new Thread(Run) { Name = "RoomGroup", IsBackground = true };
        AddRooms(server.CountRoomPerGroup);
    }

    public GroupMailbox Mailbox { get; } = new();
    public TimerSchedule Schedule { get; }
    public IReadOnlyList<RoomBase> Rooms => rooms;

    public void Start()
    {
        new TimerTable(Schedule).Push(
            UPDATE_REDIS_ROOM_INFO_SEC * 1000, RTimer.Endless, _ => rooms.ForEach(room => room.Listing.Publish()), []);
        Schedule.Arm();
        thread.Start();
    }

    /// <summary>
    /// Lists the group's rooms as asleep, once the server is up. Rooms added later are listed by the next republish.
    /// </summary>
    public void InitRedisData() => rooms.ForEach(room => room.Listing.Register());

    public bool WaitUntilIdle(TimeSpan timeout)
    {
        // A stepped clock may have passed a timer without its alarm having rung.
        if (Schedule.TimeUntilNext <= TimeSpan.Zero)
            Mailbox.Wake();
        return Mailbox.WaitUntilIdle(timeout);
    }

    public void Dispose()
    {
        Mailbox.Close();
        thread.Join(StopTimeout);
        Schedule.Dispose();
    }

    private void Run()
    {
        List<RT_MsgInfo> packets = [];
        List<string> globalMessages = [];
        while (Mailbox.Take(ref packets, ref globalMessages))
        {
            Schedule.RunDue();
            foreach (var text in globalMessages)
                Deliver(text);
            foreach (var packet in packets)
            {
                if (!IsRelease(packet))
                    Deliver(packet);
            }
            foreach (var packet in packets)
            {
                if (IsRelease(packet))
                    Release(packet.Session!);
            }
            Schedule.Arm();
        }
    }

    private static bool IsRelease(RT_MsgInfo packet) => packet.PckId == (ushort)VXDefine.VXPacketId.RELEASE_SESSION;

    private void Release(RoomSession session) => server.Guard("ReturnSession", () => server.ReturnSession(session));

    private void Deliver(string globalMessage)
    {
        foreach (var room in rooms)
            server.Guard("OnGlobalMessage", () => room.OnGlobalMessage(globalMessage));
    }

    private void Deliver(RT_MsgInfo packet)
    {
        if (server.ServerStatus is not (EServerStatus.Operating or EServerStatus.RepairingConfirm))
            packet.Session?.Disconnect();

        try
        {
            if (Dispatch(packet))
                return;
        }
        catch (Exception error)
        {
            server.ReportFault($"Error PacketId:{packet.PckId}", error);
        }
        packet.Session?.Disconnect();
    }

    private bool Dispatch(RT_MsgInfo packet)
    {
        switch ((SystemPacketId)packet.PckId)
        {
            case SystemPacketId.G_G_INCREASE_ROOM:
                AddRooms(INCREASE_ROOM_COUNT_PER_GROUP);
                return true;
            case SystemPacketId.G_G_FORCE_END_ROOM:
                rooms.ForEach(room => room.EndRoom(null));
                return true;

            // A lost connection is the room's affair alone: there is nothing left to end.
            case SystemPacketId.G_G_DISCONNECT_PLAYER:
                rooms[packet.RoomId].OnRecvPacket(packet);
                return true;
            // The result service may name a room that this server never had.
            case SystemPacketId.W_G_RESPONSE_GAME_RESULT:
                return !HasRoom(packet.RoomId) || rooms[packet.RoomId].OnRecvPacket(packet);
            default:
                if (packet.Session is null)
                {
                    LogMgr.SysError($"null == _session:{packet.SessionId}");
                    return true;
                }
                if (!packet.Session.CheckRoomInfo())
                    return false;
                if (!HasRoom(packet.RoomId))
                {
                    LogMgr.SysError($"room_id:{packet.RoomId}, session_id:{packet.SessionId}");
                    return false;
                }
                return rooms[packet.RoomId].OnRecvPacket(packet);
        }
    }

    private bool HasRoom(int roomId) => (uint)roomId < rooms.Count;

    private void AddRooms(int count)
    {
        for (var i = 0; i < count; i++)
            rooms.Add(new RoomBase(rooms.Count, id, customRoomType, server, Schedule));
    }
}
