using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Garnwick.Core.Settings;
using Serilog;

namespace Garnwick.Client.Framework.Security;

/// <summary>The digest and cipher of <see cref="SealedPrefs"/>. They deter editing by hand; they keep no secret from the player.</summary>
public static class SecurityAgent
{
    private const int SaltNumbers = 4;

    private static Keys Settings => field ??= SettingsFiles.Current.Load<Keys>("sealedPrefs");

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
            Log.Warning("{Message:l}", error.Message);
            throw new CryptographicException(error.Message, error.InnerException);
        }
    }

    private static Aes CreateCipher()
    {
        var (key, iv) = (Encoding.UTF8.GetBytes(Settings.Key), Encoding.UTF8.GetBytes(Settings.Iv));
        if ((key.Length, iv.Length) != (32, 16))
            throw new InvalidDataException("sealedPrefs.json needs a \"key\" of 32 digits and an \"iv\" of 16.");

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
