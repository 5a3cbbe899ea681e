/*
 * Draws a label's inline sprites, then its shadow, outline and letters, from the cells that the
 * text block has arranged. Paint finds the text's place and passes the visible cells to two
 * helpers. Cell positions are unscaled, so sprites and glyphs both need the shared scale.
 */
using Garnwick.Engine.Graphics;

namespace Garnwick.Engine.Ui;

public partial class Label
{
    private const float InlineSpriteSize = 1.15f;
    private const float InlineSpriteRise = 0.36f;

    protected internal override void Paint(Painter painter)
    {
        // Read this before the block or scale: its getter rearranges the text when stale, which
        // updates both.
        var size = TextSize;
        // Alignment shares out the spare room: 120 wide text in 200 at 0.5 starts 40 in.
        var area = new Rect(Bounds.Min + ((Bounds.Size - size) * Alignment), size);
        var cells = block.Cells[..Math.Clamp(VisibleCharacters, 0, block.Cells.Length)];
        if (cells.IsEmpty || Alpha <= 0)
            return;

        var topLeft = area.At(Anchor.TopLeft);
        // Comes before BeginText, whose early return would otherwise skip the sprites too.
        PaintSprites(painter, cells, topLeft);
        if (!painter.BeginText(area.Inflate(Style.Size * Style.Outline)))
            return;

        var pen = new GlyphPen(painter, topLeft, scale);

        // What lies behind the letters fades sooner than they do; showing through them, it would turn them muddy.
        var backing = Color.White.WithAlpha(MathF.Pow(Alpha * painter.Tint.A, 2));
        if (Style.Shadow != 0)
            PaintGlyphs(pen, cells, Style.Outline, Style.Shadow, Style.ShadowColor * backing);
        if (Style.Outline > 0)
            PaintGlyphs(pen, cells, Style.Outline, 0, Style.OutlineColor * backing);
        PaintGlyphs(pen, cells, 0, 0, null);
    }

    private void PaintGlyphs(in GlyphPen pen, Span<TextCell> cells, float outline, float drop, Color? backing)
    {
        foreach (ref readonly var cell in cells)
        {
            // Own alpha is dropped here because the next step multiplies in Alpha and the cell's
            // alpha, which would count twice.
            var color = backing ?? (cell.Color ?? Color).WithAlpha(1);
            if (cell.HasGlyph)
                pen.Draw(cell, outline, drop, color.WithAlpha(color.A * Alpha * (cell.Color?.A ?? 1)));
        }
    }

    private void PaintSprites(Painter painter, Span<TextCell> cells, Vector2 topLeft)
    {
        foreach (ref readonly var cell in cells)
        {
            if (cell.SpriteIndex is not { } index || index >= InlineSprites.Count)
                continue;
            var sprite = InlineSprites[index];
            var centre = cell.Pen + new Vector2(cell.Advance / 2, cell.Size * InlineSpriteRise);
            // The longer side becomes 1.15 times the cell's size: at 40, a 100 by 50 sprite
            // becomes 46 by 23.
            var size = sprite.Size * (cell.Size * InlineSpriteSize / MathF.Max(sprite.Size.X, sprite.Size.Y));
            sprite = sprite.ForScale(painter.Density * scale * size.Y / sprite.Size.Y);
            painter.Draw(sprite, Rect.FromCenter(topLeft + (centre * scale), size * scale), painter.Shade(Color.White.WithAlpha(Alpha)));
        }
    }
}
