/*
 * Describes rooms and their players in memory: what a room was asked to be, who is in it, how full
 * it is and how a list shows it. Options are mutable and are refilled in place, by Reset or by the
 * SetThis methods of RoomMessageCopies, so code that holds an option sees later changes.
 * RT_RoomData and RT_RoomInfo create their option with themselves, which gives such a copy an
 * object to write into.
 */
namespace Garnwick.Transport.Definitions;

public static partial class RTDefine
{
    public sealed class RT_RoomOption()
    {
        /// <summary>A team room holds both teams; other rooms hold <paramref name="maxPlayerCount"/>.</summary>
        public RT_RoomOption(
            RoomType roomType, int maxPlayerCount, int maxBlueTeamCount, int maxRedTeamCount,
            string title, CreateStateType createState, bool isCreateCode) : this()
        {
            // The counts depend on the type. With maxPlayerCount 8, blue 3 and red 2, Pvp keeps 8,
            // 0, 0; Team ignores the 8 and gets 3 + 2 = 5, 3, 2; None gets zeros.
            RoomType = roomType;
            Title = title;
            CreateState = createState;
            IsCreateCode = isCreateCode;
            (MaxPlayerCount, MaxBlueTeamCount, MaxRedTeamCount) = roomType switch
            {
                RoomType.Pvp or RoomType.Pve => (maxPlayerCount, 0, 0),
                RoomType.Team => (maxBlueTeamCount + maxRedTeamCount, maxBlueTeamCount, maxRedTeamCount),
                _ => (0, 0, 0),
            };
        }

        public RoomType RoomType { get; set; }
        public int MaxPlayerCount { get; set; }
        public int MaxBlueTeamCount { get; set; }
        public int MaxRedTeamCount { get; set; }
        public string Title { get; set; } = "";
        public CreateStateType CreateState { get; set; }
        public bool IsCreateCode { get; set; }
        /// <summary>
        /// True until set otherwise. The longer constructor takes no argument for it, so a caller
        /// who wants false assigns it afterwards.
        /// </summary>
        public bool IsKeepRoom { get; set; } = true;

        public void Reset()
        {
            RoomType = RoomType.None;
            MaxPlayerCount = MaxBlueTeamCount = MaxRedTeamCount = 0;
            Title = "";
            CreateState = CreateStateType.Open;
            IsCreateCode = false;
        }
    }

    public sealed class RT_ReJoinOption
    {
        public bool Start { get; set; } = true;
        public OutObjectType OutObjectType { get; set; }

        /// <summary>
        /// Restores the values of a new instance, since Destory_All is the zero member.
        /// </summary>
        public void Reset()
        {
            Start = true;
            OutObjectType = OutObjectType.Destory_All;
        }
    }

    public sealed class RT_Player
    {
        public ulong SessionId { get; set; }
        public TeamType TeamType { get; set; }
        public string NickName { get; set; } = "";
        public bool IsMaster { get; set; }
        public RT_LoadPlayerData LoadPlayerData { get; set; } = new();
    }

    public sealed class RT_RoomData
    {
        public int CurPlayerCount { get; set; }
        public int CurBluePlayerCount { get; set; }
        public int CurRedPlayerCount { get; set; }
        public long PrivateCode { get; set; }
        public RT_RoomOption Option { get; set; } = new();
    }

    /// <summary>A room as a room list shows it.</summary>
    public sealed class RT_RoomInfo
    {
        public string Ip { get; set; } = "";
        public int Port { get; set; }
        /// <summary>
        /// Starts at -1, as RoomId does, so an unfilled entry differs from group 0.
        /// </summary>
        public int RoomGroupId { get; set; } = -1;
        public int RoomId { get; set; } = -1;
        public int CurPlayerCount { get; set; }
        public RT_RoomOption Option { get; set; } = new();
        public List<RT_MatchingProperty> ListMatchingProperty { get; set; } = [];
        public Dictionary<string, object> DicCustomRoomProperty { get; set; } = [];
    }
}
