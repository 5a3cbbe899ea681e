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
        book.Toggle(LogKind.Warning);
        book.Add("careful", "in Shop", LogEventLevel.Warning);
        book.Add("shop broke", "in Field", LogEventLevel.Fatal);
        Assert.Equal((1, LogKind.Error), (book.Count(LogKind.Warning), Assert.Single(book.Shown).Kind));

        book.Toggle(LogKind.Warning);
        book.Search = "shop";
        Assert.Equal("careful", Assert.Single(book.Shown).Message);
    }

    [Fact]
    public void ASwitchedOnConsoleListsTheGameLogFromWhenItIsCreated()
    {
        var stream = LogMessages.Stream;
        stream.Emit(Line(LogEventLevel.Warning, "before", null));
        var console = Spawn(new IngameLogUI(isSwitchedOn: true));
        stream.Emit(Line(LogEventLevel.Error, "broke", new InvalidOperationException("trace")));
        Frames();

        var line = Assert.Single(console.Book.Shown);
        Assert.Equal(("broke", LogKind.Error, true), (line.Message, line.Kind, line.StackTrace.Contains("trace", StringComparison.Ordinal)));

        console.Object.Destroy();
        Frames();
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

        console.Object.GetAllInChildren<Button>().Single(row => row.Caption?.Text.EndsWith("line 99") == true).Click();
        console.OnClose();
        Assert.True(console.IsOpen);
        console.OnClose();
        Assert.Equal((false, true), (console.IsOpen, console.IsVisible));
    }

    [Theory]
    [InlineData(5, 1, true)]
    [InlineData(4, 1, false)]
    [InlineData(5, -1, false)]
    public void AnLGoesDownThenRight(int stepsAcross, int side, bool expected)
    {
        var steps = Enumerable.Repeat(new Vector2(0, -60), 5).Concat(Enumerable.Repeat(new Vector2(60 * side, 0), stepsAcross));

        Assert.Equal(expected, Draw(steps).IsL());
    }

    [Theory]
    [InlineData(36, 10, true)]
    [InlineData(29, 10, false)]
    [InlineData(36, -10, false)]
    public void ALoopGoesAnticlockwise(int steps, float turn, bool expected)
    {
        var arc = Enumerable.Range(0, steps).Select(step => Rotations.Roll(step * turn).Rotate(Vector3.UnitX * 20).AsVector2());

        Assert.Equal(expected, Draw(arc).IsLoop());
    }

    private static LogEvent Line(LogEventLevel level, string text, Exception? exception) =>
        new(DateTimeOffset.UnixEpoch, level, exception, new MessageTemplateParser().Parse(text), []);

    private static Stroke Draw(IEnumerable<Vector2> steps)
    {
        var (stroke, point) = (new Stroke(), Vector2.Zero);
        foreach (var step in steps)
            stroke.MoveTo(point += step);
        return stroke;
    }
}
