namespace Garnwick.GameRoom.Tests;

/// <summary>Requests that find nothing to do are still answered once, with a bare success, and change nothing.</summary>
public sealed class PlainAnswerTests : RoomTest
{
    private static readonly ResponseMessage Plain = new();

    [Fact]
    public void RemovingNothingStillTellsEveryoneOnceAndInOrder()
    {
        Enter();

        // An empty list is echoed as an empty removal, vanishing in place.
        Assert.Equal(new DeleteAnimalResponse { Result = Plain }, Ask<DeleteAnimalResponse>(new DeleteAnimalRequest()));

        // Clearing a room without animals: the empty removal first, then the all-clear.
        Send(new DeleteAnimalAllRequest());
        AssertSeen(DeleteAnimalRes, DeleteAnimalAllRes);
        Assert.Equal(new DeleteAnimalResponse { Result = Plain }, Assert.Single(Seen<DeleteAnimalResponse>()));
        Assert.Equal(new DeleteAnimalAllResponse { Result = Plain }, Assert.Single(Seen<DeleteAnimalAllResponse>()));

        // A druid removed twice: the second removal is a success too.
        var druid = Druid();
        Send(new DeleteDruidRequest { RvId = druid.RvId });
        Assert.Equal(new DeleteDruidResponse { Result = Plain }, Ask<DeleteDruidResponse>(new DeleteDruidRequest { RvId = druid.RvId }));
        Assert.Empty(Room.DicDruidStatus);
    }

    [Fact]
    public void ADruidTheRoomHoldsAlreadyIsAnsweredWithNothingButSuccess()
    {
        var druid = Druid();
        druid.BonusSlotCount = 2;
        var again = new GenerateDruidRequest { RvId = druid.RvId, BonusAnimalSlotCount = 7, ListEquipItem = { new EquipItem { ItemId = 1, ItemLevel = 1 } } };

        Assert.Equal(new GenerateDruidResponse { Result = Plain }, Ask<GenerateDruidResponse>(again));
        Assert.Same(druid, Room.DicDruidStatus[druid.RvId]);
        Assert.Equal(2, druid.BonusSlotCount);
        Assert.Empty(druid.ListEquipItem);

        // A ghost under a living druid's id is only acknowledged, and an update of a druid the room lacks likewise.
        var ghost = new GenerateGhostDruidRequest { RvId = druid.RvId, ListEquipItem = { new EquipItem { ItemId = 1, ItemLevel = 1 } } };
        Assert.Equal(new GenerateGhostDruidResponse { Result = Plain }, Ask<GenerateGhostDruidResponse>(ghost));
        Assert.Equal(new UpdateDruidDataResponse { Result = Plain }, Ask<UpdateDruidDataResponse>(new UpdateDruidDataRequest { RvId = NewRvId() }));
    }

    [Fact]
    public void TakingABuffOffRemovesOneStackAndTheLastStackRemovesTheBuff()
    {
        var druid = Druid();
        druid.DicBuffDic[7] = 2;
        druid.DicBuffDic[8] = 1;

        var first = Assert.Single(Ask<UpdateUnitBuffResponse>(new RemoveUnitBuffRequest { TargetRvId = druid.RvId, RemoveBuffId = 8 }).UnitBuffList);
        Assert.Equal([7], first.ListBuff);
        Assert.Equal([(7, 2)], first.MapBuffValue.Select(entry => (entry.Key, entry.Value)));

        var second = Assert.Single(Ask<UpdateUnitBuffResponse>(new RemoveUnitBuffRequest { TargetRvId = druid.RvId, RemoveBuffId = 7 }).UnitBuffList);
        Assert.Equal([7], second.ListBuff);
        Assert.Equal([(7, 1)], second.MapBuffValue.Select(entry => (entry.Key, entry.Value)));

        var last = Assert.Single(Ask<UpdateUnitBuffResponse>(new RemoveUnitBuffRequest { TargetRvId = druid.RvId, RemoveBuffId = 7 }).UnitBuffList);
        Assert.Equal((druid.RvId, 0, 0), (last.RvId, last.ListBuff.Count, last.MapBuffValue.Count));
    }
}
