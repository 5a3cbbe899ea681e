using Garnwick.Client.Foundation.Sound;
using UnitState = Garnwick.Client.Units.UnitBaseView.UnitState;

namespace Garnwick.Client.Units;

public partial class UnitBaseBehaviour
{
    private float attackReadyAt;

    protected bool CanAttack => !IsUsingSkill && !UnitBaseView.IsDown && Time.Now >= attackReadyAt;

    /// <summary>One basic attack, on the nearest enemy when there is no target. The room is asked for the hit as the blow lands.</summary>
    /// <param name="target">Whom to strike.</param>
    /// <param name="onAttackEnd">Not called when the attack could not start, or the unit fell during it.</param>
    public IEnumerator<Wait> AttackCoroutine(UnitBaseView? target, Action? onAttackEnd = null)
    {
        target ??= TargetFinder?.GetNearUnitBase();
        if (!CanAttack || target is not { IsDestroyed: false, HealthCurrent: > 0 })
            yield break;

        yield return Wait.For(Swing(target.Object, () => Strike(target)));
        if (!UnitBaseView.IsDown)
            onAttackEnd?.Invoke();
    }

    /// <summary>
    /// Plays the attack animation at a target and calls <paramref name="land"/> at its sync point, unless it is cut short.
    /// </summary>
    protected IEnumerator<Wait> Swing(SceneObject target, Action land)
    {
        var view = UnitBaseView;
        var (sync, startedAt) = (view.GetAnimAttackSyncNormalizeTime(), Time.RealNow);
        view.SetAttackTrigger();

        UnitBaseView.AnimAttack swing;
        do
        {
            if (target.IsActive)
                view.Face(target.Position);
            yield return Wait.Frame;
        }
        while (!view.IsAttackAnimState(out swing, sync, UnitBaseView.AttackState));

        if (swing.isAttackSuccess && !view.IsDown)
        {
            if (target.IsActive)
                land();

            var animTime = view.GetAnimAttackTime() is > 0 and var length ? length : Time.RealNow - startedAt;
            var speed = view.Animator.GetFloat(UnitBaseView.AttackSpeedParameter, unset: 1);
            attackReadyAt = Time.Now + (animTime / sync) - animTime + (view.GetAttackCoolTime() / speed);
            while (view.IsAttackAnimState(UnitBaseView.AttackState))
                yield return Wait.Frame;
        }

        if (view.State == UnitState.Attack)
            view.ChangeState(UnitState.Idle, isForce: true);
    }

    private void Strike(UnitBaseView target)
    {
        if (UnitBaseView is DruidView)
            UnitAttack.AttackTargets(UnitBaseView, target);
        else
            UnitAttack.Attack(UnitBaseView, target, UnitBaseAttack.NoAttackRow);
        GameSoundManager.Instance.PlayAttack((GameSoundManager.AttackKind)UnitBaseView.AnimalSize);
    }
}
