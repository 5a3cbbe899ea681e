using Garnwick.Core.Randomness;
using Garnwick.Core.Timing;
using Garnwick.GameService.Templates.Shop;

namespace Garnwick.LocalServer.Template;

public static partial class ShopTemplate
{
    private const int Ungrouped = -1;
    private const int NoPredecessor = -1;
    private const int SeedRange = 1_000_000_000;

    // One generator serves the shop for the life of the process. A seeded run takes it from the shared seed, to repeat.
    private static Random? generator;

    private static Random Generator => generator ??= RandomSources.IsSeeded
        ? RandomSources.Create()
        : new Random(unchecked((int)GameClock.LocalNow.Ticks) % SeedRange);

    /// <summary>Replaces the line-up: some of the ungrouped products, and one product of each group.</summary>
    private static void CreateProductList(SavedShop shop, TDataShopInfo row)
    {
        shop.products = [.. TableDataCustom.ShopProductList.Values
            .Where(product => product.ShopId == row.Id && product.IsShow && row.ShopGroupId?.Contains(product.GoodsGroupId) != false)
            .Where(product => !IsSoldOut(shop, product))
            .GroupBy(product => product.ItemGroup)
            .SelectMany(group => Choose(row, group.Key, [.. group.Where(product => IsUnlocked(shop, product))]))
            .Select(product => new SavedProduct { product_id = product.Id })];
    }

    private static bool IsSoldOut(SavedShop shop, TDataShopProductList product) =>
        product is { IsUnique: true, BuyLimitCnt: > 0 } && shop.FindBought(product.Id)?.buy_count >= product.BuyLimitCnt;

    private static bool IsUnlocked(SavedShop shop, TDataShopProductList product) =>
        product.BuyPreviousItemId == NoPredecessor || shop.FindBought(product.BuyPreviousItemId) is not null;

    private static IEnumerable<TDataShopProductList> Choose(TDataShopInfo row, int itemGroup, List<TDataShopProductList> candidates)
    {
        if (itemGroup != Ungrouped)
            return candidates.Count == 0 ? [] : [PickByWeight(row, candidates)];

        if (row.ChooseType == (int)EShopChooseType.Random)
            Helpers.ShuffleList(candidates);
        return candidates.Take(row.MaxCount);
    }

    // The first product gets one chance more than its weight and the last one less; the tables are tuned to that.
    private static TDataShopProductList PickByWeight(TDataShopInfo row, List<TDataShopProductList> candidates)
    {
        var draw = Generator.Next(Math.Max(0, candidates.Sum(product => product.ShowProbability01)));
        foreach (var product in candidates)
        {
            draw -= product.ShowProbability01;
            if (draw <= 0)
                return product;
        }

        throw ServerLog.Stop(InvalidTableData, $"failed to find product. shopId: {row.Id}, itemGroupId: {candidates[0].ItemGroup}");
    }
}
