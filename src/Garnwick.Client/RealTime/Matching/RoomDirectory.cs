using Garnwick.Transport.Definitions;
using Garnwick.Transport.Logging;
using Garnwick.Transport.Store;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.RealTime;

/// <summary>Finds rooms in the sets that the room server keeps in the store, and clears away the stale entries that it meets.</summary>
internal sealed class RoomDirectory(KeyValueStore store)
{
    private static string[] OpenSets =>
    [
        RK_MATCH_OPEN, RK_MATCH_OPEN_PVP, RK_MATCH_OPEN_PVE, RK_MATCH_OPEN_TEAM,
        RK_MATCH_PT_P1, RK_MATCH_PT_P2, RK_MATCH_PT_P3, RK_MATCH_PT_P4, RK_MATCH_PT_P5,
    ];

    public RT_RedisRoomInfo? GetSleepRoom()
    {
        var room = Pick(RK_MATCH_SLEEP, RoomBaseState.Sleep);
        if (room is null)
            LogMgr.SysError("No Sleep, Need More Server");
        return room;
    }

    public RT_RedisRoomInfo? GetRandomRoom(RoomType type) => Pick(GetRoomTypeRedisKey(type), RoomBaseState.Open);

    public RT_RedisRoomInfo? GetPrivateRoom(int code)
    {
        store.GetSortedValueByScore(RK_MATCH_CODE, code, code, out var keys);
        return keys is [var key, ..] ? Read(key, [RK_MATCH_CODE], RoomBaseState.Open, RoomBaseState.Private) : null;
    }

    /// <summary>The open rooms that a query accepts, in rank order. An empty query accepts all, an invalid one none.</summary>
    public IEnumerable<RT_RedisRoomInfo> OpenRooms(string query)
    {
        var condition = RoomQuery.Parse(query);
        store.GetSortedValue(RK_MATCH_OPEN, 0, long.MaxValue, out var keys);
        return keys
            .Where(key => query.Length == 0 || condition?.Matches(set => store.GetSortedValueScore(set, key)) == true)
            .Select(key => Read(key, OpenSets, RoomBaseState.Open))
            .OfType<RT_RedisRoomInfo>();
    }

    public RT_RedisRoomInfo? Find(string key) =>
        store.GetString(RK_ROOM_LIST + key) is { Length: > 0 } record ? RT_RedisRoomInfo.JsonDeserialize(record) : null;

    private RT_RedisRoomInfo? Pick(string set, RoomBaseState state)
    {
        for (var attempt = 0; attempt < MATCHING_RETRY_COUNT; attempt++)
        {
            var rank = Dice.Range(0, (int)store.GetSortedValueCount(set));
            store.GetSortedValue(set, rank, rank, out var keys);
            if (keys is not [var key])
                return null;
            if (Read(key, [set], state) is { } room)
                return room;
        }
        return null;
    }

    /// <summary>A room without a record leaves every set; one in another state leaves <paramref name="listedIn"/>.</summary>
    private RT_RedisRoomInfo? Read(string key, string[] listedIn, params RoomBaseState[] states)
    {
        var room = Find(key);
        if (room is not null && states.Contains(room.State))
            return room;

        if (room is not null)
            LogMgr.SysError($"RTDefine.RoomBaseState.{states[0]} != _room_info.State");
        foreach (var set in room is null ? [RK_MATCH_SLEEP, RK_MATCH_CODE, .. OpenSets] : listedIn)
            store.RemoveSortedValue(set, key);
        return null;
    }
}
