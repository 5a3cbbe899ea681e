/*
 * Defines the player data that enters a room, leaves it and comes back as a reward, in shapes that
 * System.Text.Json can write and read. RT_LoadPlayerData is the input, RT_SavePlayerData the
 * result and RT_ResultReward the answer to that result; RT_Cache_User holds one of each. Strings
 * and collections start empty rather than null, so a new record can be filled at once.
 */
using System.Text.Json.Serialization;

namespace Garnwick.Transport.Definitions;

public static partial class RTDefine
{
    /// <param name="IsSet">True for a recharging resource, whose count is set rather than added.</param>
    public record struct RT_ApiItemData(int ItemId, long ItemCount, long NextChargeTimeTicks = 0, bool IsSet = false) : IJsonRecord;

    public record struct RT_ApiCharacterData(int CharId, int Level, int Exp, int Rank, int RankExp, int Count) : IJsonRecord;

    public record struct RT_SaveQuestData(int QuestType, int EndId, long Value) : IJsonRecord;

    /// <summary>What a player brings into a room.</summary>
    public sealed class RT_LoadPlayerData : IJsonRecord
    {
        public string CustomData { get; set; } = "";
        public string LoadAllData { get; set; } = "";

        [JsonConverter(typeof(ItemMapConverter))]
        public Dictionary<int, RT_ApiItemData> DicItem { get; set; } = [];
        public List<RT_ApiCharacterData> ListCharacter { get; set; } = [];

        /// <summary>
        /// Gives the copy its own dictionary and list. Their elements are structs and so are copied
        /// by value: changing an item count in the clone leaves the source as it was.
        /// </summary>
        public RT_LoadPlayerData Clone() =>
            new() { CustomData = CustomData, LoadAllData = LoadAllData, DicItem = new(DicItem), ListCharacter = [.. ListCharacter] };
    }

    /// <summary>What a player takes out of a room.</summary>
    public sealed class RT_SavePlayerData : IJsonRecord
    {
        /// <summary>
        /// Left out of the JSON, so it is 0 after reading until someone assigns it.
        /// </summary>
        [JsonIgnore]
        public ulong SessionId { get; set; }
        public string CustomData { get; set; } = "";
        public string SaveAllData { get; set; } = "";

        [JsonConverter(typeof(ItemMapConverter))]
        public Dictionary<int, RT_ApiItemData> DicItem { get; set; } = [];
        public List<RT_SaveQuestData> ListQuest { get; set; } = [];
    }

    public sealed record RT_ItemBaseInfo(
        int ParentItemId, int GroupIndex, int ItemType, int ItemId, int ItemLevel, long Value, long TotalValue, int RemainTime)
        : IJsonRecord
    {
        /// <summary>
        /// System.Text.Json picks the public parameterless constructor and then sets the properties
        /// it finds, so a field absent from the JSON stays 0.
        /// </summary>
        public RT_ItemBaseInfo() : this(0, 0, 0, 0, 0, 0, 0, 0) { }
    }

    public sealed record RT_QuestData(int QuestId, long Value, [property: JsonConverter(typeof(Low8BitsConverter))] byte Status)
        : IJsonRecord
    {
        public RT_QuestData() : this(0, 0, 0) { }
    }

    /// <summary>What the game service made of a finished room's result.</summary>
    public sealed class RT_ResultReward(
        string customData, string rewardAllData, List<RT_ItemBaseInfo> listItemBaseInfo, List<RT_QuestData> listQuestData) : IJsonRecord
    {
        /// <summary>
        /// Starts from empty strings and lists, so a part absent from the JSON does not end up
        /// null.
        /// </summary>
        public RT_ResultReward() : this("", "", [], []) { }

        public string CustomData { get; set; } = customData;
        public string RewardAllData { get; set; } = rewardAllData;
        public List<RT_ItemBaseInfo> ListItemBaseInfo { get; set; } = listItemBaseInfo;
        public List<RT_QuestData> ListQuestData { get; set; } = listQuestData;
    }
}
