using System.Globalization;
using Garnwick.Transport.Settings;
using Garnwick.Transport.Store;
using Garnwick.Transport.Values;

namespace Garnwick.RoomServer.Rooms;

/// <summary>
/// What a room shows to matching in the key-value store: its info record, and its key in the sets by which it can be found.
/// </summary>
internal sealed class RoomListing(RoomBase room)
{
    private readonly RedisServer store = new();

    /// <summary>Lists a new room as asleep, and takes it out of any set where an earlier server left it.</summary>
    public void Register()
    {
        string[] sets =
        [
            RK_MATCH_OPEN, RK_MATCH_OPEN_PVP, RK_MATCH_OPEN_PVE, RK_MATCH_OPEN_TEAM,
            RK_MATCH_PT_P1, RK_MATCH_PT_P2, RK_MATCH_PT_P3, RK_MATCH_PT_P4, RK_MATCH_PT_P5, RK_MATCH_CODE,
        ];
        foreach (var set in RealTimeConfig.LOCAL_MATCHING ? [] : sets)
            List(set, false);
        Publish();
    }

    /// <summary>Puts the room into exactly the sets that its state calls for, and publishes it.</summary>
    /// <param name="movesSets">A step that opens, closes or hides the room names a matching property without a set of its own.</param>
    public void Update(bool movesSets)
    {
        var isOpen = room.PublishedState == RoomBaseState.Open;
        List(RK_MATCH_OPEN, isOpen);
        List(GetRoomTypeRedisKey(room.Option.RoomType), isOpen);
        List(RK_MATCH_CODE, room.Option.IsCreateCode && (isOpen || room.PublishedState == RoomBaseState.Private), room.PrivateCode);
        foreach (var (type, value) in room.MatchingProperties)
        {
            var set = GetPropertyRedisKey(type);
            if (set.Length == 0 && movesSets)
                LogMgr.SysError($"Property Key Wrong:{type}");
            List(set, isOpen, value);
        }
        Publish();
    }

    public void Publish()
    {
        var info = new RT_RedisRoomInfo
        {
            Ip = RealTimeConfig.GAME_SERVER_IP,
            Port = RealTimeConfig.GAME_SERVER_PORT,
            RoomGroupId = room.GroupId,
            RoomId = room.Id,
            CurPlayerCount = room.Members.PlayerCount,
            RoomType = room.Option.RoomType,
            MaxPlayerCount = room.Option.MaxPlayerCount,
            MaxBlueTeamCount = room.Option.MaxBlueTeamCount,
            MaxRedTeamCount = room.Option.MaxRedTeamCount,
            Title = room.Option.Title,
            State = room.PublishedState,
            RoomPlayId = room.RoomPlayId,
            ListMatchingProperty = room.MatchingProperties,
            ListCustomRoomProperty =
                [.. room.Properties.Of(TrunkProperty.RoomOwner).Where(entry => entry.Value.Data is not Array).Select(Describe)],
        };
        store.SetString(RK_ROOM_LIST + room.MatchKey, info.JsonSerialize());
        List(RK_MATCH_SLEEP, room.PublishedState == RoomBaseState.Sleep);
    }

    private static RT_RedisCustomRoomProperty Describe(KeyValuePair<string, CP_Value> property)
    {
        var value = property.Value.Data;
        return new(RTBufferMgr.GetVXType(value.GetType()), property.Key, Convert.ToString(value, CultureInfo.InvariantCulture)!);
    }

    private void List(string set, bool isListed, double score = 0)
    {
        if (isListed && set.Length > 0)
            store.SetSortedValue(set, score, room.MatchKey);
        else
            store.RemoveSortedValue(set, room.MatchKey);
    }
}
