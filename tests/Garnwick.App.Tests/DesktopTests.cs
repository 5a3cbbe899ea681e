/*
 * Runs the desktop game as a child process on a scratch data folder and judges it by its exit
 * code, its output and the files it leaves. A refused start ends with 1, a crash with 2 and an
 * orderly close after a TERM signal with 0. Tests that need a running game first wait for a line
 * it prints, and only then connect to it, start a second copy or send the signal. Logs are read
 * after the exit, when the game no longer writes to them.
 */
using System.Diagnostics;
using System.Globalization;
using Garnwick.Harness;
using Garnwick.Harness.Benchmarks;

namespace Garnwick.App.Tests;

public sealed class DesktopTests : IDisposable
{
    /// <summary>
    /// Belongs to one test case, as xUnit builds an instance for each, so no lock or settings file
    /// carries over. It is deleted after the test method has disposed its games.
    /// </summary>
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
        // Without this wait the second copy might reach the data folder first, and the wrong one
        // would be refused.
        await first.Prints("Drawing with");

        using var second = Start("dummy");
        Assert.Equal(1, await second.ExitCode());
        Assert.Contains("already running", second.Output);

        // Goes through the shell because Process.Kill sends KILL on Linux, which would give the
        // game no chance to close in order.
        using var kill = Process.Start("sh", ["-c", $"kill -TERM {first.Id}"]);
        Assert.Equal(0, await first.ExitCode());
        Assert.Contains("Closed", first.Output);
    }

    [Fact]
    public async Task ACrashLeavesTheVersionAndTheTrace()
    {
        // No scene has this name, so loading it throws and the trace must lead through
        // Scenes.Load.
        using var game = Start("dummy", "--dev", "--scene", "Nowhere");
        Assert.Equal(2, await game.ExitCode());
        var report = File.ReadAllText(Path.Combine(data.Path, "crash.log"));
        Assert.Contains($"Garnwick {GarnwickApp.Version}", report);
        Assert.Contains("Scenes.Load", report);
    }

    /// <summary>A file that does not parse, and one with a value of the wrong kind, which the title would read only later.</summary>
    [Theory]
    [InlineData("game.json", "{ broken", "game.json")]
    [InlineData("service.json", """{ "live": "yes" }""", "wrong kind at live")]
    [InlineData("sealedPrefs.json", "{ broken", "sealedPrefs.json")]
    [InlineData("sealedPrefs.json", "[]", "holds no object")]
    [InlineData("sealedPrefs.json", """{ "key": 7 }""", "wrong kind at key")]
    [InlineData("sealedPrefs.json", """{ "key": "0742755126493526917689027592237" }""", "a \"key\" of 32 digits")]
    [InlineData("sealedPrefs.json", """{ "iv": "208841787924989x" }""", "an \"iv\" of 16")]
    [InlineData("BaseLocalization.json", "{ broken", "BaseLocalization.json")]
    [InlineData("pages.json", """{ "Privacy": 7 }""", "wrong kind at Privacy")]
    [InlineData("permission_setting.json", "{ broken", "permission_setting.json")]
    [InlineData("compliance.json", "[]", "holds no object")]
    [InlineData("FLAdConfigData.json", "{ broken", "FLAdConfigData.json")]
    public async Task ABrokenSettingsFileIsRefusedAtStartNamedAndLeftAlone(string file, string text, string named)
    {
        // The "key" row has 31 digits where 32 are needed. The "iv" row has the right length of
        // 16, but its last character is a letter.
        var path = Path.Combine(data.Path, file);
        File.WriteAllText(path, text);
        using var game = Start("dummy");
        // The limit turns a game that accepts the file and runs on into a failure instead of an
        // endless wait.
        Assert.Equal(1, await game.ExitCode().WaitAsync(TimeSpan.FromMinutes(2)));
        Assert.Contains(file, game.Output);
        Assert.Contains(named, game.Output);
        // The file must survive as it was, so a slip made while editing it by hand does not cost
        // the rest of its settings.
        Assert.Equal(text, File.ReadAllText(path));
    }

    /// <summary>The data folder is on a disk of its own, 2 MB and filled to the last byte before the game starts.</summary>
    [LinuxFact]
    public async Task OnAFullDiskTheStartIsRefusedAndTheGameStillClosesInOrder()
    {
        // A user namespace lets an ordinary user mount a disk that only this process tree sees.
        // The shell takes the data path as $0 and the game's command line as "$@". The dd is meant
        // to fail once the disk is full, so a semicolon follows it. The exec keeps the process id,
        // so the signal below reaches the game and not a shell. A failed mount gives 9, a code
        // that no test here expects of the game.
        string[] fullDisk =
        [
            "unshare", "--user", "--map-root-user", "--mount", "sh", "-c",
            """mount -t tmpfs -o size=2m tmpfs "$0" || exit 9; dd if=/dev/zero of="$0/fill" bs=64k 2> /dev/null; exec "$@" """, data.Path,
        ];
        using var game = new ChildProcess(
            "Garnwick.Desktop", ["--data-dir", Path.Combine(data.Path, "game"), "--dev"], "dummy", launcher: fullDisk);
        // The game reports the failed load but keeps running, so it still takes a signal to end
        // it.
        await game.Prints("LoadUserData errorCode: 101");

        using var kill = Process.Start("sh", ["-c", $"kill -TERM {game.Id}"]);
        Assert.Equal(0, await game.ExitCode());
        Assert.Contains("Closed", game.Output);
        Assert.DoesNotContain(Path.Combine("game", "logs"), game.Output);
    }

    /// <summary>The data folder is a read-only disk that holds the lock of an earlier run, which nothing holds now.</summary>
    [LinuxFact]
    public async Task AReadOnlyFolderIsRefusedAsOneThatCannotBeWrittenNotAsOneInUse()
    {
        // The lock has to be created before the remount, after which nothing can be written. The
        // mount is invisible to the test itself, so only the output can be checked.
        string[] readOnly =
        [
            "unshare", "--user", "--map-root-user", "--mount", "sh", "-c",
            """mount -t tmpfs tmpfs "$0" && touch "$0/lock" && mount -o remount,ro "$0" || exit 9; exec "$@" """, data.Path,
        ];
        using var game = new ChildProcess("Garnwick.Desktop", ["--data-dir", data.Path], "dummy", launcher: readOnly);
        Assert.Equal(1, await game.ExitCode().WaitAsync(TimeSpan.FromMinutes(1)));
        Assert.Contains($"The data folder {data.Path} cannot be written", game.Output);
        Assert.DoesNotContain("already running", game.Output);
    }

    [LinuxFact]
    public async Task AnAddressThatOtherMachinesReachIsNamedAtStartAndInBothLogs()
    {
        var port = FreePort();
        File.WriteAllText(Path.Combine(data.Path, "realtime.json"), $$"""{ "bindAddress": "0.0.0.0", "gameServerPort": {{port}} }""");
        using var game = Start("dummy");
        await game.Prints("The room server listens on 0.0.0.0").WaitAsync(TimeSpan.FromMinutes(2));
        await Terminated(game);
        Assert.Contains("The room server listens on 0.0.0.0", File.ReadAllText(Path.Combine(data.Path, "logs", "game.log")));
        Assert.Contains("The room server listens on 0.0.0.0", RoomLog());
    }

    /// <summary>Each connection to the room server's port is refused with the same line, which the log keeps once, with its count.</summary>
    [LinuxFact]
    public async Task AFloodOfConnectionsLeavesOneLineWithItsCountInTheRoomLog()
    {
        var port = FreePort();
        File.WriteAllText(Path.Combine(data.Path, "realtime.json"), $$"""{ "gameServerPort": {{port}} }""");
        using var game = Start("dummy", "--dev");
        // The server must be listening by now, or the first connection below would throw.
        await game.Prints("The window shows");
        const int Connections = 2000;
        for (var i = 0; i < Connections; i++)
        {
            using var client = new System.Net.Sockets.TcpClient();
            await client.ConnectAsync(System.Net.IPAddress.Loopback, port);
        }

        // A connection succeeds for the client as soon as the system has queued it, so the server
        // may still have some to refuse. The pause lets it catch up before it is closed.
        await Task.Delay(TimeSpan.FromSeconds(1));
        await Terminated(game);
        var refusals = RoomLog().Split('\n').Where(line => line.Contains("Over Session Count")).ToList();
        // A line with a count stands for that many further refusals, and a line without one for a
        // single refusal. One plain line and one with "and 1999 times more since" give 1 + 1999 =
        // 2000.
        var counts = refusals.Select(line => System.Text.RegularExpressions.Regex.Match(line, @"and (\d+) times more since"))
            .Where(match => match.Success).Sum(match => int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));
        // At least the first line and one count are needed; the upper bound leaves room for counts
        // written while the flood goes on.
        Assert.InRange(refusals.Count, 2, 6);
        Assert.Equal(Connections, refusals.Count(line => !line.Contains("times more since")) + counts);
    }

    /// <summary>The advert stub is set up once for each of its three places at every start, with the same line.</summary>
    [LinuxFact]
    public async Task ALineThatARunRepeatsIsInTheGameLogOnceWithItsCount()
    {
        using var game = Start("dummy", "--dev");
        await game.Prints("The window shows");
        await Terminated(game);
        var stub = File.ReadAllLines(Path.Combine(data.Path, "logs", "game.log")).Where(line => line.Contains("Init ForgelaneAdPCStub"));
        // Asks for exactly two lines, the first plain and the second with the count. The three
        // places make that count 2, though the pattern accepts any number.
        Assert.Collection(
            stub, line => Assert.DoesNotContain("times more since", line), line => Assert.Matches(@"\(and \d+ times more since", line));
    }

    /// <summary>
    /// Port 0 lets the system pick a free one. The number is read before the probe closes on
    /// return, which leaves the port for the game to bind.
    /// </summary>
    private static int FreePort()
    {
        using var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        return ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
    }

    private static async Task Terminated(ChildProcess game)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -TERM {game.Id}"]);
        Assert.Equal(0, await game.ExitCode());
    }

    /// <summary>
    /// Joins the room logs in the order of their names, as a run may leave several.
    /// </summary>
    private string RoomLog() =>
        string.Concat(Directory.GetFiles(Path.Combine(data.Path, "logs"), "room_*.log").Order().Select(File.ReadAllText));

    /// <summary>
    /// On a display, a start that is refused waits in a box until the player has read it; with the development switch, the line
    /// on standard error is all, since nobody may be there to close the box. The other tests run with no display at all.
    /// </summary>
    [DisplayFact]
    public async Task ARefusalOnADisplayIsShownInABoxUnlessTheDevelopmentSwitchIsOn()
    {
        using var display = VirtualDisplay.Open(out var reason) ?? throw new InvalidOperationException(reason);
        // The test plays the first copy by holding the lock file unshared, so both games below are
        // refused.
        using var otherCopy = new FileStream(Path.Combine(data.Path, "lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

        using var developer = new ChildProcess("Garnwick.Desktop", ["--data-dir", data.Path, "--dev"], display: display.Name);
        Assert.Equal(1, await developer.ExitCode().WaitAsync(TimeSpan.FromMinutes(1)));

        using var player = new ChildProcess("Garnwick.Desktop", ["--data-dir", data.Path], display: display.Name);
        await player.Prints("already running");
        // A game that only printed the line would have exited by now; one still running is waiting
        // in its box.
        await Task.Delay(TimeSpan.FromSeconds(3));
        Assert.False(player.HasExited, player.Output);
    }

    private ChildProcess Start(string? videoDriver, params string[] options) =>
        new("Garnwick.Desktop", ["--data-dir", data.Path, .. options], videoDriver);

    private sealed class LinuxFactAttribute : FactAttribute
    {
        /// <summary>
        /// A reason in Skip makes xUnit report the test as skipped; null lets it run.
        /// </summary>
        public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux's displays and signals.";
    }

    private sealed class DisplayFactAttribute : FactAttribute
    {
        /// <summary>
        /// The order matters: the search for Xvfb splits PATH at colons, which suits Linux only, so
        /// other systems must be ruled out first.
        /// </summary>
        public DisplayFactAttribute() => Skip = !OperatingSystem.IsLinux() ? "Needs Linux's displays."
            : !IsInstalled("Xvfb") ? "Needs Xvfb, which .ci/run installs."
            : null;

        private static bool IsInstalled(string program) =>
            (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, program)));
    }
}
