/*
 * Gives static access to one shared TaliqSettingsData, which Instance loads through Load on first
 * use. The properties forward to that object, so a value set here is seen by all later readers but
 * is not written to a file. OnLoadData copies a whole data object in through reflection, and
 * TaliqSettingsData.OnSaveData copies the other way; both pair the properties of the two types by
 * name. Because the loaded object is kept, replacing SettingsFiles.Current after the first use has
 * no effect here.
 */
using System.Reflection;

namespace Garnwick.Core.Settings;

/// <summary>The build's identifiers, version texts and service keys ("TaliqSettings.json").</summary>
public static class TaliqSettings
{
    /// <summary>Where the development tools keep the settings.</summary>
    public const string assetPullPath = "content/config/TaliqSettings.json";

    /// <summary>Kept for the development tools; the game never sets it.</summary>
    public static Action? changeAction;

    /// <summary>
    /// The settings, loaded from the shipped file on first use; the build's identity is not the player's to change.
    /// Without a usable file every value is at its default.
    /// </summary>
    public static TaliqSettingsData Instance => field ??= Load(SettingsFiles.Current);

    /// <summary>
    /// The first read or write of a property here loads the file if nothing has done so yet, so
    /// even a setter changes a loaded object rather than a blank one.
    /// </summary>
    public static bool BuildDev { get => Instance.BuildDev; set => Instance.BuildDev = value; }
    public static bool BuildQA { get => Instance.BuildQA; set => Instance.BuildQA = value; }
    public static bool BuildLive { get => Instance.BuildLive; set => Instance.BuildLive = value; }
    public static string? GameName { get => Instance.GameName; set => Instance.GameName = value; }
    public static string? AppBaseID { get => Instance.AppBaseID; set => Instance.AppBaseID = value; }
    public static string? AppIDAndroidPackage { get => Instance.AppIDAndroidPackage; set => Instance.AppIDAndroidPackage = value; }
    public static int GameID { get => Instance.GameID; set => Instance.GameID = value; }
    public static string? AppIDiOSBundle { get => Instance.AppIDiOSBundle; set => Instance.AppIDiOSBundle = value; }
    public static string? VersionName { get => Instance.VersionName; set => Instance.VersionName = value; }
    public static int VersionCode { get => Instance.VersionCode; set => Instance.VersionCode = value; }
    /// <summary>
    /// AppSettingController compares this text with each record's version by plain equality, so
    /// "1.0" and "1.0.0" are different versions.
    /// </summary>
    public static string? IngameVersion { get => Instance.IngameVersion; set => Instance.IngameVersion = value; }
    public static string? FacebookAppID { get => Instance.FacebookAppID; set => Instance.FacebookAppID = value; }
    public static string? HelpShiftApiKey { get => Instance.HelpShiftApiKey; set => Instance.HelpShiftApiKey = value; }
    public static string? HelpShiftDomainName { get => Instance.HelpShiftDomainName; set => Instance.HelpShiftDomainName = value; }
    public static string? HelpShiftAndroidAppID { get => Instance.HelpShiftAndroidAppID; set => Instance.HelpShiftAndroidAppID = value; }
    public static string? HelpShiftiOSAppID { get => Instance.HelpShiftiOSAppID; set => Instance.HelpShiftiOSAppID = value; }

    /// <summary>
    /// The stored list is declared non-null and the loader respects that: a null for it in the file
    /// makes the whole file count as unusable, and every setting falls back to its default.
    /// </summary>
    public static List<string> HelpShiftLocalization
    {
        get => Instance.HelpShiftLocalization;
        set => Instance.HelpShiftLocalization = value;
    }

    public static string? GPGSID { get => Instance.GPGSID; set => Instance.GPGSID = value; }
    public static string? GPGSWebClientID { get => Instance.GPGSWebClientID; set => Instance.GPGSWebClientID = value; }
    public static string? AppsFlyerApiKey { get => Instance.AppsFlyerApiKey; set => Instance.AppsFlyerApiKey = value; }
    public static string? AppsFlyerIOSAppID { get => Instance.AppsFlyerIOSAppID; set => Instance.AppsFlyerIOSAppID = value; }
    /// <summary>
    /// The advert keys may be missing or null in the stored data. The getter then creates an empty
    /// object and stores it, so that callers never get null and a key added to the returned object
    /// is still there at the next read.
    /// </summary>
    public static AdKeyListInfo MoPubRewardKeys { get => Instance.MoPubRewardKeys ??= new(); set => Instance.MoPubRewardKeys = value; }

    public static AdKeyListInfo MoPubInterstitialKeys
    {
        get => Instance.MoPubInterstitialKeys ??= new();
        set => Instance.MoPubInterstitialKeys = value;
    }

    public static AdKeyListInfo MoPubBannerKeys { get => Instance.MoPubBannerKeys ??= new(); set => Instance.MoPubBannerKeys = value; }
    /// <summary>
    /// This holds a single key per platform, where the AdKeyListInfo properties hold a list of
    /// placements.
    /// </summary>
    public static AdKeyInfo MediationAdColony { get => Instance.MediationAdColony ??= new(); set => Instance.MediationAdColony = value; }

    public static AdKeyListInfo MediationAdColonyAllZon
    {
        get => Instance.MediationAdColonyAllZon ??= new();
        set => Instance.MediationAdColonyAllZon = value;
    }

    public static AdKeyInfo MediationAdmob { get => Instance.MediationAdmob ??= new(); set => Instance.MediationAdmob = value; }
    public static AdKeyInfo MediationAppLovin { get => Instance.MediationAppLovin ??= new(); set => Instance.MediationAppLovin = value; }
    public static AdKeyInfo MediationFacebook { get => Instance.MediationFacebook ??= new(); set => Instance.MediationFacebook = value; }
    public static AdKeyInfo MediationEngineAds { get => Instance.MediationEngineAds ??= new(); set => Instance.MediationEngineAds = value; }
    public static AdKeyInfo MediationVungle { get => Instance.MediationVungle ??= new(); set => Instance.MediationVungle = value; }
    public static AdKeyInfo AdmobApplicationKey { get => Instance.AdmobApplicationKey ??= new(); set => Instance.AdmobApplicationKey = value; }
    public static AdKeyListInfo AdmobAdKey { get => Instance.AdmobAdKey ??= new(); set => Instance.AdmobAdKey = value; }

    /// <summary>Copies every value of <paramref name="target"/> into the settings in force, in memory only.</summary>
    public static void OnLoadData(TaliqSettingsData target)
    {
        // References are copied, not their contents: afterwards the lists and key objects belong
        // to both the target and the settings in force, and a change through one shows in the
        // other. A null advert key in the target is replaced by an empty object at the next read.
        foreach (var field in TaliqSettingsData.Fields)
            Property(field).SetValue(null, field.GetValue(target));
    }

    /// <summary>
    /// Every public property of TaliqSettingsData needs a public static one here with the same name
    /// and a matching type. Without it the lookup gives null, and both OnLoadData and OnSaveData
    /// fail when they use the result.
    /// </summary>
    internal static PropertyInfo Property(PropertyInfo field) => typeof(TaliqSettings).GetProperty(field.Name)!;

    internal static TaliqSettingsData Load(SettingsFiles files)
    {
        try
        {
            // ShippedOnly leaves out the data folder. Members the file lacks keep their defaults:
            // a file with only a VersionCode of 7 gives 7, a null VersionName and a false
            // BuildDev. One value of the wrong kind rejects the file as a whole, not just that
            // member.
            return files.ShippedOnly.Load<TaliqSettingsData>(nameof(TaliqSettings));
        }
        catch (InvalidDataException)
        {
            // A file that is not a settings object counts as none, like a missing one.
            return new TaliqSettingsData();
        }
    }
}
