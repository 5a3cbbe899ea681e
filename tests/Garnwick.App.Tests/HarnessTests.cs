/*
 * Runs the harness program as child processes to play scenarios, check the content and write the
 * inventory, and takes exit code 0 as success. Scenario tests go through Hold, which starts a
 * whole group and keeps each scenario's task in Runs, so a later row finds its run under way or
 * done. Every child process passes through Run, where Slots limits how many are alive at once.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Garnwick.Harness;
using Garnwick.Harness.Playing;

namespace Garnwick.App.Tests;

public sealed class HarnessTests
{
    /// <summary>
    /// Half the processors, but from 1 to 6: one processor gives 0, raised to 1; 8 give 4; 32 give
    /// 16, cut to 6. Static, because xUnit builds a new instance for each test.
    /// </summary>
    private static readonly SemaphoreSlim Slots = new(Math.Clamp(Environment.ProcessorCount / 2, 1, 6));
    private static readonly ConcurrentDictionary<string, Task<(bool Holds, string Output)>> Runs = [];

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

    // The inventory reads private members of the engine by name; a rename would leave the trees silent about what they are for.
    [Fact]
    public async Task InventoryWritesWhatAScreenShowsPlaysAndTakes()
    {
        var folder = Directory.CreateTempSubdirectory("inventory-");
        try
        {
            var (exitCode, output) = await Run("inventory", "--out", folder.FullName);
            Assert.True(exitCode == 0, output);
            Assert.True(File.Exists(Path.Combine(folder.FullName, "hud-ingame-village.txt")), output);
            var settings = File.ReadAllText(Path.Combine(folder.FullName, "settingpanel.txt"));
            Assert.Contains("heard sfx_ui_popup_open", settings);
            // Ties the sound and the handler to the Close button: only lines that begin with a bar
            // may stand between.
            Assert.Matches(@"Close \(Button\) at .*\n( +\| .*\n)* +\| sound: on click the back tap\n +\| takes: Clicked -> UIBase.CallCloseAction", settings);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static string[] Names(bool isLong) =>
        [.. Catalogue.Of<Scenario>().Where(each => each.Value.IsLong == isLong).Select(each => each.Key)];

    // The rows of a theory run one after another, so the first row sets all the scenarios going and each waits for its own.
    private static async Task Hold(string[] awaited, string[] started)
    {
        // The awaited names come first so that their runs start ahead of the rest. A name met
        // again keeps its first task.
        foreach (var name in awaited.Concat(started))
            _ = Runs.GetOrAdd(name, Play);
        foreach (var (holds, output) in await Task.WhenAll(awaited.Select(name => Runs[name])))
            Assert.True(holds, output);
    }

    // A scenario played on several seeds holds when most of its runs do.
    private static async Task<(bool, string)> Play(string name)
    {
        var seeds = Catalogue.Of<Scenario>()[name].Seeds;
        var runs = await Task.WhenAll(seeds.Select(seed => Run("play", name, "--seed", seed.ToString(CultureInfo.InvariantCulture))));
        var failed = runs.Where(run => run.ExitCode != 0).Select(run => run.Output).ToList();
        // Of three runs one may fail (2 < 3) but not two (4 < 3). With two runs a single failure
        // is already too many, as 2 < 2 is false.
        return (failed.Count * 2 < runs.Length, string.Join(Environment.NewLine, failed));
    }

    private static async Task<(int ExitCode, string Output)> Run(params string[] arguments)
    {
        // Stands outside the try, so a slot is released only if it was taken.
        await Slots.WaitAsync();
        try
        {
            using var harness = new ChildProcess("Garnwick.Harness", arguments);
            // The output is read after the exit, when it is complete, and before the process is
            // disposed.
            return (await harness.ExitCode(), harness.Output);
        }
        finally
        {
            Slots.Release();
        }
    }

    private sealed class LongFactAttribute : FactAttribute
    {
        /// <summary>
        /// Any value of the variable turns the long scenarios on, even 0.
        /// </summary>
        public LongFactAttribute() =>
            Skip = Environment.GetEnvironmentVariable("GARNWICK_LONG_TESTS") is null
                ? "Set GARNWICK_LONG_TESTS to play the long scenarios."
                : null;
    }
}
