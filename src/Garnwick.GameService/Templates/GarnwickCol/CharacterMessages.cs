/*
 * Holds the request and response bodies for listing, creating, selecting, equipping and ranking
 * characters, which GarnwickColProtocol registers in pairs. Each response id is its request id
 * plus one. Response lists start empty, while single records start as null.
 */
using Garnwick.GameService.Net;
using Garnwick.GameService.Records;

namespace Garnwick.GameService.Templates.GarnwickCol;

public sealed class CharacterInfoRequest : BaseRequest
{
    public const int ProtocolId = 30001;
}

public sealed class CharacterInfoResponse : BaseResponse
{
    public const int ProtocolId = 30002;

    public List<CharacterInfo> listCharacterInfo = [];
    /// <summary>
    /// Separate from the petList inside each CharacterInfo; filling one doesn't fill the other.
    /// </summary>
    public List<Pet> PartyList = [];
    public int selectedCharacterId;
}

public sealed class CreateCharacterRequest : BaseRequest
{
    public const int ProtocolId = 30021;

    public int charId;
    public int skinId;
    public int hairId;
}

public sealed class CreateCharacterResponse : BaseResponse
{
    public const int ProtocolId = 30022;

    public CharacterInfo? characterInfo;
    public List<ItemBaseInfo> listUpdateItem = [];
}

/// <summary>
/// Carries the same three values as an Equip record. Armor, for example, is equipType 1 with
/// equipOrder 0, while a relic is equipType 3 with its slot in equipOrder.
/// </summary>
public sealed class EquipItemRequest : BaseRequest
{
    public const int ProtocolId = 30031;

    public int characterId;
    public int equipType;
    public int equipItemId;
    public int equipOrder;
}

public sealed class EquipItemResponse : BaseResponse
{
    public const int ProtocolId = 30032;

    public CharacterInfo? characterInfo;
}

public sealed class SelectCharacterRequest : BaseRequest
{
    public const int ProtocolId = 30041;

    public int characterId;
}

/// <summary>
/// Adds no data of its own, so the caller must remember the characterId it sent.
/// </summary>
public sealed class SelectCharacterResponse : BaseResponse
{
    public const int ProtocolId = 30042;
}

public sealed class CharacterRankingInfoRequest : BaseRequest
{
    public const int ProtocolId = 30051;

    public int rankType;
    public int characterId;
    public int fromRank;
    public int toRank;
}

public sealed class CharacterRankingInfoResponse : BaseResponse
{
    public const int ProtocolId = 30052;

    public List<CharacterRank> characterRankingList = [];
}

/// <summary>
/// Names the item by id alone, without the type or slot that equipping needs.
/// </summary>
public sealed class UnEquipItemRequest : BaseRequest
{
    public const int ProtocolId = 30071;

    public int characterId;
    public int equipItemId;
}

public sealed class UnEquipItemResponse : BaseResponse
{
    public const int ProtocolId = 30072;

    public CharacterInfo? characterInfo;
}
