namespace Garnwick.GameRoom.Tests;

/// <summary>How a unit's status and buffs are put into the records that travel.</summary>
public sealed class UnitMessageTests : RoomTest
{
    [Fact]
    public void TheFullStatusListsABuffOncePerStackAndTheBuffRecordOnce()
    {
        var unit = new AnimalStatus(7, Rabbit);
        unit.SetHealth(120);
        unit.DicBuffDic[30101] = 3;
        unit.DicBuffDic[90011] = 1;

        var status = unit.ToStatusData();
        Assert.Equal(7, status.RvId);
        Assert.Equal([30101, 30101, 30101, 90011], status.ListBuff);
        Assert.Equal(3, status.MapBuffValue[30101]);
        Assert.Equal(1, status.MapBuffValue[90011]);
        Assert.Equal(UnitState.Alive, status.TargetState);
        Assert.Equal((120, 120), (status.Health.HealthCurr, status.Health.HealthMax));

        var buffs = unit.ToUnitBuffs();
        Assert.Equal(7, buffs.RvId);
        Assert.Equal([30101, 90011], buffs.ListBuff);
        Assert.Equal(3, buffs.MapBuffValue[30101]);
    }

    [Fact]
    public void AUnitWithoutBuffsAtNoHealthIsReportedDeadWithEmptyLists()
    {
        var unit = new AnimalStatus(8, Rabbit);
        unit.SetHealth(50);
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
