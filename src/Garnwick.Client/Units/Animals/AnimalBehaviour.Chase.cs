using System.Collections;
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
    private Chasing? chase;
    private Routine? returning;

    /// <summary>Goes after a target until it can strike, or gives up and goes back. One chase at a time: the steps are the animal's own.</summary>
    private Routine StartChase(UnitBaseView target)
    {
        chasing?.Stop();
        return chasing = StartRoutine((chase ??= new Chasing(this)).Rewind(target), chasing);
    }

    // Animals in a fight start a chase every few decisions. A routine and steps made anew for each would be young objects hanging
    // from the old animal when the collector comes.
    private sealed class Chasing(AnimalBehaviour animal) : IEnumerator<Wait>
    {
        private UnitBaseView? target;
        private Vector3 startChasePos;
        private Phase phase = Phase.Done;

        private enum Phase
        {
            Start,
            Chasing,
            GivenUp,
            Done,
        }

        public Wait Current { get; private set; }

        object IEnumerator.Current => Current;

        public Chasing Rewind(UnitBaseView target)
        {
            (this.target, phase) = (target, Phase.Start);
            return this;
        }

        public bool MoveNext()
        {
            var view = animal.UnitBaseView;
            switch (phase)
            {
                case Phase.Start:
                    startChasePos = animal.Position;
                    view.ChangeState(UnitState.ChaseTarget);
                    phase = Phase.Chasing;
                    return Chase(view);
                case Phase.Chasing:
                    return Chase(view);
                case Phase.GivenUp:
                    return End();
                default:
                    return false;
            }
        }

        public void Reset() => throw new NotSupportedException();

        public void Dispose()
        {
        }

        private bool Chase(UnitBaseView view)
        {
            if (view.State != UnitState.ChaseTarget || animal.IsCalledAlong || animal.IsRushOrdered)
                return End();

            if (!animal.IsFoe(target))
                target = animal.TargetFinder?.GetNearUnitBase();

            if (animal.IsWithDruid && (target is null || !animal.Position.IsWithin(DruidLeash, animal.OwnerUnit!.Position)))
            {
                animal.ClearTarget();
                return GiveUp(animal.ReturnToDruid());
            }

            if (target is null || !animal.Position.IsWithin(LongestChase, startChasePos))
            {
                animal.ClearTarget();
                return !animal.IsWithDruid && !IsPlaying(animal.returning)
                    ? GiveUp(animal.returning = animal.StartRoutine(animal.ReturnChaseStartPosition(startChasePos)))
                    : End();
            }

            if (view.CanReach(target) || (animal.TargetFinder?.GetNearUnitBase(ignoring: target) is { } other && view.CanReach(other)))
                return End();

            animal.Step(animal.WayTo(target.Position), view.GetMoveSpeed(), isMoveFollowerToo: true);
            Current = Wait.FixedStep;
            return true;
        }

        private bool GiveUp(Routine goingBack)
        {
            (Current, phase) = (goingBack, Phase.GivenUp);
            return true;
        }

        private bool End()
        {
            if (animal.IsCalledAlong)
                animal.ClearTarget();
            animal.EndChaseState();
            (phase, target, Current) = (Phase.Done, null, default);
            return false;
        }
    }

    // Left in that state, an animal would neither roam nor follow its pack again.
    private void EndChaseState()
    {
        if (UnitBaseView.State == UnitState.ChaseTarget)
            UnitBaseView.ChangeState(UnitState.Idle, isForce: true);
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
        for (var elapsed = 0f; elapsed < LongestReturnSeconds; elapsed += Time.FixedDelta)
        {
            if ((place ?? OwnerUnit?.Position) is not { } goal || Position.IsWithin(nearEnough, goal))
                yield break;

            Step(WayTo(goal), UnitBaseView.GetMoveSpeed(), isMoveFollowerToo: false);
            if (IsWithDruid && TargetFinder?.GetNearUnitBase() is not null)
                yield break;
            yield return Wait.FixedStep;
        }
    }

    private Vector3 WayTo(Vector3 goal) => (goal - Position).Normalized();
}
