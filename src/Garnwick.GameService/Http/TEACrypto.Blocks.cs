/*
 * Does the cipher arithmetic on arrays of 32-bit words, which it changes in place. EncryptBlock
 * and DecryptBlock hand their loops to Transform, which checks the input, picks the cycle count
 * and returns the words as little-endian bytes. Encrypt and Decrypt work apart from that, on two
 * words and a running sum.
 */
namespace Garnwick.GameService.Http;

public static partial class TEACrypto
{
    public const uint DELTA = 0x9E3779B9;

    private const int KeyWords = 4;
    private const int TeaCycles = 32;

    /// <summary>XXTEA in place.</summary>
    public static byte[]? EncryptBlock(uint[]? v, uint[]? k) => Transform(v, k, static (words, key, cycles) =>
    {
        for (var cycle = 1u; cycle <= cycles; cycle++)
        {
            for (var p = 0; p < words.Length; p++)
                words[p] += Mix(words, p, cycle * DELTA, key);
        }
    });

    public static byte[]? DecryptBlock(uint[]? v, uint[]? k) => Transform(v, k, static (words, key, cycles) =>
    {
        for (var cycle = cycles; cycle > 0; cycle--)
        {
            // Runs backwards so that both neighbours hold the values they had when EncryptBlock
            // changed this word.
            for (var p = words.Length - 1; p >= 0; p--)
                words[p] -= Mix(words, p, cycle * DELTA, key);
        }
    });

    /// <summary>Plain TEA on two words in place.</summary>
    /// <returns>The sum after the last cycle.</returns>
    public static uint Encrypt(uint[]? v, uint[]? k, uint sum)
    {
        if (v is null || k is null)
            return 0;

        for (var cycle = 0; cycle < TeaCycles; cycle++)
        {
            sum += DELTA;
            v[0] += Round(v[1], sum, k[0], k[1]);
            v[1] += Round(v[0], sum, k[2], k[3]);
        }

        return sum;
    }

    /// <summary>
    /// Needs the sum that Encrypt returned, 0xC6EF3720 if that began at 0, and returns the one it
    /// began with.
    /// </summary>
    public static uint Decrypt(uint[]? v, uint[]? k, uint sum)
    {
        if (v is null || k is null)
            return 0;

        for (var cycle = 0; cycle < TeaCycles; cycle++)
        {
            v[1] -= Round(v[0], sum, k[2], k[3]);
            v[0] -= Round(v[1], sum, k[0], k[1]);
            sum -= DELTA;
        }

        return sum;
    }

    private static byte[]? Transform(uint[]? v, uint[]? k, Action<uint[], uint[], uint> run)
    {
        if (v is null or [] || k is not { Length: >= KeyWords })
            return null;
        // A lone word would be its own neighbour in Mix, which could not be undone; v stays
        // unchanged.
        if (v.Length == 1)
            return [0];

        // Short blocks get more cycles: 2 words give 6 + 26 = 32, 53 or more give 6.
        run(v, k, (uint)(6 + 52 / v.Length));
        return StrConvert.LongsToStr(v);
    }

    private static uint Mix(uint[] v, int p, uint sum, uint[] k)
    {
        var y = v[(p + 1) % v.Length];
        var z = v[(p + v.Length - 1) % v.Length];
        var e = (sum >> 2) & 3;
        return ((z >> 5 ^ y << 2) + (y >> 3 ^ z << 4)) ^ ((sum ^ y) + (k[(p & 3) ^ e] ^ z));
    }

    private static uint Round(uint word, uint sum, uint low, uint high) => ((word << 4) + low) ^ (word + sum) ^ ((word >> 5) + high);
}
