/*
 * Builds a small scene for world tests: an event bus, a camera rig, the named map and a druid with
 * a body and a collider. Enter registers and loads that scene and must come first, because Druid,
 * Map and the event manager are used by the other helpers. The test druid also plays the part of
 * the world session, so no room is needed.
 */
using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Tests.Foundation;
using Garnwick.Client.World;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.MapObjects;
using Garnwick.Client.World.Maps;

namespace Garnwick.Client.Tests.World;

/// <summary>A shipped world with a bare druid in it, and no room.</summary>
public abstract class WorldTest : ShippedTablesTest
{
    protected const string Field = "IngameWorld_001";
    protected const string Cave = "IngameWorld_Cave";

    /// <summary>
    /// Null until Enter has built the scene; a second Enter replaces it.
    /// </summary>
    protected TestDruid Druid { get; private set; } = null!;

    protected static MapManager Map => MapManager.Instance;

    protected static Vector3 Site(SiteKind kind, string? key = null) => Map.Map!.FindSite(kind, key)!.Position;

    protected void Enter(string world)
    {
        Scenes.Register(nameof(WorldTest), scene =>
        {
            scene.AddChild("Bus").Add<EventManager>();
            scene.AddCameraRig();
            scene.AddMap(world);
            var body = scene.AddChild("Druid");
            body.Add<Body>();
            body.Add(new CircleCollider { Radius = 0.4f });
            Druid = body.Add<TestDruid>();
        });
        Scenes.Load(nameof(WorldTest));
        Frames(3);
    }

    protected void MoveTo(Vector3 place)
    {
        Druid.Position = place;
        Frames(3);
    }

    /// <summary>
    /// Adds the event's arguments to the trace as one comma-separated entry each time it is raised.
    /// </summary>
    protected void Record(eEvent name) => EventManager.Instance!.AddEvent(name, args => Trace.Add(string.Join(',', args)));

    /// <summary>
    /// Callbacks are called at once, so code that waits for the tutorial check or the druid's spawn
    /// goes on within the same call.
    /// </summary>
    protected sealed class TestDruid : Component, IMapVisitor, IWorldSession
    {
        public bool IsMine { get; set; } = true;

        public bool IsOffline { get; set; }

        public SceneObject Player => Object;

        public void CheckTutorialInVillage(Action callback) => callback();

        public void CheckTutorialInWorld()
        {
        }

        public void CreatePlayerDruid(Action? onSpawnDruid, bool isForceGenerate) => onSpawnDruid?.Invoke();
    }
}
