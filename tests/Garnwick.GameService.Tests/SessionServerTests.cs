/*
 * Drives a GameSessionServer with session events alone, without a network, and checks which peers
 * it lists and when it ends the game. Push queues an event, the Hosted subclass records the
 * callbacks it leads to, and the test waits for the records before it compares them.
 */
using System.Collections.Concurrent;
using System.Net.Sockets;
using Garnwick.GameService.Net;
using Garnwick.GameService.Sockets;

namespace Garnwick.GameService.Tests;

public sealed class SessionServerTests : ServiceTest
{
    private readonly Hosted game = new();

    public SessionServerTests() => game.Init(new GameSessionConfig { Id = "game", MessageQueueCapacity = 16, MessageBufferSize = 16 });

    public override void Dispose()
    {
        game.Dispose();
        base.Dispose();
    }

    [Fact]
    public async Task PeersJoinOnConnectAndTheGameEndsWheneverAnExpiryLeavesNone()
    {
        Peer[] peers = [new(), new(), new()];
        var (a, b, c) = (peers[0], peers[1], peers[2]);
        foreach (var peer in peers)
            Push(peer, EInternalProtocol.CONNECT_CLIENT);
        // This event ends up in the table under id 0. Pushed last, it marks that the ones before
        // it have been handled.
        Push(a, EInternalProtocol.SESSION_ERROR);
        await Until(() => game.Events.Count == 4);

        Assert.Equal(["connect", "connect", "connect", "table"], game.Events);
        Assert.Equal([a, c], game.GetPeers(EBroadCastType.OTHERS, b));
        Assert.Equal([b], game.GetPeers(EBroadCastType.TO_MYSELF, b));
        // TO_MYSELF looks the peer up in the list, so one that never joined gets nothing back.
        Assert.Empty(game.GetPeers(EBroadCastType.TO_MYSELF, new Peer()));
        Assert.Equal(peers, game.GetPeers(EBroadCastType.ALL, null));

        game.Events.Clear();
        foreach (var peer in (Peer[])[a, b, c, a])
            Push(peer, EInternalProtocol.EXPIRED_CLIENT);
        Push(a, EInternalProtocol.SESSION_ERROR);
        await Until(() => game.Events.Contains("table"));

        // The third expiry empties the list and ends the game. The repeated one for a finds it
        // empty already and ends the game again, so the callback can come more than once.
        Assert.Equal(["expired", "expired", "expired", "terminated game", "expired", "terminated game", "table"], game.Events);
    }

    [Theory]
    [InlineData(ENetState.Connected, true)]
    [InlineData(ENetState.Reconnected, true)]
    [InlineData(ENetState.Connecting, false)]
    [InlineData(ENetState.Reconnecting, false)]
    [InlineData(ENetState.Disconnecting, false)]
    public void APeerSendsOnlyOverALiveConnection(ENetState state, bool sends)
    {
        // The socket is never connected, so the state alone decides whether Send accepts.
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        var peer = new Peer();
        // Without a token there is no connection to send over, and the answer is false.
        Assert.False(peer.Send(900, [1]));

        peer.SetUserToken(new UserToken(socket, 64) { NetState = state });

        Assert.Equal(sends, peer.Send(900, [1]));
    }

    private void Push(Peer peer, EInternalProtocol sessionEvent) => game.PushInternalMessage(peer, (int)sessionEvent, [], 0);

    private sealed class Hosted : GameSessionServer
    {
        public Hosted() => AddControllers(new() { [0] = (_, _, _) => Record("table") });

        public ConcurrentQueue<string> Events { get; } = new();

        public override void OnConnectClient(ClientSession? clientSession) => Record("connect");

        public override void OnExpiredClient(ClientSession? clientSession) => Record("expired");

        public override void OnTerminatedGameSession(string? gameSessionId) => Record($"terminated {gameSessionId}");

        private ISerializer? Record(string text)
        {
            Events.Enqueue(text);
            return null;
        }
    }
}
