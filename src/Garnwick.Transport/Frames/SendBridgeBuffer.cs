using Garnwick.Transport.Logging;
using Google.Protobuf;

namespace Garnwick.Transport.Frames;

/// <summary>One outgoing frame: a message that is encoded straight into its destination, or bytes that are a frame already.</summary>
public readonly struct SendBridgeBuffer
{
    private readonly ArraySegment<byte> readyFrame;
    private readonly ushort packetId;
    private readonly IMessage? packet;

    /// <exception cref="ArgumentOutOfRangeException">The message is too large for a frame.</exception>
    public SendBridgeBuffer(ushort packetId, IMessage? packet)
    {
        Length = VXDefine.SIZE_PACKET_HEADER + (packet?.CalculateSize() ?? 0);
        Frame.CheckLength(Length, packetId);
        this.packetId = packetId;
        this.packet = packet;
    }

    /// <exception cref="ArgumentOutOfRangeException">The bytes are too few or too many for a frame.</exception>
    public SendBridgeBuffer(ArraySegment<byte> frame)
    {
        Length = frame.Count;
        Frame.CheckLength(Length, Frame.Id(frame));
        readyFrame = frame;
    }

    public int Length { get; }

    public void FillBuffer(byte[] buffer, int offset)
    {
        var frame = buffer.AsSpan(offset, Length);
        if (readyFrame.Count == 0)
        {
            Frame.WriteHeader(frame, packetId);
            packet?.WriteTo(frame[VXDefine.SIZE_PACKET_HEADER..]);
            return;
        }

        readyFrame.AsSpan().CopyTo(frame);
        if (Frame.Length(frame) != Length)
            LogMgr.SysError($"invalid send buffer length!!. expected:{Frame.Length(frame)}, actual: {Length}");
    }

    public byte[] ToArray()
    {
        var frame = new byte[Length];
        FillBuffer(frame, 0);
        return frame;
    }
}
