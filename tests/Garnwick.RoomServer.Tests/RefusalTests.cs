/*
 * Checks what the room server logs, and whose session it closes, when it turns down a request, a
 * frame, a rejoin or a game that fails to start. A test brings a room to a known state, acts once
 * and compares the complaints with the exact text expected. RefusalTests takes its server from
 * RigTest; the other classes start their own, because they need different permissions or different
 * game logic. The rejoin timeout is a static setting, so whatever a test puts there has to be
 * reset on disposal.
 */
using Garnwick.RoomServer.Rooms;
using Garnwick.Transport.Values;
using Garnwick.Transport.Settings;

namespace Garnwick.RoomServer.Tests;

public sealed class RefusalTests : RigTest
{
    private readonly RoomLog log = new();

    /// <summary>
    /// Asleep and Outsider both play in room 1 while their request is handed to room 0, which
    /// sleeps for the first and is open for the second. Guest and Member belong to room 0 itself.
    /// Guest alone sends through its own connection; the others have their packet given directly to
    /// the server.
    /// </summary>
    public enum Sender { Asleep, Outsider, Guest, Member }

    // {0} is the sender's session id and {1} its user id; "|" parts lines. A refusal by the room's own checks behind a state that let the
    // request through is reported again in the handler's words.
    [Theory]
    [InlineData(Sender.Asleep, C_G_OPEN_JOIN, "!room_state_.CGOpenJoin, {1}", false)]
    [InlineData(Sender.Asleep, C_G_CLOSE_JOIN, "!room_state_.CGCloseJoin, {1}", false)]
    [InlineData(Sender.Asleep, C_G_END_ROOM, "!room_state_.CGEndRoom, {1}", false)]
    [InlineData(Sender.Asleep, C_G_START_REJOIN, "!room_state_.CGStartReJoin, {1}", false)]
    [InlineData(Sender.Asleep, C_G_OUT_PLAYER, null, false)]
    [InlineData(Sender.Asleep, C_G_CHANGE_MASTER, null, false)]
    [InlineData(Sender.Asleep, W_G_RESPONSE_GAME_RESULT, null, false)] // a result answer concerns only a room that is ending
    [InlineData(Sender.Asleep, C_G_JOIN_ROOM, null, true)]
    [InlineData(Sender.Outsider, C_G_START_REJOIN, "!room_state_.CGStartReJoin, {1}", false)]
    [InlineData(Sender.Outsider, C_G_OUT_PLAYER, "!dic_session_.ContainsKey({0}), {1}", false)]
    [InlineData(Sender.Outsider, C_G_END_ROOM, "Maybe Hack - IsMasterClient, {1}|!room_state_.CGEndRoom, {1}", true)]
    [InlineData(Sender.Outsider, C_G_CHANGE_MASTER, "!dic_session_.ContainsKey({0}, {1})", true)]
    [InlineData(Sender.Outsider, C_G_CREATE_ROOM, "[0:0] !room_state_.CGCreateRoom, State:Open", true)]
    [InlineData(Sender.Outsider, C_G_OPEN_JOIN, "!room_state_.CGOpenJoin, {1}", false)]
    [InlineData(Sender.Outsider, C_G_GLOBAL_MESSAGE, null, true)]
    [InlineData(Sender.Outsider, G_C_CREATE_ROOM, null, true)] // an id that no room handles is refused without a word
    [InlineData(Sender.Outsider, C_G_RECEIVED_BAN_PLAYER, null, false)]
    [InlineData(Sender.Outsider, W_G_RESPONSE_GAME_RESULT, null, false)]
    [InlineData(Sender.Guest, C_G_BAN_PLAYER, "Maybe Hack - !_session.IsMasterClient, {1}", true)]
    [InlineData(Sender.Member, C_G_CREATE_ROOM, "[0:0] !room_state_.CGCreateRoom, State:Open", true)]
    [InlineData(Sender.Member, C_G_REJOIN_ROOM, "dic_session_.ContainsKey({0}), {1}|[0:0] !room_state_.CGReJoinRoom, State:Open", true)]
    [InlineData(Sender.Member, C_G_GLOBAL_MESSAGE, null, true)]
    [InlineData(Sender.Member, W_G_RESPONSE_GAME_RESULT, null, false)]
    [InlineData(Sender.Member, C_G_OPEN_JOIN, "!room_state_.CGOpenJoin, {1}", false)]
    [InlineData(Sender.Member, C_G_CLOSE_JOIN, "Maybe Hack - IsMasterClient, {1}|!room_state_.CGCloseJoin, {1}", true)]
    [InlineData(Sender.Member, C_G_START_REJOIN, "Maybe Hack - IsMasterClient, {1}|!room_state_.CGStartReJoin, {1}", false)]
    public void ARefusedRequestSaysWhyAndEndsOnlyTheSessionsItShould(Sender who, SystemPacketId id, string? why, bool closes)
    {
        // A member other than the master, so that the room plays on when it is sent away.
        var master = who == Sender.Asleep ? null : Rig.CreateRoom(new() { MaxPlayers = 3 });
        // Anyone else plays in another room of the server.
        var sender = who is Sender.Guest or Sender.Member ? Rig.JoinRoom() : Rig.CreateRoom(new() { RoomId = 1 });
        Rig.Settle();
        // Setting up the rooms may log lines of its own. Counting them here lets the slice below
        // keep just what the refused request added.
        var earlier = log.Complaints().Count;

        if (who == Sender.Guest)
            sender.Send(id, new C_G_Ban_Player { BanSessionId = master!.SessionId });
        else
        {
            // Ids without an arm go in with a null message, so the outcome expected for them has
            // to come about without any message content.
            Google.Protobuf.IMessage? packet = id switch
            {
                C_G_CREATE_ROOM => new RoomRequest().ToCreate("late"),
                C_G_REJOIN_ROOM => new C_G_ReJoin_Room { UserId = sender.UserId },
                C_G_JOIN_ROOM => new C_G_Join_Room { UserId = sender.UserId },
                _ => null,
            };
            // The two zeros address group 0, room 0, whatever room the sender plays in. That is
            // how a request from room 1 reaches a room its sender does not belong to.
            Rig.Server.OnRecvPacket(0, 0, (ushort)id, sender.ServerSide, packet);
            Rig.Settle();
        }

        // A null why expects no new line at all, which differs from expecting an empty one.
        // Otherwise each bar starts another line, in the order logged: for user2, "a, {1}|b, {1}"
        // gives "a, user2" and then "b, user2".
        string[] expected = why is null ? [] : string.Format(why, sender.SessionId, sender.UserId).Split('|');
        Assert.Equal(expected, log.Complaints()[earlier..]);
        Assert.Equal(closes, sender.IsClosed);
        // A refusal leaves the room as it was: asleep if nobody had opened it, open otherwise,
        // even when the sender was a member and has been sent away.
        Assert.Equal(who == Sender.Asleep ? RoomBaseState.Sleep : RoomBaseState.Open, Room.State);
    }

    // {0} is the master's session id.
    [Theory]
    [InlineData("master", "original_master.SessionId:{0} == change_master.SessionId:{0}")]
    [InlineData("unknown master", "null == original_master || null == change_master")]
    [InlineData("unknown ban", "null == ban_session999")]
    public void AnOrderNamingNobodyItCanActOnSaysWhyAndChangesNothing(string target, string why)
    {
        var master = Rig.CreateRoom(new() { MaxPlayers = 2 });
        var guest = Rig.JoinRoom();
        log.Complaints();

        // 999 is a session id that nobody in this room has. The "master" case instead names the
        // present master as its own successor, which is refused on a different ground.
        if (target == "unknown ban")
            master.Send(C_G_BAN_PLAYER, new C_G_Ban_Player { BanSessionId = 999 });
        else
            master.Send(C_G_CHANGE_MASTER, new C_G_Change_Master { TargetSessionId = target == "master" ? master.SessionId : 999 });
        // Three seconds pass before the counts are read, so that a change of master or a ban
        // carried out with a delay would show up too.
        Rig.Advance(3000);

        Assert.Equal([string.Format(why, master.SessionId)], log.Complaints());
        Assert.Equal((0, 0, 0), (guest.Count(G_C_CHANGE_MASTER), guest.Count(G_C_BAN_PLAYER), master.Count(G_C_BAN_PLAYER)));
        Assert.Equal((false, false, true), (master.IsClosed, guest.IsClosed, Room.Members.Find(master.SessionId)!.IsMasterClient));
    }

    // The parser's own line is the only word on a frame the server cannot take, but for the release of a session that was in no room.
    public static TheoryData<byte[], string[]> UnreadableFrames => new()
    {
        { RTBufferMgr.MakePacketBufer(1500, new Position()), [] },
        { [7, 0, 0x48, 0xEE, 0x0A, 0x05, 0x01], ["Proto Parse Fail:61000. 3, "] },
        { RTBufferMgr.MakePacketBufer((ushort)C_G_CREATE_ROOM, Outside(new RoomRequest().ToCreate("u"), -1, 0)), [] },
        { RTBufferMgr.MakePacketBufer((ushort)C_G_JOIN_ROOM, Outside(new RoomRequest().ToJoin("u"), 0, 20)), [] },
    };

    /// <summary>
    /// The cases are an id with no registered parser, a body that does not parse, and a create and
    /// a join that name a place outside the server. Group -1 lies below the range and room 20 just
    /// above it, as room 19 is still valid. Only the second case brings a line from the parser.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableFrames))]
    public void AFrameTheServerCannotTakeEndsTheSessionWithNoWordButTheParsers(byte[] frame, string[] starts)
    {
        var sender = Rig.Connect();
        var before = log.Complaints().Count;

        sender.Send(frame);

        var complaints = log.Complaints()[before..];
        // One line more than the parser's is expected, namely the release notice, and it has to
        // come last.
        Assert.Equal(starts.Length + 1, complaints.Count);
        // Zip stops at the shorter list, so the release notice is left out here and compared in
        // full below. The parser's line is checked by its beginning only.
        Assert.All(starts.Zip(complaints), pair => Assert.StartsWith(pair.First, pair.Second, StringComparison.Ordinal));
        Assert.Equal(OutOfEveryRoom(sender), complaints[^1]);
        Assert.True(sender.IsClosed);
        Assert.Equal(RoomBaseState.Sleep, Room.State);
    }

    // The room requests are registered in a fixed order, so a second registration stops at the first of them, 61000; a second game
    // handler for an id is refused before its parser is.
    [Fact]
    public void AnIdTakesOneParserAndOneGameHandler()
    {
        var handlers = new ServerEventHandler();
        handlers.RegisterSystem();
        handlers.RegisterNet<Position>(1000, (_, _, _) => { });

        Assert.Equal("duplicated deserializer id. 61000", Assert.Throws<ArgumentException>(handlers.RegisterSystem).Message);
        Assert.Throws<ArgumentException>(() => handlers.RegisterNet<Position>(1000, (_, _, _) => { }));
        // The refused second registration must leave the first intact: one game handler remains,
        // with the system requests not counted among them, and the parser for 1000 still reads X =
        // 3.
        Assert.Single(handlers.DicPckHandler);
        var frame = RTBufferMgr.MakePacketBufer(1000, new Position { X = 3 });
        Assert.Equal(3, ((Position)handlers.Parse(1000, frame)!).X);
    }

    // The session reads whatever frame still reaches it after it was ended: a room message from outside a room is refused by
    // name, as from a live session.
    [Fact]
    public void AFrameThatReachesAnEndedSessionIsStillReadAndRefusedOnItsOwnGrounds()
    {
        var sender = Rig.Connect();
        sender.Send(RTBufferMgr.MakePacketBufer(1500, new Position()));
        Assert.True(sender.IsClosed);
        var before = log.Complaints().Count;

        // The frame is put straight into the server's end of the session, because the session has
        // already been closed. The result is false since the frame was refused.
        var taken = sender.ServerSide.Receive(RTBufferMgr.MakePacketBufer((ushort)C_G_OUT_PLAYER, new C_G_Out_Player()));
        Rig.Settle();

        Assert.False(taken);
        Assert.Equal(["Maybe Hack Not Authorized"], log.Complaints()[before..]);
    }

    // The notice of a released session that was in no room names the group and room it had and how many there are.
    private string OutOfEveryRoom(TestPlayer session) =>
        $"[{session.ServerSide.DisplayName}] Fail Room Out: -1:{Rig.Server.CountRoomGroup} - -1:{Rig.Server.CountRoomPerGroup}";

    /// <summary>
    /// Sets the fields through the message's descriptor, so one helper serves both create and join
    /// requests. It relies on field 1 being the group and field 2 the room in both. The given
    /// message is changed in place and returned.
    /// </summary>
    private static T Outside<T>(T request, int groupId, int roomId) where T : Google.Protobuf.IMessage
    {
        var descriptor = request.Descriptor;
        descriptor.FindFieldByNumber(1).Accessor.SetValue(request, groupId);
        descriptor.FindFieldByNumber(2).Accessor.SetValue(request, roomId);
        return request;
    }

    /// <summary>
    /// The room's state and the mode the game sees are separate values. With both places taken the
    /// room is in its closed state, yet the game still reads Private until the master's close
    /// request turns that into Close. After both players leave, the room sleeps but the mode stays
    /// Close, and asking for it then logs the line expected at the end.
    /// </summary>
    [Fact]
    public void AClosedRoomShowsTheModeItClosedFromUnlessClosedOnRequestAndAnAsleepOneIsNoted()
    {
        var master = Rig.CreateRoom(new() { MaxPlayers = 2, CreateState = CreateStateType.Private });
        var guest = Rig.JoinRoom();
        Assert.Equal((RoomBaseState.Close, (int)CreateStateType.Private), (Room.State, Game.GetCurState()));
        master.Send(C_G_CLOSE_JOIN);
        Assert.Equal((int)CreateStateType.Close, Game.GetCurState());
        Assert.Empty(log.Complaints());

        master.Leave();
        guest.Leave();
        Assert.Equal((RoomBaseState.Sleep, (int)CreateStateType.Close), (Room.State, Game.GetCurState()));
        Assert.Equal(["No Way:GetCustomRoomState"], log.Complaints());
    }

    [Fact]
    public void DestroyingNothingByNameIsLoggedAsSuch()
    {
        var master = Rig.CreateRoom();
        // One object is created first so that the room has something to destroy. The refusal then
        // rests on the empty id list and not on an empty room.
        master.Send(C_G_INSTANTIATE_OBJECT, OneObject());
        log.Complaints();

        master.Send(C_G_DESTORY_OBJECT, new C_G_Destroy_Object());

        Assert.Equal(["pck.ListObjectId.Count <= 0"], log.Complaints());
        Assert.Equal((0, false), (master.Count(G_C_DESTORY_OBJECT), master.IsClosed));
    }

    /// <summary>
    /// A player count of 6 is turned down late in the creation. By then the player's record has
    /// been marked Complete_Join, and it stays so, while the room remains asleep with play id 0.
    /// Moving the option check ahead of the record step would change what this test sees.
    /// </summary>
    [Fact]
    public void ACreateRefusedForItsOptionsHasTakenThePlayersRecord()
    {
        var player = Rig.Connect(overLoopback: true);
        var request = new RoomRequest { MaxPlayers = 6 }.ToCreate(Rig.Prepare(new()));

        player.Send(C_G_CREATE_ROOM, request);

        Assert.Equal(["Room Player Count Error, 6", "[0:0] !room_state_.GGCreateRoomComplete, State:Sleep"], log.Complaints());
        Assert.Equal(RealTimeUserState.Complete_Join, Rig.PlayerRecord.State);
        Assert.Equal((RoomBaseState.Sleep, 0L), (Room.State, Room.RoomPlayId));
    }

    /// <summary>
    /// Follows one held place through two attempts to take it back. The first fails because another
    /// player now has the session id that the place was held under, and that failure uses the place
    /// up. The second therefore fails as well, although the id is free again by then.
    /// </summary>
    [Fact]
    public void ARejoinToAnIdInUseLosesThePlace()
    {
        RealTimeConfig.TIMEOUT_REJOIN_PLAYER_SEC = 0;
        var master = Rig.CreateRoom(new() { AllowsRejoin = true });
        var guest = Rig.JoinRoom(new() { UserId = "guest" }, askForObjects: false, overLoopback: true);
        guest.Drop();
        var sameId = Rig.JoinRoom(new() { UserId = "other" }, askForObjects: false, overLoopback: true);
        // The rest of the test depends on this: the newcomer has to be given the very id that the
        // dropped guest left behind.
        Assert.Equal(guest.SessionId, sameId.SessionId);

        var back = Rig.Connect();
        back.Send(C_G_REJOIN_ROOM, new C_G_ReJoin_Room { UserId = "guest" });
        Assert.True(back.IsClosed);
        Assert.Contains($"dic_session_.ContainsKey({guest.SessionId}), guest", log.Complaints());

        sameId.Drop();
        var again = Rig.Connect();
        again.Send(C_G_REJOIN_ROOM, new C_G_ReJoin_Room { UserId = "guest" });
        Assert.True(again.IsClosed);
        // The master is the only player left, so neither attempt left a half-joined player in the
        // game.
        Assert.Equal(1, Game.PlayerCount());
        AssertStillServes(master);
    }

    /// <summary>
    /// With 30 seconds allowed, the first drop would let the place lapse at 30 s. The same user
    /// joins and drops again at 20 s, which restarts the time, so the place lapses at 50 s: nothing
    /// at 49.999 s, the notice one millisecond later. The notice carries the session id of the
    /// first stay, not of the second.
    /// </summary>
    [Fact]
    public void ASecondLeaveRenewsTheHeldPlaceUnderItsFirstId()
    {
        RealTimeConfig.TIMEOUT_REJOIN_PLAYER_SEC = 30;
        var master = Rig.CreateRoom(new() { AllowsRejoin = true });
        var first = Rig.JoinRoom(new() { UserId = "guest" });
        first.Drop();
        Rig.Advance(20_000);
        var second = Rig.JoinRoom(new() { UserId = "guest" });
        second.Drop();

        Assert.Equal(["dic_rejoin_.ContainsKey(guest)"], log.Complaints());
        Rig.Advance(29_999);
        Assert.Equal(0, master.Count(G_C_EXPIRED_REJOIN));
        Rig.Advance(1);
        Assert.Equal(first.SessionId, master.Last<G_C_Expired_ReJoin>(G_C_EXPIRED_REJOIN).SessionId);
    }

    [Fact]
    public void AGamePacketFromSomebodyOutsideThePlayingRoomIsRefusedAndEndsItsSession()
    {
        var master = Rig.CreateRoom(new() { MaxPlayers = 3 });
        var stranger = Rig.Connect();
        log.Complaints();

        // The id has a working handler, so the refusal concerns the sender alone: the stranger is
        // in no room, yet the packet is addressed to group 0, room 0. The handler would have
        // echoed the position, hence the count of zero echoes below.
        Rig.Server.OnRecvPacket(0, 0, (ushort)TestPacket.Echo, stranger.ServerSide, new Position { X = 7 });
        Rig.Settle();

        Assert.Equal((0, true), (stranger.Count(TestPacket.Echo), stranger.IsClosed));
        Assert.Equal([OutOfEveryRoom(stranger)], log.Complaints());
        AssertStillServes(master);
    }

    protected override void Disposing() => log.Dispose();
}

/// <summary>
/// Runs its requests against a server whose clients have been given no permissions. The sender is
/// the master of its own room, so a refusal cannot come from lacking that role. The server needs
/// its own start, which is why the class does not derive from RigTest.
/// </summary>
public sealed class AuthorityTests : IDisposable
{
    private readonly RoomLog log = new();
    private readonly RoomServerRig rig;

    public AuthorityTests()
    {
        var server = new RealTimeServer();
        var nothing = new RT_ClientAuthority { RPC = false, InstantiateObject = false, DestoryObject = false };
        nothing.DisableAll();
        // Init is handed to the rig as a delegate, because the restricted authority is an argument
        // of Init and has to be in place from the server's start.
        rig = new RoomServerRig(server, () => server.Init("Rig", typeof(NotingRoom), null, nothing));
    }

    /// <summary>
    /// Pairs the expected log line, where {0} is the master's user id, with a function that builds
    /// the frame. It has to be a function because the player, and with it the session id that one
    /// request names, exists only once the test has created its room.
    /// </summary>
    public static TheoryData<string, Func<TestPlayer, byte[]>> Requests => new()
    {
        { "Maybe Hack:{0}", player => RpcFrame.Write(RpcTarget.All, 0, 1, 0, "Wave", []) },
        { "Maybe Hack ClientAuthority", _ => Frame(C_G_INSTANTIATE_OBJECT, new C_G_Instantiate_Object()) },
        { "Mabe Hack - ClientAuthority - DestoryObject", _ => Frame(C_G_DESTORY_OBJECT, new C_G_Destroy_Object { ListObjectId = { 1 } }) },
        { "Maybe Hack - ClientAuthority {0}", player => Frame(C_G_CHANGE_MASTER, new C_G_Change_Master { TargetSessionId = player.SessionId }) },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void ARequestTheServerDoesNotAllowNamesItsRuleAndEndsTheSession(string why, Func<TestPlayer, byte[]> request)
    {
        var master = rig.CreateRoom();
        log.Complaints();

        master.Send(request(master));

        Assert.Equal([string.Format(why, master.UserId)], log.Complaints());
        Assert.True(master.IsClosed);
    }

    public void Dispose()
    {
        log.Dispose();
        rig.Dispose();
    }

    private static byte[] Frame(SystemPacketId id, Google.Protobuf.IMessage message) =>
        RTBufferMgr.MakePacketBufer((ushort)id, message);
}

/// <summary>
/// Starts a server whose game throws in OnInit for each room. The 80 faults are one for each of the
/// 20 rooms in 4 groups, so a different room count changes the number. The operator's queue must
/// still hold nothing but the start message.
/// </summary>
public sealed class OnInitFailureTests
{
    public sealed class BrokenRoom : CustomRoom
    {
        public override void OnInit() => throw new InvalidOperationException("broken start");
    }

    [Fact]
    public void AGameThatCannotStartIsLoggedWithoutFillingTheOperatorsQueue()
    {
        using var rig = RoomServerRig.Start<BrokenRoom>(groups: 4);

        Assert.Equal(["Game Server Is Running"], rig.Server.ExceptionTexts);
        Assert.Equal(80, rig.Faults.Count(fault => fault.StartsWith("CustomRoom:custom_room_.OnInit - ", StringComparison.Ordinal)));
    }
}

/// <summary>A game that saves nothing of its own, so that the room's copy of a record is what the room itself keeps.</summary>
public sealed class UnsavedRecordTests : IDisposable
{
    private readonly RoomLog log = new();
    private readonly RoomServerRig rig = RoomServerRig.Start<QuietRoom>();

    /// <summary>
    /// Overrides no hook, so unlike NotingRoom it never calls SavePlayerData when a player leaves.
    /// </summary>
    public sealed class QuietRoom : CustomRoom;

    /// <summary>
    /// The second player comes and goes while the first one's place is held, and its leaving
    /// flushes the record kept under the session id they share. When the first player returns and
    /// drops again, no saved data is found. That is logged, but the place is held once more and the
    /// master is told that the player may rejoin.
    /// </summary>
    [Fact]
    public void APlaceIsKeptForAPlayerWhoseRecordWasFlushedUnderTheSameId()
    {
        RealTimeConfig.TIMEOUT_REJOIN_PLAYER_SEC = 0;
        var master = rig.CreateRoom(new() { AllowsRejoin = true });
        var first = rig.JoinRoom(new() { UserId = "first" }, askForObjects: false, overLoopback: true);
        first.Drop();
        var second = rig.JoinRoom(new() { UserId = "second" }, askForObjects: false, overLoopback: true);
        second.Leave();
        var back = rig.Connect(overLoopback: true);
        back.Send(C_G_REJOIN_ROOM, new C_G_ReJoin_Room { UserId = "first" });
        // Cleared so that the out notice read below can only come from the drop that follows.
        master.Clear();
        var before = log.Complaints().Count;

        back.Drop();

        Assert.Equal(["No Way No Save Player Data"], log.Complaints()[before..]);
        Assert.Empty(rig.Faults);
        Assert.True(master.Last<G_C_Out_Player>(G_C_OUT_PLAYER).IsRejoin);
        Assert.Contains("first", rig.Server.GetRoom(0, 0).Members.HeldPlaces.Keys);
    }

    public void Dispose()
    {
        rig.Dispose();
        log.Dispose();
        // The timeout is static and would otherwise carry over into tests of other classes.
        RealTimeConfig.TIMEOUT_REJOIN_PLAYER_SEC = -1;
    }
}
