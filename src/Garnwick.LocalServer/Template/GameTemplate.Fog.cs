/*
 * Keeps the fog of each world map as text in the saved record, which the client reads and replaces
 * as a whole. Both requests go through FindOrAddMap, so either one creates the entry of a map not
 * seen before. A negative index or empty fog is logged and does not stop the request.
 */
using Garnwick.GameService.Templates.GarnwickCol;

namespace Garnwick.LocalServer.Template;

public static partial class GameTemplate
{
    /// <summary>The first request for a map reports it as not found, and yet creates it.</summary>
    public static WorldMapFogInfoResponse WorldMapFogInfoRequest(WorldMapFogInfoRequest request)
    {
        CheckMapIndex(request.mapIndex);
        // This has to be asked before FindOrAddMap, which adds the map and would make every map
        // look known.
        var isNew = WorldMaps.FindMap(request.mapIndex) is null;
        var map = FindOrAddMap(request.mapIndex);
        if (map.world_map_fog.Length == 0)
            ServerLog.Error($"Invalid Map data. map index : {request.mapIndex}");
        return new WorldMapFogInfoResponse
        {
            errorCode = (int)(isNew ? NotFoundWorldMapIndex : Success),
            mapFogData = new MapFogData { mapIndex = map.world_map_index, fogData = map.world_map_fog },
        };
    }

    public static SaveWorldMapFogDataResponse SaveWorldMapFogDataRequest(SaveWorldMapFogDataRequest request)
    {
        CheckMapIndex(request.mapIndex);
        if (string.IsNullOrEmpty(request.fogData))
            ServerLog.Error($"Invalid Map data.");
        // A null is stored as empty text, so the length can be read when the map is next
        // requested.
        FindOrAddMap(request.mapIndex).world_map_fog = request.fogData ?? "";
        return new SaveWorldMapFogDataResponse();
    }

    private static void CheckMapIndex(int mapIndex)
    {
        if (mapIndex < 0)
            ServerLog.Error($"requested map index not valid. map index : {mapIndex}");
    }

    private static SavedWorldMap FindOrAddMap(int mapIndex)
    {
        var maps = DataBase.user.world_map_info;
        var map = maps.FindMap(mapIndex);
        // The new entry joins the saved list at once, so the next lookup finds it.
        if (map is null)
            maps.world_maps.Add(map = new SavedWorldMap { world_map_index = mapIndex });
        return map;
    }
}
