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
    /// <returns>False for a row whose type is not in the tables: such a quest could never be counted.</returns>
    public static bool CheckQuestIssue(TDataQuestData row)
    {
        if (!TableDataCustom.QuestType.GetData(row.QuestType, out var type))
        {
            ServerLog.Error($"not found quest type. quest_type: {row.QuestType}");
            return false;
        }

        return (EQuestIssueType)type.QuestIssueType switch
        {
            EQuestIssueType.HasItemId => TemplateContext.HasItemId(row.QuestEndId),
            EQuestIssueType.HasItemType => TemplateContext.HasItemType((EItemType)row.QuestEndId),
            EQuestIssueType.HasItemSubType => TemplateContext.HasItemSubType((EItemSubType)row.QuestEndId),
            _ => true,
        };
    }

    /// <summary>Issues every eligible row or, at random, up to a number of them with at most one of each family.</summary>
    public static void CreateQuestData(SavedQuestGroup group, IEnumerable<TDataQuestData> rows, EQuestSortType sortType, int maxCount = 0)
    {
        bool IsEligible(TDataQuestData row) => row.QuestPeriod == group.period_type && CheckQuestIssue(row);

        List<TDataQuestData> issued;
        if (sortType is EQuestSortType.Order or EQuestSortType.All)
        {
            issued = [.. rows.Where(IsEligible)];
        }
        else if (sortType == EQuestSortType.Random && maxCount >= 1)
        {
            // The whole list is shuffled and walked only until enough are issued, so rows past that point are never checked.
            List<TDataQuestData> shuffled = [.. rows];
            Helpers.ShuffleList(shuffled);
            issued = [];
            var families = new HashSet<int>();
            foreach (var row in shuffled.TakeWhile(_ => issued.Count < maxCount))
            {
                if (families.Contains(row.QuestGroup) || !IsEligible(row))
                    continue;
                families.Add(row.QuestGroup);
                issued.Add(row);
            }
        }
        else
        {
            return;
        }

        foreach (var row in issued)
            group.AddQuestDatas(Start(new SavedQuest(), row, $"not found quest type. quest_type: {row.QuestType}"));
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
    /// <returns>For a quest that is not a level quest, id 0: the caller takes the id from the row.</returns>
    public static QuestData GetQuestCompleteStatus(TDataQuestData row)
    {
        if (!TableDataCustom.QuestType.GetData(row.QuestType, out var type))
            ServerLog.Error($"not found quest type. quest_type: {row.QuestType}");
        var kind = (EQuestCompleteType?)type?.QuestCompleteType;
        if (kind is not (EQuestCompleteType.UpgradeCharacterById or EQuestCompleteType.UpgradeItemById))
            return new QuestData { QuestId = 0, Value = 0, Status = (byte)EQuestStatus.Lock };

        var level = kind == EQuestCompleteType.UpgradeCharacterById
            ? GameTemplate.GetCharacterProfiles([row.QuestEndId]).FirstOrDefault()?.level
            : DataBase.user.FindItem(row.QuestEndId)?.level;
        var quest = new SavedQuest { quest_id = row.Id, Status = EQuestStatus.Open };
        if (level is { } reached)
            SetProgress(quest, row, reached);
        return GetQuestData(quest);
    }

    private static SavedQuest Start(SavedQuest quest, TDataQuestData row, FormattableString missingType)
    {
        var kind = TypeOf(row, missingType).QuestCompleteType;
        var start = GetQuestCompleteStatus(row);
        (quest.quest_id, quest.quest_type, quest.Status, quest.value) = (row.Id, kind, (EQuestStatus)start.Status, (int)start.Value);
        return quest;
    }

    /// <summary>A chain keeps one record, which moves on from row to row.</summary>
    private static void Become(SavedQuest quest, TDataQuestData row, TDataQuestType type, EQuestStatus status) =>
        (quest.quest_id, quest.quest_type, quest.Status, quest.value) = (row.Id, type.QuestCompleteType, status, 0);

    private static TDataQuestData? NextInChain(TDataQuestData row) => Rows.FirstOrDefault(
        next => next.QuestPeriod == row.QuestPeriod && next.QuestGroup == row.QuestGroup && next.SortIndex == row.SortIndex + 1);

    private static TDataQuestType TypeOf(TDataQuestData row, FormattableString missing) =>
        TableDataCustom.QuestType.Find(row.QuestType) ?? throw ServerLog.Stop(NotFoundTableQuestList, missing);
}
