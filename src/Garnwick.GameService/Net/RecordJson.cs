using System.Text.Encodings.Web;
using System.Text.Json;

namespace Garnwick.GameService.Net;

/// <summary>A record whose JSON form is one member per public field, named exactly as the field.</summary>
public interface IJsonRecord;

/// <summary>A record carried inside requests and responses. Its lists and texts start null.</summary>
public interface IDataRecord : IJsonRecord;

/// <summary>The one JSON form of every game-service record.</summary>
public static class RecordJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    internal static string Write(IJsonRecord record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <summary>Writes and reads a new record of this type, so that its first real use finds the serializer ready.</summary>
    public static void Prepare(Type record) =>
        JsonSerializer.Deserialize(JsonSerializer.Serialize(Activator.CreateInstance(record), record, Options), record, Options);

    extension<T>(T) where T : IJsonRecord, new()
    {
        /// <exception cref="JsonException">The text is not a JSON object of this record's shape.</exception>
        public static T JsonDeserialize(string json) =>
            JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException($"Expected a {typeof(T).Name}, but found null.");
    }

    extension<T>(T record) where T : IDataRecord, new()
    {
        public string JsonSerialize() => Write(record);

        /// <summary>Data records have no binary form: nothing is written.</summary>
        public void BinarySerialize(BinaryWriter writer)
        {
        }

        /// <summary>Data records have no binary form: nothing is read.</summary>
        public static T BinaryDeserialize(BinaryReader reader) => new();
    }
}
