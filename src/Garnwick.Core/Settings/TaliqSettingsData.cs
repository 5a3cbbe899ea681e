namespace Garnwick.Core.Settings;

/// <summary>The stored form of <see cref="TaliqSettings"/>.</summary>
public sealed record TaliqSettingsData
{
    public bool BuildDev { get; set; }
    public bool BuildQA { get; set; }
    public bool BuildLive { get; set; }
    public string GameName { get; set; } = "";
    public string AppBaseID { get; set; } = "";
    public string AppIDAndroidPackage { get; set; } = "";
    public int GameID { get; set; }
    public string AppIDiOSBundle { get; set; } = "";
    public string VersionName { get; set; } = "";
    public int VersionCode { get; set; }
    public string IngameVersion { get; set; } = "";
    public string FacebookAppID { get; set; } = "";
    public string HelpShiftApiKey { get; set; } = "";
    public string HelpShiftDomainName { get; set; } = "";
    public string HelpShiftAndroidAppID { get; set; } = "";
    public string HelpShiftiOSAppID { get; set; } = "";
    public List<string> HelpShiftLocalization { get; set; } = [];
    public string GPGSID { get; set; } = "";
    public string GPGSWebClientID { get; set; } = "";
    public string AppsFlyerApiKey { get; set; } = "";
    public string AppsFlyerIOSAppID { get; set; } = "";
    public AdKeyListInfo MoPubRewardKeys { get; set; } = new();
    public AdKeyListInfo MoPubInterstitialKeys { get; set; } = new();
    public AdKeyListInfo MoPubBannerKeys { get; set; } = new();
    public AdKeyInfo MediationAdColony { get; set; } = new();
    public AdKeyListInfo MediationAdColonyAllZon { get; set; } = new();
    public AdKeyInfo MediationAdmob { get; set; } = new();
    public AdKeyInfo MediationAppLovin { get; set; } = new();
    public AdKeyInfo MediationFacebook { get; set; } = new();
    public AdKeyInfo MediationEngineAds { get; set; } = new();
    public AdKeyInfo MediationVungle { get; set; } = new();
    public AdKeyInfo AdmobApplicationKey { get; set; } = new();
    public AdKeyListInfo AdmobAdKey { get; set; } = new();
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

    public string GetKey(int index) => AndroidKeys.ElementAtOrDefault(index) ?? "";
}
