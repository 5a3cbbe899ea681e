using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.Quest;

namespace Garnwick.Client.Foundation.QuestNotices;

/// <summary>
/// Announces completed quests at the top of a play scene, one after another. Each notice takes the same real time, paused game or
/// not, and plays out whatever lies over it.
/// </summary>
public sealed class QuestNoticeManager : InGameSingleton<QuestNoticeManager>
{
    private const float FadeInSeconds = 0.3f;
    private const float HoldSeconds = 2.5f;
    private const float FadeOutSeconds = 0.4f;
    private const float Drop = 490;
    private const float TallestHeight = 180;

    /// <summary>How far under the top of the screen a notice reaches, at its tallest.</summary>
    public const float Reach = Drop + TallestHeight;

    // The id on show stays at the head until its notice has gone.
    private readonly Queue<int> waiting = new();
    private readonly Canvas canvas = new("QuestNotice", CanvasOrders.QuestNotice) { IgnoresPointer = true };
    private readonly Image panel;
    private readonly Label text;
    private Routine? display;

    public QuestNoticeManager()
    {
        // Under the purse, the guide and the animal tab, and between the narrow columns at the sides, so that it hides no counter.
        panel = canvas.Board().Named("NoticePanel").Sized(860, TallestHeight).At(Anchor.Top, 0, -Drop).Hidden();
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
        if (IsLaterSlot(questId))
            return;

        waiting.Enqueue(questId);
        display ??= StartRoutine(Display());
    }

    // A slot quest done before the one the padlock offers would announce a slot that cannot be opened yet; it waits unannounced
    // until it is the padlock's. The cache holds the quest as open or as done, depending on who tells of it.
    private static bool IsLaterSlot(int questId) =>
        TableDataCustom.QuestData.Find(questId)?.QuestGroup == (int)EQuestGroup.SlotOpen && UserDataHelper.NextSlotQuest()?.Row.Id != questId;

    /// <param name="size">1 or 2 lines.</param>
    public void SetSize(int size) => panel.Height = size switch { 1 => 120, 2 => TallestHeight, _ => panel.Height };

    protected override void OnCreate()
    {
        base.OnCreate();
        Object.AddChild(canvas);
    }

    protected override void OnStart()
    {
        QuestManager.Instance.onChangeQuestStatus += OnChangeQuestStatus;
        UserManager.Instance.QuestGoalReached += AddNotice;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        QuestManager.Instance.onChangeQuestStatus -= OnChangeQuestStatus;
        UserManager.Instance.QuestGoalReached -= AddNotice;
    }

    private IEnumerator<Wait> Display()
    {
        panel.SetActive(true);
        while (waiting.TryPeek(out var questId))
        {
            EventManager.Raise(eEvent.REFRESH_NOTICE_ICON);
            text.Text = QuestNoticeText.For(questId);
            yield return Wait.For(Fade(0, 1, FadeInSeconds));
            yield return Wait.RealSeconds(HoldSeconds);
            yield return Wait.For(Fade(1, 0, FadeOutSeconds));
            waiting.Dequeue();
        }

        panel.SetActive(false);
        display = null;
    }

    // By the frame time as it passed, uncapped, so that a slow frame does not stretch the notice. The sum of frame times may fall a
    // hair short of a whole number of frames, which should not cost one more.
    private IEnumerator<Wait> Fade(float from, float to, float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds - 1e-4f; elapsed += Time.UnscaledDelta)
        {
            panel.Opacity = from + ((to - from) * elapsed / seconds);
            yield return Wait.Frame;
        }

        panel.Opacity = to;
    }
}
