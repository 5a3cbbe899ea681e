using Garnwick.Client.Screens.WorldMap;

namespace Garnwick.Client.Tests.Screens;

public sealed class MapViewportTests
{
    private readonly MapViewport view = new() { MapSize = 300 };

    [Fact]
    public void EveryLevelIsReadBackFromItsOwnScale()
    {
        Assert.Equal((2000f, 1), (view.PictureSide, view.Level));
        for (var level = 0; level <= MapViewport.TopLevel; level++)
        {
            view.Scale = MapViewport.ScaleOf(level);
            Assert.Equal(level, view.Level);
        }
    }

    [Fact]
    public void TheViewStopsAtTheMarginOfItsZoom()
    {
        view.TurnWheel(100);
        view.OnDrag(0, default, new Vector2(0, 1e5f));
        Assert.Equal(0.3f, view.Centre.X, 0.001f);
        Assert.Equal(0.3f, view.Centre.Y, 0.001f);

        view.TurnWheel(-100);
        Assert.Equal(0.35f, view.Centre.X, 0.001f);
    }

    [Fact]
    public void APinchZoomsWithoutDraggingAndStartsAnewAfterALift()
    {
        view.OnPointerDown(0, Vector2.Zero);
        view.OnPointerDown(1, new Vector2(100, 0));
        view.ZoomUpdate(0.02f);
        view.OnDrag(1, new Vector2(200, 0), new Vector2(100, 0));
        view.ZoomUpdate(0.02f);
        Assert.Equal(0.55f, view.Scale, 0.001f);
        Assert.Equal(new Vector2(0.5f), view.Centre);

        view.OnPointerUp(1);
        view.ZoomUpdate(0.02f);
        view.OnPointerDown(1, new Vector2(900, 0));
        view.ZoomUpdate(0.02f);
        Assert.Equal(0.55f, view.Scale, 0.001f);
    }
}
