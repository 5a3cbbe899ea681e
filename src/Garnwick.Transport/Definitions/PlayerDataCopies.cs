/*
 * Carries player data between records and room messages, with one pair of methods for loading and
 * one for saving. A record holds its items in a dictionary by item id while a message holds them
 * as a plain list, so AddItems rebuilds the keys on the way in and ToMessage writes out the values
 * alone. A field must be copied in both directions, or it is lost without an error.
 */
using Garnwick.Protocol.Rooms;

namespace Garnwick.Transport.Definitions;

/// <summary>Copies a player's load and save data from (SetThis) and into (SetProto) their messages. Lists are added to.</summary>
public static class PlayerDataCopies
{
    /// <summary>
    /// A null message leaves the record as it was. Reading one message twice into the same record
    /// keeps one entry per item id but doubles the characters.
    /// </summary>
    public static void SetThis(this RT_LoadPlayerData data, LoadPlayerData? message)
    {
        if (message is null)
            return;

        data.CustomData = message.CustomData;
        data.LoadAllData = message.LoadAllData;
        AddItems(data.DicItem, message.ListItem);
        // These arguments go by position, so their order must follow the record's constructor.
        data.ListCharacter.AddRange(
            message.ListCharacter.Select(c => new RT_ApiCharacterData(c.CharId, c.Level, c.Exp, c.Rank, c.RankExp, c.Count)));
    }

    /// <summary>
    /// Fills and returns the message passed in; entries already in its lists stay ahead of the new
    /// ones.
    /// </summary>
    public static LoadPlayerData SetProto(this RT_LoadPlayerData data, LoadPlayerData message)
    {
        message.CustomData = data.CustomData;
        message.LoadAllData = data.LoadAllData;
        message.ListItem.AddRange(data.DicItem.Values.Select(ToMessage));
        message.ListCharacter.AddRange(data.ListCharacter.Select(c => new ApiCharacterData
        {
            CharId = c.CharId,
            Level = c.Level,
            Exp = c.Exp,
            Rank = c.Rank,
            RankExp = c.RankExp,
            Count = c.Count,
        }));
        return message;
    }

    public static void SetThis(this RT_SavePlayerData data, SavePlayerData? message)
    {
        if (message is null)
            return;

        data.SessionId = message.SessionId;
        data.CustomData = message.CustomData;
        data.SaveAllData = message.SaveAllData;
        AddItems(data.DicItem, message.ListItem);
        data.ListQuest.AddRange(message.ListQuest.Select(quest => new RT_SaveQuestData(quest.QuestType, quest.EndId, quest.Value)));
    }

    public static SavePlayerData SetProto(this RT_SavePlayerData data, SavePlayerData message)
    {
        message.SessionId = data.SessionId;
        message.CustomData = data.CustomData;
        message.SaveAllData = data.SaveAllData;
        message.ListItem.AddRange(data.DicItem.Values.Select(ToMessage));
        message.ListQuest.AddRange(
            data.ListQuest.Select(q => new SaveQuestData { QuestType = q.QuestType, EndId = q.EndId, Value = q.Value }));
        return message;
    }

    /// <summary>
    /// The last item with an id wins: ids 5, 7, 5 leave two entries, with 5 holding the later
    /// values.
    /// </summary>
    private static void AddItems(Dictionary<int, RT_ApiItemData> items, IEnumerable<ApiItemData> messages)
    {
        foreach (var item in messages)
            items[item.ItemId] = new RT_ApiItemData(item.ItemId, item.ItemCount, item.NextChargeTimeTicks, item.IsSet);
    }

    /// <summary>
    /// The id comes from the item, not from its dictionary key, so the two must agree for the entry
    /// to return under the same key.
    /// </summary>
    private static ApiItemData ToMessage(RT_ApiItemData item) =>
        new() { ItemId = item.ItemId, ItemCount = item.ItemCount, NextChargeTimeTicks = item.NextChargeTimeTicks, IsSet = item.IsSet };
}
