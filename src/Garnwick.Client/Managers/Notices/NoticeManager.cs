using System.Text.Json.Nodes;
using Garnwick.Client.Framework;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.Notice;

namespace Garnwick.Client.Managers;

/// <summary>The urgent notice of the app settings.</summary>
public sealed record UrgencyNoticeInfo(string startTime, string endTime, JsonObject? messages);

/// <summary>The urgent and version notices of the app settings, and the service's notices for the panel and for banners in play.</summary>
public sealed class NoticeManager() : ContentManager<NoticeManager>("NoticeManager")
{
    private const float AnswerDelay = 1;
    private const float PollSeconds = 600;

    /// <summary>Where banners appear.</summary>
    public Vector3 toastPosition;

    private IngameNoticeToast? ingameNoticeToast;

    /// <summary>The normal notices of the last load.</summary>
    public List<NoticeInfo> lastedCacheNoticeInfo { get; private set; } = [];

    public List<NoticeInfo> GetLastedNoticeInfo => lastedCacheNoticeInfo;

    /// <summary>
    /// After a second, tells whether the service says that it is operating. A repair open to testers goes to the other callback.
    /// </summary>
    public void GetUrgencyNotice(Action<bool, UrgencyNoticeInfo?> callback, Action<UrgencyNoticeInfo?> whiteCallback) =>
        TaliqUtility.WaitCallEvent(AnswerDelay, () =>
        {
            var settings = Session.AppSettingController!;
            var (status, info) = ((EServerStatus)settings.GetServerStatus(), ReadUrgency(settings.GetNoticeData()));
            if (status == EServerStatus.RepairingConfirm)
                whiteCallback(info);
            else
                callback(status == EServerStatus.Operating, info);
        });

    /// <summary>After a second, gives the version that the app settings name; empty when there are none.</summary>
    public void GetVersionNotice(Action<bool, string> callback) =>
        TaliqUtility.WaitCallEvent(
            AnswerDelay, () => callback(true, Session.AppSettingController!.GetAppSettingVersionData()?.appVersion ?? ""));

    public void GetNormalNotice(Action<int, NoticeInfo[]?>? callback) =>
        Request(ENoticeType.Normal, notices => lastedCacheNoticeInfo = [.. notices], callback);

    public void GetIngameNotice(Action<int, NoticeInfo[]?>? callback) =>
        Request(ENoticeType.InGame, notices => EnsureToast().AddIngameNotice(notices, toastPosition), callback);

    public void StartIngameNotice(float x, float y, float z) => toastPosition = new Vector3(x, y, z);

    /// <summary>Polls for banners from now on. A second routine ends at once.</summary>
    public IEnumerator<Wait> CheckingIngameNotice()
    {
        if (ingameNoticeToast is not null)
            yield break;

        EnsureToast();
        while (true)
        {
            GetIngameNotice(null);
            yield return Wait.RealSeconds(PollSeconds);
        }
    }

    protected override string? Describe(string operation, int errorCode) => (EGameBaseNoticeErrorCode)errorCode switch
    {
        EGameBaseNoticeErrorCode.Success => $"{operation} Successed",
        var code when Enum.IsDefined(code) => $"{operation} {code}",
        _ => null,
    };

    private static UrgencyNoticeInfo? ReadUrgency(JsonObject? notice) => notice is null || notice["platform"]?.ToString() == "ios"
        ? null
        : new UrgencyNoticeInfo(
            notice["startTime"]?.ToString() ?? "", notice["endTime"]?.ToString() ?? "", notice["messages"] as JsonObject);

    private void Request(ENoticeType type, Action<NoticeInfo[]> keep, Action<int, NoticeInfo[]?>? callback) =>
        Session.NoticeTemplate!.GetNoticeReq(
            new() { language = LocalizationManager.Instance.GetLanguageCode().ToLowerInvariant() }, response =>
        {
            if (response is null)
                Log($"NormalNotice response is null", always: true);
            var result = response is null ? (int)EGameBaseNoticeErrorCode.Fatal : ResultOf(response, "NormalNotice");
            var notices = result == 0 ? response!.listNoticeInfo?.Where(notice => notice.noticeType == (int)type).ToArray() : null;
            if (notices is not null)
                keep(notices);
            callback?.Invoke(result, notices);
        });

    private IngameNoticeToast EnsureToast() =>
        ingameNoticeToast ??= Object.AddChild(nameof(IngameNoticeToast)).Add(new IngameNoticeToast());
}
