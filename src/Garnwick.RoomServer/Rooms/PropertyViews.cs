/*
 * Gives game logic read access, by name, to the values in RoomProperties, which are looked up
 * again at each call. The room's own values sit under the owner id TrunkProperty.RoomOwner, and
 * players' values under their session ids.
 */
using Garnwick.Transport.Values;

namespace Garnwick.RoomServer.Rooms;

/// <summary>Reads the room's own properties.</summary>
public readonly struct RT_S_CustomRoomProperty
{
    private readonly RoomProperties properties;

    internal RT_S_CustomRoomProperty(RoomProperties properties) => this.properties = properties;

    /// <summary>
    /// Null when the room has no property of that name.
    /// </summary>
    public object? this[string name] => properties.Of(TrunkProperty.RoomOwner).GetValueOrDefault(name)?.Data;

    public void FOREACH(Action<string, object> action)
    {
        foreach (var (name, value) in properties.Of(TrunkProperty.RoomOwner))
            action(name, value.Data);
    }
}

/// <summary>Reads the players' properties.</summary>
public readonly struct RT_S_PlayerProperty
{
    private readonly RoomProperties properties;

    internal RT_S_PlayerProperty(RoomProperties properties) => this.properties = properties;

    public object? this[ulong sessionId, string name] => Of(sessionId).GetValueOrDefault(name)?.Data;

    public void FOREACH(ulong sessionId, Action<string, object> action)
    {
        foreach (var (name, value) in Of(sessionId))
            action(name, value.Data);
    }

    public void FOREACH_ALL(Action<ulong, string, object> action)
    {
        foreach (var sessionId in properties.Owners)
            FOREACH(sessionId, (name, value) => action(sessionId, name, value));
    }

    /// <summary>
    /// The room's own id gets an empty set, so room properties cannot be read as a player's, and
    /// FOREACH_ALL calls nothing for that id should Owners contain it.
    /// </summary>
    private Dictionary<string, CP_Value> Of(ulong sessionId) => sessionId == TrunkProperty.RoomOwner ? [] : properties.Of(sessionId);
}
