using Garnwick.GameService.Net;

namespace Garnwick.GameService.Templates.GarnwickCol;

/// <summary>The game's own requests: characters, animals, items, fog, world events and play history.</summary>
public sealed class GarnwickColProtocol : ProtocolBase
{
    public GarnwickColProtocol(ClientSession? session = null, string serverAddr = "") : base(session, serverAddr)
    {
        Register<CharacterInfoRequest, CharacterInfoResponse>(CharacterInfoRequest.ProtocolId);
        Register<CreateCharacterRequest, CreateCharacterResponse>(CreateCharacterRequest.ProtocolId);
        Register<EquipItemRequest, EquipItemResponse>(EquipItemRequest.ProtocolId);
        Register<SelectCharacterRequest, SelectCharacterResponse>(SelectCharacterRequest.ProtocolId);
        Register<CharacterRankingInfoRequest, CharacterRankingInfoResponse>(CharacterRankingInfoRequest.ProtocolId);
        Register<PetUpgradeRequest, PetUpgradeResponse>(PetUpgradeRequest.ProtocolId);
        Register<UnEquipItemRequest, UnEquipItemResponse>(UnEquipItemRequest.ProtocolId);
        Register<ItemInfoRequest, ItemInfoResponse>(ItemInfoRequest.ProtocolId);
        Register<ItemUpgradeRequest, ItemUpgradeResponse>(ItemUpgradeRequest.ProtocolId);
        Register<ItemBoxOpenRequest, ItemBoxOpenResponse>(ItemBoxOpenRequest.ProtocolId);
        Register<SetEmoticonDeckRequest, SetEmoticonDeckResponse>(SetEmoticonDeckRequest.ProtocolId);
        Register<ItemPieceCombineRequest, ItemPieceCombineResponse>(ItemPieceCombineRequest.ProtocolId);
        Register<ItemCombineRequest, ItemCombineResponse>(ItemCombineRequest.ProtocolId);
        Register<SellItemRequest, SellItemResponse>(SellItemRequest.ProtocolId);
        Register<ExpandPetSlotRequest, ExpandPetSlotResponse>(ExpandPetSlotRequest.ProtocolId);
        Register<SetPetPartyRequest, SetPetPartyResponse>(SetPetPartyRequest.ProtocolId);
        Register<WorldMapFogInfoRequest, WorldMapFogInfoResponse>(WorldMapFogInfoRequest.ProtocolId);
        Register<SaveWorldMapFogDataRequest, SaveWorldMapFogDataResponse>(SaveWorldMapFogDataRequest.ProtocolId);
        Register<WorldEventInfoRequest, WorldEventInfoResponse>(WorldEventInfoRequest.ProtocolId);
        Register<StartWorldEventRequest, StartWorldEventResponse>(StartWorldEventRequest.ProtocolId);
        Register<EndWorldEventRequest, EndWorldEventResponse>(EndWorldEventRequest.ProtocolId);
        Register<PlayHistoryInfoRequest, PlayHistoryInfoResponse>(PlayHistoryInfoRequest.ProtocolId);
        Register<UpdatePlayHistoryRequest, UpdatePlayHistoryResponse>(UpdatePlayHistoryRequest.ProtocolId);
        Register<GetServerTimeRequest, GetServerTimeResponse>(GetServerTimeRequest.ProtocolId);
        Register<TestAddItemRequest, TestAddItemResponse>(TestAddItemRequest.ProtocolId);
        Register<CheatItemRequest, CheatItemResponse>(CheatItemRequest.ProtocolId);
    }

    public bool CharacterInfoReq(CharacterInfoRequest request, Action<CharacterInfoResponse?>? callback) => Send(request, callback);

    public bool CreateCharacterReq(CreateCharacterRequest request, Action<CreateCharacterResponse?>? callback) => Send(request, callback);

    public bool EquipItemReq(EquipItemRequest request, Action<EquipItemResponse?>? callback) => Send(request, callback);

    public bool SelectCharacterReq(SelectCharacterRequest request, Action<SelectCharacterResponse?>? callback) => Send(request, callback);

    public bool CharacterRankingInfoReq(CharacterRankingInfoRequest request, Action<CharacterRankingInfoResponse?>? callback) =>
        Send(request, callback);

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

    public bool ExpandPetSlotReq(ExpandPetSlotRequest request, Action<ExpandPetSlotResponse?>? callback) => Send(request, callback);

    public bool SetPetPartyReq(SetPetPartyRequest request, Action<SetPetPartyResponse?>? callback) => Send(request, callback);

    public bool WorldMapFogInfoReq(WorldMapFogInfoRequest request, Action<WorldMapFogInfoResponse?>? callback) => Send(request, callback);

    public bool SaveWorldMapFogDataReq(SaveWorldMapFogDataRequest request, Action<SaveWorldMapFogDataResponse?>? callback) =>
        Send(request, callback);

    public bool WorldEventInfoReq(WorldEventInfoRequest request, Action<WorldEventInfoResponse?>? callback) => Send(request, callback);

    public bool StartWorldEventReq(StartWorldEventRequest request, Action<StartWorldEventResponse?>? callback) => Send(request, callback);

    public bool EndWorldEventReq(EndWorldEventRequest request, Action<EndWorldEventResponse?>? callback) => Send(request, callback);

    public bool PlayHistoryInfoReq(PlayHistoryInfoRequest request, Action<PlayHistoryInfoResponse?>? callback) => Send(request, callback);

    public bool UpdatePlayHistoryReq(UpdatePlayHistoryRequest request, Action<UpdatePlayHistoryResponse?>? callback) =>
        Send(request, callback);

    public bool GetServerTimeReq(GetServerTimeRequest request, Action<GetServerTimeResponse?>? callback) => Send(request, callback);

    public bool TestAddItemReq(TestAddItemRequest request, Action<TestAddItemResponse?>? callback) => Send(request, callback);

    public bool CheatItemReq(CheatItemRequest request, Action<CheatItemResponse?>? callback) => Send(request, callback);
}
