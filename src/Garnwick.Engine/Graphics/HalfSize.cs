using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Garnwick.Engine.Graphics;

/// <summary>Half-resolution twins of baked sprites. The renderer has no mipmaps, and art drawn far below its size turns ragged.</summary>
public static class HalfSize
{
    private const float LeastTexelsPerPixel = 1.75f;

    private static readonly ConditionalWeakTable<Sprite, Sprite> Sprites = [];
    private static readonly ConditionalWeakTable<Texture, Texture> Textures = [];

    /// <summary>The sprite or its twin, whichever suits the number of window pixels that one of its design pixels covers.</summary>
    public static Sprite ForScale(this Sprite sprite, float pixelsPerDesignPixel)
    {
        Twin? unknown = null;
        return sprite.ForScale(pixelsPerDesignPixel, ref unknown);
    }

    /// <summary>The same, for a caller that draws one sprite every frame and keeps its twin, which saves looking it up.</summary>
    public static Sprite ForScale(this Sprite sprite, float pixelsPerDesignPixel, ref Twin? known)
    {
        var texels = sprite.Uv.Width * sprite.Texture.Width / sprite.Size.X;
        if (!sprite.Texture.HasTwin || texels < LeastTexelsPerPixel * pixelsPerDesignPixel)
            return sprite;
        if (known is not { } twin || !ReferenceEquals(twin.Whole, sprite))
            known = twin = new Twin(sprite, Sprites.GetValue(sprite, Halve));
        return twin.Half;
    }

    public static Texture TwinOf(Texture whole) => Textures.GetValue(whole, Halve);

    /// <summary>
    /// For a renderer that lets go of a whole: lets go of its twin's pixels too, which were made ahead for a window of another
    /// size, or wait for a draw that may never come. A drawn twin has let go of them already.
    /// </summary>
    public static void ReleaseTwinOf(Texture whole)
    {
        if (Textures.TryGetValue(whole, out var twin))
            twin.TryReleasePixels();
    }

    private static Sprite Halve(Sprite sprite)
    {
        var whole = sprite.Texture;
        var half = TwinOf(whole);
        var stretch = new Vector2(whole.Width, whole.Height) / new Vector2(half.Width, half.Height) / 2;
        return sprite with { Texture = half, Uv = new Rect(sprite.Uv.Min * stretch, sprite.Uv.Size * stretch) };
    }

    private static Texture Halve(Texture whole)
    {
        var (width, height) = ((whole.Width + 1) / 2, (whole.Height + 1) / 2);
        // Made again from its whole when needed, so it may leave the renderer whenever its whole may.
        return new Texture(width, height, () => Average(whole, width, height)) { IsFixed = true, MayLeaveMemory = whole.MayLeaveMemory };
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static byte[] Average(Texture whole, int width, int height)
    {
        // Every other channel of a texel, so that two sums fit side by side in one number.
        const uint Alternate = 0x00FF00FF;
        const uint Rounding = 0x00020002;

        // A twin is mostly drawn in place of its whole, so that the whole's pixels need not stay for its sake.
        var source = MemoryMarshal.Cast<byte, uint>(whole.ReadPixels().AsSpan());
        var pixels = new byte[width * height * 4];
        var texels = MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
        for (var y = 0; y < height; y++)
        {
            var (upper, lower) = (2 * y * whole.Width, Math.Min((2 * y) + 1, whole.Height - 1) * whole.Width);
            for (var x = 0; x < width; x++)
            {
                var (left, right) = (2 * x, Math.Min((2 * x) + 1, whole.Width - 1));
                var (a, b, c, d) = (source[upper + left], source[upper + right], source[lower + left], source[lower + right]);
                texels[(y * width) + x] = Mean(a, b, c, d) | (Mean(a >> 8, b >> 8, c >> 8, d >> 8) << 8);
            }
        }

        return pixels;

        static uint Mean(uint a, uint b, uint c, uint d) =>
            (((a & Alternate) + (b & Alternate) + (c & Alternate) + (d & Alternate) + Rounding) >> 2) & Alternate;
    }
}

/// <summary>A sprite and its half-resolution twin.</summary>
public readonly record struct Twin(Sprite Whole, Sprite Half);
