using Serilog;

namespace Garnwick.Publisher.Platform;

/// <summary>The outside services in force. As shipped, none of them leaves this machine.</summary>
public static class PublisherHost
{
    public static IPublisherPlatform Platform { get; set; } = new DesktopPlatform(readSettings: _ => null);

    public static AnalyticsSink Analytics { get; set; } = (name, values) => Log.Information("Analytics {Event:l} {Values}", name, values);

    /// <summary>There is no advert network, so every advert counts as watched and closed at once.</summary>
    public static AdvertService Adverts { get; set; } = (callback, method, _) =>
    {
        if (method is "showVideoAd" or "showInterstitialAd" or "showInterstitialAdWithTimeInterval")
            callback.onADCloseCallback("");
    };
}
