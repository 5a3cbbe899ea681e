using System.Diagnostics;

namespace Garnwick.Harness.Benchmarks;

/// <summary>The built executable on a first start. With no display it draws by hand, so every page of art stays in its memory.</summary>
public sealed class ExecutableBenchmark : IBenchmark
{
    private const int Starts = 5;

    public IEnumerable<Measurement> Run(HeadlessGame game)
    {
        var times = Enumerable.Range(0, Starts).Select(_ => Start("The first frame is shown").Milliseconds).Order();
        yield return new Measurement("first-frame", times.ElementAt(Starts / 2), "ms", 1000);
        yield return new Measurement("resident", Start("Ready to start").Megabytes, "MB", 400);
    }

    private static (double Milliseconds, double Megabytes) Start(string until)
    {
        using var scratch = new ScratchFolder();
        var watch = Stopwatch.StartNew();
        using var program = new ChildProcess("Garnwick.Desktop", ["--dev", "--data-dir", scratch.Path], videoDriver: "dummy");
        program.Prints(until).Wait();
        using var process = Process.GetProcessById(program.Id);
        return (watch.Elapsed.TotalMilliseconds, process.PeakWorkingSet64 >> 20);
    }
}
