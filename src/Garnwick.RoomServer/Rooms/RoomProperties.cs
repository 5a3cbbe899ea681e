using Garnwick.Transport.Values;
using Google.Protobuf;

namespace Garnwick.RoomServer.Rooms;

/// <summary>The named values of a room and of its players. Every accepted change goes to all members, its sender included.</summary>
internal sealed class RoomProperties(RoomBase room)
{
    private readonly PropertyMap stored = [];

    public IEnumerable<ulong> Owners => stored.Keys;
    public RoomPropertyView OfRoom => new(stored);
    public PlayerPropertyView OfPlayers => new(stored);

    /// <returns>The properties that came with a create or join request, or null when they are damaged.</returns>
    public static PropertyMap? ReadInitial(ByteString trunk)
    {
        PropertyMap properties = [];
        return trunk.IsEmpty || TrunkProperty.DeserializeProperty(trunk.ToByteArray(), properties) ? properties : null;
    }

    public Dictionary<string, CP_Value> Of(ulong owner) => stored.GetValueOrDefault(owner) ?? [];

    public void Clear() => stored.Clear();

    public void Remove(ulong sessionId) => stored.Remove(sessionId);

    public void SetInitial(PropertyMap properties, ulong sessionId, bool isCreate)
    {
        if (isCreate && properties.TryGetValue(TrunkProperty.RoomOwner, out var ofRoom))
            stored[TrunkProperty.RoomOwner] = ofRoom;
        if (properties.TryGetValue(TrunkProperty.RequesterOwner, out var ofPlayer))
            stored[sessionId] = ofPlayer;
    }

    /// <returns>These owners' properties as a trunk for a message field; empty when they have none.</returns>
    public ByteString Pack(IEnumerable<ulong> owners)
    {
        var chosen = owners.Where(stored.ContainsKey).ToDictionary(owner => owner, owner => stored[owner]);
        return chosen.Count == 0 ? ByteString.Empty : ByteString.CopyFrom(TrunkProperty.SerializeProperty(TrunkProperty.Embedded, chosen));
    }

    /// <returns>False when the trunk cannot be read. A change that the rules refuse is not an error of the frame: the rules
    /// themselves end the sender's session where they must.</returns>
    public bool Change(byte[] trunk, RoomSession sender)
    {
        PropertyMap changes = [];
        if (!TrunkProperty.DeserializeProperty(trunk, changes))
            return false;

        Change(changes, sender);
        return true;
    }

    public bool Change(PropertyMap changes, RoomSession? sender)
    {
        List<CP_Change> ofRoom = [];
        Dictionary<ulong, List<CP_Change>> ofPlayers = [];
        if (!TrunkProperty.ChangePropertyResult(changes, stored, ofRoom, ofPlayers, sender))
        {
            LogMgr.SysError("false == ChangePropertyResult");
            return false;
        }

        const string Caller = "_ChangeProperty";
        if (ofRoom.Count > 0)
        {
            room.CallHook(Caller, nameof(CustomRoom.OnChangeCustomRoomProperty), game => game.OnChangeCustomRoomProperty(ofRoom));
            room.Listing.Publish();
        }
        if (ofPlayers.Count > 0)
            room.CallHook(Caller, nameof(CustomRoom.OnChangePlayerProperty), game => game.OnChangePlayerProperty(ofPlayers));

        room.Members.Broadcast(TrunkProperty.SerializeProperty((ushort)SystemPacketId.G_C_TRUNK_PROPERTY, changes));
        return true;
    }
}
