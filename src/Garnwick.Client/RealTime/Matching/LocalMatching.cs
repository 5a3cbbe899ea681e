using Garnwick.Protocol.Rooms;
using Garnwick.Transport.Logging;
using Garnwick.Transport.Store;
using static Garnwick.Client.RealTime.RealTimeNetwork;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.RealTime;

/// <summary>Matching straight on the room server's store, for development. Rooms then report nothing, so nothing is saved.</summary>
internal sealed class LocalMatching : IMatchingApi
{
    private const string NoData = "Empty";

    private static readonly RedisServer Store = new();
    private static readonly RoomDirectory Rooms = new(Store);

    // Matching keeps its own record of the player under their user id. The room server admits by the record under its fixed key, which
    // only the game service prepares.
    private static string PlayerKey => RK_USER + RealTimeInfo.USER_ID;

    private static RT_Cache_User Player => Read(PlayerKey);

    public static bool IsConnected => Store.IsConnected;

    public void CreateRoom(RT_RoomOption option) => Answer(() => Describe(Rooms.GetSleepRoom()), ResCreateRoom);

    public void JoinRandomRoom(RoomType roomType) => Answer(() => Describe(Rooms.GetRandomRoom(roomType)), ResJoinRoom);

    public void OpJoinRandomRoom(string query) => Answer(() => Describe(Rooms.FirstAccepted(query)), ResJoinRoom);

    public void JoinRandomOrCreateRoom(RT_RoomOption option) => JoinOrCreate(option, () => Rooms.GetRandomRoom(option.RoomType));

    public void OpJoinRandomOrCreateRoom(string query, RT_RoomOption option) => JoinOrCreate(option, () => Rooms.FirstAccepted(query));

    public void JoinPrivateRoom(int privateCode) => Answer(() => Describe(Rooms.GetPrivateRoom(privateCode)), ResJoinRoom);

    public void JoinRoom(RT_RoomInfo room) => Answer(() => room, ResJoinRoom);

    public void GetJoinAbleRoomList(int from, int to, string query)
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
        ResGetJoinAbleRoomList(page, total);

        int Filtered()
        {
            var all = Rooms.OpenRooms(query).Select(MatchingHelper.SetRtRoomInfo).ToList();
            page.AddRange(all.Skip(from).Take(to - from + 1));
            return all.Count;
        }
    }

    public void ReJoinRoom()
    {
        var player = Player;
        if (RoomOf(player) is { } room && player.State == RealTimeUserState.ReJoin)
            ResReJoin(Describe(room), (int)player.ReJoinInfo.TeamType);
        else
            Fail(FailReasonType.Error);
    }

    public void ResultReward() => ResResultReward(new W_C_Response_Api_Result());

    public void GetPing()
    {
        var room = Rooms.GetSleepRoom();
        ResGetPing(room is not null, room?.Ip ?? "", room?.Port ?? 0);
    }

    private static RT_RoomInfo? Describe(RT_RedisRoomInfo? room) => room is null ? null : MatchingHelper.SetRtRoomInfo(room);

    /// <summary>Joins an open room if there is one, and otherwise creates a room, also when looking went wrong.</summary>
    private void JoinOrCreate(RT_RoomOption option, Func<RT_RedisRoomInfo?> findOpenRoom)
    {
        if (!CheckRtUserState(out var reason))
            Fail(reason);
        else if (!JoinForJoinOrCreate(findOpenRoom))
            CreateRoom(option);
    }

    private static bool JoinForJoinOrCreate(Func<RT_RedisRoomInfo?> findOpenRoom)
    {
        try
        {
            if (findOpenRoom() is not { } room)
                return false;

            InitRtUser();
            ResJoinRoom(Describe(room));
            return true;
        }
        catch (Exception error)
        {
            RealTimeLogMgr.Error(error.Message);
            return false;
        }
    }

    private static void Answer(Func<RT_RoomInfo?> findRoom, Action<RT_RoomInfo?, FailReasonType> answer)
    {
        if (!CheckRtUserState(out var reason))
            Fail(reason);
        else if (findRoom() is { } room)
        {
            InitRtUser();
            answer(room, FailReasonType.Error);
        }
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

    private static void InitRtUser()
    {
        var player = Player;
        player.State = RealTimeUserState.Ready_Join;
        player.SavePlayerData.CustomData = NoData;
        Store.SetString(PlayerKey, player.JsonSerialize());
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
