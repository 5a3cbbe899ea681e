/*
 * Gives the game one broadcast tracker and starts it once. The constructor registers the tracker,
 * so GetPlugin is usable before Init, but the tracker loads its account only in Init.
 */
using Garnwick.Publisher.Basics;

namespace Garnwick.Publisher.Analytics;

/// <summary>Owns the analytics trackers.</summary>
public sealed class ForgelaneTrackerMgr : SingletonMono<ForgelaneTrackerMgr>
{
    private readonly AddonBroadcast broadcast = new();
    private bool isInit;

    public ForgelaneTrackerMgr() => broadcast.RegisterAddon<ForgelaneTrackerTD>();

    public AddonBroadcast GetPlugin() => broadcast;

    public string? GetChannelID() => broadcast.GetChannelID();

    public void Init()
    {
        if (isInit)
            return;

        isInit = true;
        Object.Name = nameof(ForgelaneTrackerMgr);
        broadcast.Init();
    }
}
