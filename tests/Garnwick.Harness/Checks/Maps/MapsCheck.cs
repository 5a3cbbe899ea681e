/*
 * Compiles the maps named by the library or by WorldData and gathers the faults in three stages.
 * Run first collects what fails to load, then looks for unused styles and unplaced table rows, and
 * last hands each compiled map to MapRules. The tables are loaded before all this, because the
 * later steps read them through the static TableDataCustom.
 */
using Garnwick.Client.World.Maps;
using Garnwick.Client.World.Maps.Sources;
using Garnwick.Core.Content;
using Garnwick.Core.Tables;
using Garnwick.Engine.Assets;

namespace Garnwick.Harness.Checks.Maps;

/// <summary>Compiles every map, and holds it against the tables and the art.</summary>
public sealed class MapsCheck(string contentRoot) : IContentCheck
{
    /// <summary>
    /// Catalogue creates checks through a constructor without parameters, so this one has to stay.
    /// </summary>
    public MapsCheck()
        : this(ContentFolder.Shipped.Root)
    {
    }

    public IEnumerable<ContentFault> Run()
    {
        new TableController(new ContentFolder(contentRoot)).Init_Local();
        var library = new MapLibrary(contentRoot);
        var faults = new List<ContentFault>();
        var maps = new List<CompiledMap>();
        // The union catches both sides: a map without a row is still compiled, and a row without a
        // map is reported.
        foreach (var world in library.Names.Union(TableDataCustom.WorldData.Values.Select(row => row.Id)))
        {
            try
            {
                if (library.Find(world) is { } map)
                    maps.Add(map);
                else
                    faults.Add(new ContentFault("content/tables/WorldData.csv", world, $"there is no {MapLibrary.FileOf(world)}"));
            }
            catch (MapSourceException error)
            {
                // Only this world is given up; the loop goes on, so one run tells the faults of
                // the others too.
                faults.Add(new ContentFault($"content/{error.File}", $"{error.Line}", error.Problem));
            }
        }

        // What is placed nowhere can only be told when every map is there.
        if (faults.Count == 0)
            faults.AddRange([.. Styles(library.Styles, maps), .. Unplaced(maps)]);
        // Faults are records and compare by value, so the same one met through several worlds is
        // told once. The maps that did compile are still held to their rules when others failed.
        return faults.Distinct().Concat(maps.SelectMany(map => new MapRules(map).Faults()));
    }

    private static IEnumerable<ContentFault> Styles(MapStyles styles, List<CompiledMap> maps)
    {
        var placed = maps.SelectMany(map => map.Scenery).Select(each => each.Kind).ToHashSet();
        // A style's face counts as painted along with the style, so a ground used only as a face
        // is not reported.
        var painted = maps.SelectMany(map => map.Grounds).SelectMany(layer => new[] { layer.Style, layer.Style.Face }).ToHashSet();
        foreach (var (name, kind) in styles.Scenery)
        {
            if (SpriteLibrary.Shipped.Find(Atlases.Scenery, name) is null)
                yield return new ContentFault($"content/{MapLibrary.SceneryFile}", name, "it has no picture");
            if (!placed.Contains(kind))
                yield return new ContentFault($"content/{MapLibrary.SceneryFile}", name, "no map places it");
        }

        foreach (var (name, ground) in styles.Grounds)
        {
            foreach (var detail in ground.Details.Distinct().Where(detail => SpriteLibrary.Shipped.Find(Atlases.Scenery, detail) is null))
                yield return new ContentFault($"content/{MapLibrary.GroundsFile}", name, $"there is no picture \"{detail}\"");
            if (!painted.Contains(ground))
                yield return new ContentFault($"content/{MapLibrary.GroundsFile}", name, "no map paints it");
        }
    }

    private static IEnumerable<ContentFault> Unplaced(List<CompiledMap> maps)
    {
        return
        [
            .. Missing("WorldEventData", SiteKind.Event, TableDataCustom.WorldEventData.Values.Select(row => $"{row.Id}")),
            .. Missing("FastMoveInfo", SiteKind.Waypoint, TableDataCustom.FastMoveInfo.Values.Select(row => $"{row.Id}")),
            .. Missing("TimelineData", SiteKind.Timeline, TableDataCustom.TimelineData.Values.Select(row => row.Id)),
        ];

        // Both none and several are faults: a key found on two maps counts 2 and is reported. Maps
        // are counted, not sites, so a key placed twice on one map still counts 1.
        IEnumerable<ContentFault> Missing(string table, SiteKind kind, IEnumerable<string> keys) =>
            from key in keys
            where maps.Count(map => map.FindSite(kind, key) is not null) != 1
            select new ContentFault($"content/tables/{table}.csv", key, "it must have a site on exactly one map");
    }
}
