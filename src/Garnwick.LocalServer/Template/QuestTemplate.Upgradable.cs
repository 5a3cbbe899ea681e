using System.Diagnostics.CodeAnalysis;
using Garnwick.GameService.Templates.Quest;

namespace Garnwick.LocalServer.Template;

// Upgradable quests ask for pieces or for a hero's level; claiming one hands the pieces in.
public static partial class QuestTemplate
{
    private const int LastOrdinaryQuest = 5100100;
    private const int LastOrdinaryFamily = 50000;

    private static IEnumerable<SavedQuest> UnfinishedUpgradables => (Quests.FindGroup(EQuestPeriod.Permanence)?.quest_datas ?? [])
        .Where(quest => IsUpgradable(quest.quest_id) && quest.Status is EQuestStatus.Lock or EQuestStatus.Open);

    public static UpdateUpgradableQuestResponse UpdateUpgradableQuestRequest(UpdateUpgradableQuestRequest request)
    {
        var id = request.questId;
        var row = TableDataCustom.QuestData.Find(id)
            ?? throw ServerLog.Stop(NotFoundTableQuestList, $"not found quest data in data table. Quest ID : {id}");
        var quest = UnfinishedUpgradables.FirstOrDefault(quest => quest.quest_id == id)
            ?? throw ServerLog.Stop(QuestDataNotFound, $"not found upgradable quest data in user db. Quest ID : {id}");
        FollowItemCount(quest, row);
        return new UpdateUpgradableQuestResponse { questData = GetQuestData(quest) };
    }

    public static UpdateUpgradableQuestAllResponse UpdateUpgradableQuestAllRequest(UpdateUpgradableQuestAllRequest request)
    {
        var response = new UpdateUpgradableQuestAllResponse();
        foreach (var quest in UnfinishedUpgradables)
        {
            // A count that has not moved leaves the quest as it is, its status too.
            if (TableDataCustom.QuestData.Find(quest.quest_id) is { QuestGroup: > LastOrdinaryFamily } row
                && DataBase.user.FindItem(row.QuestEndId)?.count != quest.value
                && FollowItemCount(quest, row))
                response.listQuestData.Add(GetQuestData(quest));
        }

        return response;
    }

    private static bool IsUpgradable(int questId) => questId > LastOrdinaryQuest;

    /// <summary>Sets the value to the count held, even beyond the goal.</summary>
    /// <returns>True when the item is held and its count was news.</returns>
    private static bool FollowItemCount(SavedQuest quest, TDataQuestData row)
    {
        // A hero is no item; following it would wipe the level that the quest shows.
        if (quest.quest_type == (int)EQuestCompleteType.UpgradeCharacterById)
            return false;

        var item = DataBase.user.FindItem(row.QuestEndId);
        var isNews = item is not null && item.count != quest.value;
        quest.value = item?.count ?? 0;
        if (item?.count >= row.QuestEndValue)
            quest.Status = EQuestStatus.Complete;
        return isNews;
    }

    /// <summary>The successor is stored at once, so that it can be claimed in the same sitting.</summary>
    private static (List<ItemBaseInfo> Taken, List<QuestData> Changed) CloseUpgradableQuest(SavedQuest quest, [NotNull] TDataQuestData? row)
    {
        // Only a complete quest is claimed: otherwise its reward would be paid with nothing taken, and the quest, still open,
        // could be claimed again. Pieces that came in since the last refresh count once the refresh has seen them.
        if (quest.Status != EQuestStatus.Complete)
            throw ServerLog.Stop(QuestStatusInvalid, $"invalid quest status. status: {quest.status}");
        if (row is null)
            throw ServerLog.Stop(NotFoundTableQuestList, $"not found quest. quest_id: {quest.quest_id}");

        var goal = TableDataCustom.ItemList.Find(row.QuestEndId)
            ?? throw ServerLog.Stop(NotFoundTableItemList, $"not found ItemList. quest_end_id: {row.QuestEndId}");
        return goal.Type == EItemType.Character ? ([], CloseLevelQuest(quest, row)) : ClosePieceQuest(quest, row);
    }

    private static List<QuestData> CloseLevelQuest(SavedQuest quest, TDataQuestData row)
    {
        var hero = GameTemplate.GetCharacterProfiles([row.QuestEndId]).FirstOrDefault()
            ?? throw ServerLog.Stop(NotFoundCharacter, $"not found character : {row.QuestEndId}");
        List<QuestData> changed = [Close(quest)];
        if (SetNextPermanenceQuestByCharacterType(quest, row, hero) is { } successor)
            changed.Add(successor);
        return changed;
    }

    private static (List<ItemBaseInfo> Taken, List<QuestData> Changed) ClosePieceQuest(SavedQuest quest, TDataQuestData row)
    {
        var pieces = DataBase.user.FindItem(row.QuestEndId)
            ?? throw ServerLog.Stop(ItemNotfound, $"not found questEndItem in user db. item id : {row.QuestEndId}");
        if (pieces.count < row.QuestEndValue)
            ServerLog.Error($"not enough questEndItem in user db. item id : {pieces.item_id}, count : {pieces.count}");

        var taken = TemplateContext.DeleteItem(pieces.item_id, row.QuestEndValue).Lines;
        List<QuestData> changed = [Close(quest)];
        if (row.QuestPeriod != (int)EQuestPeriod.Permanence)
            return (taken, changed);

        if (row.SortIndex == ChainHead)
            changed.AddRange(GameTemplate.CountHistory(EPlayHistory.OpenNewHeroPet, 1));
        var status = row.UserClass.Spans(UserClass) ? EQuestStatus.Open : EQuestStatus.Lock;
        if (SetNextPermanenceQuestByItemType(quest, row, status) is { } successor)
            changed.Add(successor);
        return (taken, changed);
    }

    private static QuestData? SetNextPermanenceQuestByCharacterType(SavedQuest quest, TDataQuestData row, CharacterProfile hero)
    {
        if (NextInChain(row) is not { } next)
            return null;

        Become(quest, next, TypeOf(next, $"not found quest. quest_type:{quest.quest_type}"), EQuestStatus.Open);
        var watchesHero = quest.quest_type == (int)EQuestCompleteType.UpgradeCharacterById && next.QuestEndId == hero.charId;
        SetProgress(quest, next, watchesHero ? hero.level : 0);
        return GetQuestData(quest);
    }

    private static QuestData? SetNextPermanenceQuestByItemType(SavedQuest quest, TDataQuestData row, EQuestStatus status)
    {
        if (NextInChain(row) is not { } next)
            return null;

        Become(quest, next, TypeOf(next, $"not found quest. quest_type:{quest.quest_type}"), status);
        if (IsUpgradable(next.Id))
            FollowItemCount(quest, next);
        return GetQuestData(quest);
    }
}
