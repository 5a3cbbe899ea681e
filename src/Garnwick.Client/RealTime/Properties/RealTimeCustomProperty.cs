using Garnwick.Transport.Values;

namespace Garnwick.Client.RealTime;

/// <summary>The properties of the last room entered and of its players. They change only when the room says so.</summary>
internal static class RealTimeCustomProperty
{
    private static Dictionary<ulong, Dictionary<string, CP_Value>> cache = [];

    public static RoomPropertyView OfRoom => new(cache);
    public static PlayerPropertyView OfPlayers => new(cache);

    public static void InitPropertyByCreate(ulong sessionId) => cache = RealTimeInfo.InitialProperties(sessionId);

    public static void InitPropertyByJoin(byte[] trunk) => cache = Read(trunk);

    public static void InitPropertyByNewJoin(ulong sessionId, byte[] trunk)
    {
        if (Read(trunk).TryGetValue(sessionId, out var properties))
            cache[sessionId] = properties;
    }

    /// <returns>False for a trunk that holds nothing, or a value that cannot travel; then nothing is merged.</returns>
    public static bool OnChangeProperty(byte[] trunk, List<CP_Change> roomChanges, Dictionary<ulong, List<CP_Change>> playerChanges)
    {
        if (trunk.Length == 0)
            return false;

        roomChanges.Clear();
        playerChanges.Clear();
        var received = Read(trunk);
        return received.Count > 0 && TrunkProperty.ChangePropertyResult(received, cache, roomChanges, playerChanges, sender: null);
    }

    public static void RemovePlayerProperty(ulong sessionId)
    {
        if (sessionId != TrunkProperty.RoomOwner)
            cache.Remove(sessionId);
    }

    private static Dictionary<ulong, Dictionary<string, CP_Value>> Read(byte[] trunk)
    {
        Dictionary<ulong, Dictionary<string, CP_Value>> properties = [];
        if (trunk.Length > 0)
            TrunkProperty.DeserializeProperty(trunk, properties);
        return properties;
    }
}
