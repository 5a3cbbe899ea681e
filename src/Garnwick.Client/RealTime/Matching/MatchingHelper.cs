using Garnwick.Transport.Logging;
using Garnwick.Transport.Settings;
using Garnwick.Transport.Values;
using static Garnwick.Client.RealTime.RealTimeInfo;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.RealTime;

/// <summary>Prepares <see cref="RealTimeInfo"/> for each kind of matching call.</summary>
public static class MatchingHelper
{
    /// <summary>Names the store's keys, and with local matching makes sure that the store answers.</summary>
    public static bool Init()
    {
        SetRedisPrefix();
        if (!RealTimeConfig.LOCAL_MATCHING)
            return true;
        if (LocalMatching.IsConnected)
            return true;

        LogMgr.SysError("Redis Connection Fail");
        return false;
    }

    /// <returns>
    /// False, changing nothing, without room options or for a private room without a code. A create option without rejoin options is
    /// given the default ones first, even when it is then refused.
    /// </returns>
    public static bool InitCreate(RT_MatchingInfo? info, RT_CreateRoomOption? option)
    {
        if (info is null || option?.RoomOption is null)
            return false;

        option.RejoinOption ??= new RT_ReJoinOption();
        if (option.RoomOption is { CreateState: CreateStateType.Private, IsCreateCode: false })
            return false;

        Begin(SesionState.Try_Connect_GameServer_And_Create_Room, info);
        ROOM_OPTION = option.RoomOption;
        REJOIN_OPTION = option.RejoinOption;
        Refill(CUSTOM_ROOM_PROPERTY, option.CustomRoomProperty);
        Refill(PLAYER_PROPERTY, info.PlayerProperty);
        MATCHING_PROPERTY_VALUE = [.. option.MatchingProperty ?? []];
        return true;
    }

    public static void InitJoin(RT_MatchingInfo info, int privateCode = 0)
    {
        Begin(SesionState.Try_Connect_GameServer_And_Join_Room, info);
        PRIVATE_CODE = privateCode;
        Refill(CUSTOM_ROOM_PROPERTY, null);
        Refill(PLAYER_PROPERTY, info.PlayerProperty);
    }

    public static void InitReJoin(RT_MatchingInfo info) => Begin(SesionState.Try_Connect_GameServer_And_ReJoin_Room, info);

    public static void InitCanReJoin(RT_MatchingInfo info) => Begin(SesionState.Try_Can_ReJoin_Room, info);

    public static void InitPing()
    {
        STATE = SesionState.Try_Get_Ping;
        RESULT_PING = NoPing;
        UPDATE_TRY_IN_ROOM(true);
    }

    public static void Reset()
    {
        STATE = SesionState.None;
        UPDATE_IS_IN_ROOM(false);
        ROOM_GROUP_ID = ROOM_ID = PRIVATE_CODE = TEAM_TYPE = CACHE_MAX_ROOM_COUNT = 0;
        USER_ID = NICKNAME = STRING_FORMAT = "";
        DISCONNECT_TYPE = DisconnectType.UnstableConnection;
        API_RESULT_SENDER_TYPE = ClientApiResultSenderType.Disconnect;
        MATCHING_PROPERTY_VALUE = [];
        Refill(CUSTOM_ROOM_PROPERTY, null);
        Refill(PLAYER_PROPERTY, null);
        REJOIN_OPTION = null;
        CACHE_ROOM_INFO = null;
        CACHE_ROOM_LIST = null;
    }

    /// <summary>A room's stored record as the game sees it, with its properties turned back into values.</summary>
    public static RT_RoomInfo SetRtRoomInfo(RT_RedisRoomInfo room) => new()
    {
        Ip = room.Ip,
        Port = room.Port,
        RoomGroupId = room.RoomGroupId,
        RoomId = room.RoomId,
        CurPlayerCount = room.CurPlayerCount,
        Option = new RT_RoomOption
        {
            RoomType = room.RoomType,
            MaxPlayerCount = room.MaxPlayerCount,
            MaxBlueTeamCount = room.MaxBlueTeamCount,
            MaxRedTeamCount = room.MaxRedTeamCount,
            Title = room.Title,
        },
        ListMatchingProperty = [.. room.ListMatchingProperty],
        DicCustomRoomProperty = room.ListCustomRoomProperty.ToDictionary(
            property => property.Key, property => RTBufferMgr.GetVXObject(property.DataType, property.Value)!),
    };

    /// <summary>A room as the matching service describes it, with its properties turned back into values.</summary>
    public static RT_RoomInfo SetRoomInfoByTuple(RoomTuple room) => new()
    {
        Ip = room.Ip,
        Port = room.Port,
        RoomGroupId = room.RoomGroupId,
        RoomId = room.RoomId,
        CurPlayerCount = room.CurPlayerCount,
        Option = new RT_RoomOption
        {
            RoomType = (RoomType)room.Option.RoomType,
            MaxPlayerCount = room.Option.MaxPlayerCount,
            MaxBlueTeamCount = room.Option.MaxBlueTeamCount,
            MaxRedTeamCount = room.Option.MaxRedTeamCount,
            Title = room.Option.Title,
        },
        ListMatchingProperty = room.Properties.Matching.ConvertAll(pair => new RT_MatchingProperty((MatchingPropertyValueType)pair.Type, pair.Value)),
        DicCustomRoomProperty = room.Properties.Custom.ToDictionary(
            property => property.Key, property => RTBufferMgr.GetVXObject((RTDataType)property.DataType, property.Value)!),
    };

    private static void Begin(SesionState state, RT_MatchingInfo info)
    {
        (STATE, USER_ID, NICKNAME, STRING_FORMAT) = (state, info.UserId, info.NickName, info.StringFormat);
        UPDATE_TRY_IN_ROOM(true);
    }

    // After a create the property cache holds these very maps as the room's and the player's entries, so they are emptied in
    // place: what empties the record empties those entries too.
    private static void Refill(Dictionary<string, CP_Value> properties, Dictionary<string, object>? values)
    {
        properties.Clear();
        foreach (var (name, value) in values ?? [])
            properties.Add(name, new CP_Value(CP_JobType.Update_Or_Create, value));
    }
}
