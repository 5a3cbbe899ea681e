using Garnwick.Engine.Assets;

namespace Garnwick.Harness.Benchmarks;

/// <summary>Culling, sorting and batching the creatures that share the world's page, all of them in view.</summary>
public sealed class SpriteBenchmark : IBenchmark
{
    private const int Count = 1500;

    public IEnumerable<Measurement> Run(HeadlessGame game)
    {
        var camera = Stage.Add(new SceneObject { LocalEulerAngles = new(50, 45, 0) })
            .AddChild(new SceneObject { LocalPosition = new(0, 0, -30) }).Add(new Camera());
        var atlas = SpriteLibrary.Shipped.Atlas(Atlases.Creatures)!;
        // The bosses have a page of their own, and a boss fight draws one boss among the herd, never a crowd of bosses.
        var sprites = atlas.Names.Select(name => atlas.GetSprite(name)!).GroupBy(sprite => sprite.Texture).MaxBy(page => page.Count())!.ToList();
        for (var i = 0; i < Count; i++)
        {
            Stage.AddComponent(new SpriteRenderer { Sprite = Dice.Pick(sprites), Facing = Facing.Camera })
                .Position = camera.ViewportToGround(new Vector2(Dice.Value, Dice.Value));
        }

        var frame = new DrawList();
        yield return new Measurement("sprites-batch", Measure.Milliseconds(() => GameLoop.Draw(frame)), "ms", 1);
        yield return new Measurement("sprites-garbage", Measure.Bytes(() => GameLoop.Draw(frame)), "bytes", 0);
        yield return new Measurement("sprites-draw-calls", frame.Batches.Length, "calls", 10);
        if (frame.Vertices.Length < 4 * Count)
            throw new HarnessFailure("some of the sprites were not drawn");
    }
}
