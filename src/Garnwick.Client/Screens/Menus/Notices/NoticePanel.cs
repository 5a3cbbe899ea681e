/*
 * Shows the notices as a list and, in the same window, a page for reading one; ShowReading
 * switches between the two views. Whenever the panel is enabled, the list is emptied and filled
 * again from NoticeManager, and each slot's dot is set from the ids that the device holds as read.
 * Choosing a slot fills the page, stores the notice's id, clears the dot and raises the event for
 * the notice icon.
 */
using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World.Session;
using Garnwick.GameService.Templates.Notice;

namespace Garnwick.Client.Screens.Menus;

/// <summary>The list of notices and the page on which one is read. The device remembers which have been read.</summary>
public sealed class NoticePanel : Component
{
    private readonly Widget listView;
    private readonly Widget list;
    private readonly Widget objEmpty;
    private readonly Widget readingView;
    private readonly ScrollView page;
    private readonly Label textNoticeTitle;
    private readonly Label textNoticeContent;

    private NoticePanel(Widget body)
    {
        listView = body.Box("List").Fill();
        list = listView.ScrollWell().Content;
        objEmpty = listView.EmptyNote(Skin.Get("empty_notices"), Localized.Text("POPUP_NOTICE_EMPTY"));

        // Starts hidden, so that the window opens on the list.
        readingView = body.Box("Reading").Fill().Hidden();
        page = readingView.Box("Page").Fill(0, 0, 0, KitControls.ButtonHeight + Gap.Medium).ScrollWell();
        page.Content.Padded(Gap.Large, Gap.Large);
        textNoticeTitle = page.Content.Label("", Styles.Heading);
        page.Content.Divider();
        textNoticeContent = page.Content.Label("", Styles.Body).Aligned(Anchor.Left);
        readingView.TextButton("Back", Localized.Text("Common_Back"), OnClickShowNoticeList, Tone.Wood).At(Anchor.Bottom);
    }

    public static SceneObject Build()
    {
        var window = ScreenWindow.Dialog(nameof(NoticePanel), Localized.Text("POPUP_NOTICE_TITLE"), 1400, order: CanvasOrders.Screen);
        window.Root.Add(new NoticePanel(window.Body));
        return window.Root;
    }

    public void OnClickSelectNotice(NoticeInfo notice, NoticeSlot slot)
    {
        ShowReading(true);
        (textNoticeTitle.Text, textNoticeContent.Text) = (notice.title ?? "", notice.content ?? "");
        // The notices share this one scroll view, so the position left by the last one read has to
        // be reset.
        page.Progress = 0;
        slot.SetNoticeAlarmActive(false);
        // The union holds each id once, so reading a notice again does not lengthen the stored
        // list. A missing id is replaced just as in OnEnable's lookup, so that the two agree.
        UserDataHelper.SetLocalNormalNoticeNotiList([.. UserDataHelper.GetLocalNormalNoticeNotiList().Union([notice.noticeId ?? ""])]);
        EventManager.Raise(eEvent.REFRESH_NOTICE_ICON);
    }

    public void OnClickShowNoticeList() => ShowReading(false);

    protected override void OnEnable()
    {
        list.RemoveRows();
        // Stands while the request runs, and stays if it fails, because the callback then returns
        // before it reaches the line that hides the note.
        objEmpty.SetActive(true);
        LoadingScreenManager.Instance.SetActiveLoading(true);
        NoticeManager.Instance.GetNormalNotice((error, notices) =>
        {
            LoadingScreenManager.Instance.SetActiveLoading(false);
            if (error != 0 || notices is null)
                return;

            var read = UserDataHelper.GetLocalNormalNoticeNotiList();
            foreach (var notice in notices)
                list.AddChild(new NoticeSlot(notice, OnClickSelectNotice)).SetNoticeAlarmActive(!read.Contains(notice.noticeId ?? ""));
            objEmpty.SetActive(notices.Length == 0);
        });
    }

    private void ShowReading(bool isReading)
    {
        listView.SetActive(!isReading);
        readingView.SetActive(isReading);
    }
}
