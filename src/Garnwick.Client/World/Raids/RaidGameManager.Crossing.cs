using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Framework;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.World.Raids;

// The party crosses to the boss together: at once when all stand on the portal, after a countdown when only some do.
public sealed partial class RaidGameManager
{
    private const string CrossingKey = "SpawnRaidBossRoom";
    private const float CrossingSeconds = 1.5f;
    private const int CountdownSeconds = 10;
    private const float Scatter = 5;

    // Half the side of the square that a druid fetched to the portal lands in: its corners still lie on the portal.
    private const float OnThePortal = BossRoomTeleportObjectTrigger.Radius * 0.6f;

    private Routine? countdown;
    private int offsetPlayerCount;
    private int playerCountInZone;
    private bool isSpawned;
    private bool isSendTeleport;

    public void CallRpcSpawnToBossRoom(Vector3 arrival, int count) => TaliqUtility.WaitCallEvent(CrossingKey, CrossingSeconds, () =>
    {
        isSendTeleport = true;
        if (RealTimeNetwork.IsMasterClient)
            realtimeView.RPC(nameof(SpawnToBossRoom), RpcTarget.All, arrival.X, arrival.Z, count);
    });

    [RealTimeRPC]
    public void SpawnToBossRoom(float x, float z, int count)
    {
        if (isSpawned)
            return;
        (isSendTeleport, offsetPlayerCount) = (false, count);
        if (OwnDruid is not { } druid)
            return;

        var arrival = new Vector3(x, 0, z);
        if (Vector3.Distance(druid.Position, arrival) > Scatter)
            (druid.Position, isSpawned) = (Near(arrival, Scatter), true);
        GameSoundManager.Instance.PlayEffect("sfx_raid_teleport");
    }

    private static Vector3 Near(Vector3 point, float scatter) =>
        point + Rotations.Yaw(CameraRig.Yaw).Rotate(new Vector3(Dice.Range(-scatter, scatter), 0, Dice.Range(-scatter, scatter)));

    private void OnZoneEvent(object?[] args)
    {
        if (args is not [_, Vector3 portal, Vector3 arrival, int count])
            return;

        playerCountInZone = count;
        if (count < 1)
        {
            countdown?.Stop();
            TaliqUtility.StopWaitCallEvent(CrossingKey);
        }
        else if (count >= room.GetPlayerCount() - offsetPlayerCount)
        {
            countdown?.Stop();
            CallRpcSpawnToBossRoom(arrival, count);
        }
        else if (countdown is not { IsDone: false } && !isSendTeleport)
        {
            TaliqUtility.StopWaitCallEvent(CrossingKey);
            countdown = StartRoutine(CountDown(portal, arrival));
        }
    }

    private IEnumerator<Wait> CountDown(Vector3 portal, Vector3 arrival)
    {
        for (var left = CountdownSeconds; left >= 0; left--)
        {
            UIManager.Instance.OnToast(Localized.Text("ALERT_SYSTEM_BOSS_ROOM", left));
            yield return Wait.RealSeconds(1);
        }

        // A druid that has crossed already would be fetched back and never be sent again. One put down beside the portal
        // would leave it, and a portal left empty calls the crossing off.
        if (!isSpawned)
            OwnDruid?.Position = Near(portal, OnThePortal);
        CallRpcSpawnToBossRoom(arrival, playerCountInZone);
    }
}
