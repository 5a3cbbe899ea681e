using System.Buffers.Binary;
using Garnwick.Transport.Frames;

namespace Garnwick.Transport.Values;

/// <summary>
/// A remote call: whom it is for, the view and method it names, then its arguments without tags. The room reads only the addressing and
/// passes the frame on unchanged.
/// </summary>
public sealed class RpcFrame
{
    private const int TargetOffset = VXDefine.SIZE_PACKET_HEADER;
    private const int ReceiverOffset = TargetOffset + 1;
    private const int ViewOffset = ReceiverOffset + sizeof(ulong);

    private readonly BinaryReader reader;

    private RpcFrame(BinaryReader reader)
    {
        this.reader = reader;
        reader.ReadExactly(ViewOffset);
        ViewId = reader.ReadInt32();
        HierarchyId = reader.ReadInt32();
        Method = (string)reader.ReadValue(typeof(string));
    }

    public int ViewId { get; }
    public int HierarchyId { get; }
    public string Method { get; }

    /// <exception cref="ArgumentOutOfRangeException">The call is too large for a frame.</exception>
    /// <exception cref="ArgumentException">An argument cannot travel.</exception>
    public static byte[] Write(
        RpcTarget target, ulong receiver, int viewId, int hierarchyId, string method, IEnumerable<object> arguments) =>
        Frame.Build((ushort)SystemPacketId.C_C_RPC, writer =>
        {
            writer.Write((byte)target);
            writer.Write(receiver);
            writer.Write(viewId);
            writer.Write(hierarchyId);
            writer.WriteValue(method);
            foreach (var argument in arguments)
                writer.WriteValue(argument);
        });

    /// <returns>Null when the frame is too short to say whom it is for.</returns>
    public static (RpcTarget Target, ulong Receiver)? ReadAddress(byte[] frame)
    {
        if (frame.Length <= TargetOffset)
            return null;

        var target = (RpcTarget)frame[TargetOffset];
        if (target != RpcTarget.Target)
            return (target, 0);
        return frame.Length < ViewOffset ? null : (target, BinaryPrimitives.ReadUInt64LittleEndian(frame.AsSpan(ReceiverOffset)));
    }

    /// <returns>Null when the frame is too short to name one.</returns>
    public static string? ReadMethod(byte[] frame)
    {
        try
        {
            return Open(frame).Method;
        }
        catch (EndOfStreamException)
        {
            return null;
        }
    }

    /// <exception cref="EndOfStreamException">The frame is cut short.</exception>
    public static RpcFrame Open(byte[] frame) => new(new BinaryReader(new MemoryStream(frame)));

    /// <exception cref="EndOfStreamException">The frame does not hold arguments of these types.</exception>
    public object[] ReadArguments(IEnumerable<Type> types) => [.. types.Select(reader.ReadValue)];
}
