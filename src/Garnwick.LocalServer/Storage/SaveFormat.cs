using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;
using Garnwick.LocalServer.Model;

namespace Garnwick.LocalServer.Storage;

/// <summary>The steps between the record, its JSON and the text of the save file.</summary>
internal static class SaveFormat
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] ToJson(User user) => JsonSerializer.SerializeToUtf8Bytes(user, Options);

    public static User FromJson(byte[] json) =>
        JsonSerializer.Deserialize<User>(json, Options) ?? throw new JsonException("The record is null.");

    public static byte[] ToFile(byte[] json)
    {
        var cipher = JsonEncryption.Encrypt(json);
        var text = new byte[Base64.GetMaxEncodedToUtf8Length(cipher.Length)];
        Base64.EncodeToUtf8(cipher, text, out _, out _);
        return text;
    }

    /// <returns>Null when the text is damaged.</returns>
    public static User? FromFile(string text)
    {
        try
        {
            // The format has no checksum. Damage garbles a whole cipher block, which is all but never UTF-8, let alone JSON.
            var json = JsonEncryption.DecryptText(text);
            return json is not null && Utf8.IsValid(json) && FromJson(json) is { user_id.Length: > 0 } user ? user : null;
        }
        catch (Exception error) when (error is CryptographicException or JsonException)
        {
            return null;
        }
    }
}
