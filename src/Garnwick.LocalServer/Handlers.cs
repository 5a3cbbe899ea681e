/*
 * Maps the id of a request to the code that answers it and to a maker of blank responses. A caller
 * looks the id up with Find and passes the request to Answer, which checks its type and hands it
 * to a template method or to a short lambda in the table. Entering and Empty are built on On, so
 * their requests pass the same type check. A request that enters a room first has
 * RealTimeTemplate.InitRtUser run, and its response is made after that.
 */
using Garnwick.Core.Timing;
using Garnwick.GameService.Net;
using Garnwick.GameService.Templates.Account;
using Garnwick.GameService.Templates.GarnwickCol;
using Garnwick.GameService.Templates.MailBox;
using Garnwick.GameService.Templates.Matching;
using Garnwick.GameService.Templates.Notice;
using Garnwick.GameService.Templates.Quest;
using Garnwick.GameService.Templates.Shop;
using Garnwick.GameService.Templates.User;
using Garnwick.LocalServer.Template;

namespace Garnwick.LocalServer;

/// <summary>Answers one request id; <paramref name="Blank"/> makes the typed response that carries a refusal.</summary>
internal sealed record Handler(Func<BaseRequest, BaseResponse> Answer, Func<BaseResponse> Blank);

/// <summary>Every request that the backend answers.</summary>
internal static class Handlers
{
    /// <summary>
    /// On takes the key from the request type, so a new request needs just one entry here. Two
    /// entries for the same request type, or for types that share an id, make the Dictionary
    /// constructor throw, and the class then fails at its first use instead of letting one entry
    /// hide the other. Choose Entering for a request that must hand the player's items to a room,
    /// Empty for one with nothing to do, and On for the rest.
    /// </summary>
    private static readonly Dictionary<int, Handler> ById = new([
        On<AccountLoginRequest, AccountLoginResponse>(AccountTemplate.AccountLoginRequest),
        On<UserInfoRequest, UserInfoResponse>(UserTemplate.UserInfoRequest),
        On<UserNameInitRequest, UserNameInitResponse>(UserTemplate.UserNameInitRequest),
        On<UserNameChangeRequest, UserNameChangeResponse>(UserTemplate.UserNameChangeRequest),
        On<ReviewEndRequest, ReviewEndResponse>(UserTemplate.ReviewEndRequest),
        On<TutorialUpdateRequest, TutorialUpdateResponse>(UserTemplate.TutorialUpdateRequest),
        On<GetServerTimeRequest, GetServerTimeResponse>(_ => new() { serverTime = GameClock.UtcNow }),

        On<CharacterInfoRequest, CharacterInfoResponse>(GameTemplate.CharacterInfoRequest),
        On<SelectCharacterRequest, SelectCharacterResponse>(GameTemplate.SelectCharacterRequest),
        On<EquipItemRequest, EquipItemResponse>(GameTemplate.EquipItemRequest),
        On<UnEquipItemRequest, UnEquipItemResponse>(GameTemplate.UnEquipItemRequest),
        On<PetUpgradeRequest, PetUpgradeResponse>(GameTemplate.PetUpgradeRequest),
        On<ExpandPetSlotRequest, ExpandPetSlotResponse>(GameTemplate.ExpandPetSlotRequest),
        On<SetPetPartyRequest, SetPetPartyResponse>(GameTemplate.SetPetPartyRequest),

        On<ItemInfoRequest, ItemInfoResponse>(GameTemplate.ItemInfoRequest),
        On<ItemUpgradeRequest, ItemUpgradeResponse>(GameTemplate.ItemUpgradeRequest),
        On<ItemCombineRequest, ItemCombineResponse>(GameTemplate.ItemCombineRequest),
        On<SellItemRequest, SellItemResponse>(GameTemplate.SellItemRequest),
        On<TestAddItemRequest, TestAddItemResponse>(GameTemplate.TestAddItemRequest),
        On<CheatItemRequest, CheatItemResponse>(GameTemplate.CheatItemRequest),

        On<WorldMapFogInfoRequest, WorldMapFogInfoResponse>(GameTemplate.WorldMapFogInfoRequest),
        On<SaveWorldMapFogDataRequest, SaveWorldMapFogDataResponse>(GameTemplate.SaveWorldMapFogDataRequest),
        On<WorldEventInfoRequest, WorldEventInfoResponse>(GameTemplate.WorldEventInfoRequest),
        On<StartWorldEventRequest, StartWorldEventResponse>(GameTemplate.StartWorldEventRequest),
        On<EndWorldEventRequest, EndWorldEventResponse>(GameTemplate.EndWorldEventRequest),
        On<PlayHistoryInfoRequest, PlayHistoryInfoResponse>(GameTemplate.PlayHistoryInfoRequest),
        On<UpdatePlayHistoryRequest, UpdatePlayHistoryResponse>(GameTemplate.UpdatePlayHistoryRequest),

        On<QuestInfoRequest, QuestInfoResponse>(QuestTemplate.QuestInfoRequest),
        On<QuestRewardRequest, QuestRewardResponse>(QuestTemplate.QuestRewardRequest),
        On<QuestDailyRewardRequest, QuestDailyRewardResponse>(QuestTemplate.QuestDailyRewardRequest),
        On<QuestRewardAllRequest, QuestRewardAllResponse>(QuestTemplate.QuestRewardAllRequest),
        On<QuestResetRequest, QuestResetResponse>(QuestTemplate.QuestResetRequest),
        On<UpdateUpgradableQuestRequest, UpdateUpgradableQuestResponse>(QuestTemplate.UpdateUpgradableQuestRequest),
        On<UpdateUpgradableQuestAllRequest, UpdateUpgradableQuestAllResponse>(QuestTemplate.UpdateUpgradableQuestAllRequest),

        On<ShopInfoRequest, ShopInfoResponse>(ShopTemplate.ShopInfoRequest),
        On<ShopBuyRequest, ShopBuyResponse>(ShopTemplate.ShopBuyRequest),
        On<ShopPurchaseRequest, ShopPurchaseResponse>(ShopTemplate.ShopPurchaseRequest),
        On<ShopResetRequest, ShopResetResponse>(ShopTemplate.ShopResetRequest),

        // One player and one room server: matching has nothing to search for and always succeeds.
        Entering<CreateRoomRequest, CreateRoomResponse>(request => new() { result = true, roomInfo = Room(request.roomOption) }),
        Entering<JoinRandomRoomRequest, JoinRandomRoomResponse>(
            request => new() { result = true, roomInfo = Room(new() { roomType = request.roomType }) }),
        Entering<OpJoinRandomRoomRequest, OpJoinRandomRoomResponse>(_ => new() { result = true, roomInfo = Room(new()) }),
        Entering<JoinRandomOrCreateRoomRequest, JoinRandomOrCreateRoomResponse>(
            request => new() { result = true, roomInfo = Room(request.roomOption) }),
        Entering<OpJoinRandomOrCreateRoomRequest, OpJoinRandomOrCreateRoomResponse>(
            request => new() { result = true, roomInfo = Room(request.roomOption) }),
        Entering<JoinPrivateRoomRequest, JoinPrivateRoomResponse>(_ => new() { result = true, roomInfo = Room(new()) }),
        Entering<JoinRoomRequest, JoinRoomResponse>(_ => new() { result = true }),
        Entering<LoadUserDataRequest, LoadUserDataResponse>(_ => new() { result = true }),
        On<ReJoinRoomRequest, ReJoinRoomResponse>(_ => new() { result = true, roomInfo = Room(new()) }),
        On<GetRTRegionsRequest, GetRTRegionsResponse>(_ => new() { regions = ["m_ap", "m_us"] }),
        On<GetPingRequest, GetPingResponse>(_ => new() { result = true }),
        On<RealTimeGameResultRequest, RealTimeGameResultResponse>(RealTimeTemplate.RealTimeGameResultRequest),
        On<ApiResultRequest, ApiResultResponse>(RealTimeTemplate.ApiResultRequest),

        // Services that the game does without answer as if they worked and held nothing.
        Empty<AccountHealthCheckRequest, AccountHealthCheckResponse>(),
        Empty<ServerStatusRequest, ServerStatusResponse>(),
        Empty<ClassRewardGetRequest, ClassRewardGetResponse>(),
        Empty<CreateCharacterRequest, CreateCharacterResponse>(),
        Empty<CharacterRankingInfoRequest, CharacterRankingInfoResponse>(),
        Empty<ItemBoxOpenRequest, ItemBoxOpenResponse>(),
        Empty<SetEmoticonDeckRequest, SetEmoticonDeckResponse>(),
        Empty<ItemPieceCombineRequest, ItemPieceCombineResponse>(),
        Empty<MailBoxInfoRequest, MailBoxInfoResponse>(),
        Empty<MailBoxRefreshRequest, MailBoxRefreshResponse>(),
        Empty<MailReceiveRequest, MailReceiveResponse>(),
        Empty<MailReceiveAllRequest, MailReceiveAllResponse>(),
        Empty<GetNoticeRequest, GetNoticeResponse>(),
        Empty<GetJoinAbleRoomListRequest, GetJoinAbleRoomListResponse>(),
        Empty<CheatShopRequest, CheatShopResponse>(),
        Empty<CheatUserRequest, CheatUserResponse>(),
        Empty<CheatMailBoxRequest, CheatMailBoxResponse>(),
    ]);

    /// <summary>
    /// Gives null for an id that is not in the table, so the caller must deal with a request that
    /// nothing here answers. A request registered through Empty does have a handler and gets a
    /// response.
    /// </summary>
    public static Handler? Find(int protocolId) => ById.GetValueOrDefault(protocolId);

    /// <summary>
    /// Wraps a typed method so that requests of every kind fit one table: the key comes from
    /// TRequest, and the local Answer turns the BaseRequest back into TRequest. The new()
    /// constraint is there for Blank, which must make a TResponse without running the answer, since
    /// a refusal can come when the answer has produced nothing.
    /// </summary>
    private static KeyValuePair<int, Handler> On<TRequest, TResponse>(Func<TRequest, TResponse> answer)
        where TRequest : BaseRequest
        where TResponse : BaseResponse, new()
    {
        // Blank makes a new object on each call, so what is written into one refusal does not show
        // up in the next.
        return new(BaseRequest.ProtocolIdOf<TRequest>(), new Handler(Answer, () => new TResponse()));

        // The id and the object arrive separately, so they can disagree. If the id of
        // ShopBuyRequest comes with a ShopInfoRequest object, the cast fails and the call stops
        // with InvalidParamOrEmpty before ShopTemplate sees it. A class derived from TRequest
        // passes.
        BaseResponse Answer(BaseRequest request) => request is TRequest typed
            ? answer(typed)
            : throw ServerLog.Stop(InvalidParamOrEmpty, $"expected {typeof(TRequest)}, but got {request.GetType()}");
    }

    /// <summary>
    /// Ignores what the request holds and returns a new TResponse, with each member as its
    /// constructor leaves it. The answer changes nothing in the record. To give such a service real
    /// behaviour, replace its entry with On and a method.
    /// </summary>
    private static KeyValuePair<int, Handler> Empty<TRequest, TResponse>()
        where TRequest : BaseRequest
        where TResponse : BaseResponse, new() => On<TRequest, TResponse>(_ => new TResponse());

    /// <summary>A request that comes before a room is entered, and so hands the player's items over to it.</summary>
    private static KeyValuePair<int, Handler> Entering<TRequest, TResponse>(Func<TRequest, TResponse> answer)
        where TRequest : BaseRequest
        where TResponse : BaseResponse, new() => On<TRequest, TResponse>(request =>
    {
        // Runs before the answer, so that a response saying that the room can be entered is made
        // only once the hand-over is done; if this throws, the answer does not run. For
        // JoinRandomRoomRequest the order is the type check, InitRtUser, then a response whose
        // room options hold just the requested roomType. ReJoinRoomRequest is registered with On
        // instead, so going back to a room does not repeat the hand-over.
        RealTimeTemplate.InitRtUser();
        return answer(request);
    });

    /// <summary>
    /// The room is described by the options that came in, with nothing looked up or reserved. The
    /// create requests pass on the caller's own options object, and a null there stays null in the
    /// answer. Joins that name no options pass new(), so the client gets a RoomOption with its
    /// default values rather than null.
    /// </summary>
    private static RoomInfo Room(RoomOption? option) => new() { roomOption = option };
}
