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

    private static string[] AllSets => [RK_MATCH_SLEEP, RK_MATCH_CODE, .. OpenSets];

    public RT_RedisRoomInfo? GetSleepRoom() => Pick(RK_MATCH_SLEEP, RoomBaseState.Sleep, whenEmpty: "No Sleep, Need More Server");

    public RT_RedisRoomInfo? GetRandomRoom(RoomType type) => Pick(GetRoomTypeRedisKey(type), RoomBaseState.Open);

    public RT_RedisRoomInfo? GetPrivateRoom(int code)
    {
        store.GetSortedValueByScore(RK_MATCH_CODE, code, code, out var keys);
        if (keys is not [var key, ..] || Live(key) is not { } room)
            return null;
        if (room.State is RoomBaseState.Open or RoomBaseState.Private)
            return room;

        store.RemoveSortedValue(RK_MATCH_CODE, key);
        return null;
    }

    /// <summary>
    /// The first open room that the query accepts and that still has a record. That room decides: in another state than open it leaves
    /// the open sets and nothing is found.
    /// </summary>
    public RT_RedisRoomInfo? FirstAccepted(string query)
    {
        if (RoomQuery.Parse(query) is not { } condition)
            return null;

        foreach (var key in OpenKeys().Where(key => Accepts(condition, key)))
        {
            if (Live(key) is not { } room)
                continue;
            if (room.State == RoomBaseState.Open)
                return room;

            Delist(key, OpenSets);
            return null;
        }
        return null;
    }

    /// <summary>The open rooms that a query accepts, in rank order. An invalid query accepts none.</summary>
    public IEnumerable<RT_RedisRoomInfo> OpenRooms(string query)
    {
        var condition = RoomQuery.Parse(query);
        foreach (var key in OpenKeys().Where(key => condition is not null && Accepts(condition, key)))
        {
            if (Live(key) is not { } room)
                continue;
            if (room.State == RoomBaseState.Open)
                yield return room;
            else
                Delist(key, OpenSets);
        }
    }

    /// <summary>
    /// Hands over the open rooms of ranks <paramref name="from"/> to <paramref name="to"/>, whatever their state.
    /// </summary>
    /// <returns>How many open rooms there are, less the ones on this page that had lost their record.</returns>
    public int OpenPage(int from, int to, Action<RT_RedisRoomInfo> add)
    {
        var last = (int)store.GetSortedValueCount(RK_MATCH_OPEN) - 1;
        if (last < 0)
            return 0;

        store.GetSortedValue(RK_MATCH_OPEN, Math.Min(last, from), Math.Min(last, to), out var keys);
        if (keys.Count == 0)
            return 0;

        foreach (var key in keys)
        {
            if (Live(key) is { } room)
                add(room);
            else
                last = Math.Max(0, last - 1);
        }
        return last + 1;
    }

    public RT_RedisRoomInfo? Find(string key) =>
        store.GetString(RK_ROOM_LIST + key) is { Length: > 0 } record ? RT_RedisRoomInfo.JsonDeserialize(record) : null;

    /// <param name="whenEmpty">What to tell the room server's log when the set has run out of rooms.</param>
    private RT_RedisRoomInfo? Pick(string set, RoomBaseState state, string? whenEmpty = null)
    {
        for (var attempt = 0; attempt < MATCHING_RETRY_COUNT; attempt++)
        {
            var count = (int)store.GetSortedValueCount(set);
            if (count < 1)
            {
                if (whenEmpty is not null)
                    LogMgr.SysError(whenEmpty);
                return null;
            }

            var rank = Dice.Range(0, count);
            store.GetSortedValue(set, rank, rank, out var keys);
            if (keys is not [var key])
                return null;
            if (Live(key) is not { } room)
                continue;
            if (room.State == state)
                return room;

            LogMgr.SysError($"RTDefine.RoomBaseState.{state} != _room_info.State");
            store.RemoveSortedValue(set, key);
        }
        return null;
    }

    private List<string> OpenKeys()
    {
        store.GetSortedValue(RK_MATCH_OPEN, 0, long.MaxValue, out var keys);
        return keys;
    }

    private bool Accepts(RoomQuery condition, string key) => condition.Matches(set => store.GetSortedValueScore(set, key));

    /// <returns>The room's record; a room without one leaves every matching set.</returns>
    private RT_RedisRoomInfo? Live(string key)
    {
        var room = Find(key);
        if (room is null)
            Delist(key, AllSets);
        return room;
    }

    private void Delist(string key, string[] sets)
    {
        foreach (var set in sets)
            store.RemoveSortedValue(set, key);
    }
}
