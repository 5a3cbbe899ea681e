using System.Diagnostics;

namespace Garnwick.Harness.Benchmarks;

/// <summary>Measures one call of an action once the runtime has optimised it.</summary>
public static class Measure
{
    private const int Samples = 200;

    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);

    /// <summary>The median, which other work on the machine moves least.</summary>
    public static double Milliseconds(Action action)
    {
        Warm(action);
        return Median(() => Time(action));
    }

    /// <summary>How much longer than a baseline. The two run in turn, so that a busy spell of the machine slows both.</summary>
    public static double MillisecondsBeyond(Action action, Action baseline)
    {
        Warm(action + baseline);
        return Median(() => Time(action) - Time(baseline));
    }

    /// <summary>Allocated on this thread.</summary>
    public static double Bytes(Action action)
    {
        Warm(action);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Samples; i++)
            action();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Samples;
    }

    private static double Median(Func<double> sample) => Enumerable.Range(0, Samples).Select(_ => sample()).Order().ElementAt(Samples / 2);

    private static double Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static void Warm(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < WarmUp)
            action();
    }
}
