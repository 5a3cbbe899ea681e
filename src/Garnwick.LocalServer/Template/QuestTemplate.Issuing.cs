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
        var ordinary = candidates.Where(row => row.QuestGroup < (int)EQuestGroup.Vip);
        CreateQuestData(group, ordinary, EQuestSortType.Random, period.NormalCount - vipCount);
        CreateQuestData(group, candidates.Where(row => row.QuestGroup == (int)EQuestGroup.Vip), EQuestSortType.Random, vipCount);
        if (group.quest_datas.Count > 0)
            CreateQuestData(group, candidates.Where(row => row.QuestGroup == (int)EQuestGroup.Complete), EQuestSortType.All);
    }

    /// <summary>Fills the permanent group with the head of every chain.</summary>
    public static void CreateAchievementDataList(SavedQuestGroup group) =>
        CreateQuestData(group, Rows.Where(row => row is { SortIndex: ChainHead, IsUse: true }), EQuestSortType.Order);

    /// <summary>Whether the player owns what the quest's type asks for before it is issued.</summary>
    public static bool CheckQuestIssue(TDataQuestData row) => (EQuestIssueType)TypeOf(row).QuestIssueType switch
    {
        EQuestIssueType.HasItemId => TemplateContext.HasItemId(row.QuestEndId),
        EQuestIssueType.HasItemType => TemplateContext.HasItemType((EItemType)row.QuestEndId),
        EQuestIssueType.HasItemSubType => TemplateContext.HasItemSubType((EItemSubType)row.QuestEndId),
        _ => true,
    };

    /// <summary>Issues every eligible row or, at random, up to a number of them with at most one of each family.</summary>
    public static void CreateQuestData(SavedQuestGroup group, IEnumerable<TDataQuestData> rows, EQuestSortType sortType, int maxCount = 0)
    {
        var eligible = rows.Where(row => row.QuestPeriod == group.period_type && CheckQuestIssue(row)).ToList();
        if (sortType == EQuestSortType.Random)
        {
            Helpers.ShuffleList(eligible);
            eligible = [.. eligible.DistinctBy(row => row.QuestGroup).Take(maxCount)];
        }

        if (sortType != EQuestSortType.None)
            group.quest_datas.AddRange(eligible.Select(row => Start(new SavedQuest(), row)));
    }

    /// <summary>A family with several steps is a chain and offers only its head; any other offers all its rows at once.</summary>
    public static (List<TDataQuestData> Unordered, List<TDataQuestData> ChainHeads) GetUnOrderingQuestInfo()
    {
        var families = Rows.GroupBy(row => row.QuestGroup).ToLookup(family => family.Any(row => row.SortIndex != ChainHead));
        return (
            [.. families[false].SelectMany(family => family)],
            [.. families[true].SelectMany(chain => chain.Where(row => row.SortIndex == ChainHead).Take(1))]);
    }

    /// <summary>The state in which a row's quest starts: level quests at the level reached, all others locked.</summary>
    public static QuestData GetQuestCompleteStatus(TDataQuestData row)
    {
        int? level = (EQuestCompleteType)TypeOf(row).QuestCompleteType switch
        {
            EQuestCompleteType.UpgradeCharacterById => GameTemplate.GetCharacterProfiles([row.QuestEndId]).FirstOrDefault()?.level ?? 0,
            EQuestCompleteType.UpgradeItemById => DataBase.user.FindItem(row.QuestEndId)?.level ?? 0,
            _ => null,
        };
        var quest = new SavedQuest { quest_id = row.Id, Status = EQuestStatus.Lock };
        if (level is { } reached)
            SetProgress(quest, row, reached);
        return GetQuestData(quest);
    }

    private static SavedQuest Start(SavedQuest quest, TDataQuestData row)
    {
        var start = GetQuestCompleteStatus(row);
        Become(quest, row, (EQuestStatus)start.Status);
        quest.value = (int)start.Value;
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
