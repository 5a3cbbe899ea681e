using System.Net.Sockets;
using Garnwick.Core.Timing;
using Garnwick.GameService.Net;

namespace Garnwick.GameService.Sockets;

/// <summary>One connection, with the state of the session that runs over it. Frames leave in the order in which they were sent.</summary>
public sealed class UserToken(Socket socket, int bufferSize)
{
    private const int MostPauses = 29;

    private static readonly TimeSpan PauseLimit = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Linger = TimeSpan.FromSeconds(10);

    // The head is being sent; one send is outstanding at a time.
    private readonly Queue<byte[]> sendingQueue = [];
    private readonly Lock lockSendingQueue = new();
    private int closed;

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

    public bool IsConnected => Volatile.Read(ref closed) == 0;

    /// <summary>Dropped silently once the connection is closed.</summary>
    public void Send(int protocolId, ReadOnlySpan<byte> body)
    {
        if (!IsConnected)
            return;

        var frame = MessageParser.WriteBuffer(protocolId, body);
        lock (lockSendingQueue)
        {
            sendingQueue.Enqueue(frame);
            if (sendingQueue.Count > 1)
                return;
        }

        _ = StartSend(frame);
    }

    /// <summary>Shuts the sending direction down and closes the connection; frames still queued are not sent.</summary>
    /// <exception cref="IOException">The shutdown failed; the connection is closed all the same.</exception>
    public void Disconnect()
    {
        if (Interlocked.Exchange(ref closed, 1) == 1)
            return;

        try
        {
            socket.Shutdown(SocketShutdown.Send);
        }
        catch (SocketException error)
        {
            throw new IOException(error.Message, error);
        }
        finally
        {
            socket.Close();
        }
    }

    /// <summary>Empties the send queue, and takes the token from its peer unless the peer has already moved on to another.</summary>
    public void Clear()
    {
        lock (lockSendingQueue)
            sendingQueue.Clear();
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
        try
        {
            (socket.NoDelay, socket.LingerState) = (true, new LingerOption(true, (int)Linger.TotalSeconds));
            SetKeepAlive(config.KeepAliveTime, config.KeepAliveInterval);
            var parser = new MessageParser(bufferSize);
            var buffer = new byte[bufferSize];
            while (await socket.ReceiveAsync(buffer).ConfigureAwait(false) is > 0 and var count)
                parser.OnReceive(buffer.AsSpan(0, count), Deliver);
        }
        catch (Exception)
        {
            // A broken connection, a bad frame or a session message that cannot be read: each ends this connection, as an end by the
            // other side does.
        }

        // A connection that the other side ended would otherwise stay open for good.
        Volatile.Write(ref closed, 1);
        socket.Close();

        void Deliver(int protocolId, byte[] body)
        {
            if (IsConnected)
                onMessage(protocolId, body);
        }
    }

    // Each completed frame starts the next; a send that fails leaves the rest queued, and the receive loop ends the connection.
    private async Task StartSend(byte[] frame)
    {
        try
        {
            while (IsConnected)
            {
                await socket.SendAsync(frame).ConfigureAwait(false);
                lock (lockSendingQueue)
                {
                    if (!sendingQueue.TryPeek(out var head) || head != frame)
                        return;
                    sendingQueue.Dequeue();
                    if (!sendingQueue.TryPeek(out frame!))
                        return;
                }
            }
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
        }
    }
}
