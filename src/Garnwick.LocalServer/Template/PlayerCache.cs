using Garnwick.Transport.Store;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.LocalServer.Template;

/// <summary>
/// The store entry through which the player's items go into a room and its results come back.
/// A change is held back until its request counts, so that it is undone along with the record.
/// </summary>
internal static class PlayerCache
{
    private static readonly RedisServer Store = new();
    private static Action? pending;

    public static RT_Cache_User Read() => RT_Cache_User.JsonDeserialize(Store.GetString(RedisServer.PLAYER_DATA));

    public static void Write(RT_Cache_User cache) => OnCommit(() => Store.SetString(RedisServer.PLAYER_DATA, cache.JsonSerialize()));

    public static void Delete() => OnCommit(() => Store.Delete(RedisServer.PLAYER_DATA));

    public static void OnCommit(Action change) => pending += change;

    public static void Commit()
    {
        pending?.Invoke();
        Discard();
    }

    public static void Discard() => pending = null;
}
