using System.Text.Json;
using System.Text.Json.Serialization;

namespace Garnwick.Transport.Definitions;

/// <summary>Stores an item map as the array of its items; each item's id is its key.</summary>
internal sealed class ItemMapConverter : JsonConverter<Dictionary<int, RT_ApiItemData>>
{
    public override Dictionary<int, RT_ApiItemData> Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        var items = new Dictionary<int, RT_ApiItemData>();
        foreach (var item in JsonSerializer.Deserialize<RT_ApiItemData[]>(ref reader, options) ?? [])
            items[item.ItemId] = item;
        return items;
    }

    public override void Write(Utf8JsonWriter writer, Dictionary<int, RT_ApiItemData> value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value.Values, options);
}

/// <summary>Stores only the low 32 bits of a number, signed.</summary>
internal sealed class Low32BitsConverter : JsonConverter<long>
{
    public override long Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) => (int)reader.GetInt64();

    public override void Write(Utf8JsonWriter writer, long value, JsonSerializerOptions options) => writer.WriteNumberValue((int)value);
}

/// <summary>Reads any integer and keeps its low 8 bits.</summary>
internal sealed class Low8BitsConverter : JsonConverter<byte>
{
    public override byte Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) => (byte)reader.GetInt64();

    public override void Write(Utf8JsonWriter writer, byte value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}
