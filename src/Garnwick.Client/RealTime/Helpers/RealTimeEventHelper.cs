using Garnwick.Protocol.Game;
using Google.Protobuf;
using Serilog;

namespace Garnwick.Client.RealTime;

/// <summary>One family of game messages: each answer of the room becomes an event, and each request has a static builder.</summary>
public abstract class RealTimeEventHelper
{
    public bool isLog { get; set; }

    public abstract void Init(ClientEventHandler handler);

    /// <param name="subscribers">Reads the event as it is when a message arrives.</param>
    /// <param name="describe">The debug lines that a message gives while logging is on; by default one that names it.</param>
    protected void Relay<T>(
        ClientEventHandler handler, GamePacketId id, Func<Action<T>?> subscribers, Func<T, IEnumerable<string>>? describe = null)
        where T : IMessage<T>, new() =>
        handler.Register<T>((ushort)id, message =>
        {
            if (isLog)
            {
                foreach (var line in describe?.Invoke(message) ?? [$"{id} {message}"])
                    Log.Debug("{Line:l}", line);
            }
            Faults.Guard(subscribers(), message);
        });

    protected static void Send(GamePacketId id, IMessage message) => RealTimeNetwork.SendMsg(id, message);
}
