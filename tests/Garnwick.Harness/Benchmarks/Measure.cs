using System.Diagnostics;
using System.Runtime;

namespace Garnwick.Harness.Benchmarks;

/// <summary>Measures one call of an action once the runtime has optimised it.</summary>
public static class Measure
{
    private const int Samples = 200;

    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongestWarmUp = TimeSpan.FromSeconds(20);

    /// <summary>The median, which other work on the machine moves least.</summary>
    public static double Milliseconds(Action action)
    {
        Warm(action, WarmUp);
        return Median(Enumerable.Range(0, Samples).Select(_ => Time(action)));
    }

    /// <summary>
    /// The processor time of each of <paramref name="samples"/> calls, in milliseconds, after <paramref name="warmUp"/> of calls. Only
    /// for work done on this thread alone, which the machine's other programs then cannot lengthen by taking the core from it.
    /// </summary>
    public static List<double> ProcessorTimings(Action action, int samples, TimeSpan warmUp)
    {
        Warm(action, warmUp);
        List<double> timings = [];
        for (var i = 0; i < samples; i++)
        {
            var start = ThreadClock.Now();
            action();
            timings.Add(ThreadClock.MillisecondsSince(start));
        }

        return timings;
    }

    /// <summary>How much longer than a baseline. The two run in turn, so that a busy spell of the machine slows both.</summary>
    public static double MillisecondsBeyond(Action action, Action baseline)
    {
        Warm(action + baseline, WarmUp);
        return Median(Enumerable.Range(0, Samples).Select(_ => Time(action) - Time(baseline)));
    }

    /// <summary>Allocated on this thread.</summary>
    public static double Bytes(Action action)
    {
        Warm(action, WarmUp);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Samples; i++)
            action();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Samples;
    }

    public static double Median(IEnumerable<double> values) => Quantile(values, 0.5);

    /// <summary>The value that <paramref name="share"/> of them do not exceed.</summary>
    public static double Quantile(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return sorted[(int)(sorted.Count * share)];
    }

    private static double Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    // The runtime first runs code unoptimised, and optimises what is called often later, on a thread of its own. That can take
    // many seconds: the wood's frame costs ten times as much until it has. So a warm-up in which methods are still being compiled
    // goes on until none has been for a while.
    private static void Warm(Action action, TimeSpan warmUp)
    {
        var start = Stopwatch.GetTimestamp();
        var (compiled, lastCompiled) = (JitInfo.GetCompiledMethodCount(), (long?)null);
        while (Stopwatch.GetElapsedTime(start) < warmUp
            || (lastCompiled is { } last && Stopwatch.GetElapsedTime(last) < Settling && Stopwatch.GetElapsedTime(start) < LongestWarmUp))
        {
            action();
            if (JitInfo.GetCompiledMethodCount() != compiled)
                (compiled, lastCompiled) = (JitInfo.GetCompiledMethodCount(), Stopwatch.GetTimestamp());
        }
    }
}
