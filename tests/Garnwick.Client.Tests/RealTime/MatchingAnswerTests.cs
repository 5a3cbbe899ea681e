using Garnwick.Client.RealTime;
using Garnwick.Protocol.Rooms;
using Garnwick.Transport.Frames;
using static Garnwick.Transport.Definitions.RTDefine;
using static Garnwick.Transport.Definitions.RTDefine.SystemPacketId;

namespace Garnwick.Client.Tests.RealTime;

/// <summary>What the facade makes of matching's answers, worked out by hand from the rules of the answers.</summary>
public sealed class MatchingAnswerTests : RoomClientTest
{
    /// <summary>Only reason 1 means the player still has a room to go back to; every other reason is a plain error.</summary>
    [Theory]
    [InlineData("create", 0, "create-failed:Error")]
    [InlineData("create", 1, "create-failed:ReJoin_Session")]
    [InlineData("create", 2, "create-failed:Error")]
    [InlineData("join-or-create", 1, "create-failed:ReJoin_Session")]
    [InlineData("random join", 1, "join-failed:ReJoin_Session")]
    [InlineData("random join", 2, "join-failed:Error")]
    [InlineData("private join", 1, "join-failed:ReJoin_Session")]
    [InlineData("private join", 0, "join-failed:Error")]
    [InlineData("join room", 1, "join-failed:ReJoin_Session")]
    public void AFailedAnswerReportsReasonOneAsARejoinSessionAndAnyOtherAsAnError(string answer, int reason, string heard)
    {
        if (answer is "create" or "join-or-create")
            Assert.True(MatchingHelper.InitCreate(Me, Party()));
        else
            MatchingHelper.InitJoin(Me);

        switch (answer)
        {
            case "create":
                RealTimeNetwork.ResCreateRoom(false, "", 0, 0, 0, 0, 0, 0, 0, 0, "", reason);
                break;
            case "join-or-create":
                RealTimeNetwork.ResJoinRandomOrCreateRoom(false, "", 0, 0, 0, 0, 0, 0, 0, 0, "", reason);
                break;
            case "random join":
                RealTimeNetwork.ResJoinRandomRoom(false, "", 0, 0, 0, 0, 0, 0, 0, 0, "", reason);
                break;
            case "private join":
                RealTimeNetwork.ResJoinPrivateRoom(false, "", 0, 0, 0, 0, reason);
                break;
            default:
                RealTimeNetwork.ResJoinRoom(false, reason);
                break;
        }
        Pump();

        Saw(heard);
        Assert.Empty(Sent(C_G_CREATE_ROOM));
        Assert.Empty(Sent(C_G_JOIN_ROOM));
    }

    /// <summary>A join-or-create answer without players is a room reserved for this client to create; with players, one to join.</summary>
    [Theory]
    [InlineData(0, C_G_CREATE_ROOM)]
    [InlineData(1, C_G_JOIN_ROOM)]
    [InlineData(4, C_G_JOIN_ROOM)]
    public void AJoinOrCreateAnswerCreatesOnlyARoomWithoutPlayers(int players, SystemPacketId request)
    {
        Assert.True(MatchingHelper.InitCreate(Me, Party()));

        RealTimeNetwork.ResJoinRandomOrCreateRoom(true, "", 0, 0, 0, players, (int)RoomType.Pve, 1, 0, 0, "", 0);

        var other = request == C_G_CREATE_ROOM ? C_G_JOIN_ROOM : C_G_CREATE_ROOM;
        Assert.Single(Sent(request));
        Assert.Empty(Sent(other));
    }

    /// <summary>The bounds that the game gives count from 1; the service is asked for ranks from 0, never below it.</summary>
    [Theory]
    [InlineData(1, 10, "0-9")]
    [InlineData(0, 0, "0-0")]
    [InlineData(1, 1, "0-0")]
    [InlineData(-3, 2, "0-1")]
    [InlineData(11, 20, "10-19")]
    public void ARoomListAsksTheServiceForRanksFromNought(int from, int to, string ranks)
    {
        RealTimeNetwork.SetMatchingApi(roomList: (first, last, query, matchId) => Trace.Add($"{first}-{last} '{query}' {matchId}"));

        RealTimeNetwork.GetJoinAbleRoomList(from, to, "P1 == 2");

        Saw($"{ranks} 'P1 == 2' m");
        Assert.False(RealTimeNetwork.TryInRoom);
    }

    [Fact]
    public void WithoutTheServiceARoomListIsEmptyAndEveryMatchingCallFails()
    {
        RealTimeNetwork.SetMatchingApi();

        RealTimeNetwork.GetJoinAbleRoomList(1, 10);
        Pump();
        RealTimeNetwork.JoinRandomRoom(Me, RoomType.Pve);
        Pump();
        RealTimeNetwork.CreateRoom(Me, Party());
        Pump();

        Saw("rooms:0/0 join-failed:Error create-failed:Error");
    }

    /// <summary>A failure drops the room's messages that wait, but not a room list queued before it, which comes first.</summary>
    [Fact]
    public void AFailureDropsTheWaitingRoomMessagesButKeepsARoomListAheadOfIt()
    {
        EnterRoom();
        Events.OnOpenJoinEvent += () => Trace.Add("open");
        Inject(G_C_OPEN_JOIN, new G_C_Open_Join());
        RealTimeInfo.RealTimeConnector.PushRoomList([], 3);
        Inject(G_C_OPEN_JOIN, new G_C_Open_Join());

        RealTimeInfo.RealTimeConnector.RoomFailProcess(FailReasonType.Error);
        Pump();

        Saw("rooms:0/3 disconnected");
    }

    /// <summary>A ping asked for on the way to a room is -1 at the next pump, and the way to the room stays blocked.</summary>
    [Fact]
    public void APingDuringAMatchingCallIsMinusOneAndLeavesThatCallUnderWay()
    {
        MatchingHelper.InitJoin(Me);

        RealTimeNetwork.GetPing();
        Saw("");
        Pump();

        Saw("ping:-1");
        Assert.Equal((true, SesionState.Try_Connect_GameServer_And_Join_Room), (RealTimeNetwork.TryInRoom, RealTimeInfo.STATE));
        Assert.Contains("You Alreay Called Api", Assert.Single(RoomLog("WRN", "CEL")), StringComparison.Ordinal);
    }

    [Fact]
    public void AnEndOfRoomWithoutSavesCarriesNoEntries()
    {
        EnterRoom();

        RealTimeNetwork.EndRoom_Master();

        var frame = Assert.Single(Sent(C_G_END_ROOM));
        Assert.Empty(C_G_End_Room.Parser.ParseFrom(frame.AsSpan(VXDefine.SIZE_PACKET_HEADER)).ListSavePlayerData);
    }

    [Fact]
    public void AGlobalMessageIsRefusedUnderTheShippedSettingAndNothingGoesOut()
    {
        EnterRoom();

        RealTimeNetwork.PushGlobalMessage("hello");

        Assert.Empty(Sent(C_G_GLOBAL_MESSAGE));
        Assert.Contains("Can't Push Global Message", Assert.Single(RoomLog("ERR", "CEL")), StringComparison.Ordinal);
    }
}
