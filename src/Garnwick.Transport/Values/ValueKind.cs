using System.Globalization;
using System.Text;

namespace Garnwick.Transport.Values;

/// <summary>One of the twelve kinds of value that properties and remote calls can carry, alone or as an array.</summary>
/// <param name="Size">The bytes of one value; 0 for text, whose size varies.</param>
internal sealed record ValueKind(
    RTDataType Tag, Type Type, Type ArrayType, int Size, Action<BinaryWriter, object> Write, Func<BinaryReader, object> Read)
{
    private static readonly ValueKind[] ByTag =
    [
        Of(RTDataType.VX_sbyte, 1, reader => reader.ReadSByte(), (writer, value) => writer.Write(value)),
        Of(RTDataType.VX_Int16, 2, reader => reader.ReadInt16(), (writer, value) => writer.Write(value)),
        Of(RTDataType.VX_Int32, 4, reader => reader.ReadInt32(), (writer, value) => writer.Write(value)),
        Of(RTDataType.VX_Int64, 8, reader => reader.ReadInt64(), (writer, value) => writer.Write(value)),
        Of(RTDataType.VX_byte, 1, reader => reader.ReadByte(), (writer, value) => writer.Write(value)),
        Of(RTDataType.VX_UInt16, 2, reader => reader.ReadUInt16(), (writer, value) => writer.Write(value)),
        Of(RTDataType.VX_UInt32, 4, reader => reader.ReadUInt32(), (writer, value) => writer.Write(value)),
        Of(RTDataType.VX_UInt64, 8, reader => reader.ReadUInt64(), (writer, value) => writer.Write(value)),
        Of(RTDataType.VX_float, 4, reader => reader.ReadSingle(), (writer, value) => writer.Write(value)),
        Of(RTDataType.VX_double, 8, reader => reader.ReadDouble(), (writer, value) => writer.Write(value)),
        Of(RTDataType.VX_bool, 1, reader => reader.ReadBoolean(), (writer, value) => writer.Write(value)),
        Of(RTDataType.VX_string, 0, reader => reader.ReadText(reader.ReadUInt16()), WriteText),
    ];

    private static readonly Dictionary<Type, ValueKind> ByType = ByTag.ToDictionary(kind => kind.Type);

    public static ValueKind? Find(RTDataType tag) => (uint)tag < ByTag.Length ? ByTag[(int)tag] : null;

    public static ValueKind? Find(Type type) => ByType.GetValueOrDefault(type);

    /// <summary>The kind of an array's elements. An array of more dimensions travels as the list of all its elements.</summary>
    public static ValueKind? FindElement(Type type) => type.IsArray ? Find(type.GetElementType()!) : null;

    public object Parse(string text) => Convert.ChangeType(text, Type, CultureInfo.InvariantCulture);

    private static ValueKind Of<T>(RTDataType tag, int size, Func<BinaryReader, T> read, Action<BinaryWriter, T> write) where T : notnull =>
        new(tag, typeof(T), typeof(T[]), size, (writer, value) => write(writer, (T)value), reader => read(reader));

    // An array of texts may have gaps; they travel as empty texts.
    private static void WriteText(BinaryWriter writer, string? text)
    {
        var bytes = Encoding.Unicode.GetBytes(text ?? "");
        writer.WriteCount(bytes.Length);
        writer.Write(bytes);
    }
}
