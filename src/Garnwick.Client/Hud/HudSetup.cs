/*
 * Assembles the play screen in one box that fills the scene's UI canvas. The order in which
 * children join that box settles what covers what: edge shades lie at the bottom, then the touch
 * pad, the druid's bar, the prompt layers, and the menu and panels over them. The popup helper and
 * the main manager go on the scene itself.
 */
using Garnwick.Client.Foundation.Widgets;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Units;
using Garnwick.Client.World;

namespace Garnwick.Client.Hud;

/// <summary>Builds the play screen, from the back to the front.</summary>
public static class HudSetup
{
    public static void AddTo(PlayScene scene)
    {
        var hud = scene.UICanvas.Box("Hud").Fill();
        var druidBar = UnitsSetup.DruidBar(scene);
        AddEdgeShades(hud);
        TouchPad.AddTo(hud);
        // Built before the box was filled, but placed only here, so it lies over the touch pad and
        // under the prompts.
        druidBar.Widget.SetParent(hud);
        hud.Box("Interactions").Fill().Add<ObjectInteractionUIManager>();
        hud.Box("Corpses").Fill().Add<AnimalButtonActionManager>();

        // The tutorial teaches the buttons over the animals, and must not be got around.
        if (scene.Kind != PlayKind.Tutorial)
            MainActionButton.AddTo(hud);
        MainUI.AddTo(hud);
        HeroAnimalIndicator.AddTo(hud);
        WorldAnimalManagementPanel.AddTo(hud, overlay: scene.UICanvas);
        scene.Add(new UIEventPopupHelper());
        scene.Add(new UIMainManager(hud));
    }

    private static void AddEdgeShades(Widget hud)
    {
        var shade = Skin.Get("edge_shade");
        var top = hud.Image(shade).DockTop(460).Tinted(HitGradientHelper.TopColor);
        // The negative scale turns the shade upside down, and 180 is half of its 360 height, so it
        // rests on the bottom edge.
        var bottom = hud.Image(shade).Sized(Overlay.Width, 360).CenteredOn(Anchor.Bottom, 0, 180).Scaled(1, -1);
        hud.Add(new HitGradientHelper(top, bottom.Tinted(HitGradientHelper.BottomColor)));
    }
}
