/*
 * Checks how a tuft of grass leans when units stand in it, using its trigger collider and
 * simulated time. Tuft builds one with a single blade, and the tests place units by offsets along
 * the view axes, because left and right are meant as seen on screen. After each move they wait 1.3
 * seconds, enough for the tuft to check again and the blade to settle, and then read the sign of
 * its turn.
 */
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

        // With the druid 0.6 to the right the blade takes the left pose, +24 degrees, giving sign
        // 1; on the left it gives -1. In those two rows the rabbit is nearer and on the opposite
        // side, so following it would flip the sign. In the outer rows it stands in the tuft alone
        // and the blade stays upright.
        foreach (var (druidRight, rabbitRight, lean) in new[] { (9f, 0.3f, 0), (0.6f, -0.3f, 1), (-0.6f, 0.3f, -1), (3f, 0.3f, 0) })
        {
            druid.Position = tuft.Position + ViewAxes.Offset(druidRight, 0);
            rabbit.Position = tuft.Position + ViewAxes.Offset(rabbitRight, 0);
            Seconds(1.3);
            Assert.Equal(lean, Math.Sign(MathF.Round(tuft.transforms[0].LocalRotation.Z, 3)));
        }
    }

    [Fact]
    public void A_tuft_checks_on_its_own_from_its_start_and_minds_a_unit_switched_off_inside_it()
    {
        var tuft = Tuft(new Vector3(9, 0, 9));
        var druid = Druid(30, 30);
        Seconds(0.3);
        druid.Position = tuft.Position + ViewAxes.Offset(0.4f, 0);
        Seconds(1.3);
        var lean = Lean(tuft);
        Assert.NotEqual(0, lean);

        // Put away and shown again, the tuft keeps its first routine, which does not forget the druid.
        tuft.Object.SetActive(false);
        tuft.Object.SetActive(true);
        Seconds(1.3);
        Assert.Equal(lean, Lean(tuft));

        // A druid switched off where it stands has not left the tuft.
        druid.Object.SetActive(false);
        Seconds(1.3);
        Assert.Equal(lean, Lean(tuft));
    }

    /// <summary>
    /// A turn of 24 degrees about Z gives a quaternion Z of about 0.208. Rounding to three places
    /// makes a tiny leftover turn count as upright.
    /// </summary>
    private static int Lean(Grass tuft) => Math.Sign(MathF.Round(tuft.transforms[0].LocalRotation.Z, 3));

    private Grass Tuft(Vector3 position)
    {
        var root = new SceneObject("Tuft") { Position = position };
        var blade = root.AddChild("Blade");
        root.Add(new CircleCollider { Radius = 0.55f, IsTrigger = true, IsDetectable = false });
        // The pose arrays run parallel to transforms, so each holds one entry for the one blade.
        var grass = root.Add(new Grass
        {
            transforms = [blade],
            leftEulerAngles = [new(0, 0, 24)],
            idleEulerAngles = [Vector3.Zero],
            rightEulerAngles = [new(0, 0, -24)],
        });
        // Goes on the stage last, so that the grass starts with its collider and poses already
        // set.
        Stage.Add(root);
        return grass;
    }
}
