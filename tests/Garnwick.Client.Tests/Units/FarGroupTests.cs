/*
 * Checks which animals AnimalSpawnManager.FindFarGroups collects for removal, given the living
 * scene and a list of druids. A case places or alters one member of a group of three, the scan is
 * run to its end, and the collected ids are compared with the whole group or with nothing.
 */
using Garnwick.Client.Units;
using Garnwick.Protocol;

namespace Garnwick.Client.Tests.Units;

public sealed class FarGroupTests : UnitTest
{
    public enum Case
    {
        Straggler,
        Body,
        Fighting,
        JustThirty,
        OnScreenWithEveryDruidDead,
        Vanishing,
    }

    [Theory]
    [InlineData(Case.Straggler, true)]
    [InlineData(Case.Body, true)]
    [InlineData(Case.Fighting, true)]
    [InlineData(Case.JustThirty, false)]
    [InlineData(Case.OnScreenWithEveryDruidDead, true)]
    [InlineData(Case.Vanishing, true)]
    public void An_animal_out_of_sight_and_far_from_every_druid_takes_its_whole_group(Case @case, bool isTaken)
    {
        var druid = Druid();
        // At (-60, 60) the odd one is far off and out of sight; at (30, 0) it is out of sight but
        // still near enough to save its group.
        var (x, z) = @case switch
        {
            Case.JustThirty => (30f, 0f),
            Case.OnScreenWithEveryDruidDead => (1f, 1f),
            _ => (-60f, 60f),
        };
        var leader = Animal(Rabbit, 2, 0);
        var mate = Animal(Rabbit, 3, 0, leader);
        var odd = Animal(Rabbit, x, z, leader);
        // Belongs to no group and stands by the druid, so it is taken only in the case where the
        // druid is dead.
        var alone = Animal(Rabbit, 0, 2);
        Assert.Equal(@case == Case.OnScreenWithEveryDruidDead, UnitSpace.IsOnScreen(odd.Position));

        if (@case == Case.Body)
            odd.ApplyAttackPacket(Blow(odd, 0));
        if (@case == Case.Fighting)
            ((AnimalBehaviour)leader.Behaviour).SetTargetForce(druid, 60);
        if (@case == Case.OnScreenWithEveryDruidDead)
            druid.ApplyAttackPacket(Blow(druid, 0));
        if (@case == Case.Vanishing)
            odd.StartDisappear(null, DisappearType.None);

        HashSet<int> far = [];
        // The scan is an enumerator that fills the set as it advances, so it must be stepped to
        // its end before the set is read.
        for (var scan = AnimalSpawnManager.FindFarGroups([druid], far); scan.MoveNext();)
        {
        }

        int[] group = [leader.RvId, mate.RvId, odd.RvId];
        int[] all = @case == Case.OnScreenWithEveryDruidDead ? [.. group, alone.RvId] : group;
        Assert.Equal(isTaken ? all.Order() : [], far.Order());
    }
}
