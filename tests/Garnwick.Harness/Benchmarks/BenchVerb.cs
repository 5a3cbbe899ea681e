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
}

public static class BenchVerb
{
    public static Verdict Run(string only)
    {
        using var scratch = new ScratchFolder();
        using var game = new HeadlessGame(new AppOptions(scratch.Path) { FirstScene = GarnwickApp.EmptyScene });
        List<Measurement> all = [];
        foreach (var benchmark in Catalogue.Of<IBenchmark>(only).Values)
        {
            game.ClearScene();
            foreach (var measured in benchmark.Run(game))
            {
                Console.WriteLine(measured.Skipped is { } reason
                    ? $"{measured.Name} skipped: {reason}"
                    : FormattableString.Invariant($"{measured.Name} {measured.Value:0.###} {measured.Unit} {measured.Budget}"));
                all.Add(measured);
            }
        }

        game.Close();
        var over = all.Where(each => each.Skipped is null && !(each.Value <= each.Budget)).Select(each => each.Name).ToList();
        var skipped = all.Count(each => each.Skipped is not null);
        return over.Count == 0
            ? new Verdict(all.Count > skipped, $"{all.Count - skipped} measurements within budget{(skipped > 0 ? $", {skipped} skipped" : "")}")
            : new Verdict(false, $"over budget: {string.Join(", ", over)}");
    }
}
