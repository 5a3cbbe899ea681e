using Garnwick.RoomServer.Results;
using Garnwick.Transport.Settings;

namespace Garnwick.RoomServer.Tests;

public sealed class ReporterTests : RigTest
{
    [Fact]
    public async Task AServerWithoutALocalServicePostsItsReport()
    {
        using var service = new OneAnswerServer("""{"sender":1}""");
        (Rig.Server.ResultSink, RealTimeConfig.GAME_RESULT_SERVER_ADDRESS) = (null, service.Url);
        var (master, _) = (Rig.CreateRoom(new() { RoomId = 3 }), Rig.JoinRoom(new() { RoomId = 3 }));

        master.Send(C_G_END_ROOM);

        Assert.Equal(
            """{"ProtocolId":180060,"sender":1,"roomGroupId":0,"roomId":3,"listPlayerResult":[{"userId":"user1"},{"userId":"user2"}],"""
            + "\"rtOperator\":\"m\"}",
            await service.RequestBody.WaitAsync(TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void AReportThatFailsIsAFaultButStillFreesTheRoom()
    {
        Rig.Server.ResultSink = null;
        var player = Rig.CreateRoom();

        player.Leave();

        Assert.StartsWith("FlushPlayerData", Assert.Single(Rig.Faults));
        Assert.Equal((true, RoomBaseState.Sleep), (player.IsClosed, Room.State));
    }

    [Fact]
    public void AnAnswerIsQueuedUnderTheNextIdAndHandedOutByUpdate()
    {
        using var service = new OneAnswerServer("""
            "{\"sender\":1,\"roomId\":7}"
            """);
        var reporter = new GameBaseClientSession(new(), Rig.Server);
        List<int> rooms = [];
        reporter.MatchingTemplate.OnRealTimeGameResultResCallback = answer => rooms.Add(answer.roomId);

        reporter.HttpClient.HttpPost(RealTimeGameResultResponse.Id - 1, service.Url, "{}");
        Assert.Empty(rooms);
        reporter.Update();

        Assert.Equal([7], rooms);
    }

    [Fact]
    public async Task AnUnreachableServiceIsANetworkError()
    {
        var http = new GameBaseClientSession(new(), Rig.Server).HttpClient;

        await http.HttpPostAsync("http://127.0.0.1:1/", "{}");

        Assert.Equal(EClientSessionState.NetError, http.Session.SessionState);
        Assert.False(http.Ping("http://127.0.0.1:1/"));
    }
}
