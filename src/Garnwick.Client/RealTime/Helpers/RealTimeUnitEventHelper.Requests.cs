/*
 * Holds the senders for combat, taming, animals, missiles and areas, each of which wraps its
 * arguments in one message and passes it to the inherited Send. They keep no state and return
 * nothing, so a caller learns the outcome from events that the helpers raise when the room
 * answers. Units, missiles and areas are mostly named by their room ids, the RvId values, which
 * must not be mixed up with table ids such as AnimalId or EquipmentId.
 */
using Garnwick.Protocol.Game;

namespace Garnwick.Client.RealTime;

public sealed partial class RealTimeUnitEventHelper
{
    /// <summary>
    /// The caller fills this request, as with the next two, and it goes out unchanged.
    /// </summary>
    public static void SendAttackAnimalRequest(AttackRequest request) => Send(GamePacketId.AttackReq, request);

    public static void SendRootItemRequest(RootItemRequest request) => Send(GamePacketId.RootItemReq, request);

    public static void SendTameAnimalRequest(TameAnimalRequest request) => Send(GamePacketId.TameAnimalReq, request);

    /// <summary>
    /// Null targets are sent as an empty list, because adding null to a repeated field would throw.
    /// The flag goes out as EndSkill, so one packet type serves both values.
    /// </summary>
    public static void SendSkillRequest(int rvId, IEnumerable<int>? targetRvIds, bool end) =>
        Send(GamePacketId.SkillReq, new SkillRequest { AttackerRvId = rvId, TargetRvIdList = { targetRvIds ?? [] }, EndSkill = end });

    /// <summary>
    /// Works as SendSkillRequest does, but names the equipment and has no end flag.
    /// </summary>
    public static void SendEquipmentSkillRequest(int rvId, IEnumerable<int>? targetRvIds, int equipmentId) => Send(
        GamePacketId.EquipmentSkillReq,
        new EquipmentSkillRequest { AttackerRvId = rvId, TargetRvIdList = { targetRvIds ?? [] }, EquipmentId = equipmentId });

    public static void SendMovementCheckRequest(int rvId, bool isStop) =>
        Send(GamePacketId.MovementCheckReq, new MovementCheckRequest { RvId = rvId, IsStop = isStop });

    /// <summary>
    /// Only X and Z of the position are sent, so a spawn at (4, 2, 9) reaches the room as PosX 4
    /// and PosZ 9, and the height is lost. Attributes may be left out and then go as an empty list.
    /// </summary>
    public static void SendGenerateAnimalRequest(
        int rvId, int animalId, int ownerId, bool isCanTame, Vector3 spawnPosition, IEnumerable<int>? listAttribute = null) =>
        Send(GamePacketId.GenerateAnimalReq, new GenerateAnimalRequest
        {
            RvId = rvId,
            AnimalId = animalId,
            OwnerRvId = ownerId,
            IsCanTame = isCanTame,
            SpawnPos = new() { PosX = spawnPosition.X, PosZ = spawnPosition.Z },
            ListAttribute = { listAttribute ?? [] },
        });

    /// <summary>
    /// Takes several room ids in one message. The list must not be null, as there is no fallback
    /// here.
    /// </summary>
    public static void SendDeleteAnimalRequest(IEnumerable<int> listDeleteRvid) =>
        Send(GamePacketId.DeleteAnimalReq, new DeleteAnimalRequest { RvId = { listDeleteRvid } });

    public static void SendDeleteAnimalAllRequest() => Send(GamePacketId.DeleteAnimalAllReq, new DeleteAnimalAllRequest());

    /// <summary>
    /// Neither list may be null, though either may be empty; the single target is sent in a field
    /// of its own.
    /// </summary>
    public static void SendUpdateNearTargetRequest(
        int rvId, IEnumerable<int> listNearTargets, IEnumerable<int> listSkillTargets, int nearTarget) =>
        Send(GamePacketId.UpdateNearTargetReq, new UpdateNearTargetRequest
        {
            RvId = rvId,
            ListNearRvId = { listNearTargets },
            ListSkillRangeRvId = { listSkillTargets },
            TargetingRvId = nearTarget,
        });

    /// <summary>
    /// Takes an animal id, unlike SendDeleteAnimalRequest, which takes room ids of units.
    /// </summary>
    public static void SendRemoveAnimalRequest(int animalId) =>
        Send(GamePacketId.RemoveAnimalReq, new RemoveAnimalRequest { AnimalId = animalId });

    public static void SendRemoveBuffForUnit(int rvId, int buffId) =>
        Send(GamePacketId.RemoveUnitBuffReq, new RemoveUnitBuffRequest { TargetRvId = rvId, RemoveBuffId = buffId });

    public static void SendGenerateMissileRequest(int missileRvId, int atkerRvId, int targetRvId) => Send(
        GamePacketId.GenerateMissileReq,
        new GenerateMissileRequest { MissileRvId = missileRvId, AttackerRvId = atkerRvId, TargetRvId = targetRvId });

    /// <summary>
    /// Names the animal and not a missile, so it needs no missile id from
    /// SendGenerateMissileRequest.
    /// </summary>
    public static void SendCancelGenerateMissileRequest(int animalRvId) =>
        Send(GamePacketId.CancelMissileReq, new CancelMissileRequest { AnimalRvId = animalRvId });

    /// <summary>
    /// The id is the one given to SendGenerateMissileRequest, and one message can report several
    /// targets.
    /// </summary>
    public static void SendHitMissileRequest(int missileRvId, IEnumerable<int> targetRvIds) =>
        Send(GamePacketId.HitMissileReq, new HitMissileRequest { MissileRvId = missileRvId, TargetsRvId = { targetRvIds } });

    /// <summary>
    /// The caller supplies the area's room id, and the targets must not be null.
    /// </summary>
    public static void SendGenerateAreaRequest(int areaRvId, int ownerRvId, int equipmentId, IEnumerable<int> targetList, bool onlyGroup) =>
        Send(GamePacketId.GenerateAreaReq, new GenerateAreaRequest
        {
            RvId = areaRvId,
            OwnerRvId = ownerRvId,
            EquipmentId = equipmentId,
            TargetsRvId = { targetList },
            OnlyGroup = onlyGroup,
        });
}
