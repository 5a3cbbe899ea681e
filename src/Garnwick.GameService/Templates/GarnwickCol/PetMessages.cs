/*
 * Holds the messages for upgrading a pet, opening another pet slot and setting a character's
 * party. PetUpgradeRequest names only the pet, while the other two also need the id of the
 * character concerned.
 */
using Garnwick.GameService.Net;
using Garnwick.GameService.Records;

namespace Garnwick.GameService.Templates.GarnwickCol;

public sealed class PetUpgradeRequest : BaseRequest
{
    public const int ProtocolId = 30061;

    public int petId;
}

public sealed class PetUpgradeResponse : BaseResponse
{
    public const int ProtocolId = 30062;

    public List<QuestData> listQuestData = [];
    public List<ItemBaseInfo> listUpdateItem = [];
    /// <summary>
    /// Named charInfo, not characterInfo as in SetPetPartyResponse, and null until filled.
    /// </summary>
    public CharacterInfo? charInfo;
}

public sealed class ExpandPetSlotRequest : BaseRequest
{
    public const int ProtocolId = 200011;

    public int characterId;
}

public sealed class ExpandPetSlotResponse : BaseResponse
{
    public const int ProtocolId = 200012;

    public List<ItemBaseInfo> listUpdateItem = [];
    public List<QuestData> listUpdateQuest = [];
    public int expandSlot;
}

public sealed class SetPetPartyRequest : BaseRequest
{
    public const int ProtocolId = 200021;

    public int characterId;
    public int petId;
    public int petCount;
    /// <summary>
    /// False by default, so a caller that wants true must set it explicitly.
    /// </summary>
    public bool isParty;
}

public sealed class SetPetPartyResponse : BaseResponse
{
    public const int ProtocolId = 200022;

    public CharacterInfo? characterInfo;
}
