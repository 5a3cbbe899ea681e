using Garnwick.Engine.Graphics;

namespace Garnwick.Engine.Rendering;

/// <summary>A slice of a round picture lying on the ground, such as the warning of an attack.</summary>
public sealed class GroundSector : Drawable
{
    private const float DegreesPerWedge = 7.5f;
    private const float RingWidth = 2;

    public GroundSector() => SortLayer = SortLayer.Decal;

    /// <summary>A square picture whose inscribed circle is shown; with none the sector is plain colour.</summary>
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public float Radius { get; set; } = 1;

    /// <summary>The share of the full circle, clockwise from <see cref="StartAngle"/>.</summary>
    public float Fill { get; set; } = 1;

    /// <summary>Degrees clockwise from the object's +z.</summary>
    public float StartAngle { get; set; }

    public override float Reach => Radius * Object.WorldMatrix.X.Length();

    public override void Draw(DrawContext context)
    {
        var color = (Color * context.Tint).Premultiplied;
        var sweep = Maths.Clamp01(Fill) * 360;
        var wedges = (int)MathF.Ceiling(sweep / DegreesPerWedge);
        var rings = Math.Clamp((int)MathF.Ceiling(Reach / RingWidth), 1, 12);
        for (var wedge = 0; wedge < wedges; wedge++)
        {
            var (from, to) = (Direction(wedge), Direction(wedge + 1));
            for (var ring = 0f; ring < rings; ring++)
            {
                var (inner, outer) = (ring / rings, (ring + 1) / rings);
                context.List.AddQuad(Sprite?.Texture, At(from * inner), At(from * outer), At(to * outer), At(to * inner));
            }
        }

        Vector2 Direction(int edge)
        {
            var (sin, cos) = MathF.SinCos((StartAngle + (sweep * edge / wedges)) * Maths.ToRadians);
            return new Vector2(sin, cos);
        }

        Vertex At(Vector2 point) =>
            new(context.Project(Object.ToWorldPoint(point.ToWorld() * Radius)), color, Sprite?.UvAt((point + Vector2.One) / 2) ?? default);
    }
}
