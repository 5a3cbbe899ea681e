using System.Runtime.InteropServices;
using Garnwick.Engine.Graphics;

namespace Garnwick.Engine.Ui;

/// <summary>What a widget inherits from its ancestors when it is drawn.</summary>
/// <param name="ToPixels">Canvas units to window pixels.</param>
/// <param name="Clip">In window pixels.</param>
public record struct PaintState(Matrix3x2 ToPixels, Color Tint, Rect Clip);

/// <summary>Walks a canvas and turns its widgets into triangles.</summary>
public sealed class Painter
{
    // Pictures and text alternate all over a screen but lie in different textures. Text is therefore held back until
    // something is drawn over it, which leaves a handful of draw calls instead of two for every label.
    private readonly List<Vertex> heldGlyphs = [];
    private readonly List<Rect> heldAreas = [];
    private Texture? heldTexture;
    private DrawList frame = new();
    private PaintState state;

    /// <summary>The space of the widget being drawn to window pixels.</summary>
    public Matrix3x2 ToPixels { get; private set; }

    /// <summary>Window pixels in one unit of the widget being drawn.</summary>
    public float Density => new Vector2(ToPixels.M21, ToPixels.M22).Length();

    /// <summary>What the ancestors multiply every colour by.</summary>
    public Color Tint => state.Tint;

    /// <summary>A colour as the vertices carry it, with everything the ancestors add.</summary>
    public Vector4 Shade(Color color, bool additive = false) =>
        additive ? (color * state.Tint).Additive : (color * state.Tint).Premultiplied;

    /// <summary>Draws a part of a sprite, given as shares of its size with y up, over a local rectangle.</summary>
    public void Draw(Sprite sprite, Rect area, Rect part, Vector4 shade)
    {
        if (area.IsEmpty)
            return;
        Draw(sprite.Texture, Corner(Anchor.BottomLeft), Corner(Anchor.BottomRight), Corner(Anchor.TopRight), Corner(Anchor.TopLeft));

        Vertex Corner(Vector2 share) => new(area.At(share), shade, sprite.UvAt(part.At(share)));
    }

    public void Draw(Sprite sprite, Rect area, Vector4 shade) => Draw(sprite, area, new Rect(0, 0, 1, 1), shade);

    /// <summary>Draws a quad whose corners are in the widget's space.</summary>
    public void Draw(Texture texture, Vertex a, Vertex b, Vertex c, Vertex d)
    {
        a.Position = Vector2.Transform(a.Position, ToPixels);
        b.Position = Vector2.Transform(b.Position, ToPixels);
        c.Position = Vector2.Transform(c.Position, ToPixels);
        d.Position = Vector2.Transform(d.Position, ToPixels);
        var area = Rect.FromCorners(
            Vector2.Min(Vector2.Min(a.Position, b.Position), Vector2.Min(c.Position, d.Position)),
            Vector2.Max(Vector2.Max(a.Position, b.Position), Vector2.Max(c.Position, d.Position)));
        if (!area.Overlaps(state.Clip))
            return;

        if (CoversHeldText(area))
            FlushText();
        frame.AddQuad(texture, a, b, c, d);
    }

    /// <summary>The frame itself, for a widget that draws by other means; all held text is in it.</summary>
    public DrawList Flush()
    {
        FlushText();
        return frame;
    }

    internal void Draw(Canvas canvas, DrawList target)
    {
        frame = target;
        frame.Blend = BlendMode.Normal;
        frame.Clip = Screen.GameArea;
        state = new PaintState(Overlay.ToPixelMatrix, Color.White, Screen.GameArea);
        for (var above = canvas.Parent; above is not null; above = above.Parent)
            state.Tint = state.Tint.WithAlpha(state.Tint.A * ((above as Widget)?.Opacity ?? 1));
        Visit(canvas);
        FlushText();
    }

    /// <summary>Whether anything drawn inside the local area can be seen; a list scrolled far from it, say, hides it.</summary>
    internal bool Shows(Rect area) => Widget.Enclose(area, ToPixels).Overlaps(state.Clip);

    /// <summary>Announces the local area that the next glyphs will cover.</summary>
    /// <returns>False when it is out of sight.</returns>
    internal bool BeginText(Rect area)
    {
        var pixels = Widget.Enclose(area, ToPixels);
        if (!pixels.Overlaps(state.Clip))
            return false;
        heldAreas.Add(pixels);
        return true;
    }

    /// <summary>Adds a glyph whose top left corner and sides are in window pixels.</summary>
    internal void DrawGlyph(in GlyphImage glyph, Vector2 corner, Vector2 right, Vector2 down, Vector4 shade)
    {
        if (glyph.Texture != heldTexture)
            EmitHeldGlyphs();
        heldTexture = glyph.Texture;
        heldGlyphs.Add(new Vertex(corner, shade, glyph.Uv.Min));
        heldGlyphs.Add(new Vertex(corner + right, shade, glyph.Uv.At(Vector2.UnitX)));
        heldGlyphs.Add(new Vertex(corner + right + down, shade, glyph.Uv.Max));
        heldGlyphs.Add(new Vertex(corner + down, shade, glyph.Uv.At(Vector2.UnitY)));
    }

    private void Visit(SceneObject node)
    {
        var inherited = state;
        if (node is Widget widget)
        {
            if (widget.Opacity <= 0)
                return;
            Enter(widget);
        }

        var reach = (node as Widget)?.ChildReach;
        for (var i = 0; i < node.ChildCount && !state.Clip.IsEmpty; i++)
        {
            if (node.ChildAt(i) is { IsActive: true } child and not Canvas && !(reach is { } margin && IsOutOfSight(child, margin)))
                Visit(child);
        }

        SetClip(inherited.Clip);
        state = inherited;
    }

    private void Enter(Widget widget)
    {
        state.Tint = state.Tint.WithAlpha(state.Tint.A * MathF.Min(widget.Opacity, 1));
        widget.Restyle(ref state);
        ToPixels = widget.ToCanvasMatrix * state.ToPixels;
        if (widget.Clips)
        {
            var box = Widget.Enclose(widget.Bounds, ToPixels);
            SetClip(Rect.FromCorners(Vector2.Round(box.Min), Vector2.Round(box.Max)).Intersect(state.Clip));
        }

        if (widget.Visible)
            widget.Paint(this);
    }

    // Before the child's own restyle, which may only move its drawing within the promised margin.
    private bool IsOutOfSight(SceneObject child, float reach) =>
        child is Widget widget && !Widget.Enclose(widget.Bounds.Inflate(reach), widget.ToCanvasMatrix * state.ToPixels).Overlaps(state.Clip);

    private void SetClip(Rect clip)
    {
        if (clip == state.Clip)
            return;
        FlushText();
        frame.Clip = state.Clip = clip;
    }

    private bool CoversHeldText(Rect area)
    {
        foreach (ref readonly var held in CollectionsMarshal.AsSpan(heldAreas))
        {
            if (held.Overlaps(area))
                return true;
        }

        return false;
    }

    private void FlushText()
    {
        EmitHeldGlyphs();
        heldAreas.Clear();
    }

    private void EmitHeldGlyphs()
    {
        var corners = CollectionsMarshal.AsSpan(heldGlyphs);
        for (var i = 0; i < corners.Length; i += 4)
            frame.AddQuad(heldTexture, corners[i], corners[i + 1], corners[i + 2], corners[i + 3]);
        heldGlyphs.Clear();
    }
}
