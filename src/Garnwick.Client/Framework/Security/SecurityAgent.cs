using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Garnwick.Core.Settings;

namespace Garnwick.Client.Framework.Security;

/// <summary>The digest and cipher of <see cref="SealedPrefs"/>. They deter editing by hand; they keep no secret from the player.</summary>
public static class SecurityAgent
{
    private const int SaltNumbers = 4;

    private static (byte[] Key, byte[] Iv)? settings;

    /// <summary>Reads the key and the IV from "sealedPrefs.json", so that a broken file stops the start instead of play.</summary>
    /// <exception cref="InvalidDataException">The file is not an object, or lacks a key of 32 digits or an IV of 16.</exception>
    public static void LoadSettings()
    {
        var keys = SettingsFiles.Current.Load<Keys>("sealedPrefs");
        if (!IsDigits(keys.Key, 32) || !IsDigits(keys.Iv, 16))
            throw new InvalidDataException("sealedPrefs.json needs a \"key\" of 32 digits and an \"iv\" of 16.");
        settings = (Encoding.UTF8.GetBytes(keys.Key), Encoding.UTF8.GetBytes(keys.Iv));
    }

    public static string Encrypt(string data)
    {
        using var aes = CreateCipher();
        return Convert.ToBase64String(Run(() => aes.EncryptCbc(Encoding.UTF8.GetBytes(data), aes.IV)));
    }

    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="CryptographicException">The text is damaged.</exception>
    public static string Decrypt(string data)
    {
        using var aes = CreateCipher();
        var sealedBytes = Convert.FromBase64String(data);
        return Encoding.UTF8.GetString(Run(() => aes.DecryptCbc(sealedBytes, aes.IV)));
    }

    public static string ChangeToHash(string data) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(data + GetSalt(data))));

    // Stored names depend on this sequence; a Random that is given a seed keeps it across runtime versions.
    private static string GetSalt(string name)
    {
        var random = new Random(Encoding.UTF8.GetBytes(name).Aggregate(0, (seed, next) => seed ^ next));
        return string.Concat(Enumerable.Range(0, SaltNumbers).Select(_ => random.Next().ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>A cipher step whose failure is written out, then raised afresh with the same message and inner cause.</summary>
    private static byte[] Run(Func<byte[]> step)
    {
        try
        {
            return step();
        }
        catch (CryptographicException error)
        {
            Console.WriteLine(error.Message);
            throw new CryptographicException(error.Message, error.InnerException);
        }
    }

    private static bool IsDigits(string text, int length) => text.Length == length && text.All(char.IsAsciiDigit);

    private static Aes CreateCipher()
    {
        if (settings is null)
            LoadSettings();
        var (key, iv) = settings!.Value;
        var aes = Aes.Create();
        (aes.Key, aes.IV) = (key, iv);
        return aes;
    }

    private sealed record Keys
    {
        public string Key { get; init; } = "";
        public string Iv { get; init; } = "";
    }
}
