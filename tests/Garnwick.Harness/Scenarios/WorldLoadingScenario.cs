/*
 * Drives the world loader through the worlds of the table in bare scenes that hold an event bus, a
 * camera rig and a map. Play starts the network, registers the scenes, loads the worlds one after
 * another and then tries fog and saves; the action in Restarts begins again with Start and looks
 * for what Play left behind. Start has to come before the first Load, since it registers a scene
 * under each world's id. The scene builders write to the static Heard and ReadingWhenBuilt, which
 * the steps read afterwards.
 */
using System.Text.RegularExpressions;
using Garnwick.App;
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Managers;
using Garnwick.Client.World;
using Garnwick.Client.World.DayNight;
using Garnwick.Client.World.Fog;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Maps;
using Garnwick.Core.Content;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>The world loader and the fog against the real backend, in scenes that hold a map and nobody to play it.</summary>
public sealed class WorldLoadingScenario : Scenario
{
    private const string Field = "IngameWorld_001";
    private const string Cave = "IngameWorld_Cave";

    /// <summary>
    /// The order matters: Play joins the counts in this order and compares them as one string.
    /// </summary>
    private static readonly eEvent[] Refreshes = [eEvent.GAMESYSTEM_REFRESH_WORLDEVENT, eEvent.REFRESH_MAP_DATA, eEvent.REFRESH_PLAYGUIDE];
    /// <summary>
    /// Counts add up over the scenes built; an event that was not heard has no entry and is read as
    /// 0.
    /// </summary>
    private static readonly Dictionary<eEvent, int> Heard = [];
    /// <summary>
    /// Filled while a world's scene is being built, and overwritten when that world is built again.
    /// </summary>
    private static readonly Dictionary<string, bool> ReadingWhenBuilt = [];

    public override string? FirstScene => GarnwickApp.EmptyScene;

    public override Action<Player>[] Restarts =>
    [
        p =>
        {
            p.Step("the explored ground is still revealed");
            Start(p);
            Load(p, Field);
            // Play put an explorer on waypoint 3 and none on 4, so the pair tells kept fog from a
            // map that is simply open.
            p.Expect(FogOfWarEffect.IsVisibleInMap(Travel.Waypoint(3)) && !FogOfWarEffect.IsVisibleInMap(Travel.Waypoint(4)));
            p.Expect(MapManager.Instance.GetFastMoveDictionary()[4].animator.IsIn("Teleport"));

            p.Step("a world whose map cannot be read loads bare");
            using var content = new ScratchFolder();
            var maps = Directory.CreateDirectory(Path.Combine(content.Path, "maps")).FullName;
            // The two shared files are copied whole, so that the cave's map text is what fails to
            // read.
            foreach (var file in new[] { MapLibrary.GroundsFile, MapLibrary.SceneryFile })
                File.Copy(Path.Combine(ContentFolder.Shipped.Root, file), Path.Combine(content.Path, file));
            File.WriteAllText(Path.Combine(maps, $"{Cave}.map"), "size huge");
            MapLibrary.Current = new MapLibrary(content.Path);
            p.Game.AllowError("cannot be read");
            Load(p, Cave);
            // Load has already checked that the cave is the current world, so the failure costs
            // the cells and not the world.
            p.Expect(WorldObjectLoadManager.Instance!.ActiveCells.Count == 0);

            // The scene is built while the map is read, so its failure is taken only once the scene stands.
            p.Expect(ReadingWhenBuilt[Cave], "the scene to be built before the reading was taken");
        },
    ];

    public override void Play(Player p)
    {
        p.Step("every world loads");
        Start(p);
        foreach (var world in TableDataCustom.WorldData.Values)
        {
            Load(p, world.Id);
            p.Expect(WorldObjectLoadManager.Instance!.ActiveCells.Count > 0);

            // Past the fades of the music that the loader switched to.
            p.Wait(1.5f);
            p.ExpectEqual(MusicOf(world), NowPlaying());
        }

        // With nobody to play the world no druid is made, so the loader refreshes only the world events; the map data once
        // each is the map's own, as it starts.
        var worlds = TableDataCustom.WorldData.Count;
        // Three worlds would give "3 3 0". The check stands before the later loads, which would
        // raise the counts.
        p.ExpectEqual($"{worlds} {worlds} 0", string.Join(' ', Refreshes.Select(name => Heard.GetValueOrDefault(name))));

        p.Step("a name that is no world is refused");
        p.Game.AllowError("There is no world");
        // Called directly, because Load would go on to expect this name as the current world. The
        // next line does not wait: a refusal must leave the loader idle at once.
        WorldManager.Instance.LoadWorld("../TitleScene");
        p.Expect(WorldManager.Instance.IsLoadDone && !LoadingScreenManager.Instance.IsProgressShown);

        p.Step("exploring lifts the fog");
        Load(p, Field);
        p.Expect(!FogOfWarEffect.IsVisibleInMap(Travel.Waypoint(3)));
        Stage.AddComponent(new FogOfWarExplorer()).Position = Travel.Waypoint(3);
        p.WaitUntil(() => FogOfWarEffect.IsVisibleInMap(Travel.Waypoint(3)));

        p.Step("leaving saves this world's fog and keeps another's that waits on the device");
        LocalFogSaves.Keep(new LocalSaveMinimapFogData(TableDataCustom.WorldData[Cave].Index, "waiting"));
        FogOfWarEffect.Instance!.SaveMapLocalData();
        // The second save must replace the first: the field's entry and the cave's make 2, not 3.
        FogOfWarEffect.Instance!.SaveMapLocalData();
        p.ExpectEqual(2, LocalFogSaves.Read().Count);
        Load(p, WorldManager.Village);
        // Single fails unless one entry is left, so the field's own must be gone from the device
        // by now.
        p.ExpectEqual("waiting", LocalFogSaves.Read().Single().pngBase64Data);
    }

    private static void Start(Player p)
    {
        var isReady = false;
        // The templates are asked for in the network's callback, so isReady turns true after both
        // have answered.
        NetworkManager.Instance.StartGameBaseNetwork(_ => NetworkManager.Instance.LoadTemplate(_ => isReady = true));
        p.WaitUntil(() => isReady);
        foreach (var world in TableDataCustom.WorldData.Values)
        {
            Scenes.Register(world.Id, scene =>
            {
                ReadingWhenBuilt[world.Id] = WorldManager.Instance.HasMapData(world.Id);
                var bus = scene.AddChild("Bus").Add<EventManager>();
                // The bus listens before the map is added, so that what the map sends as it starts
                // is counted.
                foreach (var name in Refreshes)
                    bus.AddEvent(name, _ => Heard[name] = Heard.GetValueOrDefault(name) + 1);
                scene.AddCameraRig();
                scene.AddMap(world.Id);
            });
        }
    }

    /// <summary>
    /// The village is tested first, whatever its row says of a raid boss. A world without a boss
    /// gets two tracks, the second by the hour; with no DayManager it counts as day.
    /// </summary>
    private static string MusicOf(TDataWorldData world) =>
        world.Id == WorldManager.Village ? "bgm_village + bgm_cave"
        : world.RaidBossCharacterId == MapManager.None ? $"bgm_world + {(DayManager.Instance is { IsNight: true } ? "bgm_night" : "bgm_day")}"
        : "bgm_raid_field";

    /// <summary>
    /// A silent channel yields null, which OfType drops, so one track gives a name without a plus.
    /// A clip "bgm_day_2" is read as "bgm_day".
    /// </summary>
    private static string NowPlaying()
    {
        var sound = GameSoundManager.Instance;
        // A track's numbered variant counts as the track.
        static string? Name(MusicChannel channel) =>
            channel.Source is { IsPlaying: true, Clip: { } clip } ? Regex.Replace(clip.Name, @"_\d+$", "") : null;
        return string.Join(" + ", new[] { Name(sound.Music), Name(sound.DayMusic) }.OfType<string>());
    }

    private static void Load(Player p, string world)
    {
        WorldManager.Instance.LoadWorld(world);
        p.WaitUntil(() => WorldManager.Instance.IsLoadDone && !LoadingScreenManager.Instance.IsProgressShown);
        p.ExpectEqual(world, MapManager.Instance.WorldData?.Id);
    }
}
