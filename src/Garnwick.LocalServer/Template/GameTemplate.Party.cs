/*
 * Puts animals into a character's party and takes them out again. The request handler checks the
 * table rows, and SetPartyPet does the work on the saved pet_list, through JoinParty or
 * LeaveParty. Joining is limited by the size of the party and by the animals owned, leaving only
 * by what the party holds. The row checks at the end also serve the expansion of slots.
 */
using Garnwick.GameService.Templates.GarnwickCol;

namespace Garnwick.LocalServer.Template;

public static partial class GameTemplate
{
    /// <summary>
    /// Limits the animals in the party, not the kinds: three of one and two of another fill it.
    /// </summary>
    private const int PartySize = 5;

    public static SetPetPartyResponse SetPetPartyRequest(SetPetPartyRequest request)
    {
        CheckLeaderRow(request.characterId);
        CheckCharacterRow(request.petId, EItemSubType.CharacterPet, "pet", "PetID");
        var leader = SetPartyPet(request.characterId, request.petId, request.petCount, request.isParty);
        return new SetPetPartyResponse { characterInfo = leader.ToCharacterInfo() };
    }

    public static SavedCharacter SetPartyPet(int characterId, int petId, int count, bool isParty)
    {
        if (count < 1)
            throw ServerLog.Stop(InvalidParamOrEmpty, $"invalid party pet count, PetID: {petId}, Count: {count}");

        var leader = OwnedCharacter(characterId);
        var animal = DataBase.user.FindCharacter(petId);
        if (animal is null)
        {
            // The refusal is built once and used in two ways. Joining with an animal that is not
            // owned throws, but leaving only logs it, so that an entry can still be taken out of
            // the party.
            var missing = ServerLog.Stop(NotFoundCharacter, $"not found pet, PetID: {petId}");
            if (isParty)
                throw missing;
            ServerLog.Error(missing);
        }

        if (CharacterRow(petId).Tier is var tier and not (int)EPetType.Hero)
            ServerLog.Error($"invalid party pet tier, PetID: {petId}, Tier: {tier}");

        if (isParty)
            JoinParty(leader.pet_list, petId, count, animal?.count ?? 0);
        else
            LeaveParty(leader, petId, count, animal?.count ?? 0);
        return leader;
    }

    /// <summary>A full party, or too few animals, changes nothing and is no error.</summary>
    private static void JoinParty(List<SavedCharacter.Pet> party, int petId, int count, int owned)
    {
        var entry = party.Find(pet => pet.id == petId);
        // Both limits must hold. With 3 animals in the party, 1 of them of this kind, and 3 of the
        // kind owned, a request for 2 fits: 3 + 2 is 5, and 3 - 1 leaves 2 free. A request for 3
        // fails on both.
        var fits = party.Sum(pet => pet.count) + count <= PartySize && owned - (entry?.count ?? 0) >= count;
        if (fits && entry is null)
            party.Add(new() { id = petId, count = count });
        else if (entry is null)
            ServerLog.Error($"not enough character count, total count : {owned}, equip count : 0, requestCount: {count}");
        else if (fits)
            entry.count += count;
        else
            ServerLog.Error($"not enough character count, total count : {owned}, equip count : {entry.count}, Requested count : {count}");
    }

    /// <summary>
    /// The number owned appears only in the message; what can leave depends on the entry in the
    /// party.
    /// </summary>
    private static void LeaveParty(SavedCharacter leader, int petId, int count, int owned)
    {
        var entry = leader.pet_list.Find(pet => pet.id == petId)
            ?? throw ServerLog.Stop(NotFoundPartyPet, $"not found party pet, CharacterID: {leader.char_id}, PetID: {petId}");
        // Refusing here keeps the count of the entry from going below 0.
        if (entry.count < count)
            throw ServerLog.Stop(NotEnoughCharacterCount, $"not enough chracter count, Count:{owned}, RequestCount: {count}");

        entry.count -= count;
        // An emptied entry is removed, so that a later JoinParty adds the animal afresh.
        if (entry.count == 0)
            leader.pet_list.RemoveAll(pet => pet.count <= 0);
    }

    private static void CheckLeaderRow(int id) => CheckCharacterRow(id, EItemSubType.CharacterHero, "character", "CharacterID");

    /// <summary>
    /// Only a missing row throws. A wrong type or subtype is logged, and the caller carries on. The
    /// role and the label serve the wording of the messages.
    /// </summary>
    private static void CheckCharacterRow(int id, EItemSubType subType, string role, string label)
    {
        var row = TableDataCustom.ItemList.Find(id)
            ?? throw ServerLog.Stop(NotFoundTableItemList, $"not found item list data table for {role}, {label}: {id}");
        if (row.Type != EItemType.Character)
            ServerLog.Error($"invalid item type,  is not character, {label}: {id}");
        if (row.SubType != subType)
            ServerLog.Error(
                $"invalid item sub type, is not character {(subType == EItemSubType.CharacterHero ? "hero" : "pet")}, {label}: {id}");
    }
}
