using Garnwick.Client.RealTime;
using Garnwick.Client.World.Session;
using Garnwick.Transport.Settings;
using Serilog;

namespace Garnwick.Client.Title;

public sealed partial class TitleScene
{
    /// <summary>Pings the regions one by one and keeps the quickest; with no answer at all, the first.</summary>
    public static IEnumerator<Wait> RTRegionCheck(IReadOnlyList<string> listRTRegion, Action? onNextStep)
    {
        var best = (Region: listRTRegion is [var first, ..] ? first : "", Ping: int.MaxValue);
        HashSet<string> entered = [];
        yield return Wait.For(RegionPings.Measure(listRTRegion, (region, ping) =>
        {
            Log.Information("region: {Region:l}, ping: {Ping}", region, ping);
            // A region keeps its first answer, whatever a second ping of it says.
            if (ping != RealTimeInfo.NoPing && entered.Add(region) && ping < best.Ping)
                best = (region, ping);
        }));

        RealTimeConfig.MATCH_ID = best.Region;
        UserDataHelper.SetSelectedRegionMatchId(best.Region);
        onNextStep?.Invoke();
    }

    private static void RestoreRegion()
    {
        if (UserDataHelper.GetSelectedRegionMatchId() is not "" and var chosen)
            RealTimeConfig.MATCH_ID = chosen;
    }
}
