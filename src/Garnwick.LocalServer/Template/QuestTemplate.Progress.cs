using Garnwick.GameService.Templates.Quest;

namespace Garnwick.LocalServer.Template;

/// <summary>The quest rules: progress, issuing, expiry and claims, one file per concern.</summary>
public static partial class QuestTemplate
{
    private const int AnyTarget = -1;

    private static Model.QuestInfo Quests => DataBase.user.quest_info;

    /// <summary>Offers events to every open quest, then credits each group's completions to that group's completion quest.</summary>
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
            foreach (var quest in group.quest_datas.Where(quest => quest.Status == EQuestStatus.Open))
            {
                var (row, type) = RowsOf(quest);
                var events = eventsByType[quest.quest_type];

                // A quest that left the tables must not cost the player the request, which may be a whole room's loot.
                if (!events.Any() || row is null || type is null || !Offer(quest, row, events, (EQuestCheckType)type.QuestCheckType))
                    continue;
                reached.Add(GetQuestData(quest));
                completed += quest.Status == EQuestStatus.Complete ? 1 : 0;
            }

            if (completed > 0 && CreditCompletions(group, completed) is { } credited)
                reached.Add(credited);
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
                ServerLog.Error($"play history quest not found. quest id : {row.Id}");
            else if (UpdateQuestDataValue(quest, row, history.id, history.value, EQuestCheckType.Achievement))
                reached.Add(GetQuestData(quest));
        }

        return reached;
    }

    public static QuestData GetQuestData(SavedQuest quest) =>
        new() { QuestId = quest.quest_id, Value = quest.value, Status = (byte)quest.status };

    private static (TDataQuestData? Row, TDataQuestType? Type) RowsOf(SavedQuest quest)
    {
        if (!TableDataCustom.QuestData.GetData(quest.quest_id, out var row))
        {
            ServerLog.Error($"not found quest data in table data. quest_Id: {quest.quest_id}");
            return (null, null);
        }

        if (TableDataCustom.QuestType.GetData(row.QuestType, out var type))
            return (row, type);
        ServerLog.Error($"not found quest type in table data. quest_type: {quest.quest_type}");
        return (row, null);
    }

    /// <summary>Applies the events in turn until the quest is complete; later ones are not applied.</summary>
    private static bool Offer(SavedQuest quest, TDataQuestData row, IEnumerable<QuestCompleteParam> events, EQuestCheckType checkType)
    {
        var reached = false;
        foreach (var input in events)
        {
            reached |= UpdateQuestDataValue(quest, row, input.EndId, input.Value, checkType);
            if (quest.Status == EQuestStatus.Complete)
                break;
        }

        return reached;
    }

    /// <summary>Counts completions on the group's own completion quest, which checks them by the first type row of its kind.</summary>
    private static QuestData? CreditCompletions(SavedQuestGroup group, int completed)
    {
        const int kind = (int)EQuestCompleteType.CompleteAllQuest;
        if (group.quest_datas.Find(quest => quest.quest_type == kind) is not { } completion)
            return null;

        if (!TableDataCustom.QuestData.GetData(completion.quest_id, out var row))
        {
            ServerLog.Error($"not found TDataQuestData. questId: {completion.quest_id}");
            return null;
        }

        if (TableDataCustom.QuestType.KeyValues.Values.FirstOrDefault(type => type.QuestCompleteType == kind) is not { } type)
        {
            ServerLog.Error($"not found quest type in table data. quest_type: {kind}");
            return null;
        }

        return UpdateQuestDataValue(completion, row, AnyTarget, completed, (EQuestCheckType)type.QuestCheckType)
            ? GetQuestData(completion)
            : null;
    }

    /// <summary>Sets the value, at most to the goal; reaching the goal completes the quest.</summary>
    private static void SetProgress(SavedQuest quest, TDataQuestData row, long value)
    {
        quest.value = (int)Math.Min(value, row.QuestEndValue);
        quest.Status = value >= row.QuestEndValue ? EQuestStatus.Complete : EQuestStatus.Open;
    }
}
