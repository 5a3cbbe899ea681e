/*
 * Checks who is let into a room, what state the room takes on, and what the store publishes about
 * it, by driving a real server through the rig. A player's Send returns only once the rooms are
 * idle, so assertions after it see the finished result. To see the order of steps inside one
 * request, tests record from NotingRoom's hooks, the player's Received event or the log, and
 * assert afterwards. The room under test is reused from play to play, going back to Sleep when a
 * play ends.
 */
using Garnwick.Transport.Logging;
using Garnwick.Transport.Store;
using Garnwick.Transport.Values;
using Google.Protobuf;

namespace Garnwick.RoomServer.Tests;

public sealed class AdmissionTests : RigTest
{
    [Fact]
    public void TheCreatorBecomesMasterOfANewPlayWithWhatTheyBrought()
    {
        var player = Rig.CreateRoom(new() { Items = [new(10001, 10)] }, overLoopback: true);

        var me = player.Last<G_C_Create_Room>(G_C_CREATE_ROOM).Me;
        Assert.Equal((1UL, true, 10L), (me.SessionId, me.IsMaster, me.LoadPlayerData.ListItem.Single().ItemCount));
        Assert.InRange(Room.RoomPlayId, 100_000, 999_999);
        // Rig.Prepare stored the record as Ready_Join without a play id, so these values show that
        // the server wrote it back.
        Assert.Equal((RealTimeUserState.Complete_Join, Room.RoomPlayId), (Rig.PlayerRecord.State, Rig.PlayerRecord.RoomPlayId));
        Assert.Equal(1, Rig.Server.RunningRoomCount);
    }

    [Fact]
    public void TheGameHearsOfANewcomerBeforeTheRoomCountsItsPlayOrSaysSo()
    {
        using var log = new RoomLog();
        var running = new List<int>();
        // The hook notes the running count and also writes to the log, which places it among the
        // room's own messages.
        NotingRoom.AfterHook = (_, hook) =>
        {
            running.Add(Rig.Server.RunningRoomCount);
            LogMgr.SysInfo("hook " + hook, LogLevel.M);
        };

        Rig.CreateRoom(new() { MaxPlayers = 2 });
        Rig.JoinRoom();

        string[] marks = ["hook create", "Created Room", "hook join", "Joined Room"];
        // Lines without a mark become null and OfType drops them. A mark logged twice would stay
        // and fail the comparison.
        var seen = log.Messages().Select(line => marks.FirstOrDefault(mark => line.Contains(mark, StringComparison.Ordinal))).OfType<string>();
        Assert.Equal(marks, seen);
        // The create hook still sees no running room; by the join hook the play is counted.
        Assert.Equal([0, 1], running);
    }

    [Fact]
    public void AJoinPolicyNoticeGoesOutBeforeTheRoomTakesOnItsNewState()
    {
        var master = Rig.CreateRoom(new() { MaxPlayers = 2 });
        var states = new List<RoomBaseState>();
        // Received is raised while the frame is being delivered, so it catches the state in the
        // middle of the request, which cannot be seen once Send has returned.
        master.Received += id =>
        {
            if (id == (ushort)G_C_CLOSE_JOIN)
                states.Add(Room.State);
        };

        master.Send(C_G_CLOSE_JOIN);

        Assert.Equal([RoomBaseState.Open], states);
        Assert.Equal(RoomBaseState.Close, Room.State);
    }

    [Fact]
    public void TheNextPlaysGameLogicIsMadeBeforeTheRoomSleepsAndStopsCountingAsRunning()
    {
        var master = Rig.CreateRoom();
        var seen = new List<(RoomBaseState, int)>();
        // Set only after the room was created, so the single entry comes from the preparation of
        // the next play.
        NotingRoom.Initialising = () => seen.Add((Room.State, Rig.Server.RunningRoomCount));

        master.Send(C_G_END_ROOM);

        Assert.Equal([(RoomBaseState.End, 1)], seen);
        Assert.Equal((RoomBaseState.Sleep, 0), (Room.State, Rig.Server.RunningRoomCount));
    }

    // Between plays the room does none of what the game logic asks of it, and says nothing about it either.
    [Fact]
    public void WhatTheGameLogicAsksOfAnEndedRoomIsLeftUndoneWithoutAWord()
    {
        var master = Rig.CreateRoom();
        var id = master.ServerSide.SessionId;
        using var log = new RoomLog();
        var answers = new List<object>();
        // Runs while the ended room prepares its next play, when its state is End and it is still
        // counted as running.
        NotingRoom.Initialising = () =>
        {
            var game = Room.CustomRoom;
            game.BanPlayer(id, isRejoin: false);
            game.ChangeMaster(id);
            game.OpenJoin();
            game.PrivateJoin();
            game.CloseJoin();
            game.StartReJoin();
            game.SetSessionReJoinState(id, true);
            game.EndRoom(null);
            // Answers are kept for the test's own thread to check: a failed assertion thrown in
            // here would surface as a room fault instead.
            answers.Add(game.SetCustomRoomProperty(new() { ["Score"] = new CP_Value(CP_JobType.Update_Or_Create, 1) }));
            answers.Add(game.SetPlayerProperty(id, new() { ["Score"] = new CP_Value(CP_JobType.Update_Or_Create, 1) }));
            answers.Add(game.GenerateSessionId());
        };

        master.Send(C_G_END_ROOM);
        // Gives any timer that those requests might have started the time to fire before the room
        // is checked.
        Rig.Advance(3_000);

        Assert.Equal(new object[] { false, false, 0UL }, answers);
        Assert.Empty(log.Complaints());
        Assert.Equal((RoomBaseState.Sleep, 0), (Room.State, Rig.Server.RunningRoomCount));
    }

    [Fact]
    public void ASessionBackInThePoolForgetsItsRoomButKeepsWhatItBrought()
    {
        var session = Rig.CreateRoom(new() { Items = [new(10001, 10)] }).ServerSide;
        // Reset is called from the test's thread, so the room's thread must have finished with the
        // session first.
        Rig.Server.WaitUntilIdle();
        session.Reset();

        Assert.Equal((-1, -1, "", false), (session.RoomGroupId, session.RoomId, session.UserId, session.IsMasterClient));
        Assert.Equal(10, session.LoadPlayerData.DicItem[10001].ItemCount);
    }

    /// <summary>
    /// Only the names are passed as test data, and each test looks its action up again; a new entry
    /// in Spoilers becomes a case by itself.
    /// </summary>
    public static TheoryData<string> Refusals => [.. Spoilers.Keys];

    /// <summary>
    /// Each action damages one thing in an otherwise valid create request. The empty team comes
    /// from switching the type to Team while both team maxima stay 0. The last one leaves the
    /// request alone and deletes the stored record instead.
    /// </summary>
    private static Dictionary<string, Action<C_G_Create_Room>> Spoilers => new()
    {
        ["no players"] = request => request.RoomOption.MaxPlayerCount = 0,
        ["six players"] = request => request.RoomOption.MaxPlayerCount = 6,
        ["an empty team"] = request => request.RoomOption.RoomType = (int)RoomType.Team,
        ["no options"] = request => request.RoomOption = null,
        ["an unknown state"] = request => request.RoomOption.CreateState = 7,
        ["a room past the last"] = request => request.RoomId = 20,
        ["a negative group"] = request => request.RoomGroupId = -1,
        ["a damaged trunk"] = request => request.TrunkProperty = ByteString.CopyFrom(200, 0, 0, 0, 9),
        ["no player record"] = _ => new RedisServer().Delete(RedisServer.PLAYER_DATA),
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARefusedCreateClosesTheConnectionAndLeavesTheRoomFree(string what)
    {
        // Prepare must come before the spoiler, or it would store again the record that one case
        // deletes.
        var request = new RoomRequest().ToCreate(Rig.Prepare(new()));
        Spoilers[what](request);
        var player = Rig.Connect(overLoopback: true);

        player.Send(C_G_CREATE_ROOM, request);

        Assert.True(player.IsClosed);
        // A refusal sends no answer; the closed connection is the only sign the client gets.
        Assert.Empty(player.Frames);
        Assert.Equal(0, Rig.Server.RunningRoomCount);
        // The same room must accept a valid create, which fails if the refused one left it
        // reserved.
        AssertStillServes(Rig.CreateRoom(overLoopback: true));
    }

    [Fact]
    public void ARecordWrittenWithDecimalNumbersStillLetsThePlayerIn()
    {
        var request = new RoomRequest().ToCreate(Rig.Prepare(new()));
        // Replaces the record that Prepare has just stored, so it must come after that call.
        Store.SetString(RedisServer.PLAYER_DATA, """{"State":1.0,"RoomKey":"k"}""");
        var player = Rig.Connect(overLoopback: true);

        player.Send(C_G_CREATE_ROOM, request);

        Assert.False(player.IsClosed);
        Assert.Equal(RealTimeUserState.Complete_Join, Rig.PlayerRecord.State);
    }

    [Fact]
    public void JoinsAreRefusedWhileAsleepClosedOrWithTheWrongCode()
    {
        // Nobody has created the room yet, so it is asleep.
        Assert.True(Rig.JoinRoom(new() { PrivateCode = 1234 }).IsClosed);

        var master = Rig.CreateRoom(new() { CreateState = CreateStateType.Private });
        Assert.True(Rig.JoinRoom(new() { PrivateCode = 1234 }).IsClosed);
        // A request without a code sends 0, and this private room admits it where 1234 was
        // refused.
        Assert.False(Rig.JoinRoom().IsClosed);

        master.Send(C_G_CLOSE_JOIN);
        Assert.True(Rig.JoinRoom().IsClosed);
        // Creating is refused as well, since the room is already in play.
        Assert.True(Rig.CreateRoom().IsClosed);
        // The master and the one admitted joiner; the refused players left no trace in the count.
        Assert.Equal(2, Game.PlayerCount());
    }

    [Theory]
    [InlineData(G_G_CREATE_ROOM_COMPLETE)]
    [InlineData(G_G_JOIN_ROOM_COMPLETE)]
    [InlineData(G_G_FORCE_END_ROOM)]
    public void TheServersOwnNoticesAreNotTakenFromClients(SystemPacketId id)
    {
        var master = Rig.CreateRoom();
        // The forger is an admitted player, so the refusal is due to the packet id and not to a
        // missing room.
        var forger = Rig.JoinRoom();

        forger.Send(id);

        Assert.True(forger.IsClosed);
        AssertStillServes(master);
    }

    [Fact]
    public void AClientThatVanishesBeforeItsCreateCompletesLeavesNoRoomBehind()
    {
        // Post does not wait for the rooms, so the disconnect can land at different points of the
        // create; many rounds give different timings a chance. Drop settles the rooms before the
        // check.
        for (var round = 0; round < 200; round++)
        {
            var player = Rig.Connect();
            player.Post(C_G_CREATE_ROOM, new RoomRequest().ToCreate(Rig.Prepare(new())));
            player.Drop();
            Assert.Equal((RoomBaseState.Sleep, 0), (Room.State, Rig.Server.RunningRoomCount));
        }
    }

    [Fact]
    public void EachTeamFillsToItsOwnMaximum()
    {
        // The first player fills the only blue place, so the other three must be red. The default
        // of four players equals 1 + 3.
        TestPlayer[] players = [Rig.CreateRoom(new() { Teams = (1, 3) }), Rig.JoinRoom(), Rig.JoinRoom(), Rig.JoinRoom()];

        Assert.Equal([TeamType.Blue, TeamType.Red, TeamType.Red, TeamType.Red], players.Select(player => player.ServerSide.TeamType));
    }

    [Fact]
    public void AFullRoomClosesAndReopensUnlessItWasClosedOnRequest()
    {
        var master = Rig.CreateRoom(new() { MaxPlayers = 2, MatchingProperties = [new(MatchingPropertyValueType.P1, 7)] });
        AssertListed(RoomBaseState.Open, RK_MATCH_OPEN, RK_MATCH_OPEN_PVE, RK_MATCH_PT_P1, RK_MATCH_CODE);
        // The property's value is the room's score in the sorted set for its type.
        Assert.Equal(7, Store.GetSortedValueScore(RK_MATCH_PT_P1, Room.MatchKey));

        var guest = Rig.JoinRoom();
        // The second player fills the room, which takes it out of the match sets. The state set by
        // request, checked next, stays Open, and that lets the room reopen when the guest leaves.
        AssertListed(RoomBaseState.Close);
        Assert.Equal((int)CreateStateType.Open, Game.GetCurState());
        guest.Leave();
        AssertListed(RoomBaseState.Open, RK_MATCH_OPEN, RK_MATCH_OPEN_PVE, RK_MATCH_PT_P1, RK_MATCH_CODE);

        guest = Rig.JoinRoom();
        // Closing on request while the room is already full changes what follows: the guest's
        // leaving no longer reopens it.
        master.Send(C_G_CLOSE_JOIN);
        guest.Leave();
        AssertListed(RoomBaseState.Close);

        master.Send(C_G_PRIVATE_JOIN);
        AssertListed(RoomBaseState.Private, RK_MATCH_CODE);
        // The last player's leaving ends the play, so the room is listed as asleep.
        master.Leave();
        AssertListed(RoomBaseState.Sleep, RK_MATCH_SLEEP);
    }

    [Fact]
    public void AMatchingPropertyWithoutASetIsNamedOnlyWhenTheRoomOpensClosesOrHides()
    {
        using var log = new RoomLog();
        List<int> named = [];
        // The log keeps growing, so the earlier counts are subtracted to get what the last step
        // added. After the close the total is 2 and the earlier sum 1, which gives 1.
        void Note() => named.Add(log.Complaints().Count(line => line == "Property Key Wrong:None") - named.Sum());

        // With three places a single guest does not fill the room, so joining and leaving cause no
        // automatic close or reopen.
        var master = Rig.CreateRoom(new() { MaxPlayers = 3, MatchingProperties = [new(MatchingPropertyValueType.None, 4)] });
        Note();
        var guest = Rig.JoinRoom();
        Note();
        guest.Leave();
        Note();
        master.Send(C_G_CLOSE_JOIN);
        Note();
        master.Send(C_G_OPEN_JOIN);
        Note();

        Assert.Equal([1, 0, 0, 1, 1], named);
    }

    // Only the room properties that are not lists are shown, each with its kind and its value as text; the reset forgets the play.
    [Fact]
    public void TheRoomInfoShowsPlainRoomPropertiesAsTextAndForgetsThePlayAtTheReset()
    {
        // The array under "ids" is the list that must be missing from the published info.
        Dictionary<string, object> properties = new() { ["hp"] = 100, ["ids"] = new[] { 1, 2 }, ["speed"] = 1.5f, ["title"] = "Den" };
        var master = Rig.CreateRoom(new() { RoomProperties = properties });

        var info = RT_RedisRoomInfo.JsonDeserialize(Store.GetString(RK_ROOM_LIST + Room.MatchKey));
        Assert.Equal(
            [new(RTDataType.VX_Int32, "hp", "100"), new(RTDataType.VX_float, "speed", "1.5"), new(RTDataType.VX_string, "title", "Den")],
            info.ListCustomRoomProperty.OrderBy(property => property.Key, StringComparer.Ordinal));
        Assert.Equal((RoomBaseState.Open, Room.RoomPlayId, 1), (info.State, info.RoomPlayId, info.CurPlayerCount));

        master.Leave();
        info = RT_RedisRoomInfo.JsonDeserialize(Store.GetString(RK_ROOM_LIST + Room.MatchKey));
        Assert.Equal((RoomBaseState.Sleep, 0L, 0, 0), (info.State, info.RoomPlayId, info.CurPlayerCount, info.ListCustomRoomProperty.Count));
    }

    /// <summary>
    /// Checks the state in the room and in its stored info, then that the room is in exactly the
    /// given sets. Name them in the order of the array below, because the comparison is ordered.
    /// </summary>
    private void AssertListed(RoomBaseState state, params string[] sets)
    {
        string[] all = [RK_MATCH_SLEEP, RK_MATCH_OPEN, RK_MATCH_OPEN_PVE, RK_MATCH_PT_P1, RK_MATCH_CODE];
        Assert.Equal(state, Room.State);
        Assert.Equal(state, RT_RedisRoomInfo.JsonDeserialize(Store.GetString(RK_ROOM_LIST + Room.MatchKey)).State);
        // A null score means that the room is not in that set.
        Assert.Equal(sets, all.Where(set => Store.GetSortedValueScore(set, Room.MatchKey) is not null));
    }
}
