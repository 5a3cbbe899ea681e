/*
 * Checks what the real-time facade does with calls and packets about a room: who may use the
 * master's calls, how refusals are logged, and what state a second start, a rejoin, a reset or a
 * master change leaves. A test calls RealTimeNetwork or injects a server packet, then Pump lets
 * the handlers run, which write to Trace. Results are read from Trace, the packets sent, the log
 * by level and RealTimeInfo. EnterRoom puts the client in a room as its master.
 */
using Garnwick.Client.RealTime;
using Garnwick.Protocol.Rooms;
using static Garnwick.Transport.Definitions.RTDefine;
using static Garnwick.Transport.Definitions.RTDefine.SystemPacketId;

namespace Garnwick.Client.Tests.RealTime;

public sealed class FacadeTests : RoomClientTest
{
    [Fact]
    public void OnlyTheMasterRenamesTheRoomAndItNeedsNoRoomCheckToTry()
    {
        // Outside a room this call stays silent, unlike the ban and change-master calls below,
        // which warn that a room is needed.
        RealTimeNetwork.ChangeRoomData_Master("Outside");
        Assert.Empty(RoomLog("WRN", "CEL"));

        EnterRoom();
        Events.OnChangeRoomDataEvent += Trace.Add;
        RealTimeNetwork.ChangeRoomData_Master("Glade");
        Pump();

        Saw("Glade");
        Assert.Single(Sent(C_G_CHANGE_ROOM_DATA));
    }

    /// <summary>
    /// The game hears the same create-failed:Error from all three operations; the difference lies
    /// only in the log level.
    /// </summary>
    [Theory]
    [InlineData("create", "WRN")]
    [InlineData("join or create", "ERR")]
    [InlineData("query join or create", "ERR")]
    public void ARefusedCreateOptionIsAWarningForACreateAndAnErrorForAJoinOrCreate(string operation, string kind)
    {
        var option = new RT_CreateRoomOption { RoomOption = new(RoomType.Pve, 1, 0, 0, "", CreateStateType.Private, isCreateCode: false) };
        // The query call takes its query between the two arguments that the others share, so a
        // lambda brings it to the same shape.
        Action<RT_MatchingInfo, RT_CreateRoomOption> call = operation switch
        {
            "create" => RealTimeNetwork.CreateRoom,
            "join or create" => RealTimeNetwork.JoinRandomOrCreateRoom,
            _ => (info, create) => RealTimeNetwork.OpJoinRandomOrCreateRoom(info, "P1 == 1", create),
        };

        call(Me, option);
        Pump();

        Saw("create-failed:Error");
        Assert.Contains("InitCreate Fail", Assert.Single(RoomLog(kind, "CEL")));
    }

    /// <summary>Handing the master to oneself or banning oneself is refused only where a master asks, in a room.</summary>
    [Theory]
    [InlineData("change master")]
    [InlineData("ban")]
    public void OnlyAMasterInARoomIsToldThatItCannotNameItself(string operation)
    {
        var (call, id) = operation == "ban"
            ? ((Action)(() => RealTimeNetwork.BanPlayer_Master(RealTimeNetwork.SessionId, false)), C_G_BAN_PLAYER)
            : (() => RealTimeNetwork.ChangeMaster_Master(RealTimeNetwork.SessionId), C_G_CHANGE_MASTER);

        // The room check comes before the self check, so outside a room there is a warning and no
        // error.
        call();
        Assert.Empty(RoomLog("ERR", "CEL"));
        Assert.Contains("You Need To Join In Room", Assert.Single(RoomLog("WRN", "CEL")));

        EnterRoom();
        call();
        Assert.Contains("_session_id == SessionId", Assert.Single(RoomLog("ERR", "CEL")));

        var me = RealTimeNetwork.SessionId;
        // Hands the master to another session. The call is then dropped without a word: each log
        // still holds its one line from before, and no request has gone out.
        Inject(G_C_CHANGE_MASTER, new G_C_Change_Master { BeforeMasterSessionId = me, AfterMasterSessionId = me + 1 });
        Pump();
        call();
        Assert.Single(RoomLog("ERR", "CEL"));
        Assert.Single(RoomLog("WRN", "CEL"));
        Assert.Empty(Sent(id));
    }

    [Fact]
    public void ASecondStartKeepsTheHandlersOfTheFirst()
    {
        // This handler would write "other list", so hearing rooms:0/0 shows that the first
        // handlers still answer. Init returns true all the same, so its result does not tell whose
        // handlers are in use.
        var other = new RoomHandlers(new ClientEventHandler(), (_, _) => Trace.Add("other list"), (_, _) => { }, () => { });

        Assert.True(RealTimeNetwork.Init(other));
        RealTimeNetwork.GetJoinAbleRoomList(1, 10);
        Pump();

        Saw("rooms:0/0");
    }

    [Fact]
    public void ARejoinCheckForgetsTheRoomsObjectsAndARejoinEntersWithItsTeamButNoRoomType()
    {
        const string thing = "Test/Thing";
        Templates.Register(thing, () =>
        {
            var made = new SceneObject("Thing");
            made.Add<RealTimeView>();
            return made;
        });
        var room = RealTimeNetwork.SetTupleByRoomInfo(new RT_RedisRoomInfo { RoomId = 4, RoomType = RoomType.Pve });
        // Uses the ids 9 and 60, which the same call can use again after the rejoin check because
        // the check forgets the room's objects.
        Assert.NotNull(RealTimeNetwork.InstantiateLocal(9, 60, thing, default));

        MatchingHelper.InitCanReJoin(Me);
        RealTimeNetwork.ResReJoin(true, 2, room);
        Assert.Equal((4, RoomType.Pve), (RealTimeInfo.CACHE_ROOM_INFO!.RoomId, RealTimeInfo.CACHE_ROOM_INFO.Option.RoomType));
        Assert.NotNull(RealTimeNetwork.InstantiateLocal(9, 60, thing, default));
        Pump();

        MatchingHelper.InitReJoin(Me);
        RealTimeNetwork.ResReJoin(true, 2, room);
        // The answer's room says Pve, yet the option holds None: right after a rejoin the room
        // type cannot be read from ROOM_OPTION. The check before it did keep the type, in
        // CACHE_ROOM_INFO.
        Assert.Equal((RoomType.None, 2), (RealTimeInfo.ROOM_OPTION!.RoomType, RealTimeInfo.TEAM_TYPE));
        Pump();

        MatchingHelper.InitReJoin(Me);
        // A refused answer that carries team 3 leaves the team at 2, so the team is taken only
        // from an accepted one.
        RealTimeNetwork.ResReJoin(false, 3, room);
        Pump();
        Assert.Equal(2, RealTimeInfo.TEAM_TYPE);
        Saw("rejoin-failed rejoin-failed");
    }

    [Fact]
    public void AResetForgetsWhereTheClientStandsAndEndsTheConnectionSoThatTheRoomSavesThePlayer()
    {
        EnterRoom();

        RealTimeNetwork.Reset();

        // No Pump has run since Reset, so the call itself must clear the flags and the state.
        Assert.Equal((false, false, SesionState.None), (RealTimeNetwork.IsInRoom, RealTimeNetwork.TryInRoom, RealTimeInfo.STATE));
        Assert.False(RealTimeInfo.RealTimeConnector.SendMsg(C_G_OPEN_JOIN));
    }

    [Fact]
    public void AMasterChangeTakesTheFlagFromTheMasterEvenWhenItIsHandedToItself()
    {
        EnterRoom();
        var me = RealTimeNetwork.SessionId;

        // The client is named as both old and new master, and losing the flag wins. In the second
        // packet it is only the new one, so it gains the flag.
        Inject(G_C_CHANGE_MASTER, new G_C_Change_Master { BeforeMasterSessionId = me, AfterMasterSessionId = me });
        Pump();
        Assert.False(RealTimeNetwork.IsMasterClient);

        Inject(G_C_CHANGE_MASTER, new G_C_Change_Master { BeforeMasterSessionId = me + 1, AfterMasterSessionId = me });
        Pump();
        Assert.True(RealTimeNetwork.IsMasterClient);
    }
}
