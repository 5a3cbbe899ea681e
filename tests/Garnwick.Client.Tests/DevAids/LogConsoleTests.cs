/*
 * Tests the in-game log console from its store to its gestures. LogBook keeps the lines and
 * decides by filter and search which are shown; IngameLogUI fills one from the game's log stream
 * or from HandleLog and lists it. Stroke judges whether a drawn path is a loop. The console tests
 * spawn it switched on, since otherwise it removes itself, and run frames so that lists and input
 * catch up.
 */
using Garnwick.Client.DevAids.LogConsole;
using Serilog.Events;
using Serilog.Parsing;

namespace Garnwick.Client.Tests.DevAids;

public sealed class LogConsoleTests : EngineTest
{
    [Fact]
    public void FiltersHideLinesWithoutLosingThemAndTheSearchReadsTraces()
    {
        var book = new LogBook();
        // Hides warnings before one arrives; it must still be counted.
        book.Toggle(LogKind.Warning);
        book.Add("careful", "in Shop", LogEventLevel.Warning);
        book.Add("shop broke", "in Field", LogEventLevel.Fatal);
        // A fatal entry is filed under Error.
        Assert.Equal((1, LogKind.Error), (book.Count(LogKind.Warning), Assert.Single(book.Shown).Kind));

        book.Toggle(LogKind.Warning);
        book.Search = "shop";
        // The search ignores case and looks at the trace: "in Shop" matches, while the line with
        // "shop" in its message alone does not.
        Assert.Equal("careful", Assert.Single(book.Shown).Message);
    }

    [Fact]
    public void ASwitchedOnConsoleListsTheGameLogFromWhenItIsCreated()
    {
        var stream = LogMessages.Stream;
        // Sent before the console exists, so it must not turn up in its list.
        stream.Emit(Line(LogEventLevel.Warning, "before", null));
        var console = Spawn(new IngameLogUI(isSwitchedOn: true));
        stream.Emit(Line(LogEventLevel.Error, "broke", new InvalidOperationException("trace")));
        // A long run of lines must not push out the first: 1 + 1000 are shown and "broke" is still
        // at the top.
        for (var more = 0; more < 1000; more++)
            stream.Emit(Line(LogEventLevel.Information, "more", null));
        Frames();

        Assert.Equal(1001, console.Book.Shown.Count);
        var line = console.Book.Shown[0];
        Assert.Equal(("broke", LogKind.Error, true), (line.Message, line.Kind, line.StackTrace.Contains("trace", StringComparison.Ordinal)));

        console.Object.Destroy();
        Frames();
        // Nobody listens now, and a new console starts with an empty book.
        stream.Emit(Line(LogEventLevel.Warning, "after", null));
        Assert.Empty(Spawn(new IngameLogUI(isSwitchedOn: true)).Book.Shown);
    }

    [Fact]
    public void AMadeUpLineCarriesNoTimeWhileAHandedOneCarriesItsArrival()
    {
        var console = Spawn(new IngameLogUI(isSwitchedOn: true));
        console.HandleLog("real", "real", LogEventLevel.Information);
        console.TestLog();

        var (real, made) = (console.Book.Shown[0], console.Book.Shown[1]);
        Assert.Matches(@"^\[\d\d:\d\d:\d\d\]$", real.Timestamp);
        Assert.Equal("", made.Timestamp);
        Assert.Matches("^logstring [0-9]$", made.Message);
        Assert.Equal(made.Message, made.StackTrace);
    }

    [Fact]
    public void ASwitchedOffConsoleRemovesItself()
    {
        // The switch is off unless asked for.
        var console = Spawn(new IngameLogUI());
        Frames();
        Assert.True(console.Object.IsDestroyed);
        Assert.Null(IngameLogUI.Instance);
    }

    [Fact]
    public void ClosingShutsTheDetailBeforeTheConsole()
    {
        var console = Spawn(new IngameLogUI(isSwitchedOn: true));
        for (var line = 0; line < 100; line++)
            console.HandleLog($"line {line}", "trace", LogEventLevel.Information);
        console.OnOpen();
        Frames(2);

        // The rows are picked by the end of their caption, as something may stand before the
        // message. The click opens the detail, which the first OnClose shuts.
        console.Object.GetAllInChildren<Button>().Single(row => row.Caption?.Text.EndsWith("line 99") == true).Click();
        console.OnClose();
        Assert.True(console.IsOpen);
        console.OnClose();
        // Closed is not hidden: something of the console stays visible.
        Assert.Equal((false, true), (console.IsOpen, console.IsVisible));
    }

    [Fact]
    public void AFilterStartsTheListFromItsEndAndEachLineShowsOnlyItsLevelsIcon()
    {
        var console = Spawn(new IngameLogUI(isSwitchedOn: true));
        for (var line = 0; line < 100; line++)
            console.HandleLog($"line {line}", "trace", line % 2 == 0 ? LogEventLevel.Warning : LogEventLevel.Error);
        console.OnOpen();
        Frames(2);
        var list = console.Object.GetAllInChildren<ListView>().Single();
        // Moves away from the end first, so that the later check can hold only if the click
        // scrolled the list.
        list.Scrolled = 0;

        console.Object.GetAllInChildren<Button>().Single(button => button.Name == "Normal").Click();
        Frames();

        Assert.Equal(list.MaxScrolled, list.Scrolled);
        var last = console.Object.GetAllInChildren<Button>().Single(row => row.Caption?.Text.EndsWith("line 99") == true);
        Assert.Equal(["Error"], last.GetAllInChildren<Widget>().Where(icon => icon.Parent?.Name == "Level" && icon.IsActive).Select(icon => icon.Name));
    }

    // Down, then right, in the screen's pixels: the test screen has fewer of them than the layout has units.
    [Theory]
    [InlineData(5, 1, 60, true)]
    [InlineData(4, 1, 60, false)]
    [InlineData(5, -1, 60, false)]
    [InlineData(6, 1, 15, false)]
    [InlineData(6, 1, 30, true)]
    public void AnLGoesDownThenRight(int stepsAcross, int side, int step, bool expected)
    {
        // Lengths in pixels: 300 down passes with 300 across but not with 240, nor when it turns
        // left. 150 down and 180 across is large enough, 75 and 90 is not.
        var console = Spawn(new IngameLogUI(ViewOpenState.OPEN_GESTURE_L, isSwitchedOn: true));
        var steps = Enumerable.Repeat(new Vector2(0, step), 5).Concat(Enumerable.Repeat(new Vector2(step * side, 0), stepsAcross));
        var pixel = new Vector2(250, 200);
        Touch(InputKind.PointerDown, pixel);
        // Touch runs a frame for each move, so the gesture arrives as a series of points and not
        // as one jump.
        foreach (var each in steps)
            Touch(InputKind.PointerMove, pixel += each);
        Touch(InputKind.PointerUp, pixel);

        Assert.Equal(expected, console.IsOpen);
    }

    [Theory]
    [InlineData(36, 10, true)]
    [InlineData(29, 10, false)]
    [InlineData(36, -10, false)]
    public void ALoopGoesAnticlockwise(int steps, float turn, bool expected)
    {
        // Moves of length 20, each turned 10 degrees further than the last. 36 of them come back
        // to the start; 29 leave the circle open, and negative turns go round the other way.
        var arc = Enumerable.Range(0, steps).Select(step => Rotations.Roll(step * turn).Rotate(Vector3.UnitX * 20).AsVector2());

        Assert.Equal(expected, Draw(arc).IsLoop());
    }

    private static LogEvent Line(LogEventLevel level, string text, Exception? exception) =>
        new(DateTimeOffset.UnixEpoch, level, exception, new MessageTemplateParser().Parse(text), []);

    private void Touch(InputKind kind, Vector2 pixel)
    {
        InputQueue.Post(new InputEvent(kind) { Pixel = pixel });
        Frames();
    }

    /// <summary>
    /// Takes moves, not positions, and adds them up from zero into the points of the stroke.
    /// </summary>
    private static Stroke Draw(IEnumerable<Vector2> steps)
    {
        var (stroke, point) = (new Stroke(), Vector2.Zero);
        foreach (var step in steps)
            stroke.MoveTo(point += step);
        return stroke;
    }
}
