/*
 * Settles a player's request to tame or loot a wild animal, from the first check to the reply.
 * Both paths look up the animal and the session's own druid, refuse with an error code if a check
 * fails, and only then change the room and the save record. Taming cancels the body's pending
 * removal and gives it an owner, while looting deletes the body at once. Gains are listed in the
 * response and booked from that same list, so it must be filled before it is saved.
 */
namespace Garnwick.GameRoom.Rules;

// What a player can do with a wild animal's body: tame it or loot it.
public partial class GarnwickRoomDataBaseController
{
    public void TameAnimalRequest(ulong sessionId, TameAnimalRequest request)
    {
        var response = new TameAnimalResponse();
        response.Result = CustomRoom.Attempt("[Tame] ", () => Tame(sessionId, request, response));
        CustomRoom.Send(GamePacketId.TameAnimalRes, response);
    }

    /// <summary>
    /// Only the looter gets this reply. The rest of the room learns that the body is gone from the
    /// deletion packet, which goes out before it.
    /// </summary>
    public void RootItemRequest(ulong sessionId, RootItemRequest request)
    {
        // A loot that breaks is the room's to catch: the looter then hears nothing.
        var response = new RootItemResponse();
        response.Result = Loot(sessionId, request, response).ToResult();
        CustomRoom.SendTo(sessionId, GamePacketId.RootItemRes, response);
    }

    /// <summary>How many of the druid's slots are taken: the normal animals it brought, and those gained or lost since.</summary>
    protected virtual long GetTamingNormalAnimalCount(DruidStatus druid, RT_SavePlayerData playerData) =>
        playerData.DicItem.Where(item => Characters.IsNormalAnimal(item.Key)).Sum(item => item.Value.ItemCount)
        + druid.ListAnimal.Where(animal => Characters.IsNormalAnimal(animal.Id)).Sum(animal => (long)animal.Count);

    /// <summary>
    /// The +1 raises the species' entry in the save record, which is how the next tame finds one
    /// slot fewer.
    /// </summary>
    protected virtual void AddItemTameAnimal(DruidStatus druid, AnimalStatus animal, TameAnimalResponse response)
    {
        response.ListAddItem.AddDelta(animal.AnimalId, 1);
        ItemTableManager.GetTamingItem(animal.AnimalId, response.ListAddItem);
        Saves.AddPlayerData(CustomRoom.SessionOf(druid), response.ListAddItem);
    }

    private ErrorCode Tame(ulong sessionId, TameAnimalRequest request, TameAnimalResponse response)
    {
        // Without a save record there are no slots to count and nothing to credit, but the animal still joins.
        var druid = CustomRoom.FindOwnDruid(sessionId, request.OwnerRvId);
        var record = Saves.GetPlayerSaveData(sessionId);
        if (druid is null || record is null)
        {
            CustomRoom.LogWarn($"[Tame] {sessionId} PlayerData is null");
        }
        else
        {
            var limit = Tunables.DefaultSlotCount + druid.BonusSlotCount;
            var count = GetTamingNormalAnimalCount(druid, record);
            // A newcomer needs a free slot, so a count equal to the limit already refuses: with a
            // limit of 10, 8 brought, 3 tamed and 1 lost make 8 + 2 = 10.
            if (count >= limit)
            {
                CustomRoom.LogWarn($"[Tame] {sessionId} ErrorCode : NotEnoughAnimalSlot ({count}/{limit})");
                response.TargetRvId = request.TargetRvId;
                return ErrorCode.NotEnoughAnimalSlot;
            }
        }

        if (druid is null)
        {
            CustomRoom.LogError($"[Tame] no druid Rv[{request.OwnerRvId}] of session {sessionId} in the room");
            return ErrorCode.Fatal;
        }

        if (!druid.IsAlive)
            return ErrorCode.PlayerDead;

        if (CustomRoom.FindAnimal(request.TargetRvId) is not { } animal)
        {
            CustomRoom.LogWarn($"Cant Found Unit Rvid : [{request.TargetRvId}]");
            // The room does not know this id, so the call serves to send it to the clients, which
            // then drop the unit.
            DeleteAnimal([request.TargetRvId]);
            return ErrorCode.CantFindAnimalInfo;
        }

        // When two players tame the same body, the second ends here, because the first tame has
        // set the owner.
        if (CustomRoom.OwnerOf(animal) is not null)
        {
            CustomRoom.LogWarn($"[Tame] {sessionId} [{animal.RvId}] is Already Tamed. !!!");
            return ErrorCode.Fatal;
        }

        // Joining comes before the status snapshot, so that clients receive the new owner, team
        // and stats.
        JoinParty(druid, animal);
        response.TargetRvId = animal.RvId;
        response.OwnerRvId = druid.RvId;
        response.UpdateUnitStatusData = animal.ToStatusData();
        Saves.AddQuestTaming(sessionId, animal.AnimalId, 1, response.ListAddQuestInfo);
        if (record is not null)
            AddItemTameAnimal(druid, animal, response);
        CustomRoom.OnTameWildAnimal?.Invoke(animal);
        return ErrorCode.Success;
    }

    private void JoinParty(DruidStatus druid, AnimalStatus animal)
    {
        // Left running, this timer would delete the animal after it had joined.
        RemoveTimerDeleteAnimal(animal.RvId);
        // Old buffs must go before the stats are set: removed later, they would take the newly
        // started relic buffs with them.
        RemoveAllBuff(animal, sendPacket: false);
        ApplyBuffToAnimalFromDruid(druid, animal, activeBuff: true);
        Buffs.StartAbilityCoolTime(animal);
        CheckBuffToAnimal(animal);
        animal.ResetInvincible();
        animal.TeamFlag = TeamFlag.Player;
        animal.UnitState = UnitState.Alive;
        animal.OwnerRvId = druid.RvId;
        // Should it die again, its body now lingers 1500 ms instead of the 30000 ms of a tameable
        // one.
        animal.IsCanTame = false;
    }

    private ErrorCode Loot(ulong sessionId, RootItemRequest request, RootItemResponse response)
    {
        // Looting deletes the body, so an animal that cannot be found is reported as already
        // looted.
        if (CustomRoom.FindAnimal(request.TargetRvId) is not { } animal)
            return ErrorCode.AlreadyRootItem;
        if (CustomRoom.FindOwnDruid(sessionId, request.PlayerRvId) is not { } druid)
            return ErrorCode.CantFindDruidStatusData;
        if (!druid.IsAlive)
            return ErrorCode.PlayerDead;

        // The body goes even when there is nothing to be had from it.
        DeleteAnimal([animal.RvId]);
        var hasRecord = Saves.GetPlayerSaveData(sessionId) is not null;
        if (animal.Species is null)
            return hasRecord ? ErrorCode.CantFindAnimalInfo : ErrorCode.CantFindData;
        if (!hasRecord)
            return ErrorCode.CantFindPlayerData;

        ItemTableManager.GetHuntItem(animal.AnimalId, response.ListAddItem);
        Saves.AddPlayerData(sessionId, response.ListAddItem);
        response.TargetRvId = animal.RvId;
        response.RootSessionId = (int)sessionId;
        return ErrorCode.Success;
    }
}
