using System.Net.Sockets;
using Garnwick.Core.Timing;
using Garnwick.GameService.Net;
using Garnwick.GameService.Support;

namespace Garnwick.GameService.Sockets;

/// <summary>
/// The listening end of the session protocol. It keeps a dropped session for a grace period, lets the newer of two logins win, and limits
/// pauses. Nothing from a connection reaches the game session before it has authenticated.
/// </summary>
public class NetServiceServer : NetServiceBase
{
    private static readonly TimeSpan GracePeriod = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan FirstOfflineCheck = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan OfflineCheckInterval = TimeSpan.FromSeconds(1);

    private readonly Lock gate = new();
    private readonly Dictionary<string, UserToken> authed = [];
    private readonly OrderedDictionary<string, UserToken> offline = [];
    private readonly List<string> expired = [];

    // Every connection still open, logged in or not, so that a destroyed server can close them all.
    private readonly HashSet<UserToken> open = [];
    private readonly SocketListener listener;
    private DateTime? nextOfflineCheck;

    public NetServiceServer() => listener = new SocketListener(Accept);

    /// <summary>Makes the player of a new session.</summary>
    public Func<Peer> CreatePeer { get; init; } = () => new Peer();

    public int Port => listener.Port;

    /// <summary>The sessions that ended badly, each once, until <see cref="Destroy"/>.</summary>
    public IReadOnlyList<string> ExpiredSessionIds
    {
        get
        {
            lock (gate)
                return [.. expired];
        }
    }

    public bool Start() => listener.Start(Config.Host, Config.Port, Config.MaxConnectionNum);

    /// <summary>Closes the sessions that were blocked and expires those whose grace period is over.</summary>
    public override void Update()
    {
        lock (gate)
        {
            foreach (var token in authed.Values.Where(token => token.SessionState == ESessionState.Blocked).ToList())
            {
                Close(() => Dismiss(token, ESessionState.Blocked));
                Push(token, EInternalProtocol.DISCONNECT_CLIENT);
                authed.Remove(token.SessionId);
            }

            if (nextOfflineCheck <= GameClock.UtcNow)
                ExpireOffline();
        }
    }

    /// <summary>Stops listening, closes every connection and drops every session; a destroyed server takes no more logins.</summary>
    public void Destroy()
    {
        listener.Close();
        lock (gate)
        {
            foreach (var token in open)
            {
                token.Clear();
                Close(token.Disconnect);
            }

            open.Clear();
            authed.Clear();
            offline.Clear();
            expired.Clear();
            nextOfflineCheck = null;
        }
    }

    protected override bool ProcessNetServiceMessage(UserToken token, ENetProtocol protocol, byte[] body)
    {
        lock (gate)
        {
            if (protocol == ENetProtocol.AUTH_SESSION_REQ)
                Authenticate(token, new SessionBody(body));
            if (token.Peer is null || protocol == ENetProtocol.AUTH_SESSION_REQ)
                return true;

            if (protocol == ENetProtocol.PAUSE_SESSION_REQ)
                Pause(token);
            else if (protocol == ENetProtocol.RESUME_SESSION_REQ)
                Push(token, EInternalProtocol.RESUME_CLIENT);

            // The other session ids would pass for session events in the game session's queue.
            return Enum.IsDefined(protocol);
        }
    }

    protected override void OnCloseClientSocket(UserToken token)
    {
        lock (gate)
        {
            // A connection that Destroy closed belongs to no session any more.
            if (!open.Remove(token))
                return;

            var endedBadly = token.SessionState is not (ESessionState.None or ESessionState.Wait) && token.NetState != ENetState.Reconnecting;
            if (endedBadly && token.SessionId.Length > 0 && !expired.Contains(token.SessionId))
                expired.Add(token.SessionId);

            // It never had a session, or the session has moved on to a newer connection: the game hears nothing of it.
            if (token.Peer?.UserToken != token)
                return;

            if (authed.GetValueOrDefault(token.SessionId) == token)
                authed.Remove(token.SessionId);
            if (token.SessionState is ESessionState.None or ESessionState.Wait)
            {
                (token.NetState, token.AliveTimeTick) = (ENetState.Reconnecting, (GameClock.UtcNow + GracePeriod).Ticks);
                offline[token.SessionId] = token;
                nextOfflineCheck ??= GameClock.UtcNow + FirstOfflineCheck;
                Push(token, EInternalProtocol.OFFLINE_CLIENT);
            }
            else if (endedBadly)
            {
                Push(token, EInternalProtocol.EXPIRED_CLIENT);
            }

            token.Clear();
        }
    }

    private void Accept(Socket socket)
    {
        var token = new UserToken(socket, Config.BufferSize);
        lock (gate)
            open.Add(token);
        _ = BeginReceive(token);
    }

    // A connection whose shutdown fails is closed all the same, and must not keep the others open.
    private static void Close(Action closing)
    {
        try
        {
            closing();
        }
        catch (IOException)
        {
        }
    }

    private static void Dismiss(UserToken token, ESessionState reason)
    {
        token.SessionState = reason;
        Send(token, ENetProtocol.DISCONNECT_SESSION_NOTIFY, SessionBody.Of(reason));
        token.Disconnect();
    }

    // A refused login still names its session, so that the session is noted among the expired when the connection closes.
    private static void Refuse(UserToken token, string sessionId, ESessionState reason)
    {
        if (token.SessionId.Length == 0)
            token.SessionId = sessionId;
        Dismiss(token, reason);
    }

    private static void Pause(UserToken token)
    {
        if (token.OverPauseCount())
        {
            Dismiss(token, ESessionState.Blocked);
            return;
        }

        token.StartPause();
        Push(token, EInternalProtocol.PAUSE_CLIENT);
    }

    // A connection may log in again: it is not a second login of its own session, and it keeps its peer.
    private void Authenticate(UserToken token, SessionBody request)
    {
        var (sessionId, clientState) = (request.ReadText(), request.ReadNetState());
        if (sessionId.Length == 0)
            return;

        Logger.Debug($"[NetService] auth session. userTokenId: ***, clientNetState: {clientState}");
        if (GameSession is null)
        {
            // Without a game to hand the player to, there is no earlier login to weigh this one against: it is only acknowledged.
            (token.SessionId, token.SessionState, token.NetState) = (sessionId, ESessionState.None, ENetState.Connected);
            Acknowledge(token);
            return;
        }

        if (authed.GetValueOrDefault(sessionId) is { } earlier && earlier != token && authed.Remove(sessionId))
            Dismiss(earlier, ESessionState.Duplicated);
        else if (!offline.Remove(sessionId, out earlier) && clientState != ENetState.Connecting)
            Refuse(token, sessionId, ESessionState.Expired);
        if (!token.IsConnected)
            return;

        // One connection stands under one session id.
        if (token.SessionId != sessionId && authed.GetValueOrDefault(token.SessionId) == token)
            authed.Remove(token.SessionId);
        (token.SessionId, token.SessionState, token.NetState, token.GameSession) =
            (sessionId, ESessionState.None, ENetState.Connected, GameSession);
        (earlier?.Peer ?? token.Peer ?? CreatePeer()).SetUserToken(token);
        Push(token, earlier is null ? EInternalProtocol.CONNECT_CLIENT : EInternalProtocol.RECONNECT_CLIENT);

        // A connection that logs in again under its own id is already acknowledged.
        if (authed.TryAdd(sessionId, token))
            Acknowledge(token);
    }

    private void Acknowledge(UserToken token)
    {
        byte[] ack = [.. SessionBody.Of(token.SessionId), .. SessionBody.Of(token.NetState), .. SessionBody.Of(token.SessionState)];
        Send(token, ENetProtocol.AUTH_SESSION_ACK, ack);
    }

    private void ExpireOffline()
    {
        var now = GameClock.UtcNow;
        nextOfflineCheck = now + OfflineCheckInterval;
        foreach (var token in offline.Values.Where(token => token.AliveTimeTick < now.Ticks).ToList())
        {
            offline.Remove(token.SessionId);
            token.NetState = ENetState.Disconnected;
            Push(token, EInternalProtocol.EXPIRED_CLIENT);
        }
    }
}
