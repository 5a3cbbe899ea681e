/*
 * Applies the room's answers and announcements to the units registered here. Subscribe attaches
 * the handlers to the room's event helper and Unsubscribe detaches them from that same object.
 * Most handlers look up a unit by its view id and pass the data on to it; taming also changes
 * owner and side, and a resurrection goes through GenerateGroup. The delete-all and delete-druid
 * answers are matched to the callbacks queued when the requests were sent.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.RealTime;
using Garnwick.Client.World.Session;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Units;

// A message about a unit that is not registered is ignored.
public sealed partial class UnitManager
{
    /// <summary>
    /// Kept so that Unsubscribe detaches from the very object Subscribe used. It is null until
    /// then, which makes an early Unsubscribe harmless.
    /// </summary>
    private RealTimeUnitEventHelper? messages;

    /// <summary>
    /// A missing result counts as success: null and ErrorCode 0 give true, ErrorCode 5 gives false.
    /// </summary>
    private static bool Succeeded(ResponseMessage? result) => result is not { ErrorCode: not 0 };

    /// <summary>
    /// Uses up one queued entry per response, even a null one, to keep answers and requests in
    /// step. With an empty queue the response is dropped.
    /// </summary>
    private static void Answer<T>(Queue<Action<T>?> callbacks, T response)
    {
        if (callbacks.TryDequeue(out var callback))
            callback?.Invoke(response);
    }

    /// <summary>
    /// A handler added here needs its counterpart in Unsubscribe, or the helper goes on calling
    /// this manager after it has detached. A second call without Unsubscribe between would make
    /// each response apply twice.
    /// </summary>
    private void Subscribe()
    {
        messages = RealTimeEventManager.Instance.unitEventHelper;
        messages.OnAttackResponseEvent += OnAttack;
        messages.OnSkillResponseEvent += OnSkill;
        messages.OnEquipmentSkillResponseEvent += OnEquipmentSkill;
        messages.OnUpdateUnitStatusResponseEvent += OnUpdateUnitStatus;
        messages.OnUpdateUnitBuffResponseEvent += OnUpdateUnitBuff;
        messages.OnUnitActiveBuffResponseEvent += OnUnitActiveBuff;
        messages.OnTameAnimalResponseEvent += OnTameAnimal;
        messages.OnGenerateAnimalResponseEvent += OnGenerateAnimal;
        messages.OnDeleteAnimalResponseEvent += OnDeleteAnimal;
        messages.OnRemoveAnimalResponseEvent += OnRemoveAnimal;
        messages.OnDeleteAnimalAllResponseEvent += OnDeleteAnimalAll;
        messages.OnDeleteDruidResponseEvent += OnDeleteDruid;
        messages.OnRecoveryUnitResponseEvent += OnRecoveryUnit;
        messages.OnRoomDataSyncResponseEvent += OnRoomDataSync;
        messages.OnResurrectionResponseEvent += OnResurrection;
    }

    private void Unsubscribe()
    {
        if (messages is null)
            return;

        messages.OnAttackResponseEvent -= OnAttack;
        messages.OnSkillResponseEvent -= OnSkill;
        messages.OnEquipmentSkillResponseEvent -= OnEquipmentSkill;
        messages.OnUpdateUnitStatusResponseEvent -= OnUpdateUnitStatus;
        messages.OnUpdateUnitBuffResponseEvent -= OnUpdateUnitBuff;
        messages.OnUnitActiveBuffResponseEvent -= OnUnitActiveBuff;
        messages.OnTameAnimalResponseEvent -= OnTameAnimal;
        messages.OnGenerateAnimalResponseEvent -= OnGenerateAnimal;
        messages.OnDeleteAnimalResponseEvent -= OnDeleteAnimal;
        messages.OnRemoveAnimalResponseEvent -= OnRemoveAnimal;
        messages.OnDeleteAnimalAllResponseEvent -= OnDeleteAnimalAll;
        messages.OnDeleteDruidResponseEvent -= OnDeleteDruid;
        messages.OnRecoveryUnitResponseEvent -= OnRecoveryUnit;
        messages.OnRoomDataSyncResponseEvent -= OnRoomDataSync;
        messages.OnResurrectionResponseEvent -= OnResurrection;
    }

    private void OnAttack(AttackResponse response)
    {
        foreach (var result in response.AttackResults)
        {
            if (GetUnitBaseView(result.TargetRvId) is not { } target)
                continue;

            // The attacker may be unknown here. The hit still lands on the target, just without
            // the attacker's effect.
            var attacker = GetUnitBaseView(result.AttackerRvId);
            attacker?.ApplyAttackEffect(result.AttackEffectId, target);
            target.ApplyAttackPacket(result);
            // Applies to the death of the local player's own object alone. The first event carries
            // the killer's animal id, or 0 when the attacker is unknown or is no animal.
            if (result.TargetState == UnitState.Die && target.Object == GameManager.Instance?.Player)
            {
                EventManager.Raise(eEvent.GAMESYSTEM_PLAYER_DEAD, attacker?.GetAnimalView?.AnimalId ?? 0);
                EventManager.Raise(eEvent.GAMESYSTEM_SPAWN_ANIMAL, false);
            }
        }
    }

    /// <summary>
    /// An unknown attacker drops the order, but an unknown target is passed on as null.
    /// </summary>
    private void OnSkill(SkillResponse order) => GetUnitBaseView(order.AttackerRvId)?.ApplySkillPacket(
        order.NeedRequest, GetUnitBaseView(order.TargetRvId), order.DamageTargetType, order.DamageRadius, isMissile: false,
        order.AddTargetCount);

    private void OnEquipmentSkill(EquipmentSkillResponse order) => GetUnitBaseView(order.AttackerRvId)?.ApplyEquipmentSkillPacket(
        order.EquipmentId, order.DamageTargetType, order.TargetEnemy, order.TargetRadius, GetUnitBaseView(order.TargetRvId),
        order.Direction);

    private void OnUpdateUnitStatus(UpdateUnitStatusResponse response)
    {
        foreach (var status in response.UnitStatusList)
            GetUnitBaseView(status.RvId)?.ApplyUpdateUnitStatus(status);
    }

    private void OnUpdateUnitBuff(UpdateUnitBuffResponse response)
    {
        foreach (var buffs in response.UnitBuffList)
            GetUnitBaseView(buffs.RvId)?.ApplyUpdateUnitBuff(buffs.ListBuff, buffs.MapBuffValue);
    }

    private void OnUnitActiveBuff(UnitActiveBuffResponse response)
    {
        // An inactive object shows no buff particle.
        if (GetUnitBaseView(response.RvId) is { Object.IsActive: true } unit)
            unit.ActiveBuffParticle(response.BuffId);
    }

    private void OnTameAnimal(TameAnimalResponse response)
    {
        if (!Succeeded(response.Result) || GetUnitBaseView(response.TargetRvId) is not { } animal)
            return;

        // When the new owner is not registered, the animal keeps its present owner, layer and Tame
        // attribute. It still leaves the wild animals below and takes the new status.
        if (GetUnitBaseView(response.OwnerRvId)?.Behaviour is { } owner)
        {
            animal.Behaviour.ChangeOwner(owner);
            animal.SetLayerType(owner is DruidBehaviour ? UnitLayerType.Player : UnitLayerType.Enemy);
            animal.Behaviour.SetResurrection();
            animal.Behaviour.RemoveAttribute(UnitAttribute.Tame);
        }

        // Its minimap mark stays: the mark itself hides its tier while the animal has an owner.
        dicWildAnimal.Remove(response.TargetRvId);
        // Comes last, so the room's figures are applied on top of what the change of owner and the
        // resurrection did.
        if (response.UpdateUnitStatusData is { } status)
            animal.ApplyUpdateUnitStatus(status);
    }

    private void OnDeleteAnimal(DeleteAnimalResponse response)
    {
        if (!Succeeded(response.Result))
            return;

        // One response can cover several animals, which share the same way of disappearing.
        foreach (var rvId in response.RvId)
            DisappearAnimal(rvId, (DisappearType)response.DisappearType);
    }

    private void OnRemoveAnimal(RemoveAnimalResponse response) => DisappearAnimal(response.RvId, DisappearType.None);

    /// <summary>
    /// The callback gets the response whether it succeeded or not, so the caller has to check the
    /// result itself.
    /// </summary>
    private void OnDeleteAnimalAll(DeleteAnimalAllResponse response) => Answer(queueDeleteAnimalAllCallback, response);

    private void OnDeleteDruid(DeleteDruidResponse response) => Answer(queueDeleteDruidCallback, response);

    private void OnRecoveryUnit(RecoveryUnitResponse response) => GetUnitBaseView(response.RvId)?.ApplyRecoveryPacket(response);

    private void OnResurrection(ResurrectionResponse response)
    {
        // Queues a group of one for each id, so three ids make three groups that arrive one after
        // another, owned by the druid.
        foreach (var animalId in response.AnimalIds)
            GenerateGroup(animalId, 1, ownerRvId: response.DruidRvId);
        // Raised once the groups are queued, without waiting for the animals to arrive.
        EventManager.Raise(eEvent.ITEM_REFRESH_CHARACTER);
    }
}
