using System.Buffers.Binary;
using Garnwick.Transport.Logging;
using Google.Protobuf;

namespace Garnwick.Transport.Frames;

/// <summary>One outgoing frame: a message that is encoded straight into its destination, or bytes that are a frame already.</summary>
public readonly struct SendBridgeBuffer
{
    private readonly ArraySegment<byte> readyFrame;
    private readonly ushort packetId;
    private readonly IMessage? packet;

    // What the header must read once written; a mismatch means the frame was built wrongly.
    private readonly int capturedHeader;

    /// <exception cref="ArgumentOutOfRangeException">The message is too large for a frame.</exception>
    public SendBridgeBuffer(ushort packetId, IMessage? packet)
    {
        Length = VXDefine.SIZE_PACKET_HEADER + (packet?.CalculateSize() ?? 0);
        Frame.CheckLength(Length, packetId);
        this.packetId = packetId;
        this.packet = packet;
        capturedHeader = Length | (packetId << 16);
    }

    /// <exception cref="ArgumentOutOfRangeException">The bytes are too few or too many for a frame.</exception>
    public SendBridgeBuffer(ArraySegment<byte> frame)
    {
        Length = frame.Count;
        Frame.CheckLength(Length, Frame.Id(frame));
        readyFrame = frame;
        capturedHeader = BinaryPrimitives.ReadInt32LittleEndian(frame);
    }

    public int Length { get; }

    /// <summary>Writes the frame; a header that reads back wrong is reported and the frame stays as written.</summary>
    public void FillBuffer(byte[] buffer, int offset)
    {
        var frame = buffer.AsSpan(offset, Length);
        if (readyFrame.Count > 0)
        {
            readyFrame.AsSpan().CopyTo(frame);
        }
        else
        {
            Frame.WriteHeader(frame, packetId);
            packet?.WriteTo(frame[VXDefine.SIZE_PACKET_HEADER..]);
        }

        var written = BinaryPrimitives.ReadInt32LittleEndian(frame);
        var headerLength = Frame.Length(frame);
        if (written != capturedHeader)
        {
            LogMgr.SysError($"invalid send header!. expected:{capturedHeader}, actual: {written}", LogLevel.L, nameof(FillBuffer));
            headerLength = (ushort)capturedHeader;
        }
        if (headerLength != Length)
            LogMgr.SysError($"invalid send buffer length!!. expected:{headerLength}, actual: {Length}", LogLevel.L, nameof(FillBuffer));
    }

    public byte[] ToArray()
    {
        var frame = new byte[Length];
        FillBuffer(frame, 0);
        return frame;
    }
}
