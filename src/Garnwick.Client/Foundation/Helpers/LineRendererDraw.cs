namespace Garnwick.Client.Foundation.Helpers;

/// <summary>Draws polygons and curves with the line renderer on its object.</summary>
public class LineRendererDraw : Component
{
    private const int CurvePoints = 100;

    public bool IsEnabled
    {
        set => Line?.Enabled = value;
    }

    private LineRenderer? Line => Object.Get<LineRenderer>();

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
        Line?.StartWidth = startWidth;
        Line?.EndWidth = endWidth;
        Draw(vertexNumber + 1, index => centerPos + Object.Rotation.Rotate(Corner(index % Math.Max(vertexNumber, 1))));

        Vector3 Corner(int index) => Rotations.Roll(360f * index / Math.Max(vertexNumber, 1)).Rotate(Vector3.UnitY * radius);
    }

    public void DrawQuadraticBezierCurve(Vector3 point0, Vector3 point1, Vector3 point2) =>
        Draw(CurvePoints, index => CustomMath.GetBezierCurve(point0, point1, point2, (float)index / CurvePoints));

    public void DrawCubicBezierCurve(Vector3 point0, Vector3 point1, Vector3 point2, Vector3 point3) =>
        Draw(CurvePoints, index => CustomMath.GetBezierCurve(point0, point1, point2, point3, (float)index / CurvePoints));

    private void Draw(int count, Func<int, Vector3> pointAt)
    {
        Line?.Points.Clear();
        Line?.Points.AddRange(Enumerable.Range(0, count).Select(pointAt));
    }
}

/// <summary>A ring around its object, redrawn only when it moves or changes.</summary>
public sealed class LineRendererPolygon : LineRendererDraw
{
    private (Vector3, int, float, float)? drawn;

    public int VertexNumber { get; set; } = 50;
    public float Radius { get; set; } = 5;
    public float Width { get; set; } = 2;

    protected override void OnUpdate()
    {
        var wanted = (Position, VertexNumber, Radius, Width);
        if (drawn != wanted)
            DrawPolygon(VertexNumber, Radius, Position, Width, Width);
        drawn = wanted;
    }
}
