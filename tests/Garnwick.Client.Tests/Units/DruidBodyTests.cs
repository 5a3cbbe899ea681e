/*
 * Checks two ways of fitting extra objects to a druid: a riding body looked up by mount item id,
 * and relic parts hung at a child path of its scene object. The first test registers templates
 * with the shared DruidObjectManager and then asks it to spawn one under a pivot. The second lets
 * EquipmentSkillObjectHelper place its parts during a frame, then destroys the helper's object and
 * looks at what became of them.
 */
using Garnwick.Testing;
using Serilog.Events;
using Garnwick.Client.Units;

namespace Garnwick.Client.Tests.Units;

public sealed class DruidBodyTests : UnitTest
{
    [Fact]
    public void No_mount_gives_no_riding_body_and_a_mount_keeps_one_entry_with_its_last_body()
    {
        var bodies = DruidObjectManager.Instance;
        Assert.False(bodies.TryGetMountDruidObject(DruidView.NoMount, out var none));
        Assert.Null(none);

        var mount = bodies.ListData[0].itemId;
        var count = bodies.ListData.Count;
        var first = new Template(() => new SceneObject("First"));
        var second = new Template(() => new SceneObject("Second"));
        bodies.AddMountPrefab(mount, first);
        // The id taken from ListData[0] is already listed, so these two calls swap its template
        // and the later one wins. The unknown id -7 adds an entry, which is why the count grows by
        // exactly one.
        bodies.AddMountPrefab(mount, second);
        bodies.AddMountPrefab(-7, first);

        Assert.Equal(count + 1, bodies.ListData.Count);
        Assert.Single(bodies.ListData, entry => entry.itemId == mount);
        var pivot = Stage.Add(new SceneObject("Pivot") { LocalPosition = new Vector3(3, 0, 4) });
        Assert.True(bodies.TryGetMountDruidObject(mount, out var rider, pivot));
        Assert.Equal("Second", rider.Name);
        Assert.Same(pivot, rider.Parent);
        Assert.Equal(pivot.Position, rider.Position);
    }

    [Fact]
    public void A_relic_part_hangs_where_its_path_leads_and_says_so_when_the_path_is_missing_and_when_it_goes()
    {
        using var log = new LogCapture(LogEventLevel.Debug);
        var druid = Stage.Add(new SceneObject("Druid"));
        var hook = druid.AddChild("Pivot").AddChild("Front");
        var (hung, lost) = (new SceneObject("Hung") { LocalScale = new Vector3(3), LocalRotation = Rotations.Yaw(40) }, new SceneObject("Lost"));
        var parts = druid.AddChild("Parts");
        parts.Add(new EquipmentSkillObjectHelper(new EquipmentObject(hung, "Pivot/Front"), new EquipmentObject(lost, "Pivot/Back")) { BuffId = 1 });
        Frames();

        // Hung at its own size and turn, whatever it was built with.
        Assert.Same(hook, hung.Parent);
        Assert.Equal((Vector3.One, Quaternion.Identity), (hung.LocalScale, hung.LocalRotation));
        Assert.False(hung.IsActiveSelf || lost.IsActiveSelf);
        Assert.Equal(["[SetEquipObjects] child is null. path : Pivot/Back"], log.Warnings);

        // The hung part sits under Front and not under Parts, so its end has to come from the
        // helper's own clean-up.
        parts.Destroy();
        Frames();
        Assert.True(hung.IsDestroyed);
        Assert.Contains("[SetEquipObjects] destroyed", log.At(LogEventLevel.Debug));
    }
}
