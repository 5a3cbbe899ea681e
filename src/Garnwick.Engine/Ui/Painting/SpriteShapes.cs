using Garnwick.Engine.Graphics;

namespace Garnwick.Engine.Ui;

/// <summary>The ways a sprite can cover a rectangle other than plain stretching.</summary>
public static class SpriteShapes
{
    /// <summary>
    /// Keeps the corners at <paramref name="borderScale"/> times their size, or smaller when the area has no room for them.
    /// </summary>
    public static void DrawSliced(this Painter painter, Sprite sprite, Rect area, Vector4 shade, float borderScale = 1)
    {
        // Nine pieces that all lie inside the area, so one look tells for them all.
        if (!painter.Shows(area))
            return;

        var (low, high) = (new Vector2(sprite.Border.Left, sprite.Border.Bottom), new Vector2(sprite.Border.Right, sprite.Border.Top));
        var room = area.Size / Vector2.Max(low + high, Vector2.One);
        var scale = MathF.Min(borderScale, MathF.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> edges = [area.Min, area.Min + (low * scale), area.Max - (high * scale), area.Max];
        ReadOnlySpan<Vector2> shares = [Vector2.Zero, low / sprite.Size, Vector2.One - (high / sprite.Size), Vector2.One];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
                painter.Draw(sprite, Cell(edges, column, row), Cell(shares, column, row), shade);
        }

        static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
            new(lines[column].X, lines[row].Y, lines[column + 1].X - lines[column].X, lines[row + 1].Y - lines[row].Y);
    }

    /// <summary>Repeats the sprite from the bottom left.</summary>
    public static void DrawTiled(this Painter painter, Sprite sprite, Rect area, Vector4 shade)
    {
        // Sampling stays a texel inside the sprite, or its transparent margin in the atlas would show as seams.
        var texel = Vector2.One / (sprite.Uv.Size * new Vector2(sprite.Texture.Width, sprite.Texture.Height));
        for (var y = 0f; y < area.Height; y += sprite.Size.Y)
        {
            for (var x = 0f; x < area.Width; x += sprite.Size.X)
            {
                var tile = new Rect(area.Min + new Vector2(x, y), sprite.Size).Intersect(area);
                painter.Draw(sprite, tile, new Rect(texel, tile.Size / sprite.Size * (Vector2.One - (2 * texel))), shade);
            }
        }
    }

    /// <summary>A share of a full turn from twelve o'clock; positive is clockwise.</summary>
    public static void DrawSector(this Painter painter, Sprite sprite, Rect area, Vector4 shade, float turns)
    {
        const float Eighth = 0.125f;
        var centre = At(Anchor.Center);
        for (var from = 0f; from < MathF.Abs(turns); from += Eighth)
        {
            var end = OnRim(MathF.Min(from + Eighth, MathF.Abs(turns)));
            painter.Draw(sprite.Texture, centre, OnRim(from), end, end);
        }

        Vertex At(Vector2 share) => new(area.At(share), shade, sprite.UvAt(share));

        Vertex OnRim(float turn)
        {
            var (sin, cos) = MathF.SinCos(turn * MathF.Tau * MathF.Sign(turns));
            return At(Anchor.Center + (new Vector2(sin, cos) / (2 * MathF.Max(MathF.Abs(sin), MathF.Abs(cos)))));
        }
    }
}
