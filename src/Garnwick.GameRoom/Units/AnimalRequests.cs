/*
 * Handles three client requests about units. Generating registers the animal, gives it an owner's
 * or a wild animal's stats, starts its abilities and answers the room. Releasing picks an animal
 * of the player's druid, retires it, notes the loss and answers only that session. Removing a buff
 * goes through the buff handler and is followed by an update of the unit's buffs.
 */
namespace Garnwick.GameRoom.Units;

/// <summary>The requests that bring an animal into the room, release one and take a buff off a unit.</summary>
public sealed class AnimalRequests(GarnwickRoom room)
{
    /// <summary>
    /// The level whose rows give an animal without an owner its health and attack.
    /// </summary>
    private const int WildLevel = 1;

    public void GenerateAnimalRequest(GenerateAnimalRequest request)
    {
        // A refused id is answered with the id and no berserk time; any other fault is left to the room, which answers nothing.
        var response = new GenerateAnimalResponse { RvId = request.RvId, BerserkLimitTime = Ids.None };
        response.Result = Generate(request, response).ToResult();
        room.Send(GamePacketId.GenerateAnimalRes, response);
    }

    /// <summary>The player lets the weakest living animal of a species go.</summary>
    public void RemoveAnimalRequest(ulong sessionId, RemoveAnimalRequest request)
    {
        var response = new RemoveAnimalResponse { RvId = Ids.None };
        var owner = room.DruidsOf(sessionId).LastOrDefault();
        var party = owner is null ? [] : room.AnimalsOf(owner.RvId);
        // Among healths of 80, 30 and 50 this picks the animal with 30. It is null when no living
        // animal of that species is left, which the check below answers with an error.
        var weakest = party.Where(animal => animal.IsAlive && animal.AnimalId == request.AnimalId).MinBy(animal => animal.Health);

        if (owner is null || weakest is null)
        {
            room.LogWarn($"[RemoveAnimal] Can't found ownerDruidStatus userId [{room.GetPlayerUserId(sessionId)}]");
            response.Result = (owner is null ? ErrorCode.CantFindDruidStatusData : ErrorCode.CantFindAnimalInfo).ToResult();
            room.SendTo(sessionId, GamePacketId.RemoveAnimalRes, response);
            return;
        }

        weakest.Health = 0;
        weakest.UnitState = UnitState.Die;
        room.RetireAnimal(weakest.RvId);

        // Without a record there is nowhere to note the loss, so nothing is confirmed.
        if (room.Saves.GetPlayerSaveData(sessionId) is null)
            return;

        // In a raid the loss is counted on the druid, and ListAddItem stays empty. Elsewhere the
        // animal id serves as an item id with a change of -1, which goes both into the saved data
        // and into the answer.
        if (room.IsRaidMap())
        {
            owner.AddRaidNormalAnimalCount(weakest.AnimalId, -1);
        }
        else
        {
            response.ListAddItem.AddDelta(weakest.AnimalId, -1);
            room.Saves.AddPlayerData(sessionId, response.ListAddItem);
        }

        // Set only on success; until here the response holds Ids.None, which is what a refused
        // release sends back.
        response.RvId = weakest.RvId;
        response.Result = ErrorCode.Success.ToResult();
        room.SendTo(sessionId, GamePacketId.RemoveAnimalRes, response);
    }

    public void RemoveUnitBuffRequest(RemoveUnitBuffRequest request)
    {
        if (room.FindDruidOrAnimal(request.TargetRvId) is not { } target)
            return;

        room.BuffHandler.RemoveBuff(target, request.RemoveBuffId, isForceRemove: false);
        // Sent without looking at whether RemoveBuff took anything off.
        room.SendUnitBuffUpdate(target);
    }

    private ErrorCode Generate(GenerateAnimalRequest request, GenerateAnimalResponse response)
    {
        var animal = new AnimalStatus(request.RvId, request.AnimalId) { OwnerRvId = request.OwnerRvId, IsCanTame = request.IsCanTame };
        // Registers the animal before its stats are set. If the id is taken, the animal already
        // there stays untouched and the new one is dropped.
        if (!room.DicAnimalStatus.TryAdd(animal.RvId, animal))
        {
            room.LogWarn($"[GenerateAnimal] Already added RvID[{request.RvId}]");
            return ErrorCode.Fatal;
        }

        animal.ListAttribute.AddRange(request.ListAttribute);

        // Abilities rest in the cave where a raid party gathers.
        var activeBuff = room.RaidState != RaidState.Cave;
        // The room's look-up decides, not the id in the request: when it finds no owner, the
        // animal becomes wild.
        if (room.OwnerOf(animal) is { } owner)
            room.DataController.ApplyBuffToAnimalFromDruid(owner, animal, activeBuff);
        else
            MakeWild(animal);

        if (activeBuff)
        {
            room.BuffHandler.StartAbilityCoolTime(animal);
            if (Abilities.CheckGenerateToAttackRepeat(animal.AnimalId) is { } aura)
                room.BuffHandler.NearTargetAttackRepeat(animal, aura);
            room.DataController.CheckBuffToAnimal(animal);
        }

        if (TableDataCustom_RT.RaidInfo.GetData(animal.AnimalId) is { } raid)
        {
            // The table gives seconds and the response milliseconds, so 300 becomes 300000. An
            // animal without a raid row keeps Ids.None as its limit.
            response.BerserkLimitTime = raid.LimitTime * 1000;
            room.BuffHandler.RaidBerserkByLimitTime(animal, response.BerserkLimitTime);
        }

        response.AnimalId = animal.AnimalId;
        response.OwnerRvId = animal.OwnerRvId;
        response.IsCanTame = animal.IsCanTame;
        response.SpawnPos = request.SpawnPos;
        response.ListAttribute.Add(animal.ListAttribute);
        // Taken after stats and buffs are set, so that the response shows the health the animal
        // starts with.
        response.Health = animal.ToHealthStatus();
        response.BaseFactor = new UnitBaseFactor();
        // Comes before the generate response, which the caller sends once this method has
        // returned.
        room.SendUnitStatusUpdate(animal);
        return ErrorCode.Success;
    }

    private static void MakeWild(AnimalStatus animal)
    {
        // The results can be ignored because both look-ups set their value in any case: a missing
        // row is logged and leaves 9999 health and 0 attack.
        TableDataCustom_RT.GetAnimalHealthByLevel(animal.AnimalId, WildLevel, out var health);
        TableDataCustom_RT.GetAnimalAtkByLevel(animal.AnimalId, WildLevel, out var attack);
        animal.SetHealth(health);
        animal.Attack = attack;
        animal.TeamFlag = TeamFlag.Enemy;
    }
}
