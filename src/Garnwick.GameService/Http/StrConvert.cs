using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;

namespace Garnwick.GameService.Http;

/// <summary>Conversions between bytes, little-endian words and hexadecimal text.</summary>
public static class StrConvert
{
    /// <returns>The digit's value; 0 for any other character.</returns>
    public static byte HexToByte(char ch) => (byte)Math.Max(0, "0123456789abcdef".IndexOf(char.ToLowerInvariant(ch)));

    public static byte HexToByte(char hch, char lch) => (byte)(HexToByte(hch) * 16 + HexToByte(lch));

    [return: NotNullIfNotNull(nameof(hexString))]
    public static byte[]? HexToByteArray(string? hexString) =>
        hexString?.PadLeft(hexString.Length + hexString.Length % 2, '0').Chunk(2).Select(pair => HexToByte(pair[0], pair[1])).ToArray();

    [return: NotNullIfNotNull(nameof(byteArray))]
    public static string? ByteArrayToHex(byte[]? byteArray) => byteArray is null ? null : Convert.ToHexStringLower(byteArray);

    /// <summary>Reads words from <paramref name="length"/> bytes, or from all when it is below 1. The last is padded with zeros.</summary>
    [return: NotNullIfNotNull(nameof(s))]
    public static uint[]? StrToLongs(byte[]? s, int startIdx, int length)
    {
        if (s is null)
            return null;

        var bytes = length < 1 ? s.AsSpan(startIdx) : s.AsSpan(startIdx, length);
        var words = new uint[(bytes.Length + 3) / 4];
        for (var i = 0; i < bytes.Length; i++)
            words[i / 4] |= (uint)bytes[i] << (i % 4 * 8);
        return words;
    }

    public static byte[]? LongsToStr(uint[]? l)
    {
        if (l is null or [])
            return null;

        var bytes = new byte[l.Length * 4];
        for (var i = 0; i < l.Length; i++)
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(i * 4), l[i]);
        return bytes;
    }
}
