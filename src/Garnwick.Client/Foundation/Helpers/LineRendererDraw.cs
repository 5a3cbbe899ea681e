namespace Garnwick.Client.Foundation.Helpers;

/// <summary>Draws polygons and curves with the line renderer on its object.</summary>
public class LineRendererDraw : Component
{
    private const int CurvePoints = 100;

    public bool IsEnabled
    {
        set => Line?.Enabled = value;
    }

    protected LineRenderer? Line => Object.Get<LineRenderer>();

    public void SetColor(Color color)
    {
        if (Line is { } line)
            line.StartColor = line.EndColor = color;
    }

    /// <summary>
    /// A closed loop in the object's x/y plane, from the top anticlockwise. Pitch the object by 90 to lay it on the ground.
    /// </summary>
    public void DrawPolygon(int vertexNumber, float radius, Vector3 centerPos, float startWidth, float endWidth)
    {
        if (Line is not { } line)
            return;

        (line.StartWidth, line.EndWidth, line.Loop) = (startWidth, endWidth, true);
        Draw(Enumerable.Range(0, Math.Max(vertexNumber, 0)).Select(index => centerPos + Object.Rotation.Rotate(Corner(index))));

        Vector3 Corner(int index) => Rotations.Roll(360f * index / vertexNumber).Rotate(Vector3.UnitY * radius);
    }

    /// <summary>Ends a step short of the last point.</summary>
    public void DrawQuadraticBezierCurve(Vector3 point0, Vector3 point1, Vector3 point2) =>
        Draw(CurveSteps().Select(t => CustomMath.GetBezierCurve(point0, point1, point2, t)));

    /// <inheritdoc cref="DrawQuadraticBezierCurve"/>
    public void DrawCubicBezierCurve(Vector3 point0, Vector3 point1, Vector3 point2, Vector3 point3) =>
        Draw(CurveSteps().Select(t => CustomMath.GetBezierCurve(point0, point1, point2, point3, t)));

    // Summed step by step in single precision, not worked out from the index, so the points fall where the sum puts them.
    private static IEnumerable<float> CurveSteps()
    {
        var t = 0f;
        for (var index = 0; index < CurvePoints; index++, t += 1f / CurvePoints)
            yield return t;
    }

    private void Draw(IEnumerable<Vector3> points)
    {
        Line?.Points.Clear();
        Line?.Points.AddRange(points);
    }
}

/// <summary>A ring around its object, redrawn only when it moves or changes.</summary>
public sealed class LineRendererPolygon : LineRendererDraw
{
    private const float Still = 0.00001f;

    private (Vector3 Position, int VertexNumber, float Radius, float Width)? drawn;

    public int VertexNumber { get; set; } = 50;
    public float Radius { get; set; } = 5;
    public float Width { get; set; } = 2;

    protected override void OnUpdate()
    {
        if (Line is null)
            return;

        // A drift smaller than this is not worth a new ring.
        var hasMoved = drawn is not { } last || Vector3.DistanceSquared(Position, last.Position) >= Still * Still;
        if (hasMoved || drawn is not { } same || (same.VertexNumber, same.Radius, same.Width) != (VertexNumber, Radius, Width))
            DrawPolygon(VertexNumber, Radius, Position, Width, Width);
        drawn = (Position, VertexNumber, Radius, Width);
    }
}
