using Garnwick.Client.Tutorial;
using Garnwick.Client.World.FieldObjects;
using Garnwick.Client.World.Guide;
using Garnwick.Client.World.Timelines;

namespace Garnwick.Client.World;

/// <summary>Adds what lives in a field beside its animals: story lines, cut-scenes, campfires, ores and the guide.</summary>
internal static class FieldSetup
{
    public static void AddTo(PlayScene scene)
    {
        MessageManager.AddTo(scene.Root);
        FieldOverlay.AddTo(scene.Root);
        FieldObjectTemplates.Register();
        scene.Add(new CampfireManager());
        scene.Add(new DiamondOreManager());
        Discoveries.AddTo(scene.Root, scene.Add(new TimelineManager()), scene.Root.GetInChildren<MapManager>(includeInactive: true)?.Map);
        if (scene.Kind == PlayKind.Field)
            PlayGuideManager.AddTo(scene.UICanvas);
    }
}
