/*
 * Checks the body mass that a druid's behaviour gives its followers by their place in the list,
 * and that the places close up when one leaves.
 */
using Garnwick.Client.Units;

namespace Garnwick.Client.Tests.Units;

public sealed class DruidLeadTests : UnitTest
{
    [Fact]
    public void Followers_weigh_by_rank_of_six_and_a_removed_one_moves_the_rest_up()
    {
        var druid = Druid();
        var herd = Enumerable.Range(0, 13).Select(i => Animal(Rabbit, 1 + i, 0, druid)).ToList();
        var mind = (DruidBehaviour)druid.Behaviour;

        Assert.Equal(13, mind.FollowerCount);
        float[] Masses() => [.. mind.ListFollowerUnits.Select(unit => unit.Body.Mass)];
        Assert.Equal([.. Enumerable.Repeat(0.01f, 6), .. Enumerable.Repeat(1f, 6), 100f], Masses());

        // With thirteen followers the last stands alone in the third rank at mass 100. Once the
        // first leaves, it becomes the twelfth and drops to mass 1.
        herd[0].Behaviour.ChangeOwner(null);
        Assert.Equal([.. Enumerable.Repeat(0.01f, 6), .. Enumerable.Repeat(1f, 6)], Masses());
    }
}
