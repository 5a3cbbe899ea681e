using Garnwick.Client.DevAids;
using Garnwick.Client.DevAids.LogConsole;
using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.QuestNotices;
using Garnwick.Client.Hud;
using Garnwick.Client.Tutorial;
using Garnwick.Client.Units;
using Garnwick.Client.Units.Effects;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Maps;
using Garnwick.Client.World.Raids;
using Garnwick.Client.World.Session;
using Garnwick.Core.Settings;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;

namespace Garnwick.Client.World;

/// <summary>Every row of the world table is a scene of the same name, made of the same features.</summary>
public static class PlayScenes
{
    public static void Register()
    {
        foreach (var world in TableDataCustom.WorldData.Values)
            Scenes.Register(world.Id, root => Build(new PlayScene(root, world, KindOf(world))));
    }

    // Components wake in this order, so a feature comes after those that it listens to.
    public static void Build(PlayScene scene)
    {
        scene.Add(new EventManager());
        var rig = scene.Root.AddCameraRig();
        var map = scene.Root.AddMap(scene.World.Id);

        // The scene's camera stands where the druid will appear, so that the first look and the first streaming are there.
        if (map.Map?.FindSite(SiteKind.Spawn) is { } spawn)
            rig.Position = spawn.Position;
        UnitsSetup.AddTo(scene);
        SessionSetup.AddTo(scene);
        EffectsSetup.AddTo(scene);
        HudSetup.AddTo(scene);
        RaidsSetup.AddTo(scene);
        scene.Add(new QuestNoticeManager());
        scene.Add(new Screens.Menus.NoticeBoard());
        FieldSetup.AddTo(scene);
        TutorialManager.AddTo(scene);
        scene.Root.AddChild(nameof(IngameLogUI)).Add(new IngameLogUI(isSwitchedOn: GameSettings.Current.Development));
        CheatUI.AddTo(scene.Root);
    }

    private static PlayKind KindOf(TDataWorldData world) => world switch
    {
        { Id: WorldManager.Village } => PlayKind.Village,
        { RaidBossCharacterId: not -1 } => PlayKind.Raid,
        _ when world.Id.Contains("Tutorial", StringComparison.Ordinal) => PlayKind.Tutorial,
        _ => PlayKind.Field,
    };
}
