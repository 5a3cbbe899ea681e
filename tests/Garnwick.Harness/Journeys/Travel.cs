using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Title;
using Garnwick.Client.World;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Session;
using Garnwick.Client.World.Sites;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Journeys;

/// <summary>The ways from place to place that many scenarios share.</summary>
public static class Travel
{
    public const string Field = "IngameWorld_001";

    private const float LoadPatience = 30;

    public static SceneObject Druid => GameManager.Instance!.Player ?? throw new HarnessFailure("there is no druid");

    /// <summary>A first start, as a player who has been through the tutorials and has what <paramref name="prepare"/> adds.</summary>
    public static void StartInVillage(this Player p, Action<PreparedSave>? prepare = null)
    {
        var save = new PreparedSave().WithoutTutorials();
        prepare?.Invoke(save);
        p.ReachVillage();
    }

    /// <summary>Through the title with the save as it is, as after a restart.</summary>
    public static void ReachVillage(this Player p)
    {
        if (Stage.Find<Splash_Velmora>() is { } splash)
            p.Inventory?.Write("splash", splash.Object);
        p.WaitUntil(() => Stage.Find<TitleScene>() is { IsReady: true }, LoadPatience);
        p.Inventory?.Write("title", [.. Overlay.Canvases]);
        p.Press("Start");
        p.WaitForWorld(WorldManager.Village);
    }

    public static void WaitForWorld(this Player p, string world) => p.WaitUntil(
        () => Scenes.CurrentName == world && WorldManager.Instance.IsLoadDone && !LoadingScreenManager.Instance.IsProgressShown,
        LoadPatience,
        $"the arrival in {world}");

    /// <summary>Puts the druid somewhere at once, for a scenario that is not about the way there.</summary>
    public static void Teleport(this Player p, Vector3 place)
    {
        Druid.Position = place;
        p.Wait(0.6f);
    }

    public static Vector3 Waypoint(int key) => MapManager.Instance.GetFastMoveDictionary()[key].Position;

    public static Vector3 PadPosition(string key) =>
        VillagePad.FindObject(key)?.Position ?? throw new HarnessFailure($"there is no pad \"{key}\"");
}
