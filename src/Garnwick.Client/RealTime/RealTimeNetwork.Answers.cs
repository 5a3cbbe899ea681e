/*
 * Turns matching's answers into the client's next step. A granted room has its ids stored in
 * RealTimeInfo and its address given to the connector, while a refused one ends in
 * RoomFailProcess. RealTimeInfo.STATE, left by the preparation of the request, decides what the
 * connection goes on to do, so the join and rejoin paths change it before they connect. The room
 * list and the rewards touch none of this and are only repacked and pushed to the connector.
 */
using Garnwick.Protocol.Rooms;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.RealTime;

/// <summary>What matching answers, in the service's flat form; the local store answers the same way.</summary>
public static partial class RealTimeNetwork
{
    /// <summary>Counts, type and title are not used: the state that the preparation left makes the connection create the room.</summary>
    public static void ResCreateRoom(
        bool result, string ip, int port, int roomGroupId, int roomId, int curPlayerCount, int roomType, int maxPlayerCount,
        int maxBlueTeamCount, int maxRedTeamCount, string title, int reason)
    {
        // Views of the last room are forgotten first, even on a refusal, so that its view ids
        // cannot be matched to objects of the next room.
        Clear();
        if (!result)
        {
            Connector.RoomFailProcess(Mapped(reason));
            return;
        }

        (RealTimeInfo.ROOM_GROUP_ID, RealTimeInfo.ROOM_ID) = (roomGroupId, roomId);
        Connector.ConnectGameServer(ip ?? "", port);
    }

    /// <summary>
    /// Of the room's description only the type is passed on; the counts and the title are there
    /// because the service's answer carries them.
    /// </summary>
    public static void ResJoinRandomRoom(
        bool result, string ip, int port, int roomGroupId, int roomId, int curPlayerCount, int roomType, int maxPlayerCount,
        int maxBlueTeamCount, int maxRedTeamCount, string title, int reason) =>
        InnerJoinRoom(result, ip, port, roomGroupId, roomId, roomType, reason);

    public static void ResJoinPrivateRoom(bool result, string ip, int port, int roomGroupId, int roomId, int roomType, int reason) =>
        InnerJoinRoom(result, ip, port, roomGroupId, roomId, roomType, reason);

    /// <summary>A room without players is one that matching has reserved for this client to create.</summary>
    public static void ResJoinRandomOrCreateRoom(
        bool result, string ip, int port, int roomGroupId, int roomId, int curPlayerCount, int roomType, int maxPlayerCount,
        int maxBlueTeamCount, int maxRedTeamCount, string title, int reason)
    {
        // A refusal is handled here because neither branch below would apply to it. With 3 players
        // in the room the client joins, which replaces the create state left by the preparation;
        // with 0 it creates, and that state must stay.
        if (!result)
            Connector.RoomFailProcess(Mapped(reason));
        else if (curPlayerCount != 0)
            InnerJoinRoom(true, ip, port, roomGroupId, roomId, roomType, reason);
        else
            ResCreateRoom(true, ip, port, roomGroupId, roomId, curPlayerCount, roomType, maxPlayerCount, maxBlueTeamCount, maxRedTeamCount, title, reason);
    }

    /// <summary>Enters the room that <see cref="JoinRoom"/> chose from a list.</summary>
    public static void ResJoinRoom(bool result, int reason)
    {
        Clear();
        if (!result)
        {
            Connector.RoomFailProcess(Mapped(reason));
            return;
        }

        // The answer holds no address, so the room must already be in the cache; JoinRoom puts it
        // there before it asks. The reason of 0 is not read, as the result is true.
        var room = RealTimeInfo.CACHE_ROOM_INFO!;
        InnerJoinRoom(true, room.Ip, room.Port, room.RoomGroupId, room.RoomId, (int)room.Option.RoomType, 0);
    }

    /// <summary>A rejoin check only notes the room; a rejoin enters it, on the team that the player had there.</summary>
    public static void ResReJoin(bool result, int teamType, RoomTuple room)
    {
        Clear();
        if (!result)
        {
            Connector.RoomFailProcess(FailReasonType.Error);
            return;
        }

        var found = MatchingHelper.SetRoomInfoByTuple(room);
        // ReJoinRoom and CanReJoinRoom send the same request, so only the state can tell their
        // answers apart. The check ends here without connecting, and the team is not used.
        if (RealTimeInfo.STATE == SesionState.Try_Can_ReJoin_Room)
        {
            RealTimeInfo.CACHE_ROOM_INFO = found;
            Connector.PushPacket(SystemPacketId.C_C_CAN_REJOIN_ROOM, new C_C_Can_ReJoin_Room { Result = true });
            return;
        }

        // Must be set before connecting, since the connection acts on the state.
        RealTimeInfo.STATE = SesionState.Try_Connect_GameServer_And_ReJoin_Room;
        (RealTimeInfo.ROOM_GROUP_ID, RealTimeInfo.ROOM_ID) = (found.RoomGroupId, found.RoomId);
        RealTimeInfo.ROOM_OPTION = new RT_RoomOption { RoomType = RoomType.None };
        RealTimeInfo.TEAM_TYPE = teamType;
        Connector.ConnectGameServer(found.Ip, found.Port);
    }

    public static void ResGetJoinAbleRoomList(List<RoomTuple> rooms, int totalCount) =>
        Connector.PushRoomList(rooms.ConvertAll(MatchingHelper.SetRoomInfoByTuple), totalCount);

    /// <summary>
    /// Repacks the service's tuples as the message the connector expects. Only the first part of
    /// RemainTime is kept. Both lists may be empty but not null, because Select throws on null.
    /// </summary>
    public static void ResResultReward(bool isReward, string customData, string rewardAllData, List<ItemTuple> items, List<QuestTuple> quests) =>
        Connector.PushApiResult(new W_C_Response_Api_Result
        {
            IsReward = isReward,
            CustomData = customData,
            RewardAllData = rewardAllData,
            ListItemBaseInfo =
            {
                items.Select(item => new PT_ItemBaseInfo
                {
                    ParentItemId = item.ParentItemId,
                    GroupIndex = item.GroupIndex,
                    ItemType = item.ItemType,
                    ItemId = item.ItemId,
                    ItemLevel = item.ItemLevel,
                    Value = item.Value,
                    TotalValue = item.TotalValue,
                    RemainTime = item.RemainTime.Item1,
                }),
            },
            ListQuestData = { quests.Select(quest => new PT_QuestData { QuestId = quest.QuestId, Value = quest.Value, Status = quest.Status }) },
        });

    /// <summary>
    /// Connects with the state unchanged, and stores no room ids, since no room is entered.
    /// </summary>
    public static void ResGetPing(bool result, string ip, int port)
    {
        if (result)
            Connector.ConnectGameServer(ip, port);
        else
            Connector.RoomFailProcess(FailReasonType.Error);
    }

    internal static void InnerJoinRoom(bool result, string ip, int port, int roomGroupId, int roomId, int roomType, int reason)
    {
        Clear();
        // Set before the result is looked at, so that a refusal counts as a failed join. It also
        // overwrites the create state when a join-or-create request has found a room with players.
        RealTimeInfo.STATE = SesionState.Try_Connect_GameServer_And_Join_Room;
        if (!result)
        {
            Connector.RoomFailProcess(Mapped(reason));
            return;
        }

        (RealTimeInfo.ROOM_GROUP_ID, RealTimeInfo.ROOM_ID) = (roomGroupId, roomId);
        // Replaces the whole option, so limits and a title prepared for a create do not carry over
        // to a joined room.
        RealTimeInfo.ROOM_OPTION = new RT_RoomOption { RoomType = (RoomType)roomType };
        Connector.ConnectGameServer(ip, port);
    }

    /// <summary>The matching service's description of a stored room.</summary>
    public static RoomTuple SetTupleByRoomInfo(RT_RedisRoomInfo room) => (
        room.Ip, room.Port, room.RoomGroupId, room.RoomId, room.CurPlayerCount,
        ((int)room.RoomType, room.MaxPlayerCount, room.MaxBlueTeamCount, room.MaxRedTeamCount, room.Title),
        (room.ListMatchingProperty.ConvertAll(property => ((int)property.Type, property.Value)),
            room.ListCustomRoomProperty.ConvertAll(property => ((int)property.DataType, property.Key, property.Value))));

    /// <summary>
    /// Reason 1 becomes ReJoin_Session; any other number, 0 included, becomes Error.
    /// </summary>
    private static FailReasonType Mapped(int reason) => reason == ReJoinSessionReason ? FailReasonType.ReJoin_Session : FailReasonType.Error;
}
