/*
 * Follows the room's events to move the village between local play and a party. Creating and
 * joining a room both lead to EnterParty, which clears the local animals, places the player and
 * publishes whether the player can enter the raid; OnDisconnectRoom rebuilds the village for local
 * play. While in a room, the master publishes the member names and opens or closes joining.
 * Handlers that depend on the master run on every member and test IsMasterClient, so a change of
 * master needs no hand-over. The raid entrance is found in OnStart and stays hidden until the
 * party state calls for it.
 */
using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Units;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Sites;
using Garnwick.Protocol.Game;
using Garnwick.Transport.Values;
using Serilog;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.World.Session;

/// <summary>Takes the village from local play into a party's room and back.</summary>
public sealed partial class VillageManager : InGameSingleton<VillageManager>
{
    private readonly RealTimeEventManager room = RealTimeEventManager.Instance;

    /// <summary>Where the raid is entered. Only a party's master sees it.</summary>
    public SceneObject? objRaidEnterTrigger { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        room.OnCreatedRoomEvent += OnCreatedRoom;
        room.OnJoinedRoomEvent += OnJoinedRoom;
        room.OnDisconnectRoomEvent += OnDisconnectRoom;
        room.OnNewJoinPlayerEvent += OnNewJoinPlayer;
        room.OnOutPlayerEvent += OnOutPlayer;
        room.OnBanPlayerEvent += OnBanPlayer;
        room.OnChangeMasterEvent += OnChangeMaster;
        room.OnChangeCustomRoomPropertyEvent += LogPropertyChanges;
        room.unitEventHelper.OnUpdateDruidDataResponseEvent += OnUpdateDruidData;
        WorldManager.Instance.VillageEntered += CheckRecoveryEffect;
        EventManager.Listen(this, eEvent.UI_ENTER_RAID, _ => EnterRaidEvent());
    }

    protected override void OnStart()
    {
        // May be null when the pad has no such object, which is why its users call it
        // conditionally.
        objRaidEnterTrigger = VillagePad.FindObject(VillagePad.RaidEntry);
        objRaidEnterTrigger?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // Each event attached with += in OnCreate is detached here. The two lists must stay in
        // step, or a handler would run on a destroyed village.
        base.OnDestroy();
        room.OnCreatedRoomEvent -= OnCreatedRoom;
        room.OnJoinedRoomEvent -= OnJoinedRoom;
        room.OnDisconnectRoomEvent -= OnDisconnectRoom;
        room.OnNewJoinPlayerEvent -= OnNewJoinPlayer;
        room.OnOutPlayerEvent -= OnOutPlayer;
        room.OnBanPlayerEvent -= OnBanPlayer;
        room.OnChangeMasterEvent -= OnChangeMaster;
        room.OnChangeCustomRoomPropertyEvent -= LogPropertyChanges;
        room.unitEventHelper.OnUpdateDruidDataResponseEvent -= OnUpdateDruidData;
        WorldManager.Instance.VillageEntered -= CheckRecoveryEffect;
    }

    // Nobody can join a party whose master is away; back in the game, the master lets newcomers in again.
    protected override void OnPause(bool paused)
    {
        // A count of 0 means that there is no room, and so no door to open or close.
        if (room.GetPlayerCount() == 0)
            return;
        if (paused)
            RealTimeNetwork.CloseJoin_Master();
        else
            RealTimeNetwork.OpenJoin_Master();
    }

    private static void AnnounceParty(bool isInParty)
    {
        EventManager.Raise(eEvent.GAMESYSTEM_IN_RAID_ROOM, isInParty);
        EventManager.Raise(eEvent.REFRESH_MAP_DATA);
    }

    internal static void OnBanPlayer(ulong sessionId)
    {
        // The event also arrives for the bans of other members, which need no message here.
        if (sessionId != RealTimeNetwork.SessionId)
            return;
        // The usual reaction to a lost connection is taken off while the message is open and put
        // back when it is closed. GameManager may be gone by then, hence the conditional call.
        GameManager.Instance!.RemoveBaseDisconnectEvent();
        AlertManager.Instance.GenerateTextMessage(
            Localized.Text("ALERT_SYSTEM_BANNED"), () => GameManager.Instance?.AddBaseDisconnectEvent());
    }

    private static void LogPropertyChanges(List<CP_Change> changes)
    {
        foreach (var change in changes)
        {
            // A deleted key has no value left to read, so only its name is logged. Other values
            // are formatted independently of the system's language.
            if (change.JobType == CP_JobType.Delete)
                Log.Information("{Job} {Key:l}", change.JobType, change.Key);
            else
                Log.Information(
                    "{Job} {Key:l} Value: {Value:l}", change.JobType, change.Key, FormattableString.Invariant($"{RealTimeNetwork.CUSTOM_ROOM_PROPERTY[change.Key]}"));
        }
    }

    private void OnCreatedRoom(RT_G_C_Create_Room packet) => EnterParty(isJoined: false);

    private void OnJoinedRoom(RT_G_C_Join_Room packet) => EnterParty(isJoined: true);

    private void EnterParty(bool isJoined)
    {
        DestroyLocalAnimals();
        GameManager.Instance!.Player?.Position = MapManager.Instance.GetPlayerSpawnPos();
        ShowRaidEntry(RealTimeNetwork.IsMasterClient);
        AnnounceParty(true);
        // The count includes this player, so joining a room and finding 1 means that everyone else
        // has left. What they left behind in the room is destroyed.
        if (isJoined && room.GetPlayerCount() == 1)
            RealTimeNetwork.DestroyAll_Master();

        // Losing a party's room leads back to local play, not to the title.
        GameManager.Instance!.RemoveBaseDisconnectEvent();
        // Readiness follows from the items held. Without a target boss the property is not
        // written, and StartRaid treats a member without it as not having answered.
        if (TargetBoss is { } boss)
            RealTimeNetwork.SetPlayerProperty_Me(PlayerProperty.RAID_READY, UserDataHelper.IsUnlockRaid(boss));
    }

    private void OnDisconnectRoom()
    {
        var session = GameManager.Instance!;
        // The local and the room's units go before the village is set up again, so that nothing
        // from the party stands beside the new ones.
        DestroyLocalAnimals();
        UnitManager.Instance!.DestroyAllInVillage();
        session.InitVillage();
        // GenerateAnimal does nothing without a player, so this has to follow InitVillage.
        SpawnPlayerAnimals();
        session.Player?.SetActive(true);
        ShowRaidEntry(false);
        AnnounceParty(false);
        // The loading screen goes only after player, animals and entrance are in place.
        LoadingScreenManager.Instance.SetActiveLoading(false);
        session.DictPlayerObject.Clear();
    }

    private void OnNewJoinPlayer(RT_G_C_New_Join_Player packet) => PublishPlayerList();

    private void OnOutPlayer(RT_G_C_Out_Player packet)
    {
        PublishPlayerList();
        GameHelper.RemovePlayerCheck(packet.SessionId);
    }

    private void OnUpdateDruidData(UpdateDruidDataResponse response)
    {
        // The name is changed first, because the published list is built from the members' current
        // names.
        room.ChangePlayerName(response.SessionId, response.DruidName);
        PublishPlayerList();
    }

    private void OnChangeMaster(ulong previous, ulong next)
    {
        // Runs on every member: the entrance appears for the new master and disappears for the
        // former one.
        ShowRaidEntry(RealTimeNetwork.IsMasterClient);
        GameHelper.RemovePlayerCheck(previous);
        // The former master may have closed the room by pausing, so the new one opens it again.
        if (RealTimeNetwork.IsMasterClient)
            RealTimeNetwork.OpenJoin_Master();
    }

    private void PublishPlayerList()
    {
        // Several events lead here on every member, but only the master writes the room's
        // property.
        if (!RealTimeInfo.IS_IN_ROOM || !RealTimeNetwork.IsMasterClient)
            return;

        // Two members named A and B give the text "A|B", in the order of the player list.
        var names = string.Join('|', room.GetPlayerList.Select(each => each.NickName));
        RealTimeNetwork.SetCustomRoomProperty_Master(RoomCustomProperty.Player, names);
    }
}
