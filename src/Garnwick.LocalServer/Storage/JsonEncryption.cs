using System.Security.Cryptography;
using System.Text;
using Garnwick.Core.Settings;
using Serilog;

namespace Garnwick.LocalServer.Storage;

/// <summary>The settings of the save file ("save.json").</summary>
public sealed record SaveSettings
{
    /// <summary>16 ASCII characters: the key and the IV. A save made with another key cannot be read.</summary>
    public string SaveKey { get; init; } = "";
}

/// <summary>The cipher of the save file: AES-128-CBC with PKCS#7 padding, as Base64.</summary>
public static class JsonEncryption
{
    private const int KeyBytes = 16;

    private static byte[]? key;

    public static string EncryptJson(string jsonText) => Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(jsonText)));

    /// <returns>Null when the text is not Base64.</returns>
    /// <exception cref="CryptographicException">The bytes are damaged or were made with another key.</exception>
    public static string? DecryptJson(string encryptedJson) =>
        DecryptText(encryptedJson) is { } json ? Encoding.UTF8.GetString(json) : null;

    internal static byte[] LoadKey()
    {
        var bytes = Encoding.UTF8.GetBytes(SettingsFiles.Current.Load<SaveSettings>("save").SaveKey);
        return key = bytes.Length == KeyBytes
            ? bytes
            : throw new InvalidDataException($"The setting saveKey of save.json must be {KeyBytes} ASCII characters.");
    }

    internal static byte[] Encrypt(ReadOnlySpan<byte> plain)
    {
        using var aes = CreateAes();
        return aes.EncryptCbc(plain, aes.Key);
    }

    /// <summary>The length of the cipher of <paramref name="plainLength"/> bytes: the padding always adds 1 to 16.</summary>
    internal static int CipherLength(int plainLength) => (plainLength / KeyBytes + 1) * KeyBytes;

    /// <param name="destination">Exactly <see cref="CipherLength"/> bytes.</param>
    internal static void Encrypt(ReadOnlySpan<byte> plain, Span<byte> destination)
    {
        using var aes = CreateAes();
        aes.EncryptCbc(plain, aes.Key, destination);
    }

    internal static byte[] Decrypt(byte[] cipher)
    {
        using var aes = CreateAes();
        return aes.DecryptCbc(cipher, aes.Key);
    }

    internal static byte[]? DecryptText(string base64)
    {
        try
        {
            return Decrypt(Convert.FromBase64String(base64));
        }
        catch (FormatException error)
        {
            Log.Error("Base64 디코딩 오류: {Reason:l}", error.Message);
            return null;
        }
    }

    private static Aes CreateAes()
    {
        var aes = Aes.Create();
        aes.Key = key ?? LoadKey();
        return aes;
    }
}

/// <summary>The save's cipher for file names.</summary>
public static class FileNameEncryption
{
    public static string EncryptFileName(string fileName) => JsonEncryption.EncryptJson(fileName);

    public static string DecryptFileName(string encryptedFileName) =>
        Encoding.UTF8.GetString(JsonEncryption.Decrypt(Convert.FromBase64String(encryptedFileName)));
}
