/*
 * Follows one map from loading to drawing, in an order that matters: the picture and the visit
 * need the map, and the batch count needs a drawn frame. Run is an iterator, so each step runs
 * only when the caller asks for its measurement.
 */
using System.Diagnostics;
using Garnwick.Client.World.Ground;
using Garnwick.Client.World.Maps;
using Garnwick.Core.Content;
using Garnwick.Harness.Gallery;

namespace Garnwick.Harness.Benchmarks;

/// <summary>The big field: making it for the first time, and what its thickest wood costs a frame before any unit is in it.</summary>
public sealed class WorldBenchmark : IBenchmark
{
    public IEnumerable<Measurement> Run(HeadlessGame game)
    {
        var watch = Stopwatch.StartNew();
        var map = new MapLibrary(ContentFolder.Shipped.Root).Find("IngameWorld_001")!;
        yield return new Measurement("world-compile", watch.Elapsed.TotalMilliseconds, "ms", 500);

        watch.Restart();
        // Reading the pixels makes the time include the wait for the finished texture.
        _ = WorldPicture.Of(map).Texture.Pixels;
        yield return new Measurement("world-picture", watch.Elapsed.TotalMilliseconds, "ms", 500);

        ScenerySheets.Visit(game, map, map.FindSite(SiteKind.Waypoint, "3")!.Position);
        var frame = new DrawList();
        yield return new Measurement("world-step", Measure.Milliseconds(() => game.Frames()), "ms", 0.3);
        yield return new Measurement("world-draw", Measure.Milliseconds(() => GameLoop.Draw(frame)), "ms", 0.4);
        yield return new Measurement("world-draw-garbage", Measure.Bytes(() => GameLoop.Draw(frame)), "bytes", 0);
        // Counts what the last draw above left in the frame.
        yield return new Measurement("world-draw-calls", frame.Batches.Length, "calls", 8);
    }
}
