using Garnwick.Client.Foundation;
using Garnwick.Client.World;

namespace Garnwick.Client.Units;

/// <summary>What a play scene needs for units to live in it.</summary>
public static class UnitsSetup
{
    private static readonly Color GhostVeil = Color.Hex(0x5B7394, 0.42f);

    public static void AddTo(PlayScene scene)
    {
        scene.Add(new UnitManager());
        scene.Add(new TargetManager());
        if (scene.Kind is PlayKind.Field or PlayKind.Tutorial)
            scene.Add(new AnimalSpawnManager());

        var overlay = scene.Root.AddChild(new Canvas("UnitOverlay", CanvasOrders.Hud - 10));
        var veil = overlay.Solid(GhostVeil).Named("GhostVeil").Fill().Hidden();
        var bars = overlay.Box("HpBars").Fill();
        var druidBar = HpBar.BuildStatic();
        overlay.AddChild(druidBar.Widget).At(Anchor.Bottom, 0, 60);
        overlay.Add(new GhostVolumeManager(veil));
        overlay.Add(new HpBarManager(bars, druidBar));
    }

    /// <summary>The druid's main bar, for the play screen to take into its layout while the scene is built.</summary>
    public static HpBar DruidBar(PlayScene scene) => scene.Root.GetInChildren<HpBarManager>(includeInactive: true)!.DruidMainHpBar;
}
