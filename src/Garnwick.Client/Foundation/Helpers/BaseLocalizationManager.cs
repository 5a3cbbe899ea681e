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

/// <summary>
/// Fills its label with the text of the Android key. The other platform's key is kept with the object's data but never read: this
/// edition is for Android only.
/// </summary>
public sealed class LocalizedTextByOS(string key_AOS, string key_IOS = "") : Component
{
    private Label? text;

    public string KeyIos => key_IOS;

    public void ReloadText()
    {
        if (key_AOS.Length > 0)
            text?.Text = Localized.Text(key_AOS);
    }

    protected override void OnStart()
    {
        text = Object.Get<Label>();
        ReloadText();
    }
}
