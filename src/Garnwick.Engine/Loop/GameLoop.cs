using Garnwick.Engine.Collision;
using Garnwick.Engine.Graphics;
using Garnwick.Engine.Rendering;
using Garnwick.Engine.Storage;
using Garnwick.Engine.Tweening;

namespace Garnwick.Engine;

/// <summary>Runs frames. The host (a window or a test) starts it, ticks it and shuts it down, all on one thread.</summary>
public static class GameLoop
{
    private static long lastTimestamp;

    /// <summary>First in each frame: input is delivered here.</summary>
    public static event Action? InputPhase;

    /// <summary>After the late update, drawn or not: widgets are laid out here.</summary>
    public static event Action? LayoutPhase;

    /// <summary>Draws on top of the world. Skipped in a frame that is not drawn, so nothing else may depend on it.</summary>
    public static event Action<DrawList>? OverlayPhase;

    /// <summary>Everything was torn down; whatever keeps static state forgets it here.</summary>
    public static event Action? Stopped;

    public static TimeProvider Clock { get; private set; } = TimeProvider.System;

    /// <summary>
    /// Shows what moves in the fixed step between where its last two steps put it, for a window whose frames follow a
    /// display and not the steps. Only the picture changes: game code sees the positions the steps gave.
    /// </summary>
    public static bool SmoothsFixedSteps
    {
        get => StepSmoothing.IsOn;
        set => StepSmoothing.IsOn = value;
    }

    /// <summary>The host should call <see cref="Shutdown"/> after this frame.</summary>
    public static bool QuitRequested { get; private set; }

    public static void Start(TimeProvider clock, int seed)
    {
        Clock = clock;
        lastTimestamp = clock.GetTimestamp();
        QuitRequested = false;
        StepSmoothing.Reset();
        Time.Reset();
        Dice.Seed(seed);
    }

    /// <summary>Runs one frame, and draws it into <paramref name="frame"/> when one is given.</summary>
    public static void Tick(DrawList? frame = null)
    {
        var timestamp = Clock.GetTimestamp();
        Time.Advance(Clock.GetElapsedTime(lastTimestamp, timestamp).TotalSeconds);
        lastTimestamp = timestamp;

        Scenes.LoadPending();
        Faults.Guard(InputPhase);
        ComponentSchedule.StartNewcomers();
        while (Time.TakeFixedStep())
            FixedStep();

        ComponentSchedule.Updates.Run();
        RoutineSchedule.Frames.Run();
        ComponentSchedule.StartNewcomers();
        ComponentSchedule.Animations.Run();
        Tween.AdvanceAll();
        ComponentSchedule.LateUpdates.Run();

        // Widgets that stand over the world are laid out where it is shown, drawn or not.
        StepSmoothing.Apply();
        try
        {
            Faults.Guard(LayoutPhase);
            if (frame is not null)
                Draw(frame);
        }
        finally
        {
            StepSmoothing.Restore();
        }

        Destruction.Run();
        RoutineSchedule.FrameEnds.Run();
        Preferences.SaveChanges();
    }

    /// <summary>Draws things as they stand, without advancing anything.</summary>
    public static void Draw(DrawList frame)
    {
        frame.Clear();
        frame.Clip = Screen.GameArea;
        Camera.DrawAll(frame);
        Faults.Guard(OverlayPhase, frame);
    }

    public static void RequestQuit() => QuitRequested = true;

    public static void NotifyPause(bool paused) => Broadcast(Callback.Pause, paused);

    public static void NotifyFocus(bool focused) => Broadcast(Callback.Focus, focused);

    /// <summary>Runs the quit callbacks, then destroys everything.</summary>
    public static void Shutdown()
    {
        Broadcast(Callback.Quit);
        Stage.Clear(includePersistent: true);
        Scenes.Reset();
        Destruction.Reset();
        Tween.Reset();
        StepSmoothing.Reset();
        Faults.Guard(Stopped);
        Preferences.Save();
    }

    private static void FixedStep()
    {
        Time.InFixedStep = true;
        ComponentSchedule.FixedUpdates.Run();
        Physics.Step();
        RoutineSchedule.FixedSteps.Run();
        Time.InFixedStep = false;
        StepSmoothing.EndStep();
        ComponentSchedule.StartNewcomers();
    }

    private static void Broadcast(Callback callback, bool flag = false)
    {
        foreach (var component in Stage.FindAll<Component>().Where(component => !component.IsDestroyed))
            component.Call(callback, flag);
    }
}
