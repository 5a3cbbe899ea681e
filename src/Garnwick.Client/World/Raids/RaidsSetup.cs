using Garnwick.Client.Screens.Raids;

namespace Garnwick.Client.World.Raids;

/// <summary>What the village needs to gather a party, and a raid's scene to show its fight.</summary>
public static class RaidsSetup
{
    public static void AddTo(PlayScene scene)
    {
        if (scene.Kind is PlayKind.Village or PlayKind.Raid)
            scene.Add(new RaidChangeScenePanel(scene.UICanvas, isInPartyAlready: scene.Kind == PlayKind.Raid));
        if (scene.Kind == PlayKind.Village)
            scene.Add(new VillageHpBarHandler());
        if (scene.Kind == PlayKind.Raid)
            scene.Add(new RaidBossHpManager(scene.UICanvas));
    }
}
