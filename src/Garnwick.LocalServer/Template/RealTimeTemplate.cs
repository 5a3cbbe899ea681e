/*
 * Carries the player's items through one outing in a room, by way of the single PlayerCache entry.
 * InitRtUser writes the entry with the items brought along; RealTimeGameResultRequest applies the
 * room's report to the save, adds the reward lines and marks the entry Complete_Out;
 * ApiResultRequest passes the rewards to the client and deletes the entry.
 */
using Garnwick.GameService.Templates.Matching;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.LocalServer.Template;

/// <summary>Hands the player's items to a room, applies what the room reports, and lets the client collect it.</summary>
public static class RealTimeTemplate
{
    private const string NoData = "Empty";

    public static void InitRtUser()
    {
        var cache = new RT_Cache_User { State = RealTimeUserState.Ready_Join };
        var brought = cache.LoadPlayerData.DicItem;
        foreach (var item in DataBase.user.item_info.items)
        {
            // Items unknown to the table stay behind, and of two entries with one id the first is
            // taken.
            if (TableDataCustom.ItemList.GetData(item.item_id, out var row))
                brought.TryAdd(row.Id, row.IsStamina ? RechargingItems.ForRoom(item) : new RT_ApiItemData(row.Id, item.count));
        }

        // Adopt later subtracts these counts from the room's totals: brought 5 and reported 3
        // gives a change of -2.
        RechargingItems.NoteHandOver(brought);
        PlayerCache.Write(cache);
    }

    /// <summary>Arrives on a room's thread. The one entry serves the one player, so it is applied once however often it is named.</summary>
    public static RealTimeGameResultResponse RealTimeGameResultRequest(RealTimeGameResultRequest request)
    {
        // A report with no players, no entry or an entry already applied changes nothing, yet gets
        // the same answer.
        if (request.listPlayerResult.Count > 0 && PlayerCache.Read() is { State: not RealTimeUserState.Complete_Out } cache)
        {
            // Should the game end before the save is written, the next start applies this again, and only then: the save that
            // holds the report counts this outing, so the copy is in it.
            DataBase.Outing.Write(cache.JsonSerialize(), DataBase.Tie);
            // The copy was made before the rewards and the Complete_Out state were set, so it can
            // pass the test above again.
            DataBase.user.save_info.outings++;
            var changes = SaveApiDataInDB(cache.SavePlayerData);
            var reward = cache.RewardData;
            reward.CustomData = cache.SavePlayerData.CustomData;
            reward.ListItemBaseInfo.AddRange(changes.Lines.Select(ToRewardLine));
            reward.ListQuestData.AddRange(
                changes.UpdateQuests().Select(quest => new RT_QuestData(quest.QuestId, quest.Value, quest.Status)));
            cache.State = RealTimeUserState.Complete_Out;
            PlayerCache.Write(cache);
        }

        return new RealTimeGameResultResponse { sender = request.sender, roomGroupId = request.roomGroupId, roomId = request.roomId };
    }

    public static ApiResultResponse ApiResultRequest(ApiResultRequest request)
    {
        var (cache, response) = (PlayerCache.Read(), new ApiResultResponse());
        // The call stands first so that the response is filled even when the state is not
        // Complete_Out; isReward is then false.
        response.isReward = SetApiResultRes(cache.RewardData, response) && cache.State == RealTimeUserState.Complete_Out;
        // Deleted whatever was found, so a report that comes later finds no entry and applies
        // nothing.
        PlayerCache.Delete();
        return response;
    }

    /// <returns>Whether there is anything to collect.</returns>
    private static bool SetApiResultRes(RT_ResultReward reward, ApiResultResponse response)
    {
        response.customData = JsEval(reward.CustomData);
        response.rewardAllData = reward.RewardAllData;
        response.listRewardItem = reward.ListItemBaseInfo.ConvertAll(ToItemLine);
        response.listUpdateQuest = reward.ListQuestData.ConvertAll(
            quest => new QuestData { QuestId = quest.QuestId, Value = quest.Value, Status = quest.Status });
        // A single item, quest or text other than the marker is enough for true.
        return response is not { customData: NoData, rewardAllData: NoData, listRewardItem: [], listUpdateQuest: [] };
    }

    private static ItemChanges SaveApiDataInDB(RT_SavePlayerData save)
    {
        var changes = new ItemChanges();
        foreach (var (id, data) in save.DicItem)
        {
            // A recharging item is reported as a total and goes through Adopt; for others
            // ItemCount is itself the change, so 3 adds three.
            if (TableDataCustom.ItemList.GetData(id, out var row))
                changes.Add(row.IsStamina ? RechargingItems.Adopt(data) : TemplateContext.Change(id, data.ItemCount));
        }

        foreach (var quest in save.ListQuest)
            changes.AddQuestInput((EQuestCompleteType)quest.QuestType, quest.EndId, quest.Value);
        return changes;
    }

    /// <summary>
    /// Arguments go by position, and ToItemLine copies the same fields back, so a new field has to
    /// be added to both.
    /// </summary>
    private static RT_ItemBaseInfo ToRewardLine(ItemBaseInfo line) =>
        new(line.ParentItemId, line.GroupIndex, line.ItemType, line.ItemId, line.ItemLevel, line.Value, line.TotalValue, line.RemainTime);

    private static ItemBaseInfo ToItemLine(RT_ItemBaseInfo line) => new()
    {
        ParentItemId = line.ParentItemId,
        GroupIndex = line.GroupIndex,
        ItemType = line.ItemType,
        ItemId = line.ItemId,
        ItemLevel = line.ItemLevel,
        Value = line.Value,
        TotalValue = line.TotalValue,
        RemainTime = line.RemainTime,
    };
}
