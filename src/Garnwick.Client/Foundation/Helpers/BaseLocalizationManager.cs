using Garnwick.Client.Managers;
using Garnwick.Core.Settings;

namespace Garnwick.Client.Foundation.Helpers;

/// <summary>The few texts that must be there even when the tables cannot be loaded ("BaseLocalization.json").</summary>
public sealed record BaseLocalizationManager
{
    public List<BaseLocalizationObj> localizationList { get; init; } = [];

    public static BaseLocalizationManager Load() => SettingsFiles.Current.Load<BaseLocalizationManager>("BaseLocalization");

    /// <returns>The id itself when there is no such text.</returns>
    public string GetText(string id) => localizationList.Find(entry => entry.id == id)?.GetText.Replace("#n", "\n") ?? id;
}

public sealed record BaseLocalizationObj(
    string id, string message_kr = "", string message_en = "", string message_cn = "", string message_tw = "", string message_es = "",
    string message_jp = "")
{
    public string GetText => LocalizationManager.Instance.selectLanguage switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => message_cn,
        SystemLanguage.ChineseTraditional => message_tw,
        SystemLanguage.Japanese => message_jp,
        SystemLanguage.Korean => message_kr,
        SystemLanguage.Spanish => message_es,
        _ => message_en,
    };
}

/// <summary>Fills its label with the text of the key that belongs to the platform.</summary>
public sealed class LocalizedTextByOS(string key_AOS, string key_IOS = "") : Component
{
    public void ReloadText()
    {
        if ((ApplicationUtil.IsIOS ? key_IOS : key_AOS) is { Length: > 0 } key)
            Object.Get<Label>()?.Text = Localized.Text(key);
    }

    protected override void OnStart() => ReloadText();
}
