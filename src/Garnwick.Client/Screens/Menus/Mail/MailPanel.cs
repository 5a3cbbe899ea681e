/*
 * Builds the mailbox dialog and runs its loading and claiming. Build puts the panel in a dialog
 * window; on start the mailbox is loaded under the busy overlay with the back button blocked, and
 * a result of 0 fills the list through UpdateMailSlotUI. Claiming one mail or all of them goes
 * through Receive, which shows the reward and then rebuilds the list from what MailBoxManager
 * holds.
 */
using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World.Raids;
using Garnwick.GameService.Records;

namespace Garnwick.Client.Screens.Menus;

/// <summary>The mailbox. Mails are received one request at a time.</summary>
public sealed class MailPanel : Component
{
    private readonly Widget list;
    private readonly Widget objEmpty;
    private readonly Button btnReceiveAll;
    private bool isInProgress;

    private MailPanel(Widget body)
    {
        var area = body.Box("Mails").Fill(0, 0, 0, KitControls.ButtonHeight + Gap.Medium);
        list = area.ScrollWell().Content;
        objEmpty = area.EmptyNote(Skin.Get("empty_mail"), Localized.Text("POPUP_MAIL_EMPTY"));
        btnReceiveAll = body.TextButton("ReceiveAll", Localized.Text("POPUP_MAIL_RECEIVE_ALL"), OnClickReceiveAllMail, Tone.Gold)
            .Wide(520).At(Anchor.Bottom);
        // Off until UpdateMailSlotUI finds at least one mail, so it also stays off when the load
        // fails.
        btnReceiveAll.Interactable = false;
    }

    public static SceneObject Build()
    {
        var window = ScreenWindow.Dialog(nameof(MailPanel), Localized.Text("POPUP_MAIL_TITLE"), 1560, 1160, CanvasOrders.Screen);
        window.Root.Add(new MailPanel(window.Body));
        return window.Root;
    }

    public void UpdateMailSlotUI()
    {
        list.RemoveRows();
        // A null mailbox counts as an empty one: no rows, the empty note shown and the button off.
        var mails = MailBoxManager.Instance.GetMailInfo() ?? [];
        foreach (var mail in mails)
            MailSlot.AddTo(list, mail, OnClickReceiveMail);
        objEmpty.SetActive(mails.Count == 0);
        btnReceiveAll.Interactable = mails.Count > 0;
        EventManager.Raise(eEvent.REFRESH_NOTICE_ICON);
    }

    public void OnClickReceiveMail(MailInfoLocal mail)
    {
        // The manager would never answer for a mail without an id, and the busy overlay would stay for good.
        if (MailBoxManager.Instance.GetMailInfo() is not null && mail.mailId != "")
            Receive(answer => MailBoxManager.Instance.ReceiveMail(mail.mailId, answer), mail.mailItems);
    }

    /// <summary>
    /// No items are passed as enclosed, so Receive has no ids among which to look for a box.
    /// </summary>
    public void OnClickReceiveAllMail() => Receive(MailBoxManager.Instance.ReceiveAllMail, []);

    protected override void OnStart()
    {
        LoadingScreenManager.Instance.SetActiveLoading(true);
        UIManager.Instance.SetBlockBackButton(true);
        MailBoxManager.Instance.LoadMailbox(result =>
        {
            LoadingScreenManager.Instance.SetActiveLoading(false);
            UIManager.Instance.SetBlockBackButton(false);
            if (result == 0)
                UpdateMailSlotUI();
        });
    }

    private static void AfterReward()
    {
        EventManager.Raise(eEvent.ITEM_REFRESH_RESOURCE);
        EventManager.Raise(eEvent.REFRESH_MAP_DATA);
        RaidUnlockCheckManager.Instance.CheckRaidStoneCount(null);
    }

    /// <summary>
    /// The request must call back in the end, since only its answer clears isInProgress and takes
    /// the overlay away. The enclosed items serve only to find the box that the reward panel is
    /// given.
    /// </summary>
    private void Receive(Action<Action<int, List<ItemBaseInfo>?>> request, List<ItemBaseInfo> enclosed)
    {
        if (isInProgress)
            return;

        isInProgress = true;
        LoadingScreenManager.Instance.SetActiveLoading(true);
        request((error, items) =>
        {
            // Cleared before the error check, so that a failed claim can be tried again; the list
            // is then left as it was.
            isInProgress = false;
            LoadingScreenManager.Instance.SetActiveLoading(false);
            if (error != 0)
                return;

            GetRewardPanel.Show(items, Items.FirstBox(enclosed.Select(item => item.ItemId)), AfterReward);
            UpdateMailSlotUI();
        });
    }
}
