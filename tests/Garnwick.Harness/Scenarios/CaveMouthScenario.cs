using Garnwick.Client.Units;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>
/// The world select offers the cave from the first trip out. The party that the lessons give walks a few steps into it, stands
/// there, and walks back to where it arrived and goes home. The cave's animals are far beyond that party, so its mouth must send
/// none: a fallen animal is gone for good.
/// </summary>
public sealed class CaveMouthScenario : Scenario
{
    private const string Cave = "IngameWorld_Cave";
    private const float StepsIn = 10;
    private const float Standing = 30;

    public override void Play(Player p)
    {
        p.Step("the lessons");
        var party = p.PlayLessons();

        p.Step("a few steps into the cave");
        p.SetOutFor(Cave);
        var arrival = Travel.Druid.Position;
        var mouth = Fights.Beside(new(0, StepsIn));
        p.Approach(mouth, closeEnough: 1);
        var isFound = p.TryWaitUntil(() => UnitManager.Instance!.UnitWildAnimalList.Exists(IsInView), Standing);
        p.Shot("in the mouth");
        p.Expect(!isFound, "no wild animal to come into view of the mouth");
        p.Expect(!Fights.Druid.IsDown && Fights.Herd.Count == party, $"the druid and all {party} animals to stand in the mouth");

        p.Step("back out and home");
        p.Approach(arrival, closeEnough: 1);
        p.GoHome();
        p.ExpectEqual(party, Fights.Herd.Count);
    }

    private static bool IsInView(UnitBaseView animal) => !animal.IsDown && UnitSpace.IsOnScreen(animal.Position);
}
