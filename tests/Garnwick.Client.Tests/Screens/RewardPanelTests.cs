/*
 * Tests the panel that presents received rewards: its pages, the list of all rewards after them,
 * the glow and count of a slot, and the chest. The tests drive it through PlayRewardAction,
 * EndRewardItem and OnClickPlayBoxOpen, with Seconds letting animations run in between. The room
 * flag and the time scale are static and outlive a test, so Dispose resets both before the base
 * cleanup.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Tests.Managers;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World;
using Garnwick.Core.Tables;
using Garnwick.GameService.Records;

namespace Garnwick.Client.Tests.Screens;

public sealed class RewardPanelTests : ManagerTest
{
    private const int Wood = 30001;
    private const int FurWeapon = 25001;


    public RewardPanelTests()
    {
        Connect();
        Spawn(new EventManager());
    }

    public override void Dispose()
    {
        RealTimeInfo.UPDATE_IS_IN_ROOM(false);
        Time.Scale = 1;
        base.Dispose();
    }

    [Fact]
    public void PlayGoesOnBehindThePanelAndThePanelPlaysWhereTimeIsStopped()
    {
        Spawn(new MapManager());
        RealTimeInfo.UPDATE_IS_IN_ROOM(true);
        // This must hold first: the claim is that the panel leaves time running in the field, so a
        // check of Time.Scale elsewhere would not show it.
        Assert.True(MapManager.Instance.IsInGameField());

        var panel = GetRewardPanel.Show(Rewards(ItemManager.Gold, Wood));
        Frames(2);
        Assert.Equal(1, Time.Scale);

        // Under a screen that has stopped the field, the pages still turn.
        Time.Scale = 0;
        Seconds(0.9);
        // Two rewards take two calls: the first moves past one page, the second past the other to
        // the list named Result.
        panel.PlayRewardAction();
        Seconds(0.9);
        panel.PlayRewardAction();
        Assert.NotNull(panel.Object.Find("Result"));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(3, 0)]
    public void OnlyAPresentationThatEndsOnItsPageRefreshesTheBadges(int count, int refreshes)
    {
        var raised = 0;
        EventManager.Listen(Spawn(new Listener()), eEvent.REFRESH_NOTICE_ICON, _ => raised++);
        var panel = GetRewardPanel.Show(Rewards(new[] { ItemManager.Gold, ItemManager.Diamond, Wood }[..count]));
        Frames();

        // Ended twice on purpose: with one reward or none the event must still be raised just
        // once. With three, the end leads to the list of all rewards and raises no refresh.
        panel.EndRewardItem();
        panel.EndRewardItem();
        Frames(2);

        Assert.Equal(refreshes, raised);
    }

    [Fact]
    public void TheListOfAllRewardsShowsItsEntriesOneAfterAnotherAtTheirSize()
    {
        var panel = GetRewardPanel.Show(Rewards(ItemManager.Gold, ItemManager.Diamond, Wood));
        Frames();
        panel.EndRewardItem();

        var result = panel.Object.Find("Result")!;
        // Entries start hidden, so inactive ones are included; otherwise the later ones would be
        // missing here.
        var entries = result.GetAllInChildren<ItemSlot>(includeInactive: true);

        // Besides the entries, the list has one control, which closes it.
        var controls = result.GetAllInChildren<Button>().Where(button => button is not ItemSlot).Select(button => button.Name);
        Assert.Equal(["Backdrop", "CloseRewards"], controls);
        Assert.Equal(3, entries.Count);
        // The checks fall at about 0.1, 0.3 and 0.5 s, when one, two and three entries are
        // showing.
        Seconds(0.1);
        Assert.Equal([true, false, false], entries.ConvertAll(entry => entry.IsActiveSelf));
        Assert.Equal(Vector3.One, entries[0].LocalScale);
        Seconds(0.2);
        Assert.Equal([true, true, false], entries.ConvertAll(entry => entry.IsActiveSelf));
        Seconds(0.2);
        Assert.All(entries, entry => Assert.Equal(Vector3.One, entry.LocalScale));
        Assert.All(entries, entry => Assert.True(entry.IsActiveSelf));
    }

    [Fact]
    public void OtherEquipmentShinesLikeTheLowestRelicAndAllElseInGold()
    {
        var lowestRelic = TableDataCustom.ItemEquipment.Values.First(row => row.EquipmentType == Items.RelicType && row.Grade == 0).Id;

        Assert.Equal(Glow(lowestRelic), Glow(FurWeapon));
        // Without this, the equality above would also hold if everything shone in gold.
        Assert.NotEqual(Inks.Gold, Glow(lowestRelic));
        Assert.Equal(Inks.Gold, Glow(Wood));

        static Color Glow(int itemId)
        {
            var slot = new GetRewardSlot();
            slot.SetItem(new ItemBaseInfo { ItemId = itemId, Value = 1 });
            return slot.Glow;
        }
    }

    [Fact]
    public void ARewardShowsItsCountOnItsIconWithNoHintsAndItsChestWaitsWhereItStands()
    {
        var panel = GetRewardPanel.Show(Rewards(Wood, ItemManager.Gold), boxId: (int)EItemBox.Normal);
        Frames();
        var chest = panel.Object.Find("Chest")!.Children.OfType<Image>().Last();
        // Read before and after 1.2 s of waiting, so an idle movement of the chest would show as a
        // changed Y.
        var standing = chest.Y;
        Seconds(1.2);
        Assert.Equal(standing, chest.Y);

        panel.OnClickPlayBoxOpen();
        Seconds(2.5);
        var page = panel.Object.Find("Rewards/Pages")!.GetAllInChildren<ItemSlot>()[0];
        Assert.Equal("5", page.Count.Text);
        var hints = new[] { "REWARD_TAP_TO_CONTINUE", "REWARD_TAP_TO_CLOSE", "REWARD_TAP_TO_OPEN" }.Select(key => Localized.Text(key));
        // Hidden labels are searched as well, and a line break in a text fails the test just as a
        // hint does.
        var texts = panel.Object.GetAllInChildren<Label>(includeInactive: true).Select(label => label.Text).ToList();
        Assert.DoesNotContain(texts, text => hints.Contains(text) || text.Contains('\n', StringComparison.Ordinal));
    }

    private static IEnumerable<ItemBaseInfo> Rewards(params int[] ids) => ids.Select(id => new ItemBaseInfo { ItemId = id, Value = 5 });

    /// <summary>
    /// An empty component that serves as the owner of the event subscription.
    /// </summary>
    private sealed class Listener : Component;
}
