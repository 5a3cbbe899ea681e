/*
 * Moves the druid across the current map in short legs, so a caller keeps asking until HeadFor
 * says the druid has arrived. HeadFor chooses between walking straight on and a trip by waypoint,
 * which MoveFast carries out on the map screen. Roam remembers one place in a spawn area and heads
 * for it call after call, until the druid is near it or the area changes.
 */
using Garnwick.Client.World;
using Garnwick.Client.World.Fog;
using Garnwick.Client.World.Maps;
using Garnwick.Core.Tables;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Campaign;

/// <summary>Gets about the field: on foot, by waypoint where that saves a long walk, and to and fro in a hunting ground.</summary>
public sealed class Traveller(Player p, Legs legs, Sightings sightings)
{
    private const float WorthAFare = 70;
    private const float LegSeconds = 12;
    private const float ShortestStroll = 15;

    /// <summary>
    /// The fixed seed gives the same series of draws in each new Traveller.
    /// </summary>
    private readonly Random dice = new(1);
    private Vector3? haunt;

    private static CompiledMap Map => MapManager.Instance.Map!;

    public static int AreaAt(Vector3 place) => Map.AnimalAreaAt((int)place.X, (int)place.Z);

    /// <summary>Goes part of the way, stopping for whatever turns up.</summary>
    /// <returns>Whether the druid is there.</returns>
    public bool HeadFor(Vector3 place, float closeEnough)
    {
        var known = Map.SitesOf(SiteKind.Waypoint).Where(site => FogOfWarEffect.IsVisibleInMap(site.Position)).ToList();
        var from = known.MinBy(site => Sight.DistanceTo(site.Position));
        var to = known.MinBy(site => Vector3.Distance(site.Position, place));
        // Both walks plus 70 must not exceed the direct way: with walks of 20 and 30, a place 119
        // away is walked to and one 120 away is travelled to.
        if (from is null || to is null || Wallet.Gold < Math.Abs(Fare(from) - Fare(to))
            || Sight.DistanceTo(from.Position) + Vector3.Distance(to.Position, place) + WorthAFare > Sight.DistanceTo(place))
        {
            return legs.WalkTo(place, closeEnough, LegSeconds, LookAround);
        }

        // Only a threat breaks off this walk. The answer is false even after the move, so the next
        // call covers the rest on foot.
        if (legs.WalkTo(from.Position, 2, LegSeconds, () => Hunter.IsThreatened))
            MoveFast(from, to);
        return false;

        static int Fare(MapSite waypoint) => TableDataCustom.FastMoveInfo[waypoint.Id].PriceItemValue;
    }

    /// <summary>Strolls from one place in a spawn area to another.</summary>
    public void Roam(int area)
    {
        // PlacesIn is lazy, so drawing stops at the fifth place more than 15 away, and the nearest
        // of those is taken.
        if (haunt is not { } place || AreaAt(place) != area || Sight.DistanceTo(place) < 5)
            haunt = place = PlacesIn(area).Where(each => Sight.DistanceTo(each) > ShortestStroll).Take(5).MinBy(Sight.DistanceTo);
        HeadFor(place, 4);
    }

    private bool LookAround()
    {
        sightings.Look();
        return Hunter.IsThreatened || Hunter.HasDetour;
    }

    private IEnumerable<Vector3> PlacesIn(int area)
    {
        // The last offset is the place itself; the others keep it 8 units inside the area on four
        // sides.
        Vector3[] around = [new(8, 0, 0), new(-8, 0, 0), new(0, 0, 8), new(0, 0, -8), default];
        return Enumerable.Range(0, 100_000)
            .Select(_ => new Vector3(dice.Next(Map.Size), 0, dice.Next(Map.Size)))
            .Where(place => around.All(offset => AreaAt(place + offset) == area) && Legs.Routes.Reaches(place.OnGround()));
    }

    private void MoveFast(MapSite from, MapSite to)
    {
        p.Wait(0.6f);
        p.TryPressBeside(from.Position);
        p.HearOutLesson();
        if (!p.Sees("YouAreHere"))
            return;

        var name = $"Waypoint {to.Id}";
        p.Wait(0.6f);
        for (var drags = 0; drags < 12 && !p.CanPress(name); drags++)
        {
            // The pull runs from the marker to the middle of the screen, in drags of at most 500:
            // one of 1200 needs 500, 500 and 200 if the map keeps pace.
            var pull = Overlay.Area.Center - p.WaitFor(name).CanvasBounds.Center;
            p.Drag(Overlay.Area.Center, Overlay.Area.Center + (pull.Normalized() * MathF.Min(pull.Length(), 500)));
            p.Wait(0.3f);
        }

        p.Press(name);
        p.Press("Travel");
        p.WaitUntil(() => Sight.DistanceTo(to.Position) < 10, what: $"the move to {name}");
    }
}
