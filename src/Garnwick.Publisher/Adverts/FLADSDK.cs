/*
 * Passes advert requests by method name to PublisherHost.Adverts, along with itself as the
 * receiver of the reports. Show stores the caller's two actions and then makes the request; later
 * onADCloseCallback runs the one for success, or onShowFailedCallback the one for failure. Banners
 * skip these actions and report to the listener given to SetBannerListener.
 */
using Garnwick.Publisher.Basics;
using Garnwick.Publisher.Platform;
using Serilog;

namespace Garnwick.Publisher.Adverts;

/// <summary>The bridge to the advert network. An advert counts as watched when it is closed, not when it is complete.</summary>
public sealed class FLADSDK : SingletonMono<FLADSDK>, IFLADSDKCallback
{
    /// <summary>
    /// One pair serves interstitials and videos alike. Each Show replaces it, and a report runs
    /// whichever pair was stored last.
    /// </summary>
    private Action? successAction;
    private Action? failAction;
    private IFLADSDKBannerCallback? bannerListener;
    /// <summary>
    /// Set in OnCreate, not by Initialize, which only sends a request to the host.
    /// </summary>
    private bool m_bInitialized;

    /// <summary>Whether the bridge exists; it says nothing of the network's own start.</summary>
    public static bool Initialized => Instance.m_bInitialized;

    public void Initialize() => Call("initialize");

    public void EnableDebugOutput() => Call("enableDebugOutput");

    public void ShowTestPanel() => Call("showTestPanel");

    public void SetBannerListener(IFLADSDKBannerCallback listener) => bannerListener = listener;

    public void SetBannerLayoutGravity(ForgelaneAdBannerGravity gravity) => Call("setBannerLayoutGravity", (int)gravity);

    public void ShowBannerAd() => Call("showBannerAd");

    public void HideBannerAd() => Call("hideBannerAd");

    /// <summary>
    /// A null map is sent as an empty string, so the host gets two arguments either way.
    /// </summary>
    public void ReportCustomEvent(string eventId, Dictionary<string, string>? map) =>
        Call("reportCustomEvent", eventId, map is null ? "" : FrameworkUtils.JsonSerialize(map));

    public void ShowInterstitialAd(Action? success, Action? fail) => Show("showInterstitialAd", success, fail);

    public void ShowInterstitialAdWithTimeInterval(Action? success, Action? fail) =>
        Show("showInterstitialAdWithTimeInterval", success, fail);

    public void ShowVideoAd(Action? success, Action? fail) => Show("showVideoAd", success, fail);

    public void onShowSuccessCallback(string pStr)
    {
    }

    public void onShowFailedCallback(string pStr)
    {
        Log.Information(nameof(onShowFailedCallback));
        if (failAction is null)
            Log.Information("onShowFailedCallback - failAction is null");
        failAction?.Invoke();
    }

    /// <summary>
    /// Only logs, since onADCloseCallback runs successAction; running it here as well would call it
    /// twice for one advert.
    /// </summary>
    public void onADCompleteCallback(string pStr) => Log.Information(nameof(onADCompleteCallback));

    public void onADClickCallback(string pStr) => Log.Information(nameof(onADClickCallback));

    public void onADCloseCallback(string pStr)
    {
        Log.Information(nameof(onADCloseCallback));
        successAction?.Invoke();
    }

    public void onBannerLoadedCallback(string pStr)
    {
    }

    public void onBannerShowCallback(string pStr) => bannerListener?.onBannerShow(pStr);

    public void onBannerCloseCallback(string pStr) => bannerListener?.onBannerClose(pStr);

    public void onBannerErrorCallback(string pStr) => bannerListener?.onBannerError(pStr);

    protected override void OnCreate()
    {
        // Only the instance that the singleton holds is kept and made persistent. Any other
        // destroys its object and stays uninitialised.
        if (Instance != this)
            Object.Destroy();
        else
            (Object.IsPersistent, m_bInitialized) = (true, true);
    }

    /// <summary>
    /// Stores the actions before the call, so that a report arriving during the call already finds
    /// them. Either may be null.
    /// </summary>
    private void Show(string method, Action? success, Action? fail)
    {
        (successAction, failAction) = (success, fail);
        Call(method);
    }

    private void Call(string method, params object[] arguments) => PublisherHost.Adverts(this, method, arguments);
}
