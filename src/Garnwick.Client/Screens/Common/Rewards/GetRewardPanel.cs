/*
 * Runs the presentation as a small state machine driven by presses and real-time waits.
 * SetItemBox, if used, puts a chest in front and hides the pages; SetData merges the rewards and
 * builds one slot for each. PlayRewardAction then shows the slot at currentIndex and moves the
 * index on, until the slots run out or the player skips. EndRewardItem finishes once: several
 * rewards lead to a list with a button, while a single one stays up until the background is
 * pressed.
 */
using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Engine.Tweening;
using Garnwick.GameService.Records;

namespace Garnwick.Client.Screens.Common;

/// <summary>
/// Presents what the player was given: a chest if it came in one, each reward in turn, then all of them together. Play goes on
/// behind it, and its own waits run in real time, so it also plays where time is stopped.
/// </summary>
public sealed class GetRewardPanel : Component, IBlocksBackKey
{
    private const int CanvasOrder = CanvasOrders.Popup + 1000;
    /// <summary>
    /// Longer than LeaveSeconds, so the next page has been turned to before another press counts.
    /// </summary>
    private const float PressInterval = 0.8f;
    private const float LeaveSeconds = 0.4f;
    private const float ListInterval = 0.2f;

    private readonly Canvas root;
    private readonly PopupAction popup;
    private readonly Button background;
    private readonly Widget pages;
    private readonly Widget pageRow;
    private readonly Button next;
    private readonly Button skip;
    private readonly DotNavigation dots;
    private readonly List<GetRewardSlot> slots = [];
    private RewardChest? chest;
    private ToolTipItemName? tooltipItemName;
    /// <summary>
    /// The slot to show next, so the one on view is one lower.
    /// </summary>
    private int currentIndex;
    private bool touchDelay;
    private bool isEnded;

    private GetRewardPanel(Canvas root)
    {
        this.root = root;
        background = root.Area("RewardBackground").Fill();
        background.Solid(Inks.Dim.WithAlpha(0.88f)).Fill();
        pages = root.Box("Rewards").Fill();
        next = pages.Area("NextReward", PlayRewardAction).Fill();
        pageRow = pages.Box("Pages").Fill();
        pages.Ribbon(Localized.Text("Common_Reward")).At(Anchor.Top, 0, -260)
            .Add(new LittleEffect { AutoPlay = true, Duration = 0.35f, Scale = new(new Vector3(0.6f), Vector3.One, Ease.OutBack) });
        var dotsBack = pages.Plate("DotsBack").At(Anchor.Bottom, 0, 560);
        dots = pages.AddChild(new DotNavigation()).At(Anchor.Bottom, 0, 560);
        dots.Add(new RectBackSizeFitter(dots, dotsBack) { Margin = new Vector2(Gap.Large, Gap.Small) });
        skip = pages.TextButton("SkipRewards", Localized.Text("REWARD_SKIP"), EndRewardItem, Tone.Wood).Compact().At(Anchor.Bottom, 0, 200);
        // With the back key disabled, the panel closes only where this class calls the popup's
        // CallCloseAction.
        popup = root.Add(new PopupAction { AutoOpen = true, IsDestroy = true, disableBackKey = true, Panel = pages });
    }

    /// <summary>Runs when the panel has gone.</summary>
    public Action? onClosedCallback { get; set; }

    public IReadOnlyList<ItemBaseInfo> Rewards { get; private set; } = [];

    public bool BlocksBackKey => true;

    /// <summary>The width of one reward's page; the pages lie side by side.</summary>
    public static float SlotSize => Overlay.Width;

    public static GetRewardPanel GeneratePanel()
    {
        var root = new Canvas("GetRewardPanel", CanvasOrder);
        var panel = root.Add(new GetRewardPanel(root));
        Stage.Add(root);
        return panel;
    }

    /// <summary>The whole presentation in one call. An id that is not a chest's is ignored.</summary>
    public static GetRewardPanel Show(IEnumerable<ItemBaseInfo>? rewards, int boxId = 0, Action? onClosed = null)
    {
        var panel = GeneratePanel();
        // The chest has to come before the data: it hides the pages, and SetData starts the first
        // reward at once if they are showing.
        panel.SetItemBox(boxId);
        panel.SetData(rewards);
        panel.onClosedCallback += onClosed;
        return panel;
    }

    public bool SetItemBox(int itemBoxId)
    {
        // An id outside EItemBox, such as the default 0, changes nothing, and the rewards start
        // without a chest.
        if (!Enum.IsDefined((EItemBox)itemBoxId))
            return false;

        chest?.Destroy();
        chest = root.AddChild(new RewardChest(itemBoxId, OnClickPlayBoxOpen));
        pages.SetActive(false);
        return true;
    }

    public void SetData(IEnumerable<ItemBaseInfo>? listItem)
    {
        // Items whose merged ids match become one reward: values 5 and 3 give a single slot of 8.
        // Equipment comes first by descending Sort, anything else counts as -1, and ties keep the
        // order they were given in.
        Rewards = [.. (listItem ?? [])
            .GroupBy(item => Items.Merged(item.ItemId))
            .Select(same => new ItemBaseInfo { ItemId = same.Key, Value = same.Sum(item => item.Value) })
            .OrderByDescending(item => TableDataCustom.ItemEquipment.Find(item.ItemId)?.Sort ?? -1)];
        foreach (var reward in Rewards)
        {
            var slot = pageRow.AddChild(new GetRewardSlot());
            // The third page lies at twice SlotSize, and TurnTo brings it into view by moving the
            // row the same distance left.
            slot.X = slots.Count * SlotSize;
            slot.SetItem(reward);
            slots.Add(slot);
        }

        var relics = Rewards.Select(reward => reward.ItemId).Where(id => Items.RelicGrade(id) is not null);
        UserDataHelper.SetLocalRelicNotiList([.. UserDataHelper.GetLocalRelicList().Union(relics)]);
        skip.SetActive(Rewards.Count > 1);
        dots.SetSize(slots.Count);
        // Behind a chest the pages are inactive, and OnClickShowItemList starts the first reward
        // instead. With no rewards this call goes straight to the ending.
        if (pages.IsActiveSelf)
            PlayRewardAction();
    }

    public void OnClickPlayBoxOpen()
    {
        // Matches both no chest and one already opening, so a second press cannot schedule the
        // list twice.
        if (chest is not { IsOpening: false })
            return;

        chest.Open();
        After(RewardChest.OpeningSeconds, OnClickShowItemList);
    }

    public void OnClickShowItemList()
    {
        chest?.SetActive(false);
        pages.SetActive(true);
        PlayRewardAction();
    }

    public void PlayRewardAction()
    {
        // Presses within PressInterval of the last turn are dropped, not queued.
        if (touchDelay || isEnded)
            return;
        // The first reward plays without a press, so with three rewards the third press lands
        // here.
        if (currentIndex >= slots.Count)
        {
            EndRewardItem();
            return;
        }

        touchDelay = true;
        After(PressInterval, () => touchDelay = false);
        dots.SetIndex(currentIndex);
        var index = currentIndex++;
        if (index == 0)
        {
            TurnTo(index);
            return;
        }

        // The old slot slides out in 0.35 seconds and the row jumps after 0.4, so the jump is not
        // seen.
        slots[index - 1].PlayOutAnimation();
        After(LeaveSeconds, () => TurnTo(index));
    }

    /// <summary>Keeps the dots in step with the row of pages, for a caller that lets the player move the row.</summary>
    public IEnumerator<Wait> DotNaviTracking()
    {
        while (true)
        {
            // Taking off half a page rounds to the nearest one: with pages 1000 wide, a row at
            // -1400 gives 1900 / 1000, page 1, and at -1600 gives page 2.
            dots.SetIndex((int)(MathF.Abs(pageRow.X - (SlotSize / 2)) / SlotSize));
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Built on first use and then shared by all the slots of the list.
    /// </summary>
    public void ShowItemToolTip(ItemSlot itemSlot) => (tooltipItemName ??= root.AddChild(new ToolTipItemName())).Show(itemSlot);

    public void OnClickSkip() => EndRewardItem();

    public void EndRewardItem()
    {
        // The skip button and the press after the last reward both lead here; the flag lets the
        // ending run once and stops PlayRewardAction.
        if (isEnded)
            return;

        isEnded = true;
        skip.SetActive(false);
        currentIndex = slots.Count;
        if (Rewards.Count > 1)
        {
            ShowResultPanel();
            return;
        }

        // This button fills the pages in front of the background, so it has to go before a press
        // can reach the background and close the panel.
        next.SetActive(false);
        background.Clicked += popup.CallCloseAction;
        EventManager.Raise(eEvent.REFRESH_NOTICE_ICON);
    }

    /// <summary>Once the first frame has been drawn the popup's opening is played again, with its sound and its growth.</summary>
    protected override void OnStart() => StartRoutine(ReplayOpening());

    private IEnumerator<Wait> ReplayOpening()
    {
        yield return Wait.EndOfFrame;
        popup.ReActionOpenUI();
    }

    protected override void OnDestroy()
    {
        // A panel that goes with its scene, or with the game, has nobody left to tell.
        if (!root.IsActiveSelf)
            onClosedCallback?.Invoke();
    }

    private void ShowResultPanel()
    {
        const int Columns = 4;
        const float Cell = 200;
        pages.SetActive(false);
        var frame = root.Box("Result").Fill().Popup(Localized.Text("Common_Reward"));
        frame.Backdrop.Alpha = 0;

        // The list closes by its one button: the frame's cross would be a second way out.
        frame.Close.SetActive(false);
        // Rounds up to whole rows and stops at five: 9 rewards take 3 rows, while 30 need 8 and
        // scroll within the height of 5.
        var rows = Math.Min((Rewards.Count + Columns - 1) / Columns, 5);
        var grid = frame.Body.Box("List").Tall((rows * (Cell + Gap.Small)) + Gap.Huge - Gap.Tiny).ScrollWell().Content;
        // Fewer than four rewards get only as many columns as there are rewards, which keeps a
        // short row centred.
        grid.AsGrid(Cell, Cell, Gap.Small, Math.Min(Columns, Rewards.Count)).Padded(Gap.Small).Layout!.Alignment = Anchor.Top;
        frame.Body.Row().TextButton("CloseRewards", Localized.Text("Common_OK"), popup.CallCloseAction);
        foreach (var (index, reward) in Rewards.Index())
        {
            var slot = grid.ItemSlot(Cell).WithBadges().SetItem(reward.ItemId, reward.Value).Hidden();
            slot.Clicked += () => ShowItemToolTip(slot);
            // Slots appear one by one, the fifth after 0.8 seconds; the wait belongs to the slot
            // it reveals.
            Tween.After(index * ListInterval, () => slot.SetActive(true), slot).InRealTime();
        }
    }

    private void TurnTo(int index)
    {
        pageRow.X = -SlotSize * index;
        slots[index].PlayStartAnimation(isFirst: index == 0);
    }

    private void After(float seconds, Action action) => Tween.After(seconds, action, this).InRealTime();
}
