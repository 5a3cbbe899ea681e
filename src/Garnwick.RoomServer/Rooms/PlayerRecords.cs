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

    public bool IsConnected => store.IsConnected;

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

    /// <returns>False when the room holds no record of the player, which is then left as it is.</returns>
    public bool MarkAway(RoomSession session)
    {
        if (!unflushed.TryGetValue(session.SessionId, out var record))
        {
            LogMgr.SysError("No Way No Save Player Data");
            return false;
        }

        record.ReJoinInfo.TeamType = session.TeamType;
        Write(session.SessionId, record, RealTimeUserState.ReJoin);
        LogMgr.SysInfo("ReJoin UserId:" + session.UserId);
        return true;
    }

    public void Save(IEnumerable<RT_SavePlayerData> saves)
    {
        LogMgr.SysInfo("Try SavePlayerDataInRedis, List");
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
                ListQuest = [.. save.ListQuest],
            };
            LogMgr.Info($"{userId} SaveAllData:{changes.SaveAllData} ");
            changes.DicItem = ItemChanges(userId, save.DicItem, brought.DicItem);
            foreach (var quest in save.ListQuest)
                LogMgr.Info($"{userId} Save QuestType:{quest.QuestType}, EndId:{quest.EndId}, Value:{quest.Value}");

            Write(save.SessionId, new RT_Cache_User { SavePlayerData = changes }, RealTimeUserState.Complete_Join);
            LogMgr.SysInfo($"Success SavePlayerDataInRedis, SessionId:{save.SessionId}, UserId:{userId}");
        }
    }

    /// <summary>Marks a player whose leave completes as out and reports it, unless it was flushed before.</summary>
    public void Flush(string userId, ulong sessionId)
    {
        LogMgr.SysInfo($"Try FlushPlayerData, SessionId:{sessionId}");
        if (!MarkOut(userId, sessionId) || RealTimeConfig.LOCAL_MATCHING)
            return;

        room.Server.Guard("FlushPlayerData", () => SendApi([new PlayerResult { userId = userId }], ServerApiResultSenderType.Disconnect));
        LogMgr.SysInfo($"Success FlushPlayerData, SessionId:{sessionId}, UserId:{userId}");
    }

    /// <summary>Marks the players of an ending room as out and reports them, in one report. A player flushed before is left out.</summary>
    public void Flush(IEnumerable<(string UserId, ulong SessionId)> players)
    {
        LogMgr.SysInfo("Try FlushPlayerData, List");

        // Nothing is reported then, so every copy stays, out, until the reset empties them.
        if (RealTimeConfig.LOCAL_MATCHING)
        {
            foreach (var (_, sessionId) in players.Where(player => player.UserId.Length > 0))
                MarkOut(sessionId);
            return;
        }

        List<PlayerResult> results = [.. players.Where(player => MarkOut(player.UserId, player.SessionId))
            .Select(player => new PlayerResult { userId = player.UserId })];
        if (results.Count == 0)
            return;

        room.Server.Guard("FlushPlayerData", () => SendApi(results, ServerApiResultSenderType.EndRoom));
        LogMgr.SysInfo($"Success FlushPlayerData, List:{results.Count}");
    }

    /// <returns>Whether the player was not flushed yet; its record is now out.</returns>
    private bool MarkOut(string userId, ulong sessionId)
    {
        if (userId.Length == 0 || !MarkOut(sessionId))
            return false;

        unflushed.Remove(sessionId);
        return true;
    }

    /// <summary>Sets the player's record out, keeping the room's copy.</summary>
    private bool MarkOut(ulong sessionId)
    {
        if (!unflushed.TryGetValue(sessionId, out var record))
            return false;

        Write(sessionId, record, RealTimeUserState.Ready_Out);
        return true;
    }

    /// <summary>What was gained or spent since the player entered; <see cref="SaveRule"/> decides each item.</summary>
    private static Dictionary<int, RT_ApiItemData> ItemChanges(
        string userId, Dictionary<int, RT_ApiItemData> held, Dictionary<int, RT_ApiItemData> brought)
    {
        Dictionary<int, RT_ApiItemData> changes = [];
        foreach (var (id, item) in held)
        {
            var found = brought.TryGetValue(id, out var before);
            var (rule, stored) = SaveRule(item, found ? before : null);
            if (stored is { } change)
                changes[id] = change;

            var set = item.IsSet ? "Set " : "";
            var loaded = rule is 2 or 3 or 5 or 6 ? $", LoadCount:{before.ItemCount}" : "";
            var charge = item.IsSet ? $", ChargeTime:{item.NextChargeTimeTicks}" : "";
            LogMgr.Info($"{userId} {rule}.{set}Save Item:{id}{loaded}, ChangeCount:{item.ItemCount}{charge}");
        }
        return changes;
    }

    // A recharging (set) item that was brought in as one is stored with its full count, which the game service sets; every other
    // count is stored as the difference, an unchanged one not at all. The number names the case in the log.
    private static (int Rule, RT_ApiItemData? Stored) SaveRule(RT_ApiItemData item, RT_ApiItemData? before)
    {
        if (before is not { } loaded)
            return (item.IsSet ? 4 : 7, item);
        if (item.IsSet && loaded.IsSet)
            return (1, item);

        var unchanged = item.ItemCount == loaded.ItemCount;
        RT_ApiItemData? difference = unchanged ? null : item with { ItemCount = item.ItemCount - loaded.ItemCount };
        return (item.IsSet ? (unchanged ? 3 : 2) : (unchanged ? 6 : 5), difference);
    }

    private (string UserId, RT_LoadPlayerData Brought)? FindPlayer(ulong sessionId)
    {
        if (room.Members.Find(sessionId) is { } member)
            return (member.UserId, member.LoadPlayerData);

        var (userId, place) = room.Members.HeldPlaces.FirstOrDefault(held => held.Value.SessionId == sessionId);
        if (place is not null)
            return (userId, place.LoadPlayerData);

        LogMgr.SysError("Can't Find User");
        return null;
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
