namespace Garnwick.Bake.Audio;

/// <summary>Measures and sets how loud samples are.</summary>
public static class Loudness
{
    public static double Peak(float[] samples) => samples.Length == 0 ? 0 : samples.Max(MathF.Abs);

    /// <summary>The root mean square of the loudest stretch of that many samples.</summary>
    public static double Loudest(float[] samples, int window)
    {
        var (sum, most) = (0.0, 0.0);
        for (var i = 0; i < samples.Length; i++)
        {
            sum += (samples[i] * samples[i]) - (i >= window ? samples[i - window] * samples[i - window] : 0);
            most = Math.Max(most, sum);
        }

        return Math.Sqrt(most / window);
    }

    public static double FromDecibels(double decibels) => Math.Pow(10, decibels / 20);

    public static void Scale(float[] samples, double factor)
    {
        foreach (ref var sample in samples.AsSpan())
            sample *= (float)factor;
    }
}
