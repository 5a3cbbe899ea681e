using Garnwick.Engine.Graphics;

namespace Garnwick.Engine.Rendering;

/// <summary>Colour and alpha along a line, each between keys of its own; before the first key and after the last, that key's.</summary>
/// <param name="ColorKeys">By time from 0 to 1, in order; none is white.</param>
/// <param name="AlphaKeys">By time from 0 to 1, in order; none is opaque.</param>
public sealed record Gradient((float Time, Color Color)[] ColorKeys, (float Time, float Alpha)[] AlphaKeys)
{
    public Color Evaluate(float time)
    {
        var color = Color.White;
        if (ColorKeys.Length > 0)
        {
            var (from, to, share) = Span(ColorKeys.Length, time, ColorKeys, static (keys, i) => keys[i].Time);
            color = Color.Lerp(ColorKeys[from].Color, ColorKeys[to].Color, share);
        }

        var alpha = 1f;
        if (AlphaKeys.Length > 0)
        {
            var (from, to, share) = Span(AlphaKeys.Length, time, AlphaKeys, static (keys, i) => keys[i].Time);
            alpha = float.Lerp(AlphaKeys[from].Alpha, AlphaKeys[to].Alpha, share);
        }

        return color.WithAlpha(alpha);
    }

    // The keys on either side of a time, and how far the time is from the first to the second.
    private static (int From, int To, float Share) Span<T>(int count, float time, T[] keys, Func<T[], int, float> timeAt)
    {
        var next = 0;
        while (next < count && timeAt(keys, next) < time)
            next++;
        if (next == 0 || next == count)
        {
            var end = Math.Min(next, count - 1);
            return (end, end, 0);
        }

        var (from, to) = (timeAt(keys, next - 1), timeAt(keys, next));
        return (next - 1, next, to > from ? (time - from) / (to - from) : 1);
    }
}
