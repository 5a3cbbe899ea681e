using System.Diagnostics;
using Garnwick.App;
using Garnwick.Harness.Inventory;

namespace Garnwick.Harness.Playing;

/// <param name="Restart">0 for the first process, then 1, 2 and so on.</param>
/// <param name="Inventory">A folder for widget trees: of the whole interface at the end of each step, or only where the scenario writes them.</param>
public sealed record PlayRequest(
    string Name, string? Shots, int Height, string? DataFolder, int Seed, int Restart, string? Inventory = null, bool EveryStep = true);

/// <summary>Runs a scenario, with a further process for each of its restarts.</summary>
public static class PlayVerb
{
    // The first play of a scenario that ends in a crash, in a process of its own; and how such a process ends.
    private const int CrashingPlay = -1;
    private const int KilledExitCode = 128 + 9;

    public static Verdict List()
    {
        foreach (var name in Catalogue.Of<Scenario>().Keys)
            Console.WriteLine(name);
        return new Verdict(true, null);
    }

    public static Verdict Run(PlayRequest request)
    {
        if (!Catalogue.Of<Scenario>().TryGetValue(request.Name, out var scenario))
            return new Verdict(false, $"there is no scenario \"{request.Name}\"; `list` names them");

        using var scratch = new ScratchFolder();
        var dataFolder = Directory.CreateDirectory(request.DataFolder ?? scratch.Path).FullName;
        if (request.Restart == 0 && scenario.EndsInACrash)
        {
            // The crash takes its process along, so the first play is a child, and this one goes on to the restarts.
            var exitCode = Launch(request with { Restart = CrashingPlay }, dataFolder);
            return exitCode == KilledExitCode
                ? Restart(request, dataFolder)
                : new Verdict(false, $"{request.Name}: the first play was to end in a crash, and it exited with {exitCode}");
        }

        var verdict = PlayOnce(scenario, request with { Restart = Math.Max(request.Restart, 0) }, dataFolder);
        return verdict.Held && request.Restart != CrashingPlay && request.Restart < scenario.Restarts.Length
            ? Restart(request, dataFolder)
            : verdict;
    }

    private static Verdict PlayOnce(Scenario scenario, PlayRequest request, string dataFolder)
    {
        var isFirst = request.Restart == 0;
        var diary = isFirst ? new Diary() : Diary.Load(dataFolder);
        Screen.Resize((int)MathF.Round(request.Height * Screen.Aspect), request.Height);
        if (isFirst)
            scenario.Prepare(dataFolder);

        var options = new AppOptions(dataFolder)
        {
            Seed = request.Seed + request.Restart,
            Development = scenario.Development,
            FirstScene = scenario.FirstScene,
        };
        using var game = new HeadlessGame(options, isFirst ? null : diary.Closed + scenario.TimeAway);
        using var inventory = request.Inventory is null ? null : new WidgetInventory(request.Inventory, request.EveryStep);
        var player = new Player(game, diary, request.Shots) { Inventory = inventory };
        foreach (var error in scenario.ExpectedErrors)
            game.AllowError(error);
        try
        {
            game.Frames();
            (isFirst ? scenario.Play : scenario.Restarts[request.Restart - 1])(player);
            player.EndStep();
            game.Close();
        }
        catch (Exception error)
        {
            player.Shot("failed");
            Console.WriteLine($"{error}\nOn screen: {string.Join(" | ", WidgetSearch.VisibleTexts())}");
            return new Verdict(false, $"{request.Name}, at \"{player.StepName}\": {error.Message.Split('\n')[0]}");
        }

        diary.Closed = game.Clock.GetUtcNow();
        diary.Save(dataFolder);
        return new Verdict(true, $"{request.Name}: {diary.Steps} steps held, the last \"{player.StepName}\"");
    }

    private static Verdict Restart(PlayRequest request, string dataFolder)
    {
        Console.WriteLine("restart");
        return new Verdict(Launch(request with { Restart = request.Restart + 1 }, dataFolder) == 0, null);
    }

    private static int Launch(PlayRequest request, string dataFolder)
    {
        string[] arguments =
        [
            typeof(PlayVerb).Assembly.Location, "play", request.Name, "--data-dir", dataFolder, "--restart", $"{request.Restart}",
            "--seed", $"{request.Seed}", "--height", $"{request.Height}",
            .. request.Shots is null ? [] : new[] { "--shots", request.Shots },
            .. request.Inventory is null ? [] : new[] { "--inventory", request.Inventory },
        ];
        using var next = Process.Start("dotnet", arguments);
        next.WaitForExit();
        return next.ExitCode;
    }
}
