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

    /// <returns>The JSON, or null when the image is damaged: too short, of another kind, or failing its checksum.</returns>
    /// <exception cref="InvalidDataException">The length is negative.</exception>
    public static byte[]? Unwrap(ReadOnlySpan<byte> image)
    {
        if (image.Length < HeaderSize || !image.StartsWith(Magic))
            return null;

        var length = BinaryPrimitives.ReadInt32LittleEndian(image[LengthOffset..]);
        if (length < 0)
            throw new InvalidDataException($"The preference file claims {length} bytes.");
        var json = image.Slice(HeaderSize, Math.Min(length, image.Length - HeaderSize));
        return Crc32.HashToUInt32(json) == BinaryPrimitives.ReadUInt32LittleEndian(image[CrcOffset..]) ? json.ToArray() : null;
    }
}
