/*
 * Puts one cheat slot on a canvas, shows an item in it and submits typed text, then checks the
 * shown count and note and what the callback received.
 */
using Garnwick.Client.DevAids;
using Garnwick.Client.Tests.Foundation;

namespace Garnwick.Client.Tests.DevAids;

public sealed class CheatItemSlotTests : ShippedTablesTest
{
    [Theory]
    [InlineData(10002, "1500", "(유료)", "5000000000", 5_000_000_000)]
    [InlineData(10011, "0", "", "abc", 0)]
    public void ItShowsWhatIsHeldAndHandsOnWhatIsTyped(int itemId, string held, string note, string typed, long count)
    {
        // Only the first row's item is owned; the other must show 0. Typed counts are long, since
        // 5000000000 does not fit an int, and text that is no number hands on 0.
        Own(10002, 1500);
        var slot = CheatItemSlot.AddTo(Stage.Add(new Canvas("Cheats")));
        (int, long) submitted = default;
        slot.onSubmitAction = (id, value) => submitted = (id, value);

        slot.SetItem(itemId);
        slot.OnSubmit(typed);

        Assert.Equal((held, note), (slot.inputField.Text, slot.textSubMessage.Text));
        Assert.Equal((itemId, count), submitted);
    }
}
