/*
 * Turns three raid answers of the room into events once Init has registered them, and offers
 * static senders for using a statue and for freeing a unit from a fire jail.
 */
using Garnwick.Protocol.Game;

namespace Garnwick.Client.RealTime;

/// <summary>A raid's result, and the statues and fire jails of the frog boss.</summary>
public sealed class RealTimeRaidEventHelper : RealTimeEventHelper
{
    public event Action<BossRaidResultResponse>? OnBossRaidResultResponseEvent;
    public event Action<RaidRavezuUseStatueResponse>? OnRaidRavezuUseStatueResponseEvent;
    public event Action<RaidRavezuStatueResponse>? OnRaidRavezuStatueResponseEvent;

    public override void Init(ClientEventHandler handler)
    {
        Relay(handler, GamePacketId.BossRaidResultRes, () => OnBossRaidResultResponseEvent);
        Relay(handler, GamePacketId.RaidRavezuUseStatueRes, () => OnRaidRavezuUseStatueResponseEvent);
        Relay(handler, GamePacketId.RaidRavezuStatueRes, () => OnRaidRavezuStatueResponseEvent);
    }

    /// <summary>
    /// The key travels as StatueId, next to the room id of the druid that uses the statue.
    /// </summary>
    public static void SendRaidRavezuUseStatueRequest(int key, int druidRvId) =>
        Send(GamePacketId.RaidRavezuUseStatueReq, new RaidRavezuUseStatueRequest { StatueId = key, DruidRvId = druidRvId });

    /// <summary>
    /// No relay in Init belongs to this request, so a caller gets no event from this helper in
    /// return.
    /// </summary>
    public static void SendRaidRavezuRemoveFireJailRequest(int userRvId, int targetRvId) => Send(
        GamePacketId.RaidRavezuRemoveFireJailReq,
        new RaidRavezuRemoveFireJailRequest { UserRvId = userRvId, TargetRvId = targetRvId });
}
