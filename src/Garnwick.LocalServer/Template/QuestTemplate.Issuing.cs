using Garnwick.GameService.Support;
using Garnwick.GameService.Templates.Quest;

namespace Garnwick.LocalServer.Template;

public static partial class QuestTemplate
{
    private const int ChainHead = 1;

    private static IEnumerable<TDataQuestData> Rows => TableDataCustom.QuestData.KeyValues.Values;

    private static int UserClass => DataBase.user.user_info.highest_class_id;

    /// <summary>A first user's group of one period.</summary>
    public static SavedQuestGroup CreateQuestGroup(TDataQuestBase period)
    {
        var group = new SavedQuestGroup { period_type = period.PeriodType };
        RenewExpiry(group);
        if (period.PeriodType == (int)EQuestPeriod.Permanence)
            CreateAchievementDataList(group);
        else
            CreateQuestDataList(group, period);
        return group;
    }

    /// <summary>Draws a periodic group anew.</summary>
    public static void CreateQuestDataList(SavedQuestGroup group, TDataQuestBase period)
    {
        var candidates = Rows.Where(row => row.UserClass.Spans(UserClass)).ToList();
        var vipCount = DataBase.user.user_info.has_vip_pass ? period.VipCount : 0;
        group.quest_datas.Clear();
        IssueRandom(group, candidates.FindAll(row => row.QuestGroup < (int)EQuestGroup.Vip), period.NormalCount - vipCount);
        IssueRandom(group, candidates.FindAll(row => row.QuestGroup == (int)EQuestGroup.Vip), vipCount);
        if (group.quest_datas.Count > 0)
            IssueAll(group, candidates.Where(row => row.QuestGroup == (int)EQuestGroup.Complete));
    }

    /// <summary>Fills the permanent group with the head of every chain.</summary>
    public static void CreateAchievementDataList(SavedQuestGroup group) =>
        IssueAll(group, Rows.Where(row => row is { SortIndex: ChainHead, IsUse: true }));

    /// <summary>Whether the player owns what the quest's type asks for before it is issued.</summary>
    public static bool CheckQuestIssue(TDataQuestData row) => (EQuestIssueType)TypeOf(row).QuestIssueType switch
    {
        EQuestIssueType.HasItemId => TemplateContext.HasItemId(row.QuestEndId),
        EQuestIssueType.HasItemType => TemplateContext.HasItemType((EItemType)row.QuestEndId),
        EQuestIssueType.HasItemSubType => TemplateContext.HasItemSubType((EItemSubType)row.QuestEndId),
        _ => true,
    };

    private static void IssueAll(SavedQuestGroup group, IEnumerable<TDataQuestData> rows) =>
        group.quest_datas.AddRange(rows.Where(row => IsEligible(group, row)).Select(row => Start(new SavedQuest(), row)));

    /// <summary>Issues up to a number of quests, at most one of each family.</summary>
    private static void IssueRandom(SavedQuestGroup group, List<TDataQuestData> rows, int maxCount)
    {
        Helpers.ShuffleList(rows);
        IssueAll(group, rows.Where(row => IsEligible(group, row)).DistinctBy(row => row.QuestGroup).Take(maxCount));
    }

    private static bool IsEligible(SavedQuestGroup group, TDataQuestData row) =>
        row.QuestPeriod == group.period_type && CheckQuestIssue(row);

    /// <summary>Turns a record into a row's quest in its starting state: level quests start at the level, all others locked.</summary>
    private static SavedQuest Start(SavedQuest quest, TDataQuestData row)
    {
        Become(quest, row, EQuestStatus.Lock);
        if (quest.quest_type == (int)EQuestCompleteType.UpgradeCharacterById)
            SetProgress(quest, row, DataBase.user.FindCharacter(row.QuestEndId)?.level ?? 0);
        else if (quest.quest_type == (int)EQuestCompleteType.UpgradeItemById)
            SetProgress(quest, row, DataBase.user.FindItem(row.QuestEndId)?.level ?? 0);
        return quest;
    }

    /// <summary>A chain keeps one record, which moves on from row to row.</summary>
    private static void Become(SavedQuest quest, TDataQuestData row, EQuestStatus status) =>
        (quest.quest_id, quest.quest_type, quest.Status, quest.value) = (row.Id, TypeOf(row).QuestCompleteType, status, 0);

    private static TDataQuestData? NextInChain(TDataQuestData row) => Rows.FirstOrDefault(
        next => next.QuestPeriod == row.QuestPeriod && next.QuestGroup == row.QuestGroup && next.SortIndex == row.SortIndex + 1);

    private static TDataQuestType TypeOf(TDataQuestData row) => TableDataCustom.QuestType.Find(row.QuestType)
        ?? throw ServerLog.Stop(NotFoundTableQuestList, $"not found quest type. quest_type: {row.QuestType}");
}
