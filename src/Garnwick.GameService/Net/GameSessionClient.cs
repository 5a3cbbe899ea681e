namespace Garnwick.GameService.Net;

/// <summary>The client's game session: messages queue up from any thread and are handled once a frame.</summary>
public class GameSessionClient : GameSession
{
    private const int MessagesPerUpdate = 100;

    /// <summary>The request counter, which the HTTP client advances and every answer overwrites.</summary>
    public int sequence;

    private readonly MessageQueue messageQueue = new();

    public override void Init(GameSessionConfig config)
    {
        base.Init(config);
        messageQueue.Init(config.MessageQueueCapacity, config.MessageBufferSize);
        sequence = 0;
    }

    public override void Update()
    {
        for (var handled = 0; handled < MessagesPerUpdate && messageQueue.Peek() is { } message; handled++)
        {
            Process(message);
            messageQueue.Dequeue();
        }
    }

    public override void PushInternalMessage(ClientSession? session, int protocolId, byte[] msg, int length) =>
        messageQueue.Enqueue(session, protocolId, msg, length);

    public override void PushExternalMessage(ClientSession? session, int protocolId, byte[] msg, int length) =>
        messageQueue.Enqueue(session, protocolId, msg, length);

    public override bool ProcessInternalMessage(Message message) => RaiseSessionEvent(message);
}
