using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Garnwick.Transport.Metrics;

/// <summary>Processor load on Windows, from the difference between two samples.</summary>
[SupportedOSPlatform("windows")]
public sealed class CpuUsage
{
    private (long Idle, long System, long Process)? previous;

    /// <param name="processorCpuUsage">The whole system's busy share, in per cent.</param>
    /// <returns>This process's share in whole per cent. The first sample gives 0 for both.</returns>
    public float GetUsage(out float processorCpuUsage)
    {
        processorCpuUsage = 0;
        if (!GetSystemTimes(out var idle, out var kernel, out var user))
            return 0;

        var earlier = previous;
        (long Idle, long System, long Process) now = (idle, kernel + user, Environment.CpuUsage.TotalTime.Ticks);
        previous = now;
        if (earlier is not { } before || now.System == before.System)
            return 0;

        var total = now.System - before.System;
        processorCpuUsage = 100f * (total - (now.Idle - before.Idle)) / total;
        return 100 * (now.Process - before.Process) / total;
    }

    [DllImport("kernel32.dll")]
    private static extern bool GetSystemTimes(out long idle, out long kernel, out long user);
}
