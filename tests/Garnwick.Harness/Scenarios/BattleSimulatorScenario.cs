/*
 * Works the test scene through its own buttons and fields, then checks the result in three places:
 * game state, the files in the record folder and the lines in the log console. Lines reads the
 * files and Logged the console. Steps build on the state left before them, such as an open panel,
 * a pressed switch or a recorded fight, so their order matters. The last step leaves the room and
 * loads a second scene for the navigation test.
 */
using Garnwick.Client.DevAids;
using Garnwick.Client.DevAids.LogConsole;
using Garnwick.Client.Managers;
using Garnwick.Client.Units;
using Garnwick.Client.World.DayNight;
using Garnwick.Client.World.Session;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;
using Serilog;

namespace Garnwick.Harness.Scenarios;

/// <summary>The developers' test scene: ten against ten, three times, and a dummy whose damage is recorded.</summary>
public sealed class BattleSimulatorScenario : Scenario
{
    private const int HeroRabbit = 51001;

    public override string FirstScene => TestScene.SceneName;

    public override bool Development => true;

    // The damage record's save, with a file where its folder should be.
    public override string[] ExpectedErrors => ["RecordDatas"];

    public override void Play(Player p)
    {
        p.Step("the scene");
        p.WaitForWorld(TestScene.Ground);
        var tools = p.WaitFor<TestSceneManager>();
        p.ExpectEqual(0, Lessons.Row);
        p.Expect(tools.Object.GetInChildren<CheatTestCode>(includeInactive: true) is { Object.IsActiveSelf: false });
        // Inactive ones are included because the lists are in panels that are still closed.
        // Joining the options lets one string test check both the first and the last names,
        // trailing spaces included; exactly two lists must match.
        var kinds = tools.Object.GetAllInChildren<Dropdown>(includeInactive: true).ConvertAll(dropdown => string.Join('|', dropdown.Options));
        p.ExpectEqual(2, kinds.Count(names => names.StartsWith("Rat |Rabbit |Deer ", StringComparison.Ordinal) && names.EndsWith("Rhinoceros |Mammoth", StringComparison.Ordinal)));

        p.Step("the log console shows what the game logs");
        Log.Warning("A line for the console");
        p.Press("Console/Log");
        p.Expect(WidgetSearch.VisibleTexts().Any(text => text.EndsWith("A line for the console", StringComparison.Ordinal)));

        p.Step("the log console closes to its button");
        p.Press("Console/Close");
        // Closing must leave the console itself visible, as its button is the way to open it
        // again.
        p.Expect(!IngameLogUI.Instance!.IsOpen && IngameLogUI.Instance!.IsVisible);

        p.Step("the cheat panel sets the diamonds held");
        p.Press("Cheats/Cheat");
        p.TypeInto("Item 10003/Count", "777");
        p.PressKey(Key.Enter);
        p.WaitUntil(() => ItemManager.Instance.GetCount(ItemManager.Diamond) == 777);

        p.Step("ten against ten");
        p.Press("Cheats/Close");
        p.Press("Simulate");
        p.TypeInto("Battles field", "3");
        p.Press("Fight");
        // The doubled speed is the sign that the fight has begun. Waiting for the end without it
        // could succeed before the start.
        p.WaitUntil(() => Time.Scale == 2);
        p.Wait(1.2f);

        p.Step("three results");
        p.WaitUntil(() => !tools.battle, 120);
        // The first line is not a result, so three battles give four lines, of which three are
        // left here.
        var results = Lines("battle_01.txt")[1..];
        Console.WriteLine(string.Join(" | ", results));
        p.Expect(results.Length == 3 && results.All(line => line.EndsWith("True", StringComparison.Ordinal)));
        p.ExpectEqual(1, Time.Scale);
        p.ExpectEqual(0, Fights.Herd.Count);
        // Gives a late log line time to arrive, since the next check is that there is none.
        p.Wait(0.2f);
        p.Expect(!Logged("SaveBattleData path : "), "the battle file to be written without a line of its path");

        p.Step("a dummy takes the druid's blows");
        p.Press("Record");
        p.Press("Clear");
        p.Press("Spawn");
        p.Press("Dummy");
        p.Wait(4);
        p.Press("Record");

        p.Step("a save that fails loses no record");
        var folder = RecordFiles.Default.Folder;
        // With a plain file in the folder's place, a save can't write inside it. The file must be
        // deleted before the folder is moved back, as Move fails when its destination exists.
        Directory.Move(folder, folder + ".away");
        File.WriteAllText(folder, "in the way");
        p.Press("Save");
        p.Wait(0.2f);
        p.Expect(!WidgetSearch.VisibleTexts().Any(text => text.Contains("RecordDatas", StringComparison.Ordinal)), "the failure to show no message of its own");
        File.Delete(folder);
        Directory.Move(folder + ".away", folder);
        p.Press("Save");
        // Needs at least three lines, so the record made before the failed save must still have
        // been in memory for this one.
        p.Expect(Lines("RecordFile02.txt") is [_, var second, _, ..] && second.StartsWith("50000,,", StringComparison.Ordinal));
        p.Expect(Logged("SaveRecordData path : "), "the damage file's path to be logged");

        p.Step("each side has its own hero switch");
        p.Press("Simulate");
        p.Press("Wild hero");
        p.Press("Fight");
        p.WaitUntil(() => Time.Scale == 2);
        p.Wait(0.3f);
        // The list pattern matches just one hero rabbit, and only on the wild side; a second one
        // on the player's side would fail it.
        p.Expect(Stage.FindAll<AnimalView>().FindAll(animal => animal.AnimalId == HeroRabbit) is [{ IsOnPlayerSide: false }]);
        p.Press("End");

        p.Step("a speed below nought is taken as typed");
        p.Press("Wild hero");
        p.TypeInto("Speed field", "-1");
        p.Press("Fight");
        // Waiting still works at a negative speed, because the player's patience is counted in
        // frames.
        p.WaitUntil(() => Time.Scale == -1);
        p.Press("End");
        p.ExpectEqual(1, Time.Scale);

        p.Step("night");
        p.Press("Room");
        p.Press("Night");
        p.WaitUntil(() => DayManager.Instance!.IsNight);

        p.Step("the navigation test");
        GameManager.LeaveRoomQuietly();
        Scenes.Load(TestController.SceneName);
        var (walker, wanderer) = (p.WaitFor<TestPlayer>(), p.WaitFor<TestAI>());
        p.Wait(0.5f);
        p.Tap(Overlay.Area.At(new Vector2(0.8f, 0.6f)));
        // The wanderer moves without being told to, while the walker follows the tap, so each has
        // its own condition.
        p.WaitUntil(() => wanderer.Position.Length() > 2, 8);
        p.WaitUntil(() => walker.Position is { X: > 1, Z: > 1 }, 8);
    }

    /// <summary>
    /// Looks only at the lines that the console shows now, so what it filters out counts as not
    /// logged.
    /// </summary>
    private static bool Logged(string start) =>
        IngameLogUI.Instance!.Book.Shown.Any(line => line.Message.StartsWith(start, StringComparison.Ordinal));

    /// <summary>
    /// Empty entries are dropped, so a final line break adds no line. A '\r' would stay and make
    /// the checks for "True" at a line's end fail.
    /// </summary>
    private static string[] Lines(string file) =>
        File.ReadAllText(Path.Combine(RecordFiles.Default.Folder, file)).Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
