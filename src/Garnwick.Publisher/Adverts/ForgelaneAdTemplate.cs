/*
 * Defines the contract between the game's advert code and one advert network. A plugin must supply
 * start-up, the rewarded advert and the interstitial; the other operations have defaults, so a
 * caller can run the same load, layout and show sequence on any plugin. Outcomes come back through
 * two nullable callbacks. The stub runs the success one inside the call, so rewards can be
 * exercised without a network.
 */
using Serilog;

namespace Garnwick.Publisher.Adverts;

public enum ForgelaneAdBannerGravity
{
    TOP = 48,
    BOTTOM = 80,
}

public interface IForgelaneAdBannerListener
{
    void OnBannerLoaded(string result);

    void OnBannerFailed(string result);

    void OnBannerClosed(string result);

    void OnBannerClicked(string result);
}

/// <summary>An advert plugin. It overrides what its network needs; loading and layout are optional.</summary>
public abstract class ForgelaneAdTemplate : Component
{
    public bool CouldShowBanner { get; private set; } = true;
    public bool CouldShowInterstitial { get; private set; } = true;

    public void SetBannerAvaliable(bool couldShow) => CouldShowBanner = couldShow;

    public void SetInterstitialAvaliable(bool couldShow) => CouldShowInterstitial = couldShow;

    public abstract void Init();

    /// <summary>
    /// Either callback may be null, and an implementation may run one before returning, as the stub
    /// does, so a caller must finish its own set-up first.
    /// </summary>
    public abstract void ShowRewardAd(Action? successCallback, Action? failCallback);

    public abstract void ShowInterstitial(Action? successCallback, Action? failCallback);

    /// <summary>
    /// True unless overridden, so GameAdManager.ShowVideo goes straight to ShowRewardAd for a
    /// plugin without its own check.
    /// </summary>
    public virtual bool IsVideoAdAvaliable() => true;

    public virtual void SetBannerListener(IForgelaneAdBannerListener adBannerListener) { }

    public virtual void SetBannerLayout(ForgelaneAdBannerGravity gravity, int width, int height) { }

    public virtual void RequestBanner() { }

    public virtual void RequestInterstitial() { }

    public virtual void RequestReward() { }

    public virtual void ShowBanner() { }

    public virtual void HideBanner() { }

    public virtual void ReportCustomEvent(string eventId, Dictionary<string, string>? valueMap = null) { }
}

/// <summary>Shows nothing and reports success at once.</summary>
public sealed class ForgelaneAdPCStub : ForgelaneAdTemplate
{
    public override void Init() => Log.Warning("[ForgelaneAdPCStub::Init] Init ForgelaneAdPCStub");

    public override void ShowRewardAd(Action? successCallback, Action? failCallback) => successCallback?.Invoke();

    public override void ShowInterstitial(Action? successCallback, Action? failCallback) => successCallback?.Invoke();
}
