/*
 * Checks the service's small helpers: time arithmetic, log levels, the keyed registry, the object
 * pool, template errors, shuffles and ids. The time tests read GameClock.UtcNow, which stands at
 * 10:20:00 UTC until a test moves it with Clock.Advance, so their expected values are exact. The
 * game log's output is read back through Log.Lines, while console output is caught by swapping
 * Console.Out for the length of one test.
 */
using Garnwick.Core.Timing;
using Garnwick.GameService.Net;
using Garnwick.GameService.Support;

namespace Garnwick.GameService.Tests;

public sealed class SupportTests : ServiceTest
{
    /// <summary>
    /// 10:20 is 37,200 seconds after midnight. An hourly grid rounds that up to 11:00. A
    /// 1,200-second grid has a point exactly there (31 steps), and that point is the answer, not
    /// the one after. An interval of 0 yields today's midnight.
    /// </summary>
    [Theory]
    [InlineData(3600, "11:00")]
    [InlineData(1200, "10:20")]
    [InlineData(0, "00:00")]
    public void AFixedTimeIsTheNextPointOfTheGridFromMidnight(int interval, string time)
    {
        var after = Helpers.GetAfterTime(interval, isFixed: true);

        // Still labelled UTC, so that converting it cannot move it by the local zone.
        Assert.Equal((GameClock.UtcNow.Date + TimeSpan.Parse(time), DateTimeKind.Utc), (after, after.Kind));
    }

    [Fact]
    public void LessThanASecondCountsAsElapsedAndAnUnsetTimeNever()
    {
        // A time up to, but not including, one second ahead passes as elapsed.
        Assert.True(Helpers.IsElapsedTime(GameClock.UtcNow.AddSeconds(0.9)));
        Assert.False(Helpers.IsElapsedTime(GameClock.UtcNow.AddSeconds(1)));
        Assert.False(Helpers.IsElapsedTime(DateTime.MinValue));
        // Days are counted between calendar dates: 23:59 yesterday is under eleven hours ago and
        // still gives 1.
        Assert.Equal(1, Helpers.GetDiffDays(GameClock.UtcNow.Date.AddMinutes(-1)));
        var (now, second) = (GameClock.UtcNow, TimeSpan.FromSeconds(1));
        // Both ends are exclusive, so a range that starts or stops exactly now does not contain
        // now.
        Assert.Equal(
            (false, false, true),
            (Helpers.IsBetweenTime(now, now + second), Helpers.IsBetweenTime(now - second, now), Helpers.IsBetweenTime(now - second, now + second)));
    }

    [Fact]
    public void TheConsoleWritesUpToItsLevelAndTheGameLogEverything()
    {
        var (console, previous) = (new StringWriter(), Console.Out);
        // Console.Out belongs to the whole process, so the finally block must restore it even if a
        // write throws.
        Console.SetOut(console);
        try
        {
            WriteEveryLevel(new ConsoleLog(ELogLevel.Info));
        }
        finally
        {
            Console.SetOut(previous);
        }

        var game = new GameBaseLogger();
        // Set to Fatal to show that the level does not filter the game log: all six lines are
        // expected below, with a level prefix on the trace line alone.
        game.SetLevel(ELogLevel.Fatal);
        WriteEveryLevel(game);

        Assert.Equal(["[Info] : i", "[Fatal] : f", "[Error] : e"], console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(["i", "f", "e", "w", "d", "[Trace] : t"], Log.Lines);

        static void WriteEveryLevel(ILog log)
        {
            log.Info("i");
            log.Fatal("f");
            log.Error("e");
            log.Warn("w");
            log.Debug("d");
            log.Trace("t");
        }
    }

    [Fact]
    public void TheRegistryKeepsTheFirstValueOfAKey()
    {
        var registry = ObjectHandler<Guid, string>.Instance;
        // The registry is reached through a static Instance, so a fresh key keeps this entry clear
        // of others.
        var key = Guid.NewGuid();

        Assert.Equal((true, false, "first"), (registry.Add(key, "first"), registry.Add(key, "second"), registry.Get(key)));
        registry.Remove(key);
        Assert.Null(registry.Get(key));
    }

    [Fact]
    public void APoolWipesWhatComesBackAndMakesNothingNew()
    {
        var pool = new ObjectPool<Message>(1);
        var message = pool.Pop();
        // The frame is a four-byte little-endian id (9), a four-byte length (1), then the body
        // (42).
        message.Set(new ClientSession(), [9, 0, 0, 0, 1, 0, 0, 0, 42]);
        Assert.Equal((9, 1, 42), (message.ProtocolId, message.Length, message.Data[0]));
        // The pool was made with one message and that one is out, so Pop throws instead of
        // creating another.
        Assert.Throws<ArgumentException>(pool.Pop);

        pool.Push(message);

        Assert.Equal((message, 0, null), (pool.Pop(), message.Data[0], message.Session));
    }

    [Theory]
    [InlineData("{0} of {1}", "2 of x", 2, "x")]
    [InlineData("a {{b}}", "a {b}")]
    [InlineData("plain", "plain")]
    public void AnErrorsMessageIsItsFormatFilledWithItsValues(string format, string message, params object[] values)
    {
        // Formatting happens even with no values, which is why "a {{b}}" loses its doubled braces.
        var error = new TemplateException(7, format, values);
        var answered = new TemplateException(new BaseResponse { errorCode = 12 }, format, values);

        Assert.Equal((message, 7, null), (error.Message, error.ErrorCode, error.Response));
        Assert.Equal((message, 12), (answered.Message, answered.ErrorCode));
    }

    [Fact]
    public void SecondsAreWholeAndCountedFromNow()
    {
        // The clock stands at 10:20:00 UTC.
        var now = GameClock.UtcNow;
        // Fractions are cut off, not rounded, and a time already past gives 0 instead of a
        // negative number.
        Assert.Equal(90, Helpers.GetRemainTimeSecond(now.AddSeconds(90.7)));
        Assert.Equal(0, Helpers.GetRemainTimeSecond(now.AddSeconds(-5)));
        // The result is the first time minus the second; with one argument, it is now minus that
        // time.
        Assert.Equal(1, Helpers.GetDiffTimeSecond(now, now.AddSeconds(-1.5)));
        Assert.Equal(2, Helpers.GetDiffTimeSecond(now.AddSeconds(-2.9)));
        Assert.Equal(-1, Helpers.GetDiffDays(now.AddDays(1)));
        Assert.Equal(now.AddSeconds(30), Helpers.GetAfterTime(30, isFixed: false));

        // Seven-hour steps from midnight: 07:00, 14:00; at exactly 11:00 an hourly grid answers 11:00.
        Assert.Equal(now.Date.AddHours(14), Helpers.GetAfterTime(7 * 3600, isFixed: true));
        // Moves the clock to 11:00 exactly; now still holds 10:20, but just its date is used
        // below.
        Clock.Advance(TimeSpan.FromMinutes(40));
        Assert.Equal(now.Date.AddHours(11), Helpers.GetAfterTime(3600, isFixed: true));
    }

    [Fact]
    public void AShuffleKeepsEveryElementAndAnIdIs32LowerCaseDigits()
    {
        var list = Enumerable.Range(0, 50).ToList();
        var array = new[] { "a", "b", "c" };

        Helpers.ShuffleList(list);
        Helpers.ShuffleArray(array);

        // Sorting first makes this a check of the contents, so a shuffle that happens to change
        // nothing still passes.
        Assert.Equal(Enumerable.Range(0, 50), list.Order());
        Assert.Equal(["a", "b", "c"], array.Order());
        Assert.Matches("^[0-9a-f]{32}$", IdGen.NewGuid());
    }
}
