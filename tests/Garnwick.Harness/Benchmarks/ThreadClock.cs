using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Garnwick.Harness.Benchmarks;

/// <summary>
/// The processor time this thread has had. Unlike the wall clock it does not run on while another program has the core, so a long
/// sample is not more likely than a short one to be charged for the machine's other work.
/// </summary>
public static class ThreadClock
{
    private const int ThreadCpuTime = 3;

    private static readonly bool IsAvailable = OperatingSystem.IsLinux();

    public static long Now()
    {
        if (!IsAvailable)
            return Stopwatch.GetTimestamp();
        _ = ClockGetTime(ThreadCpuTime, out var time);
        return (time.Seconds * 1_000_000_000) + time.Nanoseconds;
    }

    public static double MillisecondsSince(long start) =>
        IsAvailable ? (Now() - start) / 1e6 : Stopwatch.GetElapsedTime(start).TotalMilliseconds;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
