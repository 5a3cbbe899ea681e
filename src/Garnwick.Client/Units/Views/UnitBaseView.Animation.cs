namespace Garnwick.Client.Units;

public partial class UnitBaseView
{
    public const string AttackState = "Attack";
    public const string SkillState = "Skill";
    public const string AttackSpeedParameter = "AtkSpeed";

    /// <summary>Attacks and skills play on this layer, over the standing, running and dying of layer 0.</summary>
    public const int ActionLayer = 1;

    private const string SkillSpeedParameter = "SkillSpeed";
    private const string DeadTrigger = "Dead";

    private (Animator? Of, float Seconds) attackTime;

    /// <summary>The length of the model's attack clip, or 0.</summary>
    public virtual float GetAnimAttackTime()
    {
        if (attackTime.Of != Animator)
            attackTime = (Animator, Animator.Clips.FirstOrDefault(IsAttack)?.Length ?? 0);
        return attackTime.Seconds;

        static bool IsAttack(AnimationClip clip) =>
            clip.Name.Contains("atk", StringComparison.OrdinalIgnoreCase)
                || clip.Name.Contains("attack", StringComparison.OrdinalIgnoreCase);
    }

    public void SetAttackTrigger()
    {
        if (IsDown)
            return;

        State = UnitState.Attack;
        Animator.SetTrigger(AttackState);
    }

    public void SetSkillTrigger(UnitState unitState, float skillSpeed)
    {
        if (IsDown)
            return;

        State = unitState;
        SetSkillSpeed(skillSpeed);
        Animator.SetTrigger(SkillState);
    }

    public void SetSkillSpeed(float speed) => Animator.SetFloat(SkillSpeedParameter, speed);

    public void PlayAttackAnimation(string stateName, UnitState unitState)
    {
        if (IsDown)
            return;

        ChangeState(unitState);
        Animator.Play(stateName, ActionLayer);
    }

    public void CancelAttackMotion()
    {
        if (IsAttackAnimState(AttackState))
            Animator.Play("Empty", ActionLayer);
    }

    public bool IsAttackAnimState(string attackName) => Animator.IsIn(attackName, ActionLayer);

    /// <returns>False while the action is still on its way to <paramref name="normalizedPosition"/>.</returns>
    public bool IsAttackAnimState(out AnimAttack state, float normalizedPosition, string attackName)
    {
        var playing = Animator.State(ActionLayer);
        state = new AnimAttack(playing.Name == attackName && playing.NormalizedTime % 1 >= normalizedPosition);
        return playing.Name != attackName || state.isAttackSuccess;
    }

    /// <summary>Whether the action has reached that point, or is over.</summary>
    public bool IsAnimStateNormalizedTime(string stateName, float normalizedPosition, int layer = ActionLayer) =>
        Animator.State(layer) is var playing && (playing.Name != stateName || playing.NormalizedTime % 1 >= normalizedPosition);

    public bool IsAnimStateEnd(string stateName, int layer = ActionLayer) => !Animator.IsIn(stateName, layer);

    /// <param name="isAttackSuccess">The action got as far as its blow, and was not cut short.</param>
    public readonly record struct AnimAttack(bool isAttackSuccess);
}
