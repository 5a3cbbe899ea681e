using Garnwick.Client.Hud;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>
/// The party that the lessons give walks to the first trial, waits by it while the meadow's animals come, and wins it with a
/// druid who only stands in the circle. A fallen animal is gone for good, so what the meadow sends must leave most of them.
/// </summary>
public sealed class FirstTrialScenario : Scenario
{
    private const int FirstTrial = 1;
    private const float Loitering = 30;

    public override void Play(Player p)
    {
        p.Step("the lessons");
        var party = p.PlayLessons();

        p.Step("the meadow on the way to the trial");
        p.SetOutFor(Travel.Field);
        p.Approach(Trials.Site(FirstTrial).Position, closeEnough: 2);
        p.Wait(Loitering);
        p.Shot("by the circle");
        p.Expect(Fights.Herd.Count == party, $"all {party} animals to come through the meadow, not {Fights.Herd.Count}");

        p.Step("the trial");
        p.LootFallen();
        p.StartTrial(FirstTrial, hasWalkedThere: true);
        p.FightTrial(FirstTrial);
        p.Expect(Trials.IsCleared(FirstTrial) && !Fights.Druid.IsDown, "the trial won");
        p.Expect(Fights.Herd.Count * 2 >= party, $"at least half of the {party} animals to come through the trial, not {Fights.Herd.Count}");
        p.WaitFor<WorldEventResultPanel>();
        p.Wait(2);
        var guide = WidgetSearch.Matches("PlayGuide").Single();
        p.Expect(guide.X == 0, $"the next goal to have slid in under the result, not to stand at {guide.X}");
        p.AcceptResult("won");
    }
}
