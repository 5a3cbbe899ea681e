using Garnwick.GameService.Support;

namespace Garnwick.GameService;

/// <summary>What a client session is set up with.</summary>
public sealed class GameBaseClientConfig(
    string apiServerAddress, string bucketServerAddress, string eventServerAddress, bool live, ILog logger)
{
    private static readonly string[] StageFolders = ["/dev", "/qa", "/live"];

    public ILog Logger { get; set; } = logger;

    public int MaxConnectionNum { get; set; } = 1;

    public int BufferSize { get; set; } = 1024 * 1024;

    public int KeepAliveTime { get; set; } = 5000;

    public int KeepAliveInterval { get; set; } = 1000;

    public int MessageQueueCapacity { get; set; } = 100;

    public string APIServerAddress { get; set; } = apiServerAddress;

    public string BucketServerAddress { get; set; } = bucketServerAddress;

    public string EventServerAddress { get; set; } = eventServerAddress;

    public bool Live { get; set; } = live;

    /// <summary>Takes one trailing "/" off each address and points the bucket at its live folder.</summary>
    public static GameBaseClientConfig From(GameServiceSettings settings) => new(
        WithoutSlash(settings.ApiServerAddress),
        WithoutStage(WithoutSlash(settings.BucketServerAddress)) + "/live",
        WithoutSlash(settings.EventServerAddress),
        settings.Live,
        new GameBaseLogger());

    internal static string WithoutSlash(string address) => address.EndsWith('/') ? address[..^1] : address;

    // Only a last path segment counts: a host may well be called "dev".
    private static string WithoutStage(string address)
    {
        var slash = address.LastIndexOf('/');
        return slash > 0 && address[slash - 1] != '/' && StageFolders.Contains(address[slash..]) ? address[..slash] : address;
    }
}
