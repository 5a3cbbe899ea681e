/*
 * Builds the two forms of the cell and keeps the widgets that SetData fills in. BuildTile and
 * BuildCard make the widget first and then add the component to it, and the constructor that fits
 * wires the presses to the OnClick methods. Only a card has details; where that is null the cell
 * is a bare tile, and work on titles, steps or quests has to be skipped.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Screens.Equipment;

public sealed partial class EquipmentSlot
{
    public const float TileSize = 190;

    private const float ButtonWidth = 260;

    // Defeat, then tame.
    private static readonly Sprite[] QuestTypeIcons = [Glyphs.Sword, Glyphs.Heart];

    private readonly Details? details;
    private readonly Widget objFocusOutline;
    private readonly Widget objNotiIcon;

    /// <summary>
    /// The tile itself is the button here, so a press on it goes to OnClickSlot and not to
    /// OnClickEquip.
    /// </summary>
    private EquipmentSlot(ItemSlot tile)
    {
        itemSlot = tile.WithBadges().OnClick(OnClickSlot);
        objFocusOutline = tile.Focus;
        objNotiIcon = tile.Badge().Hidden();
    }

    /// <summary>
    /// The card takes the press for OnClickSlot, while the tile inside it is a button of its own
    /// that goes to OnClickEquip.
    /// </summary>
    private EquipmentSlot(Button card)
    {
        itemSlot = card.ItemSlot(172, OnClickEquip, "Equip").WithBadges().At(Anchor.Left, Gap.Small + 4, 4);
        details = new Details(card.OnClick(OnClickSlot), OnClickUpgrade, OnClickUnlock);
        objFocusOutline = card.FocusRing();
        objNotiIcon = card.Badge().CenteredOn(Anchor.Right, -Gap.Large, 52).Hidden();
    }

    public ItemSlot itemSlot { get; }

    /// <summary>The cell itself: its card, or for a bare tile the tile.</summary>
    public Widget Frame => details?.Card ?? itemSlot;

    public static EquipmentSlot BuildTile(SceneObject parent, string name, float size = TileSize)
    {
        var tile = parent.ItemSlot(size, name: name);
        return tile.Add(new EquipmentSlot(tile));
    }

    public static EquipmentSlot BuildCard(SceneObject parent, string name)
    {
        var card = parent.CardButton(name).Sized(1026, 212);
        return card.Add(new EquipmentSlot(card));
    }

    /// <summary>What a card has beyond a tile. Of its two buttons and its quest, one shows at a time.</summary>
    private sealed class Details
    {
        public Details(Button card, Action onUpgrade, Action onUnlock)
        {
            Card = card;
            // Keeps 212 units free on the left for the tile of 172, and on the right the width of
            // a step button with a gap.
            var texts = card.Box("Texts").Fill(212, Gap.Medium, ButtonWidth + Gap.Large, Gap.Medium + 4);
            Title = texts.Label("", Styles.Heading with { Size = 44 }).DockTop(68).Aligned(Anchor.Left).OneLine();
            Info = texts.Label("", Styles.Body with { Size = 38 }).DockBottom(96).Aligned(Anchor.Left);
            // BonusTexts.Sentence writes sprite number 0, which is looked up in this array.
            Info.InlineSprites = BonusTexts.Arrow;
            Upgrade = StepButton("Upgrade", Localized.Text("POPUP_EQUIPMENT_UPGRADE_BTN"), onUpgrade, Tone.Green);
            Unlock = StepButton("Unlock", Localized.Text("POPUP_EQUIPMENT_UNLOCK_BTN"), onUnlock, Tone.Gold);
            Quest = card.Well("Quest").Sized(ButtonWidth, 164).At(Anchor.Right, -Gap.Medium, 4);
            TargetIcon = Quest.Icon(null, 116).At(Anchor.Top, 28, -4);
            QuestTypeIcon = Quest.Icon(null, 68).At(Anchor.Top, -68, -28);
            UnlockCount = Quest.Label("", Styles.LightSmall).DockBottom(52, Gap.Tiny).OneLine();
        }

        public Button Card { get; }
        public Label Title { get; }
        public Label Info { get; }
        public Button Upgrade { get; }
        public Button Unlock { get; }
        public Widget Quest { get; }
        public Image TargetIcon { get; }
        public Image QuestTypeIcon { get; }
        public Label UnlockCount { get; }

        /// <summary>
        /// SetData begins with this, so a card given another item does not keep the step of the
        /// last one, and an id missing in the tables shows none.
        /// </summary>
        public void HideSteps() => Array.ForEach([Upgrade, Unlock, Quest], step => step.SetActive(false));

        private Button StepButton(string name, string caption, Action onClick, Tone tone) =>
            Card.TextButton(name, caption, onClick, tone).Compact(ButtonWidth).At(Anchor.Right, -Gap.Medium)
                .With(button => button.Caption!.OneLine());
    }
}
