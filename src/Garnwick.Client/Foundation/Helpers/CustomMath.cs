namespace Garnwick.Client.Foundation.Helpers;

/// <summary>Interpolation and Bézier curves.</summary>
public static class CustomMath
{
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
        var (index, share) = Locate(array.Length, t);
        return share >= 1 ? array[index + 1] : (int)(array[index] + (share * (array[index + 1] - array[index])));
    }

    public static Vector3 GetBezierCurve(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
        Maths.Lerp(Maths.Lerp(p0, p1, t), Maths.Lerp(p1, p2, t), t);

    /// <summary>Unlike the quadratic curve, this one goes on beyond its ends.</summary>
    public static Vector3 GetBezierCurve(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var u = 1 - t;
        return (u * u * u * p0) + (3 * u * u * t * p1) + (3 * u * t * t * p2) + (t * t * t * p3);
    }

    /// <summary>Between which two of <paramref name="count"/> equally spaced stops <paramref name="t"/> lies, and how far along.</summary>
    internal static (int Index, float Share) Locate(int count, float t)
    {
        var position = Maths.Clamp01(t) * (count - 1);
        var index = Math.Min((int)position, count - 2);
        return (index, position - index);
    }
}
