using System.Reflection;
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
        RealTimeNetwork.SetMatchingApi(DispatchProxy.Create<IMatchingApi, PingingRegions>());
    }

    public override void Dispose()
    {
        RealTimeNetwork.SetMatchingApi(null);
        RealTimeConfig.MATCH_ID = "m";
        base.Dispose();
    }

    [Theory]
    [InlineData("a:50 b:-1 c:50", "a")]
    [InlineData("a:90 b:-1 c:40", "c")]
    [InlineData("a:-1 b:-1", "a")]
    [InlineData("", "")]
    public void TheQuickestRegionIsKeptAndTheFirstOfEqualOnes(string answers, string chosen)
    {
        PingingRegions.Pings = answers.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split(':')).ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        var done = false;

        Spawn(new Runner()).StartRoutine(TitleScene.RTRegionCheck([.. PingingRegions.Pings.Keys], () => done = true));
        Frames(20);

        Assert.True(done);
        Assert.Equal(chosen, RealTimeConfig.MATCH_ID);
        Assert.Equal(chosen, UserDataHelper.GetSelectedRegionMatchId());
    }

    private sealed class Runner : Component;

    /// <summary>Answers each ping with the time set for the region being asked.</summary>
    public class PingingRegions : DispatchProxy
    {
        public static Dictionary<string, int> Pings { get; set; } = [];

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            if (targetMethod?.Name == nameof(IMatchingApi.GetPing))
            {
                var ping = Pings[RealTimeConfig.MATCH_ID];
                RealTimeInfo.RESULT_PING = ping;
                RealTimeInfo.RealTimeConnector.PushPingResult(ping != RealTimeInfo.NoPing);
            }

            return null;
        }
    }
}
