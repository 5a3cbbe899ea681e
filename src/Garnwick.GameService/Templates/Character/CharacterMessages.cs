/*
 * Defines the requests and responses for listing, upgrading, creating, dressing, selecting and
 * ranking characters. They are data holders without logic, and a response's ProtocolId is its
 * request's plus one, as with 30001 and 30002. Lists start empty and can be enumerated straight
 * away, while single CharacterInfo fields stay null until set.
 */
using Garnwick.GameService.Net;
using Garnwick.GameService.Records;

namespace Garnwick.GameService.Templates.Character;

public sealed class CharacterInfoRequest : BaseRequest
{
    public const int ProtocolId = 30001;
}

public sealed class CharacterInfoResponse : BaseResponse
{
    public const int ProtocolId = 30002;

    public List<CharacterInfo> listCharacterInfo = [];
    /// <summary>
    /// Starts at 0, so an unset selection cannot be told from an id of 0.
    /// </summary>
    public int selectedCharacterId;
}

public sealed class CharacterUpgradeRequest : BaseRequest
{
    public const int ProtocolId = 30011;

    public int charId;
}

public sealed class CharacterUpgradeResponse : BaseResponse
{
    public const int ProtocolId = 30012;

    public List<QuestData> listQuestData = [];
    public List<ItemBaseInfo> listUpdateItem = [];
    /// <summary>
    /// Named charInfo here but characterInfo in CreateCharacterResponse, so code that handles both
    /// has to read different fields.
    /// </summary>
    public CharacterInfo? charInfo;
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

public sealed class EquipCostumeRequest : BaseRequest
{
    public const int ProtocolId = 30031;

    public int charId;
    /// <summary>
    /// Holds an empty list, not null, when the caller adds no costume.
    /// </summary>
    public List<int> listEquipCostume = [];
}

public sealed class EquipCostumeResponse : BaseResponse
{
    public const int ProtocolId = 30032;

    public List<Costume> listUpdateCostume = [];
}

public sealed class SelectCharacterRequest : BaseRequest
{
    public const int ProtocolId = 30041;

    public int characterId;
}

public sealed class SelectCharacterResponse : BaseResponse
{
    public const int ProtocolId = 30042;
}

public sealed class CharacterRankingInfoRequest : BaseRequest
{
    public const int ProtocolId = 30051;

    public int rankType;
    public int characterId;
    /// <summary>
    /// This and toRank both start at 0, so a caller has to set the two to state a range.
    /// </summary>
    public int fromRank;
    public int toRank;
}

public sealed class CharacterRankingInfoResponse : BaseResponse
{
    public const int ProtocolId = 30052;

    public List<CharacterRank> characterRankingList = [];
}
