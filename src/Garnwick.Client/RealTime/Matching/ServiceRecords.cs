using Garnwick.GameService.Templates.Matching;
using static Garnwick.Transport.Definitions.RTDefine;
using Rooms = Garnwick.Protocol.Rooms;

namespace Garnwick.Client.RealTime;

/// <summary>Translates between the game service's matching records and the room client's.</summary>
internal static class ServiceRecords
{
    public static RoomOption ForService(this RT_RoomOption option) => new()
    {
        roomType = (int)option.RoomType,
        maxPlayerCount = option.MaxPlayerCount,
        maxBlueTeamCount = option.MaxBlueTeamCount,
        maxRedTeamCount = option.MaxRedTeamCount,
        title = option.Title,
    };

    public static RT_RoomInfo ForClient(this RoomInfo room)
    {
        var option = room.roomOption ?? new();
        return MatchingHelper.SetRtRoomInfo(new RT_RedisRoomInfo
        {
            Ip = room.ip ?? "",
            Port = room.port,
            RoomGroupId = room.roomGroupId,
            RoomId = room.roomId,
            CurPlayerCount = room.curPlayerCount,
            RoomType = (RoomType)option.roomType,
            MaxPlayerCount = option.maxPlayerCount,
            MaxBlueTeamCount = option.maxBlueTeamCount,
            MaxRedTeamCount = option.maxRedTeamCount,
            Title = option.title ?? "",
            ListMatchingProperty =
                room.listMatchingProperty?.ConvertAll(p => new RT_MatchingProperty((MatchingPropertyValueType)p.type, p.value)) ?? [],
            ListCustomRoomProperty = room.listCustomRoomProperty?
                .ConvertAll(p => new RT_RedisCustomRoomProperty((RTDataType)p.dataType, p.key ?? "", p.value ?? "")) ?? [],
        });
    }

    public static Rooms.W_C_Response_Api_Result ForClient(this ApiResultResponse result) => new()
    {
        IsReward = result.isReward,
        CustomData = result.customData,
        RewardAllData = result.rewardAllData,
        ListItemBaseInfo =
        {
            result.listRewardItem.Select(item => new Rooms.PT_ItemBaseInfo
            {
                ParentItemId = item.ParentItemId,
                GroupIndex = item.GroupIndex,
                ItemType = item.ItemType,
                ItemId = item.ItemId,
                ItemLevel = item.ItemLevel,
                Value = item.Value,
                TotalValue = item.TotalValue,
                RemainTime = item.RemainTime,
            }),
        },
        ListQuestData =
        {
            result.listUpdateQuest.Select(
                quest => new Rooms.PT_QuestData { QuestId = quest.QuestId, Value = quest.Value, Status = quest.Status }),
        },
    };
}
