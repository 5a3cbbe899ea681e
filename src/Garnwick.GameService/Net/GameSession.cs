using Garnwick.GameService.Support;

namespace Garnwick.GameService.Net;

/// <summary>How a game session sizes its message queue.</summary>
public sealed class GameSessionConfig
{
    public string? Id { get; set; }

    public int MessageQueueCapacity { get; set; }

    public int MessageBufferSize { get; set; }
}

/// <summary>Receives session events and content messages. The client's and the server's sessions add a queue each.</summary>
public class GameSession
{
    private readonly MessageController messageController = new();

    public string? GameSessionId { get; private set; }

    public void AddControllers(Dictionary<int, ControllerDelegate> table) => messageController.AddControllers(table);

    public virtual void Init(GameSessionConfig config) => GameSessionId = config.Id;

    public virtual void Update() { }

    public virtual void PushInternalMessage(ClientSession? session, int protocolId, byte[] msg, int length) { }

    public virtual void PushExternalMessage(ClientSession? session, int protocolId, byte[] msg, int length) { }

    /// <returns>True when the message was passed on and needs no handling here.</returns>
    public virtual bool PushRelayMessage(ClientSession? session, int protocolId, byte[] msg, int length) => false;

    /// <returns>True when the message was a session event.</returns>
    public virtual bool ProcessInternalMessage(Message message) => false;

    public virtual bool ProcessExternalMessage(Message message)
    {
        messageController.OnRecevice(message.Session, message.ProtocolId, message.Data, message.Length);
        return true;
    }

    public virtual void OnSessionErrorHandler(ClientSession? clientSession) { }

    public virtual void OnErrorHandler(ClientSession? clientSession) { }

    public virtual void OnConnectClient(ClientSession? clientSession) { }

    public virtual void OnReconnectClient(ClientSession? clientSession) { }

    public virtual void OnOfflineClient(ClientSession? clientSession) { }

    public virtual void OnDisconnectClient(ClientSession? clientSession) { }

    public virtual void OnExpiredClient(ClientSession? clientSession) { }

    public virtual void OnPauseClient(ClientSession? clientSession) { }

    public virtual void OnResumeClient(ClientSession? clientSession) { }

    public virtual void OnTerminatedGameSession(string? gameSessionId) { }

    /// <summary>Handles one queued message. A handler that fails is logged, so that it cannot block the queue.</summary>
    protected void Process(Message message)
    {
        try
        {
            if (!ProcessInternalMessage(message))
                ProcessExternalMessage(message);
        }
        catch (Exception error)
        {
            Logger.Error($"Message {message.ProtocolId} could not be handled: {error}");
        }
    }

    /// <returns>False when the message is no session event.</returns>
    protected bool RaiseSessionEvent(Message message)
    {
        Action<ClientSession?>? handler = (EInternalProtocol)message.ProtocolId switch
        {
            EInternalProtocol.SESSION_ERROR => OnSessionErrorHandler,
            EInternalProtocol.CONNECT_CLIENT => OnConnectClient,
            EInternalProtocol.RECONNECT_CLIENT => OnReconnectClient,
            EInternalProtocol.OFFLINE_CLIENT => OnOfflineClient,
            EInternalProtocol.DISCONNECT_CLIENT => OnDisconnectClient,
            EInternalProtocol.EXPIRED_CLIENT => OnExpiredClient,
            EInternalProtocol.PAUSE_CLIENT => OnPauseClient,
            EInternalProtocol.RESUME_CLIENT => OnResumeClient,
            _ => null,
        };
        handler?.Invoke(message.Session);
        return handler is not null;
    }
}
