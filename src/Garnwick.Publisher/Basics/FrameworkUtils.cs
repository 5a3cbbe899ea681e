using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Serilog;

namespace Garnwick.Publisher.Basics;

/// <summary>JSON as the publisher framework writes and reads it, and an id for this installation.</summary>
public static class FrameworkUtils
{
    private const string UserIdKey = "player-uuid";
    private const char ByteOrderMark = '\uFEFF';

    private static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true };

    public static string JsonSerialize(object? inputClass, bool isIntend = false) =>
        JsonSerializer.Serialize(inputClass, isIntend ? Indented : Compact);

    /// <returns>The empty text when the object cannot be written, also when one of its members throws.</returns>
    public static string JsonSerializeWithBase64(object? inputClass)
    {
        try
        {
            return Convert.ToBase64String(Encoding.UTF8.GetBytes(JsonSerialize(inputClass)));
        }
        catch (Exception)
        {
            return "";
        }
    }

    /// <returns>Null for an empty text.</returns>
    /// <exception cref="JsonException">The text is not JSON of that shape.</exception>
    public static T? JsonDeserialize<T>(string json) where T : class =>
        json.Trim(ByteOrderMark).Trim() is { Length: > 0 } text ? JsonSerializer.Deserialize<T>(text, Compact) : null;

    public static T? JsonDeserializeWithBase64<T>(string b) where T : class
    {
        try
        {
            return JsonDeserialize<T>(Encoding.UTF8.GetString(Convert.FromBase64String(b.Trim(ByteOrderMark))));
        }
        catch (Exception)
        {
            return null;
        }
    }

    public static string GetRandomUserId()
    {
        if (Preferences.GetString(UserIdKey) is { Length: > 0 } stored)
        {
            Log.Information("{UserId:l}", stored);
            return stored;
        }

        var id = "player" + Convert.ToHexStringLower(Guid.NewGuid().ToByteArray());
        Preferences.SetString(UserIdKey, id);
        Preferences.Save();
        return id;
    }
}
