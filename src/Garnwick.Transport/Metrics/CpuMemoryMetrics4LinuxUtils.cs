using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Garnwick.Transport.Metrics;

/// <summary>Processor and memory load of a Linux machine, in per cent, from its process list.</summary>
public static class CpuMemoryMetrics4LinuxUtils
{
    private const int Digits = 2;
    private const string MemoryInfoPath = "/proc/meminfo";
    private static readonly TimeSpan SampleTime = TimeSpan.FromMilliseconds(500);

    private static double curCpu;
    private static long totalMemoryInKb;

    /// <summary>What the last <see cref="SampleCpuUsage"/> found.</summary>
    public static double CurCpu => Volatile.Read(ref curCpu);

    /// <summary>Takes half a second of real time, because that is what processor time is measured against.</summary>
    public static async Task<double> SampleCpuUsage(CancellationToken cancel = default)
    {
        // Each sum is timed from just before it starts, so the elapsed time is that of the first sum and the pause.
        var watch = Stopwatch.StartNew();
        var before = SumOverProcesses(process => process.TotalProcessorTime.TotalMilliseconds);
        await Task.Delay(SampleTime, cancel).ConfigureAwait(false);
        var elapsed = watch.Elapsed;
        var after = SumOverProcesses(process => process.TotalProcessorTime.TotalMilliseconds);

        var share = CpuShare(after - before, elapsed.TotalMilliseconds, Environment.ProcessorCount);
        Volatile.Write(ref curCpu, share);
        return share;
    }

    /// <remarks>A process that ends between the two sums takes its time with it, which can make the difference negative.</remarks>
    internal static double CpuShare(double usedMs, double elapsedMs, int processors) =>
        Math.Round(Math.Max(0, usedMs) / (elapsedMs * processors) * 100, Digits, MidpointRounding.ToEven);

    /// <returns>The share, or 0 when the machine does not tell its total.</returns>
    /// <exception cref="FileNotFoundException">The machine has no memory information file.</exception>
    public static double GetOccupiedMemoryPercentage()
    {
        if (totalMemoryInKb == 0)
        {
            totalMemoryInKb = File.Exists(MemoryInfoPath)
                ? ParseTotalMemoryInKb(File.ReadLines(MemoryInfoPath))
                : throw new FileNotFoundException("File not found: " + MemoryInfoPath);
        }

        return MemoryShare(SumOverProcesses(process => process.PrivateMemorySize64) / 1024, totalMemoryInKb);
    }

    /// <returns>0 when the total is unknown, rather than an infinite share.</returns>
    internal static double MemoryShare(double usedKb, long totalKb) =>
        totalKb == 0 ? 0 : Math.Round(usedKb / totalKb * 100, Digits, MidpointRounding.ToEven);

    /// <returns>0 when no "MemTotal" line comes before the first blank line or the end, or when its value is no number.</returns>
    internal static long ParseTotalMemoryInKb(IEnumerable<string> lines)
    {
        var found = lines.TakeWhile(line => !string.IsNullOrWhiteSpace(line)).FirstOrDefault(line => line.Contains("MemTotal"));
        var colon = found?.IndexOf(':') ?? -1;
        return colon >= 0 && found![(colon + 1)..].Trim().Split(' ') is [var number, ..]
            && long.TryParse(number, NumberStyles.Integer, CultureInfo.InvariantCulture, out var total) ? total : 0;
    }

    private static double SumOverProcesses(Func<Process, double> figure) => Process.GetProcesses().Sum(process =>
    {
        using (process)
        {
            try
            {
                return figure(process);
            }
            catch (Exception error) when (error is InvalidOperationException or Win32Exception)
            {
                // It has ended meanwhile, or is not ours to look at.
                return 0;
            }
        }
    });
}
