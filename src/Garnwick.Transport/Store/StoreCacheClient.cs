namespace Garnwick.Transport.Store;

/// <summary>The cache that local matching works on. Each client has contents of its own and opens no connection.</summary>
public sealed class StoreCacheClient : KeyValueStore, IDisposable
{
    /// <remarks>Takes the settings that a remote cache would connect with, and needs none of them.</remarks>
    public StoreCacheClient(
        string host = "", int port = 0, int sessionExpireTime = 0, string gameId = "", string env = "", string matchId = "")
        : base(new Contents())
    {
    }

    public int SessionExpireTime { get; set; }
    public string CacheKey { get; set; } = "";

    /// <summary>Entries in memory never expire, so this stores the text for good.</summary>
    public bool SetString(string key, string value, TimeSpan expire) => SetString(key, value);

    /// <summary>There is no connection to close.</summary>
    public void Dispose() { }
}

/// <summary>Hands every caller the same cache client, made with the pool's settings on the first call.</summary>
public sealed class StoreCacheClientPool(string host, int port, int sessionExpireTime, string gameId, string env, string matchId)
{
    private readonly Lazy<StoreCacheClient> client = new(() => new StoreCacheClient(host, port, sessionExpireTime, gameId, env, matchId));

    public StoreCacheClient New() => client.Value;
}
