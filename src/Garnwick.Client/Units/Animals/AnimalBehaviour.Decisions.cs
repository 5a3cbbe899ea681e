using System.Collections;
using Garnwick.Client.World.Session;
using Garnwick.Core.Randomness;
using UnitState = Garnwick.Client.Units.UnitBaseView.UnitState;

namespace Garnwick.Client.Units;

public sealed partial class AnimalBehaviour
{
    // The decision loop, written out as steps that a pooled animal runs again in each of its lives: made anew for each, they were
    // young objects hanging from the old animal when the collector came. In effect:
    //   wait DecisionSeconds; set up roaming;
    //   forever: unless busy or held: look (a stray walks back first), do the errand its target gives, wait DecisionSeconds;
    //   wait a fixed step.
    // It ends for an animal with no id, or on a field without its session.
    private sealed class Decisions(AnimalBehaviour animal) : IEnumerator<Wait>
    {
        private Phase phase;

        private enum Phase
        {
            Start,
            FirstRest,
            Step,
            WalkedBack,
            Errand,
            Rest,
        }

        public Wait Current { get; private set; }

        object IEnumerator.Current => Current;

        public Decisions Rewind()
        {
            (phase, Current) = (Phase.Start, default);
            return this;
        }

        public bool MoveNext()
        {
            switch (phase)
            {
                case Phase.Start:
                    return Yield(Wait.Seconds(DecisionSeconds), Phase.FirstRest);
                case Phase.FirstRest:
                    if (animal.roamBehaviour.IsInit)
                        animal.roamBehaviour.ResetSpawnPosition();
                    else
                        animal.SetRoamBehaviour((AnimalRoamBehaviour.RoamType)Dice.Range(1, 3));
                    goto case Phase.Step;
                case Phase.Step:
                    if (animal.HasNoPart)
                        return false;
                    if (animal.IsBusyOrHeld())
                        return Yield(Wait.FixedStep, Phase.Step);
                    if (animal.LookAndStray() is { } walkBack)
                        return Yield(walkBack, Phase.WalkedBack);

                    goto case Phase.WalkedBack;
                case Phase.WalkedBack:
                    return animal.GoForTarget(out var isGone) is { } errand
                        ? Yield(errand, Phase.Errand)
                        : isGone ? Yield(Wait.Frame, Phase.Step) : Yield(Wait.Seconds(DecisionSeconds), Phase.Rest);
                case Phase.Errand:
                    return Yield(Wait.Seconds(DecisionSeconds), Phase.Rest);
                default:
                    return Yield(Wait.FixedStep, Phase.Step);
            }
        }

        public void Reset() => throw new NotSupportedException();

        public void Dispose()
        {
        }

        private bool Yield(Wait wait, Phase next)
        {
            (Current, phase) = (wait, next);
            return true;
        }
    }

    // An animal that is no animal yet, or a field without its session, has nothing to decide for good.
    private bool HasNoPart =>
        GetAnimalView.AnimalId == AnimalView.NoAnimal || (!IsHeld && GameManager.Instance is null);

    private bool IsBusyOrHeld() =>
        IsHeld || IsGamePause || IsCalledAlong || UnitBaseView.IsDown
        || UnitBaseView.State is UnitState.AttackSkill or UnitState.AttackRush;
}
