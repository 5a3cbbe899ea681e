using Garnwick.Protocol.Rooms;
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

    // The room server reads the player's record under this one key.
    private static RT_Cache_User Player => RT_Cache_User.JsonDeserialize(Store.GetString(RedisServer.PLAYER_DATA));

    public void CreateRoom(RT_RoomOption option) => Answer(() => Describe(Rooms.GetSleepRoom()), ResCreateRoom);

    public void JoinRandomRoom(RoomType roomType) => Answer(() => Describe(Rooms.GetRandomRoom(roomType)), ResJoinRoom);

    public void OpJoinRandomRoom(string query) => Answer(() => Describe(FirstAccepted(query)), ResJoinRoom);

    public void JoinRandomOrCreateRoom(RT_RoomOption option) => JoinOrCreate(() => Rooms.GetRandomRoom(option.RoomType));

    public void OpJoinRandomOrCreateRoom(string query, RT_RoomOption option) => JoinOrCreate(() => FirstAccepted(query));

    public void JoinPrivateRoom(int privateCode) => Answer(() => Describe(Rooms.GetPrivateRoom(privateCode)), ResJoinRoom);

    public void JoinRoom() => Answer(() => RealTimeInfo.CACHE_ROOM_INFO, ResJoinRoom);

    public void GetJoinAbleRoomList(int from, int to, string query)
    {
        var all = Rooms.OpenRooms(query).ToList();
        ResGetJoinAbleRoomList([.. all.Skip(from).Take(to - from + 1).Select(MatchingHelper.SetRtRoomInfo)], all.Count);
    }

    public void ReJoinRoom()
    {
        var player = Player;
        ResReJoin(player.State == RealTimeUserState.ReJoin ? Describe(RoomOf(player)) : null, (int)player.ReJoinInfo.TeamType);
    }

    public void ResultReward() => ResResultReward(new W_C_Response_Api_Result());

    public void GetPing()
    {
        var room = Rooms.GetSleepRoom();
        ResGetPing(room is not null, room?.Ip ?? "", room?.Port ?? 0);
    }

    private static RT_RoomInfo? Describe(RT_RedisRoomInfo? room) => room is null ? null : MatchingHelper.SetRtRoomInfo(room);

    private static RT_RedisRoomInfo? FirstAccepted(string query) => query.Length == 0 ? null : Rooms.OpenRooms(query).FirstOrDefault();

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
            player = Player;
            player.State = RealTimeUserState.Ready_Join;
            player.SavePlayerData.CustomData = NoData;
            Store.SetString(RedisServer.PLAYER_DATA, player.JsonSerialize());
        }
        answer(room, FailReasonType.Error);
    }

    /// <summary>The room whose present play the player belongs to. If that play is over, the player's record goes too.</summary>
    private static RT_RedisRoomInfo? RoomOf(RT_Cache_User player)
    {
        if (Rooms.Find(player.RoomKey) is { RoomPlayId: not 0 } room && room.RoomPlayId == player.RoomPlayId)
            return room;

        Store.Delete(RedisServer.PLAYER_DATA);
        return null;
    }
}
