/*
 * Describes one player's entry into a room and turns it into the create or join message that
 * RoomServerRig sends. The rig first stores the player's record and settles the user id, then
 * passes that id to ToCreate or ToJoin. Both messages carry their custom properties as one
 * serialised trunk.
 */
using Garnwick.Protocol.Rooms;
using Garnwick.Transport.Values;
using Google.Protobuf;

namespace Garnwick.RoomRig;

/// <summary>Who enters a room and with what. A joiner's room settings are not used.</summary>
public sealed record RoomRequest
{
    /// <summary>By default each player of a rig gets a new one. It is the nickname too.</summary>
    public string? UserId { get; init; }
    public int RoomId { get; init; }
    public int PrivateCode { get; init; }
    /// <summary>
    /// Not part of either message: RoomServerRig.Prepare stores these in the player's record, keyed
    /// by ItemId, so a repeated id throws.
    /// </summary>
    public List<RT_ApiItemData> Items { get; init; } = [];
    public Dictionary<string, object> PlayerProperties { get; init; } = [];

    public int MaxPlayers { get; init; } = 4;

    /// <summary>Makes it a team room with these team sizes.</summary>
    public (int Blue, int Red)? Teams { get; init; }
    public CreateStateType CreateState { get; init; }
    public bool AllowsRejoin { get; init; }
    public OutObjectType OutObjectType { get; init; } = OutObjectType.Keep_Alive;
    public Dictionary<string, object> RoomProperties { get; init; } = [];
    public List<RT_MatchingProperty> MatchingProperties { get; init; } = [];

    /// <summary>
    /// Teams of (1, 3) give a team room with maxima 1 and 3; without teams the room is Pve and both
    /// maxima are 0. MaxPlayers is sent as it stands and is not derived from the team sizes.
    /// </summary>
    public C_G_Create_Room ToCreate(string userId) => new()
    {
        RoomId = RoomId,
        UserId = userId,
        Nickname = userId,
        RoomOption = new RoomOption
        {
            RoomType = (int)(Teams is null ? RoomType.Pve : RoomType.Team),
            MaxPlayerCount = MaxPlayers,
            MaxBlueTeamCount = Teams?.Blue ?? 0,
            MaxRedTeamCount = Teams?.Red ?? 0,
            CreateState = (int)CreateState,
            IsCreateCode = true,
        },
        RejoinOption = new ReJoinOption { Start = AllowsRejoin, OutObjectType = (int)OutObjectType },
        TrunkProperty = Trunk(),
        ListMatchingProperty =
        {
            MatchingProperties.Select(p => new PT_MatchingPropertyValue { PropertyType = (int)p.Type, PropertyValue = p.Value }),
        },
    };

    public C_G_Join_Room ToJoin(string userId) =>
        new() { RoomId = RoomId, UserId = userId, Nickname = userId, PrivateCode = PrivateCode, PlayerProperty = Trunk() };

    private ByteString Trunk()
    {
        (ulong Id, Dictionary<string, object> Values)[] all =
            [(TrunkProperty.RoomOwner, RoomProperties), (TrunkProperty.RequesterOwner, PlayerProperties)];
        // An owner without values is left out, so a request with no properties serialises an empty
        // set of owners.
        var owners = all
            .Where(owner => owner.Values.Count > 0)
            .ToDictionary(owner => owner.Id, owner => owner.Values.ToDictionary(p => p.Key, p => new CP_Value(default, p.Value)));
        return ByteString.CopyFrom(TrunkProperty.SerializeProperty(TrunkProperty.Embedded, owners));
    }
}
