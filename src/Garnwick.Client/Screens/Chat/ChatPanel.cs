/*
 * Shows a party's chat as a two-row preview or as an open log with a text line and an emoticon
 * grid. OnStart begins listening to the room and to UI_CHAT_CONTROL, whose handler opens or closes
 * the panel. Each new row passes through AddNewRow, which logs it, moves it into the preview,
 * scrolls an open log and reports the unread count. Sending only hands text or an emoticon id to
 * the real-time helper; rows are added by the room handlers. The preview and the log are switched
 * against each other, and closing by event hides both.
 */
using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Framework;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Screens.Chat;

/// <summary>A party's chat: its last two rows over the play screen and, when opened, the log, a text line and the emoticons.</summary>
public sealed partial class ChatPanel : Component
{
    private const float RestingY = 50;
    private const float RowHeight = 52;
    private const float PreviewWidth = 860;
    private const float EmoticonCoolSeconds = 0.3f;

    private readonly Image objPanelPreview;
    private readonly ChatSlot[] arrChatSlotPreview = [new(PreviewWidth - (2 * Gap.Medium)), new(PreviewWidth - (2 * Gap.Medium))];
    private readonly Image objPanelChat;
    private readonly ListView scroller;
    private readonly Image objPanelEmoticon;
    private readonly CustomKeyboard customKeyboard;
    /// <summary>
    /// True for 0.3 seconds after an emoticon is sent; presses in that time are dropped, not
    /// queued.
    /// </summary>
    private bool emoticonCoolTime;

    private ChatPanel(Canvas root)
    {
        objPanelPreview = root.Plate("Preview").Sized(PreviewWidth, (2 * RowHeight) + Gap.Medium).At(Anchor.BottomLeft, Gap.Small, 150);
        // The newest lines keep clear of a band that hides the foot of the display.
        objPanelPreview.Add(new SafeAreaUI { OnSafeAreaBottom = SafeAreaResize });
        // Slot 0 is docked 10 from the bottom and slot 1 at 10 + 52 = 62, so the newest row is the
        // lower one.
        foreach (var (index, slot) in arrChatSlotPreview.Index())
            objPanelPreview.AddChild(slot).DockBottom(RowHeight, 10 + (index * RowHeight), Gap.Medium);

        objPanelChat = root.Board("Log").Sized(1210, 1000).At(Anchor.Bottom, 0, RestingY).Hidden();
        scroller = objPanelChat.AddChild(new ListView { Rows = Log, Spacing = Gap.Tiny }).Sized(1020, 680).At(Anchor.Top, 0, -84);
        objPanelChat.RoundButton("Close", Glyphs.Close, OnClickCloseChatPanel, Tone.Red).CenteredOn(Anchor.TopRight, -64, -32);

        var line = objPanelChat.Button("Line", Skin.Field, OnClickKeyboard).Sized(880, KitControls.FieldHeight)
            .At(Anchor.BottomLeft, 88, 92);
        var typed = line.Clipped().Label("", Styles.Body).Named("Typed").At(Anchor.Left, 32).OneLine();
        line.Icon(Glyphs.Edit, 64).At(Anchor.Right, -Gap.Medium);
        customKeyboard = root.Add(new CustomKeyboard { uiTextControll = typed });
        objPanelChat.RoundButton("Emoticons", Items.Icon(ChatData.FirstEmoticonItem), OnClickEmoticonToggle)
            .At(Anchor.BottomRight, -96, 80);

        objPanelEmoticon = objPanelChat.Card("EmoticonGrid").Blocking().Sized(570, 394).At(Anchor.BottomRight, -80, 224).Hidden();
        const float EmoticonMargin = 28;
        objPanelEmoticon.AsGrid(160, 160, Gap.Small, 3).Padded(EmoticonMargin).Add(new PopupAction { AutoOpen = true, Duration = 0.15f });
        objPanelEmoticon.Add(new GridSlotHorizontalSizeHelper(3, EmoticonMargin, EmoticonMargin, Gap.Small));
        foreach (var id in Enumerable.Range(0, ChatData.EmoticonCount))
        {
            // Only the small id, 0 to 5, is sent. Both this grid and ChatSlot add
            // FirstEmoticonItem to it, so id 2 is drawn as item 50003 in both.
            var slot = objPanelEmoticon.ItemSlot(160, () => OnClickSendEmoticon(id), $"Emoticon {id}");
            slot.SetItem(ChatData.FirstEmoticonItem + id, 0).CountText("");
        }
    }

    public ChatLog Log { get; } = new();

    public static SceneObject Build()
    {
        var root = new Canvas(nameof(ChatPanel), CanvasOrders.Hud + 40);
        return root.Add(new ChatPanel(root)).Object;
    }

    public void SetActiveChatPanel(object?[] args)
    {
        // Opens only when the first argument is the boolean true. An empty list or any other value
        // closes.
        var open = args is [true, ..];
        EventManager.Raise(eEvent.UI_CHAT_ACTIVE, open);
        if (open)
        {
            OnClickOpenChatPanel();
            // Marked as read before the count is sent, so listeners receive 0.
            Log.MarkRead();
            SendReadChatCountEvent();
            Object.MoveToLastSibling();
        }
        else
        {
            OnClickCloseChatPanel();
            // Has to follow OnClickCloseChatPanel, which switches the preview on. Here the whole
            // chat goes away, not just the log.
            objPanelPreview.SetActive(false);
        }
    }

    public void OnClickOpenChatPanel()
    {
        objPanelChat.SetActive(true);
        objPanelPreview.SetActive(false);
        // Rows that came in while the log was closed were stored but not laid out, so the list is
        // rebuilt on opening.
        ShowNewestRow();
    }

    public void OnClickCloseChatPanel()
    {
        objPanelChat.SetActive(false);
        objPanelPreview.SetActive(true);
        customKeyboard.OnCloseKeyboard();
    }

    public void OnClickOpenChatPanelAndKeyboard()
    {
        OnClickOpenChatPanel();
        OnClickKeyboard();
    }

    public void OnClickKeyboard() => customKeyboard.OnKeyboard("");

    public void OnClickEmoticonToggle()
    {
        if (objPanelEmoticon.IsActiveSelf)
            objPanelEmoticon.Require<PopupAction>().CallCloseAction();
        else
            objPanelEmoticon.SetActive(true);
    }

    /// <summary>
    /// Blank text is not sent and stays in the field. The field is cleared only after the text has
    /// been handed over.
    /// </summary>
    public void OnClickSend()
    {
        var text = customKeyboard.GetKeyboardOutput();
        if (string.IsNullOrWhiteSpace(text))
            return;
        RealTimeChatEventHelper.SendChatMessage(text);
        customKeyboard.ClearMessage();
    }

    public void OnClickSendEmoticon(int emoticonId)
    {
        if (emoticonCoolTime)
            return;
        RealTimeChatEventHelper.SendEmoticonMessage(emoticonId);
        emoticonCoolTime = true;
        TaliqUtility.WaitCallEvent(EmoticonCoolSeconds, () => emoticonCoolTime = false);
    }

    public void AddNewRow(ChatData row, bool alarmCheck)
    {
        // Logging comes first, because it works out the row's height, which ShowNewestRow needs.
        Log.Add(row, scroller.Width);
        // The older slot takes over the newer one's row before that is overwritten. With A newest
        // and C arriving, the preview becomes A above C; in the other order it would show C twice.
        arrChatSlotPreview[1].SetData(arrChatSlotPreview[0].Data);
        arrChatSlotPreview[0].SetData(row);
        if (objPanelChat.IsActiveSelf)
            ShowNewestRow();
        if (!alarmCheck)
            return;

        // An open log counts as read, so 0 is sent. With the log closed, a fresh chat (one row,
        // one read) that gets two more reports 3 - 1 = 2.
        if (objPanelChat.IsActiveSelf)
            Log.MarkRead();
        SendReadChatCountEvent();
    }

    public void SendReadChatCountEvent() => EventManager.Raise(eEvent.UI_CHAT_UNREAD_CHAT_COUNT, Log.UnreadCount);

    /// <summary>
    /// Adds to the present position instead of setting it, so repeated calls add up.
    /// </summary>
    public void SafeAreaResize(float size) => objPanelPreview.Y += size;

    protected override void OnStart()
    {
        ListenToRoom();
        customKeyboard.SetDoneAction(OnClickSend);
        EventManager.Listen(this, eEvent.UI_CHAT_CONTROL, SetActiveChatPanel);
    }

    protected override void OnUpdate()
    {
        var covered = customKeyboard.IsOpen ? customKeyboard.GetKeyBoardSize() : 0;
        // Converts the keyboard's height from game area units to overlay units: 600 covered of an
        // area 2400 high, on an overlay 1920 high, lifts the log to 480. With nothing covered it
        // returns to 50.
        objPanelChat.Y = covered > 0 ? covered * Overlay.Height / Screen.GameArea.Height : RestingY;
    }

    protected override void OnDestroy()
    {
        StopListeningToRoom();
        // Destroying the panel does not pass through SetActiveChatPanel, so listeners are told
        // here that the chat is closed.
        EventManager.Raise(eEvent.UI_CHAT_ACTIVE, false);
    }

    private void ShowNewestRow()
    {
        // The first row is resized before the reload so that the list reads its new height. With a
        // list 680 high, one row of 50 and a spacing of 10, it gets 620; once the rows overfill
        // the list it gets 0. The jump comes last, as the reload can move the end.
        Log.ResetSpacer(scroller.Height, scroller.Spacing);
        scroller.Reload();
        scroller.JumpToEnd();
    }
}
