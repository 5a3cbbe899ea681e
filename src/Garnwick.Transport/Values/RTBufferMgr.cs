using System.Text;
using Garnwick.Transport.Frames;
using Google.Protobuf;

namespace Garnwick.Transport.Values;

/// <summary>Frames messages, and maps between the types that can travel and their tags.</summary>
public static class RTBufferMgr
{
    /// <summary>Frames a message once, so that the same bytes can go to many.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The message is too large for a frame.</exception>
    public static byte[] MakePacketBufer(ushort packetId, IMessage? message) => new SendBridgeBuffer(packetId, message).ToArray();

    /// <summary>Whether values of this type can travel: a number, a flag, a text, or one level of array of them.</summary>
    public static bool CheckTemplateType(Type? type) =>
        type is not null && (ValueKind.Find(type) ?? ValueKind.FindElement(type)) is not null;

    public static RTDataType GetVXType(Type type) =>
        ValueKind.Find(type)?.Tag ?? (type.IsArray ? RTDataType.VX_array : RTDataType.VX_Int32);

    public static Type GetVXType(RTDataType tag) => ValueKind.Find(tag)?.Type ?? typeof(int);

    public static Type GetVXTypeArray(RTDataType elementTag) => ValueKind.Find(elementTag)?.ArrayType ?? typeof(int);

    /// <summary>Reads a value back from its text form; null for a tag that has none.</summary>
    public static object? GetVXObject(RTDataType tag, string text) => ValueKind.Find(tag)?.Parse(text);

    public static int GetSize(Type type, string text = "") =>
        type == typeof(string) ? Encoding.Unicode.GetByteCount(text) : ValueKind.Find(type)?.Size ?? 0;

    /// <returns>The bytes of the elements; 0 for an array of texts.</returns>
    public static int GetArraySize(Array array) => array.Length * GetSize(array.GetType().GetElementType()!);
}
