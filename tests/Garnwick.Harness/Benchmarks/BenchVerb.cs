using System.Globalization;
using Garnwick.App;

namespace Garnwick.Harness.Benchmarks;

/// <summary>Something with a speed or memory budget. It gets the game with an empty scene.</summary>
public interface IBenchmark
{
    IEnumerable<Measurement> Run(HeadlessGame game);
}

/// <param name="Budget">The most that <paramref name="Value"/> may be.</param>
public sealed record Measurement(string Name, double Value, string Unit, double Budget)
{
    /// <summary>Why it could not be measured here; it is then neither within nor over budget.</summary>
    public string? Skipped { get; init; }

    public override string ToString() => Skipped is { } reason
        ? $"{Name} skipped: {reason}"
        : FormattableString.Invariant($"{Name} {Value:0.###} {Unit} {Budget}");

    /// <summary>Reads a line as <see cref="ToString"/> wrote it; null for any other line.</summary>
    public static Measurement? Parse(string line)
    {
        if (line.StartsWith(' '))
            return null;
        if (line.Split(" skipped: ", 2) is [var name, var reason] && !name.Contains(' '))
            return new Measurement(name, double.NaN, "", double.NaN) { Skipped = reason };
        return line.Split(' ') is [var measured, var value, var unit, var budget]
            && double.TryParse(value, CultureInfo.InvariantCulture, out var number)
            && double.TryParse(budget, CultureInfo.InvariantCulture, out var most)
                ? new Measurement(measured, number, unit, most)
                : null;
    }
}

public static class BenchVerb
{
    /// <param name="alone">Run the one benchmark named, exactly, in this process.</param>
    public static Verdict Run(string only, bool alone = false)
    {
        var chosen = Catalogue.Of<IBenchmark>(only);
        List<Measurement> all = alone
            ? chosen.TryGetValue(only, out var named) ? InProcess([named]) : throw new HarnessFailure($"no benchmark is named \"{only}\"")
            : chosen.Count == 1 ? InProcess(chosen.Values) : [.. chosen.Keys.SelectMany(EachAlone)];

        var over = all.Where(each => each.Skipped is null && !(each.Value <= each.Budget)).Select(each => each.Name).ToList();
        var skipped = all.Count(each => each.Skipped is not null);
        return over.Count == 0
            ? new Verdict(all.Count > skipped, $"{all.Count - skipped} measurements within budget{(skipped > 0 ? $", {skipped} skipped" : "")}")
            : new Verdict(false, $"over budget: {string.Join(", ", over)}");
    }

    private static List<Measurement> InProcess(IEnumerable<IBenchmark> benchmarks)
    {
        using var scratch = new ScratchFolder();
        using var game = new HeadlessGame(new AppOptions(scratch.Path) { FirstScene = GarnwickApp.EmptyScene });
        List<Measurement> all = [];
        foreach (var benchmark in benchmarks)
        {
            game.ClearScene();
            foreach (var measured in benchmark.Run(game))
            {
                Console.WriteLine(measured);
                all.Add(measured);
            }
        }

        game.Close();
        return all;
    }

    // Each in a process of its own, as the game runs: what one leaves in the runtime, as the room server's attack stress
    // does for the busy field's collections, would otherwise weigh on the next.
    private static List<Measurement> EachAlone(string name)
    {
        using var child = new ChildProcess("Garnwick.Harness", ["bench", "--only", name, "--alone"],
            display: Environment.GetEnvironmentVariable("DISPLAY"));
        var exit = child.ExitCode().GetAwaiter().GetResult();
        List<Measurement> measured = [];
        foreach (var line in child.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.TrimEnd('\r')))
        {
            if (Measurement.Parse(line) is { } one)
                measured.Add(one);
            if (!line.StartsWith("ok: ", StringComparison.Ordinal) && !line.StartsWith("FAILED: ", StringComparison.Ordinal))
                Console.WriteLine(line);
        }

        // Over budget is a verdict the measurements carry; any other failure is the benchmark's own.
        if (exit != 0 && !child.Output.Contains("FAILED: over budget: ", StringComparison.Ordinal))
            throw new HarnessFailure($"the {name} benchmark failed:\n{child.Output}");
        return measured;
    }
}
