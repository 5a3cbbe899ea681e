/*
 * Streams a world's scenery by grid cell around a moving centre. StartLoad obtains the map data,
 * loads the first square of cells, calls back, and then starts two loops: one follows the camera
 * and the other feeds the fader. LoadAround enters cells in dicActiveObjectScenes, and UnloadCells
 * takes them out and gives their objects back. UnloadAll ends the following for good, since isStop
 * is not reset, so a further world needs a new instance.
 */
using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Framework;
using Garnwick.Client.World.MapObjects;
using Garnwick.Client.World.Pools;

namespace Garnwick.Client.World.Loading;

/// <summary>Keeps the scenery of the grid cells around the camera alive, spreading the work over frames.</summary>
public sealed class WorldObjectLoadManager : InGameSingleton<WorldObjectLoadManager>
{
    /// <summary>
    /// Cells to each side of the centre: 6 + 1 + 6 makes a square of 13 by 13.
    /// </summary>
    private const int Range = 6;
    /// <summary>
    /// Counted per cell, and cells load side by side: ten cells at once may place 80 objects in a
    /// frame.
    /// </summary>
    private const int LoadsPerFrame = 8;
    private const int UnloadsPerFrame = 16;
    private const float CheckInterval = 0.3f;

    private readonly Dictionary<WorldGrid, MapObjectListData> dicActiveObjectScenes = [];
    private readonly SceneryFader fader = new();
    private WorldMapData worldMapData = new();
    /// <summary>
    /// Set by LoadAround alone; IsOutOfRange measures from it.
    /// </summary>
    private WorldGrid centre;
    private bool isStop;

    public required string worldName { get; init; }

    /// <summary>The cells that have scenery and are loaded or loading.</summary>
    public IReadOnlyCollection<WorldGrid> ActiveCells => dicActiveObjectScenes.Keys;

    /// <summary>Loads the cells around the spawn point from the map data that the world loader has read.</summary>
    public void StartLoad(Action? onCompleteLoad) => StartRoutine(AwaitMapData(onCompleteLoad));

    /// <summary>Loads the cells around a point, for a scene that did not come through the world loader.</summary>
    public void StartLoad(WorldMapData mapData, Vector3 around, Action? onCompleteLoad = null) =>
        StartRoutine(LoadFirstCells(mapData, around, onCompleteLoad));

    public void UnloadAll(Action? onCompleteUnload)
    {
        // Set before the unloading starts, so that FollowCamera begins no new round that would
        // load cells again.
        isStop = true;
        // The cells are copied because UnloadCells removes entries from the dictionary behind
        // ActiveCells.
        StartRoutine(UnloadCells([.. ActiveCells], onCompleteUnload));
    }

    private IEnumerator<Wait> AwaitMapData(Action? onCompleteLoad)
    {
        TaliqDebug.Log("[WorldLoad] StartLoadCoroutine");
        yield return Wait.Frame;

        var loader = WorldManager.Instance;
        WorldMapData? mapData;
        while (!loader.GetWorldMapData(out mapData) || loader.LoadSceneName != worldName)
        {
            // No data will come, because the world has no map, its reading failed or the loader
            // has moved on. The callback still runs, as the world loader waits for it.
            if (!loader.HasMapData(worldName))
            {
                onCompleteLoad?.Invoke();
                yield break;
            }

            yield return Wait.Frame;
        }

        loader.ReleaseMapTextAsset();
        StartLoad(mapData, MapManager.Instance.GetPlayerSpawnPos(), onCompleteLoad);
    }

    private IEnumerator<Wait> LoadFirstCells(WorldMapData mapData, Vector3 around, Action? onCompleteLoad)
    {
        worldMapData = mapData;
        yield return Wait.For(LoadAround(WorldObjectUtils.GetIndex(mapData.gridSize, around)));
        TaliqDebug.Log("[WorldLoad] StartLoadCoroutine End");
        onCompleteLoad?.Invoke();

        var session = Stage.Find<IWorldSession>();
        StartRoutine(FollowCamera(session));
        StartRoutine(FadeScenery(session));
    }

    /// <summary>
    /// Without a session the first wait does not end, and the cells around the starting point
    /// simply stay.
    /// </summary>
    private IEnumerator<Wait> FollowCamera(IWorldSession? session)
    {
        // Until the own druid exists the camera is not at the spawn point.
        yield return Wait.Until(() => session?.Player.OrNull()?.Get<IMapVisitor>() is { IsMine: true });
        while (!isStop)
        {
            var cell = CameraController.Instance is { } rig ? WorldObjectUtils.GetIndex(worldMapData.gridSize, rig.Position) : centre;
            if (cell != centre)
            {
                // Loading comes first because it moves the centre that IsOutOfRange uses. Going
                // from (0, 0) to (1, 0) loads column 7 and then drops column -6, which is 7 away.
                yield return Wait.For(LoadAround(cell));
                yield return Wait.For(UnloadCells([.. ActiveCells.Where(IsOutOfRange)], null));
            }

            yield return Wait.Seconds(CheckInterval);
        }
    }

    private IEnumerator<Wait> FadeScenery(IWorldSession? session)
    {
        while (true)
        {
            // The player is asked for on each round, since the druid may not exist yet when this
            // loop starts.
            if (session?.Player.OrNull() is { } player)
                fader.Update(player.Position);
            yield return Wait.Seconds(CheckInterval);
        }
    }

    private bool IsOutOfRange(WorldGrid cell) => Math.Abs(cell.x - centre.x) > Range || Math.Abs(cell.y - centre.y) > Range;

    private IEnumerator<Wait> LoadAround(WorldGrid newCentre)
    {
        centre = newCentre;
        var loads = new List<Routine>();
        for (var x = centre.x - Range; x <= centre.x + Range; x++)
        {
            for (var y = centre.y - Range; y <= centre.y + Range; y++)
            {
                var cell = new WorldGrid(x, y);
                // Cells without scenery are not entered in the dictionary, and those already there
                // keep their objects.
                if (dicActiveObjectScenes.ContainsKey(cell) || !worldMapData.dicMap.TryGetValue(cell.GetKeyString(), out var placed))
                    continue;

                // The loading routine and the dictionary entry share this list, so a cell dropped
                // halfway through loading still knows what it has placed.
                var objects = new List<SceneObject>();
                loads.Add(StartRoutine(LoadCell(placed, objects)));
                dicActiveObjectScenes[cell] = new MapObjectListData(loads[^1], objects);
            }
        }

        while (!loads.TrueForAll(load => load.IsDone))
            yield return Wait.Frame;
    }

    private IEnumerator<Wait> LoadCell(List<WorldMapObjectData> placed, List<SceneObject> objects)
    {
        for (var i = 0; i < placed.Count; i++)
        {
            // An unknown template id is skipped but still counts towards the frame's limit.
            if (WorldObjectPrefabsManager.Instance.TryGetMapObject(placed[i].na, out var template))
            {
                var obj = GamePoolManager.Instance?.GetPoolMapObject(template, Object) ?? template.Spawn(Object);
                obj.Position = new Vector3(placed[i].po.x, 0, placed[i].po.y);
                // The tilt about x stays as spawned, while the turn comes from the map data and z
                // is set to 0.
                obj.EulerAngles = new Vector3(obj.EulerAngles.X, placed[i].rotY, 0);
                fader.Add(obj);
                objects.Add(obj);
            }

            // A cell of 20 objects pauses after the 8th and the 16th.
            if ((i + 1) % LoadsPerFrame == 0)
                yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> UnloadCells(List<WorldGrid> cells, Action? onComplete)
    {
        var unloads = new List<Routine>();
        foreach (var cell in cells)
        {
            // Entries go before the first wait, so a cell that comes back into range during the
            // unloading loads afresh with a list of its own. The cells passed in must be active,
            // as data is used unchecked.
            dicActiveObjectScenes.Remove(cell, out var data);
            // Stopped first, or the routine could go on adding objects to a list that is being
            // emptied.
            data.Loading.Stop();
            unloads.Add(StartRoutine(UnloadCell(data.listMapObject)));
        }

        while (!unloads.TrueForAll(unload => unload.IsDone))
            yield return Wait.Frame;
        onComplete?.Invoke();
    }

    private IEnumerator<Wait> UnloadCell(List<SceneObject> objects)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            // Comes before the release, so that the fader restores the sprites while the object
            // still belongs to this cell.
            fader.Remove(objects[i]);
            if (GamePoolManager.Instance is { } pool)
                pool.ReleaseMapPoolObject(objects[i], Object);
            else
                objects[i].Destroy();

            if ((i + 1) % UnloadsPerFrame == 0)
                yield return Wait.Frame;
        }
    }

    private readonly record struct MapObjectListData(Routine Loading, List<SceneObject> listMapObject);
}
