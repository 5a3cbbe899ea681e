using System.Runtime.InteropServices;
using Garnwick.Client.Foundation;

namespace Garnwick.Client.Units;

/// <summary>Who is in whose sight and skill reach, by the view id of the one who looks, in order of entry.</summary>
public sealed class TargetManager : InGameSingleton<TargetManager>
{
    private readonly Dictionary<int, List<UnitBaseView>> dicTargetSet = [];
    private readonly Dictionary<int, List<UnitBaseView>> dicSkillTargetSet = [];
    private readonly Dictionary<int, UnitBaseView> dicNearTargetSet = [];
    private readonly Dictionary<int, TargetFinder> dicTargetFinder = [];

    // A pooled unit comes back under a new view id; the lists of the ids that left serve the new ones, so that an old map
    // does not take a young list at every arrival.
    private readonly Stack<List<UnitBaseView>> spareLists = [];

    public void AddTarget(TargetFinder finder, UnitBaseView view)
    {
        AddTargetFinder(finder);
        AddOnce(ListOf(dicTargetSet, finder.RvId), view);
    }

    public void RemoveTarget(TargetFinder finder, UnitBaseView view) => Leave(ListOf(dicTargetSet, finder.RvId), view);

    public void AddSkillTarget(SkillTargetFinder finder, UnitBaseView view) => AddOnce(ListOf(dicSkillTargetSet, finder.RvId), view);

    public void RemoveSkillTarget(SkillTargetFinder finder, UnitBaseView view) => Leave(ListOf(dicSkillTargetSet, finder.RvId), view);

    public void RemoveSkillTargetFinder(SkillTargetFinder finder) => Retire(dicSkillTargetSet, finder.RvId);

    public void AddTargetFinder(TargetFinder finder) => dicTargetFinder.TryAdd(finder.RvId, finder);

    /// <summary>The finder's list stays: what it saw is still there when it comes back.</summary>
    public void RemoveTargetFinder(TargetFinder finder) => dicTargetFinder.Remove(finder.RvId);

    public TargetFinder? GetTargetFinder(int rvId) => dicTargetFinder.GetValueOrDefault(rvId);

    /// <summary>The stored list itself: copy it before walking it while units may come or go.</summary>
    public List<UnitBaseView> GetHashSetUnitBaseView(int rvId) => Present(ListOf(dicTargetSet, rvId));

    public List<UnitBaseView> GetHashSetUnitBaseView(TargetFinder finder) => GetHashSetUnitBaseView(finder.RvId);

    /// <summary>The stored list as it stands, with the units that <see cref="IsGone"/> calls gone still in it.</summary>
    internal List<UnitBaseView> StoredTargets(int rvId) => ListOf(dicTargetSet, rvId);

    /// <inheritdoc cref="GetHashSetUnitBaseView(int)"/>
    public List<UnitBaseView> GetHashSkillSetUnitBaseView(int rvId) => Present(ListOf(dicSkillTargetSet, rvId));

    public List<UnitBaseView> GetHashSkillSetUnitBaseView(SkillTargetFinder finder) => GetHashSkillSetUnitBaseView(finder.RvId);

    public void SetNearTarget(int rvId, UnitBaseView target) => dicNearTargetSet[rvId] = target;

    public UnitBaseView? GetNearTargetSet(int rvId) => dicNearTargetSet.GetValueOrDefault(rvId);

    /// <summary>A unit that is missing or has no finder yet counts as a friend.</summary>
    public bool IsTeamUnit(TargetFinder? unitTargetFinder, UnitBaseView? target) =>
        unitTargetFinder is null || SideOf(target) is not { } side || side == unitTargetFinder.Object.Layer;

    public bool IsTeamUnit(UnitBaseView? unit, UnitBaseView? target) => SideOf(unit) is { } side && side == SideOf(target);

    /// <summary>A hidden unit leaves no finder by itself, and may soon be back from the pool somewhere else.</summary>
    /// <remarks>
    /// Only the lists it entered are searched: every list the field has known, those of units long gone among them, would be a
    /// search of the whole crowd for each loss, and so cost the square of the crowd.
    /// </remarks>
    internal void Forget(UnitBaseView gone)
    {
        foreach (var list in gone.TargetLists)
            list.Remove(gone);
        gone.TargetLists.Clear();
    }

    private List<UnitBaseView> ListOf(Dictionary<int, List<UnitBaseView>> lists, int rvId) =>
        CollectionsMarshal.GetValueRefOrAddDefault(lists, rvId, out _) ??= spareLists.TryPop(out var spare) ? spare : [];

    // A list handed out may still be held by its finder, which is gone then; it is emptied before it serves another.
    private void Retire(Dictionary<int, List<UnitBaseView>> lists, int rvId)
    {
        if (!lists.Remove(rvId, out var list))
            return;

        foreach (var unit in list)
            unit.TargetLists.Remove(list);
        list.Clear();
        spareLists.Push(list);
    }

    /// <summary>Destroyed or put away: such a unit leaves no exit behind, so it drops out of a list when the list is next read.</summary>
    internal static bool IsGone(UnitBaseView unit) => unit.IsDestroyed || !unit.Object.IsActive;

    private static List<UnitBaseView> Present(List<UnitBaseView> list)
    {
        list.RemoveAll(IsGone);
        return list;
    }

    // A unit that never entered the list is not in it, which saves most arrivals a search of a list as long as the crowd is thick.
    private static void AddOnce(List<UnitBaseView> list, UnitBaseView view)
    {
        if (view.TargetLists.Contains(list) && IndexOf(list, view) >= 0)
            return;
        list.Add(view);
        view.TargetLists.Add(list);
    }

    private static void Leave(List<UnitBaseView> list, UnitBaseView view)
    {
        if (IndexOf(list, view) is var at and >= 0)
            list.RemoveAt(at);
        view.TargetLists.Remove(list);
    }

    // By reference, as a unit is equal only to itself, with no call for each unit passed.
    private static int IndexOf(List<UnitBaseView> list, UnitBaseView view)
    {
        var units = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < units.Length; i++)
        {
            if (ReferenceEquals(units[i], view))
                return i;
        }

        return -1;
    }

    private Layer? SideOf(UnitBaseView? unit) => unit is null ? null : GetTargetFinder(unit.RvId)?.Object.Layer;
}
