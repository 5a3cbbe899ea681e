using System.Buffers.Binary;
using System.Text;

namespace Garnwick.Publisher.StreamingAssets;

public sealed class ZipArchiveException(string message, Exception? inner = null) : Exception(message, inner);

/// <param name="HeaderOffset">Where the entry's local header starts.</param>
internal readonly record struct ZipEntry(string Name, bool IsStored, long Size, long HeaderOffset, uint Crc32);

/// <summary>Reads a zip file's central directory. The library's zip reader does not tell where an entry's bytes lie.</summary>
internal sealed class ZipDirectory(BinaryReader file)
{
    private const uint EndSignature = 0x06054B50;
    private const uint Zip64LocatorSignature = 0x07064B50;
    private const uint Zip64EndSignature = 0x06064B50;
    private const uint EntrySignature = 0x02014B50;
    private const uint LocalHeaderSignature = 0x04034B50;
    private const int EndSize = 22;
    private const int LocatorSize = 20;
    private const int LocalHeaderSize = 30;
    private const ushort Zip64Tag = 1;

    private long Length => file.BaseStream.Length;

    private long Position
    {
        get => file.BaseStream.Position;
        set => file.BaseStream.Position = value;
    }

    public List<ZipEntry> ReadEntries()
    {
        var (start, expected) = Guard("CDCorrupt", ReadEnd);
        Position = Require(start <= Length, "FieldTooBigOffsetToCD", start);
        var entries = Guard("CentralDirectoryInvalid", () =>
        {
            List<ZipEntry> found = [];
            while (file.ReadUInt32() == EntrySignature)
                found.Add(ReadEntry());
            return found;
        });
        return Require(entries.Count == expected, "Number of entries does not match", entries);
    }

    public long DataOffsetOf(ZipEntry entry)
    {
        const string Corrupt = "Local file header corrupt";
        Position = Require(entry.HeaderOffset >= 0 && entry.HeaderOffset <= Length - LocalHeaderSize, Corrupt, entry.HeaderOffset);
        Position = Require(file.ReadUInt32() == LocalHeaderSignature, Corrupt, Position + 22);
        var offset = entry.HeaderOffset + LocalHeaderSize + file.ReadUInt16() + file.ReadUInt16();
        return Require(entry.Size >= 0 && entry.Size <= Length - offset, Corrupt, offset);
    }

    private static T Require<T>(bool holds, string failure, T value) => holds ? value : throw new ZipArchiveException(failure);

    private static long Signed(ulong value, string failure) => Require(value <= long.MaxValue, failure, (long)value);

    private static T Guard<T>(string failure, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (IOException error)
        {
            throw new ZipArchiveException(failure, error);
        }
    }

    private (long Start, long Count) ReadEnd()
    {
        // Only a comment of at most 64 KB follows the end record.
        var tailStart = Position = Math.Max(0, Length - EndSize - ushort.MaxValue);
        var tail = file.ReadBytes((int)Math.Max(0, Length - tailStart - EndSize + sizeof(uint)));
        var found = tail.AsSpan().LastIndexOf(BitConverter.GetBytes(EndSignature));
        var end = Require(found >= 0, "SignatureConstant", tailStart + found);

        Position = end + sizeof(uint);
        var (disk, startDisk, countHere, count) = (file.ReadUInt16(), file.ReadUInt16(), file.ReadUInt16(), file.ReadUInt16());
        Position = Require(disk == startDisk && countHere == count, "SplitSpanned", Position + sizeof(uint));
        var start = file.ReadUInt32();
        if ((disk != ushort.MaxValue && count != ushort.MaxValue && start != uint.MaxValue) || end < LocatorSize)
            return (start, count);

        Position = end - LocatorSize;
        return file.ReadUInt32() == Zip64LocatorSignature ? ReadZip64End() : (start, count);
    }

    private (long Start, long Count) ReadZip64End()
    {
        Position += sizeof(uint);
        Position = Signed(file.ReadUInt64(), "FieldTooBigOffsetToZip64EOCD");
        Position = Require(file.ReadUInt32() == Zip64EndSignature, "Zip64EOCDNotWhereExpected", Position + 20);
        var (countHere, count, _, start) = (file.ReadUInt64(), file.ReadUInt64(), file.ReadUInt64(), file.ReadUInt64());
        var total = Signed(count, "FieldTooBigNumEntries");
        return Require(countHere == count, "SplitSpanned", (Signed(start, "FieldTooBigOffsetToCD"), total));
    }

    private ZipEntry ReadEntry()
    {
        Position += 6;
        var (method, _, crc) = (file.ReadUInt16(), file.ReadUInt32(), file.ReadUInt32());
        (long packed, long size) = (file.ReadUInt32(), file.ReadUInt32());
        var (nameLength, extraLength, commentLength) = (file.ReadUInt16(), file.ReadUInt16(), file.ReadUInt16());
        Position += 8;
        long offset = file.ReadUInt32();
        var name = Encoding.UTF8.GetString(file.ReadBytes(nameLength));
        var wide = new Queue<long>(Zip64Values(file.ReadBytes(extraLength)));
        Position += commentLength;

        (size, packed, offset) = (Widen(size), Widen(packed), Widen(offset));
        return new ZipEntry(name, method == 0 && packed == size, size, offset, crc);

        long Widen(long value) => value == uint.MaxValue && wide.TryDequeue(out var full) ? full : value;
    }

    private static IEnumerable<long> Zip64Values(byte[] extra)
    {
        for (var at = 0; at + 4 <= extra.Length; at += 4 + BinaryPrimitives.ReadUInt16LittleEndian(extra.AsSpan(at + 2)))
        {
            if (BinaryPrimitives.ReadUInt16LittleEndian(extra.AsSpan(at)) == Zip64Tag)
                return extra[(at + 4)..].Chunk(8).Where(bytes => bytes.Length == 8).Select(ReadLong);
        }

        return [];

        static long ReadLong(byte[] bytes) => BinaryPrimitives.ReadInt64LittleEndian(bytes);
    }
}
