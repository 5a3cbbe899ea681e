using System.Reflection;

namespace Garnwick.Core.Settings;

/// <summary>The stored form of <see cref="TaliqSettings"/>.</summary>
public sealed record TaliqSettingsData
{
    public bool BuildDev { get; set; }
    public bool BuildQA { get; set; }
    public bool BuildLive { get; set; }
    public string? GameName { get; set; }
    public string? AppBaseID { get; set; }
    public string? AppIDAndroidPackage { get; set; }
    public int GameID { get; set; }
    public string? AppIDiOSBundle { get; set; }
    public string? VersionName { get; set; }
    public int VersionCode { get; set; }
    public string? IngameVersion { get; set; }
    public string? FacebookAppID { get; set; }
    public string? HelpShiftApiKey { get; set; }
    public string? HelpShiftDomainName { get; set; }
    public string? HelpShiftAndroidAppID { get; set; }
    public string? HelpShiftiOSAppID { get; set; }
    public List<string> HelpShiftLocalization { get; set; } = [];
    public string? GPGSID { get; set; }
    public string? GPGSWebClientID { get; set; }
    public string? AppsFlyerApiKey { get; set; }
    public string? AppsFlyerIOSAppID { get; set; }
    public AdKeyListInfo? MoPubRewardKeys { get; set; }
    public AdKeyListInfo? MoPubInterstitialKeys { get; set; }
    public AdKeyListInfo? MoPubBannerKeys { get; set; }
    public AdKeyInfo? MediationAdColony { get; set; }
    public AdKeyListInfo? MediationAdColonyAllZon { get; set; }
    public AdKeyInfo? MediationAdmob { get; set; }
    public AdKeyInfo? MediationAppLovin { get; set; }
    public AdKeyInfo? MediationFacebook { get; set; }
    public AdKeyInfo? MediationEngineAds { get; set; }
    public AdKeyInfo? MediationVungle { get; set; }
    public AdKeyInfo? AdmobApplicationKey { get; set; }
    public AdKeyListInfo? AdmobAdKey { get; set; }

    /// <summary>The fields in their stored order.</summary>
    internal static IReadOnlyList<PropertyInfo> Fields { get; } = [.. typeof(TaliqSettingsData).GetProperties(BindingFlags.Public | BindingFlags.Instance).OrderBy(field => field.MetadataToken)];

    /// <summary>Takes every value of the settings in force, for the development tools to store.</summary>
    public void OnSaveData()
    {
        foreach (var field in Fields)
            field.SetValue(this, TaliqSettings.Property(field).GetValue(null));
    }
}

/// <summary>An advert key for each platform.</summary>
public sealed class AdKeyInfo
{
    public string AndroidKey { get; set; } = "";
    public string IosKey { get; set; } = "";

    public string GetKey() => ApplicationUtil.IsAndroid || ApplicationUtil.IsEditor ? AndroidKey : ApplicationUtil.IsIOS ? IosKey : "";
}

/// <summary>Advert placements for each platform. Only the Android ones are ever asked for.</summary>
public sealed class AdKeyListInfo
{
    public List<string> AndroidKeys { get; set; } = [];
    public List<string> IosKeys { get; set; } = [];

    public List<string> GetKeyList() => AndroidKeys;

    /// <returns>The empty text past the end of the list.</returns>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="index"/> is negative.</exception>
    public string GetKey(int index) => index < AndroidKeys.Count ? AndroidKeys[index] : "";
}
