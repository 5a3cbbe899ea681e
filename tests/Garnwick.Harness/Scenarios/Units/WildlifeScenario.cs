/*
 * Watches wild animals arrive, roam and be cleared away as the druid walks into a meadow and is
 * then moved to another region. Listeners on the room's messages note how far from the druid each
 * animal was and whether it was on screen at that moment, and the steps judge these notes
 * afterwards. They are attached before the walk, so that the first arrivals are recorded.
 */
using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.RealTime;
using Garnwick.Client.Units;
using Garnwick.Client.World;
using Garnwick.Client.World.Maps;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;
using static Garnwick.Harness.Journeys.Fights;

namespace Garnwick.Harness.Scenarios;

/// <summary>Wild packs come and go where the player cannot see it.</summary>
public sealed class WildlifeScenario : Scenario
{
    public override void Play(Player p)
    {
        p.Step("the gate is quiet");
        p.StartIn(Travel.Field, save => save.Hero(51027, level: 10).Hero(51025, level: 10), wildlife: true);
        var units = UnitManager.Instance!;
        p.ExpectEqual(0, units.GetWildAnimalCount());

        List<(float Distance, bool IsSeen)> arrivals = [];
        List<(float Distance, bool IsSeen)> departures = [];
        var messages = RealTimeEventManager.Instance.unitEventHelper;
        messages.OnGenerateAnimalResponseEvent += made => arrivals.Add(Whereabouts(made.RvId));
        HashSet<int> clearedAlive = [];
        messages.OnDeleteAnimalResponseEvent += gone =>
        {
            // Only the living count as cleared away, since a beaten animal may vanish in plain
            // sight. The list is built at once, while the units can still be looked up.
            var living = gone.RvId.Where(id => units.GetUnitBaseView(id)?.HealthCurrent > 0).ToList();
            clearedAlive.UnionWith(living);
            departures.AddRange(living.Select(Whereabouts));
        };

        p.Step("packs appear out of sight once the druid is in the meadow");
        p.Walk(Travel.Druid, Beside(new(-1.5f, 14)));

        // The meadow sends its four kinds one animal at a time.
        p.WaitUntil(() => arrivals.Count >= 4);
        // One arrival on screen, or outside 18 to 36 from the druid, fails the step.
        p.Expect(
            arrivals.TrueForAll(each => each is { IsSeen: false, Distance: > 18 and < 36 }), $"arrivals {string.Join(", ", arrivals)}");
        p.Expect(!units.UnitWildAnimalList.Exists(animal => MapManager.Instance.IsHaveColliderTile(animal.Position)));

        p.Step("they roam, each pack together");
        var starts = units.UnitWildAnimalList.ToDictionary(animal => animal, animal => animal.Position);
        p.Wait(3);
        // More than seven in ten must have moved over 1 in three seconds; the rest may be resting.
        p.Expect(starts.Count(each => !each.Key.Position.IsWithin(1, each.Value)) > starts.Count * 0.7);
        // Members are measured against the unit they follow. A leader has none and is measured
        // against itself, at distance 0.
        p.Expect(starts.Keys.All(animal => animal.Position.IsWithin(8, (animal.Behaviour.OwnerUnit ?? animal.Behaviour).Position)));

        p.Step("those left behind are cleared away, a pack that fights the party among them, and the new region has its own");
        // A standing animal is set on a party member, because a pack in a fight has to be given up
        // like the others.
        var fighter = units.UnitWildAnimalList.First(animal => !animal.IsDown);
        ((AnimalBehaviour)fighter.Behaviour).SetTargetForce(Herd[0], 60);
        // Taken before the move, so animals of the new region are not waited for.
        var left = units.UnitWildAnimalList.ConvertAll(animal => animal.RvId);
        p.Teleport(MapManager.Instance.Map!.FindSite(SiteKind.Waypoint, "3")!.Position + new Vector3(2, 0, 0));
        p.WaitUntil(() => left.TrueForAll(id => units.GetUnitBaseView(id) is null));
        p.Expect(
            departures.Count > 0 && departures.TrueForAll(each => each is { IsSeen: false, Distance: > 30 }), $"departures {string.Join(", ", departures)}");
        // Being gone is not enough, as the party might have killed it; this set holds only those
        // removed with health left.
        p.Expect(clearedAlive.Contains(fighter.RvId), "the pack fighting a party animal to go too");
        // These ids mark the new region's kinds, so leftovers from the meadow cannot satisfy the
        // wait.
        p.WaitUntil(() => units.UnitWildAnimalList.Exists(animal => animal.GetCharacterId() is >= 50008 and <= 50014));

        // An animal whose feet are in the top tenth of the screen stands behind the HUD.
        (float, bool) Whereabouts(int rvId) => units.GetUnitBaseView(rvId)!.Position is var place
            ? (Vector3.Distance(place, Druid.Position),
                CameraController.Instance!.GetViewportFromWorldPosition(place, out var at) && at.Y < 0.9f)
            : default;
    }
}
