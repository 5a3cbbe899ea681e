using Garnwick.Client.Managers;
using Garnwick.GameService.Net;
using Garnwick.GameService.Templates.Matching;
using Garnwick.Transport.Settings;
using static Garnwick.Client.RealTime.RealTimeNetwork;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.RealTime;

/// <summary>Matching through the game service, which answers within each call.</summary>
public sealed class MatchingManager() : ContentManager<MatchingManager>("Matching"), IMatchingApi
{
    private string userID = "";

    private static GameBaseRealTimeMatchingProtocol Service => Session.MatchingTemplate!;
    private static string Region => RealTimeConfig.MATCH_ID;

    /// <summary>From now on the client's matching calls come here. Call it when the user has signed in.</summary>
    public void SetMatchingApi(string userId)
    {
        userID = userId;
        RealTimeNetwork.SetMatchingApi(this);
    }

    public void GetRTRegions(Action<int, List<string>?> receiveCallback) =>
        Asking(nameof(GetRTRegions)).GetRTRegionsReq(new(), answer => receiveCallback(ResultOf(answer, nameof(GetRTRegions)), answer.IfSuccessful()?.regions));

    void IMatchingApi.CreateRoom(RT_RoomOption option) => Asking("CreateRoom").CreateRoomReq(
        new() { roomOption = option.ForService(), rtOperator = Region },
        answer => Pass(answer, "CreateRoom", ok => (ok.result, ok.roomInfo, ok.reason), ResCreateRoom));

    void IMatchingApi.JoinRandomRoom(RoomType roomType) => Service.JoinRandomRoomReq(
        new() { roomType = (int)roomType, rtOperator = Region },
        answer => Pass(answer, null, ok => (ok.result, ok.roomInfo, ok.reason), ResJoinRoom));

    void IMatchingApi.OpJoinRandomRoom(string query) => Asking("OpJoinRandomRoom").OpJoinRandomRoomReq(
        new() { query = query, rtOperator = Region },
        answer => Pass(answer, "OpJoinRandomRoom", ok => (ok.result, ok.roomInfo, ok.reason), ResJoinRoom));

    void IMatchingApi.JoinRandomOrCreateRoom(RT_RoomOption option) => Service.JoinRandomOrCreateRoomReq(
        new() { roomOption = option.ForService(), rtOperator = Region },
        answer => Pass(answer, null, ok => (ok.result, ok.roomInfo, ok.reason), ResJoinRandomOrCreateRoom));

    void IMatchingApi.OpJoinRandomOrCreateRoom(string query, RT_RoomOption option) => Asking("OpJoinRandomOrCreateRoom").OpJoinRandomOrCreateRoomReq(
        new() { query = query, roomOption = option.ForService(), rtOperator = Region },
        answer => Pass(answer, "OpJoinRandomOrCreateRoom", ok => (ok.result, ok.roomInfo, ok.reason), ResJoinRandomOrCreateRoom,
            refusalKeepsReason: true));

    void IMatchingApi.JoinPrivateRoom(int privateCode) => Asking("JoinPrivateRoomEvent").JoinPrivateRoomReq(
        new() { privateCode = privateCode, rtOperator = Region },
        answer => Pass(answer, "JoinPrivateRoomEvent", ok => (ok.result, ok.roomInfo, ok.reason), ResJoinRoom));

    void IMatchingApi.JoinRoom(RT_RoomInfo room)
    {
        RealTimeInfo.CACHE_ROOM_INFO = room;
        Asking("JoinRoom").JoinRoomReq(new() { rtOperator = Region }, answer =>
            ResJoinRoom(Checked(answer, "JoinRoom") is { result: true } ? RealTimeInfo.CACHE_ROOM_INFO : null, Reason(answer?.reason)));
    }

    // A refused rejoin has no team.
    void IMatchingApi.ReJoinRoom() => Asking("ReJoinRoomEvent").ReJoinRoomReq(new() { UserId = userID, rtOperator = Region }, answer =>
    {
        var ok = Checked(answer, "ReJoinRoomEvent");
        ResReJoin(ok is { result: true } ? ok.roomInfo?.ForClient() : null, ok?.teamType ?? 0);
    });

    void IMatchingApi.GetJoinAbleRoomList(int from, int to, string query) =>
        Service.GetJoinAbleRoomListReq(new() { from = from, to = to, sqlQuery = query, rtOperator = Region }, answer =>
        {
            var page = answer.IfSuccessful() ?? new();
            ResGetJoinAbleRoomList(page.listRoomInfo.ConvertAll(room => room.ForClient()), page.maxRoomCount);
        });

    // Without a network these two fail at once and ask nothing.
    void IMatchingApi.ResultReward()
    {
        if (!Reachability.IsReachable)
            ResResultReward(new ApiResultResponse().ForClient());
        else
            Asking("ResultEvent").ApiResultReq(
                new() { rtOperator = Region }, answer => ResResultReward((Checked(answer, "ResultEvent") ?? new()).ForClient()));
    }

    void IMatchingApi.GetPing()
    {
        if (!Reachability.IsReachable)
            ResGetPing(false, "", NoAnswer);
        else
            Asking("GetPing").GetPingReq(new() { rtOperator = Region }, answer =>
            {
                var address = Checked(answer, "GetPing") ?? new() { port = NoAnswer };
                ResGetPing(address.result, address.ip, address.port);
            });
    }

    protected override string Describe(string operation, int errorCode) => (operation, errorCode) switch
    {
        (_, 0) => $"{operation} Successed",
        ("JoinRoom", _) => "JoinRoom Failed",
        ("GetPing", _) => $"GetPing failed : {errorCode}",
        _ => $"{operation} Failed : {errorCode}",
    };

    protected override void OnDestroy()
    {
        if (!IsDuplicate)
            RealTimeNetwork.SetMatchingApi(null);
    }

    private static FailReasonType Reason(int? reason) =>
        reason == (int)FailReasonType.ReJoin_Session ? FailReasonType.ReJoin_Session : FailReasonType.Error;

    private GameBaseRealTimeMatchingProtocol Asking(string operation)
    {
        Log($"{operation}");
        return Service;
    }

    /// <param name="operation">The name that the answer is logged under; the plain random joins log nothing.</param>
    private T? Checked<T>(T? answer, string? operation) where T : BaseResponse =>
        (operation is null ? answer?.errorCode ?? NoAnswer : ResultOf(answer, operation)) == 0 ? answer : null;

    /// <param name="refusalKeepsReason">An answer with an error code still says why; others then have no reason.</param>
    private void Pass<T>(
        T? answer, string? operation, Func<T, (bool, RoomInfo?, int)> read, Action<RT_RoomInfo?, FailReasonType> next,
        bool refusalKeepsReason = false)
        where T : BaseResponse
    {
        var (found, room, reason) = Checked(answer, operation) is { } ok ? read(ok) : (false, null, NoAnswer);
        if (!found && refusalKeepsReason && answer is { errorCode: not 0 })
            reason = read(answer).Item3;
        next(found ? (room ?? new()).ForClient() : null, Reason(reason));
    }
}
