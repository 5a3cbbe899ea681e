namespace Garnwick.Transport.Values;

/// <summary>Reads a room's own properties. A name that is not set reads as null.</summary>
public readonly struct RoomPropertyView(PropertyMap stored)
{
    public object? this[string name] => stored.GetValueOrDefault(TrunkProperty.RoomOwner)?.GetValueOrDefault(name)?.Data;

    public void FOREACH(Action<string, object> action)
    {
        foreach (var (name, value) in stored.GetValueOrDefault(TrunkProperty.RoomOwner) ?? [])
            action(name, value.Data);
    }
}

/// <summary>Reads the properties of a room's players. A name that is not set reads as null.</summary>
public readonly struct PlayerPropertyView(PropertyMap stored)
{
    public object? this[ulong sessionId, string name] => Of(sessionId)?.GetValueOrDefault(name)?.Data;

    public void FOREACH(ulong sessionId, Action<string, object> action)
    {
        foreach (var (name, value) in Of(sessionId) ?? [])
            action(name, value.Data);
    }

    public void FOREACH_ALL(Action<ulong, string, object> action)
    {
        foreach (var sessionId in stored.Keys)
            FOREACH(sessionId, (name, value) => action(sessionId, name, value));
    }

    private Dictionary<string, CP_Value>? Of(ulong sessionId) =>
        sessionId == TrunkProperty.RoomOwner ? null : stored.GetValueOrDefault(sessionId);
}
