using System.Collections;
using Garnwick.Client.Foundation.Sound;
using UnitState = Garnwick.Client.Units.UnitBaseView.UnitState;

namespace Garnwick.Client.Units;

public partial class UnitBaseBehaviour
{
    private float attackReadyAt;

    protected bool CanAttack => !IsUsingSkill && !UnitBaseView.IsDown && Time.Now >= attackReadyAt;

    // A crowd strikes hundreds of blows a second; steps made anew for each would be young objects hanging from the old units
    // when the collector comes.
    private Swinging Swings => field ??= new Swinging(this);

    /// <summary>One basic attack, on the nearest enemy when there is no target. The room is asked for the hit as the blow lands.</summary>
    /// <param name="target">Whom to strike.</param>
    /// <param name="onAttackEnd">Not called when the attack could not start, or the unit fell during it.</param>
    /// <remarks>A unit swings once at a time: the steps are its own, and a new attack takes the place of one that was cut short.</remarks>
    public IEnumerator<Wait> AttackCoroutine(UnitBaseView? target, Action? onAttackEnd = null) =>
        Swings.Rewind(target?.Object, target, land: null, onAttackEnd, isAttack: true);

    /// <summary>
    /// Plays the attack animation at a target and calls <paramref name="land"/> at its sync point, unless it is cut short.
    /// </summary>
    /// <remarks><inheritdoc cref="AttackCoroutine" path="/remarks"/></remarks>
    protected IEnumerator<Wait> Swing(SceneObject target, Action land) =>
        Swings.Rewind(target, foe: null, land, onAttackEnd: null, isAttack: false);

    private void Strike(UnitBaseView target)
    {
        if (UnitBaseView is DruidView)
            UnitAttack.AttackTargets(UnitBaseView, target);
        else
            UnitAttack.Attack(UnitBaseView, target, UnitBaseAttack.NoAttackRow);
        GameSoundManager.Instance.PlayAttack((GameSoundManager.AttackKind)UnitBaseView.AnimalSize);
    }

    /// <summary>The steps of one swing, every one a frame's wait, rewound for each attack.</summary>
    private sealed class Swinging(UnitBaseBehaviour unit) : IEnumerator<Wait>
    {
        private Phase phase = Phase.Done;
        private SceneObject? target;
        private UnitBaseView? foe;
        private Action? land;
        private Action? onAttackEnd;
        private bool isAttack;
        private float sync;
        private float startedAt;
        private float coolTime;

        private enum Phase
        {
            Start,
            WindUp,
            FollowThrough,
            Done,
        }

        public Wait Current => Wait.Frame;

        object IEnumerator.Current => Current;

        public Swinging Rewind(SceneObject? target, UnitBaseView? foe, Action? land, Action? onAttackEnd, bool isAttack)
        {
            (this.target, this.foe, this.land, this.onAttackEnd, this.isAttack) = (target, foe, land, onAttackEnd, isAttack);
            phase = Phase.Start;
            return this;
        }

        public bool MoveNext()
        {
            var view = unit.UnitBaseView;
            switch (phase)
            {
                case Phase.Start:
                    // An attack picks and checks its target when it begins, not when it is asked for.
                    if (isAttack)
                    {
                        foe ??= unit.TargetFinder?.GetNearUnitBase();
                        if (!unit.CanAttack || foe is not { IsDestroyed: false, HealthCurrent: > 0 })
                            return Finish();
                        target = foe.Object;
                    }

                    (sync, startedAt, coolTime) = (view.GetAnimAttackSyncNormalizeTime(), Time.RealNow, view.GetAttackCoolTime());
                    view.SetAttackTrigger();
                    phase = Phase.WindUp;
                    return Face(view);

                case Phase.WindUp:
                    if (!view.IsAttackAnimState(out var swing, sync, UnitBaseView.AttackState))
                        return Face(view);
                    if (!swing.isAttackSuccess || view.IsDown)
                        return End(view, landed: false);

                    // A blow at a unit is struck and heard at its moment, whether or not the unit is still there.
                    if (isAttack || target!.IsActive)
                        Land();
                    // A blow at a unit rests for its clip's length; one at a field object for the time it took.
                    var animTime = isAttack && view.GetAnimAttackTime() is > 0 and var length ? length : Time.RealNow - startedAt;
                    var speed = view.Animator.GetFloat(UnitBaseView.AttackSpeedParameter, unset: 1);
                    unit.attackReadyAt = Time.Now + (animTime / sync) - animTime + (coolTime / speed);
                    phase = Phase.FollowThrough;
                    goto case Phase.FollowThrough;

                case Phase.FollowThrough:
                    return view.IsAttackAnimState(UnitBaseView.AttackState) || End(view, landed: true);

                default:
                    return false;
            }
        }

        public void Reset() => throw new NotSupportedException();

        public void Dispose()
        {
        }

        private bool Face(UnitBaseView view)
        {
            if (target!.IsActive)
                view.Face(target.Position);
            return true;
        }

        private void Land()
        {
            if (isAttack)
                unit.Strike(foe!);
            else
                land!();
        }

        // A blow that landed leaves the unit idle whatever it was set to meanwhile; one cut short only undoes its own state.
        private bool End(UnitBaseView view, bool landed)
        {
            if (view.State == UnitState.Attack || (landed && !view.IsDown && view.State != UnitState.Idle))
                view.ChangeState(UnitState.Idle, isForce: true);
            if (isAttack && !view.IsDown)
                onAttackEnd?.Invoke();
            return Finish();
        }

        // Nothing is held past the swing, so that a fallen target is not kept alive by its attacker.
        private bool Finish()
        {
            (phase, target, foe, land, onAttackEnd) = (Phase.Done, null, null, null, null);
            return false;
        }
    }
}
