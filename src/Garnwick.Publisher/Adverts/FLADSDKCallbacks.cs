/*
 * Splits the advert reports in two: FLADSDK receives them through the first interface, and passes
 * a banner's showing, closing and errors to a listener that implements the second. The string goes
 * on to that listener unchanged.
 */
namespace Garnwick.Publisher.Adverts;

/// <summary>What the advert network reports. It calls these on the main thread.</summary>
public interface IFLADSDKCallback
{
    void onShowSuccessCallback(string pStr);

    void onShowFailedCallback(string pStr);

    void onADCompleteCallback(string pStr);

    void onADClickCallback(string pStr);

    void onADCloseCallback(string pStr);

    void onBannerLoadedCallback(string pStr);

    void onBannerShowCallback(string pStr);

    void onBannerCloseCallback(string pStr);

    void onBannerErrorCallback(string pStr);
}

public interface IFLADSDKBannerCallback
{
    void onBannerLoaded(string pStr);

    void onBannerShow(string pStr);

    void onBannerClose(string pStr);

    void onBannerError(string pStr);
}
