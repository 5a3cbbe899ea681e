namespace Garnwick.Transport.Store;

/// <summary>The cache that local matching works on. Each client has contents of its own and opens no connection.</summary>
public sealed class StoreCacheClient() : KeyValueStore(new Contents())
{
    public int SessionExpireTime { get; set; }
    public string CacheKey { get; set; } = "";

    /// <summary>Entries in memory never expire, so this stores the text for good.</summary>
    public bool SetString(string key, string value, TimeSpan expire) => SetString(key, value);
}

/// <summary>Hands every caller the same cache client.</summary>
public sealed class StoreCacheClientPool
{
    private readonly Lazy<StoreCacheClient> client = new();

    public StoreCacheClient New() => client.Value;
}
