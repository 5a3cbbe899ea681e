namespace Garnwick.Publisher.Platform;

/// <summary>What the publisher framework asks of the device.</summary>
public interface IPublisherPlatform
{
    /// <summary>Where files may be written, or null when nothing is to be stored.</summary>
    string? DataFolder { get; }

    bool IsOnline { get; }

    string DeviceChecksum { get; }

    /// <returns>A shipped configuration file such as "GameConf.json", or null when there is none.</returns>
    string? ReadAsset(string fileName);

    bool IsAppInstalled(string packageName);

    /// <summary>Sets how many days the store's rating dialog waits before it reminds the player.</summary>
    void ConfigureRating(int remindInterval);

    /// <summary>Asks for a store rating; the store decides whether the player sees anything.</summary>
    void RequestRating();

    void Share(string text, string imagePath);

    void ShowAlert(string title, string text);

    void BroadcastCommand(int code, string command);

    /// <returns>Whether the players' chat group was opened.</returns>
    bool JoinCommunity();
}

/// <summary>The advert network behind <see cref="Adverts.FLADSDK"/>. It answers a show through <paramref name="callback"/>.</summary>
public delegate void AdvertService(Adverts.IFLADSDKCallback callback, string method, params object[] arguments);

/// <summary>Where analytics events go.</summary>
public delegate void AnalyticsSink(string eventName, IReadOnlyDictionary<string, object> values);
