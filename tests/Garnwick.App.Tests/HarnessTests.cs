using System.Collections.Concurrent;
using Garnwick.Harness;
using Garnwick.Harness.Playing;

namespace Garnwick.App.Tests;

public sealed class HarnessTests
{
    private static readonly SemaphoreSlim Slots = new(Math.Clamp(Environment.ProcessorCount / 2, 1, 6));
    private static readonly ConcurrentDictionary<string, Task<(int ExitCode, string Output)>> Runs = [];

    public static TheoryData<string> ShortScenarios => [.. Names(isLong: false)];

    [Theory]
    [MemberData(nameof(ShortScenarios))]
    public Task ScenarioHolds(string name) => Hold([name], Names(isLong: false));

    [LongFact]
    public Task LongScenariosHold() => Hold(Names(isLong: true), Names(isLong: true));

    [Fact]
    public async Task ContentHasNoFaults()
    {
        var (exitCode, output) = await Run("check");
        Assert.True(exitCode == 0, output);
    }

    private static string[] Names(bool isLong) =>
        [.. Catalogue.Of<Scenario>().Where(each => each.Value.IsLong == isLong).Select(each => each.Key)];

    // The rows of a theory run one after another, so the first row sets all the scenarios going and each waits for its own.
    private static async Task Hold(string[] awaited, string[] started)
    {
        foreach (var name in awaited.Concat(started))
            _ = Runs.GetOrAdd(name, _ => Run("play", name));
        foreach (var (exitCode, output) in await Task.WhenAll(awaited.Select(name => Runs[name])))
            Assert.True(exitCode == 0, output);
    }

    private static async Task<(int, string)> Run(params string[] arguments)
    {
        await Slots.WaitAsync();
        try
        {
            using var harness = new ChildProcess("Garnwick.Harness", arguments);
            return (await harness.ExitCode(), harness.Output);
        }
        finally
        {
            Slots.Release();
        }
    }

    private sealed class LongFactAttribute : FactAttribute
    {
        public LongFactAttribute() =>
            Skip = Environment.GetEnvironmentVariable("GARNWICK_LONG_TESTS") is null
                ? "Set GARNWICK_LONG_TESTS to play the long scenarios."
                : null;
    }
}
