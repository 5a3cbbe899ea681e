/*
 * Ties a connection's receive loop to the game session of its token. BeginReceive runs the token
 * until the connection ends, and each frame on the way is offered to ProcessNetServiceMessage
 * before the game session may see it. Init has to precede BeginReceive, which takes its settings
 * from Config.
 */
using Garnwick.GameService.Net;

namespace Garnwick.GameService.Sockets;

/// <summary>What both ends of the socket service share: running a connection, and passing its frames to the game session.</summary>
public abstract class NetServiceBase
{
    protected NetServiceConfig Config { get; private set; } = new();

    protected GameSession? GameSession { get; private set; }

    public virtual void Init(NetServiceConfig config) => Config = config;

    public void SetGameSession(GameSession gameSession) => GameSession = gameSession;

    public virtual void Update()
    {
    }

    protected static void Send(UserToken token, ENetProtocol protocol, params ReadOnlySpan<byte> body) => token.Send((int)protocol, body);

    protected static void Push(UserToken token, EInternalProtocol sessionEvent) =>
        token.GameSession?.PushInternalMessage(token.Peer, (int)sessionEvent, [], 0);

    protected async Task BeginReceive(UserToken token)
    {
        // RunAsync catches what goes wrong while receiving, so the close handler runs after a
        // failure just as after a normal end.
        await token.RunAsync(Config, (protocolId, body) => OnCompletedMessageCallback(token, protocolId, body)).ConfigureAwait(false);
        OnCloseClientSocket(token);
    }

    /// <returns>True when the frame goes no further.</returns>
    protected abstract bool ProcessNetServiceMessage(UserToken token, ENetProtocol protocol, byte[] body);

    protected abstract void OnCloseClientSocket(UserToken token);

    private void OnCompletedMessageCallback(UserToken token, int protocolId, byte[] body)
    {
        if (ProcessNetServiceMessage(token, (ENetProtocol)protocolId, body) || token.GameSession is not { } session)
            return;
        // A full queue makes GameSessionServer throw here; the exception climbs through the parser
        // into RunAsync, which closes the sender's connection.
        if (!session.PushRelayMessage(token.Peer, protocolId, body, body.Length))
            session.PushExternalMessage(token.Peer, protocolId, body, body.Length);
    }
}
