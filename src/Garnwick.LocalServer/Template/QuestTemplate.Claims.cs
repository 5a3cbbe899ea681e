/*
 * Pays out quests one by one, all complete ones of a period, or a slot of the daily rewards. A
 * quest claim closes the quest first, then adds the row's items, and last hands the item events to
 * the quests, so the answer lists closed, started and moved quests together. The Close status and
 * the slot's is_acquired flag are what stop a second payment. A missing quest or slot stops a
 * single claim, while several other mismatches are only logged.
 */
using Garnwick.GameService.Templates.Quest;

namespace Garnwick.LocalServer.Template;

public static partial class QuestTemplate
{
    /// <summary>A quest that is still open can be claimed too, except one that asks for pieces or a level: that one must be complete.</summary>
    public static QuestRewardResponse QuestRewardRequest(QuestRewardRequest request)
    {
        var id = request.questId;
        var quest = GroupOf(request.periodType).FindQuest(id)
            ?? throw ServerLog.Stop(QuestDataNotFound, $"not found quest data. quest_id: {id}");
        // A row that has left the tables is reported here, and the claim stops where it would first be needed.
        var row = TableDataCustom.QuestData.Find(id);
        if (row is null)
            ServerLog.Error($"not found data - TDataQuestData. quest_id: {id}");
        if (request.isUpgradable != IsUpgradable(id))
            ServerLog.Error(
                $"parameter 'isUpgradable' and 'quest_id' is not matched. quest_id : {id}, isUpgradable : {request.isUpgradable}");
        // A claimed quest pays once.
        if (quest.Status == EQuestStatus.Close)
            throw ServerLog.Stop(QuestStatusInvalid, $"invalid quest status. status: {quest.status}");

        var response = new QuestRewardResponse();
        // The kind decides how the quest closes: the upgradable path also reports what it removed,
        // and a play-history quest does not start its successor here.
        if (request.isUpgradable)
            (response.listRemovedInfo, response.listQuestData) = CloseUpgradableQuest(quest, row);
        else if (row is null)
            throw ServerLog.Stop(NotFoundTableQuestList);
        else if (row.QuestType == (int)EQuestType.PlayHistory)
            response.listQuestData = ClosePlayHistoryQuest(quest, row);
        else
            response.listQuestData = CloseQuest(quest, row);

        // Paid after closing, so a successor that has just started is in place when the item
        // events reach the quests.
        var reward = TemplateContext.AddItems(row.RewardItems.Pairs());
        response.listRewardInfo = reward.Lines;
        response.listQuestData.AddRange(reward.UpdateQuests());
        return response;
    }

    public static QuestRewardAllResponse QuestRewardAllRequest(QuestRewardAllRequest request)
    {
        var rewards = new ItemChanges();
        var closed = new List<QuestData>();
        foreach (var quest in GroupOf(request.periodType).quest_datas)
        {
            if (!TableDataCustom.QuestData.GetData(quest.quest_id, out var row))
            {
                ServerLog.Error($"not found database item.");
                continue;
            }

            if (row.QuestGroup > LastOrdinaryFamily)
                ServerLog.Error($"This is invalid quest. quest group id : {row.QuestGroup}, quest group : {row.QuestGroup}");
            if (row.QuestType == (int)EQuestCompleteType.UpdatePlayHistory)
                ServerLog.Error($"This is invalid quest. quest group id : {row.QuestGroup}, quest group : {row.QuestGroup}");
            // Unlike a single claim, which can let an open quest through, this takes complete ones
            // only.
            if (quest.Status != EQuestStatus.Complete)
                continue;
            closed.AddRange(CloseQuest(quest, row));
            // Item events are gathered here and handed on once the loop is over, because the loop
            // walks the live quest list, and a list that gains or loses entries meanwhile makes
            // the enumeration throw.
            rewards.Add(TemplateContext.AddItems(row.RewardItems.Pairs()));
        }

        return new QuestRewardAllResponse { listUpdateItem = rewards.Lines, listUpdateQuest = [.. closed, .. rewards.UpdateQuests()] };
    }

    public static QuestDailyRewardResponse QuestDailyRewardRequest(QuestDailyRewardRequest request)
    {
        // A negative index or one past the end gives null here and stops the request with its own
        // error code.
        var slot = Quests.daily_rewards.ElementAtOrDefault(request.slotIndex)
            ?? throw ServerLog.Stop(DailyRewardInvalidSlotIndex, $"invalid slot index. slotIndex: {request.slotIndex}");
        if (slot.is_acquired)
            throw ServerLog.Stop(DailyRewardAlreadyAcquired, $"already acquired. slotIndex: {request.slotIndex}");

        var reward = TemplateContext.AddItem(slot.item_id, slot.item_count);
        // Set after the items are added, so an exception there leaves the slot open, and before
        // the slot is read for the answer, which thus shows it as acquired.
        slot.is_acquired = true;
        return new QuestDailyRewardResponse
        {
            listRewardInfo = reward.Lines,
            listQuestData = reward.UpdateQuests(),
            rewardSlotInfo = GetDailyRewardSlot(slot, request.slotIndex),
        };
    }

    /// <summary>Whether a permanent quest has been claimed; being complete is not enough.</summary>
    public static bool IsCompletedPermanenceQuest(int questId)
    {
        // A missing group or quest stops the request and does not count as unclaimed, so ask only
        // about quests the save holds.
        var group = Quests.FindGroup(EQuestPeriod.Permanence)
            ?? throw ServerLog.Stop(QuestGroupNotFound, $"not found quest group, Period: {EQuestPeriod.Permanence} ID: {questId}");
        var quest = group.FindQuest(questId) ?? throw ServerLog.Stop(QuestDataNotFound, $"not found quest data, QuestID: {questId}");
        return quest.Status == EQuestStatus.Close;
    }

    /// <returns>The closed quest and, in a permanent chain, its successor.</returns>
    private static List<QuestData> CloseQuest(SavedQuest quest, TDataQuestData row)
    {
        WarnUnlessComplete(quest);
        // The closed state is recorded for the answer before Start receives the same saved entry
        // for the successor.
        List<QuestData> changed = [Close(quest)];
        if (row.QuestPeriod == (int)EQuestPeriod.Permanence && NextInChain(row) is { } next)
            changed.Add(GetQuestData(Start(quest, next, $"not found quest. quest_type: {quest.quest_type}")));
        return changed;
    }

    /// <summary>The successor comes with the next quest list.</summary>
    private static List<QuestData> ClosePlayHistoryQuest(SavedQuest quest, TDataQuestData row)
    {
        WarnUnlessComplete(quest);
        // A shortfall is logged and the claim goes on: 7 of 10 still closes the quest.
        if (quest.value < row.QuestEndValue)
            ServerLog.Error($"not enough questEndItem in user db. item id : {row.QuestEndId}, count : {quest.value}");

        List<QuestData> changed = [Close(quest)];
        // Counting a claim can itself move quests, and those join the answer. Rows of other groups
        // do not count.
        if (row.QuestGroup == (int)EQuestGroup.PlayHistory)
            changed.AddRange(GameTemplate.CountHistory(EPlayHistory.World1ClearQuest, 1));
        return changed;
    }

    // A quest may be claimed before it is complete: the quest screen goes by the play-history counter alone.
    private static void WarnUnlessComplete(SavedQuest quest)
    {
        if (quest.Status != EQuestStatus.Complete)
            ServerLog.Error($"invalid quest status. status: {quest.status}");
    }

    private static QuestData Close(SavedQuest quest)
    {
        quest.Status = EQuestStatus.Close;
        return GetQuestData(quest);
    }
}
