using Garnwick.Protocol.Game;

namespace Garnwick.Client.RealTime;

/// <summary>Loot, rewards, saving, the player's cool-downs and the way home.</summary>
public sealed class RealTimeUserEventHelper : RealTimeEventHelper
{
    public event Action<EquipmentResponse>? OnEquipmentResponseEvent;
    public event Action<RootItemResponse>? OnRootItemResponseEvent;
    public event Action<SaveDataResponse>? OnSaveDataResponseEvent;
    public event Action<RewardItemResponse>? OnRewardItemResponseEvent;
    public event Action<UserCustomDataSyncData>? OnUserCustomDataSyncDataEvent;
    public event Action<ReturnHomeResponse>? OnReturnHomeResponseEvent;

    // Every animal on the field watches for its own looting. As handlers of the event, each one that came or went copied the
    // whole list of the others, so that a crowd's losses and reinforcements cost as much as the crowd, each of them.
    private readonly HashSet<Action<RootItemResponse>> lootWatchers = [];

    /// <summary>Told of every loot after the event's handlers, until <see cref="StopWatchingLoot"/>.</summary>
    public void WatchLoot(Action<RootItemResponse> watcher) => lootWatchers.Add(watcher);

    public void StopWatchingLoot(Action<RootItemResponse> watcher) => lootWatchers.Remove(watcher);

    public override void Init(ClientEventHandler handler)
    {
        Relay(handler, GamePacketId.EquipmentRes, () => OnEquipmentResponseEvent, _ => []);
        Relay(handler, GamePacketId.RootItemRes, () => OnRootItemResponseEvent + TellLootWatchers);
        Relay(handler, GamePacketId.SaveDataRes, () => OnSaveDataResponseEvent);
        Relay(handler, GamePacketId.RewardItemRes, () => OnRewardItemResponseEvent);
        Relay(handler, GamePacketId.UserCustomDataSyncDataRes, () => OnUserCustomDataSyncDataEvent);
        Relay(handler, GamePacketId.ReturnHomeRes, () => OnReturnHomeResponseEvent);
    }

    // A watcher may stop watching, or another start, while they are told.
    private void TellLootWatchers(RootItemResponse loot)
    {
        foreach (var watcher in lootWatchers.ToArray())
            watcher(loot);
    }

    public static void SendEquipmentRequest(int rvId, int equipmentId) =>
        Send(GamePacketId.EquipmentReq, new EquipmentRequest { RvId = rvId, EquipmentId = equipmentId });

    public static void SendSaveData() => Send(GamePacketId.SaveDataReq, new SaveDataRequest());

    public static void SendUserCustomDataRequest() => Send(GamePacketId.UserCustomDataSyncDataReq, new UserCustomDataSyncDataRequest());

    public static void SendReturnHomeRequest() => Send(GamePacketId.ReturnHomeReq, new ReturnHomeRequest());
}
