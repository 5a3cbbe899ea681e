using Garnwick.Protocol.Rooms;
using Garnwick.Transport.Logging;
using Garnwick.Transport.Settings;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.RealTime;

public static partial class RealTimeNetwork
{
    private static readonly LocalMatching Local = new();
    private static IMatchingApi? service;

    private static IMatchingApi? Matching => RealTimeConfig.LOCAL_MATCHING ? Local : service;

    /// <summary>Names the game service's matching. Without one, every matching call fails.</summary>
    public static void SetMatchingApi(IMatchingApi? api) => service = api;

    public static bool CanMatching()
    {
        if (TryInRoom)
            RealTimeLogMgr.Warn("Can't Matching!! - You Alreay Called Api");
        else if (IsInRoom)
            RealTimeLogMgr.Warn("Can't Matching!! - You Need To Out Of Room");
        return !TryInRoom && !IsInRoom;
    }

    public static void CreateRoom(RT_MatchingInfo? info, RT_CreateRoomOption? option) =>
        MatchToCreate(info, option, refusalIsError: false, (api, room) => api.CreateRoom(room));

    public static void JoinRandomOrCreateRoom(RT_MatchingInfo? info, RT_CreateRoomOption? option) =>
        MatchToCreate(info, option, refusalIsError: true, (api, room) => api.JoinRandomOrCreateRoom(room));

    public static void OpJoinRandomOrCreateRoom(RT_MatchingInfo? info, string query, RT_CreateRoomOption? option) =>
        MatchToCreate(info, option, refusalIsError: true, (api, room) => api.OpJoinRandomOrCreateRoom(query, room));

    public static void JoinRandomRoom(RT_MatchingInfo info, RoomType roomType) =>
        Match(() => MatchingHelper.InitJoin(info), api => api.JoinRandomRoom(roomType));

    public static void OpJoinRandomRoom(RT_MatchingInfo info, string query) =>
        Match(() => MatchingHelper.InitJoin(info), api => api.OpJoinRandomRoom(query));

    public static void JoinPrivateRoom(RT_MatchingInfo info, int privateCode) =>
        Match(() => MatchingHelper.InitJoin(info, privateCode), api => api.JoinPrivateRoom(privateCode));

    public static void JoinRoom(RT_MatchingInfo info, RT_RoomInfo room) => Match(() => MatchingHelper.InitJoin(info), api => api.JoinRoom(room));

    public static void ReJoinRoom(RT_MatchingInfo info) => Match(() => MatchingHelper.InitReJoin(info), api => api.ReJoinRoom());

    /// <summary>Looks for a room to rejoin without entering it.</summary>
    public static void CanReJoinRoom(RT_MatchingInfo info) => Match(() => MatchingHelper.InitCanReJoin(info), api => api.ReJoinRoom());

    /// <summary>While in a room or on the way to one, the answer is -1.</summary>
    public static void GetPing()
    {
        if (!Match(MatchingHelper.InitPing, api => api.GetPing()))
            Connector.PushPingResult(false);
    }

    /// <summary>The bounds count from 1 and are both included.</summary>
    public static void GetJoinAbleRoomList(int from, int to, string query = "")
    {
        if (Matching is { } api)
            api.GetJoinAbleRoomList(Math.Max(0, from - 1), Math.Max(0, to - 1), query);
        else
            ResGetJoinAbleRoomList([], 0);
    }

    /// <param name="room">Null when matching failed, here and in the other answers.</param>
    public static void ResCreateRoom(RT_RoomInfo? room, FailReasonType reason = FailReasonType.Error)
    {
        Clear();
        if (room is null)
        {
            Connector.RoomFailProcess(reason);
            return;
        }

        (RealTimeInfo.ROOM_GROUP_ID, RealTimeInfo.ROOM_ID) = (room.RoomGroupId, room.RoomId);
        Connector.ConnectGameServer(room.Ip, room.Port);
    }

    public static void ResJoinRoom(RT_RoomInfo? room, FailReasonType reason = FailReasonType.Error)
    {
        RealTimeInfo.STATE = SesionState.Try_Connect_GameServer_And_Join_Room;
        if (room is not null)
            RealTimeInfo.ROOM_OPTION = new RT_RoomOption { RoomType = room.Option.RoomType };
        ResCreateRoom(room, reason);
    }

    /// <summary>A room without players is one that matching has reserved for this client to create.</summary>
    public static void ResJoinRandomOrCreateRoom(RT_RoomInfo? room, FailReasonType reason = FailReasonType.Error)
    {
        if (room is null)
            Connector.RoomFailProcess(reason);
        else if (room.CurPlayerCount != 0)
            ResJoinRoom(room);
        else
            ResCreateRoom(room);
    }

    /// <summary>A rejoin check only notes the room; a rejoin enters it, on the team that the player had there.</summary>
    public static void ResReJoin(RT_RoomInfo? room, int teamType)
    {
        Clear();
        if (room is null)
        {
            Connector.RoomFailProcess(FailReasonType.Error);
            return;
        }

        if (RealTimeInfo.STATE == SesionState.Try_Can_ReJoin_Room)
        {
            RealTimeInfo.CACHE_ROOM_INFO = room;
            Connector.PushPacket(SystemPacketId.C_C_CAN_REJOIN_ROOM, new C_C_Can_ReJoin_Room { Result = true });
            return;
        }

        RealTimeInfo.STATE = SesionState.Try_Connect_GameServer_And_ReJoin_Room;
        (RealTimeInfo.ROOM_GROUP_ID, RealTimeInfo.ROOM_ID) = (room.RoomGroupId, room.RoomId);
        RealTimeInfo.ROOM_OPTION = new RT_RoomOption { RoomType = RoomType.None };
        RealTimeInfo.TEAM_TYPE = teamType;
        Connector.ConnectGameServer(room.Ip, room.Port);
    }

    public static void ResGetJoinAbleRoomList(List<RT_RoomInfo> rooms, int totalCount) => Connector.PushRoomList(rooms, totalCount);

    public static void ResResultReward(W_C_Response_Api_Result result) => Connector.PushApiResult(result);

    public static void ResGetPing(bool result, string ip, int port)
    {
        if (result)
            Connector.ConnectGameServer(ip, port);
        else
            Connector.RoomFailProcess(FailReasonType.Error);
    }

    /// <returns>False when there is no service to ask, so that no answer will come.</returns>
    internal static bool ReqResultReward(ClientApiResultSenderType sender)
    {
        if (RealTimeConfig.LOCAL_MATCHING || service is null)
            return false;

        RealTimeInfo.API_RESULT_SENDER_TYPE = sender;
        service.ResultReward();
        return true;
    }

    private static void MatchToCreate(
        RT_MatchingInfo? info, RT_CreateRoomOption? option, bool refusalIsError, Action<IMatchingApi, RT_RoomOption> ask)
    {
        if (!CanMatching())
            return;

        if (MatchingHelper.InitCreate(info, option))
        {
            Ask(api => ask(api, RealTimeInfo.ROOM_OPTION!));
            return;
        }

        if (refusalIsError)
            RealTimeLogMgr.Error("InitCreate Fail");
        else
            RealTimeLogMgr.Warn("InitCreate Fail");
        Connector.RoomFailProcess(FailReasonType.Error, SesionState.Try_Connect_GameServer_And_Create_Room);
    }

    private static bool Match(Action prepare, Action<IMatchingApi> ask)
    {
        if (!CanMatching())
            return false;

        prepare();
        Ask(ask);
        return true;
    }

    // Whatever goes wrong, the caller must hear of it: until then no other matching call is taken. The local store's faults go to the
    // room log; the game service's are the game's own.
    private static void Ask(Action<IMatchingApi> ask)
    {
        try
        {
            if (Matching is { } api)
            {
                ask(api);
                return;
            }
        }
        catch (Exception error)
        {
            if (RealTimeConfig.LOCAL_MATCHING)
                RealTimeLogMgr.Error(error.Message);
            else
                Faults.Report(error, "matching");
        }
        Connector.RoomFailProcess(FailReasonType.Error);
    }
}
