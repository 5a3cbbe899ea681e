using Garnwick.Engine.Graphics;

namespace Garnwick.Engine.Ui;

/// <summary>Draws the glyphs of one text block so that, at rest, each texel falls on exactly one pixel.</summary>
internal readonly struct GlyphPen
{
    // Below this many pixels, rounding the pen to whole pixels shows as uneven spacing.
    private const float SmallText = 30;
    private const int Shifts = 3;

    private readonly Painter painter;
    private readonly Matrix3x2 toPixels;
    private readonly float density;
    private readonly bool isAtRest;

    /// <param name="painter">Set up for the label.</param>
    /// <param name="topLeft">The block's corner in the label's space.</param>
    /// <param name="shrink">How much the block was scaled to fit.</param>
    public GlyphPen(Painter painter, Vector2 topLeft, float shrink)
    {
        this.painter = painter;
        toPixels = Matrix3x2.CreateScale(shrink) * Matrix3x2.CreateTranslation(topLeft) * painter.ToPixels;

        // A label that is being scaled reuses a few sizes instead of filling the atlas with every size it passes.
        var zoom = painter.Density / Overlay.PixelsPerUnit;
        density = Overlay.PixelsPerUnit * shrink * Math.Clamp(MathF.Pow(2, MathF.Round(2 * MathF.Log2(zoom)) / 2), 0.5f, 4);
        isAtRest = MathF.Abs((toPixels.M11 / density) - 1) < 0.005f && MathF.Abs((toPixels.M22 / density) + 1) < 0.005f;
    }

    /// <param name="cell">What to draw.</param>
    /// <param name="outline">How much to thicken the glyph, as a share of its size.</param>
    /// <param name="drop">How much to lower it, likewise.</param>
    /// <param name="color">Its colour.</param>
    public void Draw(in TextCell cell, float outline, float drop, Color color)
    {
        var size = Math.Clamp(MathF.Round(cell.Size * density * 4) / 4, 1, GlyphAtlas.LargestSize);
        var pen = Vector2.Transform(cell.Pen, toPixels);
        var fall = Vector2.TransformNormal(new Vector2(0, -drop * cell.Size), toPixels);
        var (right, down, shift) = (Vector2.UnitX, Vector2.UnitY, 0f);
        if (isAtRest && size < GlyphAtlas.LargestSize)
        {
            var steps = size < SmallText ? (int)MathF.Round(pen.X * Shifts) : (int)MathF.Round(pen.X) * Shifts;
            shift = (float)(((steps % Shifts) + Shifts) % Shifts) / Shifts;
            pen = Vector2.Round(new Vector2(((float)steps / Shifts) - shift, pen.Y));
            fall = Vector2.Round(fall);
        }
        else
        {
            right = new Vector2(toPixels.M11, toPixels.M12) * cell.Size / size;
            down = new Vector2(toPixels.M21, toPixels.M22) * -cell.Size / size;
        }

        var image = GlyphAtlas.Get(new GlyphKey(cell.Glyph, size, outline * size, shift));
        if (image.Texture is null)
            return;
        var corner = pen + fall + (right * image.Box.X) + (down * image.Box.Y);
        painter.DrawGlyph(image, corner, right * image.Box.Width, down * image.Box.Height, painter.Shade(color));
    }
}
