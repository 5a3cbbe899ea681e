/*
 * Holds the choice of network for each advert format and a table of placement ids. The platforms
 * can be set only at construction; the ids start empty and are filled by LoadConfigureJson.
 */
using Garnwick.Publisher.Platform;

namespace Garnwick.Publisher.Adverts;

public enum E_AndroidAdPlatform
{
    NONE = 0,
    FLADSDK = 1,
}

/// <summary>Which network serves each advert format ("FLAdConfigData.json"), and its placement ids.</summary>
public sealed class ScriptableFLADConfig
{
    private Dictionary<string, string> adConfigureIDs = [];

    public E_AndroidAdPlatform AndroidBannerPlatform { get; init; } = E_AndroidAdPlatform.FLADSDK;
    public E_AndroidAdPlatform AndroidInstPlatform { get; init; } = E_AndroidAdPlatform.FLADSDK;
    public E_AndroidAdPlatform AndroidVideoPlatform { get; init; } = E_AndroidAdPlatform.FLADSDK;

    /// <summary>
    /// A null result keeps the ids already held, so a failed reload does not clear them.
    /// </summary>
    public void LoadConfigureJson() =>
        adConfigureIDs = FLCoreUtils.ReadConfig<Dictionary<string, string>>(
            "AndroidConfig/FLADLocalData", message => Serilog.Log.Error("{Message:l}", message)) ?? adConfigureIDs;

    /// <summary>
    /// Ignores case by scanning the entries; with no match the default entry gives null.
    /// </summary>
    public string? GetAdConfigureID(string key) =>
        adConfigureIDs.FirstOrDefault(entry => entry.Key.Equals(key, StringComparison.OrdinalIgnoreCase)).Value;
}
