/*
 * Finds the machine's memory by running a command-line tool and picking numbers out of its text.
 * GetMetrics chooses the tool by operating system, Run returns its whole standard output, and
 * ParseUnix or ParseWindows turns that into megabytes. Both parsers go by position, so they depend
 * on the tool's line and column order.
 */
using System.Diagnostics;
using System.Globalization;

namespace Garnwick.Transport.Metrics;

/// <summary>The machine's memory in megabytes.</summary>
public sealed record MemoryMetrics(double Total, double Used, double Free);

/// <summary>Asks the operating system's command-line tools for the machine's memory.</summary>
public sealed class MemoryMetricsClient
{
    private const StringSplitOptions Words = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    public MemoryMetrics GetMetrics()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return ParseWindows(Run("wmic", "OS get FreePhysicalMemory,TotalVisibleMemorySize /Value"));

        var output = Run("/bin/bash", "-c \"free -m\"");
        Console.WriteLine(output);
        return ParseUnix(output);
    }

    internal static MemoryMetrics ParseUnix(string output)
    {
        // The first line holds the column headings. A second line of "Mem: 7900 3100 1200" splits
        // into the label at 0, then total, used and free.
        var words = output.Split('\n')[1].Split(' ', Words);
        return new MemoryMetrics(Number(words[1]), Number(words[2]), Number(words[3]));
    }

    internal static MemoryMetrics ParseWindows(string output)
    {
        // The values arrive in kilobytes, free before total: 4194304 and 8388608 become 4096 and
        // 8192, which leaves 4096 used. Trimming also drops the blank lines around them.
        var megabytes = output.Split('\n', Words).Select(line => Math.Round(Number(line.Split('=', Words)[1]) / 1024)).ToArray();
        return new MemoryMetrics(Total: megabytes[1], Used: megabytes[1] - megabytes[0], Free: megabytes[0]);
    }

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    private static string Run(string program, string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        return process.StandardOutput.ReadToEnd();
    }
}
