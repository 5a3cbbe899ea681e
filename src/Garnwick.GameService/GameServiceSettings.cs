using Garnwick.Core.Settings;

namespace Garnwick.GameService;

/// <summary>Where a remote game service is, if there is one ("service.json"). With no address nothing is ever sent.</summary>
public sealed record GameServiceSettings
{
    public bool Live { get; init; }

    public string ApiServerAddress { get; init; } = "";

    public string BucketServerAddress { get; init; } = "";

    public string EventServerAddress { get; init; } = "";

    /// <summary>The 16-byte key of request bodies, in hexadecimal.</summary>
    public string ChannelKey { get; init; } = "";

    /// <summary>The 4 bytes, in hexadecimal, that tell whether a body was deciphered with the right key.</summary>
    public string ChannelCheckValue { get; init; } = "";

    public static GameServiceSettings Load() => SettingsFiles.Current.Load<GameServiceSettings>("service");
}
