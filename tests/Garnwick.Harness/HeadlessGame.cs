using Garnwick.App;
using Garnwick.Client.Managers;
using Garnwick.Testing;
using Microsoft.Extensions.Time.Testing;

namespace Garnwick.Harness;

/// <summary>The real game on a clock that moves one frame at a time. Anything logged as an error stops it.</summary>
public sealed class HeadlessGame : IDisposable
{
    public const int FramesPerSecond = 60;

    private static readonly TimeSpan FrameTime = TimeSpan.FromTicks((TimeSpan.TicksPerSecond / FramesPerSecond) + 1);

    private readonly ErrorLog errors = new();
    // A map's fog is empty until the client first saves it, and the backend reports each such read.
    private readonly List<string> allowedErrors = [.. OrdinaryServerLines.Prefixes];
    private readonly HashSet<string> emptyFogs = [];
    private readonly DrawList frame = new();
    private readonly AppLog log;
    private bool isClosed;

    public HeadlessGame(AppOptions options, DateTimeOffset? start = null)
    {
        // The game logs an error for a device in a language that it has no texts for, and a build machine's locale often
        // names no language at all: such a machine plays as an English device.
        if (!LocalizationManager.ShippedLanguages.ContainsKey(DeviceLocale.Language))
            DeviceLocale.Name = "en-US";
        Clock = new FakeTimeProvider(start ?? FirstDay);
        options = options with { Clock = Clock, Seed = options.Seed ?? 1, LogSink = errors };
        log = new AppLog(options);
        App = new GarnwickApp(options);
    }

    /// <summary>A Monday noon.</summary>
    public static DateTimeOffset FirstDay { get; } = new(2026, 1, 5, 12, 0, 0, TimeSpan.Zero);

    public GarnwickApp App { get; }

    public FakeTimeProvider Clock { get; }

    /// <summary>Takes every frame's drawing; while it is null, frames are not drawn.</summary>
    public Action<DrawList>? Presenter { get; set; }

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Frame(Presenter is null ? static () => GameLoop.Tick() : DrawAndPresent);
    }

    /// <summary>One frame, in which <paramref name="tick"/> runs the game loop while the room threads are idle.</summary>
    public void Frame(Action tick)
    {
        Clock.Advance(FrameTime);
        App.WaitUntilIdle();
        tick();
        App.WaitUntilIdle();
        FailOnErrors();
    }

    public void ClearScene()
    {
        Scenes.Load(GarnwickApp.EmptyScene);
        Frames();
    }

    /// <summary>Errors that hold this text no longer stop the game.</summary>
    public void AllowError(string text) => allowedErrors.Add(text);

    /// <summary>Quits as the window's close button does.</summary>
    public void Close()
    {
        Dispose();
        FailOnErrors();
    }

    public void Dispose()
    {
        if (isClosed)
            return;
        isClosed = true;
        App.Dispose();
        log.Dispose();
    }

    private void DrawAndPresent()
    {
        GameLoop.Tick(frame);
        Presenter?.Invoke(frame);
    }

    private void FailOnErrors()
    {
        var taken = errors.Take();
        if (taken.FirstOrDefault(error => !allowedErrors.Any(error.Contains)) is { } first)
            throw new HarnessFailure($"the game logged an error: {first}");

        // The backend reports a map's empty fog at its first visit only: leaving it saves what was explored.
        foreach (var error in taken.Where(error => error.StartsWith(OrdinaryServerLines.EmptyFog, StringComparison.Ordinal)))
        {
            if (!emptyFogs.Add(error))
                throw new HarnessFailure($"a map's fog was not kept from one visit to the next: {error}");
        }
    }
}

/// <summary>Something did not hold.</summary>
public sealed class HarnessFailure(string message) : Exception(message);
