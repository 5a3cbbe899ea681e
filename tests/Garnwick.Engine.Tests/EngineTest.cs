using Garnwick.Engine.Graphics;
using Microsoft.Extensions.Time.Testing;
using Serilog;
using Serilog.Core;
using Serilog.Events;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Garnwick.Engine.Tests;

/// <summary>A fresh game loop on a stepped clock. An error that is logged and not taken from <see cref="Errors"/> fails the test.</summary>
public abstract class EngineTest : IDisposable, ILogEventSink
{
    private readonly FakeTimeProvider clock = new();

    protected EngineTest()
    {
        Log.Logger = new LoggerConfiguration().WriteTo.Sink(this, LogEventLevel.Error).CreateLogger();
        Screen.Resize(540, 960);
        GameLoop.Start(clock, seed: 1);
    }

    protected List<string> Errors { get; } = [];

    /// <summary>What happened, in order.</summary>
    protected List<string> Trace { get; } = [];

    public void Dispose()
    {
        GameLoop.Shutdown();
        GC.SuppressFinalize(this);
        Assert.Empty(Errors);
    }

    public void Emit(LogEvent logEvent) => Errors.Add($"{logEvent.RenderMessage()} {logEvent.Exception}");

    protected static T Spawn<T>(T component, Vector3 position = default) where T : Component
    {
        Stage.AddComponent(component).Position = position;
        return component;
    }

    protected void Frames(int count = 1, double secondsEach = 1.0 / 60)
    {
        for (var i = 0; i < count; i++)
        {
            clock.Advance(TimeSpan.FromSeconds(secondsEach));
            GameLoop.Tick();
        }
    }

    protected void Seconds(double seconds) => Frames((int)Math.Round(seconds * 60));

    /// <summary>Asserts the trace so far, written with spaces between entries, and starts a new one.</summary>
    protected void Saw(string expected)
    {
        Assert.Equal(expected, string.Join(' ', Trace));
        Trace.Clear();
    }
}
