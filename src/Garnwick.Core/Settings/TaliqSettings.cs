namespace Garnwick.Core.Settings;

/// <summary>The build's identifiers, version texts and service keys ("TaliqSettings.json").</summary>
public static class TaliqSettings
{
    public static TaliqSettingsData Instance
    {
        get => field ??= SettingsFiles.Current.Load<TaliqSettingsData>(nameof(TaliqSettings));
        private set;
    }

    public static bool BuildDev { get => Instance.BuildDev; set => Instance.BuildDev = value; }
    public static bool BuildQA { get => Instance.BuildQA; set => Instance.BuildQA = value; }
    public static bool BuildLive { get => Instance.BuildLive; set => Instance.BuildLive = value; }
    public static string GameName { get => Instance.GameName; set => Instance.GameName = value; }
    public static string AppBaseID { get => Instance.AppBaseID; set => Instance.AppBaseID = value; }
    public static string AppIDAndroidPackage { get => Instance.AppIDAndroidPackage; set => Instance.AppIDAndroidPackage = value; }
    public static int GameID { get => Instance.GameID; set => Instance.GameID = value; }
    public static string AppIDiOSBundle { get => Instance.AppIDiOSBundle; set => Instance.AppIDiOSBundle = value; }
    public static string VersionName { get => Instance.VersionName; set => Instance.VersionName = value; }
    public static int VersionCode { get => Instance.VersionCode; set => Instance.VersionCode = value; }
    public static string IngameVersion { get => Instance.IngameVersion; set => Instance.IngameVersion = value; }
    public static string FacebookAppID { get => Instance.FacebookAppID; set => Instance.FacebookAppID = value; }
    public static string HelpShiftApiKey { get => Instance.HelpShiftApiKey; set => Instance.HelpShiftApiKey = value; }
    public static string HelpShiftDomainName { get => Instance.HelpShiftDomainName; set => Instance.HelpShiftDomainName = value; }
    public static string HelpShiftAndroidAppID { get => Instance.HelpShiftAndroidAppID; set => Instance.HelpShiftAndroidAppID = value; }
    public static string HelpShiftiOSAppID { get => Instance.HelpShiftiOSAppID; set => Instance.HelpShiftiOSAppID = value; }

    public static List<string> HelpShiftLocalization
    {
        get => Instance.HelpShiftLocalization;
        set => Instance.HelpShiftLocalization = value;
    }

    public static string GPGSID { get => Instance.GPGSID; set => Instance.GPGSID = value; }
    public static string GPGSWebClientID { get => Instance.GPGSWebClientID; set => Instance.GPGSWebClientID = value; }
    public static string AppsFlyerApiKey { get => Instance.AppsFlyerApiKey; set => Instance.AppsFlyerApiKey = value; }
    public static string AppsFlyerIOSAppID { get => Instance.AppsFlyerIOSAppID; set => Instance.AppsFlyerIOSAppID = value; }
    public static AdKeyListInfo MoPubRewardKeys { get => Instance.MoPubRewardKeys; set => Instance.MoPubRewardKeys = value; }

    public static AdKeyListInfo MoPubInterstitialKeys
    {
        get => Instance.MoPubInterstitialKeys;
        set => Instance.MoPubInterstitialKeys = value;
    }

    public static AdKeyListInfo MoPubBannerKeys { get => Instance.MoPubBannerKeys; set => Instance.MoPubBannerKeys = value; }
    public static AdKeyInfo MediationAdColony { get => Instance.MediationAdColony; set => Instance.MediationAdColony = value; }

    public static AdKeyListInfo MediationAdColonyAllZon
    {
        get => Instance.MediationAdColonyAllZon;
        set => Instance.MediationAdColonyAllZon = value;
    }

    public static AdKeyInfo MediationAdmob { get => Instance.MediationAdmob; set => Instance.MediationAdmob = value; }
    public static AdKeyInfo MediationAppLovin { get => Instance.MediationAppLovin; set => Instance.MediationAppLovin = value; }
    public static AdKeyInfo MediationFacebook { get => Instance.MediationFacebook; set => Instance.MediationFacebook = value; }
    public static AdKeyInfo MediationEngineAds { get => Instance.MediationEngineAds; set => Instance.MediationEngineAds = value; }
    public static AdKeyInfo MediationVungle { get => Instance.MediationVungle; set => Instance.MediationVungle = value; }
    public static AdKeyInfo AdmobApplicationKey { get => Instance.AdmobApplicationKey; set => Instance.AdmobApplicationKey = value; }
    public static AdKeyListInfo AdmobAdKey { get => Instance.AdmobAdKey; set => Instance.AdmobAdKey = value; }

    /// <summary>Takes over every value of <paramref name="target"/>, in memory only.</summary>
    public static void OnLoadData(TaliqSettingsData target) => Instance = target with { };

    /// <summary>A copy of the values in force, for a tool to store.</summary>
    public static TaliqSettingsData OnSaveData() => Instance with { };
}
