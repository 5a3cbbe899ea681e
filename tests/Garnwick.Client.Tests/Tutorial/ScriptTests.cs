/*
 * Plays tutorial lines and cut-scenes on a test stage and checks when the game clock stands still,
 * when it runs again and who is told of the end. AddRows puts script rows into the custom tables,
 * StartScript or PlayTimeline begins, and Press and Seconds carry the stage forward. Callbacks
 * write into Trace, often with the Time.Scale they found, and Saw compares what was written. The
 * MessageManager is a field, so it is on the stage before a test body runs.
 */
using Garnwick.Client.Tests.Foundation;
using Garnwick.Client.Tutorial;
using Garnwick.Client.World.Timelines;
using Garnwick.Core.Tables;
using Garnwick.Engine.Animation;
using Garnwick.Engine.Input;

namespace Garnwick.Client.Tests.Tutorial;

public sealed class ScriptTests : ShippedTablesTest
{
    private const int Script = 9001;

    private readonly MessageManager scripts = MessageManager.AddTo(Stage.Add(new SceneObject("Scene")));

    [Fact]
    public void AScriptStopsTheGameAndEachRowWaitsForThePressesThatItsTypeAsks()
    {
        // The rows get the ids 9001 to 9003. Once the text has had time to appear, a GoOn row
        // turns on one press and the WaitForTouch row on two, so 9002 stands twice in the loop
        // below.
        AddRows(PanelTutorial.GoOn, PanelTutorial.WaitForTouch, PanelTutorial.GoOn);
        scripts.StartScript(Script, () => Trace.Add($"done@{Time.Scale}"));
        Assert.Equal(0, Time.Scale);

        Seconds(0.2);
        // At 0.2 s the line is still being written out: this press shows it whole, and the next, a
        // few frames later, does not turn it yet.
        Press();
        Assert.Equal(int.MaxValue, scripts.tutorialMessenger.textMessage.VisibleCharacters);
        Press();
        Assert.Equal(Script, scripts.currentScriptsId);

        foreach (var row in (int[])[Script, Script + 1, Script + 1, Script + 2])
        {
            Seconds(5);
            Assert.Equal(row, scripts.currentScriptsId);
            Press();
        }

        Saw("done@1");
    }

    /// <summary>The lines dim and hold back nothing: a press goes on to the screen behind them, and also turns the line.</summary>
    [Fact]
    public void APlayingScriptLeavesTheScreenBehindItPressable()
    {
        AddRows(PanelTutorial.GoOn);
        Stage.Add(new Canvas("Behind", 0)).Area("Button", () => Trace.Add("pressed")).Fill();
        scripts.StartScript(Script);

        Seconds(0.2);
        Press();
        Saw("pressed");
    }

    [Fact]
    public void AScriptStartedDuringAnotherTellsBothCallersOnce()
    {
        AddRows(PanelTutorial.GoOn);
        scripts.StartScript(Script, () => Trace.Add("first"));
        // NoScript has no lines to read, so both callers are told within this call, without a
        // frame in between.
        scripts.StartScript(MessageManager.NoScript, () => Trace.Add("second"));
        Saw("first second");

        scripts.StartScript(MessageManager.NoScript, () => Trace.Add("third"));
        Saw("third");
        Assert.Equal(1, Time.Scale);
    }

    [Theory]
    [InlineData(TimelineManager.DiscoveryCockatrice, 3001)]
    [InlineData(TimelineManager.DiscoveryRavezu, 0)]
    public void AReplayedCutSceneEndsOnlyForItsOwnCaller(string key, int endScript)
    {
        var timelines = Spawn(new TimelineManager());
        timelines.dicPlayableData[key] = new(PlayablePlayType.None, Spawn(new Timeline { Duration = 1 }));
        timelines.PlayTimeline("unknown", () => Trace.Add($"unknown@{Time.Scale}"));
        Saw("unknown@1");

        foreach (var caller in (string[])["first", "second"])
        {
            timelines.PlayTimeline(key, () => Trace.Add(caller));
            Assert.Equal(0, Time.Scale);
            // 1.1 s outlasts the timeline of 1 s although Time.Scale is 0, so its progress cannot
            // hang on the stopped game clock.
            Seconds(1.1);
            Assert.Equal(endScript, scripts.currentScriptsId);
            if (endScript != 0)
                scripts.PlayScript(MessageManager.NoScript);
            Saw(caller);
            Assert.Equal(1, Time.Scale);
        }
    }

    [Fact]
    public void ACutSceneEndsInRunningTimeAndTellsItsCallerAlsoWhenItsSceneGoesAway()
    {
        var timelines = Spawn(new TimelineManager());
        var director = Spawn(new Timeline { Duration = 1 });
        timelines.dicPlayableData[TimelineManager.DiscoveryRavezu] = new(PlayablePlayType.None, director);

        // Lines that were already being read do not keep the game stopped once the cut-scene is over.
        AddRows(PanelTutorial.WaitForTouch);
        scripts.StartScript(Script, null);
        timelines.PlayTimeline(TimelineManager.DiscoveryRavezu, () => Trace.Add($"ended@{Time.Scale}"));
        Seconds(1.1);
        Saw("ended@1");

        timelines.PlayTimeline(TimelineManager.DiscoveryRavezu, () => Trace.Add($"gone@{Time.Scale}"));
        Frames();
        // Without its object the director cannot reach its end, so the manager has to notice the
        // loss, tell the caller and let go of the director.
        director.Object.Destroy();
        Frames();
        Saw("gone@1");
        Assert.Null(timelines.currPlayingPlayableDirector);
    }

    private static void AddRows(params int[] types)
    {
        foreach (var (index, type) in types.Index())
            TableDataCustom.ScriptsData.Add(Script + index, new() { Text_langId = "SCRIPT_151", Type = type, ObjectId = -1 });
    }

    private void Press()
    {
        // Down and up on the same pixel make one press; the frames after them let the queue be
        // read before the test looks.
        InputQueue.Post(new InputEvent(InputKind.PointerDown) { Pixel = new Vector2(100) });
        InputQueue.Post(new InputEvent(InputKind.PointerUp) { Pixel = new Vector2(100) });
        Frames(4);
    }
}
