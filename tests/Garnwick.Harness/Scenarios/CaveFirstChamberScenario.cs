using Garnwick.Client.Units;
using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>
/// The world select offers the cave from the first trip out, and a party fresh from the meadow's trials walks past the mine cart
/// into the first chamber. Its packs are far beyond that party, but they must leave it the time to see them and turn back: the
/// druid stands there until a wild animal comes near and a moment longer, or a while if none does, then walks back to where the
/// party arrived, and must get there on her feet with at least half of the herd.
/// </summary>
public sealed class CaveFirstChamberScenario : Scenario
{
    private const string Cave = "IngameWorld_Cave";
    private const float IntoTheChamber = 22;
    private const float Standing = 20;
    private const float Look = 0.25f;
    // Half the screen's depth: an animal this near is plainly coming.
    private const float Close = 12;
    // The time a new player takes to see what comes and turn back.
    private const float Reaction = 3;

    public override bool IsLong => true;

    public override void Play(Player p)
    {
        p.Step("into the first chamber");
        p.StartIn(Cave, FirstVisitScenario.FromTheMeadow, wildlife: true);
        var party = Fights.Herd.Count;
        var arrival = Travel.Druid.Position;
        var chamber = arrival + ViewAxes.Offset(0, IntoTheChamber);
        WalkTo(p, chamber);
        var watched = 0f;
        for (; watched < Standing && !Fights.Druid.IsDown && !UnitManager.Instance!.UnitWildAnimalList.Exists(IsClose); watched += Look)
            p.Wait(Look);

        p.Wait(Reaction);
        p.Shot("in the first chamber");
        Console.WriteLine($"    stood {watched:F0} s in the first chamber before turning back");
        p.Expect(!Fights.Druid.IsDown, $"the druid to stand in the first chamber until a wild animal comes near, not to fall after {watched:F0} s");

        p.Step("back out to the mouth");
        WalkTo(p, arrival);
        p.Shot("back at the mouth");
        Console.WriteLine($"    druid at {Fights.Druid.HealthRatio:P0}, herd {Fights.Herd.Count}/{party}");
        p.Expect(!Fights.Druid.IsDown, "the druid to walk back out of the first chamber");
        p.Expect(Fights.Herd.Count * 2 >= party, $"at least half of the herd of {party} to walk back out, not {Fights.Herd.Count}");
    }

    private static bool IsClose(UnitBaseView animal) => !animal.IsDown && animal.Position.IsWithin(Close, Travel.Druid.Position);

    private static void WalkTo(Player p, Vector3 place) => p.Approach(
        () => place, until: () => Fights.Druid.IsDown || Vector3.Distance(place, Travel.Druid.Position) < 1.5f);
}
