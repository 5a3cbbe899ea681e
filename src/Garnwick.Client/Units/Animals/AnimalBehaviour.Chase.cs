using UnitState = Garnwick.Client.Units.UnitBaseView.UnitState;

namespace Garnwick.Client.Units;

public sealed partial class AnimalBehaviour
{
    private const float LongestChase = 20;
    private const float DruidLeash = 25;
    private const float HomeRadius = 2;
    private const float WidestDruidCircle = 5;

    // Held by the herd to this share of its pace for so long, an animal is as near to its owner as it will get.
    private const float HemmedIn = 0.3f;
    private const float HemmedInSeconds = 0.4f;

    // The way back is a straight line, and may be barred.
    private const float LongestReturnSeconds = 10;

    private Routine? chasing;
    private Routine? returning;
    private bool hasClosedUp;

    private IEnumerator<Wait> ChaseTarget(UnitBaseView? target)
    {
        var (view, startChasePos) = (UnitBaseView, Position);
        hasClosedUp = false;
        view.ChangeState(UnitState.ChaseTarget);
        while (view.State == UnitState.ChaseTarget && !IsCalledAlong && !IsRushOrdered)
        {
            if (!IsFoe(target))
                target = TargetFinder?.GetNearUnitBase();

            if (IsWithDruid && (target is null || !Position.IsWithin(DruidLeash, OwnerUnit!.Position)))
            {
                ClearTarget();
                yield return ReturnToDruid();
                break;
            }

            if (target is null || !Position.IsWithin(LongestChase, startChasePos))
            {
                ClearTarget();
                if (!IsWithDruid && !IsPlaying(returning))
                    yield return returning = StartRoutine(ReturnChaseStartPosition(startChasePos));
                break;
            }

            if (view.CanReach(target) || (TargetFinder?.GetNearUnitBase(ignoring: target) is { } other && view.CanReach(other)))
                break;

            Step(WayTo(target.Position), view.GetMoveSpeed(), isMoveFollowerToo: true);
            yield return Wait.FixedStep;
        }

        if (IsCalledAlong)
            ClearTarget();
        EndChaseState();
    }

    // Left in that state, an animal would neither roam nor follow its pack again.
    private void EndChaseState()
    {
        if (UnitBaseView.State == UnitState.ChaseTarget)
            UnitBaseView.ChangeState(UnitState.Idle, isForce: true);
    }

    /// <summary>A stray cannot get through the herd, so the idle among them move up with it, once for each halt.</summary>
    private Routine CloseUp()
    {
        foreach (var mate in OwnerUnit!.ListFollowerUnits)
        {
            if (mate is AnimalBehaviour { nearTarget: null, IsUsingSkill: false, hasClosedUp: false } idle)
            {
                idle.hasClosedUp = true;
                idle.ReturnToDruid();
            }
        }

        return ReturnToDruid();
    }

    private Routine ReturnToDruid()
    {
        returning?.Stop();
        return returning = StartRoutine(WalkBack(null, Dice.Range(HomeRadius, WidestDruidCircle)));
    }

    private IEnumerator<Wait> ReturnChaseStartPosition(Vector3 start)
    {
        yield return Wait.For(WalkBack(start, HomeRadius));
        if (OwnerUnit is not null)
            returning = StartRoutine(WalkBack(null, HomeRadius));
    }

    /// <summary>Walks to a place, or with none to its owner. A druid's animal breaks off at the sight of an enemy.</summary>
    private IEnumerator<Wait> WalkBack(Vector3? place, float nearEnough)
    {
        var hemmedIn = 0f;
        for (var elapsed = 0f; elapsed < LongestReturnSeconds && hemmedIn < HemmedInSeconds; elapsed += Time.FixedDelta)
        {
            if ((place ?? OwnerUnit?.Position) is not { } goal || Position.IsWithin(nearEnough, goal))
                yield break;

            var way = place is null ? Footing.BehindMates(WayTo(goal), OwnerUnit!) : WayTo(goal);
            hemmedIn = way.Length() < HemmedIn ? hemmedIn + Time.FixedDelta : 0;
            if (hemmedIn == 0)
                Step(way, UnitBaseView.GetMoveSpeed(), isMoveFollowerToo: false);
            if (IsWithDruid && TargetFinder?.GetNearUnitBase() is not null)
                yield break;
            yield return Wait.FixedStep;
        }
    }

    private Vector3 WayTo(Vector3 goal) => Footing.AroundWalls((goal - Position).Normalized());
}
