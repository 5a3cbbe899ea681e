/*
 * Ties a play scene to its room: it handles room, user, unit and scene events, holds the player's
 * druid and keeps player names by session id. OnCreate attaches the handlers and OnDestroy removes
 * them, so a handler added to one list has to be added to the other. OnStart then chooses the way
 * of play: the village runs locally with tempPlayer, and the other scenes create a room once the
 * world is loaded, unless they are already in one.
 */
using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.RealTime;
using Garnwick.Client.World.Loading;
using Garnwick.Protocol;

namespace Garnwick.Client.World.Session;

/// <summary>The session of a play scene: its room, the player's druid and the other players.</summary>
/// <param name="isAutoConnectRoom">False in the village, which is played without a room until a party is made.</param>
public sealed partial class GameManager(bool isAutoConnectRoom, RoomKind roomKind) : InGameSingleton<GameManager>, IWorldSession
{
    private readonly RealTimeEventManager room = RealTimeEventManager.Instance;
    private readonly Dictionary<ulong, string> dictPlayerName = [];
    private SceneObject? objPlayer;

    /// <summary>The druid that stands in while there is no room to make the real one.</summary>
    public SceneObject? tempPlayer { get; init; }

    /// <summary>
    /// The networked druid comes first and tempPlayer is the fallback. SessionSetup fills
    /// tempPlayer only in the village, so elsewhere this is null until the druid exists.
    /// </summary>
    public SceneObject? Player => objPlayer.OrNull() ?? tempPlayer;

    public RoomKind RoomKind => roomKind;

    public bool IsTutorialRoom => roomKind == RoomKind.Tutorial;

    /// <summary>The player's networked druid has been set up.</summary>
    public bool IsInit { get; private set; }

    public bool IsGamePause { get; set; }

    public IReadOnlyDictionary<ulong, string> DictPlayerName => dictPlayerName;

    public static void SetTargetFrame(int frame) => Screen.TargetFrameRate = frame;

    public void AddPlayerName(ulong sessionId, string name) => dictPlayerName[sessionId] = name;

    public bool TryGetPlayerName(ulong sessionId, out string name)
    {
        // The return value tells an unknown session from a stored empty name, since both give an
        // empty string.
        name = dictPlayerName.GetValueOrDefault(sessionId, "");
        return dictPlayerName.ContainsKey(sessionId);
    }

    public void InitVillage()
    {
        // Clearing objPlayer makes Player fall back to tempPlayer, which is then put at the spawn
        // point. The map is asked for that point only if tempPlayer exists.
        objPlayer = null;
        tempPlayer?.Position = MapManager.Instance.GetPlayerSpawnPos();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        room.OnCreatedRoomEvent += OnCreatedRoom;
        room.OnJoinedRoomEvent += OnJoinedRoom;
        room.OnCreateRoomFailedEvent += OnCreateRoomFailed;
        room.OnInstantiateEvent += OnInstantiate;
        room.OnOtherGameObjectEvent += OnOtherGameObjectEvent;
        room.userEventHelper.OnSaveDataResponseEvent += OnSaveDataResponseEvent;
        room.userEventHelper.OnUserCustomDataSyncDataEvent += OnUserCustomDataSyncDataEvent;
        room.unitEventHelper.OnGenerateDruidResponseEvent += OnGenerateDruidResponseEvent;
        room.unitEventHelper.OnWellRecoveryResponseEvent += OnWellRecoveryResponseEvent;
        room.sceneEventHelper.OnChangeSceneAllLoadedSuccessResponseEvent += OnAllPlayersLoaded;
        ListenForMissiles();
        AddBaseDisconnectEvent();
        EventManager.Listen(this, eEvent.UI_WELL_SHOWADS, _ => ShowAdsWell());
        EventManager.Listen(this, eEvent.UI_RETURN_VILLAGE_CALL, _ => ReturnVillage());
        EventManager.Listen(this, eEvent.DIAMOND_ORE_SHOWADS, _ => ShowAdsDiamondOre());
        EventManager.Listen(this, eEvent.WORLD_EVENT_START_REQ, _ => StartWorldEventRequest());
    }

    protected override void OnStart()
    {
        SetTargetFrame(Screen.PlainFrameRate);
        if (!isAutoConnectRoom)
            StartLocalPlay();
        else if (!RealTimeInfo.IS_IN_ROOM)
            StartRoutine(CreateRoomWhenLoaded());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The event manager is a shared instance, so a handler left attached would keep this
        // session referenced and still be called after its end.
        room.OnCreatedRoomEvent -= OnCreatedRoom;
        room.OnJoinedRoomEvent -= OnJoinedRoom;
        room.OnCreateRoomFailedEvent -= OnCreateRoomFailed;
        room.OnInstantiateEvent -= OnInstantiate;
        room.OnOtherGameObjectEvent -= OnOtherGameObjectEvent;
        room.userEventHelper.OnSaveDataResponseEvent -= OnSaveDataResponseEvent;
        room.userEventHelper.OnUserCustomDataSyncDataEvent -= OnUserCustomDataSyncDataEvent;
        room.unitEventHelper.OnGenerateDruidResponseEvent -= OnGenerateDruidResponseEvent;
        room.unitEventHelper.OnWellRecoveryResponseEvent -= OnWellRecoveryResponseEvent;
        room.sceneEventHelper.OnChangeSceneAllLoadedSuccessResponseEvent -= OnAllPlayersLoaded;
        StopListeningForMissiles();
        RemoveBaseDisconnectEvent();
    }

    private void StartLocalPlay()
    {
        // A room that is still open is left quietly, because the disconnect handler attached in
        // OnCreate could otherwise send the player to the title.
        if (RealTimeInfo.IS_IN_ROOM)
            LeaveRoomQuietly();
        InitVillage();
        // Runs after InitVillage, when tempPlayer already stands at the spawn point.
        VillageManager.Instance?.SpawnPlayerAnimals();
    }
}
