namespace Garnwick.Publisher.StreamingAssets;

/// <summary>A window onto part of another stream. Nothing outside it can be read.</summary>
public sealed class ReadOnlyStream : Stream
{
    private readonly long m_offset;
    private readonly bool m_leaveOpen;
    private Stream? m_actualStream;
    private long? m_length;
    private long position;

    /// <param name="length">Null for all the rest.</param>
    public ReadOnlyStream(Stream superStream, long offset = 0, long? length = null, bool leaveOpen = false)
    {
        ArgumentNullException.ThrowIfNull(superStream);
        ArgumentOutOfRangeException.ThrowIfNegative(offset);
        ArgumentOutOfRangeException.ThrowIfNegative(length ?? 0, nameof(length));
        (m_actualStream, m_offset, m_length, m_leaveOpen) = (superStream, offset, length, leaveOpen);
    }

    public override bool CanRead => m_actualStream?.CanRead == true;

    public override bool CanSeek => m_actualStream?.CanSeek == true;

    public override bool CanWrite => false;

    public override long Length => m_length ??= Actual.Length - m_offset;

    public override long Position
    {
        get => position;
        set => throw new NotSupportedException();
    }

    private Stream Actual => m_actualStream ?? throw new ObjectDisposedException(nameof(ReadOnlyStream));

    public override int Read(byte[] buffer, int offset, int count)
    {
        var stream = Actual;
        if (position >= Length)
            return 0;
        stream.Position = m_offset + position;
        var read = stream.Read(buffer, offset, (int)Math.Min(count, Length - position));
        position += read;
        return read;
    }

    public override long Seek(long offset, SeekOrigin origin)
    {
        var stream = Actual;
        var target = offset + origin switch { SeekOrigin.Current => position, SeekOrigin.End => Length, _ => 0 };
        if (target < 0)
            throw new IOException("The position lies before the start of the entry.");
        return position = stream.Seek(m_offset + target, SeekOrigin.Begin) - m_offset;
    }

    public override void Flush() => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing && !m_leaveOpen)
            m_actualStream?.Dispose();
        m_actualStream = null;
        base.Dispose(disposing);
    }
}
