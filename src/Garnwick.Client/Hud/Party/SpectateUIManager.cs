/*
 * Lets the player move the camera between living druids with two buttons. The list is taken once,
 * on start, and both buttons go round it through Step, which points the camera at the chosen
 * druid, logs the session's players and updates the caption.
 */
using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Units;
using Garnwick.Client.World.Session;

namespace Garnwick.Client.Hud;

/// <summary>A bar that takes the camera from one druid of the room to the next.</summary>
public sealed class SpectateUIManager(Label caption) : Component
{
    private List<UnitBaseView> druids = [];
    private int selectIndex;

    public static SpectateUIManager AddTo(Widget hud)
    {
        var bar = hud.Plate("Spectate").Sized(900, 130).At(Anchor.Bottom, 0, 460);
        // The manager is made before the buttons because they are given its methods.
        var manager = bar.Add(new SpectateUIManager(bar.Label("", Styles.LightSmall).Fill(140, Gap.Tiny).Literal()));
        bar.RoundButton("Previous", Glyphs.Left, manager.OnClickPrev).At(Anchor.Left);
        bar.RoundButton("Next", Glyphs.Right, manager.OnClickNext).At(Anchor.Right);
        return manager;
    }

    public void OnClickNext() => Step(1);

    public void OnClickPrev() => Step(-1);

    protected override void OnStart()
    {
        druids = [.. GameManager.Instance!.DictPlayerObject.Values.Where(druid => druid.IsAlive())];
        // FindIndex gives -1 when the player's own druid is not among the living; Max turns that
        // into the first entry.
        selectIndex = Math.Max(druids.FindIndex(druid => druid.Object == GameManager.Instance!.Player), 0);
        caption.Text = "";
    }

    private void Step(int by)
    {
        // An empty list would make the remainder below divide by zero.
        if (druids.Count == 0)
            return;

        // Adding the count keeps the sum from going negative. With three druids, Previous from 0
        // gives (0 - 1 + 3) % 3 = 2, and Next from 2 gives 6 % 3 = 0.
        selectIndex = (selectIndex + by + druids.Count) % druids.Count;
        var followed = druids[selectIndex];

        CameraController.Instance!.Watched = followed.Object;
        var session = GameManager.Instance!;
        Serilog.Log.Information("{Players:l}", string.Concat(session.DictPlayerName.Select(player => $"sessionId [{player.Key}] name [{player.Value}] \n")));
        Serilog.Log.Information("spectate Rv[{RvId}] sessionId {SessionId}", followed.RvId, followed.realtimeView.OwnerId);
        if (session.TryGetPlayerName(followed.realtimeView.OwnerId, out var name))
            caption.Text = Localized.Text("HUD_SPECTATING", name);
    }
}
