/*
 * Checks the records built from a unit: one damaged to exactly 0 health is reported as Die with
 * empty, non-null lists, and the sync data of a dead animal carries -1 for kind and owner.
 */
namespace Garnwick.GameRoom.Tests;

/// <summary>How a unit's status and buffs are put into the records that travel.</summary>
public sealed class UnitMessageTests : RoomTest
{
    [Fact]
    public void AUnitWithoutBuffsAtNoHealthIsReportedDeadWithEmptyLists()
    {
        var unit = new AnimalStatus(8, Rabbit);
        unit.SetHealth(50);
        // The blow equals the health, so 50 - 50 = 0 tests the boundary.
        unit.Damage(50);

        var status = unit.ToStatusData();
        Assert.Equal(UnitState.Die, status.TargetState);
        Assert.Empty(status.ListBuff);
        Assert.Empty(status.MapBuffValue);
        Assert.Empty(unit.ToUnitBuffs().ListBuff);
    }

    [Fact]
    public void ADeadAnimalReachesAJoinerWithoutKindOwnerOrHealth()
    {
        var dead = UnitMessages.DeadAnimalSyncData(12);

        Assert.Equal((12, -1, -1, 1, false), (dead.RvId, dead.AnimalId, dead.OwnerRvId, dead.TeamFlag, dead.IsCanTame));
        Assert.Equal(new UnitHealthStatus(), dead.Health);
    }
}
