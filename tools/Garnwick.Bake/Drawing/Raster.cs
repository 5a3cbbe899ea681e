/*
 * Holds drawn pixels in memory and makes new rasters from them. FromSvg and Paint create one,
 * Trimmed, Whitened and Rimmed derive others, and Save writes a PNG. They share one pixel layout,
 * four bytes each with alpha last and colour premultiplied, which the byte arithmetic here relies
 * on. Left and Top must follow whenever the edges move, since they tie the pixels to the drawing's
 * origin.
 */
using Svg.Skia;

namespace Garnwick.Bake.Drawing;

/// <summary>Premultiplied RGBA pixels, and where their top left corner lies in the drawing, in those pixels.</summary>
public sealed record Raster(int Width, int Height, float Left, float Top, byte[] Pixels)
{
    private const int LargestSide = 8192;

    /// <summary>
    /// Must match the format in Paint, and Pixels must hold Width * Height * 4 bytes in it.
    /// </summary>
    private SKImageInfo Info => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>
    /// Sets size and viewBox on the element passed in, so the caller's tree is changed.
    /// </summary>
    public static Raster FromSvg(XElement svg, SKRect box, float scale)
    {
        // Each side is at least one pixel, so a very thin box still gives a bitmap.
        var size = new SKSizeI(Math.Max(1, (int)MathF.Round(box.Width * scale)), Math.Max(1, (int)MathF.Round(box.Height * scale)));
        if (Math.Max(size.Width, size.Height) > LargestSide)
            throw new InvalidDataException($"the drawing is {size.Width} x {size.Height} pixels");

        svg.SetAttributeValue("width", size.Width);
        svg.SetAttributeValue("height", size.Height);
        // Rounding can alter the proportions slightly. "none" stretches the box over the whole
        // bitmap instead of leaving a margin.
        svg.SetAttributeValue("preserveAspectRatio", "none");
        svg.SetAttributeValue("viewBox", FormattableString.Invariant($"{box.Left} {box.Top} {box.Width} {box.Height}"));
        using var document = new SKSvg();
        var picture = document.FromSvg(svg.ToString(SaveOptions.DisableFormatting)) ?? throw new InvalidDataException("it cannot be drawn");
        // Painted while document is still open, because it owns the picture.
        var raster = Paint(size.Width, size.Height, canvas => canvas.DrawPicture(picture));
        return raster with { Left = box.Left * scale, Top = box.Top * scale };
    }

    public static Raster Paint(int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        draw(canvas);
        return new Raster(width, height, 0, 0, bitmap.Bytes);
    }

    /// <summary>Cut down to what is drawn and one clear pixel around it, which keeps edges smooth when they turn.</summary>
    public Raster? Trimmed()
    {
        int left = Width, top = Height, right = -1, bottom = -1;
        for (var y = 0; y < Height; y++)
        {
            var row = Pixels.AsSpan(y * Width * 4, Width * 4);
            if (!row.ContainsAnyExcept((byte)0))
                continue;

            // Dividing a byte offset by 4 gives the pixel's column. A clear premultiplied pixel is
            // four zeros, so any other byte marks something drawn.
            left = Math.Min(left, row.IndexOfAnyExcept((byte)0) / 4);
            right = Math.Max(right, row.LastIndexOfAnyExcept((byte)0) / 4);
            (top, bottom) = (Math.Min(top, y), y);
        }

        if (right < 0)
            return null;

        using var image = ToImage();
        // With left 5 and right 9 the cut is 7 wide: five columns and a clear one on either side.
        // Drawing at -4 puts column 5 at 1, and Left grows by 4 to match.
        var cut = Paint(right - left + 3, bottom - top + 3,
            canvas => canvas.DrawImage(image, 1 - left, 1 - top, SKSamplingOptions.Default));
        return cut with { Left = Left + left - 1, Top = Top + top - 1 };
    }

    /// <summary>The same shape in plain white.</summary>
    public Raster Whitened() => this with { Pixels = [.. Pixels.Select((_, index) => Pixels[index | 3])] };

    /// <summary>The same picture with a white rim, like a sticker. It needs that much clear space around it.</summary>
    public Raster Rimmed(float rim)
    {
        const int Stamps = 24;
        using var picture = ToImage();
        using var white = Whitened().ToImage();
        var rimmed = Paint(Width, Height, canvas =>
        {
            // Stamps the white shape every 15 degrees on a circle of radius rim. The offsets are
            // fractional, hence the linear filter, and the picture goes on top last.
            for (var stamp = 0; stamp < Stamps; stamp++)
            {
                var (sin, cos) = MathF.SinCos(stamp * MathF.Tau / Stamps);
                canvas.DrawImage(white, cos * rim, sin * rim, new SKSamplingOptions(SKFilterMode.Linear));
            }

            canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default);
        });
        return this with { Pixels = rimmed.Pixels };
    }

    /// <summary>
    /// The caller owns the image and must dispose of it.
    /// </summary>
    public SKImage ToImage() => SKImage.FromPixelCopy(Info, Pixels);

    public void Save(string path)
    {
        using var image = ToImage();
        // These pixels belong to image, which has to outlive the encoding.
        using var pixels = image.PeekPixels();
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 2))!;
        File.WriteAllBytes(path, data.AsSpan());
    }
}
