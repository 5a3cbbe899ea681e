/*
 * Turns text into Base64 ciphertext and back. The overloads without a key use the one from the
 * settings, those with a text key go through KeyOf, and both kinds end in the overloads that take
 * key words. These build or check the frame and leave the cipher to EncryptBlock and DecryptBlock.
 * Both ends must hold the same key and check value, which are loaded on first use and then kept.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Garnwick.Core.Timing;

namespace Garnwick.GameService.Http;

/// <summary>The cipher of remote bodies: text, zero padding, a check value and the pad count, under XXTEA, as Base64.</summary>
public static partial class TEACrypto
{
    private const int KeyBytes = 16;
    private const int CheckBytes = 4;
    private const int TrailerBytes = CheckBytes + 1;
    private const int BlockBytes = 8;

    public static uint[] teakeyArr
    {
        // 32 hexadecimal digits become 16 bytes, then 4 words. A failed load keeps nothing, so the
        // next read tries again.
        get => field ??= StrConvert.StrToLongs(Setting(GameServiceSettings.Load().ChannelKey, "channelKey", KeyBytes), 0, 0);
        set;
    }

    public static byte[] MagicNumber
    {
        get => field ??= Setting(GameServiceSettings.Load().ChannelCheckValue, "channelCheckValue", CheckBytes);
        set;
    }

    public static string? Encrypt(string? plainText) => Encrypt(plainText, teakeyArr);

    public static string? Decrypt(string? cipherText) => Decrypt(cipherText, teakeyArr);

    public static string? Encrypt(string? plainText, string? teaKey) => KeyOf(teaKey) is { } key ? Encrypt(plainText, key) : null;

    public static string? Decrypt(string? cipherText, string? teaKey) => KeyOf(teaKey) is { } key ? Decrypt(cipherText, key) : null;

    public static string? Encrypt(string? plainText, uint[] k)
    {
        if (string.IsNullOrEmpty(plainText))
            return null;

        var text = Encoding.UTF8.GetBytes(plainText);
        // The outer remainder turns 8 into 0: 3 bytes of text need no padding, while 5 make 10
        // with the trailer and get 6.
        var padding = (BlockBytes - (text.Length + TrailerBytes) % BlockBytes) % BlockBytes;
        byte[] frame = [.. text, .. new byte[padding], .. MagicNumber, (byte)padding];
        return EncryptBlock(StrConvert.StrToLongs(frame, 0, 0), k) is { } bytes ? Convert.ToBase64String(bytes) : null;
    }

    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="CryptographicException">The text is damaged or was made with another key.</exception>
    public static string? Decrypt(string? cipherText, uint[] k)
    {
        if (string.IsNullOrEmpty(cipherText))
            return null;

        var frame = DecryptBlock(StrConvert.StrToLongs(Convert.FromBase64String(cipherText), 0, 0), k);
        // A null frame, as from a key of fewer than 4 words, fails here too.
        if (frame is not { Length: >= BlockBytes } || !frame.AsSpan()[^TrailerBytes..^1].SequenceEqual(MagicNumber))
            throw new CryptographicException("MissMathced.");

        // A frame of 16 that ends in 6 leaves 16 - 6 - 5 = 5 bytes of text.
        var length = frame.Length - frame[^1] - TrailerBytes;
        return length >= 0 ? Encoding.UTF8.GetString(frame, 0, length) : throw new CryptographicException("The padding is too long.");
    }

    /// <summary>
    /// Pads to the 16 digits that KeyOf asks for; of a longer number KeyOf uses the first 16.
    /// </summary>
    public static string GenerateTeaKey() =>
        (GameClock.Provider.GetUtcNow().ToUnixTimeMilliseconds() * RandomNumberGenerator.GetInt32(ushort.MaxValue + 1))
        .ToString("D16", CultureInfo.InvariantCulture);

    private static uint[]? KeyOf(string? teaKey) =>
        teaKey is { Length: >= KeyBytes } ? StrConvert.StrToLongs(Encoding.UTF8.GetBytes(teaKey), 0, KeyBytes) : null;

    /// <summary>
    /// Checks the digits first because HexToByteArray would read any other character as 0.
    /// </summary>
    private static byte[] Setting(string hex, string name, int length) => hex.Length == length * 2 && hex.All(char.IsAsciiHexDigit)
        ? StrConvert.HexToByteArray(hex)
        : throw new InvalidOperationException($"The setting {name} of service.json must hold {length * 2} hexadecimal digits.");
}
