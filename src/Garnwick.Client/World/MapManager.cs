/*
 * Gathers what the scene knows about its world and tracks which waypoint and world event concern
 * the player. OnCreate finds the spawn markers, spawns the templates named after the world, and
 * indexes its gates and event sites. OnStart looks up the table row, sets the cameras and then
 * announces the map with REFRESH_MAP_DATA. While enabled, bus events update the waypoint and the
 * selected event, and room answers update the event being played. The map type checks rest on
 * WorldData, so they mean little before OnStart.
 */
using Garnwick.Client.DevAids;
using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Framework;
using Garnwick.Client.RealTime;
using Garnwick.Client.World.DayNight;
using Garnwick.Client.World.Events;
using Garnwick.Client.World.Fog;
using Garnwick.Client.World.Ground;
using Garnwick.Client.World.MapObjects;
using Garnwick.Client.World.Maps;
using Garnwick.Client.World.Sites;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.World;

/// <summary>The scene's map: which world it is, where things are in it, and which of its places the player stands in.</summary>
public sealed partial class MapManager(string worldMapName = "World_") : Component
{
    public const int None = -1;
    public const string PlayerSpawnTag = "PlayerSpawn";

    private const float MiniMapShare = 0.86111f;

    private static MapManager? instance;

    private readonly Dictionary<int, TeleportObject> dicTeleport = [];
    private readonly Dictionary<int, WorldEventObject> dicWorldEvent = [];
    private SceneObject? playerSpawnObj;
    private SceneObject? raidBossSpawnObj;

    /// <summary>The scene's map manager; a scene without one is given one that knows no world.</summary>
    public static MapManager Instance => Existing ?? Stage.Find<MapManager>().OrNull() ?? Stage.AddComponent(new MapManager());

    /// <summary>
    /// Unlike Instance, this neither searches the stage nor adds a component, so callers must
    /// expect null.
    /// </summary>
    public static MapManager? Existing => instance.OrNull();

    public string WorldName => worldMapName;

    /// <summary>Null until the map has started, and for a world that the table lacks.</summary>
    public TDataWorldData? WorldData { get; private set; }

    /// <summary>Null for a world without a usable map source.</summary>
    public CompiledMap? Map { get; init; }

    /// <summary>The whole world from above, with x to the right and z upward.</summary>
    public Sprite? Picture => Map is null ? null : WorldPicture.Of(Map);

    public bool IsInWayPoint { get; private set; }

    /// <summary>
    /// Keeps the id of the last waypoint after the druid leaves it, so check IsInWayPoint before
    /// relying on it.
    /// </summary>
    public int WayPointId { get; private set; }

    /// <summary>The world event whose start circle the player stands in.</summary>
    public int SelectWorldEventId { get; private set; } = None;

    /// <summary>
    /// Set when the room accepts an entry, and back to None when a result arrives.
    /// </summary>
    public int CurrentPlayingWorldEventId { get; private set; } = None;

    /// <summary>How far from the player the minimap reaches, in world units.</summary>
    public float MiniMapLength { get; private set; } = 18;

    /// <summary>
    /// False while WorldData is null, because the pattern needs a row as well as a boss id other
    /// than -1.
    /// </summary>
    public bool IsRaidMap() => WorldData is { RaidBossCharacterId: not None };

    /// <summary>
    /// The match is case-sensitive and may be anywhere in the id. A missing row gives false.
    /// </summary>
    public bool IsVillageMap() => WorldData?.Id.Contains("Village") == true;

    public bool IsTutorialMap() => WorldData?.Id.Contains("Tutorial") == true;

    /// <summary>
    /// A field is whatever is not a raid, tutorial or village. Without a table row those three
    /// checks are all false, so the room flag alone decides.
    /// </summary>
    public bool IsInGameField() => !IsRaidMap() && !IsTutorialMap() && !IsVillageMap() && RealTimeInfo.IS_IN_ROOM;

    /// <summary>
    /// Vector3.Zero also stands for a missing marker, so a caller cannot tell that from a marker at
    /// the origin.
    /// </summary>
    public Vector3 GetPlayerSpawnPos() => playerSpawnObj?.Position ?? Vector3.Zero;

    public Vector3 GetRaidBossSpawnPosition() => raidBossSpawnObj?.Position ?? Vector3.Zero;

    /// <summary>
    /// This is the live dictionary and not a copy.
    /// </summary>
    public IReadOnlyDictionary<int, TeleportObject> GetFastMoveDictionary() => dicTeleport;

    public IReadOnlyDictionary<int, WorldEventObject> GetWorldEventDictionary() => dicWorldEvent;

    protected override void OnCreate()
    {
        instance = this;
        playerSpawnObj = Stage.FindByTag(PlayerSpawnTag);
        // Only the first marker of this type counts; without one the boss position falls back to
        // zero.
        raidBossSpawnObj = Stage.FindAll<MapObjectCellSize>()
            .Find(marker => marker.objType == MapObjectCellSize.OBJTYPE.RaidBossSpawn)?.Object;

        // Each of the three templates is optional, and a world that lacks one simply goes without
        // its sites, color zones or tiles.
        if (Templates.Find(MapTemplates.WorldObjects + worldMapName)?.Spawn() is { } sites)
            AddWorldEvents(sites);
        Templates.Find(MapTemplates.ColorZones + worldMapName)?.Spawn();
        if (Templates.Find(MapTemplates.Tiles + worldMapName)?.Spawn() is { } tiles)
            UseTiles(tiles);
        // Runs after the spawns, so that gates among the spawned objects can be found too. Of two
        // gates with one key the later replaces the earlier, the reverse of the rule for world
        // events.
        foreach (var gate in Stage.FindAll<TeleportObject>())
            dicTeleport[gate.Key] = gate;
    }

    /// <summary>Only the sites themselves count, and of two with one id the first stays.</summary>
    private void AddWorldEvents(SceneObject sites)
    {
        // Looks at direct children only; a WorldEventObject nested deeper is not registered.
        foreach (var site in sites.Children)
        {
            if (site.Get<WorldEventObject>() is { } trial)
                dicWorldEvent.TryAdd(trial.WorldEventId, trial);
        }
    }

    protected override void OnEnable()
    {
        EventManager.Instance?.AddEvent(eEvent.UI_TELEPORT, OnWayPoint);
        EventManager.Instance?.AddEvent(eEvent.UI_WORLD_EVENT_TRIGGER, OnWorldEventCircle);
        var room = RealTimeEventManager.Instance.worldEventqHelper;
        room.OnWorldEventEnterResponseEvent += OnWorldEventEntered;
        room.OnWorldEventResultResponseEvent += OnWorldEventEnded;
    }

    protected override void OnDisable()
    {
        EventManager.Instance?.RemoveEvent(eEvent.UI_TELEPORT, OnWayPoint);
        EventManager.Instance?.RemoveEvent(eEvent.UI_WORLD_EVENT_TRIGGER, OnWorldEventCircle);
        // Existing may be null here, and then there is no room helper left to unsubscribe from.
        if (RealTimeEventManager.Existing?.worldEventqHelper is not { } room)
            return;

        room.OnWorldEventEnterResponseEvent -= OnWorldEventEntered;
        room.OnWorldEventResultResponseEvent -= OnWorldEventEnded;
    }

    protected override void OnStart()
    {
        WorldData = TableDataCustom.WorldData.Find(worldMapName);
        // For an unknown world the cameras stay as they are, MiniMapLength keeps its 18 and
        // REFRESH_MAP_DATA is not raised.
        if (WorldData is null)
            return;

        if (CameraController.Instance is { } rig)
        {
            rig.SetCameraSize(WorldData.CameraSize);
            rig.SetMiniMapSize(WorldData.MinimapCameraSize);
        }

        // A minimap camera size of 20, for example, gives a reach of about 17.2 units.
        MiniMapLength = WorldData.MinimapCameraSize * MiniMapShare;
        DayManager.Instance?.RefreshWorldDayNight();
        // Raised last, so that listeners already find WorldData and MiniMapLength filled in.
        EventManager.Raise(eEvent.REFRESH_MAP_DATA);
    }

    private void OnWayPoint(object?[] args)
    {
        // Arguments that do not begin with a bool and an int are ignored; extra ones after them
        // are allowed.
        if (args is not [bool isInside, int id, ..])
            return;

        (IsInWayPoint, WayPointId) = (isInside, id);
        TaliqDebug.Log($"Waypint [{id}] is Active [{isInside}]");
    }

    private void OnWorldEventCircle(object?[] args)
    {
        if (args is not [bool isInside, int id, ..])
            return;

        // Unlike the waypoint id, this one is dropped on leaving, so None by itself means that no
        // circle is selected.
        SelectWorldEventId = isInside ? id : None;
        TaliqDebug.Log($"selectWorldEventId [{id}] isActive: {isInside}");
    }

    private void OnWorldEventEntered(WorldEventEnterResponse answer)
    {
        // An answer without a Result passes as success, since only a Result with a nonzero code
        // matches.
        if (answer.Result is { ErrorCode: not 0 })
            return;

        CurrentPlayingWorldEventId = answer.EventId;
        FogOfWarEffect.Instance?.SaveMiniMapFog();
    }

    /// <summary>
    /// Whatever the result says, the event counts as over.
    /// </summary>
    private void OnWorldEventEnded(WorldEventResultResponse answer) => CurrentPlayingWorldEventId = None;
}
