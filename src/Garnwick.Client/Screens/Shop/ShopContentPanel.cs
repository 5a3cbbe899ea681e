/*
 * Builds one shop's section in its constructor: the title, a reset timer where the shop has one to
 * show, and a slot for each product. The shop id picks the kind of slot and whether the slots
 * stand in a grid. Each slot gets its purchase callback before its product id.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Kit;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;

namespace Garnwick.Client.Screens.Shop;

/// <summary>One shop's title and its products, by their sort index.</summary>
public sealed class ShopContentPanel : Widget
{
    public ShopContentPanel(int shopId, IEnumerable<int> productIds, Action<int> onShopPurchase)
        : base($"Shop {shopId}")
    {
        this.AsColumn(Gap.Small, stretch: true).Fitted(width: false);
        var shop = TableDataCustom.ShopInfo.Find(shopId);
        this.Label(shop is null ? "" : Localized.Text(shop.ShopTitle), Styles.Heading).Tall(84).OneLine();
        // A shop that is not in the table fails this pattern too, so it has a blank title and no
        // timer.
        if (shop is { ResetTime: not ShopOffers.Unset, IsVisibleShopResetTime: true })
        {
            var timer = this.IconText(Glyphs.Clock, "");
            Add(new ShopCountdown(timer, time => time)).SetDateTime(ShopManager.Instance.GetShopResetTime(shopId));
        }

        // The chests' panel lists every product it is given as a chest's slot, in one grid; packages stand one to a row.
        var isPackages = shopId == (int)EShopInfoKey.emotion_shop;
        var grid = isPackages ? this : this.Grid(331, 470, Gap.Small, 3).Named("Grid");
        // Products without a table row are dropped for packages; elsewhere they stay and sort
        // last. Sort indices 20, none, 10 come out as 10, 20, none.
        var sorted = productIds.Distinct()
            .Select(id => (Id: id, Row: TableDataCustom.ShopProductList.Find(id)))
            .Where(product => !isPackages || product.Row is not null)
            .OrderBy(product => product.Row?.SortIndex ?? int.MaxValue);
        foreach (var (id, _) in sorted)
        {
            ShopProductSlot slot = shopId switch
            {
                (int)EShopInfoKey.emotion_shop => ShopPackageSlot.AddTo(grid),
                (int)EShopInfoKey.event_shop => ShopItemBoxSlot.AddTo(grid),
                _ => ShopConsumeSlot.AddTo(grid),
            };
            slot.Object.Name = $"Product {id}";
            slot.onShopPurchase = onShopPurchase;
            slot.SetShopId(id);
        }
    }
}
