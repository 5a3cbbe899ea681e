/*
 * Packs baked sprites onto texture pages and describes where they went. Pack splits them by sheet,
 * and PackSheet groups those with equal pixels and offers a group to the existing pages before
 * opening a new one. TryAdd asks the page's Skyline for room and records the area in places, from
 * which size, key, drawing and description are worked out. A page needs at least one place before
 * its Width or Height is read.
 */
using Garnwick.Bake.Art;
using Garnwick.Bake.Drawing;

namespace Garnwick.Bake.Packing;

/// <summary>One texture and the sprites on it. Sprites with the same pixels share one place.</summary>
public sealed class Page(string file, string? place)
{
    // Pages are cropped to what they hold. A tall one keeps everything that is depth sorted in a single batch.
    private const int MaxWidth = 4096;
    private const int MaxHeight = 8192;

    // Edge pixels are repeated into the padding, so that filtering never reaches a neighbour.
    private const int Padding = 2;

    private readonly Skyline skyline = new(MaxWidth, MaxHeight);
    /// <summary>
    /// Area is the picture alone, without its padding.
    /// </summary>
    private readonly List<(IGrouping<string, BakedSprite> Twins, SKRectI Area)> places = [];

    public string File => file;
    public int Width => places.Max(place => place.Area.Right) + Padding;
    public int Height => places.Max(place => place.Area.Bottom) + Padding;

    /// <summary>Changes whenever the page's pixels do.</summary>
    public string Key => Fingerprint.Of(places.Select(place => $"{place.Twins.Key}{place.Area}").Append(file).Append(Fingerprint.Tool));

    /// <summary>
    /// A raster that fails this finds no room even on an empty page, so it has to be tested before
    /// packing.
    /// </summary>
    public static bool CanHold(Raster raster) => raster.Width + 2 * Padding <= MaxWidth && raster.Height + 2 * Padding <= MaxHeight;

    public static List<Page> Pack(IEnumerable<BakedSprite> sprites) => [.. sprites.GroupBy(sprite => sprite.Sheet).SelectMany(PackSheet)];

    public Raster Draw() => Raster.Paint(Width, Height, canvas =>
    {
        foreach (var (twins, area) in places)
        {
            using var image = twins.First().Raster.ToImage();
            var corner = SKMatrix.CreateTranslation(area.Left, area.Top);
            // The shader is shifted to the area's corner and clamped, so the inflated rectangle
            // below repeats the edge pixels. A 10 x 6 picture at (2, 2) fills (0, 0) to (14, 10).
            using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, corner);
            using var paint = new SKPaint { Shader = shader };
            canvas.DrawRect(SKRectI.Inflate(area, Padding, Padding), paint);
        }
    });

    /// <summary>
    /// Twins share X and Y but keep their own names and pivots. The pivot is the drawing's origin
    /// measured from the picture's corner: a Left of -12 gives PivotX 12.
    /// </summary>
    public object Describe() => new
    {
        File,
        Width,
        Height,
        Place = place,
        Sprites = places.SelectMany(place => place.Twins.Select(sprite => new
        {
            sprite.Atlas,
            sprite.Name,
            X = place.Area.Left,
            Y = place.Area.Top,
            place.Area.Width,
            place.Area.Height,
            PivotX = -sprite.Raster.Left,
            PivotY = -sprite.Raster.Top,
            sprite.Scale,
            sprite.Slice,
        })),
    };

    private static List<Page> PackSheet(IGrouping<string, BakedSprite> sheet)
    {
        List<Page> pages = [];
        // The width is in the key because a plain 2 x 8 and a plain 4 x 4 picture have identical
        // bytes.
        var pictures = sheet.GroupBy(sprite => $"{sprite.Raster.Width}-{Fingerprint.Of(sprite.Raster.Pixels)}");
        // Tallest first, so that shorter pictures fill in around them.
        foreach (var twins in pictures.OrderByDescending(twins => twins.First().Raster.Height))
        {
            // TryAdd places the group as it tests, and Any stops at the first page that takes it.
            if (pages.Any(page => page.TryAdd(twins)))
                continue;

            pages.Add(new Page($"{sheet.Key}{pages.Count}.png", Painter.PlaceOf(sheet.Key)));
            pages[^1].TryAdd(twins);
        }

        return pages;
    }

    private bool TryAdd(IGrouping<string, BakedSprite> twins)
    {
        var raster = twins.First().Raster;
        if (skyline.Place(raster.Width + 2 * Padding, raster.Height + 2 * Padding) is not { } corner)
            return false;

        places.Add((twins, SKRectI.Create(corner.X + Padding, corner.Y + Padding, raster.Width, raster.Height)));
        return true;
    }
}
