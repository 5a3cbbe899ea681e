namespace Garnwick.Client.World.Maps.Geometry;

/// <summary>A shape on the ground: the inside of a closed line, or a strip along an open one.</summary>
/// <param name="Margin">How far the shape reaches beyond its line; half the width of a strip.</param>
/// <param name="IsInverted">The shape is everything but that.</param>
public sealed record Outline(Vector2[] Points, bool IsClosed, float Margin = 0, bool IsInverted = false)
{
    private const float SegmentLength = 1.5f;

    public static Outline Oval(Vector2 centre, Vector2 radii)
    {
        var count = Math.Max(20, (int)(MathF.Max(radii.X, radii.Y) * MathF.Tau / SegmentLength));
        var points = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / count);
            points[i] = centre + ViewAxes.ToGround(new Vector2(cos, sin) * radii);
        }

        return new Outline(points, IsClosed: true);
    }

    /// <summary>A smooth curve through the given points.</summary>
    public static Outline Through(IReadOnlyList<Vector2> knots, bool closed, float margin = 0)
    {
        Vector2 Knot(int i) => knots[closed ? (i + knots.Count) % knots.Count : Math.Clamp(i, 0, knots.Count - 1)];

        var points = new List<Vector2>();
        for (var i = 0; i < knots.Count - (closed ? 0 : 1); i++)
        {
            var (a, b, c, d) = (Knot(i - 1), Knot(i), Knot(i + 1), Knot(i + 2));
            var steps = Math.Max(2, (int)(Vector2.Distance(b, c) / SegmentLength));
            for (var step = 0; step < steps; step++)
            {
                var t = (float)step / steps;
                points.Add(new Vector2(Spline(a.X, b.X, c.X, d.X, t), Spline(a.Y, b.Y, c.Y, d.Y, t)));
            }
        }

        if (!closed)
            points.Add(knots[^1]);
        return new Outline([.. points], closed, margin);
    }

    /// <summary>The value between <paramref name="b"/> and <paramref name="c"/> on a Catmull-Rom curve.</summary>
    public static float Spline(float a, float b, float c, float d, float t) =>
        b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));

    public static float DistanceSquared(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var t = Math.Clamp(Vector2.Dot(point - from, along) / MathF.Max(along.LengthSquared(), 1e-9f), 0, 1);
        return Vector2.DistanceSquared(point, from + along * t);
    }

    public IEnumerable<(Vector2 From, Vector2 To)> Segments() =>
        Enumerable.Range(0, Points.Length - (IsClosed ? 0 : 1)).Select(i => (Points[i], Points[(i + 1) % Points.Length]));

    /// <summary>Points on the line itself, <paramref name="spacing"/> apart.</summary>
    public IEnumerable<Vector2> Walk(float spacing)
    {
        var ahead = 0f;
        foreach (var (from, to) in Segments())
        {
            var length = Vector2.Distance(from, to);
            for (; ahead < length + 1e-3f; ahead += spacing)
                yield return Vector2.Lerp(from, to, ahead / MathF.Max(length, 1e-6f));
            ahead -= length;
        }
    }
}
