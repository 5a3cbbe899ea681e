/*
 * Registers three builders for a compiled map: its tiles and walls, the objects at its sites, and
 * its colour zones. Register only stores functions that hold the map, and each builds a new tree
 * when its template is used. Sites are turned into objects by kind, using the field, village,
 * event and portal templates. Tile layers are described by functions that answer for a single
 * point, and the wall and zone loops place their objects from the map's own lists.
 */
using Garnwick.Client.World.Events;
using Garnwick.Client.World.Ground;
using Garnwick.Client.World.MapObjects;
using Garnwick.Client.World.Maps;
using Garnwick.Client.World.Raids;
using Garnwick.Engine.Tiles;

namespace Garnwick.Client.World.Sites;

/// <summary>The three templates that the map manager builds a world from. Their names end in the world's.</summary>
public static class MapTemplates
{
    /// <summary>
    /// The three prefixes are joined with the map's name on registration, so a lookup has to use
    /// the same prefix and name.
    /// </summary>
    public const string Tiles = "Map/WorldMapTile/WorldMapTile_";
    public const string WorldObjects = "Map/WorldObjects/WorldObjects_";
    public const string ColorZones = "Map/WorldTileColor/TileColorTrigger_";

    /// <summary>
    /// One tile serves all points of the arena, as they carry the same parameter.
    /// </summary>
    private static readonly Tile ArenaFloor = new((MapManager.EventTriggerParameter, 1));

    public static void Register(CompiledMap map)
    {
        Templates.Register(Tiles + map.Name, () => BuildTiles(map));
        Templates.Register(WorldObjects + map.Name, () => BuildSites(map));
        Templates.Register(ColorZones + map.Name, () => BuildColorZones(map));
    }

    /// <returns>What stands at the site, built around the origin; null for a site that only marks a place.</returns>
    private static SceneObject? BuildSite(MapSite site, CompiledMap map) => site.Kind switch
    {
        SiteKind.Waypoint => WaypointTemplate.Build(site.Id),
        SiteKind.Event => WorldEventTemplate.Build(site.Id),
        SiteKind.Portal => BossRoomTeleportObjectTrigger.Build(map.FindSite(SiteKind.Arrival)!.Position),
        SiteKind.Well => FieldTemplates.Well(),
        SiteKind.Statue => FieldTemplates.Statue(site.Id),
        SiteKind.Pad => VillagePad.Find(site.Key)?.Build(),
        SiteKind.Keeper => VillageKeepers.Build(site.Key),
        _ => null,
    };

    /// <summary>
    /// Each object is built around the origin and then moved to its site. Sites that only mark a
    /// place give null and add nothing. A map with a portal must also have an arrival site, since
    /// the portal is built with its position.
    /// </summary>
    private static SceneObject BuildSites(CompiledMap map)
    {
        var root = new SceneObject("WorldObjects");
        foreach (var site in map.Sites)
        {
            if (BuildSite(site, map) is { } built)
                root.AddChild(built).LocalPosition = site.Position;
        }

        return root;
    }

    private static SceneObject BuildTiles(CompiledMap map)
    {
        var root = new SceneObject("WorldMapTile");
        root.Add<TilemapGroup>();
        root.Add(new GroundRenderer(map));
        root.AddChild(MinimapSheet.Over(new Rect(0, 0, map.Size, map.Size), WorldPicture.Of(map), order: 0));
        // The index of a ground becomes its drawing order, so the first gets 0 and the next 1. A
        // ground has a tile only where its depth is above 0.
        foreach (var (order, (style, depth)) in map.Grounds.Index())
        {
            root.AddChild($"{style.Name}_{style.Footing}")
                .Add(new Tilemap(point => depth.At(point) > 0 ? Tile.Plain : null) { IsVisible = true, Order = order });
        }

        // Shared by all calls of SpawnTile, so that an area has one Tile however many points lie
        // in it.
        var areaTiles = new Dictionary<int, Tile>();
        root.AddChild(MapManager.MonsterSpawnLayer).Add(new Tilemap(SpawnTile));
        // Collision tiles cover the arena alone; the map's walls are separate box colliders below.
        root.AddChild(MapManager.ColliderLayer).Add(new Tilemap(point => map.Arena.At(point) > 0 ? Tile.Plain : null));

        var walls = root.AddChild("Walls");
        foreach (var (centre, size, yaw) in map.Walls)
        {
            var wall = walls.AddChild(new SceneObject("Wall") { Layer = MapLayers.Obstacles });
            (wall.LocalPosition, wall.LocalRotation) = (centre.ToWorld(), Rotations.Yaw(yaw));
            wall.Add(new BoxCollider { Size = size });
        }

        return root;

        Tile? SpawnTile(Vector2 point)
        {
            // The arena comes before any animal area, so a point that lies in both gets the
            // arena's tile.
            if (map.Arena.At(point) > 0)
                return ArenaFloor;

            // Rounded down before the cast, because a cast alone cuts towards zero: -0.5 has to
            // fall in cell -1, not in cell 0.
            var area = map.AnimalAreaAt((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
            // The first point in area 7 creates its tile and later points get the same one. NoTile
            // is never stored, so the lookup below gives null for it and the cell stays empty.
            if (area != CompiledMap.NoTile && !areaTiles.ContainsKey(area))
                areaTiles[area] = new Tile((MapManager.MonsterAreaParameter, area));
            return areaTiles.GetValueOrDefault(area);
        }
    }

    private static SceneObject BuildColorZones(CompiledMap map)
    {
        var root = new SceneObject("TileColorTrigger");
        foreach (var (centre, radius, color) in map.ColorZones)
        {
            // A colour with alpha 0 sets no new background but marks the zone as one that turns
            // the background colour off.
            root.AddTrigger(new BackgroundTileColorTrigger { targetColor = color, isDisableBackgroundColor = color.A == 0 }, radius)
                .Position = centre.ToWorld();
        }

        return root;
    }
}
