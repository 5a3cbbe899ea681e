/*
 * Answers what the tiles say about a world position: which spawn key applies, whether a collider
 * tile lies there and what the ground is made of. UseTiles picks the layers out of the spawned
 * tile group and has to run first. Until then the lookups give None, false and GroundType.None.
 */
using Garnwick.Client.Foundation;
using Garnwick.Client.Framework;
using Garnwick.Engine.Tiles;

namespace Garnwick.Client.World;

public sealed partial class MapManager
{
    public const string MonsterSpawnLayer = "MonsterSpawn";
    public const string ColliderLayer = "Collider";
    public const string MonsterAreaParameter = "MonsterArea";
    public const string EventTriggerParameter = "EventTrigger";

    /// <summary>
    /// The order matters, because the first mark contained in a layer's name decides. A name with
    /// both "dirt" and "grass" counts as dirt.
    /// </summary>
    private static readonly (string Mark, GroundType Type)[] GroundMarks =
        [("dirt", GroundType.Dirt), ("sand", GroundType.Sand), ("homeground01", GroundType.Sand), ("grass", GroundType.Grass)];

    private Tilemap? monsterAreaTileMap;
    private Tilemap? colliderTileMap;
    private Tilemap[] listTileSetOrder = [];

    public Tilemap? GetMonsterAreaTileMapInfo() => monsterAreaTileMap;

    /// <returns>The key of the spawn table's row for the place, or <see cref="None"/>.</returns>
    public int GetGridSpawnMonsterType(Vector3 position) => GetGridSpawnMonsterTileParameter(MonsterAreaParameter, position);

    /// <summary>
    /// None stands for three cases alike: no spawn layer, no tile at the place, or a tile without
    /// that parameter.
    /// </summary>
    public int GetGridSpawnMonsterTileParameter(string name, Vector3 position) =>
        monsterAreaTileMap?.TileAt(position)?.Parameter(name) ?? None;

    /// <summary>Whether a charging boss may run onto the place.</summary>
    public bool IsHaveColliderTile(Vector3 position)
    {
        if (colliderTileMap is null)
            TaliqDebug.Log("colliderTileMap is null");
        return colliderTileMap?.TileAt(position) is not null;
    }

    /// <summary>Only the topmost layer at the place counts, and its name says what it is.</summary>
    public GroundType GetGroundTypeFromPosition(Vector3 position)
    {
        foreach (var layer in listTileSetOrder)
        {
            // The list runs from the highest order down, so the first layer with a tile here is
            // the topmost. If its name holds no mark the answer is None, even with grass beneath
            // it.
            if (layer.TileAt(position) is not null)
                return GroundTypeOf(layer.Object.Name);
        }

        return GroundType.None;
    }

    private static GroundType GroundTypeOf(string layerName)
    {
        foreach (var (mark, type) in GroundMarks)
        {
            if (layerName.Contains(mark, StringComparison.OrdinalIgnoreCase))
                return type;
        }

        return GroundType.None;
    }

    private void UseTiles(SceneObject tiles)
    {
        var group = tiles.Require<TilemapGroup>();
        monsterAreaTileMap = group.Find(MonsterSpawnLayer);
        colliderTileMap = group.Find(ColliderLayer);
        // Visibility and order are read once, here, so a layer shown or hidden later does not
        // change the ground lookup.
        listTileSetOrder = [.. group.Tilemaps.Where(layer => layer.IsVisible).OrderByDescending(layer => layer.Order)];
    }
}
