/*
 * Offers a button for each supported language and applies the pick only after two confirmations.
 * The choice remembers the pick, OnClickConfirm asks about it when it differs from the language in
 * use, and ChangeLanguage runs on the player's yes. SettingPanel builds this popup once and shows
 * it again on demand, so the choice outlives a closing of the window.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Analytics;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Hud;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World;
using Garnwick.Client.World.Session;

namespace Garnwick.Client.Screens.Menus;

/// <summary>Picks the language. Screens take their texts when they are built, so a change loads the village anew.</summary>
public sealed class LanguagePopup : Component
{
    private readonly Choice<SystemLanguage> choice = new(LocalizationManager.Instance.selectLanguage);

    private LanguagePopup(Widget body)
    {
        var grid = body.Grid(444, KitControls.ButtonHeight, Gap.Medium, 2);
        foreach (var language in LocalizationManager.Instance.GetSupportedLanguageList())
            choice.Add(grid.TextButton($"Button Language {language}", GameHelper.GetUserLanguageStr(language)), language);
        body.Divider();
        body.Row().TextButton("Confirm", Localized.Text("Common_Confirm"), OnClickConfirm, Tone.Gold);
    }

    public static SceneObject Build()
    {
        var window = ScreenWindow.Dialog(nameof(LanguagePopup), Localized.Text("POPUP_SETTING_LANGUAGE"));
        // SettingPanel keeps this object and activates it again, so closing must not destroy it.
        window.Popup.IsDestroy = false;
        window.Root.Add(new LanguagePopup(window.Body));
        return window.Root;
    }

    /// <summary>
    /// An unchanged pick raises no dialogue, which spares the player a needless reload of the
    /// village.
    /// </summary>
    public void OnClickConfirm() => GameStaticUtil.CheckHealth(() =>
    {
        if (choice.IsChanged)
        {
            AlertManager.Instance.GenerateTextDialogue(Localized.Text("POPUP_SETTING_LANGUAGE_CHANGE_TEXT"), ChangeLanguage)
                .SetTitleText(Localized.Text("POPUP_SETTING_LANGUAGE_CHANGE_TITLE"));
        }
    });

    private void ChangeLanguage()
    {
        // Existing is null when there is no map, and the comparison with true then counts as not
        // being in a field. The exit is sent first, while the field is still there to be left.
        if (MapManager.Existing?.IsInGameField() == true)
            GameManager.SendFieldExit(FieldExitReason.Setting);
        LocalizationManager.Instance.SetLanguage(choice.Picked);
        ReturnToVillageButton.ReturnHomeUnCheckCooldown();
    }
}
