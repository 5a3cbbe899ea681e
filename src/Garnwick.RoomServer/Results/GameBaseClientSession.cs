using Garnwick.Transport.Settings;

namespace Garnwick.RoomServer.Results;

public sealed record GameBaseClientConfig(int BufferSize = 10_240, int MessageQueueCapacity = 100);

/// <summary>A small client of the game service. A room makes one for each report.</summary>
public sealed class GameBaseClientSession
{
    private const int MessagesPerUpdate = 100;

    private readonly MessageController controller = new();

    public GameBaseClientSession(GameBaseClientConfig config, RoomServer server)
    {
        Messages = new MessageQueue(config.MessageQueueCapacity, config.BufferSize);
        HttpClient = new ResultHttpClient(Messages, server);
        MatchingTemplate = new GameBaseRealTimeMatchingProtocol(server.ResultSink, HttpClient, RealTimeConfig.GAME_RESULT_SERVER_ADDRESS);
        MatchingTemplate.AddControllers(controller);
    }

    /// <summary>Raised by <see cref="Update"/> for each message that the reporter queued for itself.</summary>
    public event Action<EInternalProtocol, ClientSession>? SessionEvent;

    public MessageQueue Messages { get; }
    public ResultHttpClient HttpClient { get; }
    public GameBaseRealTimeMatchingProtocol MatchingTemplate { get; }

    /// <summary>Hands queued messages to their readers.</summary>
    public void Update()
    {
        for (var handled = 0; handled < MessagesPerUpdate && Messages.Dequeue() is { } message; handled++)
        {
            if (Enum.IsDefined((EInternalProtocol)message.ProtocolId))
                SessionEvent?.Invoke((EInternalProtocol)message.ProtocolId, message.Session);
            else
                controller.OnRecevice(message);
        }
    }
}
