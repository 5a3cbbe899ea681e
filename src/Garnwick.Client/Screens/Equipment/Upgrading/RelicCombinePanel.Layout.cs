/*
 * Builds the relic fusing screen: an altar with the chance and the chosen relics, an info plate, a
 * scrolling list and two buttons, with a tab for each grade that can be fused. The constructor
 * only lays out widgets and connects them to the handlers of this class. Build makes the window
 * first, because the tabs must exist before the constructor wraps them in a UITab.
 */
using Garnwick.Client.Foundation;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Screens.Equipment;

public sealed partial class RelicCombinePanel
{
    // The best grade has nothing to become.
    private const string CombinableGrades = "CBA";
    /// <summary>
    /// These three heights divide the body. The list takes what they leave, so changing one resizes
    /// the list and moves its neighbours.
    /// </summary>
    private const float AltarHeight = 560;
    private const float InfoHeight = 200;
    private const float ButtonsHeight = 170;

    /// <summary>
    /// The screen that opened this one, handed in through Build.
    /// </summary>
    private readonly EquipmentManagementPanel equipmentPanel;
    private readonly ItemSlot[] arrSelectItemSlot;
    private readonly Label textSuccessProbability;
    private readonly Label textItemTitle;
    private readonly Label textItemInfo;
    private readonly Label objEmpty;
    private readonly ScrollView list;
    private readonly Button btnAutoSelect;
    private readonly Button btnCombine;
    private readonly UITab uITab;

    private RelicCombinePanel(ScreenWindow window, EquipmentManagementPanel equipmentPanel)
    {
        this.equipmentPanel = equipmentPanel;
        uITab = new UITab(window.Frame.Tabs, OnClickTab);

        var altar = window.Body.AddChild(new Showcase(AltarHeight));
        altar.ShowLandscape(2);
        var chance = altar.Plate("Odds").Sized(280, 170).At(Anchor.Top, 0, -Gap.Huge);
        textSuccessProbability = chance.Label("", Styles.Outlined(72)).Named("Chance").Fill();
        var chosen = altar.Row(Gap.Large).At(Anchor.Bottom, 0, Gap.Large - Gap.Tiny);
        // Each socket remembers its place, not a relic. The lookup happens at the click, so it
        // finds whatever is chosen there by then, and an empty place passes null to
        // UnselectItemSlot.
        arrSelectItemSlot = [.. Enumerable.Range(0, RelicsNeeded).Select(place => chosen.Box().Sized(200)
            .With(socket => socket.SocketBacking())
            .ItemSlot(200, () => UnselectItemSlot(listSelectedItemSlot.ElementAtOrDefault(place)), $"Chosen {place}")
            .WithBadges().With(slot => slot.Count.SetActive(false)))];

        // Docked below the altar, with its height plus a small gap as the distance from the top.
        var info = window.Body.Plate("Info").DockTop(InfoHeight, AltarHeight + Gap.Small)
            .AsColumn(0, Anchor.Center, stretch: true).Padded(Gap.Medium, Gap.Small);
        textItemTitle = info.Label("", Styles.Light with { Color = Inks.Gold }).Tall(60).OneLine();
        textItemInfo = info.Label("", Styles.LightSmall).Tall(108);

        // The top inset is the altar, the info plate and the gaps, and the bottom inset is the
        // height kept for the buttons.
        var shelf = window.Body.Box("List").Fill(0, AltarHeight + InfoHeight + Gap.Large - Gap.Tiny, 0, ButtonsHeight);
        list = shelf.ScrollWell();
        list.Content.AsGrid(EquipmentSlot.TileSize, EquipmentSlot.TileSize, Gap.Small, 5).Padded(Gap.Small + 4);
        // Lies on the shelf, not in the scrolled content, so clearing or scrolling the list
        // doesn't touch it.
        objEmpty = shelf.Label(Localized.Text("POPUP_EQUIPMENT_RELICS_EMPTY"), Styles.Body).Fill(Gap.Huge);

        btnAutoSelect = window.Body.TextButton("Auto", Localized.Text("POPUP_EQUIPMENT_RELICS_AUTO"), OnClickAutoSelect, Tone.Blue)
            .Wide(440).At(Anchor.BottomLeft);
        // The caption is left blank at this point, unlike that of the automatic choice, whose text
        // is fixed.
        btnCombine = window.Body.TextButton("Fuse", "", OnClickCombine, Tone.Gold).Wide(610).At(Anchor.BottomRight).Priced();
        // These two sound from their handlers: the one only once its checks have passed, the other once it has chosen.
        btnCombine.Silent();
        btnAutoSelect.Silent();
    }

    /// <summary>A dormant screen, for the equipment screen to adopt.</summary>
    public static RelicCombinePanel Build(EquipmentManagementPanel equipmentPanel)
    {
        // One tab per letter, in the order of the string, so tab 0 is grade C, tab 1 is B and tab
        // 2 is A. Code that turns a tab index back into a grade depends on that order.
        string[] tabs = [.. CombinableGrades.Select(grade => Localized.Text("POPUP_EQUIPMENT_RELICS_GRADE", grade))];
        var window = ScreenWindow.FullScreen(nameof(RelicCombinePanel), Localized.Text("POPUP_EQUIPMENT_RELICS_TITLE"), tabs);
        window.Root.Order = CanvasOrders.Popup;
        return window.Root.Add(new RelicCombinePanel(window, equipmentPanel));
    }
}
