/*
 * Renders small scenes and checks pixels, batches or vertices. Several tests reduce the picture to
 * four sample points around the middle, written as a string with # for pure red. Others call
 * GameLoop.Tick with a fresh DrawList and look at what was queued, without drawing any pixels.
 */
using Garnwick.Engine.Graphics;
using Garnwick.Engine.Rendering;
using Garnwick.Engine.Ui;

namespace Garnwick.Engine.Tests.Ui;

public sealed class PaintingTests : WidgetTest
{
    private static readonly Color Red = new(1, 0, 0);
    /// <summary>
    /// Clockwise from the top right, which is the order of the characters in the expected strings.
    /// The points lie about 56 degrees from the vertical, so a clockwise share of 0.3, or 108
    /// degrees, covers the first but not the second at 124.
    /// </summary>
    private static readonly Vector2[] Quarters = [new(90, 60), new(90, -60), new(-90, -60), new(-90, 60)];

    [Theory]
    [InlineData(FillDirection.Rightwards, 0.5f, "..##")]
    [InlineData(FillDirection.Downwards, 0.5f, "#..#")]
    [InlineData(FillDirection.Clockwise, 0.3f, "#...")]
    [InlineData(FillDirection.Anticlockwise, 0.75f, ".###")]
    public void AFilledImageCoversItsShare(FillDirection direction, float amount, string clockwiseFromTopRight)
    {
        Root.Solid(Red).Sized(400).Filled(amount, direction);
        Assert.Equal(clockwiseFromTopRight, RedQuarters());
    }

    [Fact]
    public void ClippingAndOpacityReachTheChildrenAndEndWithThem()
    {
        // The clip spans 0 to 200 on both axes from the middle, so of the 1000 wide child only the
        // top right sample is left.
        var group = Root.Box().Sized(200).At(100, 100).Clipped();
        group.Solid(Red).Sized(1000);
        Root.Solid(Red).At(-90, -60);
        Assert.Equal("#.#.", RedQuarters());

        group.Opacity = 0.5f;
        Assert.Equal(0.5f, PixelAt(SoftwareRenderer.Capture(), Middle + Quarters[0]).R, 0.01f);
        // At half opacity the group no longer matches pure red. The solid beside it still does, so
        // the opacity ended with the group.
        Assert.Equal("..#.", RedQuarters());
    }

    [Fact]
    public void TextIsBatchedYetStaysUnderWhatCoversIt()
    {
        var column = Root.Column();
        for (var i = 0; i < 15; i++)
            column.Solid(Red).Sized(400, 100).Label("WWW");
        var frame = new DrawList();
        GameLoop.Tick(frame);
        // Plates and texts alternate, so drawing strictly in order would change texture for every
        // label. Two or three batches show that they were gathered.
        Assert.InRange(frame.Batches.Length, 2, 3);

        Root.Solid(Color.Black).Fill();
        // Every fourth value is alpha and is left out. Any other value above zero would be text
        // showing through the cover.
        Assert.DoesNotContain(SoftwareRenderer.Capture().Pixels.Where((_, index) => index % 4 != 3), channel => channel != 0);
    }

    [Fact]
    public void AnImageDrawnSmallShowsAHalfSizeTwinOfWhateverSpriteItHasNow()
    {
        static Sprite Picture() => Sprite.Whole(new Texture(256, 256) { HasTwin = true });
        var (first, second) = (Picture(), Picture());
        var image = Root.Image(first).Sized(16);
        Texture? Drawn()
        {
            var frame = new DrawList();
            GameLoop.Tick(frame);
            // The image is drawn last, so its texture is that of the last batch.
            return frame.Batches[^1].Texture;
        }

        Assert.Same(HalfSize.TwinOf(first.Texture), Drawn());
        image.Sprite = second;
        Assert.Same(HalfSize.TwinOf(second.Texture), Drawn());
    }

    // Each item, 100 high, draws a strip 30 beyond its top and its bottom. At 85 the sixth item lies wholly below the view and only
    // its top strip reaches in; at 110 and 715 an item lies wholly above it and only its bottom strip does.
    [Theory]
    [InlineData(85, true)]
    [InlineData(110, true)]
    [InlineData(255, false)]
    [InlineData(715, true)]
    public void AListThatVouchesForItsItemsDrawsExactlyWhatItDrewBefore(float scrolled, bool onlyAMarginShows)
    {
        var view = Root.Scroll().Sized(400);
        view.Content.AsColumn();
        for (var i = 0; i < 12; i++)
        {
            var item = view.Content.Box().Sized(400, 100);
            item.Solid(Red).Sized(300, 30).Pin(Anchor.Top, Anchor.Bottom);
            item.Solid(Color.Black).Sized(300, 30).Pin(Anchor.Bottom, Anchor.Top);
            item.Label($"Item {i}").Fill();
        }

        float[] Drawn(float? reach)
        {
            view.ItemReach = reach;
            view.Enabled = false;
            view.Scrolled = scrolled;
            var frame = new DrawList();
            GameLoop.Tick(frame);
            return [.. frame.Vertices.ToArray().SelectMany(each => new[] { each.Position.X, each.Position.Y, each.Uv.X, each.Color.W })];
        }

        // Null draws without any promise about the items. A reach of 30 matches the strips and
        // must give the same vertices in the same order, while 0 loses a strip just when only that
        // strip was in view. At 255 the nearest strips end at 230 and start at 670, outside 255 to
        // 655.
        var everything = Drawn(null);
        Assert.Equal(everything, Drawn(30));
        Assert.Equal(onlyAMarginShows, !everything.SequenceEqual(Drawn(0)));
    }

    [Fact]
    public void AModelMadeForTheWorldShowsFaceOnAtItsWidget()
    {
        var model = new SceneObject { LocalRotation = Rotations.Euler(50, 45, 0) };
        model.Add(new SpriteRenderer { Sprite = Image.White with { Pivot = Vector2.Zero }, Color = Red });
        Root.AddChild(new ModelView(zoom: 200)).At(-100, 0).Scaled(0.5f).Show(model);
        // The sprite's pivot is its corner, so it grows right and up from (-100, 0) and covers
        // only the top left sample. The model's own turn must not show.
        Assert.Equal("...#", RedQuarters());
    }

    [Fact]
    public void AFollowerStaysOverItsWorldPoint()
    {
        Spawn(new Camera { IsOrthographic = true, OrthographicSize = 10 }, new Vector3(0, 0, -5));
        var unit = Stage.Add(new SceneObject());
        var follower = Root.Box().At(300, 0).AddChild(new WorldFollower(unit, Vector3.UnitY));
        unit.Position = new Vector3(0, 4, 0);
        Frames();
        // The followed point is 4 + 1 = 5 above the camera's axis, half of the 10 it sees upwards,
        // so it lands at three quarters of the height. The parent's shift of 300 must not count.
        AssertBox(Middle.X, Overlay.Height * 0.75f, 0, 0, follower);
    }

    private static string RedQuarters()
    {
        var picture = SoftwareRenderer.Capture();
        return string.Concat(Quarters.Select(at => PixelAt(picture, Middle + at) == Red ? '#' : '.'));
    }
}
