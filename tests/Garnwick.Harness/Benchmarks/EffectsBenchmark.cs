/*
 * Times a whole tick of the game loop while particle effects fill the view. Run places the auras
 * once and then hands its local Frame to Measure, which calls it over and over; each call adds two
 * hits at random spots, moves the clock on and ticks into one reused draw list.
 */
using Garnwick.Client.Units.Effects;

namespace Garnwick.Harness.Benchmarks;

/// <summary>The effects of a busy fight on their own, all in view: an aura on each of 100 units, and 120 hits a second.</summary>
public sealed class EffectsBenchmark : IBenchmark
{
    private const int Auras = 100;
    private const int HitsPerFrame = 2;

    public IEnumerable<Measurement> Run(HeadlessGame game)
    {
        var camera = Stage.Add(new SceneObject { LocalEulerAngles = new(50, 45, 0) })
            .AddChild(new SceneObject { LocalPosition = new(0, 0, -30) }).Add(new Engine.Rendering.Camera());
        var effects = ParticleManager.Instance;
        for (var i = 0; i < Auras; i++)
            Place(effects.GenerateAnimalSkill("fx_alpha_10001_01", out var aura) ? aura : null);

        var list = new DrawList();
        yield return new Measurement("effects-frame", Measure.Milliseconds(Frame), "ms", 0.4);
        yield return new Measurement("effects-garbage", Measure.Bytes(Frame), "bytes", 5000);

        void Frame()
        {
            for (var i = 0; i < HitsPerFrame; i++)
                Place(effects.GenerateParticle("hit", out var hit) ? hit : null);
            // The clock moves by one frame's length however long the call took, so simulated time
            // does not hang on the machine's speed.
            game.Clock.Advance(TimeSpan.FromSeconds(1.0 / HeadlessGame.FramesPerSecond));
            GameLoop.Tick(list);
        }

        void Place(SceneObject? effect) => (effect ?? throw new HarnessFailure("an effect is missing")).Position =
            camera.ViewportToGround(new Vector2(Dice.Value, Dice.Value));
    }
}
