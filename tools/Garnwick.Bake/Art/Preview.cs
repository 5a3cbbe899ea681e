/*
 * Draws the matching drawings of some sources at one zoom and sets them out in labelled rows on a
 * single image. Folders are expanded to files, files to pairs of painter and drawing, and these
 * are drawn in parallel but kept in source order. Layout comes before painting, because the
 * image's width and height are known only once the last row is closed.
 */
using System.Text.RegularExpressions;
using Garnwick.Bake.Drawing;

namespace Garnwick.Bake.Art;

/// <summary>A contact sheet of some sources, for looking at them while drawing.</summary>
public sealed class Preview(SharedArt shared, float zoom, string only, string ground)
{
    private const int SheetWidth = 1800;
    private const int Gap = 14;
    private const int LabelHeight = 16;

    public void Write(string path, IEnumerable<string> sources)
    {
        var files = sources.SelectMany(source => Directory.Exists(source) ? SourceFile.In(source) : [source]).Select(SourceFile.Load);
        var sprites = files
            .SelectMany(file => file.Drawings.Select(drawing => (Painter: new Painter(file, shared, zoom), Drawing: drawing)))
            .Where(each => Regex.IsMatch(each.Drawing.Text("id") ?? "", only)).ToList()
            .AsParallel().AsOrdered().SelectMany(each => each.Painter.Preview(each.Drawing)).ToList();

        using var font = new SKFont(SKTypeface.Default, 11);
        List<(BakedSprite Sprite, int X, int Bottom)> cells = [];
        var (x, top, rowStart) = (Gap, Gap, 0);
        // Closes the row: its tallest sprite sets the line on which all its cells stand, so Bottom
        // stays 0 until now. rowStart ends at cells.Count, where the next row begins, and a row
        // without cells has height 0.
        void EndRow()
        {
            top += cells.Skip(rowStart).Select(cell => cell.Sprite.Raster.Height).DefaultIfEmpty().Max();
            for (; rowStart < cells.Count; rowStart++)
                cells[rowStart] = cells[rowStart] with { Bottom = top };
            (x, top) = (Gap, top + LabelHeight + Gap);
        }

        var widest = 1;
        foreach (var sprite in sprites)
        {
            var width = Math.Max(sprite.Raster.Width, (int)font.MeasureText(sprite.Name)) + Gap;
            // A sprite wider than the sheet still gets a place at the start of a row, and widest
            // then stretches the image to hold it.
            if (x + width > SheetWidth)
                EndRow();
            cells.Add((sprite, x, 0));
            x += width;
            widest = Math.Max(widest, x);
        }

        EndRow();
        Raster.Paint(widest, top, canvas =>
        {
            canvas.Clear(shared.Palette.Find(ground) ?? throw new SourceException("--ground", 0, $"unknown colour \"{ground}\""));
            using var ink = new SKPaint { Color = shared.Palette.Ink, IsAntialias = true };
            foreach (var (sprite, left, bottom) in cells)
            {
                using var image = sprite.Raster.ToImage();
                canvas.DrawImage(image, left, bottom - image.Height, SKSamplingOptions.Default);
                canvas.DrawText(sprite.Name, left, bottom + LabelHeight - 3, SKTextAlign.Left, font, ink);
            }
        }).Save(path);
    }
}
