/*
 * Gives the game one typed method for each request it can send. The constructor pairs every
 * request type with its response type, and each method then passes its request and callback to the
 * inherited Send, which takes the types from the arguments. A new message therefore needs both a
 * Register line and a method that use the same pair. No game state is kept in this class.
 */
using Garnwick.GameService.Net;

namespace Garnwick.GameService.Templates.GarnwickCol;

/// <summary>The game's own requests: characters, animals, items, fog, world events and play history.</summary>
public sealed class GarnwickColProtocol : ProtocolBase
{
    /// <summary>
    /// Both arguments are optional and go straight to the base class, so an instance can be made
    /// without a session.
    /// </summary>
    public GarnwickColProtocol(ClientSession? session = null, string serverAddr = "") : base(session, serverAddr)
    {
        // The names resolve to the types of this namespace first. Templates.Character has requests
        // with the same names, and even a using directive for it at the top would not switch these
        // lines over to them.
        Register<CharacterInfoRequest, CharacterInfoResponse>();
        Register<CreateCharacterRequest, CreateCharacterResponse>();
        Register<EquipItemRequest, EquipItemResponse>();
        Register<SelectCharacterRequest, SelectCharacterResponse>();
        Register<CharacterRankingInfoRequest, CharacterRankingInfoResponse>();
        // Stands among the character messages because its id, 30061, falls between the ranking's
        // 30051 and the unequip request's 30071.
        Register<PetUpgradeRequest, PetUpgradeResponse>();
        Register<UnEquipItemRequest, UnEquipItemResponse>();
        Register<ItemInfoRequest, ItemInfoResponse>();
        Register<ItemUpgradeRequest, ItemUpgradeResponse>();
        Register<ItemBoxOpenRequest, ItemBoxOpenResponse>();
        Register<SetEmoticonDeckRequest, SetEmoticonDeckResponse>();
        Register<ItemPieceCombineRequest, ItemPieceCombineResponse>();
        Register<ItemCombineRequest, ItemCombineResponse>();
        Register<SellItemRequest, SellItemResponse>();
        Register<ExpandPetSlotRequest, ExpandPetSlotResponse>();
        Register<SetPetPartyRequest, SetPetPartyResponse>();
        Register<WorldMapFogInfoRequest, WorldMapFogInfoResponse>();
        Register<SaveWorldMapFogDataRequest, SaveWorldMapFogDataResponse>();
        Register<WorldEventInfoRequest, WorldEventInfoResponse>();
        Register<StartWorldEventRequest, StartWorldEventResponse>();
        Register<EndWorldEventRequest, EndWorldEventResponse>();
        Register<PlayHistoryInfoRequest, PlayHistoryInfoResponse>();
        Register<UpdatePlayHistoryRequest, UpdatePlayHistoryResponse>();
        Register<GetServerTimeRequest, GetServerTimeResponse>();
        Register<TestAddItemRequest, TestAddItemResponse>();
        // Its ids, 49999 and 50000, lie outside the 200011 to 200112 run of the pet, world and
        // history messages, so a range test on that run would miss it.
        Register<CheatItemRequest, CheatItemResponse>();
    }

    /// <summary>
    /// Hands back the bool from Send as it is. The callback is optional, and it must cope with a
    /// null response.
    /// </summary>
    public bool CharacterInfoReq(CharacterInfoRequest request, Action<CharacterInfoResponse?>? callback) => Send(request, callback);

    public bool CreateCharacterReq(CreateCharacterRequest request, Action<CreateCharacterResponse?>? callback) => Send(request, callback);

    /// <summary>
    /// The answer brings the whole CharacterInfo, as does that of UnEquipItemReq, so a caller can
    /// replace its copy and needn't patch the equipment list.
    /// </summary>
    public bool EquipItemReq(EquipItemRequest request, Action<EquipItemResponse?>? callback) => Send(request, callback);

    public bool SelectCharacterReq(SelectCharacterRequest request, Action<SelectCharacterResponse?>? callback) => Send(request, callback);

    public bool CharacterRankingInfoReq(CharacterRankingInfoRequest request, Action<CharacterRankingInfoResponse?>? callback) =>
        Send(request, callback);

    /// <summary>
    /// Besides the character, the answer brings lists of items and quests, which a caller holding
    /// copies of those must apply as well.
    /// </summary>
    public bool PetUpgradeReq(PetUpgradeRequest request, Action<PetUpgradeResponse?>? callback) => Send(request, callback);

    public bool UnEquipItemReq(UnEquipItemRequest request, Action<UnEquipItemResponse?>? callback) => Send(request, callback);

    public bool ItemInfoReq(ItemInfoRequest request, Action<ItemInfoResponse?>? callback) => Send(request, callback);

    public bool ItemUpgradeReq(ItemUpgradeRequest request, Action<ItemUpgradeResponse?>? callback) => Send(request, callback);

    public bool ItemBoxOpenReq(ItemBoxOpenRequest request, Action<ItemBoxOpenResponse?>? callback) => Send(request, callback);

    public bool SetEmoticonDeckReq(SetEmoticonDeckRequest request, Action<SetEmoticonDeckResponse?>? callback) => Send(request, callback);

    public bool ItemPieceCombineReq(ItemPieceCombineRequest request, Action<ItemPieceCombineResponse?>? callback) =>
        Send(request, callback);

    public bool ItemCombineReq(ItemCombineRequest request, Action<ItemCombineResponse?>? callback) => Send(request, callback);

    public bool SellItemReq(SellItemRequest request, Action<SellItemResponse?>? callback) => Send(request, callback);

    /// <summary>
    /// The answer has the slot count but no CharacterInfo, so the caller has to write expandSlot
    /// into its own copy.
    /// </summary>
    public bool ExpandPetSlotReq(ExpandPetSlotRequest request, Action<ExpandPetSlotResponse?>? callback) => Send(request, callback);

    public bool SetPetPartyReq(SetPetPartyRequest request, Action<SetPetPartyResponse?>? callback) => Send(request, callback);

    public bool WorldMapFogInfoReq(WorldMapFogInfoRequest request, Action<WorldMapFogInfoResponse?>? callback) => Send(request, callback);

    /// <summary>
    /// The answer adds no fields to BaseResponse, so the fog text is not echoed back.
    /// </summary>
    public bool SaveWorldMapFogDataReq(SaveWorldMapFogDataRequest request, Action<SaveWorldMapFogDataResponse?>? callback) =>
        Send(request, callback);

    public bool WorldEventInfoReq(WorldEventInfoRequest request, Action<WorldEventInfoResponse?>? callback) => Send(request, callback);

    public bool StartWorldEventReq(StartWorldEventRequest request, Action<StartWorldEventResponse?>? callback) => Send(request, callback);

    /// <summary>
    /// Takes the same id and mapIndex as StartWorldEventReq, plus the outcome in isClear.
    /// </summary>
    public bool EndWorldEventReq(EndWorldEventRequest request, Action<EndWorldEventResponse?>? callback) => Send(request, callback);

    public bool PlayHistoryInfoReq(PlayHistoryInfoRequest request, Action<PlayHistoryInfoResponse?>? callback) => Send(request, callback);

    /// <summary>
    /// The request's value is an int although the stored counter is a long, so one call can carry
    /// at most 2,147,483,647.
    /// </summary>
    public bool UpdatePlayHistoryReq(UpdatePlayHistoryRequest request, Action<UpdatePlayHistoryResponse?>? callback) =>
        Send(request, callback);

    public bool GetServerTimeReq(GetServerTimeRequest request, Action<GetServerTimeResponse?>? callback) => Send(request, callback);

    public bool TestAddItemReq(TestAddItemRequest request, Action<TestAddItemResponse?>? callback) => Send(request, callback);

    public bool CheatItemReq(CheatItemRequest request, Action<CheatItemResponse?>? callback) => Send(request, callback);
}
