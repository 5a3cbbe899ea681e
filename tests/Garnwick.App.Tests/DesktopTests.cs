using System.Diagnostics;
using Garnwick.Harness;

namespace Garnwick.App.Tests;

public sealed class DesktopTests : IDisposable
{
    private readonly ScratchFolder data = new();

    public void Dispose() => data.Dispose();

    [LinuxFact]
    public async Task WithNoDisplayItSaysSoInOneLine()
    {
        using var game = Start(videoDriver: null);
        Assert.Equal(1, await game.ExitCode());
        Assert.StartsWith("There is no display", Assert.Single(game.Output.Trim().Split('\n')));
    }

    [LinuxFact]
    public async Task ASecondCopyIsRefusedAndTheFirstClosesInOrderWhenTerminated()
    {
        using var first = Start("dummy", "--dev");
        await first.Prints("Drawing with");

        using var second = Start("dummy");
        Assert.Equal(1, await second.ExitCode());
        Assert.Contains("already running", second.Output);

        using var kill = Process.Start("sh", ["-c", $"kill -TERM {first.Id}"]);
        Assert.Equal(0, await first.ExitCode());
        Assert.Contains("Closed", first.Output);
    }

    [Fact]
    public async Task ACrashLeavesTheVersionAndTheTrace()
    {
        using var game = Start("dummy", "--dev", "--scene", "Nowhere");
        Assert.Equal(2, await game.ExitCode());
        var report = File.ReadAllText(Path.Combine(data.Path, "crash.log"));
        Assert.Contains($"Garnwick {GarnwickApp.Version}", report);
        Assert.Contains("Scenes.Load", report);
    }

    [Fact]
    public async Task ABrokenSettingsFileIsNamedAndLeftAlone()
    {
        var path = Path.Combine(data.Path, "game.json");
        File.WriteAllText(path, "{ broken");
        using var game = Start("dummy");
        Assert.Equal(1, await game.ExitCode());
        Assert.Contains(path, game.Output);
        Assert.Equal("{ broken", File.ReadAllText(path));
    }

    private ChildProcess Start(string? videoDriver, params string[] options) =>
        new("Garnwick.Desktop", ["--data-dir", data.Path, .. options], videoDriver);

    private sealed class LinuxFactAttribute : FactAttribute
    {
        public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux's displays and signals.";
    }
}
