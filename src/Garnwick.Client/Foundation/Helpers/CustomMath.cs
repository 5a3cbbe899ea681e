namespace Garnwick.Client.Foundation.Helpers;

/// <summary>Interpolation and Bézier curves.</summary>
public static class CustomMath
{
    /// <summary>For counters of money, whose amounts need all 64 bits.</summary>
    public static long Lerp(long start, long end, double t)
    {
        t = Math.Clamp(t, 0, 1);
        return (long)((t * end) + ((1 - t) * start));
    }

    /// <summary>Along equally spaced samples; 0 when there are fewer than two.</summary>
    public static int Lerp(int[] array, float t)
    {
        if (array.Length < 2)
            return 0;
        if (t <= 0)
            return array[0];
        if (t >= 1)
            return array[^1];

        var (index, share) = Locate(array.Length, t);
        return index + 1 < array.Length ? (int)(array[index] + (share * (array[index + 1] - array[index]))) : 0;
    }

    /// <summary>Stays between its ends: <paramref name="t"/> is kept within 0 to 1.</summary>
    public static Vector3 GetBezierCurve(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        t = Maths.Clamp01(t);
        var u = 1 - t;
        return (u * u * p0) + (2 * u * t * p1) + (t * t * p2);
    }

    /// <summary>Unlike the quadratic curve, this one goes on beyond its ends.</summary>
    public static Vector3 GetBezierCurve(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var u = 1 - t;
        return (u * u * u * p0) + (3 * u * u * t * p1) + (3 * u * t * t * p2) + (t * t * t * p3);
    }

    /// <summary>
    /// Between which of <paramref name="count"/> equally spaced stops <paramref name="t"/> (0 to 1, ends excluded) lies, and how far
    /// along to the next. Rounding may put it on the last stop, which has no next; callers check.
    /// </summary>
    internal static (int Index, float Share) Locate(int count, float t)
    {
        var step = 1f / (count - 1);
        return ((int)(t / step), Maths.Clamp01(t % step / step));
    }
}
