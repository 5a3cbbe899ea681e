using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Units;
using Garnwick.Client.World.Sites;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>
/// The village as a player walks it: the stick pushed once towards a disc as the screen shows it and held there, with no
/// second try. Across the square and the yards from disc to disc, and from the square up the street to the gate, as after
/// coming home. Nothing may stand in the way, and each disc offers its button on arrival.
/// </summary>
public sealed class VillageWalksScenario : Scenario
{
    private static readonly string[] Round = ["mail", "mount", "notices", "equipment", "animals", "heroes", "raid"];

    // Time for a straight walk, with a little for starting off and for the disc's edge.
    private const float Slack = 1.15f;
    private const float StartingOff = 0.5f;

    public override void Play(Player p)
    {
        p.Step("the square");
        p.StartInVillage(save => save.Give(10001, 5000).Hero(51001));
        p.Wait(1);
        var square = Travel.Druid.Position;
        p.Shot("arrival");

        foreach (var pad in Round)
        {
            p.Step($"on to {pad}");
            WalkStraight(p, pad);
        }

        p.Step("from the square up the street to the gate");
        p.Teleport(square);
        WalkStraight(p, "worlds");
    }

    /// <summary>Pushes the stick once towards the disc's middle as the screen shows it, and holds it until the druid is on the disc and its button shows.</summary>
    private static void WalkStraight(Player p, string pad)
    {
        var (druid, target) = (Travel.Druid, Travel.PadPosition(pad));
        var start = druid.Position;
        var speed = druid.Get<UnitBaseView>()!.GetMoveSpeed();
        var camera = CameraController.Required.CameraMain;
        var onScreen = camera.WorldToScreen(target) - camera.WorldToScreen(start);
        var stick = new Vector2(onScreen.X, -onScreen.Y).Normalized();
        var within = ((target - start).OnGround().Length() / speed * Slack) + StartingOff;
        var reach = VillagePad.Find(pad)!.Reach;
        bool OnDisc() => (target - druid.Position).OnGround().Length() <= reach;
        try
        {
            p.Steer(() => stick, () => OnDisc() && p.CanPress("Interact"), within, $"the button of \"{pad}\"");
        }
        catch (HarnessFailure)
        {
            throw new HarnessFailure($"one walk from {start} towards \"{pad}\" at {target} ended at {druid.Position}, off the disc");
        }

        p.Wait(0.3f);
    }
}
