namespace Garnwick.Client.World.Fog;

/// <summary>A cell of the fog.</summary>
public readonly record struct FOWMapPos(int x, int y);

/// <summary>A circle that reveals the fog.</summary>
public sealed class FOWFieldData(Vector3 position, float radius)
{
    public Vector3 position { get; set; } = position;

    public float radius { get; set; } = radius;

    public float radiusSquare => radius * radius;

    public FOWFieldData Clone() => new(position, radius);
}

/// <summary>What has been explored of a rectangle of the ground. In both textures x runs to the right and z upward.</summary>
internal sealed class FogMap : IDisposable
{
    private const float SoftEdge = 3;
    private const byte Revealed = 128;

    private readonly Rect ground;
    private readonly Vector2 cellSize;
    private readonly Color fogColor;
    private readonly byte[] shown;
    private Rect? pending;
    private Rect fading;

    public FogMap(Rect ground, int width, int height, Color fogColor)
    {
        (this.ground, this.fogColor) = (ground, fogColor);
        cellSize = ground.Size / new Vector2(width, height);
        shown = new byte[width * height];
        Explored = new Texture(width, height);
        Mask = new Texture(width, height);
        Restore(null);
    }

    /// <summary>The texture that is saved: black is unexplored, white explored.</summary>
    public Texture Explored { get; }

    /// <summary>The fog as maps show it.</summary>
    public Texture Mask { get; }

    private Rect Whole => new(0, 0, Explored.Width, Explored.Height);

    public Vector2 ShareOf(Vector3 position) => (position.OnGround() - ground.Min) / ground.Size;

    public FOWMapPos CellOf(Vector3 position)
    {
        var cell = (position.OnGround() - ground.Min) / cellSize;
        return new FOWMapPos((int)MathF.Floor(cell.X), (int)MathF.Floor(cell.Y));
    }

    public bool IsRevealed(FOWMapPos cell) =>
        Whole.Contains(new Vector2(cell.x, cell.y)) && Explored.Pixels[IndexOf(cell.x, cell.y) * 4] >= Revealed;

    public void Reveal(FOWFieldData circle)
    {
        var centre = (circle.position.OnGround() - ground.Min) / cellSize;
        var reach = new Vector2(circle.radius + SoftEdge) / cellSize;
        var area = Rect.FromCorners(Vector2.Truncate(centre - reach), Vector2.Truncate(centre + reach) + Vector2.One).Intersect(Whole);
        var pixels = Explored.Pixels;
        for (var y = (int)area.Y; y < area.Max.Y; y++)
        {
            for (var x = (int)area.X; x < area.Max.X; x++)
            {
                var at = IndexOf(x, y) * 4;
                if (pixels[at] == byte.MaxValue)
                    continue;

                var inside = circle.radius - ((new Vector2(x + 0.5f, y + 0.5f) - centre) * cellSize).Length();
                pixels.AsSpan(at, 3).Fill(Math.Max(pixels[at], (byte)(Maths.Clamp01(0.5f + inside / SoftEdge) * byte.MaxValue)));
            }
        }

        pending = pending is { } earlier ? Rect.FromCorners(Vector2.Min(earlier.Min, area.Min), Vector2.Max(earlier.Max, area.Max)) : area;
    }

    /// <summary>Makes what was revealed since the last call the next thing to fade in.</summary>
    /// <returns>Whether any circle was handed in.</returns>
    public bool Refresh()
    {
        if (pending is not { } area)
            return false;

        (fading, pending) = (area, null);
        return true;
    }

    /// <summary>Moves the mask towards what is explored; at 1 it has arrived.</summary>
    public void Fade(float share)
    {
        if (fading.IsEmpty)
            return;

        var explored = Explored.Pixels;
        for (var y = (int)fading.Y; y < fading.Max.Y; y++)
        {
            for (int index = IndexOf((int)fading.X, y), end = index + (int)fading.Width; index < end; index++)
            {
                if (shown[index] != explored[index * 4])
                    Show(index, (byte)Maths.Lerp(shown[index], explored[index * 4], share));
            }
        }

        Mask.MarkChanged(fading with { Y = Mask.Height - fading.Max.Y });
    }

    /// <summary>Starts over from a saved texture of the same size, or from nothing explored.</summary>
    public void Restore(Texture? saved)
    {
        var (pixels, source) = (Explored.Pixels, saved?.Pixels);
        for (var index = 0; index < shown.Length; index++)
        {
            var value = source?[index * 4] ?? 0;
            pixels[index * 4] = pixels[index * 4 + 1] = pixels[index * 4 + 2] = value;
            pixels[index * 4 + 3] = byte.MaxValue;
            Show(index, value);
        }

        Mask.MarkChanged();
    }

    public void Dispose() => Mask.Dispose();

    private void Show(int index, byte value)
    {
        shown[index] = value;
        var color = fogColor.Premultiplied * (byte.MaxValue - value);
        var pixel = Mask.Pixels.AsSpan(index * 4);
        (pixel[0], pixel[1], pixel[2], pixel[3]) = ((byte)color.X, (byte)color.Y, (byte)color.Z, (byte)color.W);
    }

    private int IndexOf(int x, int y) => (Explored.Height - 1 - y) * Explored.Width + x;
}
