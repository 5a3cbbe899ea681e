/*
 * Builds the world part of a scene from a world's name. AddMap looks up the compiled map and the
 * kind of place, then adds the day, pool and object-loading managers, the markers and fog that
 * need a map, and last the MapManager, which it returns. When the map lookup fails, the managers
 * are still added, but Map is null and there are no templates, markers or fog.
 */
using Garnwick.Client.DevAids;
using Garnwick.Client.World.DayNight;
using Garnwick.Client.World.Fog;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Maps;
using Garnwick.Client.World.Maps.Sources;
using Garnwick.Client.World.Pools;
using Garnwick.Client.World.Sites;
using Garnwick.Core.Tables;

namespace Garnwick.Client.World;

/// <summary>Gives a scene its world.</summary>
public static class WorldScene
{
    private static readonly Color FogColor = Color.Hex(0x2A2644);

    /// <summary>Adds the map and all that serves it. The bus and the room's managers go into the scene before it.</summary>
    public static MapManager AddMap(this SceneObject scene, string world)
    {
        var map = FindMap(world);
        var place = PlaceOf(world);
        scene.AddChild("DayManager").Add(new DayManager(place));
        scene.AddChild("GamePoolManager").Add<GamePoolManager>();
        scene.AddChild("WorldObjectLoadManager").Add(new WorldObjectLoadManager { worldName = world });
        if (map is not null)
        {
            MapTemplates.Register(map);
            AddMarkers(scene, map);
        }

        // A raid, village, tutorial or unlisted world gets no fog, even when it has a map.
        if (map is not null && place == DayManager.Place.World)
        {
            // Dividing by 2f keeps the half: a size of 101 gives 50.5 on both axes before ToWorld.
            var centre = new Vector2(map.Size / 2f).ToWorld();
            scene.AddChild("Fog")
                .Add(new FogOfWarEffect { xSize = map.Size, zSize = map.Size, centerPosition = centre, fogColor = FogColor });
        }

        return scene.AddChild("MapManager").Add(new MapManager(world) { Map = map });
    }

    private static CompiledMap? FindMap(string world)
    {
        try
        {
            return MapLibrary.Current.Find(world);
        }
        catch (Exception error) when (error is MapSourceException or IOException)
        {
            Serilog.Log.Warning("The scene {World} has no map. {Reason:l}", world, error.Message);
            return null;
        }
    }

    /// <summary>
    /// The order of the cases decides. A raid boss in the table outranks the name, and "Village" is
    /// tested before "Tutorial", so a listed "TutorialVillage" without a boss is a Cave. The name
    /// tests are case-sensitive.
    /// </summary>
    private static DayManager.Place PlaceOf(string world) => TableDataCustom.WorldData.Find(world) switch
    {
        null => DayManager.Place.Test,
        { RaidBossCharacterId: not MapManager.None } => DayManager.Place.Raid,
        _ when world.Contains("Village") => DayManager.Place.Cave,
        _ when world.Contains("Tutorial") => DayManager.Place.Tutorial,
        _ => DayManager.Place.World,
    };

    private static void AddMarkers(SceneObject scene, CompiledMap map)
    {
        // Both sites are optional; a map without one gets no marker for it.
        if (map.FindSite(SiteKind.Spawn) is { } spawn)
            scene.AddChild(new SceneObject("PlayerSpawn") { Tag = MapManager.PlayerSpawnTag, LocalPosition = spawn.Position });
        if (map.FindSite(SiteKind.Boss) is { } boss)
        {
            scene.AddChild(new SceneObject("RaidBossSpawn") { LocalPosition = boss.Position })
                .Add(new MapObjectCellSize { objType = MapObjectCellSize.OBJTYPE.RaidBossSpawn });
        }
    }
}
