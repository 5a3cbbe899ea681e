using System.Net.Sockets;
using System.Runtime.CompilerServices;
using Garnwick.Transport.Frames;
using Garnwick.Transport.Helpers;
using Garnwick.Transport.Logging;
using Garnwick.Transport.Sockets;
using Google.Protobuf;
using static Garnwick.Transport.Frames.VXDefine;

namespace Garnwick.Transport.Sessions;

/// <summary>One end of a connection. Several threads touch it, so its flags change by atomic exchange and it takes no lock.</summary>
public abstract class Session
{
    private readonly string uniqueName;
    private bool isConnected;
    private bool holdsResources;
    private bool heardHeartbeat = true;
    private volatile bool expectsHeartbeat = true;
    private volatile bool isEndIO;
    private int referenceCount = 1;
    private ITrafficCollector? sendTraffic;

    protected Session(SessionType sessionType)
    {
        SessionType = sessionType;
        DisplayName = uniqueName = $"{GetType().Name}.{Sequencer<Session>.Next()}";
    }

    public SessionType SessionType { get; }
    public ulong SessionId { get; private set; }
    public string DisplayName { get; set; }
    public string RemoteIp { get; private set; } = "";
    public bool IsConnected => Volatile.Read(ref isConnected);
    public int ReferenceCount => Volatile.Read(ref referenceCount);
    public TraceLogger? Trace { get; set; }

    /// <summary>Where this session's frames go. Without one they are dropped.</summary>
    public IPeerLink? Link { get; set; }

    /// <summary>False while the application is paused.</summary>
    protected bool ExpectsHeartbeat { get => expectsHeartbeat; set => expectsHeartbeat = value; }

    /// <param name="socket">The connection's socket; null for a session that has another <see cref="Link"/>.</param>
    public void Init(Socket? socket, ulong sessionId)
    {
        if (socket is not null)
        {
            RemoteIp = socket.RemoteEndPoint?.ToString() ?? "";
            Link = new SocketLink(this, socket);
        }

        SetSessionId(sessionId);
        referenceCount = 1;
        isEndIO = false;
        ExpectsHeartbeat = true;
        MarkAlive();
        ResetConnected();
        OnConnected();
    }

    public void Start() => Link?.Start();

    /// <summary>Arms the session, so that the next <see cref="Disconnect"/> releases it.</summary>
    public void ResetConnected()
    {
        Volatile.Write(ref holdsResources, true);
        Volatile.Write(ref isConnected, true);
    }

    public void SetSessionId(ulong sessionId)
    {
        SessionId = sessionId;
        DisplayName = $"{uniqueName}.{sessionId}";
    }

    public virtual bool IsEndIO() => !IsConnected && isEndIO;

    public void SendMessage(ushort packetId, IMessage? packet) => Send(new SendBridgeBuffer(packetId, packet));

    public void SendMessage(SystemPacketId packetId, IMessage? packet) => SendMessage((ushort)packetId, packet);

    /// <param name="frame">One whole frame, header included.</param>
    public void SendBuffer(byte[] frame) => Send(new SendBridgeBuffer(frame));

    /// <summary>Takes one whole frame from the peer.</summary>
    /// <returns>False when the frame was refused and the connection must end.</returns>
    public bool Receive(ArraySegment<byte> frame)
    {
        var id = Frame.Id(frame);
        switch ((VXPacketId)id)
        {
            case VXPacketId.SEND_HEARTBEAT:
                OnHeartbeat();
                return true;
            case VXPacketId.PAUSE_HEARTBEAT:
                OnPauseHeartbeat();
                return true;
            case VXPacketId.RESUME_HEARTBEAT:
                OnResumeHeartbeat();
                return true;
            case VXPacketId.PING:
                OnPing();
                return true;
            default:
                return CompleteRecvPacket(id, frame);
        }
    }

    /// <summary>Releases the session, once, however many threads ask.</summary>
    public void Disconnect()
    {
        if (Interlocked.Exchange(ref isConnected, false))
            Release("release session", endsIO: true);
    }

    /// <summary>The listener's release of a session that stayed dead: it leaves the end flag and the address alone.</summary>
    public void ReleaseResourceForce() => Release("force release session", endsIO: false);

    /// <summary>Counts an operation in flight. Fails when the session is closed or holds no reference.</summary>
    internal bool AddReference([CallerFilePath] string path = "", [CallerLineNumber] int line = 0)
    {
        if (!IsConnected)
            return false;

        int count;
        do
        {
            count = Volatile.Read(ref referenceCount);
            if (count == 0)
                return false;
        }
        while (Interlocked.CompareExchange(ref referenceCount, count + 1, count) != count);

        Trace?.WriteLine($"add reference. {count + 1}", path, line);
        return true;
    }

    /// <summary>Gives back a reference. The last one releases the session, which then may still count as connected.</summary>
    internal void ReleaseReference()
    {
        if (Interlocked.Decrement(ref referenceCount) == 0)
            Release("release session", endsIO: true);
    }

    protected void SetSendTrafficCollector(ITrafficCollector collector) => sendTraffic = collector;

    protected void Send(VXPacketId id) => SendMessage((ushort)id, null);

    protected void MarkAlive() => Volatile.Write(ref heardHeartbeat, true);

    /// <returns>Whether the peer was heard since the last call.</returns>
    protected bool TakeHeartbeat() => Interlocked.Exchange(ref heardHeartbeat, false);

    /// <param name="frame">The whole frame. Its bytes may be reused after the call.</param>
    protected abstract bool CompleteRecvPacket(ushort id, ArraySegment<byte> frame);

    protected abstract void OnReleaseSession(ushort id);

    protected virtual void OnConnected() { }

    protected virtual void OnDisconnected() { }

    protected virtual void OnHeartbeat() { }

    protected virtual void OnPauseHeartbeat() { }

    protected virtual void OnResumeHeartbeat() { }

    protected virtual void OnPing() { }

    private void Send(SendBridgeBuffer frame)
    {
        sendTraffic?.UpdateTraffic(frame.Length);
        Link?.Send(frame);
    }

    private void Release(string reason, bool endsIO)
    {
        LogMgr.SysInfo($"{DisplayName}] {reason}", LogLevel.D);
        if (!Interlocked.Exchange(ref holdsResources, false))
        {
            LogMgr.SysError($"{DisplayName}] Call ReleaseResource Twice");
            return;
        }

        if (endsIO)
        {
            isEndIO = true;
            RemoteIp = "";
        }
        OnDisconnected();
        OnReleaseSession((ushort)VXPacketId.RELEASE_SESSION);
    }
}
