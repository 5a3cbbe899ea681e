using System.Diagnostics.CodeAnalysis;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.Quest;

namespace Garnwick.Client.Managers;

/// <summary>The client's copy of the player's quests, kept in step with answers and with what the room reports during play.</summary>
public sealed partial class QuestManager() : ContentManager<QuestManager>("Quest")
{
    /// <summary>Told of a quest from the service whose status differs from the cached one.</summary>
    public Action<QuestData>? onChangeQuestStatus;

    public QuestInfo? questInfo { get; private set; }

    /// <summary>Every quest of every group, in order.</summary>
    public IEnumerable<QuestData> AllQuests => Groups.SelectMany(group => group.listQuestData ?? []);

    private List<QuestGroup> Groups => questInfo?.listQuestGroup ?? [];

    public QuestInfo? GetQuestInfo() => questInfo;

    public QuestData? GetQuestData(int questId) => AllQuests.FirstOrDefault(quest => quest.QuestId == questId);

    public DailyRewardSlot? GetDailyRewardSlot(int slotIndex) =>
        questInfo?.DailyRewardInfo?.listSlotInfo?.Find(slot => slot.SlotIndex == slotIndex);

    /// <returns>The index of the cached group of the same period, or -1.</returns>
    public int FindGroup(QuestGroup group) => Groups.FindIndex(cached => cached.PeriodType == group.PeriodType);

    /// <returns>False when the group does not hold the quest.</returns>
    public bool ChangeData(QuestData questData, int groupIndex)
    {
        var quests = Groups[groupIndex].listQuestData ??= [];
        var index = quests.FindIndex(quest => quest.QuestId == questData.QuestId);
        if (index < 0)
            return false;

        if (quests[index].Status != questData.Status)
            onChangeQuestStatus?.Invoke(questData);
        quests[index] = questData;
        return true;
    }

    /// <summary>Replaces a quest wherever it is held.</summary>
    public void ChangeData(QuestData? questData) => ReplaceWhereHeld(questData);

    /// <summary>Replaces quests in one group and appends those that it lacks.</summary>
    public void ChangeData(List<QuestData> quests, int groupIndex) =>
        (Groups[groupIndex].listQuestData ??= []).AddRange(quests.Where(quest => !ChangeData(quest, groupIndex)));

    /// <summary>Replaces quests wherever they are held. A new one is the next step of a chain, and chains are permanent.</summary>
    public void ChangeData(List<QuestData>? quests)
    {
        var permanent = Groups.Find(group => group.PeriodType == (int)EQuestPeriod.Permanence);
        foreach (var quest in quests ?? [])
        {
            if (!ReplaceWhereHeld(quest))
                permanent?.listQuestData?.Add(quest);
        }
    }

    public void ChangeData(QuestGroup group)
    {
        if (FindGroup(group) is >= 0 and var index)
            ChangeData(group.listQuestData ?? [], index);
    }

    /// <summary>Puts a group in the place of the cached one of its period.</summary>
    public bool RefreshQuestData(QuestGroup? group)
    {
        if (group is null || FindGroup(group) is not (>= 0 and var index))
            return false;

        Groups[index] = group;
        return true;
    }

    /// <summary>Sets the open quests that watch a resource to the amount now held. The room reports to the backend itself.</summary>
    /// <returns>True when that completed any.</returns>
    public bool ChangeRealTimeSyncData(int itemId, [NotNullWhen(true)] out QuestData[]? completeQuestData)
    {
        completeQuestData = TableDataCustom.ItemResource.ContainsKey(itemId) && ItemManager.Instance.GetItemInfo(itemId) is { } item
            ? Advance(itemId, completeType: null, (_, _) => item.Value)
            : null;
        return completeQuestData is not null;
    }

    /// <summary>Adds a room's count to the open quests that watch it.</summary>
    /// <returns>True when that completed any.</returns>
    public bool ChangeRealTimeSyncData(Protocol.Game.QuestInfo counter, [NotNullWhen(true)] out QuestData[]? completeQuestData)
    {
        completeQuestData = Advance(
            counter.EndId, counter.QuestType, (quest, row) => Math.Min(quest.Value + counter.Count, row.QuestEndValue));
        return completeQuestData is not null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        On<QuestData>(DependencyEvents.ChangeData, ChangeData);
        On<List<QuestData>>(DependencyEvents.ChangeDataList, ChangeData);
    }

    private bool ReplaceWhereHeld(QuestData? questData)
    {
        var held = false;
        for (var index = 0; questData is not null && index < Groups.Count; index++)
            held |= ChangeData(questData, index);
        return held;
    }

    private static bool IsInProgress(QuestData quest) =>
        (EQuestStatus)quest.Status is not (EQuestStatus.Lock or EQuestStatus.Complete or EQuestStatus.Close);

    private QuestData[]? Advance(int endId, int? completeType, Func<QuestData, TDataQuestData, long> newValue)
    {
        List<QuestData>? completed = null;
        foreach (var quest in AllQuests.Where(IsInProgress))
        {
            if (TableDataCustom.QuestData.Find(quest.QuestId) is not { } row || row.QuestEndId != endId)
                continue;
            if (TableDataCustom.QuestType.Find(row.QuestType) is not { } type
                || type.QuestCompleteType != (completeType ?? type.QuestCompleteType))
                continue;

            quest.Value = newValue(quest, row);
            if (quest.Value < row.QuestEndValue)
                continue;

            quest.Status = (byte)EQuestStatus.Complete;
            (completed ??= []).Add(quest);
        }

        return completed?.ToArray();
    }
}
