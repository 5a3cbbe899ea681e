/*
 * Loads the sampler scene, then ticks the game loop over and over into one reused draw list to
 * measure its time and allocation.
 */
using Garnwick.Client.DevAids;

namespace Garnwick.Harness.Benchmarks;

/// <summary>A whole frame of a busy screen: input, layout and drawing.</summary>
public sealed class ScreenBenchmark : IBenchmark
{
    public IEnumerable<Measurement> Run(HeadlessGame game)
    {
        Scenes.Load(KitSampler.SceneName);
        game.Frames();
        var frame = new DrawList();
        yield return new Measurement("screen-frame", Measure.Milliseconds(() => GameLoop.Tick(frame)), "ms", 1);
        yield return new Measurement("screen-garbage", Measure.Bytes(() => GameLoop.Tick(frame)), "bytes", 0);
        // Read after the ticks above, since the list holds the last frame drawn.
        yield return new Measurement("screen-draw-calls", frame.Batches.Length, "calls", 24);
    }
}
