/*
 * Checks how a room server starts, quits, treats stray packets and runs its timed chores. RigTest
 * supplies the running server as Rig, and a test sends packets through a test player or moves the
 * rig's clock with Advance, then reads rooms, store values and log lines. Tests of starting and
 * quitting set up a second server beside the first. Both read the same static RealTimeConfig, so a
 * test sets the port right before Init. The statistics and load tests at the end call Housekeeper
 * and LoadMonitor directly.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Garnwick.Core.Randomness;
using Garnwick.RoomServer.Housekeeping;
using Garnwick.Transport.Definitions;
using Garnwick.Transport.Settings;

namespace Garnwick.RoomServer.Tests;

public sealed class HousekeepingTests : RigTest
{
    [Fact]
    public void ASecondServerRunsWithoutTheListenerWhenThePortIsTaken()
    {
        var second = new RealTimeServer();
        using var rig = new RoomServerRig(second, () =>
        {
            RealTimeConfig.GAME_SERVER_PORT = Rig.Server.Port;
            return second.Init("Second", typeof(NotingRoom), null);
        });

        // Port 0 together with a ListenFailure text marks a server that came up without its
        // listener. Its 20 rooms are there all the same, and the one create answer for room 19,
        // the last id of 0 to 19, shows that it still plays.
        Assert.Equal((0, 20), (second.Port, second.CountRoomPerGroup));
        Assert.Contains($":{Rig.Server.Port} cannot be listened on", second.ListenFailure);
        Assert.Equal(1, rig.CreateRoom(new() { RoomId = 19 }).Count(G_C_CREATE_ROOM));
    }

    [Fact]
    public void AStoreHostThatCannotBeReachedEndsTheStart()
    {
        using var log = new RoomLog();
        // A ShutdownWait of zero spares this test the second that a shutdown takes with the
        // default value.
        var second = new RealTimeServer { CountRoomGroup = 1, ShutdownWait = TimeSpan.Zero };
        var host = RealTimeConfig.REDIS_IP;
        try
        {
            RealTimeConfig.REDIS_IP = "127.0.0.1";
            RealTimeConfig.REDIS_PORT = 1;
            Assert.False(second.Init("Second", typeof(NotingRoom), null));
        }
        finally
        {
            RealTimeConfig.REDIS_IP = host;
            second.Shutdown();
        }

        // Init answers false instead of throwing, and the failure is written once at each step on
        // its way out. The list is compared whole and in order, so one more complaint fails the
        // test too.
        Assert.Equal(["global_msg_client_.Subscribe Fail", "InitFinal fail", "[CEL] [L] Init Fail"], log.Complaints());
    }

    [Fact]
    public void TheShutdownWaitsASecondOnceTheListenerIsShut()
    {
        var second = new RealTimeServer { CountRoomGroup = 1 };
        RealTimeConfig.GAME_SERVER_PORT = 0;
        Assert.True(second.Init("Second", typeof(NotingRoom), null));

        var watch = System.Diagnostics.Stopwatch.StartNew();
        second.Shutdown();

        // Only the lower bound matters. The stopwatch measures real time, which Rig.Advance does
        // not move, and a slow machine may take as long as it likes.
        Assert.InRange(watch.ElapsedMilliseconds, 1000, long.MaxValue);
    }

    [Fact]
    public void AShutdownThatBreaksOnTheWayIsWrittenDownAndDoesNotStopTheQuit()
    {
        using var log = new RoomLog();
        var second = new BrokenDisconnectServer { CountRoomGroup = 1 };
        RealTimeConfig.GAME_SERVER_PORT = 0;
        Assert.True(second.Init("Second", typeof(NotingRoom), null));
        // The shutdown needs a session to disconnect, or the throwing override would not be
        // reached.
        Assert.NotNull(second.AcceptLoopback());
        // Takes out what the start has logged, so that the comparison below sees only the lines of
        // the shutdown.
        log.Complaints();

        second.Shutdown();

        // The quit goes on past the fault, with the one line that names it.
        Assert.Equal(["RoomServer Shutdown:the link is already gone"], log.Complaints());
        Assert.False(second.IsRunning);
    }

    /// <summary>
    /// Fails on each disconnect. Its message text is what the test looks for after the "RoomServer
    /// Shutdown:" prefix.
    /// </summary>
    private sealed class BrokenDisconnectServer : RealTimeServer
    {
        protected override void OnDisconnected(Garnwick.Transport.Sessions.LSession session) =>
            throw new InvalidOperationException("the link is already gone");
    }

    [Fact]
    public void ANoticeWithoutASessionThatIsNotTheServersOwnIsDroppedWithAWord()
    {
        using var log = new RoomLog();
        var player = Rig.CreateRoom();
        log.Complaints();

        // The room exists and is open, so the missing session is the only reason to drop this
        // packet. Had it been carried out, the room would be closed to joiners, which the state
        // check below would show.
        Rig.Server.OnRecvPacket(0, 0, (ushort)C_G_CLOSE_JOIN, session: null);
        Rig.Settle();

        Assert.Equal(["null == _session:0"], log.Complaints());
        Assert.Equal((RoomBaseState.Open, false), (Room.State, player.IsClosed));
    }

    [Fact]
    public void AnEntryForARoomThatTheGroupLacksIsDroppedAndAPlayersOneEndsItsSession()
    {
        using var log = new RoomLog();

        // The hand-in now lets through ids up to 24, while each group still has its 20 rooms.
        Rig.Server.CountRoomPerGroup = 25;
        try
        {
            // Id 22 passes the raised limit of 25 but lies beyond the last real room, 19. This
            // packet goes first, so a complaint about it would take index 0 of the log, where the
            // player's line is expected.
            Rig.Server.OnRecvPacket(0, 22, (ushort)W_G_RESPONSE_GAME_RESULT, session: null);
            var player = Rig.CreateRoom(new() { RoomId = 22 });

            // The result answer went nowhere without a word; the player's request said which room it lacked.
            Assert.Equal($"room_id:22, session_id:{player.ServerSide.SessionId}", log.Complaints()[0]);
            Assert.True(player.IsClosed);
            Assert.DoesNotContain(Rig.TakeFaults(), fault => fault.Contains($"{(int)W_G_RESPONSE_GAME_RESULT}"));
        }
        finally
        {
            // Put back even when an assertion fails, since the rig's server goes on being used
            // after the test body.
            Rig.Server.CountRoomPerGroup = DEFAULT_COUNT_ROOM_PER_GROUP;
        }
    }

    [Fact]
    public void APacketWhoseSessionNoLongerNamesARoomWhenItIsRunEndsTheSession()
    {
        var player = Rig.CreateRoom();
        // Lockstep has to come before the post. Otherwise the room could run the packet before the
        // session is reset, and the echo would be answered.
        Rig.Server.RunInLockstep();
        player.Post(TestPacket.Echo, new Position { X = 1 });

        // As a session handed back to the pool is, while its packet still waits.
        player.ServerSide.Reset();
        Rig.Server.WaitUntilIdle();

        Assert.Equal((0, true), (player.Count(TestPacket.Echo), player.IsClosed));
    }

    [Fact]
    public void ASeededRunDoesNotDependOnTheNumberOfProcessors()
    {
        Assert.Equal(FirstDrawAfterStart(groups: 1), FirstDrawAfterStart(groups: 3));

        // Seeds afresh before each start, so both runs begin from the same state. If starting took
        // one source for each group, the source created here would be the second after one group
        // and the fourth after three, and the draws would differ.
        static int FirstDrawAfterStart(int groups)
        {
            RandomSources.Seed(1);
            using var rig = RoomServerRig.Start<NotingRoom>(groups: groups);
            return RandomSources.Create().Next();
        }
    }

    [Fact]
    public async Task ATcpClientGetsNoSessionAndIsClosed()
    {
        using var client = new TcpClient();
        await client.ConnectAsync(IPAddress.Loopback, Rig.Server.Port);

        // A read of 0 bytes means that the other side has closed the stream. If the server left
        // the connection open, the wait would end in a TimeoutException after 30 seconds instead
        // of hanging the run.
        Assert.Equal(0, await client.GetStream().ReadAsync(new byte[1]).AsTask().WaitAsync(TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public async Task InLockstepRoomsRunOnlyWhileTheyAreWaitedFor()
    {
        var player = Rig.CreateRoom();
        Rig.Server.RunInLockstep();

        player.Post(TestPacket.Echo);
        // Real time, so that a room running on its own would have had the chance to answer before
        // the count is checked.
        await Task.Delay(50);
        Assert.Equal(0, player.Count(TestPacket.Echo));

        Rig.Server.WaitUntilIdle();
        Assert.Equal(1, player.Count(TestPacket.Echo));
    }

    [Fact]
    public void RoomsAreAddedOnceFewerThanFiftyAreFree()
    {
        // Spreads 30 rooms over the four groups: i = 29 gives group 1, room 7. Of 80 rooms 50 stay
        // free, which is just enough for none to be added.
        for (var i = 0; i < 30; i++)
            Create(group: i % 4, room: i / 4);
        Rig.Advance(11_000);
        Assert.Equal(80, Rig.Server.TotalRoomCount);

        // The 31st room leaves 49 free. The next check adds 40, ten to each of the four groups, so
        // the ids 20 to 29 are new.
        Create(group: 0, room: 19);
        Rig.Advance(5000);

        Assert.Equal(120, Rig.Server.TotalRoomCount);

        // The rooms of the start are listed as the server comes up; the added ones by the next republish of their group.
        var added = Rig.Server.GetRoom(2, 25).MatchKey;
        Assert.Null(Store.GetString(RK_ROOM_LIST + added));
        Rig.Advance(20_000);
        Assert.NotNull(Store.GetString(RK_ROOM_LIST + added));
        Assert.False(Create(group: 3, room: 29).IsClosed);
    }

    [Fact]
    public void AStatusThatIsNoNumberStartsTheChoresOverEveryFiveSeconds()
    {
        Store.SetString(RK_BACKOFFICE_SERVERSTATUS, "not a number");
        // With 31 rooms taken only 49 are free, so rooms would be added if the chores got that
        // far. Starting over every five seconds keeps them from reaching the tenth second, when
        // that check comes.
        for (var i = 0; i < 31; i++)
            Create(group: i % 4, room: i / 4);
        Rig.Advance(30_000);
        Assert.Equal(80, Rig.Server.TotalRoomCount);

        // The last start over was at 30 s, so the rooms come ten seconds after it.
        Store.Delete(RK_BACKOFFICE_SERVERSTATUS);
        Rig.Advance(9_000);
        Assert.Equal(80, Rig.Server.TotalRoomCount);
        Rig.Advance(1_000);
        Assert.Equal(120, Rig.Server.TotalRoomCount);
    }

    [Fact]
    public void ARepairOrderEndsEveryRoomAndKeepsPlayersOutUntilItIsLifted()
    {
        var player = Rig.CreateRoom();
        // The status is read within the five seconds advanced here. The running room then ends
        // with its report, and a new create is answered by closing the session.
        Store.SetString(RK_BACKOFFICE_SERVERSTATUS, "2");
        Rig.Advance(5000);
        Assert.Equal((1, 1), (player.Count(G_C_END_ROOM), Rig.Reports.Count));
        Assert.True(Rig.CreateRoom().IsClosed);

        // The order is replaced by an unreadable value and then by none, and only after both is a
        // room asked for. Nothing is claimed about the state in between.
        Store.SetString(RK_BACKOFFICE_SERVERSTATUS, "not a number");
        Rig.Advance(5000);
        Store.Delete(RK_BACKOFFICE_SERVERSTATUS);
        Rig.Advance(5000);
        AssertStillServes(Rig.CreateRoom());
    }

    [Fact]
    public void EndedRoomsShowInTheStatistics()
    {
        foreach (var seconds in new[] { 10, 20, 40 })
        {
            var player = Rig.CreateRoom();
            Rig.Advance(seconds * 1000);
            player.Leave();
        }

        var line = Housekeeper.Describe(Rig.Server, new LoadMonitor());
        // The play times average 70 / 3 = 23.3, given as 23. Each room has ended before the next
        // begins, so none is running, and 80 is four groups of 20.
        Assert.Equal((23, 4, 0, 80), (line.EmaRoomPlayTime, line.EmaRoomPlayerCount, line.RunningRoomCount, line.MaxRoomCount));
    }

    [Fact]
    public void TheStatisticsLineNamesItsFiguresInItsOwnOrder()
    {
        Rig.CreateRoom();

        var line = JsonNode.Parse(JsonRecords.Write(Housekeeper.Describe(Rig.Server, new LoadMonitor())))!.AsObject();

        string[] keys =
        [
            "GameId", "IpPort", "ProjectName", "EmaOsCpuUsage", "CurOsMemoryUsage", "ConnectedSessionCount", "RunningRoomCount",
            "MaxRoomCount", "MaxSessionCount", "EmaRoomPlayerCount", "EmaRoomPlayTime", "EmaRecvMsgPerSec", "EmaSendMsgPerSec",
            "EmaRecvBytePerSec", "EmaSendBytePerSec", "MaxRecvMsgPerSec", "MaxSendMsgPerSec", "MaxRecvBytePerSec", "MaxSendBytePerSec",
            "MaxRecvAccumulateMsg", "MaxSendAccumulateMsg", "MaxRecvAccumulateByte", "MaxSendAccumulateByte",
        ];
        // Compares names and order at once, as the parsed object keeps the order of the text.
        // Adding, renaming or moving a figure breaks this.
        Assert.Equal(keys, line.Select(pair => pair.Key));
        Assert.Equal(
            ($"{RealTimeConfig.GAME_SERVER_IP}:{RealTimeConfig.GAME_SERVER_PORT}", 1, 80),
            ((string)line["IpPort"]!, (int)line["RunningRoomCount"]!, (int)line["MaxRoomCount"]!));
    }

    [Theory]
    [InlineData(false, 15, 7)]
    [InlineData(true, 15, 7)]
    public void EachPacketARoomReceivesCountsOnceAndAgainWithItsBodyWhenItsHandlerRuns(bool drops, int messages, int rate)
    {
        var player = Rig.CreateRoom();
        for (var i = 0; i < 5; i++)
            player.Send(TestPacket.Echo, new Position { X = 7 });
        Rig.Advance(1000);
        if (drops)
            player.Drop();
        else
            player.Leave();

        // The request, its completion, five echoes and the leave or the notice of the lost connection, in one second: eight on arrival,
        // seven more with their bodies. The leave's own second count comes after its handler has ended the play, and the notice has no body.
        var recv = Rig.Server.BackOfficeData.Recv;
        Assert.Equal((messages, rate), (recv.MaxAccumulateMsg, recv.MsgPerSec.Max));
    }

    [Fact]
    public void TheExceptionQueueKeepsOnlyItsFirstTwentyOneTexts()
    {
        // Which of the 40 texts get in depends on the threads, so only the count and the first
        // entry are checked. That first entry is from the start, leaving room for 20 faults.
        Parallel.For(0, 40, i => Rig.Server.PushExceMsg($"fault {i}"));

        Assert.Equal(21, Rig.Server.ExceptionTexts.Count);
        Assert.Equal("Game Server Is Running", Rig.Server.ExceptionTexts.First());
    }

    // Sixty samples make a plain mean; the first smoothed one after them stops scale-out at 70 or more, memory first.
    [Theory]
    [InlineData(80, 0, "Stop Scale Out, Ema:80")]
    [InlineData(80, 70, "Stop Scale Out, Memory:70")]
    [InlineData(0, 70, "Stop Scale Out, Memory:70")]
    [InlineData(69, 69, null)]
    public void LoadStopsScaleOutOnlyAfterItsFirstMinute(int cpu, int memory, string? line)
    {
        using var log = new RoomLog();
        var load = new LoadMonitor();
        for (var i = 0; i < 60; i++)
            load.Sample(cpu, memory);
        // The sixtieth sample does not count yet, even with a mean of 80. As the samples are all
        // alike, smoothing leaves the value as it is, so 69 and 70 test the limit exactly.
        Assert.False(load.IsOverloaded);

        load.Sample(cpu, memory);
        Assert.Equal(line is not null, load.IsOverloaded);
        Assert.Equal(line is null ? [] : [line], log.Messages().Where(text => text.Contains("Stop Scale Out")).Select(Message));

        // Cuts the bare message out of a log line, from "Stop" up to the last separator, so that
        // whatever surrounds it plays no part.
        static string Message(string text) => text[(text.IndexOf("Stop", StringComparison.Ordinal))..text.LastIndexOf(" | ", StringComparison.Ordinal)];
    }

    [Fact]
    public async Task ALoadSampleThatBreaksIsWrittenDownAndTheSamplingGoesOn()
    {
        using var log = new RoomLog();
        using var stop = new CancellationTokenSource();
        var calls = 0;

        // The first two calls throw and the third cancels. Three calls therefore show both that a
        // fault does not end the loop and that the cancelled token does, without an exception
        // reaching the await.
        await Housekeeper.SampleCpuUntilStopped(_ =>
        {
            if (++calls < 3)
                throw new IOException($"no reading {calls}");
            stop.Cancel();
            return Task.CompletedTask;
        }, stop.Token);

        Assert.Equal(3, calls);
        var written = log.Messages().Where(text => text.Contains("CpuCalcThread:")).ToList();
        Assert.Equal(2, written.Count);
        Assert.Contains("no reading 1", written[0]);
        Assert.Contains("no reading 2", written[1]);
    }

    /// <summary>
    /// Asks for a room in a chosen group, which is set on the finished request. The player comes
    /// back whether or not the server agreed, so a caller who cares has to look at IsClosed.
    /// </summary>
    private TestPlayer Create(int group, int room)
    {
        var request = new RoomRequest { RoomId = room }.ToCreate(Rig.Prepare(new()));
        request.RoomGroupId = group;
        var player = Rig.Connect();
        player.Send(C_G_CREATE_ROOM, request);
        return player;
    }
}
