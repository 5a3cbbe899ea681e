/*
 * Drives a client against an in-process room server through the whole life of a room: create,
 * play, leave, end, fail and try again. Calls on RealTimeNetwork send at once, the server answers
 * on its own threads, and the answers become events when the client is pumped. The base class
 * writes those events into a trace, and each Saw names what has been added since the one before.
 * Loot is put into the server's room record and looked for in the saved file after the room has
 * ended. After most failures a further EnterRoom shows that the client can start afresh.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Title;
using Garnwick.LocalServer;
using Garnwick.Protocol.Rooms;
using Garnwick.Transport.Sessions;
using Garnwick.Transport.Settings;
using Garnwick.Transport.Values;
using static Garnwick.Transport.Definitions.RTDefine;
using static Garnwick.Transport.Definitions.RTDefine.SystemPacketId;

namespace Garnwick.Client.Tests.RealTime;

public sealed class RoomLifeTests : RoomClientTest
{
    /// <summary>
    /// Loads the database anew on each read, so a test sees what has been saved and not a count
    /// left in memory. A user without a gold entry counts as 0.
    /// </summary>
    private static long SavedGold
    {
        get
        {
            Assert.True(DataBase.Load());
            return DataBase.user.FindItem(ItemManager.Gold)?.count ?? 0;
        }
    }

    [Fact]
    public void ACreateGoesOutWithinTheCallAndALaterPumpMakesTheClientMaster()
    {
        // The second create comes while the first is still under way and must send nothing, which
        // is why exactly one create frame is found below.
        RealTimeNetwork.CreateRoom(Me, Party());
        RealTimeNetwork.CreateRoom(Me, Party());
        Assert.Single(Sent(C_G_CREATE_ROOM));
        // The server has finished its work here, yet the trace stays empty: answers wait in the
        // client until it is pumped, so no event handler runs outside a frame.
        Rooms.WaitUntilIdle();
        Saw("");

        Pump(1);

        Saw("players:1 created");
        Assert.Equal((true, true, 1UL), (RealTimeNetwork.IsInRoom, RealTimeNetwork.IsMasterClient, RealTimeNetwork.SessionId));
    }

    [Theory]
    [InlineData(C_G_OUT_PLAYER)]
    [InlineData(C_G_END_ROOM)]
    public void EachRoomEndsWithOneDisconnectEventAndItsLootInTheFile(SystemPacketId way)
    {
        Action go = way == C_G_END_ROOM ? () => RealTimeNetwork.EndRoom_Master() : RealTimeNetwork.OutRoom;
        var gold = SavedGold;
        // Fifty rounds in one fixture show that nothing of a closed room hinders the next.
        // GainGold looks the room up at a fixed place, so every new room must also land where the
        // last one was.
        for (var round = 0; round < 50; round++)
        {
            EnterRoom();
            GainGold(3);
            go();
            Pump(4);

            Saw("disconnected");
            // The expectation grows inside the assertion: from 0 it is 3 after the first round, 6
            // after the second and 150 after the last. Loot saved twice or not at all would break
            // the sum in that very round.
            Assert.Equal(gold += 3, SavedGold);
            Assert.Equal(0, Rooms.Server.RunningRoomCount);
        }
    }

    /// <summary>
    /// The room server tells of an end on its own thread, after it has closed the room's sessions; by then the client may be in that room
    /// still, or already making the next connection.
    /// </summary>
    [Theory]
    [InlineData("in the room")]
    [InlineData("connecting again")]
    public void TheRoomServersWordThatARoomEndedSparesAConnectionThatIsUpOrComingUp(string when)
    {
        EnterRoom();
        if (when == "in the room")
        {
            // Calls the handler directly, as the server's late word would, while the connection is
            // up. Nothing may be heard of it.
            RealTimeInfo.RealTimeConnector.ServerRoomFailProcess(FailReasonType.Error);
            Pump();
            Saw("");
        }
        else
        {
            RealTimeNetwork.EndRoom_Master();
            Pump(4);
            Saw("disconnected");
            // BeforeAccept runs inside the accept of the next connection, so the word arrives
            // after the client has begun to connect and before the server has a session for it.
            // EnterRoom then expects its usual events and no failure.
            BeforeAccept = () => RealTimeInfo.RealTimeConnector.ServerRoomFailProcess(FailReasonType.Error);
            EnterRoom();
        }
        Assert.True(RealTimeNetwork.IsInRoom && RealTimeNetwork.TryInRoom);

        // Leaving must still give its one disconnect event, so the spared word has not used it up.
        RealTimeNetwork.OutRoom();
        Pump(4);
        Saw("disconnected");
    }

    [Fact]
    public void TheNextCreateWorksHoweverTheThreadsFallAfterAnEnd()
    {
        for (var round = 0; round < 100; round++)
        {
            RealTimeNetwork.CreateRoom(Me, Party());
            // Client updates run here without waiting for the server to be idle, so its threads
            // may be at a different point in each round. The next create follows as soon as
            // TryInRoom is false, which is the earliest moment this test allows.
            PumpWithoutWaiting(until: () => RealTimeNetwork.IsInRoom);
            RealTimeNetwork.EndRoom_Master();
            PumpWithoutWaiting(until: () => !RealTimeNetwork.TryInRoom);
        }

        // Saw is not called in this test, so the trace keeps everything and one "created" per
        // round makes 100.
        Assert.Equal(100, Trace.Count(seen => seen == "created"));
    }

    [Fact]
    public void QuittingInARoomKeepsItsLoot()
    {
        var gold = SavedGold;
        EnterRoom();
        GainGold(3);

        // The player never leaves the room: the loop stops first, then the server is disposed, and
        // that alone must bring the loot into the file. The fixture's Dispose makes both calls
        // again, so both have to bear being repeated.
        GameLoop.Shutdown();
        Rooms.Dispose();

        Assert.Equal(gold + 3, SavedGold);
    }

    [Theory]
    [InlineData("no players", "create-failed:Error")]
    [InlineData("six players", "create-failed:Error")]
    [InlineData("private without a code", "create-failed:Error")]
    [InlineData("no server", "create-failed:Error")]
    [InlineData("no matching", "create-failed:Error")]
    [InlineData("code 1234", "join-failed:Error")]
    [InlineData("rejoin", "rejoin-failed")]
    public void AFailedAttemptIsReportedOnceAndTheNextCreateWorks(string what, string heard)
    {
        // A room is entered and left first, so each attempt is made by a client that already has a
        // finished session behind it.
        EnterRoom();
        RealTimeNetwork.OutRoom();
        Pump();
        Saw("disconnected");

        // Player counts of 0 and 6 are both turned down, while the other cases keep a count of 1
        // so that nothing but their own fault can fail them.
        var option = Party(what switch { "no players" => 0, "six players" => 6, _ => 1 });
        if (what == "private without a code")
            option.RoomOption = new(RoomType.Pve, 1, 0, 0, "", CreateStateType.Private, isCreateCode: false);
        LoopbackLink.Server = what == "no server" ? null : this;
        // Called without arguments, this takes away the matching that the fixture bound;
        // BindMatching below puts it back.
        if (what == "no matching")
            RealTimeNetwork.SetMatchingApi();
        if (what == "code 1234")
            RealTimeNetwork.JoinPrivateRoom(Me, 1234);
        else if (what == "rejoin")
            RealTimeNetwork.ReJoinRoom(Me);
        else
            RealTimeNetwork.CreateRoom(Me, option);
        Pump(4);
        Saw(heard);

        // Server and matching are restored whatever the case was, so the last EnterRoom depends
        // only on what the failed attempt left in the client.
        LoopbackLink.Server = this;
        TitleScene.BindMatching(Me.UserId);
        EnterRoom();
    }

    [Fact]
    public void TheRoomListIsEmptyAndEveryRegionAnswersAPing()
    {
        RealTimeNetwork.GetJoinAbleRoomList(1, 10);
        Pump();
        Saw("rooms:0/0");

        List<string>? regions = null;
        // The callback has to run within the call, since the names are compared without a pump in
        // between.
        MatchingManager.Instance.GetRTRegions((_, names) => regions = names);
        Assert.Equal(["m_ap", "m_us"], regions);
        foreach (var region in regions!)
        {
            // The region to ping is taken from this setting. It stays at the last region for the
            // EnterRoom below, and the fixture's Dispose sets it back.
            RealTimeConfig.MATCH_ID = region;
            RealTimeNetwork.GetPing();
            Pump();
            Saw("ping:0");
        }
        EnterRoom();
    }

    [Fact]
    public void APingInARoomIsRefusedAndLeavesTheClientThere()
    {
        EnterRoom();
        RealTimeNetwork.GetPing();
        Pump();

        // The refusal is heard as -1, where a ping outside a room gives 0 over the loopback. Both
        // room flags must stay set.
        Saw("ping:-1");
        Assert.True(RealTimeNetwork.IsInRoom && RealTimeNetwork.TryInRoom);
    }

    [Fact]
    public void AnUnknownPacketDropsWhatIsQueuedAndEndsTheRoomOnBothSides()
    {
        EnterRoom();
        Events.OnChangeRoomDataEvent += Trace.Add;
        // Both messages are queued before the pump. The first is well formed and would add its
        // title to the trace, so hearing only "disconnected" shows that the unknown id throws away
        // what was waiting before it.
        Inject(G_C_CHANGE_ROOM_DATA, new G_C_ChangeRoomData { Title = "dropped" });
        Inject((SystemPacketId)1500, new Position());
        Pump(4);

        Saw("disconnected");
        Assert.Empty(RoomLog("ERR", "CEL"));
        EnterRoom();
    }

    [Fact]
    public void AClosedConnectionIsReportedForTheStateItClosedIn()
    {
        EnterRoom();
        RealTimeInfo.RealTimeConnector.Disconnect();
        // The client turns to something else before the next pump: the room it was in has still ended.
        RealTimeInfo.STATE = SesionState.Try_Can_ReJoin_Room;
        // The event must follow from the state at the moment of closing. Judged by the state set
        // above, the end of the room would pass for a failed rejoin.
        Pump();

        Saw("disconnected");
    }

    [Fact]
    public void TheOwnPropertyComesBackAsAPlayersAndTheRoomsAsTheRooms()
    {
        EnterRoom();
        // Single makes the test fail if an event carries more than the one property that was set.
        Events.OnChangePlayerPropertyEvent += changes => Trace.Add("player:" + changes[RealTimeNetwork.SessionId].Single().Key);
        Events.OnChangeCustomRoomPropertyEvent += changes => Trace.Add("room:" + changes.Single().Key);

        RealTimeNetwork.SetPlayerProperty_Me(PlayerProperty.RAID_READY, true);
        RealTimeNetwork.SetCustomRoomProperty_Master(RoomCustomProperty.Player, "Ann");
        Pump();

        // The trace holds the key strings behind the constants, so RAID_READY appears as
        // "Raid_Ready" and RoomCustomProperty.Player as "PlayerList". The order is that of the two
        // calls.
        Saw("player:Raid_Ready room:PlayerList");
        Assert.Equal(true, RealTimeNetwork.PLAYER_PROPERTY[RealTimeNetwork.SessionId, PlayerProperty.RAID_READY]);
        // The kind given at creation is still there, so a change merges into the room's properties
        // and does not replace them.
        Assert.NotNull(RealTimeNetwork.CUSTOM_ROOM_PROPERTY[RoomCustomProperty.ROOM_KIND]);
    }

    /// <summary>
    /// A creator's cache holds the very properties that the create sent: leaving keeps them, and emptying the session record
    /// empties them there too.
    /// </summary>
    [Fact]
    public void TheCreatorsRoomPropertiesOutliveTheRoomUntilTheSessionRecordIsEmptied()
    {
        EnterRoom();
        var kind = RealTimeNetwork.CUSTOM_ROOM_PROPERTY[RoomCustomProperty.ROOM_KIND];
        // A missing key reads as null, so without this check the comparison after leaving could
        // pass with null on both sides.
        Assert.NotNull(kind);

        RealTimeNetwork.OutRoom();
        Pump(4);
        Saw("disconnected");
        Assert.Equal(kind, RealTimeNetwork.CUSTOM_ROOM_PROPERTY[RoomCustomProperty.ROOM_KIND]);

        RealTimeNetwork.Reset();
        Assert.Null(RealTimeNetwork.CUSTOM_ROOM_PROPERTY[RoomCustomProperty.ROOM_KIND]);
    }

    [Fact]
    public void AJoinAnswerWithoutTheMasterMarkLeavesTheMasterAsItWas()
    {
        EnterRoom();
        Assert.True(RealTimeNetwork.IsMasterClient);

        // Only the session id of Me is set, and unset protobuf fields read as their defaults, so
        // the answer carries no master mark.
        Inject(G_C_JOIN_ROOM, new G_C_Join_Room { Me = new() { SessionId = RealTimeNetwork.SessionId }, RoomData = new(), RejoinOption = new() });
        Pump();

        Assert.True(RealTimeNetwork.IsMasterClient);
    }

    /// <summary>The master's player operations speak for players only: owner 0 is the room, and an empty map names nobody.</summary>
    [Theory]
    [InlineData("other for owner 0", "Fail SetOtherPlayerProperty_Master")]
    [InlineData("all with owner 0", "Fail SetAllPlayerProperty_Master")]
    [InlineData("all, empty", "Fail SetAllPlayerProperty_Master")]
    public void APlayerPropertyForOwnerNoughtOrForNobodyIsRefusedAndNothingGoesOut(string call, string error)
    {
        EnterRoom();
        Events.OnChangeCustomRoomPropertyEvent += _ => Trace.Add("room");
        Events.OnChangePlayerPropertyEvent += _ => Trace.Add("player");
        var properties = new Dictionary<string, CP_Value> { ["Target_Animal"] = new(CP_JobType.Update_Or_Create, 7) };
        var me = RealTimeNetwork.SessionId;

        if (call == "other for owner 0")
            RealTimeNetwork.SetOtherPlayerProperty_Master(0, properties);
        else if (call == "all with owner 0")
            RealTimeNetwork.SetAllPlayerProperty_Master(new() { [me] = properties, [0] = properties });
        else
            RealTimeNetwork.SetAllPlayerProperty_Master([]);
        Pump();

        // A property that reached the server would come back as an event, so an empty trace stands
        // for nothing sent.
        Saw("");
        Assert.Contains(error, Assert.Single(RoomLog("ERR", "CEL")), StringComparison.Ordinal);
    }

    /// <summary>A trunk with no block is turned away by the client itself, before the merge that would speak of it in the room log.</summary>
    [Fact]
    public void ATrunkWithNothingInItChangesNothingAndSaysOnlyThatItFailed()
    {
        EnterRoom();
        Events.OnChangeCustomRoomPropertyEvent += _ => Trace.Add("room");
        Events.OnChangePlayerPropertyEvent += _ => Trace.Add("player");

        // An empty message under the trunk's id gives the client a trunk without blocks.
        Inject(G_C_TRUNK_PROPERTY, new G_C_Open_Join());
        Pump();

        Saw("");
        Assert.Contains("Error OnChangeProperty", Assert.Single(RoomLog("ERR", "CEL")), StringComparison.Ordinal);
        // The client's own line is under writer "CEL"; a line from the merge would stand under
        // "ERR" and name this field.
        Assert.DoesNotContain(RoomLog("ERR", "ERR"), line => line.Contains("_dic_tmp_property", StringComparison.Ordinal));
    }

    /// <summary>
    /// Adds to the gold in the running room's record of this player, a missing entry counting as 0,
    /// so 3 on top of 3 gives 6. The file is untouched until the room saves, and the player must be
    /// in the room, or there is no record to change.
    /// </summary>
    private void GainGold(int amount)
    {
        var items = GameRoom.Saves.GetPlayerSaveData(RealTimeNetwork.SessionId)!.DicItem;
        items[ItemManager.Gold] = new(ItemManager.Gold, items.GetValueOrDefault(ItemManager.Gold).ItemCount + amount);
    }

    /// <summary>
    /// Updates the connector on the test's thread and checks the condition after each update.
    /// SpinUntil returns false after 30 seconds, which fails the assertion instead of hanging the
    /// run.
    /// </summary>
    private static void PumpWithoutWaiting(Func<bool> until) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            RealTimeInfo.RealTimeConnector.Update();
            return until();
        },
        TimeSpan.FromSeconds(30)));
}
