/*
 * Checks the equipment screen with its upgrade, combining and result panels against a connected
 * session. The constructor connects and spawns the event manager before each test, as the panels
 * read the player's items and outfit from the managers. A test then builds a panel on the stage,
 * lets frames pass, acts through the panel's methods or a named button, and looks widgets up by
 * type, name or text. Expected values are taken from the worn outfit and the tables, so the outfit
 * must hold at least one piece that is not a relic.
 */
using System.Globalization;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Foundation.Helpers;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Equipment;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Tests.Managers;
using Garnwick.Core.Tables;
using Garnwick.Engine.Audio;

namespace Garnwick.Client.Tests.Screens;

public sealed class EquipmentScreenTests : ManagerTest
{
    public EquipmentScreenTests()
    {
        Connect();
        Spawn(new EventManager());
    }

    [Fact]
    public void AWornPiecesBonusReadsAsItsSentenceAlone()
    {
        var screen = Stage.Add(EquipmentManagementPanel.Build()).Get<EquipmentManagementPanel>()!;
        Frames(2);
        screen.ChangeTab(EquipmentManagementPanel.SkinTab);
        Frames();

        // Relics are left out. The colour tag goes round the literal "{0}%" before Format fills in
        // the 1, because afterwards there is no placeholder left to find.
        string[] expected = [.. Outfit.Worn.Where(worn => worn.equipType != Items.RelicType).Select(worn => string.Format(
            CultureInfo.InvariantCulture,
            Localized.Text($"POPUP_EQUIPMENT_TYPE_BUFF_ADDTIVEDAMAGE_{TableDataCustom.ItemEquipment[worn.equipItemId].UpgradeType}")
                .Replace("{0}%", "<color=#E2C489>{0}%</color>"),
            "1"))];
        // The bonus labels are recognised by their colour tag. Comparing whole texts in order
        // means that a level or a name added to the sentence fails the test.
        var bonuses = Stage.FindAll<Label>().FindAll(label => label.Text.Contains("#E2C489", StringComparison.Ordinal));
        // Two empty lists would compare equal, so there must be something to expect.
        Assert.NotEmpty(expected);
        Assert.Equal(expected, bonuses.ConvertAll(label => label.Text));
    }

    [Fact]
    public void AnEmptyPlaceOnTheDruidShowsNoItem()
    {
        var screen = Stage.Add(EquipmentManagementPanel.Build()).Get<EquipmentManagementPanel>()!;
        Frames(2);

        // An empty place may still draw a frame or a background, so its images are compared with
        // the set of equipment icons. OfType drops the rows for which no icon is found.
        var icons = TableDataCustom.ItemEquipment.Values.Select(row => Items.Icon(row.Id)).OfType<Sprite>().ToHashSet();
        var empty = screen.Object.GetAllInChildren<EquippedItemSlot>().FindAll(slot => slot.EquippedItemId == EquippedItemSlot.Empty);
        Assert.NotEmpty(empty);
        Assert.All(empty, slot => Assert.DoesNotContain(
            slot.GetAllInChildren<Image>(),
            image => image.IsActive && image.Sprite is { } sprite && icons.Contains(sprite)));
    }

    [Fact]
    public void TheUpgradeShowsItsBlessingAsALineAlone()
    {
        var piece = Outfit.Worn.First(worn => worn.equipType != Items.RelicType).equipItemId;
        var panel = EquipmentUpgradePanel.Build();
        Stage.Add(panel.Object);
        panel.SetEquipmentItem(piece);
        Frames();

        // Inactive children are searched too, so a progress bar that is merely hidden fails as
        // well.
        Assert.Empty(panel.Object.GetAllInChildren<Bar>(includeInactive: true));
        Assert.Single(Stage.FindAll<Label>(), label => label.Name == "Blessing");
    }

    [Fact]
    public void TheCombiningAltarHoldsOnlyTheThreeChosenRelics()
    {
        var screen = Stage.Add(EquipmentManagementPanel.Build()).Get<EquipmentManagementPanel>()!;
        Frames(2);
        screen.OnClickCombine();
        Frames(2);

        var altar = Stage.FindAll<RelicCombinePanel>().Single().Object.GetAllInChildren<Showcase>().Single();
        // Hidden slots count here, so a fourth place on the altar, such as one for the result,
        // would show up in the list even while inactive.
        Assert.Equal(["Chosen 0", "Chosen 1", "Chosen 2"], altar.GetAllInChildren<Slot>(includeInactive: true).ConvertAll(slot => slot.Name));
    }

    [Fact]
    public void CombiningWithTooFewRelicsOnlySaysSoWithoutTheButtonsSound()
    {
        var sound = GameSoundManager.Instance;
        // The real clips are loaded so that a button's sound could play at all; without them the
        // silence checked below would mean nothing.
        sound.Clips = AudioClips.Shipped;
        var screen = Stage.Add(EquipmentManagementPanel.Build()).Get<EquipmentManagementPanel>()!;
        Frames(2);
        screen.OnClickCombine();
        Frames(2);
        // Silences whatever opening the panels started, so that an effect heard after the press
        // must come from the press.
        sound.StopAllEffect();

        Click("Fuse");

        Assert.Contains(Stage.FindAll<Label>(), label => label.Text == Localized.Text("ALERT_SYSTEM_NO_CONSUME_COMBINE"));
        Assert.DoesNotContain(Stage.FindAll<AudioSource>(), source => source.IsPlaying && source.Group == AudioGroup.Effects);
    }

    [Fact]
    public void AResultSaysOnlyAtItsEndThatAPressClosesIt()
    {
        var piece = Outfit.Worn.First(worn => worn.equipType != Items.RelicType).equipItemId;
        var panel = EquipmentUpgradePanel.Build();
        Stage.Add(panel.Object);
        // The lookups include inactive widgets, so they work before any result has been shown.
        var overlay = panel.Object.GetInChildren<EquipmentUpgradeResult>(includeInactive: true)!;
        var hint = overlay.Object.GetAllInChildren<Label>(includeInactive: true).Single(label => label.Name == "Hint");
        overlay.SetResult(isSuccess: false, piece, 1);

        Seconds(1.2);
        Assert.True(Stage.FindAll<Button>().Exists(button => button.Name == "Skip"));
        Assert.Equal("", hint.Text);

        // Skipping moves the overlay to its end, where the button is already called "Continue" 0.6
        // seconds later while the hint is still empty. The hint follows within the next two
        // seconds, so the button's name is no sign that the hint is out.
        overlay.SkipCombineAction();
        Seconds(0.6);
        Assert.True(Stage.FindAll<Button>().Exists(button => button.Name == "Continue"));
        Assert.Equal("", hint.Text);

        Seconds(2);
        Assert.Equal(Localized.Text("POPUP_EQUIPMENT_RESULT_CONTINUE"), hint.Text);
    }

    [Fact]
    public void AtTheLastLevelTheChanceReadsADashInTheColourItLastHad()
    {
        var piece = Outfit.Worn.First(worn => worn.equipType != Items.RelicType).equipItemId;
        // This is the player's own record and not a copy for the test, so changes to it reach the
        // panel at the next SetEquipmentItem.
        var owned = ItemManager.Instance.GetItemInfo(piece)!;
        var panel = EquipmentUpgradePanel.Build();
        Stage.Add(panel.Object);
        var chance = Stage.FindAll<Label>().Single(label => label.Name == "Chance");

        owned.UpgradePoint = 100;
        panel.SetEquipmentItem(piece);
        Assert.Equal(("100%", ColorUtil.GetColor(238, 183, 71, 255)), (chance.Text, chance.Color));

        // The points stay at 100, so the level alone turns the text into a dash. The earlier call
        // must come first, since it sets the colour that this one leaves alone.
        owned.ItemLevel = TableDataCustom.ItemEquipment[piece].MaxLevel;
        panel.SetEquipmentItem(piece);
        Assert.Equal(("- %", ColorUtil.GetColor(238, 183, 71, 255)), (chance.Text, chance.Color));
    }
}
