/*
 * Runs the cheat panel with its development switch off and on. Switched off, it must destroy
 * itself within a frame and build nothing. Switched on, it opens from its icon, and a count typed
 * into a slot must reach the item manager and come back to the input field.
 */
using Garnwick.Client.DevAids;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Managers;
using Garnwick.Client.Tests.Managers;

namespace Garnwick.Client.Tests.DevAids;

public sealed class CheatUITests : ManagerTest
{
    [Fact]
    public void WithoutTheDevelopmentSwitchThePanelIsGoneInTheFrameItIsCreated()
    {
        var panel = Stage.Add(new SceneObject("Scene")).AddChild(nameof(CheatUI)).Add(new CheatUI(isSwitchedOn: false));
        Frames(1);

        Assert.True(panel.IsDestroyed);
        Assert.Null(panel.objPanel);
    }

    [Fact]
    public void UnderTheSwitchATypedCountBecomesWhatThePlayerHolds()
    {
        Connect();
        var scene = Stage.Add(new SceneObject("Scene"));
        scene.Add(new EventManager());
        var cheats = scene.AddChild(nameof(CheatUI)).Add(new CheatUI(isSwitchedOn: true));
        Frames(1);
        Assert.Equal(CheatUI.EditedItems, cheats.cheatSlots.Select(slot => slot.itemId));
        Assert.False(cheats.objPanel!.IsActive);
        cheats.objCheatIcon!.Click();
        Assert.True(cheats.objPanel.IsActive);

        var gold = cheats.cheatSlots[0];
        // Raises the count, lowers it, repeats it unchanged and then tries a negative one, which
        // is refused: the count stays 1000 and the field goes back to it.
        foreach (var count in (long[])[1234, 1000, 1000, -5])
        {
            gold.OnSubmit(count.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // Gives the change time to be answered before the count is read.
            Seconds(0.5);
            Assert.Equal(count < 0 ? 1000 : count, ItemManager.Instance.GetCount(ItemManager.Gold));
            Assert.Equal($"{ItemManager.Instance.GetCount(ItemManager.Gold)}", gold.inputField.Text);
        }

        // Loads the items again: the typed count must outlast a reload and not merely sit in the
        // client's memory.
        Managers.ItemManager.LoadItem(Succeeds);
        Seconds(0.5);
        Assert.Equal(1000, ItemManager.Instance.GetCount(ItemManager.Gold));
    }
}
