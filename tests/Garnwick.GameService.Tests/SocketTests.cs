/*
 * Runs a real NetServiceServer on a loopback port and checks which session events its game sees as
 * clients log in, drop, return, pause or misbehave. Join makes a client that is logged in, Open a
 * bare socket for hand-made frames. Pass moves the stepped clock and runs one server update, and
 * Saw waits for events, compares them in order and empties the queue. Events come from other
 * threads, so a test waits with Saw or Until before it moves the clock or relies on LastPeer.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Garnwick.GameService.Net;
using Garnwick.GameService.Sockets;

namespace Garnwick.GameService.Tests;

public sealed class SocketTests : ServiceTest
{
    private const int Chat = 900;
    private const string SessionId = "secret-session";

    private static readonly NetServiceConfig Config = new() { BufferSize = 256, MaxConnectionNum = 8, KeepAliveTime = 5000 };

    private readonly NetServiceServer server = new();
    private readonly Hosted game = new();

    public SocketTests()
    {
        game.Init(new GameSessionConfig { Id = "game", MessageQueueCapacity = 100, MessageBufferSize = 256 });
        server.Init(Config);
        // The game is attached before the start, because a server without one acknowledges logins
        // without judging them and no event would reach the tests.
        server.SetGameSession(game);
        server.Start();
    }

    public override void Dispose()
    {
        // The server stops first, so its connections no longer feed the game when that is
        // disposed. Some tests have destroyed it already, so Destroy has to bear a second call.
        server.Destroy();
        game.Dispose();
        base.Dispose();
    }

    [Fact]
    public void FramesAreFoundWhereverTheReadsEnd()
    {
        // The frames take 11, 8 and 9 bytes, a header of 8 plus the body, so 28 in all. The middle
        // one has no body and must still be reported.
        byte[] stream =
            [.. MessageParser.WriteBuffer(8, [1, 2, 3]), .. MessageParser.WriteBuffer(9, []), .. MessageParser.WriteBuffer(10, [4])];
        for (var size = 1; size <= stream.Length; size++)
        {
            // Room for 11 bytes is just enough for the longest frame, so the parser has to reuse
            // its space from one frame to the next.
            var (parser, frames) = (new MessageParser(11), new List<string>());
            foreach (var piece in stream.Chunk(size))
                parser.OnReceive(piece, (id, body) => frames.Add($"{id}:{Convert.ToHexString(body)}"));
            Assert.Equal(["8:010203", "9:", "10:04"], frames);
        }
    }

    [Fact]
    public async Task AReconnectWithinTheGracePeriodKeepsThePeerAndCanSend()
    {
        var client = await Join();
        // The server's peer is kept to show later that the reconnect gave back this very object
        // and not a new one.
        var peer = game.LastPeer!;
        client.Disconnect(client.Peer, ESessionState.None);
        await Saw("CONNECT_CLIENT OFFLINE_CLIENT");
        // Fourteen seconds are still within the grace period; the tests that want the session gone
        // let sixteen pass.
        Pass(14);

        client = await Join(ENetState.Reconnecting);

        // Sending right after the reconnect shows that the new connection carries messages and is
        // not merely accepted.
        Assert.True(client.Peer.Send(Chat, [1]));
        await Saw("RECONNECT_CLIENT 900");
        Assert.Equal((peer, ENetState.Reconnected, true), (game.LastPeer, client.Peer.UserToken!.NetState, peer.IsConnected()));
        // The session id is enough to take a session over, so it must not show up in the log.
        Assert.DoesNotContain(Log.Lines, line => line.Contains(SessionId));
    }

    [Fact]
    public async Task AfterTheGracePeriodTheSessionIsOverAndAReconnectRefused()
    {
        var client = await Join();
        client.Disconnect(client.Peer, ESessionState.None);
        await Saw("CONNECT_CLIENT OFFLINE_CLIENT");

        Pass(16);
        await Saw("EXPIRED_CLIENT terminated");

        await client.Connect("127.0.0.1", server.Port, SessionId, ENetState.Reconnecting);
        // Connect returns before the server has judged the login, so the refusal is seen only when
        // the client's state changes.
        await Until(() => client.Peer.UserToken!.NetState == ENetState.Disconnected);
        // A refused reconnect is settled before the game, which hears nothing of it.
        Assert.Empty(game.Events);
    }

    [Theory]
    [InlineData(SocketError.NotConnected, 2, ENetState.Reconnected, "RECONNECT_CLIENT")]
    [InlineData(SocketError.ConnectionRefused, 1, ENetState.None, "")]
    public async Task OnlyAnAttemptThatEndsNotConnectedIsMadeAgainAsARepeat(
        SocketError firstFailure, int attempts, ENetState finalState, string events)
    {
        (await Join()).Disconnect(game.LastPeer!, ESessionState.None);
        await Saw("CONNECT_CLIENT OFFLINE_CLIENT");
        // The session is offline and within its grace period here, so a login that names itself a
        // reconnect can succeed.
        var client = new FailingFirst(firstFailure);
        client.Init(Config);
        client.SetGameSession(new GameSession());

        await client.Connect("127.0.0.1", server.Port, SessionId, ENetState.Connecting);

        await Until(() => client.Peer.UserToken?.NetState is null or ENetState.Reconnected);
        // The client asked for Connecting and ends as Reconnected: after NotConnected the second
        // attempt goes out as a repeat. After ConnectionRefused there is one attempt and no token,
        // which is written here as None.
        Assert.Equal((attempts, finalState), (client.Attempts, client.Peer.UserToken?.NetState ?? ENetState.None));
        // Saw waits for at least one event, so the row that expects none has to skip it.
        if (events.Length > 0)
            await Saw(events);
        Assert.Empty(game.Events);
    }

    [Fact]
    public async Task AClientWithNoGameSessionTakesNoAcknowledgement()
    {
        var client = new NetServiceClient();
        client.Init(Config);

        await client.Connect("127.0.0.1", server.Port, SessionId, ENetState.Connecting);

        await Saw("CONNECT_CLIENT");
        // The server has taken the login, but a client with no game session stays at Connecting,
        // and Send refuses in that state.
        Assert.Equal(ENetState.Connecting, client.Peer.UserToken!.NetState);
        Assert.False(client.Peer.Send(Chat, []));
    }

    [Fact]
    public async Task OnceOfflineChecksBeginTheyComeASecondApart()
    {
        var client = await Join();
        var token = game.LastPeer!.UserToken!;
        client.Disconnect(client.Peer, ESessionState.None);
        await Saw("CONNECT_CLIENT OFFLINE_CLIENT");

        // The first check falls at 14.9 seconds and finds the session within its time. At 15.5 the
        // update comes only 0.6 seconds after that check and does nothing; at 15.9 a full second
        // has passed and the session ends.
        Pass(14.9);
        Pass(0.6);
        // The state is copied now because the next step changes it on the same token.
        var afterTheGracePeriod = token.NetState;
        Pass(0.4);

        Assert.Equal((ENetState.Reconnecting, ENetState.Disconnected), (afterTheGracePeriod, token.NetState));
        await Saw("EXPIRED_CLIENT terminated");
    }

    [Fact]
    public async Task TheNewestOfSeveralLoginsKeepsThePeer()
    {
        NetServiceClient[] clients = [await Join(), await Join(), await Join()];
        // The three logins share one session id, so each newer one closes the connection before
        // it.
        await Until(() => !clients[0].Peer.IsConnected() && !clients[1].Peer.IsConnected());

        clients[2].Peer.Send(Chat, []);

        // The later logins ask for Connecting, yet the game hears RECONNECT_CLIENT, because the
        // session already has a peer.
        await Saw("CONNECT_CLIENT RECONNECT_CLIENT RECONNECT_CLIENT 900");
        Assert.True(game.LastPeer!.IsConnected());
    }

    [Fact]
    public async Task TheThirtiethPauseBlocksTheSession()
    {
        var client = await Join();
        for (var pause = 0; pause < 29; pause++)
            client.PauseSession(client.Peer);
        // Resuming does not set the count back: 29 pauses, a resume and one more pause still make
        // thirty.
        client.ResumeSession(client.Peer);
        await Saw($"CONNECT_CLIENT {string.Join(' ', Enumerable.Repeat("PAUSE_CLIENT", 29))} RESUME_CLIENT");
        var token = game.LastPeer!.UserToken!;

        client.PauseSession(client.Peer);

        // The thirtieth pause is not reported as a pause, and the session ends without an update
        // or any passing of time.
        await Saw("EXPIRED_CLIENT terminated");
        Assert.Equal(ESessionState.Blocked, token.SessionState);
    }

    [Fact]
    public async Task APeerThatTheGameBlocksIsClosedAtTheNextUpdate()
    {
        var client = await Join();
        // On the server's side this only marks the session as blocked; the closing is left to the
        // update.
        game.LastPeer!.Disconnect(ESessionState.Blocked);

        // Zero seconds leave the clock alone and just run the update.
        Pass(0);

        await Saw("CONNECT_CLIENT DISCONNECT_CLIENT EXPIRED_CLIENT terminated");
        await Until(() => !client.Peer.IsConnected());
    }

    // A block is carried out at the next update; a login before it is the newer of two and takes the session over.
    [Fact]
    public async Task ALoginBeforeTheUpdateThatClosesABlockedPeerTakesTheSessionOver()
    {
        var client = await Join();
        game.LastPeer!.Disconnect(ESessionState.Blocked);

        await client.Connect("127.0.0.1", server.Port, SessionId, ENetState.Connecting);
        await Until(() => client.Peer.UserToken!.NetState == ENetState.Connected);
        Pass(0);

        // No DISCONNECT_CLIENT comes after the update, so the block went with the old connection
        // and does not touch the new one.
        await Saw("CONNECT_CLIENT RECONNECT_CLIENT");
        Assert.True(client.Peer.IsConnected());
    }

    // The game hears of a login before the login is answered: a game that turns the player away at once leaves it unanswered.
    [Fact]
    public async Task TheGameHearsOfALoginBeforeItIsAcknowledged()
    {
        var (strict, turnsAway) = (new NetServiceServer(), new TurnsAway());
        strict.Init(Config);
        strict.SetGameSession(turnsAway);
        strict.Start();
        try
        {
            using var raw = new Socket(SocketType.Stream, ProtocolType.Tcp);
            await raw.ConnectAsync(IPAddress.Loopback, strict.Port);
            // A login is frame 1, whose body is the session id followed by the state the client
            // asks for.
            await raw.SendAsync(MessageParser.WriteBuffer(1, [.. SessionBody.Of(SessionId), .. SessionBody.Of(ENetState.Connecting)]));

            // The list ends when the server closes the connection; an acknowledgement sent before
            // that would be in it.
            Assert.Empty(await ReceivedIds(raw));
            Assert.Equal(1, turnsAway.Connects);
        }
        finally
        {
            strict.Destroy();
        }
    }

    [Fact]
    public async Task FramesBeforeTheLoginAndForgedEventsAreDropped()
    {
        byte[] login = [.. SessionBody.Of(SessionId), .. SessionBody.Of(ENetState.Connecting)];
        // 901, 4 and 6 come before the login and are dropped. The first 1 logs in; 2, 3, 5 and 7
        // leave no event even then. The second 1 logs in again, and 900 reaches the game, which
        // makes the three events expected below.
        int[] ids = [Chat + 1, 4, 6, 1, 2, 3, 5, 7, 1, Chat];
        using var raw = await Open();

        await raw.SendAsync(ids.SelectMany(id => MessageParser.WriteBuffer(id, login)).ToArray());

        await Saw("CONNECT_CLIENT CONNECT_CLIENT 900");
    }

    [Theory]
    [InlineData(ENetState.Connecting, "CONNECT_CLIENT", 1)]
    [InlineData(ENetState.Reconnecting, "EXPIRED_CLIENT terminated", 1)]
    public async Task AConnectionThatLogsInAgainGoesThroughTheLoginAgain(ENetState again, string events, int acknowledgements)
    {
        using var raw = await Open();
        await raw.SendAsync(MessageParser.WriteBuffer(1, [.. SessionBody.Of(SessionId), .. SessionBody.Of(ENetState.Connecting)]));
        await Saw("CONNECT_CLIENT");
        var peer = game.LastPeer;

        await raw.SendAsync(MessageParser.WriteBuffer(1, [.. SessionBody.Of(SessionId), .. SessionBody.Of(again)]));

        await Saw(events);
        // The peer is the same after either kind of second login; only the event differs. Asking
        // to reconnect over a connection that is already logged in ends the session.
        Assert.Same(peer, game.LastPeer);
        // Nothing was read from this socket before, so the count covers both logins: the second is
        // not acknowledged again.
        Assert.Equal(acknowledgements, (await ReceivedIds(raw)).Count(id => id == (int)ENetProtocol.AUTH_SESSION_ACK));
    }

    [Fact]
    public async Task ALoginUnderTheIdAConnectionLeftForAnotherIsANewSessionWithAPeerOfItsOwn()
    {
        // The inner scope closes the connection at its end, which sets off the OFFLINE_CLIENT
        // awaited below.
        using (var raw = await Open())
        {
            await raw.SendAsync(MessageParser.WriteBuffer(1, [.. SessionBody.Of("first"), .. SessionBody.Of(ENetState.Connecting)]));
            await raw.SendAsync(MessageParser.WriteBuffer(1, [.. SessionBody.Of(SessionId), .. SessionBody.Of(ENetState.Connecting)]));
            await Saw("CONNECT_CLIENT CONNECT_CLIENT");
        }

        // One connection used two ids, but the game hears of one loss, for the session it had
        // moved to.
        await Saw("OFFLINE_CLIENT");
        var moved = game.LastPeer;
        using var again = await Open();

        await again.SendAsync(MessageParser.WriteBuffer(1, [.. SessionBody.Of("first"), .. SessionBody.Of(ENetState.Connecting)]));

        await Saw("CONNECT_CLIENT");
        // The id "first" was given up when the connection moved on, so it must not lead back to
        // the peer that left it.
        Assert.NotSame(moved, game.LastPeer);
    }

    [Fact]
    public async Task APeerThatLoggedInTwiceOnOneConnectionIsListedOnceAndEndsTheGameWhenItExpires()
    {
        byte[] login = MessageParser.WriteBuffer(1, [.. SessionBody.Of(SessionId), .. SessionBody.Of(ENetState.Connecting)]);
        using var raw = await Open();
        await raw.SendAsync(login.Concat(login).ToArray());
        await Saw("CONNECT_CLIENT CONNECT_CLIENT");

        raw.Close();
        await Saw("OFFLINE_CLIENT");
        Pass(16);

        // The game ends only when an expiry leaves no peer. Had the second login listed the peer
        // twice, one entry would remain and "terminated" would not follow.
        await Saw("EXPIRED_CLIENT terminated");
    }

    [Fact]
    public async Task ASessionThatEndsBadlyIsNotedOnceAndDestroyForgetsIt()
    {
        for (var round = 0; round < 2; round++)
        {
            // The acknowledgement can come before the game hears of the connection, and the last round's peer is still the last seen.
            await Join();
            await Saw("CONNECT_CLIENT");
            game.LastPeer!.Disconnect(ESessionState.Blocked);
            Pass(0);
            await Saw("DISCONNECT_CLIENT EXPIRED_CLIENT terminated");
        }

        // Two rounds ended badly under the same id, and it is listed once.
        Assert.Equal([SessionId], server.ExpiredSessionIds);
        var blocked = await Join();
        await Saw("CONNECT_CLIENT");
        game.LastPeer!.Disconnect(ESessionState.Blocked);
        // The block is still waiting for an update when the server is destroyed. The connection
        // must close all the same, and the id must not turn up in the list afterwards.
        server.Destroy();
        await Until(() => !blocked.Peer.IsConnected());
        Assert.Empty(server.ExpiredSessionIds);
    }

    [Fact]
    public async Task ALoginThatIsRefusedOrOvertakenIsNotedAmongTheExpiredAndTheGameHearsNothingOfIt()
    {
        var first = await Join();
        await Join();
        await Until(() => !first.Peer.IsConnected());
        using var stale = await Open();
        // No session goes by this id, so a login that asks to reconnect is refused.
        await stale.SendAsync(MessageParser.WriteBuffer(1, [.. SessionBody.Of("stale"), .. SessionBody.Of(ENetState.Reconnecting)]));

        await Until(() => server.ExpiredSessionIds.Count == 2);
        // Sorting makes the check independent of which of the two was noted first.
        Assert.Equal([SessionId, "stale"], server.ExpiredSessionIds.Order());
        await Saw("CONNECT_CLIENT RECONNECT_CLIENT");
        // An update must not turn the refused or overtaken login into a late event.
        Pass(0);
        Assert.Empty(game.Events);
    }

    [Fact]
    public async Task ADestroyedServerClosesTheSessionsItForgetsAndTakesNoMoreConnections()
    {
        // Connections are taken in turn, so the silent one is the server's before the client's login is answered.
        using var silent = await Open();
        // The port is read while the server still runs, because the last check connects to it
        // after the end.
        var (client, port) = (await Join(), server.Port);
        await Saw("CONNECT_CLIENT");

        server.Destroy();

        await Until(() => client.Peer.UserToken!.NetState == ENetState.Disconnected);
        await silent.SendAsync(MessageParser.WriteBuffer(1, [.. SessionBody.Of("late"), .. SessionBody.Of(ENetState.Connecting)]));
        Assert.DoesNotContain((int)ENetProtocol.AUTH_SESSION_ACK, await ReceivedIds(silent));
        using var late = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await Assert.ThrowsAsync<SocketException>(() => late.ConnectAsync(IPAddress.Loopback, port));
        // Twenty seconds are past the grace period, so a session that was still remembered would
        // expire here and be reported.
        Pass(20);
        Assert.Empty(game.Events);
    }

    [Fact]
    public async Task AClientHearsOfEveryConnectionItLosesAlsoAfterItHasMovedOn()
    {
        var (client, heard) = (new NetServiceClient(), new Heard());
        client.Init(Config);
        client.SetGameSession(heard);
        await client.Connect("127.0.0.1", server.Port, SessionId, ENetState.Connecting);
        await Until(() => heard.Events.Count == 1);

        // The same client logs in again under the same id, so the server closes its first
        // connection while the second is in use.
        await client.Connect("127.0.0.1", server.Port, SessionId, ENetState.Connecting);

        await Until(() => heard.Events.Count == 3);
        // The second connect and the loss of the first connection belong to different connections
        // and may come in either order, hence the sorting.
        Assert.Equal(["CONNECT_CLIENT", "CONNECT_CLIENT", "OFFLINE_CLIENT"], heard.Events.Order());
    }

    [Fact]
    public async Task AServerWithoutAGameSessionAcknowledgesEveryLoginAndJudgesNone()
    {
        // This server has no game attached, and the finally block destroys it because Dispose only
        // knows the shared one.
        var bare = new NetServiceServer();
        bare.Init(Config);
        bare.Start();
        try
        {
            // With a game session the first would be refused as expired, and the second would overtake it.
            var first = await Join(ENetState.Reconnecting, bare);
            var second = await Join(ENetState.Connecting, bare);

            Assert.Equal(ENetState.Reconnected, first.Peer.UserToken!.NetState);
            Assert.True(first.Peer.IsConnected() && second.Peer.IsConnected());
            Assert.Empty(game.Events);
        }
        finally
        {
            bare.Destroy();
        }
    }

    /// <summary>
    /// The first two give impossible lengths, -1 and 4096 with a buffer of 256. The third has a
    /// correct length of 2, but its two bytes do not make a login.
    /// </summary>
    [Theory]
    [InlineData("01000000FFFFFFFF")]
    [InlineData("0100000000100000")]
    [InlineData("01000000020000000C02")]
    public async Task ABadFrameCostsOnlyItsOwnConnection(string hex)
    {
        using var raw = await Open();

        await raw.SendAsync(Convert.FromHexString(hex));

        // Zero bytes received means that the server has closed this connection; the join after it
        // shows that the server still takes others.
        Assert.Equal(0, await raw.ReceiveAsync(new byte[1]));
        await Join();
        await Saw("CONNECT_CLIENT");
        Assert.All(Log.Lines, line => Assert.Contains("[NetService] auth session.", line));
    }

    // Frames that still wait behind a slow reader are not sent once the connection is closed.
    [Fact]
    public async Task AClosedConnectionSendsNothingOfWhatItStillHadQueued()
    {
        const int frames = 100_000;
        using var raw = await Open();
        await raw.SendAsync(MessageParser.WriteBuffer(1, [.. SessionBody.Of(SessionId), .. SessionBody.Of(ENetState.Connecting)]));
        await Saw("CONNECT_CLIENT");
        var token = game.LastPeer!.UserToken!;
        // Nobody reads from the socket during this loop, so the frames pile up behind what the
        // system can hold.
        for (var frame = 0; frame < frames; frame++)
            token.Send(Chat, new byte[200]);

        // The close lingers while the reader has not taken what the system already holds for it.
        var closing = Task.Run(token.Disconnect);
        await Until(() => !token.IsConnected);

        // A frame is 8 bytes of header and 200 of body, so the limit is 20,800,000. The login's
        // acknowledgement comes on top, so a connection that sent all it had queued would go over
        // it.
        Assert.InRange(await ReadToTheEnd(raw), 1, frames * 208L);
        await closing;
    }

    private static async Task<long> ReadToTheEnd(Socket raw)
    {
        var (received, buffer) = (0L, new byte[1 << 16]);
        try
        {
            for (int read; (read = await raw.ReceiveAsync(buffer)) > 0;)
                received += read;
        }
        catch (SocketException)
        {
        }

        return received;
    }

    private async Task<Socket> Open()
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(IPAddress.Loopback, server.Port);
        return socket;
    }

    // The ids of what the server sends in the next half second, or until it closes the connection.
    private static async Task<List<int>> ReceivedIds(Socket raw)
    {
        var (parser, ids, buffer) = (new MessageParser(256), new List<int>(), new byte[256]);
        // The half second covers the whole loop and not each read, so a server that keeps sending
        // cannot hold the test up.
        using var quiet = new CancellationTokenSource(TimeSpan.FromMilliseconds(500));
        try
        {
            for (int read; (read = await raw.ReceiveAsync(buffer, quiet.Token)) > 0;)
                parser.OnReceive(buffer.AsSpan(0, read), (id, _) => ids.Add(id));
        }
        catch (OperationCanceledException)
        {
        }

        return ids;
    }

    private async Task<NetServiceClient> Join(ENetState state = ENetState.Connecting, NetServiceServer? to = null)
    {
        var client = new NetServiceClient();
        client.Init(Config);
        // Without a game session the client would not take the acknowledgement and the wait below
        // would fail.
        client.SetGameSession(new GameSession());
        await client.Connect("127.0.0.1", (to ?? server).Port, SessionId, state);
        // The pattern covers both states, and the second condition applies to either. A server
        // passed in does not report to this game, so LastPeer is not awaited for it. After an
        // earlier join LastPeer is set already, so this does not prove that the game has heard of
        // the new login.
        await Until(() => client.Peer.UserToken?.NetState is ENetState.Connected or ENetState.Reconnected && (to is not null || game.LastPeer is not null));
        return client;
    }

    private void Pass(double seconds)
    {
        // The clock moves first, so the update already sees the new time.
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        server.Update();
    }

    private async Task Saw(string events)
    {
        // "EXPIRED_CLIENT terminated" waits for two entries. An extra one fails the comparison, or
        // the next check if it comes after the queue is emptied.
        await Until(() => game.Events.Count >= events.Split(' ').Length);
        Assert.Equal(events, string.Join(' ', game.Events));
        game.Events.Clear();
    }

    /// <summary>A client whose first connect fails with the given error.</summary>
    private sealed class FailingFirst(SocketError failure) : NetServiceClient
    {
        public int Attempts { get; private set; }

        /// <summary>
        /// The error comes back as a failed task, as from a real connect, and later attempts go to
        /// the real one.
        /// </summary>
        protected override Task ConnectSocketAsync(Socket socket, IPEndPoint target) =>
            ++Attempts == 1 ? Task.FromException(new SocketException((int)failure)) : base.ConnectSocketAsync(socket, target);
    }

    /// <summary>A game that closes every new connection as soon as it hears of it.</summary>
    private sealed class TurnsAway : GameSession
    {
        public int Connects { get; private set; }

        public override void PushInternalMessage(ClientSession? session, int protocolId, byte[] msg, int length)
        {
            if (protocolId != (int)EInternalProtocol.CONNECT_CLIENT || session is not Peer { UserToken: { } token })
                return;

            Connects++;
            // The token is closed before this call returns, so the server finds the connection
            // gone when it comes to acknowledge.
            token.Disconnect();
        }
    }

    /// <summary>A client's game session that notes the session events it is given.</summary>
    private sealed class Heard : GameSession
    {
        public ConcurrentQueue<string> Events { get; } = new();

        public override void PushInternalMessage(ClientSession? session, int protocolId, byte[] msg, int length) =>
            Events.Enqueue(((EInternalProtocol)protocolId).ToString());
    }

    private sealed class Hosted : GameSessionServer
    {
        public ConcurrentQueue<string> Events { get; } = new();

        public Peer? LastPeer { get; private set; }

        public override bool ProcessInternalMessage(Message message)
        {
            // The peer is stored before the event is queued, so a test that has seen the event
            // also finds its peer.
            LastPeer = message.Session as Peer;
            // A number without a name in the enum prints as itself, which is how a chat frame
            // appears as "900".
            Events.Enqueue(((EInternalProtocol)message.ProtocolId).ToString());
            // The base call keeps the list of peers and ends the game when it is empty, so
            // "terminated" depends on it.
            return base.ProcessInternalMessage(message);
        }

        public override void OnTerminatedGameSession(string? gameSessionId) => Events.Enqueue("terminated");
    }
}
