/*
 * Shows how a world event ended. Create puts an empty canvas with its popup on the stage, and the
 * caller must then call SetResult, which fills it. A win opens a framed list of items that stays
 * until it is confirmed, and closing it starts WorldEventAftermath. A defeat shows a red ribbon
 * that fades and closes the popup by itself, with no aftermath. Both ways end in the popup's close
 * action.
 */
using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.QuestNotices;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Engine.Tweening;
using Garnwick.GameService.Records;

namespace Garnwick.Client.Hud;

/// <summary>The end of a world event: a defeat that fades by itself, or the winnings and all that follows them.</summary>
public sealed class WorldEventResultPanel(Canvas root, PopupAction popup) : Component
{
    private const int MostItems = 8;
    private const float DefeatSeconds = 3.5f;

    public static WorldEventResultPanel Create()
    {
        var root = new Canvas(nameof(WorldEventResultPanel), CanvasOrders.Popup);
        // The popup's own opening sound is off because SetResult plays one that suits the result.
        var popup = root.Add(new PopupAction { AutoOpen = true, IsDestroy = true, IsOpenSound = false });
        var panel = root.Add(new WorldEventResultPanel(root, popup));
        Stage.Add(root);
        return panel;
    }

    public void SetResult(
        int eventId, bool isClear, IReadOnlyList<ItemBaseInfo>? listAddItem, IReadOnlyDictionary<int, List<ItemBaseInfo>>? dicRewardBox)
    {
        GameSoundManager.Instance.PlayEffect(isClear ? "sfx_world_clear" : "sfx_world_fail");
        var line = $"{WorldEventBanner.WorldTitle()} · {WorldEventBanner.TypeTitle(eventId)}";
        if (isClear)
        {
            ShowWinnings(line, listAddItem ?? []);
            // Hooked to the closing, so rewards, scripts and timelines wait until the winnings
            // have left the screen.
            popup.Closed += () => WorldEventAftermath.Start(eventId, dicRewardBox);
        }
        else
        {
            WorldEventBanner.Add(root, Localized.Text("POPUP_WORLD_EVENT_RESULT_DEFEAT"), line, isBadNews: true);
            // The ribbon stays for 3.5 seconds and fades for 0.4, so the popup closes 3.9 seconds
            // after the result is set.
            Tween.After(DefeatSeconds, () => root.TweenOpacity(0, 0.4f).OnComplete(popup.CallCloseAction), this);
        }
    }

    private void ShowWinnings(string line, IReadOnlyList<ItemBaseInfo> items)
    {
        var frame = root.Popup(Localized.Text("POPUP_WORLD_EVENT_RESULT_CLEAR"));
        // With the corner button hidden, the Confirm button below closes the frame.
        frame.Close.SetActive(false);

        // Hung from under the quest notices, which a win often brings, so that however many winnings it grows by the title stays clear of them.
        frame.Panel.Pin(Anchor.Top, Anchor.Top, 0, -(QuestNoticeManager.Reach + Gap.Huge));
        frame.Body.Label(line, Styles.Heading).Wide(frame.Body.Width);
        // The last argument follows the number of items, kept between 1 and 4: 3 items give 3, and
        // 8 give 4. An empty list still gives 1, but its row is hidden.
        var grid = frame.Body.Row().Hidden(items.Count == 0).Grid(190, 190, Gap.Medium, Math.Clamp(items.Count, 1, MostItems / 2));
        frame.Body.Row().TextButton("Confirm", Localized.Text("Common_Confirm"), popup.CallCloseAction);
        var tip = root.AddChild(new ToolTipItemName());
        // Items past the eighth get no slot here. All slots share one tooltip, which moves to the
        // slot that was clicked.
        foreach (var item in items.Take(MostItems))
        {
            var slot = grid.ItemSlot(190).SetItem(item.ItemId, item.Value);
            slot.Clicked += () => tip.Show(slot);
        }

        // The frame did not exist when Create added the popup, so the popup is given its panel
        // here, before the opening is run again.
        popup.Panel = frame.Panel;
        popup.ReActionOpenUI();
    }
}
