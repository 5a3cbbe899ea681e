using Google.Protobuf;

namespace Garnwick.Client.RealTime;

/// <summary>A received message, a raw frame, or with neither a marker.</summary>
internal readonly record struct PacketMessage(ushort Id, IMessage? Message = null, byte[]? PureBuffer = null);

/// <summary>The hand-over from the room's thread to the main thread.</summary>
internal sealed class PacketQueue
{
    private readonly List<PacketMessage> packets = [];

    public void Push(PacketMessage packet)
    {
        lock (packets)
            packets.Add(packet);
    }

    /// <summary>Drops what is waiting, but for the packets to <paramref name="keep"/>, and appends one in the same step.</summary>
    public void Purge(Predicate<ushort> keep, PacketMessage? last)
    {
        lock (packets)
        {
            packets.RemoveAll(packet => !keep(packet.Id));
            if (last is { } packet)
                packets.Add(packet);
        }
    }

    public PacketMessage[] PopAll()
    {
        lock (packets)
        {
            var all = packets.ToArray();
            packets.Clear();
            return all;
        }
    }
}
