using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Garnwick.Transport.Definitions;

/// <summary>
/// Reads a stored record key by key into a new record, so that one odd value costs only its own key, and cuts each number to its
/// field's width: 1.0 reads as 1, and a number too wide keeps its low bits.
/// </summary>
internal static class JsonRecordReader
{
    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> Keys = new();

    public static T Read<T>(string? text) where T : new() => (T)Read(typeof(T), text);

    public static T Read<T>(JsonNode? json) where T : new() => (T)Fill(typeof(T), json);

    public static object Read(Type type, string? text) => Fill(type, Parse(text));

    private static JsonNode? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static object Fill(Type type, JsonNode? json)
    {
        var record = Activator.CreateInstance(type)!;
        if (json is not JsonObject fields)
            return record;

        foreach (var key in Keys.GetOrAdd(type, KeysOf))
            key.SetValue(record, Value(key, key.PropertyType, fields[key.Name]));
        return record;
    }

    private static PropertyInfo[] KeysOf(Type type) =>
        [.. type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(key => key.SetMethod is { IsPublic: true } && key.GetCustomAttribute<JsonIgnoreAttribute>() is null)];

    // A key that is missing, or holds a value of another kind, reads as empty text, false or 0, whatever the record's own default;
    // a nested record as the record's defaults, and a list as empty.
    private static object? Value(PropertyInfo key, Type type, JsonNode? json)
    {
        if (type == typeof(string))
            return json?.GetValueKind() == JsonValueKind.String ? json.GetValue<string>() : "";
        if (type == typeof(bool))
            return json?.GetValueKind() is JsonValueKind.True or JsonValueKind.False && json.GetValue<bool>();
        if (type.IsEnum || type.IsPrimitive)
            return Number(key, type, json);
        if (key.GetCustomAttribute<JsonConverterAttribute>()?.ConverterType == typeof(ItemMapConverter))
            return ItemMap(json);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return List(type, json);
        return Fill(type, json);
    }

    private static object Number(PropertyInfo key, Type type, JsonNode? json)
    {
        var whole = Whole(json);
        if (key.GetCustomAttribute<JsonConverterAttribute>()?.ConverterType == typeof(Low32BitsConverter))
            return (long)unchecked((int)whole);
        var width = type.IsEnum ? Enum.GetUnderlyingType(type) : type;
        object value = Type.GetTypeCode(width) switch
        {
            TypeCode.Int64 => whole,
            TypeCode.Int32 => unchecked((int)whole),
            TypeCode.Byte => unchecked((byte)whole),
            TypeCode.UInt64 => unchecked((ulong)whole),
            _ => throw new NotSupportedException($"{key.DeclaringType?.Name}.{key.Name} has no stored width"),
        };
        return type.IsEnum ? Enum.ToObject(type, value) : value;
    }

    /// <summary>A whole number exactly when the text is one; any other number truncated toward zero; anything else 0.</summary>
    private static long Whole(JsonNode? json)
    {
        if (json?.GetValueKind() != JsonValueKind.Number)
            return 0;
        var value = json.AsValue();
        if (value.TryGetValue<long>(out var whole))
            return whole;
        return value.TryGetValue<double>(out var number) ? (long)number : 0;
    }

    private static IEnumerable<JsonNode?> Elements(JsonNode? json) => json as JsonArray ?? [];

    private static IList List(Type type, JsonNode? json)
    {
        var list = (IList)Activator.CreateInstance(type)!;
        var element = type.GetGenericArguments()[0];
        foreach (var item in Elements(json))
            list.Add(Fill(element, item));
        return list;
    }

    // An item map is stored as its items alone; each item goes back under its own id.
    private static Dictionary<int, RT_ApiItemData> ItemMap(JsonNode? json)
    {
        var items = new Dictionary<int, RT_ApiItemData>();
        foreach (var element in Elements(json))
        {
            var item = (RT_ApiItemData)Fill(typeof(RT_ApiItemData), element);
            items[item.ItemId] = item;
        }
        return items;
    }
}
