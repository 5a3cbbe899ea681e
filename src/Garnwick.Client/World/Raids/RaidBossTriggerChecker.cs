/*
 * Polls the arena on each client that calls StartCheck, but only the master can leave the waiting
 * loop, bring in the boss and then end the polling on all clients through StopSpawnBossCoroutine.
 */
using Garnwick.Client.RealTime;
using Garnwick.Client.Units;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.World.Raids;

/// <summary>Has the master bring in the boss as soon as a druid stands in its arena.</summary>
public sealed class RaidBossTriggerChecker : RealTimeBehaviour
{
    private Routine? check;

    public void StartCheck() => check = StartRoutine(Check());

    [RealTimeRPC]
    public void StopSpawnBossCoroutine() => check?.Stop();

    private static bool IsInArena(DruidView druid) => druid.IsAlive()
        && MapManager.Instance.GetGridSpawnMonsterTileParameter(MapManager.EventTriggerParameter, druid.Position) != MapManager.None;

    private IEnumerator<Wait> Check()
    {
        // The other clients keep looping, so one that becomes master later can still bring in the
        // boss; the master test comes first and spares them the search.
        while (!RealTimeNetwork.IsMasterClient || !GameManager.Instance!.DictPlayerObject.Values.Any(IsInArena))
            yield return Wait.Seconds(1);

        var map = MapManager.Instance;
        if (map.WorldData is not { } world || TableDataCustom.CharacterInfo.Find(world.RaidBossCharacterId) is not { } boss)
            yield break;
        UnitManager.Instance!.GenerateGroup(boss.Id, 1, spawnPos: map.GetRaidBossSpawnPosition());
        realtimeView.RPC(nameof(StopSpawnBossCoroutine), RpcTarget.All);
    }
}
