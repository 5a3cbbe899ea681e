using Garnwick.Core.Timing;
using Garnwick.GameService.Templates.Matching;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.LocalServer.Template;

/// <summary>Hands the player's items to a room, applies what the room reports, and lets the client collect it.</summary>
public static class RealTimeTemplate
{
    private const string NoData = "Empty";

    // For each recharging item, the part of the saved count that the room's total stands for. The rest was bought or won meanwhile.
    private static readonly Dictionary<int, int> HandedOver = [];

    public static void InitRtUser()
    {
        HandedOver.Clear();
        var cache = new RT_Cache_User { State = RealTimeUserState.Ready_Join };
        foreach (var item in DataBase.user.item_info.items)
        {
            if (!TableDataCustom.ItemList.GetData(item.item_id, out var row))
                continue;

            var due = row.IsStamina ? ToLocalTicks(item.RemainChargeTime) : 0;
            if (cache.LoadPlayerData.DicItem.TryAdd(row.Id, new RT_ApiItemData(row.Id, item.count, due, row.IsStamina)) && row.IsStamina)
                HandedOver[row.Id] = item.count;
        }

        PlayerCache.Write(cache);
    }

    /// <summary>Arrives on a room's thread. The one entry serves the one player, so it is applied once however often it is named.</summary>
    public static RealTimeGameResultResponse RealTimeGameResultRequest(RealTimeGameResultRequest request)
    {
        if (request.listPlayerResult.Count > 0 && PlayerCache.Read() is { State: not RealTimeUserState.Complete_Out } cache)
        {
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
        var cache = PlayerCache.Read();
        var response = new ApiResultResponse
        {
            customData = JsEval(cache.RewardData.CustomData),
            rewardAllData = cache.RewardData.RewardAllData,
            listRewardItem = cache.RewardData.ListItemBaseInfo.ConvertAll(ToItemLine),
            listUpdateQuest = cache.RewardData.ListQuestData.ConvertAll(
                quest => new QuestData { QuestId = quest.QuestId, Value = quest.Value, Status = quest.Status }),
        };
        response.isReward = cache.State == RealTimeUserState.Complete_Out
            && response is not { customData: NoData, rewardAllData: NoData, listRewardItem: [], listUpdateQuest: [] };
        PlayerCache.Delete();
        return response;
    }

    /// <summary>
    /// The room makes the same charge, or reports the old due time so that it is made again; either way this one gives way.
    /// </summary>
    internal static void NoteCharge(int itemId, int gain)
    {
        if (HandedOver.ContainsKey(itemId))
            HandedOver[itemId] += gain;
    }

    private static ItemChanges SaveApiDataInDB(RT_SavePlayerData save)
    {
        var changes = new ItemChanges();
        foreach (var (id, data) in save.DicItem)
        {
            if (!TableDataCustom.ItemList.GetData(id, out var row))
                continue;

            var delta = row.IsStamina ? AdoptRecharging(data) : data.ItemCount;
            if (delta != 0)
                changes.Add(delta > 0 ? TemplateContext.AddItem(id, delta) : TemplateContext.DeleteItem(id, -delta));
        }

        foreach (var quest in save.ListQuest)
            changes.AddQuestInput((EQuestCompleteType)quest.QuestType, quest.EndId, quest.Value);
        return changes;
    }

    /// <summary>A room reports a recharging item as its total with its due time, and every other item as a change.</summary>
    /// <returns>The change that the total amounts to.</returns>
    private static long AdoptRecharging(RT_ApiItemData data)
    {
        if (data.NextChargeTimeTicks > 0 && DataBase.user.FindItem(data.ItemId) is { } item)
            item.RemainChargeTime = ToUtc(data.NextChargeTimeTicks);
        return data.ItemCount - HandedOver.GetValueOrDefault(data.ItemId);
    }

    // Rooms keep times on the local clock, the save in UTC.
    private static long ToLocalTicks(DateTime utc) => TimeZoneInfo.ConvertTimeFromUtc(utc, GameClock.Provider.LocalTimeZone).Ticks;

    private static DateTime ToUtc(long localTicks)
    {
        var local = new DateTime(localTicks);
        return DateTime.SpecifyKind(local - GameClock.Provider.LocalTimeZone.GetUtcOffset(local), DateTimeKind.Utc);
    }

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
