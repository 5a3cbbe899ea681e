using Garnwick.Client.Screens.Animals;
using Garnwick.Client.Tests.Foundation;
using Garnwick.Client.Tutorial;

namespace Garnwick.Client.Tests.Tutorial;

public sealed class TutorialObjectTests : ShippedTablesTest
{
    private const int Rabbit = 10001;
    private const int Fox = 10002;

    [Fact]
    public void CountedAnimalsFillTheSlotsInOrderAsNotYetOwnedAndLeaveTheRestAsTheyWere()
    {
        var row = Stage.Add(new Widget("Row"));
        var step = row.Add(new TutorialObject { id = 1, SlotRow = row });
        step.InitAnimalSlots(4);

        step.SetAnimalCount(new Dictionary<int, int> { [Fox] = 1 });
        var slots = row.GetAllInChildren<AnimalSlot>();
        Assert.Equal([Fox, 0, 0, 0], slots.Select(slot => slot.AnimalId));

        // More animals than slots: every slot is filled and the rest are left out.
        step.SetAnimalCount(new Dictionary<int, int> { [Fox] = 2, [Rabbit] = 5 });
        Assert.Equal([Fox, Fox, Rabbit, Rabbit], slots.Select(slot => slot.AnimalId));
        Assert.All(slots, slot => Assert.False(slot.IsUnlock));
    }
}
