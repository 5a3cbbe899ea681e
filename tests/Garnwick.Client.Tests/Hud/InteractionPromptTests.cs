/*
 * Covers the button and the note that appear when the druid comes to something he can use. One
 * test goes the whole way, from a prompt on a site through the zone's event to the manager that
 * puts up the widgets; the others build the button or the note directly, to look at its size, its
 * cool-down, its badge or its costs. The times of the player's actions come from a UserDataHelper
 * on the stage.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Hud;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Framework;
using Garnwick.Client.Managers;
using Garnwick.Client.World.Session;
using Garnwick.Client.Tests.Units;

namespace Garnwick.Client.Tests.Hud;

public sealed class InteractionPromptTests : UnitTest
{
    [Theory]
    [InlineData("TEXT_OBJECT_INFO_01")]
    [InlineData("")]
    public void ANoteUnrollsToItsOneSizeWhateverItSaysAndAnEmptyOneStillShows(string key)
    {
        var place = Stage.Add(new SceneObject("Place"));
        var text = key == "" ? "" : Localized.Text(key);
        var note = Stage.Add(new Canvas()).AddChild(new ObjectInteractionInfoPanelUI(place, eEvent.UI_MANAGEMENT_EQUIPMENT, text));
        // The note unrolls over time, so its size is read only after a second, when it has come to
        // rest.
        Seconds(1);

        var plate = (Widget)note.Find("Plate")!;
        Assert.True(plate.IsActive);
        Assert.Equal(new Vector2(631, 332), plate.Size);
    }

    [Theory]
    [InlineData(eEvent.UI_SELECT_STAGE, eEvent.UI_PANEL_SELECT_STAGE, false)]
    [InlineData(eEvent.UI_TELEPORT, eEvent.UI_PANEL_TELEPORT, false)]
    [InlineData(eEvent.UI_MAILBOX, eEvent.UI_PANEL_MAILBOX, false)]
    [InlineData(eEvent.UI_MANAGEMENT_EQUIPMENT, eEvent.UI_PANEL_EQUIPMENT, true)]
    public void OnlyAnActionWithSomethingToSayUnrollsANoteBesideItsButton(eEvent zone, eEvent action, bool noted)
    {
        Stage.Add(new Canvas()).Add(new ObjectInteractionUIManager());
        Stage.Add(new SceneObject("Site")).AddPrompt(zone, action);
        // The manager and the prompt need a frame to start before the zone's event is raised, or
        // nothing may be listening yet.
        Frames();
        EventManager.Raise(zone, true);
        Frames(2);

        Assert.Single(Stage.FindAll<ObjectInteractionButtonUI>());
        // The button appears in all four cases; the note comes only with the equipment action, the
        // one case here with a text to show.
        Assert.Equal(noted, Stage.FindAll<ObjectInteractionInfoPanelUI>().Count == 1);
    }

    [Fact]
    public void ARefillingWellGreysItsIconUnderACountDownAndTurnsWhiteWhenItEnds()
    {
        Stage.AddComponent(new UserDataHelper()).SetDateTime(UserDataHelper.Well, GameTimeManager.Instance.GetNowTime().AddSeconds(2.5));
        var well = Stage.Add(new SceneObject("Well"));
        var button = Stage.Add(new Canvas()).AddChild(
            new ObjectInteractionButtonUI(well, ObjectInteractionUIManager.Side.Right, eEvent.UI_WELL_SHOWADS, 0));
        var (icon, time) = (((ActionButton)button.Find("Interact")!).Picture, (Label)button.Find("Interact/CoolDown")!);
        Frames(2);
        // Taken while the well still refills, since the same icon and label are read again after
        // the end. With 2.5 s set and two frames gone, the time is cut to whole seconds and reads
        // 2.
        var during = (icon.Color, time.Text);

        // Three seconds outlast what is left of the 2.5, so the button has to clear the grey and
        // the text by itself.
        Seconds(3);
        Assert.Equal([(new Color(0.5f, 0.5f, 0.5f, 1), GameHelper.GetTimeToString(2, true)), (Color.White, "")], [during, (icon.Color, time.Text)]);
    }

    // Until the player has been shown the well or the waypoints, the button gives the lesson in place of the action; where there
    // is no lesson to give, a press does nothing but take the badge away.
    [Theory]
    [InlineData(eEvent.UI_WELL_SHOWADS)]
    [InlineData(eEvent.UI_PANEL_TELEPORT)]
    public void AnUntaughtWellOrWaypointDoesNotActWithoutALessonToGive(eEvent action)
    {
        var raised = 0;
        // The counter listens for the very event a working press would raise, so a count of 0
        // proves that the action was held back.
        EventManager.Listen(Stage.AddComponent(new UserDataHelper()), action, _ => raised++);
        var button = Stage.Add(new Canvas()).AddChild(
            new ObjectInteractionButtonUI(Stage.Add(new SceneObject("Site")), ObjectInteractionUIManager.Side.Right, action, 0));
        var badge = button.Find("Interact/Badge")!;
        Frames();
        // The badge must be seen before the press, or its absence afterwards would prove nothing.
        var before = badge.IsActive;

        button.OnClickCallEvent();
        Frames(2);
        Assert.Equal((true, false, 0), (before, badge.IsActive, raised));
    }

    [Fact]
    public void ACampfireListsItsCostsAsItemSlots()
    {
        var campfire = Stage.Add(new SceneObject("Campfire"));
        var button = Stage.Add(new Canvas()).AddChild(
            new ObjectInteractionButtonUI(campfire, ObjectInteractionUIManager.Side.Right, eEvent.CAMPFIRE_ACTIVE, 1));
        Frames();

        var costs = button.Find("Interact/Costs")!.GetAllInChildren<Garnwick.Client.Screens.Common.ItemSlot>();
        // The campfire asks for one kind of item, 20 of item 10001, and the exact list also rules
        // out a second slot.
        Assert.Equal([(10001, 20L)], costs.ConvertAll(slot => (slot.ItemId, slot.ItemValue)));
    }
}
