/*
 * Drives the title scene's region check with scripted ping times and checks which region ends up
 * in both the live setting and the saved one. The ping call is replaced by PingingRegions, which
 * takes its answers from a queue and notes the region set at that moment. These settings are
 * static, so Dispose puts them back.
 */
using Garnwick.Client.RealTime;
using Garnwick.Client.Tests.Managers;
using Garnwick.Client.Title;
using Garnwick.Client.World.Session;
using Garnwick.Transport.Settings;

namespace Garnwick.Client.Tests.Title;

public sealed class RegionCheckTests : ManagerTest
{
    public RegionCheckTests()
    {
        _ = RealTimeEventManager.Instance;
        RealTimeNetwork.SetMatchingApi(ping: _ => PingingRegions.Answer());
    }

    public override void Dispose()
    {
        RealTimeNetwork.SetMatchingApi();
        RealTimeConfig.MATCH_ID = "m";
        base.Dispose();
    }

    /// <summary>
    /// The first real time of a region stands: in "a:50 b:40 a:10" the later 10 does not count and
    /// b wins. After a:-1, though, a later a:30 is taken and beats b:60. When nobody answers, the
    /// first region is chosen.
    /// </summary>
    [Theory]
    [InlineData("a:50 b:-1 c:50", "a")]
    [InlineData("a:90 b:-1 c:40", "c")]
    [InlineData("a:-1 b:-1", "a")]
    [InlineData("", "")]
    [InlineData("a:-1 b:60 a:30", "a")]
    [InlineData("a:50 b:40 a:10", "b")]
    public void TheQuickestRegionIsKeptAndTheFirstOfEqualOnes(string answers, string chosen)
    {
        var pairs = answers.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split(':')).ToArray();
        PingingRegions.Answers = new(pairs.Select(pair => int.Parse(pair[1])));
        PingingRegions.Asked.Clear();
        using var log = new LogCapture();
        var done = false;

        Spawn(new Runner()).StartRoutine(TitleScene.RTRegionCheck([.. pairs.Select(pair => pair[0])], () => done = true));
        Frames(20);

        Assert.True(done);
        Assert.Equal(chosen, RealTimeConfig.MATCH_ID);
        Assert.Equal(chosen, UserDataHelper.GetSelectedRegionMatchId());
        // Every listed region is asked in turn, one listed twice included, and each answer is written down.
        Assert.Equal(pairs.Select(pair => pair[0]), PingingRegions.Asked);
        Assert.Equal(pairs.Select(pair => $"region: {pair[0]}, ping: {pair[1]}"), log.Lines.Where(line => line.StartsWith("region: ")));
    }

    private sealed class Runner : Component;

    /// <summary>Answers the pings with the given times in turn, and notes which region each was for.</summary>
    private static class PingingRegions
    {
        public static Queue<int> Answers { get; set; } = [];

        public static List<string> Asked { get; } = [];

        public static void Answer()
        {
            // The call gets no region, so the check must set MATCH_ID before each ping.
            Asked.Add(RealTimeConfig.MATCH_ID);
            var ping = Answers.Dequeue();
            // The time is stored before the result is pushed, so that whoever handles the push
            // reads the new value.
            RealTimeInfo.RESULT_PING = ping;
            RealTimeInfo.RealTimeConnector.PushPingResult(ping != RealTimeInfo.NoPing);
        }
    }
}
