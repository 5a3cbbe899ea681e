/*
 * Builds the hero card: the picture at the left, a middle area, and a column for the buttons at
 * the right. BuildCard makes the pressable card and attaches the component, whose constructor lays
 * out the parts. Several parts share one place, and the other half of the class decides by
 * ownership or by a press which of them is seen.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Screens.Animals;

public sealed partial class AnimalHeroListSlot
{
    private const float CardHeight = 256;
    private const float PictureSize = 212;
    private const float ButtonWidth = 260;
    private const float StarSize = 60;

    private readonly Widget objFocus;
    private readonly Widget objEquipped;
    private readonly Widget objGroupNormal;
    private readonly Widget objLockKillInfo;
    private readonly Widget transPivotStar;
    private readonly Bar objGaugeQuest;
    private readonly Label textName;
    private readonly Label textContent;
    private readonly Captioned textHpValue;
    private readonly Captioned textAtkValue;
    private readonly Button btnInfoToggle;
    private readonly Button btnObjUpgrade;
    private readonly Button btnObjUnlock;

    /// <summary>
    /// The slot handed to the base class is only the picture; the card around it is a separate
    /// button with its own press.
    /// </summary>
    private AnimalHeroListSlot(Button card)
        : base(card.Slot("Equip", PictureSize).At(Anchor.Left, Gap.Medium - 4, 4))
    {
        // A press on the card, off its buttons, turns it between its figures and its ability.
        Card = card.OnClick(OnClickToggleInfo);
        Frame.ShowsState = false;
        objEquipped = Frame.Mark(Glyphs.Check, Tone.Green);

        var middle = card.Box("Middle").Fill(PictureSize + Gap.Large, Gap.Small, ButtonWidth + Gap.Large, Gap.Medium + 4);
        // Starts hidden while the figures start visible. The toggle flips both, so they must begin
        // as opposites or they would show together.
        textContent = middle.Label("", Styles.Small with { Color = Inks.Text }).Fill().Aligned(Anchor.Left).Hidden();
        objGroupNormal = middle.Box("Figures").Fill();
        textName = objGroupNormal.Label("", Styles.Heading with { Size = 46 }).DockTop(68).Aligned(Anchor.Left).OneLine();
        var stats = objGroupNormal.Row(Gap.Large).At(Anchor.Left, 0, 6);
        textHpValue = stats.IconText(Glyphs.Heart, "");
        textAtkValue = stats.IconText(Glyphs.Sword, "");
        objGaugeQuest = objGroupNormal.Bar(Inks.Green, 460).At(Anchor.BottomLeft);
        // Lies at the bottom of the figures like the quest bar; SetAnimal shows the bar for an
        // owned hero and this row of stars for one still locked.
        objLockKillInfo = objGroupNormal.Box("Locked").DockBottom(72, -Gap.Tiny).AsRow(Gap.Tiny, Anchor.Left);
        transPivotStar = objLockKillInfo.Row();

        // Despite its name, this button raises onClickSlot; turning the card over belongs to the
        // card's own press.
        btnInfoToggle = card.IconButton("Info", Glyphs.Info, OnClickSlot, size: 96).At(Anchor.TopRight, -106, -Gap.Small);
        btnObjUpgrade = StepButton("Upgrade", Localized.Text("POPUP_ANIMAL_HERO_UPGRADE_BTN"), OnClickUpgrade, Tone.Green);
        btnObjUnlock = StepButton("Unlock", Localized.Text("POPUP_ANIMAL_HERO_UNLOCK_BTN"), OnClickCompleteQuestHeroAnimal, Tone.Gold);
        objFocus = card.FocusRing();
    }

    public Button Card { get; }

    public static AnimalHeroListSlot BuildCard(SceneObject parent, string name = "Hero")
    {
        var card = parent.CardButton(name).Sized(1026, CardHeight);
        return card.Add(new AnimalHeroListSlot(card));
    }

    /// <summary>
    /// Both step buttons land in the same corner, and SetAnimal leaves just one active. It builds
    /// on Card, so the constructor must set Card before calling it.
    /// </summary>
    private Button StepButton(string name, string caption, Action onClick, Tone tone) =>
        Card.TextButton(name, caption, onClick, tone).Compact(ButtonWidth).At(Anchor.BottomRight, -Gap.Medium, Gap.Small + 4)
            .With(button => button.Caption!.OneLine());
}
