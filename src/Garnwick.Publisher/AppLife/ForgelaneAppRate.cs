using Garnwick.Publisher.Platform;
using Garnwick.Publisher.Prefs;
using Serilog;

namespace Garnwick.Publisher.AppLife;

/// <summary>Counts the game's starts, and asks for a store rating at the sixth and the seventh.</summary>
public static class ForgelaneAppRate
{
    private const string StartsKey = "APPSTART_TIMES";
    private const int MostStarts = 100;
    private const float DelaySeconds = 2;

    public static void ShowRateApp()
    {
        Log.Warning("Show RateApp");
        PublisherHost.Platform.RequestRating();
    }

    /// <summary>A start without a network is not counted.</summary>
    internal static IEnumerator<Wait> CountStart()
    {
        if (!PublisherHost.Platform.IsOnline)
            yield break;

        yield return Wait.Seconds(DelaySeconds);
        var starts = Math.Min(XPlayerPrefs.GetInt(StartsKey), MostStarts - 1) + 1;
        if (starts is 6 or 7)
            ShowRateApp();
        XPlayerPrefs.SetInt(StartsKey, starts);
        XPlayerPrefs.Save();
        Log.Information("app start times{Starts}", starts);
    }
}
