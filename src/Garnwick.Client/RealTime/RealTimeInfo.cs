using Garnwick.Transport.Values;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.RealTime;

/// <summary>
/// Where the client stands with rooms, and what it will send to enter one. Main thread only, but for <see cref="STATE"/>, which a
/// connection that closes on the room's thread reads to choose its failure.
/// </summary>
public static class RealTimeInfo
{
    public const int NoPing = -1;

    public static RealTimeConnector RealTimeConnector { get; } = new();

    private static volatile SesionState state;

    public static SesionState STATE { get => state; set => state = value; }

    /// <summary>True from a matching call until it fails or the room is left. It blocks further matching calls.</summary>
    public static bool TRY_IN_ROOM { get; private set; }
    public static bool IS_IN_ROOM { get; private set; }

    /// <summary>Why the client left its last room.</summary>
    public static DisconnectType DISCONNECT_TYPE { get; set; }

    /// <summary>Which callback is waiting for the answer about the room's rewards.</summary>
    public static ClientApiResultSenderType API_RESULT_SENDER_TYPE { get; set; }

    public static string USER_ID { get; set; } = "";
    public static string NICKNAME { get; set; } = "";
    public static string STRING_FORMAT { get; set; } = "";
    public static int ROOM_GROUP_ID { get; set; }
    public static int ROOM_ID { get; set; }
    public static int PRIVATE_CODE { get; set; }
    public static int TEAM_TYPE { get; set; }
    public static RT_RoomOption? ROOM_OPTION { get; set; }
    public static RT_ReJoinOption? REJOIN_OPTION { get; set; }
    public static List<RT_MatchingProperty> MATCHING_PROPERTY_VALUE { get; set; } = [];
    public static Dictionary<string, CP_Value> CUSTOM_ROOM_PROPERTY { get; } = [];
    public static Dictionary<string, CP_Value> PLAYER_PROPERTY { get; } = [];

    /// <summary>The room chosen from a list, or found by a rejoin check.</summary>
    public static RT_RoomInfo? CACHE_ROOM_INFO { get; set; }
    public static List<RT_RoomInfo>? CACHE_ROOM_LIST { get; set; }
    public static int CACHE_MAX_ROOM_COUNT { get; set; }

    /// <summary>In milliseconds.</summary>
    public static int RESULT_PING { get; set; } = NoPing;

    public static void UPDATE_TRY_IN_ROOM(bool value) => TRY_IN_ROOM = value;

    public static void UPDATE_IS_IN_ROOM(bool value)
    {
        IS_IN_ROOM = value;
        if (value)
            DISCONNECT_TYPE = DisconnectType.UnstableConnection;
        else
            TRY_IN_ROOM = false;
    }

    /// <summary>What the client asks to start with, as a create or join request carries it.</summary>
    internal static Dictionary<ulong, Dictionary<string, CP_Value>> InitialProperties(ulong playerOwner)
    {
        Dictionary<ulong, Dictionary<string, CP_Value>> owners = [];
        if (CUSTOM_ROOM_PROPERTY.Count > 0)
            owners[TrunkProperty.RoomOwner] = CUSTOM_ROOM_PROPERTY;
        if (PLAYER_PROPERTY.Count > 0)
            owners[playerOwner] = PLAYER_PROPERTY;
        return owners;
    }
}
