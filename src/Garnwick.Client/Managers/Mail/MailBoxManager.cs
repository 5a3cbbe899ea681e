/*
 * Holds the mails in one list, filled by loads, refreshes and events, and claims their items from
 * the backend. A receive takes the single slot in selectMailID, sends its request and, on a good
 * answer, hands the items on through Forward and drops what was received. An answer, good or bad,
 * empties the slot before the callback runs. Loads and refreshes do not use the slot.
 */
using System.Globalization;
using Garnwick.Core.Timing;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.MailBox;

namespace Garnwick.Client.Managers;

/// <summary>The client's copy of the mailbox. Mails are received one request at a time.</summary>
public sealed class MailBoxManager() : ContentManager<MailBoxManager>("MailBox")
{
    private const string AllMails = "All";

    /// <summary>
    /// GetMailInfo hands out this same list, so a caller sees later changes and must not loop over
    /// it while mails are added or removed.
    /// </summary>
    private readonly List<MailInfoLocal> mailInfo = [];

    /// <summary>The mail being received, "All" while all are, and empty when no receive is pending.</summary>
    private string selectMailID = "";

    /// <returns>Null when the mailbox is empty.</returns>
    public List<MailInfoLocal>? GetMailInfo() => mailInfo.Count > 0 ? mailInfo : null;

    /// <returns>The seconds left before the mail expires.</returns>
    public double CheckMailExpireTime(MailInfoLocal info) =>
        (info.startTime.AddSeconds(info.expireRemainTime) - GameClock.LocalNow).TotalSeconds;

    /// <summary>Drops the mails that have expired.</summary>
    public void UpdateMailList() => mailInfo.RemoveAll(mail => CheckMailExpireTime(mail) <= 0);

    /// <summary>Adds a mail, or updates the cached one of its id, which keeps its start time.</summary>
    public void SettingMailInfo(MailInfo info)
    {
        if (mailInfo.Find(mail => mail.mailId == info.mailId) is { } cached)
            (cached.mailTableId, cached.mailItems, cached.expireRemainTime, cached.mailText) =
                (info.mailTableId, info.mailItems ?? [], info.expireRemainTime, info.customText);
        else
            mailInfo.Add(new MailInfoLocal(info));
    }

    public void SettingMailInfo(List<MailInfo>? mails)
    {
        // A null list adds nothing, but expired mails are still dropped.
        mails?.ForEach(SettingMailInfo);
        UpdateMailList();
    }

    public void AddMailInfo(List<MailInfo> mails) => AddMailList(mails.ConvertAll(mail => new MailInfoLocal(mail)));

    /// <summary>
    /// Ids are not looked up here, so a mail already cached would be held twice; LoadMailbox has to
    /// clear the list first.
    /// </summary>
    public void AddMailList(List<MailInfoLocal> mails) => mailInfo.AddRange(mails);

    public void RemoveMailItem(string mailId)
    {
        if (mailInfo.Find(mail => mail.mailId == mailId) is { } received)
            mailInfo.Remove(received);
    }

    public void RemoveAllMail() => mailInfo.Clear();

    public void LoadMailbox(Action<int>? endedCallback)
    {
        Log($"Request Load Mail");
        Session.MailBoxTemplate!.MailBoxInfoReq(new(), response =>
        {
            var result = ResultOf(response, "Load MailBox");
            if (result == 0)
            {
                // Clearing waits for a good answer, so a failed load leaves the old mails in
                // place.
                RemoveAllMail();
                AddMailInfo(response!.listMailInfo);
            }

            endedCallback?.Invoke(result);
        });
    }

    /// <summary>Appends the mails that have arrived since the last load.</summary>
    public void RefreshMailList(Action<int>? ended)
    {
        Log($"Refresh Mail List");
        Session.MailBoxTemplate!.MailBoxRefreshReq(new(), response =>
        {
            var result = ResultOf(response, "Refresh");
            if (result == 0)
                AddMailInfo(response!.listMailInfo);
            ended?.Invoke(result);
        });
    }

    /// <summary>Without an id, or while another receive is pending, nothing is sent and the callback is not called.</summary>
    public void ReceiveMail(string? mailID, Action<int, List<ItemBaseInfo>?>? endedCallback)
    {
        // An empty id must stop here: Receive would store it in selectMailID, the slot would look
        // free, and a second receive could start while this one is pending.
        if (string.IsNullOrEmpty(mailID))
        {
            Log($"Mail ID is null");
            return;
        }

        Receive(mailID, $"Request Receive Mail", () => Session.MailBoxTemplate!.MailReceiveReq(new() { mailId = mailID }, response =>
        {
            var result = ResultOf(response, "Receive");
            if (result == 0)
            {
                Forward.Rewards(response!.listMailItemInfo);
                RemoveMailItem(selectMailID);
            }

            // Emptied after RemoveMailItem has read it, but before the callback, so that the
            // callback can start the next receive instead of being turned away.
            selectMailID = "";
            endedCallback?.Invoke(result, response?.listMailItemInfo);
        }));
    }

    /// <summary>
    /// Shares the slot with ReceiveMail: while either is pending, a call to the other is only
    /// logged, with no callback.
    /// </summary>
    public void ReceiveAllMail(Action<int, List<ItemBaseInfo>?>? endedCallback) =>
        Receive(AllMails, $"Request Receive All Mail", () => Session.MailBoxTemplate!.MailReceiveAllReq(new(), response =>
        {
            var result = ResultOf(response, "Receive All");
            if (result == 0)
            {
                Forward.Items(response!.listMailItemInfo);
                RemoveAllMail();
            }

            selectMailID = "";
            endedCallback?.Invoke(result, response?.listMailItemInfo);
        }));

    protected override void OnCreate()
    {
        base.OnCreate();
        On<List<MailInfo>>(DependencyEvents.SettingMailInfo, SettingMailInfo);
    }

    protected override string Describe(string operation, int errorCode) =>
        errorCode == 0 ? $"{operation} Successed" : string.Create(CultureInfo.InvariantCulture, $"{operation} Failed : {errorCode}");

    private void Receive(string mailId, FormattableString requestLine, Func<bool> send)
    {
        if (selectMailID.Length > 0)
        {
            Log($"Already receive mail");
            return;
        }

        Log(requestLine);
        // Taken before sending: were it set afterwards, an answer arriving during send would empty
        // the slot first, and this line would then block later receives.
        selectMailID = mailId;
        // A false return gives the slot back here; left taken, it would turn away later receives.
        if (!send())
            selectMailID = "";
    }
}
