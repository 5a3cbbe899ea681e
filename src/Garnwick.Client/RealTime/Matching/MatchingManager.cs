using Garnwick.Client.Managers;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.Matching;

namespace Garnwick.Client.RealTime;

/// <summary>
/// Matching through the game service, which answers within each call. Each request keeps its continuation until the answer comes;
/// the continuations that the Regist operations make pass the answer on, flattened, to the result callbacks set at start-up.
/// </summary>
public sealed partial class MatchingManager() : ContentManager<MatchingManager>("Matching")
{
    private string userID = "";

    private RoomResult? realTimeCreateRoom;
    private RoomResult? realTimeJoinRandomRoom;
    private RoomResult? realTimeJoinRandomOrCreateRoom;
    private Action<List<RoomTuple>, int>? realTimeJoinAbleRoomList;
    private PrivateRoomResult? realTimeJoinPrivateRoom;
    private Action<bool, int, RoomTuple>? realTimeReJoinRoom;
    private Action<bool, string, string, List<ItemTuple>, List<QuestTuple>>? realTimeResult;
    private Action<bool, int>? realTimeJoinRoom;
    private Action<bool, string, int>? realTimeGetPing;

    private Action<bool, RoomInfo?, int>? createRoomEvent;
    private Action<bool, RoomInfo?, int>? joinRandomRoomEvent;
    private Action<bool, RoomInfo?, int>? joinRoomOrCreateEvent;
    private Action<int, List<RoomInfo>?>? joinAbleRoomListEvent;
    private Action<bool, int>? joinRoomEvent;
    private Action<bool, int, RoomInfo?, int>? opJoinRandomRoomEvent;
    private Action<bool, int, RoomInfo?, int>? opJoinRandomOrCreateRoomEvent;
    private Action<bool, RoomInfo?, int>? joinPrivateRoomEvent;
    private Action<bool, int, RoomInfo?>? rejoinRoomEvent;
    private Action<bool, string, string, List<ItemBaseInfo>?, List<QuestData>?>? resultEvent;
    private Action<bool, string, int>? getPing;
    private Action<int, List<string>?>? getRTRegionsEvent;

    /// <summary>(result, ip, port, room group id, room id, current players, room type, max players, max blue, max red, title, reason).</summary>
    public delegate void RoomResult(
        bool result, string ip, int port, int roomGroupId, int roomId, int curPlayerCount, int roomType, int maxPlayerCount,
        int maxBlueTeamCount, int maxRedTeamCount, string title, int reason);

    public delegate void PrivateRoomResult(bool result, string ip, int port, int roomGroupId, int roomId, int roomType, int reason);

    private static GameBaseRealTimeMatchingProtocol Service => Session.MatchingTemplate!;

    /// <summary>Keeps the signed-in user's id, which the rejoin request carries, and the callbacks that the answers go to.</summary>
    public void SetMatchingApi(
        string userid, RoomResult? create, RoomResult? joinrandom, RoomResult? joincreate, Action<List<RoomTuple>, int>? roomlist,
        PrivateRoomResult? privateroom, Action<bool, int, RoomTuple>? rejoinroom,
        Action<bool, string, string, List<ItemTuple>, List<QuestTuple>>? result, Action<bool, int>? joinroom,
        Action<bool, string, int>? getPing)
    {
        userID = userid;
        (realTimeCreateRoom, realTimeJoinRandomRoom, realTimeJoinRandomOrCreateRoom, realTimeJoinAbleRoomList) =
            (create, joinrandom, joincreate, roomlist);
        (realTimeJoinPrivateRoom, realTimeReJoinRoom, realTimeResult, realTimeJoinRoom, realTimeGetPing) =
            (privateroom, rejoinroom, result, joinroom, getPing);
    }

    public void RegistCreateRoom(int roomType, int maxPlayerCount, int maxBlueTeamCount, int maxRedTeamCount, string title, string rtOperator) =>
        CreateRoom(Option(roomType, maxPlayerCount, maxBlueTeamCount, maxRedTeamCount, title), rtOperator, (ok, room, reason) =>
            Flat(realTimeCreateRoom, ok, room, reason));

    public void RegistJoinRandomRoom(int roomType, string rtOperator) =>
        JoinRandomRoom(roomType, rtOperator, (ok, room, reason) => Flat(realTimeJoinRandomRoom, ok, room, reason));

    public void RegistOpJoinRandomRoom(string query, string rtOperator) =>
        OpJoinRandomRoom(query, rtOperator, (ok, _, room, reason) => Flat(realTimeJoinRandomRoom, ok, room, reason));

    public void RegistJoinRandomOrCreateRoom(
        int roomType, int maxPlayerCount, int maxBlueTeamCount, int maxRedTeamCount, string title, string rtOperator) =>
        JoinRandomOrCreateRoom(Option(roomType, maxPlayerCount, maxBlueTeamCount, maxRedTeamCount, title), rtOperator, (ok, room, reason) =>
            Flat(realTimeJoinRandomOrCreateRoom, ok, room, reason));

    public void RegistOpJoinRandomOrCreateRoom(
        string query, int roomType, int maxPlayerCount, int maxBlueTeamCount, int maxRedTeamCount, string title, string rtOperator) =>
        OpJoinRandomOrCreateRoom(query, Option(roomType, maxPlayerCount, maxBlueTeamCount, maxRedTeamCount, title), rtOperator,
            (ok, _, room, reason) => Flat(realTimeJoinRandomOrCreateRoom, ok, room, reason));

    public void RegistGetJoinAbleRoomList(int from, int to, string sqlQuery, string rtOperator) =>
        GetJoinAbleRoomList(from, to, sqlQuery, rtOperator, (total, rooms) =>
            realTimeJoinAbleRoomList?.Invoke((rooms ?? []).ConvertAll(TupleOf), total));

    public void RegistJoinPrivateRoom(int privateCode, string rtOperator) => JoinPrivateRoomEvent(privateCode, rtOperator, (ok, room, reason) =>
    {
        var (option, found) = (room?.roomOption ?? new(), room ?? new());
        realTimeJoinPrivateRoom?.Invoke(ok, found.ip ?? "", found.port, found.roomGroupId, found.roomId, option.roomType, reason);
    });

    /// <summary>The request carries the user id given at start-up, not <paramref name="userId"/>.</summary>
    public void RegistReJoinRoom(string userId, string rtOperator) =>
        ReJoinRoomEvent(userID, rtOperator, (ok, teamType, room) => realTimeReJoinRoom?.Invoke(ok, teamType, TupleOf(room ?? new())));

    public void RegistResult(string rtOperator) => ResultEvent(rtOperator, (reward, customData, rewardAllData, items, quests) =>
        realTimeResult?.Invoke(reward, customData, rewardAllData, (items ?? []).ConvertAll(TupleOf), (quests ?? []).ConvertAll(TupleOf)));

    public void RegistJoinRoom(string rtOperator) => JoinRoom(rtOperator, (ok, reason) => realTimeJoinRoom?.Invoke(ok, reason));

    public void RegistGetPing(string rtOperator) => GetPing(rtOperator, (ok, ip, port) => realTimeGetPing?.Invoke(ok, ip, port));

    private static RoomOption Option(int roomType, int maxPlayerCount, int maxBlueTeamCount, int maxRedTeamCount, string title) => new()
    {
        roomType = roomType,
        maxPlayerCount = maxPlayerCount,
        maxBlueTeamCount = maxBlueTeamCount,
        maxRedTeamCount = maxRedTeamCount,
        title = title,
    };

    // A failed answer has no room: its callback then gets the failure with an empty address and zeros.
    private static void Flat(RoomResult? callback, bool ok, RoomInfo? room, int reason)
    {
        var (found, option) = (room ?? new(), room?.roomOption ?? new());
        callback?.Invoke(
            ok, found.ip ?? "", found.port, found.roomGroupId, found.roomId, found.curPlayerCount, option.roomType, option.maxPlayerCount,
            option.maxBlueTeamCount, option.maxRedTeamCount, option.title ?? "", reason);
    }

    private static RoomTuple TupleOf(RoomInfo room)
    {
        var option = room.roomOption ?? new();
        return (room.ip ?? "", room.port, room.roomGroupId, room.roomId, room.curPlayerCount,
            (option.roomType, option.maxPlayerCount, option.maxBlueTeamCount, option.maxRedTeamCount, option.title ?? ""),
            ((room.listMatchingProperty ?? []).ConvertAll(p => (p.type, p.value)),
                (room.listCustomRoomProperty ?? []).ConvertAll(p => (p.dataType, p.key ?? "", p.value ?? ""))));
    }

    private static ItemTuple TupleOf(ItemBaseInfo item) => (
        item.ParentItemId, item.GroupIndex, item.ItemType, item.ItemId, item.ItemLevel, item.Value, item.TotalValue,
        new ValueTuple<int>(item.RemainTime));

    private static QuestTuple TupleOf(QuestData quest) => (quest.QuestId, quest.Value, quest.Status);
}
