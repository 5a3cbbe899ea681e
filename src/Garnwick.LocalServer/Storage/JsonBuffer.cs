using System.Buffers;
using System.Text.Json;
using Garnwick.LocalServer.Model;

namespace Garnwick.LocalServer.Storage;

/// <summary>
/// The JSON of a record in a buffer that the next record reuses. A late save runs to large arrays, and making them anew
/// for every request would keep the collector busy with its oldest generation.
/// </summary>
internal sealed class JsonBuffer
{
    private readonly ArrayBufferWriter<byte> bytes = new();
    private readonly Utf8JsonWriter writer;

    public JsonBuffer() => writer = new Utf8JsonWriter(bytes, SaveFormat.WriterOptions);

    public ReadOnlySpan<byte> Span => bytes.WrittenSpan;

    public void Write(User user)
    {
        bytes.ResetWrittenCount();
        writer.Reset(bytes);
        JsonSerializer.Serialize(writer, user, SaveFormat.Record);
        writer.Flush();
    }

    public User Read() => SaveFormat.FromJson(Span);
}
