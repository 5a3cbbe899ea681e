/*
 * Checks the shops first and then each product, against its shop and against the items, quests and
 * other rows that it names. ItemsOf gathers a product's six item columns into one list, which
 * ReachRules also uses to find what can be bought.
 */
using Garnwick.Core.Tables.Rows;
using static Garnwick.Core.Tables.TableDataCustom;
using EShopBuyType = Garnwick.GameService.Templates.Shop.EShopBuyType;
using EShopChooseType = Garnwick.GameService.Templates.Shop.EShopChooseType;

namespace Garnwick.Harness.Checks.Tables;

/// <summary>Products that would never be offered, or could not be bought.</summary>
public static class ShopRules
{
    public static void Apply(Audit audit)
    {
        foreach (var (row, check) in audit.Rows(ShopInfo))
        {
            check.Text(row.ShopTitle);
            check.MayRefer(row.ResetItemId, ItemList);
            check.Parallel([row.ResetItemId, row.ResetItemValue]);
            check.Within(row.MaxCount, 1, int.MaxValue);
            if (row.ChooseType == (int)EShopChooseType.Fixed)
            {
                // Only products without an item group are counted: seven of them in a fixed shop
                // with a MaxCount of 6 are reported.
                var products = ShopProductList.Values.Count(product => product.ShopId == row.Id && product.ItemGroup == RowAudit.None);
                check.That(products <= row.MaxCount, $"MaxCount leaves out some of its {products} products.");
            }
        }

        foreach (var (row, check) in audit.Rows(ShopProductList))
            CheckProduct(row, check);
    }

    /// <summary>
    /// Keep ItemId01 first: CheckProduct requires that item and lets the slots after it be -1.
    /// </summary>
    public static int[] ItemsOf(TDataShopProductList row) =>
        [row.ItemId01, row.ItemId02, row.ItemId03, row.ItemId04, row.ItemId05, row.ItemId06];

    private static void CheckProduct(TDataShopProductList row, RowAudit check)
    {
        // Comparing with false lets a shop without a group list sell products of any group.
        if (check.Refers(row.ShopId, ShopInfo))
            check.That(ShopInfo[row.ShopId].ShopGroupId?.Contains(row.GoodsGroupId) != false, "Its shop does not sell its GoodsGroupId.");
        check.Refers(row.ItemId01, ItemList);
        check.MayRefer(ItemsOf(row)[1..], ItemList, "An item slot");
        check.MayRefer(row.QuestId, QuestData);
        check.MayRefer(row.TapInfo, TapInfo);
        check.MayRefer(row.BuyPreviousItemId, ShopProductList);
        check.Text(row.PackageName);
        check.Text(row.ProductInfo);
        check.Within(row.BuyType, (int)EShopBuyType.Gold, (int)EShopBuyType.AdFree);
        if (row.ShopId == KnownIds.AnimalShop)
        {
            // An id that is no character gives null, which is not 0, so it fails like an animal of
            // a higher tier.
            var isAnimal = CharacterInfo.Find(row.ItemId01)?.Tier == 0;
            check.That(isAnimal && row.BuyType == (int)EShopBuyType.Gold, "The animal shop sells ordinary animals for gold.");
        }
    }
}
