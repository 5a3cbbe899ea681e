/*
 * Turns the static values of RealTimeInfo into the create, join or rejoin request that
 * RoomConnector sends once its connection is up. The values are read at that moment, so they must
 * be set before connecting.
 */
using Garnwick.Protocol.Rooms;
using Garnwick.Transport.Definitions;
using Garnwick.Transport.Values;
using Google.Protobuf;
using static Garnwick.Client.RealTime.RealTimeInfo;

namespace Garnwick.Client.RealTime;

/// <summary>Builds the first request of a connection from <see cref="RealTimeInfo"/>.</summary>
internal static class RoomRequests
{
    /// <summary>
    /// Options that are null stay unset in the message. The initial properties travel as
    /// TrunkProperty here, but as PlayerProperty when joining.
    /// </summary>
    public static C_G_Create_Room Create() => new()
    {
        RoomGroupId = ROOM_GROUP_ID,
        RoomId = ROOM_ID,
        Nickname = NICKNAME,
        UserId = USER_ID,
        StringFormat = STRING_FORMAT,
        RoomOption = ROOM_OPTION?.SetProto(new RoomOption()),
        RejoinOption = REJOIN_OPTION?.SetProto(new ReJoinOption()),
        TrunkProperty = Trunk(),
        ListMatchingProperty =
        {
            MATCHING_PROPERTY_VALUE.Select(
                each => new PT_MatchingPropertyValue { PropertyType = (int)each.Type, PropertyValue = each.Value }),
        },
    };

    public static C_G_Join_Room Join() => new()
    {
        RoomGroupId = ROOM_GROUP_ID,
        RoomId = ROOM_ID,
        Nickname = NICKNAME,
        UserId = USER_ID,
        PrivateCode = PRIVATE_CODE,
        StringFormat = STRING_FORMAT,
        PlayerProperty = Trunk(),
    };

    /// <summary>
    /// Sends the team type, but neither a private code nor initial properties.
    /// </summary>
    public static C_G_ReJoin_Room ReJoin() => new()
    {
        RoomGroupId = ROOM_GROUP_ID,
        RoomId = ROOM_ID,
        TeamType = TEAM_TYPE,
        Nickname = NICKNAME,
        UserId = USER_ID,
        StringFormat = STRING_FORMAT,
    };

    /// <summary>
    /// Null and empty properties both become ByteString.Empty, because a protobuf bytes field
    /// throws when it is set to null.
    /// </summary>
    private static ByteString Trunk() => InitialProperties(TrunkProperty.RequesterOwner) is { Count: > 0 } properties
        ? ByteString.CopyFrom(TrunkProperty.SerializeProperty(TrunkProperty.Embedded, properties))
        : ByteString.Empty;
}
