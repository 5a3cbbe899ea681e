/*
 * Tracks the upper outline of what is packed, and puts a rectangle where it would rest at the
 * smallest Y, the leftmost such place on a tie.
 */
namespace Garnwick.Bake.Packing;

/// <summary>Packs rectangles into an area by dropping each onto the lowest stretch of those already placed.</summary>
public sealed class Skyline(int areaWidth, int areaHeight)
{
    /// <summary>
    /// Sorted by X: a step's Y holds until the next step's X.
    /// </summary>
    private readonly List<(int X, int Y)> steps = [(0, 0)];

    public SKPointI? Place(int width, int height)
    {
        SKPointI? best = null;
        for (var first = 0; first < steps.Count && steps[first].X + width <= areaWidth; first++)
        {
            var y = 0;
            for (var step = first; step < steps.Count && steps[step].X < steps[first].X + width; step++)
                y = Math.Max(y, steps[step].Y);
            if (y + height <= areaHeight && y < (best?.Y ?? areaHeight))
                best = new SKPointI(steps[first].X, y);
        }

        if (best is not { } place)
            return null;

        var right = place.X + width;
        // Read before the covered steps go, to restore the old height past the right edge. A 10 x
        // 5 rectangle in an empty area leaves (0, 5) and (10, 0).
        var beyond = steps.FindLast(step => step.X <= right).Y;
        var index = steps.FindIndex(step => step.X == place.X);
        steps.RemoveAll(step => step.X >= place.X && step.X <= right);
        steps.InsertRange(index, [(place.X, place.Y + height), (right, beyond)]);
        return place;
    }
}
