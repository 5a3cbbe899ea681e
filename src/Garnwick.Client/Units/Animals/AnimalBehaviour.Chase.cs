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

    // Where the chase under way began; zero once a walk back has arrived.
    private Vector3 startChasePos;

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
        private Phase phase = Phase.Done;

        private enum Phase
        {
            Start,
            Chasing,
            GivenUp,
            BackAtDruid,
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
                    animal.startChasePos = animal.Position;
                    view.ChangeState(UnitState.ChaseTarget);
                    phase = Phase.Chasing;
                    return Chase(view);
                case Phase.Chasing:
                    return Chase(view);
                case Phase.GivenUp:
                    return End();
                case Phase.BackAtDruid:
                    // Back at its druid it takes up what it sees from there, or nothing.
                    if (animal.TargetFinder?.GetNearUnitBase() is { } seen)
                        animal.ChangeTarget(seen);
                    else
                        animal.ClearTarget();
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
            if (animal.IsCalledAlong)
            {
                animal.ClearTarget();
                view.ChangeState(UnitState.Move, isForce: true);
                return End();
            }

            // A blow under way is waited out; a skill, a rush or a fall ends the chase.
            if (view.State == UnitState.Attack)
            {
                Current = Wait.FixedStep;
                return true;
            }

            if (view.State is UnitState.AttackSkill or UnitState.AttackRush or UnitState.Dead)
                return End();

            if (animal.IsRushOrdered)
            {
                view.ChangeState(UnitState.Idle, isForce: true);
                return End();
            }

            if (target is null or { IsDown: true })
                target = animal.TargetFinder?.GetNearUnitBase();

            if (animal.IsWithDruid && (target is null || animal.Position.IsBeyond(DruidLeash, animal.OwnerUnit!.Position)))
                return GiveUp(animal.ReturnToDruid(), Phase.BackAtDruid);

            if (target is null || animal.Position.IsBeyond(LongestChase, animal.startChasePos))
            {
                animal.ClearTarget();
                return !animal.IsWithDruid && !IsPlaying(animal.returning)
                    ? GiveUp(animal.returning = animal.StartRoutine(animal.ReturnChaseStartPosition()), Phase.GivenUp)
                    : End();
            }

            if (view.CanReach(target) || (animal.TargetFinder?.GetNearUnitBase(ignoring: target) is { } other && view.CanReach(other)))
                return End();

            animal.Step(animal.WayTo(target.Position), view.GetMoveSpeed(), isMoveFollowerToo: true);
            Current = Wait.FixedStep;
            return true;
        }

        private bool GiveUp(Routine goingBack, Phase then)
        {
            (Current, phase) = (goingBack, then);
            return true;
        }

        private bool End()
        {
            (phase, target, Current) = (Phase.Done, null, default);
            return false;
        }
    }

    private Routine ReturnToDruid()
    {
        returning?.Stop();
        return returning = StartRoutine(WalkBack(OwnerUnit?.Position, Dice.Range(HomeRadius, WidestDruidCircle), toOwner: true));
    }

    // Back where the chase began, a pack member goes on to its leader.
    private IEnumerator<Wait> ReturnChaseStartPosition() => WalkBack(startChasePos, HomeRadius, toOwner: false, thenToOwner: true);

    /// <summary>Walks to a place, or after its owner. A druid's animal breaks off at the sight of an enemy.</summary>
    /// <remarks>Each step is taken, and only then does the distance before it tell whether the walk has arrived.</remarks>
    private IEnumerator<Wait> WalkBack(Vector3? start, float nearEnough, bool toOwner, bool thenToOwner = false)
    {
        if (start is not { } goal)
            yield break;

        for (var elapsed = 0f; elapsed < LongestReturnSeconds; elapsed += Time.FixedDelta)
        {
            if (toOwner && OwnerUnit is { } owner)
                goal = owner.Position;
            var hasArrived = Position.IsWithin(nearEnough, goal);
            Step(WayTo(goal), UnitBaseView.GetMoveSpeed(), isMoveFollowerToo: false);
            if (IsWithDruid && TargetFinder?.GetNearUnitBase() is not null)
                yield break;

            if (hasArrived)
            {
                startChasePos = Vector3.Zero;
                UnitBaseView.ChangeState(UnitState.Idle, isForce: true);
                if (thenToOwner && OwnerUnit is { } leader)
                    returning = StartRoutine(WalkBack(leader.Position, HomeRadius, toOwner: true));
                yield break;
            }

            yield return Wait.FixedStep;
        }
    }

    private Vector3 WayTo(Vector3 goal) => (goal - Position).Normalized();
}
