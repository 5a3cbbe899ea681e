using Garnwick.GameService.Records;

namespace Garnwick.Client.Managers;

/// <summary>Hands the changes in an answer to the managers that keep them.</summary>
internal static class Forward
{
    /// <summary>Plain item deltas.</summary>
    public static void Items(List<ItemBaseInfo> lines) => ItemManager.Instance.DependencyEventCall(DependencyEvents.ChangeDataList, lines);

    /// <summary>Deltas that may include animals.</summary>
    public static void Rewards(List<ItemBaseInfo> lines) =>
        ItemManager.Instance.DependencyEventCall(DependencyEvents.RewardItemList, lines);

    public static void Quests(List<QuestData> quests) => QuestManager.Instance.DependencyEventCall(DependencyEvents.ChangeDataList, quests);

    /// <summary>Removed items, then rewards, then quests.</summary>
    public static void All(List<ItemBaseInfo> removed, List<ItemBaseInfo> rewards, List<QuestData> quests)
    {
        Items(removed);
        Rewards(rewards);
        Quests(quests);
    }
}
