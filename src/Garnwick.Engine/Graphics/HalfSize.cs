using System.Runtime.CompilerServices;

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
        var texels = sprite.Uv.Width * sprite.Texture.Width / sprite.Size.X;
        return sprite.Texture.IsFixed && texels >= LeastTexelsPerPixel * pixelsPerDesignPixel ? Sprites.GetValue(sprite, Halve) : sprite;
    }

    private static Sprite Halve(Sprite sprite)
    {
        var whole = sprite.Texture;
        var half = Textures.GetValue(whole, Halve);
        var stretch = new Vector2(whole.Width, whole.Height) / new Vector2(half.Width, half.Height) / 2;
        return sprite with { Texture = half, Uv = new Rect(sprite.Uv.Min * stretch, sprite.Uv.Size * stretch) };
    }

    private static Texture Halve(Texture whole)
    {
        var (width, height) = ((whole.Width + 1) / 2, (whole.Height + 1) / 2);
        return new Texture(width, height, () =>
        {
            var (source, pixels) = (whole.Pixels, new byte[width * height * 4]);
            Parallel.For(0, height, y =>
            {
                var (upper, lower) = (2 * y * whole.Width * 4, Math.Min((2 * y) + 1, whole.Height - 1) * whole.Width * 4);
                for (var i = 0; i < width * 4; i++)
                {
                    var left = (i / 4 * 8) + (i % 4);
                    var right = left + 4 < whole.Width * 4 ? left + 4 : left;
                    var sum = source[upper + left] + source[upper + right] + source[lower + left] + source[lower + right];
                    pixels[(y * width * 4) + i] = (byte)((sum + 2) / 4);
                }
            });
            return pixels;
        });
    }
}
