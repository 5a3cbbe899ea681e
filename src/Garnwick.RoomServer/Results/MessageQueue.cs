using System.Buffers.Binary;

namespace Garnwick.RoomServer.Results;

public sealed record Message(ClientSession Session, int ProtocolId, byte[] Data);

/// <summary>Hands the result service's answers from pool threads to whoever updates the reporter. It is bounded.</summary>
public sealed class MessageQueue(int capacity, int bufferSize)
{
    private const int LengthOffset = 4;
    private const int HeaderSize = 8;

    private readonly Queue<Message> messages = new();

    /// <param name="packet">A 32-bit protocol id, a 32-bit body length, then the body.</param>
    public void Enqueue(ClientSession session, ReadOnlySpan<byte> packet)
    {
        var length = BinaryPrimitives.ReadInt32LittleEndian(packet[LengthOffset..]);
        Enqueue(session, BinaryPrimitives.ReadInt32LittleEndian(packet), packet.Slice(HeaderSize, length));
    }

    /// <exception cref="ArgumentException">Every pooled message is in use.</exception>
    public void Enqueue(ClientSession session, int protocolId, ReadOnlySpan<byte> data)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(data.Length, bufferSize);
        lock (messages)
        {
            // The queue stands for a pool of this many messages; an empty pool has no message to give.
            if (messages.Count == capacity)
                throw new ArgumentException("Object cannot be null");
            messages.Enqueue(new Message(session, protocolId, data.ToArray()));
        }
    }

    public Message? Dequeue()
    {
        lock (messages)
            return messages.TryDequeue(out var first) ? first : null;
    }
}
