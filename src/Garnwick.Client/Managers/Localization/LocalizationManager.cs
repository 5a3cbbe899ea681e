using System.Globalization;
using Garnwick.Client.Framework;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Serilog;

namespace Garnwick.Client.Managers;

/// <summary>
/// The player's language and every text by key. Widgets take their text when they are built; a change rebuilds the scenes.
/// </summary>
public sealed class LocalizationManager : ManagerSingleton<LocalizationManager>
{
    private const string LanguagePreference = "Language";

    public bool isLog = true;

    /// <summary>Kept for screens that want a stand-in text; a missing key shows the key itself.</summary>
    public string missingTextString = "Text not found";

    private OrderedDictionary<SystemLanguage, string> dictLanguageKeys = new(ShippedLanguages);
    private SystemLanguage selected = SystemLanguage.English;
    private bool isFirstInit;

    /// <summary>The languages that the text table has, with their columns.</summary>
    public static IReadOnlyDictionary<SystemLanguage, string> ShippedLanguages { get; } = new OrderedDictionary<SystemLanguage, string>
    {
        [SystemLanguage.English] = "En",
        [SystemLanguage.Spanish] = "Es",
        [SystemLanguage.Korean] = "Ko",
        [SystemLanguage.Japanese] = "Ja",
        [SystemLanguage.ChineseSimplified] = "Cn",
        [SystemLanguage.ChineseTraditional] = "Tw",
    };

    /// <summary>Always a supported language: the saved one, or else the device's, or else English.</summary>
    public SystemLanguage selectLanguage
    {
        get
        {
            LoadSavedLanguage();
            return selected;
        }
    }

    /// <summary>A later call, at the next visit to the title, keeps the language in use.</summary>
    public void InitLanguage(IReadOnlyDictionary<SystemLanguage, string> keys)
    {
        dictLanguageKeys = new(keys);
        LoadSavedLanguage();
    }

    /// <summary>The preference keeps the language that was asked for, even when English has to stand in for it.</summary>
    public void SetLanguage(SystemLanguage language)
    {
        LoadSavedLanguage();
        var isSupported = dictLanguageKeys.ContainsKey(language);
        if (!isSupported && isLog)
            Log.Error("Taliq [Localization] Language key ({Language}) is not found! ", language);

        selected = isSupported ? language : SystemLanguage.English;
        Fonts.Language = GetLanguageCodeISO();
        Preferences.SetInt(LanguagePreference, (int)language);
    }

    public SystemLanguage GetLanguage() => selectLanguage;

    /// <summary>The table column, such as "En" or "Ko".</summary>
    public string GetLanguageCode() => dictLanguageKeys.GetValueOrDefault(selectLanguage, "En");

    public string GetLanguageCodeISO() => DeviceLocale.IsoCodeOf(selectLanguage);

    public List<SystemLanguage> GetSupportedLanguageList() => [.. dictLanguageKeys.Keys];

    public void AddLanguage(SystemLanguage language, string code) => dictLanguageKeys.Add(language, code);

    /// <returns>The text in the selected language's column (the content check sees that none is empty); the key itself when there is no such text.</returns>
    public string GetLocalizedValue(string key) => Find(key) ?? key;

    /// <summary>The text with the arguments put in at "{0}", "{1}" and so on. A missing key is shown as it stands, never formatted.</summary>
    public string GetLocalizedValue(string key, params object?[] args) =>
        Find(key) is { } text ? string.Format(CultureInfo.InvariantCulture, text, args) : key;

    public void AddLocalizeText(string key, TDataLocalizationList row) => TableDataCustom.LocalizationList.Add(key, row);

    public LocalizationFontData GetFont() => LocalizationFontData.For(selectLanguage);

    private string? Find(string key)
    {
        if (TableDataCustom.LocalizationList.GetData(key, out var row))
            // A row made in code may leave a language out.
            return (Column(row) ?? "").Replace("\\n", "\n").Replace("#n", "\n");

        if (isLog)
            Log.Error("Taliq [Localization] {Key:l} key not found", key);
        return null;
    }

    // Once in the manager's life, which is the process's.
    private void LoadSavedLanguage()
    {
        if (isFirstInit)
            return;

        isFirstInit = true;
        SetLanguage((SystemLanguage)Preferences.GetInt(LanguagePreference, (int)DeviceLocale.Language));
    }

    private string Column(TDataLocalizationList row) => GetLanguageCode() switch
    {
        nameof(row.Ko) => row.Ko,
        nameof(row.Cn) => row.Cn,
        nameof(row.Tw) => row.Tw,
        nameof(row.Es) => row.Es,
        nameof(row.Ja) => row.Ja,
        nameof(row.Fr) => row.Fr,
        nameof(row.De) => row.De,
        _ => row.En,
    };
}

/// <summary>Short for the manager's look-up, which nearly every screen uses.</summary>
public static class Localized
{
    public static string Text(string key) => LocalizationManager.Instance.GetLocalizedValue(key);

    public static string Text(string key, params object?[] args) => LocalizationManager.Instance.GetLocalizedValue(key, args);
}
