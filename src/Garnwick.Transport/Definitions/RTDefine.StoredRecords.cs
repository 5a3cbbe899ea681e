/*
 * Shapes the JSON entries of the store: a player's data on its way between game service and room,
 * and a room's entry for matching. Both entry classes become text through JsonSerialize and
 * objects again through JsonDeserialize, which hand the work to JsonRecords. The records nested in
 * them have a parameterless constructor, so that System.Text.Json can create them first and set
 * the properties it finds, leaving defaults for the rest.
 */
using System.Text.Json.Serialization;

namespace Garnwick.Transport.Definitions;

public static partial class RTDefine
{
    public sealed class RT_ReJoinInfo : IJsonRecord
    {
        public TeamType TeamType { get; set; }
    }

    /// <summary>The store entry that carries a player's data between the game service and a room.</summary>
    public sealed class RT_Cache_User
    {
        public RealTimeUserState State { get; set; }

        [JsonConverter(typeof(Low32BitsConverter))]
        public long RoomPlayId { get; set; }
        public string RoomKey { get; set; } = "";
        public RT_LoadPlayerData LoadPlayerData { get; set; } = new();
        /// <summary>
        /// Its SessionId is marked JsonIgnore, so it does not survive the trip through the store
        /// and reads back as 0.
        /// </summary>
        public RT_SavePlayerData SavePlayerData { get; set; } = new();
        public RT_ResultReward RewardData { get; set; } = new();
        public RT_ReJoinInfo ReJoinInfo { get; set; } = new();

        public static RT_Cache_User JsonDeserialize(string? text) => JsonRecords.Read<RT_Cache_User>(text);

        public string JsonSerialize() => JsonRecords.Write(this);
    }

    public sealed record RT_MatchingProperty(MatchingPropertyValueType Type, int Value) : IJsonRecord
    {
        public RT_MatchingProperty() : this(MatchingPropertyValueType.None, 0) { }
    }

    /// <param name="Value">The value's text form.</param>
    public sealed record RT_RedisCustomRoomProperty(RTDataType DataType, string Key, string Value) : IJsonRecord
    {
        public RT_RedisCustomRoomProperty() : this(RTDataType.VX_Int32, "", "") { }
    }

    /// <summary>The store entry by which a room shows itself to matching.</summary>
    public sealed class RT_RedisRoomInfo
    {
        public string Ip { get; set; } = "";
        public int Port { get; set; }
        public int RoomGroupId { get; set; } = -1;
        public int RoomId { get; set; } = -1;
        public int CurPlayerCount { get; set; }
        /// <summary>
        /// The type, limits and title lie flat here rather than in a nested RT_RoomOption, so a
        /// property added to the option does not reach the store by itself.
        /// </summary>
        public RoomType RoomType { get; set; }
        public int MaxPlayerCount { get; set; }
        public int MaxBlueTeamCount { get; set; }
        public int MaxRedTeamCount { get; set; }
        public string Title { get; set; } = "";
        public RoomBaseState State { get; set; }
        public long RoomPlayId { get; set; }
        public List<RT_MatchingProperty> ListMatchingProperty { get; set; } = [];
        /// <summary>
        /// Text with a type tag instead of the object values of RT_RoomInfo, so that a reader can
        /// tell a 5 stored as VX_Int32 from one stored as VX_byte.
        /// </summary>
        public List<RT_RedisCustomRoomProperty> ListCustomRoomProperty { get; set; } = [];

        public static RT_RedisRoomInfo JsonDeserialize(string? text) => JsonRecords.Read<RT_RedisRoomInfo>(text);

        public string JsonSerialize() => JsonRecords.Write(this);
    }
}
