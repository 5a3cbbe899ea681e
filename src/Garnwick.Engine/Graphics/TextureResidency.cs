namespace Garnwick.Engine.Graphics;

/// <summary>
/// Which textures a renderer holds copies of. One that can be loaded again is let go once it has gone unseen for a while, so
/// that a long session holds the art of the place it is in rather than of every place it has been.
/// </summary>
public sealed class TextureResidency
{
    // Counted in frames, so that a minimised window keeps what it has. At 60 a second, a place's art outlasts the fades of a
    // world change, and a picture the screen it is on; at twice as long, the title's and the last place's pages were still
    // held well into the next place.
    public const int FramesUnseenBeforeLeaving = 90;

    private const int FramesBetweenSweeps = 30;

    private readonly Dictionary<Texture, long> lastSeen = [];
    private readonly List<Texture> leaving = [];
    private long frames;

    /// <summary>What the held copies take, at four bytes a pixel.</summary>
    public long Bytes { get; private set; }

    /// <summary>The most that <see cref="Bytes"/> has been.</summary>
    public long MostBytes { get; private set; }

    public static long SizeOf(Texture texture) => 4L * texture.Width * texture.Height;

    public void Seen(Texture texture)
    {
        if (lastSeen.TryAdd(texture, frames))
            MostBytes = Math.Max(MostBytes, Bytes += SizeOf(texture));
        else
            lastSeen[texture] = frames;
    }

    /// <summary>Every texture that a frame draws from.</summary>
    public void Seen(DrawList frame)
    {
        foreach (var batch in frame.Batches)
        {
            if (batch.Texture is { } texture)
                Seen(texture);
        }
    }

    public void Forget(Texture texture)
    {
        if (lastSeen.Remove(texture))
            Bytes -= SizeOf(texture);
    }

    /// <returns>The textures to let go now; they are no longer counted.</returns>
    public IReadOnlyList<Texture> EndFrame()
    {
        leaving.Clear();
        if (++frames % FramesBetweenSweeps != 0)
            return leaving;

        foreach (var (texture, seen) in lastSeen)
        {
            if (texture is { IsFixed: true, MayLeaveMemory: true } && frames - seen > FramesUnseenBeforeLeaving)
                leaving.Add(texture);
        }

        foreach (var texture in leaving)
            Forget(texture);
        return leaving;
    }
}
