namespace Garnwick.RoomServer.Results;

public delegate ISerializer? ControllerDelegate(ClientSession session, byte[] data);

/// <summary>The reader of each protocol id.</summary>
public sealed class MessageController
{
    private readonly Dictionary<int, ControllerDelegate> controllers = [];

    /// <returns>False, keeping the first, when the id is taken.</returns>
    public bool AddController(int protocolId, ControllerDelegate controller) => controllers.TryAdd(protocolId, controller);

    public ISerializer? OnRecevice(Message message) =>
        controllers.GetValueOrDefault(message.ProtocolId)?.Invoke(message.Session, message.Data);
}
