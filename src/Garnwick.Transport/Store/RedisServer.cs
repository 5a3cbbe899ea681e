namespace Garnwick.Transport.Store;

/// <summary>A handle of the one store that the room server and the game service share for the life of the process.</summary>
public sealed class RedisServer() : KeyValueStore(Shared)
{
    /// <summary>The key of the player's record.</summary>
    public const string PLAYER_DATA = "PLAYER_DATA";

    private static readonly Contents Shared = new();

    /// <summary>
    /// Hears every change of <see cref="PLAYER_DATA"/>, null for its deletion, while the store's lock keeps the order: the game
    /// service keeps a copy on disk, so that what a room has recorded outlives a crash.
    /// </summary>
    public static void MirrorPlayerData(Action<string?>? mirror) =>
        Shared.Changed = mirror is null ? null : (key, value) =>
        {
            if (key == PLAYER_DATA)
                mirror(value);
        };
}
