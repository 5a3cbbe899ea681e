/*
 * Turns events of the real-time room into chat rows. Members' messages and emoticons are built by
 * From, while arrivals, departures, bans, deaths and title changes become system lines through
 * Announce; both ways end in AddNewRow. ListenToRoom attaches the handlers when the panel starts
 * and StopListeningToRoom detaches them when it is destroyed. A ban and the departure after it
 * share listBannedSessionId, so that they give one line instead of two.
 */
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Units;
using Garnwick.Client.World.Session;
using Garnwick.Protocol.Game;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.Screens.Chat;

// What the members say, and what happens to them, as rows.
public sealed partial class ChatPanel
{
    private readonly RealTimeEventManager room = RealTimeEventManager.Instance;
    /// <summary>
    /// Members whose ban has been announced but whose departure has not yet arrived.
    /// </summary>
    private readonly List<ulong> listBannedSessionId = [];

    // A line with no name and session 0 is the system speaking: a notice that some member's client composed.
    private static ChatData From(ChatBase? speaker, ChatType type) => new(type)
    {
        senderName = speaker?.Name ?? "",
        sessionId = speaker?.SessionId ?? 0,
        IsSystem = speaker is null or { Name: "", SessionId: 0 },
    };

    public void OnJoinedRoomEvent(RT_G_C_Join_Room packet)
    {
        // Takes the part after the first bar, or the whole title when there is no bar: "a|Wolves"
        // gives "Wolves", and "Wolves" stays as it is.
        var title = packet.RoomData.Option.Title;
        Announce("CHAT_SYSTEM_PARTY_IN", title.Split('|').ElementAtOrDefault(1) ?? title);
    }

    private void ListenToRoom()
    {
        room.chatEventHelper.OnChatMessageDataEvent += OnChatMessageEvent;
        room.chatEventHelper.OnChatEmoticonDataEvent += OnChatEmoticonEvent;
        room.unitEventHelper.OnAttackResponseEvent += OnAttackResponseEvent;
        room.OnBanPlayerEvent += OnBanPlayerEvent;
        room.OnOutPlayerEvent += OnOutPlayerEvent;
        room.OnNewJoinPlayerEvent += OnNewJoinPlayerEvent;
        room.OnChangeRoomDataEvent += OnChangeRoomDataEvent;
    }

    /// <summary>
    /// Must mirror ListenToRoom line for line. A handler left attached would keep being called for
    /// a panel that is gone.
    /// </summary>
    private void StopListeningToRoom()
    {
        room.chatEventHelper.OnChatMessageDataEvent -= OnChatMessageEvent;
        room.chatEventHelper.OnChatEmoticonDataEvent -= OnChatEmoticonEvent;
        room.unitEventHelper.OnAttackResponseEvent -= OnAttackResponseEvent;
        room.OnBanPlayerEvent -= OnBanPlayerEvent;
        room.OnOutPlayerEvent -= OnOutPlayerEvent;
        room.OnNewJoinPlayerEvent -= OnNewJoinPlayerEvent;
        room.OnChangeRoomDataEvent -= OnChangeRoomDataEvent;
    }

    private void OnChatMessageEvent(ChatMessageData data) =>
        AddNewRow(From(data.Base, ChatType.StringMessage) with { message = string.Concat(data.Content) }, alarmCheck: true);

    private void OnChatEmoticonEvent(ChatEmoticonData data)
    {
        AddNewRow(From(data.Base, ChatType.Emoticon) with { emoticonId = data.Content }, alarmCheck: true);
    }

    private void OnNewJoinPlayerEvent(RT_G_C_New_Join_Player arrival) => Announce("CHAT_SYSTEM_JOIN_PLAYER", arrival.NewPlayer.NickName);

    /// <summary>
    /// The room's master gets the row too, but without the alarm, so AddNewRow sends no unread
    /// count for it.
    /// </summary>
    private void OnChangeRoomDataEvent(string title) => Announce("CHAT_SYSTEM_PARTY_EDIT_TITLE", title, !RealTimeNetwork.IsMasterClient);

    private void OnBanPlayerEvent(ulong sessionId)
    {
        // The name comes from the player list. If the member is no longer there, no ban line is
        // written and the id is not kept, so the departure is announced in the ordinary way.
        if (room.GetPlayerList.Find(player => player.SessionId == sessionId) is not { } member)
            return;
        listBannedSessionId.Add(sessionId);
        Announce("CHAT_SYSTEM_BAN_PLAYER", member.NickName);
    }

    private void OnOutPlayerEvent(RT_G_C_Out_Player departure)
    {
        // Remove is true only for a banned member, whose departure is then passed over. It also
        // forgets the id, so if the same member returns and leaves later, that is announced.
        if (!listBannedSessionId.Remove(departure.SessionId))
            AnnounceOf(departure.SessionId, "CHAT_SYSTEM_OUT_PLAYER");
    }

    private void OnAttackResponseEvent(AttackResponse answer)
    {
        // Each killing result is handled by itself, so one attack that fells two druids writes two
        // lines. Units whose view is not a DruidView are ignored.
        foreach (var result in answer.AttackResults.Where(result => result.TargetState == UnitState.Die))
        {
            if (UnitManager.Instance?.GetUnitBaseView(result.TargetRvId) is DruidView druid)
                AnnounceOf(druid.realtimeView.OwnerId, "CHAT_SYSTEM_DIE_PLAYER");
        }
    }

    /// <summary>
    /// Writes nothing when there is no running session or the session does not know the name.
    /// </summary>
    private void AnnounceOf(ulong sessionId, string key)
    {
        if (GameManager.Instance is { } session && session.TryGetPlayerName(sessionId, out var name))
            Announce(key, name);
    }

    private void Announce(string key, string playerText, bool alarmCheck = true)
    {
        // System rows are drawn with their markup read, so the player's text is escaped first.
        // Otherwise a tag typed into a name or title would take effect.
        var line = Localized.Text(key, Label.Escape(playerText));
        AddNewRow(new ChatData(ChatType.StringMessage) { IsSystem = true, message = line }, alarmCheck);
    }
}
