/*
 * Lays out the animal keeper's screen from top to bottom: a showcase, a heading, the player's
 * animals and the shop's tabs. Build opens the window and hands it to the private constructor,
 * which creates the widgets that the rest of the class fills and switches. ShareRoom divides the
 * height between the two lists, and runs again whenever the player's cells are rebuilt.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Screens.Animals;

public sealed partial class AnimalNormalManagementPanel
{
    private const float ShowcaseHeight = 520;
    private const float HeadingHeight = 116;
    private const int OwnedColumns = 6;
    private const float CellSize = 156;
    private const float ShopCellSize = 190;
    private const float CounterWidth = 500;

    private readonly Widget objBtnGroup;
    private readonly Image objGuideMessage;
    private readonly Widget ownedHeading;
    private readonly Widget rectBtnOrderToggle;
    private readonly Widget owned;
    private readonly Widget transPivotUserAnimal;
    private readonly AnimalTabs shop;
    private readonly UITab tabUI;
    private readonly ToolTipPanel toolTip;
    private readonly UnlockToolTipPanel unlockToolTip;

    private AnimalNormalManagementPanel(ScreenWindow window)
    {
        btnClose = window.Frame.Close;

        var showcase = window.Body.AddChild(new Showcase(ShowcaseHeight));
        showcase.Inside.Icon(Skin.Get("portrait_animalkeeper"), 440).At(Anchor.BottomLeft, 70, Gap.Small);
        objGuideMessage = showcase.Card("Guide").Sized(CounterWidth, 310).At(Anchor.Right, -Gap.Large);
        objGuideMessage.Label(Localized.Text("POPUP_ANIMAL_SHOP_GUIDE"), Styles.Body).Fill(Gap.Large, Gap.Medium);
        // Takes the same place as the guide card and starts hidden; CheckBtnGroup shows one of the
        // two at a time. It has to exist before DealButton runs, which adds the buttons to it.
        objBtnGroup = showcase.Plate("Deal").Sized(CounterWidth, 310).At(Anchor.Right, -Gap.Large).Hidden();
        btnBuy = DealButton("Buy", OnClickBuyRequest, Tone.Green);
        btnSell = DealButton("Sell", OnClickSellRequest, Tone.Red);

        var heading = window.Body.Box("Heading").DockTop(HeadingHeight, ShowcaseHeight);
        ownedHeading = heading;
        // Keeps the glyph inside the button, so that a change of order turns the arrow alone.
        rectBtnOrderToggle = heading.RoundButton("Order", Glyphs.Up, OnClickToggleOrder, size: 104).At(Anchor.Right).Find("Glyph")!
            .Require<Widget>();
        owned = window.Body.Box("Owned");
        transPivotUserAnimal = owned.ScrollWell().Content.AsGrid(CellSize, CellSize, Gap.Small, OwnedColumns).Padded(Gap.Small + 4);

        shop = window.Body.AddChild(new AnimalTabs());
        // Gives both lists a place before any cell exists; ReloadUserAnimalSlot repeats this with
        // the real count.
        ShareRoom(1);
        shop.Content.AsGrid(ShopCellSize, ShopCellSize, Gap.Small, 5).Padded(Gap.Small + 4);
        tabUI = new UITab(shop.Buttons, OnSelectTab);

        toolTip = window.Root.AddChild(new ToolTipPanel());
        unlockToolTip = window.Root.AddChild(new UnlockToolTipPanel { onCompleteUnlock = OnUnlockComplete });
    }

    public Button btnBuy { get; }

    public Button btnSell { get; }

    public Button btnClose { get; }

    public static SceneObject Build()
    {
        var window = ScreenWindow.FullScreen(nameof(AnimalNormalManagementPanel), Localized.Text("POPUP_ANIMAL_SHOP_TITLE"));
        return window.Root.Add(new AnimalNormalManagementPanel(window)).Object;
    }

    // The player's animals get one row or two, and a glimpse of the third when they scroll; the shop gets the rest.
    private void ShareRoom(int ownedCells)
    {
        // The cast keeps a part row from being lost: 7 cells are 1.17 rows and round up to 2,
        // where whole division would give 1. From 13 cells on, 3 rows or more are cut to 2.25.
        var rows = MathF.Min(MathF.Ceiling((float)ownedCells / OwnedColumns), 2.25f);
        var height = (rows * (CellSize + Gap.Small)) + Gap.Large + 4;
        owned.DockTop(height, ShowcaseHeight + HeadingHeight);
        shop.Fill(0, ShowcaseHeight + HeadingHeight + height + Gap.Medium, 0, 0);
    }

    /// <summary>
    /// Both buttons get the same spot, as Select shows no more than one of them.
    /// </summary>
    private Button DealButton(string name, Action onClick, Tone tone) =>
        objBtnGroup.TextButton(name, "", onClick, tone).Wide(440).At(Anchor.Bottom, 0, Gap.Medium).Priced();
}
