using Garnwick.Engine.Graphics;

namespace Garnwick.Engine.Ui;

/// <summary>Darkens and blocks its whole rectangle except for a rounded hole, through which the pointer reaches what is behind.</summary>
public sealed class Cover : Graphic
{
    private const int RimTexels = 64;

    private static readonly Sprite Rim = Sprite.Whole(new Texture(RimTexels * 2, RimTexels * 2, PaintRim)) with
    {
        Border = new Insets(RimTexels - 1),
    };

    public Cover(string name = "Cover")
        : base(name) => (Color, Blocks) = (Color.Black.WithAlpha(0.7f), true);

    /// <summary>The hole lies over this widget, wherever it is, while it is active.</summary>
    public Widget? Hole { get; set; }

    public float HoleMargin { get; set; }

    /// <summary>Make it large for a round hole.</summary>
    public float CornerRadius { get; set; } = 48;

    /// <summary>Whether a press in the hole gets through.</summary>
    public bool HoleIsOpen { get; set; } = true;

    private Rect? HoleArea => Hole is { IsActive: true, CanvasBounds: var box }
        ? Rect.FromCorners(ToLocal(box.Min), ToLocal(box.Max)).Inflate(HoleMargin)
        : null;

    public override bool Contains(Vector2 point) => base.Contains(point) && !(HoleIsOpen && HoleArea?.Contains(ToLocal(point)) == true);

    protected internal override void Paint(Painter painter)
    {
        var shade = painter.Shade(Color);
        if (HoleArea is not { } hole || hole.Intersect(Bounds) is not { IsEmpty: false } gap)
        {
            painter.Draw(Image.White, Bounds, shade);
            return;
        }

        painter.Draw(Image.White, Rect.FromCorners(Bounds.Min, new Vector2(Bounds.Max.X, gap.Y)), shade);
        painter.Draw(Image.White, Rect.FromCorners(new Vector2(Bounds.X, gap.Max.Y), Bounds.Max), shade);
        painter.Draw(Image.White, Rect.FromCorners(new Vector2(Bounds.X, gap.Y), gap.At(Anchor.TopLeft)), shade);
        painter.Draw(Image.White, Rect.FromCorners(gap.At(Anchor.BottomRight), new Vector2(Bounds.Max.X, gap.Max.Y)), shade);
        painter.DrawSliced(Rim, hole, shade, CornerRadius / RimTexels);
    }

    // White outside a circle, clear inside it, with a soft edge.
    private static byte[] PaintRim()
    {
        const int Side = RimTexels * 2;
        var pixels = new byte[Side * Side * 4];
        for (var i = 0; i < Side * Side; i++)
        {
            var distance = Vector2.Distance(new Vector2((i % Side) + 0.5f, (i / Side) + 0.5f), new Vector2(RimTexels));
            pixels.AsSpan(i * 4, 4).Fill((byte)(255 * Maths.InverseLerp(RimTexels - 9, RimTexels - 1, distance)));
        }

        return pixels;
    }
}
