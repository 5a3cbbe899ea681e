namespace Garnwick.GameRoom.Saves;

/// <summary>What each player holds and has achieved in this room, until it goes back to the store.</summary>
public sealed partial class SaveRecords(GarnwickRoom room)
{
    private readonly OrderedDictionary<ulong, RT_SavePlayerData> dicSavePlayerData = [];

    // The sessions whose record changed since it last went to the store.
    private readonly HashSet<ulong> changed = [];

    /// <summary>A session is a player of the room while it has a record.</summary>
    public int Count => dicSavePlayerData.Count;

    public IEnumerable<ulong> SessionIds => dicSavePlayerData.Keys;

    /// <summary>Named time points that are saved with a player's record.</summary>
    public Dictionary<ulong, UserCustomData> DicUserCustomData { get; } = [];

    public RT_SavePlayerData? GetPlayerSaveData(ulong sessionId) => dicSavePlayerData.GetValueOrDefault(sessionId);

    /// <summary>Starts a fresh record from what the player brings along.</summary>
    public void Register(ulong sessionId, RT_LoadPlayerData loaded)
    {
        var record = new RT_SavePlayerData { SessionId = sessionId, CustomData = loaded.CustomData };
        foreach (var (itemId, item) in loaded.DicItem)
            record.DicItem[itemId] = item with { IsSet = true };
        dicSavePlayerData[sessionId] = record;
    }

    public void Save(ulong sessionId)
    {
        changed.Remove(sessionId);
        if (GetPlayerSaveData(sessionId) is { } record)
            room.SavePlayerData(record);
    }

    /// <summary>
    /// Hands every record that changed to the store, where the game service keeps a copy on disk: what a player won must
    /// outlive a crash, not only wait in memory for the room to end.
    /// </summary>
    public void SaveChanged()
    {
        if (changed.Count == 0)
            return;
        foreach (var sessionId in changed.ToList())
            Save(sessionId);
    }

    /// <summary>Notes that a record changed outside the members here, so that <see cref="SaveChanged"/> hands it on.</summary>
    public void MarkChanged(ulong sessionId)
    {
        if (dicSavePlayerData.ContainsKey(sessionId))
            changed.Add(sessionId);
    }

    public void SaveDataRequest(ulong sessionId)
    {
        Save(sessionId);
        room.SendTo(sessionId, GamePacketId.SaveDataRes, new SaveDataResponse { Result = ErrorCode.Success.ToResult() });
    }

    public void SaveAndDrop(ulong sessionId)
    {
        changed.Remove(sessionId);
        if (dicSavePlayerData.Remove(sessionId, out var record))
            room.SavePlayerData(WithCustomData(record));
    }

    public void SaveAll()
    {
        changed.Clear();
        room.SavePlayerData(dicSavePlayerData.Values.Select(WithCustomData).ToList());
    }

    public void AddQuestKill(ulong sessionId, int targetId, int count, IList<QuestInfo> questInfoList) =>
        AddQuestValue(sessionId, QuestTypes.Kill, targetId, count, questInfoList);

    public void AddQuestTaming(ulong sessionId, int targetId, int count, IList<QuestInfo> questInfoList) =>
        AddQuestValue(sessionId, QuestTypes.Taming, targetId, count, questInfoList);

    /// <summary>Adds to the record's running total, and lists the increment for the reply.</summary>
    public void AddQuestValue(ulong sessionId, int questType, int endId, int count, IList<QuestInfo> questInfoList)
    {
        if (GetPlayerSaveData(sessionId)?.ListQuest is not { } quests)
        {
            RealTimeLogMgr.Error($"[AddQuest] _sessionId [{sessionId}] playerData is NULL", LogLevel.H);
            return;
        }

        MarkChanged(sessionId);
        var index = quests.FindIndex(quest => quest.QuestType == questType && quest.EndId == endId);
        if (index < 0)
            quests.Add(new RT_SaveQuestData(questType, endId, count));
        else
            quests[index] = quests[index] with { Value = quests[index].Value + count };
        questInfoList.Add(new QuestInfo { QuestType = questType, EndId = endId, Count = count });
    }

    private RT_SavePlayerData WithCustomData(RT_SavePlayerData record)
    {
        if (DicUserCustomData.TryGetValue(record.SessionId, out var customData))
            record.CustomData = customData.SerializeJsonData();
        return record;
    }
}
