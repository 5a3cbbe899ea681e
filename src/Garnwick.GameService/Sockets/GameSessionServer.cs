using Garnwick.GameService.Net;

namespace Garnwick.GameService.Sockets;

/// <summary>One hosted game and its peers. Every handler runs on the session's one worker thread.</summary>
public class GameSessionServer : GameSession, IDisposable
{
    private readonly MessageQueueThread messageQueue = new();
    private readonly List<Peer> peers = [];
    private int capacity;

    public override void Init(GameSessionConfig config)
    {
        base.Init(config);
        capacity = config.MessageQueueCapacity;
        messageQueue.Init(capacity, config.MessageBufferSize, Process);
    }

    public override void PushInternalMessage(ClientSession? session, int protocolId, byte[] msg, int length) =>
        messageQueue.Enqueue(session, protocolId, msg, length);

    /// <exception cref="InvalidOperationException">The queue is full, which costs the sender its connection.</exception>
    public override void PushExternalMessage(ClientSession? session, int protocolId, byte[] msg, int length)
    {
        if (messageQueue.Count >= capacity)
            throw new InvalidOperationException("The game session's queue is full.");
        messageQueue.Enqueue(session, protocolId, msg, length);
    }

    public override bool ProcessInternalMessage(Message message)
    {
        var sessionEvent = (EInternalProtocol)message.ProtocolId;
        if (sessionEvent == EInternalProtocol.SESSION_ERROR || !RaiseSessionEvent(message))
            return false;

        // A connection that logs in again connects again; listed twice, its peer would hear everything twice and outlive its expiry.
        if (message.Session is Peer peer && sessionEvent == EInternalProtocol.CONNECT_CLIENT && !peers.Contains(peer))
            peers.Add(peer);
        else if (sessionEvent == EInternalProtocol.EXPIRED_CLIENT)
        {
            if (message.Session is Peer expired)
                peers.Remove(expired);
            if (peers.Count == 0)
                OnTerminatedGameSession(GameSessionId);
        }

        return true;
    }

    /// <summary>For the handlers: the list is not locked.</summary>
    public Peer[] GetPeers(EBroadCastType type, ClientSession? session) =>
        [.. peers.Where(peer => type == EBroadCastType.ALL || (peer == session) == (type == EBroadCastType.TO_MYSELF))];

    public void Dispose() => messageQueue.Dispose();
}
