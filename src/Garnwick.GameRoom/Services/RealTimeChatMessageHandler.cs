namespace Garnwick.GameRoom.Services;

/// <summary>Relays chat to every player, under the sender's real name.</summary>
public static class RealTimeChatMessageHandler
{
    public static void ChatMessageRequest(ulong sessionId, GarnwickRoom room, ChatMessageData message)
    {
        message.Base = Speaker(sessionId, room);
        room.Send(GamePacketId.ChatMessageBroadCast, message);
    }

    public static void ChatEmoticonRequest(ulong sessionId, GarnwickRoom room, ChatEmoticonData message)
    {
        message.Base = Speaker(sessionId, room);
        room.Send(GamePacketId.ChatEmoticonBroadCast, message);
    }

    private static ChatBase Speaker(ulong sessionId, GarnwickRoom room) =>
        new() { Name = room.GetPlayerName(sessionId) ?? "", SessionId = sessionId };
}
