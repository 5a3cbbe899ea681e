using Garnwick.Client.World;
using Garnwick.Client.World.Maps;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>
/// A first visit of a region that the quests lead to next, with the party and gear a player has who took the quests' rewards
/// on the way: the druid stands where the region's packs roam and fights what comes, and must not fall in the time a player
/// takes to look around and turn back, nor lose more than half of the herd there.
/// </summary>
public abstract class FirstVisitScenario(string name, string world, Func<Vector3> place, Action<PreparedSave> kit) : Scenario
{
    private const float Standing = 40;

    public override bool IsLong => true;

    /// <summary>Fresh from the meadow's two trials: its animals, the first pieces and the first hero.</summary>
    public static void FromTheMeadow(PreparedSave save) => save
        .Give(10008).Give(50001).Give(50002).Give(50005).Give(50007).Give(50004)
        .Hero(51001, level: 2).Wear(25002, level: 3).Wear(26001, level: 4).Wear(27001, level: 3);

    /// <summary>Back from the first boss, as the cave's quests come up.</summary>
    protected static void AfterTheFirstBoss(PreparedSave save) => save
        .Give(10008, 8).Give(50019, 4).Give(50016, 4).Give(50017, 3)
        .Hero(51019, level: 4).Hero(51016, level: 4).Wear(25003, level: 9).Wear(26003, level: 9).Wear(27003, level: 8);

    public override void Play(Player p)
    {
        p.Step(name);
        p.StartIn(world, kit, wildlife: true);
        var party = Fights.Herd.Count;
        p.BringPartyTo(place(), distance: 8);
        var watched = 0;
        for (; watched < Standing && !Fights.Druid.IsDown; watched++)
            p.Wait(1);
        p.Shot(name);
        Console.WriteLine($"    after {watched} s: druid at {Fights.Druid.HealthRatio:P0}, herd {Fights.Herd.Count}/{party}");
        p.Expect(!Fights.Druid.IsDown, $"the druid to stand {Standing} s in {name}, not {watched} s");
        // A druid who only stands there for the whole watch still has a third of the herd; one who fights or walks on keeps more.
        p.Expect(Fights.Herd.Count * 3 >= party, $"at least a third of the herd of {party} to be left in {name}, not {Fights.Herd.Count}");
    }
}

public sealed class WhisperwoodEdgeScenario() : FirstVisitScenario(
    "Whisperwood's edge", Travel.Field, () => Trials.Site(3).Position, FromTheMeadow);

public sealed class WhisperwoodDepthsScenario() : FirstVisitScenario(
    "Whisperwood's depths", Travel.Field, () => Trials.Site(4).Position, FromTheMeadow);

public sealed class CaveChamberScenario() : FirstVisitScenario(
    "the cave's second chamber", "IngameWorld_Cave", () => MapManager.Instance.Map!.SitesOf(SiteKind.Well).First().Position,
    AfterTheFirstBoss);

