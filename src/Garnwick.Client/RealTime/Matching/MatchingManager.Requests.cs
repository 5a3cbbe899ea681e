using Garnwick.GameService.Net;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.Matching;

namespace Garnwick.Client.RealTime;

public sealed partial class MatchingManager
{
    // The answer of a missing or refused query join names no error code of its own.
    private const int NoErrorCode = 1;

    public void CreateRoom(RoomOption option, string rtOperator, Action<bool, RoomInfo?, int> endedCallback)
    {
        createRoomEvent = endedCallback;
        Asking(nameof(CreateRoom)).CreateRoomReq(new() { roomOption = option, rtOperator = rtOperator }, ReceiveCreateRoom);
    }

    public void JoinRandomRoom(int roomType, string rtOperator, Action<bool, RoomInfo?, int> endedCallback)
    {
        joinRandomRoomEvent = endedCallback;
        Service.JoinRandomRoomReq(new() { roomType = roomType, rtOperator = rtOperator }, ReceiveJoinRandomRoom);
    }

    public void OpJoinRandomRoom(string query, string rtOperator, Action<bool, int, RoomInfo?, int> callback)
    {
        opJoinRandomRoomEvent = callback;
        Asking(nameof(OpJoinRandomRoom)).OpJoinRandomRoomReq(new() { query = query, rtOperator = rtOperator }, ReceiveOpJoinRandomRoom);
    }

    public void JoinRandomOrCreateRoom(RoomOption option, string rtOperator, Action<bool, RoomInfo?, int> endedCallback)
    {
        joinRoomOrCreateEvent = endedCallback;
        Service.JoinRandomOrCreateRoomReq(new() { roomOption = option, rtOperator = rtOperator }, ReceiveJoinRandomOrCreateRoom);
    }

    public void OpJoinRandomOrCreateRoom(string query, RoomOption option, string rtOperator, Action<bool, int, RoomInfo?, int> callback)
    {
        opJoinRandomOrCreateRoomEvent = callback;
        Asking(nameof(OpJoinRandomOrCreateRoom)).OpJoinRandomOrCreateRoomReq(
            new() { query = query, roomOption = option, rtOperator = rtOperator }, ReceiveOpJoinRandomOrCreateRoom);
    }

    public void GetJoinAbleRoomList(int startIndex, int endIndex, string sqlQuery, string rtOperator, Action<int, List<RoomInfo>?> endedCallback)
    {
        joinAbleRoomListEvent = endedCallback;
        Service.GetJoinAbleRoomListReq(
            new() { from = startIndex, to = endIndex, sqlQuery = sqlQuery, rtOperator = rtOperator }, ReceiveGetJoinAbleRoomList);
    }

    public void JoinPrivateRoomEvent(int privateCode, string rtOperator, Action<bool, RoomInfo?, int> callback)
    {
        joinPrivateRoomEvent = callback;
        Asking(nameof(JoinPrivateRoomEvent)).JoinPrivateRoomReq(
            new() { privateCode = privateCode, rtOperator = rtOperator }, ReceiveJoinPrivateRoom);
    }

    public void ReJoinRoomEvent(string userID, string rtOperator, Action<bool, int, RoomInfo?> callback)
    {
        rejoinRoomEvent = callback;
        Asking(nameof(ReJoinRoomEvent)).ReJoinRoomReq(new() { UserId = userID, rtOperator = rtOperator }, ReceiveReJoinRoom);
    }

    /// <summary>Without a network it fails at once and asks nothing.</summary>
    public void ResultEvent(string rtOperator, Action<bool, string, string, List<ItemBaseInfo>?, List<QuestData>?> callback)
    {
        resultEvent = callback;
        if (!Reachability.IsReachable)
            Take(ref resultEvent).Call((false, "", "", null, null));
        else
            Asking(nameof(ResultEvent)).ApiResultReq(new() { rtOperator = rtOperator }, ReceiveResult);
    }

    public void JoinRoom(string rtOperator, Action<bool, int> callback)
    {
        joinRoomEvent = callback;
        Asking(nameof(JoinRoom)).JoinRoomReq(new() { rtOperator = rtOperator }, ReceiveJoinRoom);
    }

    /// <inheritdoc cref="ResultEvent"/>
    public void GetPing(string rtOperator, Action<bool, string, int> callback)
    {
        getPing = callback;
        if (!Reachability.IsReachable)
            Take(ref getPing).Call((false, "", NoAnswer));
        else
            Asking(nameof(GetPing)).GetPingReq(new() { rtOperator = rtOperator }, ReceiveGetPing);
    }

    public void GetRTRegions(Action<int, List<string>?> receiveCallback)
    {
        getRTRegionsEvent = receiveCallback;
        Asking(nameof(GetRTRegions)).GetRTRegionsReq(new(), ReceiveGetRTRegions);
    }

    protected override string Describe(string operation, int errorCode) => (operation, errorCode) switch
    {
        (_, 0) => $"{operation} Successed",
        (nameof(JoinRoom), _) => "JoinRoom Failed",
        (nameof(GetPing), _) => $"GetPing failed : {errorCode}",
        _ => $"{operation} Failed : {errorCode}",
    };

    private void ReceiveCreateRoom(CreateRoomResponse? response) =>
        Take(ref createRoomEvent).Call(Room(response, ResultOf(response, nameof(CreateRoom)), r => (r.result, r.roomInfo, r.reason)));

    private void ReceiveJoinRandomRoom(JoinRandomRoomResponse? response) =>
        Take(ref joinRandomRoomEvent).Call(Room(response, Unlogged(response), r => (r.result, r.roomInfo, r.reason)));

    private void ReceiveJoinRandomOrCreateRoom(JoinRandomOrCreateRoomResponse? response) =>
        Take(ref joinRoomOrCreateEvent).Call(Room(response, Unlogged(response), r => (r.result, r.roomInfo, r.reason)));

    private void ReceiveOpJoinRandomRoom(OpJoinRandomRoomResponse? response)
    {
        var code = ResultOf(response, nameof(OpJoinRandomRoom));
        Take(ref opJoinRandomRoomEvent).Call(response switch
        {
            null => (false, NoErrorCode, null, NoAnswer),
            _ when code != 0 => (response.result, code, null, NoAnswer),
            _ => (response.result, code, response.roomInfo, response.reason),
        });
    }

    // A refusal still says why.
    private void ReceiveOpJoinRandomOrCreateRoom(OpJoinRandomOrCreateRoomResponse? response)
    {
        var code = ResultOf(response, nameof(OpJoinRandomOrCreateRoom));
        Take(ref opJoinRandomOrCreateRoomEvent).Call(response switch
        {
            null => (false, NoErrorCode, null, NoAnswer),
            _ => (response.result, code, code == 0 ? response.roomInfo : null, response.reason),
        });
    }

    private void ReceiveGetJoinAbleRoomList(GetJoinAbleRoomListResponse? response) =>
        Take(ref joinAbleRoomListEvent).Call(Unlogged(response) == 0 ? (response!.maxRoomCount, response.listRoomInfo) : (0, null));

    private void ReceiveJoinPrivateRoom(JoinPrivateRoomResponse? response) =>
        Take(ref joinPrivateRoomEvent).Call(
            ResultOf(response, nameof(JoinPrivateRoomEvent)) == 0 ? (response!.result, response.roomInfo, response.reason) : (false, null, NoAnswer));

    private void ReceiveReJoinRoom(ReJoinRoomResponse? response) =>
        Take(ref rejoinRoomEvent).Call(
            ResultOf(response, nameof(ReJoinRoomEvent)) == 0 ? (response!.result, response.teamType, response.roomInfo) : (false, 0, null));

    private void ReceiveResult(ApiResultResponse? response) =>
        Take(ref resultEvent).Call(ResultOf(response, nameof(ResultEvent)) == 0
            ? (response!.isReward, response.customData, response.rewardAllData, response.listRewardItem, response.listUpdateQuest)
            : (false, "", "", null, null));

    // The one continuation that stays after its answer.
    private void ReceiveJoinRoom(JoinRoomResponse? response)
    {
        var code = ResultOf(response, nameof(JoinRoom));
        joinRoomEvent.Call(response switch
        {
            null => (false, NoAnswer),
            _ when code != 0 => (false, response.reason),
            _ => (response.result, response.reason),
        });
    }

    private void ReceiveGetPing(GetPingResponse? response) =>
        Take(ref getPing).Call(ResultOf(response, nameof(GetPing)) == 0
            ? (response!.result, response.ip, response.port)
            : (false, "", NoAnswer));

    private void ReceiveGetRTRegions(GetRTRegionsResponse? response)
    {
        var code = ResultOf(response, nameof(GetRTRegions));
        Take(ref getRTRegionsEvent).Call((code, code == 0 ? response!.regions : null));
    }

    private static (bool, RoomInfo?, int) Room<T>(T? response, int code, Func<T, (bool Result, RoomInfo? Room, int Reason)> read)
        where T : BaseResponse => response switch
        {
            null => (false, null, NoAnswer),
            _ when code != 0 => (read(response).Result, null, NoAnswer),
            _ => read(response),
        };

    private static int Unlogged(BaseResponse? response) => response?.errorCode ?? NoAnswer;

    // Emptied before it runs, so that a request that it makes keeps its own continuation.
    private static TCallback? Take<TCallback>(ref TCallback? slot) where TCallback : Delegate
    {
        var pending = slot;
        slot = null;
        return pending;
    }

    private GameBaseRealTimeMatchingProtocol Asking(string operation)
    {
        Log($"{operation}");
        return Service;
    }
}

/// <summary>Calls a continuation, if there is one, with the values of a tuple.</summary>
internal static class Continuations
{
    public static void Call<T1, T2>(this Action<T1, T2>? callback, (T1, T2) values) => callback?.Invoke(values.Item1, values.Item2);

    public static void Call<T1, T2, T3>(this Action<T1, T2, T3>? callback, (T1, T2, T3) values) =>
        callback?.Invoke(values.Item1, values.Item2, values.Item3);

    public static void Call<T1, T2, T3, T4>(this Action<T1, T2, T3, T4>? callback, (T1, T2, T3, T4) values) =>
        callback?.Invoke(values.Item1, values.Item2, values.Item3, values.Item4);

    public static void Call<T1, T2, T3, T4, T5>(this Action<T1, T2, T3, T4, T5>? callback, (T1, T2, T3, T4, T5) values) =>
        callback?.Invoke(values.Item1, values.Item2, values.Item3, values.Item4, values.Item5);
}
