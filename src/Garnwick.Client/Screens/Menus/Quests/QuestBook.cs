using Garnwick.Client.Managers;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.Quest;

namespace Garnwick.Client.Screens.Menus;

/// <summary>A quest as the quest screen shows it.</summary>
public sealed record QuestEntry(TDataQuestData Row, EQuestStatus Status, long Value)
{
    public bool IsRewarded => Status == EQuestStatus.Close;

    /// <summary>A goal's counter may be ahead of its status.</summary>
    public bool IsCanReward => Status == EQuestStatus.Complete || (!IsRewarded && Value >= Row.QuestEndValue);
}

/// <summary>Which quests the quest screen lists, and in what order.</summary>
public static class QuestBook
{
    public const int MilestoneGroup = 6001;

    /// <summary>The number of quests finished, which the milestones count.</summary>
    public static long Score =>
        Math.Max(UserDataHelper.PlayHistory(EPlayHistory.World1ClearQuest), Milestones().LastOrDefault()?.Value ?? 0);

    /// <summary>Of each kind the first that is still to be claimed, or else the last; those that can be claimed come first.</summary>
    public static List<QuestEntry> Goals()
    {
        var quests = RowsOf((int)EQuestGroup.PlayHistory).Select(EntryOf)
            .Select(quest => quest with { Value = Math.Max(quest.Value, UserDataHelper.PlayHistory((EPlayHistory)quest.Row.QuestEndId)) })
            .ToList();
        var open = quests.Where(quest => quest.Status is EQuestStatus.Open or EQuestStatus.Complete).DistinctBy(KindOf).ToList();
        var rewarded = quests.Where(quest => quest.IsRewarded).Reverse().ExceptBy(open.Select(KindOf), KindOf);
        return [.. open.Where(quest => quest.IsCanReward).Reverse(), .. open.Where(quest => !quest.IsCanReward), .. rewarded];
    }

    public static List<QuestEntry> Milestones() => [.. RowsOf(MilestoneGroup).Select(EntryOf)];

    public static bool Lists(TDataQuestData row) => row.QuestGroup is (int)EQuestGroup.PlayHistory or MilestoneGroup;

    private static int KindOf(QuestEntry quest) => quest.Row.QuestEndId;

    private static IEnumerable<TDataQuestData> RowsOf(int group) => TableDataCustom.QuestData.Values.Where(row => row.QuestGroup == group);

    private static QuestEntry EntryOf(TDataQuestData row) => QuestManager.Instance.GetQuestData(row.Id) is { } quest
        ? new QuestEntry(row, (EQuestStatus)quest.Status, quest.Value)
        : new QuestEntry(row, EQuestStatus.Lock, 0);
}
