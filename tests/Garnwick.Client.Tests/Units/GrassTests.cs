using Garnwick.Client.Units;
using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Client.World.Scenery;
using Garnwick.Engine.Collision;

namespace Garnwick.Client.Tests.Units;

public sealed class GrassTests : UnitTest
{
    [Fact]
    public void Grass_leans_away_from_the_nearest_unit_that_is_not_an_animal()
    {
        var tuft = Tuft(new Vector3(9, 0, 9));
        var (druid, rabbit) = (Druid(30, 30), Animal(Rabbit, 40, 40));
        Seconds(0.3);

        foreach (var (druidRight, rabbitRight, lean) in new[] { (9f, 0.3f, 0), (0.6f, -0.3f, 1), (-0.6f, 0.3f, -1), (3f, 0.3f, 0) })
        {
            druid.Position = tuft.Position + ViewAxes.Offset(druidRight, 0);
            rabbit.Position = tuft.Position + ViewAxes.Offset(rabbitRight, 0);
            Seconds(1.3);
            Assert.Equal(lean, Math.Sign(MathF.Round(tuft.transforms[0].LocalRotation.Z, 3)));
        }
    }

    private Grass Tuft(Vector3 position)
    {
        var root = new SceneObject("Tuft") { Position = position };
        var blade = root.AddChild("Blade");
        root.Add(new CircleCollider { Radius = 0.55f, IsTrigger = true, IsDetectable = false });
        var grass = root.Add(new Grass
        {
            transforms = [blade],
            leftEulerAngles = [new(0, 0, 24)],
            idleEulerAngles = [Vector3.Zero],
            rightEulerAngles = [new(0, 0, -24)],
        });
        Stage.Add(root);
        return grass;
    }
}
