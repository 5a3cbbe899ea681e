using System.Buffers.Binary;
using Garnwick.GameService.Support;

namespace Garnwick.GameService.Net;

/// <summary>The header of a framed message: its id, then the length of its body, both 32-bit little-endian.</summary>
public static class Defines
{
    public const int PROTOCOL_ID = 4;
    public const int BODY_SIZE = 4;
    public const int HEADER_SIZE = PROTOCOL_ID + BODY_SIZE;
}

/// <summary>One pooled queue entry. Its buffer grows to the longest body it has carried and is then reused.</summary>
public class Message : IObjectPool
{
    private int maxLength = int.MaxValue;

    public int ProtocolId { get; private set; }

    /// <summary>How many bytes of <see cref="Data"/> are in use.</summary>
    public int Length { get; private set; }

    public byte[] Data { get; private set; } = [];

    public ClientSession? Session { get; private set; }

    public void Init(int bufferSize) => maxLength = bufferSize;

    public void Set(ClientSession? session, int protocolId, ReadOnlySpan<byte> msg, int length)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(length, maxLength);
        var body = msg[..length];
        if (Data.Length < length)
            Data = new byte[length];
        body.CopyTo(Data);
        (Session, ProtocolId, Length) = (session, protocolId, length);
    }

    public void Set(ClientSession? session, ReadOnlySpan<byte> frame) => Set(
        session,
        BinaryPrimitives.ReadInt32LittleEndian(frame),
        frame[Defines.HEADER_SIZE..],
        BinaryPrimitives.ReadInt32LittleEndian(frame[Defines.PROTOCOL_ID..]));

    public virtual void Clear()
    {
        Array.Clear(Data, 0, Length);
        (Session, ProtocolId, Length) = (null, 0, 0);
    }
}
