/*
 * Checks the arithmetic of the world map's view: its scale and levels, the margin that limits its
 * centre, and its answers to drags, wheel turns and pinches. The view is a plain object, so no
 * stage is needed, and the tests call ZoomUpdate and CheckEdgeLimit themselves where time or a new
 * scale calls for it. Each test starts from a new view at scale 0.45, centred at (0.5, 0.5).
 */
using Garnwick.Client.Screens.WorldMap;

namespace Garnwick.Client.Tests.Screens;

public sealed class MapViewportTests
{
    private readonly MapViewport view = new() { MapSize = 300 };

    [Fact]
    public void EveryLevelIsReadBackFromItsOwnScale()
    {
        Assert.Equal((2000f, 1), (view.PictureSide, view.Level));
        // The top level is included. ScaleOf and Level must undo one another for each level, or a
        // level button would select its neighbour.
        for (var level = 0; level <= MapViewport.TopLevel; level++)
        {
            view.Scale = MapViewport.ScaleOf(level);
            Assert.Equal(level, view.Level);
        }
    }

    // 5.3 picture units for each unit of the world's side, but never less than 2000: 300 gives 1590, raised to the least.
    [Theory]
    [InlineData(300, 2000)]
    [InlineData(1000, 5300)]
    public void ThePictureGrowsWithTheWorldButNotBelowItsLeast(float mapSize, float side) =>
        Assert.Equal(side, new MapViewport { MapSize = mapSize }.PictureSide, 0.01f);

    /// <summary>
    /// The margin falls in a straight line from 0.15 at scale 0.25 to -0.1 at 0.9. At 0.45 that
    /// gives 0.15 - 0.25 x 0.2 / 0.65 = 0.0731. Below zero, the centre may leave the world.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.15f)]
    [InlineData(0.45f, 0.0731f)]
    [InlineData(0.9f, -0.1f)]
    public void TheMarginNarrowsFromZoomedOutToZoomedIn(float scale, float margin)
    {
        view.Scale = scale;
        Assert.Equal(margin, view.Margin, 0.001f);
    }

    [Fact]
    public void ZoomedInTheEdgeOfTheWorldCanBeCentredAndADragLooksALittleBeyond()
    {
        view.Scale = MapViewport.ZoomInLimit;
        view.CentreOn(Vector3.Zero);
        view.CheckEdgeLimit();
        Assert.Equal(Vector2.Zero, view.Centre);

        view.OnPointerDown(0, default);
        // 300 drags of 20 go far beyond the picture, so the limit decides where the centre ends
        // and not the distance dragged.
        for (var frame = 0; frame < 300; frame++)
            view.OnDrag(0, default, new Vector2(-20, 0));
        var dragged = view.Centre;
        AssertSpan(-0.1f, 1.1f, dragged);

        view.OnPointerUp(0);
        // Lifting the finger brings the centre back onto the world, from -0.1 to 0 and from 1.1 to
        // 1.
        Assert.Equal(Vector2.Clamp(dragged, Vector2.Zero, Vector2.One), view.Centre);

        for (var step = 0; step < 20; step++)
        {
            // The steps add up to 1, more than the whole zoom range, so the scale stops at its
            // limit. The margin widens on the way and pushes the centre inwards, to 0.15 and 0.85.
            view.Scale -= 0.05f;
            view.CheckEdgeLimit();
        }

        Assert.Equal(MapViewport.ZoomOutLimit, view.Scale);
        AssertSpan(0.15f, 0.85f, view.Centre);
    }

    [Fact]
    public void TheWheelZoomsOutAwayFromThePlayerAtARateOfItsOwn()
    {
        // The step is 4 x 0.02 = 0.08 whether the wheel reports 3 or -1: its sign gives the
        // direction and its size is ignored.
        view.TurnWheel(3, 0.02f);
        Assert.Equal(0.45f - 0.08f, view.Scale, 0.0001f);
        view.TurnWheel(-1, 0.02f);
        Assert.Equal(0.45f, view.Scale, 0.0001f);
        view.TurnWheel(0, 0.02f);
        Assert.Equal(0.45f, view.Scale, 0.0001f);

        view.TurnWheel(1, 1);
        Assert.Equal(MapViewport.ZoomOutLimit, view.Scale);
        view.TurnWheel(-1, 1);
        Assert.Equal(MapViewport.ZoomInLimit, view.Scale);
    }

    [Fact]
    public void APinchZoomsWithoutDraggingAndStartsAnewAfterALift()
    {
        view.OnPointerDown(0, Vector2.Zero);
        view.OnPointerDown(1, new Vector2(100, 0));
        // The first update with two fingers just notes their distance of 100. After the drag it is
        // 200, and those 100 more raise the scale by 0.1, while the centre stays put.
        view.ZoomUpdate(0.02f);
        view.OnDrag(1, new Vector2(200, 0), new Vector2(100, 0));
        view.ZoomUpdate(0.02f);
        Assert.Equal(0.55f, view.Scale, 0.001f);
        Assert.Equal(new Vector2(0.5f), view.Centre);

        view.OnPointerUp(1);
        // An update with one finger left forgets the old distance. If 200 were still remembered,
        // the new finger at 900 would zoom at once.
        view.ZoomUpdate(0.02f);
        view.OnPointerDown(1, new Vector2(900, 0));
        view.ZoomUpdate(0.02f);
        Assert.Equal(0.55f, view.Scale, 0.001f);
    }

    // The drag runs across the turned picture, so it reaches the margin on both of its axes, one at each end.
    private static void AssertSpan(float low, float high, Vector2 centre)
    {
        Assert.Equal(low, MathF.Min(centre.X, centre.Y), 0.001f);
        Assert.Equal(high, MathF.Max(centre.X, centre.Y), 0.001f);
    }
}
