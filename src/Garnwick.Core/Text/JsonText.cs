using System.Text.Json;
using System.Text.Json.Nodes;

namespace Garnwick.Core.Text;

/// <summary>Reads JSON as the content files expect: a member given twice in one object keeps its last value.</summary>
public static class JsonText
{
    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static JsonNode? Parse(string text)
    {
        using var document = JsonDocument.Parse(text);
        return ToNode(document.RootElement);
    }

    /// <inheritdoc cref="Parse(string)"/>
    public static JsonNode? Parse(ReadOnlyMemory<byte> utf8)
    {
        using var document = JsonDocument.Parse(utf8);
        return ToNode(document.RootElement);
    }

    private static JsonNode? ToNode(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => ToObject(element),
        JsonValueKind.Array => new JsonArray([.. element.EnumerateArray().Select(ToNode)]),
        JsonValueKind.Null => null,
        _ => JsonValue.Create(element.Clone()),
    };

    private static JsonObject ToObject(JsonElement element)
    {
        var json = new JsonObject();
        foreach (var member in element.EnumerateObject())
            json[member.Name] = ToNode(member.Value);
        return json;
    }
}
