/*
 * Covers the manager singletons and the utilities built on them: how long an instance lives across
 * scene loads, events called by name, delayed calls, the table load, logging and small scene
 * helpers. Most tests act, advance the frame loop with Frames or Seconds, and compare what the
 * callbacks wrote to Trace. Game time and real time are told apart by setting Time.Scale to 0.
 * Keeper and Fresh are bare managers that give the shared base class something to work on.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Framework;
using Garnwick.Core.Settings;
using Garnwick.Core.Tables;

namespace Garnwick.Client.Tests.Framework;

public sealed class ManagerTests : EngineTest
{
    [Fact]
    public void AManagerSurvivesASceneLoadAndASecondCopyRemovesItself()
    {
        var copies = new List<Keeper>();
        Scenes.Register("WithKeeper", scene => copies.Add(scene.AddChild("Keeper").Add<Keeper>()));

        // The second load brings a second Keeper while the first is still alive, so the newcomer
        // is the one destroyed. The frames after each load give the scene change and the removal
        // time to happen.
        for (var load = 0; load < 2; load++)
        {
            Scenes.Load("WithKeeper");
            Frames();
        }

        Assert.Same(copies[0], Keeper.Instance);
        Assert.Equal([false, true], copies.Select(copy => copy.IsDestroyed));

        Keeper.Instance.Object.DestroyNow();
        Assert.Empty(Stage.FindAll<Keeper>());
        // With no copy left on the stage, reading Instance makes a new one on an object named
        // after the type.
        Assert.NotSame(copies[0], Keeper.Instance);
        Assert.Equal("Keeper", Keeper.Instance.Object.Name);
    }

    // Nothing tells a read during teardown from any other: stopping a call after the utility has gone brings a fresh one.
    [Fact]
    public void AReadAfterTheManagerHasGoneMakesAFreshOne()
    {
        // Reading Instance first makes sure there is a utility to destroy.
        TaliqUtility.Instance.Object.DestroyNow();

        TaliqUtility.StopWaitCallEvent("Open");

        Assert.Single(Stage.FindAll<TaliqUtility>());
    }

    [Fact]
    public void TheAlertManagerPlacedInASceneGoesWithItWhileOneMadeOnDemandStays()
    {
        Scenes.Register("WithAlerts", scene => scene.AddChild("Alerts").Add<AlertManager>());
        Scenes.Load("WithAlerts");
        Frames();
        var placed = AlertManager.Instance;
        // A placed alert manager belongs to its scene and is destroyed by the next load, unlike
        // Keeper above, which persists even when a scene placed it.
        Assert.False(placed.Object.IsPersistent);

        Scenes.Load("WithAlerts");
        Frames();
        Assert.True(placed.IsDestroyed);

        AlertManager.Instance.Object.DestroyNow();
        Assert.True(AlertManager.Instance.Object.IsPersistent);
    }

    [Fact]
    public void DependencyEventsAreCalledByName()
    {
        using var log = new LogCapture();
        Keeper.Instance.AddDependencyEvent("Change", args => Trace.Add($"{args[0]}"));

        Keeper.Instance.DependencyEventCall("Change", 5);
        // An unknown name is logged with the manager's type and the event's name; it does not
        // throw.
        Keeper.Instance.DependencyEventCall("Other");

        Saw("5");
        Assert.Equal(["Method Keeper.Other is not exist. Maybe you use DummyClass."], log.Lines);
    }

    [Fact]
    public void EachManagerHasItsOwnEventsAndRefusesARepeatedName()
    {
        using var log = new LogCapture();
        Assert.Empty(Stage.FindAll<Fresh>());
        // IsValid holds although the stage has no Fresh yet.
        Assert.True(Fresh.IsValid());
        Keeper.Instance.AddDependencyEvent("ChangeData", _ => Trace.Add("keeper"));

        // The refused handler leaves the first in place, so the call below traces "keeper" once.
        // Fresh has no event of that name, even though Keeper does, and logs instead.
        Assert.Throws<ArgumentException>(() => Keeper.Instance.AddDependencyEvent("ChangeData", _ => Trace.Add("again")));
        Fresh.Instance.DependencyEventCall("ChangeData");
        Keeper.Instance.DependencyEventCall("ChangeData");

        Saw("keeper");
        Assert.Equal(["Method Fresh.ChangeData is not exist. Maybe you use DummyClass."], log.Lines);
    }

    [Fact]
    public void ADelayedCallRunsFromTheFrameLoopEvenWithoutDelay()
    {
        // Stopping a key that was never used does nothing.
        TaliqUtility.StopWaitCallEvent("absent");
        TaliqUtility.WaitCallEvent("now", 0, () => Trace.Add("keyed"));
        TaliqUtility.WaitCallEventUnscaledTime(0, () => Trace.Add("plain"));
        // A delay of 0 still waits for the next frame; nothing runs inside the call that schedules
        // it.
        Saw("");

        Frames();
        Saw("keyed plain");
    }

    [Fact]
    public void APauseHoldsGameTimeCallsOnly()
    {
        Time.Scale = 0;
        TaliqUtility.WaitCallEvent(1, () => Trace.Add("game"));
        TaliqUtility.WaitCallEventUnscaledTime(1, () => Trace.Add("real"));

        Seconds(1.1);
        Saw("real");
        Time.Scale = 1;
        Seconds(1.1);
        // Saw starts the trace afresh after each check, so only "game" is expected here. The
        // paused 1.1 s did not count towards its delay of 1 s.
        Saw("game");
    }

    [Fact]
    public void AKeyedCallIsReplacedEvenWhenItWasStartedByItsPredecessor()
    {
        TaliqUtility.WaitCallEvent("key", 1, () => Trace.Add("replaced"));
        // This call runs at about 1 s and, from inside its own action, schedules another under the
        // same key, due at about 2 s. The stop at 1.5 s must find that new call, so finishing the
        // old one must not drop the key its successor now holds.
        TaliqUtility.WaitCallEvent("key", 1, () =>
        {
            Trace.Add("ran");
            TaliqUtility.WaitCallEvent("key", 1, () => Trace.Add("stopped"));
        });

        Seconds(1.5);
        TaliqUtility.StopWaitCallEvent("key");
        Seconds(2);

        Saw("ran");
    }

    [Fact]
    public void TheSessionLoadRefillsTheShippedTablesAfterATenthOfASecondOfGameTime()
    {
        // An empty list makes the count at the end prove that the load filled it.
        TableDataCustom.ItemList = new();
        var controller = new TableController();
        Time.Scale = 0;

        controller.Init(EngineLoadHost.Instance, new AppSettingController(), null, state => Trace.Add($"{state}"));
        Seconds(1);
        // A full second of real time has passed without progress. From here five frames fall short
        // of the tenth of a second of game time, and two more pass it.
        Time.Scale = 1;
        Frames(5);
        Saw("");
        Frames(2);

        Saw("Success");
        Assert.Equal(43, controller.Titles.Count);
        Assert.Empty(controller.Faults);
        Assert.NotEqual(0, TableDataCustom.ItemList.Count);
    }

    [Fact]
    public void WarningsNameTheirSource()
    {
        using var log = new LogCapture();

        TaliqDebug.Log("silent");
        // The source is built from the file name, without folder or extension, and the member
        // name. The plain Log call above leaves no line.
        TaliqDebug.LogWarning("x", "Net", @"C:\src\NetworkManager.cs", "Connect");

        Assert.Equal(["Taliq [Net] NetworkManager.Connect:: x"], log.Lines);
    }

    [Fact]
    public async Task WaitingFailsWithTheConditionsErrorOrOnTimeOut()
    {
        await Assert.ThrowsAsync<InvalidOperationException>(() => AsyncUtil.WaitUntil(() => throw new InvalidOperationException()));
        // A timeout of 0 with a condition that stays false fails with a TimeoutException instead
        // of waiting on.
        await Assert.ThrowsAsync<TimeoutException>(() => AsyncUtil.WaitUntil(() => false, timeout: 0));
    }

    // Cancelling stops keyed and plain calls alike; the key can be used again at once.
    [Fact]
    public void CancellingStopsEveryCallAndLeavesItsKeysUsable()
    {
        TaliqUtility.WaitCallEvent("Open", 0.5f, () => Trace.Add("keyed"));
        TaliqUtility.WaitCallEventUnscaledTime(0.5f, () => Trace.Add("plain"));
        // Only calls already waiting are cancelled: "Open" is scheduled again straight afterwards
        // and runs at 0.5 s.
        TaliqUtility.AllCancel();
        TaliqUtility.WaitCallEvent("Open", 0.5f, () => Trace.Add("again"));
        TaliqUtility.WaitCallEvent("SpawnTeleportZone", 0.5f, () => Trace.Add("stopped"));
        TaliqUtility.StopWaitCallEvent("SpawnTeleportZone");

        Seconds(1);

        Saw("again");
    }

    [Fact]
    public void TheTypedWalkSkipsObjectsWithoutTheComponent()
    {
        var root = new SceneObject("root");
        var a = root.AddChild("A");
        var a1 = a.AddChild("A1").Add<Mark>();
        root.AddChild("B");
        var self = root.Add<Mark>();

        // The walk goes through A, which has no Mark, to reach A1, and lists the root itself last.
        Assert.Equal([a1, self], TaliqUtility.GetAllChild<Mark>(root));
        Assert.Equal([a1], TaliqUtility.GetAllChild<Mark>(root, addSelf: false));
    }

    [Fact]
    public void ClearingAnAlphaKeepsTheColour()
    {
        var image = new Image { Color = new Color(0.2f, 0.4f, 0.6f, 0.8f) };

        TaliqUtility.ResetColorAlpha(image);

        // Only the fourth channel changes, from 0.8 to 0.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0), image.Color);
        Assert.Equal(new Color(1, 0.92156863f, 0.015686275f, 1), TaliqUtility.ColorYellow);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), TaliqUtility.Vector2Half);
    }

    private sealed class Mark : Component;

    private sealed class Keeper : ManagerSingleton<Keeper>;

    /// <summary>
    /// A second manager type, used to show that events are kept per type. Its test expects none on
    /// the stage at the start.
    /// </summary>
    private sealed class Fresh : ManagerSingleton<Fresh>;
}
