using System.Buffers.Binary;
using System.IO.Hashing;

namespace Garnwick.Publisher.Prefs;

/// <summary>The envelope of the preference file: "SAVE", "DATA", the CRC-32 of the JSON, its length, and the JSON.</summary>
internal static class PrefsImage
{
    private const int CrcOffset = 8;
    private const int LengthOffset = 12;
    private const int HeaderSize = 16;

    private static ReadOnlySpan<byte> Magic => "SAVEDATA"u8;

    public static byte[] Wrap(ReadOnlySpan<byte> json)
    {
        var image = new byte[HeaderSize + json.Length];
        Magic.CopyTo(image);
        BinaryPrimitives.WriteUInt32LittleEndian(image.AsSpan(CrcOffset), Crc32.HashToUInt32(json));
        BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(LengthOffset), json.Length);
        json.CopyTo(image.AsSpan(HeaderSize));
        return image;
    }

    /// <exception cref="InvalidDataException">The image is damaged.</exception>
    public static ReadOnlySpan<byte> Unwrap(ReadOnlySpan<byte> image)
    {
        if (image.Length < HeaderSize || !image.StartsWith(Magic))
            throw new InvalidDataException("It is not a preference file.");

        var length = BinaryPrimitives.ReadUInt32LittleEndian(image[LengthOffset..]);
        var json = image.Slice(HeaderSize, (int)Math.Min(length, image.Length - HeaderSize));
        if (Crc32.HashToUInt32(json) != BinaryPrimitives.ReadUInt32LittleEndian(image[CrcOffset..]))
            throw new InvalidDataException("Its checksum does not match.");
        return json;
    }
}
