/*
 * Ties the raid's room events, zone events and result panel together while the raid object lives.
 * OnStart subscribes the handlers, builds the panel and, on a raid map, starts the boss check;
 * OnDestroy takes back the room subscriptions and any pending crossing. Zone events drive the
 * crossing to the boss, statue events store an id that a later interaction event sends off, and
 * the result ends the game through OnResult.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Framework;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Raids;
using Garnwick.Client.Units;
using Garnwick.Client.World.Session;
using Garnwick.GameService.Records;
using Garnwick.Protocol.Game;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.World.Raids;

/// <summary>Runs a raid on this client, from the gathering at the portal to the result. The master creates it for everyone.</summary>
public sealed partial class RaidGameManager : RealTimeBehaviour
{
    public const string TemplateName = "RaidGameManager";

    private readonly RealTimeEventManager room = RealTimeEventManager.Instance;
    private BossRaidResultPanel? resultUI;
    private int ravezuWaterObjectId;

    public static RaidGameManager? Instance { get; private set; }

    public bool IsGameEnded { get; private set; }

    /// <summary>
    /// Null without a player, and also while the player's view has RvId 0, so the crossing moves
    /// only a druid that has an id.
    /// </summary>
    private static RealTimeView? OwnDruid => GameManager.Instance?.Player?.Get<RealTimeView>() is { RvId: not 0 } view ? view : null;

    public static SceneObject Build()
    {
        var root = new SceneObject(TemplateName);
        root.Add(new RealTimeView());
        return root.Add(new RaidGameManager()).Object;
    }

    public void RemoveBaseDisconnectEvent() => room.OnDisconnectRoomEvent -= OnDisconnectRoom;

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        Object.Name += $" Rv : [{realtimeView.RvId}]";
        room.OnOutPlayerEvent += OnOutPlayer;
        room.OnBanPlayerEvent += VillageManager.OnBanPlayer;
        room.OnDisconnectRoomEvent += OnDisconnectRoom;
        room.raidEventHelper.OnBossRaidResultResponseEvent += OnResult;
        EventManager.Listen(this, eEvent.RAIDSYSTEM_PLAYER_ZONE_ENTER_EXIT, OnZoneEvent);
        EventManager.Listen(this, eEvent.RAID_RAVEZU_WATER_INTERACTION_UI, OnStatueZone);
        EventManager.Listen(this, eEvent.RAID_RAVEZU_WATER_INTERACTION, _ => DrawWater());

        resultUI = BossRaidResultPanel.Build();
        Stage.Add(resultUI.Object);
        if (MapManager.Instance.IsRaidMap())
            Object.Add(new RaidBossTriggerChecker()).StartCheck();
        // OnDisconnectRoom now answers a lost room, so GameManager's own handler goes; otherwise
        // both could react to one disconnect.
        GameManager.Instance!.RemoveBaseDisconnectEvent();
    }

    protected override void OnDestroy()
    {
        // A newer manager may have taken Instance already, and its entry must survive the end of
        // this one.
        if (Instance == this)
            Instance = null;
        room.OnOutPlayerEvent -= OnOutPlayer;
        room.OnBanPlayerEvent -= VillageManager.OnBanPlayer;
        room.raidEventHelper.OnBossRaidResultResponseEvent -= OnResult;
        RemoveBaseDisconnectEvent();
        // A crossing still waiting would otherwise run its callback, and perhaps send its RPC,
        // after this object is destroyed.
        TaliqUtility.StopWaitCallEvent(CrossingKey);
    }

    private static void OnOutPlayer(RT_G_C_Out_Player departure)
    {
        if (RealTimeInfo.IS_IN_ROOM)
            GameHelper.RemovePlayerCheck(departure.SessionId);
    }

    private static void OnDisconnectRoom() => AlertManager.Instance.GenerateTextMessage(
        Localized.Text("Common_LeftGame"),
        () =>
        {
            UIManager.Instance.RemoveAll();
            LoadingScreenManager.Instance.SetActiveProgressLoadingScreen(false);
            Scenes.Load(GameStaticUtil.TitleSceneName);
        },
        isConfirmOnly: true);

    private void OnResult(BossRaidResultResponse result)
    {
        resultUI.OrNull()?.SetResult(result);
        IsGameEnded = true;
        // After a defeat the loading cover is lifted at once, after a clear only when the play
        // history update calls back.
        LoadingScreenManager.Instance.SetActiveLoading(true);
        if (result.Clear)
            UserManager.Instance.UpdatePlayHistory((int)EPlayHistory.ClearRaid, 1, _ => LoadingScreenManager.Instance.SetActiveLoading(false));
        else
            LoadingScreenManager.Instance.SetActiveLoading(false);
    }

    private void OnStatueZone(object?[] args)
    {
        // The id is the second argument; an event of another shape leaves the last id in place,
        // and DrawWater sends that one.
        if (args is [_, int statueId, ..])
            ravezuWaterObjectId = statueId;
    }

    private void DrawWater()
    {
        if (GameManager.Instance?.Player?.Get<UnitBaseView>() is { } druid)
            RealTimeRaidEventHelper.SendRaidRavezuUseStatueRequest(ravezuWaterObjectId, druid.RvId);
        else
            Serilog.Log.Information("druid is null");
    }
}
