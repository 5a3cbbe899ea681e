using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Kit;
using Garnwick.Core.Tables;
using Garnwick.Engine.Tweening;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.Quest;

namespace Garnwick.Client.Foundation.QuestNotices;

/// <summary>
/// Announces completed quests at the top of a play scene, one after another and in real time. It brings its own canvas, which lies
/// under screens and popups; while one of them covers it, a notice waits, or holds where it is, so that none plays out unseen.
/// </summary>
public sealed class QuestNoticeManager : InGameSingleton<QuestNoticeManager>
{
    private const float FadeInSeconds = 0.3f;
    private const float HoldSeconds = 2.5f;
    private const float FadeOutSeconds = 0.4f;

    private readonly Queue<int> waiting = new();
    private readonly Canvas canvas = new("QuestNotice", CanvasOrders.QuestNotice) { IgnoresPointer = true };
    private readonly Image panel;
    private readonly Label text;
    private Tween? playing;

    public QuestNoticeManager()
    {
        panel = canvas.Board().Sized(900, 180).At(Anchor.Top, 0, -Gap.Tiny).Hidden();
        panel.Icon(Glyphs.Star, 88).At(Anchor.Left, Gap.Large);
        text = panel.Label("", Styles.Light with { Size = 38 }).Named("Notice").Fill(144, Gap.Large, Gap.Large, Gap.Large);
    }

    /// <summary>The text of the toast that is showing, if any.</summary>
    public string? Showing => panel.IsActive ? text.Text : null;

    public void OnChangeQuestStatus(QuestData data)
    {
        var isIgnored = TableDataCustom.QuestData.GetData(data.QuestId, out var quest)
            && GameStaticUtil.HashSetIgnoreNoticeQuestGroupIds.Contains(quest.QuestGroup);
        if (data.Status == (int)EQuestStatus.Complete && !isIgnored)
            AddNotice(data.QuestId);
    }

    public void AddNotice(int questId)
    {
        waiting.Enqueue(questId);
        if (!panel.IsActiveSelf && !IsCovered)
            ShowNext();
    }

    /// <summary>Whether a screen, a popup or the loading screen is in front of the notice.</summary>
    public static bool IsCovered
    {
        get
        {
            // Asked every frame: indexed, so that it makes no garbage.
            var canvases = Overlay.Canvases;
            for (var i = 0; i < canvases.Count; i++)
            {
                if (CanvasOrders.CoversNotice(canvases[i].Order) && ShowsAnything(canvases[i]))
                    return true;
            }

            return false;
        }
    }

    /// <param name="size">1 or 2 lines.</param>
    public void SetSize(int size) => panel.Height = size switch { 1 => 120, 2 => 180, _ => panel.Height };

    protected override void OnCreate()
    {
        base.OnCreate();
        Object.AddChild(canvas);
        QuestManager.Instance.onChangeQuestStatus += OnChangeQuestStatus;
        UserManager.Instance.QuestGoalReached += AddNotice;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        QuestManager.Existing?.onChangeQuestStatus -= OnChangeQuestStatus;
        UserManager.Existing?.QuestGoalReached -= AddNotice;
    }

    protected override void OnLateUpdate()
    {
        var covered = IsCovered;
        if (playing is { IsDone: false })
            playing.IsPaused = covered;
        else if (!covered && !panel.IsActiveSelf && waiting.Count > 0)
            ShowNext();
    }

    private static bool ShowsAnything(Canvas canvas)
    {
        var children = canvas.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].IsActive)
                return true;
        }

        return false;
    }

    private void ShowNext()
    {
        if (!waiting.TryDequeue(out var questId))
        {
            panel.SetActive(false);
            return;
        }

        EventManager.Raise(eEvent.REFRESH_NOTICE_ICON);
        text.Text = QuestNoticeText.For(questId);
        panel.Opacity = 0;
        panel.SetActive(true);
        playing = new Sequence(this)
            .Then(Tween.Run(panel, FadeInSeconds, share => panel.Opacity = share))
            .Pause(HoldSeconds)
            .Then(Tween.Run(panel, FadeOutSeconds, share => panel.Opacity = 1 - share))
            .InRealTime()
            .OnComplete(ShowNext);
    }
}
