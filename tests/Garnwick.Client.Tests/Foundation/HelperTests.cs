/*
 * Checks small helpers of the client in two ways. Pure functions, such as those for times,
 * colours, interpolation and curves, are called directly and compared with worked values.
 * Components are put on the stage with Stage.Add or Spawn, and Frames or Seconds then moves the
 * game on, because much of their work happens in a frame and not in their constructor. Where a
 * test needs a second result from the same object, it first disturbs the earlier one, by clearing
 * points or putting back a sprite, so that a change or its absence shows.
 */
using Garnwick.Client.Foundation.Helpers;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Foundation.Widgets;
using Garnwick.Client.Units;
using Garnwick.Client.World.Scenery;

namespace Garnwick.Client.Tests.Foundation;

public sealed class HelperTests : EngineTest
{
    /// <summary>
    /// 90061 is 86400 + 3600 + 60 + 1, one of each unit. 3601 has no whole minute, so that part
    /// goes together with its space, and 0 leaves nothing at all, not "0s".
    /// </summary>
    [Theory]
    [InlineData(90061, true, "1d 1h 1m")]
    [InlineData(3661, false, "1h1m1s")]
    [InlineData(3601, true, "1h 1s")]
    [InlineData(0, true, "")]
    public void TimesLeaveOutWhatIsZero(int seconds, bool spaced, string expected) =>
        Assert.Equal(expected, GameHelper.GetTimeToString(seconds, spaced));

    /// <summary>
    /// The input is in hundredths: 105 is 1.05 and its half rounds up to 1.1, while 300 loses its
    /// decimal altogether.
    /// </summary>
    [Theory]
    [InlineData(300, "3")]
    [InlineData(150, "1.5")]
    [InlineData(105, "1.1")]
    public void StatsShowAtMostOneDecimal(int hundredths, string expected) =>
        Assert.Equal(expected, GameHelper.GetStatValueString(hundredths));

    [Fact]
    public void NamesAndRaidIconsTakeTheirOwnColoursAndAnythingElseIsWhite()
    {
        // Red, green, blue and alpha bytes, each over 255.
        Assert.Equal(Color.FromBytes(172, 191, 88), GameHelper.GetColor(GameHelper.ColorType.Player));
        Assert.Equal(Color.FromBytes(95, 214, 191), GameHelper.GetColor(GameHelper.ColorType.Others));
        // The cast makes a value that is neither Player nor Others, to reach the white fallback.
        Assert.Equal(Color.White, GameHelper.GetColor((GameHelper.ColorType)2));
        // Indexes 0 to 2 have colours of their own; 3 and -1 lie just outside on either side and
        // must give white instead of failing.
        Color[] icons = [Color.FromBytes(224, 126, 126), Color.FromBytes(221, 188, 122), Color.FromBytes(119, 191, 171), Color.White, Color.White];
        Assert.Equal(icons, new[] { 0, 1, 2, 3, -1 }.Select(GameHelper.GetRaidIconColor));
    }

    /// <summary>
    /// Sizes 0 to 3 have an offset. One step outside that range, at 4 or -1, the result is the zero
    /// vector and no exception.
    /// </summary>
    [Theory]
    [InlineData(0, 0.18f, 1.77f, 0.36f)]
    [InlineData(1, 0.447f, 2.094f, 0.627f)]
    [InlineData(2, 0.68f, 2.37f, 0.86f)]
    [InlineData(3, 1.61f, 3.487f, 1.796f)]
    [InlineData(4, 0, 0, 0)]
    [InlineData(-1, 0, 0, 0)]
    public void EffectsSitAboveAUnitByItsSize(int size, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), GameStaticUtil.GetEffectHeightBySize(size));

    /// <summary>
    /// The ray starts at the origin and runs along X, with a limit of 1. A point 0.9 aside has a
    /// squared distance of 0.81 and is near; one exactly 1 aside is not, so the comparison is
    /// strict. The last point lies on the line itself but behind the start, and that alone rules it
    /// out.
    /// </summary>
    [Theory]
    [InlineData(5, 0.9f, true)]
    [InlineData(5, 1, false)]
    [InlineData(-0.1f, 0, false)]
    public void APointIsNearARayOnlyInFrontOfIt(float along, float aside, bool expected) =>
        Assert.Equal(expected, GameStaticUtil.IsNearDistanceSqr(new Vector3(along, 0, aside), Vector3.Zero, Vector3.UnitX, 1));

    /// <summary>
    /// Three samples make two equal segments, so t is scaled by 2: 0.75 becomes 1.5, halfway from
    /// 10 to 40, which is 25. Values of t outside 0 to 1 give the first or the last sample.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0.5f, 10)]
    [InlineData(0.75f, 25)]
    [InlineData(2, 40)]
    public void SamplesAreBlendedPiecewise(float t, int expected) => Assert.Equal(expected, CustomMath.Lerp([0, 10, 40], t));

    [Fact]
    public void CountsAndCurvesKeepOrPassTheirEndsAsTheyShould()
    {
        // The factor is held to 1, so 1.5 gives 200 and not 250, and 133.3 comes back as the whole
        // number 133.
        Assert.Equal((200, 133), (CustomMath.Lerp(100L, 200L, 1.5), CustomMath.Lerp(100L, 200L, 0.333)));
        // A single sample has no segment to blend and gives 0, not the sample's own value.
        Assert.Equal((0, 15), (CustomMath.Lerp([7], 0.5f), CustomMath.Lerp([0, 10, 20], 0.75f)));
        var (p0, p1, p2, p3) = (Vector3.Zero, Vector3.UnitX, new Vector3(2, 0, 0), new Vector3(3, 0, 0));
        // The quadratic curve holds t to 1 and so returns its end point; at an unheld t of 2 it
        // would give (4, -4, 0).
        Assert.Equal(p2, CustomMath.GetBezierCurve(p0, p1 + Vector3.UnitY, p2, 2));
        // The cubic curve does not hold t. Its four points are evenly spaced, which makes x equal
        // to 3t, so t = 2 runs on past the end to 6.
        Assert.Equal(new Vector3(6, 0, 0), CustomMath.GetBezierCurve(p0, p1, p2, p3, 2));
    }

    [Fact]
    public void ColoursComeFromBytesByTheirFactorAndGradientsNeedThreeStops()
    {
        // The factor is a little more than 1 / 255, so the expected values are built with it;
        // dividing by 255 would give slightly different floats.
        Assert.Equal(new Color(0, 255 * ColorUtil.multiple, 195 * 0.003921569790691137f, 255 * 0.003921569790691137f),
            ColorUtil.GetColor(0, 255, 195, 255));
        // 255 times the factor lands just above 1, and the result is not clamped.
        Assert.True(ColorUtil.GetColor(255, 0, 0, 0).R > 1);

        Color[] stops = [Color.Black, new(0.5f, 0, 0), Color.White];
        // With two stops the answer is white even at 0, where the first stop is black.
        Assert.Equal(Color.White, ColorUtil.LerpArray(stops[..2], 0));
        Assert.Equal((stops[1], stops[0], stops[2]), (ColorUtil.LerpArray(stops, 0.5f), ColorUtil.LerpArray(stops, -1), ColorUtil.LerpArray(stops, 1)));
    }

    [Fact]
    public void AStackSkipsHiddenChildrenAndSizesItsWidget()
    {
        var group = Stage.Add(new Canvas()).Box();
        Widget[] rows = [group.Box().Tall(40), group.Box().Tall(99).Hidden(), group.Box().Tall(60)];

        // The rows run down from the top padding: the first at -5, the third at -5 - 40 - 10 =
        // -55. The hidden row adds neither its height nor a gap, so the group is 5 + 40 + 10 + 60
        // + 5 = 120 tall. The wait asked for here is why a frame runs before the check.
        group.Add(new CustomVerticalLayoutGroup { Spacing = 10, Padding = new Insets(5) }).CalculateLayoutGroupSize(isWaitEndOfFrame: true);
        Frames();

        Assert.Equal((-5, -55, 120), (rows[0].Y, rows[2].Y, group.Height));
    }

    [Fact]
    public void AReversedStackFromTheBottomStartsWithTheLastChildAndAnEmptyOneIsItsPadding()
    {
        var group = Stage.Add(new Canvas()).Box();
        Widget[] rows = [group.Box().Tall(40), group.Box().Tall(60)];
        var layout = group.Add(new CustomVerticalLayoutGroup
        {
            Spacing = 10, Padding = new Insets(0, 5, 0, 7), ChildAlignment = CustomVerticalLayoutGroup.StartPos.Bottom, IsReverse = true,
        });

        // Counting up from the bottom, the last child comes first at 5, and the first child
        // follows at 5 + 60 + 10 = 75. The other padding value, 7, counts in the height alone: 100
        // + 10 + 12 = 122. Calculate does its work at once, without a frame.
        layout.Calculate();
        Assert.Equal((75, 5, 122), (rows[0].Y, rows[1].Y, group.Height));
        // Pivot and anchor both move to the bottom edge; without that the positive Y values would
        // not measure from there.
        Assert.Equal((0, 0), (rows[0].Pivot.Y, rows[0].AnchorMin.Y));

        // An alignment that is neither top nor bottom leaves the children where they stand and still sizes the stack.
        rows[1].Y = 33;
        layout.ChildAlignment = (CustomVerticalLayoutGroup.StartPos)2;
        layout.Calculate();
        Assert.Equal((75, 33, 122), (rows[0].Y, rows[1].Y, group.Height));

        // With no visible child there is no gap either, so the height is just the padding, 5 + 7.
        foreach (var row in rows)
            row.Hidden();
        layout.Calculate();
        Assert.Equal(12, group.Height);
    }

    [Fact]
    public void AButtonBackgroundRestsOnItsThirdSpriteAtTheStartAndWhenHidden()
    {
        // Each "with" makes a separate sprite, which lets Assert.Same tell the three apart
        // although they share one picture.
        Sprite[] sprites = [Image.White with { Name = "face" }, Image.White with { Name = "grey" }, Image.White with { Name = "rest" }];
        var button = Stage.Add(new Canvas()).Image(sprites[0]);
        button.Add(new UI_Button(button, sprites));
        Frames();
        Assert.Same(sprites[2], button.Sprite);

        // The face is put back first, so that the resting sprite seen after hiding must come from
        // the hiding itself.
        button.Sprite = sprites[0];
        button.SetActive(false);
        Assert.Same(sprites[2], button.Sprite);
        // The third sprite is required: a shorter array is refused in the constructor, not later
        // when the button comes to rest.
        Assert.Throws<ArgumentOutOfRangeException>(() => new UI_Button(button, sprites[..2]));
    }

    [Fact]
    public void AFrameTakesTheWidthOfItsLastLabelAndTwentyMoreAtTheEndOfTheFrameItIsShownIn()
    {
        var canvas = Stage.Add(new Canvas());
        // Both boxes start 500 wide, so either width checked below must have been set by the
        // component. The one without a label shrinks to 0, not to 20, and the height of 80 is left
        // alone.
        var (framed, bare) = (canvas.Box().Sized(500, 80), canvas.Box().Sized(500, 80));
        framed.Label("Short").At(Anchor.Center).OneLine();
        var last = framed.Label("A good deal longer").At(Anchor.Center).OneLine();
        framed.Add<AutoSize_Frame>();
        bare.Add<AutoSize_Frame>();
        Frames();

        Assert.Equal((last.Width + 20, 80, 0), (framed.Width, framed.Height, bare.Width));
    }

    /// <summary>
    /// At 0.5 a second, 2.1 s give 1.05, which wraps to 0.05. At 120 a second one frame moves the
    /// pattern by 2 tiles, and just one is taken off, leaving 1; the negative speed mirrors this.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2.1, 0.05f)]
    [InlineData(120, 1.0 / 60, 1)]
    [InlineData(-120, 1.0 / 60, -1)]
    public void APatternWrapsOnceAFrameWhenItPassesATile(float speed, double seconds, float expected)
    {
        var pattern = Spawn(new PatternMaterialMoveHelper(new Vector2(speed, 0)));

        // 2.1 s become 126 frames of a sixtieth, while a sixtieth is a single frame, the case
        // where one step passes more than a tile.
        Frames((int)Math.Round(seconds * 60), Math.Min(seconds, 1.0 / 60));

        Assert.Equal(expected, pattern.Offset.X, 3);
    }

    [Fact]
    public void AnAutoDestroyGoesAfterItsTimeOrAtOnceWhenHidden()
    {
        var (waiting, hidden) = (Spawn(new AutoDestroy(1)), Spawn(new AutoDestroy(1)));
        Frames();
        hidden.Object.SetActive(false);
        // Half a second is short of the one-second life, so the hidden object can only have gone
        // because it was hidden. The next 0.6 s take the other past its time.
        Seconds(0.5);
        Assert.Equal((false, true), (waiting.Object.IsDestroyed, hidden.Object.IsDestroyed));
        Seconds(0.6);
        Assert.True(waiting.Object.IsDestroyed);
    }

    [Fact]
    public void APolygonIsALoopOfItsCornersFromTheTopAnticlockwiseAndRedrawsOnlyWhenItChanges()
    {
        var ring = Spawn(new LineRendererPolygon { VertexNumber = 4, Radius = 1 });
        var line = ring.Object.Add<LineRenderer>();
        Frames();

        Assert.True(line.Loop);
        // The first corner is not repeated at the end, since Loop closes the line. Rounding
        // removes the small errors of sine and cosine.
        Assert.Equal([new(0, 1), new(-1, 0), new(0, -1), new(1, 0)], line.Points.Select(point => Vector2.Round(point.AsVector2())));

        // The emptied list is the marker: a redraw would fill it again. A move of a millionth
        // counts as no change, while a new radius does redraw.
        line.Points.Clear();
        ring.Object.Position += new Vector3(0.000001f, 0, 0);
        Frames();
        Assert.Empty(line.Points);
        ring.Radius = 2;
        Frames();
        // The points include the object's position, so it is taken off before the top corner is
        // compared with the radius.
        Assert.Equal(new Vector3(0, 2, 0), Vector3.Round(line.Points[0] - ring.Object.Position));
    }

    [Fact]
    public void CurvesTakeAHundredStepsOfARunningSumAndStopShortOfTheirEnd()
    {
        var draw = Spawn(new LineRendererDraw());
        var line = draw.Object.Add<LineRenderer>();
        var (p0, p1, p2, p3) = (Vector3.Zero, new Vector3(0, 100, 0), new Vector3(100, 100, 0), new Vector3(100, 0, 0));
        // The parameter is summed up here just as the curve does it, because i * 0.01f would
        // differ in its last bits and the points are compared exactly. A hundred values starting
        // at 0 end near 0.99, so the end point is not reached.
        var steps = new float[100];
        for (var i = 1; i < steps.Length; i++)
            steps[i] = steps[i - 1] + 0.01f;

        draw.DrawQuadraticBezierCurve(p0, p1, p2);
        Assert.Equal(steps.Select(t => CustomMath.GetBezierCurve(p0, p1, p2, t)), line.Points);
        Assert.NotEqual(p2, line.Points[^1]);

        draw.DrawCubicBezierCurve(p0, p1, p2, p3);
        Assert.Equal(steps.Select(t => CustomMath.GetBezierCurve(p0, p1, p2, p3, t)), line.Points);
        Assert.False(line.Loop);
    }

    [Fact]
    public void TheHitShadingFollowsTheDruidsBarUntilItGoes()
    {
        var druidBar = HpBar.BuildStatic();
        Spawn(new HpBarManager(druidBar.Widget, druidBar));
        var (top, bottom) = (Stage.Add(new Image()), Stage.Add(new Image()));
        // The shading is given its two images but no bar; a hit on the druid's bar must still
        // reach it. The top turns dark red in the same call, and within a second both images are
        // back at their resting colours.
        var shading = Spawn(new HitGradientHelper(top, bottom));
        Frames();

        druidBar.HitPtcl();
        Assert.Equal(Color.FromBytes(119, 0, 0), top.Color);
        Seconds(1);
        Assert.Equal((HitGradientHelper.TopColor, HitGradientHelper.BottomColor), (top.Color, bottom.Color));

        // The images outlive the shading, so the top one can show that a later hit no longer
        // changes it.
        shading.Object.Destroy();
        Frames();
        druidBar.HitPtcl();
        Assert.Equal(HitGradientHelper.TopColor, top.Color);
    }
}
