/*
 * Puts the room together and reacts to players who come and go. Creating and joining both register
 * the player through AddSessionPlayerData, and leaving saves and drops the record; Saves.Count
 * then serves as the headcount for the timers and for the checks that wait on everyone. The timers
 * stop when the last player leaves and run again when the next one joins, unless IsRoomPause is
 * set. The room properties decide the kind of room and whether there is a raid target.
 */
namespace Garnwick.GameRoom.Room;

/// <summary>One room of play: its units, its players and the holders of its rules. Only its group's thread touches it.</summary>
public sealed partial class GarnwickRoom : CustomRoom
{
    private const string RoomKindProperty = "Room_Kind";
    private const string RaidTargetProperty = "Target_Animal";

    public GarnwickRoom()
    {
        // Each holder receives the room while the properties assigned below it are still null, so
        // a holder's constructor can use only those above it.
        Timers = new RoomTimers(this);
        Saves = new SaveRecords(this);
        BuffHandler = new RealTimeRoomBuffHandler(this);
        DataController = new GarnwickRoomDataBaseController(this);
        Druids = new DruidRequests(this);
        Animals = new AnimalRequests(this);
        Missiles = new Missiles(this);
        Areas = new RelicAreas(this);
        StandStill = new StandStillCheck(this);
        Services = new PlayerServices(this);
        WorldEventHandler = new RealTimeWorldEventHandler(this);
        DiamondOreHandler = new RealTimeDiamondOreHandler(this);
        CampfireHandler = new RealTimeCampfireHandler(this);
    }

    public override IReadOnlySet<string> MasterCalls => RaidCalls.All;

    public RoomKind RoomKind { get; private set; }
    public RaidState RaidState { get; private set; }
    public bool IsTutorial => RoomKind == RoomKind.Tutorial;

    /// <summary>A player's pause holds the timers, even if that player leaves and comes back.</summary>
    public bool IsRoomPause { get; set; }

    public RoomTimers Timers { get; }
    public SaveRecords Saves { get; }
    public RealTimeRoomBuffHandler BuffHandler { get; }

    /// <summary>The rules of play. A raid scene replaces them with the raid's.</summary>
    public GarnwickRoomDataBaseController DataController { get; private set; }

    public DruidRequests Druids { get; }
    public AnimalRequests Animals { get; }
    public Missiles Missiles { get; }
    public RelicAreas Areas { get; }
    public StandStillCheck StandStill { get; }
    public PlayerServices Services { get; }
    public RealTimeWorldEventHandler WorldEventHandler { get; }
    public RealTimeDiamondOreHandler DiamondOreHandler { get; }
    public RealTimeCampfireHandler CampfireHandler { get; }

    /// <summary>Raised when a player's unit kills a wild animal.</summary>
    public Action<AnimalStatus>? OnKillWildAnimal { get; set; }

    public Action<AnimalStatus>? OnTameWildAnimal { get; set; }

    public override void OnCreateRoom(RT_C_G_Create_Room info)
    {
        // The kind must be known before the test below, which lets only RoomKind.Game start the
        // ore and campfire timers.
        ReadRoomProperties();
        AddSessionPlayerData(info.SessionId, info.LoadPlayerData, info.NickName, info.UserId);
        if (RoomKind != RoomKind.Game)
            return;

        DiamondOreHandler.StartTimer();
        CampfireHandler.StartTimer();
    }

    public override void OnJoinRoom(RT_C_G_Join_Room info)
    {
        // Registering comes before the sync, which finds a druid's name through its user's latest
        // session. A user who left as session 5 and returns as 8 is looked up under 8.
        AddSessionPlayerData(info.SessionId, info.LoadPlayerData, info.NickName, info.UserId);
        SendRoomSyncData(info.SessionId);
        if (Saves.Count == 1)
        {
            ChangeMaster(info.SessionId);
            if (!IsRoomPause)
                TIMER.ResumeAllTimer();
        }

        // Picks up a raid target that was added after creation; RoomKind is not read again here.
        CUSTOM_ROOM_PROPERTY.FOREACH((name, _) => NoteRaidTarget(name));
    }

    public override void OnOutPlayer(ulong sessionId, bool isRejoin, int rejoinTimeSec)
    {
        Saves.SaveAndDrop(sessionId);
        DicPlayerStatus.Remove(sessionId);
        if (Saves.Count == 0)
            TIMER.PauseAllTimer();

        // The others may have been waiting for just this player.
        CheckRaidGameOver();
        // Needs both removals above. With three players and two of them loaded, 2 is below 3 and
        // everyone waits; once the third is gone, 2 is no longer below 2 and the scene starts.
        CheckChangeSceneLoad();
    }

    public override void OnEndRoom(List<RT_SavePlayerData> list) => Saves.SaveAll();

    public override void OnChangeMaster(ulong before, ulong after)
    {
        if (Saves.GetPlayerSaveData(after) is not null)
            CloseJoin();
    }

    /// <summary>Reads the "Room_Kind" property as it stands now; a room without it is of no kind.</summary>
    public bool HasKindProperty(RoomKind kind)
    {
        var found = false;
        // FOREACH visits the properties through a callback, so the match is accumulated; a value
        // that is not an int does not match.
        CUSTOM_ROOM_PROPERTY.FOREACH((name, value) => found |= name == RoomKindProperty && value is int stored && (RoomKind)stored == kind);
        return found;
    }

    private void ReadRoomProperties() => CUSTOM_ROOM_PROPERTY.FOREACH((name, value) =>
    {
        if (name == RoomKindProperty && value is int kind)
            RoomKind = (RoomKind)kind;
        NoteRaidTarget(name);
    });

    private void NoteRaidTarget(string propertyName)
    {
        // The name alone counts; the property's value is not looked at.
        if (propertyName == RaidTargetProperty)
            RaidState = RaidState.Cave;
    }
}
