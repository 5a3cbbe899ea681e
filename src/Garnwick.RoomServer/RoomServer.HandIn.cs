using Garnwick.RoomServer.Groups;
using Garnwick.Transport.Sessions;
using Google.Protobuf;

namespace Garnwick.RoomServer;

// The ways into the rooms. Any thread may call them.
public abstract partial class RoomServer
{
    /// <summary>Queues a packet or notice for a room. One for a room that does not exist is dropped and ends its session.</summary>
    public void OnRecvPacket(
        int roomGroupId, int roomId, ushort pckId, RoomSession? session, IMessage? packet = null, byte[]? buffer = null)
    {
        if (HasRoom(roomGroupId, roomId))
        {
            groups[roomGroupId].Mailbox.Post(new RT_MsgInfo(roomId, session?.SessionId ?? 0, pckId, session, packet, buffer));
            return;
        }

        if (pckId == (ushort)SystemPacketId.G_G_DISCONNECT_PLAYER)
        {
            LogMgr.SysError(
                $"[{session?.DisplayName}] Fail Room Out: {roomGroupId}:{groups.Length} - {roomId}:{CountRoomPerGroup}", LogLevel.D);
        }
        session?.Disconnect();
    }

    /// <summary>Publishes a text to every room of every server on the channel, the publishing room included.</summary>
    public void PushGlobalMessage(string text) => globalChannel?.Publish(globalChannelName, text);

    public bool OnGlobalMessage(string text)
    {
        foreach (var group in groups)
            group.Mailbox.Post(text);
        return true;
    }

    public void OnForceEndRoom() => NotifyAllGroups(SystemPacketId.G_G_FORCE_END_ROOM);

    internal bool HasRoom(int roomGroupId, int roomId) => (uint)roomGroupId < groups.Length && (uint)roomId < CountRoomPerGroup;

    internal void NotifyAllGroups(SystemPacketId notice)
    {
        foreach (var group in groups)
            group.Mailbox.Post(new RT_MsgInfo(RoomId: 0, SessionId: 0, (ushort)notice, null, null, null));
    }

    protected override void OnDisconnected(LSession session)
    {
        LogMgr.SysInfo($"[{session.DisplayName}] On Disconnected", LogLevel.D);
        ((RoomSession)session).Post((ushort)SystemPacketId.G_G_DISCONNECT_PLAYER);
    }

    // The release goes through the group behind the leave, so the client hears "closed" only when its results have been applied.
    protected override void OnReleaseSession(LSession session, ushort id)
    {
        LogMgr.SysInfo($"[{session.SessionId}] OnReleaseSession", LogLevel.D);
        if (session is RoomSession bound && bound.CheckRoomInfo())
            bound.Post(id);
        else
            ReturnSession(session);
    }
}
