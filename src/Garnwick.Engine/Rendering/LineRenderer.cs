using Garnwick.Engine.Graphics;

namespace Garnwick.Engine.Rendering;

/// <summary>A ribbon through world points, turned to the viewer.</summary>
public class LineRenderer : Drawable
{
    public List<Vector3> Points { get; } = [];

    /// <summary>Stretched from the first point (its left) to the last.</summary>
    public Sprite? Sprite { get; set; }

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>When set, the colour along the line in place of the start and end colours.</summary>
    public Gradient? ColorGradient { get; set; }

    public bool IsAdditive { get; set; }

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    public override float Reach => float.PositiveInfinity;

    public override void Draw(DrawContext context)
    {
        if (Points.Count < 2)
            return;

        var first = Rung(context, 0);
        var previous = first;
        for (var i = 1; i < Points.Count; i++)
        {
            var current = Rung(context, i);
            context.List.AddQuad(Sprite?.Texture, previous.Left, current.Left, current.Right, previous.Right);
            previous = current;
        }

        if (Loop && Points.Count > 2)
            context.List.AddQuad(Sprite?.Texture, previous.Left, first.Left, first.Right, previous.Right);
    }

    private (Vertex Left, Vertex Right) Rung(DrawContext context, int index)
    {
        var share = (float)index / (Points.Count - 1);
        var along = Neighbour(index + 1) - Neighbour(index - 1);
        var side = Vector3.Cross(Vector3.Cross(context.Right, context.Up), along).Normalized()
            * (float.Lerp(StartWidth, EndWidth, share) / 2);
        var color = (ColorGradient?.Evaluate(share) ?? Color.Lerp(StartColor, EndColor, share)) * context.Tint;
        var shade = IsAdditive ? color.Additive : color.Premultiplied;
        return (
            new Vertex(context.Project(Points[index] + side), shade, Sprite?.UvAt(new Vector2(share, 1)) ?? default),
            new Vertex(context.Project(Points[index] - side), shade, Sprite?.UvAt(new Vector2(share, 0)) ?? default));
    }

    // A loop turns its corners at both ends like everywhere else; an open line ends square to its last segment.
    private Vector3 Neighbour(int index) =>
        Points[Loop ? (index + Points.Count) % Points.Count : Math.Clamp(index, 0, Points.Count - 1)];
}
