namespace Garnwick.Engine.Graphics;

/// <summary>A picture in memory: premultiplied RGBA, top row first. A renderer keeps its own copy and refreshes it when told.</summary>
public sealed class Texture : IDisposable
{
    private readonly Func<byte[]> load;
    private Lazy<byte[]> pixels;
    private Rect? changed;

    public Texture(int width, int height)
        : this(width, height, () => new byte[width * height * 4])
    {
    }

    /// <summary>The pixels are loaded when first needed, so a run that draws nothing decodes nothing.</summary>
    public Texture(int width, int height, Func<byte[]> load) =>
        (Width, Height, this.load, pixels) = (width, height, load, new Lazy<byte[]>(load));

    /// <summary>The renderer should drop its copy.</summary>
    public event Action<Texture>? Disposed;

    public int Width { get; }

    public int Height { get; }

    /// <summary>Whether coordinates outside 0 to 1 tile the picture instead of stretching its edge.</summary>
    public bool Repeats { get; init; }

    /// <summary>The pixels never change, so they may be dropped and loaded again.</summary>
    public bool IsFixed { get; init; }

    /// <summary>Whether <see cref="HalfSize"/> may make a twin of it, which costs a quarter more memory.</summary>
    public bool HasTwin { get; init; }

    /// <summary>
    /// With <see cref="IsFixed"/>: loading it again is cheap, so a renderer may drop its copy when it has not been drawn
    /// for a while, and take a new one when it is drawn again.
    /// </summary>
    public bool MayLeaveMemory { get; init; }

    public byte[] Pixels => pixels.Value;

    /// <summary>The pixels to read once: those in memory, or else for a fixed texture a fresh load that is not kept.</summary>
    public byte[] ReadPixels() => IsFixed && !pixels.IsValueCreated ? load() : Pixels;

    /// <summary>Starts loading the pixels on another thread. A failure is thrown at whoever reads them.</summary>
    /// <param name="first">A texture to load first, on the same thread, such as the whole that a twin is made from.</param>
    public void Preload(Texture? first = null) => Task.Run(() => (first?.Pixels, Pixels));

    /// <summary>For a renderer that has made its copy: lets go of the pixels if they can be loaded again.</summary>
    public bool TryReleasePixels()
    {
        if (IsFixed)
            pixels = new Lazy<byte[]>(load);
        return IsFixed;
    }

    /// <summary>Call after writing to <see cref="Pixels"/>, with the part that changed if it is small.</summary>
    public void MarkChanged(Rect? area = null)
    {
        var added = area ?? new Rect(0, 0, Width, Height);
        changed = changed is { } earlier
            ? Rect.FromCorners(Vector2.Min(earlier.Min, added.Min), Vector2.Max(earlier.Max, added.Max))
            : added;
    }

    /// <summary>For the renderer: the part changed since it last asked.</summary>
    public Rect? TakeChanges()
    {
        var area = changed;
        changed = null;
        return area;
    }

    public void Dispose() => Disposed?.Invoke(this);
}
