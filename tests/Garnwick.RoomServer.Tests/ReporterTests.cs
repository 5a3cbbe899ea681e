/*
 * Checks how the result of a finished room reaches a result service and how the answer comes back.
 * A report goes to the server's ResultSink or, without one, is posted to the configured address;
 * with neither, the room is freed and nothing is sent. The answer to a post is queued and reaches
 * its callback when Update runs, whereas a sink's answer is heard within the request call itself.
 */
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
    public void AServerWithNeitherALocalServiceNorAnAddressReportsToNobodyAndFreesTheRoom()
    {
        Rig.Server.ResultSink = null;
        var player = Rig.CreateRoom();

        player.Leave();

        Assert.Empty(Rig.Faults);
        Assert.Empty(Rig.Reports);
        Assert.Equal((true, RoomBaseState.Sleep), (player.IsClosed, Room.State));
    }

    [Fact]
    public void AnAnswerIsQueuedUnderTheNextIdAndHandedOutByUpdate()
    {
        // The body is a JSON string whose content is JSON again, so the answer has to be unwrapped
        // once before roomId 7 can be read.
        using var service = new OneAnswerServer("""
            "{\"sender\":1,\"roomId\":7}"
            """);
        var reporter = new GameBaseClientSession(new(), Rig.Server);
        List<int> rooms = [];
        reporter.MatchingTemplate.OnRealTimeGameResultResCallback = answer => rooms.Add(answer.roomId);

        // HttpPost files the answer under the id after the one it is given, so Id - 1 leads to the
        // response's callback. The callback has not run when the call returns.
        reporter.HttpClient.HttpPost(RealTimeGameResultResponse.Id - 1, service.Url, "{}");
        Assert.Empty(rooms);
        reporter.Update();

        Assert.Equal([7], rooms);
    }

    [Fact]
    public void AReporterHoldsOnlyAsManyMessagesAsItsPoolAndHandsOutAHundredAnUpdate()
    {
        var full = new GameBaseClientSession(new(), Rig.Server);
        // A session's default pool holds 100 messages. The loop uses them all, so the next Enqueue
        // throws.
        for (var i = 0; i < 100; i++)
            full.Messages.Enqueue(full.HttpClient, (int)EInternalProtocol.PAUSE_CLIENT, []);
        var error = Assert.Throws<ArgumentException>(() => full.Messages.Enqueue(full.HttpClient, 0, []));
        Assert.Equal("Object cannot be null", error.Message);

        var roomy = new GameBaseClientSession(new(MessageQueueCapacity: 150), Rig.Server);
        var events = 0;
        roomy.SessionEvent += (_, _) => events++;
        // With a capacity of 150 all 101 messages fit. One Update hands out 100 at most, so the
        // last waits for the second call.
        for (var i = 0; i < 101; i++)
            roomy.Messages.Enqueue(roomy.HttpClient, (int)EInternalProtocol.PAUSE_CLIENT, []);
        roomy.Update();
        Assert.Equal(100, events);
        roomy.Update();
        Assert.Equal(101, events);
    }

    [Theory]
    [InlineData(false, """{"sender":1,"roomId":4}""", null)]
    [InlineData(true, null, "0 0 0")] // taken, but with no answer of its kind: the caller still hears, of an empty one
    [InlineData(true, """{"sender":1,"roomGroupId":2,"roomId":4}""", "1 2 4")]
    public void AWaitingCallerHearsOfEveryReportThatTheServiceTookAndOfNoOther(bool isTaken, string? answer, string? heard)
    {
        var session = new GameBaseClientSession(new(), Rig.Server).HttpClient;
        var protocol = new GameBaseRealTimeMatchingProtocol(new OneAnswerSink(isTaken, answer), session, "");
        List<string> answers = [];

        // The request returns true even when the sink did not take the report, so only the
        // callback tells a caller whether it was delivered.
        Assert.True(protocol.RealTimeGameResultReq(new(), got => answers.Add($"{got.sender} {got.roomGroupId} {got.roomId}")));

        Assert.Equal(heard is null ? [] : [heard], answers);
    }

    [Fact]
    public void AWaitedPostThatFailsIsOnlyWrittenDown()
    {
        using var log = new RoomLog();
        var http = new GameBaseClientSession(new(), Rig.Server).HttpClient;

        http.HttpPost(RealTimeGameResultRequest.Id, "http://127.0.0.1:1/", "{}");

        Assert.Single(log.Complaints());
        Assert.Equal(EClientSessionState.None, http.Session.SessionState);
    }

    /// <summary>
    /// The blocking HttpPost above logs one line and leaves the state at None, but a failed
    /// HttpPostAsync marks the session NetError. Both tests count on nothing listening on port 1 of
    /// this machine.
    /// </summary>
    [Fact]
    public async Task AnUnreachableServiceIsANetworkError()
    {
        var http = new GameBaseClientSession(new(), Rig.Server).HttpClient;

        await http.HttpPostAsync("http://127.0.0.1:1/", "{}");

        Assert.Equal(EClientSessionState.NetError, http.Session.SessionState);
        Assert.False(http.Ping("http://127.0.0.1:1/"));
    }

    private sealed record OneAnswerSink(bool IsTaken, string? Answer) : IGameResultSink
    {
        public bool Request(int protocolId, string requestJson, out string? answerJson)
        {
            answerJson = Answer;
            return IsTaken;
        }
    }
}
