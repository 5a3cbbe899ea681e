using System.Globalization;
using Garnwick.Core.Timing;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.MailBox;

namespace Garnwick.Client.Managers;

/// <summary>The client's copy of the mailbox. Mails are received one request at a time.</summary>
public sealed class MailBoxManager() : ContentManager<MailBoxManager>("MailBox")
{
    private readonly List<MailInfoLocal> mailInfo = [];
    private bool isReceiving;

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
        mails?.ForEach(SettingMailInfo);
        UpdateMailList();
    }

    public void AddMailInfo(List<MailInfo> mails) => AddMailList(mails.ConvertAll(mail => new MailInfoLocal(mail)));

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
            if (response is { errorCode: 0 })
            {
                RemoveAllMail();
                AddMailInfo(response.listMailInfo);
            }

            endedCallback?.Invoke(ResultOf(response, "Load MailBox"));
        });
    }

    /// <summary>Appends the mails that have arrived since the last load.</summary>
    public void RefreshMailList(Action<int>? ended)
    {
        Log($"Refresh Mail List");
        Session.MailBoxTemplate!.MailBoxRefreshReq(new(), response =>
        {
            AddMailInfo(response.IfSuccessful()?.listMailInfo ?? []);
            ended?.Invoke(ResultOf(response, "Refresh"));
        });
    }

    /// <summary>Without an id, or while another receive is pending, nothing is sent and the callback is not called.</summary>
    public void ReceiveMail(string? mailID, Action<int, List<ItemBaseInfo>?>? endedCallback)
    {
        if (string.IsNullOrEmpty(mailID))
        {
            Log($"Mail ID is null");
            return;
        }

        Receive($"Request Receive Mail", () => Session.MailBoxTemplate!.MailReceiveReq(new() { mailId = mailID }, response =>
        {
            isReceiving = false;
            if (response is { errorCode: 0 })
            {
                Forward.Rewards(response.listMailItemInfo);
                RemoveMailItem(mailID);
            }

            endedCallback?.Invoke(ResultOf(response, "Receive"), response?.listMailItemInfo);
        }));
    }

    public void ReceiveAllMail(Action<int, List<ItemBaseInfo>?>? endedCallback) =>
        Receive($"Request Receive All Mail", () => Session.MailBoxTemplate!.MailReceiveAllReq(new(), response =>
        {
            isReceiving = false;
            if (response is { errorCode: 0 })
            {
                Forward.Items(response.listMailItemInfo);
                RemoveAllMail();
            }

            endedCallback?.Invoke(ResultOf(response, "Receive All"), response?.listMailItemInfo);
        }));

    protected override void OnCreate()
    {
        base.OnCreate();
        On<List<MailInfo>>(DependencyEvents.SettingMailInfo, SettingMailInfo);
    }

    protected override string Describe(string operation, int errorCode) =>
        errorCode == 0 ? $"{operation} Successed" : string.Create(CultureInfo.InvariantCulture, $"{operation} Failed : {errorCode}");

    private void Receive(FormattableString requestLine, Func<bool> send)
    {
        if (isReceiving)
        {
            Log($"Already receive mail");
            return;
        }

        Log(requestLine);
        isReceiving = true;
        if (!send())
            isReceiving = false;
    }
}
