/*
 * Relays the room's answers about the player's gear, loot, saving, custom data and return home as
 * events, and sends the requests for most of them. Init must run before any event can be raised,
 * while the senders are static and need only their arguments.
 */
using Garnwick.Protocol.Game;

namespace Garnwick.Client.RealTime;

/// <summary>Loot, rewards, saving, the player's cool-downs and the way home.</summary>
public sealed class RealTimeUserEventHelper : RealTimeEventHelper
{
    public event Action<EquipmentResponse>? OnEquipmentResponseEvent;
    /// <summary>
    /// The request that goes with this answer is sent by
    /// RealTimeUnitEventHelper.SendRootItemRequest, not from this class.
    /// </summary>
    public event Action<RootItemResponse>? OnRootItemResponseEvent;
    public event Action<SaveDataResponse>? OnSaveDataResponseEvent;
    public event Action<RewardItemResponse>? OnRewardItemResponseEvent;
    public event Action<UserCustomDataSyncData>? OnUserCustomDataSyncDataEvent;
    public event Action<ReturnHomeResponse>? OnReturnHomeResponseEvent;

    public override void Init(ClientEventHandler handler)
    {
        // The empty description silences the debug log for this message only; subscribers still
        // receive it.
        Relay(handler, GamePacketId.EquipmentRes, () => OnEquipmentResponseEvent, _ => []);
        Relay(handler, GamePacketId.RootItemRes, () => OnRootItemResponseEvent);
        Relay(handler, GamePacketId.SaveDataRes, () => OnSaveDataResponseEvent);
        Relay(handler, GamePacketId.RewardItemRes, () => OnRewardItemResponseEvent);
        // The message type carries no Response suffix, though its packet id ends in Res like the
        // others.
        Relay(handler, GamePacketId.UserCustomDataSyncDataRes, () => OnUserCustomDataSyncDataEvent);
        Relay(handler, GamePacketId.ReturnHomeRes, () => OnReturnHomeResponseEvent);
    }

    public static void SendEquipmentRequest(int rvId, int equipmentId) =>
        Send(GamePacketId.EquipmentReq, new EquipmentRequest { RvId = rvId, EquipmentId = equipmentId });

    public static void SendSaveData() => Send(GamePacketId.SaveDataReq, new SaveDataRequest());

    /// <summary>
    /// Has no fields to fill; the data comes back through OnUserCustomDataSyncDataEvent.
    /// </summary>
    public static void SendUserCustomDataRequest() => Send(GamePacketId.UserCustomDataSyncDataReq, new UserCustomDataSyncDataRequest());

    public static void SendReturnHomeRequest() => Send(GamePacketId.ReturnHomeReq, new ReturnHomeRequest());
}
