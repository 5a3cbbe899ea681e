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
        var room = RealTimeEventManager.Instance;
        var best = (Region: listRTRegion is [var first, ..] ? first : "", Ping: int.MaxValue);
        foreach (var region in listRTRegion)
        {
            int? ping = null;
            Action<int> onPing = answer => ping = answer;
            room.OnGetPing += onPing;
            RealTimeConfig.MATCH_ID = region;
            RealTimeNetwork.GetPing();
            yield return Wait.Until(() => ping is not null);

            room.OnGetPing -= onPing;
            Log.Information("region: {Region:l}, ping: {Ping}", region, ping);
            if (ping != RealTimeInfo.NoPing && ping < best.Ping)
                best = (region, ping.Value);
        }

        RealTimeConfig.MATCH_ID = best.Region;
        UserDataHelper.SetSelectedRegionMatchId(best.Region);
        onNextStep?.Invoke();
    }
}
