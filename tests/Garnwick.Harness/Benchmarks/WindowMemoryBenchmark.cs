namespace Garnwick.Harness.Benchmarks;

/// <summary>
/// The memory that the game holds in play in a real window, in the village and in a busy field, each in a process of its own.
/// Without a graphics card the driver keeps every texture in the process, so this machine shows the most.
/// </summary>
public sealed class WindowMemoryBenchmark : IBenchmark
{
    private const double BudgetMegabytes = 400;

    private static readonly string[] Places = [WindowTour.Village, WindowTour.Field];

    public IEnumerable<Measurement> Run(HeadlessGame game)
    {
        using var display = VirtualDisplay.Open(out var reason);
        var tours = Places.ToDictionary(place => place, place => display is null ? null : Task.Run(() => Tour(place, display.Name)));
        foreach (var (place, tour) in tours)
        {
            var name = $"window-resident-{place}";
            yield return tour is null
                ? new Measurement(name, double.NaN, "MB", BudgetMegabytes) { Skipped = reason }
                : new Measurement(name, tour.GetAwaiter().GetResult(), "MB", BudgetMegabytes);
        }
    }

    private static async Task<double> Tour(string place, string? display)
    {
        using var tour = new ChildProcess("Garnwick.Harness", ["window", place], display: display);
        var exitCode = await tour.ExitCode();
        var line = tour.Output.Split('\n').FirstOrDefault(each => each.StartsWith(WindowTour.ResidentLine, StringComparison.Ordinal));
        return exitCode == 0 && line is not null && double.TryParse(line[WindowTour.ResidentLine.Length..].Split(' ')[0], out var megabytes)
            ? megabytes
            : throw new HarnessFailure($"the {place} in a window did not hold:\n{tour.Output}");
    }
}
