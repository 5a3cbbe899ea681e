/*
 * Keeps templates in three tables and hands them out through Try methods that return false on a
 * miss. The scenery table fills itself on demand from the current map library's styles, while the
 * ore and campfire tables hold just what callers put into them.
 */
using System.Diagnostics.CodeAnalysis;
using Garnwick.Client.Framework;
using Garnwick.Client.World.Maps;
using Garnwick.Client.World.Scenery;

namespace Garnwick.Client.World.Loading;

/// <summary>The templates of what stands in worlds: scenery by the id that map data uses, ores and campfires by their table ids.</summary>
public sealed class WorldObjectPrefabsManager : ManagerSingleton<WorldObjectPrefabsManager>
{
    private readonly Dictionary<string, Template> listData = [];

    public Dictionary<int, Template> dicDiamondOre { get; } = [];

    public Dictionary<int, Template> dicCampfire { get; } = [];

    public void AddObjects(string id, Template template) => listData[id] = template;

    public bool TryGetMapObject(string key, [NotNullWhen(true)] out Template? srcObj)
    {
        // A template stored earlier wins over the styles. One made here is kept, so the next
        // request for that key reuses it. A key found in neither place leaves srcObj null.
        if (!listData.TryGetValue(key, out srcObj) && MapLibrary.Current.Styles.Scenery.TryGetValue(key, out var kind))
            AddObjects(key, srcObj = SceneryTemplates.For(kind));
        return srcObj is not null;
    }

    public bool TryGetDiamondOre(int oreId, [NotNullWhen(true)] out Template? srcObj) => dicDiamondOre.TryGetValue(oreId, out srcObj);

    public bool TryGetCampfire(int id, [NotNullWhen(true)] out Template? srcObj) => dicCampfire.TryGetValue(id, out srcObj);
}
