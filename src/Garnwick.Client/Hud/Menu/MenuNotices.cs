using Garnwick.Client.Managers;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.Quest;
using Garnwick.GameService.Templates.Shop;

namespace Garnwick.Client.Hud;

/// <summary>The best thing waiting on the quest screen, from the least to the best.</summary>
public enum QuestReward
{
    None,
    Ordinary,
    Diamonds,
    Chest,
}

/// <summary>What the quest and shop buttons have to tell.</summary>
public static class MenuNotices
{
    private const int GoalGroup = 6000;
    private const int MilestoneGroup = 6001;
    private const int ChestShop = 1;
    private const int CurrencyShop = 7;

    public static QuestReward BestQuestReward() =>
        QuestManager.Instance.AllQuests.Select(RewardOf).DefaultIfEmpty(QuestReward.None).Max();

    public static bool HasFreeProduct() => IsHaveShopFreeItem(ChestShop) || IsHaveShopFreeItem(CurrencyShop);

    public static bool IsHaveShopFreeItem(int shopInfoId) => (ShopManager.Instance.GetShopInfo(shopInfoId)?.listProductInfo ?? [])
        .Select(product => (EShopBuyType?)TableDataCustom.ShopProductList.Find(product.shopProductId)?.BuyType)
        .Any(type => type is EShopBuyType.Free or EShopBuyType.AdFree);

    private static QuestReward RewardOf(QuestData quest)
    {
        if (TableDataCustom.QuestData.Find(quest.QuestId) is not { QuestGroup: GoalGroup or MilestoneGroup } row || !IsReady(quest, row))
            return QuestReward.None;

        return row.RewardItems switch
        {
            [var item, ..] when TableDataCustom.ItemBox.ContainsKey(item) => QuestReward.Chest,
            [ItemManager.Diamond, ..] => QuestReward.Diamonds,
            _ => QuestReward.Ordinary,
        };
    }

    private static bool IsReady(QuestData quest, TDataQuestData row) => (EQuestStatus)quest.Status switch
    {
        EQuestStatus.Complete => true,
        EQuestStatus.Open => UserManager.Instance.GetPlayHistoryData(row.QuestEndId)?.value >= row.QuestEndValue,
        _ => false,
    };
}
