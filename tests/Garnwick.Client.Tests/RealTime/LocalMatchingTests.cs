/*
 * Checks matching that works on the store directly, by listing, joining and creating rooms. The
 * constructor hosts three open rooms with different P1 and P2 values, against which the cases run.
 * Matching finds room keys in sorted sets and then reads each room's JSON record, so several cases
 * delete, close or break a record to make the two disagree. The room server checks a player record
 * of its own, which must be ready before a join or create succeeds.
 */
using Garnwick.Client.RealTime;
using Garnwick.RoomRig;
using Garnwick.Transport.Settings;
using Garnwick.Transport.Store;
using Garnwick.Transport.Values;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.Tests.RealTime;

public sealed class LocalMatchingTests : RoomClientTest
{
    /// <summary>
    /// Reaches the same data that matching and the room server read, so a record changed here
    /// alters what they decide.
    /// </summary>
    private readonly RedisServer store = new();

    public LocalMatchingTests()
    {
        RealTimeConfig.LOCAL_MATCHING = true;
        // Room 1 has P1 2 and P2 1, room 2 has 5 and 1, room 3 has 5 and 2. The rooms and counts
        // that the cases expect follow from these pairs.
        foreach (var (roomId, p1, p2) in new[] { (1, 2, 1), (2, 5, 1), (3, 5, 2) })
            HostOpenRoom(roomId, [new(MatchingPropertyValueType.P1, p1), new(MatchingPropertyValueType.P2, p2)]);
    }

    /// <summary>
    /// Bounds count from 1 and include both ends, while the total counts the accepted rooms on and
    /// off the page: 5 to 9 of three rooms is an empty page with a total of 3. "3 &lt; P1" accepts
    /// rooms 2 and 3. A property that no room has, or a malformed operator such as =&gt;, accepts
    /// nothing and is still answered.
    /// </summary>
    [Theory]
    [InlineData("", 1, 10, 3, 3)]
    [InlineData("", 2, 2, 1, 3)]
    [InlineData("3 < P1", 1, 10, 2, 2)]
    [InlineData("P1 >= 3 AND P2 == 1", 1, 10, 1, 1)]
    [InlineData("P1 >= 0", 5, 9, 0, 3)]
    [InlineData("P3 >= 0", 1, 10, 0, 0)]
    [InlineData("P1 => 3", 1, 10, 0, 0)]
    public void ARoomListIsAPageOfTheRoomsThatTheQueryAccepts(string query, int from, int to, int onPage, int total)
    {
        (int, int)? heard = null;
        // The value stays null if the event is not raised, so a missing answer cannot pass for an
        // empty list.
        Events.OnGetJoinAbleRoomListEvent += (rooms, count) => heard = (rooms.Count, count);

        RealTimeNetwork.GetJoinAbleRoomList(from, to, query);
        Pump();

        Assert.Equal((onPage, total), heard);
    }

    [Fact]
    public void TheClientJoinsTheRoomThatTheQueryAcceptsAndSeesItsHostAndProperties()
    {
        // HostOpenRoom deletes the record that it used, so without a new one the room server would
        // turn the client away.
        ReadyTheRoomServersRecord();
        RealTimeNetwork.OpJoinRandomOrCreateRoom(Me, "P1 == 5 AND P2 == 2", Party());
        Pump();

        Saw("players:1 players:2 joined");
        Assert.Equal(["host3", Me.NickName], Events.GetPlayerList.Select(player => player.NickName));
        Assert.Equal((false, 3), (RealTimeNetwork.IsMasterClient, RealTimeNetwork.CUSTOM_ROOM_PROPERTY["Number"]));
    }

    [Fact]
    public void ARoomWithoutARecordIsDelistedAndTheClientCreatesItsOwn()
    {
        // Room 1 is the only one with P1 2. Its key stays in the sorted sets while its record
        // goes, so matching meets it, takes it off the lists and has no other candidate.
        var dead = Rooms.Server.GetRoom(0, 1).MatchKey;
        store.Delete(RK_ROOM_LIST + dead);
        ReadyTheRoomServersRecord();

        RealTimeNetwork.OpJoinRandomOrCreateRoom(Me, "P1 == 2", Party());
        Pump();

        Saw("players:1 created");
        Assert.Null(store.GetSortedValueScore(RK_MATCH_PT_P1, dead));
    }

    /// <summary>
    /// Page 1 to 2 reads ranks 0 and 1. A dead room at rank 0 is met, delisted and taken out of the
    /// total, which gives 1 of 2. At rank 2 it is not read, so it stays listed and still counts,
    /// which gives 2 of 3.
    /// </summary>
    [Theory]
    [InlineData(0, "rooms:1/2")]
    [InlineData(2, "rooms:2/3")]
    public void APageWithoutAQueryReadsOnlyItsRanksAndCountsADeadRoomThereOut(int deadRank, string heard)
    {
        store.GetSortedValue(RK_MATCH_OPEN, deadRank, deadRank, out var dead);
        store.Delete(RK_ROOM_LIST + dead[0]);

        RealTimeNetwork.GetJoinAbleRoomList(1, 2);
        Pump();

        Assert.Equal(heard, Trace.Last());
        Assert.Equal(deadRank < 2, store.GetSortedValueScore(RK_MATCH_PT_P1, dead[0]) is null);
    }

    [Fact]
    public void AQueryJoinStopsAtTheFirstAcceptedRoomAndFailsWhenThatRoomIsNoLongerOpen()
    {
        // Rank order decides which room the query meets first. Rooms 2 and 3 both have P1 5, so
        // one open match remains, and the failure shows that the search does not go on to it.
        store.GetSortedValue(RK_MATCH_OPEN, 0, 2, out var ranked);
        var first = ranked.First(key => store.GetSortedValueScore(RK_MATCH_PT_P1, key) == 5);
        var record = RT_RedisRoomInfo.JsonDeserialize(store.GetString(RK_ROOM_LIST + first));
        record.State = RoomBaseState.Close;
        store.SetString(RK_ROOM_LIST + first, record.JsonSerialize());

        RealTimeNetwork.OpJoinRandomRoom(Me, "P1 == 5");
        Pump();

        Saw("join-failed:Error");
        // The closed room loses its entries in the sorted sets, but its record stays in the store.
        Assert.Equal((null, null, true), (
            store.GetSortedValueScore(RK_MATCH_OPEN, first), store.GetSortedValueScore(RK_MATCH_PT_P1, first),
            store.GetString(RK_ROOM_LIST + first) is not null));
    }

    /// <summary>
    /// Matching reads and readies the record under the user id; the room server admits by its own, which only the game service
    /// prepares, so a record there that is not ready turns the player away at the door.
    /// </summary>
    [Theory]
    [InlineData(true, "join-failed:ReJoin_Session")]
    [InlineData(false, "join-failed:Error")]
    public void MatchingKeepsThePlayersOwnRecordUnderTheirUserIdAndLeavesTheRoomServersAlone(bool underUserId, string seen)
    {
        var room = RT_RedisRoomInfo.JsonDeserialize(store.GetString(RK_ROOM_LIST + Rooms.Server.GetRoom(0, 1).MatchKey));
        // Carries room 1's key and RoomPlayId, so the player has a real room to go back to. Under
        // the user id, matching stops at this record; under the room server's key, matching does
        // not see it and goes on to a join that the server refuses.
        var away = new RT_Cache_User { State = RealTimeUserState.ReJoin, RoomKey = Rooms.Server.GetRoom(0, 1).MatchKey, RoomPlayId = room.RoomPlayId };
        store.SetString(underUserId ? RK_USER + Me.UserId : RedisServer.PLAYER_DATA, away.JsonSerialize());

        RealTimeNetwork.OpJoinRandomRoom(Me, "P1 == 2");
        Pump();

        Saw(seen);
        if (underUserId)
            Assert.Equal(RealTimeUserState.ReJoin, RT_Cache_User.JsonDeserialize(store.GetString(RK_USER + Me.UserId)).State);
        else
        {
            Assert.Equal(away.JsonSerialize(), store.GetString(RedisServer.PLAYER_DATA));
            Assert.Contains(RoomLog("ERR", "ERR"), line => line.Contains("Fail Session State:ReJoin", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void AJoinOrCreateThatStumblesOverABrokenRoomCreatesOneInstead()
    {
        var broken = Rooms.Server.GetRoom(0, 3).MatchKey;
        // RoomId is text where a number belongs, so the record cannot be read. Room 3 is the only
        // match for the query, which leaves nothing to join.
        store.SetString(RK_ROOM_LIST + broken, "{\"RoomId\": \"three\"}");
        ReadyTheRoomServersRecord();

        RealTimeNetwork.OpJoinRandomOrCreateRoom(Me, "P1 == 5 AND P2 == 2", Party());
        Pump();

        Saw("players:1 created");
    }

    /// <summary>Only a set with no idle room left asks for more servers; one that still holds stale entries after every try does not.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(MATCHING_RETRY_COUNT + 1, 0)]
    public void OnlyARunOutOfIdleRoomsAsksForMoreServers(int staleEntries, int asks)
    {
        // Reads the whole set, whatever its size, and keeps each score so that the idle rooms can
        // be put back at the end.
        store.GetSortedValue(RK_MATCH_SLEEP, 0, long.MaxValue, out var idle);
        var scores = idle.ToDictionary(key => key, key => store.GetSortedValueScore(RK_MATCH_SLEEP, key)!.Value);
        idle.ForEach(key => store.RemoveSortedValue(RK_MATCH_SLEEP, key));
        // These keys have no room behind them. With one more than the retry count, some are left
        // when the tries run out, so the set does not look empty.
        for (var entry = 0; entry < staleEntries; entry++)
            store.SetSortedValue(RK_MATCH_SLEEP, entry, $"gone:{entry}");

        RealTimeNetwork.GetPing();
        Pump();

        Saw("ping:-1");
        Assert.Equal(asks, RoomLog("ERR", "ERR").Count(line => line.Contains("No Sleep, Need More Server", StringComparison.Ordinal)));
        // Stale keys that are left must go before the idle rooms return, or later matching would
        // meet them.
        store.GetSortedValue(RK_MATCH_SLEEP, 0, long.MaxValue, out var left);
        left.ForEach(key => store.RemoveSortedValue(RK_MATCH_SLEEP, key));
        foreach (var (key, score) in scores)
            store.SetSortedValue(RK_MATCH_SLEEP, score, key);
    }

    /// <summary>
    /// xUnit creates and disposes the class for each case, so the three rooms are hosted anew each
    /// time and neither they nor the player records may remain for the next case.
    /// </summary>
    public override void Dispose()
    {
        store.Delete(RK_USER + Me.UserId);
        store.Delete(RedisServer.PLAYER_DATA);
        Rooms.Server.OnForceEndRoom();
        base.Dispose();
    }

    // As the game service does when it answers a matching request.
    private void ReadyTheRoomServersRecord() =>
        store.SetString(RedisServer.PLAYER_DATA, new RT_Cache_User { State = RealTimeUserState.Ready_Join }.JsonSerialize());

    /// <summary>
    /// Opens a room as another player would, with a create packet on a session of its own, so a
    /// client that joins is not its master. Number equals the room id, which lets a test tell which
    /// room it entered.
    /// </summary>
    private void HostOpenRoom(int roomId, List<RT_MatchingProperty> properties)
    {
        var request = new RoomRequest { RoomId = roomId, MatchingProperties = properties, RoomProperties = { ["Number"] = roomId } };
        store.SetString(RedisServer.PLAYER_DATA, new RT_Cache_User { State = RealTimeUserState.Ready_Join }.JsonSerialize());
        Rooms.Server.CreateSession().Receive(
            RTBufferMgr.MakePacketBufer((ushort)SystemPacketId.C_G_CREATE_ROOM, request.ToCreate($"host{roomId}")));
        // The ready record has to stay until the server has handled the packet. It is deleted
        // afterwards so that it does not admit the client in a case that expects a refusal.
        Rooms.WaitUntilIdle();
        store.Delete(RedisServer.PLAYER_DATA);
    }
}
