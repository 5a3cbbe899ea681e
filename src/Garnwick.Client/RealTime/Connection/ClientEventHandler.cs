using Garnwick.Transport.Frames;
using Google.Protobuf;

namespace Garnwick.Client.RealTime;

/// <summary>The parser and the handler of every packet that the client accepts. Any other id ends the connection.</summary>
public sealed class ClientEventHandler : PacketEventHandler
{
    private readonly Dictionary<ushort, Action<IMessage>> handlers = [];

    public IReadOnlyDictionary<ushort, Action<IMessage>> DicPckHandler => handlers;

    /// <exception cref="ArgumentException">The id is registered already.</exception>
    public void Register<T>(ushort packetId, Action<T> handler) where T : IMessage<T>, new()
    {
        handlers.Add(packetId, message => handler((T)message));
        RegistDeserializer<T>(packetId);
    }
}
