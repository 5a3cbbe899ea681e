using Garnwick.Client.Hud;
using Garnwick.Client.Title;
using Garnwick.Client.Units;
using Garnwick.Client.World;
using Garnwick.Client.World.Loading;
using Garnwick.Core.Settings;
using Garnwick.Core.Tables;

namespace Garnwick.Client.DevAids;

/// <summary>The scene for measuring combat, reached with <c>--dev --scene TestScene</c>. It borrows the tutorial's empty glade.</summary>
public static class TestScene
{
    public const string SceneName = "TestScene";
    public const string Ground = WorldSelectPanel.TutorialWorld;

    public static void Register()
    {
        if (!GameSettings.Current.Development)
            return;

        Scenes.Register(SceneName, BuildEntrance);
        Scenes.Register(TestController.SceneName, TestController.Build);
        Templates.Register(
            TestSceneManager.DummyTemplate,
            () => UnitTemplates.BuildAnimal(TableDataCustom.CharacterInfo[TestSceneManager.DummyLook], new DummyBehaviour()));
    }

    // The title loads the player's data, which the room needs.
    private static void BuildEntrance(SceneObject scene)
    {
        TitleScene.Build(scene);
        scene.AddChild(nameof(Entrance)).Add<Entrance>();
    }

    private static void Build(SceneObject root)
    {
        // The glade is borrowed for this one visit.
        PlayScenes.Register();
        var scene = new PlayScene(root, TableDataCustom.WorldData[Ground], PlayKind.Test);
        PlayScenes.Build(scene);
        TestSceneManager.AddTo(scene);
    }

    private sealed class Entrance : Component
    {
        protected override void OnUpdate()
        {
            if (Stage.Find<TitleScene>() is not { IsReady: true })
                return;

            Enabled = false;
            Scenes.Register(Ground, Build);
            WorldManager.Instance.LoadWorld(Ground);
        }
    }

    /// <summary>Stands there and takes it.</summary>
    private sealed class DummyBehaviour : UnitBaseBehaviour;
}
