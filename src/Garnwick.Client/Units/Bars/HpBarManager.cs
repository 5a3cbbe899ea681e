/*
 * Keeps at most one floating bar per view id, lent from the object pool if there is one and
 * spawned otherwise. GenerateHpBar and DestroyHpBar belong in pairs, as an id gets no second bar
 * until its first is given back.
 */
using Garnwick.Client.Foundation;
using Garnwick.Client.World.Pools;

namespace Garnwick.Client.Units;

/// <summary>Lends each animal a health bar, and holds the druid's main one.</summary>
public sealed class HpBarManager(Widget pivot, HpBar druidBar) : InGameSingleton<HpBarManager>
{
    private const int PoolStep = 10;

    private static readonly Template FloatingBar = new(() => HpBar.BuildFloating().Object);

    private readonly Dictionary<int, HpBar> dicHpBar = [];

    public HpBar DruidMainHpBar => druidBar;

    /// <returns>Null when that view id has a bar already.</returns>
    public HpBar? GenerateHpBar(UnitBaseView view)
    {
        if (dicHpBar.ContainsKey(view.RvId))
            return null;

        var bar = (GamePoolManager.Instance?.GetPoolObject(FloatingBar, PoolStep, pivot) ?? FloatingBar.Spawn(pivot)).Require<HpBar>();
        bar.SetUnit(view);
        return dicHpBar[view.RvId] = bar;
    }

    public HpBar? GetHpBar(int rvId) => dicHpBar.GetValueOrDefault(rvId);

    public void DestroyHpBar(int rvId)
    {
        // An id without a bar is simply passed over. Removing the entry first frees the id for a
        // new bar.
        if (!dicHpBar.Remove(rvId, out var bar))
            return;

        if (GamePoolManager.Instance is { } pool)
            pool.ReleasePoolObject(bar.Object, pivot);
        else
            bar.Object.Destroy();
    }
}
