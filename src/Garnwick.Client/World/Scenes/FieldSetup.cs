using Garnwick.Client.Tutorial;
using Garnwick.Client.World.Timelines;

namespace Garnwick.Client.World;

/// <summary>Adds what lives in a field beside its animals: story lines, cut-scenes, campfires, ores and the guide.</summary>
internal static class FieldSetup
{
    public static void AddTo(PlayScene scene)
    {
        MessageManager.AddTo(scene.Root);
        scene.Add(new TimelineManager());
    }
}
