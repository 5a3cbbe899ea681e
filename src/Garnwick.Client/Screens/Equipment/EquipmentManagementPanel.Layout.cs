/*
 * Builds the panel's fixed widgets once, while the list inside is filled later for each tab. Build
 * makes the window with its tab captions and adds the component, whose constructor lays out the
 * body from top to bottom: showcase, info page, bar, scrolled list and hint. Lower blocks add up
 * the height constants of those above to find their own place, so changing one moves what follows.
 * Widgets of different tabs share the same room, and BuildTab decides which of them is seen.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Screens.Equipment;

public sealed partial class EquipmentManagementPanel
{
    private const float ShowcaseHeight = 540;
    private const float InfoHeight = 200;
    private const float BarHeight = 124;
    private const float HintHeight = 64;
    private const float WornSize = 156;

    private readonly DruidPreview druid;
    private readonly Label[] arrTextEquipmentBonusStat;
    private readonly Label textEquipName;
    private readonly Label textEquipInfo;
    private readonly Label textSubTitle;
    private readonly Label textTabInfoMessage;
    private readonly Label textFilterName;
    private readonly Widget objGroupEquipmentFilter;
    private readonly Button btnOnClickDetailInfo;
    private readonly Button btnCombine;
    private readonly ScrollView scrollRect;
    private readonly Widget[] arrNoti;
    private readonly UITab uiTab;

    // Health then attack: of the druid, of heroes, of animals.
    private readonly Label[] statusTexts;

    private EquipmentManagementPanel(ScreenWindow window)
    {
        Tabs = window.Frame.Tabs;
        uiTab = new UITab(Tabs, OnChangeTab);
        arrNoti = [.. Tabs.Select(tab => tab.Badge().Hidden())];

        var showcase = window.Body.AddChild(new Showcase(ShowcaseHeight));
        druid = showcase.Inside.AddChild(new DruidPreview(zoom: 190)).At(Anchor.Bottom, 0, 64);
        var outfit = showcase.Column(Gap.Tiny).At(Anchor.Left, Gap.Large - Gap.Tiny);
        var relics = showcase.Column(Gap.Tiny).At(Anchor.Right, Gap.Tiny - Gap.Large);
        // The outfit places must stay in front, since SetActiveRelicSelectMode skips the first
        // OutfitPieces entries. OrderId counts the relic slots alone, so the second one has
        // OrderId 1 but stands at index OutfitPieces + 1.
        arrEquippedItemSlot =
        [
            .. Enumerable.Range(0, OutfitPieces).Select(type => outfit.AddChild(new EquippedItemSlot($"Worn {type}", WornSize, false))),
            .. Enumerable.Range(0, RelicSlots).Select(order => relics.AddChild(new EquippedItemSlot($"Relic slot {order}", WornSize, true))
                .With(slot => slot.SetOrderId(order))),
        ];
        btnOnClickDetailInfo = showcase.RoundButton("Details", Glyphs.Info, OnClickDetailInfo, Tone.Blue, 104)
            .At(Anchor.BottomRight, -204, 28);

        var info = window.Body.Plate("Info").DockTop(InfoHeight, ShowcaseHeight + Gap.Small);
        // The pages lie on top of each other, one for each tab at the tab's index, and BuildTab
        // leaves one active.
        arrObjTopInfoPanel = [.. Tabs.Select(_ => info.Box("Page").Fill(Gap.Medium, Gap.Small))];
        statusTexts = AddStatusColumns(arrObjTopInfoPanel[EquipmentTab]);
        var relicPage = arrObjTopInfoPanel[RelicTab].AsColumn(0, Anchor.Center, stretch: true);
        textEquipName = relicPage.Label("", Styles.Light with { Color = Inks.Gold }).Tall(60).OneLine();
        textEquipInfo = relicPage.Label("", Styles.LightSmall).Tall(108);
        arrTextEquipmentBonusStat = AddBonusColumns(arrObjTopInfoPanel[SkinTab]);

        var bar = window.Body.Box("Bar").DockTop(BarHeight, ShowcaseHeight + InfoHeight + Gap.Small);
        textSubTitle = bar.Label("", Styles.Heading).DockLeft(500, Gap.Small).Aligned(Anchor.Left).OneLine();
        // Shares the right end of the bar with the filter below: the relic tab shows this button,
        // the pieces tab the filter, and the outfits neither.
        btnCombine = bar.TextButton("Combine", Localized.Text("POPUP_EQUIPMENT_BTN_RELICS"), OnClickCombine, Tone.Blue).Compact(340)
            .At(Anchor.Right, 0, -2);
        objGroupEquipmentFilter = bar.Image(Skin.Pill).Named("Filter").Sized(420, 80).At(Anchor.Right, -Gap.Large);
        textFilterName = objGroupEquipmentFilter.Label("", Styles.Light).Fill(Gap.Huge, 0).OneLine();
        objGroupEquipmentFilter.RoundButton("Previous", Glyphs.Left, OnClickPrevFiltering, size: 104).CenteredOn(Anchor.Left, 12);
        objGroupEquipmentFilter.RoundButton("Next", Glyphs.Right, OnClickNextFiltering, size: 104).CenteredOn(Anchor.Right, -12);

        // The list starts under the blocks above, at 540 + 200 + 124 = 864 and one small gap. At
        // the bottom it spares HintHeight less the small gap by which the hint is shifted.
        scrollRect = window.Body.Box("List").Fill(0, ShowcaseHeight + InfoHeight + Gap.Small + BarHeight, 0, HintHeight - Gap.Small)
            .ScrollWell();
        textTabInfoMessage = window.Body.Label("", Styles.Small).DockBottom(HintHeight, -Gap.Small).OneLine();
        // BuildTab puts sprite number 0 in front of the hint, and it is looked up here.
        textTabInfoMessage.InlineSprites = [Glyphs.Star];
    }

    public IReadOnlyList<Button> Tabs { get; }

    /// <summary>Weapon, hood and mask, then the three relic slots.</summary>
    public IReadOnlyList<EquippedItemSlot> arrEquippedItemSlot { get; }

    /// <summary>What each tab shows under the druid.</summary>
    public IReadOnlyList<Widget> arrObjTopInfoPanel { get; }

    public static SceneObject Build()
    {
        // Takes SkinTab as the last index, so a tab numbered above it would get no caption and no
        // page.
        string[] tabs = [.. Enumerable.Range(0, SkinTab + 1).Select(tab => Localized.Text($"POPUP_EQUIPMENT_TAB_{tab}"))];
        var window = ScreenWindow.FullScreen(nameof(EquipmentManagementPanel), Localized.Text("POPUP_EQUIPMENT_TITLE"), tabs);
        return window.Root.Add(new EquipmentManagementPanel(window)).Object;
    }

    /// <summary>
    /// Each column adds two labels, so column n has its health at 2n and its attack at 2n + 1: the
    /// third column, animals, has 4 and 5.
    /// </summary>
    private static Label[] AddStatusColumns(Widget page)
    {
        page.AsRow(Gap.Small, Anchor.Center, stretch: true);
        var texts = new List<Label>();
        foreach (var wearer in (FilteringType[])[FilteringType.Druid, FilteringType.Alpha, FilteringType.Normal])
        {
            // A base width of 0 leaves the widths to the weights: the druid gets 1.45 / 3.45,
            // about 42 per cent, and the others about 29 each.
            var column = page.Box().Wide(0).Growing(wearer == FilteringType.Druid ? 1.45f : 1).AsColumn(0, Anchor.Center, stretch: true);
            texts.Add(column.Label("", Styles.LightSmall).Tall(52).OneLine());
            texts.Add(column.Label("", Styles.LightSmall).Tall(52).OneLine());
        }

        return [.. texts];
    }

    /// <summary>
    /// Gives one label for each outfit piece, in columns of equal width.
    /// </summary>
    private static Label[] AddBonusColumns(Widget page)
    {
        page.AsRow(Gap.Small, Anchor.Center, stretch: true);
        var columns = Enumerable.Range(0, OutfitPieces)
            .Select(_ => page.Box().Wide(0).Growing().AsColumn(0, Anchor.Center, stretch: true))
            .ToList();
        return [.. columns.Select(column => column.Label("", Styles.LightSmall).Tall(InfoHeight - Gap.Medium))];
    }
}
