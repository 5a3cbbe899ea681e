namespace Garnwick.GameRoom.Services;

/// <summary>Relays chat to every player. A player's line goes out under the sender's real name and session, so that
/// nobody can speak for another. Only the master posts the room's notices: its line with session 0 goes out with no name,
/// as the system's, and anybody else's such line under the sender's own name.</summary>
public static class RealTimeChatMessageHandler
{
    public static void ChatMessageRequest(ulong sessionId, GarnwickRoom room, ChatMessageData message)
    {
        message.Base = Speaker(sessionId, room, message.Base);
        foreach (var line in message.Content)
            RealTimeLogMgr.Info("[" + (message.Base?.Name ?? "") + "]: " + line);
        room.Send(GamePacketId.ChatMessageBroadCast, message);
    }

    public static void ChatEmoticonRequest(ulong sessionId, GarnwickRoom room, ChatEmoticonData message)
    {
        message.Base = Speaker(sessionId, room, message.Base);
        room.Send(GamePacketId.ChatEmoticonBroadCast, message);
    }

    private static ChatBase? Speaker(ulong sessionId, GarnwickRoom room, ChatBase? claimed) => claimed switch
    {
        null => null,
        { SessionId: 0 } when room.IsMaster(sessionId) => new ChatBase(),
        _ => new ChatBase { Name = room.GetPlayerName(sessionId) ?? "", SessionId = sessionId },
    };
}
