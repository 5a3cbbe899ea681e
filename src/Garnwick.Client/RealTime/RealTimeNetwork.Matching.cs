/*
 * Sends the client's matching requests, either to the local store or to the remote service, as
 * RealTimeConfig.LOCAL_MATCHING says. A call that would enter or look for a room first passes
 * CanMatching, then prepares RealTimeInfo, and only then goes through Local or Remote; the answer
 * arrives later or within the call through the Res operations. SetMatchingApi has to run before
 * remote requests can succeed. The room list and the reward request skip the check and the
 * preparation, so they also work inside a room.
 */
using Garnwick.Protocol.Rooms;
using Garnwick.Transport.Logging;
using Garnwick.Transport.Settings;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.RealTime;

public static partial class RealTimeNetwork
{
    /// <summary>(room type, max players, max blue team, max red team, title, match id).</summary>
    public delegate void CreateRequest(int roomType, int maxPlayerCount, int maxBlueTeamCount, int maxRedTeamCount, string title, string matchId);

    /// <summary>(query, room type, max players, max blue team, max red team, title, match id).</summary>
    public delegate void QueryCreateRequest(
        string query, int roomType, int maxPlayerCount, int maxBlueTeamCount, int maxRedTeamCount, string title, string matchId);

    /// <summary>
    /// The one refusal reason that Mapped tells apart from a general error.
    /// </summary>
    private const int ReJoinSessionReason = 1;

    /// <summary>
    /// SetMatchingApi assigns these requests together, so an argument left out there sets its
    /// request back to null. Remote turns a null request into a failure.
    /// </summary>
    private static CreateRequest? ReqCreateRoom;
    private static Action<int, string>? ReqJoinRandomRoom;
    private static Action<string, string>? ReqOpJoinRandomRoom;
    private static CreateRequest? ReqJoinRandomOrCreateRoom;
    private static QueryCreateRequest? ReqOpJoinRandomOrCreateRoom;
    /// <summary>
    /// Takes from, to, query and match id, with the bounds already counted from 0.
    /// </summary>
    private static Action<int, int, string, string>? ReqGetJoinAbleRoomList;
    private static Action<int, string>? ReqJoinPrivateRoom;
    /// <summary>
    /// Takes the user id and the match id, and serves both the rejoin and the check for one.
    /// </summary>
    private static Action<string, string>? ReqReJoin;
    /// <summary>
    /// Takes only the match id; the chosen room waits in RealTimeInfo.CACHE_ROOM_INFO for the
    /// answer.
    /// </summary>
    private static Action<string>? ReqJoinRoom;
    private static Action<string>? ReqGetPing;

    /// <summary>The remote request for what the last room paid, or null before the title has wired matching up.</summary>
    public static Action<string>? ReqResultReward { get; private set; }

    private static string MatchId => RealTimeConfig.MATCH_ID;

    /// <summary>The matching service's eleven requests, which answer through the Res operations. Without them, every matching call fails.</summary>
    public static void SetMatchingApi(
        CreateRequest? create = null, Action<int, string>? joinRandom = null, Action<string, string>? opJoinRandom = null,
        CreateRequest? joinOrCreate = null, QueryCreateRequest? opJoinOrCreate = null, Action<int, int, string, string>? roomList = null,
        Action<int, string>? joinPrivate = null, Action<string, string>? rejoin = null, Action<string>? resultReward = null,
        Action<string>? joinRoom = null, Action<string>? ping = null)
    {
        (ReqCreateRoom, ReqJoinRandomRoom, ReqOpJoinRandomRoom, ReqJoinRandomOrCreateRoom) = (create, joinRandom, opJoinRandom, joinOrCreate);
        (ReqOpJoinRandomOrCreateRoom, ReqGetJoinAbleRoomList, ReqJoinPrivateRoom, ReqReJoin) = (opJoinOrCreate, roomList, joinPrivate, rejoin);
        (ReqResultReward, ReqJoinRoom, ReqGetPing) = (resultReward, joinRoom, ping);
    }

    /// <summary>
    /// Refuses while an attempt is running or a room is entered. It only logs: reporting a failure
    /// to the connector here would hit the attempt that is still under way.
    /// </summary>
    public static bool CanMatching()
    {
        if (TryInRoom)
            RealTimeLogMgr.Warn("Can't Matching!! - You Alreay Called Api");
        else if (IsInRoom)
            RealTimeLogMgr.Warn("Can't Matching!! - You Need To Out Of Room");
        return !TryInRoom && !IsInRoom;
    }

    public static void CreateRoom(RT_MatchingInfo? info, RT_CreateRoomOption? option)
    {
        if (!Prepared(info, option, refusalIsError: false))
            return;
        if (RealTimeConfig.LOCAL_MATCHING)
            Local(LocalMatching.CreateRoom);
        else
            Remote(ReqCreateRoom, ask => Ask(ask, RealTimeInfo.ROOM_OPTION!));
    }

    /// <summary>
    /// Unlike CreateRoom, logs a refused preparation as an error rather than a warning.
    /// </summary>
    public static void JoinRandomOrCreateRoom(RT_MatchingInfo? info, RT_CreateRoomOption? option)
    {
        if (!Prepared(info, option, refusalIsError: true))
            return;
        // The option can be taken as present because Prepared returns true only after InitCreate
        // has accepted it.
        var room = RealTimeInfo.ROOM_OPTION!;
        // Locally this is two steps, a join and a create to fall back on. The fallback is the full
        // CreateRoom, which checks and prepares again, so CanMatching must hold by the time it
        // runs.
        if (RealTimeConfig.LOCAL_MATCHING)
            Local(() => LocalMatching.JoinOrCreate(() => JoinRandomRoomForJC(info!, room.RoomType), () => CreateRoom(info, option)));
        else
            Remote(ReqJoinRandomOrCreateRoom, ask => Ask(ask, room));
    }

    /// <summary>
    /// The same flow as JoinRandomOrCreateRoom, but the room to join is picked by the query instead
    /// of by type. The option still describes the room to create.
    /// </summary>
    public static void OpJoinRandomOrCreateRoom(RT_MatchingInfo? info, string query, RT_CreateRoomOption? option)
    {
        if (!Prepared(info, option, refusalIsError: true))
            return;
        var room = RealTimeInfo.ROOM_OPTION!;
        if (RealTimeConfig.LOCAL_MATCHING)
            Local(() => LocalMatching.JoinOrCreate(() => OpJoinRandomRoomForJC(info!, query), () => CreateRoom(info, option)));
        else
            Remote(ReqOpJoinRandomOrCreateRoom, ask => ask(
                query, (int)room.RoomType, room.MaxPlayerCount, room.MaxBlueTeamCount, room.MaxRedTeamCount, room.Title, MatchId));
    }

    public static void JoinRandomRoom(RT_MatchingInfo info, RoomType roomType) => Match(
        () => MatchingHelper.InitJoin(info), () => LocalMatching.JoinRandomRoom(roomType), ReqJoinRandomRoom, ask => ask((int)roomType, MatchId));

    public static void OpJoinRandomRoom(RT_MatchingInfo info, string query) => Match(
        () => MatchingHelper.InitJoin(info), () => LocalMatching.OpJoinRandomRoom(query), ReqOpJoinRandomRoom, ask => ask(query, MatchId));

    /// <summary>
    /// The code goes into the preparation as well as into the request.
    /// </summary>
    public static void JoinPrivateRoom(RT_MatchingInfo info, int privateCode) => Match(
        () => MatchingHelper.InitJoin(info, privateCode), () => LocalMatching.JoinPrivateRoom(privateCode), ReqJoinPrivateRoom,
        ask => ask(privateCode, MatchId));

    public static void JoinRoom(RT_MatchingInfo info, RT_RoomInfo room) => Match(
        () => MatchingHelper.InitJoin(info), () => LocalMatching.JoinRoom(room), ReqJoinRoom, ask =>
        {
            // Cached before asking, because ResJoinRoom reads the address from here and the answer
            // may come before ask returns.
            RealTimeInfo.CACHE_ROOM_INFO = room;
            ask(MatchId);
        });

    public static void ReJoinRoom(RT_MatchingInfo info) =>
        Match(() => MatchingHelper.InitReJoin(info), LocalMatching.ReJoinRoom, ReqReJoin, ask => ask(info.UserId, MatchId));

    /// <summary>Looks for a room to rejoin without entering it.</summary>
    public static void CanReJoinRoom(RT_MatchingInfo info) =>
        Match(() => MatchingHelper.InitCanReJoin(info), LocalMatching.ReJoinRoom, ReqReJoin, ask => ask(info.UserId, MatchId));

    /// <summary>While in a room or on the way to one, the answer is -1.</summary>
    public static void GetPing()
    {
        // Checked here rather than in Match, which would return without an answer; a caller
        // waiting for a ping must get one.
        if (!CanMatching())
        {
            Connector.PushPingResult(false);
            return;
        }

        // The check has just passed, so Match is told not to repeat it.
        Match(MatchingHelper.InitPing, LocalMatching.GetPing, ReqGetPing, ask => ask(MatchId), checkedAlready: true);
    }

    /// <summary>The bounds count from 1 and are both included.</summary>
    public static void GetJoinAbleRoomList(int from, int to, string query = "")
    {
        (from, to) = (Math.Max(0, from - 1), Math.Max(0, to - 1));
        // The bounds now count from 0: 1 to 10 has become 0 to 9, and a bound of 0 or less becomes
        // 0. Without a service an empty list is pushed, so the caller still gets its answer.
        if (RealTimeConfig.LOCAL_MATCHING)
            LocalMatching.GetJoinAbleRoomList(from, to, query);
        else if (ReqGetJoinAbleRoomList is { } ask)
            ask(from, to, query, MatchId);
        else
            Connector.PushRoomList([], 0);
    }

    /// <summary>Only a random join or create, with local matching: joins an open room of that type if there is one.</summary>
    public static bool JoinRandomRoomForJC(RT_MatchingInfo info, RoomType roomType) =>
        RealTimeConfig.LOCAL_MATCHING && LocalMatching.JoinForJoinOrCreate(() => LocalMatching.GetRandomRoom(roomType));

    /// <inheritdoc cref="JoinRandomRoomForJC"/>
    public static bool OpJoinRandomRoomForJC(RT_MatchingInfo info, string query) =>
        RealTimeConfig.LOCAL_MATCHING && LocalMatching.JoinForJoinOrCreate(() => LocalMatching.OpGetRandomRoom(query));

    /// <returns>False when there is no service to ask, so that no answer will come.</returns>
    internal static bool AskResultReward(ClientApiResultSenderType sender)
    {
        // Local matching has no remote reward service, so it counts as nobody to ask, even if a
        // request has been set.
        if (RealTimeConfig.LOCAL_MATCHING || ReqResultReward is not { } ask)
            return false;

        // Noted before asking, so that the waiting callback is known even if the answer comes
        // within the call.
        RealTimeInfo.API_RESULT_SENDER_TYPE = sender;
        ask(MatchId);
        return true;
    }

    /// <summary>
    /// Create and join-or-create take the same arguments, so both are sent from here.
    /// </summary>
    private static void Ask(CreateRequest ask, RT_RoomOption room) =>
        ask((int)room.RoomType, room.MaxPlayerCount, room.MaxBlueTeamCount, room.MaxRedTeamCount, room.Title, MatchId);

    /// <summary>
    /// Checks and prepares a create. False means the caller must stop. A refusal by CanMatching is
    /// only logged, while one by InitCreate is also reported to the connector as a failure.
    /// </summary>
    private static bool Prepared(RT_MatchingInfo? info, RT_CreateRoomOption? option, bool refusalIsError)
    {
        if (!CanMatching())
            return false;
        if (MatchingHelper.InitCreate(info, option))
            return true;

        if (refusalIsError)
            RealTimeLogMgr.Error("InitCreate Fail");
        else
            RealTimeLogMgr.Warn("InitCreate Fail");

        // The refused create changed no state, so the failure is the create's, whatever came before.
        Connector.RoomFailProcess(FailReasonType.Error, SesionState.Try_Connect_GameServer_And_Create_Room);
        return false;
    }

    /// <summary>
    /// The common path of requests that need no create option. T lets each request keep its own
    /// signature, with ask supplying the arguments.
    /// </summary>
    private static void Match<T>(Action prepare, Action local, T? request, Action<T> ask, bool checkedAlready = false) where T : Delegate
    {
        if (!checkedAlready && !CanMatching())
            return;

        // Comes after the check, because preparing changes the shared state and would disturb an
        // attempt already running. It comes before the request, because the answer relies on that
        // state.
        prepare();
        if (RealTimeConfig.LOCAL_MATCHING)
            Local(local);
        else
            Remote(request, ask);
    }

    private static void Local(Action path)
    {
        // Whatever the local path throws, including from an answer handled within it, ends as a
        // failed attempt instead of reaching the caller.
        try
        {
            path();
        }
        catch (Exception error)
        {
            RealTimeLogMgr.Error(error.Message);
            Connector.RoomFailProcess(FailReasonType.Error);
        }
    }

    // Whatever goes wrong, the caller must hear of it: until then no other matching call is taken.
    private static void Remote<T>(T? request, Action<T> ask) where T : Delegate
    {
        // With no request to send no answer can come, so the attempt is failed at once.
        if (request is null)
        {
            Connector.RoomFailProcess(FailReasonType.Error);
            return;
        }

        try
        {
            ask(request);
        }
        catch (Exception error)
        {
            Faults.Report(error, "matching");
            Connector.RoomFailProcess(FailReasonType.Error);
        }
    }
}
