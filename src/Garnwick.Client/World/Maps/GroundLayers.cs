using Garnwick.Client.World.Maps.Geometry;

namespace Garnwick.Client.World.Maps;

public static class GroundLayers
{
    /// <summary>Finds the ground that shows at a point.</summary>
    /// <param name="margin">How far the point is from where another ground shows.</param>
    public static GroundLayer? TopAt(this IReadOnlyList<GroundLayer> grounds, Vector2 point, out float margin)
    {
        margin = DepthField.Reach;
        for (var i = grounds.Count - 1; i >= 0; i--)
        {
            var depth = grounds[i].Depth.At(point);
            margin = MathF.Min(margin, MathF.Abs(depth));
            if (depth > 0)
                return grounds[i];
        }

        return null;
    }
}
