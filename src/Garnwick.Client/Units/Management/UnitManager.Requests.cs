/*
 * Sends this client's requests about units to the room. Attacks are collected in a queue that
 * OnLateUpdate empties, while the other requests leave at once. Taming, rooting and protecting
 * also raise a local event, and the two delete requests store a callback that the response
 * handlers later take out in the order of asking.
 */
using Garnwick.Client.RealTime;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Units;

public sealed partial class UnitManager
{
    private readonly Queue<AttackRequest> queueAttackPck = [];
    /// <summary>
    /// Holds one entry per request, null included: a response takes the oldest entry, so leaving
    /// out a null would hand later answers to the wrong caller.
    /// </summary>
    private readonly Queue<Action<DeleteAnimalAllResponse>?> queueDeleteAnimalAllCallback = [];
    private readonly Queue<Action<DeleteDruidResponse>?> queueDeleteDruidCallback = [];

    /// <summary>A request about the animal with that view id has been sent.</summary>
    public event Action<int>? onTameRequestEvent, onRootRequestEvent, onWorldEventProtectEvent;

    /// <summary>Attacks leave at the end of the frame, each in its own message.</summary>
    public void AddAttackPacketList(int attackerRvId, int targetRvId, int attackTableId)
        => queueAttackPck.Enqueue(new AttackRequest { AttackerRvId = attackerRvId, TargetRvId = targetRvId, AttackTableId = attackTableId });

    /// <summary>
    /// Carries extra targets in place of an attack table id, which is set to NoAttackRow.
    /// </summary>
    public void AddAttackPacketList(int attackerRvId, int targetRvId, List<int> targetsRvId) => queueAttackPck.Enqueue(new AttackRequest
    {
        AttackerRvId = attackerRvId,
        TargetRvId = targetRvId,
        AttackTableId = UnitBaseAttack.NoAttackRow,
        AddTargetsRvId = { targetsRvId },
    });

    public void SendTameAnimalPacket(int targetRvId, int ownerRvId)
    {
        RealTimeUnitEventHelper.SendTameAnimalRequest(new TameAnimalRequest { TargetRvId = targetRvId, OwnerRvId = ownerRvId });
        // Raised without waiting for the room, so it tells listeners that the request went out,
        // not that the taming succeeded.
        onTameRequestEvent?.Invoke(targetRvId);
    }

    public void SendRootAnimalPacket(int playerRvId, int targetRvId)
    {
        RealTimeUnitEventHelper.SendRootItemRequest(new RootItemRequest { PlayerRvId = playerRvId, TargetRvId = targetRvId });
        onRootRequestEvent?.Invoke(targetRvId);
    }

    public void SendWorldEventProtectAnimal(int targetRvId, int ownerRvId, int eventId)
    {
        RealTimeWorldEventHelper.SendWorldEventProtectAnimal(
            new WorldEventProtectAnimalRequest { TargetRvId = targetRvId, OwnerRvId = ownerRvId, EventId = eventId });
        onWorldEventProtectEvent?.Invoke(targetRvId);
    }

    public void UpdateNearTarget(int rvId, List<int> listNearTargets, List<int> listSkillTargets, int nearTarget) =>
        RealTimeUnitEventHelper.SendUpdateNearTargetRequest(rvId, listNearTargets, listSkillTargets, nearTarget);

    public void DeleteAnimalAllRequest(Action<DeleteAnimalAllResponse>? callback)
    {
        // Stored before sending, so the callback is already waiting however soon the answer comes.
        queueDeleteAnimalAllCallback.Enqueue(callback);
        RealTimeUnitEventHelper.SendDeleteAnimalAllRequest();
    }

    public void DeleteDruidRequest(int rvId, Action<DeleteDruidResponse>? callback)
    {
        queueDeleteDruidCallback.Enqueue(callback);
        RealTimeUnitEventHelper.SendDeleteDruidRequest(rvId);
    }

    protected override void OnLateUpdate()
    {
        // Requests leave in the order they were added, and the queue is empty afterwards.
        while (queueAttackPck.TryDequeue(out var request))
            RealTimeUnitEventHelper.SendAttackAnimalRequest(request);
    }
}
