using Garnwick.Engine.Graphics;

namespace Garnwick.Engine.Ui;

/// <summary>Darkens and blocks its whole rectangle except for rounded holes, through which the pointer reaches what is behind.</summary>
public sealed class Cover : Graphic
{
    private const int RimTexels = 64;

    private static readonly Sprite Rim = Sprite.Whole(new Texture(RimTexels * 2, RimTexels * 2, PaintRim)) with
    {
        Border = new Insets(RimTexels - 1),
    };

    public Cover(string name = "Cover")
        : base(name) => (Color, Blocks) = (Color.Black.WithAlpha(0.7f), true);

    /// <summary>A hole lies over each of these widgets, wherever it is, while it is active.</summary>
    public IList<Widget> Holes { get; } = new List<Widget>();

    public float HoleMargin { get; set; }

    /// <summary>Make it large for a round hole.</summary>
    public float CornerRadius { get; set; } = 48;

    /// <summary>Whether a press in a hole gets through.</summary>
    public bool HoleIsOpen { get; set; } = true;

    // Kept between frames, so that painting allocates nothing.
    private readonly List<Rect> areas = [];
    private readonly List<float> edges = [];

    public override bool Contains(Vector2 point)
    {
        if (!base.Contains(point))
            return false;

        if (!HoleIsOpen)
            return true;

        var local = ToLocal(point);
        foreach (var hole in Holes)
        {
            if (HoleArea(hole)?.Contains(local) == true)
                return false;
        }

        return true;
    }

    protected internal override void Paint(Painter painter)
    {
        var shade = painter.Shade(Color);
        areas.Clear();
        foreach (var hole in Holes)
        {
            if (HoleArea(hole) is { } area && area.Intersect(Bounds) is { IsEmpty: false })
                areas.Add(area);
        }

        // Shade band by band between the holes' top and bottom edges, leaving out the stretches that a hole spans.
        edges.Clear();
        edges.Add(Bounds.Y);
        edges.Add(Bounds.Max.Y);
        foreach (var area in areas)
        {
            edges.Add(Math.Clamp(area.Y, Bounds.Y, Bounds.Max.Y));
            edges.Add(Math.Clamp(area.Max.Y, Bounds.Y, Bounds.Max.Y));
        }

        edges.Sort();
        areas.Sort(static (a, b) => a.X.CompareTo(b.X));
        for (var i = 0; i + 1 < edges.Count; i++)
        {
            var (top, bottom) = (edges[i], edges[i + 1]);
            if (bottom <= top)
                continue;

            var x = Bounds.X;
            foreach (var area in areas)
            {
                if (area.Y > top || area.Max.Y < bottom)
                    continue;

                if (area.X > x)
                    painter.Draw(Image.White, Rect.FromCorners(new Vector2(x, top), new Vector2(Math.Min(area.X, Bounds.Max.X), bottom)), shade);
                x = Math.Max(x, area.Max.X);
            }

            if (x < Bounds.Max.X)
                painter.Draw(Image.White, Rect.FromCorners(new Vector2(x, top), new Vector2(Bounds.Max.X, bottom)), shade);
        }

        foreach (var area in areas)
            painter.DrawSliced(Rim, area, shade, CornerRadius / RimTexels);
    }

    private Rect? HoleArea(Widget hole) => hole is { IsActive: true, CanvasBounds: var box }
        ? Rect.FromCorners(ToLocal(box.Min), ToLocal(box.Max)).Inflate(HoleMargin)
        : null;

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
