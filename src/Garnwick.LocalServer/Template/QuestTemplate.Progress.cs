using Garnwick.GameService.Templates.Quest;

namespace Garnwick.LocalServer.Template;

/// <summary>The quest rules: progress, issuing, expiry and claims, one file per concern.</summary>
public static partial class QuestTemplate
{
    private const int AnyTarget = -1;

    private static Model.QuestInfo Quests => DataBase.user.quest_info;

    /// <summary>Offers events to every open quest.</summary>
    /// <returns>The quests that an event reached.</returns>
    public static List<QuestData> UpdateQuest(List<QuestCompleteParam>? listCompleteParam)
    {
        var reached = new List<QuestData>();
        if (listCompleteParam is null or [])
            return reached;

        var eventsByType = listCompleteParam.ToLookup(input => input.QuestType);
        foreach (var group in Quests.quest_groups)
        {
            var completed = 0;
            foreach (var quest in group.quest_datas)
            {
                if (!Offer(quest, eventsByType[quest.quest_type]))
                    continue;
                reached.Add(GetQuestData(quest));
                completed += quest.Status == EQuestStatus.Complete ? 1 : 0;
            }

            var completion = group.quest_datas.Find(quest => quest.quest_type == (int)EQuestCompleteType.CompleteAllQuest);
            if (completed > 0 && completion is not null && Offer(completion, [new() { EndId = AnyTarget, Value = completed }]))
                reached.Add(GetQuestData(completion));
        }

        return reached;
    }

    /// <returns>False when the quest is not open or watches another target.</returns>
    public static bool UpdateQuestDataValue(SavedQuest quest, TDataQuestData row, int targetId, long addValue, EQuestCheckType checkType)
    {
        if (quest.Status != EQuestStatus.Open || (row.QuestEndId != AnyTarget && row.QuestEndId != targetId))
            return false;

        if (checkType is not (EQuestCheckType.Achievement or EQuestCheckType.Aquire))
            ServerLog.Error($"invalid quest check type. check_type: {checkType}");
        SetProgress(quest, row, checkType switch
        {
            EQuestCheckType.Achievement => addValue,
            EQuestCheckType.Aquire => quest.value + addValue,
            _ => quest.value,
        });
        return true;
    }

    /// <summary>Sets the permanent quests that watch a counter to its new total.</summary>
    public static List<QuestData> UpdatePlayHistoryQuest(PlayHistoryData history)
    {
        var reached = new List<QuestData>();
        var group = Quests.FindGroup(EQuestPeriod.Permanence);
        foreach (var row in Rows.Where(row => row.QuestEndId == history.id))
        {
            if (group?.FindQuest(row.Id) is not { quest_type: (int)EQuestCompleteType.UpdatePlayHistory } quest)
                ServerLog.Routine($"play history quest not found. quest id : {row.Id}");
            else if (UpdateQuestDataValue(quest, row, history.id, history.value, EQuestCheckType.Achievement))
                reached.Add(GetQuestData(quest));
        }

        return reached;
    }

    public static QuestData GetQuestData(SavedQuest quest) =>
        new() { QuestId = quest.quest_id, Value = quest.value, Status = (byte)quest.status };

    private static bool Offer(SavedQuest quest, IEnumerable<QuestCompleteParam> events)
    {
        if (quest.Status != EQuestStatus.Open || !events.Any())
            return false;

        // A quest that left the tables must not cost the player the request, which may be a whole room's loot.
        if (!TableDataCustom.QuestData.GetData(quest.quest_id, out var row))
        {
            ServerLog.Error($"not found quest data in table data. quest_Id: {quest.quest_id}");
            return false;
        }

        if (!TableDataCustom.QuestType.GetData(row.QuestType, out var type))
        {
            ServerLog.Error($"not found quest type in table data. quest_type: {quest.quest_type}");
            return false;
        }

        var reached = false;
        foreach (var input in events)
            reached |= UpdateQuestDataValue(quest, row, input.EndId, input.Value, (EQuestCheckType)type.QuestCheckType);
        return reached;
    }

    /// <summary>Sets the value, at most to the goal; reaching the goal completes the quest.</summary>
    private static void SetProgress(SavedQuest quest, TDataQuestData row, long value)
    {
        quest.value = (int)Math.Min(value, row.QuestEndValue);
        quest.Status = value >= row.QuestEndValue ? EQuestStatus.Complete : EQuestStatus.Open;
    }
}
