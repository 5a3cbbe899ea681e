namespace Garnwick.GameService.Sockets;

/// <summary>
/// The body of a session frame: each value is a stream of its own in the MS-NRBF format. Only the exact bytes of a text, a boxed byte and
/// a boxed 16-bit number are understood, so a stream can never name a type to be built.
/// </summary>
internal sealed class SessionBody(byte[] body)
{
    private const byte End = 0x0B;

    // Root id 1, no headers, version 1.0.
    private static readonly byte[] Header = [0, 1, 0, 0, 0, 255, 255, 255, 255, 1, 0, 0, 0, 0, 0, 0, 0];
    private static readonly byte[] TextStart = [.. Header, 0x06, 1, 0, 0, 0];
    private static readonly byte[] ByteStart = BoxedStart("System.Byte"u8, primitiveType: 2);
    private static readonly byte[] ShortStart = BoxedStart("System.Int16"u8, primitiveType: 7);

    private readonly BinaryReader reader = new(new MemoryStream(body));

    public static byte[] Of(string text)
    {
        var stream = new MemoryStream();
        new BinaryWriter(stream).Write(text);
        return [.. TextStart, .. stream.ToArray(), End];
    }

    public static byte[] Of(ENetState state) => [.. ByteStart, (byte)state, End];

    public static byte[] Of(ESessionState state) => [.. ShortStart, (byte)state, (byte)((int)state >> 8), End];

    public string ReadText() => Read(TextStart, reader.ReadString);

    public ENetState ReadNetState() => (ENetState)Read(ByteStart, reader.ReadByte);

    public ESessionState ReadSessionState() => (ESessionState)Read(ShortStart, reader.ReadInt16);

    // A system class with object id 1 and one primitive member.
    private static byte[] BoxedStart(ReadOnlySpan<byte> type, byte primitiveType) =>
        [.. Header, 0x04, 1, 0, 0, 0, (byte)type.Length, .. type, 1, 0, 0, 0, 7, .. "m_value"u8, 0, primitiveType];

    private T Read<T>(byte[] start, Func<T> readValue)
    {
        if (reader.ReadBytes(start.Length).SequenceEqual(start) && readValue() is { } value && reader.ReadByte() == End)
            return value;
        throw new InvalidDataException($"The session frame does not hold the expected {typeof(T).Name}.");
    }
}
