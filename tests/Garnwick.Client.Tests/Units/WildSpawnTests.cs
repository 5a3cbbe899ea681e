/*
 * Puts a spawner with a fixed table row beside seven rabbits, pumps frames for the manager to act,
 * and counts the living in the manager's own list before and after one is destroyed.
 */
using Garnwick.Client.RealTime;
using Garnwick.Client.Units;
using Garnwick.Core.Tables.Rows;

namespace Garnwick.Client.Tests.Units;

public sealed class WildSpawnTests : UnitTest
{
    // With room for 10 and groups of up to 4, a new group waits while 7 live and comes once at most 6 remain.
    [Fact]
    public void A_kind_sends_its_next_group_only_when_a_whole_group_would_fit_under_its_cap()
    {
        var rabbits = Enumerable.Range(0, 7).Select(index => Animal(Rabbit, 40 + (3 * index), 40)).ToList();
        var spawner = Spawn(new AnimalSpawnManager());
        // Minimum and maximum are both 4, and tame and hero chances are zero, so nothing random
        // can alter the size of a group and exact counts can be asserted.
        spawner.SpawnCoroutineControll(RealTimeNetwork.SessionId, new TDataMonsterSpawn
        {
            Areaidx = 77,
            AnimalCommunity = [Rabbit],
            AnimalCountMin = [4],
            AnimalCountMax = [4],
            TameCountMin = [0],
            TameCountMax = [0],
            RegenerationCount = [10],
            RegenerationTime = [1],
            HeroPercentage = [0],
            HeroLimit = [0],
            HeroPercentageNight = [0],
            HeroLimitNight = [0],
        });
        Pump(frames: 180);
        Assert.Equal(7, Rabbits());

        rabbits[0].Object.DestroyNow();
        Pump(frames: 180);
        Assert.Equal(10, Rabbits());

        // Destroyed animals are left out, so the count holds even while the list still carries
        // them.
        int Rabbits() => Manager.UnitWildAnimalList.Count(unit => unit is AnimalView { AnimalId: Rabbit, IsDestroyed: false });
    }
}
