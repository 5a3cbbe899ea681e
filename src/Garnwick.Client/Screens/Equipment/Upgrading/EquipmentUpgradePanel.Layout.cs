/*
 * Builds the widgets of the upgrade popup once, in its constructor, and leaves them without item
 * data. From top to bottom the column holds the piece, three figures, the odds, the cost and the
 * action button. SetEquipmentItem fills them later and may do so again and again, calling
 * AddMaterialCell for each cost to be shown.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Screens.Equipment;

public sealed partial class EquipmentUpgradePanel
{
    private const float MaterialSize = 140;

    private readonly ItemSlot itemSlot;
    private readonly StatChange level;
    private readonly StatChange bonus;
    private readonly StatChange total;
    private readonly Label textUpgradeProbability;
    private readonly Label textUpgradeProbabilityPointInfo;
    private readonly Widget transItemSlotpivot;
    private readonly Label objMaxLevelMessage;
    private readonly Button btnUpgrade;
    private readonly EquipmentUpgradeResult upgradeActionPanel;

    private EquipmentUpgradePanel(ScreenWindow window)
    {
        var column = window.Body.Column(Gap.Small, stretch: true).Fitted(width: false);
        var piece = column.Box("Piece").Tall(400);
        piece.Icon(Skin.Get("portrait_equipmentkeeper"), 310).At(320, 36);
        itemSlot = piece.ItemSlot(300, name: "Piece").WithBadges().At(0, 44);
        // The piece is a single one, so its count stays hidden.
        itemSlot.Count.SetActive(false);

        var figures = column.Plate("Figures").AsColumn(0, stretch: true).Padded(Gap.Medium + Gap.Tiny, Gap.Small).Fitted(width: false);
        level = figures.AddChild(new StatChange("Level"));
        bonus = figures.AddChild(new StatChange("Bonus"));
        total = figures.AddChild(new StatChange("Total"));

        var odds = column.Plate("Odds").Tall(240);
        var chance = odds.Box().DockLeft(270, Gap.Small, Gap.Medium);
        textUpgradeProbability = chance.Label("", Styles.Outlined(84)).Named("Chance").Fill().OneLine();
        // The left inset of 300 keeps this text clear of the chance box, which is 270 wide.
        textUpgradeProbabilityPointInfo = odds.Label("", Styles.Outlined(34)).Named("Blessing").Fill(300, Gap.Small, Gap.Medium, Gap.Small);

        var cost = column.Plate("Cost").Tall(244);
        // Starts empty. SetEquipmentItem removes the old cells before it adds those of the next
        // step.
        transItemSlotpivot = cost.Box("Materials").Fill(Gap.Small, Gap.Medium, Gap.Small, Gap.Small).AsRow(Gap.Tiny, Anchor.Center, true);
        // Shares the cost plate with the materials. SetEquipmentItem shows it only when there is
        // no next step, and then the row beside it stays empty.
        objMaxLevelMessage = cost.Label(Localized.Text("POPUP_EQUIPMENT_UPGRADE_MAX"), Styles.Light).Fill(Gap.Large);

        // The caption is blank here because it depends on the step: the upgrade text while there
        // is one, MAX otherwise.
        btnUpgrade = column.Box("Action").Tall(176).TextButton("Forge", "", OnClickUpgrade, Tone.Gold)
            .Sized(640, 168).At(Anchor.Bottom, 0, -Gap.Small);
        upgradeActionPanel = EquipmentUpgradeResult.Build(window.Root);
        // Hangs on the result overlay, so it is shown and hidden together with it. Pressing it
        // hides the overlay only and leaves the popup open.
        btnUpgradeClose = ((Widget)upgradeActionPanel.Object).RoundButton("UpgradeClose", Glyphs.Close, () => upgradeActionPanel.Object.SetActive(false), Tone.Red)
            .At(Anchor.TopRight, -Gap.Large, -Gap.Huge);
    }

    /// <summary>Hides the result overlay.</summary>
    public Button btnUpgradeClose { get; }

    /// <summary>A dormant popup, for the equipment screen to adopt.</summary>
    public static EquipmentUpgradePanel Build()
    {
        var window = ScreenWindow.Dialog(nameof(EquipmentUpgradePanel), Localized.Text("POPUP_EQUIPMENT_UPGRADE_TITLE"));
        // The panel is attached to the window that it was built in, so whoever adopts the panel's
        // Object gets the whole popup.
        return window.Root.Add(new EquipmentUpgradePanel(window));
    }

    private (ItemSlot Slot, Label Count) AddMaterialCell()
    {
        // No width of its own but free to grow, so the cells share the row between them, however
        // many costs the step has.
        var cell = transItemSlotpivot.Box("Material").Wide(0).Growing();
        var slot = cell.ItemSlot(MaterialSize).At(Anchor.Top);
        // The label below shows what is held against what is needed, so the slot's own count would
        // only repeat half of it.
        slot.Count.SetActive(false);
        return (slot, cell.Label("", Styles.Outlined(40)).DockBottom(60).OneLine());
    }
}
