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
        var times = new double[Samples];
        for (var i = 0; i < Samples; i++)
        {
            var start = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        return times.Order().ElementAt(Samples / 2);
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

    private static void Warm(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < WarmUp)
            action();
    }
}
