/*
 * Checks the small widgets that screens share: tabs, dots, toggles, popup backdrops, money
 * counters, outlines, size fitters and scale effects. A test puts widgets under a canvas, adds
 * that to the stage, lets time pass with Frames or Seconds and then reads the widgets' state.
 * Layout, tweens and locks move on with that simulated time, so the waits between steps are part
 * of what is tested. The tab test and the day gauge need no stage at all.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Hud;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Animals;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Engine.Tweening;
using Garnwick.Engine.Ui;
using Garnwick.GameService.Records;

namespace Garnwick.Client.Tests.Screens;

public sealed class CommonWidgetTests : EngineTest
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so widgets put here by one test are not seen
    /// by another. It is off the stage until a test adds it.
    /// </summary>
    private readonly Canvas canvas = new();

    [Fact]
    public void TabsReportOnlyChangesAndStopAtTheLast()
    {
        var tabs = new UITab([new Button("A"), new Button("B")], index => Trace.Add($"{index}"));

        // Four presses give two reports. The first 0 counts as a change, the second does not, and
        // 7 and 1 together yield a single "1", so an index past the end is never reported as it
        // stands.
        Array.ForEach([0, 0, 7, 1], tabs.OnClickTab);

        Saw("0 1");
    }

    [Fact]
    public void DotsMarkOnlyOneAndClampTheIndex()
    {
        var dots = canvas.AddChild(new DotNavigation());
        dots.SetIndex(1);
        // Without dots there is nothing to mark, so an index set before the size leaves -1.
        Assert.Equal(-1, dots.ActiveIndex);

        dots.SetSize(3);
        dots.SetIndex(0);
        dots.SetIndex(5);
        var colours = dots.Children.OfType<Image>().Select(dot => dot.Color).ToList();

        // With three dots, index 5 is held at the last one, 2. Dots 0 and 1 then share a colour,
        // which shows that dot 0 lost its mark when the index moved on.
        Assert.Equal(2, dots.ActiveIndex);
        Assert.Equal(colours[0], colours[1]);
        Assert.NotEqual(colours[0], colours[2]);
    }

    [Fact]
    public void AFollowerCellDrawsNoFurtherThanItsListPromises()
    {
        var cell = AnimalSlot.Build(Stage.Add(canvas), size: WorldAnimalManagementPanel.CellSize);
        cell.Frame.Show(Skin.Badge, "x12");
        cell.SetFocus(true);
        var frame = new DrawList();
        var (a, b) = (Overlay.ToPixels(cell.Frame.CanvasBounds.Min), Overlay.ToPixels(cell.Frame.CanvasBounds.Max));
        // The two corners are sorted by component, so the rectangle is valid whichever way the
        // conversion to pixels turns an axis. CellReach is in canvas units and has to be scaled to
        // pixels before it widens the bounds.
        var reach = Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b)).Inflate(WorldAnimalManagementPanel.CellReach * Overlay.PixelsPerUnit);
        foreach (var dia in new[] { false, true })
        {
            cell.SetNotiActive(true, dia);
            // Vertices of the previous pass would otherwise be checked again; after clearing, the
            // list holds just what this tick draws.
            frame.Clear();
            GameLoop.Tick(frame);
            Assert.All(frame.Vertices.ToArray(), corner => Assert.True(reach.Contains(corner.Position), $"{corner.Position} beyond {reach}"));
        }
    }

    [Fact]
    public void PopupsOverOneAnotherDimTheScreenOnce()
    {
        var (settings, language, confirm) = (Window(2000), Window(2001), Window(9500));
        var unshaded = Window(9600);
        unshaded.Alpha = 0; // A popup that brings a dim of its own hides its backdrop.
        Frames();
        // The window at 9600 is the topmost, but its backdrop is transparent, so the dim falls to
        // the next one down, at 9500. Each canvas hidden below hands it on, to 2001 and then to
        // 2000.
        Assert.Equal([false, false, true], Shaded(settings, language, confirm));

        confirm.GetInParent<Canvas>()!.SetActive(false);
        Frames();
        Assert.Equal([false, true], Shaded(settings, language));

        language.GetInParent<Canvas>()!.SetActive(false);
        Frames();
        Assert.Equal(Inks.Dim, settings.Color);

        static Graphic Window(int order) => Stage.Add(new Canvas($"Popup {order}", order)).Popup("Title").Backdrop;

        static bool[] Shaded(params Graphic[] backdrops) => [.. backdrops.Select(backdrop => backdrop.Alpha > 0)];
    }

    [Fact]
    public void AToggleIsLockedForAMomentAfterHiding()
    {
        var (button, panel) = (canvas.Button("Toggle", null), canvas.Box());
        button.Add(new ToggleButton(panel) { IsShown = true });
        Stage.Add(canvas);

        // The first press closes the panel and the second falls within the lock. Were it obeyed,
        // the panel would be open again and the next assertion would fail. After 0.4 seconds a
        // press works once more.
        button.Click();
        button.Click();
        Assert.False(panel.IsActive);
        Seconds(0.4);
        button.Click();
        Assert.True(panel.IsActive);
    }

    [Fact]
    public void AToggleWithNoPanelLeftToCloseIsNeverLocked()
    {
        var (button, gone) = (canvas.Button("Toggle", null), canvas.Box());
        var toggle = button.Add(new ToggleButton(gone) { IsShown = true });
        Stage.Add(canvas);
        gone.Destroy();
        Frames();

        button.Click();
        button.Click();
        // Two obeyed presses cancel out, true to false to true. A lock after the first would have
        // left this false.
        Assert.True(toggle.IsShown);
    }

    [Fact]
    public void MoneyCountsOnFromWhereItHadGot()
    {
        Spawn(new EventManager());
        ItemManager.Instance.listItemBaseInfos = [];
        var label = canvas.Label("");
        label.Add(new MoneyResourceIndicator(ItemManager.Gold, label));
        Stage.Add(canvas);

        Gain(ItemManager.Gold, 400);
        Seconds(0.2);
        Gain(ItemManager.CashGold, 500);
        Frames(2);
        // The count is on its way to 400 when 500 of the second currency raises the total to 900.
        // Two frames later it must still be near where it was: below 150 it would have started
        // over, above 350 it would have jumped.
        Assert.InRange(int.Parse(label.Text, System.Globalization.CultureInfo.CurrentCulture), 150, 350);
        Seconds(0.5);
        Assert.Equal("900", label.Text);

        static void Gain(int id, int amount)
        {
            // A gain is a further record, not a change to an existing one, so the label's total is
            // a sum over records. The event tells the label to read them again.
            ItemManager.Instance.listItemBaseInfos!.Add(new ItemBaseInfo { ItemId = id, Value = amount });
            EventManager.Raise(eEvent.ITEM_REFRESH_RESOURCE);
        }
    }

    [Fact]
    public void AnOutlineIsEightPlainCopiesRoundTheColouredText()
    {
        var label = canvas.Label("<color=#A7C162>5</color>/10");
        var (red, blue) = (new Color(1, 0, 0), new Color(0, 0, 1));
        var outline = label.Add(new UI_TextOutline(2, red) { Offset = new Vector2(0, -1) });
        Stage.Add(canvas);
        Frames();

        // Copies 0 to 7 form the outline and have their tags stripped, so no tag can override the
        // red; copy 8 keeps the tags and the label's own white. Copy 0 sits at 2 x 1.3 - 1 = 1.6
        // up, and copy 6, on the left, at -2.6 across.
        var copies = outline.Texts;
        Assert.Equal(9, copies.Count);
        Assert.All(copies.Take(8), copy => Assert.Equal(("5/10", red), (copy.Text, copy.Color)));
        Assert.Equal(("<color=#A7C162>5</color>/10", Color.White), (copies[8].Text, copies[8].Color));
        // Twice the unit offsets, clockwise from the top, lowered by the offset; the centre copy stays put.
        Assert.Equal(("(0, 1.6)", "(-2.6, -1)", "(0, 0)"), (Place(copies[0]), Place(copies[6]), Place(copies[8])));
        // The copies are drawn in the label's place, so the label itself turns transparent.
        // Switching the outline off has to undo both halves: alpha back to 1, copies inactive.
        Assert.Equal(0, label.Alpha);

        outline.OutLineColor = blue;
        label.Text = "7/10";
        Frames();
        Assert.Equal(("7/10", blue, Color.White), (copies[3].Text, copies[3].Color, copies[8].Color));

        outline.SetActive(false);
        Frames();
        Assert.Equal((1f, false), (label.Alpha, copies[8].IsActiveSelf));

        static string Place(Label copy) => FormattableString.Invariant($"({MathF.Round(copy.Offset.X, 3)}, {MathF.Round(copy.Offset.Y, 3)})");
    }

    [Fact]
    public void LayoutHelpersFitTheirWidgets()
    {
        var (back, text) = (canvas.Box(), canvas.Label("Hi"));
        text.Add(new TextBackSizeFitter(text, back) { Minimum = new Vector2(200, 0), Margin = new Vector2(10) });
        var (stretched, centred) = (canvas.Grid(100, 80, 20).Wide(640), canvas.Grid(100, 80, 20).Wide(640));
        // Its own margins and gap decide, not the grid's: (640 - 2 x 15 - 10 - 30) / 3.
        stretched.Add(new GridSlotHorizontalSizeHelper(3, leftPadding: 10, rightPadding: 30, spacing: 15));
        centred.Add(new ScreenSizeGridHelper());
        var header = canvas.Box();
        header.Add(new SafeAreaUI { IsMoveToDown = true, SafeArea = new Rect(0, 0, Overlay.Width, Overlay.Height - 90) });
        Stage.Add(canvas);
        Frames(3);

        // "Hi" with its margin is narrower than 200, so the minimum decides the width. The minimum
        // height is 0, so there the text decides, with the margin of 10 added once.
        Assert.Equal(new Vector2(200, text.Height + 10), back.Size);
        Assert.Equal(190, ((GridLayout)stretched.Layout!).CellSize.X);
        // Five cells of 100 and four gaps of 20 take 580 of the 640; half of the remaining 60 goes
        // to the left.
        Assert.Equal(30, centred.Layout!.Padding.Left);
        Assert.Equal(-90, header.Y);
    }

    [Fact]
    public void ABackFitterFitsTwiceWhileATextFitterFollowsItsText()
    {
        var (element, elementBack) = (canvas.Label("Hi"), canvas.Box());
        element.Add(new RectBackSizeFitter(element, elementBack) { OnlyStart = false });
        var (text, textBack) = (canvas.Label("Hi"), canvas.Box());
        text.Add(new TextBackSizeFitter(text, textBack) { OnlyStart = false });
        Stage.Add(canvas);
        // Four frames let the first fitter use up both of its fits before the text changes;
        // otherwise it could still follow the longer text.
        Frames(4);
        var fitted = elementBack.Size;

        element.Text = text.Text = "A good deal longer";
        Frames(3);

        Assert.Equal(fitted, elementBack.Size);
        Assert.Equal(text.Size, textBack.Size);
        // Shows that the new text really needed more room, without which the unchanged size above
        // would prove nothing.
        Assert.True(textBack.Width > fitted.X);
    }

    [Fact]
    public void APingPongEffectComesBack()
    {
        var box = canvas.Box();
        box.Add(new LittleEffect { AutoPlay = true, Delay = 0.5f, Scale = new(Vector3.One, new Vector3(3), Ease.Linear, PingPong: true) });
        Stage.Add(canvas);

        // After the delay of 0.5 the scale has had one second to grow from 1 to 3, and the way
        // back takes another. At 2.6 seconds in all it rests at exactly 1, so the effect does not
        // start a second round.
        Seconds(1.5);
        Assert.Equal(3, box.LocalScale.X, 0.1f);
        Seconds(1.1);
        Assert.Equal(1, box.LocalScale.X);
    }

    /// <summary>
    /// The figures fit a gauge whose lowest 0.24 is the night and whose other 0.76 is the day: 0.5
    /// x 0.24 = 0.12, and 0.24 + 0.5 x 0.76 = 0.62. A remaining share of 2 is held at a full gauge.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 0.12f)]
    [InlineData(false, 0.5f, 0.62f)]
    [InlineData(false, 2, 1)]
    public void TheDayGaugeRunsDownThroughDayAndNight(bool isNight, float remaining, float fill) =>
        Assert.Equal(fill, Minimap.GaugeFill(isNight, remaining), 0.001f);
}
