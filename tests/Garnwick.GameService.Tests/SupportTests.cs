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
    public void AFixedTimeIsTheNextPointOfTheGridFromMidnight(int interval, string time) =>
        Assert.Equal(GameClock.UtcNow.Date + TimeSpan.Parse(time), Helpers.GetAfterTime(interval, isFixed: true));

    [Fact]
    public void LessThanASecondCountsAsElapsedAndAnUnsetTimeNever()
    {
        Assert.True(Helpers.IsElapsedTime(GameClock.UtcNow.AddSeconds(0.9)));
        Assert.False(Helpers.IsElapsedTime(GameClock.UtcNow.AddSeconds(1)));
        Assert.False(Helpers.IsElapsedTime(DateTime.MinValue));
        Assert.Equal(1, Helpers.GetDiffDays(GameClock.UtcNow.Date.AddMinutes(-1)));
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
