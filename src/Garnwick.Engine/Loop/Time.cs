namespace Garnwick.Engine;

/// <summary>Frame time, in seconds. Game time follows <see cref="Scale"/>; real time does not.</summary>
public static class Time
{
    public const float FixedDelta = 1f / 60;

    // After a stall the game slows down for one frame instead of jumping, which also bounds the fixed steps to catch up.
    private const double LongestFrame = 0.1;

    // A 60 Hz display never ticks at exactly 1/60 s. Without snapping, some frames would get no fixed step and others two.
    private const double SnapTolerance = 0.002;

    // Frames that are steadily a little quick or slow are no jitter: snapping those would run the game off the rooms' clock.
    private const double DriftTolerance = 0.0003;
    private const double DriftSmoothing = 0.02;

    private static double now;
    private static double realNow;
    private static double fixedDebt;
    private static double drift;
    private static float frameDelta;

    /// <summary>0 pauses the game; input, widgets and real-time waits go on.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>Game time since the last frame, or <see cref="FixedDelta"/> inside a fixed step.</summary>
    public static float Delta => InFixedStep ? FixedDelta : frameDelta;

    public static float RealDelta { get; private set; }

    /// <summary>Real time since the last frame as it passed, with no cap after a stall and no snapping to the display's beat.</summary>
    public static float UnscaledDelta { get; private set; }

    public static float Now => (float)now;

    public static float RealNow => (float)realNow;

    public static long FrameCount { get; private set; }

    public static bool InFixedStep { get; internal set; }

    /// <summary>How much of the next fixed step has passed, from 0 to 1.</summary>
    internal static float StepShare => (float)Math.Clamp(fixedDebt / FixedDelta, 0, 1);

    internal static double Precise(bool real) => real ? realNow : now;

    internal static void Advance(double elapsed)
    {
        FrameCount++;
        realNow += elapsed;
        UnscaledDelta = (float)elapsed;
        var step = IsJitter(elapsed - FixedDelta) ? FixedDelta : Math.Min(elapsed, LongestFrame);
        RealDelta = (float)step;
        frameDelta = (float)(step * Scale);
        now += frameDelta;
        fixedDebt += frameDelta;
    }

    internal static bool TakeFixedStep()
    {
        if (fixedDebt < FixedDelta - 1e-7)
            return false;
        fixedDebt -= FixedDelta;
        return true;
    }

    internal static void Reset()
    {
        now = realNow = fixedDebt = drift = 0;
        frameDelta = RealDelta = UnscaledDelta = 0;
        FrameCount = 0;
        Scale = 1;
    }

    private static bool IsJitter(double offBy)
    {
        if (Math.Abs(offBy) >= SnapTolerance)
            return false;
        drift = double.Lerp(drift, offBy, DriftSmoothing);
        return Math.Abs(drift) < DriftTolerance;
    }
}
