using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;
using Garnwick.LocalServer.Model;
using Serilog;

namespace Garnwick.LocalServer.Storage;

/// <summary>The steps between the record, its JSON and the text of the save file.</summary>
internal static class SaveFormat
{
    // The escaping belongs to the writer: options with an encoder of their own would make the generated code fall back on the
    // slower general one. The names of the fields need no escaping under either encoder.
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        TypeInfoResolver = SaveJsonContext.Default,
    };

    /// <summary>The record's reader and writer, generated at build time.</summary>
    internal static JsonTypeInfo<User> Record { get; } = (JsonTypeInfo<User>)Options.GetTypeInfo(typeof(User));

    /// <summary>Compact, with the escaping that the format has always had and the serializer's own limit of depth.</summary>
    internal static JsonWriterOptions WriterOptions { get; } = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        MaxDepth = 64,
        SkipValidation = true,
    };

    public static byte[] ToJson(User user)
    {
        var json = new JsonBuffer();
        json.Write(user);
        return json.Span.ToArray();
    }

    public static User FromJson(ReadOnlySpan<byte> json) =>
        JsonSerializer.Deserialize(json, Record) ?? throw new JsonException("The record is null.");

    /// <summary>Encrypts <paramref name="json"/> into <paramref name="cipher"/> and writes it as Base64 into <paramref name="text"/>.</summary>
    /// <returns>The text, in the start of its buffer. Both buffers grow as needed and are kept for the next write.</returns>
    public static ReadOnlySpan<byte> ToFile(ReadOnlySpan<byte> json, ref byte[] cipher, ref byte[] text)
    {
        var encrypted = Fit(ref cipher, JsonEncryption.CipherLength(json.Length));
        JsonEncryption.Encrypt(json, encrypted);
        var encoded = Fit(ref text, Base64.GetMaxEncodedToUtf8Length(encrypted.Length));
        Base64.EncodeToUtf8(encrypted, encoded, out _, out _);
        return encoded;
    }

    private static Span<byte> Fit(ref byte[] buffer, int length)
    {
        // A record grows a little now and then; a margin spares making the buffer anew each time.
        if (buffer.Length < length)
            buffer = new byte[length + length / 4];
        return buffer.AsSpan(0, length);
    }

    /// <returns>Null when the text is damaged.</returns>
    public static User? FromFile(string text)
    {
        try
        {
            // The format has no checksum. Damage garbles a whole cipher block, which is all but never UTF-8, let alone JSON.
            var json = JsonEncryption.DecryptText(text);
            if (json is null || !Utf8.IsValid(json))
                return null;
            var user = FromJson(json);
            return RecordCheck.FindFault(user) is { } fault ? Broken(fault) : user.user_id.Length > 0 ? user : null;
        }
        catch (JsonException error)
        {
            // Such as a section that is missing: the text deciphered, so the key was right and the record itself is wrong.
            return Broken(error.Message);
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    private static User? Broken(string fault)
    {
        Log.Error("The save record is broken: {Fault:l}", fault);
        return null;
    }
}

[JsonSourceGenerationOptions(IncludeFields = true, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(User))]
internal sealed partial class SaveJsonContext : JsonSerializerContext;
