/*
 * Models JSON objects and arrays as plain values that can be parsed, queried and written. Parsing
 * turns a JsonDocument into nested JSONObject, JSONArray, string, long, double, bool and null
 * values, and the opt methods fall back to a default when a member is absent or of another kind.
 * Writing goes one of two ways: ToString builds the text through Write, while writeTo drives a
 * JSONStringer, which sets its own spacing and checks the nesting.
 */
using System.Globalization;
using System.Text.Json;
using Serilog;

namespace Garnwick.Publisher.Compliance;

/// <summary>A JSON object that reads leniently and writes in the exact spacing that the compliance service expects.</summary>
public sealed class JSONObject()
{
    /// <summary>
    /// Keeps members in the order they were first put, which is also the order in which both ways
    /// of writing emit them.
    /// </summary>
    private readonly OrderedDictionary<string, object?> map = [];

    /// <summary>Text that is not JSON is logged and gives an object with no members.</summary>
    /// <exception cref="FormatException">The text is JSON, but not an object or not Unicode.</exception>
    public JSONObject(string source)
        : this()
    {
        // Empty text is taken as an object with no members, without the log entry that the
        // parser's failure would cause.
        if (source.Length == 0)
            return;

        try
        {
            // The document may be disposed here because Read has by then turned its elements into
            // ordinary values.
            using var document = JsonDocument.Parse(source);
            map = (Read(document.RootElement) as JSONObject ?? throw new FormatException("The JSON text is not an object.")).map;
        }
        catch (JsonException error)
        {
            // Only the place is logged: the text may hold a token.
            Log.Error("The JSON text cannot be read at position {Position}", error.BytePositionInLine);
        }
        catch (InvalidOperationException error)
        {
            // Reading a string or member name with an unpaired surrogate raises
            // InvalidOperationException, which becomes the same exception type as a wrong root.
            throw new FormatException("The JSON text holds half of a surrogate pair.", error);
        }
    }

    public bool has(string key) => map.ContainsKey(key);

    /// <summary>
    /// Putting an existing key again replaces the value but keeps its place. Duplicate names in
    /// parsed text therefore end with the last value at the first one's position.
    /// </summary>
    public JSONObject put(string key, object? value)
    {
        map[key] = value;
        return this;
    }

    public bool optBoolean(string key, bool defaultValue = false) => map.GetValueOrDefault(key) as bool? ?? defaultValue;

    /// <summary>
    /// Clamps instead of wrapping: 5000000000 gives int.MaxValue.
    /// </summary>
    public int optInt(string key, int defaultValue = 0) => int.CreateSaturating(optLong(key, defaultValue));

    /// <summary>
    /// Parsed whole numbers arrive as long, and int comes only from put. A double is rounded with
    /// halves going to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. The text "12" is not
    /// converted and gives the default.
    /// </summary>
    public long optLong(string key, long defaultValue = 0) => map.GetValueOrDefault(key) switch
    {
        int small => small,
        long whole => whole,
        double real => (long)Math.Round(real),
        _ => defaultValue,
    };

    /// <summary>The member as it was read: a text, number, bool, object, array, or null.</summary>
    public object? opt(string key) => map.GetValueOrDefault(key);

    /// <summary>
    /// An absent or null member gives the default. Other kinds come back as their JSON text, so the
    /// number 5 gives "5".
    /// </summary>
    public string optString(string key, string defaultValue = "") =>
        map.GetValueOrDefault(key) is { } value ? value as string ?? Write(value) : defaultValue;

    /// <summary>
    /// Logs only when the key is absent. A member that is present but null gives an empty string
    /// silently.
    /// </summary>
    public string getString(string key)
    {
        if (!has(key))
            Log.Error("The JSON object has no member {Key}", key);
        return optString(key);
    }

    public JSONObject? optJSONObject(string key) => map.GetValueOrDefault(key) as JSONObject;

    public void writeTo(JSONStringer stringer)
    {
        stringer.@object();
        foreach (var (key, value) in map)
            stringer.key(key).value(value);
        stringer.endObject();
    }

    /// <summary>
    /// Puts a space after the colon but none after the comma, as in {"a": 1,"b": 2}.
    /// </summary>
    public override string ToString() => $"{{{string.Join(',', map.Select(member => $"\"{member.Key}\": {Write(member.Value)}"))}}}";

    /// <summary>
    /// Backslashes are doubled first; done later, that step would also double the ones added for
    /// quotes and line breaks. Nested objects and arrays reach the last arm, which calls their
    /// ToString, and numbers use the invariant culture so that 1.5 keeps its point.
    /// </summary>
    internal static string Write(object? value) => value switch
    {
        null => "null",
        bool flag => flag ? "true" : "false",
        string text => $"\"{text.Replace("\\", @"\\").Replace("\"", "\\\"").Replace("\n", @"\n")}\"",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture)!,
    };

    /// <summary>
    /// The cast to object keeps a whole number a long. Without it both branches would take the type
    /// double, and large values would lose digits.
    /// </summary>
    private static object? Read(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object =>
            element.EnumerateObject().Aggregate(new JSONObject(), (made, member) => made.put(member.Name, Read(member.Value))),
        JsonValueKind.Array => new JSONArray([.. element.EnumerateArray().Select(Read)]),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number => element.TryGetInt64(out var whole) ? whole : (object)element.GetDouble(),
        JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
        _ => null,
    };
}

/// <summary>
/// Wraps the list it is given without copying, so later changes to that list show in the array.
/// </summary>
public sealed record JSONArray(List<object?> arrayList)
{
    public void writeTo(JSONStringer stringer)
    {
        stringer.array();
        arrayList.ForEach(item => stringer.value(item));
        stringer.endArray();
    }

    /// <summary>
    /// Replaces the text a record would generate, because JSONObject.Write relies on ToString for
    /// nested arrays.
    /// </summary>
    public override string ToString() => $"[{string.Join(',', arrayList.Select(JSONObject.Write))}]";
}
