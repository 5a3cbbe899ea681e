using Garnwick.Core.Timing;

namespace Garnwick.GameRoom.Room;

// A room outlives the scenes that its players walk through.
public sealed partial class GarnwickRoom
{
    private RT_TDataWorldData? worldData;
    private bool isSceneLoadProgress;
    private ulong sceneLoadTimer;

    /// <summary>When the current scene was set, in UTC; a raid's clear time counts from here.</summary>
    public DateTime LoadWorldDateTime { get; private set; }

    /// <summary>The raid's end, won or lost, has been announced.</summary>
    public bool IsRaidGameOver { get; set; }

    /// <summary>The raid's rules, once a raid scene has installed them.</summary>
    public GarnwickRoomDataRaidController? RaidController => DataController as GarnwickRoomDataRaidController;

    public bool IsRaidMap() => worldData is { RaidBossCharacterId: not Ids.None };

    public void ChangeSceneRequest(ulong sessionId, ChangeSceneRequest request)
    {
        if (!IsMaster(sessionId))
            return;

        worldData = TableDataCustom_RT.WorldData.GetData(request.SceneName);
        LoadWorldDateTime = GameClock.UtcNow;
        if (worldData is { RaidBossCharacterId: not Ids.None and var bossId })
        {
            DataController = new GarnwickRoomDataRaidController(this, bossId);
            RaidState = RaidState.Ready;
        }

        DicAnimalStatus.Clear();
        DicDruidStatus.Clear();
        StartWaitingForLoad();
        Send(GamePacketId.ChangeSceneRes, new ChangeSceneResponse { SceneName = request.SceneName });
    }

    public void ChangeSceneOnLoadedRequest(ulong sessionId)
    {
        if (DicPlayerStatus.TryGetValue(sessionId, out var player))
            player.IsLoadingComplete = true;
        CheckChangeSceneLoad();
    }

    /// <summary>Announces the lost raid, once, when every player's druid is dead.</summary>
    public void CheckRaidGameOver()
    {
        if (!IsRaidMap() || IsRaidGameOver || DicPlayerStatus.Values.Count(player => player.IsDie) < Saves.Count)
            return;

        IsRaidGameOver = true;
        Send(GamePacketId.BossRaidResultRes, new BossRaidResultResponse { Clear = false });
    }

    private void StartWaitingForLoad()
    {
        isSceneLoadProgress = true;
        foreach (var player in DicPlayerStatus.Values)
            player.IsLoadingComplete = false;

        // The limit of an earlier change must not cut this one short.
        Timers.Cancel(sceneLoadTimer);
        if (Saves.Count > 1)
            sceneLoadTimer = Timers.After(Tunables.SceneLoadLimitMs, ChangeSceneTimeLimitKick);
    }

    private void CheckChangeSceneLoad()
    {
        if (!isSceneLoadProgress || DicPlayerStatus.Values.Count(player => player.IsLoadingComplete) < Saves.Count)
            return;

        isSceneLoadProgress = false;
        Send(GamePacketId.ChangeSceneAllLoadedSuccessRes, new ChangeSceneAllLoadedSuccessResponse());
    }

    private void ChangeSceneTimeLimitKick()
    {
        foreach (var (sessionId, _) in DicPlayerStatus.Where(player => !player.Value.IsLoadingComplete).ToList())
            BanPlayer(sessionId, false);
    }
}
