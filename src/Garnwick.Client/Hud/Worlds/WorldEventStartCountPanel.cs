/*
 * Announces a world event with a banner, counts down in seconds and shows a start sign. Create
 * puts the empty canvas on the stage; SetWorldEventId then adds the banner and both labels and
 * starts the CountDown routine. The panel reports nothing back to its caller and destroys its own
 * canvas once the sign has faded.
 */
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
        // One step above the HUD's order, so the numbers are drawn over it.
        var root = new Canvas(nameof(WorldEventStartCountPanel), CanvasOrders.Hud + 1);
        var panel = root.Add(new WorldEventStartCountPanel(root));
        Stage.Add(root);
        return panel;
    }

    public void SetWorldEventId(int id)
    {
        GameSoundManager.Instance.PlayEffect("sfx_world_event_start_survival");
        WorldEventBanner.Add(root, WorldEventBanner.TypeTitle(id), WorldEventBanner.WorldTitle());
        var count = root.Label("", Styles.Outlined(220) with { Color = Inks.Gold }).Named("Count").At(0, -300);
        var start = root.Label(Localized.Text("HUD_EVENT_START"), Styles.Outlined(150) with { Color = Inks.Gold }).Named("Start").At(0, -300);
        // Both labels stand at the same place, so the sign stays hidden until the count is gone.
        start.SetActive(false);
        StartRoutine(CountDown(count, start));
    }

    // Each number restarts its animation from the beginning; the start sign simply appears.
    private IEnumerator<Wait> CountDown(Label count, Label start)
    {
        // The length comes from the game's table: a value of 3 shows 3, 2 and 1 for a second each.
        // A value below 1 skips the loop and goes straight to the start sign.
        for (var left = TableDataCustom.CommonGameData["Ingame_WorldEventStartDelayTime"].Value01; left >= 1; left--)
        {
            GameSoundManager.Instance.PlayEffect("sfx_world_event_start_countdown");
            count.Scaled(1.7f).Text = FormattableString.Invariant($"{left}");
            count.TweenScale(1, 0.35f).WithEase(Ease.OutBack);
            yield return Wait.Seconds(1);
        }

        count.SetActive(false);
        start.SetActive(true);
        GameSoundManager.Instance.PlayEffect("sfx_world_event_start");
        // The sign stays for 1.5 seconds and fades for 0.4, so the canvas is gone 1.9 seconds
        // after the count ends.
        root.TweenOpacity(0, 0.4f).WithDelay(1.5f).OnComplete(() => root.Destroy());
    }
}
