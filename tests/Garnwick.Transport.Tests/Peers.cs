/*
 * Provides the doubles that the transport tests run against. TestListener creates ServerPeer
 * sessions and records their release ids, while ServerPeer and ClientPeer keep copies of the
 * frames they take. PeerTest installs a stepped clock and a listener in static properties, so
 * Dispose has to put the defaults back before another test relies on them.
 */
using System.Threading.Channels;
using Garnwick.Core.Timing;
using Microsoft.Extensions.Time.Testing;

namespace Garnwick.Transport.Tests;

/// <summary>A server that keeps its sessions and their release notices.</summary>
public sealed class TestListener : Listener, ILoopbackServer
{
    public Channel<ServerPeer> Accepted { get; } = Channel.CreateUnbounded<ServerPeer>();
    public List<ushort> Releases { get; } = [];
    public ServerPeer Last { get; private set; } = null!;

    public bool Listen(bool patrols = false)
    {
        if (patrols)
            StartZombiePatrol();
        return Init(port: 0, () => new ServerPeer(this), maxSessionCount: 10, accepterCount: 1);
    }

    public Session AcceptLoopback()
    {
        // Last is assigned before Init, so anything Init triggers already finds this session
        // there.
        Last = new ServerPeer(this);
        Last.Init(null, GenerateSessionId());
        return Last;
    }

    protected internal override void OnConnected(LSession session) => Accepted.Writer.TryWrite((ServerPeer)session);

    protected internal override void OnReleaseSession(LSession session, ushort id)
    {
        // The id is recorded before the base method runs, so a test polling Releases can go on
        // while the base call is still working.
        lock (Releases)
            Releases.Add(id);
        base.OnReleaseSession(session, id);
    }
}

public sealed class ServerPeer(Listener listener) : LSession(listener)
{
    public Channel<byte[]> Received { get; } = Channel.CreateUnbounded<byte[]>();

    /// <summary>When set, the packet handler throws it.</summary>
    public Exception? Fault { get; set; }

    /// <summary>When set, the packet handler takes no frame.</summary>
    public bool Refuses { get; set; }

    /// <summary>When set, the listener's check of this session throws it.</summary>
    public Exception? CheckFault { get; set; }

    public override bool ConnectorIsZombie() => CheckFault is null ? false : throw CheckFault;

    /// <summary>
    /// Fault is checked first, so it wins over Refuses. ToArray copies the segment, which keeps a
    /// stored frame unchanged if the receive buffer is used again.
    /// </summary>
    protected override bool CompleteRecvPacket(ushort id, ArraySegment<byte> frame) =>
        Fault is null ? !Refuses && Received.Writer.TryWrite(frame.ToArray()) : throw Fault;
}

public sealed class ClientPeer(ConnectorTimerType timerType = ConnectorTimerType.ClientMainLoop) : Connector(timerType)
{
    public List<byte[]> Received { get; } = [];
    public List<string> Events { get; } = [];
    public byte[]? FirstRequest { get; init; }

    public void StartTimers() => StartHeartbeatTimer();

    protected override void OnConnected()
    {
        if (FirstRequest is not null)
            SendBuffer(FirstRequest);
    }

    protected override void OnConnecFail() => Events.Add("failed");

    protected override void OnDisconnected() => Events.Add("closed");

    protected override void OnPing() => Events.Add("ping");

    protected override bool CompleteRecvPacket(ushort id, ArraySegment<byte> frame)
    {
        Received.Add(frame.ToArray());
        return true;
    }
}

/// <summary>A peer that only listens.</summary>
public sealed class SilentLink : IPeerLink
{
    public List<int> Ids { get; } = [];

    public void Send(SendBridgeBuffer frame) => Ids.Add(Frame.Id(frame.ToArray()));

    public void Close() { }
}

/// <summary>A loopback server and a stepped clock for each test.</summary>
public abstract class PeerTest : IDisposable
{
    /// <summary>
    /// Property initialisers run before a constructor body, so Clock and Server already exist here.
    /// </summary>
    protected PeerTest()
    {
        GameClock.Provider = Clock;
        LoopbackLink.Server = Server;
    }

    protected FakeTimeProvider Clock { get; } = new();
    protected TestListener Server { get; } = new();

    public void Dispose()
    {
        // The server shuts down while the stepped clock is still installed; only then do the
        // defaults return.
        Server.Shutdown();
        (GameClock.Provider, LoopbackLink.Server) = (TimeProvider.System, null);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Convert.FromHexString rejects spaces, so they are removed first: "04 00 E8 03" becomes four
    /// bytes.
    /// </summary>
    protected static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", ""));

    /// <summary>
    /// The limit runs on real time, not on Clock, so a result that never comes fails with a
    /// TimeoutException instead of hanging the run.
    /// </summary>
    protected static Task<T> Soon<T>(ValueTask<T> result) => result.AsTask().WaitAsync(TimeSpan.FromSeconds(30));
}
