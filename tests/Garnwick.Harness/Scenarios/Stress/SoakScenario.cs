/*
 * Plays fifty outings from the village and back, two world loads each, and compares a census of
 * totals taken after the tenth load with one taken after the hundredth. An outing loads a world,
 * waits on a called pack, draws two screens there, goes home and draws two more. Whatever a load,
 * fight or screen fails to release therefore piles up in the later census.
 */
using Garnwick.Client.Hud;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Session;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>A hundred world changes, with a fight and a few screens on every outing, leave the game no heavier than ten do.</summary>
public sealed class SoakScenario : Scenario
{
    private const int Changes = 100;
    private const int ChangesToSettle = 10;
    private const double AllowedGrowth = 1.1;
    private const int Rabbit = 50001;

    private readonly DrawList frame = new();

    public override bool IsLong => true;

    public override void Play(Player p)
    {
        p.StartInVillage(save => save.Give(Rabbit, 2).Hero(51001, level: 10).Wear(25005, level: 20).Wear(26005, level: 20));
        Census? settled = null;
        for (var changes = 2; changes <= Changes; changes += 2)
        {
            // Steps of two alternate the worlds: 2, 6 and 10 go to the field, 4 and 8 to the cave.
            GoOut(p, changes % 4 == 0 ? "IngameWorld_Cave" : Travel.Field);
            if (changes == ChangesToSettle)
                p.Step($"after {changes} changes: {settled = new Census()}");
        }

        var last = new Census();
        p.Step($"after {Changes} changes: {last}");
        Console.WriteLine($"    grown: {last.GrowthSince(settled!)}");
        // A total may grow by a tenth, rounded up so that small counts have room: 7 settled allows
        // 8, since 7.7 rounds up.
        foreach (var (what, total) in last.Totals)
            p.Expect(total <= Math.Ceiling(settled!.Totals[what] * AllowedGrowth), $"the {what} to stay level");
    }

    private void GoOut(Player p, string world)
    {
        WorldManager.Instance.LoadWorld(world);
        p.WaitForWorld(world);
        p.WaitUntil(() => GameManager.Instance!.IsInit);
        var pack = p.CallPack(Rabbit, 3, new Vector2(2, 2));
        // The answer is dropped, so a pack still standing at the limit does not end the run.
        p.TryWaitUntil(() => pack.TrueForAll(animal => animal.IsDown), 10);
        LookAt(p, "Minimap");
        LookAt(p, "Bag");

        ReturnToVillageButton.ReturnHomeUnCheckCooldown();
        p.WaitForWorld(WorldManager.Village);
        LookAt(p, "Shop");
        LookAt(p, "Quests");
    }

    private void LookAt(Player p, string screen)
    {
        p.Press(screen);
        p.Wait(0.5f);
        GameLoop.Draw(frame);
        p.Back();
        p.Wait(0.5f);
    }
}
