using System.Diagnostics;
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Hud;
using Garnwick.Client.World.Fog;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Maps;
using Garnwick.Core.Content;
using Garnwick.Engine.Assets;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Benchmarks;

/// <summary>
/// From the village to the big field for the first time, a walk there, and home. Frames come at a display's pace,
/// because the fades are meant to hide the work of other threads.
/// </summary>
public sealed class WorldChangeBenchmark : IBenchmark
{
    private const int WalkSeconds = 8;

    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / HeadlessGame.FramesPerSecond);

    private readonly DrawList frame = new();

    public IEnumerable<Measurement> Run(HeadlessGame game)
    {
        var p = new Player(game, new Diary(), null);
        MapLibrary.Current = new MapLibrary(ContentFolder.Shipped.Root);
        SpriteLibrary.Shipped.Preload();
        Scenes.Load(GameStaticUtil.TitleSceneName);
        p.StartInVillage();
        Show(game);

        WorldManager.Instance.LoadWorld(Travel.Field);
        yield return new Measurement("world-change-out", BeyondFades(game, Travel.Field), "ms", 500);

        InputQueue.Post(new InputEvent(InputKind.KeyDown) { Key = Key.W });
        var longest = Enumerable.Range(0, WalkSeconds * HeadlessGame.FramesPerSecond).Max(_ => Show(game));
        InputQueue.Post(new InputEvent(InputKind.ReleaseAll));
        yield return new Measurement("world-change-longest-frame-after", longest.TotalMilliseconds, "ms", 50);
        yield return new Measurement("fog-save", Measure.Milliseconds(() => FogOfWarEffect.Instance!.SaveMiniMapFog()), "ms", 16);

        ReturnToVillageButton.ReturnHomeUnCheckCooldown();
        yield return new Measurement("world-change-home", BeyondFades(game, WorldManager.Village), "ms", 500);
    }

    private double BeyondFades(HeadlessGame game, string world)
    {
        var watch = Stopwatch.StartNew();
        while (Scenes.CurrentName != world || LoadingScreenManager.Instance.IsProgressShown)
            Show(game);
        return (watch.Elapsed.TotalSeconds - LoadingScreenManager.FadeInSeconds - LoadingScreenManager.FadeOutSeconds) * 1000;
    }

    /// <returns>How long the frame's work took, with the wait for any texture that it draws from.</returns>
    private TimeSpan Show(HeadlessGame game)
    {
        var watch = Stopwatch.StartNew();
        game.Frame(() => GameLoop.Tick(frame));
        foreach (var batch in frame.Batches)
            _ = batch.Texture?.Pixels;

        var work = watch.Elapsed;
        if (work < FrameTime)
            Thread.Sleep(FrameTime - work);
        return work;
    }
}
