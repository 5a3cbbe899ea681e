/*
 * Checks what happens when a player goes or a room ends, be it by leaving, a lost connection, a
 * ban, an end order, a shutdown or a wait that runs out. A test acts through its players and then
 * compares what the others were told, which results were reported and which hooks the game heard.
 * The hooks gather in the static NotingRoom.Hooks, so a test clears them once its preparations are
 * done if only later ones count. Waits for a player's return run on the rig's clock and move only
 * with Advance.
 */
using Garnwick.Transport.Logging;
using Garnwick.Transport.Settings;

namespace Garnwick.RoomServer.Tests;

public sealed class LeavingTests : RigTest
{
    [Theory]
    [InlineData(C_G_OUT_PLAYER, "out,end", ServerApiResultSenderType.Disconnect)]
    [InlineData(C_G_END_ROOM, "end", ServerApiResultSenderType.EndRoom)]
    public void EveryRoundReportsOnceAndOnlyThenClosesOnce(SystemPacketId way, string hooks, ServerApiResultSenderType sender)
    {
        // Fifty rounds on one server, so that anything left behind by one play shows in the next.
        // Reports add up over the rounds, which is why the round number is the expected count.
        for (var round = 1; round <= 50; round++)
        {
            var player = Rig.CreateRoom(new() { MaxPlayers = 1 }, overLoopback: true);
            List<int> reportsWhenClosed = [];
            // Notes how many reports exist at the moment of closing. Closing before the report
            // would note round - 1, and closing twice would leave two entries; both fail the
            // comparison with [round].
            player.Closed += () => reportsWhenClosed.Add(Rig.Reports.Count);
            player.Send(C_G_INSTANTIATE_OBJECT, OneObject());
            NotingRoom.Hooks.Clear();

            player.Send(way);

            // The object is number 1 in every round, so the numbering starts again with each play.
            Assert.Equal(1, player.Last<G_C_Instantiate_Object>(G_C_INSTANTIATE_OBJECT).ListObject.Single().GameObject.RvId);
            Assert.Equal([round], reportsWhenClosed);
            Assert.Equal((round, (int)sender), (Rig.Reports.Count, Rig.Reports.Last().sender));
            // The only player's leave also ends the room, so the game hears "out" and then "end".
            // An end order skips "out".
            Assert.Equal(hooks, string.Join(',', NotingRoom.Hooks));
            Assert.Equal(0, Rig.Server.RunningRoomCount);
        }
    }

    [Theory]
    [InlineData("leave")]
    [InlineData("end")]
    [InlineData("quit")]
    [InlineData("reconnect")]
    public void WhatChangedInTheRoomIsStoredHoweverThePlayerGoes(string way)
    {
        // The items as loaded. The lines below change 1 and 3, add 4 and leave 2 alone.
        var player = Rig.CreateRoom(new() { Items = [new(1, 10), new(2, 5), new(3, 3, 99, IsSet: true)] }, overLoopback: true);
        var items = Game.Saves[player.SessionId].DicItem;
        items[1] = new(1, 13);
        items[3] = new(3, 2, 100, IsSet: true);
        items[4] = new(4, 4);

        Action go = way switch
        {
            "leave" => player.Leave,
            "end" => () => player.Send(C_G_END_ROOM),
            "quit" => Rig.Server.Shutdown,
            _ => () => Rig.Connect(overLoopback: true).Drop(),
        };
        go();

        // A plain item is stored as its difference, 13 - 10 = 3 for item 1, and an item marked
        // IsSet with its full count and time. Item 2 has not changed and is left out, while item 4
        // was not loaded, so its whole count of 4 is the difference.
        Assert.Equal([new(1, 3), new(3, 2, 100, IsSet: true), new(4, 4)], Rig.PlayerRecord.SavePlayerData.DicItem.Values);
        Assert.Equal(RealTimeUserState.Ready_Out, Rig.PlayerRecord.State);
        Assert.Equal(player.UserId, Assert.Single(Assert.Single(Rig.Reports).listPlayerResult).userId);
    }

    [Fact]
    public void EachSavedItemIsLoggedWithTheCaseThatDecidedIt()
    {
        using var log = new RoomLog();
        var player = Rig.CreateRoom(new() { Items = [new(1, 10), new(2, 5), new(3, 3, 99, IsSet: true), new(5, 7), new(7, 7)] });
        var items = Game.Saves[player.SessionId].DicItem;
        // One change for each case. Items 1, 2 and 4 are plain: changed, untouched and new. Item 3
        // was set before and still is, 6 is new and set, and 5 and 7 were loaded plain and are now
        // set, 5 with the same count and 7 with another.
        items[1] = new(1, 13);
        items[3] = new(3, 2, 100, IsSet: true);
        items[4] = new(4, 4);
        items[5] = new(5, 7, IsSet: true);
        items[6] = new(6, 1, 50, IsSet: true);
        items[7] = new(7, 9, IsSet: true);

        player.Leave();

        var user = player.UserId;
        string[] expected =
            [
                $"{user} 5.Save Item:1, LoadCount:10, ChangeCount:13", $"{user} 6.Save Item:2, LoadCount:5, ChangeCount:5",
                $"{user} 1.Set Save Item:3, ChangeCount:2, ChargeTime:100", $"{user} 7.Save Item:4, ChangeCount:4",
                $"{user} 3.Set Save Item:5, LoadCount:7, ChangeCount:7, ChargeTime:0",
                $"{user} 4.Set Save Item:6, ChangeCount:1, ChargeTime:50",
                $"{user} 2.Set Save Item:7, LoadCount:7, ChangeCount:9, ChargeTime:0",
            ];
        // Both sides are sorted, so the order in which the items are saved does not matter.
        Assert.Equal(expected.Order(), log.Messages().Where(line => line.Contains("Save Item:", StringComparison.Ordinal)).Order());
        // Items 2 and 5 are logged but not stored, since their counts are what was loaded: 5 and
        // 7.
        Assert.Equal([1, 3, 4, 6, 7], Rig.PlayerRecord.SavePlayerData.DicItem.Keys.Order());
    }

    [Fact]
    public void EveryLeaveNamesTheMasterToThoseWhoRemain()
    {
        var (first, second, third, fourth) = (Rig.CreateRoom(), Rig.JoinRoom(), Rig.JoinRoom(), Rig.JoinRoom());
        // Moves the role away from the room's creator, so that naming the creator by habit would
        // be noticed.
        first.Send(C_G_CHANGE_MASTER, new C_G_Change_Master { TargetSessionId = third.SessionId });
        NotingRoom.Hooks.Clear();

        fourth.Leave();
        var left = second.Last<G_C_Out_Player>(G_C_OUT_PLAYER);
        // The flag is true although the one who left was not the master and the role has stayed
        // where it was.
        Assert.Equal((true, third.SessionId), (left.IsChangeMaster, left.MasterSessionId));
        Assert.Equal([false, false, true], new[] { first, second, third }.Select(player => Game.IsMaster(player.SessionId)));

        third.Drop();
        Assert.Equal(first.SessionId, second.Last<G_C_Out_Player>(G_C_OUT_PLAYER).MasterSessionId);
        Assert.Equal(2, Game.PlayerCount());
        // The master hook follows each leave, also the first one, after which the master is the
        // same as before.
        Assert.Equal(["out", "master", "out", "master"], NotingRoom.Hooks);
    }

    [Theory]
    [InlineData(C_G_END_ROOM)]
    [InlineData(C_G_CLOSE_JOIN)]
    [InlineData(C_G_CHANGE_ROOM_DATA)]
    [InlineData(C_G_CHANGE_MASTER)]
    [InlineData(C_G_BAN_PLAYER)]
    public void AGuestWhoGivesOrdersIsDisconnected(SystemPacketId order)
    {
        var (master, guest) = (Rig.CreateRoom(), Rig.JoinRoom());
        // Forgets the notices of the join, so that the list below holds only what the order
        // caused.
        master.Clear();

        guest.Send(order);

        Assert.True(guest.IsClosed);
        // The guest's going is the only thing the master hears of, so the order itself was not
        // carried out.
        Assert.Equal([(int)G_C_OUT_PLAYER], master.Ids);
    }

    [Fact]
    public void AskingAnOpenRoomToOpenIsIgnored()
    {
        var (master, guest) = (Rig.CreateRoom(), Rig.JoinRoom());

        master.Send(C_G_OPEN_JOIN);
        // For the orders in the test above a guest loses its session. This request costs it
        // nothing while the room is open.
        guest.Send(C_G_OPEN_JOIN);

        Assert.Equal((0, false), (master.Count(G_C_OPEN_JOIN), guest.IsClosed));
    }

    [Fact]
    public void AFullRoomAskedToOpenStillTellsEveryoneAndStaysClosedWhileAClosedRoomAskedToCloseSaysNothingAndStaysShut()
    {
        // Opening a full room: the store leaves it closed, yet the notice goes to every member and the game hears of it.
        var (master, guest) = (Rig.CreateRoom(new() { MaxPlayers = 2 }), Rig.JoinRoom());
        // The second of two places is taken, which closes the room without an order.
        Assert.Equal(RoomBaseState.Close, Room.State);
        master.Send(C_G_OPEN_JOIN);
        Assert.Equal((1, 1, RoomBaseState.Close), (master.Count(G_C_OPEN_JOIN), guest.Count(G_C_OPEN_JOIN), Room.State));

        // Closing a room that is closed already only marks it as closed on request: no notice, no hook, and no reopening on a leave.
        NotingRoom.Hooks.Clear();
        master.Send(C_G_CLOSE_JOIN);
        guest.Leave();
        Assert.Equal((0, RoomBaseState.Close), (master.Count(G_C_CLOSE_JOIN), Room.State));
        Assert.DoesNotContain("close", NotingRoom.Hooks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABanCompletesOnceOnItsAcknowledgementOrAfterTwoSeconds(bool acknowledges)
    {
        var (master, banned) = (Rig.CreateRoom(), Rig.JoinRoom());
        master.Send(C_G_BAN_PLAYER, new C_G_Ban_Player { BanSessionId = banned.SessionId });
        // One millisecond short of the two seconds: the banned player has been told, but the
        // master has not and the connection stands.
        Rig.Advance(1999);
        Assert.Equal((1, 0, false), (banned.Count(G_C_BAN_PLAYER), master.Count(G_C_BAN_PLAYER), banned.IsClosed));

        if (acknowledges)
            banned.Send(C_G_RECEIVED_BAN_PLAYER);
        else
            Rig.Advance(1);
        Assert.True(banned.IsClosed);

        // Goes well past the two seconds, so that a wait still running after an acknowledgement
        // would complete the ban a second time.
        Rig.Advance(5000);
        Assert.Equal(1, master.Count(G_C_BAN_PLAYER));
        Assert.Equal(["create", "join", "ban", "out", "master"], NotingRoom.Hooks);
    }

    /// <summary>
    /// A place is kept only if the room allows it and the timeout is not negative; a timeout of 0
    /// keeps it and announces 0 seconds. Leaving gives the place up, and a ban does so unless it is
    /// sent with IsRejoin.
    /// </summary>
    [Theory]
    [InlineData("drop", -1, true, false, 0)]
    [InlineData("drop", 0, true, true, 0)]
    [InlineData("drop", 30, true, true, 30)]
    [InlineData("drop", 30, false, false, 0)]
    [InlineData("leave", 30, true, false, 0)]
    [InlineData("ban", 30, true, false, 0)]
    [InlineData("ban with rejoin", 30, true, true, 30)]
    public void APlaceIsKeptOnlyForAPlayerWhoMayComeBack(string how, int timeout, bool roomAllows, bool kept, int seconds)
    {
        RealTimeConfig.TIMEOUT_REJOIN_PLAYER_SEC = timeout;
        var (master, guest) = (Rig.CreateRoom(new() { AllowsRejoin = roomAllows }), Rig.JoinRoom());
        switch (how)
        {
            case "drop":
                guest.Drop();
                break;
            case "leave":
                guest.Leave();
                break;
            default:
                master.Send(C_G_BAN_PLAYER, new C_G_Ban_Player { BanSessionId = guest.SessionId, IsRejoin = how == "ban with rejoin" });
                guest.Send(C_G_RECEIVED_BAN_PLAYER);
                break;
        }

        var left = master.Last<G_C_Out_Player>(G_C_OUT_PLAYER);
        Assert.Equal((guest.SessionId, kept, seconds), (left.SessionId, left.IsRejoin, left.RejoinTimeSec));
        // Places are held under the user id, while the notice names the session id. Both have to
        // agree on whether the place is kept.
        Assert.Equal(kept, Room.Members.HeldPlaces.ContainsKey(guest.UserId));
    }

    [Fact]
    public void ADroppedPlayerKeepsAPlaceUntilTheLatestWaitRunsOut()
    {
        RealTimeConfig.TIMEOUT_REJOIN_PLAYER_SEC = 30;
        var (master, guest) = (Rig.CreateRoom(new() { AllowsRejoin = true }), Rig.JoinRoom());
        // The first wait would end at 30 s. The player is back at 20 s and drops again, so the
        // place now lasts until 50 s.
        guest.Drop();
        Rig.Advance(20_000);

        var back = Rig.Connect();
        back.Send(C_G_REJOIN_ROOM, new C_G_ReJoin_Room { UserId = guest.UserId });
        var answer = back.Last<G_C_Join_Room>(G_C_JOIN_ROOM);
        // The returning player comes over a new connection but gets its earlier session id back.
        Assert.Equal((true, guest.SessionId), (answer.IsRejoin, answer.Me.SessionId));

        back.Drop();
        // Reaches 49.999 s, long past the end of the first wait. No report by now means that the
        // return has cancelled it.
        Rig.Advance(29_999);
        Assert.Empty(Rig.Reports);
        // Stays null if no report is made at all, which would fail the check below just as false
        // does.
        bool? heldWhileReported = null;
        // Looks at the held places during the report: the place must still be there then, and is
        // gone only afterwards.
        Rig.Reporting = () => heldWhileReported = Room.Members.HeldPlaces.ContainsKey(guest.UserId);
        Rig.Advance(1);
        Assert.Equal(guest.SessionId, master.Last<G_C_Expired_ReJoin>(G_C_EXPIRED_REJOIN).SessionId);
        Assert.Single(Rig.Reports);
        Assert.True(heldWhileReported);
        Assert.Empty(Room.Members.HeldPlaces);

        var late = Rig.Connect();
        late.Send(C_G_REJOIN_ROOM, new C_G_ReJoin_Room { UserId = guest.UserId });
        Assert.True(late.IsClosed);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AnEndingRoomReportsItsMembersAndThoseWithAHeldPlaceOnce(bool localMatching, int reports)
    {
        RealTimeConfig.TIMEOUT_REJOIN_PLAYER_SEC = 30;
        var players = new[] { Rig.CreateRoom(new() { AllowsRejoin = true }), Rig.JoinRoom(), Rig.JoinRoom() };
        players[2].Drop();
        var shipped = RealTimeConfig.LOCAL_MATCHING;
        RealTimeConfig.LOCAL_MATCHING = localMatching;
        try
        {
            players[0].Send(C_G_END_ROOM);
            // Twice the 30 seconds of the held place, so that a wait outliving the room would have
            // added a second report.
            Rig.Advance(60_000);
        }
        finally
        {
            RealTimeConfig.LOCAL_MATCHING = shipped;
        }

        // Has to be checked on its own, since the loop below passes without a word when there are
        // no reports.
        Assert.Equal(reports, Rig.Reports.Count);
        foreach (var report in Rig.Reports)
        {
            Assert.Equal((int)ServerApiResultSenderType.EndRoom, report.sender);
            // The dropped third player is listed with the two who were present, in the order they
            // came.
            Assert.Equal(players.Select(player => player.UserId), report.listPlayerResult.Select(result => result.userId));
        }
    }

    [Fact]
    public void GameLogicMayEndTheRoomFromInsideALeaveOrAnEnd()
    {
        var (master, guest) = (Rig.CreateRoom(), Rig.JoinRoom());
        // Set only after the join, so that the hooks of creating and joining do not end the room.
        // From here on each hook asks for the end, also the one that the end itself calls, so the
        // call comes back into an ending already under way.
        NotingRoom.AfterHook = (game, _) => game.EndRoom(null);

        guest.Leave();

        // The guest whose leave set this off is still in the one report, beside the master.
        Assert.Equal(2, Assert.Single(Rig.Reports).listPlayerResult.Count);
        Assert.Equal((1, true, true), (master.Count(G_C_END_ROOM), master.IsClosed, guest.IsClosed));
        Assert.Equal((0, 0), (Rig.Server.RunningRoomCount, Game.PlayerCount()));
        Assert.Empty(Rig.Faults);
    }

    /// <summary>
    /// The numbers are the reports made by the time the client hears. [1] is one word after one
    /// report, [0] one word with no report, and an empty list means no word, as the room goes on
    /// when only a guest leaves.
    /// </summary>
    [Theory]
    [InlineData("leave", new[] { 1 })]
    [InlineData("end", new[] { 1 })]
    [InlineData("end all", new[] { 1 })]
    [InlineData("refused create", new[] { 0 })]
    [InlineData("guest leaves", new int[0])]
    [InlineData("place expires", new[] { 1 })]
    public void TheClientHearsOnceAfterTheResultsThatItsRoomEndedOrWasRefused(string how, int[] reportsByThen)
    {
        RealTimeConfig.TIMEOUT_REJOIN_PLAYER_SEC = 30;
        var player = Rig.CreateRoom(
            new() { MaxPlayers = how == "refused create" ? 6 : 2, AllowsRejoin = how == "place expires" }, overLoopback: true);
        switch (how)
        {
            case "place expires":
                player.Drop();
                Rig.Advance(29_999);
                Assert.Empty(Rig.RoomFailures);
                Rig.Advance(1);
                break;
            case "leave":
                player.Leave();
                break;
            case "end":
                player.Send(C_G_END_ROOM);
                break;
            case "end all":
                Rig.Server.OnForceEndRoom();
                Rig.Settle();
                break;
            case "guest leaves":
                Rig.JoinRoom().Leave();
                break;
        }

        Assert.Equal(reportsByThen.Select(reports => (FailReasonType.Error, reports)), Rig.RoomFailures);
        Assert.Equal(how != "guest leaves", player.IsClosed);
    }

    [Fact]
    public void ALeaveSaysWhetherAPlaceIsKeptOnlyAfterTheGameHasHeardOfIt()
    {
        using var log = new RoomLog();
        var player = Rig.CreateRoom();
        NotingRoom.AfterHook = (_, hook) => LogMgr.SysInfo("hook " + hook, LogLevel.M);

        player.Leave();

        string[] marks = ["Out Room Info", "hook out", "- No ReJoin"];
        // Turns each log line into the mark it contains and drops the lines without one. The
        // comparison then demands the three marks in this order and once each.
        var seen = log.Messages().Select(line => marks.FirstOrDefault(mark => line.Contains(mark, StringComparison.Ordinal))).OfType<string>();
        Assert.Equal(marks, seen);
    }
}
