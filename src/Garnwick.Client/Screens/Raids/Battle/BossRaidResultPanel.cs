using Garnwick.Client.Foundation;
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
    private const int FirstCounterSubType = 1005;
    private const int LastCounterSubType = 1008;
    private const float HomeX = -96;
    private const float HomeY = -1054;

    /// <summary>The boss is seen to fall before the panel covers it.</summary>
    private const float ClearDelay = 1.6f;

    private readonly Canvas root = new(nameof(BossRaidResultPanel), CanvasOrders.Hud + 30);
    private readonly Button rectTransBtnHomeBtn;
    private Widget? shown;

    private BossRaidResultPanel() => rectTransBtnHomeBtn = root
        .MenuButton("ReturnToVillage", "menu_home", Localized.Text("HUD_HOME"), OnClickReturnToVillage)
        .CenteredOn(Anchor.TopRight, 110, HomeY);

    public static BossRaidResultPanel Build()
    {
        var panel = new BossRaidResultPanel();
        return panel.root.Add(panel);
    }

    /// <summary>Whole minutes and whole seconds, neither padded: 125.7 s reads "2 : 5".</summary>
    public static string ClearTimeText(double seconds) => $"{(int)(seconds / 60)} : {(int)(seconds % 60)}";

    public void SetResult(BossRaidResultResponse result)
    {
        OnClickConfirm();
        GameSoundManager.Instance.PlayEffect(result.Clear ? "sfx_raid_clear" : "sfx_raid_fail");
        shown = root.Box(result.Clear ? "Clear" : "Failed").Fill();
        if (result.Clear)
            ShowClear(shown, result);
        else
            ShowFailure(shown);
    }

    public void OnClickConfirm() => shown?.SetActive(false);

    protected override void OnStart() => rectTransBtnHomeBtn.TweenX(HomeX, 0.5f).WithEase(Ease.OutBack);

    private static void ShowFailure(Widget layer)
    {
        AddHeadline(layer, Localized.Text("POPUP_RAID_RESULT_FAIL"), Inks.Red, "----", delay: 0).At(0, 480);
        Tween.After(FailShownSeconds, () => layer.TweenOpacity(0, 0.4f).OnComplete(() => layer.SetActive(false)), layer);
    }

    private static Widget AddHeadline(Widget layer, string verdict, Color color, string time, float delay)
    {
        var bossId = RealTimeNetwork.CUSTOM_ROOM_PROPERTY[RoomCustomProperty.TARGET_ANIMAL] as int? ?? -1;
        var board = layer.Board().Wide(1000).AsColumn(Gap.Small).Padded(KitPanels.FrameInset, KitPanels.FrameInset).Fitted(width: false);
        var emblem = board.Box("Emblem").Sized(300);
        emblem.Rays(520, color.WithAlpha(0.7f));
        emblem.Icon(SpriteAtlasManager.Find(Atlases.AnimalThumbnail, $"{TableDataCustom.ItemList.Find(bossId)?.ItemIcon}_white"), 300);
        board.Label(verdict, Styles.Banner with { Color = color }).Named("Verdict");
        board.Label(Items.Name(bossId), Styles.Title).Named("BossName");
        board.IconText(Glyphs.Clock, time, Styles.Light).Named("Time");

        board.Scaled(0.4f).TweenScale(1, 0.4f).WithEase(Ease.OutBack).WithDelay(delay);
        layer.Opacity = 0;
        layer.TweenOpacity(1, 0.25f).WithDelay(delay);
        return board;
    }

    private static bool IsLoot(DropItem item) =>
        TableDataCustom.ItemList.Find(item.ItemId)?.ItemSubType is not (>= FirstCounterSubType and <= LastCounterSubType);

    private void ShowClear(Widget layer, BossRaidResultResponse result)
    {
        layer.Solid(Inks.Dim).Fill().Blocking();
        var time = ClearTimeText(result.ClearTotalTime);
        var board = AddHeadline(layer, Localized.Text("POPUP_RAID_RESULT_CLEAR"), Inks.Gold, time, ClearDelay);
        var toolTip = layer.AddChild(new ToolTipItemName());
        if (result.RewardItem?.ListAddItem is { Count: > 0 } items)
        {
            var grid = board.Grid(184, 184, Gap.Small, 4);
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
    }
}
