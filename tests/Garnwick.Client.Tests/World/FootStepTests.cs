/*
 * Moves the druid across the dunes and collects what FootStepPtcl raises through
 * OnChangeGroundType, to show that distance walked triggers a ground test and that only a changed
 * ground is reported.
 */
using Garnwick.Client.Units;
using Garnwick.Client.Units.Effects;
using Garnwick.Client.Foundation;
using Garnwick.Client.World.Maps;
using Garnwick.Client.World.Maps.Geometry;

namespace Garnwick.Client.Tests.World;

public sealed class FootStepTests : WorldTest
{
    [Fact]
    public void Ground_is_tested_once_per_unit_walked_over_it_and_a_change_is_told_once()
    {
        Enter(Field);
        var dunes = Site(SiteKind.Event, "7");
        MoveTo(dunes);
        var steps = Druid.Object.Add(new FootStepPtcl(new ParticleGroup([]), new ParticleGroup([])));
        List<GroundType> changes = [];
        steps.OnChangeGroundType += changes.Add;
        Frames(2);

        // Rising off the ground is no step.
        MoveTo(dunes + new Vector3(0, 3, 0));
        Assert.Empty(changes);

        // At 0.9 from the start no ground has been tested; 1.2 passes one unit, so Dirt is
        // reported.
        MoveTo(dunes + ViewAxes.Offset(0, 0.9f));
        Assert.Empty(changes);
        MoveTo(dunes + ViewAxes.Offset(0, 1.2f));
        Assert.Equal([GroundType.Dirt], changes);

        // Both moves exceed one unit, yet Sand is listed once because the second finds the same
        // ground.
        MoveTo(dunes + ViewAxes.Offset(0, 10));
        MoveTo(dunes + ViewAxes.Offset(0, 11.5f));
        Assert.Equal([GroundType.Dirt, GroundType.Sand], changes);
    }
}
