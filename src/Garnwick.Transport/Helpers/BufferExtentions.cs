namespace Garnwick.Transport.Helpers;

/// <summary>Views and cuts of a byte segment. Each is measured from the segment's offset and may reach anywhere within its array.</summary>
public static class BufferExtentions
{
    public static Span<byte> AsSpan(this ArraySegment<byte> segment) => segment.AsSpan(0, segment.Count);

    public static Span<byte> AsSpan(this ArraySegment<byte> segment, int start) => segment.AsSpan(start, segment.Count - start);

    /// <exception cref="ArgumentOutOfRangeException">The view would not lie inside the array.</exception>
    public static Span<byte> AsSpan(this ArraySegment<byte> segment, int start, int length)
    {
        var cut = Slice(segment, start, length);
        return new Span<byte>(cut.Array, cut.Offset, cut.Count);
    }

    public static ArraySegment<byte> Slice(ArraySegment<byte> segment, int start) => Slice(segment, start, segment.Count - start);

    /// <exception cref="ArgumentOutOfRangeException">The new segment would not lie inside the array.</exception>
    public static ArraySegment<byte> Slice(ArraySegment<byte> segment, int start, int length)
    {
        var array = segment.Array ?? [];
        var from = segment.Offset + start;
        if (from < 0 || length < 0 || from > array.Length || length > array.Length - from)
            throw new ArgumentOutOfRangeException(nameof(start), $"{start}+{length} lies outside the array of {array.Length} bytes.");
        return new ArraySegment<byte>(array, from, length);
    }

    /// <summary>Copies the segment's bytes to the start of <paramref name="buffer"/>.</summary>
    public static void CopyTo(ArraySegment<byte> segment, byte[] buffer) => segment.AsSpan().CopyTo(buffer);
}
