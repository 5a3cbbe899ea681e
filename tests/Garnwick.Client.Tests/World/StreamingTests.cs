/*
 * Checks how scenery is read from map data, streamed in and out by grid cell as the camera moves,
 * faded in front of the druid and recycled through the pool. The constructor enters a world with a
 * bare druid, and Load turns plain positions into cells and starts the streamer around the origin.
 * Loading is spread over frames, so tests run frames before they count what stands. The pool tests
 * skip the streamer and ask the pool for objects directly.
 */
using System.Text.Json;
using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.World;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Client.World.Pools;
using Garnwick.Client.World.Scenery;

namespace Garnwick.Client.Tests.World;

public sealed class StreamingTests : WorldTest
{
    public StreamingTests() => Enter("Nowhere");

    private static WorldObjectLoadManager Streamer => WorldObjectLoadManager.Instance!;

    private static List<PoolObjectMap> Standing => Streamer.Object.GetAllInChildren<PoolObjectMap>();

    [Fact]
    public void Map_data_is_read_by_member_name()
    {
        // The unknown member "more" is passed over, and the object's missing third value reads as
        // 0. With cells of 50, x 160 lies in cell 3 (150 to 200) and z -70 in cell -2 (-100 to
        // -50), which gives the key "3|-2".
        var data = WorldMapData.Parse("""{"gridSize":50,"more":1,"dicMap":{"3|-2":[{"na":"oak","po":{"x":160,"y":-70}}]}}""");

        var cell = WorldObjectUtils.GetIndex(data.gridSize, new Vector3(160, 9, -70));
        Assert.Equal(new WorldMapObjectData("oak", new GroundPoint(160, -70), 0), Assert.Single(data.dicMap[cell.GetKeyString()]));
        // A map without its grid size is refused, not read with a default.
        Assert.ThrowsAny<JsonException>(() => WorldMapData.Parse("""{"dicMap":{}}"""));
    }

    [Fact]
    public void Cells_are_half_open_and_keyed_by_their_signed_coordinates()
    {
        // The division must round down, not towards zero: -0.5 belongs to cell -1, and truncation
        // would merge it with cell 0. 49.9 is still in cell 0, since a cell excludes its upper
        // border.
        var cell = WorldObjectUtils.GetIndex(50, new Vector3(-0.5f, 0, 49.9f));

        Assert.Equal(("-1|0", new WorldGrid(-1, 0)), (cell.GetKeyString(), cell));
        Assert.Equal(-1.GetHashCode() ^ 0.GetHashCode(), cell.GetHashCode());
        Assert.Equal(new WorldGrid(2, -1), WorldObjectUtils.GetIndex(50, new Vector3(120, 0, -10)));
    }

    [Fact]
    public void Crossing_a_border_loads_the_new_column_over_frames_before_it_drops_the_old()
    {
        // The rock at x -275 is in cell -6 and the bushes at 375 are in cell 7. From cell 0 the
        // rock is six columns away and stands, while the bushes are seven away and do not.
        // "unknown" leaves nothing standing.
        Load([("rock", -5.5f * 50, 0), ("unknown", 0, 0), .. Enumerable.Repeat(("bush", 7.5f * 50, 0f), 20)]);
        Assert.Equal("rock", Assert.Single(Standing).mapObjectName);

        // x 51 is in cell 1, so the bushes are now six columns away and the rock seven.
        CameraController.Instance!.Position = new Vector3(51, 0, 0);
        for (var frame = 0; frame < 30; frame++)
        {
            Frames();
            Trace.Add($"{Standing.Count(each => each.mapObjectName == "rock")}+{Standing.Count(each => each.mapObjectName == "bush")}");
        }

        // The two states taken out may or may not be caught between steps. The rest shows the 20
        // bushes coming eight at a time, and the rock going only once all of them stand.
        Assert.Equal(["1+8", "1+16", "0+20"], Trace.Distinct().Except(["1+0", "1+20"]));

        Streamer.UnloadAll(() => Trace.Add("unloaded"));
        Frames(3);
        Assert.Equal("unloaded", Trace[^1]);
        Assert.Empty(Standing);
    }

    /// <summary>
    /// Only the first two rows fade. The others each change one thing, the side, the distance or
    /// the kind, to show where the effect ends.
    /// </summary>
    [Theory]
    [InlineData("oak", -5, 0.3f)]
    [InlineData("cottage", -5, 0.3f)]
    [InlineData("oak", 5, 1)]
    [InlineData("oak", -8, 1)]
    [InlineData("bush", -2, 1)]
    [InlineData("fountain", -5, 1)]
    public void Tall_scenery_fades_in_front_of_the_druid_and_goes_back_to_the_pool_opaque(string kind, float up, float alpha)
    {
        var place = ViewAxes.Offset(0, up);
        Load([(kind, place.X, place.Z)]);
        Seconds(0.6);
        var sprite = Standing[0].Object.GetInChildren<SpriteRenderer>()!;
        Assert.Equal(alpha, sprite.Alpha, 0.001f);

        // The sprite is held across the unload because its object goes back to the pool; left at
        // 0.3, it would be faint in its next use.
        Streamer.UnloadAll(null);
        Assert.Equal(1, sprite.Alpha);
    }

    [Fact]
    public void A_reused_blank_blocks_only_what_its_new_model_does()
    {
        var pool = GamePoolManager.Instance!;
        // Each round gives back all it took, so the next can draw on objects that wore another
        // kind. The bush shows that a rock's blocking does not linger, and the fence that blocking
        // can return.
        foreach (var (kind, blocks) in new[] { ("rock", true), ("bush", false), ("fence", true) })
        {
            WorldObjectPrefabsManager.Instance.TryGetMapObject(kind, out var template);
            var all = Enumerable.Range(0, 400).Select(_ => pool.GetPoolMapObject(template!)).ToList();
            all.ForEach(each => each.Position = new Vector3(30, 0, 30));
            Frames();

            Assert.Equal(kind, all[0].GetInChildren<SpriteRenderer>()!.Sprite!.Name);
            Assert.Equal(blocks, Physics.CheckCircle(all[0].Position, 0.2f, MapLayers.Obstacles));
            all.ForEach(each => pool.ReleaseMapPoolObject(each, null));
        }
    }

    [Fact]
    public void A_blank_takes_the_turn_and_size_of_its_models_pivot_but_keeps_its_own_place()
    {
        var turn = Rotations.Yaw(30);
        var template = new Template(() =>
        {
            var stone = new SceneObject("Stone");
            var pivot = stone.AddChild(new SceneObject("Pivot") { LocalPosition = new Vector3(0, 2, 0), LocalRotation = turn });
            pivot.LocalScale = new Vector3(1.5f);
            pivot.AddChild(new SceneObject("Sprite")).Add(new SpriteRenderer { Sprite = SceneryArt.Sprite("rock") });
            return stone;
        });

        var pivot = GamePoolManager.Instance!.GetPoolMapObject(template).Find("Pivot")!;

        // The template's pivot sits 2 up, but that offset is not taken over. The turns are
        // compared by dot product, which is near 1 for equal rotations, so rounding does not fail
        // the test.
        Assert.Equal((Vector3.Zero, new Vector3(1.5f)), (pivot.LocalPosition, pivot.LocalScale));
        Assert.True(Quaternion.Dot(turn, pivot.LocalRotation) > 0.9999f);
    }

    [Fact]
    public void The_pool_hands_an_object_out_once_however_often_it_came_back()
    {
        var (pool, template) = (GamePoolManager.Instance!, new Template(() => new SceneObject("Spark")));
        var spark = pool.GetPoolObject(template, 1);
        var stranger = Stage.Add(new SceneObject("Stranger"));
        // Released twice on purpose: if it were stored twice, the two requests at the end would
        // give one object to two holders.
        pool.ReleasePoolObject(spark);
        pool.ReleasePoolObject(spark);
        // An object the pool never handed out is destroyed when it is released, not kept for
        // reuse.
        pool.ReleasePoolObject(stranger);
        Frames();

        Assert.Equal(("pool_Spark", false, true), (spark.Name, spark.IsActive, stranger.IsDestroyed));
        Assert.Same(spark, pool.GetPoolObject(template, 1));
        Assert.NotSame(spark, pool.GetPoolObject(template, 1));
    }

    private void Load((string Kind, float X, float Z)[] scenery)
    {
        // Groups the pieces under the same cell keys the streamer looks up, so tests can give
        // plain positions. The two frames let the first load finish when there is little to place.
        var cells = scenery
            .GroupBy(each => WorldObjectUtils.GetIndex(50, new Vector2(each.X, each.Z)).GetKeyString())
            .ToDictionary(cell => cell.Key, cell => cell.Select(each => new WorldMapObjectData(each.Kind, new(each.X, each.Z))).ToList());
        Streamer.StartLoad(new WorldMapData { gridSize = 50, dicMap = cells }, Vector3.Zero);
        Frames(2);
    }
}
