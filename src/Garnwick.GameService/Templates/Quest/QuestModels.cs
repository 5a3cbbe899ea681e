/*
 * Holds a user's quest state in memory as a tree: DBModelQuestInfo has daily reward slots and
 * quest groups, and each group has the progress of its quests. The root is tied to the store by
 * name, as DBModelQuestInfo reads its attribute from a database item under quest_info. The methods
 * that add, remove, clear and find work directly on the public lists and make no store call
 * themselves. The lists have no setter, so callers change their contents and cannot replace them.
 */
using Garnwick.GameService.Database;

namespace Garnwick.GameService.Templates.Quest;

/// <summary>The tables and keys of quests in a remote store.</summary>
public static class GameBaseQuestDatabase
{
    /// <summary>
    /// The table and both keys have the same text as those in GameBaseShopDatabase, so the names
    /// quest_info and shop_info are what keep the two areas apart.
    /// </summary>
    public const string TblQuest = "user";
    public const string PkQuest = "user_id";
    public const string SkQuest = "user";
}

/// <summary>A user's quests.</summary>
public sealed class DBModelQuestInfo(IDatabaseAttribute? attribute = null) : RootModel(FieldQuestInfo, attribute)
{
    public const string FieldQuestInfo = "quest_info";
    public const string FieldDailyRewardExpireTime = "daily_reward_expire_time";
    public const string FieldDailyRewards = "daily_rewards";
    public const string FieldQuestGroups = "quest_groups";

    /// <summary>
    /// Read runs first and fetches the attribute under quest_info. The main constructor then passes
    /// it to RootModel, and Item is set last, so nothing that runs during construction can rely on
    /// this assignment.
    /// </summary>
    public DBModelQuestInfo(IDatabaseItem dbItem) : this(Read<IDatabaseAttribute>(dbItem, FieldQuestInfo)) => Item = dbItem;

    public DateTime DailyRewardExpireTime { get; set; }
    public List<DBModelDailyReward> DailyRewards { get; } = [];
    public List<DBModelQuestGroup> QuestGroups { get; } = [];

    public void AddDailyRewards(DBModelDailyReward model) => DailyRewards.Add(model);
    /// <summary>
    /// List.Remove takes out the first equal entry. Its result is dropped, so a caller is not told
    /// when the model was not in the list.
    /// </summary>
    public void RemoveDailyRewards(DBModelDailyReward model) => DailyRewards.Remove(model);
    public void ClearDailyRewards() => DailyRewards.Clear();
    /// <summary>
    /// Gives the first match in list order, or null if there is none; FindAllDailyRewards gives an
    /// empty list in that case.
    /// </summary>
    public DBModelDailyReward? FindDailyRewards(Predicate<DBModelDailyReward> match) => DailyRewards.Find(match);
    public List<DBModelDailyReward> FindAllDailyRewards(Predicate<DBModelDailyReward> match) => DailyRewards.FindAll(match);

    public void AddQuestGroups(DBModelQuestGroup model) => QuestGroups.Add(model);
    public void RemoveQuestGroups(DBModelQuestGroup model) => QuestGroups.Remove(model);
    public void ClearQuestGroups() => QuestGroups.Clear();
    public DBModelQuestGroup? FindQuestGroups(Predicate<DBModelQuestGroup> match) => QuestGroups.Find(match);
    public List<DBModelQuestGroup> FindAllQuestGroups(Predicate<DBModelQuestGroup> match) => QuestGroups.FindAll(match);
}

/// <summary>One slot of the daily reward.</summary>
public sealed class DBModelDailyReward(IDatabaseAttribute? attribute = null) : AttributeModel(attribute)
{
    public const string FieldDailyReward = "daily_reward";
    public const string FieldItemId = "item_id";
    public const string FieldItemCount = "item_count";
    public const string FieldIsAcquired = "is_acquired";

    public int ItemId { get; set; }
    public int ItemCount { get; set; }
    public bool IsAcquired { get; set; }
}

/// <summary>The quests of one period.</summary>
public sealed class DBModelQuestGroup(IDatabaseAttribute? attribute = null) : AttributeModel(attribute)
{
    public const string FieldQuestGroup = "quest_group";
    public const string FieldPeriodType = "period_type";
    public const string FieldSortType = "sort_type";
    public const string FieldMaxGroupId = "max_group_id";
    public const string FieldExpireTime = "expire_time";
    public const string FieldQuestDatas = "quest_datas";
    public const string FieldResetCount = "reset_count";

    public int PeriodType { get; set; }
    public int SortType { get; set; }
    public int MaxGroupId { get; set; }
    public DateTime ExpireTime { get; set; }
    public List<DBModelQuestData> QuestDatas { get; } = [];
    public int ResetCount { get; set; }

    public void AddQuestDatas(DBModelQuestData model) => QuestDatas.Add(model);
    public void RemoveQuestDatas(DBModelQuestData model) => QuestDatas.Remove(model);
    public void ClearQuestDatas() => QuestDatas.Clear();
    public DBModelQuestData? FindQuestDatas(Predicate<DBModelQuestData> match) => QuestDatas.Find(match);
    public List<DBModelQuestData> FindAllQuestDatas(Predicate<DBModelQuestData> match) => QuestDatas.FindAll(match);
}

/// <summary>The progress of one quest.</summary>
public sealed class DBModelQuestData(IDatabaseAttribute? attribute = null) : AttributeModel(attribute)
{
    public const string FieldQuestData = "quest_data";
    public const string FieldQuestId = "quest_id";
    public const string FieldQuestType = "quest_type";
    public const string FieldValue = "value";
    public const string FieldStatus = "status";

    public int QuestId { get; set; }
    public int QuestType { get; set; }
    public long Value { get; set; }
    /// <summary>
    /// As EQuestStatus numbers, Lock to Close fit as 0 to 3. None is -1 and has no byte value: an
    /// unchecked cast would turn it into 255.
    /// </summary>
    public byte Status { get; set; }
}
