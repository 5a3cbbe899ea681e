using System.Diagnostics.CodeAnalysis;
using Garnwick.Client.Framework;
using Garnwick.Client.World.Ground;
using Garnwick.Client.World.Maps;
using Serilog;

namespace Garnwick.Client.World.Loading;

/// <summary>Takes the player from one world to another behind the progress screen.</summary>
public sealed partial class WorldManager : ManagerSingleton<WorldManager>
{
    public const string Village = "Ingame_Village";

    private SceneLoad? prevHandler;
    private Task<WorldMapData>? mapDataTask;
    private WorldMapData? loadWorldMapData;

    /// <summary>False from <see cref="LoadWorld"/> until the world stands and the druid may be made.</summary>
    public bool IsLoadDone { get; private set; }

    /// <summary>The world being loaded, or the one loaded last.</summary>
    public string LoadSceneName { get; private set; } = "";

    /// <summary>Takes the last loaded world off the stage, if it is still there.</summary>
    public void CheckUnloadVaildScene()
    {
        if (prevHandler is { IsDone: true } && prevHandler.Name == Scenes.CurrentName)
        {
            foreach (var root in Stage.Roots.Where(root => !root.IsPersistent))
                root.Destroy();
        }

        prevHandler = null;
    }

    /// <summary>Whether the world's map data has been read, or still may be.</summary>
    public bool HasMapData(string world) => world == LoadSceneName && (mapDataTask is not null || loadWorldMapData is not null);

    public bool GetWorldMapData([NotNullWhen(true)] out WorldMapData? mapData)
    {
        if (mapDataTask is { IsCompleted: true })
            CollectMapData();
        mapData = loadWorldMapData;
        return mapData is not null;
    }

    /// <summary>Lets go of the reading; the parsed data stays until the next world.</summary>
    public void ReleaseMapTextAsset() => mapDataTask = null;

    private void BeginMapData(string world)
    {
        var library = MapLibrary.Current;
        loadWorldMapData = null;
        mapDataTask = library.Names.Contains(world) ? Task.Run(() => ReadMapData(library.Find(world)!)) : null;
    }

    private static WorldMapData ReadMapData(CompiledMap map)
    {
        WorldPicture.Of(map).Texture.Preload();
        return WorldMapData.Parse(WorldMapData.Utf8Of(map).Span);
    }

    private void CollectMapData()
    {
        try
        {
            loadWorldMapData ??= mapDataTask?.GetAwaiter().GetResult();
        }
        catch (Exception error)
        {
            mapDataTask = null;
            Log.Error(error, "The map of {World} cannot be read; the world is loaded without it.", LoadSceneName);
        }
    }
}
