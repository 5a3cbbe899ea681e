/*
 * Finds the best reward the player can claim right now. Each quest is looked up in the quest
 * table, counts as None if it has no row, is not listed in the quest book or is not ready, and is
 * otherwise ranked by its first reward item. The highest rank is the answer, and None when there
 * are no quests.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Menus;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.Quest;

namespace Garnwick.Client.Hud;

/// <summary>The best thing waiting on the quest screen, from the least to the best.</summary>
public enum QuestReward
{
    /// <summary>
    /// The order of the members is the ranking, because Max compares their numeric values; a new
    /// member must go in at its rank.
    /// </summary>
    None,
    Ordinary,
    Diamonds,
    Chest,
}

/// <summary>What the quest button has to tell.</summary>
public static class MenuNotices
{
    public static QuestReward BestQuestReward() =>
        QuestManager.Instance.AllQuests.Select(RewardOf).DefaultIfEmpty(QuestReward.None).Max();

    private static QuestReward RewardOf(QuestData quest)
    {
        if (TableDataCustom.QuestData.Find(quest.QuestId) is not { } row || !QuestBook.Lists(row) || !IsReady(quest, row))
            return QuestReward.None;

        // The first item alone decides. A chest in second place behind diamonds still gives
        // Diamonds, and an empty list gives Ordinary.
        return row.RewardItems switch
        {
            [var item, ..] when TableDataCustom.ItemBox.ContainsKey(item) => QuestReward.Chest,
            [ItemManager.Diamond, ..] => QuestReward.Diamonds,
            _ => QuestReward.Ordinary,
        };
    }

    /// <summary>
    /// An open quest without play history compares null with the end value, which is false, so it
    /// is not ready.
    /// </summary>
    private static bool IsReady(QuestData quest, TDataQuestData row) => (EQuestStatus)quest.Status switch
    {
        EQuestStatus.Complete => true,
        EQuestStatus.Open => UserManager.Instance.GetPlayHistoryData(row.QuestEndId)?.value >= row.QuestEndValue,
        _ => false,
    };
}
