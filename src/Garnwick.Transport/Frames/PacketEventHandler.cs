using Garnwick.Transport.Helpers;
using Garnwick.Transport.Logging;
using Google.Protobuf;

namespace Garnwick.Transport.Frames;

/// <summary>The parser of each packet id. It is filled before the first frame arrives and then read from any thread.</summary>
public class PacketEventHandler
{
    private readonly MessageParser?[] parsers = new MessageParser?[ushort.MaxValue + 1];

    /// <exception cref="ArgumentException">The id has a parser already.</exception>
    public void RegistDeserializer(ushort id, MessageParser parser)
    {
        if (parsers[id] is not null)
            throw new ArgumentException($"duplicated deserializer id. {id}");
        parsers[id] = parser;
    }

    /// <returns>The frame's message, or null when its id has no parser or its body is damaged.</returns>
    public IMessage? Parse(ushort id, ArraySegment<byte> frame)
    {
        var body = frame.AsSpan(VXDefine.SIZE_PACKET_HEADER);
        try
        {
            return parsers[id]?.ParseFrom(body);
        }
        catch (Exception error)
        {
            LogMgr.SysError($"Proto Parse Fail:{id}. {body.Length}, {error.Message}", LogLevel.L, nameof(RegistDeserializer));
            return null;
        }
    }

    protected void RegistDeserializer<T>(ushort id) where T : IMessage<T>, new() =>
        RegistDeserializer(id, new MessageParser<T>(() => new T()));
}
