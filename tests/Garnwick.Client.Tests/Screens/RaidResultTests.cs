/*
 * Gives the raid result panel a cleared raid with a chosen list of dropped items, then reads back
 * the item slots, the note about missing rewards and the clear time.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Screens.Raids;
using Garnwick.Client.Tests.Units;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Tests.Screens;

public sealed class RaidResultTests : UnitTest
{
    private const int Ticket = 10005;
    private const int BoughtTicket = 10006;

    // Tickets are counters (sub-types 1005 and 1008) and get no slot; the others are numbered among the slots shown. The
    // note that nothing could be won today is for an empty list only.
    [Theory]
    [InlineData(new[] { Ticket, 10001, BoughtTicket, 10003 }, "itemslot_01:10001 itemslot_02:10003", false)]
    [InlineData(new[] { Ticket }, "", false)]
    [InlineData(new int[0], "", true)]
    public void AClearShowsItsLootWithoutCountersAndSaysSoOnlyWhenTheListIsEmpty(int[] items, string slots, bool isNoRewardShown)
    {
        var result = new BossRaidResultResponse { Clear = true, ClearTotalTime = 125.7, RewardItem = new() };
        foreach (var item in items)
            result.RewardItem.ListAddItem.Add(new DropItem { ItemId = item, ItemValue = 3 });
        var panel = BossRaidResultPanel.Build();
        Stage.Add(panel.Object);
        Frames();

        panel.SetResult(result);
        Frames(2);

        // From 10005, 10001, 10006, 10003 the two tickets drop out and the rest become itemslot_01
        // and itemslot_02, without gaps in the numbers.
        var shown = panel.Object.GetAllInChildren<ItemSlot>().Select(slot => $"{slot.Name}:{slot.ItemId}");
        var labels = panel.Object.GetAllInChildren<Label>().Select(label => label.Text).ToList();
        Assert.Equal(slots, string.Join(' ', shown));
        // A list holding just a ticket shows neither slot nor note, because the note depends on
        // the list received and not on the slots shown.
        Assert.Equal(isNoRewardShown, labels.Contains(Localized.Text("POPUP_RAID_RESULT_NO_REWARD")));
        // 125.7 s is two minutes and five whole seconds; the fraction is dropped.
        Assert.Contains("2 : 5", labels);
    }
}
