using Garnwick.Transport.Logging;
using Garnwick.Transport.Store;
using static Garnwick.Client.RealTime.RealTimeNetwork;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.RealTime;

/// <summary>
/// Matching straight on the room server's store, for development. It answers through the facade's Res operations, as the game
/// service does. Rooms then report nothing, so nothing is saved.
/// </summary>
internal static class LocalMatching
{
    private const string NoData = "Empty";

    private static readonly RedisServer Store = new();
    private static readonly RoomDirectory Rooms = new(Store);

    // Matching keeps its own record of the player under their user id. The room server admits by the record under its fixed key, which
    // only the game service prepares.
    private static string PlayerKey => RK_USER + RealTimeInfo.USER_ID;

    private static RT_Cache_User Player => Read(PlayerKey);

    public static bool IsConnected => Store.IsConnected;

    public static RT_RedisRoomInfo? GetRandomRoom(RoomType roomType) => Rooms.GetRandomRoom(roomType);

    public static RT_RedisRoomInfo? OpGetRandomRoom(string query) => Rooms.FirstAccepted(query);

    public static void CreateRoom() => Found(Rooms.GetSleepRoom, room => ResCreateRoom(true, room.Ip, room.Port, room.RoomGroupId, room.RoomId, 0, 0, 0, 0, 0, "", 0));

    public static void JoinRandomRoom(RoomType roomType) => Found(() => GetRandomRoom(roomType), Joined);

    public static void OpJoinRandomRoom(string query) => Found(() => OpGetRandomRoom(query), Joined);

    public static void JoinPrivateRoom(int privateCode) => Found(
        () => Rooms.GetPrivateRoom(privateCode),
        room => ResJoinPrivateRoom(true, room.Ip, room.Port, room.RoomGroupId, room.RoomId, (int)room.RoomType, 0));

    public static void JoinRoom(RT_RoomInfo room)
    {
        if (!CheckRtUserState(out var reason))
            Fail(reason);
        else if (InitRtUser())
            InnerJoinRoom(true, room.Ip, room.Port, room.RoomGroupId, room.RoomId, (int)room.Option.RoomType, 0);
        else
            Fail(FailReasonType.Error);
    }

    public static void ReJoinRoom()
    {
        var player = Player;
        if (RoomOf(player) is { } room && player.State == RealTimeUserState.ReJoin)
            ResReJoin(true, (int)player.ReJoinInfo.TeamType, SetTupleByRoomInfo(room));
        else
            Fail(FailReasonType.Error);
    }

    public static void GetPing()
    {
        if (Rooms.GetSleepRoom() is { } room)
            ResGetPing(true, room.Ip, room.Port);
        else
            Fail(FailReasonType.Error);
    }

    public static void GetJoinAbleRoomList(int from, int to, string query)
    {
        List<RT_RoomInfo> page = [];
        var total = 0;
        try
        {
            total = query.Length == 0 ? Rooms.OpenPage(from, to, room => page.Add(MatchingHelper.SetRtRoomInfo(room))) : Filtered();
        }
        catch (Exception error)
        {
            // The plain page keeps what it gathered, though it no longer vouches for the total.
            LogMgr.Error(error.Message);
            if (query.Length > 0)
                page.Clear();
        }
        RealTimeInfo.RealTimeConnector.PushRoomList(page, total);

        int Filtered()
        {
            var all = Rooms.OpenRooms(query).Select(MatchingHelper.SetRtRoomInfo).ToList();
            page.AddRange(all.Skip(from).Take(to - from + 1));
            return all.Count;
        }
    }

    /// <summary>Joins an open room if there is one, and otherwise creates a room, also when looking went wrong.</summary>
    public static void JoinOrCreate(Func<bool> join, Action create)
    {
        if (!CheckRtUserState(out var reason))
        {
            Fail(reason);
            return;
        }

        if (join())
            return;

        RealTimeInfo.UPDATE_TRY_IN_ROOM(false);
        create();
    }

    public static bool JoinForJoinOrCreate(Func<RT_RedisRoomInfo?> findOpenRoom)
    {
        try
        {
            if (findOpenRoom() is not { } room || !InitRtUser())
                return false;

            Joined(room);
            return true;
        }
        catch (Exception error)
        {
            RealTimeLogMgr.Error(error.Message);
            return false;
        }
    }

    private static void Joined(RT_RedisRoomInfo room) =>
        ResJoinRandomRoom(true, room.Ip, room.Port, room.RoomGroupId, room.RoomId, 0, (int)room.RoomType, 0, 0, 0, "", 0);

    private static void Found(Func<RT_RedisRoomInfo?> find, Action<RT_RedisRoomInfo> answer)
    {
        if (!CheckRtUserState(out var reason))
            Fail(reason);
        else if (find() is { } room && InitRtUser())
            answer(room);
        else
            Fail(FailReasonType.Error);
    }

    private static void Fail(FailReasonType reason) => RealTimeInfo.RealTimeConnector.RoomFailProcess(reason);

    /// <returns>False while the player still belongs to a room that goes on.</returns>
    private static bool CheckRtUserState(out FailReasonType reason)
    {
        var player = Player;
        reason = player.State == RealTimeUserState.ReJoin ? FailReasonType.ReJoin_Session : FailReasonType.Error;
        return player.State is not (RealTimeUserState.Complete_Join or RealTimeUserState.ReJoin) || RoomOf(player) is null;
    }

    private static bool InitRtUser()
    {
        var player = Player;
        player.State = RealTimeUserState.Ready_Join;
        player.SavePlayerData.CustomData = NoData;
        Store.SetString(PlayerKey, player.JsonSerialize());
        return true;
    }

    private static RT_Cache_User Read(string key) => RT_Cache_User.JsonDeserialize(Store.GetString(key));

    /// <summary>The room whose present play the player belongs to. If that play is over, the player's record goes too.</summary>
    private static RT_RedisRoomInfo? RoomOf(RT_Cache_User player)
    {
        if (Rooms.Find(player.RoomKey) is { RoomPlayId: not 0 } room && room.RoomPlayId == player.RoomPlayId)
            return room;

        Store.Delete(PlayerKey);
        return null;
    }
}
