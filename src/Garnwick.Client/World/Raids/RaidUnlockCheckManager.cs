/*
 * Caches how many of the first raid's needed items the player has, and measures each gain against
 * that cache. The cache must therefore be refreshed before a stone is gained.
 */
using Garnwick.Client.Framework;
using Garnwick.Client.Tutorial;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;

namespace Garnwick.Client.World.Raids;

/// <summary>Counts the stones that open the first raid, and has the old druid speak whenever there is one more.</summary>
public sealed class RaidUnlockCheckManager : ManagerSingleton<RaidUnlockCheckManager>
{
    private const int AllStones = 3;

    public int haveRaidStoneCount { get; private set; }

    public int GetRaidStoneCount() => haveRaidStoneCount;

    public void RefreshRaidUnlockCacheData() =>
        haveRaidStoneCount = TableDataCustom.RaidInfo.Find(RaidBosses.Cockatrice)?.NeedItem?.Count(UserDataHelper.HaveItem) ?? 0;

    public void CheckRaidStoneCount(Action? onComplete)
    {
        var old = haveRaidStoneCount;
        if (old < AllStones)
        {
            RefreshRaidUnlockCacheData();
            Serilog.Log.Information("{Old} to {New}", old, haveRaidStoneCount);
        }
        // With all 3 stones the refresh above is skipped, so the counts are equal and onComplete
        // runs without a script.
        if (haveRaidStoneCount <= old)
        {
            onComplete?.Invoke();
            return;
        }

        // Going from 1 to 2 stones reads row 2 and takes its second script id; a missing row or a
        // shorter list gives -1.
        var script = TableDataCustom.RaidStoneScriptsData.Find(haveRaidStoneCount)?.ScriptsId is [_, var afterGain, ..] ? afterGain : -1;
        MessageManager.Instance!.StartScript(script, onComplete);
    }
}
