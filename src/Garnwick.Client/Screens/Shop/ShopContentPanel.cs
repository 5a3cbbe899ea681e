using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Kit;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;

namespace Garnwick.Client.Screens.Shop;

/// <summary>One shop's title and products: chests two to a row, then the other goods three to a row.</summary>
public sealed class ShopContentPanel : Widget
{
    public ShopContentPanel(int shopId, IEnumerable<int> productIds, Action<int> onShopPurchase)
        : base($"Shop {shopId}")
    {
        this.AsColumn(Gap.Small, stretch: true).Fitted(width: false);
        var shop = TableDataCustom.ShopInfo.Find(shopId);
        this.Label(shop is null ? "" : Localized.Text(shop.ShopTitle), Styles.Heading).Tall(84).OneLine();
        if (shop is { ResetTime: not ShopOffers.Unset, IsVisibleShopResetTime: true })
        {
            var timer = this.IconText(Glyphs.Clock, "");
            Add(new ShopCountdown(timer, time => time)).SetDateTime(ShopManager.Instance.GetShopResetTime(shopId));
        }

        var chests = this.Grid(505, 520, Gap.Small, 2);
        var goods = this.Grid(331, 470, Gap.Small, 3);
        var sorted = productIds.Distinct()
            .Select(id => (Id: id, Row: TableDataCustom.ShopProductList.Find(id)))
            .OrderBy(product => product.Row?.SortIndex ?? int.MaxValue);
        foreach (var (id, row) in sorted)
        {
            ShopProductSlot slot = row switch
            {
                not null when shopId == (int)EShopInfoKey.emotion_shop => ShopPackageSlot.AddTo(this),
                not null when TableDataCustom.ItemBox.ContainsKey(row.ItemId01) => ShopItemBoxSlot.AddTo(chests),
                _ => ShopConsumeSlot.AddTo(goods),
            };
            slot.Object.Name = $"Product {id}";
            slot.onShopPurchase = onShopPurchase;
            slot.SetShopId(id);
        }
    }
}
