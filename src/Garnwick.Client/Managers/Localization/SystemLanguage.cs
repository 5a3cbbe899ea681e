using System.Globalization;

namespace Garnwick.Client.Managers;

/// <summary>The numbers are stored in the preferences and name a room's language.</summary>
public enum SystemLanguage
{
    Afrikaans, Arabic, Basque, Belarusian, Bulgarian, Catalan, Chinese, Czech, Danish, Dutch,
    English, Estonian, Faroese, Finnish, French, German, Greek, Hebrew, Hungarian, Icelandic,
    Indonesian, Italian, Japanese, Korean, Latvian, Lithuanian, Norwegian, Polish, Portuguese, Romanian,
    Russian, SerboCroatian, Slovak, Slovenian, Spanish, Swedish, Thai, Turkish, Ukrainian, Vietnamese,
    ChineseSimplified, ChineseTraditional, Unknown,
}

/// <summary>The language and the region that the computer is set to.</summary>
public static class DeviceLocale
{
    private static readonly string[] IsoCodes =
    [
        "af", "ar", "eu", "be", "bg", "ca", "zh", "cs", "da", "nl", "en", "et", "fo", "fi", "fr", "de", "el", "he", "hu", "is", "id",
        "it", "ja", "ko", "lv", "lt", "no", "pl", "pt", "ro", "ru", "sr", "sk", "sl", "es", "sv", "th", "tr", "uk", "vi", "zh", "zh-TW",
    ];

    /// <summary>A tag such as "fr-FR" or "zh-Hant-TW".</summary>
    public static string Name { get; set; } = CultureInfo.CurrentUICulture.Name;

    public static SystemLanguage Language => Name.Split('-') switch
    {
        ["zh", "Hant" or "TW" or "HK" or "MO", ..] => SystemLanguage.ChineseTraditional,
        ["zh", ..] => SystemLanguage.ChineseSimplified,
        [var code, ..] when Array.IndexOf(IsoCodes, code) is >= 0 and var index => (SystemLanguage)index,
        _ => SystemLanguage.Unknown,
    };

    /// <summary>Two letters; "US" when the computer names no region.</summary>
    public static string Region => Name.Split('-').Skip(1).FirstOrDefault(piece => piece.Length == 2)?.ToUpperInvariant() ?? "US";

    public static string IsoCodeOf(SystemLanguage language) => IsoCodes.ElementAtOrDefault((int)language) ?? "en";
}
