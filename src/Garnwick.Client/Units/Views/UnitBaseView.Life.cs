/*
 * Carries a unit through death, revival and removal from the field. Die and ApplyDeath lead to
 * OnDead, which tells the behaviour and the listeners, plays the fall and hides the helpers;
 * SetResurrection undoes the visible part and also readies a unit each time it is enabled.
 * StartDisappear is a separate path: it marks the unit dead without running OnDead, then fades it
 * out over several fixed steps and calls back at the end.
 */
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Units.Effects;
using Garnwick.Protocol;

namespace Garnwick.Client.Units;

public partial class UnitBaseView
{
    private const float FleeSeconds = 0.7f;
    private const float FleeSpeedFactor = 1.3f;
    private const float FadeSeconds = 0.8f;

    /// <summary>The room has removed it, and it is fading from the field.</summary>
    public bool IsDisappearing { get; private set; }

    /// <summary>Only the room's word kills a unit.</summary>
    public void Die()
    {
        // Keeps the death hooks from running twice. A unit in the Resurrection state can still
        // die.
        if (State != UnitState.Dead)
            ApplyDeath();
    }

    /// <summary>Dies also when a fade that has begun already counts the body as dead.</summary>
    public void ApplyDeath()
    {
        State = UnitState.Dead;
        OnDead();
    }

    public virtual void SetResurrection()
    {
        State = UnitState.Idle;
        Animator.Play("Idle");
        // Inactive helpers are included because death has hidden them.
        Object.GetAllInChildren<NearTargetHelper>(includeInactive: true).ForEach(helper => helper.Show());
        foreach (var helper in EquipmentSkillObjects().Where(helper => helper.AutoShow))
            helper.Show();
    }

    public void StartDisappear(Action? onComplete, DisappearType disappearType)
    {
        // A second request is dropped together with its callback; only the first onComplete is
        // called.
        if (IsDisappearing)
            return;

        IsDisappearing = true;
        OnDisappear();
        if (!IsDown)
            State = UnitState.Dead;
        StartRoutine(Disappear(onComplete, disappearType == DisappearType.Run));
    }

    public void RemoveAllEffect()
    {
        // Clears the table as well as the objects, so that the next buff report makes its effects
        // anew.
        buffEffects.Forget();
        Object.GetAllInChildren<ParticleObject>().ForEach(effect => effect.ReleaseObject());
    }

    public EquipmentSkillObjectHelper? GetEquipmentSkillObjectHelper(int buffId) =>
        EquipmentSkillObjects().Find(each => each.BuffId == buffId);

    protected virtual void OnDead()
    {
        Behaviour.OnDeadAction();
        onDeadAction?.Invoke();
        OnDeadButResurrection();
        Object.GetAllInChildren<NearTargetHelper>().ForEach(helper => helper.Hide());
        EquipmentSkillObjects().ForEach(helper => helper.Hide());
    }

    /// <summary>
    /// Kept apart from OnDead so that a unit about to revive can fall without the death event or
    /// the hiding of helpers.
    /// </summary>
    protected virtual void OnDeadButResurrection() => Animator.SetTrigger(DeadTrigger);

    protected virtual void OnDisappear()
    {
    }

    private List<EquipmentSkillObjectHelper> EquipmentSkillObjects() => Object.GetAllInChildren<EquipmentSkillObjectHelper>();

    private IEnumerator<Wait> Disappear(Action? onComplete, bool flees)
    {
        var delay = flees ? FleeSeconds : 0;
        var heading = flees ? Dice.OnUnitCircle().ToWorld() : Vector3.Zero;
        if (flees)
        {
            SetLayerType(UnitLayerType.Player);
            // Set directly, since ChangeState would refuse to leave Dead. Being no longer down,
            // the unit turns and animates as it runs.
            State = UnitState.Move;
            Animator.SetFloat(GameStaticUtil.Str_Animation_MoveDelta, 1);
            Animator.Play("Run");
        }

        // It fades to a clear white, whatever colour it had.
        var from = Tint.Color;
        for (var elapsed = 0f; elapsed < delay + FadeSeconds; elapsed += Time.FixedDelta)
        {
            // A fleeing unit runs for 0.7 s before it fades over 0.8 s: at 1.1 s it is half faded.
            // Otherwise the fade starts at once.
            var faded = Maths.InverseLerp(delay, delay + FadeSeconds, elapsed);
            Tint.SetOpacity(1 - faded);
            if (faded > 0)
                Tint.SetColor(Color.Lerp(from, Color.White, faded));
            Behaviour.Step(heading, GetMoveSpeed() * FleeSpeedFactor, isMoveFollowerToo: false);
            yield return Wait.FixedStep;
        }

        // The loop stops short of a full fade, so the end values are set here, before the
        // callback.
        Tint.SetOpacity(0);
        Tint.SetColor(Color.White);
        Animator.Rebind();
        onComplete?.Invoke();
    }
}
