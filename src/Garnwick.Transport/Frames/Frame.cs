using System.Buffers.Binary;

namespace Garnwick.Transport.Frames;

/// <summary>The header of every packet: its whole length, then its id, both as little-endian 16-bit numbers.</summary>
public static class Frame
{
    public static int Length(ReadOnlySpan<byte> frame) => BinaryPrimitives.ReadUInt16LittleEndian(frame);

    public static ushort Id(ReadOnlySpan<byte> frame) => BinaryPrimitives.ReadUInt16LittleEndian(frame[VXDefine.SIZE_PACKET_SIZE..]);

    /// <exception cref="ArgumentOutOfRangeException">The length field cannot describe a frame of this length.</exception>
    public static void CheckLength(int length, ushort id)
    {
        if (length is < VXDefine.SIZE_PACKET_HEADER or > ushort.MaxValue)
            throw new ArgumentOutOfRangeException(nameof(length), $"Packet {id} has {length} bytes; a frame holds 4 to 65,535.");
    }

    /// <summary>Writes the header of a frame that fills the span.</summary>
    public static void WriteHeader(Span<byte> frame, ushort id)
    {
        CheckLength(frame.Length, id);
        BinaryPrimitives.WriteUInt16LittleEndian(frame, (ushort)frame.Length);
        BinaryPrimitives.WriteUInt16LittleEndian(frame[VXDefine.SIZE_PACKET_SIZE..], id);
    }

    /// <summary>Makes a frame of whatever <paramref name="writeBody"/> writes.</summary>
    public static byte[] Build(ushort id, Action<BinaryWriter> writeBody)
    {
        var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(stackalloc byte[VXDefine.SIZE_PACKET_HEADER]);
        writeBody(writer);

        var frame = stream.ToArray();
        WriteHeader(frame, id);
        return frame;
    }
}
