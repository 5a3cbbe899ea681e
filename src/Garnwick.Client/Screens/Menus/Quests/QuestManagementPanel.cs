/*
 * Shows the milestone track above the list of goals and lets the rewards of both be claimed.
 * Opening fills both from QuestBook, centres the track a frame later and then stops play, which
 * OnDestroy sets going again. Slots of both kinds report a claim to OnClickReward, which sends it
 * to QuestManager, presents the reward and rebuilds the two lists. The header's gold and diamond
 * icons are kept as the targets for flying reward tokens.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Foundation.Widgets;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Units.Effects;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.Quest;

namespace Garnwick.Client.Screens.Menus;

/// <summary>The goals of the world, under the track of milestones that finishing them fills.</summary>
public sealed class QuestManagementPanel : Component
{
    /// <summary>
    /// How many tokens fly to a counter, whatever the amount won.
    /// </summary>
    private const int TokenCount = 15;
    private const float TrackHeight = 450;

    private readonly Image goldIcon;
    private readonly Image diamondIcon;
    private readonly ScrollView track;
    private readonly Widget list;
    private readonly CustomVerticalLayoutGroup rows;
    private readonly Widget objEmpty;

    private QuestManagementPanel(WindowFrame frame)
    {
        goldIcon = frame.Header!.Money(ItemManager.Gold).Picture!;
        diamondIcon = frame.Header!.Money(ItemManager.Diamond).Picture!;

        var milestones = frame.Body.Card("Milestones").DockTop(TrackHeight);
        var heading = milestones.Box("Heading").DockTop(76, Gap.Small, Gap.Large);
        heading.Label(Localized.Text("IngameWorld_001"), Styles.Heading).Fill().Aligned(Anchor.Left).OneLine();
        // The 92 at the top is the heading's height of 76 plus a small gap of 16.
        track = milestones.Scroll(horizontal: true).Fill(Gap.Small, 92, Gap.Small, Gap.Small);
        track.Content.AsRow(0, Anchor.Left, stretch: true).Padded(new Insets(Gap.Medium, 0, Gap.Huge, 0));

        var goals = frame.Body.Box("Goals").Fill(0, TrackHeight + Gap.Small, 0, 0);
        list = goals.ScrollWell().Content;
        // The well's own layout is taken off, so that the rows are placed by the group added next,
        // which GenerateQuestList tells to recalculate.
        list.Layout = null;
        rows = list.Add(new CustomVerticalLayoutGroup { Padding = new Insets(0, Gap.Small), Spacing = Gap.Small });
        objEmpty = goals.EmptyNote(Skin.Get("empty_notices"), Localized.Text("POPUP_QUEST_EMPTY"));
    }

    public static SceneObject Build()
    {
        var window = ScreenWindow.FullScreen(nameof(QuestManagementPanel), Localized.Text("POPUP_QUEST_TITLE"));
        window.Root.Add(new QuestManagementPanel(window.Frame));
        return window.Root;
    }

    public void RefreshUI()
    {
        GenerateProgressRewardList();
        GenerateQuestList();
    }

    public void OnClickReward(int questId, Widget icon) => RealTimeInRoomHelper.CallWebAPI(() =>
        QuestManager.Instance.RewardQuest((int)EQuestPeriod.Permanence, questId, (error, _, items) =>
        {
            if (error != 0)
                return;

            // Comes before RefreshUI, which removes the slots, so that the tokens are sent off
            // while the slot that reported the claim still stands. A quest missing from the table
            // counts as having no reward.
            Present(TableDataCustom.QuestData.Find(questId)?.RewardItems ?? [], items, icon);
            RefreshUI();
        }));

    /// <summary>Brings the player's place on the track, or else the last milestone reached, to the middle.</summary>
    public void SetScrollCenter()
    {
        var slots = track.Content.Children.OfType<QuestProgressRewardSlot>().Where(slot => slot.IsActiveSelf).ToList();
        // With neither found, the track stays where it is. Both cases scroll to the slot's
        // RectUserNavigation, which in the second case is inactive.
        if ((slots.Find(slot => slot.RectUserNavigation.IsActiveSelf) ?? slots.FindLast(slot => slot.IsActiveSlot())) is { } current)
            track.ScrollTo(current.RectUserNavigation);
    }

    protected override void OnStart() => StartRoutine(Opening());

    // Wherever it opens, the screen holds play still from its second frame until it goes.
    protected override void OnDestroy()
    {
        // Undoes the end of Opening. The timer message needs a GameManager, but the time scale is
        // put back with or without one.
        if (GameManager.Instance is not null)
            GameManager.SendSingleModeTimerPause(false);
        Time.Scale = 1;
    }

    private IEnumerator<Wait> Opening()
    {
        RefreshUI();
        // The slots must be in the track before SetScrollCenter looks for them, and the track is
        // given a frame in between; time is stopped only after that.
        yield return Wait.Frame;
        SetScrollCenter();
        if (GameManager.Instance is not null)
            GameManager.SendSingleModeTimerPause(true);
        Time.Scale = 0;
    }

    private static void RefreshCounters()
    {
        EventManager.Raise(eEvent.ITEM_REFRESH_RESOURCE);
        EventManager.Raise(eEvent.REFRESH_NOTICE_ICON);
    }

    private void GenerateQuestList()
    {
        list.RemoveRows();
        var goals = QuestBook.Goals();
        foreach (var goal in goals)
            list.AddChild(new QuestSlot(goal, OnClickReward)).DockTop(QuestSlot.RowHeight, 0, Gap.Small);
        // Has to follow the loop, so that the size takes in all the new rows.
        rows.CalculateLayoutGroupSize(isWaitEndOfFrame: true);
        objEmpty.SetActive(goals.Count == 0);
    }

    private void GenerateProgressRewardList()
    {
        track.Content.RemoveRows();
        // The start of each stretch is the end of the one before: milestones ending at 10 and 25
        // give slots running from 0 to 10 and from 10 to 25, both with the same score. This relies
        // on QuestBook giving the milestones in ascending order.
        var (score, start) = (QuestBook.Score, 0);
        foreach (var milestone in QuestBook.Milestones())
        {
            track.Content.AddChild(new QuestProgressRewardSlot(milestone, OnClickReward))
                .SetUserNavigationData(start, milestone.Row.QuestEndValue, score);
            start = milestone.Row.QuestEndValue;
        }
    }

    private void Present(int[] reward, List<ItemBaseInfo>? items, Widget icon)
    {
        // Only the first item decides which tokens fly; an empty reward gives 0.
        var itemId = reward.FirstOrDefault();
        // A box anywhere in the reward goes before flying tokens, even when the first item is gold
        // or diamonds; FirstBox answers 0 when there is none. RefreshCounters is handed on as a
        // callback in each branch, not called here.
        if (Items.FirstBox(reward) is not 0 and var box)
            GetRewardPanel.Show(items, box, RefreshCounters);
        else if (Items.Merged(itemId) == ItemManager.Gold)
            Fly(goldIcon, "sfx_ui_quest_get_gold");
        else if (Items.Merged(itemId) == ItemManager.Diamond)
            Fly(diamondIcon, "sfx_ui_quest_get_dia");

        void Fly(Widget counter, string sound) => TokenParticleManager.Instance?.StartTokenAction(
            itemId, TokenCount, icon, counter, RefreshCounters, () => GameSoundManager.Instance.PlayEffect(sound));
    }
}
