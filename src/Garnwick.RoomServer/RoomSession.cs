using Garnwick.Protocol.Rooms;
using Garnwick.Transport.Definitions;
using Garnwick.Transport.Sessions;
using Garnwick.Transport.Values;
using Google.Protobuf;

namespace Garnwick.RoomServer;

/// <summary>
/// The server's side of one client. It parses frames on the sender's thread and queues them for the room that its first request named;
/// who the player is in that room is written by the room's thread.
/// </summary>
public sealed class RoomSession(RoomServer server) : LSession(server), IPropertySender
{
    private const int NoRoom = -1;

    private int roomZombieCount;

    public int RoomGroupId { get; private set; } = NoRoom;
    public int RoomId { get; private set; } = NoRoom;
    public string Nickname { get; private set; } = "";
    public string UserId { get; private set; } = "";
    public TeamType TeamType { get; private set; }
    public RT_LoadPlayerData LoadPlayerData { get; private set; } = new();
    public bool IsMasterClient { get; internal set; }

    /// <summary>The player leaves for good, so no place is held for a rejoin.</summary>
    public bool SafeOut { get; internal set; }

    /// <summary>The player knows the room's networked objects and may be told of changes to them.</summary>
    public bool RtObjectInit { get; internal set; }
    public bool ReJoin { get; internal set; } = true;

    public bool CheckRoomInfo() => server.HasRoom(RoomGroupId, RoomId);

    /// <summary>Counts one check that found the session dead in its room; true from the second.</summary>
    public bool IsRoomZombie() => ++roomZombieCount > 1;

    public override void Reset()
    {
        // The loaded data stays until the next create or join brings its own.
        RoomGroupId = RoomId = NoRoom;
        Identify("", "", LoadPlayerData, TeamType.None);
        IsMasterClient = SafeOut = RtObjectInit = false;
        ReJoin = true;
        base.Reset();
    }

    internal void Identify(string nickname, string userId, RT_LoadPlayerData loadPlayerData, TeamType team) =>
        (Nickname, UserId, LoadPlayerData, TeamType) = (nickname, userId, loadPlayerData, team);

    internal Player ToBriefPlayer() => new() { SessionId = SessionId, TeamType = (int)TeamType, Nickname = Nickname };

    internal Player ToPlayer()
    {
        var player = ToBriefPlayer();
        player.IsMaster = IsMasterClient;
        player.LoadPlayerData = LoadPlayerData.SetProto(new LoadPlayerData());
        return player;
    }

    /// <summary>Queues something from this session for its room.</summary>
    internal void Post(ushort id, IMessage? packet = null, byte[]? buffer = null) =>
        server.OnRecvPacket(RoomGroupId, RoomId, id, this, packet, buffer);

    /// <summary>Logs why, ends the session, and says false.</summary>
    internal bool Refuse(string reason)
    {
        LogMgr.SysError(reason);
        Disconnect();
        return false;
    }

    // A frame that cannot be read, or that names no room of this server, ends the session; the parser has said what failed.
    private bool Drop()
    {
        Disconnect();
        return false;
    }

    protected override bool CompleteRecvPacket(ushort id, ArraySegment<byte> frame)
    {
        var isRaw = (SystemPacketId)id is SystemPacketId.C_G_TRUNK_PROPERTY or SystemPacketId.C_C_RPC;
        var packet = isRaw ? null : server.EventHandler.Parse(id, frame);
        if (!isRaw && packet is null)
            return Drop();
        if (!CheckRoomInfo() && !BindToRoom(packet))
            return false;

        Post(id, packet, isRaw ? frame.ToArray() : null);
        return true;
    }

    private bool BindToRoom(IMessage? firstPacket) => firstPacket switch
    {
        C_G_Create_Room request => SetRoomInfo(request.RoomGroupId, request.RoomId),
        C_G_Join_Room request => SetRoomInfo(request.RoomGroupId, request.RoomId),
        C_G_ReJoin_Room request => SetRoomInfo(request.RoomGroupId, request.RoomId),
        _ => Refuse("Maybe Hack Not Authorized"),
    };

    private bool SetRoomInfo(int roomGroupId, int roomId)
    {
        if (!server.HasRoom(roomGroupId, roomId))
            return Drop();

        (RoomGroupId, RoomId) = (roomGroupId, roomId);
        return true;
    }
}
