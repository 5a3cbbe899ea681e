/*
 * Builds a fresh layer for every raid result and hands its board to one popup that serves all
 * results. SetResult hides the previous layer, lets ShowClear or ShowFailure fill the new one,
 * then replays the opening and plays the matching sound. Both start from AddHeadline, which reads
 * the boss from the room's properties, so the room data must still be there when the result
 * arrives. A clear stays until it is confirmed, while a failure fades by itself.
 */
using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Foundation.Sprites;
using Garnwick.Client.Hud;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Core.Tables;
using Garnwick.Engine.Assets;
using Garnwick.Engine.Tweening;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Screens.Raids;

/// <summary>How a raid ended, with its loot; and, from the raid's start, the button that leads back to the village.</summary>
public sealed partial class BossRaidResultPanel : Component
{
    private const float FailShownSeconds = 3;
    /// <summary>
    /// Both ends of this sub type range are inclusive; IsLoot keeps such items out of the reward
    /// grid.
    /// </summary>
    private const int FirstCounterSubType = 1005;
    private const int LastCounterSubType = 1008;
    private const float HomeX = -96;
    private const float HomeY = -1054;

    private readonly Canvas root = new(nameof(BossRaidResultPanel), CanvasOrders.Hud + 30);

    // Never on the back key's stack: it only replays its opening over each result.
    private readonly PopupAction popup = new();
    private readonly Button rectTransBtnHomeBtn;
    /// <summary>
    /// The latest result's layer, null until the first SetResult. It is hidden by deactivation,
    /// from here or by the failure's own timer.
    /// </summary>
    private Widget? shown;

    private BossRaidResultPanel() => rectTransBtnHomeBtn = root
        .MenuButton("ReturnToVillage", "menu_home", Localized.Text("HUD_HOME"), OnClickReturnToVillage)
        .CenteredOn(Anchor.TopRight, 110, HomeY);

    public static BossRaidResultPanel Build()
    {
        var panel = new BossRaidResultPanel();
        panel.root.Add(panel.popup);
        return panel.root.Add(panel);
    }

    /// <summary>Whole minutes and whole seconds, neither padded: 125.7 s reads "2 : 5".</summary>
    public static string ClearTimeText(double seconds) => $"{(int)(seconds / 60)} : {(int)(seconds % 60)}";

    public void SetResult(BossRaidResultResponse result)
    {
        // Also serves as clean-up: the old layer must go before the new one covers it, and on the
        // first result there is nothing to hide.
        OnClickConfirm();
        shown = root.Box(result.Clear ? "Clear" : "Failed").Fill();
        popup.Panel = result.Clear ? ShowClear(shown, result) : ShowFailure(shown);
        // Comes after Panel is assigned, so that the opening plays on the new board.
        popup.ReActionOpenUI();
        GameSoundManager.Instance.PlayEffect(result.Clear ? "sfx_raid_clear" : "sfx_raid_fail");
    }

    public void OnClickConfirm() => shown?.SetActive(false);

    /// <summary>
    /// Slides the button from its built x of 110 to -96, both measured from the top right anchor;
    /// OutBack overshoots slightly before settling.
    /// </summary>
    protected override void OnStart() => rectTransBtnHomeBtn.TweenX(HomeX, 0.5f).WithEase(Ease.OutBack);

    private static Widget ShowFailure(Widget layer)
    {
        var board = AddHeadline(layer, Localized.Text("POPUP_RAID_RESULT_FAIL"), Inks.Red, "----", isClear: false).At(0, 480);
        // The callback holds its own layer instead of reading the shown field, so a late fade
        // cannot hide a newer result. The order is 3 s of waiting, 0.4 s of fading, then
        // deactivation.
        Tween.After(FailShownSeconds, () => layer.TweenOpacity(0, 0.4f).OnComplete(() => layer.SetActive(false)), layer);
        return board;
    }

    private static Widget AddHeadline(Widget layer, string verdict, Color color, string time, bool isClear)
    {
        // A value that is null or not an int becomes -1, and the icon and name lookups below run
        // with that id.
        var bossId = RealTimeNetwork.CUSTOM_ROOM_PROPERTY[RoomCustomProperty.TARGET_ANIMAL] as int? ?? -1;
        var board = layer.Board().Wide(1000).AsColumn(Gap.Small).Padded(KitPanels.FrameInset, KitPanels.FrameInset).Fitted(width: false);
        var emblem = board.Box("Emblem").Sized(300);

        // The clear panel's own animation, which starts anew with each clear; a failure has none.
        if (isClear)
            emblem.Rays(520, color.WithAlpha(0.7f));
        emblem.Icon(SpriteAtlasManager.Find(Atlases.AnimalThumbnail, $"{TableDataCustom.ItemList.Find(bossId)?.ItemIcon}_white"), 300);
        board.Label(verdict, Styles.Banner with { Color = color }).Named("Verdict");
        board.Label(Items.Name(bossId), Styles.Title).Named("BossName");
        board.IconText(Glyphs.Clock, time, Styles.Light).Named("Time");
        return board;
    }

    /// <summary>
    /// An item without a table row has a null sub type, which lies outside the range and therefore
    /// counts as loot. Sub types 1004 and 1009 pass, 1005 to 1008 do not.
    /// </summary>
    private static bool IsLoot(DropItem item) =>
        TableDataCustom.ItemList.Find(item.ItemId)?.ItemSubType is not (>= FirstCounterSubType and <= LastCounterSubType);

    private Widget ShowClear(Widget layer, BossRaidResultResponse result)
    {
        layer.Solid(Inks.Dim).Fill().Blocking();
        var time = ClearTimeText(result.ClearTotalTime);
        var board = AddHeadline(layer, Localized.Text("POPUP_RAID_RESULT_CLEAR"), Inks.Gold, time, isClear: true);
        var toolTip = layer.AddChild(new ToolTipItemName());
        // A null reward, a null list and an empty list all lead to the "no reward" label.
        if (result.RewardItem?.ListAddItem is { Count: > 0 } items)
        {
            var grid = board.Grid(184, 184, Gap.Small, 4);
            // Numbering happens after the filter, so slot names run itemslot_01, itemslot_02
            // without gaps even when an item was left out.
            foreach (var (index, item) in items.Where(IsLoot).Index())
            {
                var slot = grid.ItemSlot(184, null, $"itemslot_{index + 1:D2}").SetItem(item.ItemId, item.ItemValue);
                slot.OnClick(() => toolTip.Show(slot));
            }
        }
        else
        {
            board.Label(Localized.Text("POPUP_RAID_RESULT_NO_REWARD"), Styles.Light).Wide(800);
        }

        board.TextButton("Confirm", Localized.Text("Common_OK"), OnClickConfirm);
        return board;
    }
}
