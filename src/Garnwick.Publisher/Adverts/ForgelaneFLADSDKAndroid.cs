/*
 * Forwards advert calls to the FLADSDK singleton, and offers two methods that stop and restart the
 * game through ForgelaneSystem. The Request methods and the video check are not overridden, so
 * load requests do nothing here and a video always counts as available.
 */
using Garnwick.Publisher.AppLife;

namespace Garnwick.Publisher.Adverts;

/// <summary>The plugin for the publisher's own advert network.</summary>
public sealed class ForgelaneFLADSDKAndroid : ForgelaneAdTemplate
{
    private bool isInitialized;

    public override void Init()
    {
        // The flag is set only after Initialize returns, so a throw leaves it false and the next
        // Init tries again.
        if (!isInitialized)
            FLADSDK.Instance.Initialize();
        isInitialized = true;
    }

    /// <summary>
    /// Any gravity other than TOP is sent as BOTTOM; the width and height are not passed on.
    /// </summary>
    public override void SetBannerLayout(ForgelaneAdBannerGravity gravity, int width, int height) =>
        FLADSDK.Instance.SetBannerLayoutGravity(gravity == ForgelaneAdBannerGravity.TOP ? gravity : ForgelaneAdBannerGravity.BOTTOM);

    public override void ShowRewardAd(Action? successCallback, Action? failCallback) =>
        FLADSDK.Instance.ShowVideoAd(successCallback, failCallback);

    public override void ShowInterstitial(Action? successCallback, Action? failCallback) =>
        FLADSDK.Instance.ShowInterstitialAd(successCallback, failCallback);

    public override void ShowBanner() => FLADSDK.Instance.ShowBannerAd();

    public override void HideBanner() => FLADSDK.Instance.HideBannerAd();

    public override void ReportCustomEvent(string eventId, Dictionary<string, string>? valueMap = null) =>
        FLADSDK.Instance.ReportCustomEvent(eventId, valueMap);

    public void SEND_GAME_PAUSE() => ForgelaneSystem.SetGamePauseActive(true);

    public void SEND_GAME_LIVE() => ForgelaneSystem.SetGamePauseActive(false);
}
