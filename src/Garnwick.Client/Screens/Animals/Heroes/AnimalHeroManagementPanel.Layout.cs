/*
 * Lays out the full-screen hero window from top to bottom: the party bar, the text about the
 * selected hero, and the tabbed list that fills the rest. Build creates the window and attaches
 * the component, while the cards themselves are added to the list later, when the component
 * starts. The upgrade panel is made here once, hidden under the same root, and reused.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Screens.Animals;

public sealed partial class AnimalHeroManagementPanel
{
    private const float ShowcaseHeight = 230;
    private const float InfoHeight = 200;
    private const float PlaceWidth = 198;
    private const float PartyCellSize = 150;

    private readonly Widget transPivotUserAnimal;
    private readonly Widget[] listEmptySlot;
    private readonly Label textAnimalName;
    private readonly Label textInfoMessage;
    private readonly AnimalTabs list;
    private readonly UITab tabUI;

    private AnimalHeroManagementPanel(ScreenWindow window)
    {
        var party = window.Body.Card("PartyBar").DockTop(ShowcaseHeight);
        var places = Enumerable.Range(0, Hero.PartyLimit).ToList();
        // The gap is 198 - 150 = 48, so neighbouring places start 198 apart.
        transPivotUserAnimal = party.Row(PlaceWidth - PartyCellSize).Named("Party").At(Anchor.Center);
        // The number of places is fixed when the window is built. They share the row with the
        // party cells, which is why a reload must hide some and move the rest behind the cells.
        listEmptySlot = [.. places.Select(_ => transPivotUserAnimal.Box("Empty place").Sized(PartyCellSize)
            .With(place => place.SocketBacking().Slot(size: PartyCellSize).Show(null)))];

        var info = window.Body.Card("Info").DockTop(InfoHeight, ShowcaseHeight + Gap.Small);
        var texts = info.Box("Texts").Fill(Gap.Large, Gap.Small, Gap.Medium, Gap.Medium).AsColumn(0, Anchor.Center, stretch: true);
        textAnimalName = texts.Label("", Styles.Heading with { Size = 44 }).Tall(56).Aligned(Anchor.Left).OneLine();
        textInfoMessage = texts.Label("", Styles.Small with { Color = Inks.Text }).Tall(104).Aligned(Anchor.Left);

        list = window.Body.AddChild(new AnimalTabs()).Fill(0, ShowcaseHeight + InfoHeight + Gap.Large - Gap.Tiny, 0, 0);
        // Needs the list's buttons, so the list has to be built first.
        tabUI = new UITab(list.Buttons, OnSelectTab);
        animalHeroUpgradePanel = AnimalHeroUpgradePanel.Build(window.Root);
    }

    public AnimalHeroUpgradePanel animalHeroUpgradePanel { get; }

    public static SceneObject Build()
    {
        var window = ScreenWindow.FullScreen(nameof(AnimalHeroManagementPanel), Localized.Text("POPUP_ANIMAL_HERO_TITLE"));
        return window.Root.Add(new AnimalHeroManagementPanel(window)).Object;
    }
}
