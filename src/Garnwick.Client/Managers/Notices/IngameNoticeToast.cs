using Garnwick.Client.Foundation;
using Garnwick.GameService.Templates.Notice;

namespace Garnwick.Client.Managers;

/// <summary>Plays notices as banners, one after another, each as many times as it asks.</summary>
public sealed class IngameNoticeToast : Component
{
    private readonly List<NoticeInfo> listNoticeInfo = [];
    private Vector3 toastPosition;
    private TextToast? textToast;
    private Routine? toastAction;

    /// <summary>Keeps the notices that are new. Unless banners are running, all held notices then play from the first.</summary>
    public void AddIngameNotice(NoticeInfo[] infos, Vector3 position)
    {
        listNoticeInfo.AddRange(Array.FindAll(infos, info => !listNoticeInfo.Exists(held => held.noticeId == info.noticeId)));
        toastPosition = position;
        if (listNoticeInfo.Count > 0 && toastAction is null or { IsDone: true })
            toastAction = StartRoutine(ToastAction(textToast ??= TextToast.Build(Object.Canvas(order: CanvasOrders.Banner))));
    }

    private IEnumerator<Wait> ToastAction(TextToast banner)
    {
        // By index, because notices may be added meanwhile.
        for (var index = 0; index < listNoticeInfo.Count; index++)
        {
            for (var repeat = 0; repeat < listNoticeInfo[index].repeatNum; repeat++)
            {
                var isShowing = true;
                banner.StartToast(listNoticeInfo[index].content ?? "", toastPosition, new Vector2(Overlay.Width, Overlay.Height));
                banner.ShowAction(() => isShowing = false);
                yield return Wait.While(() => isShowing);
            }
        }
    }
}
