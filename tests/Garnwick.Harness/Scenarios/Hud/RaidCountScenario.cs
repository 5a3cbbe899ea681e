/*
 * Checks that the raid's counter follows only the animals gained and lost inside the raid. The
 * five foxes of the save stay out of it, so it starts at 0/5; two tamed rabbits take it to 2/5, a
 * release to 1/5 and the mammoths back to 0/5. Each step starts from the count that the last one
 * left.
 */
using Garnwick.Client.Hud;
using Garnwick.Client.World.Raids;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>In a raid the counter follows the animals tamed on the way, which the save never hears of.</summary>
public sealed class RaidCountScenario : Scenario
{
    private const int Rabbit = 50001;
    private const int Fox = 50008;
    private const int Mammoth = 50028;

    public override void Play(Player p)
    {
        p.Step("the owned animals stay at home");
        p.StartInVillage(save => save.KeysTo(RaidBosses.Cockatrice).Give(Fox, 5).Wear(25005, 20).Wear(26005, 20));
        p.FormParty(RaidBosses.Cockatrice);
        p.EnterRaid(RaidBosses.Cockatrice);
        var list = p.WaitFor<WorldAnimalManagementPanel>();
        p.Wait(1);
        p.ExpectEqual("0/5", list.Count.Text);

        p.Step("a tame counts");
        var pack = p.CallPack(Rabbit, 2, new Vector2(0.5f, 2.5f), tameable: 2);
        p.WaitUntil(() => pack.TrueForAll(animal => animal.IsDown), 30);
        p.Press("TameNearest");
        p.WaitUntil(() => list.Count.Text == "1/5");
        p.Press("TameNearest");
        p.WaitUntil(() => list.Count.Text == "2/5");

        p.Step("so does a release");
        p.Press("Follower");
        // The text and the cells are waited for together, so neither may lag behind for good.
        p.WaitUntil(() => list.Count.Text == "1/5" && list.GetListAnimalSlot.Count == 1);

        p.Step("and a death");
        p.CallPack(Mammoth, 2, Vector2.Zero);
        p.WaitUntil(() => list.GetListAnimalSlot.Count == 0, 60);
        p.Frames(2);
        p.ExpectEqual("0/5", list.Count.Text);
    }
}
