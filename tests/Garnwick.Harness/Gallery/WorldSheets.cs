/*
 * Pictures the maps in two ways: MapSheets takes each world's overhead picture, and ScenerySheets
 * goes from site to site with the game's camera. Visit does the work for the second, and other
 * sheets call it when they need real ground under their figures.
 */
using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.World;
using Garnwick.Client.World.DayNight;
using Garnwick.Client.World.Ground;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Maps;

namespace Garnwick.Harness.Gallery;

/// <summary>Every world from above.</summary>
public sealed class MapSheets : IGallerySheet
{
    public IEnumerable<(string, Texture)> Draw(HeadlessGame game) =>
        MapLibrary.Current.Names.Select(world => ($"map {world}", WorldPicture.Of(MapLibrary.Current.Find(world)!).Texture));
}

/// <summary>Every site of every world through the game's camera, and the spawn points by night.</summary>
public sealed class ScenerySheets : IGallerySheet
{
    private const string SceneName = "Scenery";

    public IEnumerable<(string, Texture)> Draw(HeadlessGame game)
    {
        Screen.Resize(540, 960);
        foreach (var map in MapLibrary.Current.Names.Select(world => MapLibrary.Current.Find(world)!))
        {
            foreach (var site in map.Sites.Where(site => site.Kind != SiteKind.Keeper))
            {
                Visit(game, map, site.Position);
                yield return ($"view {map.Name} {site.Kind} {site.Key}", SoftwareRenderer.Capture());
            }

            Visit(game, map, map.FindSite(SiteKind.Spawn)!.Position);
            DayManager.Instance!.OnClickNight();
            // These two seconds give the change to night time to run before the capture.
            game.Frames(2 * HeadlessGame.FramesPerSecond);
            yield return ($"view {map.Name} night", SoftwareRenderer.Capture());
            DayManager.Instance!.OnClickDay();
        }
    }

    /// <summary>Builds a world with nobody in it, and looks at a place.</summary>
    public static void Visit(HeadlessGame game, CompiledMap map, Vector3 place)
    {
        // Each visit registers the same name again, with a builder that holds this map. The frame
        // after Load lets the scene come up before the camera and loader instances are used.
        Scenes.Register(SceneName, scene =>
        {
            scene.AddChild("Bus").Add<EventManager>();
            scene.AddCameraRig();
            scene.AddMap(map.Name);
        });
        Scenes.Load(SceneName);
        game.Frames();
        CameraController.Instance!.Position = place;
        // The loader takes WorldMapData, so the compiled map is written out as text and parsed
        // back. Ten frames then pass before the caller may capture.
        WorldObjectLoadManager.Instance!.StartLoad(WorldMapData.Parse(WorldMapData.TextOf(map)), place);
        game.Frames(10);
    }
}
