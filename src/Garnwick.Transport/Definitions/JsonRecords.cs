using System.Text.Json;
using System.Text.Json.Nodes;

namespace Garnwick.Transport.Definitions;

/// <summary>A record whose JSON form is its public properties, by name and in order of declaration.</summary>
public interface IJsonRecord;

/// <summary>The JSON form of stored records. Reading never fails: what cannot be read keeps the record's defaults.</summary>
public static class JsonRecords
{
    private static readonly JsonSerializerOptions Options = new() { RespectNullableAnnotations = true };

    extension<T>(T record) where T : IJsonRecord, new()
    {
        public JsonObject JsonSerialize() => JsonSerializer.SerializeToNode(record, Options)!.AsObject();

        public static T JsonDeserialize(JsonObject? json) => JsonRecordReader.Read<T>(json);

        public static T JsonDeserialize(string? text) => Read<T>(text);
    }

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>Writes and reads a new record of this type, so that its first real use finds the serializer ready.</summary>
    public static void Prepare(Type record) =>
        JsonRecordReader.Read(record, JsonSerializer.Serialize(Activator.CreateInstance(record), record, Options));

    /// <summary>Fills a new record key by key; text that is no JSON object gives the record's defaults.</summary>
    public static T Read<T>(string? text) where T : new() => JsonRecordReader.Read<T>(text);
}
