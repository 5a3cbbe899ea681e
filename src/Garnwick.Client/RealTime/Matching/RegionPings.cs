using Garnwick.Transport.Settings;

namespace Garnwick.Client.RealTime;

/// <summary>Measures how quickly the real-time regions answer.</summary>
public static class RegionPings
{
    /// <summary>Pings one region after another, a region listed twice twice. A ping goes to the region in use, so each is in
    /// use while it is measured, and the one before is put back at the end, or when the caller goes away.</summary>
    public static IEnumerator<Wait> Measure(IEnumerable<string> regions, Action<string, int> onMeasured)
    {
        var (room, inUse) = (RealTimeEventManager.Instance, RealTimeConfig.MATCH_ID);
        try
        {
            foreach (var region in regions)
            {
                int? ping = null;
                Action<int> onPing = answer => ping ??= answer;
                room.OnGetPing += onPing;
                RealTimeConfig.MATCH_ID = region;
                RealTimeNetwork.GetPing();
                yield return Wait.Until(() => ping is not null);

                room.OnGetPing -= onPing;
                onMeasured(region, ping!.Value);
            }
        }
        finally
        {
            RealTimeConfig.MATCH_ID = inUse;
        }
    }
}
