using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Kit;
using Garnwick.Core.Tables;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Hud;

/// <summary>Names a world event and counts down to its start. It leaves the pointer alone.</summary>
public sealed class WorldEventStartCountPanel(Canvas root) : Component
{
    public static WorldEventStartCountPanel Create()
    {
        var root = new Canvas(nameof(WorldEventStartCountPanel), CanvasOrders.Hud + 1);
        var panel = root.Add(new WorldEventStartCountPanel(root));
        Stage.Add(root);
        return panel;
    }

    public void SetWorldEventId(int id)
    {
        GameSoundManager.Instance.PlayEffect("sfx_world_event_start_survival");
        WorldEventBanner.Add(root, WorldEventBanner.TypeTitle(id), WorldEventBanner.WorldTitle());
        StartRoutine(CountDown(root.Label("", Styles.Outlined(220) with { Color = Inks.Gold }).Named("Count").At(0, -300)));
    }

    private static void Announce(Label count, string text, string sound)
    {
        GameSoundManager.Instance.PlayEffect(sound);
        count.Scaled(1.7f).Text = text;
        count.TweenScale(1, 0.35f).WithEase(Ease.OutBack);
    }

    private IEnumerator<Wait> CountDown(Label count)
    {
        for (var left = TableDataCustom.CommonGameData["Ingame_WorldEventStartDelayTime"].Value01; left >= 1; left--)
        {
            Announce(count, FormattableString.Invariant($"{left}"), "sfx_world_event_start_countdown");
            yield return Wait.Seconds(1);
        }

        count.FontSize = 150;
        Announce(count, Localized.Text("HUD_EVENT_START"), "sfx_world_event_start");
        root.TweenOpacity(0, 0.4f).WithDelay(1.5f).OnComplete(() => root.Destroy());
    }
}
