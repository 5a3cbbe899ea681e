using Garnwick.Client.Managers;
using Garnwick.Engine.Ui;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.RealTime;

/// <summary>Chat lines and emoticons. A line with no name and session 0 is the system's, composed by a client itself.</summary>
public sealed class RealTimeChatEventHelper : RealTimeEventHelper
{
    public event Action<ChatMessageData>? OnChatMessageDataEvent;
    public event Action<ChatEmoticonData>? OnChatEmoticonDataEvent;

    public override void Init(ClientEventHandler handler)
    {
        Relay(handler, GamePacketId.ChatMessageBroadCast, () => OnChatMessageDataEvent);
        Relay(handler, GamePacketId.ChatEmoticonBroadCast, () => OnChatEmoticonDataEvent);
    }

    public static void SendChatMessage(string strMessage) =>
        Send(GamePacketId.ChatMessageReq, new ChatMessageData { Base = Me(), Content = { strMessage } });

    public static void SendEmoticonMessage(int emoticonId) =>
        Send(GamePacketId.ChatEmoticonReq, new ChatEmoticonData { Base = Me(), Content = emoticonId });

    public static void SendSystemMessage(string message) =>
        Send(GamePacketId.ChatMessageReq, new ChatMessageData { Base = new ChatBase(), Content = { message } });

    /// <remarks>A notice's markup is read where it is shown, so the names go in escaped, to be shown as they are.</remarks>
    public static void SendNotReadyPlayerList(IEnumerable<string> players) =>
        SendSystemMessage(Localized.Text("CHAT_SYSTEM_NOT_READY_PLAYER", Label.Escape(string.Join(", ", players))));

    private static ChatBase Me() => new() { Name = UserManager.Instance.GetMatchingInfo().NickName, SessionId = RealTimeNetwork.SessionId };
}
