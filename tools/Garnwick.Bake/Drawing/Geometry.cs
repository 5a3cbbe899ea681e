/*
 * Turns shape elements into Skia paths in the element's own coordinates; callers place them with
 * Transformed. Of writes each shape as SVG path data and lets Skia parse it, so circles and
 * rectangles go the same way as paths. With a tube attribute, that path is only a centre line:
 * Tube walks along it, sets points on both sides at half the width that WidthAt gives, and parses
 * the outline they form.
 */
namespace Garnwick.Bake.Drawing;

/// <summary>The paths of SVG's basic shapes, and of tubes: lines given a body.</summary>
public static class Geometry
{
    private const int CapSteps = 10;
    private const float TubeStep = 2;

    public static bool IsShape(XElement element) =>
        element.Name.LocalName is "path" or "circle" or "ellipse" or "rect" or "polygon" or "polyline" or "line";

    public static SKPath Of(XElement shape)
    {
        var data = PathData(shape);
        var path = SKPath.ParseSvgPathData(data) ?? throw SourceException.At(shape, $"bad path data \"{data}\"");
        if (shape.Inherited("fill-rule") == "evenodd")
            path.FillType = SKPathFillType.EvenOdd;
        return shape.Text("tube") is { } widths ? Tube(path, shape.ParseNumbers(widths)) : path;
    }

    /// <summary>
    /// Works on a copy, so the given path stays as it was; HouseStyle still draws the local path
    /// after placing it.
    /// </summary>
    public static SKPath Transformed(this SKPath path, SKMatrix matrix)
    {
        var copy = new SKPath();
        path.Transform(matrix, copy);
        return copy;
    }

    public static SKPath Shifted(this SKPath path, float x, float y) => path.Transformed(SKMatrix.CreateTranslation(x, y));

    private static string PathData(XElement shape)
    {
        float Get(string name) => shape.Number(name);
        return shape.Name.LocalName switch
        {
            "circle" => Rounded(Get("cx") - Get("r"), Get("cy") - Get("r"), 2 * Get("r"), 2 * Get("r"), Get("r"), Get("r")),
            "ellipse" => Rounded(Get("cx") - Get("rx"), Get("cy") - Get("ry"), 2 * Get("rx"), 2 * Get("ry"), Get("rx"), Get("ry")),
            "rect" => Rounded(
                Get("x"), Get("y"), Get("width"), Get("height"), shape.Number("rx", Get("ry")), shape.Number("ry", Get("rx"))),
            "polygon" => $"M{shape.Text("points")}Z",
            "polyline" => $"M{shape.Text("points")}",
            "line" => FormattableString.Invariant($"M{Get("x1")} {Get("y1")}L{Get("x2")} {Get("y2")}"),
            _ => shape.Text("d") ?? throw SourceException.At(shape, "a path needs d"),
        };
    }

    /// <summary>
    /// Radii are cut to half the side, so the straight runs do not turn negative: width 10 with rx
    /// 8 gives rx 5 and a run of 0. The outline runs clockwise from the end of the top left corner.
    /// </summary>
    private static string Rounded(float x, float y, float width, float height, float rx, float ry)
    {
        (rx, ry) = (Math.Min(rx, width / 2), Math.Min(ry, height / 2));
        var (across, down) = (width - 2 * rx, height - 2 * ry);
        string Corner(float dx, float dy) => FormattableString.Invariant($"a{rx} {ry} 0 0 1 {dx} {dy}");
        return FormattableString.Invariant(
            $"M{x + rx} {y}h{across}{Corner(rx, ry)}v{down}{Corner(-rx, ry)}h{-across}{Corner(-rx, -ry)}v{-down}{Corner(rx, -ry)}Z");
    }

    // The widths are spread evenly along each subpath, and both ends are rounded.
    private static SKPath Tube(SKPath line, float[] widths)
    {
        var data = new System.Text.StringBuilder();
        using var measure = new SKPathMeasure(line, false, 8);
        do
        {
            // At least two steps, so that a short line still has a middle between its two caps; a
            // length of 100 takes 50.
            var steps = Math.Max(2, (int)(measure.Length / TubeStep));
            List<SKPoint> left = [], right = [];
            for (var step = 0; step <= steps && measure.Length > 0; step++)
            {
                measure.GetPositionAndTangent(measure.Length * step / steps, out var centre, out var tangent);
                var radius = WidthAt(widths, (float)step / steps) / 2;
                var heading = MathF.Atan2(tangent.Y, tangent.X);
                // Turns are angles from the heading in half circles: the start fans from straight
                // back (1) to sideways (0.5), the end from sideways to straight ahead (0), and
                // between them one pair of points is enough.
                var turns = step == 0 ? Cap(1, 0.5f) : step == steps ? Cap(0.5f, 0) : [0.5f];
                foreach (var turn in turns.Select(halfTurns => halfTurns * MathF.PI))
                {
                    left.Add(centre + new SKPoint(radius * MathF.Cos(heading - turn), radius * MathF.Sin(heading - turn)));
                    right.Add(centre + new SKPoint(radius * MathF.Cos(heading + turn), radius * MathF.Sin(heading + turn)));
                }
            }

            // Going out along the left and back along the right makes one closed outline.
            right.Reverse();
            if (left.Count > 0)
                data.Append('M').AppendJoin(' ', left.Concat(right).Select(Write)).Append('Z');
        }
        while (measure.NextContour());

        return SKPath.ParseSvgPathData(data.ToString());
    }

    private static string Write(SKPoint point) => FormattableString.Invariant($"{point.X:F2} {point.Y:F2}");

    private static IEnumerable<float> Cap(float from, float to) =>
        Enumerable.Range(0, CapSteps).Select(step => float.Lerp(from, to, step / (CapSteps - 1f)));

    /// <summary>
    /// With widths 2, 8, 2, a quarter of the way along is position 0.5, between 2 and 8; the spline
    /// gives 5.375 where a straight line would give 5. Neighbours beyond the ends repeat the end
    /// width.
    /// </summary>
    private static float WidthAt(float[] widths, float along)
    {
        var position = along * (widths.Length - 1);
        var index = (int)position;
        float At(int i) => widths[Math.Clamp(i, 0, widths.Length - 1)];
        var (before, from, to, after, t) = (At(index - 1), At(index), At(index + 1), At(index + 2), position - index);
        if (widths.Length <= 2)
            return float.Lerp(from, to, t);

        // A spline through the widths, so that a swelling has no corner.
        var bend = 2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before);
        // A spline can dip below its points, and a negative width would swap the two sides.
        return Math.Max(0, from + t / 2 * (to - before + t * bend));
    }
}
