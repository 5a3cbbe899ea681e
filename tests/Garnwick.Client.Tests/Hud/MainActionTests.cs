using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Hud;
using Garnwick.Client.Tests.Units;

namespace Garnwick.Client.Tests.Hud;

public sealed class MainActionTests : UnitTest
{
    [Fact]
    public void EveryPlaceTheDruidEntersPutsItsScreenOnTheButtonWhateverIsLockedAndTheTameButtonKeepsItsColour()
    {
        var actions = MainActionButton.AddTo(Stage.Add(new Canvas()));
        var (main, tame) = ((ActionButton)actions.Object.Find("Buttons/MainAction")!, (ActionButton)actions.Object.Find("Buttons/Corpse/TameNearest")!);
        Frames();

        var shown = new List<bool>();
        foreach (var zone in new[] { eEvent.UI_MANAGEMENT_RAID, eEvent.UI_MANAGEMENT_ANIMAL_NORMAL })
        {
            actions.CheckUI(zone, true);
            shown.Add(main.IsActiveSelf);
            actions.CheckUI(zone, false);
        }

        EventManager.Raise(eEvent.ITEM_REFRESH_CHARACTER);
        Frames(2);
        Assert.Equal([true, true], shown);
        Assert.Equal(Color.White, tame.Picture.Color);
    }

    [Fact]
    public void BelowTheWorldsNothingShowsUntilOneIsChosenAndThenTheJoinButton()
    {
        var panel = Stage.Add(WorldSelectPanel.Build()).Get<WorldSelectPanel>()!;
        Frames(2);
        var foot = panel.JoinButton.Parent!;
        Assert.DoesNotContain(foot.Children, child => child.IsActiveSelf);

        var world = panel.WorldButtons[0];
        world.Click();
        Assert.Equal([panel.JoinButton], foot.Children.Where(child => child.IsActiveSelf));
    }
}
