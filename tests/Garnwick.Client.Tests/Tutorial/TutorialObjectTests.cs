using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Animals;
using Garnwick.Client.Screens.Kit;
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
        var step = row.Add(new TutorialObject { id = 1, SlotRow = row, textPCost = row.Label("", Styles.Body) });

        // The animal on sale is not drawn into the counting slots: they start empty.
        var onSale = AnimalSlot.Build(Stage.Add(new Widget("Shop")), "On sale", 100);
        onSale.SetAnimal(Fox, isUnlock: true);
        step.SetAnimalSlot(onSale, 120, buy: true);
        Assert.Equal("<sprite=0> 120 " + Localized.Text("POPUP_ANIMAL_SHOP_BTN_BUY"), step.textPCost!.Text);
        step.InitAnimalSlots(4);

        step.SetAnimalCount(new Dictionary<int, int> { [Fox] = 1 });
        var slots = row.GetAllInChildren<AnimalSlot>();
        Assert.Equal([Fox, 0, 0, 0], slots.Select(slot => slot.AnimalId));

        // More animals than slots: every slot is filled and the rest are left out.
        step.SetAnimalCount(new Dictionary<int, int> { [Fox] = 2, [Rabbit] = 5 });
        Assert.Equal([Fox, Fox, Rabbit, Rabbit], slots.Select(slot => slot.AnimalId));
        Assert.All(slots, slot => Assert.False(slot.IsUnlock));
    }

    /// <summary>Stepping on the animal pad ends the walking hint, whatever the event carries, and only the first time.</summary>
    [Fact]
    public void TheWalkingHintEndsOnTheFirstStepOnTheAnimalPad()
    {
        Spawn(new EventManager());
        var root = Stage.Add(new Widget("Step"));
        var hint = root.Box("Hint").Hidden();
        var step = root.Add(new TutorialObject { id = 1, objTouchPad = hint });

        step.SetTouchPadForAnimalNormal();
        Assert.True(hint.IsActiveSelf);
        EventManager.Raise(eEvent.UI_MANAGEMENT_ANIMAL_NORMAL, false);
        Frames();
        Assert.False(hint.IsActiveSelf);

        hint.SetActive(true);
        EventManager.Raise(eEvent.UI_MANAGEMENT_ANIMAL_NORMAL, true);
        Frames();
        Assert.True(hint.IsActiveSelf);
    }
}
