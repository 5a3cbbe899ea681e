namespace Garnwick.GameService.Net;

/// <summary>Decodes one message. A request controller returns the reply; a response controller returns null.</summary>
public delegate ISerializer? ControllerDelegate(ClientSession? session, byte[] message, int length);

/// <summary>Routes messages to controllers by id. The first controller registered for an id stays.</summary>
public class MessageController
{
    private readonly Dictionary<int, ControllerDelegate> controllers = [];

    public bool AddController(int protocolId, ControllerDelegate callback) => controllers.TryAdd(protocolId, callback);

    public bool AddControllers(Dictionary<int, ControllerDelegate> table)
    {
        foreach (var (protocolId, callback) in table)
            AddController(protocolId, callback);
        return true;
    }

    public virtual ISerializer? OnRecevice(ClientSession? session, int protocolId, byte[] msg, int length) =>
        controllers.GetValueOrDefault(protocolId)?.Invoke(session, msg, length);
}
