using UnitState = Garnwick.Client.Units.UnitBaseView.UnitState;

namespace Garnwick.Client.Units;

public sealed partial class AnimalBehaviour
{
    private const float LongestChase = 20;
    private const float DruidLeash = 25;
    private const float HomeRadius = 2;
    private const float WidestDruidCircle = 5;

    // The way back is a straight line, and may be barred.
    private const float LongestReturnSeconds = 10;

    private Routine? chasing;
    private Routine? returning;

    private IEnumerator<Wait> ChaseTarget(UnitBaseView? target)
    {
        var (view, startChasePos) = (UnitBaseView, Position);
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

            StepTowards(target.Position, isMoveFollowerToo: true);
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

    private Routine ReturnToDruid() => returning = StartRoutine(WalkBack(null, Dice.Range(HomeRadius, WidestDruidCircle)));

    private IEnumerator<Wait> ReturnChaseStartPosition(Vector3 start)
    {
        yield return Wait.For(WalkBack(start, HomeRadius));
        if (OwnerUnit is not null)
            returning = StartRoutine(WalkBack(null, HomeRadius));
    }

    /// <summary>Walks to a place, or with none to its owner. A druid's animal breaks off at the sight of an enemy.</summary>
    private IEnumerator<Wait> WalkBack(Vector3? place, float nearEnough)
    {
        for (var elapsed = 0f; elapsed < LongestReturnSeconds; elapsed += Time.FixedDelta)
        {
            if ((place ?? OwnerUnit?.Position) is not { } goal || Position.IsWithin(nearEnough, goal))
                yield break;

            StepTowards(goal, isMoveFollowerToo: false);
            if (IsWithDruid && TargetFinder?.GetNearUnitBase() is not null)
                yield break;
            yield return Wait.FixedStep;
        }
    }

    private void StepTowards(Vector3 goal, bool isMoveFollowerToo) =>
        Step(Footing.AroundWalls((goal - Position).Normalized()), UnitBaseView.GetMoveSpeed(), isMoveFollowerToo);
}
