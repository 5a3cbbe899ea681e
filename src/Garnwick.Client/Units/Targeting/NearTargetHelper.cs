using Garnwick.Client.RealTime;
using Garnwick.Client.World.DayNight;

namespace Garnwick.Client.Units;

/// <summary>Tells the room, once a second, who is in a unit's sight and skill reach. The room starts skills on these reports.</summary>
public sealed class NearTargetHelper : RealTimeBehaviour
{
    private readonly List<int> listNearTargets = [];
    private readonly List<int> listSkillTargets = [];
    private int targeting = UnitManager.NoUnit;
    private float time;
    private bool skillTarget;

    /// <summary>Another helper reports for the same unit.</summary>
    public bool OverlapInActive { get; set; }

    /// <summary>Also reports whom the animal is after.</summary>
    public bool TargetingCheck { get; init; }

    public float IntervalTime { get; init; } = 1;

    public void Show() => Object.SetActive(true);

    /// <summary>Forgets what was reported, so that the first check after the next <see cref="Show"/> reports afresh.</summary>
    public void Hide()
    {
        listNearTargets.Clear();
        listSkillTargets.Clear();
        Object.SetActive(false);
    }

    protected override void OnCreate()
    {
        var unit = Object.Parent ?? Object;
        OverlapInActive = unit.GetAllInChildren<NearTargetHelper>().Exists(other => other != this && !other.OverlapInActive);
        skillTarget = unit.GetInChildren<SkillTargetFinder>() is not null;
    }

    protected override void OnLateUpdate()
    {
        if (OverlapInActive || realtimeView is not { IsMine: true } view || DayManager.Instance?.GetPlace == DayManager.Place.Cave)
            return;

        time += Time.Delta;
        if (time < IntervalTime)
            return;

        time -= IntervalTime;
        if (TargetManager.Instance is { } targets && UnitManager.Instance is { } units)
            Check(view.RvId, targets, units);
    }

    /// <returns>Whether the living among <paramref name="units"/> differ from those reported last, in whatever order.</returns>
    private static bool Refresh(List<int> reported, List<UnitBaseView> units)
    {
        var living = units.FindAll(static unit => unit.HealthCurrent > 0).ConvertAll(static unit => unit.RvId);
        if (living.Count == reported.Count && living.TrueForAll(reported.Contains))
            return false;

        reported.Clear();
        reported.AddRange(living);
        return true;
    }

    private void Check(int rvId, TargetManager targets, UnitManager units)
    {
        var changed = Refresh(listNearTargets, targets.GetHashSetUnitBaseView(rvId));
        changed |= Refresh(listSkillTargets, targets.GetHashSkillSetUnitBaseView(rvId));
        if (TargetingCheck && units.GetUnitBaseView(rvId)?.Behaviour is AnimalBehaviour animal)
        {
            var target = animal.GetNearTarget()?.RvId ?? UnitManager.NoUnit;
            changed |= target != targeting;
            targeting = target;
        }

        if (changed || (skillTarget && listNearTargets.Count + listSkillTargets.Count > 0))
            units.UpdateNearTarget(rvId, listNearTargets, listSkillTargets, targeting);
    }
}
