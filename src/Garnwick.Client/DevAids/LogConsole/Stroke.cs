using Garnwick.Client.Framework;

namespace Garnwick.Client.DevAids.LogConsole;

/// <summary>The path of one touch in screen pixels, with y up, and the gestures that it may spell.</summary>
public sealed class Stroke
{
    private const float LeastStep = 10;
    private const int MostPoints = 1000;

    private readonly List<Vector2> points = [];
    private Vector2 previous;

    public void Begin(Vector2 point)
    {
        points.Clear();
        previous = point;
    }

    public void MoveTo(Vector2 point)
    {
        if (Vector2.Distance(point, previous) > LeastStep)
            points.Add(point);
        previous = point;
    }

    /// <summary>Down, then to the right.</summary>
    public bool IsL()
    {
        if (points.Count is < 10 or > MostPoints)
            return false;

        Vector2? corner = null;
        foreach (var (from, to) in points.Zip(points.Skip(1)))
        {
            var step = to - from;
            if (corner is null ? step.Y > 50 : step.X < -50 || MathF.Abs(step.Y) > 20)
                return false;
            if (MathF.Abs(step.X) > 20)
                corner ??= from;
        }

        return corner is { } turn && Vector2.Distance(points[0], turn) > 100 && Vector2.Distance(turn, points[^1]) > 80;
    }

    /// <summary>A long stroke that never turns clockwise by more than a few degrees.</summary>
    public bool IsLoop()
    {
        if (points.Count is < 30 or > MostPoints)
            return false;

        var headings = points.Zip(points.Skip(1), (from, to) => Maths.Repeat(TaliqUtility.Vector2ToDegree(to - from), 360)).ToList();
        return headings.Zip(headings.Skip(1), (before, after) => after - before).All(turn => turn is <= 5 or > 300);
    }
}
