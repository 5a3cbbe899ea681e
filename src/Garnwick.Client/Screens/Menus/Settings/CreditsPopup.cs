/*
 * Builds the credits dialog from top to bottom: a row of animal portraits, the makers, the thanks
 * and the game's version. It holds no state and needs no component of its own, so each call to
 * Build gives a fresh window.
 */
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Foundation.Sprites;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Engine.Assets;

namespace Garnwick.Client.Screens.Menus;

/// <summary>Who made the game, between a few of its animals.</summary>
public static class CreditsPopup
{
    /// <summary>
    /// Sprite names in the AnimalThumbnail atlas, shown from first to last. A new entry needs a
    /// sprite of that name there.
    /// </summary>
    private static readonly string[] Cast = ["herorabbit", "herofox", "druid", "herotortoise", "herobee"];

    public static SceneObject Build()
    {
        var window = ScreenWindow.Dialog(nameof(CreditsPopup), Localized.Text("POPUP_SETTING_CREDITS"));
        var cast = window.Body.Well().Tall(230).AsRow(0);
        foreach (var name in Cast)
            cast.Icon(SpriteAtlasManager.Find(Atlases.AnimalThumbnail, name), 172);

        var makers = window.Body.Column(Gap.Tiny, stretch: true);
        makers.Label(Localized.Text("POPUP_CREDITS_ROLES"), Styles.Small);
        makers.Label(Localized.Text("POPUP_CREDITS_TEAM"), Styles.Heading);
        window.Body.Divider();
        window.Body.Label(Localized.Text("POPUP_CREDITS_THANKS"), Styles.Body);
        window.Body.Label(GameStaticUtil.GetGameVersion(local: true), Styles.Small);
        return window.Root;
    }
}
