using System.Diagnostics;

namespace Garnwick.Harness.Benchmarks;

/// <summary>The built executable on a first start. With no display it draws by hand, so every page of art stays in its memory.</summary>
public sealed class ExecutableBenchmark : IBenchmark
{
    private const int Starts = 5;

    // The title says nothing when it is ready to be tapped; by then it has loaded all it will, and its peak holds still.
    private static readonly TimeSpan Stillness = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Look = TimeSpan.FromMilliseconds(100);

    public IEnumerable<Measurement> Run(HeadlessGame game)
    {
        var times = Enumerable.Range(0, Starts).Select(_ => Start(settle: false).Milliseconds).Order();
        yield return new Measurement("first-frame", times.ElementAt(Starts / 2), "ms", 1000);
        yield return new Measurement("resident", Start(settle: true).Megabytes, "MB", 400);
    }

    private static (double Milliseconds, double Megabytes) Start(bool settle)
    {
        using var scratch = new ScratchFolder();
        var watch = Stopwatch.StartNew();
        using var program = new ChildProcess("Garnwick.Desktop", ["--dev", "--data-dir", scratch.Path], videoDriver: "dummy");
        program.Prints("The first frame is shown").Wait();
        var shown = watch.Elapsed.TotalMilliseconds;
        using var process = Process.GetProcessById(program.Id);
        return (shown, (settle ? SettledPeak(process) : process.PeakWorkingSet64) >> 20);
    }

    private static long SettledPeak(Process process)
    {
        var peak = process.PeakWorkingSet64;
        var still = Stopwatch.StartNew();
        while (still.Elapsed < Stillness)
        {
            Thread.Sleep(Look);
            process.Refresh();
            if (process.PeakWorkingSet64 == peak)
                continue;
            peak = process.PeakWorkingSet64;
            still.Restart();
        }

        return peak;
    }
}
