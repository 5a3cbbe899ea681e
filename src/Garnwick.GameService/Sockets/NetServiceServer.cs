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
    private readonly SocketListener listener;
    private DateTime? nextOfflineCheck;

    public NetServiceServer() => listener = new SocketListener(socket => _ = BeginReceive(new UserToken(socket, Config.BufferSize)));

    /// <summary>Makes the player of a new session.</summary>
    public Func<Peer> CreatePeer { get; init; } = () => new Peer();

    public int Port => listener.Port;

    public bool Start() => listener.Start(Config.Host, Config.Port, Config.MaxConnectionNum);

    /// <summary>Closes the sessions that were blocked and expires those whose grace period is over.</summary>
    public override void Update()
    {
        lock (gate)
        {
            foreach (var token in authed.Values.Where(token => token.SessionState == ESessionState.Blocked).ToList())
            {
                Dismiss(token, ESessionState.Blocked);
                Push(token, EInternalProtocol.DISCONNECT_CLIENT);
                authed.Remove(token.SessionId);
            }

            if (nextOfflineCheck <= GameClock.UtcNow)
                ExpireOffline();
        }
    }

    /// <summary>Stops listening and drops every session.</summary>
    public void Destroy()
    {
        listener.Close();
        lock (gate)
        {
            foreach (var token in authed.Values)
            {
                token.Clear();
                token.Disconnect();
            }

            authed.Clear();
            offline.Clear();
            nextOfflineCheck = null;
        }
    }

    protected override bool ProcessNetServiceMessage(UserToken token, ENetProtocol protocol, byte[] body)
    {
        lock (gate)
        {
            if (token.Peer is null)
            {
                if (protocol == ENetProtocol.AUTH_SESSION_REQ)
                    Authenticate(token, new SessionBody(body));
                return true;
            }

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
            // It never had a session, or the session has moved on to a newer connection.
            if (token.Peer?.UserToken != token)
                return;

            var isCurrent = authed.GetValueOrDefault(token.SessionId) == token && authed.Remove(token.SessionId);
            var mayReturn = isCurrent && token.SessionState is ESessionState.None or ESessionState.Wait;
            if (mayReturn)
            {
                (token.NetState, token.AliveTimeTick) = (ENetState.Reconnecting, (GameClock.UtcNow + GracePeriod).Ticks);
                offline[token.SessionId] = token;
                nextOfflineCheck ??= GameClock.UtcNow + FirstOfflineCheck;
            }

            token.Clear();
            Push(token, mayReturn ? EInternalProtocol.OFFLINE_CLIENT : EInternalProtocol.EXPIRED_CLIENT);
        }
    }

    private static void Dismiss(UserToken token, ESessionState reason)
    {
        token.SessionState = reason;
        Send(token, ENetProtocol.DISCONNECT_SESSION_NOTIFY, SessionBody.Of(reason));
        token.Disconnect();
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

    private void Authenticate(UserToken token, SessionBody request)
    {
        var (sessionId, clientState) = (request.ReadText(), request.ReadNetState());
        if (sessionId.Length == 0)
            return;

        Logger.Debug($"[NetService] auth session. userTokenId: ***, clientNetState: {clientState}");
        if (authed.GetValueOrDefault(sessionId) is { SessionState: ESessionState.Blocked })
        {
            Dismiss(token, ESessionState.Blocked);
            return;
        }

        if (authed.Remove(sessionId, out var earlier))
            Dismiss(earlier, ESessionState.Duplicated);
        else if (!offline.Remove(sessionId, out earlier) && clientState != ENetState.Connecting)
            Dismiss(token, ESessionState.Expired);
        if (!token.IsConnected)
            return;

        (token.SessionId, token.NetState, token.GameSession) = (sessionId, ENetState.Connected, GameSession);
        authed.Add(sessionId, token);

        // The acknowledgement is queued first, so that nothing the game sends can overtake it.
        byte[] ack = [.. SessionBody.Of(sessionId), .. SessionBody.Of(token.NetState), .. SessionBody.Of(token.SessionState)];
        Send(token, ENetProtocol.AUTH_SESSION_ACK, ack);
        (earlier?.Peer ?? CreatePeer()).SetUserToken(token);
        Push(token, earlier is null ? EInternalProtocol.CONNECT_CLIENT : EInternalProtocol.RECONNECT_CLIENT);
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
