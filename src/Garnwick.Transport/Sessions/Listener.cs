/*
 * Listens on a TCP port and lends each connection a session from a pool. Init prepares the pool,
 * binds the socket and starts the accept loops; Admit then gives each new connection an id, a
 * session and a place in the table. When a session is released, it calls OnReleaseSession, which
 * by default hands it to ReturnSession for reuse or write-off. The table of sessions is shared
 * with the ZombiePatrol, which ends silent ones. Shutdown stops the patrol and the listening but
 * leaves accepted sessions alone.
 */
using System.Net;
using System.Net.Sockets;
using Garnwick.Transport.Helpers;
using Garnwick.Transport.Logging;
using Garnwick.Transport.Settings;

namespace Garnwick.Transport.Sessions;

/// <summary>Accepts TCP connections, gives each a pooled session and takes released sessions back.</summary>
public abstract class Listener
{
    private const int PoolStep = 20;
    private const int SpareSessions = 200;

    private readonly Sequencer sessionIds = new();
    private readonly FixedSizePool<LSession> pool = new();
    private readonly TDictionary<ulong, LSession> sessions = new();
    /// <summary>
    /// Doubles as the run flag of the accept loops: each goes on only while this is still its own
    /// socket.
    /// </summary>
    private Socket? listening;
    private ZombiePatrol? patrol;

    /// <summary>The port that is listened on; 0 when there is none.</summary>
    public int Port { get; private set; }

    /// <summary>Why the port could not be listened on, when it could not.</summary>
    public string? ListenFailure { get; private set; }

    public int SessionCount => sessions.Count;
    public int MaxSessionCount => pool.MaxCount;

    /// <summary>Ids start at 1: as the owner of a property, 0 means the room.</summary>
    public ulong GenerateSessionId() => (ulong)sessionIds.Next();

    public void IncreaseMaxSessionCount(int count) => pool.IncreaseMaxSize(count);

    public virtual void Shutdown()
    {
        // Comes before the early return, so the patrol stops even when no port was ever opened.
        patrol?.Dispose();
        if (Interlocked.Exchange(ref listening, null) is not { } socket)
            return;

        try
        {
            // A listening socket has no peer, so this may throw. The error is only logged, and the
            // socket is disposed of either way.
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException error)
        {
            LogMgr.SysError("Shutdown:" + error.Message);
        }
        finally
        {
            socket.Dispose();
        }
    }

    /// <summary>Closes a released session's link, which tells its peer, and takes the session back.</summary>
    public void ReturnSession(LSession session)
    {
        session.Link?.Close();
        // Remove comes first, so the session leaves the table whatever the other tests say. It is
        // reused only if it was still listed, holds no reference and has ended its I/O; otherwise
        // a late operation could touch it while it serves another connection.
        if (sessions.Remove(session.SessionId) && session.ReferenceCount < 1 && session.IsEndIO())
        {
            pool.Push(session);
            LogMgr.SysInfo($"[{session.DisplayName}] Complete ReturnSession", LogLevel.H);
            return;
        }

        // Also the way out for sessions that the patrol forced out, since it takes them from the
        // table beforehand.
        pool.LoseObject();
        LogMgr.SysInfo($"[{session.DisplayName}] Lose ReturnSession", LogLevel.H);
    }

    protected internal virtual void OnConnected(LSession session) { }

    protected internal virtual void OnDisconnected(LSession session) { }

    protected internal virtual void OnReleaseSession(LSession session, ushort id) => ReturnSession(session);

    /// <param name="newSession">May give null; a connection that gets no session is closed.</param>
    /// <returns>False when the port cannot be listened on, as when a second copy of the game holds it; <see cref="ListenFailure"/> says why.</returns>
    protected bool Init(int port, Func<LSession?> newSession, int maxSessionCount, int accepterCount)
    {
        // The pool must be ready before the accept loops start, because a connection can arrive at
        // once.
        pool.Init(maxSessionCount, PoolStep, newSession);
        IncreaseMaxSessionCount(SpareSessions);
        if (Listen(port) is not { } socket)
            return false;

        // Must be set before AcceptAll starts, or its loop condition fails and it ends without
        // accepting anything.
        listening = socket;
        // Read back from the socket, because asking for port 0 lets the system choose a free one.
        Port = ((IPEndPoint)socket.LocalEndPoint!).Port;
        for (var i = 0; i < accepterCount; i++)
            _ = AcceptAll(socket);

        LogMgr.SysInfo($"Accept Thread Count:{accepterCount}");
        LogMgr.SysInfo($"Listening {Port}..");
        return true;
    }

    /// <summary>From now on, ends the accepted sessions that fall silent.</summary>
    protected void StartZombiePatrol() => patrol ??= new ZombiePatrol(sessions);

    private Socket? Listen(int port)
    {
        Socket? socket = null;
        try
        {
            var address = new IPEndPoint(IPAddress.Parse(RealTimeConfig.BIND_ADDRESS), port);
            socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
            socket.Bind(address);
            socket.Listen();
            return socket;
        }
        catch (Exception error) when (error is SocketException or FormatException or ArgumentOutOfRangeException)
        {
            ListenFailure = $"{RealTimeConfig.BIND_ADDRESS}:{port} cannot be listened on: {error.Message}";
            socket?.Dispose();
            return null;
        }
    }

    private async Task AcceptAll(Socket socket)
    {
        while (Volatile.Read(ref listening) == socket)
        {
            try
            {
                Admit(await socket.AcceptAsync().ConfigureAwait(false));
            }
            catch (SocketException error)
            {
                // Shutdown clears the field before it disposes of the socket, so the accept it
                // interrupts ends quietly. An error while still listening is logged and the loop
                // goes on.
                if (listening == socket)
                    LogMgr.SysError("Exception:" + error.SocketErrorCode);
            }
            catch (ObjectDisposedException error)
            {
                if (listening == socket)
                    LogMgr.SysError("Exception:" + error.Message);
            }
        }
    }

    private void Admit(Socket socket)
    {
        // Drawn before a session is found, so a refused connection uses up an id and leaves a gap.
        var id = GenerateSessionId();
        LSession? session = null;
        try
        {
            // Fails when the pool can supply no session; the connection is then closed without an
            // entry in the table.
            if (!pool.TryPop(out session))
            {
                LogMgr.SysError($"Over Session Count:{SessionCount}, Alloc Count:{pool.AllocatedCount}, Pool Count:{pool.Count}");
                socket.Dispose();
                return;
            }

            LogMgr.SysInfo($"{session.DisplayName}:{id} New Socket Accepted:{socket.RemoteEndPoint}", LogLevel.H);
            session.Init(socket, id);
            // The order matters: the session is listed before the OnConnected hook, and Start
            // comes last, so the link delivers no frame until both are done.
            sessions.Add(id, session);
            OnConnected(session);
            session.Start();
        }
        catch (Exception error)
        {
            var name = session?.DisplayName ?? "null";
            LogMgr.SysError($"{name}] Exception: Accept Fail:{error.Message}");
            LogMgr.SysError($"{name}] {error.StackTrace}");
            // Undoes the admission. The session may be half set up, so it is written off and does
            // not go back to the pool. Catching everything here keeps the accept loop alive.
            sessions.Remove(id);
            socket.Dispose();
            if (session is not null)
                pool.LoseObject();
        }
    }
}
