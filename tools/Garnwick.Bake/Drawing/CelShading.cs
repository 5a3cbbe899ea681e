namespace Garnwick.Bake.Drawing;

/// <summary>The two bands that light from the upper left puts on a shape.</summary>
public static class CelShading
{
    private const float SmallestShaded = 7;
    private const float SmallestGlossy = 11;
    private const float DeepestShadow = 26;
    private const float ShadowShare = 0.17f;
    private const byte ShadowAlpha = 76;
    private const byte LightAlpha = 112;

    /// <summary>Translucent bands, so that markings and gradients under them are shaded too.</summary>
    public static IEnumerable<(SKPath Band, SKColor Color)> Bands(SKPath shape, SKColor fill, Pen pen)
    {
        var thickness = Thickness(shape);
        if (thickness < SmallestShaded)
            yield break;

        var depth = pen.Depth ?? Math.Min(DeepestShadow, thickness * ShadowShare + 0.8f);
        if (shape.Op(shape.Shifted(-0.6f * depth, -depth), SKPathOp.Difference) is not { } shadow)
            yield break;

        yield return (shadow, Palette.ShadowOf(fill).WithAlpha(ShadowAlpha));
        if (!pen.Glossy || thickness < SmallestGlossy)
            yield break;

        var rim = shape.Op(shape.Shifted(0.34f * depth, 0.52f * depth), SKPathOp.Difference);
        if (rim?.Op(shadow, SKPathOp.Difference) is { } light)
            yield return (light, Palette.LightOf(fill).WithAlpha(LightAlpha));
    }

    // Area over perimeter tells a thin, winding tail from a round body of the same bounds.
    private static float Thickness(SKPath shape)
    {
        const int samples = 64;
        float area = 0, perimeter = 0;
        using var measure = new SKPathMeasure(shape, true);
        do
        {
            measure.GetPosition(0, out var last);
            float enclosed = 0;
            for (var step = 1; step <= samples; step++)
            {
                measure.GetPosition(measure.Length * step / samples, out var next);
                enclosed += (last.X * next.Y - next.X * last.Y) / 2;
                last = next;
            }

            area += Math.Abs(enclosed);
            perimeter += measure.Length;
        }
        while (measure.NextContour());

        return perimeter > 0 ? Math.Min(4 * area / perimeter, Math.Min(shape.TightBounds.Width, shape.TightBounds.Height)) : 0;
    }
}
