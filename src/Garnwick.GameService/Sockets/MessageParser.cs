using System.Buffers.Binary;
using Garnwick.GameService.Net;

namespace Garnwick.GameService.Sockets;

/// <summary>Cuts a byte stream into frames, wherever the reads happen to end.</summary>
public sealed class MessageParser(int bufferSize)
{
    private readonly byte[] frame = new byte[Math.Max(bufferSize, Defines.HEADER_SIZE)];
    private int collected;

    public static byte[] WriteBuffer(int protocolId, ReadOnlySpan<byte> body)
    {
        var bytes = new byte[Defines.HEADER_SIZE + body.Length];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, protocolId);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(Defines.PROTOCOL_ID), body.Length);
        body.CopyTo(bytes.AsSpan(Defines.HEADER_SIZE));
        return bytes;
    }

    /// <summary>Calls back with the id and the body of each frame that these bytes complete.</summary>
    /// <exception cref="InvalidDataException">A frame's length is negative or does not fit the buffer.</exception>
    public void OnReceive(ReadOnlySpan<byte> received, Action<int, byte[]> callback)
    {
        while (!received.IsEmpty)
        {
            var count = Math.Min(received.Length, Needed() - collected);
            received[..count].CopyTo(frame.AsSpan(collected));
            received = received[count..];
            collected += count;
            if (collected < Needed())
                continue;

            var body = frame[Defines.HEADER_SIZE..collected];
            collected = 0;
            callback(BinaryPrimitives.ReadInt32LittleEndian(frame), body);
        }
    }

    private int Needed()
    {
        if (collected < Defines.HEADER_SIZE)
            return Defines.HEADER_SIZE;

        var length = BinaryPrimitives.ReadInt32LittleEndian(frame.AsSpan(Defines.PROTOCOL_ID));
        return (uint)length <= frame.Length - Defines.HEADER_SIZE
            ? Defines.HEADER_SIZE + length
            : throw new InvalidDataException("A frame's body does not fit the buffer.");
    }
}
