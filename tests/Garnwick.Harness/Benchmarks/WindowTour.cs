/*
 * Plays one named journey in a real SDL window and reports the peak working set of the stay that
 * follows it. Run finds the journey, opens the window and the game, and hands each frame to the
 * window through the presenter; Stay then samples memory while frames go on. WindowMemoryBenchmark
 * parses the printed line from a child process, so the text and its parser must change together.
 */
using System.Diagnostics;
using Garnwick.App;
using Garnwick.Client.World.Raids;
using Garnwick.Engine.Assets;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;
using Garnwick.Platform.Sdl;

namespace Garnwick.Harness.Benchmarks;

/// <summary>
/// Plays to a place with every frame shown in a real window at the display's pace, as the executable shows them, and stays
/// there a while. It prints the most that was resident there.
/// </summary>
public static class WindowTour
{
    public const string Village = "village";
    public const string Field = "field";
    public const string Raid = "raid";
    /// <summary>
    /// The benchmark cuts off this prefix and reads up to the next space, so the number must follow
    /// it directly and a space must follow the number.
    /// </summary>
    public const string ResidentLine = "resident in play: ";

    private const float StaySeconds = 20;
    private const int FramesBetweenSamples = 15;
    private const int Tortoise = 50007;

    private static readonly Dictionary<string, Action<Player>> Journeys = new()
    {
        [Village] = p => p.StartInVillage(),
        [Field] = p =>
        {
            p.StartIn(Travel.Field, save => save.Hero(51001, 10).Hero(51014, 10).Hero(51019, 10).Wear(26005, level: 20), wildlife: true);
            p.CallPack(Tortoise, 40, new Vector2(2, 3));
        },
        [Raid] = p =>
        {
            p.StartInVillage(save => save.KeysTo(RaidBosses.Cockatrice)
                .Hero(51019, 5).Hero(51014, 5).Hero(51016, 5).Hero(51021, 5).Hero(51018, 5).Wear(26005, level: 20));
            p.FormParty(RaidBosses.Cockatrice);
            p.EnterRaid(RaidBosses.Cockatrice);
            p.CrossToBoss();
        },
    };

    public static IEnumerable<string> Places => Journeys.Keys;

    public static Verdict Run(string place)
    {
        // An unknown place fails here, before a window or a scratch folder is made.
        if (!Journeys.TryGetValue(place, out var journey))
            return new Verdict(false, $"there is no place \"{place}\"; the places are {string.Join(", ", Places)}");

        using var scratch = new ScratchFolder();
        using var window = new SdlWindow("Garnwick");
        _ = Task.Run(() => SpriteLibrary.Shipped.Preload());
        using var game = new HeadlessGame(new AppOptions(scratch.Path));
        game.Presenter = frame =>
        {
            window.PumpEvents();
            window.Present(frame);
        };
        var p = new Player(game, new Diary(), null);
        game.Frames();
        journey(p);
        var most = Stay(p);
        game.Close();
        // The shift turns bytes into whole mebibytes, rounding down: 420,000,000 becomes 400.
        Console.WriteLine(FormattableString.Invariant($"{ResidentLine}{most >> 20} MB"));
        return new Verdict(true, $"{place} shown in a window");
    }

    private static long Stay(Player p)
    {
        using var self = Process.GetCurrentProcess();
        var most = 0L;
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < StaySeconds;)
        {
            p.Frames(FramesBetweenSamples);
            // Process keeps the figures it has read, so without this each sample would repeat the
            // first.
            self.Refresh();
            most = Math.Max(most, self.WorkingSet64);
        }

        return most;
    }
}
