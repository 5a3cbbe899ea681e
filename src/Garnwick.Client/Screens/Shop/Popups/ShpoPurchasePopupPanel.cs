/*
 * Shows a product before it is bought and, for a chest, the odds of each relic grade, a button to
 * the relic list and a timer. ShowDetails sets this whole part anew for the product it is given,
 * so an open popup can move on to another product. The purchase itself is left to the
 * onShopPurchase callback, which the shop may replace along the way.
 */
using System.Globalization;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Templates.Shop;
using Serilog;

namespace Garnwick.Client.Screens.Shop;

/// <summary>Confirms a purchase. For a chest it lists the chance of each grade of relic.</summary>
public sealed class ShpoPurchasePopupPanel : ShopProductSlot
{
    /// <summary>
    /// A chance of 2500 shows as 25%, and one of 1250 with a decimal, as 12.5 in a culture that
    /// uses a point.
    /// </summary>
    private const int PerPercent = 100;

    private readonly ScreenWindow window;
    private readonly Widget chances;
    private readonly Button relicDetail;
    private readonly Captioned timer;
    private readonly ShopCountdown countdown;
    /// <summary>
    /// The grades of the product shown last, kept for the relic list; empty when it has no reward
    /// row.
    /// </summary>
    private int[] grades = [];

    private ShpoPurchasePopupPanel(ScreenWindow window)
        : base(ProductParts.InPopup(window, 440))
    {
        this.window = window;
        chances = window.Body.Column(Gap.Tiny, stretch: true);
        relicDetail = Parts.Picture.RoundButton("Relics", Glyphs.Search, OnClickRelicDetail, Tone.Blue, 124)
            .At(Anchor.TopRight, -Gap.Small, -Gap.Small);
        timer = window.Body.IconText(Glyphs.Clock, "", Styles.Body with { Color = Inks.Good, Size = 40 }).Named("Timer");
        countdown = window.Root.Add(new ShopCountdown(timer, time => Localized.Text("POPUP_SHOP_FREE_ITEM_COOLTIME", time)) { IsLogged = true });
        // The base class placed the button before the chances and the timer were added, so its
        // parent moves to the end to stay below them.
        Parts.Button.Parent!.MoveToLastSibling();
    }

    /// <returns>The popup, on a dormant tree.</returns>
    public static ShpoPurchasePopupPanel Build(int shopProductId, Action<int> onShopPurchase)
    {
        var window = ScreenWindow.Dialog("PurchasePopup", "");
        var popup = window.Root.Add(new ShpoPurchasePopupPanel(window) { onShopPurchase = onShopPurchase });
        popup.SetShopId(shopProductId);
        return popup;
    }

    /// <param name="chance">In hundredths of a percent; none or -1 is certain.</param>
    public static string ChanceText(int? chance) => chance is { } share and not ShopOffers.Unset
        ? ((float)share / PerPercent).ToString(share % PerPercent == 0 ? "F0" : "F1", CultureInfo.CurrentCulture) + "%"
        : "100%";

    public void Close() => window.Close();

    public void OnClickRelicDetail() => Object.AddChild(ShopRelicListPanel.Build(Parts.Name!.Text, grades));

    protected override void ShowDetails(TDataShopProductList product)
    {
        var box = TableDataCustom.ItemBox.Find(product.ItemId01);
        // Without a box the id compared against is null, which equals no row's id, so reward is
        // null as well.
        var reward = TableDataCustom.RewardData.Values.FirstOrDefault(row => row.RewardDataId == box?.RewardDataId);

        // Only a chest's popup has the list of the relics it may hold.
        relicDetail.Hidden(box is null);
        grades = reward?.RandomItemGrade ?? [];
        chances.Hidden(reward is null).RemoveRows();
        // Index notes each grade's position before the filter and the sort, because the counts and
        // chances are parallel arrays read by that position. Grades 1, 3, 2 are shown as 3, 2, 1
        // and read positions 1, 2, 0.
        var known = grades.Index().Where(entry => RelicGrades.IsKnown(entry.Item));
        foreach (var (index, grade) in known.OrderByDescending(entry => entry.Item))
        {
            Log.Debug("chance {Index} of grade {Grade}", index, grade);
            // A missing count shows as x0. With no array of chances the chance is null, which
            // ChanceText shows as 100%.
            AddChance(grade, reward!.RandomItemValue?.ElementAtOrDefault(index) ?? 0, reward.RandomItemProb?.ElementAtOrDefault(index));
        }

        countdown.SetDateTime(reward is null ? null : ShopOffers.FreeAgainAt(product));
        if (reward is not null && product.BuyType == (int)EShopBuyType.AdFree)
        {
            // Must come before the next line, since a null time hides the timer. It also stops the
            // countdown from writing over the fixed text.
            countdown.SetDateTime(null);
            timer.Hidden(false).Text = Localized.Text("POPUP_SHOP_FREE_ITEM_GET");
        }
    }

    private void AddChance(int grade, int count, int? chance)
    {
        var row = RelicGrades.AddHeading(chances, grade);
        row.Label(FormattableString.Invariant($"x{count}"), Styles.Body).Sized(120, 80).At(Anchor.Right, -240);
        row.Label(ChanceText(chance), Styles.Heading with { Size = 50 }).Sized(190, 80).Aligned(Anchor.Right).At(Anchor.Right, -Gap.Large);
    }
}
