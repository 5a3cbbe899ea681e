using Garnwick.Engine;
using Garnwick.Engine.Graphics;
using Garnwick.Engine.Storage;
using Microsoft.Extensions.Time.Testing;
using Serilog;
using Serilog.Core;
using Serilog.Events;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Garnwick.Testing;

/// <summary>A fresh game loop on a stepped clock. An error that is logged and not taken from <see cref="Errors"/> fails the test.</summary>
public abstract class EngineTest : IDisposable, ILogEventSink
{
    protected EngineTest()
    {
        Log.Logger = new LoggerConfiguration().WriteTo.Sink(this, LogEventLevel.Error).CreateLogger();
        Screen.Resize(540, 960);
        Preferences.Open(null);
        GameLoop.Start(Clock, seed: 1);
    }

    protected FakeTimeProvider Clock { get; } = new();

    private TempFolder? dataFolder;

    protected List<string> Errors { get; } = [];

    /// <summary>What happened, in order.</summary>
    protected List<string> Trace { get; } = [];

    public virtual void Dispose()
    {
        GameLoop.Shutdown();
        Preferences.Open(null);
        dataFolder?.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(Errors);
    }

    public void Emit(LogEvent logEvent)
    {
        var message = logEvent.RenderMessage();
        if (!OrdinaryServerLines.IsOrdinary(message))
            Errors.Add($"{message} {logEvent.Exception}");
    }

    protected static T Spawn<T>(T component, Vector3 position = default) where T : Component
    {
        Stage.AddComponent(component).Position = position;
        return component;
    }

    protected void Frames(int count = 1, double secondsEach = 1.0 / 60)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(secondsEach));
            GameLoop.Tick();
        }
    }

    protected void Seconds(double seconds) => Frames((int)Math.Round(seconds * 60));

    /// <summary>
    /// Keeps preferences in a folder of their own. It goes only after the game has shut down, since quitting writes
    /// what is still unsaved and would make the folder again.
    /// </summary>
    protected TempFolder UseDataFolder()
    {
        dataFolder ??= new TempFolder();
        Preferences.Open(dataFolder.Path);
        return dataFolder;
    }

    /// <summary>Quits and starts again; only what was written to the data folder is left.</summary>
    protected void Restart()
    {
        GameLoop.Shutdown();
        Preferences.Open(Preferences.DataFolder);
        GameLoop.Start(Clock, seed: 1);
    }

    /// <summary>Asserts the trace so far, written with spaces between entries, and starts a new one.</summary>
    protected void Saw(string expected)
    {
        Assert.Equal(expected, string.Join(' ', Trace));
        Trace.Clear();
    }
}
