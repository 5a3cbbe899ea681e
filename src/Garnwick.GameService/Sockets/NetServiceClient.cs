using System.Net;
using System.Net.Sockets;
using Garnwick.Core.Timing;
using Garnwick.GameService.Net;

namespace Garnwick.GameService.Sockets;

/// <summary>The connecting end of the session protocol.</summary>
public class NetServiceClient : NetServiceBase
{
    /// <summary>This client's player, the same through every reconnection.</summary>
    public Peer Peer { get; init; } = new();

    /// <summary>The time of the game's last update.</summary>
    public DateTime NowTime { get; private set; }

    public override void Update() => NowTime = GameClock.UtcNow;

    /// <summary>
    /// Connects and authenticates. An attempt that ends "not connected" is made again as a repeat; any other failure to connect is silent.
    /// </summary>
    /// <param name="serverAddr">An IPv4 address.</param>
    /// <param name="port">The server's port.</param>
    /// <param name="playerSessionId">The session's credential.</param>
    /// <param name="netState">Connecting the first time, Reconnecting after a drop.</param>
    public async Task Connect(string serverAddr, int port, string playerSessionId, ENetState netState)
    {
        var target = new IPEndPoint(IPAddress.Parse(serverAddr), port);
        for (var state = netState; ; state = ENetState.Reconnecting)
        {
            var attempt = new NetClientToken(serverAddr, port, playerSessionId, state, GameClock.UtcNow.Ticks, GameSession);
            if (await TryConnect(target, attempt).ConfigureAwait(false) != SocketError.NotConnected)
                return;
        }
    }

    public void Disconnect(Peer peer, ESessionState sessionState)
    {
        if (peer.UserToken is not { NetState: not ENetState.Disconnected } token)
            return;

        token.SessionState = sessionState;
        token.Disconnect();
    }

    public void PauseSession(Peer peer)
    {
        if (peer.UserToken is not { } token)
            return;

        token.StartPause();
        Send(token, ENetProtocol.PAUSE_SESSION_REQ);
    }

    /// <summary>After a pause that lasted too long the session counts as expired instead.</summary>
    public void ResumeSession(Peer peer)
    {
        if (peer.UserToken is not { PauseLimitTimeTick: not 0 } token)
            return;
        if (token.ExpiredPauseTime(GameClock.UtcNow.Ticks))
        {
            peer.Disconnect(ESessionState.Expired);
            return;
        }

        (token.NetState, token.PauseLimitTimeTick) = (ENetState.Connected, 0);
        Send(token, ENetProtocol.RESUME_SESSION_REQ);
    }

    // A connection that no game session listens to takes nothing. The disconnect notice goes on to the game session, which reads its id
    // as the offline event.
    protected override bool ProcessNetServiceMessage(UserToken token, ENetProtocol protocol, byte[] body)
    {
        if (token.GameSession is null)
            return true;
        if (protocol != ENetProtocol.AUTH_SESSION_ACK)
            return false;

        var values = new SessionBody(body);
        values.ReadText();
        if (values.ReadNetState() == ENetState.Connected)
            token.NetState = token.NetState == ENetState.Connecting ? ENetState.Connected : ENetState.Reconnected;
        (token.SessionState, token.GameSession) = (values.ReadSessionState(), GameSession);
        Push(token, EInternalProtocol.CONNECT_CLIENT);
        return true;
    }

    protected override void OnCloseClientSocket(UserToken token)
    {
        token.NetState = ENetState.Disconnected;
        if (token.SessionState == ESessionState.None)
            token.SessionState = ESessionState.Wait;
        Push(token, EInternalProtocol.OFFLINE_CLIENT);
    }

    /// <summary>The connect step itself, which a test can make fail.</summary>
    protected virtual Task ConnectSocketAsync(Socket socket, IPEndPoint target) => socket.ConnectAsync(target);

    private async Task<SocketError> TryConnect(IPEndPoint target, NetClientToken attempt)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            await ConnectSocketAsync(socket, target).ConfigureAwait(false);
        }
        catch (SocketException error)
        {
            socket.Dispose();
            return error.SocketErrorCode;
        }

        var token = new UserToken(socket, Config.BufferSize)
        {
            SessionId = attempt.PlayerSessionId,
            NetState = attempt.NetState,
            GameSession = attempt.GameSession,
        };
        Peer.SetUserToken(token);
        Send(token, ENetProtocol.AUTH_SESSION_REQ, [.. SessionBody.Of(attempt.PlayerSessionId), .. SessionBody.Of(attempt.NetState)]);
        _ = BeginReceive(token);
        return SocketError.Success;
    }
}
