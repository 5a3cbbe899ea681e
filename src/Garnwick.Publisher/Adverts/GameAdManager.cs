/*
 * Stands between the game and the advert plugins, which it looks up through ForgelaneAdMgr for
 * each format. Init must run first: it reads the stored removal flag, then starts the plugins and
 * requests every format unless adverts are removed. The show methods test that flag before they
 * reach a plugin. Successful interstitials and videos pass through ReportShown, which tells the
 * trackers and restarts m_time. The interval between interstitials is a separate clock that the
 * caller checks through CheckInterstitialTime.
 */
using Garnwick.Publisher.Analytics;
using Garnwick.Publisher.Basics;
using Garnwick.Publisher.Prefs;
using Serilog;

namespace Garnwick.Publisher.Adverts;

/// <summary>The adverts that the game asks for.</summary>
public sealed class GameAdManager : SingletonMono<GameAdManager>
{
    private const string RemovedKey = "fl_ad_remove";
    private const string IntervalKey = "inst_interval";
    private const string NotReady = "GameAdManager is not init, return";
    private const int DefaultIntervalSeconds = 60;
    private const int BannerWidth = 320;
    private const int BannerHeight = 50;
    private const float AdvertClockWrap = 300;

    private bool isInit;
    private bool isAdRemoved;
    /// <summary>
    /// RealNow at the last check that passed. It starts at 0, so the first interval is measured
    /// from the zero of that clock.
    /// </summary>
    private float intervalStart;

    /// <summary>Game seconds since the last advert that was watched, counted in fixed steps up to five minutes.</summary>
    public float m_time { get; private set; }

    private static ForgelaneAdTemplate Banner => ForgelaneAdMgr.Instance.GetBannerPlugin();
    private static ForgelaneAdTemplate Interstitial => ForgelaneAdMgr.Instance.GetInstPlugin();
    private static ForgelaneAdTemplate Video => ForgelaneAdMgr.Instance.GetRewardPlugin();

    public void Init()
    {
        // Read before anything else, because this call also fills the isAdRemoved field that
        // RequestAds and the show methods test.
        var removed = IsAdRemoved();
        Log.Information("GameAdManager init");
        // Must precede RequestAds, which refuses to run while this is false. It is set when
        // adverts are removed too, so later calls return without the not-ready message.
        isInit = true;
        if (removed)
            return;

        ForgelaneAdMgr.Instance.Init();
        RequestAds();
    }

    /// <summary>
    /// Only a stored 1 counts as removed. The call also refreshes the field, so it is more than a
    /// query.
    /// </summary>
    public bool IsAdRemoved() => isAdRemoved = XPlayerPrefs.GetInt(RemovedKey) == 1;

    public void SetAdRemove(bool removed)
    {
        XPlayerPrefs.SetInt(RemovedKey, removed ? 1 : 0);
        XPlayerPrefs.Save();
        isAdRemoved = removed;
    }

    public void RequestAds()
    {
        if (!isInit)
            Log.Error(NotReady);
        if (!isInit || isAdRemoved)
            return;

        Log.Information("GameAdManager RequestAds");
        Banner.SetBannerLayout(ForgelaneAdBannerGravity.BOTTOM, BannerWidth, BannerHeight);
        Banner.RequestBanner();
        Interstitial.RequestInterstitial();
        Video.RequestReward();
    }

    public void ReportCustomEvent(string eventId, Dictionary<string, string>? valueMap = null) =>
        Video.ReportCustomEvent(eventId, valueMap);

    public void ShowBanner()
    {
        if (isAdRemoved)
            return;
        Log.Information("[GameAdManager]Show Banner ad");
        Banner.ShowBanner();
    }

    public void RemoveBanner()
    {
        Log.Information("[GameAdManager]Remove Banner ad");
        Banner.HideBanner();
    }

    public void HideBannerForSeconds(int seconds)
    {
        if (isAdRemoved)
            return;
        Log.Information("Hide Banner ad");
        StartRoutine(HideBanner(seconds));
    }

    public void ShowInterstitial()
    {
        if (!isInit)
            Log.Information(NotReady);
        if (!isInit || isAdRemoved)
            return;

        Log.Information("[GameAdManager]Show Interstitial ad");
        // A failure requests another interstitial, so a later attempt has one to show.
        Interstitial.ShowInterstitial(() => ReportShown(ADAnalyticsType.INST), Interstitial.RequestInterstitial);
    }

    /// <summary>Whether the interval between interstitials has passed; if so, it starts again.</summary>
    public bool CheckInterstitialTime()
    {
        // The comparison is strict: with an interval of 60, a difference of 60 is refused and 60.5
        // passes. A refused check leaves the start alone, so asking often does not postpone the
        // next advert.
        if (Time.RealNow - intervalStart <= XPlayerPrefs.GetInt(IntervalKey, DefaultIntervalSeconds))
            return false;
        intervalStart = Time.RealNow;
        return true;
    }

    public bool IsVideoAdAvaliable() => Video.IsVideoAdAvaliable();

    /// <summary>Shows a rewarded video. Either action may run before this returns.</summary>
    public void ShowVideo(Action tempSuccessAction, Action failAction)
    {
        // With adverts removed the player still gets the reward, at once and without a report to
        // the trackers.
        if (isAdRemoved)
        {
            Log.Information("video ad is removed, pass");
            tempSuccessAction();
            return;
        }

        Log.Information("[GameAdManager]Show video ad");
        if (IsVideoAdAvaliable())
        {
            Video.ShowRewardAd(Reward, failAction);
            return;
        }

        // Asks for a video for a later attempt, then fails this one.
        Video.RequestReward();
        failAction();

        void Reward()
        {
            // Runs before the game's action, which therefore already sees m_time at 0.
            ReportShown(ADAnalyticsType.VIDEO);
            tempSuccessAction();
        }
    }

    protected override void OnFixedUpdate() => m_time = m_time >= AdvertClockWrap ? 0 : m_time + Time.Delta;

    private void ReportShown(ADAnalyticsType type)
    {
        ForgelaneTrackerMgr.Instance.GetPlugin().OnRecordAdEvent(type, isSuccess: true);
        m_time = 0;
    }

    private static IEnumerator<Wait> HideBanner(int seconds)
    {
        yield return Wait.Frame;
        Banner.HideBanner();
        // Waits one second more than asked: for 5, the banner is shown again after a wait of 6.
        yield return Wait.Seconds(seconds + 1);
        Banner.ShowBanner();
    }
}
