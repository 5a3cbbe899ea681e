namespace Garnwick.Harness.Benchmarks;

/// <summary>Wandering bodies with a unit's three volumes, among walls; then four times the world at the same density.</summary>
public sealed class CollisionBenchmark : IBenchmark
{
    private const int Bodies = 150;
    private const int Walls = 600;
    private const float Side = 70;

    // The larger world lays the small one's ground out four times, apart. As one square of twice the side it would crowd each
    // body more than the small world does, whose edges cut off much of what a sight box reaches (a sixth of the way across), and
    // so give every body about 6% more to read: growth of the neighbourhood, not of the world.
    private const float Apart = Side + 30;

    // Far quicker than any animal. When one step is much like the last, the processor learns the small world's branches by heart,
    // which flatters it against the large one.
    private const int DegreesPerStep = 7;
    private const int Rounds = 15;

    public IEnumerable<Measurement> Run(HeadlessGame game)
    {
        var step = Populate(game, times: 1);
        yield return new Measurement("collision-garbage", Measure.Bytes(step), "bytes", 0);
        game.ClearScene();

        // The two worlds cannot be stepped in turn, so rounds time each briefly, one after the other, with fresh layouts. The
        // median of a world is decided by how busy the machine was while it ran, which the other world's need not share; the
        // lower tenth is what each costs when left alone, and so is what the ratio compares.
        List<double> small = [], large = [];
        for (var round = 0; round < Rounds; round++)
        {
            small.AddRange(Briefly(Populate(game, times: 1)));
            game.ClearScene();
            large.AddRange(Briefly(Populate(game, times: 4)));
            game.ClearScene();
        }

        yield return new Measurement("collision-step", Measure.Median(small), "ms", 0.5);
        yield return new Measurement("collision-fourfold", Measure.Quantile(large, 0.1) / Measure.Quantile(small, 0.1), "times", 5);
    }

    private static List<double> Briefly(Action step) => Measure.ProcessorTimings(step, samples: 60, TimeSpan.FromSeconds(0.1));

    private static Action Populate(HeadlessGame game, int times)
    {
        Layer[] teams = [Layer.Named("Player"), Layer.Named("Enemy")];
        for (var i = 0; i < Walls * times; i++)
        {
            var wall = new SceneObject { LocalPosition = Anywhere(i / Walls), LocalEulerAngles = new(0, Dice.Range(0f, 360), 0) };
            wall.Add(new BoxCollider { Size = new(Dice.Range(0.5f, 2), 0.5f) });
            Stage.Add(wall);
        }

        var units = Enumerable.Range(0, Bodies * times).Select(i => (Object: Unit(teams[i % 2], teams[(i + 1) % 2]), Home: Anywhere(i / Bodies)))
            .ToArray();
        game.Frames();
        var tick = 0;
        return () =>
        {
            // Each walks a circle about its home, so the density stays what it was.
            tick++;
            for (var i = 0; i < units.Length; i++)
            {
                var (sin, cos) = MathF.SinCos((tick * DegreesPerStep % 360 * Maths.ToRadians) + i);
                units[i].Object.Position = units[i].Home + (3 * new Vector3(cos, 0, sin));
            }

            Physics.Step();
        };

        Vector3 Anywhere(int ground) => new((Dice.Value * Side) + (ground % 2 * Apart), 0, (Dice.Value * Side) + (ground / 2 * Apart));
    }

    private static SceneObject Unit(Layer team, Layer foes)
    {
        var unit = new SceneObject();
        unit.Add(new Body());
        unit.Add(new CircleCollider { Radius = 0.6f });
        unit.AddChild(new SceneObject { Layer = team }).Add(new CircleCollider { Radius = 0.6f, IsTrigger = true });
        Watch(new BoxCollider { Size = new(9, 17) });
        Watch(new CircleCollider { Radius = 4 });
        return Stage.Add(unit);

        void Watch(Collider volume)
        {
            (volume.IsTrigger, volume.IsDetectable, volume.Senses) = (true, false, foes);
            unit.AddChild(new SceneObject { LocalEulerAngles = new(0, 45, 0) }).Add(volume).Object.Add(new Listener());
        }
    }

    private sealed class Listener : Component, ITriggerListener
    {
        public void OnTriggerEnter(Collider other)
        {
        }
    }
}
