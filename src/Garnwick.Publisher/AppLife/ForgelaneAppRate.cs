using Garnwick.Publisher.Basics;
using Garnwick.Publisher.Platform;
using Serilog;

namespace Garnwick.Publisher.AppLife;

/// <summary>
/// Asks the store for a rating; the store decides whether the player sees anything. Used through its static
/// operations: an instance exists only when a scene places one, and then it only logs the life-cycle changes.
/// </summary>
public sealed class ForgelaneAppRate : SingletonMono<ForgelaneAppRate>
{
    // The other phone store's prompt rules; this edition does not read them.
    public const int DaysUntilPrompt = 1;
    public const int UsesUntilPrompt = 3;
    public const int SignificantEventsUntilPrompt = 1;
    public const int TimeBeforeReminding = 1;
    public const bool DebugMode = false;
    public const string AppStoreId = "";

    private const int RemindInterval = 1;

    public bool isPause { get; private set; }

    public bool isFocus { get; private set; }

    public static void Init() => PublisherHost.Platform.ConfigureRating(RemindInterval);

    public static void ShowRateApp()
    {
        Log.Warning("Show RateApp");
        PublisherHost.Platform.RequestRating();
    }

    public static void AppGoesToBackground(bool isInBackground) => Log.Information("AppGoesToBackground");

    protected override void OnPause(bool paused)
    {
        isPause = paused;
        Log.Warning("AppRate pause {Pause} focus {Focus}", isPause, isFocus);
        if (paused)
            isFocus = true;
        else
            AppGoesToBackground(true);
        isPause = true;
    }

    protected override void OnFocus(bool focused)
    {
        isFocus = focused;
        Log.Warning("AppRate pause {Pause} focus {Focus}", isPause, isFocus);
        if (focused)
        {
            AppGoesToBackground(false);
            (isPause, isFocus) = (false, false);
        }
        else if (isPause)
        {
            isFocus = true;
        }
    }
}
