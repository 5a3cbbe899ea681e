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

    // Matching keeps its own record of the player under their user id. The room server admits by the record under its fixed key, so a
    // join readies both.
    private static string PlayerKey => RK_USER + RealTimeInfo.USER_ID;

    private static RT_Cache_User Player => Read(PlayerKey);

    public void CreateRoom(RT_RoomOption option) => Answer(() => Describe(Rooms.GetSleepRoom()), ResCreateRoom);

    public void JoinRandomRoom(RoomType roomType) => Answer(() => Describe(Rooms.GetRandomRoom(roomType)), ResJoinRoom);

    public void OpJoinRandomRoom(string query) => Answer(() => Describe(Rooms.FirstAccepted(query)), ResJoinRoom);

    public void JoinRandomOrCreateRoom(RT_RoomOption option) => JoinOrCreate(() => Rooms.GetRandomRoom(option.RoomType));

    public void OpJoinRandomOrCreateRoom(string query, RT_RoomOption option) => JoinOrCreate(() => Rooms.FirstAccepted(query));

    public void JoinPrivateRoom(int privateCode) => Answer(() => Describe(Rooms.GetPrivateRoom(privateCode)), ResJoinRoom);

    public void JoinRoom() => Answer(() => RealTimeInfo.CACHE_ROOM_INFO, ResJoinRoom);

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
        var room = RoomOf(player);
        ResReJoin(player.State == RealTimeUserState.ReJoin ? Describe(room) : null, (int)player.ReJoinInfo.TeamType);
    }

    public void ResultReward() => ResResultReward(new W_C_Response_Api_Result());

    public void GetPing()
    {
        var room = Rooms.GetSleepRoom();
        ResGetPing(room is not null, room?.Ip ?? "", room?.Port ?? 0);
    }

    private static RT_RoomInfo? Describe(RT_RedisRoomInfo? room) => room is null ? null : MatchingHelper.SetRtRoomInfo(room);

    private static void JoinOrCreate(Func<RT_RedisRoomInfo?> findOpenRoom) => Answer(
        () => Describe(findOpenRoom() ?? Rooms.GetSleepRoom()), ResJoinRandomOrCreateRoom);

    private static void Answer(Func<RT_RoomInfo?> findRoom, Action<RT_RoomInfo?, FailReasonType> answer)
    {
        var player = Player;
        if (player.State is RealTimeUserState.Complete_Join or RealTimeUserState.ReJoin && RoomOf(player) is not null)
        {
            answer(null, player.State == RealTimeUserState.ReJoin ? FailReasonType.ReJoin_Session : FailReasonType.Error);
            return;
        }

        var room = findRoom();
        if (room is not null)
        {
            MarkReadyToJoin(PlayerKey);
            MarkReadyToJoin(RedisServer.PLAYER_DATA);
        }
        answer(room, FailReasonType.Error);
    }

    private static RT_Cache_User Read(string key) => RT_Cache_User.JsonDeserialize(Store.GetString(key));

    private static void MarkReadyToJoin(string key)
    {
        var player = Read(key);
        player.State = RealTimeUserState.Ready_Join;
        player.SavePlayerData.CustomData = NoData;
        Store.SetString(key, player.JsonSerialize());
    }

    /// <summary>The room whose present play the player belongs to. If that play is over, the player's record goes too.</summary>
    private static RT_RedisRoomInfo? RoomOf(RT_Cache_User player)
    {
        if (Rooms.Find(player.RoomKey) is { RoomPlayId: not 0 } room && room.RoomPlayId == player.RoomPlayId)
            return room;

        Store.Delete(PlayerKey);
        return null;
    }
}
