using Garnwick.Client.Units;
using Garnwick.Client.World.Sites;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>
/// Round the village as a player goes: from the square, the stick pushed once towards each disc in turn and held there,
/// with no second try. Nothing may stand in the way, and each disc must offer its button on arrival.
/// </summary>
public sealed class VillageWalksScenario : Scenario
{
    private static readonly string[] Tour = ["mail", "mount", "notices", "equipment", "animals", "raid", "heroes", "worlds"];

    // Time for a straight walk, with a little for starting off and for the disc's edge.
    private const float Slack = 1.15f;
    private const float StartingOff = 0.5f;

    public override void Play(Player p)
    {
        p.Step("the square");
        p.StartInVillage(save => save.Give(10001, 5000).Hero(51001));
        p.Wait(1);
        p.Shot("arrival");

        foreach (var pad in Tour)
        {
            p.Step($"one walk to {pad}");
            WalkStraight(p, pad);
        }
    }

    /// <summary>Pushes the stick once towards the disc's middle, and holds it until the druid is on the disc and its button shows.</summary>
    private static void WalkStraight(Player p, string pad)
    {
        var (druid, target) = (Travel.Druid, Travel.PadPosition(pad));
        var start = druid.Position;
        var speed = druid.Get<UnitBaseView>()!.GetMoveSpeed();
        var stick = UnitSpace.AsSeen(target - start).OnGround().Normalized();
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
