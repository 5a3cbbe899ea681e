namespace Garnwick.Transport.Store;

/// <summary>A handle of the one store that the room server and the game service share for the life of the process.</summary>
public sealed class RedisServer() : KeyValueStore(Shared)
{
    /// <summary>The key of the player's record.</summary>
    public const string PLAYER_DATA = "PLAYER_DATA";

    private static readonly Contents Shared = new();
}
