using Garnwick.Client.RealTime;
using Garnwick.Protocol.Rooms;
using static Garnwick.Transport.Definitions.RTDefine.SystemPacketId;

namespace Garnwick.Client.Tests.RealTime;

/// <summary>The event manager's own account of the room: who is in it, in what order, and what each happening leaves behind.</summary>
public sealed class PlayerListTests : RoomClientTest
{
    private const ulong Ann = 5, Cid = 3, Nobody = 99;

    [Fact]
    public void AJoinListsTheOthersThenMeOneEventEachAndTheMasterComesFirstOnlyWhenReadSorted()
    {
        EnterRoom();
        List<ulong> asListed = [];
        Events.OnChangePlayerListEvent += players => asListed = [.. players.Select(player => player.SessionId)];
        var me = RealTimeNetwork.SessionId;

        Inject(G_C_JOIN_ROOM, new G_C_Join_Room
        {
            Me = new() { SessionId = me, Nickname = "Me" },
            RoomData = new(),
            RejoinOption = new(),
            OtherPlayer = { new Player { SessionId = Ann, Nickname = "Ann" }, new Player { SessionId = Cid, Nickname = "Cid" } },
        });
        Pump();

        // Three list events, then one joined; before any read the list stands in arrival order.
        Saw("players:1 players:2 players:3 joined");
        Assert.Equal([Ann, Cid, me], asListed);

        // Nobody is marked master: by session id alone.
        Assert.Equal([me, Cid, Ann], Events.GetPlayerList.Select(player => player.SessionId));

        Inject(G_C_CHANGE_MASTER, new G_C_Change_Master { BeforeMasterSessionId = me, AfterMasterSessionId = Ann });
        Pump();
        Assert.Equal([Ann, me, Cid], Events.GetPlayerList.Select(player => player.SessionId));

        // Someone who is not listed leaving changes nothing, yet is still heard of.
        var departures = 0;
        Events.OnOutPlayerEvent += _ => departures++;
        Inject(G_C_OUT_PLAYER, new G_C_Out_Player { SessionId = Nobody });
        Pump();
        Assert.Equal((1, 3, ""), (departures, Events.GetPlayerCount(), Events.GetPlayerName(Nobody)));
        Saw("");
    }

    [Fact]
    public void AFailedJoinForgetsTheLastRoomWhereADisconnectionDoesNot()
    {
        Assert.Null(Events.RoomData);
        EnterRoom();
        RealTimeNetwork.OutRoom();
        Pump();
        Saw("disconnected");
        Assert.NotNull(Events.RoomData);

        RealTimeNetwork.JoinPrivateRoom(Me, 1234);
        Pump(4);
        Saw("join-failed:Error");
        Assert.Null(Events.RoomData);
    }
}
