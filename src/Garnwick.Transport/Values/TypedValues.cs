using System.Text;

namespace Garnwick.Transport.Values;

/// <summary>
/// Writes and reads typed values: little-endian, texts and arrays behind a 16-bit count. A reader never trusts a count; it throws
/// <see cref="EndOfStreamException"/> when one points past the end.
/// </summary>
public static class TypedValues
{
    /// <summary>Writes the value alone; the reader must know its type.</summary>
    /// <exception cref="ArgumentException">The value is not of a kind that can travel, or is too large.</exception>
    public static void WriteValue(this BinaryWriter writer, object value)
    {
        if (value is not Array array)
        {
            KindOf(value.GetType()).Write(writer, value);
            return;
        }

        var kind = ElementKindOf(value.GetType());
        writer.WriteCount(array.Length);
        foreach (var element in array)
            kind.Write(writer, element);
    }

    public static object ReadValue(this BinaryReader reader, Type type)
    {
        if (!type.IsArray)
            return KindOf(type).Read(reader);

        var kind = ElementKindOf(type);
        var array = Array.CreateInstance(kind.Type, reader.ReadUInt16());
        for (var i = 0; i < array.Length; i++)
            array.SetValue(kind.Read(reader), i);
        return array;
    }

    /// <summary>Writes the value behind its type's tag; an array has its element's tag as well.</summary>
    public static void WriteTagged(this BinaryWriter writer, object value)
    {
        writer.Write((byte)RTBufferMgr.GetVXType(value.GetType()));
        if (value is Array)
            writer.Write((byte)ElementKindOf(value.GetType()).Tag);
        writer.WriteValue(value);
    }

    public static object ReadTagged(this BinaryReader reader)
    {
        var tag = (RTDataType)reader.ReadByte();
        var type = tag == RTDataType.VX_array ? RTBufferMgr.GetVXTypeArray((RTDataType)reader.ReadByte()) : RTBufferMgr.GetVXType(tag);
        return reader.ReadValue(type);
    }

    internal static string ReadText(this BinaryReader reader, int byteCount) => Encoding.Unicode.GetString(reader.ReadExactly(byteCount));

    internal static byte[] ReadExactly(this BinaryReader reader, int count)
    {
        var bytes = new byte[count >= 0 ? count : throw new EndOfStreamException()];
        reader.ReadExactly(bytes);
        return bytes;
    }

    internal static void WriteCount(this BinaryWriter writer, int count)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, ushort.MaxValue);
        writer.Write((ushort)count);
    }

    private static ValueKind KindOf(Type type) => ValueKind.Find(type) ?? throw CannotTravel(type);

    private static ValueKind ElementKindOf(Type type) => ValueKind.FindElement(type) ?? throw CannotTravel(type);

    private static ArgumentException CannotTravel(Type type) => new($"A value of the type {type.Name} cannot be sent to a room.");
}
