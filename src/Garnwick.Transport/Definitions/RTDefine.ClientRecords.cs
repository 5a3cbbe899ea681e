/*
 * Carries a player's identity, a room request and the news of a room (created, joined, another
 * player in or out, ended) as plain mutable data. The nested records and lists of the news start
 * as empty objects, so a reader can walk them before they are filled, while the parts of a request
 * start as null, meaning that nothing was given. The setters store references, so a list or record
 * assigned here stays shared with whoever else holds it.
 */
namespace Garnwick.Transport.Definitions;

public static partial class RTDefine
{
    /// <summary>Who asks for a room.</summary>
    public sealed class RT_MatchingInfo(string userId = "", string nickName = "", string stringFormat = "")
    {
        public string UserId { get; set; } = userId;
        public string NickName { get; set; } = nickName;
        public string StringFormat { get; set; } = stringFormat;
        /// <summary>
        /// Null until assigned, unlike the strings, which start empty when the constructor gets no
        /// arguments.
        /// </summary>
        public Dictionary<string, object>? PlayerProperty { get; set; }
    }

    /// <summary>What a creator asks for. Only <see cref="RoomOption"/> is required.</summary>
    public sealed class RT_CreateRoomOption
    {
        public RT_RoomOption? RoomOption { get; set; }
        public RT_ReJoinOption? RejoinOption { get; set; }
        public List<RT_MatchingProperty>? MatchingProperty { get; set; }
        public Dictionary<string, object>? CustomRoomProperty { get; set; }
    }

    public sealed class RT_G_C_Create_Room
    {
        public RT_Player Me { get; set; } = new();
        public RT_RoomData RoomData { get; set; } = new();
    }

    public sealed class RT_G_C_Join_Room
    {
        public bool IsReJoin { get; set; }
        public RT_Player Me { get; set; } = new();
        public RT_RoomData RoomData { get; set; } = new();
        public List<RT_Player> OtherPlayer { get; set; } = [];
    }

    public sealed class RT_G_C_New_Join_Player
    {
        public bool IsReJoin { get; set; }
        public RT_Player NewPlayer { get; set; } = new();
    }

    public sealed class RT_G_C_Out_Player
    {
        public ulong SessionId { get; set; }
        public bool IsReJoin { get; set; }
        public int ReJoinTimeSec { get; set; }
    }

    public sealed class RT_G_C_End_Room
    {
        public List<RT_Player> OtherPlayer { get; set; } = [];
    }
}
