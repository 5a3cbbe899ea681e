using Garnwick.Protocol.Rooms;

namespace Garnwick.Transport.Definitions;

public static partial class RTDefine
{
    /// <summary>A completed create request, as the game room sees it.</summary>
    public readonly record struct RT_C_G_Create_Room(
        ulong SessionId, string UserId, RT_LoadPlayerData LoadPlayerData, string NickName, string StringFormat,
        RT_RoomOption RoomOption, List<RT_MatchingProperty> Property)
    {
        /// <summary>From the request itself: a copy of its room option, and a list of its matching properties that is never absent.</summary>
        public RT_C_G_Create_Room(RT_LoadPlayerData loadPlayerData, C_G_Create_Room message, ulong sessionId, string userId)
            : this(sessionId, userId, loadPlayerData, message.Nickname, message.StringFormat, OptionOf(message), PropertiesOf(message))
        {
        }

        private static RT_RoomOption OptionOf(C_G_Create_Room message)
        {
            var option = new RT_RoomOption();
            option.SetThis(message.RoomOption);
            return option;
        }

        private static List<RT_MatchingProperty> PropertiesOf(C_G_Create_Room message) =>
        [
            .. message.ListMatchingProperty.Select(
                property => new RT_MatchingProperty((MatchingPropertyValueType)property.PropertyType, property.PropertyValue)),
        ];
    }

    /// <summary>A completed join or rejoin request, as the game room sees it.</summary>
    public readonly record struct RT_C_G_Join_Room(
        ulong SessionId, string UserId, RT_LoadPlayerData LoadPlayerData, string NickName, int PrivateCode, string StringFormat,
        bool IsReJoin)
    {
        public RT_C_G_Join_Room(RT_LoadPlayerData loadPlayerData, C_G_Join_Room message, ulong sessionId, string userId)
            : this(sessionId, userId, loadPlayerData, message.Nickname, message.PrivateCode, message.StringFormat, IsReJoin: false)
        {
        }

        /// <summary>A rejoin names no room code.</summary>
        public RT_C_G_Join_Room(RT_LoadPlayerData loadPlayerData, C_G_ReJoin_Room message, ulong sessionId, string userId)
            : this(sessionId, userId, loadPlayerData, message.Nickname, PrivateCode: 0, message.StringFormat, IsReJoin: true)
        {
        }
    }

    /// <summary>The place that a room holds for a player who dropped out.</summary>
    /// <param name="ReJoinTimeOutSeed">Numbers the wait, so that the timer of an earlier wait cannot end this one.</param>
    public sealed record RT_ReJoinTimeOutInfo(ulong SessionId, ulong ReJoinTimeOutSeed, RT_LoadPlayerData LoadPlayerData);

    /// <summary>Which room operations clients may request.</summary>
    public sealed class RT_ClientAuthority
    {
        public bool OpenJoin { get; set; } = true;
        public bool CloseJoin { get; set; } = true;
        public bool PrivateJoin { get; set; } = true;
        public bool EndRoom { get; set; } = true;
        public bool StartReJoin { get; set; } = true;
        public bool ChangeMaster { get; set; } = true;
        public bool BanPlayer { get; set; } = true;
        public bool DestoryAll { get; set; } = true;
        public bool OutPlayer { get; set; } = true;
        public bool InstantiateObject { get; set; } = true;
        public bool DestoryObject { get; set; } = true;
        public bool RPC { get; set; } = true;
        public bool Property { get; set; } = true;

        public void AllowAll() => SetMasterOperations(true);

        public void DisableAll()
        {
            SetMasterOperations(false);
            Property = false;
        }

        private void SetMasterOperations(bool allowed) =>
            OpenJoin = CloseJoin = PrivateJoin = EndRoom = StartReJoin = ChangeMaster = BanPlayer = DestoryAll = allowed;
    }
}
