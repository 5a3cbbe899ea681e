/*
 * Holds one compiled map against the tables and the village's pads, and returns a fault for each
 * rule it breaks. Faults first marks where druids can start on the shared walkable ground; the
 * other methods then ask that ground what can be reached and what is clear, so they depend on this
 * order. OfWorld judges the map as a whole and OfSite a single site by its kind, leaving events to
 * OfEvent. MapsCheck runs these rules on the maps that compiled.
 */
using Garnwick.Client.World;
using Garnwick.Client.World.Maps;
using Garnwick.Client.World.Sites;
using Garnwick.Core.Tables;

namespace Garnwick.Harness.Checks.Maps;

/// <summary>What the game presupposes of one map.</summary>
internal sealed class MapRules(CompiledMap map)
{
    private const int ProtectEvent = 400;
    private const int StatueRaid = 59002;
    private const float ArrivalClearance = 7.1f;
    private const float LeastPortalDistance = 5;

    // The village has no room, so it never streams beyond the cells around its spawn point.
    private const float VillageReach = 26;

    // Where fast travel puts the druid, from the waypoint.
    private static readonly Vector2 Landing = new(-2.5f, -3.85f);

    private readonly WalkableGround ground = new(map);

    public IEnumerable<ContentFault> Faults()
    {
        var file = $"content/{MapLibrary.FileOf(map.Name)}";
        if (map.FindSite(SiteKind.Spawn) is not { } spawn)
            return [new ContentFault(file, null, "it has no spawn site")];

        ground.StartAt(spawn.Ground);
        // The portal must be reachable from the spawn point before the arrival counts as a second
        // start. Otherwise sites beyond it would pass as reachable though no druid could get
        // there.
        if (map.FindSite(SiteKind.Portal) is { } portal && ground.Reaches(portal.Ground) && map.FindSite(SiteKind.Arrival) is { } arrival)
            ground.StartAt(arrival.Ground);

        return
        [
            .. OfWorld().Select(problem => new ContentFault(file, null, problem)),
            .. map.Sites.SelectMany(site => OfSite(site, spawn).Select(problem => new ContentFault(file, $"{site.Line}", problem))),
        ];
    }

    private IEnumerable<string> OfWorld()
    {
        var row = TableDataCustom.WorldData.Find(map.Name);
        // A missing row gives null, which differs from any size, so one message serves for a
        // missing row and a wrong size.
        if (row?.MapSize != map.Size)
            yield return $"WorldData needs a row for it whose MapSize is {map.Size}";
        if (ground.Leaks)
            yield return "a druid can walk off its edge";
        foreach (var area in map.AnimalAreas.Distinct().Where(area => area != CompiledMap.NoTile))
        {
            if (!TableDataCustom.MonsterSpawn.ContainsKey(area))
                yield return $"MonsterSpawn has no area {area}";
        }

        // Without a row there is no boss, and no boss sites are asked for.
        foreach (var (kind, key) in NeededSites(row?.RaidBossCharacterId ?? MapManager.None))
        {
            // A site needed without a key leaves a space at the end of the message, hence the
            // trim.
            if (map.FindSite(kind, key) is null)
                yield return $"it lacks the site {kind} {key}".TrimEnd();
        }
    }

    private IEnumerable<(SiteKind, string?)> NeededSites(int boss) =>
    [
        .. map.Name.Contains("Village") ? VillagePad.All.Select(pad => (SiteKind.Pad, pad.Key)) : [],
        .. boss != MapManager.None ? new[] { SiteKind.Boss, SiteKind.Portal, SiteKind.Arrival }.Select(kind => (kind, (string?)null)) : [],
        .. boss == StatueRaid ? Enumerable.Range(0, 3).Select(id => (SiteKind.Statue, $"{id}")) : [],
    ];

    private IEnumerable<string> OfSite(MapSite site, MapSite spawn)
    {
        // Tested apart from the switch, so a site can have this fault and another. A keeper may
        // stand up to 2 from walkable ground, other sites 0.75.
        if (!ground.Reaches(site.Ground, site.Kind == SiteKind.Keeper ? 2 : 0.75f))
            yield return "it cannot be walked to from the spawn point";

        // The first case that matches wins, so the order counts: a row or pad must exist before
        // its position is judged, and the switch gives at most one fault for a site.
        switch (site.Kind)
        {
            case SiteKind.Pad when VillagePad.Find(site.Key) is null:
                yield return $"there is no pad \"{site.Key}\"";
                break;
            case SiteKind.Pad when Vector2.Distance(site.Ground, spawn.Ground) > VillageReach:
                yield return "scenery is not loaded this far from the spawn point";
                break;
            case SiteKind.Waypoint when !TableDataCustom.FastMoveInfo.ContainsKey(site.Id):
                yield return $"FastMoveInfo has no row {site.Key}";
                break;
            case SiteKind.Waypoint when !ground.IsClear(site.Ground + Landing, 1):
                yield return "fast travel would put the druid in an obstacle";
                break;
            case SiteKind.Timeline when !TableDataCustom.TimelineData.ContainsKey(site.Key):
                yield return $"TimelineData has no row {site.Key}";
                break;
            case SiteKind.Boss or SiteKind.Arrival when map.Arena.At(site.Ground) <= 0:
                yield return "it lies outside the arena";
                break;
            case SiteKind.Arrival when !ground.IsClear(site.Ground, ArrivalClearance):
                yield return $"druids arrive up to {ArrivalClearance} units around it, and not all of that is clear";
                break;
            // Without a portal the length is null and the comparison false, so nothing is said
            // here; NeededSites asks for the portal where there is a boss.
            case SiteKind.Arrival when (map.FindSite(SiteKind.Portal)?.Ground - site.Ground)?.Length() <= LeastPortalDistance:
                yield return "it is so near the portal that nobody would be moved";
                break;
            case SiteKind.Event when OfEvent(site) is { } problem:
                yield return problem;
                break;
        }
    }

    private string? OfEvent(MapSite site)
    {
        if (TableDataCustom.WorldEventData.Find(site.Id) is not { } row)
            return $"WorldEventData has no row {site.Key}";

        // Its animals appear at up to nine tenths of its range.
        var range = TableDataCustom.WorldEventType.Find(row.WorldEventType)?.EventRange ?? 0;
        // A range of 10 needs 9 clear units around the site. An unknown event type counts as range
        // 0 and skips the test.
        if (range > 0 && !ground.IsClear(site.Ground, range * 0.9f))
            return "its animals could appear inside an obstacle";
        if (row.WorldEventType != ProtectEvent)
            return null;

        // The ground's Y is the map's second axis, the world's Z.
        var area = TableDataCustom.MonsterSpawn.Find(map.AnimalAreaAt((int)site.Ground.X, (int)site.Ground.Y));
        // The two lists run side by side: communities 11 and 12 with maxima 0 and 3 leave only 12
        // tameable, so a target of 11 is a fault. A missing or short list of maxima counts as not
        // tameable, and without an area nothing is.
        var tameable = (area?.AnimalCommunity ?? []).Where((_, index) => area!.TameCountMax?.ElementAtOrDefault(index) > 0);
        return (row.TargetId ?? []).Except(tameable).Any() ? "the animals to protect are not found tameable around it" : null;
    }
}
