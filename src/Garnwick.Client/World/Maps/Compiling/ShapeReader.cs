/*
 * Builds outlines in ground coordinates from the words of a line. Read handles the built-in forms
 * by keyword, calls itself for those that wrap another shape, and looks up other words among the
 * shapes that Define has stored, so a shape must be defined before it is used.
 */
using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Client.World.Maps.Sources;

namespace Garnwick.Client.World.Maps.Compiling;

/// <summary>Reads a map source's points and shapes, which count right and up on screen from the middle of the map.</summary>
internal sealed class ShapeReader(int size)
{
    private readonly Dictionary<string, Outline> named = new()
    {
        ["all"] = new Outline([new Vector2(-size)], IsClosed: false, IsInverted: true),
    };

    /// <summary>
    /// The shape is read before it is stored, so a definition may build on the earlier one of the
    /// same name and then replace it.
    /// </summary>
    public void Define(SourceLine line) => named[line.Word()] = Read(line);

    public Vector2 Point(SourceLine line) => new Vector2(size / 2f) + ViewAxes.ToGround(line.Point());

    public List<Vector2> Points(SourceLine line, int atLeast)
    {
        var points = new List<Vector2>();
        while (points.Count < atLeast || line.NextIsPoint)
            points.Add(Point(line));
        return points;
    }

    public Outline Read(SourceLine line)
    {
        switch (line.Word())
        {
            case "oval":
                return Outline.Oval(Point(line), line.NextIsPoint ? line.Point() : new Vector2(line.Positive()));
            case "area":
                return Outline.Through(Points(line, atLeast: 3), closed: true);
            case "path":
                return Outline.Through(margin: line.Positive() / 2, knots: Points(line, atLeast: 2), closed: false);
            case "line":
                return Outline.Through(Points(line, atLeast: 2), closed: false);
            case "outside":
                var inner = Read(line);
                return inner with { IsInverted = !inner.IsInverted };
            case "grow":
                var by = line.Float();
                var shape = Read(line);
                // The margin of an inverted outline widens its hole, so it is lowered instead:
                // growing the outside of a circle of radius 10 by 2 leaves a hole of radius 8.
                return shape with { Margin = shape.Margin + (shape.IsInverted ? -by : by) };
            case var name:
                return named.GetValueOrDefault(name) ?? throw line.Fault($"there is no shape \"{name}\"");
        }
    }
}
