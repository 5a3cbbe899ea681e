/*
 * Checks the map from source text to play. The compiler tests feed short sources to Compile and
 * inspect the error or the resulting CompiledMap; the others enter a world and question MapManager
 * about grounds, sites, walls and events. Distances from Blocked and Depth are signed, negative
 * outside the area and rising towards it, and several checks rest on that.
 */
using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.World;
using Garnwick.Client.World.Events;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Maps;
using Garnwick.Client.World.Maps.Compiling;
using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Client.World.Maps.Sources;
using Garnwick.Client.World.Sites;

namespace Garnwick.Client.Tests.World;

public sealed class MapTests : WorldTest
{
    /// <summary>
    /// The line reported is where the statement begins, counted in the raw source: the blank line
    /// counts, so "lawn" is on 3, and a statement continued with a backslash is blamed on its first
    /// line, 2. For a repeated site it is the second one that is named.
    /// </summary>
    [Theory]
    [InlineData("paint meadow all", 1, "a map begins")]
    [InlineData("size 40 seed 1\n\npaint lawn all", 3, "no ground \"lawn\"")]
    [InlineData("size 40 seed 1\npaint meadow area 0,0 \\\n 1,1 x,2", 2, "\"x\" is not a number")]
    [InlineData("size 40 seed 1\npaint meadow all\nscatter meadow 0 1 oak", 3, "must be above 0")]
    [InlineData("size 40 seed 1\nsite event 1 0,0\nsite event 1 5,5 // again", 3, "twice")]
    [InlineData("size 40 seed 1\nsite spawn 0,0 7", 2, "one word too many")]
    public void A_bad_statement_is_refused_with_its_line(string source, int line, string problem)
    {
        var error = Assert.Throws<MapSourceException>(() => Compile(source));
        Assert.Equal(line, error.Line);
        Assert.Contains(problem, error.Problem);
    }

    [Fact]
    public void Scattered_obstacles_follow_the_seed_and_leave_room_to_pass()
    {
        const string Source = "paint meadow all\npaint road path 3 0,-20 0,20\nsite event 1 10,0\nscatter meadow 1 1 oak";
        var map = Compile($"size 60 seed 1\n{Source}");
        var trees = map.Scenery.Select(tree => tree.Position).ToList();

        // Compares whole maps as text: the same seed must give an identical map, another seed a
        // different one.
        Assert.Equal(WorldMapData.TextOf(map), WorldMapData.TextOf(Compile($"size 60 seed 1\n{Source}")));
        Assert.NotEqual(WorldMapData.TextOf(map), WorldMapData.TextOf(Compile($"size 60 seed 2\n{Source}")));
        Assert.True(trees.Count > 100);
        Assert.All(trees, tree =>
        {
            // Grounds[1] is the road, painted second. A depth below -1 keeps each tree more than
            // one unit outside it.
            Assert.True(map.Grounds[1].Depth.At(tree) < -1);
            Assert.True(Vector2.Distance(tree, map.Sites[0].Ground) > 12.5f);
            // The search includes the tree itself, so exactly one match means no other tree stands
            // within 3 units.
            Assert.Single(trees, other => Vector2.Distance(tree, other) < 3);
        });
    }

    [Fact]
    public void Walls_stop_a_walk_at_the_shore_in_every_direction()
    {
        Enter(Field);
        var map = Map.Map!;
        for (var degrees = 0; degrees < 360; degrees += 30)
        {
            var step = Rotations.Yaw(degrees).Rotate(Vector3.UnitZ) * 0.25f;
            var place = Site(SiteKind.Spawn);
            // Only the point moves here, in quarter units from the spawn, until it is within about
            // 2 units of blocked ground. The loop relies on something blocked lying in every
            // direction.
            while (map.Blocked.At(place.OnGround()) < -2)
                place += step;

            MoveTo(place);
            // Sixty pushes of 0.25 make 15 units, far more than the gap left, so the druid must be
            // held back. The position is written directly, and the frame that follows has to
            // correct it before the check.
            for (var frame = 0; frame < 60; frame++)
            {
                Druid.Position += step;
                Frames();
                Assert.True(map.Blocked.At(Druid.Position.OnGround()) < 0, $"walked in at {degrees} degrees");
            }
        }
    }

    [Fact]
    public void The_field_answers_for_its_ground_animals_and_waypoints()
    {
        Enter(Field);

        // Starting the map sizes the camera but leaves it where it stands.
        Assert.Equal(Vector3.Zero, CameraController.Instance!.Position);
        var dunes = Site(SiteKind.Event, "7");

        Assert.Equal(Site(SiteKind.Spawn), Map.GetPlayerSpawnPos());
        Assert.Equal([1, 2, 3, 4, 5, 6], Map.GetFastMoveDictionary().Keys.Order());
        Assert.Equal(GroundType.Dirt, Map.GetGroundTypeFromPosition(dunes));
        Assert.Equal(GroundType.Sand, Map.GetGroundTypeFromPosition(dunes + ViewAxes.Offset(0, 10)));
        // A place without ground answers None rather than throwing.
        Assert.Equal(GroundType.None, Map.GetGroundTypeFromPosition(Vector3.One));
        Assert.Equal(7, Map.GetGridSpawnMonsterType(dunes));
        // -1 means no monsters belong here, and the spawn point is one such place.
        Assert.All([Vector3.One, new Vector3(-5), Map.GetPlayerSpawnPos()], place => Assert.Equal(-1, Map.GetGridSpawnMonsterType(place)));
    }

    [Fact]
    public void Only_the_arena_of_a_raid_calls_the_boss_and_bears_its_charge()
    {
        Enter("IngameWorld_Raid_Cockatrice");

        Assert.True(Map.IsRaidMap());
        Assert.Equal(Site(SiteKind.Boss), Map.GetRaidBossSpawnPosition());
        // The arrival site lies in the arena and the portal does not, so the event parameter and
        // the collider tile must both be present at the first and absent at the second.
        foreach (var (kind, isArena) in new[] { (SiteKind.Arrival, true), (SiteKind.Portal, false) })
        {
            Assert.Equal(isArena, Map.GetGridSpawnMonsterTileParameter(MapManager.EventTriggerParameter, Site(kind)) != MapManager.None);
            Assert.Equal(isArena, Map.IsHaveColliderTile(Site(kind)));
        }
    }

    [Fact]
    public void Only_the_first_site_of_an_event_counts_and_only_sites_themselves()
    {
        const string World = "Test_Events";
        // The template and the scene are registered under the same world name before Scenes.Load
        // needs them.
        Templates.Register(MapTemplates.WorldObjects + World, () =>
        {
            var root = new SceneObject("WorldObjects");
            // Both children carry event 1, so the names tell which one was kept. Event 2 sits one
            // level deeper, and event 3 below hangs on the scene outside WorldObjects; neither may
            // be listed.
            root.AddChild(WorldEventTemplate.Build(1)!).Name = "first";
            root.AddChild(WorldEventTemplate.Build(1)!).Name = "second";
            root.AddChild("Group").AddChild(WorldEventTemplate.Build(2)!);
            return root;
        });
        Scenes.Register(World, scene =>
        {
            scene.AddChild("Bus").Add<EventManager>();
            scene.AddChild(WorldEventTemplate.Build(3)!);
            scene.AddChild("MapManager").Add(new MapManager(World));
        });
        Scenes.Load(World);
        Frames(2);

        var events = Map.GetWorldEventDictionary();
        Assert.Equal([1], events.Keys);
        Assert.Equal("first", events[1].Object.Name);
    }

    /// <summary>
    /// Ground and scatter names in the sources are resolved against the current library's styles.
    /// </summary>
    private static CompiledMap Compile(string source) => MapCompiler.Compile("Test", "test.map", source, MapLibrary.Current.Styles);
}
