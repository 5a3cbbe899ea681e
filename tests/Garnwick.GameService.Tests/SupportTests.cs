using Garnwick.Core.Timing;
using Garnwick.GameService.Net;
using Garnwick.GameService.Support;

namespace Garnwick.GameService.Tests;

public sealed class SupportTests : ServiceTest
{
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
        Assert.True(Helpers.IsElapsedTime(GameClock.UtcNow.AddSeconds(0.9)));
        Assert.False(Helpers.IsElapsedTime(GameClock.UtcNow.AddSeconds(1)));
        Assert.False(Helpers.IsElapsedTime(DateTime.MinValue));
        Assert.Equal(1, Helpers.GetDiffDays(GameClock.UtcNow.Date.AddMinutes(-1)));
        var (now, second) = (GameClock.UtcNow, TimeSpan.FromSeconds(1));
        Assert.Equal(
            (false, false, true),
            (Helpers.IsBetweenTime(now, now + second), Helpers.IsBetweenTime(now - second, now), Helpers.IsBetweenTime(now - second, now + second)));
    }

    [Fact]
    public void TheConsoleWritesUpToItsLevelAndTheGameLogEverything()
    {
        var (console, previous) = (new StringWriter(), Console.Out);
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
        message.Set(new ClientSession(), [9, 0, 0, 0, 1, 0, 0, 0, 42]);
        Assert.Equal((9, 1, 42), (message.ProtocolId, message.Length, message.Data[0]));
        Assert.Throws<ArgumentException>(pool.Pop);

        pool.Push(message);

        Assert.Equal((message, 0, null), (pool.Pop(), message.Data[0], message.Session));
    }
}
