namespace Garnwick.Client.Units;

/// <summary>A unit's sight.</summary>
/// <param name="maxDistance">A unit at this distance or farther is no target, even inside the volume.</param>
public sealed class TargetFinder(float maxDistance) : Finder<UnitBaseView>
{
    /// <summary>About what a portrait screen shows around the unit; the same for either side.</summary>
    public static readonly Vector2 WildSight = new(9, 17);

    public event Action? OnListTargetChanged;

    private List<UnitBaseView> Seen => TargetManager.Instance?.GetHashSetUnitBaseView(this) ?? [];

    // As stored: with the units destroyed or put away, which a reader drops.
    private List<UnitBaseView> Stored => TargetManager.Instance?.StoredTargets(RvId) ?? [];

    private UnitBaseView? Own => field ??= Object.GetInParent<UnitBaseView>();

    public void SetLayer(UnitLayerType type)
    {
        Object.Layer = UnitLayers.Of(type);

        // A unit whose own sight is not known yet counts as a friend, so it leaves too until it enters again.
        if (TargetManager.Instance is { } targets)
            targets.GetHashSetUnitBaseView(this).RemoveAll(unit => !unit.IsDestroyed && targets.IsTeamUnit(this, unit));
    }

    /// <summary>The nearest enemy that can be fought; of two equally near, the one seen first.</summary>
    /// <remarks>
    /// A chasing animal asks this at every step, of a list that holds more the thicker the crowd, so the list is read once: the
    /// units that a reader would drop and the friends that leave it go in the same pass, keeping the order of the rest.
    /// </remarks>
    public UnitBaseView? GetNearUnitBase(UnitBaseView? ignoring = null)
    {
        var (seen, from, side) = (Stored, Position, Own?.TeamFlag);
        var bestSq = maxDistance * maxDistance;
        UnitBaseView? best = null;
        var kept = 0;
        for (var i = 0; i < seen.Count; i++)
        {
            var unit = seen[i];
            if (TargetManager.IsGone(unit))
                continue;

            if (unit != ignoring && IsFindable(unit) && !unit.IsBerserker)
            {
                // A friend is never a target; it leaves the list.
                if (unit.TeamFlag == side)
                    continue;

                var distanceSq = Vector3.DistanceSquared(from, unit.Position);
                if (distanceSq < bestSq)
                    (best, bestSq) = (unit, distanceSq);
            }

            // Most looks drop nothing, and then nothing is written.
            if (kept != i)
                seen[kept] = unit;
            kept++;
        }

        if (kept < seen.Count)
            seen.RemoveRange(kept, seen.Count - kept);
        return best;
    }

    public UnitBaseView? GetNearRandomUnitBase() => Seen.FindAll(IsFindable) is { Count: > 0 } units ? Dice.Pick(units) : null;

    protected override void OnFound(UnitBaseView found, bool entered)
    {
        if (entered)
            TargetManager.Instance?.AddTarget(this, found);
        else
            TargetManager.Instance?.RemoveTarget(this, found);
        OnListTargetChanged?.Invoke();
    }

    protected override void OnEnable() => StartRoutine(Register());

    protected override void OnDisable() => TargetManager.Instance?.RemoveTargetFinder(this);

    private static bool IsFindable(UnitBaseView unit) => !unit.IsDown && !unit.IsIgnoreTargetFinder;

    // A unit gets its view id just after it wakes.
    private IEnumerator<Wait> Register()
    {
        yield return Wait.Frame;
        TargetManager.Instance?.AddTargetFinder(this);
    }
}
