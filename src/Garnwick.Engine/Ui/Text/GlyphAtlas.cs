using Garnwick.Engine.Graphics;
using SkiaSharp;

namespace Garnwick.Engine.Ui;

/// <summary>
/// Glyphs in white, each rasterised at the size it has on screen, on one texture that starts over when it is full. It starts
/// low and doubles its height each time over, since a game in one language fills a fraction of the tallest.
/// </summary>
internal static class GlyphAtlas
{
    public const int LargestSize = 400;

    private const int Side = 2048;
    private const int FirstHeight = Side / 4;

    private static readonly Dictionary<GlyphKey, GlyphImage> Images = [];
    private static Texture page = new(Side, FirstHeight);
    private static Texture? previousPage;
    private static long startedOverIn;
    private static int shelfX;
    private static int shelfY;
    private static int shelfHeight;

    public static GlyphImage Get(in GlyphKey key)
    {
        if (previousPage is not null && Time.FrameCount != startedOverIn)
            LetGoOfPreviousPage();
        if (Images.TryGetValue(key, out var image))
            return image;
        image = Rasterise(key);
        return Images[key] = image;
    }

    private static GlyphImage Rasterise(in GlyphKey key)
    {
        using var font = new SKFont(key.Glyph.Face, key.Size) { Hinting = SKFontHinting.None };
        using var path = font.GetGlyphPath(key.Glyph.Id);
        if (path is null || path.IsEmpty)
            return default;

        var box = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, key.Outline + 2, key.Outline + 1), outwards: true);
        using var bitmap = new SKBitmap(box.Width, box.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        canvas.Clear();
        canvas.Translate(key.Shift - box.Left, -box.Top);
        canvas.DrawPath(path, paint);
        if (key.Outline > 0)
        {
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, 2 * key.Outline);
            canvas.DrawPath(path, paint);
        }

        var place = Store(bitmap);
        var pageSize = new Vector2(page.Width, page.Height);
        return new GlyphImage(page, new Rect(place.Min / pageSize, place.Size / pageSize), new Rect(box.Left, box.Top, box.Width, box.Height));
    }

    private static Rect Store(SKBitmap bitmap)
    {
        if (shelfX + bitmap.Width > Side)
            (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight, 0);
        if (shelfY + bitmap.Height > page.Height)
            StartOver();

        for (var row = 0; row < bitmap.Height; row++)
            bitmap.GetPixelSpan().Slice(row * bitmap.RowBytes, bitmap.Width * 4)
                .CopyTo(page.Pixels.AsSpan((((shelfY + row) * Side) + shelfX) * 4));
        var place = new Rect(shelfX, shelfY, bitmap.Width, bitmap.Height);
        page.MarkChanged(place);
        shelfX += bitmap.Width;
        shelfHeight = Math.Max(shelfHeight, bitmap.Height);
        return place;
    }

    // The frame being built may still refer to the full page, so it is let go in the next, whose text is all on the new one.
    // Kept until the page after, it held twice its size, in the process and in the renderer, for as long as the game ran.
    private static void StartOver()
    {
        LetGoOfPreviousPage();
        (previousPage, page) = (page, new Texture(Side, Math.Min(2 * page.Height, Side)));
        (shelfX, shelfY, shelfHeight) = (0, 0, 0);
        startedOverIn = Time.FrameCount;
        Images.Clear();
    }

    private static void LetGoOfPreviousPage()
    {
        previousPage?.Dispose();
        previousPage = null;
    }
}

/// <summary>One rendering of a glyph; lengths are pixels.</summary>
/// <param name="Shift">The part of a pixel that the pen stands to the right.</param>
internal readonly record struct GlyphKey(Glyph Glyph, float Size, float Outline, float Shift);

/// <param name="Texture">Null for a glyph with no ink.</param>
/// <param name="Box">In pixels from the pen on the baseline, y down.</param>
internal readonly record struct GlyphImage(Texture? Texture, Rect Uv, Rect Box);
