/*
 * Sends the matching requests, from making or finding a room to collecting its result. The
 * constructor registers each request type with its answer type, and a method named after the
 * request passes it on to Send. In Operation, a local answer reaches the callback before the
 * method returns, while a remote one arrives later through ResController. A new request needs its
 * message pair, a registration and a method here.
 */
using Garnwick.GameService.Net;

namespace Garnwick.GameService.Templates.Matching;

/// <summary>Finding, creating and joining rooms, and collecting what a finished room paid.</summary>
public sealed class GameBaseRealTimeMatchingProtocol : ProtocolBase
{
    public GameBaseRealTimeMatchingProtocol(ClientSession? session = null, string serverAddr = "") : base(session, serverAddr)
    {
        // An Operation holds one pair and one callback slot, so requests of different kinds can
        // wait for their answers side by side.
        Register<CreateRoomRequest, CreateRoomResponse>();
        Register<JoinRandomRoomRequest, JoinRandomRoomResponse>();
        Register<OpJoinRandomRoomRequest, OpJoinRandomRoomResponse>();
        Register<JoinRandomOrCreateRoomRequest, JoinRandomOrCreateRoomResponse>();
        Register<OpJoinRandomOrCreateRoomRequest, OpJoinRandomOrCreateRoomResponse>();
        Register<GetJoinAbleRoomListRequest, GetJoinAbleRoomListResponse>();
        Register<RealTimeGameResultRequest, RealTimeGameResultResponse>();
        Register<JoinPrivateRoomRequest, JoinPrivateRoomResponse>();
        Register<ReJoinRoomRequest, ReJoinRoomResponse>();
        Register<ApiResultRequest, ApiResultResponse>();
        Register<JoinRoomRequest, JoinRoomResponse>();
        Register<LoadUserDataRequest, LoadUserDataResponse>();
        Register<GetRTRegionsRequest, GetRTRegionsResponse>();
        Register<GetPingRequest, GetPingResponse>();
    }

    /// <summary>
    /// An accepted remote repeat replaces the callback of the one before it, so wait for the answer
    /// before creating another room.
    /// </summary>
    public bool CreateRoomReq(CreateRoomRequest request, Action<CreateRoomResponse?>? callback) => Send(request, callback);

    public bool JoinRandomRoomReq(JoinRandomRoomRequest request, Action<JoinRandomRoomResponse?>? callback) => Send(request, callback);

    public bool OpJoinRandomRoomReq(OpJoinRandomRoomRequest request, Action<OpJoinRandomRoomResponse?>? callback) =>
        Send(request, callback);

    public bool JoinRandomOrCreateRoomReq(JoinRandomOrCreateRoomRequest request, Action<JoinRandomOrCreateRoomResponse?>? callback) =>
        Send(request, callback);

    /// <summary>
    /// False means that nothing was accepted for sending and the callback will not be called, so
    /// the caller has to end its own waiting.
    /// </summary>
    public bool OpJoinRandomOrCreateRoomReq(OpJoinRandomOrCreateRoomRequest request, Action<OpJoinRandomOrCreateRoomResponse?>? callback) =>
        Send(request, callback);

    public bool GetJoinAbleRoomListReq(GetJoinAbleRoomListRequest request, Action<GetJoinAbleRoomListResponse?>? callback) =>
        Send(request, callback);

    public bool RealTimeGameResultReq(RealTimeGameResultRequest request, Action<RealTimeGameResultResponse?>? callback) =>
        Send(request, callback);

    public bool JoinPrivateRoomReq(JoinPrivateRoomRequest request, Action<JoinPrivateRoomResponse?>? callback) => Send(request, callback);

    public bool ReJoinRoomReq(ReJoinRoomRequest request, Action<ReJoinRoomResponse?>? callback) => Send(request, callback);

    public bool ApiResultReq(ApiResultRequest request, Action<ApiResultResponse?>? callback) => Send(request, callback);

    public bool JoinRoomReq(JoinRoomRequest request, Action<JoinRoomResponse?>? callback) => Send(request, callback);

    public bool LoadUserDataReq(LoadUserDataRequest request, Action<LoadUserDataResponse?>? callback) => Send(request, callback);

    /// <summary>
    /// The path is "getrtregions", taken from the request type and not from this method's name.
    /// </summary>
    public bool GetRTRegionsReq(GetRTRegionsRequest request, Action<GetRTRegionsResponse?>? callback) => Send(request, callback);

    public bool GetPingReq(GetPingRequest request, Action<GetPingResponse?>? callback) => Send(request, callback);
}
