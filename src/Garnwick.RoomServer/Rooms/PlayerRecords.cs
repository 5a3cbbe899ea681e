using Garnwick.RoomServer.Results;
using Garnwick.Transport.Settings;
using Garnwick.Transport.Store;

namespace Garnwick.RoomServer.Rooms;

/// <summary>
/// Carries each player's record through a play. The game service puts it into the store, saves replace it by what changed since the
/// player entered, and the flush asks the service to apply that to the lasting save, once.
/// </summary>
internal sealed class PlayerRecords(RoomBase room)
{
    private readonly RedisServer store = new();
    private readonly Dictionary<ulong, RT_Cache_User> unflushed = [];

    public void Clear() => unflushed.Clear();

    public string Fetch() => store.GetString(RedisServer.PLAYER_DATA) ?? "";

    /// <returns>The record, if the game service has prepared it for a join.</returns>
    public RT_Cache_User? CheckReady(string userId, string recordText)
    {
        var record = RT_Cache_User.JsonDeserialize(recordText);
        if (record.State == RealTimeUserState.Ready_Join)
            return record;

        store.Delete(RK_USER + userId);
        LogMgr.SysError(recordText.Length == 0 ? "string.Empty == _json_player_data" : $"Fail Session State:{record.State}");
        return null;
    }

    /// <summary>Marks the record as in this room before the room has admitted the player. Nothing is reported for it.</summary>
    public void Claim(RT_Cache_User record) => Store(record, RealTimeUserState.Complete_Join);

    /// <returns>What the player brings into the room.</returns>
    public RT_LoadPlayerData Enter(ulong sessionId, RT_Cache_User record)
    {
        Write(sessionId, record, RealTimeUserState.Complete_Join);
        var brought = record.LoadPlayerData.Clone();
        brought.CustomData = JsEval(brought.CustomData);
        brought.LoadAllData = JsEval(brought.LoadAllData);
        return brought;
    }

    public void MarkAway(RoomSession session)
    {
        var record = unflushed[session.SessionId];
        record.ReJoinInfo.TeamType = session.TeamType;
        Write(session.SessionId, record, RealTimeUserState.ReJoin);
        LogMgr.SysInfo("ReJoin UserId:" + session.UserId);
    }

    public void Save(IEnumerable<RT_SavePlayerData> saves)
    {
        foreach (var save in saves)
        {
            if (FindPlayer(save.SessionId) is not var (userId, brought))
            {
                LogMgr.SysError($"Can't Find:{save.SessionId}");
                continue;
            }
            if (userId.Length == 0)
            {
                LogMgr.SysError("Empty == user_id || null == api_data");
                continue;
            }

            var changes = new RT_SavePlayerData
            {
                CustomData = ParseStringInJson(save.CustomData),
                SaveAllData = ParseStringInJson(save.SaveAllData),
                DicItem = ItemChanges(userId, save.DicItem, brought.DicItem),
                ListQuest = [.. save.ListQuest],
            };
            foreach (var quest in save.ListQuest)
                LogMgr.Info($"{userId} Save QuestType:{quest.QuestType}, EndId:{quest.EndId}, Value:{quest.Value}");

            Write(save.SessionId, new RT_Cache_User { SavePlayerData = changes }, RealTimeUserState.Complete_Join);
            LogMgr.SysInfo($"Success SavePlayerDataInRedis, SessionId:{save.SessionId}, UserId:{userId}");
        }
    }

    /// <summary>Marks these players as out and reports them, in one report. A player who was flushed before is left out.</summary>
    public void Flush(IEnumerable<(string UserId, ulong SessionId)> players, ServerApiResultSenderType sender)
    {
        List<PlayerResult> results = [];
        foreach (var (userId, sessionId) in players)
        {
            if (userId.Length == 0 || !unflushed.TryGetValue(sessionId, out var record))
                continue;

            Write(sessionId, record, RealTimeUserState.Ready_Out);
            unflushed.Remove(sessionId);
            results.Add(new PlayerResult { userId = userId });
        }

        if (results.Count == 0 || RealTimeConfig.LOCAL_MATCHING)
            return;

        room.Server.Guard("FlushPlayerData", () => SendApi(results, sender));
        LogMgr.SysInfo($"Success FlushPlayerData, List:{results.Count}");
    }

    // A recharging item is stored with its full count, which the service sets; every other count is stored as a difference.
    private static Dictionary<int, RT_ApiItemData> ItemChanges(
        string userId, Dictionary<int, RT_ApiItemData> held, Dictionary<int, RT_ApiItemData> brought)
    {
        Dictionary<int, RT_ApiItemData> changes = [];
        foreach (var (id, item) in held)
        {
            var isDifference = brought.TryGetValue(id, out var before) && !(item.IsSet && before.IsSet);
            if (isDifference && item.ItemCount == before.ItemCount)
                continue;

            changes[id] = isDifference ? item with { ItemCount = item.ItemCount - before.ItemCount } : item;
            LogMgr.Info($"{userId} {(item.IsSet ? "Set " : "")}Save Item:{id}, LoadCount:{before.ItemCount}, ChangeCount:{item.ItemCount}");
        }
        return changes;
    }

    private (string UserId, RT_LoadPlayerData Brought)? FindPlayer(ulong sessionId)
    {
        if (room.Members.Find(sessionId) is { } member)
            return (member.UserId, member.LoadPlayerData);

        var (userId, place) = room.Members.HeldPlaces.FirstOrDefault(held => held.Value.SessionId == sessionId);
        return place is null ? null : (userId, place.LoadPlayerData);
    }

    private void Write(ulong sessionId, RT_Cache_User record, RealTimeUserState state)
    {
        unflushed[sessionId] = record;
        Store(record, state);
    }

    private void Store(RT_Cache_User record, RealTimeUserState state)
    {
        record.State = state;
        record.RoomPlayId = room.RoomPlayId;
        record.RoomKey = room.MatchKey;
        store.SetString(RedisServer.PLAYER_DATA, record.JsonSerialize());
    }

    private void SendApi(List<PlayerResult> results, ServerApiResultSenderType sender)
    {
        var request = new RealTimeGameResultRequest
        {
            sender = (int)sender,
            roomGroupId = room.GroupId,
            roomId = room.Id,
            listPlayerResult = results,
            rtOperator = RealTimeConfig.MATCH_ID,
        };
        new GameBaseClientSession(new GameBaseClientConfig(), room.Server).MatchingTemplate.RealTimeGameResultReq(request, callback: null);
    }
}
