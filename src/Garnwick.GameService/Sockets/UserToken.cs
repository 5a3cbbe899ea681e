using System.Net.Sockets;
using System.Threading.Channels;
using Garnwick.Core.Timing;
using Garnwick.GameService.Net;
using Garnwick.GameService.Support;

namespace Garnwick.GameService.Sockets;

/// <summary>One connection, with the state of the session that runs over it. Frames leave in the order in which they were sent.</summary>
public sealed class UserToken(Socket socket, int bufferSize)
{
    private const int MostPauses = 29;

    private static readonly TimeSpan PauseLimit = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Linger = TimeSpan.FromSeconds(10);

    private readonly Channel<byte[]> sendingQueue = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    private readonly CancellationTokenSource givingUp = new(Timeout.InfiniteTimeSpan, GameClock.Provider);
    private volatile bool isClosing;

    /// <summary>Receives this connection's messages and events.</summary>
    public GameSession? GameSession { get; set; }

    public Peer? Peer { get; internal set; }

    /// <summary>The session's only credential; empty until authentication.</summary>
    public string SessionId { get; set; } = "";

    public ENetState NetState { get; set; }

    public ESessionState SessionState { get; set; }

    /// <summary>The end of the grace period of a connection that dropped.</summary>
    public long AliveTimeTick { get; set; }

    /// <summary>The end of the current pause; 0 when there is none.</summary>
    public long PauseLimitTimeTick { get; set; }

    public int PauseCount { get; private set; }

    public bool IsConnected => !isClosing;

    /// <summary>Dropped silently once the connection is closing.</summary>
    public void Send(int protocolId, ReadOnlySpan<byte> body) => sendingQueue.Writer.TryWrite(MessageParser.WriteBuffer(protocolId, body));

    /// <summary>Closes the connection after what is queued has left, or after ten seconds if the other side does not take it.</summary>
    public void Disconnect()
    {
        isClosing = true;
        if (sendingQueue.Writer.TryComplete())
            givingUp.CancelAfter(Linger);
    }

    /// <summary>Takes the token from its peer, unless the peer has already moved on to another.</summary>
    public void Clear()
    {
        if (Peer?.UserToken == this)
            Peer.Dispose();
    }

    public void StartPause() => PauseLimitTimeTick = (GameClock.UtcNow + PauseLimit).Ticks;

    public bool ExpiredPauseTime(long nowTick) => PauseLimitTimeTick != 0 && PauseLimitTimeTick < nowTick;

    /// <summary>Counts one more pause.</summary>
    /// <returns>True from the thirtieth on.</returns>
    public bool OverPauseCount() => ++PauseCount > MostPauses;

    /// <summary>A platform that refuses an option leaves the connection without keep-alive, but open.</summary>
    public void SetKeepAlive(int keepaliveTime, int keepaliveInterval)
    {
        try
        {
            socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.KeepAlive, keepaliveTime != 0);
            if (keepaliveTime == 0)
                return;

            socket.SetSocketOption(SocketOptionLevel.Tcp, SocketOptionName.TcpKeepAliveTime, WholeSeconds(keepaliveTime));
            socket.SetSocketOption(SocketOptionLevel.Tcp, SocketOptionName.TcpKeepAliveInterval, WholeSeconds(keepaliveInterval));
        }
        catch (Exception error) when (error is SocketException or PlatformNotSupportedException)
        {
        }

        static int WholeSeconds(int milliseconds) => Math.Max(1, milliseconds / 1000);
    }

    /// <summary>Receives until the connection ends. Whatever goes wrong with a frame costs this connection and nothing else.</summary>
    internal async Task RunAsync(NetServiceConfig config, Action<int, byte[]> onMessage)
    {
        var sending = SendQueuedAsync();
        try
        {
            (socket.NoDelay, socket.LingerState) = (true, new LingerOption(true, (int)Linger.TotalSeconds));
            SetKeepAlive(config.KeepAliveTime, config.KeepAliveInterval);
            var parser = new MessageParser(bufferSize);
            var buffer = new byte[bufferSize];
            while (await socket.ReceiveAsync(buffer).ConfigureAwait(false) is > 0 and var count)
                parser.OnReceive(buffer.AsSpan(0, count), Deliver);
        }
        catch (Exception error)
        {
            if (!isClosing)
                Logger.Warn($"[NetService] connection closed: {error.Message}");
        }

        Disconnect();
        await sending.ConfigureAwait(false);

        void Deliver(int protocolId, byte[] body)
        {
            if (!isClosing)
                onMessage(protocolId, body);
        }
    }

    private async Task SendQueuedAsync()
    {
        using var closedAtTheEnd = socket;
        try
        {
            await using var stream = new NetworkStream(socket);
            await foreach (var frame in sendingQueue.Reader.ReadAllAsync().ConfigureAwait(false))
                await stream.WriteAsync(frame, givingUp.Token).ConfigureAwait(false);
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception error) when (error is IOException or SocketException or OperationCanceledException)
        {
            Disconnect();
        }
    }
}
